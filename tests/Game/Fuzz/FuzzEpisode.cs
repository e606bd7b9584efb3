using System.Globalization;
using System.Text;
using System.Text.Json;
using ArenaBrawl.Engine;
using ArenaBrawl.Game;

namespace ArenaBrawl.Tests.Game.Fuzz;

/// <summary>Where an episode goes once the menu opens: it stays in the lobby, or starts a run of a mode.</summary>
public enum FuzzMode { Lobby, Normal, Hard, Mirror }

/// <summary>The game, started fresh at the lobby, for one fuzz episode.</summary>
public sealed class FuzzKit : GameKit<FuzzKit>
{
    public FuzzKit(int seed, MemoryPrefs prefs) : base(seed, prefs) { }
}

/// <summary>What one episode saw: frames stepped and the most objects and routines alive at once.</summary>
public readonly record struct FuzzStats(long Frames, int PeakObjects, int PeakRoutines);

/// <summary>A broken rule, with the replay script that reproduces it written out.</summary>
public sealed class FuzzFailure : Exception
{
    public FuzzFailure(string message, int frame, string fault, string scriptFile) : base(message)
    {
        Frame = frame;
        Fault = fault;
        ScriptFile = scriptFile;
    }

    public int Frame { get; }

    public string Fault { get; }

    public string ScriptFile { get; }
}

/// <summary>
/// One fuzz episode: a fresh game (with a fresh save, or a well-played one), the start-up waited out,
/// the mode started through its buttons, then random frames through the same input snapshot a player
/// fills, then back to the lobby by its buttons and the back key. After every frame the rules of
/// <see cref="GameInvariants"/> must hold and no exception may escape; back in the lobby, it must hold
/// as many objects as it did before the run. Every frame is recorded as a script line, so a broken rule
/// is written out as a replay (with the save it started from) that reproduces it.
/// </summary>
public sealed class FuzzEpisode
{
    /// <summary>The well-played save: rank 3 or more for Hard, items that open the item choice, money for the shop.</summary>
    public static readonly IReadOnlyDictionary<string, int> VeteranSave = new Dictionary<string, int>
    {
        ["experience"] = 20000,
        ["money"] = 100000,
        ["heart"] = 3,
        ["healingherb"] = 2,
        ["coinboost"] = 2,
        ["scoreboost"] = 2,
        ["damage_Up_Count"] = 5,
        ["hp_Up_Count"] = 5,
        ["mask1"] = 1,
        ["mask2"] = 1,
        ["wear"] = 1,
    };

    /// <summary>How long the way back to the lobby may take before the game counts as stuck.</summary>
    private const int MaxWindDownFrames = 3600;

    /// <summary>Time for the last effects of a run to fade before the lobby's objects are counted.</summary>
    private const int LobbySettleFrames = 300;

    private static readonly string[] WayBack =
    [
        nameof(Continue_Click.Click_Button_No_Continue),
        nameof(Back_Click.Click_Button_Yes_Give_Up),
        nameof(Back_Click.Click_Button_No_Quit),
        nameof(Back_Click.Click_Button_Back_2),
        nameof(Back_Click.Click_Button_Back_0),
        nameof(Back_Click.Click_Button_Back_1),
        nameof(Back_Click.Click_Button_End_Exit),
    ];

    private readonly int seed;
    private readonly FuzzMode mode;
    private readonly int fuzzFrames;
    private readonly Func<Scene, string?>? extraRule;
    private readonly string outFolder;
    private readonly Random rng;
    private readonly IReadOnlyDictionary<string, int> save;
    private readonly StringBuilder script = new();
    private FuzzKit kit = null!;
    private int frame;
    private int peakObjects;
    private int peakRoutines;

    /// <param name="extraRule">A further rule to check after every frame, beside the game's own.</param>
    public FuzzEpisode(int seed, FuzzMode mode, int fuzzFrames, string outFolder, Func<Scene, string?>? extraRule = null)
    {
        this.seed = seed;
        this.mode = mode;
        this.fuzzFrames = fuzzFrames;
        this.outFolder = outFolder;
        this.extraRule = extraRule;
        rng = new Random(seed);
        save = mode == FuzzMode.Hard || rng.Next(2) == 0 ? VeteranSave : new Dictionary<string, int>();
    }

    /// <summary>Plays the episode; throws <see cref="FuzzFailure"/> at the first broken rule.</summary>
    public FuzzStats Run()
    {
        kit = new FuzzKit(seed, PrefsOf(save));
        script.AppendLine("seed " + seed.ToString(CultureInfo.InvariantCulture));
        var main = kit.Main;

        while (main.Tempor_Wait) Empty();
        int lobbyObjects = kit.Scene.Objects.Count;
        StartMode();

        var input = new FuzzInput(rng, FuzzTemper.Draw(rng));
        for (int i = 0; i < fuzzFrames; i++) Step(input.NextFrame(kit.Scene));

        WindDownToLobby();
        for (int i = 0; i < LobbySettleFrames && GameInvariants.AtLobby(main); i++) Empty();
        if (GameInvariants.LobbyFault(main, lobbyObjects) is { } fault) Fail(fault);
        return new FuzzStats(frame, peakObjects, peakRoutines);
    }

    public static MemoryPrefs PrefsOf(IReadOnlyDictionary<string, int> save)
    {
        var prefs = new MemoryPrefs();
        foreach (var (key, value) in save) prefs.SetInt(key, value);
        return prefs;
    }

    private void StartMode()
    {
        string? button = mode switch
        {
            FuzzMode.Normal => nameof(Mode_Click.Click_Button_Mode_Normal),
            FuzzMode.Hard => nameof(Mode_Click.Click_Button_Mode_Hard),
            FuzzMode.Mirror => nameof(Mode_Click.Click_Button_Mode_Mirror),
            _ => null,
        };
        if (button == null) return;
        Tap(nameof(Button_Manager.Click_Button_Start));
        Tap(button);
        if (kit.Shown(Panel.ItemSelect)) Tap(nameof(Mode_Click.Click_Button_Start_Normal));
    }

    /// <summary>Leaves whatever is up by its own buttons, or the back key in a run, until only the lobby is shown.</summary>
    private void WindDownToLobby()
    {
        var main = kit.Main;
        int turn = 0;
        for (int start = frame; !GameInvariants.AtLobby(main); )
        {
            if (frame - start > MaxWindDownFrames)
                Fail("the game cannot be brought back to the lobby; shown: " + string.Join(", ", ShownPanels(main)));
            // A dialog may sit over a page or a page over a dialog: each shown way back gets its turn.
            var ways = WayBack.Where(name => kit.Scene.FindButton(name) != null).ToList();
            if (ways.Count > 0) Tap(ways[turn++ % ways.Count]);
            else if (main.IsInRun)
            {
                Back();
                Empty();
            }
            else Empty();
        }
    }

    private static IEnumerable<int> ShownPanels(Main main) => Enumerable.Range(0, Panel.Count).Where(main.IsShown);

    /// <summary>A finger put down in the middle of the shown button and lifted on the next frame.</summary>
    private void Tap(string name)
    {
        var button = kit.Scene.FindButton(name);
        if (button == null) return;
        var centre = ScriptPlayer.CentreOf(kit.Scene, button);
        foreach (var phase in new[] { TouchPhase.Began, TouchPhase.Ended })
        {
            kit.Scene.Input.Clear();
            kit.Scene.Input.Add(new Touch(0, phase, centre));
            Step(GameHost.FrameTime);
        }
    }

    private void Back()
    {
        kit.Scene.Input.Clear();
        kit.Scene.Input.BackKey = true;
        Step(GameHost.FrameTime);
    }

    /// <summary>A frame with no finger down and no key held.</summary>
    private void Empty()
    {
        kit.Scene.Input.Clear();
        Step(GameHost.FrameTime);
    }

    /// <summary>Steps one frame of <paramref name="dt"/> with the input already in the scene, recording it first.</summary>
    private void Step(float dt)
    {
        var scene = kit.Scene;
        frame++;
        script.AppendLine(InputScript.FormatFrame(dt, scene.Input));
        try
        {
            scene.Step(dt);
        }
        catch (Exception e)
        {
            Fail(GameInvariants.Describe(e), e.StackTrace);
        }
        peakObjects = Math.Max(peakObjects, scene.Objects.Count);
        peakRoutines = Math.Max(peakRoutines, scene.Routines.Count);
        if ((GameInvariants.Fault(scene) ?? extraRule?.Invoke(scene)) is { } fault) Fail(fault);
    }

    [System.Diagnostics.CodeAnalysis.DoesNotReturn]
    private void Fail(string fault, string? trace = null)
    {
        Directory.CreateDirectory(outFolder);
        string name = $"fuzz-{seed}";
        string scriptFile = Path.Combine(outFolder, name + ".txt");
        var head = new StringBuilder();
        head.AppendLine($"# Arena Brawl fuzz episode {seed} ({mode.ToString().ToLowerInvariant()}): {OneLine(fault)} at frame {frame}");
        if (save.Count > 0)
        {
            string saveFile = Path.Combine(outFolder, name + ".save.json");
            File.WriteAllText(saveFile, JsonSerializer.Serialize(new { ints = save }));
            head.AppendLine($"# It starts from the save {name}.save.json: --import-save it into an empty --data-dir before --replay.");
        }
        foreach (var line in (trace ?? "").Split('\n', StringSplitOptions.RemoveEmptyEntries)) head.AppendLine("# " + line.TrimEnd());
        File.WriteAllText(scriptFile, head.ToString() + script);
        throw new FuzzFailure($"Fuzz episode {seed} ({mode}): {fault} at frame {frame}. Replay: {scriptFile}", frame, OneLine(fault), scriptFile);
    }

    private static string OneLine(string text) => text.ReplaceLineEndings(" ");
}

using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using System.Text.Json;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Hosting;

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
public sealed class FuzzFailure(string message, int frame, string fault, string scriptFile) : Exception(message)
{
    /// <summary>The frame, counted from 1, after which the rule was found broken.</summary>
    public int Frame { get; } = frame;

    public string Fault { get; } = fault;

    public string ScriptFile { get; } = scriptFile;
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

    /// <summary>Time for the last effects of a run to fade before the lobby's objects are counted.</summary>
    public const int LobbySettleFrames = 300;

    private readonly int seed;
    private readonly FuzzMode mode;
    private readonly int fuzzFrames;
    private readonly Func<Scene, string?>? extraRule;
    private readonly string outFolder;
    private readonly Random rng;
    private readonly IReadOnlyDictionary<string, int> save;
    private readonly StringBuilder script = new();
    private GameDriver driver = null!;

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
        var kit = new FuzzKit(seed, PrefsOf(save));
        script.AppendLine("seed " + seed.ToString(CultureInfo.InvariantCulture));
        driver = new GameDriver(kit.Scene, Fail, (dt, input) => script.AppendLine(InputScript.FormatFrame(dt, input)), extraRule);
        var main = kit.Main;

        while (main.Tempor_Wait) driver.Empty();
        int lobbyObjects = kit.Scene.Objects.Count;
        driver.StartRun(mode);

        var input = new FuzzInput(rng, FuzzTemper.Draw(rng));
        for (int i = 0; i < fuzzFrames; i++) driver.Step(input.NextFrame(kit.Scene));

        driver.WindDownToLobby();
        driver.SettleAtLobby(LobbySettleFrames);
        if (GameInvariants.LobbyFault(main, lobbyObjects) is { } fault) Fail(fault, null);
        return new FuzzStats(driver.Frames, driver.PeakObjects, driver.PeakRoutines);
    }

    public static MemoryPrefs PrefsOf(IReadOnlyDictionary<string, int> save)
    {
        var prefs = new MemoryPrefs();
        foreach (var (key, value) in save) prefs.SetInt(key, value);
        return prefs;
    }

    [DoesNotReturn]
    private void Fail(string fault, string? trace)
    {
        int frame = driver.Frames;
        Directory.CreateDirectory(outFolder);
        string name = $"fuzz-{seed}-{mode.ToString().ToLowerInvariant()}";
        string scriptFile = Path.Combine(outFolder, name + ".txt");
        var head = new StringBuilder();
        head.AppendLine($"# Arena Brawl fuzz episode {seed} ({mode.ToString().ToLowerInvariant()}): {OneLine(fault)} at frame {frame}");
        if (save.Count > 0)
        {
            File.WriteAllText(Path.Combine(outFolder, name + ".save.json"), JsonSerializer.Serialize(new { ints = save }));
            head.AppendLine($"# It starts from the save {name}.save.json: --import-save it into an empty --data-dir before --replay.");
        }
        foreach (var line in (trace ?? "").Split('\n', StringSplitOptions.RemoveEmptyEntries)) head.AppendLine("# " + line.TrimEnd());
        File.WriteAllText(scriptFile, head.ToString() + script);
        throw new FuzzFailure($"Fuzz episode {seed} ({mode}): {fault} at frame {frame}. Replay: {scriptFile}", frame, OneLine(fault), scriptFile);
    }

    private static string OneLine(string text) => text.ReplaceLineEndings(" ");
}

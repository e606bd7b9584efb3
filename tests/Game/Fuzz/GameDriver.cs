using ArenaBrawl.Engine;
using ArenaBrawl.Game.Hero;
using ArenaBrawl.Game.Hosting;
using ArenaBrawl.Game.Options;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Services;
using ArenaBrawl.Game.Shop;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Tests.Game.Fuzz;

/// <summary>
/// Steps a scene frame by frame with the input a player gives (fingers on buttons, the back key), checking
/// <see cref="GameInvariants"/> after every frame: a broken rule or an exception goes to <c>fail</c>, which
/// throws. The fuzz records each frame first; the soak only counts.
/// </summary>
public sealed class GameDriver
{
    /// <summary>How long the way back to the lobby may take before the game counts as stuck.</summary>
    public const int MaxWindDownFrames = 3600;

    private static readonly string[] WayBack =
    [
        nameof(Continue_Click.Click_Button_No_Continue),
        nameof(Back_Click.Click_Button_Yes_Give_Up),
        nameof(Back_Click.Click_Button_No_Quit),
        nameof(YesNo_Click.Click_Button_No),
        nameof(ServiceScreen.Click_Button_Service_Back),
        nameof(Back_Click.Click_Button_Back_2),
        Key_List.CloseHandler,
        nameof(Back_Click.Click_Button_Back_0),
        nameof(Back_Click.Click_Button_Back_1),
        nameof(Back_Click.Click_Button_End_Exit),
        nameof(Pause_Menu.Click_Button_Resume),
    ];

    private const string PauseButton = nameof(Pause_Click.Click_Button_Pause_And_Start);

    private readonly Action<float, InputSnapshot>? record;
    private readonly Action<string, string?> fail;
    private readonly Func<Scene, string?>? extraRule;

    /// <param name="fail">Told the fault and, for an exception, its stack trace; it must throw.</param>
    public GameDriver(Scene scene, Action<string, string?> fail, Action<float, InputSnapshot>? record = null, Func<Scene, string?>? extraRule = null)
    {
        Scene = scene;
        this.fail = fail;
        this.record = record;
        this.extraRule = extraRule;
    }

    public Scene Scene { get; }

    public Main Main => Main.In(Scene);

    /// <summary>Frames stepped so far.</summary>
    public int Frames { get; private set; }

    public int PeakObjects { get; private set; }

    public int PeakRoutines { get; private set; }

    /// <summary>Steps one frame of <paramref name="dt"/> with the input already in the scene.</summary>
    public void Step(float dt)
    {
        Frames++;
        record?.Invoke(dt, Scene.Input);
        var hero = Player_Manager.In(Scene);
        float hpBefore = hero.hp;
        bool stoodStill = Scene.Time.TimeScale == 0;
        try
        {
            Scene.Step(dt);
        }
        catch (Exception e)
        {
            fail(GameInvariants.Describe(e), e.StackTrace);
        }
        PeakObjects = Math.Max(PeakObjects, Scene.Objects.Count);
        PeakRoutines = Math.Max(PeakRoutines, Scene.Routines.Count);
        if (stoodStill && Scene.Time.TimeScale == 0 && hero.hp < hpBefore) fail($"the hero lost {hpBefore - hero.hp} hp while time stood still", null);
        if ((GameInvariants.Fault(Scene) ?? extraRule?.Invoke(Scene)) is { } fault) fail(fault, null);
    }

    /// <summary>A frame with no finger down and no key held.</summary>
    public void Empty()
    {
        Scene.Input.Clear();
        Step(GameHost.FrameTime);
    }

    /// <summary>A finger put down in the middle of the shown button and lifted on the next frame; false when none is shown.</summary>
    public bool Tap(string name)
    {
        var button = Scene.FindButton(name);
        if (button == null) return false;
        var centre = TouchPoints.CentreOf(Scene, button);
        foreach (var phase in new[] { TouchPhase.Began, TouchPhase.Ended })
        {
            Scene.Input.Clear();
            Scene.Input.Add(new Touch(0, phase, centre));
            Step(GameHost.FrameTime);
        }
        return true;
    }

    /// <summary>The back key held for one frame, then let go for one.</summary>
    public void Back()
    {
        Scene.Input.Clear();
        Scene.Input.BackKey = true;
        Step(GameHost.FrameTime);
        Empty();
    }

    /// <summary>Start, then the mode's button, then the item choice's start when it opens.</summary>
    public void StartRun(FuzzMode mode)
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
        Tap(nameof(Mode_Click.Click_Button_Start_Normal));
    }

    /// <summary>Leaves whatever is up by its own buttons, or the back key in a run, until only the lobby is shown.</summary>
    public void WindDownToLobby()
    {
        int turn = 0;
        for (int start = Frames; !GameInvariants.AtLobby(Main);)
        {
            if (Frames - start > MaxWindDownFrames)
                fail("the game cannot be brought back to the lobby; shown: " + string.Join(", ", Enumerable.Range(0, Panel.Count).Where(Main.IsShown)), null);
            // A dialog may sit over a page or a page over a dialog: each shown way back gets its turn.
            var ways = WayBack.Where(name => Scene.FindButton(name) != null).ToList();
            if (ways.Count > 0) Tap(ways[turn++ % ways.Count]);
            // Paused: the start banner waits in game time, and the back key waits for the banner.
            else if (Scene.Time.TimeScale == 0 && Scene.FindButton(PauseButton) != null) Tap(PauseButton);
            else if (Main.IsInRun) Back();
            else Empty();
        }
    }

    /// <summary>Empty frames while the lobby stays up, so the last effects of a run can fade.</summary>
    public void SettleAtLobby(int frames)
    {
        for (int i = 0; i < frames && GameInvariants.AtLobby(Main); i++) Empty();
    }
}

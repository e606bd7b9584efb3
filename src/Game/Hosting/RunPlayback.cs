using ArenaBrawl.Engine;
using ArenaBrawl.Game.Lobby;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Game.Hosting;

/// <summary>
/// A recorded run played again in a fresh scene of its own: a save in memory holding the file's start
/// values, the lobby past its start-up lock, and then the recorded frames one by one, the first with the
/// mode's start button pressed as it was. Nothing is saved anywhere else and nothing is posted.
/// </summary>
public sealed class RunPlayback
{
    /// <summary>The most frames a fresh scene's lobby is stepped for its start-up lock to open.</summary>
    public const int StartUpFrames = 4 * 60;

    private readonly RunRecord record;
    private readonly ReplayPlatform platform;
    private readonly GameHost host;
    private readonly RunResults results;

    /// <param name="audio">Where the re-play's sounds go: nowhere unless given (the window's watch plays them).</param>
    public RunPlayback(RunRecord record, IAudioOut? audio = null)
    {
        this.record = record;
        var start = record.Start;
        platform = new ReplayPlatform { ScreenWidth = start.ScreenWidth, ScreenHeight = start.ScreenHeight };
        var prefs = new ThrowawayPrefs();
        RunSavedValues.Write(prefs, start.Saved);
        host = new GameHost(new SceneServices(platform, prefs, audio), start.Seed);
        RunStart.Of(host.Scene).Seeds = () => start.Seed;
        // The menu answers once its start-up lock has opened; a run can begin no sooner.
        for (int i = 0; i < StartUpFrames && host.Main.Tempor_Wait; i++) host.Frames();
        results = new RunResults(host.Main.money);
    }

    public Scene Scene => host.Scene;

    public Main Main => host.Main;

    public RunRecord Record => record;

    /// <summary>The next frame to play.</summary>
    public int Frame { get; private set; }

    public bool Done => Frame >= record.Frames.Count;

    /// <summary>Plays the next recorded frame.</summary>
    public void Step()
    {
        var frame = record.Frames[Frame];
        var scene = host.Scene;
        if (frame.ScreenWidth > 0) (platform.ScreenWidth, platform.ScreenHeight) = (frame.ScreenWidth, frame.ScreenHeight);
        var input = scene.Input;
        input.Clear();
        for (int i = 0; i < frame.TouchCount; i++) input.Add(record.Touches[frame.FirstTouch + i]);
        input.BackKey = frame.Back;
        if (Frame == 0) PressStart();
        scene.Step(frame.Dt);
        Frame++;
        results.Read(host.Main, Frame);
    }

    /// <summary>The run's result as it stands after the frames played.</summary>
    public RunResult Result => results.Current;

    // The start button of the recorded mode is pressed in the first frame, after its touches, as the
    // player's release on it was: the items ticked first, its panel shown.
    private void PressStart()
    {
        var main = host.Main;
        var items = record.Start.Items;
        main.Is_ScoreBoost = items.HasFlag(RunItems.ScoreBoost);
        main.Is_CoinBoost = items.HasFlag(RunItems.CoinBoost);
        main.Is_HealingHerb = items.HasFlag(RunItems.HealingHerb);
        for (int i = 0; i < main.Is_ConsumCheck.Length; i++) main.Is_ConsumCheck[i].SetActive(items.HasFlag((RunItems)(1 << i)));
        var (panel, button) = record.Start.Mode switch
        {
            RunMode.Hard => (Panel.ModeSelect, nameof(Mode_Click.Click_Button_Mode_Hard)),
            RunMode.Mirror => (Panel.ModeSelect, nameof(Mode_Click.Click_Button_Mode_Mirror)),
            _ => (Panel.ItemSelect, nameof(Mode_Click.Click_Button_Start_Normal)),
        };
        ShowStart(main, panel);
        host.QueueClick(button);
    }

    /// <summary>The lobby's menu put away and <paramref name="panel"/>, whose start button is pressed next, shown.</summary>
    public static void ShowStart(Main main, int panel)
    {
        main.Layer_Panel[Panel.MainMenu].SetActive(false);
        main.Layer_Panel[panel].SetActive(true);
    }
}

using ArenaBrawl.Engine;
using ArenaBrawl.Game.Hero;
using ArenaBrawl.Game.Hosting;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Testing;

/// <summary>
/// One run of the corpus, as its input: the mode, the frame time it is played at, the scene's seed (which
/// also seeds the bot), the saved values it starts from, the boost item ticked, and how long it may go
/// before it is given up; the run's own seed, when given, is used in place of the one the scene draws (as a
/// board server's start token gives it).
/// </summary>
public sealed record RunCase(string Name, RunMode Mode, float FrameTime, int Seed, (string Key, int Value)[] Saved, bool Herb = false,
    float MaxSeconds = 240, int? RunSeed = null)
{
    public override string ToString() => Name;
}

/// <summary>What a recorded run showed on its way, beside its file.</summary>
public sealed record RecordedRun(RunCase Case, byte[] File, RunResult Result, bool Continued, bool Skill, bool Herb);

/// <summary>
/// The corpus of run files: each is recorded from its case at test time, by the game's own bot fighting
/// through the same touches as a person and the menus pressed through their buttons, so the files always
/// belong to the build under test. A case's input is this table; its file is made again on every run.
/// </summary>
public static class RunCorpus
{
    private static readonly (string, int)[] Strong = [("hp_Up_Count", 21), ("damage_Up_Count", 21), ("heart", 0)];

    public static readonly RunCase[] Cases =
    [
        new("normal-60hz-continue", RunMode.Normal, 1f / 60, 5, [("heart", 1)]),
        new("normal-144hz-skill", RunMode.Normal, 1f / 144, 7, Strong, MaxSeconds: 150),
        new("normal-30hz-herb", RunMode.Normal, 1f / 30, 3, [("healingherb", 2), ("heart", 0)], Herb: true),
        new("hard-144hz", RunMode.Hard, 1f / 144, 11, [("experience", 20000)]),
        new("mirror-30hz", RunMode.Mirror, 1f / 30, 2, [("stage", 1)]),
        new("mirror-60hz-strong", RunMode.Mirror, 1f / 60, 9, Strong),
    ];

    /// <summary>
    /// A long run for measurements: the strongest hero the shop makes, fought by the bot until it falls
    /// (some eight minutes in, where the levels outgrow it) or until ten minutes, when it gives up.
    /// </summary>
    public static readonly RunCase LongRun = new("normal-60hz-long", RunMode.Normal, 1f / 60, 4,
        [.. Strong, ("mask9", 1), ("wear", 9), ("heart", 1)], MaxSeconds: 600);

    public static RecordedRun Record(RunCase c) => RecordSession(c).Single();

    /// <summary>
    /// Plays the cases one after another in one game, each from the lobby the last one left (a result is
    /// left through its exit, then the lobby waits a while), on the saved values of the first.
    /// </summary>
    public static IReadOnlyList<RecordedRun> RecordSession(params RunCase[] cases) => Session(cases, s => s, _ => true, out _);

    /// <summary>
    /// One case played as <see cref="RecordSession"/> does, in a scene given <paramref name="services"/>, which
    /// waits at the mode choice until <paramref name="ready"/> (the scene stepping meanwhile, bounded); the host
    /// is handed back, to go on stepping after the result.
    /// </summary>
    public static RecordedRun RecordIn(RunCase c, Func<SceneServices, SceneServices> services, Func<GameHost, bool> ready, out GameHost host) =>
        Session([c], services, ready, out host).Single();

    private static IReadOnlyList<RecordedRun> Session(RunCase[] cases, Func<SceneServices, SceneServices> services, Func<GameHost, bool> ready,
        out GameHost host)
    {
        var prefs = new MemoryPrefs();
        foreach (var (key, value) in cases[0].Saved) prefs.SetInt(key, value);
        host = new GameHost(services(new SceneServices(new HeadlessPlatform(), prefs)), cases[0].Seed);
        var scene = host.Scene;
        var files = new List<MemoryStream>();
        RunResult? result = null;
        using var recorder = new RunRecorder(scene, _ =>
        {
            var file = new MemoryStream();
            files.Add(file);
            return file;
        });
        recorder.Finished += (_, r) => result = r;
        var runs = new List<RecordedRun>();
        foreach (var c in cases)
        {
            var driver = new Driver(host, recorder, c.FrameTime, ready);
            if (runs.Count > 0) driver.Leave();
            RunStart.Of(scene).Seeds = c.RunSeed is int runSeed ? () => runSeed : null;
            driver.Start(c);
            var bot = new Autoplayer(c.Seed);
            bool continued = false, skill = false, herb = false;
            int maxFrames = (int)(c.MaxSeconds / c.FrameTime);
            result = null;
            while (result == null)
            {
                var main = host.Main;
                continued |= main.continued;
                skill |= host.Hero.Skill_On;
                if (driver.Frames >= maxFrames) driver.GiveUp();
                else if (c.Herb && !herb && host.Hero.hp < host.Hero.Max_hp * 0.7f && main.IsRunLive && scene.Time.TimeScale > 0
                    && !main.Is_GameOvering && !host.Hero.Skill_On)
                {
                    driver.Press(main.Healing_Button.GetComponent<Button>()!);
                    herb = host.Hero.Healing_Count > 0;
                }
                else
                {
                    bot.Fill(scene);
                    driver.Step();
                }
            }
            runs.Add(new RecordedRun(c, files[^1].ToArray(), result, continued, skill, herb));
        }
        return runs;
    }

    /// <summary>Steps the scene through the recorder, with the menus' buttons pressed by name.</summary>
    private sealed class Driver(GameHost host, RunRecorder recorder, float frameTime, Func<GameHost, bool> ready)
    {
        public int Frames { get; private set; }

        public void Step()
        {
            recorder.BeforeStep(frameTime);
            host.Scene.Step(frameTime);
            recorder.AfterStep();
            if (recorder.Recording) Frames++;
        }

        public void Idle(float seconds)
        {
            for (float t = 0; t < seconds; t += frameTime)
            {
                host.Scene.Input.Clear();
                Step();
            }
        }

        /// <summary>Taps the shown button whose handler or object has this name, then waits as a person would.</summary>
        public void Click(string button)
        {
            Press(host.Scene.FindButton(button) ?? throw new InvalidOperationException($"No shown button is called {button}."));
            Idle(0.3f);
        }

        /// <summary>A finger put down on the button and lifted on the next frame, as a person taps it.</summary>
        public void Press(Button button)
        {
            var at = TouchPoints.CentreOf(host.Scene, button);
            var input = host.Scene.Input;
            input.Clear();
            input.Add(new Touch(0, TouchPhase.Began, at));
            Step();
            input.Clear();
            input.Add(new Touch(0, TouchPhase.Ended, at));
            Step();
        }

        public void Start(RunCase c)
        {
            Idle(StartUpLock);
            Click(nameof(Button_Manager.Click_Button_Start));
            var until = DateTime.UtcNow + TimeSpan.FromMinutes(2);
            while (!ready(host))
            {
                if (DateTime.UtcNow > until) throw new TimeoutException("the mode choice was never ready to start");
                Thread.Sleep(5);
                Idle(frameTime);
            }
            switch (c.Mode)
            {
                case RunMode.Hard:
                    Click(nameof(Mode_Click.Click_Button_Mode_Hard));
                    break;
                case RunMode.Mirror:
                    Click(nameof(Mode_Click.Click_Button_Mode_Mirror));
                    break;
                default:
                    Click(nameof(Mode_Click.Click_Button_Mode_Normal));
                    if (c.Herb) Click("Pick_Healing_Herb");
                    if (host.Main.IsShown(Panel.ItemSelect)) Click(nameof(Mode_Click.Click_Button_Start_Normal));
                    break;
            }
        }

        /// <summary>Out of a result screen to the lobby, which is then left alone a while.</summary>
        public void Leave()
        {
            if (host.Main.IsResultShown) Click(nameof(Back_Click.Click_Button_End_Exit));
            Idle(7);
        }

        /// <summary>The back key, then yes to giving up.</summary>
        public void GiveUp()
        {
            var input = host.Scene.Input;
            input.Clear();
            input.BackKey = true;
            Step();
            if (host.Main.IsShown(Panel.GiveUpDialog)) Click(nameof(Back_Click.Click_Button_Yes_Give_Up));
        }
    }

    /// <summary>As long as a person waits for the menu's start-up lock.</summary>
    private const float StartUpLock = 1.1f;
}

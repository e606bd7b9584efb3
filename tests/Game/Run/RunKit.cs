using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game;

namespace ArenaBrawl.Tests.Game.Run;

/// <summary>Remembers what the game posts to the online service.</summary>
internal sealed class ServiceLog : IGameServiceClient
{
    public List<(string Board, long Score)> Posts { get; } = new();

    public List<string> Unlocks { get; } = new();

    public bool IsAuthenticated => true;

    public void Authenticate(Action<bool> done) => done(true);

    public void ReportScore(long score, string leaderboardId, Action<bool> done)
    {
        Posts.Add((leaderboardId, score));
        done(true);
    }

    public void ReportProgress(string achievementId, double percent, Action<bool> done)
    {
        Unlocks.Add(achievementId);
        done(true);
    }

    public void IncrementAchievement(string achievementId, int steps, Action<bool> done) => done(true);

    public void ShowAchievementsScreen() { }

    public void ShowLeaderboardScreen() { }
}

/// <summary>Counts the plays of each sound.</summary>
internal sealed class SoundCount : IAudioOut
{
    private readonly List<SoundClip> played = new();

    public void Play(SoundClip clip, float volume) => played.Add(clip);

    public int Of(SoundClip clip) => played.Count(c => c == clip);
}

/// <summary>
/// A player in the lobby of a real scene, past the start-up lock, with a save set up beforehand: starts
/// runs through the menu's buttons, meets enemies from the spawner's own templates, dies, and reads
/// what the screens show.
/// </summary>
internal sealed class RunKit
{
    public const float BannerWait = 0.67f;

    public RunKit(Action<MemoryPrefs>? save = null, int seed = 3)
    {
        Prefs = new MemoryPrefs();
        save?.Invoke(Prefs);
        Host = new GameHost(new SceneServices(Platform, Prefs, Sounds).With<IGameServiceClient>(Service), seed);
        Host.Seconds(1.1f);
    }

    public MemoryPrefs Prefs { get; }

    public HeadlessPlatform Platform { get; } = new();

    public ServiceLog Service { get; } = new();

    public SoundCount Sounds { get; } = new();

    public GameHost Host { get; }

    public Scene Scene => Host.Scene;

    public Main Main => Host.Main;

    public Player_Manager Hero => Host.Hero;

    public Monster_Appear Spawner => Main.Monster_Spawner.GetComponent<Monster_Appear>()!;

    public End_Game Results => Main.Layer_Panel[Panel.Result].GetComponent<End_Game>()!;

    public Pause_Click Pause => Results.pause_button.GetComponent<Pause_Click>()!;

    public PausePicture PausePictureShown => Results.pause_button.GetComponent<PauseButtonArt>()!.Picture;

    public float TimeScale => Scene.Time.TimeScale;

    public bool Shown(int panel) => Main.IsShown(panel);

    /// <summary>The indices of the panels on screen, in table order.</summary>
    public int[] Panels => Enumerable.Range(0, Main.Layer_Panel.Length).Where(Shown).ToArray();

    public string Label(int index) => Main.Text_obj[index].Text;

    public string ResultLabel(int index) => Results.Text_obj[index].Text;

    public int Played(int sound) => Sounds.Of(Main.main_sound[sound]);

    public void Click(string handler) => Host.Click(handler);

    /// <summary>Start, then Normal: the run begins, or the item choice opens when items are held.</summary>
    public RunKit StartNormal()
    {
        Click(nameof(Button_Manager.Click_Button_Start));
        Click(nameof(Mode_Click.Click_Button_Mode_Normal));
        return this;
    }

    public RunKit StartHard()
    {
        Click(nameof(Button_Manager.Click_Button_Start));
        Click(nameof(Mode_Click.Click_Button_Mode_Hard));
        return this;
    }

    public RunKit StartMirror()
    {
        Click(nameof(Button_Manager.Click_Button_Start));
        Click(nameof(Mode_Click.Click_Button_Mode_Mirror));
        return this;
    }

    /// <summary>An enemy of template <paramref name="kind"/> come in at x, after its first frame.</summary>
    public Enemy Spawn(int kind, float x)
    {
        var o = Scene.Instantiate(Spawner.enemies[kind], new Vector3(x, Main.Base_Height, 0), Vector3.Zero);
        Host.Frames();
        return o.GetComponent<Enemy>()!;
    }

    /// <summary>The enemies still in the scene, dead or alive.</summary>
    public List<Enemy> Enemies() =>
        Scene.Objects.Where(o => !o.IsDestroyed && !o.CompareTag("mirror")).Select(o => o.GetComponent<Enemy>()).OfType<Enemy>().ToList();

    /// <summary>The hero falls; the continue dialog or the game-over banner follows, as the run allows.</summary>
    public void HeroFalls()
    {
        Hero.hp = 0;
        Host.Frames();
    }

    /// <summary>The hero falls with no continue to offer and the result screen comes up after its banner.</summary>
    public void RunEnds()
    {
        HeroFalls();
        Host.Seconds(BannerWait + 0.1f);
    }
}

using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game;

namespace ArenaBrawl.Tests.Game;

/// <summary>The game on the headless host with a store, clock, sound and game service the test can watch.</summary>
internal sealed class MainTestKit
{
    public const string Achievement_Rank_15 = "Achievement_Rank_15";
    public const string Achievement_Mask_Collect = "Achievement_Mask_Collect";

    public MainTestKit(MemoryPrefs? prefs = null, HeadlessPlatform? platform = null, GameService? service = null)
    {
        Prefs = prefs ?? new MemoryPrefs();
        Platform = platform ?? new HeadlessPlatform();
        Service = service ?? new GameService();
        Host = new GameHost(new SceneServices(Platform, Prefs, Sounds).With<IGameServiceClient>(Service));
    }

    public MemoryPrefs Prefs { get; }

    public HeadlessPlatform Platform { get; }

    public GameService Service { get; }

    public SoundLog Sounds { get; } = new();

    public GameHost Host { get; }

    public Main Main => Host.Main;

    public Player_Manager Hero => Host.Hero;

    public Scene Scene => Host.Scene;

    /// <summary>The same player starting the game again on the same store and clock.</summary>
    public MainTestKit Restart() => new(Prefs, Platform, Service);

    /// <summary>Steps past the start-up lock, when the menu answers and money changes click.</summary>
    public MainTestKit PastStartUp()
    {
        Host.Seconds(1.1f);
        return this;
    }

    public bool Shown(int panel) => Main.Layer_Panel[panel].ActiveSelf;

    public string Label(int index) => Main.Text_obj[index].Text;

    /// <summary>What a mode start leaves on screen: the play panel, with the menu and the lobby bar gone.</summary>
    public void EnterPlay()
    {
        Main.Layer_Panel[Panel.MainMenu].SetActive(false);
        Main.Layer_Panel[Panel.LobbyBar].SetActive(false);
        Main.Layer_Panel[Panel.Play].SetActive(true);
    }

    /// <summary>How many times the controller's sound <paramref name="index"/> has played.</summary>
    public int Played(int index) => Sounds.Count(Main.main_sound[index]);

    public static string StateOf(SceneObject o) => o.GetComponent<Animator>()!.CurrentState.ShortName;

    /// <summary>A canvas point (pixels from the centre, y up) as the world point under it.</summary>
    public static Vector2 CanvasToWorld(Vector2 canvas) => canvas / (Canvas.Height / 10f);

    public sealed class SoundLog : IAudioOut
    {
        private readonly List<SoundClip> played = new();

        public void Play(SoundClip clip, float volume) => played.Add(clip);

        public int Count(SoundClip clip) => played.Count(c => c == clip);
    }

    /// <summary>A game service that answers at once and remembers every request.</summary>
    public sealed class GameService : IGameServiceClient
    {
        public bool IsAuthenticated { get; set; }

        public int SignIns { get; private set; }

        public List<(string Id, double Percent)> Progress { get; } = new();

        public int AchievementScreens { get; private set; }

        public int LeaderboardScreens { get; private set; }

        public int Unlocks(string id) => Progress.Count(p => p.Id == id && p.Percent == 100);

        public void Authenticate(Action<bool> done)
        {
            SignIns++;
            done(IsAuthenticated);
        }

        public void ReportScore(long score, string leaderboardId, Action<bool> done) => done(true);

        public void ReportProgress(string achievementId, double percent, Action<bool> done)
        {
            Progress.Add((achievementId, percent));
            done(true);
        }

        public void IncrementAchievement(string achievementId, int steps, Action<bool> done) => done(true);

        public void ShowAchievementsScreen() => AchievementScreens++;

        public void ShowLeaderboardScreen() => LeaderboardScreens++;
    }
}

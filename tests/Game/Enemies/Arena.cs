using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game;

namespace ArenaBrawl.Tests.Game.Enemies;

/// <summary>Records what the game reports to the online service.</summary>
internal sealed class RecordingGameService : IGameServiceClient
{
    public List<string> Progress { get; } = new();

    public bool IsAuthenticated => true;

    public void Authenticate(Action<bool> done) => done(true);

    public void ReportScore(long score, string leaderboardId, Action<bool> done) => done(true);

    public void ReportProgress(string achievementId, double percent, Action<bool> done)
    {
        Progress.Add(achievementId);
        done(true);
    }

    public void IncrementAchievement(string achievementId, int steps, Action<bool> done) => done(true);

    public void ShowAchievementsScreen() { }

    public void ShowLeaderboardScreen() { }
}

/// <summary>Records the name of every sound the game plays.</summary>
internal sealed class RecordingAudio : IAudioOut
{
    public List<string> Played { get; } = new();

    public void Play(SoundClip clip, float volume) => Played.Add(clip.Name);
}

/// <summary>
/// The arena of a real scene with the play panel shown: enemies made from the spawner's templates, and
/// the hero's blows landed through its own <see cref="DamageAction"/> with its hit box placed in front.
/// </summary>
internal sealed class Arena
{
    public const int Thug = 0, Boxer = 1, Gunman = 2, Brute = 3, Swordsman = 4, Monk = 5, Ninja = 6, General = 7;

    public Arena(int seed = 1, bool openPlay = true)
    {
        Host = new GameHost(new SceneServices(new HeadlessPlatform(), new MemoryPrefs(), Audio).With<IGameServiceClient>(Service), seed);
        var hero = Hero.Player;
        HeroHitBox = hero.FindChild("damage_rect")!;
        HeroBlows = hero.GetComponent<DamageAction>()!;
        Host.Frames(2);
        if (!openPlay) return;
        Main.Layer_Panel[Panel.MainMenu].SetActive(false);
        Main.Layer_Panel[Panel.LobbyBar].SetActive(false);
        Main.Layer_Panel[Panel.Play].SetActive(true);
    }

    public RecordingGameService Service { get; } = new();

    public RecordingAudio Audio { get; } = new();

    public GameHost Host { get; }

    public Scene Scene => Host.Scene;

    public Main Main => Host.Main;

    public Player_Manager Hero => Host.Hero;

    public Monster_Appear Spawner => Main.Monster_Spawner.GetComponent<Monster_Appear>()!;

    public DamageAction HeroBlows { get; }

    public SceneObject HeroHitBox { get; }

    public float Dt => GameHost.FrameTime;

    /// <summary>A hero that no enemy can finish off during a long test.</summary>
    public Arena Sturdy()
    {
        Hero.Max_hp = 1_000_000;
        return this;
    }

    /// <summary>An enemy of <paramref name="kind"/> standing at x, facing +x (180) or -x (0), after its first frame.</summary>
    public Enemy Spawn(int kind, float x, int facing = 0)
    {
        var o = Scene.Instantiate(Spawner.enemies[kind], new Vector3(x, Main.Base_Height, 0), Vector3.Zero);
        o.Transform.Rotation = new Vector3(0, facing, 0);
        Host.Frames();
        return o.GetComponent<Enemy>()!;
    }

    public void FaceHero(int facing) => Hero.Player.Transform.Rotation = new Vector3(0, facing, 0);

    public void PlaceHero(float x, float y = Main.Base_Height) => Hero.Player.Transform.Position = new Vector3(x, y, 0);

    /// <summary>
    /// Lands one blow of the hero now, as its clip or controller would: the hit box shown
    /// <paramref name="forward"/> units in front of the hero with the given size.
    /// </summary>
    public void Blow(int att, float forward = 0.8f, float up = 0, float width = 1.2f, float height = 1.4f)
    {
        HeroHitBox.Transform.LocalPosition = new Vector3(-forward, up, 0);
        HeroHitBox.BoxSize = new Vector2(width, height);
        HeroHitBox.SetActive(true);
        HeroBlows.Damage(att);
    }

    /// <summary>A blow that reaches the whole floor around the hero, both ways.</summary>
    public void BlowAll(int att) => Blow(att, 0, 0, 40, 3);

    /// <summary>The enemies alive in the scene, in creation order.</summary>
    public List<Enemy> Enemies() =>
        Scene.Objects.Where(o => !o.IsDestroyed).Select(o => o.GetComponent<Enemy>()).OfType<Enemy>()
            .Where(e => !e.Owner.CompareTag("mirror")).ToList();

    public static Animator AnimOf(Enemy e) => e.GetComponent<Animator>()!;

    public static string StateOf(Enemy e) => AnimOf(e).CurrentState.ShortName;

    public static float X(Enemy e) => e.Transform.Position.X;

    public static float Y(Enemy e) => e.Transform.Position.Y;

    /// <summary>Puts an enemy into its guard state, as a chance guard would, and lets the guard hook run.</summary>
    public void Guard(Enemy e)
    {
        AnimOf(e).Play("Enemy_Guard");
        Host.Frames();
    }
}

using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Arena;
using ArenaBrawl.Game.Enemies;
using ArenaBrawl.Game.Hosting;
using ArenaBrawl.Game.Lobby;
using ArenaBrawl.Game.Run;

namespace ArenaBrawl.Testing;

/// <summary>
/// A scene the bench measures, built the way a player meets it: the lobby with someone at the keyboard,
/// the lobby left alone with the attract show's run behind the menu, or an arena of mixed enemy kinds that
/// the autoplayer fights, kept at its size by new enemies walking in through the doors as the spawner would
/// bring them. Its census proves what was measured.
/// </summary>
public sealed class BenchScene
{
    public const float Frame = GameHost.FrameTime;

    /// <summary>Seconds the arena is fought before measuring, so bullets fly, bodies fall and the crowd has mixed.</summary>
    public const float ArenaSettleSeconds = 8f;

    /// <summary>Seconds the attract show plays before measuring, so its bot is fighting in its run.</summary>
    public const float ShowSettleSeconds = 12f;

    private readonly GameHost host;
    private readonly Autoplayer? bot;
    private readonly bool steady;
    private int steadyFrame;
    private Vector2 steadyAt;
    private readonly int crowd;
    private readonly bool attract;
    private const float PastStartUp = 1.2f;

    // The lobby without its show: a key the game takes no command from, pressed once in a while as someone
    // at the keyboard would, well inside the idle seconds that start the show.
    private const int KeyEveryFrames = (int)(AttractMode.IdleSeconds / 2 / Frame);
    private int framesToKey = KeyEveryFrames;

    // A hero with every damage upgrade (10 plus 21 of 2), so kills come in every arena and not only where
    // the skill's sweep of a big crowd makes them.
    private const float HeroDamage = 52;

    private readonly HashSet<int> kindsSeen = new();
    // Each enemy's hp after the last frame counted, to count the blows that land on it; a reused enemy
    // comes back with its hp refilled, which is no blow.
    private readonly Dictionary<Enemy, float> hpSeen = new(ReferenceEqualityComparer.Instance);
    private int nextKind;
    private int lastBulletIndex = -1;

    // The fight counted is in the arena's scene or in the show's, which starts over with each run.
    private Scene? counted;
    private Autoplayer? countedBot;
    private int lastKills;
    private int lastReleases;
    private int steadyReleases;

    // The scale figure's finger: a tap on alternate sides of the hero at a fixed beat, whatever the crowd
    // does to the hero, so every size of arena gets as many releases a frame.
    public const int SteadyBeatFrames = 8;
    private const float SteadyReach = 1.6f;

    private BenchScene(string name, int crowd, int seed, bool attract = false, bool steady = false)
    {
        Name = name;
        this.crowd = crowd;
        this.attract = attract;
        this.steady = steady;
        // The test machine keeps no log lines here: a long run's log would grow a list the game never keeps.
        host = new GameHost(new SceneServices(new HeadlessPlatform { KeepsLog = false }, new MemoryPrefs()), seed);
        host.Seconds(PastStartUp);
        if (attract)
        {
            host.Seconds(AttractMode.IdleSeconds + ShowSettleSeconds);
            StartCounting();
        }
        if (crowd == 0) return;

        if (!steady) bot = new Autoplayer(seed);
        host.OpenArena();
        // Room for the crowd's sparks, bullets and routines, as the usual arena has for its own.
        host.Scene.Single<ArenaSpares>()!.ReadyFor(crowd);
        var hero = host.Hero;
        hero.Max_hp = 10_000_000; // the crowd stays: the hero never falls
        hero.damage = HeroDamage;
        var main = host.Main;
        for (int i = 0; i < crowd; i++)
        {
            float x = -7.6f + 15.2f * (i * 0.618034f % 1f);
            if (MathF.Abs(x) < 1.5f) x += x < 0 ? -1.5f : 1.5f;
            Bring(main, x);
        }
        for (int i = 0; i < ArenaSettleSeconds / Frame; i++) Step();
        StartCounting();
    }

    /// <summary>The lobby as a player at it sees it, before any show.</summary>
    public static BenchScene Lobby(int seed = 1) => new("lobby", 0, seed);

    /// <summary>The lobby left alone: the attract show's bot plays a run behind the menu.</summary>
    public static BenchScene Attract(int seed = 1) => new("attract", 0, seed, attract: true);

    public static BenchScene Arena(int enemies, int seed = 1) => new($"arena-{enemies}", enemies, seed);

    /// <summary>
    /// An arena whose hero is played by a steady beat of taps instead of the bot: the same releases a frame
    /// at any size, for comparing what an enemy costs across sizes.
    /// </summary>
    public static BenchScene Steady(int enemies, int seed = 1) => new($"steady-{enemies}", enemies, seed, steady: true);

    public string Name { get; }

    /// <summary>The host's scene.</summary>
    public Scene Scene => host.Scene;

    /// <summary>Bullets that have left a gun since measuring began.</summary>
    public int BulletsFired { get; private set; }

    /// <summary>The most bullets in flight at once since measuring began.</summary>
    public int BulletsInFlightMost { get; private set; }

    /// <summary>Enemies brought in since measuring began (outside the frames, as the spawner's routine would).</summary>
    public int Brought { get; private set; }

    public int Kills { get; private set; }

    /// <summary>Blows that took hp from an enemy since measuring began (one for each enemy struck in a frame), the killing ones too.</summary>
    public int Blows { get; private set; }

    public int Releases { get; private set; }

    /// <summary>The attract show is playing behind the lobby's menu.</summary>
    public bool ShowRunning => AttractMode.In(host.Scene)?.Running == true;

    /// <summary>The scene whose fight is counted: the arena, the show's run, or none in the lobby.</summary>
    private Scene? Fought => bot != null || steady ? host.Scene : AttractMode.In(host.Scene)?.Show?.Scene;

    private Autoplayer? FightingBot => bot ?? AttractMode.In(host.Scene)?.Bot?.Autoplayer;

    private int BotReleases => steady ? steadyReleases : FightingBot?.Releases ?? 0;

    /// <summary>Fills the bot's finger for the next frame; the lobby's input is empty but for a key now and then.</summary>
    public void Prepare()
    {
        var scene = host.Scene;
        if (bot != null)
        {
            bot.Fill(scene);
            return;
        }
        scene.Input.Clear();
        if (steady)
        {
            Beat(scene);
            return;
        }
        if (attract || --framesToKey > 0) return;
        framesToKey = KeyEveryFrames;
        scene.Input.AnyKey = true;
    }

    /// <summary>After a frame: counts the bullets, kills and releases, and brings in an enemy for each one killed.</summary>
    public void Tend()
    {
        var scene = Fought;
        if (scene == null) return;
        Count(scene);
        if (crowd == 0) return;
        var main = Main.In(scene);
        int living = 0;
        foreach (var o in main.Enemy_Group)
        {
            var e = o.GetComponent<Enemy>();
            if (e == null || e.hp <= 0) continue;
            living++;
        }
        for (; living < crowd; living++)
        {
            Bring(main, (nextKind & 1) == 0 ? ArenaGeometry.DoorX : -ArenaGeometry.DoorX);
            Brought++;
        }
    }

    private void Beat(Scene scene)
    {
        int beat = steadyFrame++ % SteadyBeatFrames;
        if (beat == 0)
        {
            var heroAt = host.Hero.Player.Transform.Position;
            float side = steadyFrame / SteadyBeatFrames % 2 == 0 ? 1 : -1;
            steadyAt = TouchPoints.AtWorld(scene, new Vector2(heroAt.X + SteadyReach * side, heroAt.Y));
            scene.Input.Add(new Touch(0, TouchPhase.Began, steadyAt));
        }
        else if (beat == 1)
        {
            scene.Input.Add(new Touch(0, TouchPhase.Ended, steadyAt));
            steadyReleases++;
        }
    }

    /// <summary>Counts from now on, as from the start of measuring.</summary>
    public void RestartCounting() => StartCounting();

    private void StartCounting()
    {
        counted = Fought;
        countedBot = FightingBot;
        lastKills = counted == null ? 0 : Main.In(counted).kill_count;
        lastReleases = BotReleases;
        if (counted != null) Count(counted);
        kindsSeen.Clear();
        BulletsFired = 0;
        BulletsInFlightMost = 0;
        Brought = 0;
        Blows = 0;
        Kills = 0;
        Releases = 0;
    }

    private void Count(Scene scene)
    {
        if (scene != counted)
        {
            counted = scene;
            lastKills = 0;
            lastBulletIndex = -1;
        }
        var fighter = FightingBot;
        if (fighter != countedBot)
        {
            countedBot = fighter;
            lastReleases = 0;
        }
        int inFlight = 0;
        var objects = scene.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.CompareTag("bullet") || o.IsDestroyed) continue;
            inFlight++;
            if (o.CreationIndex <= lastBulletIndex) continue;
            lastBulletIndex = o.CreationIndex;
            BulletsFired++;
        }
        BulletsInFlightMost = Math.Max(BulletsInFlightMost, inFlight);
        var main = Main.In(scene);
        foreach (var o in main.Enemy_Group)
        {
            if (o.GetComponent<Enemy>() is not { } e) continue;
            if (e.hp > 0) kindsSeen.Add(e.enemy_Number);
            // A blow that kills is counted with the kills: a dead enemy may leave the group in its frame.
            if (hpSeen.TryGetValue(e, out float last) && e.hp < last && e.hp > 0) Blows++;
            hpSeen[e] = e.hp;
        }
        // The show's next run, in the same scene, counts its kills from none again.
        if (main.kill_count < lastKills) lastKills = 0;
        Kills += main.kill_count - lastKills;
        Blows += main.kill_count - lastKills;
        lastKills = main.kill_count;
        int releases = BotReleases;
        Releases += releases - lastReleases;
        lastReleases = releases;
    }

    /// <summary>One whole frame as the bench runs it, untimed.</summary>
    public void Step()
    {
        Prepare();
        host.Scene.Step(Frame);
        Tend();
    }

    /// <summary>What the scene held while it was measured.</summary>
    public BenchCensus Census()
    {
        var main = Main.In(Fought ?? host.Scene);
        int living = 0;
        foreach (var o in main.Enemy_Group)
            if (o.GetComponent<Enemy>() is { hp: > 0 }) living++;
        return new BenchCensus(living, kindsSeen.Count, BulletsFired, BulletsInFlightMost, Kills, Releases, ShowRunning) { Blows = Blows };
    }

    private void Bring(Main main, float x)
    {
        var spawner = main.Monster_Spawner.GetComponent<Monster_Appear>()!;
        var kinds = spawner.enemies;
        var enemy = host.Scene.Instantiate(kinds[nextKind++ % kinds.Length], new Vector3(x, Main.Base_Height, 0), Vector3.Zero);
        if (x < 0) enemy.Transform.Rotation = new Vector3(0, 180, 0);
    }
}

/// <summary>
/// The content of a measured scene: living enemies now, kinds seen, bullets, kills and the bot's releases
/// (in the show's runs for the attract show), and whether the show is on behind the lobby.
/// </summary>
public readonly record struct BenchCensus(int Enemies, int Kinds, int BulletsFired, int BulletsInFlightMost, int Kills, int Releases, bool ShowRunning)
{
    /// <summary>Blows that took hp from an enemy.</summary>
    public int Blows { get; init; }

    public override string ToString() =>
        $"{Enemies} enemies of {Kinds} kinds, {BulletsFired} bullets fired (at most {BulletsInFlightMost} in flight), {Blows} blows, {Kills} kills, {Releases} releases by the bot, attract show {(ShowRunning ? "on" : "off")}";
}

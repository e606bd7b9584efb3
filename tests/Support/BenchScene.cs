using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game;

namespace ArenaBrawl.Testing;

/// <summary>
/// A scene the bench measures, built the way a player meets it: the lobby, or an arena of mixed enemy
/// kinds that the autoplayer fights, kept at its size by new enemies walking in through the doors as the
/// spawner would bring them. Its census proves what was measured.
/// </summary>
public sealed class BenchScene
{
    public const float Frame = GameHost.FrameTime;

    /// <summary>Seconds the arena is fought before measuring, so bullets fly, bodies fall and the crowd has mixed.</summary>
    public const float ArenaSettleSeconds = 8f;

    private readonly GameHost host;
    private readonly Autoplayer? bot;
    private readonly int crowd;
    private const float PastStartUp = 1.2f;

    // A hero with every damage upgrade (10 plus 21 of 2), so kills come in every arena and not only where
    // the skill's sweep of a big crowd makes them.
    private const float HeroDamage = 52;

    private readonly int killsAtStart;
    private readonly int releasesAtStart;
    private readonly HashSet<int> kindsSeen = new();
    private int nextKind;
    private int lastBulletIndex = -1;

    private BenchScene(string name, int crowd, int seed)
    {
        Name = name;
        this.crowd = crowd;
        host = new GameHost(TestServices.Fresh(), seed);
        host.Seconds(PastStartUp);
        if (crowd == 0) return;

        bot = new Autoplayer(seed);
        host.OpenArena();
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
        killsAtStart = main.kill_count;
        releasesAtStart = bot.Releases;
        kindsSeen.Clear();
        BulletsFired = 0;
        BulletsInFlightMost = 0;
        Brought = 0;
    }

    public static BenchScene Lobby(int seed = 1) => new("lobby", 0, seed);

    public static BenchScene Arena(int enemies, int seed = 1) => new($"arena-{enemies}", enemies, seed);

    public string Name { get; }

    /// <summary>The scene, made current for the caller.</summary>
    public Scene Scene => host.Scene;

    /// <summary>Bullets that have left a gun since measuring began.</summary>
    public int BulletsFired { get; private set; }

    /// <summary>The most bullets in flight at once since measuring began.</summary>
    public int BulletsInFlightMost { get; private set; }

    /// <summary>Enemies brought in since measuring began (outside the frames, as the spawner's routine would).</summary>
    public int Brought { get; private set; }

    /// <summary>Fills the bot's finger for the next frame (the lobby has none).</summary>
    public void Prepare()
    {
        var scene = host.Scene;
        if (bot != null) bot.Fill(scene);
        else scene.Input.Clear();
    }

    /// <summary>After a frame: counts the bullets and brings in an enemy for each one killed.</summary>
    public void Tend()
    {
        if (bot == null) return;
        var scene = host.Scene;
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
        int living = 0;
        foreach (var o in main.Enemy_Group)
        {
            var e = o.GetComponent<Enemy>();
            if (e == null || e.hp <= 0) continue;
            living++;
            kindsSeen.Add(e.enemy_Number);
        }
        for (; living < crowd; living++)
        {
            Bring(main, (nextKind & 1) == 0 ? ArenaGeometry.DoorX : -ArenaGeometry.DoorX);
            Brought++;
        }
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
        var main = Main.In(host.Scene);
        int living = 0;
        foreach (var o in main.Enemy_Group)
            if (o.GetComponent<Enemy>() is { hp: > 0 }) living++;
        return new BenchCensus(living, kindsSeen.Count, BulletsFired, BulletsInFlightMost, main.kill_count - killsAtStart, (bot?.Releases ?? 0) - releasesAtStart);
    }

    private void Bring(Main main, float x)
    {
        var spawner = main.Monster_Spawner.GetComponent<Monster_Appear>()!;
        var kinds = spawner.enemies;
        var enemy = host.Scene.Instantiate(kinds[nextKind++ % kinds.Length], new Vector3(x, Main.Base_Height, 0), Vector3.Zero);
        if (x < 0) enemy.Transform.Rotation = new Vector3(0, 180, 0);
    }
}

/// <summary>The content of a measured scene: living enemies now, kinds seen, bullets, kills and the bot's releases.</summary>
public readonly record struct BenchCensus(int Enemies, int Kinds, int BulletsFired, int BulletsInFlightMost, int Kills, int Releases)
{
    public override string ToString() =>
        $"{Enemies} enemies of {Kinds} kinds, {BulletsFired} bullets fired (at most {BulletsInFlightMost} in flight), {Kills} kills, {Releases} releases by the bot";
}

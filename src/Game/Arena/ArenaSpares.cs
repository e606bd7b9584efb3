using ArenaBrawl.Engine;
using ArenaBrawl.Game.Run;

namespace ArenaBrawl.Game.Arena;

/// <summary>
/// Readies the arena's effects the first time a fight is shown: sparks, bullets and routines built, and
/// room made in the enemy group, as the run opens, so a fight that has more of them about at once than ever before still builds nothing in its
/// frames. The figures are what a crowded arena (300 enemies of every kind) was seen to hold at once,
/// with room to spare; a host that brings a larger crowd readies more for it with <see cref="ReadyFor"/>,
/// and past them the pools grow as before. Spares stand outside the scene until made, so readying them
/// changes nothing in the fight.
/// </summary>
public sealed class ArenaSpares : Component
{
    /// <summary>The crowd the figures below are for.</summary>
    public const int Crowd = 300;

    public const int Sparks = 128;
    public const int StrongSparks = 64;
    public const int Bullets = 128;
    public const int Routines = 512;

    /// <summary>Timed routines a crowd holds at once for each of its enemies: a 1000-enemy arena passed 1,024.</summary>
    private const int RoutinesAnEnemy = 2;

    /// <summary>Room in the enemy group for each enemy of the crowd: the living, the newcomers of a frame and the struck still listed.</summary>
    private const int GroupAnEnemy = 2;

    private readonly Template spark, strongSpark, bullet;

    public ArenaSpares(Template spark, Template strongSpark, Template bullet)
    {
        this.spark = spark;
        this.strongSpark = strongSpark;
        this.bullet = bullet;
    }

    public override void Start() => ReadyFor(Crowd);

    /// <summary>Readies room for a crowd of <paramref name="enemies"/>, never less than for the usual one.</summary>
    public void ReadyFor(int enemies)
    {
        int share = Math.Max(enemies, Crowd);
        Scene.Stock(spark, Sparks * share / Crowd);
        Scene.Stock(strongSpark, StrongSparks * share / Crowd);
        Scene.Stock(bullet, Bullets * share / Crowd);
        Scene.Routines.Reserve(Math.Max(Routines, RoutinesAnEnemy * enemies));
        Main.In(Scene).Enemy_Group.EnsureCapacity(GroupAnEnemy * share);
    }
}

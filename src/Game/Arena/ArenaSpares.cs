using ArenaBrawl.Engine;

namespace ArenaBrawl.Game.Arena;

/// <summary>
/// Readies the arena's effects the first time a fight is shown: sparks, bullets and routines built as the
/// run opens, so a fight that has more of them about at once than ever before still builds nothing in its
/// frames. The figures are what a crowded arena (300 enemies of every kind) was seen to hold at once,
/// with room to spare; past them the pools grow as before. Spares stand outside the scene until made, so
/// readying them changes nothing in the fight.
/// </summary>
public sealed class ArenaSpares : Component
{
    public const int Sparks = 128;
    public const int StrongSparks = 64;
    public const int Bullets = 128;
    public const int Routines = 512;

    private readonly Template spark, strongSpark, bullet;

    public ArenaSpares(Template spark, Template strongSpark, Template bullet)
    {
        this.spark = spark;
        this.strongSpark = strongSpark;
        this.bullet = bullet;
    }

    public override void Start()
    {
        Scene.Stock(spark, Sparks);
        Scene.Stock(strongSpark, StrongSparks);
        Scene.Stock(bullet, Bullets);
        Scene.Routines.Reserve(Routines);
    }
}

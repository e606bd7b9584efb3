using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Enemies;
using ArenaBrawl.Game.Hosting;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Tests.Game.Enemies;

/// <summary>
/// An enemy may be destroyed in the middle of anything it does: whatever it was doing, the one made
/// again from its template must hold, field for field, what a freshly built one holds.
/// </summary>
public class EnemyReuseInEveryStateTests
{
    public enum Moment
    {
        Walking,
        Attacking,
        Guarding,
        Hit,
        KnockedBack,
        Airborne,
        Rolling,
        Dying,
    }

    /// <summary>Every kind of the table in every moment its rules let it reach.</summary>
    public static TheoryData<int, Moment> EveryKindInEveryMoment()
    {
        var data = new TheoryData<int, Moment>();
        for (int kind = 0; kind < EnemyTemplates.Count; kind++)
            foreach (var moment in Enum.GetValues<Moment>())
                if (Reachable(kind, moment)) data.Add(kind, moment);
        return data;
    }

    // Only a kind with a chance guard guards, and only a kind with a roll rolls.
    private static bool Reachable(int kind, Moment moment) => moment switch
    {
        Moment.Guarding => EnemyTemplates.Table[kind].Guard,
        Moment.Rolling => Rolls(kind),
        _ => true,
    };

    private static bool Rolls(int kind) => EnemyTemplates.Table[kind].Shape.Motion.Roll != null;

    [Theory]
    [MemberData(nameof(EveryKindInEveryMoment))]
    public void An_enemy_destroyed_in_any_moment_is_made_again_exactly_as_a_new_one_is_built(int kind, Moment moment)
    {
        var arena = new Arena().Sturdy();
        var enemy = Reach(arena, kind, moment);
        var template = arena.Spawner.enemies[kind];

        enemy.Owner.Destroy();
        Watched(arena, 1);
        var again = arena.Scene.Instantiate(template, new Vector3(-1.5f, Main.Base_Height, 0), Vector3.Zero);
        var fresh = arena.Scene.Instantiate(template, new Vector3(-1.5f, Main.Base_Height, 0), Vector3.Zero);

        Assert.Same(enemy.Owner, again);
        Assert.NotSame(again, fresh);
        new TreeComparer(again, fresh).AssertSame();
    }

    /// <summary>Spawns an enemy of the kind and plays until it is in the moment; fails if it never gets there.</summary>
    private static Enemy Reach(Arena arena, int kind, Moment moment)
    {
        var values = EnemyTemplates.Table[kind];
        float reach = values.Ranged ? 4f : Rolls(kind) ? 3f : 1.2f;
        // A walker is given a hero far beyond any kind's reach.
        if (moment == Moment.Walking) arena.PlaceHero(6f);
        var enemy = arena.Spawn(kind, moment == Moment.Walking ? -6f : -reach, facing: 180);
        // Blows that mark without killing, except the one that kills the dying.
        arena.Hero.damage = moment == Moment.Dying ? 5000 : 0.01f;
        var ninja = enemy.GetComponent<Ninja_Skill>();
        for (int frame = 0; frame < 600; frame++)
        {
            if (In(enemy, ninja, moment)) break;
            switch (moment)
            {
                case Moment.Guarding:
                case Moment.Dying:
                    arena.BlowAll(Attack.Jab);
                    break;
                case Moment.Hit:
                    // An armoured body does not flinch on the floor, only in the air.
                    arena.BlowAll(values.Armor && enemy.Time_Jumping == 0 ? Attack.Lift : Attack.Jab);
                    break;
                case Moment.KnockedBack:
                    arena.BlowAll(Attack.SideKick);
                    break;
                case Moment.Airborne:
                    arena.BlowAll(Attack.Lift);
                    break;
            }
            Watched(arena, 1);
        }
        Assert.True(In(enemy, ninja, moment), $"{values.Name} never got to {moment}.");
        // A little way into the moment: the art has seen it, a routine or two are waiting.
        Watched(arena, moment == Moment.Dying ? 80 : 4);
        Assert.False(enemy.Owner.IsDestroyed);
        return enemy;
    }

    private static bool In(Enemy e, Ninja_Skill? ninja, Moment moment) => moment switch
    {
        Moment.Walking => Arena.StateOf(e) == EnemyState.Walk,
        Moment.Attacking => e.Is_Attacking,
        Moment.Guarding => e.Is_Guarding,
        Moment.Hit => e.Is_Hit,
        Moment.KnockedBack => e.Is_knock_back,
        Moment.Airborne => e.Time_Jumping > 0,
        Moment.Rolling => ninja is { Is_Rolling: > 0 },
        _ => e.hp <= 0,
    };

    // Frames drawn as well as stepped: the art keeps state of its own (dust, damage numbers, the hp it saw).
    private static void Watched(Arena arena, int frames)
    {
        var surface = new CountingSurface();
        for (int i = 0; i < frames; i++)
        {
            arena.Host.Frames();
            arena.Host.Draw(surface);
        }
    }
}

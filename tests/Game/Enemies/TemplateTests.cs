/*
 * Holds each row of EnemyTemplates.Table against the enemy spawned from it: the damage of its
 * first strike, its animation hooks, tags and starting hp. Two further tests look at the random
 * tint of fresh enemies and at the balance of the first minute. The kind number is both the table
 * index and the argument to Spawn, so a new row is tested without changes to Kinds.
 */
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Combat;
using ArenaBrawl.Game.Enemies;
using ArenaBrawl.Game.Hosting;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Tests.Game.Enemies;

public class TemplateTests
{
    public static TheoryData<int> Kinds() => new(Enumerable.Range(0, EnemyTemplates.Count));

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_strikes_a_hero_it_reaches_for_its_damage(int kind)
    {
        var arena = new Arena();
        var values = EnemyTemplates.Table[kind];
        // Places each kind where its attack can reach: 4 away for ranged kinds, 3 for the ninja,
        // 1.2 for the rest. It stands left of the hero and faces right.
        float distance = values.Ranged ? 4f : kind == Arena.Ninja ? 3f : 1.2f;
        var enemy = arena.Spawn(kind, -distance, facing: 180);
        Assert.Equal(kind, enemy.enemy_Number);

        float hp = arena.Hero.hp;
        float firstLoss = 0;
        for (int frame = 0; frame < 240 && firstLoss == 0; frame++)
        {
            arena.Host.Frames();
            // hp keeps its starting value, so the loop stops at the first frame with a loss; after
            // 240 frames without one firstLoss is 0 and the check fails.
            firstLoss = hp - arena.Hero.hp;
        }

        // Close fighters multiply the base damage by the factor of their first attack; shots and
        // the ninja's attack deal the base damage alone.
        float expected = values.Base_Damage * (values.Ranged || kind == Arena.Ninja ? 1 : values.Damage[0]);
        Assert.Equal(expected, firstLoss, 3);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_has_the_hooks_and_tags_its_rules_need(int kind)
    {
        var arena = new Arena();
        var enemy = arena.Spawn(kind, -6f);
        var controller = Arena.AnimOf(enemy).Controller;
        Assert.Contains(controller[EnemyState.Attack].Hooks, h => h is Enemy_NoInterAction);
        Assert.Contains(controller[EnemyState.Hit].Hooks, h => h is Enemy_HitOutAction);
        Assert.Contains(controller[EnemyState.Guard].Hooks, h => h is Enemy_GuardAction);
        Assert.False(enemy.Owner.CompareTag("mirror"));
        // The ninja must carry this tag and no other kind may.
        Assert.Equal(kind == Arena.Ninja, enemy.Owner.CompareTag("enemy_ninja"));
        Assert.Equal("enemy_att", enemy.GetComponent<DamageAction>()!.damage_rect.Tag);
        Assert.Equal(enemy.Max_Hp, enemy.hp);
        Assert.Contains(enemy.Owner, arena.Main.Enemy_Group);
    }

    [Fact]
    public void A_fresh_enemy_takes_one_of_the_eight_tints_and_the_tints_vary()
    {
        var arena = new Arena(seed: 9);
        var tints = new HashSet<Color>();
        for (int i = 0; i < 40; i++)
            tints.Add(arena.Spawn(Arena.Thug, -6f).GetComponent<EnemyArt>()!.Color);

        Assert.InRange(tints.Count, 6, 8);
        // Colors are compared exactly, so a changed tint must be changed here as well.
        Assert.All(tints, t => Assert.Contains(t, new Color[]
        {
            new(1, 0, 0), new(0, 0, 0), new(0, 0, 1), new(0, 1, 1), new(0.5f, 0.5f, 0.5f), new(0, 1, 0), new(1, 0, 1),
            new(1, 235f / 255f, 4f / 255f),
        }));
    }

    [Fact]
    public void A_new_hero_who_just_punches_the_nearest_thug_comes_through_the_first_minute_with_most_of_its_hp()
    {
        var arena = new Arena(openPlay: false);
        GameHost.OpenArenaWithEnemies(arena.Main);
        var hero = arena.Hero;
        // 150 turns of 0.4 s, with at most one punch in each.
        for (float t = 0; t < 60; t += 0.4f)
        {
            arena.Host.Seconds(0.4f);
            var nearest = arena.Main.Enemy_Group.Select(o => o.GetComponent<Enemy>()!)
                .OrderBy(e => MathF.Abs(Arena.X(e))).FirstOrDefault();
            if (nearest == null) continue;
            arena.FaceHero(Arena.X(nearest) > 0 ? 180 : 0);
            arena.Blow(0);
        }

        // Arrivals from 3 s on at most 3 s apart make about twenty in the minute, so fifteen kills
        // leave room for some still alive.
        Assert.True(arena.Main.kill_count >= 15);
        Assert.InRange(hero.hp, 140, 200);
    }
}

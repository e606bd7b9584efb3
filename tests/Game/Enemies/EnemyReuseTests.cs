using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Combat;
using ArenaBrawl.Game.Enemies;
using ArenaBrawl.Game.Hero;
using ArenaBrawl.Game.Hosting;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;
using ArenaBrawl.Tests.Game.Run;

namespace ArenaBrawl.Tests.Game.Enemies;

/// <summary>
/// A dead enemy goes back to its template and is made again from there: it must come back as a freshly
/// built one would, fight and die like one, and no list that kept it may see it twice.
/// </summary>
public class EnemyReuseTests
{
    public static TheoryData<int> EveryKind() => new(Enumerable.Range(0, EnemyTemplates.Count));

    /// <summary>Kills an enemy of the kind with a hard blow, lets its body fade and go, and makes one of the kind again.</summary>
    private static (Enemy First, SceneObject Again) KillAndMakeAgain(Arena arena, int kind)
    {
        var first = arena.Spawn(kind, -1.5f, facing: 180);
        // A life that leaves marks: struck, knocked back, its bar emptied, its body laid down and faded.
        // A guard or a dodge may turn a blow away: the hero strikes until it falls.
        arena.Hero.damage = 5000;
        for (int i = 0; i < 40 && first.hp > 0; i++)
        {
            arena.BlowAll(Attack.SideKick);
            Watched(arena, 0.5f);
        }
        Watched(arena, 3f);
        Assert.True(first.Owner.IsDestroyed);
        var again = arena.Scene.Instantiate(arena.Spawner.enemies[kind], new Vector3(-1.5f, Main.Base_Height, 0), Vector3.Zero);
        return (first, again);
    }

    // Frames drawn as well as stepped: the art keeps state of its own (dust, damage numbers, the hp it saw).
    private static void Watched(Arena arena, float seconds)
    {
        var surface = new CountingSurface();
        for (int i = 0; i < seconds / GameHost.FrameTime; i++)
        {
            arena.Host.Frames();
            arena.Host.Draw(surface);
        }
    }

    [Theory]
    [MemberData(nameof(EveryKind))]
    public void A_dead_enemy_is_made_again_from_its_template_exactly_as_a_new_one_is_built(int kind)
    {
        var arena = new Arena().Sturdy();
        var (first, again) = KillAndMakeAgain(arena, kind);
        // The template was empty again: this one is built anew, in the same frame, at the same place.
        var fresh = arena.Scene.Instantiate(arena.Spawner.enemies[kind], new Vector3(-1.5f, Main.Base_Height, 0), Vector3.Zero);

        Assert.Same(first.Owner, again);
        Assert.NotSame(again, fresh);
        new TreeComparer(again, fresh).AssertSame();
        Assert.NotSame(again.GetComponent<DamageAction>()!.DAM_percent, fresh.GetComponent<DamageAction>()!.DAM_percent);
        Assert.True(again.CreationIndex < fresh.CreationIndex, "The one made again is newer than every object before it.");
    }

    [Theory]
    [InlineData(Arena.Thug)]
    [InlineData(Arena.Gunman)]
    [InlineData(Arena.Brute)]
    public void An_enemy_made_again_walks_takes_blows_counts_its_kill_and_comes_back_again(int kind)
    {
        var arena = new Arena().Sturdy();
        var (_, againObject) = KillAndMakeAgain(arena, kind);
        arena.Host.Frames();
        var again = againObject.GetComponent<Enemy>()!;
        int kills = arena.Main.kill_count;

        Assert.Equal(again.Max_Hp, again.hp);
        Assert.Single(arena.Main.Enemy_Group, againObject);
        Assert.True(again.hp_show_bar.Parent!.ActiveSelf);
        Assert.Equal(new Vector3(1, 1, 0), again.hp_show_bar.Transform.LocalScale);
        Assert.Equal(0, again.Transform.Rotation.Z);
        Assert.Contains(again.GetComponent<EnemyArt>()!.Color, Enemy.Tints);

        // It walks to a hero far off like any new one.
        arena.PlaceHero(6f);
        float x = Arena.X(again);
        arena.Host.Frames(10);
        Assert.True(Arena.X(again) > x, "It did not walk toward the hero.");
        arena.PlaceHero(0f);

        // One light blow takes exactly its loss, once.
        arena.Hero.damage = 1;
        arena.FaceHero(0);
        arena.Blow(Attack.Jab, forward: 1f, width: 3f);
        Assert.Equal(again.Max_Hp - arena.HeroBlows.DAM_percent[Attack.Jab], again.hp, 3);

        arena.Hero.damage = 5000;
        arena.Blow(Attack.SideKick, forward: 1f, width: 3f);
        Assert.Equal(kills + 1, arena.Main.kill_count);
        Assert.Empty(arena.Main.Enemy_Group);
        arena.Host.Seconds(3f);
        Assert.True(againObject.IsDestroyed);
        var third = arena.Spawn(kind, 2f);
        Assert.Same(againObject, third.Owner);
        Assert.Equal(third.Max_Hp, third.hp);
    }

    [Fact]
    public void After_the_skill_clears_the_arena_the_enemies_made_again_are_each_struck_once_by_a_guard_push()
    {
        var arena = new Arena().Sturdy();
        var crowd = new List<Enemy>();
        for (int i = 0; i < 6; i++) crowd.Add(arena.Spawn(Arena.Thug, -3f + i * 1.2f));
        arena.Hero.Skill_Count = Player_Manager.Skill_Target_Count;
        arena.Host.Click(nameof(Skill_Click.Button_Click_Skill));
        for (int i = 0; i < 600 && arena.Hero.Skill_On; i++) arena.Host.Frames();
        Assert.False(arena.Hero.Skill_On);
        arena.Host.Seconds(3f);
        Assert.All(crowd, e => Assert.True(e.Owner.IsDestroyed));

        // A holder that kept a dead one (here the group itself) must not see it twice once it is made again.
        arena.Main.Enemy_Group.Add(crowd[0].Owner);
        var again = new List<Enemy>();
        for (int i = 0; i < 6; i++) again.Add(arena.Spawn(Arena.Thug, -1.5f + i * 0.5f));
        Assert.Equal(crowd.Select(e => e.Owner).ToHashSet(), again.Select(e => e.Owner).ToHashSet());
        Assert.Equal(6, arena.Main.Enemy_Group.Distinct().Count());
        Assert.Equal(6, arena.Main.Enemy_Group.Count);

        arena.Hero.damage = 1;
        arena.BlowAll(Attack.GuardPush);
        float loss = arena.HeroBlows.DAM_percent[Attack.GuardPush];
        Assert.All(again, e => Assert.Equal(e.Max_Hp - loss, e.hp, 3));
    }

    [Fact]
    public void In_a_run_fought_by_touch_dead_enemies_come_back_through_the_doors_and_every_death_counts_once()
    {
        var kit = new RunKit(seed: 4).StartNormal();
        var bot = new Autoplayer(4);
        var seen = new Dictionary<SceneObject, int>();
        int lives = 0;
        for (int frame = 0; frame < 150 * 60 && !kit.Spawner.levels[3]; frame++)
        {
            kit.Host.Autoplay(bot, 1);
            var group = kit.Main.Enemy_Group;
            Assert.Equal(group.Count, group.Distinct().Count());
            foreach (var o in group)
            {
                int index = o.CreationIndex;
                if (seen.TryGetValue(o, out int last) && last == index) continue;
                seen[o] = index;
                lives++;
            }
        }
        int reused = lives - seen.Count;
        Assert.True(reused > 10, $"Only {reused} enemies came back from their templates in {lives} lives.");
        Assert.True(kit.Main.kill_count >= lives - kit.Main.Enemy_Group.Count - 1,
            $"{kit.Main.kill_count} kills for {lives} lives, {kit.Main.Enemy_Group.Count} alive.");
        Assert.InRange(kit.Main.kill_count, 0, lives);
    }
}

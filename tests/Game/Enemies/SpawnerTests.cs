/*
 * Tests when and where enemies enter the arena and how levels open, either by time or by kills.
 * The nested Run opens an arena with its spawner going, steps it one frame at a time and records
 * each new enemy in Arrivals with its time and place. Tests advance it with Play, PlayUntilLevel
 * or Kill, then read Arrivals and the spawner's level arrays. Time is Run's own clock and goes on
 * across a reset, so later checks compare against a noted start time.
 */
using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Enemies;
using ArenaBrawl.Game.Hosting;
using ArenaBrawl.Game.Run;
using ArenaBrawl.Game.Slots;

namespace ArenaBrawl.Tests.Game.Enemies;

public class SpawnerTests
{
    /// <summary>A run watched frame by frame: every enemy that comes in, with the time it came.</summary>
    private sealed class Run
    {
        // A life is an enemy and the creation that began it: a dead enemy is made again from its template.
        private readonly HashSet<(Enemy, int)> seen = new();

        public Run(int seed = 1)
        {
            Arena = new Arena(seed, openPlay: false).Sturdy();
            GameHost.OpenArenaWithEnemies(Arena.Main);
        }

        public Arena Arena { get; }

        public Monster_Appear Spawner => Arena.Spawner;

        public float Time { get; private set; }

        /// <summary>Every enemy that came in: when, and where it stood when it appeared.</summary>
        public List<(float Time, Enemy Enemy, Vector3 At)> Arrivals { get; } = new();

        public void Play(float seconds)
        {
            // Rounded, because a float quotient can fall just under a whole number and a cast
            // alone would drop a frame. Play(Arena.Dt) is therefore exactly one frame.
            int frames = (int)MathF.Round(seconds / Arena.Dt);
            for (int i = 0; i < frames; i++)
            {
                Arena.Host.Frames();
                // The clock moves before Watch looks, so an arrival carries the time at the end of
                // its frame.
                Time += Arena.Dt;
                Watch();
            }
        }

        private void Watch()
        {
            // Add returns false for a life already seen, so an enemy is recorded once, at the
            // position it had when first noticed.
            foreach (var e in Arena.Enemies())
                if (seen.Add((e, e.Owner.CreationIndex))) Arrivals.Add((Time, e, e.Transform.Position));
        }

        /// <summary>Plays on until level <paramref name="level"/> has started; the time it started.</summary>
        public float PlayUntilLevel(int level, float limit = 400)
        {
            while (!Spawner.levels[level] && Time < limit) Play(Arena.Dt);
            // If the level never starts this is about the limit, which the callers' range checks
            // reject.
            return Time;
        }

        public IEnumerable<(float Time, Enemy Enemy, Vector3 At)> Of(int kind) => Arrivals.Where(a => a.Enemy.enemy_Number == kind);

        /// <summary>Kills <paramref name="count"/> fresh enemies of the template at once, the way the skill clears them.</summary>
        public void Kill(int kind, int count)
        {
            for (int i = 0; i < count; i++)
            {
                var e = Arena.Spawn(kind, -3f);
                // Marked as seen before Watch runs, so enemies made here never count as arrivals,
                // while one the spawner sends meanwhile still does.
                seen.Add((e, e.Owner.CreationIndex));
                // Each kill moves the clock by one step; at 1/60 s, twenty kills take a third of a
                // second.
                Time += Arena.Dt;
                Watch();
                e.hp = 0;
                Arena.Main.Enemy_Group.Remove(e.Owner);
            }
        }
    }

    [Fact]
    public void The_first_enemy_comes_in_three_seconds_after_the_start_at_a_door_facing_the_arena()
    {
        var run = new Run();
        // Stopping at 2.9 s and again at 3.1 s brackets the arrival at three seconds from both
        // sides.
        run.Play(2.9f);
        Assert.Empty(run.Arrivals);
        run.Play(0.2f);

        var (_, first, at) = Assert.Single(run.Arrivals);
        Assert.Equal(Arena.Thug, first.enemy_Number);
        Assert.Equal(-2, at.Y);
        Assert.Equal(8.5f, MathF.Abs(at.X));
        // An enemy at the right door faces left (0), one at the left door faces right (180);
        // doors[0] is the left door and doors[1] the right.
        Assert.Equal(at.X > 0 ? 0 : 180, first.Transform.Facing);
        var door = run.Spawner.doors[at.X > 0 ? 1 : 0];
        Assert.Equal("Door_Open", door.GetComponent<Animator>()!.CurrentState.ShortName);
    }

    [Fact]
    public void Both_doors_are_used_and_thugs_keep_coming_every_two_or_three_seconds()
    {
        var run = new Run(seed: 4);
        run.Play(40);
        var thugs = run.Of(Arena.Thug).ToList();

        Assert.Contains(thugs, t => t.At.X == 8.5f);
        Assert.Contains(thugs, t => t.At.X == -8.5f);
        // Zipping the list with itself shifted by one pairs each thug with the next; 0.02 s on
        // either side allows for frame steps.
        Assert.All(thugs.Zip(thugs.Skip(1)), pair => Assert.InRange(pair.Second.Time - pair.First.Time, 1.98f, 3.02f));
        // The first comes at 3 s, leaving 37 s: gaps of 3 s give 12 more (13 in all), gaps of 2 s
        // give 18 more (19).
        Assert.InRange(thugs.Count, 13, 19);
    }

    [Fact]
    public void Levels_start_by_time_each_counted_from_the_start_of_the_one_before()
    {
        var run = new Run();
        Assert.InRange(run.PlayUntilLevel(1), 59.95f, 60.05f);
        Assert.Equal(run.Arena.Main.play_time, run.Spawner.levels_start_time[1], 2);
        Assert.False(run.Spawner.levels[2]);
        // Long enough for the first boxer at three seconds, too short for a second.
        run.Play(3.1f);
        Assert.Single(run.Of(Arena.Boxer));

        // 180 is 60 for level one plus 120 counted from its start.
        Assert.InRange(run.PlayUntilLevel(2), 179.95f, 180.05f);
    }

    [Fact]
    public void Twenty_kills_of_the_first_template_start_level_one_at_once_and_its_time_out_later_starts_nothing()
    {
        var run = new Run();
        run.Play(10);
        run.Kill(Arena.Thug, 19);
        // Nineteen kills are one short of the threshold, so the next kill alone must open the
        // level.
        Assert.False(run.Spawner.levels[1]);

        run.Kill(Arena.Thug, 1);
        Assert.True(run.Spawner.levels[1]);
        float started = run.Spawner.levels_start_time[1];
        Assert.InRange(started, 10, 11);

        // The 60 s time-out still fires, and starts nothing; level 2 comes 120 s after level 1 really began.
        run.Play(70);
        Assert.Equal(started, run.Spawner.levels_start_time[1]);
        Assert.False(run.Spawner.levels[2]);
        Assert.InRange(run.PlayUntilLevel(2), started + 119.9f, started + 120.2f);
    }

    public static TheoryData<int> EveryKind() => new(Enumerable.Range(0, EnemyTemplates.Count));

    public static TheoryData<int> RetiringKinds() =>
        new(Enumerable.Range(0, EnemyTemplates.Count).Where(kind => EnemyTemplates.Table[kind].RetiredBy != null));

    [Theory]
    [MemberData(nameof(EveryKind))]
    public void Each_kind_comes_in_three_seconds_after_its_level_starts_and_then_at_its_own_gap(int kind)
    {
        var run = new Run();
        run.Play(1);
        // Opens the levels in turn by killing as many of each earlier kind as its level asks for.
        // level_kill_count is that requirement, levels_kill_count the tally so far. For kind 0
        // nothing is killed.
        for (int level = 0; level < kind; level++) run.Kill(level, run.Spawner.level_kill_count[level]);
        Assert.True(run.Spawner.levels[kind]);
        // Level 0 began with the run, so the second already played counts towards its three; a
        // later level began with the last kill.
        float start = kind == 0 ? 0 : run.Time;

        run.Play(40);

        var times = run.Of(kind).Select(a => a.Time).Where(t => t > start).ToList();
        int gap = EnemyTemplates.Table[kind].SpawnWait;
        Assert.InRange(times[0] - start, 2.98f, 3.05f);
        Assert.True(times.Count >= 3, $"{times.Count} of kind {kind} came in 40 s.");
        // The wait is the kind's gap plus up to one second: a gap of 2 allows 1.98 to 3.02.
        Assert.All(times.Zip(times.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, gap - 0.02f, gap + 1.02f));
    }

    // A first-half kind gives way to its successor.
    [Theory]
    [MemberData(nameof(RetiringKinds))]
    public void When_its_successor_level_starts_a_first_half_template_sends_at_most_one_more_enemy_and_then_retires(int kind)
    {
        var run = new Run();
        int successor = EnemyTemplates.Table[kind].RetiredBy!.Value;
        int gap = EnemyTemplates.Table[kind].SpawnWait;
        run.Play(5);
        float lastLevelStart = 0;
        for (int level = 0; level < successor; level++)
        {
            // Each level's template is given time to come in before its kills open the next level, the
            // last one long enough for two more of the retiring kind: it is still coming in.
            lastLevelStart = run.Time;
            // gap + 1 is the longest wait between two arrivals, so twice that plus a margin holds
            // two of them: 6.1 s for a gap of 2. Level 0 needs no wait here after the five seconds
            // above.
            if (level > 0) run.Play(level == successor - 1 ? 2 * (gap + 1) + 0.1f : 4);
            run.Kill(level, run.Spawner.level_kill_count[level]);
        }
        Assert.True(run.Spawner.levels[successor]);
        float successorStart = run.Time;

        run.Play(40);

        // Shows that the kind was still arriving just before its successor opened; without this
        // the next check could pass for a kind that had stopped earlier.
        Assert.True(run.Of(kind).Count(a => a.Time > lastLevelStart && a.Time <= successorStart) >= 2);
        // One arrival may already be on its way when the successor opens, so 0 and 1 are both
        // right.
        Assert.InRange(run.Of(kind).Count(a => a.Time > successorStart), 0, 1);
        Assert.Contains(run.Of(successor), a => a.Time > successorStart);
    }

    [Fact]
    public void Kills_of_the_last_template_start_nothing()
    {
        var run = new Run();
        run.Kill(Arena.General, 30);
        Assert.Equal(30, run.Spawner.levels_kill_count[Arena.General]);
        Assert.False(run.Spawner.levels[1]);
    }

    [Fact]
    public void After_a_game_over_no_enemy_comes_in_and_no_level_starts()
    {
        var run = new Run();
        using var scope = run.Arena.Scene.Enter();
        run.Play(20);
        var main = run.Arena.Main;
        // Both the hearts and the hp are at zero before the next frame runs, so the death ends the
        // game.
        main.heart = 0;
        run.Arena.Hero.hp = 0;
        run.Play(1);
        Assert.True(main.IsShown(Panel.Result));
        int arrived = run.Arrivals.Count;

        // Brings the clock to about 121 s, far beyond the 60 s at which level one would open by
        // time.
        run.Play(100);

        Assert.Equal(arrived, run.Arrivals.Count);
        Assert.False(run.Spawner.levels[1]);
    }

    [Fact]
    public void A_reset_cancels_the_run_and_the_next_run_starts_again_from_level_zero()
    {
        var run = new Run();
        run.Play(30);
        run.Kill(Arena.Thug, 5);
        run.Spawner.Run_Reset();
        Assert.False(run.Arena.Main.Monster_Spawner.ActiveSelf);
        Assert.All(run.Spawner.levels_kill_count, count => Assert.Equal(0, count));
        run.Play(10);
        // Covers the ten seconds since the reset except the first 0.1 s.
        Assert.DoesNotContain(run.Arrivals, a => a.Time > run.Time - 9.9f);

        run.Spawner.Run_Start();
        float restart = run.Time;
        run.Play(59);
        Assert.False(run.Spawner.levels[1]); // the old run's time-out would have fired by now
        // Exactly one: a spawn wait surviving from the old run could add another.
        Assert.Equal(1, run.Of(Arena.Thug).Count(a => a.Time > restart && a.Time < restart + 3.1f));
        Assert.InRange(run.PlayUntilLevel(1), restart + 59.95f, restart + 60.05f);
    }

    [Fact]
    public void Starting_again_while_a_run_is_going_changes_nothing()
    {
        var run = new Run();
        run.Play(1);
        run.Spawner.Run_Start();
        // The total is 3.2 s. Had the second start begun the wait anew, the first enemy would come
        // at 4 s and the list would still be empty.
        run.Play(2.2f);

        Assert.Single(run.Arrivals);
    }
}

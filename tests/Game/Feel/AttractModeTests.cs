/*
 * Drives a lobby through RunKit and watches the AttractMode of its scene. Waiting past IdleSeconds
 * starts the show, whose Show is a second GameHost with its own scene and whose Bot changes with
 * each new run. The tests compare the lobby's saves, posts and reports before and during the show,
 * compare the starting state of two runs, measure the memory of the starting frame, and check what
 * ends or prevents a show.
 */
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Hosting;
using ArenaBrawl.Game.Lobby;
using ArenaBrawl.Game.Slots;
using ArenaBrawl.Tests.Game.Run;

namespace ArenaBrawl.Tests.Game.Feel;

/// <summary>A lobby left alone plays a bot's run behind the menu; it saves and credits nothing, and any input ends it.</summary>
public class AttractModeTests
{
    private static readonly string[] Saved = ["money", "heart", "best_score", "experience", "stage", "Play_End_Time"];

    [Fact]
    public void A_lobby_left_alone_shows_a_run_that_credits_nothing_and_the_first_touch_ends_it()
    {
        var run = new RunKit(save => save.SetInt("money", 120));
        // HasKey tells a missing key from one holding the default, and reading both as int and as
        // float covers either kind of value. The tuples compare by value, so the later list can be
        // checked against this one directly.
        var before = Saved.Select(k => (k, run.Prefs.HasKey(k), run.Prefs.GetInt(k), run.Prefs.GetFloat(k))).ToList();
        int posts = run.Service.Posts.Count, reports = run.Service.Progress.Count;
        var attract = AttractMode.In(run.Scene)!;

        run.Host.Seconds(AttractMode.IdleSeconds - 2);
        Assert.False(attract.Running);
        // Two steps bracket the limit: 2 s before it nothing runs, 0.1 s after it the show does.
        run.Host.Seconds(2.1f);
        Assert.True(attract.Running);

        // The bot starts a Normal run and fights in it, in a scene of its own.
        run.Host.Seconds(12);
        var show = attract.Show!;
        Assert.True(show.Main.IsShown(Panel.Play), "the show's run is under way");
        // Of the 12 s played, up to seven may go on getting from the show's lobby into its arena.
        Assert.True(show.Main.play_time > 5);
        Assert.NotSame(show.Scene, run.Scene);
        var surface = new RecordingSurface();
        run.Host.Draw(surface);
        int withShow = surface.Shapes;
        // After frames and a draw no scene may remain entered, or code that follows would act on
        // the show's scene.
        Assert.Null(SceneScope.Entered);

        Assert.True(run.Shown(Panel.MainMenu));
        Assert.Equal(before, Saved.Select(k => (k, run.Prefs.HasKey(k), run.Prefs.GetInt(k), run.Prefs.GetFloat(k))).ToList());
        Assert.Equal(posts, run.Service.Posts.Count);
        Assert.Equal(reports, run.Service.Progress.Count);
        // The lobby's own run clock stays at zero although the show's has moved.
        Assert.Equal(0f, run.Main.play_time);

        run.Host.Press(new System.Numerics.Vector2(-6, -4));
        run.Host.Frames();
        Assert.False(attract.Running);
        Assert.True(run.Shown(Panel.MainMenu));
        // Without the reset the second drawing would add to the first, and the count could not be
        // smaller.
        surface.Reset();
        run.Host.Draw(surface);
        Assert.True(surface.Shapes < withShow, "the show is gone from the picture");
    }

    [Fact]
    public void The_show_plays_its_runs_in_one_scene_and_each_starts_as_the_first_did()
    {
        // 72,000 frames, twenty minutes at 60 frames a second: a bound for a bot that survives
        // long.
        const int MostFrames = 60 * 60 * 20;
        var run = new RunKit();
        var attract = AttractMode.In(run.Scene)!;
        run.Host.Seconds(AttractMode.IdleSeconds + 0.1f);
        var show = attract.Show!;
        var firstBot = attract.Bot;
        // Taken as soon as the show starts, before its bot has played on, so it describes an
        // untouched beginning.
        string first = StartOf(show);

        int frames = 0;
        while (attract.Bot == firstBot && frames++ < MostFrames) run.Host.Frames();

        // The loop also ends when the show stops or the frame limit is reached; this and the next
        // check rule those out.
        Assert.True(attract.Running, "the next run has begun");
        Assert.NotSame(firstBot, attract.Bot);
        Assert.Same(show, attract.Show);
        Assert.Equal(first, StartOf(show));
        Assert.Null(SceneScope.Entered);
    }

    [Fact]
    public void The_frame_the_show_starts_in_builds_no_scene()
    {
        // A new scene for the show takes over half a megabyte; the show's own first frame a few kilobytes.
        const long MostBytes = 64 * 1024;
        var run = new RunKit();
        var attract = AttractMode.In(run.Scene)!;
        long bytes = 0;
        while (!attract.Running)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            run.Host.Frames();
            // Overwritten each frame, so after the loop it holds only the frame in which Running
            // became true. The counter covers this thread alone, which keeps work on other threads
            // out of the figure.
            bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.InRange(bytes, 0, MostBytes);
    }

    /// <summary>What a run of the show starts from: the screens shown and the saved progress.</summary>
    private static string StartOf(GameHost show)
    {
        var main = show.Main;
        var panels = Enumerable.Range(0, main.Layer_Panel.Length).Where(main.IsShown);
        // One string holds all the values, so a single comparison covers them and a failure shows
        // which one differs. Progress added to the game needs adding here to be checked.
        return $"panels {string.Join(",", panels)}; money {main.money}, hearts {main.heart}, rank {main.rank}, experience {main.experience}, " +
            $"best {main.best_score}/{main.hard_best_score}, stage {main.stage}, wear {main.wear}, herbs {main.healingherb}, " +
            $"boosts {main.coinboost}/{main.scoreboost}, upgrades {main.damage_Up_Count}/{main.hp_Up_Count}, score {main.score}, kills {main.kill_count}";
    }

    [Fact]
    public void The_back_key_ends_the_show_and_opens_the_quit_dialog_as_ever()
    {
        var run = new RunKit();
        run.Host.Seconds(AttractMode.IdleSeconds + 1);
        Assert.True(AttractMode.In(run.Scene)!.Running);
        // A single press must do both: stop the show and open the dialog in the lobby's own scene.
        run.Host.Back();
        Assert.False(AttractMode.In(run.Scene)!.Running);
        Assert.True(run.Shown(Panel.QuitDialog));
    }

    [Fact]
    public void No_show_starts_during_a_run()
    {
        var run = new RunKit().StartNormal();
        // The run has to last through the whole idle wait; if the hero died first, the test would
        // no longer be about a run under way.
        run.Hero.Max_hp = 1_000_000;
        run.Host.Seconds(AttractMode.IdleSeconds + 2);
        Assert.False(AttractMode.In(run.Scene)!.Running);
    }
}

/*
 * Checks RunWatcher, which plays a recorded run against passing time, and the overlay that draws
 * its controls. FramesIn feeds the watcher small steps of time and reports how many frames of the
 * run went by, and most timing checks rest on it. Commands are given through Take, as a button or
 * key would give them. The overlay is tested without graphics, by a surface that only remembers
 * where text was drawn.
 */
using System.Numerics;
using ArenaBrawl.Game.Hosting;

namespace ArenaBrawl.Tests.Game.RunFiles;

/// <summary>Watching a run: its frames pass with real time at the speed chosen, pause, start over, and end where the run ended.</summary>
public class RunWatcherTests
{
    /// <summary>
    /// Recorded and parsed once, then shared by the tests; each test makes its own watcher on it.
    /// </summary>
    private static readonly Lazy<RunRecord> Record = new(() =>
        RunFileReader.Read(new MemoryStream(RunCorpus.Record(RunCorpus.Cases.Single(c => c.Name == "mirror-30hz")).File)));

    /// <summary>
    /// Advances in steps of 1/60 s, so 2 seconds make 120 steps. The return value counts frames of
    /// the recording, not steps, and is 0 when nothing played.
    /// </summary>
    private static int FramesIn(RunWatcher watch, float seconds)
    {
        int before = watch.Playback.Frame;
        for (int i = (int)MathF.Round(seconds * 60); i > 0; i--) watch.Advance(1f / 60);
        return watch.Playback.Frame - before;
    }

    [Theory]
    [InlineData(WatchCommand.Speed1, 1)]
    [InlineData(WatchCommand.Speed2, 2)]
    [InlineData(WatchCommand.Speed4, 4)]
    public void A_second_of_watching_plays_a_second_of_the_run_times_the_speed(WatchCommand speed, int times)
    {
        var watch = new RunWatcher(Record.Value);
        watch.Take(speed);

        int frames = FramesIn(watch, 2);

        // The run was played at 30 frames a second.
        Assert.InRange(frames, 60 * times - 1, 60 * times);
        Assert.Equal(times, watch.Speed);
    }

    [Fact]
    public void Paused_nothing_plays_and_the_pause_key_again_goes_on()
    {
        var watch = new RunWatcher(Record.Value);
        FramesIn(watch, 1);
        // The command is a toggle: this one stops the run and the same command below sets it going
        // again.
        watch.Take(WatchCommand.Pause);

        Assert.Equal(0, FramesIn(watch, 3));

        watch.Take(WatchCommand.Pause);
        Assert.True(FramesIn(watch, 1) > 0);
    }

    [Fact]
    public void Restart_plays_the_run_from_its_first_frame_in_a_new_scene()
    {
        var watch = new RunWatcher(Record.Value);
        FramesIn(watch, 3);
        // Kept before the restart, because afterwards the watcher gives out the new scene.
        var first = watch.Playback.Scene;

        watch.Take(WatchCommand.Restart);

        Assert.Equal(0, watch.Playback.Frame);
        Assert.Equal(0, watch.Elapsed);
        Assert.NotSame(first, watch.Playback.Scene);
    }

    [Fact]
    public void The_watch_ends_at_the_runs_result_and_holds_there()
    {
        var watch = new RunWatcher(Record.Value);
        watch.Take(WatchCommand.Speed4);

        // At four times the speed, watching for the run's own length offers four times the time
        // needed, so the end is reached with plenty to spare.
        FramesIn(watch, (float)watch.Length);
        int end = watch.Playback.Frame;
        // Two more seconds must not move the playback past its last frame.
        FramesIn(watch, 2);

        Assert.True(watch.Ended);
        Assert.Equal(Record.Value.Frames.Count, end);
        Assert.Equal(end, watch.Playback.Frame);
        Assert.True(watch.Playback.Main.IsResultShown);
        Assert.Equal(Record.Value.Result, watch.Playback.Result);
    }

    [Fact]
    public void The_bar_shows_REPLAY_and_each_button_answers_where_its_caption_is_drawn()
    {
        var watch = new RunWatcher(Record.Value);
        var surface = new CaptionSurface();

        RunWatchOverlay.Draw(surface, watch, pointer: null);

        Assert.Contains(surface.Captions, c => c.Text == "REPLAY");
        foreach (var (caption, command) in new[] { ("PAUSE", WatchCommand.Pause), ("1x", WatchCommand.Speed1), ("2x", WatchCommand.Speed2),
            ("4x", WatchCommand.Speed4), ("RESTART", WatchCommand.Restart), ("LEAVE", WatchCommand.Leave) })
        {
            // Single throws if a caption is missing or drawn twice. The point asked about lies
            // slightly right of and below where the text was placed, so drawing and hit testing
            // must agree.
            var at = surface.Captions.Single(c => c.Text == caption).At;
            Assert.Equal(command, RunWatchOverlay.At(at + new Vector2(4, 8)));
        }
        Assert.Equal(WatchCommand.None, RunWatchOverlay.At(new Vector2(640, 360)));
    }

    /// <summary>Keeps where each text is drawn; draws nothing.</summary>
    private sealed class CaptionSurface : ArenaBrawl.Engine.IDrawSurface
    {
        public List<(string Text, Vector2 At)> Captions { get; } = new();

        /// <summary>
        /// The span cannot be kept after the call, so its characters are copied into a string.
        /// </summary>
        public void Text(ReadOnlySpan<char> text, float x, float y, float size, ArenaBrawl.Engine.Color color) => Captions.Add((text.ToString(), new Vector2(x, y)));

        public float MeasureText(ReadOnlySpan<char> text, float size) => text.Length * size * 0.5f;

        public void FillRect(float x, float y, float width, float height, ArenaBrawl.Engine.Color color) { }
        public void FillGradient(float x, float y, float width, float height, ArenaBrawl.Engine.Color top, ArenaBrawl.Engine.Color bottom) { }
        public void FillRoundedRect(float x, float y, float width, float height, float radius, ArenaBrawl.Engine.Color color) { }
        public void RoundedRectOutline(float x, float y, float width, float height, float radius, float thickness, ArenaBrawl.Engine.Color color) { }
        public void FillRotatedRect(float cx, float cy, float width, float height, float degrees, ArenaBrawl.Engine.Color color) { }
        public void FillCircle(float cx, float cy, float radius, ArenaBrawl.Engine.Color color) { }
        public void Ring(float cx, float cy, float innerRadius, float outerRadius, ArenaBrawl.Engine.Color color) { }
        public void Line(float x1, float y1, float x2, float y2, float thickness, ArenaBrawl.Engine.Color color) { }
        public void FillPolygon(ReadOnlySpan<Vector2> points, ArenaBrawl.Engine.Color color) { }
    }
}

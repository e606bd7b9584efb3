/*
 * Plays one scripted run live while recording its input, then replays both the recording and the
 * script itself, and expects three equal summaries. Each run gets fresh services, so seed and
 * input are what carries over.
 */
using System.Text;
using ArenaBrawl.Game.Hosting;

namespace ArenaBrawl.Tests.Game.Run;

/// <summary>A recorded run replays frame for frame: the same seed and save give the same run.</summary>
public class RecordingTests
{
    private const int Seed = 11;

    private static string Script()
    {
        // Ends with a long wait and a back press, so the script also covers how a run is left.
        var s = new StringBuilder("wait 1.2\nclick Click_Button_Start\nwait 0.3\nclick Click_Button_Mode_Normal\nwait 3\n");
        for (int i = 0; i < 24; i++) s.Append("tap 1.4 0\nwait 0.2\nhold -1.4 0 0.2\nwait 0.2\n");
        s.Append("click Click_Button_Pause_And_Start\nwait 0.5\nclick Click_Button_Pause_And_Start\nwait 40\nback\n");
        return s.ToString();
    }

    [Fact]
    public void A_recording_of_a_scripted_run_replays_into_the_same_run()
    {
        var host = new GameHost(TestServices.Fresh(), Seed);
        var recording = new StringWriter();
        var recorder = new InputRecorder(recording, Seed);
        var player = new ScriptPlayer(host.Scene, InputScript.Parse(Script()));
        int frames = 0;
        while (player.NextFrame(out float dt))
        {
            // Recorded before the step, so that the file holds the input this step is about to
            // use.
            recorder.Record(dt, host.Scene.Input);
            host.Scene.Step(dt);
            frames++;
        }
        host.Scene.Quit();
        string played = RunSummary.Of(host.Main);

        var recorded = InputScript.Parse(recording.ToString());
        // A recording that lost its seed is replayed with -1 instead of 11.
        string replayed = HeadlessReplay.Run(TestServices.Fresh(), InputScript.SeedOf(recorded) ?? -1, recorded);

        Assert.Equal(frames, recorded.OfType<FrameCommand>().Count());
        Assert.Equal(played, replayed);
        Assert.Equal(played, HeadlessReplay.Run(TestServices.Fresh(), Seed, InputScript.Parse(Script())));
        // Without a kill, equal summaries would say little.
        Assert.True(host.Main.kill_count > 0, played);
    }
}

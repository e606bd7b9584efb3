/*
 * Plays a scripted session of keys into one game while recording it, then replays the recording in
 * a second game and compares the two. Trace reduces a frame to one line of text in both runs, so
 * the first unequal line shows where they part. The recorder must be attached before the first
 * key, and the script is parsed only once the played run has ended.
 */
using ArenaBrawl.Game.Controls;
using ArenaBrawl.Game.Hosting;
using ArenaBrawl.Game.Slots;
using static ArenaBrawl.Game.Controls.ControlAction;

namespace ArenaBrawl.Tests.Game.Controls;

public class KeyRecordingTests
{
    // The kit's own seed: both runs draw the same game.
    private const int Seed = 1;

    /// <summary>The hero's place and state, and the enemies' count, frame by frame.</summary>
    private static string Trace(MainTestKit game) =>
        $"{game.Host.HeroPosition.X:F4},{game.Host.HeroPosition.Y:F4} {game.Hero.Player.GetComponent<ArenaBrawl.Engine.Animator>()!.CurrentState.ShortName} {game.Main.Enemy_Group.Count} {game.Main.kill_count}";

    [Fact]
    public void A_session_played_with_keys_replays_frame_for_frame()
    {
        var played = new MainTestKit();
        var writer = new StringWriter();
        played.Host.Recorder = new InputRecorder(writer, Seed);
        var trace = new List<string>();
        void Keys(ControlAction held, ControlAction pressed = None)
        {
            played.Host.Keys(new ControlState(held, pressed));
            trace.Add(Trace(played));
        }

        for (int i = 0; i < 70; i++) Keys(None);
        Keys(Down, Down);
        Keys(None);
        Keys(Confirm, Confirm);
        Keys(None);
        Keys(Left, Left);
        Keys(None);
        Keys(Left, Left);
        Keys(None);
        Keys(Confirm, Confirm);
        for (int i = 0; i < 200; i++) Keys(None);
        var moves = new[] { Right, Left, Jump, Guard, Right | Up, Left | Down };
        for (int round = 0; round < 30; round++)
        {
            var key = moves[round % moves.Length];
            // Up and Down count as held but not as pressed: Right | Up goes in with both held and
            // only Right newly pressed.
            Keys(key, key & ~(Up | Down));
            // Holds last 3 to 14 further frames; Right, at rounds 0, 6, 12 and so on, alternates
            // between 3 and 9.
            for (int i = 0; i < 3 + round % 12; i++) Keys(key);
            for (int i = 0; i < 100; i++) Keys(None);
        }
        Assert.True(played.Shown(Panel.Play));
        Assert.Contains(trace, t => t.Contains("Lift"));
        Assert.Contains(trace, t => t.Contains("Guard"));

        var replay = new MainTestKit();
        var player = new ScriptPlayer(replay.Scene, InputScript.Parse(writer.ToString()));
        var replayed = new List<string>();
        // The script supplies each step's length and ends the loop, so the replay gets no keys
        // from the test itself.
        while (player.NextFrame(out float dt))
        {
            replay.Scene.Step(dt);
            replayed.Add(Trace(replay));
        }

        Assert.Equal(trace.Count, replayed.Count);
        Assert.Equal(trace, replayed);
    }
}

using System.Numerics;
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Hero;
using ArenaBrawl.Game.Online;

namespace ArenaBrawl.Game.Hosting;

/// <summary>
/// Plays an input script into a scene, one frame at a time: the same script, seed and save give the same run.
/// While a daily challenge is on, its frames go to the daily's game, as the host plays that one.
/// </summary>
public sealed class ScriptPlayer
{
    private readonly IEnumerator<float> frames;
    private readonly Scene root;

    /// <param name="commands">Read as they are played: a script streamed from a file is never held whole.</param>
    public ScriptPlayer(Scene scene, IEnumerable<ScriptCommand> commands)
    {
        root = scene;
        frames = Play(commands).GetEnumerator();
    }

    /// <summary>
    /// Fills the scene's input for the next frame and gives its real time step; false once the script has
    /// ended. A command that cannot be played throws <see cref="InputScriptException"/> naming its line.
    /// </summary>
    public bool NextFrame(out float dt)
    {
        bool more = frames.MoveNext();
        dt = more ? frames.Current : 0;
        return more;
    }

    // The scene the host steps next.
    private Scene Played => DailyChallenge.Played(root);

    private IEnumerable<float> Play(IEnumerable<ScriptCommand> commands)
    {
        foreach (var command in commands)
        {
            var scene = Played;
            var input = scene.Input;
            switch (command)
            {
                case FrameCommand f:
                    input.Clear();
                    foreach (var t in f.Touches) input.Add(t);
                    input.BackKey = f.Back;
                    yield return f.Dt;
                    break;
                // A click is a real tap at the button's centre, as a finger's would be, so a recording
                // of the run holds it and a button under a dialog is not pressed.
                case ClickCommand c:
                    var button = scene.FindButton(c.Name)
                        ?? throw new InputScriptException(c.Line, $"no shown button is called '{c.Name}'");
                    foreach (var dt in Press(scene, TouchPoints.CentreOf(scene, button))) yield return dt;
                    break;
                case TapCommand tap:
                    foreach (var dt in Touch(scene, tap.Dx, tap.Dy, stillFrames: 0)) yield return dt;
                    break;
                case HoldCommand hold:
                    foreach (var dt in Touch(scene, hold.Dx, hold.Dy, InputScript.FramesIn(hold.Seconds))) yield return dt;
                    break;
                case BackCommand:
                    input.Clear();
                    input.BackKey = true;
                    yield return GameHost.FrameTime;
                    break;
                case WaitCommand w:
                    for (int i = InputScript.FramesIn(w.Seconds); i > 0; i--)
                    {
                        input.Clear();
                        yield return GameHost.FrameTime;
                    }
                    break;
            }
        }
        Played.Input.Clear();
    }

    private IEnumerable<float> Touch(Scene scene, float dx, float dy, int stillFrames)
    {
        var hero = Player_Manager.In(scene).Player.Transform.Position;
        return Press(scene, TouchPoints.AtWorld(scene, new Vector2(hero.X + dx, hero.Y + dy)), stillFrames);
    }

    /// <summary>A first finger put down at a screen point, held still for some frames, then lifted where it was.</summary>
    /// <remarks>A press that starts the daily goes on in the daily's game: its later frames hold no finger there.</remarks>
    private IEnumerable<float> Press(Scene scene, Vector2 screen, int stillFrames = 0)
    {
        var input = scene.Input;
        input.Clear();
        input.Add(new Touch(0, TouchPhase.Began, screen));
        yield return GameHost.FrameTime;
        for (int i = 0; i < stillFrames; i++)
        {
            if (Played != scene) yield break;
            input.Clear();
            input.Add(new Touch(0, TouchPhase.Stationary, screen));
            yield return GameHost.FrameTime;
        }
        if (Played != scene) yield break;
        input.Clear();
        input.Add(new Touch(0, TouchPhase.Ended, screen));
        yield return GameHost.FrameTime;
    }
}

using ArenaBrawl.Engine;
using ArenaBrawl.Game.Run;

namespace ArenaBrawl.Game.Hosting;

/// <summary>
/// Writes each run played in a scene to a run file of its own, from its mode's start to its result. The
/// host calls <see cref="BeforeStep"/> with the frame's input in place and <see cref="AfterStep"/> once the
/// frame has run: the frame in which a start button is pressed is the run's first.
/// </summary>
public sealed class RunRecorder : IDisposable
{
    private readonly Scene scene;
    private readonly Func<RunStartRecord, Stream?> open;
    private readonly List<Touch> touches = new();
    private RunStartRecord? starting;
    private RunFileWriter? writer;
    private RunStartRecord? start;
    private RunResults results = new(0);
    private float dt;
    private bool back;
    private int width, height;

    /// <param name="open">Gives the stream a starting run is written to, or null to leave that run unrecorded.</param>
    public RunRecorder(Scene scene, Func<RunStartRecord, Stream?> open)
    {
        this.scene = scene;
        this.open = open;
        var runs = RunStart.Of(scene);
        var before = runs.Started;
        runs.Started = (mode, seed) =>
        {
            before?.Invoke(mode, seed);
            Starting(mode, seed);
        };
    }

    /// <summary>Told of each run file finished, with its start and result.</summary>
    public event Action<RunStartRecord, RunResult>? Finished;

    /// <summary>A run is being written.</summary>
    public bool Recording => writer != null;

    /// <summary>Notes the frame about to be stepped: its real time step and the input in the scene.</summary>
    public void BeforeStep(float realDt)
    {
        // The scene cuts a longer step to its longest, so the file holds the step as the rules take it.
        dt = Math.Min(realDt, SceneTime.MaxRealStep);
        var input = scene.Input;
        back = input.BackKey;
        touches.Clear();
        for (int i = 0; i < input.TouchCount; i++) touches.Add(input.GetTouch(i));
    }

    /// <summary>Writes the frame just stepped to the run going on, starting or ending its file as the frame did.</summary>
    public void AfterStep()
    {
        if (starting != null) Open();
        if (writer == null) return;
        if (!Recordable())
        {
            // A frame the file cannot hold (the game held in the background) leaves the file unfinished.
            Close();
            return;
        }
        var platform = scene.Platform;
        bool resized = platform.ScreenWidth != width || platform.ScreenHeight != height;
        if (resized) (width, height) = (platform.ScreenWidth, platform.ScreenHeight);
        writer.Add(new RunFrame(dt, back, resized ? width : 0, resized ? height : 0, 0, touches.Count, RunCheckpoint.Of(scene)), touches);
        var result = results.Read(Main.In(scene), writer.FrameCount);
        if (result.Outcome == RunOutcome.Going) return;
        writer.Finish(result);
        Close();
        Finished?.Invoke(start!, result);
    }

    private bool Recordable()
    {
        if (!(dt > 0) || touches.Count > RunFileFormat.MaxTouches) return false;
        var platform = scene.Platform;
        if (platform.ScreenWidth is < 1 or > RunFileFormat.MaxScreenSide || platform.ScreenHeight is < 1 or > RunFileFormat.MaxScreenSide) return false;
        foreach (var t in touches)
            if (t.FingerId is < 0 or > byte.MaxValue || !(MathF.Abs(t.Position.X) <= RunFileFormat.MaxTouchReach && MathF.Abs(t.Position.Y) <= RunFileFormat.MaxTouchReach))
                return false;
        return true;
    }

    // Told inside the start button's handler, before the run changes anything.
    private void Starting(RunMode mode, int seed)
    {
        var main = Main.In(scene);
        var items = (main.Is_ScoreBoost ? RunItems.ScoreBoost : 0) | (main.Is_CoinBoost ? RunItems.CoinBoost : 0)
            | (main.Is_HealingHerb ? RunItems.HealingHerb : 0);
        var platform = scene.Platform;
        starting = new RunStartRecord(BuildId.Current, mode, seed, items, Side(platform.ScreenWidth), Side(platform.ScreenHeight),
            RunSavedValues.Read(scene.Prefs));
        results = new RunResults(main.money);
    }

    private static int Side(int pixels) => Math.Clamp(pixels, 1, RunFileFormat.MaxScreenSide);

    private void Open()
    {
        Close();
        start = starting!;
        starting = null;
        (width, height) = (start.ScreenWidth, start.ScreenHeight);
        var stream = open(start);
        if (stream != null) writer = new RunFileWriter(stream, start);
    }

    private void Close()
    {
        writer?.Dispose();
        writer = null;
    }

    /// <summary>A run still going is left as it stands: a file that reads as unfinished.</summary>
    public void Dispose() => Close();
}

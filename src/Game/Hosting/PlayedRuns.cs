using ArenaBrawl.Engine;
using ArenaBrawl.Game.Online;

namespace ArenaBrawl.Game.Hosting;

/// <summary>
/// Steps the scene a host plays and records its runs: the game's own, or the daily challenge's game while
/// one is on, each with a recorder of its own. A finished run is told to <see cref="Finished"/> (the host
/// keeps its file) and then handed, with its file, to the online side that started it.
/// </summary>
public sealed class PlayedRuns : IDisposable
{
    private readonly Scene scene;
    private readonly Func<RunStartRecord, Stream?> open;
    private readonly Func<byte[]?> finishedFile;
    private readonly RunRecorder own;
    private RunRecorder? daily;
    private Scene? dailyScene;

    /// <param name="open">Gives the stream a starting run is written to, or null to leave it unrecorded.</param>
    /// <param name="finishedFile">The file of the run just finished, once <see cref="Finished"/> has kept it.</param>
    public PlayedRuns(Scene scene, Func<RunStartRecord, Stream?> open, Func<byte[]?> finishedFile)
    {
        (this.scene, this.open, this.finishedFile) = (scene, open, finishedFile);
        own = new RunRecorder(scene, open);
        own.Finished += (start, result) =>
        {
            Finished?.Invoke(start, result);
            OnlineRuns.In(scene)?.Finished(start, result, finishedFile());
        };
    }

    /// <summary>Told of each run file finished, in either scene, with its start and result.</summary>
    public event Action<RunStartRecord, RunResult>? Finished;

    /// <summary>The scene to fill with the next frame's input and step: the daily's game while one is on.</summary>
    public Scene Played => DailyChallenge.Played(scene);

    /// <summary>Steps <see cref="Played"/> by <paramref name="dt"/>, its input in place, and records the frame.</summary>
    public void Step(float dt)
    {
        var played = Played;
        var recorder = For(played);
        recorder.BeforeStep(dt);
        played.Step(dt);
        recorder.AfterStep();
    }

    // A new daily's recorder is made on first sight, before its first frame, in which its run starts.
    private RunRecorder For(Scene played)
    {
        if (played == scene) return own;
        if (played != dailyScene)
        {
            daily?.Dispose();
            dailyScene = played;
            daily = new RunRecorder(played, open);
            daily.Finished += (start, result) =>
            {
                Finished?.Invoke(start, result);
                DailyChallenge.In(scene)?.Finished(result, finishedFile());
            };
        }
        return daily!;
    }

    public void Dispose()
    {
        own.Dispose();
        daily?.Dispose();
    }
}

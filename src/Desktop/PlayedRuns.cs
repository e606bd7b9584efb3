using ArenaBrawl.Engine;
using ArenaBrawl.Game.Hosting;
using ArenaBrawl.Game.Online;

namespace ArenaBrawl.Desktop;

/// <summary>
/// The run recorders of the scenes the window plays: the game's own, and the daily challenge's game while
/// one is on. Each finished run is kept in the archive and handed to the online side that started it.
/// </summary>
internal sealed class PlayedRuns : IDisposable
{
    private readonly Scene scene;
    private readonly RunArchive archive;
    private readonly RunRecorder own;
    private RunRecorder? daily;
    private Scene? dailyScene;

    public PlayedRuns(Scene scene, RunArchive archive)
    {
        (this.scene, this.archive) = (scene, archive);
        own = new RunRecorder(scene, archive.Open);
        own.Finished += archive.Finished;
        own.Finished += (start, result) => OnlineRuns.In(scene)?.Finished(start, result, archive.LastFile());
    }

    /// <summary>The recorder of <paramref name="played"/>, the scene about to be stepped; a new daily's is made on first sight.</summary>
    public RunRecorder For(Scene played)
    {
        if (played == scene) return own;
        if (played != dailyScene)
        {
            daily?.Dispose();
            dailyScene = played;
            daily = new RunRecorder(played, archive.Open);
            daily.Finished += archive.Finished;
            daily.Finished += (_, result) => DailyChallenge.In(scene)?.Finished(result, archive.LastFile());
        }
        return daily!;
    }

    public void Dispose()
    {
        own.Dispose();
        daily?.Dispose();
    }
}

using System.Text.Json;
using ArenaBrawl.Boards.Runs;

namespace ArenaBrawl.Boards.StandIn;

/// <summary>
/// A run in the stand-in format: what a run file holds, as JSON. Its "rules" score ten points for each
/// input in a frame, so an edited frame or result shows in the re-play.
/// <see cref="WorkMilliseconds"/> makes the re-play take that long, for tests that need one in progress.
/// </summary>
public sealed record StandInRun(string Build, string Mode, long Seed, List<StartValue> Start, List<float> Frames, List<int> Inputs,
    RunResult Result, int WorkMilliseconds = 0)
{
    public const string CurrentBuild = "stand-in-1";

    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web);

    /// <summary>
    /// A genuine run of <paramref name="frames"/> frames of <paramref name="frameTime"/> each, scoring ten
    /// points in each of its first <paramref name="points"/> frames, its result computed by the stand-in rules.
    /// </summary>
    public static StandInRun Played(string mode, long seed, int frames, int points = 5, float frameTime = 1f / 60f)
    {
        var inputs = Enumerable.Range(0, frames).Select(i => i < points ? 1 : 0).ToList();
        var run = new StandInRun(CurrentBuild, mode, seed, [new("hp_Up_Count", false, 3), new("wear", false, 2)],
            Enumerable.Repeat(frameTime, frames).ToList(), inputs, new RunResult(0, 0, 0, 0));
        return run with { Result = run.Replay() };
    }

    public RunResult Replay()
    {
        long score = 0;
        int kills = 0;
        double time = 0;
        for (int i = 0; i < Frames.Count; i++)
        {
            score += 10L * Inputs[i];
            if (Inputs[i] > 0) kills++;
            time += Frames[i];
        }
        int stage = (int)(Start.FirstOrDefault(v => v.Key == "stage")?.Value ?? 0) + (Mode == "mirror" ? 1 : 0);
        return new RunResult(score, kills, Math.Round(time, 3), stage);
    }

    public byte[] ToBytes() => JsonSerializer.SerializeToUtf8Bytes(this, Json);

    public static StandInRun? FromBytes(byte[] file)
    {
        try
        {
            return JsonSerializer.Deserialize<StandInRun>(file, Json);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}

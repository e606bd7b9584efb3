using System.Text;
using System.Text.Json;
using ArenaBrawl.Game.Run;

namespace ArenaBrawl.Game.Hosting;

/// <summary>What the check of a run file found.</summary>
public enum Verdict
{
    /// <summary>The re-play gave the recorded run, frame for frame, and its result.</summary>
    Verified,

    /// <summary>The re-play parted from the recorded run.</summary>
    Differs,

    /// <summary>The file cannot be checked: not a run file, damaged, unfinished or of another build.</summary>
    Unreadable,
}

/// <summary>
/// A run file's check: the verdict, the start it was played from, the recorded and re-played results and
/// the first frame where they part; for a file that cannot be checked, the one line that says why.
/// </summary>
public sealed record VerifyResult(Verdict Verdict, string? Problem, RunStartRecord? Start, RunResult? Recorded, RunResult? Replayed, int? FirstDifference)
{
    public bool Verified => Verdict == Verdict.Verified;

    public static VerifyResult Unreadable(string problem, RunStartRecord? start = null) => new(Verdict.Unreadable, problem, start, null, null, null);

    /// <summary>The check as one line of JSON.</summary>
    public string ToJson()
    {
        var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteBoolean("verified", Verified);
            if (Problem != null) json.WriteString("problem", Problem);
            if (Start != null)
            {
                json.WriteString("build", Start.BuildId);
                json.WriteString("mode", ModeName(Start.Mode));
                json.WriteNumber("seed", Start.Seed);
            }
            Write(json, "recorded", Recorded);
            Write(json, "replayed", Replayed);
            if (FirstDifference is int frame) json.WriteNumber("first_difference", frame);
            else json.WriteNull("first_difference");
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    public static string ModeName(RunMode mode) => mode switch
    {
        RunMode.Hard => "hard",
        RunMode.Mirror => "mirror",
        _ => "normal",
    };

    private static void Write(Utf8JsonWriter json, string name, RunResult? result)
    {
        if (result == null) return;
        json.WriteStartObject(name);
        json.WriteString("outcome", result.Outcome switch { RunOutcome.Result => "result", RunOutcome.Left => "left", _ => "going" });
        json.WriteNumber("frames", result.Frames);
        json.WriteNumber("score", result.Score);
        json.WriteNumber("kills", result.Kills);
        json.WriteNumber("play_time", Math.Round(result.PlayTime, 3));
        json.WriteNumber("money_earned", result.MoneyEarned);
        json.WriteNumber("stage", result.Stage);
        json.WriteEndObject();
    }
}

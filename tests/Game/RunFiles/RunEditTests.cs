/*
 * Changes one thing at a time in a recorded run and checks that the verifier notices and names the
 * right frame. The recording is made once, and Original parses it afresh for each test. The edited
 * parts go back through RunFileEdit.Write, whose checksums are good, so the verdict is Differs and
 * not Unreadable. A last test writes the run back unchanged, to show that the rewriting alone does
 * not cause a difference.
 */
using ArenaBrawl.Engine;
using ArenaBrawl.Game.Hosting;
using ArenaBrawl.Game.Run;

namespace ArenaBrawl.Tests.Game.RunFiles;

/// <summary>A run file changed in any one frame, value or start value no longer verifies, and the check names where it parts.</summary>
public class RunEditTests
{
    private static readonly Lazy<RecordedRun> Run = new(() => RunCorpus.Record(RunCorpus.Cases.Single(c => c.Name == "normal-30hz-herb")));

    private static RunRecord Original => RunFileEdit.Read(Run.Value.File);

    /// <summary>The first frame from <paramref name="after"/> on in which the first finger is lifted in the arena.</summary>
    private static int ReleaseFrom(RunRecord r, int after)
    {
        for (int i = after; i < r.Frames.Count; i++)
        {
            var f = r.Frames[i];
            // A frame's touches are a slice of the shared list: with FirstTouch 12 and TouchCount
            // 2 they are entries 12 and 13.
            for (int t = 0; t < f.TouchCount; t++)
                if (r.Touches[f.FirstTouch + t] is { FingerId: 0, Phase: TouchPhase.Ended }) return i;
        }
        // Throws instead of returning a marker, so that a recording unfit for the edit cannot pass
        // for a tested one.
        throw new InvalidOperationException("The run lifts no finger.");
    }

    public static TheoryData<string> Edits => new("frame time", "release place", "back key", "start value", "seed", "mode", "items", "result");

    [Theory]
    [MemberData(nameof(Edits))]
    public void An_edited_run_file_fails_to_verify_and_names_the_frame_where_it_parts(string edit)
    {
        var r = Original;
        var frames = r.Frames.ToList();
        var touches = r.Touches.ToList();
        var start = r.Start;
        var result = r.Result!;
        // Stays 0 for edits to the start record, which must show from the first frame.
        int frame = 0;
        switch (edit)
        {
            case "frame time":
                frame = 900;
                // The frame lasts half as long again: 1/30 s becomes 1/20 s.
                frames[frame] = frames[frame] with { Dt = frames[frame].Dt * 1.5f };
                break;
            case "release place":
                frame = ReleaseFrom(r, 900);
                int i = frames[frame].FirstTouch;
                touches[i] = touches[i] with { Position = touches[i].Position + new System.Numerics.Vector2(-300, 0) };
                break;
            case "back key":
                frame = ReleaseFrom(r, 1200) + 1;
                frames[frame] = frames[frame] with { Back = true };
                break;
            case "start value":
                // The old entry is removed before the new one is added, so the key is not there
                // twice.
                start = start with { Saved = [.. start.Saved.Where(v => v.Key != "damage_Up_Count"), new SavedValue("damage_Up_Count", false, 5)] };
                break;
            case "seed":
                start = start with { Seed = start.Seed + 1 };
                break;
            case "mode":
                start = start with { Mode = RunMode.Mirror };
                break;
            case "items":
                start = start with { Items = RunItems.None };
                break;
            case "result":
                result = result with { Score = result.Score + 10 };
                // The frames themselves still match, so the false score can only show at the end:
                // in a run of 1200 frames, at frame 1199.
                frame = frames.Count - 1;
                break;
        }

        var check = RunVerifier.Verify(new MemoryStream(RunFileEdit.Write(start, frames, touches, result)));

        Assert.Equal(Verdict.Differs, check.Verdict);
        Assert.False(check.Verified);
        Assert.Equal(frame, check.FirstDifference);
        Assert.Contains($"\"first_difference\":{frame}", check.ToJson());
    }

    [Fact]
    public void The_file_written_back_unchanged_still_verifies()
    {
        var check = RunVerifier.Verify(new MemoryStream(RunFileEdit.Write(Original)));

        Assert.True(check.Verified, check.ToJson());
    }
}

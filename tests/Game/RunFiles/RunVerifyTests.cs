/*
 * Replays the recorded corpus and checks that a file alone is enough to reproduce its run.
 * RunCorpus does the recording and RunVerifier the replay, and the two results are compared.
 * Further tests check that the corpus is varied enough for this to mean something, that files stay
 * small, and that runs recorded one after another in a single game do not depend on each other.
 */
using ArenaBrawl.Game.Hosting;
using ArenaBrawl.Game.Run;

namespace ArenaBrawl.Tests.Game.RunFiles;

/// <summary>A recorded run plays again into the same run, frame for frame, from nothing but its file.</summary>
public class RunVerifyTests
{
    public static TheoryData<string> Cases => new(RunCorpus.Cases.Select(c => c.Name));

    private static RecordedRun Recorded(string name) => RunCorpus.Record(RunCorpus.Cases.Single(c => c.Name == name));

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_run_of_the_corpus_verifies_from_its_file_alone(string name)
    {
        var run = Recorded(name);

        var check = RunVerifier.Verify(new MemoryStream(run.File));

        // The JSON is passed as the failure message, so a failing case shows the verifier's own
        // report.
        Assert.True(check.Verified, check.ToJson());
        Assert.Equal(run.Result, check.Replayed);
        Assert.Null(check.FirstDifference);
    }

    [Fact]
    public void The_corpus_covers_each_mode_frame_time_and_the_continue_skill_and_herb()
    {
        var runs = RunCorpus.Cases.Select(RunCorpus.Record).ToList();

        Assert.Equal([RunMode.Normal, RunMode.Hard, RunMode.Mirror], runs.Select(r => r.Case.Mode).Distinct().Order());
        // Order sorts upwards, so the shortest frame time comes first. The floats are compared
        // exactly.
        Assert.Equal([1f / 144, 1f / 60, 1f / 30], runs.Select(r => r.Case.FrameTime).Distinct().Order());
        // Flag and name are asked for together, so a case named for a continue must really have
        // used one.
        Assert.Contains(runs, r => r.Continued && r.Case.Name.Contains("continue"));
        Assert.Contains(runs, r => r.Skill && r.Case.Name.Contains("skill"));
        Assert.Contains(runs, r => r.Herb && r.Case.Name.Contains("herb"));
        Assert.Contains(runs, r => r.Result.Outcome == RunOutcome.Result && r.Result.Score > 0);
        Assert.Contains(runs, r => r.Case.Mode == RunMode.Mirror && r.Result.MoneyEarned > 0);
    }

    [Fact]
    public void Ten_minutes_of_play_at_any_frame_rate_take_well_under_a_megabyte()
    {
        foreach (var c in RunCorpus.Cases.Where(c => c.Mode == RunMode.Normal))
        {
            var run = RunCorpus.Record(c);
            double seconds = run.Result.Frames * c.FrameTime;
            // A short run would mislead, because the fixed part of the file would be scaled up
            // along with the frames.
            Assert.True(seconds > 60, $"{c.Name} is too short to measure: {seconds:0} s");
            // Scales the size to 600 seconds: 40,000 bytes for 100 seconds is 400 a second, or
            // 240,000 for ten minutes, against a limit of 524,288.
            Assert.InRange(run.File.Length / seconds * 600, 0, 512 * 1024);
        }
    }

    [Fact]
    public void A_run_played_after_others_in_the_same_game_verifies_from_a_fresh_one()
    {
        var cases = RunCorpus.Cases;
        // The four runs share one game, while each is verified by itself. Anything a run left
        // behind that changed the next would show as a difference. The with expressions make
        // altered copies and leave the corpus cases as they are.
        var session = RunCorpus.RecordSession(
            cases.Single(c => c.Name == "mirror-60hz-strong"),
            cases.Single(c => c.Name == "normal-144hz-skill") with { MaxSeconds = 40 },
            cases.Single(c => c.Name == "mirror-60hz-strong"),
            cases.Single(c => c.Name == "normal-30hz-herb") with { Herb = false, MaxSeconds = 30 });

        Assert.All(session, run => Assert.True(RunVerifier.Verify(new MemoryStream(run.File)).Verified, run.Case.Name));
    }
}

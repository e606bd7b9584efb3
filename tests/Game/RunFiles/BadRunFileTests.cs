/*
 * Feeds faulty run files and streams to RunVerifier and RunFileReader and checks how they are
 * turned away. BadRunFiles supplies both the bytes and the words each complaint must hold, and
 * AssertRefused checks the shape of a refusal. Two tests use special streams instead of bytes, and
 * two read through RunFileReader to see what a file from another build or a shortened file still
 * yields.
 */
using ArenaBrawl.Game.Hosting;

namespace ArenaBrawl.Tests.Game.RunFiles;

/// <summary>A bad run file is refused with one line saying why; nothing escapes, and nothing is played.</summary>
public class BadRunFileTests
{
    /// <summary>
    /// The 2 GB kind is left out because Make has no case for it and would throw; a stream with a
    /// false length covers it below.
    /// </summary>
    public static TheoryData<string> Kinds => new(BadRunFiles.Kinds.Select(k => k.Name).Where(k => k != "a 2 GB file"));

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_bad_file_is_unreadable_with_one_line_that_says_why(string kind)
    {
        var check = RunVerifier.Verify(new MemoryStream(BadRunFiles.Make(kind)));

        AssertRefused(check, BadRunFiles.Kinds.Single(k => k.Name == kind).Says);
    }

    [Fact]
    public void A_stream_that_claims_2_GB_is_refused_before_it_is_read()
    {
        AssertRefused(RunVerifier.Verify(new BadRunFiles.ClaimsTwoGigabytes(BadRunFiles.GoodHead)), "larger than any run file");
    }

    [Fact]
    public void A_stream_that_never_ends_is_refused_at_its_first_bad_block()
    {
        // The zeros after the good head are taken as a block, and that block must already fail, or
        // reading would go on without end.
        AssertRefused(RunVerifier.Verify(new BadRunFiles.Endless(BadRunFiles.GoodHead)), "damaged");
    }

    [Fact]
    public void The_file_kept_from_another_build_is_of_another_build()
    {
        var record = RunFileReader.Read(File.OpenRead(BadRunFiles.OtherBuild));

        // The same build could only have recorded it if no rule had changed since the file was kept.
        Assert.NotEqual(BuildId.Current, record.Start.BuildId);
        Assert.NotNull(record.Result);
    }

    [Fact]
    public void A_file_cut_anywhere_reads_as_unfinished_never_as_damaged()
    {
        var good = RunCorpus.Record(RunCorpus.Cases.Single(c => c.Name == "mirror-30hz")).File;
        // Starts one byte past the head and moves on by 7, to land at many different places inside
        // the blocks. Two outcomes pass: a record without a result, or the message about the
        // start. Another kind of exception fails the test.
        for (int length = RunFileFormat.HeadBytes + 1; length < good.Length; length += 7)
        {
            try
            {
                var record = RunFileReader.Read(new MemoryStream(good[..length]));
                Assert.Null(record.Result);
            }
            catch (RunFileException e)
            {
                Assert.Contains("cut short before its start", e.Message);
            }
        }
    }

    private static void AssertRefused(VerifyResult check, string says)
    {
        Assert.Equal(Verdict.Unreadable, check.Verdict);
        Assert.Contains(says, check.Problem);
        Assert.DoesNotContain('\n', check.Problem!);
        // No replayed result means the refusal came without a run being played to its end.
        Assert.Null(check.Replayed);
    }
}

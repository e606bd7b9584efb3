using ArenaBrawl.Tests.Game.RunFiles;

namespace ArenaBrawl.Tests.EndToEnd;

/// <summary>
/// The corpus, recorded here, verifies in the real program: another process, compiled ahead for this
/// machine, under each runtime setting that changes how the code is compiled or how memory is kept. And a
/// bad file ends the program with one line and exit code 2.
/// </summary>
public class RunFileProgramTests : IClassFixture<RunFileProgramTests.Corpus>
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);

    private readonly Corpus corpus;

    public RunFileProgramTests(Corpus corpus) => this.corpus = corpus;

    /// <summary>The corpus's run files, recorded once for the class into a folder of their own.</summary>
    public sealed class Corpus : IDisposable
    {
        public Corpus()
        {
            Directory.CreateDirectory(Folder);
            foreach (var c in RunCorpus.Cases) File.WriteAllBytes(Path.Combine(Folder, c.Name + ".abrun"), RunCorpus.Record(c).File);
        }

        public string Folder { get; } = Path.Combine(Path.GetTempPath(), "arena-runs-" + Guid.NewGuid().ToString("N"));

        public IEnumerable<string> Files => RunCorpus.Cases.Select(c => Path.Combine(Folder, c.Name + ".abrun"));

        public void Dispose() => Directory.Delete(Folder, recursive: true);
    }

    public static TheoryData<string, string> Settings => new()
    {
        { "DOTNET_TieredCompilation", "0" },
        { "DOTNET_TC_QuickJitForLoops", "0" },
        { "DOTNET_ReadyToRun", "0" },
        { "DOTNET_gcServer", "1" },
        { "DOTNET_TieredPGO", "0" },
    };

    [Theory]
    [MemberData(nameof(Settings))]
    public void Every_corpus_run_verifies_in_another_process_under_the_setting(string variable, string value)
    {
        var environment = new Dictionary<string, string> { [variable] = value };
        var results = corpus.Files.AsParallel().WithDegreeOfParallelism(3)
            .Select(file => (file, run: DesktopProgram.Run(["--verify", file], display: null, Limit, environment))).ToList();

        foreach (var (file, run) in results)
        {
            Assert.True(run.ExitCode == 0, $"{Path.GetFileName(file)} with {variable}={value}: exit {run.ExitCode}\n{run.Output}");
            Assert.StartsWith("{\"verified\":true,", run.Stdout);
        }
    }

    public static TheoryData<string> BadKinds => new(BadRunFiles.Kinds.Select(k => k.Name));

    [Theory]
    [MemberData(nameof(BadKinds))]
    public void A_bad_run_file_ends_the_program_with_one_line_and_exit_2(string kind)
    {
        string file = Path.Combine(corpus.Folder, "bad-" + kind.Replace(' ', '-') + ".abrun");
        if (kind == "a 2 GB file")
        {
            // Sparse: it takes no room on the disk, but says it is 2 GB long.
            using var sparse = new FileStream(file, FileMode.Create);
            sparse.Write(BadRunFiles.GoodHead);
            sparse.SetLength(2L * 1024 * 1024 * 1024);
        }
        else File.WriteAllBytes(file, BadRunFiles.Make(kind));

        var run = DesktopProgram.Run(["--verify", file], display: null, Limit);

        Assert.Equal(2, run.ExitCode);
        Assert.Equal("", run.Stdout);
        var lines = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.StartsWith("arena-brawl: The run file ", lines[0]);
        Assert.Contains(BadRunFiles.Kinds.Single(k => k.Name == kind).Says, lines[0]);
    }

    [Fact]
    public void An_edited_run_file_does_not_verify_and_the_program_says_where_with_exit_1()
    {
        var r = RunFileEdit.Read(File.ReadAllBytes(corpus.Files.First()));
        var frames = r.Frames.ToList();
        frames[300] = frames[300] with { Dt = frames[300].Dt * 2 };
        string file = Path.Combine(corpus.Folder, "edited.abrun");
        File.WriteAllBytes(file, RunFileEdit.Write(r.Start, frames, r.Touches, r.Result));

        var run = DesktopProgram.Run(["--verify", file], display: null, Limit);

        Assert.Equal(1, run.ExitCode);
        Assert.StartsWith("{\"verified\":false,", run.Stdout);
        Assert.Contains("\"first_difference\":300", run.Stdout);
    }
}

using ArenaBrawl.Game.Hosting;

namespace ArenaBrawl.Tests.EndToEnd;

/// <summary>What the built program says of itself: the version in version.txt and the build of the rules it plays by.</summary>
public class VersionTests
{
    [Fact]
    public void The_program_prints_the_version_of_version_txt_and_the_build_id_of_the_rules_it_was_built_from()
    {
        var run = DesktopProgram.Run(["--version"], display: null, TimeSpan.FromSeconds(60));

        Assert.True(run.ExitCode == 0, run.Output);
        // The program's rules were compiled ahead; the tests load the same assemblies as they came from the compiler.
        Assert.Equal($"Arena Brawl {VersionFile()}, rules build {RulesBuild.Id()}", run.Stdout.Trim());
        Assert.Matches("^[0-9a-f]{12}$", RulesBuild.Id());
        Assert.Equal(VersionFile(), GameVersion.Text);
    }

    private static string VersionFile()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "version.txt"))) folder = folder.Parent!;
        return File.ReadAllText(Path.Combine(folder.FullName, "version.txt")).Trim();
    }
}

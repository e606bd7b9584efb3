/*
 * Checks how a web link is handed to the system's opener, without starting any process.
 * BrowserLink receives a log action, a start action and a platform, so each test can pose as any
 * system and inspect the ProcessStartInfo that would have been started.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using ArenaBrawl.Platform;

namespace ArenaBrawl.Tests.Platform;

public sealed class BrowserLinkTests
{
    // Characters a command shell would act on; they must reach the opener as they are, in one argument.
    private const string TrickyLink = "https://store.example.org/arena-brawl?ref=game&x=$(touch%20pwned);echo|cat`id`";

    /// <summary>
    /// Filled in place of a real process start; a refused link must leave it empty.
    /// </summary>
    private readonly List<ProcessStartInfo> started = [];
    private readonly List<string> log = [];

    private BrowserLink On(OSPlatform system) => new(log.Add, started.Add, system);

    public static TheoryData<string, string> Openers => new()
    {
        { "LINUX", "xdg-open" },
        { "OSX", "open" },
    };

    [Theory]
    [MemberData(nameof(Openers))]
    public void The_link_is_the_openers_one_argument_with_no_shell_between(string system, string opener)
    {
        Assert.True(On(OSPlatform.Create(system)).Open(TrickyLink));

        var start = Assert.Single(started);
        Assert.Equal(opener, start.FileName);
        Assert.False(start.UseShellExecute);
        // Compared with the parsed link's escaped form, which is what the opener receives. A
        // single list entry means that no character in it can split the argument.
        Assert.Equal([new Uri(TrickyLink).AbsoluteUri], start.ArgumentList);
        Assert.Equal("", start.Arguments);
        Assert.Empty(log);
    }

    [Fact]
    public void Windows_hands_the_link_to_its_own_default_handler_not_to_cmd()
    {
        On(OSPlatform.Windows).Open(TrickyLink);

        var start = Assert.Single(started);
        // The link itself is the file name here, and UseShellExecute lets Windows look up its
        // handler.
        Assert.Equal(new Uri(TrickyLink).AbsoluteUri, start.FileName);
        Assert.True(start.UseShellExecute);
        Assert.Empty(start.ArgumentList);
    }

    /// <summary>
    /// Covers other schemes, a word that looks like an option, an address without a scheme and an
    /// empty text.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("--help")]
    [InlineData("store.example.org/arena-brawl")]
    [InlineData("")]
    public void Anything_but_a_web_link_is_refused_with_a_line_in_the_log(string link)
    {
        Assert.False(On(OSPlatform.Linux).Open(link));

        Assert.Empty(started);
        Assert.Single(log);
    }

    [Fact]
    public void A_machine_without_an_opener_gets_a_line_in_the_log_not_a_crash()
    {
        // Process.Start throws a Win32Exception when the executable is not found, so the start
        // action does the same.
        var link = new BrowserLink(log.Add, _ => throw new Win32Exception(2, "No such file or directory"), OSPlatform.Linux);

        Assert.False(link.Open("https://store.example.org/arena-brawl"));

        Assert.Contains("No such file or directory", Assert.Single(log));
    }
}

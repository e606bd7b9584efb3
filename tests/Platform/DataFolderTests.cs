/*
 * Checks how DataFolder turns a wished-for path into a usable folder, and how it fails. Resolve
 * runs against real directories under a temporary folder that is removed after each test, while
 * LinuxFolder only computes a path from its two strings. Failures must arrive as a
 * DataFolderException with a one-line message.
 */
using System.Runtime.Versioning;
using ArenaBrawl.Platform;

namespace ArenaBrawl.Tests.Platform;

public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_given_folder_is_created_and_returned_in_full()
    {
        // The path holds a detour and a space: profiles/../player one must come back as player one
        // directly under the temporary folder.
        var wanted = Path.Combine(folder.Path, "profiles", "..", "player one");

        var resolved = DataFolder.Resolve(wanted);

        Assert.Equal(Path.Combine(folder.Path, "player one"), resolved);
        Assert.True(Directory.Exists(resolved));
        // Whatever Resolve does to try the folder, it must leave nothing behind in it.
        Assert.Empty(Directory.EnumerateFileSystemEntries(resolved));
    }

    [Theory]
    [InlineData("/home/player/.data", "/home/player/.data/arena-brawl")]
    [InlineData(null, "/home/player/.local/share/arena-brawl")]
    [InlineData("", "/home/player/.local/share/arena-brawl")]
    [InlineData("relative/data", "/home/player/.local/share/arena-brawl")]
    public void On_linux_the_folder_follows_xdg_data_home_when_it_is_absolute(string? xdgDataHome, string expected)
    {
        Assert.Equal(expected, DataFolder.LinuxFolder(xdgDataHome, "/home/player"));
    }

    [Fact]
    public void A_folder_that_cannot_be_created_throws_one_line_naming_it()
    {
        File.WriteAllText(folder.File("plain-file"), "");
        // A path below a plain file cannot be created by any user, so this needs no permission
        // setup.
        var wanted = Path.Combine(folder.File("plain-file"), "data");

        var error = Assert.Throws<DataFolderException>(() => DataFolder.Resolve(wanted));

        Assert.Contains(wanted, error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }

    [Fact]
    public void An_empty_path_is_refused()
    {
        Assert.Throws<DataFolderException>(() => DataFolder.Resolve(" "));
    }

    [PermissionFact]
    [UnsupportedOSPlatform("windows")]
    public void A_read_only_folder_throws_one_line_naming_it()
    {
        var wanted = folder.File("locked");
        Directory.CreateDirectory(wanted);
        // The folder exists and can be listed; only writing into it fails.
        File.SetUnixFileMode(wanted, UnixFileMode.UserRead | UnixFileMode.UserExecute);

        var error = Assert.Throws<DataFolderException>(() => DataFolder.Resolve(wanted));

        Assert.Contains($"Cannot write to the data folder {wanted}", error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }
}

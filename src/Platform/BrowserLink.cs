using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace ArenaBrawl.Platform;

/// <summary>
/// Opens web links in the system's browser: xdg-open on Linux, open on macOS, the shell's default handler on
/// Windows. The link is always one argument of the opener and never passes through a command shell, so
/// nothing in it can run a command; anything but an http or https link is refused.
/// </summary>
public sealed class BrowserLink
{
    private readonly Action<string> log;
    private readonly Action<ProcessStartInfo> start;
    private readonly OSPlatform system;

    /// <param name="log">Takes one line when a link is refused or cannot be opened.</param>
    /// <param name="start">Starts the opener; tests pass a fake.</param>
    public BrowserLink(Action<string> log, Action<ProcessStartInfo>? start = null, OSPlatform? system = null)
    {
        this.log = log;
        this.start = start ?? StartProcess;
        this.system = system ?? CurrentSystem();
    }

    /// <summary>Hands the link to the system's opener; false when it is refused or the opener cannot be started.</summary>
    public bool Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            log($"Not opening '{url}': only web links are opened.");
            return false;
        }
        try
        {
            start(OpenerFor(uri.AbsoluteUri, system));
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log($"Could not open {uri.AbsoluteUri}: {OneLine.Of(e)}");
            return false;
        }
    }

    /// <summary>The process that opens <paramref name="url"/> on <paramref name="os"/>.</summary>
    internal static ProcessStartInfo OpenerFor(string url, OSPlatform os)
    {
        // Windows hands the link to its registered browser itself (ShellExecute); no cmd.exe is involved.
        if (os == OSPlatform.Windows) return new ProcessStartInfo(url) { UseShellExecute = true };
        var opener = new ProcessStartInfo(os == OSPlatform.OSX ? "open" : "xdg-open") { UseShellExecute = false };
        opener.ArgumentList.Add(url);
        return opener;
    }

    private static void StartProcess(ProcessStartInfo info)
    {
        using var process = Process.Start(info);
    }

    private static OSPlatform CurrentSystem() =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows : OperatingSystem.IsMacOS() ? OSPlatform.OSX : OSPlatform.Linux;
}

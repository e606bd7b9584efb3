using System.Diagnostics;
using System.Runtime.InteropServices;

namespace ArenaBrawl.Bench;

/// <summary>
/// One measured run of a program: started, waited for and reaped here, so the system's own accounting
/// of the finished child gives its peak resident memory. Runs in a process of its own (the bench starts
/// itself with "child-run"), because that accounting keeps the largest child a process ever had.
/// </summary>
internal static partial class ChildRun
{
    public const string Verb = "child-run";

    /// <summary>
    /// Runs the program, watching for its first frame on the screen and for <paramref name="picture"/> to
    /// appear; prints "WALL_MS PICTURE_MS PEAK_KB EXIT_CODE FIRST_FRAME_MS".
    /// </summary>
    public static int Run(string picture, string program, string[] args)
    {
        File.Delete(picture);
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (string a in args) start.ArgumentList.Add(a);
        long t0 = Stopwatch.GetTimestamp();
        var firstPaint = FirstPaint.Watch(t0);
        using var child = Process.Start(start)!;
        child.OutputDataReceived += (_, _) => { };
        child.ErrorDataReceived += (_, _) => { };
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        double pictureMs = double.NaN;
        while (!child.HasExited)
        {
            if (double.IsNaN(pictureMs) && File.Exists(picture)) pictureMs = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            Thread.Sleep(1);
        }
        child.WaitForExit();
        double wallMs = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        if (double.IsNaN(pictureMs) && File.Exists(picture)) pictureMs = wallMs;
        long peakKb = PeakChildKb();
        double frameMs = firstPaint?.FirstFrameMs(timeoutMs: 1000) ?? double.NaN;
        Console.WriteLine(FormattableString.Invariant($"{wallMs:0.0} {pictureMs:0.0} {peakKb} {child.ExitCode} {frameMs:0.0}"));
        return 0;
    }

    private static long PeakChildKb()
    {
        if (!OperatingSystem.IsLinux()) return 0;
        var usage = new RUsage();
        return getrusage(ChildrenWho, ref usage) == 0 ? usage.MaxRss : 0;
    }

    private const int ChildrenWho = -1;

    [StructLayout(LayoutKind.Sequential)]
    private struct RUsage
    {
        public long UserSec, UserUsec, SysSec, SysUsec;
        public long MaxRss, IxRss, IdRss, IsRss, MinFlt, MajFlt, NSwap, InBlock, OuBlock, MsgSnd, MsgRcv, NSignals, NVCsw, NIvCsw;
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial int getrusage(int who, ref RUsage usage);
}

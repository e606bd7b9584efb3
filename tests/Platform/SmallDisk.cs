using System.Diagnostics;

namespace ArenaBrawl.Tests.Platform;

/// <summary>
/// A 1 MB tmpfs (room for a first start's log) mounted over a test's folder, which a filler file can fill to the last block. Mounting
/// needs root on Linux; <see cref="SmallDiskFactAttribute"/> skips where the machine refuses it.
/// </summary>
internal sealed class SmallDisk : IDisposable
{
    private readonly string path;
    private string Filler => Path.Combine(path, "filler");

    private SmallDisk(string path) => this.path = path;

    /// <summary>Null when mounting works here, else why not.</summary>
    public static readonly Lazy<string?> RefusedBecause = new(() =>
    {
        if (!OperatingSystem.IsLinux())
            return "a tmpfs needs Linux";
        if (Environment.UserName != "root")
            return "mounting a small tmpfs needs root";
        var probe = Directory.CreateTempSubdirectory("arena-brawl-mount-probe-");
        try
        {
            if (!Mount(probe.FullName))
                return "mount refused a small tmpfs here";
            Unmount(probe.FullName);
            return null;
        }
        finally
        {
            probe.Delete();
        }
    });

    public static SmallDisk MountOn(string emptyFolder)
    {
        if (!Mount(emptyFolder))
            throw new InvalidOperationException($"mount refused a tmpfs on {emptyFolder}");
        return new SmallDisk(emptyFolder);
    }

    /// <summary>Writes a filler file until the disk has no block left.</summary>
    public void Fill()
    {
        using var filler = new FileStream(Filler, FileMode.Append, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[4096];
        try
        {
            while (true)
                filler.Write(block);
        }
        catch (IOException)
        {
            // No space left: the disk is full.
        }
    }

    /// <summary>
    /// Empties and removes the filler. Emptied first: a program that another test of this process is starting
    /// holds this process's open files until it runs its own code, and a file only removed would keep its
    /// blocks for as long as that lasts.
    /// </summary>
    public void Free()
    {
        new FileStream(Filler, FileMode.Truncate, FileAccess.Write).Dispose();
        File.Delete(Filler);
    }

    public void Dispose() => Unmount(path);

    private static bool Mount(string folder) => Run("mount", "-t", "tmpfs", "-o", "size=1m", "tmpfs", folder);

    // Another test of this process may be starting a program at that moment: until the child runs its own
    // code it still holds what this process has open or mapped on the disk, and the unmount is refused as
    // busy. A lazy unmount then takes the disk off the folder at once and frees it when the child lets go.
    private static void Unmount(string folder)
    {
        if (!Run("umount", folder)) Run("umount", "--lazy", folder);
    }

    private static bool Run(string program, params string[] arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
            process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}

/// <summary>A test on a real full disk: skipped, with the reason, where a small tmpfs cannot be mounted.</summary>
public sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute()
    {
        if (SmallDisk.RefusedBecause.Value is { } reason)
            Skip = reason;
    }
}

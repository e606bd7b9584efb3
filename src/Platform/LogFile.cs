using System.Globalization;

namespace ArenaBrawl.Platform;

/// <summary>
/// The game's debug log: dataDir/arena-brawl.log, one dated line per message, flushed as written. It stays
/// small: past <see cref="MaxBytes"/> the file becomes arena-brawl.log.1 (replacing the one before) and a
/// fresh one is started. The log is a convenience: one that cannot be written (a full disk, or a pipe, a
/// device or a folder in its place) never stops the game or costs it a value: one line says why, and the
/// lines go only to the echo from then on.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "arena-brawl.log";
    public const long MaxBytes = 256 * 1024;

    private readonly object gate = new();
    private readonly TextWriter? echo;
    private readonly Action<string> problem;
    private readonly Func<DateTime> now;
    private StreamWriter? writer;

    private LogFile(string path, TextWriter? echo, Action<string> problem, Func<DateTime> now)
    {
        FilePath = path;
        this.echo = echo;
        this.problem = problem;
        this.now = now;
        writer = OpenWriter();
    }

    public string FilePath { get; }

    /// <summary>The previous file, kept after a rotation.</summary>
    public string OlderFilePath => FilePath + ".1";

    /// <param name="echo">Also takes every line as it is written (the terminal, with --verbose), or null.</param>
    /// <param name="problem">Takes the one line saying why the file cannot be written, if it comes to that.</param>
    public static LogFile Open(string dataDir, TextWriter? echo, Action<string> problem, Func<DateTime>? now = null) =>
        new(Path.Combine(dataDir, FileName), echo, problem, now ?? (() => DateTime.Now));

    /// <summary>Writes one line; line breaks inside <paramref name="message"/> become spaces. Safe from any thread.</summary>
    public void Write(string message)
    {
        var line = $"{now().ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)} {OneLine.Of(message)}";
        lock (gate)
        {
            echo?.WriteLine(line);
            if (writer == null) return;
            try
            {
                writer.WriteLine(line);
                if (writer.BaseStream.Length >= MaxBytes) Rotate();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                GiveUp(e);
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
            Close();
    }

    private void Rotate()
    {
        writer!.Dispose();
        writer = OpenWriter();
    }

    // A file already past the limit is moved aside first, so the log starts small. Only a regular file is
    // written: opening a pipe would wait for a reader for ever, and a device takes the lines nowhere.
    private StreamWriter? OpenWriter()
    {
        if (InputFile.NotAFile(FilePath) is { } kind)
        {
            problem($"The log {FilePath} is {kind}, not a file; going on without it.");
            return null;
        }
        try
        {
            var existing = new FileInfo(FilePath);
            if (existing.Exists && existing.Length >= MaxBytes)
                File.Move(FilePath, OlderFilePath, overwrite: true);
            var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            return new StreamWriter(stream) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GiveUp(e);
            return null;
        }
    }

    private void GiveUp(Exception e)
    {
        Close();
        problem($"Cannot write the log {FilePath}: {OneLine.Of(e)}; going on without it.");
    }

    // The lines a failed write left in the writer's buffer are flushed once more when it closes, and fail
    // again: they are let go, as the file is.
    private void Close()
    {
        try
        {
            writer?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        writer = null;
    }
}

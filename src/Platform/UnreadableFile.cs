using System.Globalization;

namespace ArenaBrawl.Platform;

/// <summary>Moves a save file that cannot be read out of the way, with its log files, keeping every byte.</summary>
internal static class UnreadableFile
{
    // SQLite keeps a database's log beside it under these endings; they belong to the file and move with it.
    private static readonly string[] Companions = ["-wal", "-shm", "-journal"];

    /// <summary>True when a log or journal of <paramref name="path"/> lies beside it.</summary>
    public static bool HasCompanions(string path) => Companions.Any(ending => File.Exists(path + ending));

    /// <summary>
    /// Renames <paramref name="path"/> (a file, or a folder or pipe in its place; or nothing, when only its logs
    /// are left) to path.unreadable-yyyyMMdd-HHmmss (plus -2, -3... when taken), its logs with it, and returns the new name.
    /// </summary>
    public static string MoveAside(string path, DateTime now)
    {
        var target = FreeName($"{path}.unreadable", now);

        if (Directory.Exists(path))
            Directory.Move(path, target);
        else if (File.Exists(path))
            File.Move(path, target);
        foreach (var ending in Companions)
        {
            if (File.Exists(path + ending))
                File.Move(path + ending, target + ending);
        }
        return target;
    }

    /// <summary>Moves only the log files of <paramref name="path"/> to path.foreign-log-yyyyMMdd-HHmmss-wal (and -shm); returns the name without its ending.</summary>
    public static string MoveLogAside(string path, DateTime now)
    {
        var target = FreeName($"{path}.foreign-log", now);
        foreach (var ending in Companions)
        {
            if (File.Exists(path + ending))
                File.Move(path + ending, target + ending);
        }
        return target + "-wal";
    }

    private static string FreeName(string stem, DateTime now)
    {
        var stamp = now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{stem}-{stamp}";
        for (var n = 2; Taken(target); n++)
            target = $"{stem}-{stamp}-{n}";
        return target;
    }

    private static bool Taken(string target) => File.Exists(target) || Directory.Exists(target) || HasCompanions(target);
}

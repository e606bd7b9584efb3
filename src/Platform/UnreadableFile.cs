using System.Globalization;

namespace ArenaBrawl.Platform;

/// <summary>Moves a save file that cannot be read out of the way, with its log files, keeping every byte.</summary>
internal static class UnreadableFile
{
    // SQLite keeps a database's log beside it under these endings; they belong to the file and move with it.
    private static readonly string[] Companions = ["-wal", "-shm", "-journal"];

    /// <summary>Renames <paramref name="path"/> to path.unreadable-yyyyMMdd-HHmmss (plus -2, -3... when taken) and returns the new name.</summary>
    public static string MoveAside(string path, DateTime now)
    {
        var stamp = now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{path}.unreadable-{stamp}";
        for (var n = 2; Taken(target); n++)
            target = $"{path}.unreadable-{stamp}-{n}";

        File.Move(path, target);
        foreach (var ending in Companions)
        {
            if (File.Exists(path + ending))
                File.Move(path + ending, target + ending);
        }
        return target;
    }

    private static bool Taken(string target) => File.Exists(target) || Companions.Any(ending => File.Exists(target + ending));
}

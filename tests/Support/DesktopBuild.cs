namespace ArenaBrawl.Testing;

/// <summary>
/// The desktop program's own build output, the one `dotnet run --project src/Desktop` starts:
/// src/Desktop/bin/CONFIGURATION/TFM, found from a test's or the bench's output, bin/CONFIGURATION/TFM of
/// the same configuration.
/// </summary>
public static class DesktopBuild
{
    /// <summary>The path of <paramref name="file"/> (e.g. "arena-brawl.dll") in that output; it must have been built.</summary>
    public static string File(string file)
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string framework = here.Name, configuration = here.Parent!.Name;
        var root = here;
        while (root != null && !System.IO.File.Exists(Path.Combine(root.FullName, "ArenaBrawl.slnx"))) root = root.Parent;
        if (root == null) throw new InvalidOperationException($"No ArenaBrawl.slnx above {here.FullName}.");
        string path = Path.Combine(root.FullName, "src", "Desktop", "bin", configuration, framework, file);
        if (!System.IO.File.Exists(path)) throw new InvalidOperationException($"{path} is missing: build the solution first.");
        return path;
    }
}

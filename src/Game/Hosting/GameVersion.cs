using System.Reflection;

namespace ArenaBrawl.Game.Hosting;

/// <summary>The game's version, as version.txt gave it to the build.</summary>
public static class GameVersion
{
    public static string Text { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
}

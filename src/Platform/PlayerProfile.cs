using System.Text.Json;

namespace ArenaBrawl.Platform;

/// <summary>Who the player is on the board server: the id and name it gave, kept in the data folder's online-player.json.</summary>
internal sealed record PlayerProfile(string Id, string Name)
{
    public const string FileName = "online-player.json";

    public static PlayerProfile? Load(string dataDir)
    {
        var path = Path.Combine(dataDir, FileName);
        try
        {
            if (!File.Exists(path) || new FileInfo(path).Length > 4096) return null;
            return JsonSerializer.Deserialize<PlayerProfile>(File.ReadAllBytes(path)) is { Id.Length: > 0, Name.Length: > 0 } p ? p : null;
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            return null;
        }
    }

    public void Save(string dataDir) => DurableFile.Write(Path.Combine(dataDir, FileName), JsonSerializer.SerializeToUtf8Bytes(this));
}

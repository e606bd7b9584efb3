using System.Buffers.Text;
using System.Text.Json;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Platform;

/// <summary>A run waiting to be sent: its outbox file's name, its token and its file.</summary>
internal sealed record OutboxEntry(string Id, OnlineToken Token, byte[] File);

/// <summary>
/// Runs waiting to be sent to the board server, one file each in the data folder's outbox/: written whole
/// (beside, flushed, renamed), so a run survives the game being killed or the machine stopping, and is sent
/// at the next start. An entry goes once the server has taken or refused it.
/// </summary>
internal sealed class RunOutbox(string dataDir)
{
    public const string FolderName = "outbox";

    private const string Extension = ".json";

    // A run file is at most 1 MiB; its entry holds it in base-64 beside the token.
    private const long MaxEntryBytes = 2 * 1024 * 1024;

    public string Folder { get; } = Path.Combine(dataDir, FolderName);

    /// <summary>Keeps the run; returns its entry once the file is on the disk.</summary>
    public OutboxEntry Add(OnlineToken token, byte[] file)
    {
        string id = $"run-{DateTime.UtcNow:yyyyMMdd-HHmmss-fff}-{Guid.NewGuid():N}"[..44];
        var body = JsonSerializer.SerializeToUtf8Bytes(new Stored(token.Board, token.Token, token.Seed, token.TakenAt, Base64Url.EncodeToString(file)));
        DurableFile.Write(Path.Combine(Folder, id + Extension), body);
        return new OutboxEntry(id, token, file);
    }

    /// <summary>Every whole entry, oldest first; one that does not read is set aside, never sent.</summary>
    public IReadOnlyList<OutboxEntry> All(Action<string> log)
    {
        if (!Directory.Exists(Folder)) return [];
        DurableFile.RemoveLeftovers(Folder);
        var entries = new List<OutboxEntry>();
        foreach (var path in Directory.EnumerateFiles(Folder, "run-*" + Extension).Order(StringComparer.Ordinal))
        {
            if (Read(path) is { } entry) entries.Add(entry);
            else
            {
                log($"online: the outbox entry {Path.GetFileName(path)} does not read; it is set aside");
                File.Move(path, path + ".unreadable", overwrite: true);
            }
        }
        return entries;
    }

    public void Remove(string id) => File.Delete(Path.Combine(Folder, id + Extension));

    private static OutboxEntry? Read(string path)
    {
        try
        {
            if (new FileInfo(path).Length > MaxEntryBytes) return null;
            var stored = JsonSerializer.Deserialize<Stored>(File.ReadAllBytes(path));
            if (stored is not { Board.Length: > 0, Token.Length: > 0, File.Length: > 0 }) return null;
            var file = Base64Url.DecodeFromChars(stored.File);
            return new OutboxEntry(Path.GetFileNameWithoutExtension(path), new OnlineToken(stored.Token, stored.Board, stored.Seed, stored.TakenAt), file);
        }
        catch (Exception e) when (e is JsonException or FormatException or IOException)
        {
            return null;
        }
    }

    private sealed record Stored(string Board, string Token, int Seed, DateTime TakenAt, string File);
}

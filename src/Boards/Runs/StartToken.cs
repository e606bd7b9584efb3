using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using ArenaBrawl.Boards.Ranking;

namespace ArenaBrawl.Boards.Runs;

/// <summary>What a start token says: who may play which board, with which seed, from when.</summary>
public sealed record StartToken(string Id, string Player, string Board, string Mode, int Seed, long IssuedAt);

/// <summary>
/// Makes and reads start tokens: the facts as JSON and the server's signature over them, both base-64 (URL
/// alphabet), joined by a dot. The server keeps nothing when it hands one out; a token is spent by the run
/// submitted with it (runs.token_id is unique), so each token ranks at most one run.
/// </summary>
public sealed class StartTokens(ServerKey key)
{
    private static readonly byte[] Label = "arena-brawl-boards start token v1\n"u8.ToArray();

    public string Issue(string player, BoardName board, long issuedAt)
    {
        int seed = board.Day is { } day ? DailySeed(day) : RandomNumberGenerator.GetInt32(int.MaxValue);
        var token = new StartToken(Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16)), player, board.Name, board.Mode, seed, issuedAt);
        var facts = JsonSerializer.SerializeToUtf8Bytes(token);
        return Base64Text.Encode(facts) + "." + Base64Text.Encode(key.Sign(Signed(facts)));
    }

    /// <summary>The token's facts when the server signed them; null for anything else.</summary>
    public StartToken? Read(string? text)
    {
        if (text == null) return null;
        int dot = text.IndexOf('.');
        if (dot <= 0) return null;
        var facts = Base64Text.Decode(text[..dot]);
        var signature = Base64Text.Decode(text[(dot + 1)..]);
        if (facts == null || signature is not { Length: 64 } || !key.Verify(Signed(facts), signature)) return null;
        try
        {
            return JsonSerializer.Deserialize<StartToken>(facts);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// The day's seed, the same for every player and every instance sharing the key, and not known before
    /// the day to anyone without the key.
    /// </summary>
    public int DailySeed(DateOnly day)
    {
        var mac = HMACSHA256.HashData(key.Secret, Encoding.UTF8.GetBytes("daily seed " + day.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture)));
        return BitConverter.ToInt32(mac, 0) & int.MaxValue;
    }

    private static byte[] Signed(byte[] facts) => [.. Label, .. facts];
}

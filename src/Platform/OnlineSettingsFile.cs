using System.Text.Json;
using System.Text.Json.Nodes;

namespace ArenaBrawl.Platform;

/// <summary>
/// The settings file's "online": {"server": "http://127.0.0.1:5080", "enabled": false}. The address is the
/// only place the game ever sends to; "enabled" is the ONLINE switch of the options panel.
/// </summary>
public static class OnlineSettingsFile
{
    public const string Member = "online";

    public static OnlineSettings Read(JsonElement value, Func<string, Exception> fail)
    {
        if (value.ValueKind != JsonValueKind.Object)
            throw fail($"\"{Member}\" must be an object, not {JsonInput.Describe(value)}");
        var online = OnlineSettings.Default;
        foreach (var member in JsonInput.Members(value, fail))
        {
            online = member.Name switch
            {
                "server" => online with { Server = SettingsFile.ReadUrl(member, fail) },
                "enabled" => online with { Enabled = SettingsFile.ReadFlag(member, $"{Member}.{member.Name}", fail) },
                _ => throw fail($"unknown member \"{Member}.{member.Name}\" (known: server, enabled)"),
            };
        }
        return online;
    }

    /// <summary>Writes the online section into the settings file, keeping everything else in it.</summary>
    public static void Save(string dataDir, OnlineSettings online)
    {
        var entry = new JsonObject { ["enabled"] = online.Enabled };
        if (online.Server.Length > 0) entry["server"] = online.Server;
        SettingsFile.SaveMember(dataDir, Member, entry);
    }
}

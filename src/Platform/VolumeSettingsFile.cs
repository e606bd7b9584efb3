/*
 * Turns the volume part of the settings JSON into a VolumeSettings record and writes one back.
 * Read starts from full volume and replaces a slider for each member it finds, sending each value
 * through Percent. Save hands SettingsFile.SaveMember an object with all three sliders, so sliders
 * absent before are written out too.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace ArenaBrawl.Platform;

/// <summary>The volume sliders in percent: master, music, effects.</summary>
public sealed record VolumeSettings(int Master = VolumeSettings.Full, int Music = VolumeSettings.Full, int Effects = VolumeSettings.Full)
{
    public const int Full = 100;

    public static readonly VolumeSettings Default = new();
}

/// <summary>The settings file's "volume": {"master": 100, "music": 80, "effects": 100}, each a whole percent.</summary>
public static class VolumeSettingsFile
{
    public const string Member = "volume";

    /// <summary>
    /// The caller's fail builds the exception and this code throws it, so the caller chooses the
    /// exception type. Sliders left out stay at 100: {"music": 80} gives 100, 80, 100.
    /// </summary>
    public static VolumeSettings Read(JsonElement value, Func<string, Exception> fail)
    {
        if (value.ValueKind != JsonValueKind.Object)
            throw fail($"\"{Member}\" must be an object, not {JsonInput.Describe(value)}");
        var volume = VolumeSettings.Default;
        foreach (var member in JsonInput.Members(value, fail))
        {
            volume = member.Name switch
            {
                "master" => volume with { Master = Percent(member, fail) },
                "music" => volume with { Music = Percent(member, fail) },
                "effects" => volume with { Effects = Percent(member, fail) },
                _ => throw fail($"unknown member \"{Member}.{member.Name}\" (known: master, music, effects)"),
            };
        }
        return volume;
    }

    /// <summary>Writes the sliders into the settings file, keeping everything else in it.</summary>
    public static void Save(string dataDir, VolumeSettings volume) =>
        SettingsFile.SaveMember(dataDir, Member, new JsonObject
        {
            ["master"] = volume.Master,
            ["music"] = volume.Music,
            ["effects"] = volume.Effects,
        });

    private static int Percent(JsonProperty member, Func<string, Exception> fail)
    {
        // The kind is tested first because TryGetInt32 throws on a value that is not a number. It
        // returns false for 80.5 or 3000000000, so both end in the refusal below.
        if (member.Value.ValueKind == JsonValueKind.Number && member.Value.TryGetInt32(out int percent) && percent is >= 0 and <= VolumeSettings.Full)
            return percent;
        throw fail($"\"{Member}.{member.Name}\" must be a whole number from 0 to {VolumeSettings.Full}");
    }
}

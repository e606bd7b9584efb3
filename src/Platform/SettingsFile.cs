/*
 * Turns the JSON settings file of a data folder into one immutable Settings record, and writes
 * single members back into it. Load hands the parsed root to Read, which starts from the built-in
 * defaults and lets each member found replace its part, passing nested objects to a reader of
 * their own. The same failure function goes down through these readers, so a problem at any depth
 * ends as one SettingsException naming the file. The Save methods build a JSON node and leave the
 * file work to SaveMember, which runs Read over the present contents first and writes only when
 * they pass. No state is kept between calls: the file is read afresh for each load and save.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Platform;

/// <summary>
/// The optional dataDir/settings.json, for example
/// {"integrityKeys": [7 strings of 8 characters], "reviewCheckUrl": "https://...", "storePageUrl": "https://...",
///  "reviewCheckSeconds": 5, "gameService": true, "window": {"width": 1280, "height": 720, "fullscreen": false}}.
/// Every member is optional and falls back to its built-in default; anything unexpected is refused.
/// </summary>
public static class SettingsFile
{
    public const string FileName = "settings.json";

    // The smallest 16:9 window still worth playing in, and a limit no display reaches.
    private const int MinWidth = 320;
    private const int MinHeight = 180;
    /// <summary>
    /// Bounds window places as well as sizes: ReadPlace allows this distance on either side of 0.
    /// </summary>
    private const int MaxSize = 16384;

    // A settings file is a few hundred bytes; this is far more than any hand-written one.
    private const long MaxFileBytes = 64 * 1024;

    // The connection check: long enough for a slow line, short enough that a player is not left waiting.
    private const double MinCheckSeconds = 0.5;
    private const double MaxCheckSeconds = 60;

    /// <exception cref="SettingsException">The file exists but is not valid settings.</exception>
    public static Settings Load(string dataDir)
    {
        var path = Path.Combine(dataDir, FileName);
        // A folder or a pipe of that name is not "no settings": the player meant something by it.
        if (!File.Exists(path) && !Directory.Exists(path))
            return Settings.Default;

        // The document is disposed on return, so Read must give back plain values (strings,
        // numbers, flags) and no JsonElement that still points into it.
        using var document = JsonInput.Read(path, MaxFileBytes, Failure(path));
        return Read(document.RootElement, Failure(path));
    }

    /// <summary>
    /// Binds the path once and returns a function from problem to exception. That function builds
    /// the exception without throwing it, so readers write "throw fail(...)" and the compiler knows
    /// that the path ends there.
    /// </summary>
    private static Func<string, Exception> Failure(string path) => problem => new SettingsException($"{path}: {problem}");

    /// <summary>
    /// Also serves SaveMember as a pure check, so it must stay free of side effects. A rule added
    /// here applies to saving too: a file it refuses can be neither loaded nor changed.
    /// </summary>
    private static Settings Read(JsonElement root, Func<string, Exception> fail)
    {
        if (root.ValueKind != JsonValueKind.Object)
            throw fail($"must hold a JSON object, not {JsonInput.Describe(root)}");

        // Each local starts at its default, so a member missing from the file needs no handling of
        // its own.
        var deployment = DeploymentSettings.Default;
        var window = WindowSettings.Default;
        var keys = KeySettings.Default;
        bool movePreview = true;
        var comfort = ComfortSettings.Default;
        var frames = FrameSettings.Default;
        var hints = HintSettings.Default;
        var volume = VolumeSettings.Default;
        var online = OnlineSettings.Default;
        foreach (var member in JsonInput.Members(root, fail))
        {
            // Member names are matched exactly, including case: "Window" is refused as unknown,
            // not read as "window".
            switch (member.Name)
            {
                case "integrityKeys":
                    // Five root members feed this one record, so each case copies it with one
                    // property changed. Building a new record here would drop what an earlier
                    // member had set; with both URLs in the file, the second case must keep the
                    // first one's result.
                    deployment = deployment with { IntegrityKeys = ReadKeys(member.Value, fail) };
                    break;
                case "reviewCheckUrl":
                    deployment = deployment with { ReviewCheckUrl = ReadUrl(member, fail) };
                    break;
                case "storePageUrl":
                    deployment = deployment with { StorePageUrl = ReadUrl(member, fail) };
                    break;
                case "reviewCheckSeconds":
                    deployment = deployment with { ReviewCheckTimeout = ReadTimeLimit(member, fail) };
                    break;
                case "gameService":
                    deployment = deployment with { GameServiceEnabled = ReadFlag(member, member.Name, fail) };
                    break;
                case "window":
                    window = ReadWindow(member.Value, fail);
                    break;
                case "keys":
                    keys = ReadKeyBindings(member.Value, fail);
                    break;
                case "movePreview":
                    movePreview = ReadFlag(member, member.Name, fail);
                    break;
                case ComfortMember:
                    comfort = ReadComfort(member.Value, fail);
                    break;
                case FramesMember:
                    frames = ReadFrames(member.Value, fail);
                    break;
                case HintsMember:
                    hints = ReadHints(member.Value, fail);
                    break;
                case VolumeSettingsFile.Member:
                    volume = VolumeSettingsFile.Read(member.Value, fail);
                    break;
                case OnlineSettingsFile.Member:
                    online = OnlineSettingsFile.Read(member.Value, fail);
                    break;
                default:
                    // The list of known names is plain text that nothing ties to the cases above;
                    // a new case has to be added to it by hand.
                    throw fail($"unknown member \"{member.Name}\" (known: integrityKeys, reviewCheckUrl, storePageUrl, reviewCheckSeconds, gameService, window, keys, movePreview, comfort, frames, hintsShown, volume, online)");
            }
        }
        return new Settings(deployment, window, keys, movePreview) { Comfort = comfort, Frames = frames, HintsShown = hints, Volume = volume, Online = online };
    }

    /// <summary>
    /// A constant, because a case label needs one; the reader, its messages and SaveFrames share
    /// it, so what is saved is found again under the same name.
    /// </summary>
    private const string FramesMember = "frames";
    private const string HintsMember = "hintsShown";

    // A cap below this stutters too much to play; above it no display draws.
    private const int MinFrameCap = 15;
    /// <summary>
    /// Inclusive, like the lower bound. The value 0 lies outside this range and is let through
    /// separately by ReadFrameCap.
    /// </summary>
    private const int MaxFrameCap = 1000;

    /// <summary>
    /// Starts from the defaults and replaces one property per member, so {"vsync": false} turns
    /// vsync off and leaves the readout and the cap at their defaults.
    /// </summary>
    private static FrameSettings ReadFrames(JsonElement value, Func<string, Exception> fail)
    {
        if (value.ValueKind != JsonValueKind.Object)
            throw fail($"\"{FramesMember}\" must be an object, not {JsonInput.Describe(value)}");
        var frames = FrameSettings.Default;
        foreach (var member in JsonInput.Members(value, fail))
        {
            frames = member.Name switch
            {
                "showFps" => frames with { ShowFps = ReadFlag(member, $"{FramesMember}.{member.Name}", fail) },
                "vsync" => frames with { Vsync = ReadFlag(member, $"{FramesMember}.{member.Name}", fail) },
                "frameCap" => frames with { FrameCap = ReadFrameCap(member, fail) },
                _ => throw fail($"unknown member \"{FramesMember}.{member.Name}\" (known: showFps, vsync, frameCap)"),
            };
        }
        return frames;
    }

    /// <summary>
    /// Accepts 0 or 15 to 1000: 0 and 60 pass, 14 and 1001 are refused. TryGetInt32 also fails on a
    /// fraction such as 59.5 or a number beyond 32 bits, so those get the same message. The kind is
    /// tested first because TryGetInt32 throws on anything but a number.
    /// </summary>
    private static int ReadFrameCap(JsonProperty member, Func<string, Exception> fail)
    {
        if (member.Value.ValueKind == JsonValueKind.Number && member.Value.TryGetInt32(out var cap)
            && (cap == 0 || cap is >= MinFrameCap and <= MaxFrameCap))
            return cap;
        throw fail($"\"{FramesMember}.{member.Name}\" must be 0 (the display's refresh rate) or a whole number from {MinFrameCap} to {MaxFrameCap}");
    }

    /// <summary>
    /// A hint not named counts as not yet shown, since the defaults are false.
    /// </summary>
    private static HintSettings ReadHints(JsonElement value, Func<string, Exception> fail)
    {
        if (value.ValueKind != JsonValueKind.Object)
            throw fail($"\"{HintsMember}\" must be an object, not {JsonInput.Describe(value)}");
        var hints = HintSettings.Default;
        foreach (var member in JsonInput.Members(value, fail))
        {
            hints = member.Name switch
            {
                "firstStart" => hints with { FirstStart = ReadFlag(member, $"{HintsMember}.{member.Name}", fail) },
                "mirrorLoss" => hints with { MirrorLoss = ReadFlag(member, $"{HintsMember}.{member.Name}", fail) },
                _ => throw fail($"unknown member \"{HintsMember}.{member.Name}\" (known: firstStart, mirrorLoss)"),
            };
        }
        return hints;
    }

    /// <summary>Writes the frame options into the settings file, keeping everything else in it.</summary>
    public static void SaveFrames(string dataDir, FrameSettings frames) =>
        SaveMember(dataDir, FramesMember, new JsonObject
        {
            ["showFps"] = frames.ShowFps,
            ["vsync"] = frames.Vsync,
            ["frameCap"] = frames.FrameCap,
        });

    /// <summary>Writes which first-run hints were shown into the settings file, keeping everything else in it.</summary>
    public static void SaveHintsShown(string dataDir, HintSettings hints) =>
        SaveMember(dataDir, HintsMember, new JsonObject
        {
            ["firstStart"] = hints.FirstStart,
            ["mirrorLoss"] = hints.MirrorLoss,
        });

    private const string ComfortMember = "comfort";

    /// <summary>
    /// Two of the three switches default to true, so an absent member is not the same as false
    /// here.
    /// </summary>
    private static ComfortSettings ReadComfort(JsonElement value, Func<string, Exception> fail)
    {
        if (value.ValueKind != JsonValueKind.Object)
            throw fail($"\"comfort\" must be an object, not {JsonInput.Describe(value)}");
        var comfort = ComfortSettings.Default;
        foreach (var member in JsonInput.Members(value, fail))
        {
            comfort = member.Name switch
            {
                "screenShake" => comfort with { ScreenShake = ReadFlag(member, $"comfort.{member.Name}", fail) },
                "reducedFlashes" => comfort with { ReducedFlashes = ReadFlag(member, $"comfort.{member.Name}", fail) },
                "damageNumbers" => comfort with { DamageNumbers = ReadFlag(member, $"comfort.{member.Name}", fail) },
                _ => throw fail($"unknown member \"comfort.{member.Name}\" (known: screenShake, reducedFlashes, damageNumbers)"),
            };
        }
        return comfort;
    }

    /// <summary>Writes the comfort switches into the settings file, keeping everything else in it.</summary>
    public static void SaveComfort(string dataDir, ComfortSettings comfort) =>
        SaveMember(dataDir, ComfortMember, new JsonObject
        {
            ["screenShake"] = comfort.ScreenShake,
            ["reducedFlashes"] = comfort.ReducedFlashes,
            ["damageNumbers"] = comfort.DamageNumbers,
        });

    /// <summary>
    /// Sets one member of the settings file, keeping the others as they are; the file is written beside
    /// and moved into place, so a crash mid-write leaves the old file whole.
    /// </summary>
    /// <exception cref="SettingsException">
    /// The file was edited (while the game runs) into settings a start would refuse: it is left as it is, so
    /// nothing the player wrote there is lost.
    /// </exception>
    public static void SaveMember(string dataDir, string name, JsonNode value)
    {
        // The new value itself is not checked in this method: a caller must pass a name and shape
        // that Read accepts, or the next Load refuses the whole file.
        var path = Path.Combine(dataDir, FileName);
        // With no file yet, this empty object is the base, so the first save creates a file
        // holding just the one member.
        var root = new JsonObject();
        if (File.Exists(path) || Directory.Exists(path))
        {
            // Wraps the usual failure so the message also says that nothing was written, as in
            // "<path>: unknown member "foo" (known: ...); the file is left as it is".
            Func<string, Exception> fail = problem => Failure(path)($"{problem}; the file is left as it is");
            // A hand-edited file may carry comments: they are read past, and not written back.
            using var document = JsonInput.Read(path, MaxFileBytes, fail);
            // Called only for its exceptions; the settings it returns are dropped. It must come
            // before the write below, as it is what keeps a refused file from being overwritten.
            Read(document.RootElement, fail);
            // The clone is needed because the JsonObject reads from the element later, when
            // ToJsonString runs, and by then the document has been disposed at the end of this
            // block. Create gives null only for a JSON null, which Read has already refused.
            root = JsonObject.Create(document.RootElement.Clone())!;
        }
        // Adds the member or replaces it whole; nothing is merged inside it. The node must not
        // already belong to another parent, or the assignment throws.
        root[name] = value;
        // In the same folder as the target, so the move stays on one volume. A leftover from an
        // interrupted save is simply overwritten.
        var temporary = path + ".new";
        File.WriteAllText(temporary, root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>
    /// All or nothing: the list must have exactly the count and string length RowSigner states, and
    /// a single bad entry refuses the file instead of falling back to a default key.
    /// </summary>
    private static string[] ReadKeys(JsonElement value, Func<string, Exception> fail)
    {
        var expected = $"a list of {RowSigner.KeyCount} strings of {RowSigner.KeyLength} characters";
        if (value.ValueKind != JsonValueKind.Array)
            throw fail($"\"integrityKeys\" must be {expected}, not {JsonInput.Describe(value)}");
        var keys = value.EnumerateArray().ToArray();
        if (keys.Length != RowSigner.KeyCount)
            throw fail($"\"integrityKeys\" must be {expected}, not {keys.Length} entries");
        for (var i = 0; i < keys.Length; i++)
        {
            // The kind is tested first, since GetString throws on a number or an object. The
            // message counts entries from 1, so index 0 is reported as entry 1.
            if (keys[i].ValueKind != JsonValueKind.String || keys[i].GetString()!.Length != RowSigner.KeyLength)
                throw fail($"\"integrityKeys\" entry {i + 1} must be a string of {RowSigner.KeyLength} characters");
        }
        return keys.Select(key => key.GetString()!).ToArray();
    }

    /// <summary>
    /// A value that is not a string becomes null, which Uri.TryCreate turns down, so one test
    /// covers wrong type, relative address and wrong scheme. Uri lowers the scheme's case, so an
    /// upper-case HTTPS passes as well.
    /// </summary>
    internal static string ReadUrl(JsonProperty member, Func<string, Exception> fail)
    {
        var text = member.Value.ValueKind == JsonValueKind.String ? member.Value.GetString()! : null;
        if (!Uri.TryCreate(text, UriKind.Absolute, out var url) || url.Scheme is not ("http" or "https") || url.Host.Length == 0)
            throw fail($"\"{member.Name}\" must be an http or https address");
        // Returns the text as written in the file, not the form Uri normalised it to.
        return text!;
    }

    /// <summary>
    /// Width and height are read independently: giving only one leaves the other null, and their
    /// ratio is not checked.
    /// </summary>
    private static WindowSettings ReadWindow(JsonElement value, Func<string, Exception> fail)
    {
        if (value.ValueKind != JsonValueKind.Object)
            throw fail($"\"window\" must be an object, not {JsonInput.Describe(value)}");
        var window = WindowSettings.Default;
        foreach (var member in JsonInput.Members(value, fail))
        {
            window = member.Name switch
            {
                "width" => window with { Width = ReadSize(member, MinWidth, fail) },
                "height" => window with { Height = ReadSize(member, MinHeight, fail) },
                "fullscreen" => window with { Fullscreen = ReadFlag(member, $"window.{member.Name}", fail) },
                "x" => window with { X = ReadPlace(member, fail) },
                "y" => window with { Y = ReadPlace(member, fail) },
                _ => throw fail($"unknown member \"window.{member.Name}\" (known: width, height, fullscreen, x, y)"),
            };
        }
        return window;
    }

    /// <summary>
    /// Both ends are inclusive, and the lower one depends on the side: a width of 320 passes and
    /// 319 does not, while a height may go down to 180.
    /// </summary>
    private static int ReadSize(JsonProperty member, int min, Func<string, Exception> fail)
    {
        if (member.Value.ValueKind == JsonValueKind.Number && member.Value.TryGetInt32(out var size) && size >= min && size <= MaxSize)
            return size;
        throw fail($"\"window.{member.Name}\" must be a whole number from {min} to {MaxSize}");
    }

    /// <summary>
    /// Unlike a size, a place may be negative, as for a screen left of the main one: -1920 passes
    /// because its absolute value is within 16384.
    /// </summary>
    private static int ReadPlace(JsonProperty member, Func<string, Exception> fail)
    {
        if (member.Value.ValueKind == JsonValueKind.Number && member.Value.TryGetInt32(out var at) && Math.Abs(at) <= MaxSize)
            return at;
        throw fail($"\"window.{member.Name}\" must be a whole number from {-MaxSize} to {MaxSize}");
    }

    // The action names are the game's to check; here only the shape: {"action": ["Key", ...]}.
    private static KeySettings ReadKeyBindings(JsonElement value, Func<string, Exception> fail)
    {
        if (value.ValueKind != JsonValueKind.Object)
            throw fail($"\"keys\" must be an object of actions and their keys, not {JsonInput.Describe(value)}");
        var rebound = new Dictionary<string, IReadOnlyList<string>>();
        foreach (var member in JsonInput.Members(value, fail))
        {
            // A value that is not an array becomes null, so the test below can refuse it together
            // with an empty list or an empty or non-string key name. An action therefore cannot be
            // left without keys by writing [].
            var keys = member.Value.ValueKind == JsonValueKind.Array ? member.Value.EnumerateArray().ToArray() : null;
            if (keys == null || keys.Length == 0 || keys.Any(k => k.ValueKind != JsonValueKind.String || k.GetString()!.Length == 0))
                throw fail($"\"keys.{member.Name}\" must be a list of key names, such as [\"F\", \"LeftShift\"]");
            rebound[member.Name] = keys.Select(k => k.GetString()!).ToArray();
        }
        return new KeySettings(rebound);
    }

    /// <summary>Writes the window's size, place and fullscreen into the settings file.</summary>
    public static void SaveWindow(string dataDir, WindowSettings window)
    {
        // Sizes and places that are null are left out instead of written as JSON null, which
        // ReadSize and ReadPlace would refuse; when absent, they load as null again. The whole
        // "window" member is replaced, so an older width does not survive a save without one.
        var entry = new JsonObject { ["fullscreen"] = window.Fullscreen };
        if (window.Width is int w) entry["width"] = w;
        if (window.Height is int h) entry["height"] = h;
        if (window.X is int x) entry["x"] = x;
        if (window.Y is int y) entry["y"] = y;
        SaveMember(dataDir, "window", entry);
    }

    /// <summary>Writes the actions bound afresh into the settings file; none left writes an empty "keys".</summary>
    public static void SaveKeys(string dataDir, IReadOnlyDictionary<string, IReadOnlyList<string>> rebound)
    {
        // Replaces the whole "keys" member, so the caller passes the full set of rebound actions,
        // not just the changed one. Each action needs at least one non-empty key name, or
        // ReadKeyBindings refuses the file at the next load.
        var entry = new JsonObject();
        foreach (var (action, keys) in rebound) entry[action] = new JsonArray(keys.Select(k => (JsonNode)JsonValue.Create(k)!).ToArray());
        SaveMember(dataDir, "keys", entry);
    }

    public static void SaveMovePreview(string dataDir, bool on) => SaveMember(dataDir, "movePreview", JsonValue.Create(on));

    /// <summary>
    /// Takes the name apart from the member so that nested flags are reported with their path, such
    /// as "frames.vsync". Only JSON true and false count; "true" in quotes and 1 are refused.
    /// </summary>
    internal static bool ReadFlag(JsonProperty member, string name, Func<string, Exception> fail) => member.Value.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw fail($"\"{name}\" must be true or false, not {JsonInput.Describe(member.Value)}"),
    };

    /// <summary>
    /// Fractions are allowed, unlike in the whole-number readers: 0.5, 2.5 and 60 pass, 0.4 and 61
    /// do not. Zero is refused too, so it cannot be used to mean "no limit".
    /// </summary>
    private static TimeSpan ReadTimeLimit(JsonProperty member, Func<string, Exception> fail)
    {
        if (member.Value.ValueKind == JsonValueKind.Number && member.Value.TryGetDouble(out var seconds)
            && seconds >= MinCheckSeconds && seconds <= MaxCheckSeconds)
            return TimeSpan.FromSeconds(seconds);
        throw fail($"\"{member.Name}\" must be a number of seconds from {MinCheckSeconds} to {MaxCheckSeconds}");
    }
}

using System.Globalization;
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Game.Hosting;

/// <summary>One line of an input script.</summary>
public abstract record ScriptCommand(int Line);

/// <summary>A recorded frame: its real time step, whether the back key was held, and its touches.</summary>
public sealed record FrameCommand(int Line, float Dt, bool Back, IReadOnlyList<Touch> Touches) : ScriptCommand(Line);

/// <summary>Press the shown button whose click handler or object has this name.</summary>
public sealed record ClickCommand(int Line, string Name) : ScriptCommand(Line);

/// <summary>A first finger put down and lifted on the next frame, at an offset from the hero.</summary>
public sealed record TapCommand(int Line, float Dx, float Dy) : ScriptCommand(Line);

/// <summary>A first finger put down at an offset from the hero, held still, then lifted.</summary>
public sealed record HoldCommand(int Line, float Dx, float Dy, float Seconds) : ScriptCommand(Line);

/// <summary>The seed the recorded run was played with; it plays no frame.</summary>
public sealed record SeedCommand(int Line, int Seed) : ScriptCommand(Line);

/// <summary>The back key held for one frame.</summary>
public sealed record BackCommand(int Line) : ScriptCommand(Line);

/// <summary>Empty frames at 1/60 s for that many seconds, whatever the time scale.</summary>
public sealed record WaitCommand(int Line, float Seconds) : ScriptCommand(Line);

/// <summary>A script line that cannot be read or played.</summary>
public sealed class InputScriptException : Exception
{
    public InputScriptException(int line, string problem) : base($"line {line}: {problem}") => Line = line;

    public int Line { get; }
}

/// <summary>
/// The plain-text input script: recorded frames ("frame DT [back] [touch ID PHASE X Y]...") and the
/// hand-written commands "click NAME", "tap DX DY", "hold DX DY SECONDS", "back" and "wait SECONDS".
/// A recording starts with "seed N", the seed its run was played with.
/// Blank lines and lines starting with '#' are skipped.
/// </summary>
public static class InputScript
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>The longest wait or hold a script may ask for: an hour of frames, already far past any run.</summary>
    public const float MaxSeconds = 3600f;

    public static IReadOnlyList<ScriptCommand> Parse(string text)
    {
        var commands = new List<ScriptCommand>();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            commands.Add(ParseLine(i + 1, line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries)));
        }
        return commands;
    }

    /// <summary>The seed a recording names, if any.</summary>
    public static int? SeedOf(IReadOnlyList<ScriptCommand> commands) =>
        commands.OfType<SeedCommand>().Select(c => (int?)c.Seed).FirstOrDefault();

    /// <summary>Writes one recorded frame as a script line.</summary>
    public static string FormatFrame(float dt, InputSnapshot input)
    {
        var parts = new List<string> { "frame", dt.ToString("R", Invariant) };
        if (input.BackKey) parts.Add("back");
        foreach (var t in input.Touches)
        {
            parts.Add("touch");
            parts.Add(t.FingerId.ToString(Invariant));
            parts.Add(t.Phase.ToString());
            parts.Add(t.Position.X.ToString("R", Invariant));
            parts.Add(t.Position.Y.ToString("R", Invariant));
        }
        return string.Join(' ', parts);
    }

    private static ScriptCommand ParseLine(int line, string[] words)
    {
        string verb = words[0];
        return verb switch
        {
            "frame" => ParseFrame(line, words),
            "seed" when words.Length == 2 => new SeedCommand(line, Seed(line, words[1])),
            "click" when words.Length == 2 => new ClickCommand(line, words[1]),
            "tap" when words.Length == 3 => new TapCommand(line, Number(line, words[1]), Number(line, words[2])),
            "hold" when words.Length == 4 => new HoldCommand(line, Number(line, words[1]), Number(line, words[2]), Seconds(line, words[3])),
            "back" when words.Length == 1 => new BackCommand(line),
            "wait" when words.Length == 2 => new WaitCommand(line, Seconds(line, words[1])),
            "seed" or "click" or "tap" or "hold" or "back" or "wait" => throw new InputScriptException(line, $"wrong number of values for '{verb}'"),
            _ => throw new InputScriptException(line, $"unknown command '{Shown(verb)}'"),
        };
    }

    private static FrameCommand ParseFrame(int line, string[] words)
    {
        if (words.Length < 2) throw new InputScriptException(line, "a frame needs its time step");
        float dt = Seconds(line, words[1]);
        bool back = false;
        var touches = new List<Touch>();
        int i = 2;
        if (i < words.Length && words[i] == "back")
        {
            back = true;
            i++;
        }
        while (i < words.Length)
        {
            if (words[i] != "touch" || i + 5 > words.Length)
                throw new InputScriptException(line, "expected 'touch ID PHASE X Y'");
            if (!int.TryParse(words[i + 1], NumberStyles.Integer, Invariant, out int finger) || finger < 0)
                throw new InputScriptException(line, $"bad finger id '{Shown(words[i + 1])}'");
            if (!Enum.TryParse(words[i + 2], ignoreCase: false, out TouchPhase phase) || !Enum.IsDefined(phase))
                throw new InputScriptException(line, $"bad touch phase '{Shown(words[i + 2])}'");
            touches.Add(new Touch(finger, phase, new Vector2(Number(line, words[i + 3]), Number(line, words[i + 4]))));
            i += 5;
        }
        return new FrameCommand(line, dt, back, touches);
    }

    private static float Number(int line, string word)
    {
        if (float.TryParse(word, NumberStyles.Float, Invariant, out float value) && float.IsFinite(value)) return value;
        throw new InputScriptException(line, $"'{Shown(word)}' is not a number");
    }

    private static float Seconds(int line, string word)
    {
        float value = Number(line, word);
        if (value < 0) throw new InputScriptException(line, $"'{Shown(word)}' is negative");
        if (value > MaxSeconds) throw new InputScriptException(line, $"'{Shown(word)}' seconds is longer than a script may wait ({MaxSeconds:0} s)");
        return value;
    }

    private static int Seed(int line, string word)
    {
        if (int.TryParse(word, NumberStyles.AllowLeadingSign, Invariant, out int seed)) return seed;
        throw new InputScriptException(line, IsWholeNumber(word)
            ? $"the seed '{Shown(word)}' is out of range ({int.MinValue} to {int.MaxValue})"
            : $"the seed '{Shown(word)}' is not a whole number");
    }

    private static bool IsWholeNumber(string word)
    {
        var digits = word.StartsWith('-') || word.StartsWith('+') ? word[1..] : word;
        return digits.Length > 0 && digits.All(char.IsAsciiDigit);
    }

    /// <summary>A word of a bad line as a message may show it: control characters escaped, cut short when long.</summary>
    private static string Shown(string word)
    {
        var text = string.Concat(word.Take(40).Select(c => char.IsControl(c) || char.IsSurrogate(c) ? $"\\u{(int)c:X4}" : c.ToString()));
        return word.Length > 40 ? text + "..." : text;
    }
}

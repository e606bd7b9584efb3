using System.Globalization;
using System.Numerics;
using System.Text;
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

    /// <summary>The most game time a whole script may play: a day, far past any session.</summary>
    public const double MaxGameHours = 24;

    /// <summary>The longest line a script may hold; a recorded frame with ten fingers down takes some 500 characters.</summary>
    public const int MaxLineLength = 4096;

    public static IReadOnlyList<ScriptCommand> Parse(string text) => Read(new StringReader(text)).ToList();

    /// <summary>
    /// The commands of a script as they are read, one line at a time: a script of any length is read in the
    /// memory of one line. A line that cannot be read, or that takes the script past <see cref="MaxGameHours"/>,
    /// throws <see cref="InputScriptException"/> when it is reached.
    /// </summary>
    public static IEnumerable<ScriptCommand> Read(TextReader reader)
    {
        // Fixed-step frames are counted whole, so a day of waits adds up to a day exactly.
        long fixedFrames = 0;
        double recordedSeconds = 0;
        foreach (var (number, text) in Lines(reader))
        {
            var line = text.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var command = ParseLine(number, line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
            if (command is FrameCommand frame) recordedSeconds += frame.Dt;
            else fixedFrames += FramesOf(command);
            if (fixedFrames / 60.0 + recordedSeconds > MaxGameHours * 3600)
                throw new InputScriptException(number, $"takes the script past {MaxGameHours:0} hours of game time, the most a script may play");
            yield return command;
        }
    }

    /// <summary>The seed a recording names, if any.</summary>
    public static int? SeedOf(IEnumerable<ScriptCommand> commands) =>
        commands.OfType<SeedCommand>().Select(c => (int?)c.Seed).FirstOrDefault();

    /// <summary>The frames of 1/60 s a command plays: a touch is put down and lifted on the next frame, a recorded frame is none.</summary>
    internal static int FramesOf(ScriptCommand command) => command switch
    {
        ClickCommand or TapCommand => 2,
        HoldCommand hold => FramesIn(hold.Seconds) + 2,
        BackCommand => 1,
        WaitCommand wait => FramesIn(wait.Seconds),
        _ => 0,
    };

    internal static int FramesIn(float seconds) => (int)MathF.Ceiling(seconds / GameHost.FrameTime - 1e-3f);

    // The lines with their numbers, each cut off at the '\n'; a line longer than any script writes is refused
    // before it is held whole.
    private static IEnumerable<(int Number, string Text)> Lines(TextReader reader)
    {
        var line = new StringBuilder();
        int number = 1;
        for (int c = reader.Read(); c != -1; c = reader.Read())
        {
            if (c == '\n')
            {
                yield return (number++, line.ToString());
                line.Clear();
            }
            else if (line.Length == MaxLineLength)
                throw new InputScriptException(number, $"is longer than {MaxLineLength} characters, more than any script line");
            else
                line.Append((char)c);
        }
        if (line.Length > 0) yield return (number, line.ToString());
    }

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

/*
 * Splits the command line's words into options, checking each against one table of rules that also
 * supplies the help text. Read walks the words once and gives back an object holding either a
 * request for help or version, a first error, or the accepted values. LaunchOptions.Parse looks at
 * Asks, then Error, and only then queries the values by option name. Whether options fit together
 * is decided there, not here.
 */
using System.Globalization;
using System.Reflection;
using System.Text;

namespace ArenaBrawl.Desktop;

/// <summary>
/// The game's options read from the command line's words: "--name VALUE" or "--name=VALUE" for an
/// option with a value, "--name" for a switch. Small and hand-made, because it runs before the window
/// opens and every millisecond there is one the player waits.
/// </summary>
internal sealed class CommandLine
{
    public enum Ask { Help, Version }

    /// <summary>An option: its name, the word for its value in the help (null for a switch) and what it does.</summary>
    private sealed record OptionRule(string Name, string? ValueName, string Description, int Min = int.MinValue);

    private const string Summary = "Arena Brawl: a side-view arena brawler played with the mouse, the keyboard or a gamepad.";

    /// <summary>
    /// Both Read and Help work from this table, and its order is the order of the help. The value
    /// word N is more than a label: Read parses such a value as a whole number. A new option must
    /// also be picked up in LaunchOptions.Parse to have an effect.
    /// </summary>
    private static readonly OptionRule[] Known =
    [
        new("--data-dir", "DIR", "Keep the saved game and settings.json in DIR instead of the usual data folder."),
        new("--fullscreen", null, "Start in fullscreen (F11 or Alt+Enter toggles)."),
        new("--seed", "N", "Seed the game's random draws (default: from the clock)."),
        new("--screenshot", "FILE", "Run --frames frames at a fixed 1/60 s, save a PNG of the window to FILE and exit."),
        new("--frames", "N", "How many frames to run before the --screenshot.", Min: 1),
        new("--export-save", "FILE", "Write every saved value to FILE as JSON and exit."),
        new("--import-save", "FILE", "Read saved values from a JSON FILE written by --export-save and exit."),
        new("--record", "FILE", "Write every frame's input to FILE as a plain-text script (for bug reports and replays)."),
        new("--replay", "FILE", "Play the input script FILE instead of the mouse and keys; with the same --seed and save the run is the same."),
        new("--headless", null, "With --replay: run without a window, as fast as possible, and print the run's summary as one JSON line."),
        new("--verify", "FILE", "Play the run file FILE again without a window or a save and print whether it gives its recorded result, as one JSON line (exit 0 verified, 1 not, 2 unreadable)."),
        new("--watch", "FILE", "Watch the run file FILE played again in the window (Space pauses, 1/2/4 set the speed, R restarts, Escape leaves); nothing is saved."),
        new("--gallery", "FILE", "Save a labelled PNG sheet of every state of the fighters to FILE and exit."),
        new("--arena", null, "Developer start: a normal run at once, skipping the lobby."),
        new("--verbose", null, "Also write the game's log lines (kept in arena-brawl.log in the data folder) to the terminal."),
    ];

    /// <summary>
    /// Holds the raw text of each accepted option. A switch is stored with a null value, so
    /// presence is tested by key and not by value.
    /// </summary>
    private readonly Dictionary<string, string?> given = new(StringComparer.Ordinal);
    /// <summary>
    /// Filled by ReadNumber only when the text parses and meets the rule's minimum.
    /// </summary>
    private readonly Dictionary<string, int> numbers = new(StringComparer.Ordinal);

    private CommandLine() { }

    /// <summary>The first fault of the line, as the line to print (without the pointer to --help).</summary>
    public string? Error { get; private set; }

    /// <summary>Set when the line asks for the help or the version instead of a game.</summary>
    public Ask? Asks { get; private set; }

    public bool Given(string option) => given.ContainsKey(option);

    /// <summary>How many options the line gives.</summary>
    public int Count => given.Count;

    /// <summary>
    /// Null for an option that is absent and also for a switch. An option written as "--data-dir="
    /// gives an empty string instead.
    /// </summary>
    public string? Text(string option) => given.GetValueOrDefault(option);

    /// <summary>
    /// Null when the option is absent, which lets the caller tell "--seed 0" from no seed at all.
    /// </summary>
    public int? Number(string option) => numbers.TryGetValue(option, out int n) ? n : null;

    public static CommandLine Read(string[] args)
    {
        var line = new CommandLine();
        // Asking for help wins over any fault of the rest of the line.
        if (Array.Exists(args, word => word is "--help" or "-h" or "-?" or "/h" or "/?"))
        {
            line.Asks = Ask.Help;
            return line;
        }
        // The loop condition ends the walk after a fault that did not break out itself, such as
        // one set by ReadNumber, so the first error is the one kept.
        for (int i = 0; i < args.Length && line.Error == null; i++)
        {
            string word = args[i];
            if (word == "--version")
            {
                // The walk goes on, so "--version --bogus" ends with both Asks and Error set;
                // Parse tests Asks first and prints the version. With the words the other way
                // round, the walk stops at the error before it sees --version.
                line.Asks ??= Ask.Version;
                continue;
            }
            // Only the first equals sign splits the word: "--data-dir=a=b" gives the value "a=b".
            // A word that starts with one is kept whole and matches no rule.
            int equals = word.IndexOf('=');
            string name = equals > 0 ? word[..equals] : word;
            var rule = Array.Find(Known, s => s.Name == name);
            if (rule == null)
            {
                line.Error = $"Unrecognized command or argument '{word}'.";
                break;
            }
            if (line.given.ContainsKey(name))
            {
                line.Error = $"{name} is given more than once.";
                break;
            }
            string? value = equals > 0 ? word[(equals + 1)..] : null;
            if (rule.ValueName == null)
            {
                // A switch may be spelled out: --fullscreen true.
                if (value == null && i + 1 < args.Length && bool.TryParse(args[i + 1], out _)) value = args[++i];
                // Only the "=" form can fail here, because a separate next word is taken just when
                // it parses as a boolean. A false value leaves the switch unrecorded, so Given
                // answers no and Count does not grow.
                if (value != null && !bool.TryParse(value, out bool on))
                    line.Error = $"{name} is a switch: '{value}' is neither true nor false.";
                else if (value == null || bool.Parse(value)) line.given[name] = null;
                continue;
            }
            // The next word is taken whatever it looks like, which is how "--seed -5" gets its
            // negative number. An empty value after "=" is not null and so takes no further word.
            if (value == null && i + 1 < args.Length) value = args[++i];
            if (value == null)
            {
                line.Error = $"Required argument missing for option: '{name}'.";
                break;
            }
            line.given[name] = value;
            if (rule.ValueName == "N") line.ReadNumber(rule, value);
        }
        return line;
    }

    /// <summary>
    /// Accepts digits with an optional leading sign, and no spaces or separators, whatever the
    /// machine's culture. Text beyond the range of int fails like any other bad text. With a
    /// minimum of 1, "--frames 0" is refused with a message naming that minimum; int.MinValue marks
    /// a rule without one.
    /// </summary>
    private void ReadNumber(OptionRule rule, string text)
    {
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) && n >= rule.Min)
            numbers[rule.Name] = n;
        else
            Error = rule.Min > int.MinValue
                ? $"{rule.Name} takes a whole number of at least {rule.Min}, not '{text}'."
                : $"{rule.Name} takes a whole number, not '{text}'.";
    }

    public static string Help()
    {
        var rows = new List<(string Left, string Right)>();
        foreach (var rule in Known) rows.Add((rule.ValueName == null ? rule.Name : $"{rule.Name} <{rule.ValueName}>", rule.Description));
        rows.Add(("-?, -h, --help", "Show help and usage information"));
        rows.Add(("--version", "Show version information"));
        // The longest left column sets the width: "--export-save <FILE>" has 20 characters, so the
        // column is 22 wide and the descriptions line up after the two-space indent.
        int width = rows.Max(r => r.Left.Length) + 2;
        var text = new StringBuilder();
        text.AppendLine("Description:").AppendLine("  " + Summary).AppendLine();
        text.AppendLine("Usage:").AppendLine("  arena-brawl [options]").AppendLine();
        text.AppendLine("Options:");
        foreach (var (left, right) in rows) text.Append("  ").Append(left.PadRight(width)).AppendLine(right);
        return text.ToString();
    }

    /// <summary>
    /// Prefers the informational version, then the assembly's version number, then "unknown". There
    /// is no line break at the end; Parse adds it.
    /// </summary>
    public static string Version() =>
        typeof(CommandLine).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(CommandLine).Assembly.GetName().Version?.ToString() ?? "unknown";
}

using System.Globalization;

namespace Vellicrust.Desktop;

/// <summary>The command line of the desktop game: every option is one line of <see cref="ALL"/>, which --help lists.</summary>
public sealed class DesktopOptions
{
    public string? dataDir;
    public int windowWidth = 540;
    public int windowHeight = 960;
    public double exitAfterSeconds = -1;
    public string? screenshotPath;
    public bool stats;
    public double statsWarmUpSeconds = FrameStats.DEFAULT_WARM_UP_SECONDS;
    public bool printState;

    /// <summary>A file rewritten a few times a second with the game's state and where its controls are.</summary>
    public string? stateFile;
    public string? galleryPath;
    public string? iconsDir;

    /// <summary>True when --window gave the size, which then wins over the size the window had last time.</summary>
    public bool windowSizeGiven;

    /// <summary>The link opened once the game has loaded, in place of the tower ("travel", "store", ...).</summary>
    public string? scene;

    /// <summary>The screens <c>--scene</c> opens, by the links the game's own buttons follow.</summary>
    public static readonly string[] SCENES = ["home", "travel", "store", "research", "more"];

    /// <summary>Fills a late game before the tower opens, for looking and measuring.</summary>
    public bool lateGame;

    /// <summary>Seconds of each benchmark block (see <see cref="FrameBench"/>); none when 0.</summary>
    public double benchSeconds;

    /// <summary>Rounds of benchmark blocks: the game, its replay and the floor, in turn.</summary>
    public int benchRounds = DEFAULT_BENCH_ROUNDS;

    public const int DEFAULT_BENCH_ROUNDS = 4;

    /// <summary>Draws without a frame cap, to measure what a frame costs.</summary>
    public bool uncapped;

    /// <summary>Smooths the edges of shapes with 4x multisampling (off by default: it costs a third of a frame on a software renderer).</summary>
    public bool msaa;

    /// <summary>--help: print the options and exit.</summary>
    public bool help;

    /// <summary>--version: print the version and exit.</summary>
    public bool version;

    /// <summary>--export-save and --import-save: the file of the player's own copy, written or taken in without a window.</summary>
    public string? exportSave, importSave;

    public const int MIN_WIDTH = 90, MAX_WIDTH = 8192, MIN_HEIGHT = 160, MAX_HEIGHT = 8192;

    private static readonly string SIZE_RULE =
        FormattableString.Invariant($"takes WIDTHxHEIGHT with a width of {MIN_WIDTH} to {MAX_WIDTH} and a height of {MIN_HEIGHT} to {MAX_HEIGHT}");

    public static readonly IReadOnlyList<DesktopOption> ALL =
    [
        DesktopOption.Switch("--help", "show these options and exit", o => o.help = true, forPlayers: true),
        DesktopOption.Switch("--version", "show the version and exit", o => o.version = true, forPlayers: true),
        new("--data-dir", "DIR", "keep the save file and settings in DIR instead of the user's data folder", (o, text) =>
        {
            if (string.IsNullOrWhiteSpace(text)) return "needs a folder, not an empty name";
            o.dataDir = Path.GetFullPath(text);
            return null;
        }, forPlayers: true),
        new("--window", "WxH", FormattableString.Invariant(
            $"open the window at this size, {MIN_WIDTH}x{MIN_HEIGHT} to {MAX_WIDTH}x{MAX_HEIGHT} (default: its size when last closed, at first 540x960)"),
            (o, text) =>
        {
            if (!TryParseSize(text, out int width, out int height)) return SIZE_RULE;
            (o.windowWidth, o.windowHeight, o.windowSizeGiven) = (width, height, true);
            return null;
        }, forPlayers: true),
        new("--export-save", "FILE", "write the saved game to FILE as one line of text, and exit (no window)",
            (o, text) => FilePath(text, p => o.exportSave = p), forPlayers: true),
        new("--import-save", "FILE", "replace the saved game with the one in FILE, keeping the old one aside, and exit (no window)",
            (o, text) => FilePath(text, p => o.importSave = p), forPlayers: true),
        new("--exit-after", "SECONDS", "quit cleanly after this many seconds", (o, text) => Seconds(text, 0, s => o.exitAfterSeconds = s)),
        new("--screenshot", "PATH", "write a PNG of the last frame to PATH when the game exits", (o, text) => FilePath(text, p => o.screenshotPath = p)),
        DesktopOption.Switch("--stats", "print frame times and allocations at exit", o => o.stats = true),
        new("--stats-warmup", "SECONDS", "like --stats, counting only after this many seconds", (o, text) => Seconds(text, 0, s =>
        {
            o.statsWarmUpSeconds = s;
            o.stats = true;
        })),
        DesktopOption.Switch("--late-game", "fill a late game before the tower opens (for looking and measuring)", o => o.lateGame = true),
        DesktopOption.Switch("--uncapped", "draw as fast as the machine can, with no frame cap", o => o.uncapped = true),
        DesktopOption.Switch("--msaa", "smooth the edges of shapes with 4x multisampling", o => o.msaa = true),
        new("--bench-rounds", "N", "rounds of --bench blocks (4 unless given)", (o, text) =>
        {
            if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int rounds) || rounds < 1) return "takes a whole number of rounds, 1 or more";
            o.benchRounds = rounds;
            return null;
        }),
        new("--bench", "SECONDS", "after the warm-up, blocks this long of the game, its frame replayed and one texture as widely drawn, in turns, then an empty loop; quits after (implies --stats and --uncapped)",
            (o, text) => Seconds(text, double.Epsilon, s =>
        {
            o.benchSeconds = s;
            o.stats = true;
            o.uncapped = true;
        })),
        DesktopOption.Switch("--print-state", "print one line of the game's state at exit (for scripts)", o => o.printState = true),
        new("--state-file", "PATH", "rewrite PATH ten times a second with the game's state (for scripts)", (o, text) => FilePath(text, p => o.stateFile = p)),
        new("--write-icons", "DIR", "write the game's icon into DIR as PNG, .ico and .icns files, and exit", (o, text) => FilePath(text, p => o.iconsDir = p)),
        new("--gallery", "PATH", "write one PNG sheet of every picture of the game, and exit", (o, text) => FilePath(text, p => o.galleryPath = p)),
        DesktopOption.Choice("--scene", SCENES, "open this screen once the game has loaded", (o, link) => o.scene = link),
    ];

    /// <summary>
    /// The options, or null with a message naming the first argument that could not be used and why. An option's
    /// value follows it or is joined to it with "=" (--window=540x960); -h is --help. A program built on the
    /// game adds options of its own (<paramref name="extra"/>).
    /// </summary>
    public static DesktopOptions? Parse(string[] args, out string? error, IReadOnlyList<DesktopOption>? extra = null)
    {
        var options = new DesktopOptions();
        error = null;
        for (int i = 0; i < args.Length; i++)
        {
            string arg = args[i] == "-h" ? "--help" : args[i];
            string? joined = null;
            int equals = arg.IndexOf('=', StringComparison.Ordinal);
            if (arg.StartsWith("--", StringComparison.Ordinal) && equals > 2)
            {
                joined = arg[(equals + 1)..];
                arg = arg[..equals];
            }
            DesktopOption? option = Find(ALL, arg) ?? (extra is null ? null : Find(extra, arg));
            if (option is null)
            {
                error = arg.StartsWith('-') ? $"unknown option {arg}" : $"unexpected argument \"{arg}\" (options start with --)";
                return null;
            }
            string text;
            if (option.value is null)
            {
                if (joined is not null)
                {
                    error = $"{arg} takes no value";
                    return null;
                }
                text = "";
            }
            else if (joined is not null) text = joined;
            else if (i + 1 < args.Length) text = args[++i];
            else
            {
                error = $"{arg} needs a value: {option.value}";
                return null;
            }
            string? problem = option.apply(options, text);
            if (problem is not null)
            {
                // "needs ..." says what is missing; "takes ..." what is allowed, and then what was given.
                error = problem.StartsWith("needs", StringComparison.Ordinal) ? $"{arg} {problem}" : $"{arg} {problem}, not \"{text}\"";
                return null;
            }
        }
        return options;
    }

    /// <summary>Every option with its value and what it does, for --help; a program's own options last, under their heading.</summary>
    public static string Help(string program, IReadOnlyList<DesktopOption>? extra = null, string? extraHeading = null)
    {
        var help = new System.Text.StringBuilder();
        help.Append("usage: ").Append(program).AppendLine(" [OPTION]...");
        help.AppendLine("Vellicrust, an idle bakery tycoon. Without options it opens the game in its window.");
        List(help, "Options:", ALL.Where(option => option.forPlayers));
        List(help, "For measuring and scripts:", ALL.Where(option => !option.forPlayers));
        if (extra is not null) List(help, extraHeading ?? "More:", extra);
        return help.ToString();
    }

    private static void List(System.Text.StringBuilder help, string heading, IEnumerable<DesktopOption> options)
    {
        help.AppendLine().AppendLine(heading);
        foreach (DesktopOption option in options)
        {
            string head = (option.name == "--help" ? "-h, " : "") + option.name + (option.value is null ? "" : " " + option.value);
            help.Append("  ").AppendLine(head);
            foreach (string line in Wrap(option.help, 72)) help.Append("        ").AppendLine(line);
        }
    }

    /// <summary>The line that points a mistaken command line at --help.</summary>
    public static string Pointer(string program) => $"run \"{program} --help\" to see every option";

    private static DesktopOption? Find(IReadOnlyList<DesktopOption> options, string name)
    {
        foreach (DesktopOption option in options)
            if (option.name == name) return option;
        return null;
    }

    private static string? Seconds(string text, double least, Action<double> set)
    {
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds) || !double.IsFinite(seconds) || seconds < least)
            return least > 0 ? "takes a number of seconds above 0" : "takes a number of seconds, 0 or more";
        set(seconds);
        return null;
    }

    private static string? FilePath(string text, Action<string> set)
    {
        if (string.IsNullOrWhiteSpace(text)) return "needs a path, not an empty name";
        try
        {
            set(Path.GetFullPath(text));
            return null;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return "needs a path the system can use";
        }
    }

    private static IEnumerable<string> Wrap(string text, int width)
    {
        int start = 0;
        while (text.Length - start > width)
        {
            int cut = text.LastIndexOf(' ', start + width, width);
            if (cut <= start) cut = start + width;
            yield return text[start..cut];
            start = cut + 1;
        }
        yield return text[start..];
    }

    private static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        int x = text.IndexOfAny(['x', 'X']);
        return x > 0
            && int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= MIN_WIDTH and <= MAX_WIDTH && height is >= MIN_HEIGHT and <= MAX_HEIGHT;
    }
}

/*
 * Runs the built executables as separate processes through GameProcess and compares exit status,
 * standard output and standard error with exact texts. Status 0 goes with help and version, 2 with
 * a command line that cannot be used, and 1 with a missing display or a crash. The help tests take
 * their expected option names from the README tables through ReadmeOptions, so the README and the
 * help text have to change together. Starts that get past the command line are given no usable
 * display, which makes the process end by itself, and a temporary data folder.
 */
using System.Text.RegularExpressions;
using Vellicrust.Tests.Persistence;
using Vellicrust.Tests.Support;

namespace Vellicrust.Desktop.Tests.CommandLine;

// The game's command line as a player meets it in a terminal: the real executable, its exit status and what it prints.
public sealed class GameCommandLineTests
{
    /// <summary>
    /// The second line of standard error after a refused option. It holds the executable's own
    /// name, so the test that starts the game through a link spells out its own text.
    /// </summary>
    private const string POINTER = "run \"Vellicrust.Desktop --help\" to see every option";
    /// <summary>
    /// Shared by the rows for malformed and out-of-range sizes: 89 is one below the least width and
    /// 8193 one above the greatest height.
    /// </summary>
    private const string SIZE_RULE = "takes WIDTHxHEIGHT with a width of 90 to 8192 and a height of 160 to 8192";

    /// <summary>
    /// Each line is split at spaces, so no argument here can contain one. The rows cover both
    /// "--window X" and "--window=X", and "--exit-after -1" shows that a value starting with a dash
    /// is still read as the value. In the last row the unknown option wins although --help follows
    /// it.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "unknown option --bogus")]
    [InlineData("-x", "unknown option -x")]
    [InlineData("stray", "unexpected argument \"stray\" (options start with --)")]
    [InlineData("--window abc", "--window " + SIZE_RULE + ", not \"abc\"")]
    [InlineData("--window 89x960", "--window " + SIZE_RULE + ", not \"89x960\"")]
    [InlineData("--window=540x8193", "--window " + SIZE_RULE + ", not \"540x8193\"")]
    [InlineData("--window", "--window needs a value: WxH")]
    [InlineData("--exit-after -1", "--exit-after takes a number of seconds, 0 or more, not \"-1\"")]
    [InlineData("--bench 0", "--bench takes a number of seconds above 0, not \"0\"")]
    [InlineData("--bench-rounds 0", "--bench-rounds takes a whole number of rounds, 1 or more, not \"0\"")]
    [InlineData("--scene nowhere", "--scene takes one of home, travel, store, research, more, not \"nowhere\"")]
    [InlineData("--more-look settings", "unknown option --more-look")]
    [InlineData("--stats=yes", "--stats takes no value")]
    [InlineData("--stats --bogus --help", "unknown option --bogus")]
    public void A_command_line_it_cannot_use_is_refused_with_status_2_and_a_pointer_to_the_help(string line, string problem)
    {
        GameProcess game = GameProcess.Run(line.Split(' '));
        Assert.Equal(2, game.status);
        // Standard error must be these two lines and nothing more. Trimming the carriage return
        // lets the same expectation hold on Windows.
        Assert.Equal([problem, POINTER], game.error.TrimEnd().Split('\n').Select(l => l.TrimEnd('\r')));
        Assert.Empty(game.output);
    }

    /// <summary>
    /// The last row puts a valid option before --help: help still wins, and the process ends with
    /// status 0.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--window 540x960 --help")]
    public void Help_lists_every_option_the_readme_documents_with_its_values(string line)
    {
        GameProcess game = GameProcess.Run(line.Split(' '));
        Assert.Equal(0, game.status);
        Assert.Equal("usage: Vellicrust.Desktop [OPTION]...", game.FirstLine(game.output));
        Assert.Empty(game.error);
        AssertListsEvery(ReadmeOptions("## Command line"), game.output);
        Assert.Contains("90x160 to 8192x8192", game.output);
        Assert.DoesNotContain("--tour-step", game.output);
    }

    [Fact]
    public void The_showcase_lists_the_game_s_options_and_then_its_own()
    {
        GameProcess showcase = GameProcess.RunFile(GameProcess.SHOWCASE, new Dictionary<string, string?>(), ["--help"]);
        Assert.Equal(0, showcase.status);
        AssertListsEvery(ReadmeOptions("## Command line"), showcase.output);
        AssertListsEvery(ReadmeOptions("### Look checks and demonstrations"), showcase.output);
        // The expected text spans two lines, hence the normalised line endings. It also fixes
        // --bench-scene as the first option under that heading, with nothing after it on its line.
        Assert.Contains("Look checks, demonstrations and the screenshot tour:\n  --bench-scene\n", showcase.output.ReplaceLineEndings("\n"));
        Assert.Contains("--demo message|confirm|visual", showcase.output);

        GameProcess refused = GameProcess.RunFile(GameProcess.SHOWCASE, new Dictionary<string, string?>(), ["--demo", "nope"]);
        Assert.Equal(2, refused.status);
        Assert.Equal("--demo takes one of message, confirm, visual, not \"nope\"", refused.FirstLine(refused.error));
    }

    private static void AssertListsEvery(string[] documented, string help)
    {
        // ReadmeOptions returns an empty array when the heading is not found; without this check
        // the loop would then pass with nothing compared.
        Assert.NotEmpty(documented);
        // The option must open its line after two spaces, or follow "-h, ", and end at a space or
        // the line end. So a line for --bench-rounds does not count as listing --bench. The
        // optional \r is needed because $ matches only before \n.
        foreach (string option in documented) Assert.Matches(new Regex($"(?m)^  (-h, )?{Regex.Escape(option)}( |\r?$)"), help);
    }

    [Fact]
    public void The_pointer_names_the_program_as_the_player_typed_it()
    {
        if (OperatingSystem.IsWindows()) return; // links to executables are a Unix habit
        using var folder = new TempFolder();
        string link = Path.Combine(folder.Path, "vellicrust");
        File.CreateSymbolicLink(link, GameProcess.EXECUTABLE);
        // Started by the link's path, the program must call itself "vellicrust", after the link,
        // and not by the name of the file it points to.
        GameProcess game = GameProcess.RunFile(link, new Dictionary<string, string?>(), ["--bogus"]);
        Assert.Equal(2, game.status);
        Assert.Equal("run \"vellicrust --help\" to see every option", game.error.Split('\n')[1]);
        GameProcess help = GameProcess.RunFile(link, new Dictionary<string, string?>(), ["-h"]);
        Assert.Equal("usage: vellicrust [OPTION]...", help.FirstLine(help.output));
    }

    [Fact]
    public void Version_prints_the_one_version_of_the_project()
    {
        GameProcess game = GameProcess.Run("--version");
        Assert.Equal(0, game.status);
        Assert.Equal("Vellicrust " + RepositoryFiles.Version(), game.output.TrimEnd());
        Assert.Empty(game.error);
    }

    [Fact]
    public void Without_a_display_it_says_so_in_one_line_and_ends_with_status_1()
    {
        using var folder = new TempFolder();
        GameProcess game = GameProcess.Run(GameProcess.NO_DISPLAY, "--data-dir", folder.Path);
        Assert.Equal(1, game.status);
        Assert.Equal("Vellicrust needs a graphical display: neither DISPLAY nor WAYLAND_DISPLAY is set (start the game from a desktop session, or under xvfb-run)",
            game.error.TrimEnd());

        // Here a display is named but cannot be opened, which has a message of its own, apart from
        // the one for unset variables.
        var unreachable = new Dictionary<string, string?> { ["DISPLAY"] = ":65000" };
        game = GameProcess.Run(unreachable, "--data-dir", folder.Path);
        Assert.Equal(1, game.status);
        Assert.Equal("Vellicrust needs a graphical display: the X display \":65000\" does not open (is the X server running, and may this user use it?)",
            game.error.TrimEnd());
    }

    [Fact]
    public void A_display_that_refuses_the_window_library_gets_the_display_message_and_status_1()
    {
        using OneConnectionDisplay? limited = OneConnectionDisplay.Start();
        // Start gives null off Linux, without Xvfb or without two free display numbers; the test
        // then ends with nothing checked.
        if (limited is null) return;
        using var folder = new TempFolder();
        // The display check takes the one connection; the window library's own is refused.
        GameProcess game = GameProcess.Run(new Dictionary<string, string?> { ["DISPLAY"] = limited.display }, "--data-dir", folder.Path);
        Assert.Equal(1, game.status);
        // Only the last line is compared, so whatever is printed to standard error before it does
        // not matter.
        Assert.Equal("Vellicrust needs a graphical display: the window library could not connect to the X display " + limited.display,
            game.error.TrimEnd().Split('\n')[^1]);
    }

    [Fact]
    public void A_font_file_that_is_no_font_is_skipped_with_a_message()
    {
        using var folder = new TempFolder();
        string notAFont = Path.Combine(folder.Path, "notes.ttf");
        // Plain text under a .ttf name: the font has to be judged by its content, not its
        // extension.
        File.WriteAllText(notAFont, "root:x:0:0:root:/root:/bin/bash\n");
        // Without a display the run ends by itself after the font message, so the display message
        // is expected as the second line.
        var environment = new Dictionary<string, string?>(GameProcess.NO_DISPLAY) { ["VELLICRUST_FONT"] = notAFont };
        GameProcess game = GameProcess.Run(environment, "--data-dir", Path.Combine(folder.Path, "data"));
        Assert.Equal(1, game.status);
        Assert.Equal($"Vellicrust: skipped the font \"{notAFont}\": it is not a TrueType or OpenType font; using the next font", game.FirstLine(game.error));
        Assert.StartsWith("Vellicrust needs a graphical display: ", game.error.Split('\n')[1]);
    }

    [Fact]
    public void An_uncaught_error_leaves_a_report_without_the_device_identifier_or_the_cloud_token()
    {
        using var folder = new TempFolder();
        // Recognisable values, planted in the data folder's files below, so that a leak into the
        // report or standard error can be found by a plain search.
        const string device = "0123456789abcdef0123456789abcdef01234567", token = "t0k3n-that-must-stay-home";
        File.WriteAllText(Path.Combine(folder.Path, "device-id"), device);
        File.WriteAllText(Path.Combine(folder.Path, "preferences"), $"vellicrust-preferences 1\n_id=cloud-id-4711\n_token={token}\n");
        var environment = new Dictionary<string, string?>(GameProcess.NO_DISPLAY)
        {
            ["VELLICRUST_CRASH_TEST"] = "start",
            ["HOME"] = folder.Path,
        };

        // The player's game has no deliberate crash: the showcase, the same game with its checks beside it, does.
        Assert.Equal(1, GameProcess.Run(environment, "--data-dir", folder.Path).status);
        // Status 1 alone proves little, since a missing display gives it too. The absence of a
        // report shows that the player's game ignored VELLICRUST_CRASH_TEST.
        Assert.Empty(Directory.GetFiles(folder.Path, "crash-*"));
        GameProcess game = GameProcess.RunFile(GameProcess.SHOWCASE, environment, ["--data-dir", folder.Path]);

        Assert.Equal(1, game.status);
        // The home folder is shown as "~"; the file is named by the same UTC time its report gives.
        Match line = Regex.Match(game.error.TrimEnd(),
            @"^Vellicrust stopped on an unexpected error \(InvalidOperationException\); the report is in ~/(?<name>crash-(?<d>\d{8})-(?<t>\d{6})Z\.txt)$");
        // The pattern is anchored at both ends, so this one line is all of standard error. Passing
        // the text as the message shows it when the match fails.
        Assert.True(line.Success, game.error);
        string path = Path.Combine(folder.Path, line.Groups["name"].Value);
        string report = File.ReadAllText(path);
        Assert.StartsWith("Vellicrust crash report\nversion: " + RepositoryFiles.Version() + "\ntime: ", report);
        string day = line.Groups["d"].Value, time = line.Groups["t"].Value;
        // Rebuilds the report's time from the file name: crash-20240301-123015Z.txt would need
        // "time: 2024-03-01T12:30:15Z".
        Assert.Contains($"\ntime: {day[..4]}-{day[4..6]}-{day[6..]}T{time[..2]}:{time[2..4]}:{time[4..]}Z\n", report);
        // Only the owner may read or write the report. Windows has no Unix file modes, and asking
        // for one there throws.
        if (!OperatingSystem.IsWindows()) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        // Fixes the order of system, runtime and exception. "[withheld]" shows that the identifier
        // was replaced inside the message while the rest of it was kept.
        Assert.Matches(@"\nsystem: .+\nruntime: \.NET \d+\.\d+.*\nexception:\nSystem\.InvalidOperationException: a crash asked for by VELLICRUST_CRASH_TEST=start on device \[withheld\]\n +at Vellicrust\.Showcase\.", report);
        Assert.DoesNotContain(device, report);
        Assert.DoesNotContain(token, report);
        Assert.DoesNotContain(device, game.error);
    }

    // The options in the table of a section of the README, up to the next heading.
    private static string[] ReadmeOptions(string heading)
    {
        string readme = File.ReadAllText(RepositoryFiles.Find("README.md")).ReplaceLineEndings("\n");
        // The lazy match stops at the first line starting with "#", so a subheading ends the
        // section too and its options are not counted with the parent's. A failed match gives an
        // empty group and so no options.
        string section = Regex.Match(readme, $@"\n{Regex.Escape(heading)}\n(.*?)\n#", RegexOptions.Singleline).Groups[1].Value;
        // Takes the name from table rows that open with it in backticks: "| `--window WxH`" gives
        // "--window". Only lower-case letters and dashes are matched.
        return Regex.Matches(section, @"^\| `(--[a-z-]+)[ `]", RegexOptions.Multiline).Select(m => m.Groups[1].Value).ToArray();
    }
}

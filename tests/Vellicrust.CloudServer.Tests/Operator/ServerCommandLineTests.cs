/*
 * Starts the built server executable as a child process and compares its exit status and printed
 * lines with exact expected text. Every test goes through Run, which waits for the process to end,
 * and reads the captured streams with Lines. The starts are chosen to end by themselves, on a
 * refused setting, on help or version, or on a failure to open the database or to listen; a server
 * that stayed up would hit the time limit in Run. xUnit builds a new instance for each test case,
 * so each has a scratch folder of its own.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;
using Vellicrust.Tests.Persistence;
using Vellicrust.Tests.Support;

namespace Vellicrust.CloudServer.Tests.Operator;

// The server's command line as an operator meets it: the real executable, its exit status and what it prints.
public sealed class ServerCommandLineTests : IDisposable
{
    /// <summary>
    /// Follows the problem when the command line itself cannot be read; a bad value or a failed
    /// start prints its one line without it.
    /// </summary>
    private const string USAGE = "usage: Vellicrust.CloudServer [OPTION]... (\"Vellicrust.CloudServer --help\" lists every option)";
    private readonly TempFolder folder = new();
    private string scratch => folder.Path;

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Each line is split at spaces, so no argument here can contain one. In "--db --urls ..." the
    /// second option is not taken as the path, so --db counts as having no value.
    /// </summary>
    [Theory]
    [InlineData("--url http://127.0.0.1:18583", "Vellicrust.CloudServer: unknown option --url")]
    [InlineData("--bogus=1", "Vellicrust.CloudServer: unknown option --bogus")]
    [InlineData("/urls http://127.0.0.1:18583", "Vellicrust.CloudServer: unexpected argument \"/urls\" (options start with --)")]
    [InlineData("--urls", "Vellicrust.CloudServer: --urls needs a value: URL")]
    [InlineData("--db --urls http://127.0.0.1:18583", "Vellicrust.CloudServer: --db needs a value: PATH")]
    [InlineData("lookup 0123456789abcdef --bd cloud.db", "Vellicrust.CloudServer: unknown option --bd")]
    public void A_command_line_it_cannot_use_is_refused_with_status_2_before_anything_starts(string line, string problem)
    {
        (int status, string output, string error) = Run(line.Split(' '));
        Assert.Equal(2, status);
        Assert.Equal([problem, USAGE], Lines(error));
        Assert.Empty(output);
    }

    [Fact]
    public void A_value_out_of_range_is_refused_with_the_range()
    {
        (int status, _, string error) = Run("--check-limit", "lots", "--data-dir", scratch);
        Assert.Equal(2, status);
        // The message names the variable beside the option, as the value can come from either.
        Assert.Equal(["Vellicrust.CloudServer: --check-limit (or VELLICRUST_CLOUD_CHECK_LIMIT) must be a whole number from 0 to 1000000, not \"lots\""], Lines(error));
    }

    /// <summary>
    /// The last case shows that --help wins over other settings: the server prints and ends instead
    /// of listening.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--urls http://127.0.0.1:1 --help")]
    public void Help_lists_every_setting_the_readme_documents(string line)
    {
        (int status, string output, string error) = Run(line.Split(' '));
        Assert.Equal(0, status);
        Assert.Equal("usage: Vellicrust.CloudServer [OPTION]...", Lines(output)[0]);
        Assert.Empty(error);
        string readme = File.ReadAllText(RepositoryFiles.Find("README.md")).ReplaceLineEndings("\n");
        // Takes the text from the section's heading to its first "### " heading. If either is
        // renamed the match is empty, and the count below fails.
        string section = Regex.Match(readme, @"\n## Cloud-save server\n(.*?)\n### ", RegexOptions.Singleline).Groups[1].Value;
        // Finds table rows whose first cell opens with an option followed by a space, so "| `--db
        // PATH`" yields "--db".
        string[] documented = Regex.Matches(section, @"^\| `(--[a-z-]+) ", RegexOptions.Multiline).Select(m => m.Groups[1].Value).ToArray();
        // Keeps the loop below from passing on an empty list; a newly documented option has to
        // raise this number.
        Assert.Equal(14, documented.Length);
        // The space after the name stops a longer option with the same beginning from passing for
        // this one.
        foreach (string option in documented) Assert.Matches(new Regex($"(?m)^  {Regex.Escape(option)} "), output);
    }

    [Fact]
    public void Version_prints_the_one_version_of_the_project()
    {
        (int status, string output, _) = Run("--version");
        Assert.Equal(0, status);
        Assert.Equal(["Vellicrust.CloudServer " + RepositoryFiles.Version()], Lines(output));
    }

    [Fact]
    public void A_port_in_use_is_one_line_and_status_1()
    {
        // Port 0 lets the system pick a free port, and the listener holds it until the test ends,
        // so the server's own bind must fail.
        using var taken = new TcpListener(IPAddress.Loopback, 0);
        taken.Start();
        int port = ((IPEndPoint)taken.LocalEndpoint).Port;
        (int status, _, string error) = Run("--urls", $"http://127.0.0.1:{port}", "--data-dir", scratch);
        Assert.Equal(1, status);
        Assert.Equal([$"Vellicrust.CloudServer: cannot listen: Failed to bind to address http://127.0.0.1:{port}: address already in use."], Lines(error));
    }

    // Each problem with the database's place, or with where to listen, is one line on the error stream and
    // status 1 (2 for a setting that is missing): "SCRATCH" stands for a folder of the test's own.
    public static TheoryData<string, string[], int, string> FailingStarts => new()
    {
        { "data folder is a file", ["--data-dir", "SCRATCH/file"], 1, "cannot open the database: the database folder SCRATCH/file cannot be made: SCRATCH/file is a file" },
        { "database is a folder", ["--db", "SCRATCH"], 1, "cannot open the database: the database SCRATCH is a folder, not a file" },
        { "database is no database", ["--db", "SCRATCH/file"], 1, "cannot open the database: SCRATCH/file: SQLite Error 26: 'file is not a database'." },
        { "folder cannot be made", ["--db", "/proc/vellicrust/cloud.db"], 1, "cannot open the database: cannot create the database /proc/vellicrust/cloud.db: Could not find file '/proc/vellicrust'." },
        { "no home folder", ["HOME=/nonexistent"], 2, "no data folder: this user has no home folder to keep cloud.db in; give --data-dir DIR (or VELLICRUST_CLOUD_DATA)" },
        { "port out of range", ["--urls", "http://0.0.0.0:99999", "--data-dir", "SCRATCH"], 1, "cannot listen on http://0.0.0.0:99999: a port is a number from 0 to 65535" },
        { "unknown scheme", ["--urls", "ftp://127.0.0.1:1", "--data-dir", "SCRATCH"], 1, "cannot listen on ftp://127.0.0.1:1: Unrecognized scheme in server address 'ftp://127.0.0.1:1'. Only 'http://' and 'https://' are supported." },
        { "password file open to others", ["--postgres", "Host=127.0.0.1;Port=1;Username=u", "--postgres-password-file", "SCRATCH/file"], 1,
            "cannot open the database: the PostgreSQL password file SCRATCH/file is open to other users; make it readable by its owner only (chmod 600)" },
    };

    [Theory]
    [MemberData(nameof(FailingStarts))]
    public void A_database_or_address_it_cannot_use_is_one_line(string caseName, string[] settings, int expectedStatus, string expected)
    {
        // One file serves several cases: it is no folder for --data-dir, no SQLite database for
        // --db, and a password file with too wide a mode.
        File.WriteAllText(Path.Combine(scratch, "file"), "not a database, and readable by all\n");
        if (!OperatingSystem.IsWindows())
        {
            // Mode 644, set explicitly so that the password case does not depend on the umask.
            File.SetUnixFileMode(Path.Combine(scratch, "file"), (UnixFileMode)0b110_100_100);
        }
        // "HOME=" entries go to the environment, the others become arguments. A case's own --urls
        // follows the default one given below, and the expected messages show that the later one
        // counts.
        string[] args = settings.Where(s => !s.StartsWith("HOME=", StringComparison.Ordinal)).Select(s => s.Replace("SCRATCH", scratch)).ToArray();
        var environment = settings.Where(s => s.StartsWith("HOME=", StringComparison.Ordinal)).ToDictionary(s => "HOME", s => s[5..]);

        (int status, _, string error) = Run(environment, ["--urls", "http://127.0.0.1:0", .. args]);

        // Assert.True is used for its message, which shows the case and the error text when the
        // status differs.
        Assert.True(expectedStatus == status, $"{caseName}: status {status}, {error}");
        Assert.Equal(["Vellicrust.CloudServer: " + expected.Replace("SCRATCH", scratch)], Lines(error));
    }

    /// <summary>
    /// "a\nb\n" gives two lines, not three. Empty text gives one empty string, so a silent server
    /// never matches an expected message.
    /// </summary>
    private static string[] Lines(string text) => text.ReplaceLineEndings("\n").TrimEnd('\n').Split('\n');

    private static (int status, string output, string error) Run(params string[] args) => Run(new Dictionary<string, string>(), args);

    private static (int status, string output, string error) Run(Dictionary<string, string> environment, string[] args)
    {
        string name = OperatingSystem.IsWindows() ? "Vellicrust.CloudServer.exe" : "Vellicrust.CloudServer";
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, name))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // ArgumentList passes each argument whole, so a scratch path with spaces needs no quoting.
        foreach (string arg in args) start.ArgumentList.Add(arg);
        // The child inherits the environment of the test run, where these would change the address
        // or database a case relies on.
        foreach (string variable in new[] { "ASPNETCORE_URLS", "VELLICRUST_CLOUD_POSTGRES", "VELLICRUST_CLOUD_DB", "VELLICRUST_CLOUD_DATA" })
            start.Environment.Remove(variable);
        foreach ((string variable, string value) in environment)
        {
            // XDG_DATA_HOME goes too, since it can name a data folder without any home folder.
            start.Environment[variable] = value;
            start.Environment.Remove("XDG_DATA_HOME");
        }
        using Process process = Process.Start(start)!;
        // Both streams are read while the process runs; a child blocked on a full pipe would never
        // exit.
        Task<string> output = process.StandardOutput.ReadToEndAsync(), error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(60_000))
        {
            // Leaves no server behind holding a port or the scratch folder.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the server with {string.Join(' ', args)} did not end within a minute");
        }
        return (process.ExitCode, output.Result, error.Result);
    }
}

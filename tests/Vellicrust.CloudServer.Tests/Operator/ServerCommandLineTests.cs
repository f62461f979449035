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
    private const string USAGE = "usage: Vellicrust.CloudServer [OPTION]... (\"Vellicrust.CloudServer --help\" lists every option)";
    private readonly TempFolder folder = new();
    private string scratch => folder.Path;

    public void Dispose() => folder.Dispose();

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
        Assert.Equal(["Vellicrust.CloudServer: --check-limit (or VELLICRUST_CLOUD_CHECK_LIMIT) must be a whole number from 0 to 1000000, not \"lots\""], Lines(error));
    }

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
        string section = Regex.Match(readme, @"\n## Cloud-save server\n(.*?)\n### ", RegexOptions.Singleline).Groups[1].Value;
        string[] documented = Regex.Matches(section, @"^\| `(--[a-z-]+) ", RegexOptions.Multiline).Select(m => m.Groups[1].Value).ToArray();
        Assert.Equal(11, documented.Length);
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
        using var taken = new TcpListener(IPAddress.Loopback, 0);
        taken.Start();
        int port = ((IPEndPoint)taken.LocalEndpoint).Port;
        (int status, _, string error) = Run("--urls", $"http://127.0.0.1:{port}", "--data-dir", scratch);
        Assert.Equal(1, status);
        Assert.Equal([$"Vellicrust.CloudServer: cannot listen: Failed to bind to address http://127.0.0.1:{port}: address already in use."], Lines(error));
    }

    private static string[] Lines(string text) => text.ReplaceLineEndings("\n").TrimEnd('\n').Split('\n');

    private static (int status, string output, string error) Run(params string[] args)
    {
        string name = OperatingSystem.IsWindows() ? "Vellicrust.CloudServer.exe" : "Vellicrust.CloudServer";
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, name))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string arg in args) start.ArgumentList.Add(arg);
        foreach (string variable in new[] { "ASPNETCORE_URLS", "VELLICRUST_CLOUD_POSTGRES", "VELLICRUST_CLOUD_DB", "VELLICRUST_CLOUD_DATA" })
            start.Environment.Remove(variable);
        using Process process = Process.Start(start)!;
        Task<string> output = process.StandardOutput.ReadToEndAsync(), error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(60_000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the server with {string.Join(' ', args)} did not end within a minute");
        }
        return (process.ExitCode, output.Result, error.Result);
    }
}

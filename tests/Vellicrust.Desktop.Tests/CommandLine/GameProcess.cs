using System.Diagnostics;

namespace Vellicrust.Desktop.Tests.CommandLine;

/// <summary>The built game run as a separate process, as a player starts it, with what it printed and its exit status.</summary>
public sealed record GameProcess(int status, string output, string error)
{
    /// <summary>The executable beside the tests, under the name it was built with.</summary>
    public const string NAME = "Vellicrust.Desktop";

    public string FirstLine(string stream) => stream.Split('\n')[0].TrimEnd('\r');

    /// <summary>The executable beside the tests.</summary>
    public static readonly string EXECUTABLE = Beside(NAME);

    /// <summary>The showcase beside the tests: the game with its look checks, demonstrations and deliberate crash.</summary>
    public static readonly string SHOWCASE = Beside("Vellicrust.Showcase");

    private static string Beside(string name) => Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? name + ".exe" : name);

    /// <param name="environment">Variables to set; a null value removes the variable.</param>
    public static GameProcess Run(IReadOnlyDictionary<string, string?> environment, params string[] args) => RunFile(EXECUTABLE, environment, args);

    /// <summary>Runs the game through <paramref name="executable"/>, a link to it for instance.</summary>
    public static GameProcess RunFile(string executable, IReadOnlyDictionary<string, string?> environment, string[] args)
    {
        var start = new ProcessStartInfo(executable)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string arg in args) start.ArgumentList.Add(arg);
        foreach ((string name, string? value) in environment)
        {
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        using Process process = Process.Start(start)!;
        Task<string> output = process.StandardOutput.ReadToEndAsync(), error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(60_000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{NAME} {string.Join(' ', args)} did not end within a minute");
        }
        return new GameProcess(process.ExitCode, output.Result, error.Result);
    }

    public static GameProcess Run(params string[] args) => Run(new Dictionary<string, string?>(), args);

    /// <summary>No display of any kind: the game must stop before it opens a window.</summary>
    public static readonly IReadOnlyDictionary<string, string?> NO_DISPLAY =
        new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };
}

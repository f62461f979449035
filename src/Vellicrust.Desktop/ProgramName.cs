namespace Vellicrust.Desktop;

/// <summary>The name the game was started by, as the player typed it, for the usage and help texts.</summary>
public static class ProgramName
{
    public static string AsTyped()
    {
        string[] typed = TypedCommand();
        string first = typed.Length > 0 ? Path.GetFileName(typed[0]) : "";
        // Started through the .NET host ("dotnet Vellicrust.Desktop.dll"): both words are the program.
        if (first is "dotnet" or "dotnet.exe" && typed.Length > 1) return first + " " + typed[1];
        return first.Length > 0 ? first : "vellicrust";
    }

    // Linux keeps the words of the command exactly as they were given; elsewhere the executable's own path stands in.
    private static string[] TypedCommand()
    {
        try
        {
            if (OperatingSystem.IsLinux() && File.Exists("/proc/self/cmdline"))
                return File.ReadAllText("/proc/self/cmdline").Split('\0', StringSplitOptions.RemoveEmptyEntries);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        string? process = Environment.ProcessPath;
        if (process is null) return [];
        string name = Path.GetFileNameWithoutExtension(process);
        return name == "dotnet" ? [process, Environment.GetCommandLineArgs()[0]] : [process];
    }
}

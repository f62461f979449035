using Vellicrust.Platform;

namespace Vellicrust.Desktop;

/// <summary>
/// The private data folder: the one given on the command line, or the system's per-user application data
/// folder ($XDG_DATA_HOME or ~/.local/share, %APPDATA%, ~/Library/Application Support) with "Vellicrust".
/// </summary>
public sealed class DesktopDataFolder : IDataFolder
{
    private readonly string folder;
    private bool created;

    public DesktopDataFolder(string? overridePath) => folder = overridePath ?? DefaultPath();

    public string path
    {
        get
        {
            if (!created)
            {
                PrivateFolder.Create(folder);
                created = true;
            }
            return folder;
        }
    }

    /// <summary>
    /// Why the folder cannot hold the game's files, or null when it can: it is made if need be and a file is
    /// written to it and removed again.
    /// </summary>
    public static string? Problem(string folderPath)
    {
        if (File.Exists(folderPath)) return $"the data folder \"{folderPath}\" is not a folder";
        string probe = Path.Combine(folderPath, ".write-check-" + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        try
        {
            PrivateFolder.Create(folderPath);
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return $"the data folder \"{folderPath}\" cannot be created or written: {e.Message}";
        }
    }

    public static string DefaultPath()
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string baseFolder;
        if (OperatingSystem.IsWindows())
            baseFolder = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        else if (OperatingSystem.IsMacOS())
            baseFolder = Path.Combine(home, "Library", "Application Support");
        else
        {
            string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            baseFolder = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
        }
        return Path.Combine(baseFolder, "Vellicrust");
    }
}

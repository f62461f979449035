namespace Vellicrust.Platform;

/// <summary>Makes folders only the player can read (mode 0700 where the system has modes).</summary>
public static class PrivateFolder
{
    private const UnixFileMode PRIVATE = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>Creates the folder and any missing parent as 0700; a folder that exists keeps its mode.</summary>
    public static void Create(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
            return;
        }
        Directory.CreateDirectory(path, PRIVATE);
    }
}

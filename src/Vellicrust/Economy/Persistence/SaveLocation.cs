namespace Vellicrust.Economy.Persistence;

/// <summary>Where the app's private data folder is.</summary>
public static class SaveLocation
{
    private static string? dataFolder;

    /// <summary>Points the game at another data folder; none restores the platform's own.</summary>
    public static void SetDataFolder(string? folder) => dataFolder = folder;

    public static string GetDataFolder() =>
        dataFolder ?? Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
}

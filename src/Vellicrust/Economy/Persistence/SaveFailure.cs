namespace Vellicrust.Economy.Persistence;

/// <summary>Why a save could not be written, in words the player can act on.</summary>
public static class SaveFailure
{
    /// <summary>Writes the record; none when it is on disk, else the reason it is not. The old file is
    /// untouched by a failed write.</summary>
    public static string? TryWrite(SaveFile record, string path)
    {
        try
        {
            record.Save(path);
            return null;
        }
        catch (Exception e)
        {
            // Whatever the disk or the system answered, the game goes on and tries again.
            return Describe(path, e);
        }
    }

    public static string Describe(string path, Exception failure)
    {
        string? folder = Path.GetDirectoryName(path);
        if (folder is not null && File.Exists(folder))
            return "a file named \"" + Path.GetFileName(folder) + "\" stands where its folder should be";
        if (Directory.Exists(path))
            return "a folder named \"" + Path.GetFileName(path) + "\" stands where the save file should be";
        string temp = path + Platform.AtomicFile.TEMP_SUFFIX;
        if (Directory.Exists(temp))
            return "a folder named \"" + Path.GetFileName(temp) + "\" is in the way";
        if (failure is UnauthorizedAccessException)
            return "the game is not allowed to write there";
        return failure.Message.TrimEnd('.', ' ');
    }
}

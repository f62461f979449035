using Vellicrust.Platform;

namespace Vellicrust.Economy.Persistence;

/// <summary>
/// The save file and, beside it as "user.bak", the last generation that was written and read back sound:
/// the game to go back to when the save itself turns out damaged at the next start.
/// </summary>
public static class SaveGenerations
{
    public const string BACKUP_SUFFIX = ".bak";

    public static string BackupPath(string savePath) => savePath + BACKUP_SUFFIX;

    /// <summary>Writes the file's bytes as the save, reads them back, and only when they came back as
    /// written and decode makes them the last good generation too. A write that does not read back is
    /// passed on as a failure, the last good generation untouched.</summary>
    public static void Write(string savePath, byte[] file)
    {
        AtomicFile.WriteAllBytes(savePath, file);
        byte[]? back = SaveFileNrbfReader.ReadBounded(savePath);
        if (back is null || !back.AsSpan().SequenceEqual(file) || SaveFileNrbfReader.ReadSealed(back) is null)
            throw new IOException("the save did not read back as it was written");
        AtomicFile.WriteAllBytes(BackupPath(savePath), file);
    }
}

using Vellicrust.Platform;

namespace Vellicrust.Economy.Persistence;

/// <summary>
/// The game on this computer, kept beside the save as "user.local-yyyyMMdd-HHmmss" before a cloud copy
/// replaces it, so the player can go back to it. The save is kept when it reads, else the last good
/// generation beside it; the copy is readable by the player alone.
/// </summary>
public static class ReplacedSave
{
    public const string MARK = ".local-";

    /// <summary>The path of the kept copy; none when there was no local game to keep, or it could not be
    /// written.</summary>
    public static string? Keep(string filePath, DateTime now)
    {
        byte[]? game = SaveFileNrbfReader.ReadBounded(filePath);
        if (game is null || SaveFileNrbfReader.ReadIgnoringSeal(game) is null)
            game = SaveFileNrbfReader.ReadBounded(SaveGenerations.BackupPath(filePath));
        if (game is null) return null;
        string target = UnreadableSave.FreeName(filePath + MARK + UnreadableSave.Stamp(now));
        return AtomicFile.TryWrite(target, game) ? target : null;
    }
}

using System.Globalization;

namespace Vellicrust.Economy.Persistence;

/// <summary>
/// A save file that could not be read is the player's progress all the same: before a new game's
/// first save replaces it, it is moved aside as "user.unreadable-yyyyMMdd-HHmmss" so it can be recovered.
/// </summary>
public static class UnreadableSave
{
    public const string MARK = ".unreadable-";

    /// <summary>Moves the file aside under a name of its own; returns that name, or none when
    /// there was no file to move.</summary>
    public static string? SetAside(string filePath, DateTime now)
    {
        if (!File.Exists(filePath))
        {
            return null;
        }
        var stem = filePath + MARK + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = stem;
        for (var copy = 2; File.Exists(target) || Directory.Exists(target); copy++)
        {
            target = stem + "-" + copy.ToString(CultureInfo.InvariantCulture);
        }
        File.Move(filePath, target);
        return target;
    }
}

using System.Globalization;
using Vellicrust.Platform;

namespace Vellicrust.Economy.Persistence;

/// <summary>
/// A save file that could not be read whole, or held values the game had to repair, is the player's
/// progress all the same: before the next save replaces it, it is moved aside as
/// "user.unreadable-yyyyMMdd-HHmmss" so it can be recovered. Whatever stands in the file's place (a
/// file, a named pipe, a folder) is moved the same way, so the save can go ahead; a symbolic link to a
/// file stays, and the file it names is copied aside (a bounded read); a link to anything else (a device,
/// a pipe) is moved aside itself, never read.
/// </summary>
public static class UnreadableSave
{
    public const string MARK = ".unreadable-";

    /// <summary>Keeps a text that came in place of the file (a cloud copy that needed repairs) beside it as
    /// "user.unreadable-yyyyMMdd-HHmmss.json"; none when it could not be written.</summary>
    public static string? KeepText(string filePath, string text, DateTime now)
    {
        var target = FreeName(filePath + MARK + Stamp(now));
        return AtomicFile.TryWrite(target + ".json", System.Text.Encoding.UTF8.GetBytes(text)) ? target + ".json" : null;
    }

    /// <summary>Moves the file aside under a name of its own; returns that name, or none when
    /// there was nothing to move. A failed move is passed on.</summary>
    public static string? SetAside(string filePath, DateTime now)
    {
        bool folder = Directory.Exists(filePath);
        if (!folder && !File.Exists(filePath))
        {
            return null;
        }
        var target = FreeName(filePath + MARK + Stamp(now));
        if (folder)
        {
            Directory.Move(filePath, target);
            return target;
        }
        // A link to a file stays in place for the next save to write through; what it names is copied aside.
        if (!BoundedFile.IsLink(filePath)) File.Move(filePath, target);
        else if (SaveFileNrbfReader.ReadBounded(filePath) is { } bytes) AtomicFile.WriteAllBytes(target, bytes);
        else File.Move(filePath, target);
        // The kept copy is the player's game like the save: readable by the player alone (a link has no mode).
        if (!OperatingSystem.IsWindows() && !BoundedFile.IsLink(target)) File.SetUnixFileMode(target, AtomicFile.PRIVATE_FILE);
        return target;
    }

    internal static string Stamp(DateTime now) => now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);

    /// <summary>The stem, or the stem with "-2", "-3", … when something of that name is there already.</summary>
    internal static string FreeName(string stem)
    {
        var target = stem;
        for (var copy = 2; File.Exists(target) || Directory.Exists(target) || File.Exists(target + ".json"); copy++)
        {
            target = stem + "-" + copy.ToString(CultureInfo.InvariantCulture);
        }
        return target;
    }
}

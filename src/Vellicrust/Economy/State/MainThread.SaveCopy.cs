using Vellicrust.Economy.Persistence;

namespace Vellicrust.Economy.State;

// The player's own copy of the game: one line of text to keep or take to another computer, and back.
public partial class MainThread
{
    /// <summary>Title of the message that says where the local game was kept when an imported copy replaced it.</summary>
    public const string SAVE_IMPORTED_TITLE = "Save Imported";

    /// <summary>The game as it stands now, as one line of text.</summary>
    public string ExportSaveLine() => SaveLine.Write(ToSaveFile());

    /// <summary>
    /// The game a line holds, after the same check of every value as a load; none when the line is not a whole
    /// save line or its record does not read whole. Nothing of the current game changes.
    /// </summary>
    public CheckedSave? ReadSaveLine(string? line)
    {
        if (SaveLine.Read(line) is not { } file) return null;
        CheckedSave read = SaveCheck.For(this, clockAndRandom.GetNowInSeconds()).Read(file);
        return read.complete ? read : null;
    }

    /// <summary>
    /// Puts an imported game in place of this one, keeping this one aside first; the start-up loads it next. False
    /// when it could not be written, and the game on disk is then the one there was.
    /// </summary>
    public bool ImportSave(CheckedSave copy, string line) => ReplaceGame(copy, line, SAVE_IMPORTED_TITLE);
}

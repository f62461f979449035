using System.Globalization;
using Vellicrust.Economy.Format;
using Vellicrust.Economy.Media;
using Vellicrust.Economy.Persistence;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Screens.Popups;

namespace Vellicrust.Screens.More;

/// <summary>
/// The More screen's Export Save and Import Save: the game as one line of text on the clipboard and in a dated file
/// among the player's documents, and a line taken from the clipboard or a dropped file, shown and asked about
/// before it replaces the game.
/// </summary>
public static class SaveCopy
{
    public const string EXPORTED_TITLE = "Save Exported";
    public const string NOT_A_SAVE_TITLE = "Not a Save";
    public const string NOT_A_SAVE_TEXT = "That is not a Vellicrust save, or part of it is missing. Nothing was changed.";
    public const string IMPORT_TITLE = "Import This Save?";
    public const string IMPORT_CAPTION = "IMPORT";
    public const string NOT_IMPORTED_TEXT = "The save could not be written, so your game stays as it was.";

    /// <summary>The file's name for a day: "vellicrust-save-2027-01-05.txt".</summary>
    public static string FileNameFor(DateTime day) => "vellicrust-save-" + day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture) + ".txt";

    public static void Export(World world)
    {
        AssetManager.PlayClickSFX(world);
        MainThread state = MainThread.GetInstance(world);
        string line = state.ExportSaveLine();
        PlayerPlaces places = world.context.Get<PlayerPlaces>();
        bool copied = places.clipboard?.SetText(line) ?? false;
        string? file = places.documentsFolder is { } folder ? Path.Combine(folder, FileNameFor(world.context.Get<ClockAndRandom>().GetLocalNow())) : null;
        bool written = file is not null && AtomicFile.TryWrite(file, System.Text.Encoding.ASCII.GetBytes(line + "\n"));
        string said = (copied, written) switch
        {
            (true, true) => "Your game is on the clipboard as one line of text, and in <color=#00FF00>" + file + "</color>.",
            (true, false) => "Your game is on the clipboard as one line of text. It could not be written to your documents folder.",
            (false, true) => "Your game is in <color=#00FF00>" + file + "</color>. The clipboard could not be reached.",
            _ => "Neither the clipboard nor your documents folder could be reached, so no copy was made.",
        };
        state.ShowPopupMessage(copied || written ? EXPORTED_TITLE : "Save Not Exported", said);
    }

    /// <summary>Import Save: the line on the clipboard.</summary>
    public static void ImportFromClipboard(World world)
    {
        AssetManager.PlayClickSFX(world);
        Offer(world, world.context.Get<PlayerPlaces>().clipboard?.GetText());
    }

    /// <summary>A file dropped onto the window; anything but a small text file is no save.</summary>
    public static void ImportFromFile(World world, string path)
    {
        byte[]? bytes = BoundedFile.Read(path, SaveFileNrbfReader.MAX_FILE_BYTES * 2);
        Offer(world, bytes is null ? null : System.Text.Encoding.ASCII.GetString(bytes));
    }

    /// <summary>
    /// Shows what the line holds and asks before it replaces the game; a line that is not a save is refused and
    /// changes nothing. Confirmed, the current game is kept aside and the imported one loads.
    /// </summary>
    public static void Offer(World world, string? line)
    {
        MainThread state = MainThread.GetInstance(world);
        CheckedSave? copy = state.ReadSaveLine(line);
        if (copy is null || PopupLayer.ConfirmOf(world) is not { } confirm)
        {
            state.ShowPopupMessage(NOT_A_SAVE_TITLE, NOT_A_SAVE_TEXT);
            return;
        }
        confirm.SetData(IMPORT_TITLE, Summary(copy.file)
            + "\nYour current game is kept aside first, in the game's folder.");
        if (confirm.buttonText is not null) confirm.buttonText.text = IMPORT_CAPTION;
        confirm.onPopupConfirm = () =>
        {
            if (!state.ImportSave(copy, line!))
            {
                state.ShowPopupMessage("Save Not Imported", NOT_IMPORTED_TEXT);
                return;
            }
            state.historyTracker?.Clear();
            world.scenes.LoadScene("loading");
        };
        confirm.Show();
    }

    /// <summary>What a save holds, in the player's words: its cash, floors, medals and when it was last played.</summary>
    public static string Summary(SaveFile file) =>
        "<sprite=0><color=#A1FF55>$" + MathLibrary.formatLongCurrency(file.cash) + "</color>, "
        + file.maxFloorIDUnlocked.ToString(CultureInfo.InvariantCulture) + (file.maxFloorIDUnlocked == 1 ? " floor, " : " floors, ")
        + "<sprite=5><color=#FFAE00>" + MathLibrary.formatLongCurrency(file.medals) + " medals</color>\nLast played "
        + MathLibrary.ConvertSecondsToDateTime(file.lastOnline).ToString(MoreSection.DATE_PATTERN, CultureInfo.InvariantCulture);
}

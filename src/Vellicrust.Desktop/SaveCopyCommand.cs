using Vellicrust.Desktop.Audio;
using Vellicrust.Economy.Persistence;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Screens.More;

namespace Vellicrust.Desktop;

/// <summary>
/// --export-save and --import-save: the player's own copy of the game as a line of text in a file, written or taken
/// in without opening a window, the same line as Export Save and Import Save on the More screen.
/// </summary>
public static class SaveCopyCommand
{
    /// <summary>Writes the saved game of the data folder to the file; 1 when there is none or it cannot be written.</summary>
    public static int Export(string dataFolder, string file)
    {
        MainThread state = Start(dataFolder);
        string savePath = state.GetSaveFilePath();
        if (!File.Exists(savePath) && !File.Exists(SaveGenerations.BackupPath(savePath)))
            return Fail("there is no saved game in " + dataFolder + " to export");
        state.LoadData();
        if (!AtomicFile.TryWrite(file, System.Text.Encoding.ASCII.GetBytes(state.ExportSaveLine() + "\n")))
            return Fail("could not write " + file);
        Console.WriteLine("Vellicrust: the saved game is in " + file + ".");
        return 0;
    }

    /// <summary>
    /// Puts the game of the file in place of the data folder's, keeping that one aside first; 1, with nothing changed,
    /// when the file holds no save.
    /// </summary>
    public static int Import(string dataFolder, string file)
    {
        MainThread state = Start(dataFolder);
        byte[]? bytes = BoundedFile.Read(file, 2 * SaveFileNrbfReader.MAX_FILE_BYTES);
        string? line = bytes is null ? null : System.Text.Encoding.ASCII.GetString(bytes);
        if (state.ReadSaveLine(line) is not { } copy) return Fail(file + " does not hold a Vellicrust save, or part of it is missing; nothing was changed");
        if (!state.ImportSave(copy, line!)) return Fail("the save could not be written to " + dataFolder + "; the game there stays as it was");
        Console.WriteLine("Vellicrust: imported " + Plain(SaveCopy.Summary(copy.file)) + ".");
        string folder = Path.GetDirectoryName(state.GetSaveFilePath())!;
        string? kept = Directory.GetFiles(folder, SaveFile.FILE_NAME + ReplacedSave.MARK + "*").Max(StringComparer.Ordinal);
        if (kept is not null) Console.WriteLine("Vellicrust: the game that was there is kept as " + kept + ".");
        return 0;
    }

    // A game state of its own for the folder, with the desktop's services and no window or sound.
    private static MainThread Start(string dataFolder)
    {
        var world = new World();
        World.Current = world;
        var folder = new DesktopDataFolder(dataFolder);
        DesktopHost.InstallServices(world, folder, new FilePreferenceStore(Path.Combine(folder.path, DesktopHost.PREFERENCES_FILE)),
            RaylibAudioOutput.Silent());
        return new GameObject("MainThread").AddComponent<MainThread>();
    }

    // The summary's words without the screen's colours and pictures.
    private static string Plain(string text) =>
        System.Text.RegularExpressions.Regex.Replace(text, "<[^>]*>", "").Replace('\n', ' ');

    private static int Fail(string problem)
    {
        Console.Error.WriteLine("Vellicrust: " + problem + ".");
        return 1;
    }
}

/*
 * Tests carrying a save between games as one line of text, through the More screen's export and
 * import handlers. Start builds a game with known amounts and then points its PlayerPlaces at the
 * fake clipboard and a temporary documents folder, so a test calls it before anything else. The
 * tests then read the outcome from the clipboard, the files and the popups. Dispose removes both
 * temporary folders.
 */
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Screens.Popups;
using Vellicrust.Testing;

namespace Vellicrust.Tests.More;

public sealed class SaveCopyTests : IDisposable
{
    private sealed class Clipboard : IClipboard
    {
        public string? text;
        public bool reachable = true;

        public string? GetText() => text;

        public bool SetText(string value)
        {
            // An unreachable clipboard keeps its old text and answers false.
            if (reachable) text = value;
            return reachable;
        }
    }

    private readonly TemporaryDataFolder documents = new();
    private readonly TemporaryDataFolder data = new();
    private readonly Clipboard clipboard = new();

    public void Dispose()
    {
        // Directory.Delete throws on a missing path, and a test need not have created both
        // folders.
        foreach (TemporaryDataFolder folder in (ReadOnlySpan<TemporaryDataFolder>)[documents, data])
            if (Directory.Exists(folder.path)) Directory.Delete(folder.path, recursive: true);
    }

    // A game of $2.50B on 3 floors with 40 medals, whose clipboard and documents folder are the test's.
    private MoreFixture Start()
    {
        var game = new MoreFixture(state =>
        {
            Services.dataFolder = data;
            // Defaults go in first, so the staged amounts land on top of them.
            state.InitDefaultData();
            state.Stage(Currency.Cash, 2.5e9);
            state.Stage(Currency.Medals, 40);
            state.SetMaxFloorIDUnlocked(3);
        });
        PlayerPlaces places = game.host.world.context.Get<PlayerPlaces>();
        places.clipboard = clipboard;
        places.documentsFolder = documents.path;
        return game;
    }

    [Fact]
    public void Export_puts_the_line_on_the_clipboard_and_in_a_dated_file_and_says_where()
    {
        using MoreFixture game = Start();
        Directory.CreateDirectory(documents.path);
        game.more.OnExportSave();
        string file = Path.Combine(documents.path, "vellicrust-save-2026-05-01.txt");
        // The file holds the clipboard's line plus one closing newline.
        Assert.Equal(clipboard.text + "\n", File.ReadAllText(file));
        Assert.StartsWith("vellicrust-save-1:", clipboard.text);
        Assert.Equal("Save Exported", game.MessageTitle);
        Assert.Contains(file, game.MessageBody);
    }

    [Fact]
    public void Import_shows_what_the_line_holds_and_asks_and_a_line_that_is_no_save_changes_nothing()
    {
        using MoreFixture game = Start();
        clipboard.text = game.state.ExportSaveLine();
        game.more.OnImportSave();
        Assert.Equal("Import This Save?", game.ConfirmTitle);
        Assert.Contains("$2.50B</color>, 3 floors, <sprite=5><color=#FFAE00>40 medals</color>\nLast played May 01, 2026 12:34", game.ConfirmBody);
        // Closing the question instead of confirming it declines the import.
        PopupLayer.Confirm!.OnClose();
        game.host.RunFor(0.5);

        clipboard.text = "my shopping list";
        game.more.OnImportSave();
        Assert.Equal(("Not a Save", "<line-height=75%>That is not a Vellicrust save, or part of it is missing. Nothing was changed.</line-height>"),
            (game.MessageTitle, game.MessageBody));
        Assert.Equal(2.5e9, game.state.cash);
        // No save file exists, so neither the declined import nor the rejected text wrote one.
        Assert.False(File.Exists(game.state.GetSaveFilePath()));
    }
}

/*
 * Checks what a game does at start-up when its save, the generation beside it, or both are damaged
 * or gone. The constructor points Services at a fresh folder, fixes the clock, fills a game from
 * SampleGame and saves it, so a test starts with a sound save and generation on the disk. The test
 * then spoils or deletes files and starts a second game on the same folder. Handlers for
 * MessageRequested are added before Initialize, because the restore message is raised while that
 * runs.
 */
using Vellicrust.Economy.Format;
using Vellicrust.Economy.Persistence;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Screens.Popups;
using Vellicrust.Testing;

namespace Vellicrust.Tests.Persistence;

/// <summary>
/// A save damaged on the disk after it was written: the game goes back to the last good generation kept
/// beside it, keeps the damaged file aside, and tells the player once.
/// </summary>
public sealed class SaveFallbackTests : IDisposable
{
    /// <summary>
    /// The date is SampleGame's lastOnline as it was saved, not the clock set below, which stands
    /// in 2026.
    /// </summary>
    private const string MESSAGE = "Your last save was damaged, so the game went back to the one from December 31, 2024 08:20.";

    private readonly TestHost host = new();
    private readonly TemporaryDataFolder dataFolder = new();
    private readonly MainThread game;
    private readonly List<string> messages = [];

    /// <summary>
    /// Services and the clock are set before CreateForTests, so this game and the ones the tests
    /// make later find the same folder and time. The single SaveData has to leave both a save and a
    /// generation, since tests go on to spoil only the save.
    /// </summary>
    public SaveFallbackTests()
    {
        Services.dataFolder = dataFolder;
        Services.preferences = new MemoryPreferenceStore();
        MathLibrary.SetClock(new FixedClock(new DateTime(2026, 12, 22, 21, 30, 15)));
        game = MainThread.CreateForTests();
        SampleGame.Fill(game);
        game.SaveData();
    }

    public void Dispose() => dataFolder.Dispose();

    private string SavePath => game.GetSaveFilePath();

    /// <summary>
    /// Each name needs an arm in Spoil's switch, as a name without one falls to the default and
    /// leaves the bytes unchanged. "folder" takes that default and is handled after the switch.
    /// </summary>
    public static TheoryData<string> Damage => new()
    {
        "flip 30", "flip 300", "flip 600", "flip record end", "flip seal",
        "cut half", "cut one byte", "cut the seal and one more", "zero length", "wrong member type", "folder",
    };

    // The save's bytes, damaged as named.
    private static void Spoil(string path, string damage)
    {
        byte[] file = File.ReadAllBytes(path);
        // The seal is the last SaveSeal.LENGTH bytes, so this is the length of the record before
        // it. Cutting to record - 1 takes a byte of the record too: with just the seal gone, the
        // file would be a sound unsealed save, which loads without a damage message.
        int record = file.Length - SaveSeal.LENGTH;
        byte[] spoiled = damage switch
        {
            "flip 30" => Flip(file, 30),
            "flip 300" => Flip(file, 300),
            "flip 600" => Flip(file, 600),
            "flip record end" => Flip(file, record - 20),
            "flip seal" => Flip(file, file.Length - 1),
            "cut half" => file[..(file.Length / 2)],
            "cut one byte" => file[..^1],
            "cut the seal and one more" => file[..(record - 1)],
            "zero length" => [],
            "wrong member type" => CashAsLong(file),
            _ => file,
        };
        if (damage == "folder")
        {
            File.Delete(path);
            Directory.CreateDirectory(path);
            return;
        }
        File.WriteAllBytes(path, spoiled);
    }

    private static byte[] Flip(byte[] file, int offset)
    {
        byte[] copy = (byte[])file.Clone();
        // Xor with 0x10 turns over one bit, so the byte always differs and the length stays: 0x06
        // becomes 0x16.
        copy[offset] ^= 0x10;
        return copy;
    }

    // The record's member types start with cash, a Double (6); as an Int64 (9) the stream still decodes.
    private static byte[] CashAsLong(byte[] file)
    {
        // One type byte for each of the 18 primitive members, in stored order. The whole run is
        // searched for because a lone 6 could stand elsewhere; if the members change, IndexOf
        // gives -1 and the assertion stops the test.
        byte[] types = [6, 6, 6, 6, 6, 6, 6, 6, 8, 8, 6, 6, 6, 8, 8, 1, 8, 6];
        int at = file.AsSpan().IndexOf(types);
        Assert.True(at > 0);
        byte[] copy = (byte[])file.Clone();
        // Both types take eight bytes, so the members after cash keep their places and only the
        // type is wrong.
        copy[at] = 9;
        return copy;
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_save_brings_back_the_last_good_one_with_one_message(string damage)
    {
        Spoil(SavePath, damage);

        var next = MainThread.CreateForTests();
        next.events.MessageRequested += (title, body) => messages.Add(title + ": " + body);
        next.Initialize();

        Assert.False(next.bTutorialMode);
        Assert.Equal(1.5e21, next.cash, 1e9);
        Assert.Equal(12, next.recipeLevels[1]);
        Assert.NotNull(next.activeQuests[2]);
        // First, before the earnings since that save.
        Assert.Equal("Save Restored: " + MESSAGE, messages[0]);

        // Saving twice would bring out a message that a later save raises again.
        next.SaveData();
        next.SaveData();
        Assert.Single(messages, m => m.Contains("damaged", StringComparison.Ordinal));
        // The damaged file is kept aside, the player's alone; the save and its generation are sound again.
        string kept = Assert.Single(Directory.GetFileSystemEntries(Path.GetDirectoryName(SavePath)!, "user.unreadable-*"));
        if (damage != "folder" && !OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(kept));
        Assert.NotNull(SaveFile.Load(SavePath));
        Assert.Equal(File.ReadAllBytes(SavePath), File.ReadAllBytes(SaveGenerations.BackupPath(SavePath)));
    }

    [Fact]
    public void At_start_up_the_player_reads_that_the_save_went_back_and_then_what_the_bakery_earned_since()
    {
        Spoil(SavePath, "cut half");
        var next = MainThread.CreateForTests();
        MessagePopup popup = PopupLayer.Create().messagePopup!;
        next.Initialize();

        var seen = new List<string>();
        // One popup shows the messages in turn: 0.6 seconds of steps lets it open, OnClose
        // dismisses it, and the next run brings the second message.
        for (int i = 0; i < 2; i++)
        {
            host.RunFor(0.6, World.FIXED_DELTA_TIME);
            Assert.True(popup.IsOpen);
            seen.Add(popup.titleText!.text + ": " + popup.messageText!.text);
            popup.OnClose();
        }
        host.RunFor(0.6, World.FIXED_DELTA_TIME);

        Assert.Equal("Save Restored: <line-height=75%>" + MESSAGE + "</line-height>", seen[0]);
        Assert.StartsWith("Offline Earnings: <line-height=75%>You were offline for", seen[1], StringComparison.Ordinal);
        Assert.False(popup.gameObject.activeSelf);
    }

    [Fact]
    public void A_missing_save_brings_back_its_last_good_generation_with_the_message()
    {
        File.Delete(SavePath);

        var next = MainThread.CreateForTests();
        next.events.MessageRequested += (title, body) => messages.Add(title + ": " + body);
        next.Initialize();
        next.SaveData();
        // Lets a pending write reach the disk before the files are checked.
        Services.saveWriter.WaitUntilIdle(BackgroundWriter.EXIT_WAIT);

        Assert.Equal(1.5e21, next.cash, 1e9);
        Assert.Equal("Save Restored: Your last save was missing, so the game went back to the one from December 31, 2024 08:20.",
            messages[0]);
        Assert.NotNull(SaveFile.Load(SavePath));
        // The pattern covers the save's and the generation's kept names alike; a missing save
        // leaves nothing to put aside.
        Assert.Empty(Directory.GetFileSystemEntries(Path.GetDirectoryName(SavePath)!, "*.unreadable-*"));
    }

    [Theory]
    [InlineData("cut half")]
    [InlineData("zero length")]
    public void With_both_damaged_the_generation_that_still_reads_comes_back_and_both_are_kept_aside(string saveDamage)
    {
        Spoil(SavePath, saveDamage);
        // Only the last byte of the generation's seal changes, so its record still decodes in
        // full, while the save is cut short or empty. The cash therefore comes back whole, though
        // the message warns that progress may be missing.
        Spoil(SaveGenerations.BackupPath(SavePath), "flip seal");

        var next = MainThread.CreateForTests();
        next.events.MessageRequested += (title, body) => messages.Add(title + ": " + body);
        next.Initialize();
        next.SaveData();
        Services.saveWriter.WaitUntilIdle(BackgroundWriter.EXIT_WAIT);

        Assert.False(next.bTutorialMode);
        Assert.Equal(1.5e21, next.cash, 1e9);
        Assert.Equal("Save Restored: Your last save was damaged, so the game went back to the one from December 31, 2024 08:20;"
            + " some of the latest progress may be missing.", messages[0]);
        string folder = Path.GetDirectoryName(SavePath)!;
        Assert.Single(Directory.GetFiles(folder, "user.unreadable-*"));
        Assert.Single(Directory.GetFiles(folder, "user.bak.unreadable-*"));
    }

    [Fact]
    public void A_folder_in_place_of_the_generation_is_moved_aside_at_the_first_save_and_saving_goes_on()
    {
        string backup = SaveGenerations.BackupPath(SavePath);
        // The save itself stays sound here; only the place where the generation is written is
        // taken by a folder.
        File.Delete(backup);
        Directory.CreateDirectory(backup);

        var next = MainThread.CreateForTests();
        next.events.MessageRequested += (title, body) => messages.Add(title + ": " + body);
        next.Initialize();
        next.SaveData();
        Services.saveWriter.WaitUntilIdle(BackgroundWriter.EXIT_WAIT);

        Assert.False(next.bMustSaveData);
        Assert.DoesNotContain(messages, m => m.StartsWith("Progress Not Saved", StringComparison.Ordinal));
        Assert.Equal(File.ReadAllBytes(SavePath), File.ReadAllBytes(backup));
        Assert.Single(Directory.GetDirectories(Path.GetDirectoryName(SavePath)!, "user.bak.unreadable-*"));
    }

    [Fact]
    public void Without_a_good_generation_a_damaged_save_starts_over_as_before()
    {
        Spoil(SavePath, "cut half");
        // With no generation and half the save gone, the game keeps its new-game state:
        // bTutorialMode is true again, where SampleGame had set it to false.
        File.Delete(SaveGenerations.BackupPath(SavePath));

        var next = MainThread.CreateForTests();
        next.events.MessageRequested += (title, body) => messages.Add(body);
        next.Initialize();

        Assert.True(next.bTutorialMode);
        Assert.Empty(messages);
    }

    [Fact]
    public void Without_a_good_generation_what_the_damaged_save_still_holds_is_loaded_and_kept_aside()
    {
        // Unlike "cut half", a changed seal leaves the record whole, so the damaged save can still
        // supply the progress when no generation is there to replace it.
        Spoil(SavePath, "flip seal");
        File.Delete(SaveGenerations.BackupPath(SavePath));

        var next = MainThread.CreateForTests();
        next.Initialize();
        next.SaveData();

        Assert.False(next.bTutorialMode);
        Assert.Equal(1.5e21, next.cash, 1e9);
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(SavePath)!, "user.unreadable-*"));
    }

    [Fact]
    public void A_sealed_save_reads_with_the_bare_record_reader_and_an_unsealed_one_still_loads()
    {
        byte[] file = File.ReadAllBytes(SavePath);
        // Both readers get the file with its seal on and have to accept the extra bytes behind the
        // record.
        Assert.NotNull(SaveFileNrbfReader.Read(file));
        Assert.NotNull(LegacyFormatter.Deserialize(file));

        File.WriteAllBytes(SavePath, file[..^SaveSeal.LENGTH]);
        // Without the generation, the cash can come only from the unsealed file.
        File.Delete(SaveGenerations.BackupPath(SavePath));
        var next = MainThread.CreateForTests();
        next.events.MessageRequested += (title, body) => messages.Add(body);
        next.Initialize();
        Assert.Equal(1.5e21, next.cash, 1e9);
        Assert.DoesNotContain(messages, m => m.Contains("damaged", StringComparison.Ordinal));
    }
}

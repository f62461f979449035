/*
 * Puts obstacles where the save, its temporary file or its folder should be, and checks what
 * loading and saving make of them. xUnit builds the class anew for each case, so the constructor
 * gives each one an empty data folder, a fixed clock and a fresh game, and Dispose deletes that
 * folder. A test derives the obstacle's place from SavePath, loads or saves through the game, then
 * reads the disk back. Spoil and Heal make and remove the obstacles of the failing-write theory.
 * World, Services and the clock are static, so the constructor sets them before the game is made.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using Vellicrust.Economy.Format;
using Vellicrust.Economy.Persistence;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Testing;
using Vellicrust.Screens.Popups;
using Vellicrust.Tests.Support;

namespace Vellicrust.Tests.Persistence;

/// <summary>
/// Odd things in the data folder where the save should be. The game goes on, the player is told once
/// (with the folder and the reason), nothing of the player's is lost, and the save is tried again at the
/// next tick batch.
/// </summary>
public sealed class HostileSaveFolderTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly TemporaryDataFolder dataFolder = new();
    private readonly MainThread game;

    public HostileSaveFolderTests()
    {
        World.Current = host.world;
        Services.dataFolder = dataFolder;
        Services.preferences = new MemoryPreferenceStore();
        MathLibrary.SetClock(new FixedClock(new DateTime(2026, 12, 22, 21, 30, 15)));
        game = MainThread.CreateForTests();
        // The failing-write theory reads PopupLayer.Message, so the layer has to exist before a
        // save can fail.
        PopupLayer.Create();
    }

    public void Dispose()
    {
        Directory.Delete(dataFolder.path, recursive: true);
    }

    /// <summary>
    /// Both paths come from the game itself, so an obstacle lands exactly where the game will look.
    /// </summary>
    private string SavePath => game.GetSaveFilePath();
    private string SaveFolder => Path.GetDirectoryName(SavePath)!;

    /// <summary>
    /// The first text is a key that the theory, Spoil and Heal compare literally, so change it in
    /// every place at once. The second is the reason expected inside the popup's sentence.
    /// </summary>
    public static TheoryData<string, string> OddFiles => new()
    {
        { "user.tmp is a folder", "a folder named \"user.tmp\" is in the way" },
        { "vellicrust is a file", "a file named \"vellicrust\" stands where its folder should be" },
    };

    [Theory]
    [MemberData(nameof(OddFiles))]
    public void A_save_that_cannot_be_written_keeps_the_old_one_and_tells_the_player_once(string oddity, string reason)
    {
        game.bTutorialMode = false;
        game.Stage(Currency.Cash, 10);
        // A first save would create the very folder that Spoil has to replace with a plain file,
        // so that case starts without one and has no old bytes to compare.
        if (oddity != "vellicrust is a file") game.SaveData();
        byte[]? before = File.Exists(SavePath) ? File.ReadAllBytes(SavePath) : null;
        Spoil(oddity);

        // The old file holds 10 and the game now holds 20, so the last assertion can tell a new
        // save from the old one.
        game.Stage(Currency.Cash, 20);
        game.OnInitComplete();
        for (int batch = 0; batch < 3; batch++) game.AccumulateFrame(10);

        // A failed save stays pending. This flag is what the later batches act on, since the test
        // makes no further call to SaveData.
        Assert.True(game.bMustSaveData);
        Assert.True(PopupLayer.Message!.gameObject.activeSelf);
        Assert.Equal("Progress Not Saved", PopupLayer.Message.titleText!.text);
        string body = PopupLayer.Message.messageText!.text;
        Assert.Equal("<line-height=75%>Your progress could not be saved to " + SaveFolder + ": " + reason
            + ". The game keeps trying.</line-height>", body);
        if (before is not null) Assert.Equal(before, File.ReadAllBytes(SavePath));

        // Closed once, it does not come back for the same trouble; once saving works again, it would.
        PopupLayer.Message.HideUI();
        // One more failed attempt with the obstacle still there: the closed popup must stay
        // closed.
        game.AccumulateFrame(10);
        Assert.False(PopupLayer.Message.gameObject.activeSelf);
        Heal(oddity);
        // One batch after the obstacle is gone is enough to write the pending save and clear the
        // flag.
        game.AccumulateFrame(10);
        Assert.False(game.bMustSaveData);
        Assert.Equal(20, SaveFile.Load(SavePath)!.cash);
    }

    [Fact]
    public void A_folder_in_place_of_the_save_is_moved_aside_and_the_game_saves()
    {
        Directory.CreateDirectory(SaveFolder);
        Directory.CreateDirectory(SavePath);
        // The file inside shows that the folder was moved with its contents and not emptied or
        // deleted.
        File.WriteAllText(Path.Combine(SavePath, "keep"), "mine");
        game.Initialize();
        game.bTutorialMode = false;
        game.SaveData();
        Assert.Equal("mine", File.ReadAllText(Path.Combine(Assert.Single(Directory.GetDirectories(SaveFolder, "user.unreadable-*")), "keep")));
        Assert.NotNull(SaveFile.Load(SavePath));
    }

    [UnixFact]
    [UnsupportedOSPlatform("windows")]
    public void A_named_pipe_in_place_of_the_save_is_moved_aside_unread_and_the_game_saves()
    {
        Directory.CreateDirectory(SaveFolder);
        // Opening a pipe for reading blocks until something writes to it, so a load that simply
        // opened the path would hang. Waiting for mkfifo to exit makes sure the pipe exists before
        // the load.
        Process.Start("mkfifo", SavePath).WaitForExit();
        var clock = Stopwatch.StartNew();
        game.Initialize();
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(5), "the load did not wait on the pipe");
        game.bTutorialMode = false;
        game.SaveData();
        Assert.NotNull(SaveFile.Load(SavePath));
        Assert.Single(Directory.GetFileSystemEntries(SaveFolder, "user.unreadable-*"));
    }

    [UnixFact]
    [UnsupportedOSPlatform("windows")]
    public void A_link_to_an_endless_device_as_the_save_brings_back_the_generation_and_is_moved_aside_unread()
    {
        // The one sound save leaves a backup generation beside it. Once the save is swapped for
        // the link, that backup is the only place 77 can come from.
        game.bTutorialMode = false;
        game.Stage(Currency.Cash, 77);
        game.SaveData();
        File.Delete(SavePath);
        // Reading this device never reaches an end, so a load that read the whole file would not
        // finish.
        File.CreateSymbolicLink(SavePath, "/dev/zero");

        // A second game starts without the first one's memory, so its cash must come from disk.
        var next = MainThread.CreateForTests();
        var clock = Stopwatch.StartNew();
        next.Initialize();
        next.SaveData();
        // The writes are waited for inside the timed stretch, so a slow save counts against the
        // limit as well as a slow load.
        Services.saveWriter.WaitUntilIdle(BackgroundWriter.EXIT_WAIT);
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(5), "the load or the save read the device");

        Assert.Equal(77, next.cash);
        Assert.NotNull(SaveFile.Load(SavePath));
        string kept = Assert.Single(Directory.GetFileSystemEntries(SaveFolder, "user.unreadable-*"));
        // The kept entry is still a link to the device, so it was renamed and not copied.
        Assert.Equal("/dev/zero", new FileInfo(kept).LinkTarget);
    }

    [UnixFact]
    [UnsupportedOSPlatform("windows")]
    public void A_planted_link_as_the_temporary_file_is_replaced_and_its_target_left_alone()
    {
        string target = Path.Combine(dataFolder.path, "victim");
        File.WriteAllText(target, "untouched");
        Directory.CreateDirectory(SaveFolder);
        // Opening this path for writing would follow the link and overwrite the victim, so the
        // link has to go before the temporary file is made.
        File.CreateSymbolicLink(SavePath + ".tmp", target);
        game.bTutorialMode = false;
        game.SaveData();
        Assert.Equal("untouched", File.ReadAllText(target));
        Assert.NotNull(SaveFile.Load(SavePath));
        // The finished save is readable and writable by its owner only.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(SavePath));
    }

    [UnixFact]
    [UnsupportedOSPlatform("windows")]
    public void A_save_that_is_a_link_is_written_through_to_its_target_and_stays_a_link()
    {
        // The target lies outside the data folder, so Dispose does not reach it and the finally
        // block removes it.
        string synced = Directory.CreateTempSubdirectory("vellicrust-synced-").FullName;
        try
        {
            string target = Path.Combine(synced, "user");
            string victim = Path.Combine(synced, "victim");
            File.WriteAllText(victim, "untouched");
            Directory.CreateDirectory(SaveFolder);
            File.CreateSymbolicLink(SavePath, target);
            // A link planted where the target's temporary file goes is removed, never written through.
            File.CreateSymbolicLink(target + ".tmp", victim);
            game.bTutorialMode = false;
            game.Stage(Currency.Cash, 41);
            game.SaveData();
            // The second save shows that the link still works after the first one; the target must
            // end with 42, not 41.
            game.Stage(Currency.Cash, 42);
            game.SaveData();

            // Moving a new file over SavePath would have turned the link into a plain file.
            Assert.Equal(target, new FileInfo(SavePath).LinkTarget);
            Assert.Equal(42, SaveFile.Load(target)!.cash);
            Assert.Equal("untouched", File.ReadAllText(victim));
            // No temporary file or backup is left beside the target, only the save and the
            // untouched victim.
            Assert.Equal(["user", "victim"], Directory.GetFileSystemEntries(synced).Select(Path.GetFileName).Order());
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(target));

            // A damaged save behind the link is copied aside; the link stays and the next save goes through it.
            File.WriteAllBytes(target, [1, 2, 3]);
            // Without the backup there is no earlier generation to fall back on, so the load is
            // left with the three bad bytes.
            File.Delete(SaveGenerations.BackupPath(SavePath));
            MainThread next = MainThread.CreateForTests();
            next.LoadData();
            next.bTutorialMode = false;
            next.SaveData();
            Assert.Equal(target, new FileInfo(SavePath).LinkTarget);
            Assert.NotNull(SaveFile.Load(target));
            Assert.Equal([1, 2, 3], File.ReadAllBytes(Assert.Single(Directory.GetFiles(SaveFolder, "user.unreadable-*"))));
        }
        finally
        {
            Directory.Delete(synced, recursive: true);
        }
    }

    /// <summary>
    /// The first row lets the game create the folder, which must come out as 700. In the other two
    /// the folder exists beforehand and must keep its mode, be it tighter (500) or wider (755). The
    /// texts are octal.
    /// </summary>
    [UnixTheory]
    [UnsupportedOSPlatform("windows")]
    [InlineData(false, "700")]
    [InlineData(true, "500")]
    [InlineData(true, "755")]
    public void Only_a_save_folder_the_game_makes_is_made_private(bool playersOwn, string mode)
    {
        var expected = (UnixFileMode)Convert.ToInt32(mode, 8);
        if (playersOwn)
        {
            Directory.CreateDirectory(SaveFolder);
            File.SetUnixFileMode(SaveFolder, expected);
        }
        game.bTutorialMode = false;
        game.SaveData();
        Services.saveWriter.WaitUntilIdle(TimeSpan.FromSeconds(5));
        Assert.Equal(expected, File.GetUnixFileMode(SaveFolder));
    }

    /// <summary>
    /// The second case writes a plain file at the folder's own path, which works only while no
    /// folder is there.
    /// </summary>
    private void Spoil(string oddity)
    {
        if (oddity == "user.tmp is a folder") Directory.CreateDirectory(SavePath + ".tmp");
        else File.WriteAllText(SaveFolder, "not a folder");
    }

    private void Heal(string oddity)
    {
        // This delete is not recursive, so it also fails if a save attempt left something inside
        // the folder.
        if (oddity == "user.tmp is a folder") Directory.Delete(SavePath + ".tmp");
        else File.Delete(SaveFolder);
    }
}

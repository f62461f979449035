/*
 * Checks when the game saves, what each save holds and how a later load, a new game or a sale
 * changes it. Every test gets its own data folder, preference store and game on a fixed clock,
 * saves through the game, and then reads the file directly or loads it into a second game.
 * SavedFields is the central table: it gives each stored member's value in the sample game, after
 * ResetData and after PerformSoftReset, and feeds the theories that run once per field. The last
 * test compares the stored record byte for byte, so it depends on the clock too.
 */
using Vellicrust.Testing;
using Vellicrust.Economy.Format;
using Vellicrust.Economy.Persistence;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Vacations;

namespace Vellicrust.Tests.Persistence;

public sealed class MainThreadSavingTests : IDisposable
{
    /// <summary>
    /// Other values hang on this moment: the stamp 20261222-213015 in the names of files set aside,
    /// and NOW_SECONDS, which counts from the start of year 1: 739971 days of 86400 seconds plus
    /// 77415 for 21:30:15 gives 63933571815. That number is also stored as lastOnline, so a new
    /// time changes the digest of the new game.
    /// </summary>
    private static readonly DateTime Now = new(2026, 12, 22, 21, 30, 15);
    private readonly TemporaryDataFolder dataFolder = new();
    private readonly MemoryPreferenceStore preferences = new();
    private readonly MainThread game;

    public MainThreadSavingTests()
    {
        // Made only for what its constructor sets up. The services are assigned after it, so this
        // class's folder and store are the ones in force.
        _ = new TestHost();
        Services.dataFolder = dataFolder;
        Services.preferences = preferences;
        MathLibrary.SetClock(new FixedClock(Now));
        game = MainThread.CreateForTests();
    }

    public void Dispose()
    {
        Directory.Delete(dataFolder.path, recursive: true);
    }

    private string SaveFolder => Path.GetDirectoryName(game.GetSaveFilePath())!;

    /// <summary>
    /// Bare names in sorted order, and an empty list while the folder does not exist, so a test can
    /// compare the whole content of the folder at once.
    /// </summary>
    private string[] SaveFolderFiles() =>
        Directory.Exists(SaveFolder) ? Directory.GetFiles(SaveFolder).Select(f => Path.GetFileName(f)).Order().ToArray() : [];

    [Fact]
    public void Save_file_lives_in_the_data_folder_under_vellicrust_user()
    {
        Assert.Equal(Path.Combine(dataFolder.path, "vellicrust", "user"), game.GetSaveFilePath());
    }

    [Fact]
    public void Nothing_is_stored_during_the_tutorial_and_its_end_makes_the_first_save()
    {
        // Three roads to a save are tried during the tutorial: the end of loading, enough frame
        // time for ticks, and a direct call. None may leave a file or a version preference.
        game.OnInitComplete();
        game.AccumulateFrame(35);
        game.SaveData();
        Assert.False(File.Exists(game.GetSaveFilePath()));
        Assert.Null(preferences.Get("v"));

        // Ending the tutorial saves by itself, with no call to SaveData.
        game.MarkTutorialComplete();

        Assert.True(File.Exists(game.GetSaveFilePath()));
        Assert.Equal(Support.RepositoryFiles.Version(), preferences.Get("v"));
        Assert.Equal("1", preferences.Get("sfx"));
        Assert.Equal("1", preferences.Get("bgm"));
        // The version and both sound settings go out in one store of the preferences, not one for
        // each key.
        Assert.Equal(1, preferences.saveCount);
        Assert.False(SaveFile.Load(game.GetSaveFilePath())!.bTutorialMode);
    }

    [Fact]
    public void Settings_are_mirrored_as_they_stand_at_the_save()
    {
        // The names with an underscore are the live settings, and those without are the copies
        // written at a save. An empty live setting is copied as 1, the same as a missing one in
        // the test above.
        preferences.Set("_sfx", "0");
        preferences.Set("_bgm", "");
        game.MarkTutorialComplete();
        Assert.Equal("0", preferences.Get("sfx"));
        Assert.Equal("1", preferences.Get("bgm"));
    }

    [Fact]
    public void The_whole_game_comes_back_in_a_new_game_state()
    {
        game.bTutorialMode = false;
        game.Stage(Currency.Cash, 1.5e21);
        game.Stage(Currency.Gems, 50);
        game.Stage(Currency.RedTokens, 1);
        game.Stage(Currency.BlueTokens, 2);
        game.Stage(Currency.GreenTokens, 3);
        game.Stage(Currency.PinkTokens, 4);
        game.Stage(Currency.Medals, 5);
        game.StageBoosterEnd(63871234567);
        game.questsCompleted = 6;
        game.softResets = 7;
        game.lastOnline = 63871230000;
        game.Stage(Currency.Energy, 12.5);
        game.lastEnergyOn = 63871229880;
        game.dailyRewardDay = 3;
        game.dailyRewardCheck = 63871200000;
        game.UpgradeRecipe(1, 12);
        // Nothing sets maxRecipeIDUnlocked here. Upgrading recipe 7 raises it, which is why 7 is
        // expected after the load.
        game.UpgradeRecipe(7, 3);
        game.AddRefineLevel(1, 2);
        game.UpgradeTrophy(5, 1);
        game.UpgradeStuff(3, 9);
        game.AddLoot(401, 9999);
        game.UpgradeTech(1004, 2);
        game.skillDB.skillLevels[2] = 4;
        game.skillDB.skillCooldowns[2] = 63871239999;
        // Slots count from 0, so slots 0 and 3 land in strActiveQuest1 and strActiveQuest4.
        game.StartQuest(0, new ActiveQuestData(19, 63871240000, false));
        game.StartQuest(3, new ActiveQuestData(7, 63871238888.5, true));
        game.SaveData();

        // A separate game holds nothing of the first, so every value checked below has been
        // through the file.
        var back = MainThread.CreateForTests();
        back.LoadData();

        Assert.False(back.bTutorialMode);
        // The two tuples are matched by position, so a field added to one has to go to the same
        // place in the other.
        Assert.Equal(
            (1.5e21, 50d, 1d, 2d, 3d, 4d, 5d, 63871234567d, 6, 7, 63871230000d, 12.5, 63871229880d, 7, 1, 3, 63871200000d),
            (back.cash, back.gems, back.redTokens, back.blueTokens, back.greenTokens, back.pinkTokens, back.medals,
             back.boosterTimeEnd, back.questsCompleted, back.softResets, back.lastOnline, back.energy,
             back.lastEnergyOn, back.maxRecipeIDUnlocked, back.maxFloorIDUnlocked, back.dailyRewardDay,
             back.dailyRewardCheck));
        Assert.Equal(new Dictionary<int, int> { [1] = 12, [7] = 3 }, back.recipeLevels);
        Assert.Equal(new Dictionary<int, int> { [1] = 2 }, back.refineLevels);
        Assert.Equal(new Dictionary<int, int> { [5] = 1 }, back.trophyLevels);
        Assert.Equal(new Dictionary<int, int> { [3] = 9 }, back.stuffLevels);
        Assert.Equal(new Dictionary<int, int> { [401] = 9999 }, back.lootQuantities);
        Assert.Equal(new Dictionary<int, int> { [1004] = 2 }, back.techLevels);
        Assert.Equal(new Dictionary<int, int> { [2] = 4 }, back.skillDB.skillLevels);
        Assert.Equal(new Dictionary<int, double> { [2] = 63871239999 }, back.skillDB.skillCooldowns);
        Assert.Equal(19, back.activeQuests[0]!.questID);
        Assert.Equal(63871238888.5, back.activeQuests[3]!.timeEnd);
        Assert.True(back.activeQuests[3]!.bTourGuide);
        Assert.Null(back.activeQuests[1]);
    }

    [Fact]
    public void Lowest_ids_load_as_one_and_empty_vacation_texts_leave_their_slots_empty()
    {
        // The record is written directly, because it holds ids the game is not meant to reach by
        // play. On loading, 0 and -4 both become 1.
        new SaveFile
        {
            bTutorialMode = false,
            maxRecipeIDUnlocked = 0,
            maxFloorIDUnlocked = -4,
            strActiveQuest2 = "3;100;False",
            strActiveQuest3 = "",
        }.Save(game.GetSaveFilePath());
        // Slot 2 belongs to strActiveQuest3, which is empty in the file. Filling it first shows
        // that the load clears a slot and does not merely skip it.
        game.activeQuests[2] = new ActiveQuestData(1, 1, false);

        game.LoadData();

        Assert.Equal(1, game.maxRecipeIDUnlocked);
        Assert.Equal(1, game.maxFloorIDUnlocked);
        Assert.Equal(3, game.activeQuests[1]!.questID);
        Assert.Null(game.activeQuests[2]);
    }

    [Fact]
    public void A_bad_pair_stops_the_load_there_and_the_file_is_kept_aside_at_the_next_save()
    {
        // The defaults must be in place first, because the load leaves whatever comes after the
        // bad pair as it was.
        game.InitDefaultData();
        var damaged = new SaveFile
        {
            bTutorialMode = false,
            cash = 99,
            strRecipeLevels = "1:12;2:3",
            strRefineLevels = "1:2",
            strTrophyLevels = "5:1;6:x",
            strStuffLevels = "3:9",
            strActiveQuest1 = "19;100;False",
        };
        // The maps are read in the order recipe, refine, trophy, stuff, and the trips after them.
        // The pair 6:x breaks the trophy map, so 5:1 is kept while the sound stuff map and the
        // first trip are never reached.
        damaged.Save(game.GetSaveFilePath());
        var damagedBytes = File.ReadAllBytes(game.GetSaveFilePath());

        game.LoadData();

        // Cash is read before the maps, so the damage further on does not cost the player the
        // amount.
        Assert.Equal(99, game.cash);
        Assert.Equal(new Dictionary<int, int> { [1] = 12, [2] = 3 }, game.recipeLevels);
        Assert.Equal(new Dictionary<int, int> { [1] = 2 }, game.refineLevels);
        // The damaged map keeps the pairs before the bad one; the maps after it keep their defaults.
        Assert.Equal(new Dictionary<int, int> { [5] = 1 }, game.trophyLevels);
        Assert.Empty(game.stuffLevels);
        Assert.Null(game.activeQuests[0]);

        // This save would overwrite the damaged file, so the old bytes have to be set aside before
        // it lands.
        game.SaveData();

        var files = SaveFolderFiles();
        Assert.Equal(["user", "user.bak", "user.unreadable-20261222-213015"], files);
        Assert.Equal(damagedBytes, File.ReadAllBytes(Path.Combine(SaveFolder, files[2])));
        // The new save holds what the load could rescue, not a blank game.
        Assert.Equal("1:12;2:3", SaveFile.Load(game.GetSaveFilePath())!.strRecipeLevels);
    }

    [Fact]
    public void An_unreadable_file_gives_a_new_game_and_survives_beside_its_first_save()
    {
        var garbage = new byte[300];
        // A fixed seed gives the same 300 bytes on each run, so a failure can be repeated.
        new Random(7).NextBytes(garbage);
        Directory.CreateDirectory(SaveFolder);
        File.WriteAllBytes(game.GetSaveFilePath(), garbage);
        // An earlier unreadable file set aside in the same second keeps its name.
        File.WriteAllBytes(game.GetSaveFilePath() + ".unreadable-20261222-213015", [1]);

        game.InitDefaultData();
        game.LoadData();

        Assert.True(game.bTutorialMode);
        Assert.Equal(0, game.cash);
        // A new game is not wholly empty: recipe 1 starts at level 1.
        Assert.Equal(new Dictionary<int, int> { [1] = 1 }, game.recipeLevels);

        game.MarkTutorialComplete();

        // The stamp goes down to the second and the clock stands still, so the name is already
        // taken. The second file gets the ending -2 and the first is not overwritten.
        Assert.Equal(["user", "user.bak", "user.unreadable-20261222-213015", "user.unreadable-20261222-213015-2"], SaveFolderFiles());
        Assert.Equal(garbage, File.ReadAllBytes(game.GetSaveFilePath() + ".unreadable-20261222-213015-2"));
        Assert.NotNull(SaveFile.Load(game.GetSaveFilePath()));

        game.SaveData();
        // The next save finds a sound file and sets nothing more aside, so the count stays at
        // four.
        Assert.Equal(4, SaveFolderFiles().Length);
    }

    /// <summary>
    /// A copy of 0 comes back as 0, while 1 and 2 come back as an empty text. A missing or blank
    /// sfx is passed over and bgm is still read. The x does not read as a number and ends the
    /// restoring there, so bgm stays unset although its own 0 is fine.
    /// </summary>
    [Theory]
    [InlineData("0", "1", "0", "")]
    [InlineData("1", "0", "", "0")]
    [InlineData("x", "0", null, null)]
    [InlineData(null, "0", null, "0")]
    [InlineData("  ", "2", null, "")]
    public void Mirrored_settings_are_put_back_until_one_does_not_read(string? sfx, string bgm, string? sfxSetting, string? bgmSetting)
    {
        // A null in the row means that the key is absent, which is a different case from a blank
        // text.
        if (sfx is not null) preferences.Set("sfx", sfx);
        preferences.Set("bgm", bgm);
        game.LoadData();
        Assert.Equal(sfxSetting, preferences.Get("_sfx"));
        Assert.Equal(bgmSetting, preferences.Get("_bgm"));
    }

    /// <summary>
    /// Gems, the daily reward day and the energy clock stay as they were, while cash, medals,
    /// levels and trips go back to those of a new game. Energy is kept only where it exceeds the
    /// starting 25.
    /// </summary>
    [Fact]
    public void Reset_returns_to_a_new_game_but_keeps_gems_clocks_and_extra_tickets()
    {
        game.bTutorialMode = false;
        game.Stage(Currency.Gems, 70);
        game.Stage(Currency.Cash, 5);
        game.Stage(Currency.Medals, 3);
        game.Stage(Currency.Energy, 40);
        game.dailyRewardDay = 4;
        game.lastEnergyOn = 120;
        game.maxRecipeIDUnlocked = 9;
        game.maxFloorIDUnlocked = 2;
        game.UpgradeRecipe(9, 4);
        game.UpgradeTech(4, 1);
        game.activeQuests[4] = new ActiveQuestData(3, 1, false);

        game.ResetData();

        Assert.True(game.bTutorialMode);
        Assert.Equal((70d, 0d, 0d, 40d, 4, 120d, 1, 1), (game.gems, game.cash, game.medals, game.energy,
            game.dailyRewardDay, game.lastEnergyOn, game.maxRecipeIDUnlocked, game.maxFloorIDUnlocked));
        Assert.Equal(new Dictionary<int, int> { [1] = 1 }, game.recipeLevels);
        Assert.Empty(game.techLevels);
        Assert.All(game.activeQuests, Assert.Null);
        // The time last online is set to the present, not to zero, so the new game does not begin
        // with a long absence behind it.
        Assert.Equal(MathLibrary.GetNowInSeconds(), game.lastOnline);

        // The first reset kept 40 because it is above 25; now 10 is below it and is raised to 25.
        game.Stage(Currency.Energy, 10);
        game.ResetData();
        Assert.Equal(25, game.energy);
    }

    [Fact]
    public void A_delayed_save_is_made_when_the_app_quits()
    {
        game.bTutorialMode = false;
        // With no save pending, quitting writes nothing.
        game.OnApplicationQuit();
        Assert.False(File.Exists(game.GetSaveFilePath()));

        // The delayed save only raises the flag. The file appears when something acts on it, here
        // the quit, and the flag is then lowered.
        game.SaveDataDelayed();
        Assert.True(game.bMustSaveData);
        game.OnApplicationQuit();
        Assert.True(File.Exists(game.GetSaveFilePath()));
        Assert.False(game.bMustSaveData);
    }

    [Fact]
    public void Booking_and_ending_a_vacation_save_at_once()
    {
        game.bTutorialMode = false;
        game.StartQuest(2, new ActiveQuestData(19, 63871240000, false));
        // Slot 2 is stored as the third text, in the form quest id, end time, tour guide. The file
        // is read without a call to SaveData, so the booking itself must have saved.
        Assert.Equal("19;63871240000;False", SaveFile.Load(game.GetSaveFilePath())!.strActiveQuest3);
        Assert.True(game.HasActiveQuest());

        game.EndQuest(2);
        // An empty slot is stored as null and not as an empty text.
        Assert.Null(SaveFile.Load(game.GetSaveFilePath())!.strActiveQuest3);
        Assert.False(game.HasActiveQuest());
    }

    [Fact]
    public void Quest_notice_shows_for_no_trip_or_a_finished_one()
    {
        // With all slots empty there is a trip to book, so the notice shows.
        Assert.True(game.HasQuestNotice());
        double now = MathLibrary.GetNowInSeconds();
        // One running trip is enough to hide the notice, even with the other slots empty.
        game.activeQuests[1] = new ActiveQuestData(1, now + 1, false);
        Assert.False(game.HasQuestNotice());
        // A trip that ends exactly now counts as finished, and one finished trip brings the notice
        // back although another is still running.
        game.activeQuests[4] = new ActiveQuestData(2, now, false);
        Assert.True(game.HasQuestNotice());
    }

    // Every saved field: how it is read off the state, its value in the sample game, after a new game
    // (from the sample) and after the sample bakery is sold. Trips read as (quest, end, tour guide).
    private const double NOW_SECONDS = 63933571815;

    /// <summary>
    /// The keys must be the names in SaveFile.Members in the same order; a test below fails when a
    /// member is added without a row here. The sample column repeats what SampleGame.Fill sets, and
    /// null stands for an empty trip slot. The two last columns differ where a sale keeps what a
    /// new game drops: tokens, trophies, stuff, loot and tech stay, while softResets goes from 7 to
    /// 8.
    /// </summary>
    private static readonly Dictionary<string, (Func<MainThread, object?> read, object? sample, object? newGame, object? sale)> SavedFields = new()
    {
        ["cash"] = (g => g.cash, 1.5e21, 0d, 0d),
        ["gems"] = (g => g.gems, 50d, 50d, 50d),
        ["redTokens"] = (g => g.redTokens, 1d, 0d, 1d),
        ["blueTokens"] = (g => g.blueTokens, 2.25, 0d, 2.25),
        ["greenTokens"] = (g => g.greenTokens, 3d, 0d, 3d),
        ["pinkTokens"] = (g => g.pinkTokens, 4d, 0d, 4d),
        ["medals"] = (g => g.medals, 5d, 0d, 36d),   // sold with recipe 25 unlocked: 5 + 25 + 6
        ["boosterTimeEnd"] = (g => g.boosterTimeEnd, 63871234567d, 0d, 63871234567d),
        ["questsCompleted"] = (g => g.questsCompleted, 6, 0, 0),
        ["softResets"] = (g => g.softResets, 7, 0, 8),
        ["lastOnline"] = (g => g.lastOnline, 63871230000d, NOW_SECONDS, NOW_SECONDS),
        ["energy"] = (g => g.energy, 12.5, 25d, 25d),
        ["lastEnergyOn"] = (g => g.lastEnergyOn, 63871229880d, 63871229880d, 63871229880d),
        ["maxRecipeIDUnlocked"] = (g => g.maxRecipeIDUnlocked, 7, 1, 1),
        ["maxFloorIDUnlocked"] = (g => g.maxFloorIDUnlocked, 2, 1, 1),
        ["bTutorialMode"] = (g => g.bTutorialMode, false, true, false),
        ["dailyRewardDay"] = (g => g.dailyRewardDay, 3, 3, 3),
        ["dailyRewardCheck"] = (g => g.dailyRewardCheck, 63871200000d, 63871200000d, 63871200000d),
        ["strRecipeLevels"] = (g => Pairs(g.recipeLevels), "1:12;7:3", "1:1", "1:1"),
        ["strRefineLevels"] = (g => Pairs(g.refineLevels), "1:2", "", ""),
        ["strTrophyLevels"] = (g => Pairs(g.trophyLevels), "5:1", "", "5:1"),
        ["strStuffLevels"] = (g => Pairs(g.stuffLevels), "3:9;1:2", "", "3:9;1:2"),
        ["strSkillLevels"] = (g => Pairs(g.skillDB.skillLevels), "2:4", "", ""),
        ["strSkillCooldowns"] = (g => Pairs(g.skillDB.skillCooldowns), "2:63871239999.5", "", ""),
        ["strLootQuantities"] = (g => Pairs(g.lootQuantities), "401:9999", "", "401:9999"),
        ["strTechLevels"] = (g => Pairs(g.techLevels), "1004:2", "", "1004:2"),
        ["strActiveQuest1"] = (g => Trip(g, 0), (19, 63871240000d, false), null, null),
        ["strActiveQuest2"] = (g => Trip(g, 1), (3, 63871241000d, false), null, null),
        ["strActiveQuest3"] = (g => Trip(g, 2), (5, 63871242000.25, true), null, null),
        ["strActiveQuest4"] = (g => Trip(g, 3), (7, 63871238888.5, true), null, null),
        ["strActiveQuest5"] = (g => Trip(g, 4), (11, 63871243000d, false), null, null),
    };

    /// <summary>
    /// Only the names go to xUnit, so each field is a case of its own; the test looks up the row by
    /// its name.
    /// </summary>
    public static TheoryData<string> SavedFieldNames => new(SavedFields.Keys);

    /// <summary>
    /// Writes a map the way the save does, with a point for decimals whatever the machine's
    /// culture. The order is the map's own and is not sorted, so 3:9;1:2 also checks that the order
    /// survives the file.
    /// </summary>
    private static string Pairs<T>(IReadOnlyDictionary<int, T> map) =>
        string.Join(";", map.Select(pair => FormattableString.Invariant($"{pair.Key}:{pair.Value}")));

    /// <summary>
    /// A tuple compares by value, so a trip loaded from disk equals the sample even though it is a
    /// different object.
    /// </summary>
    private static object? Trip(MainThread game, int slot) =>
        game.activeQuests[slot] is { } trip ? (trip.questID, trip.timeEnd, trip.bTourGuide) : null;

    [Fact]
    public void The_field_cases_name_every_stored_member_in_order()
    {
        // This keeps the table complete: without it, a new member of the record could go untested
        // by the theories below.
        Assert.Equal(SaveFile.Members.Select(member => member.Name), SavedFields.Keys);
    }

    [Theory]
    [MemberData(nameof(SavedFieldNames))]
    public void Every_saved_field_comes_back_from_the_file(string field)
    {
        var (read, sample, _, _) = SavedFields[field];
        SampleGame.Fill(game);
        // Checks the table against the filled game first, so a failure after the load points to
        // the file and not to a wrong sample value.
        Assert.Equal(sample, read(game));
        game.SaveData();

        var back = MainThread.CreateForTests();
        back.LoadData();

        Assert.Equal(sample, read(back));
    }

    [Theory]
    [MemberData(nameof(SavedFieldNames))]
    public void A_new_game_and_a_sale_set_every_saved_field(string field)
    {
        var (read, _, newGame, sale) = SavedFields[field];
        SampleGame.Fill(game);
        game.ResetData();
        Assert.Equal(newGame, read(game));

        // The reset has already emptied the first game, so the sale needs a freshly filled one.
        var sold = MainThread.CreateForTests();
        SampleGame.Fill(sold);
        sold.SetRecipeLevel(25, 1);   // a bakery is for sale once recipe 25 is unlocked
        sold.PerformSoftReset();
        Assert.Equal(sale, read(sold));
    }

    // The fields of the two files below, as the record reads back: a value that moved is named here.
    private static readonly string[] NEW_GAME_FIELDS =
    [
        "cash=0",
        "gems=0",
        "redTokens=0",
        "blueTokens=0",
        "greenTokens=0",
        "pinkTokens=0",
        "medals=0",
        "boosterTimeEnd=0",
        "questsCompleted=0",
        "softResets=0",
        "lastOnline=63933571815",
        "energy=25",
        "lastEnergyOn=0",
        "maxRecipeIDUnlocked=1",
        "maxFloorIDUnlocked=1",
        "bTutorialMode=False",
        "dailyRewardDay=-1",
        "dailyRewardCheck=0",
        "strRecipeLevels=1:1",
        "strRefineLevels=",
        "strTrophyLevels=",
        "strStuffLevels=",
        "strSkillLevels=",
        "strSkillCooldowns=",
        "strLootQuantities=",
        "strTechLevels=",
        "strActiveQuest1=",
        "strActiveQuest2=",
        "strActiveQuest3=",
        "strActiveQuest4=",
        "strActiveQuest5=",
    ];

    /// <summary>
    /// The same sample game as in SavedFields, here in the text form of the record: 1.5e21 becomes
    /// 1.5E+21, and the first trip becomes 19;63871240000;False. The order is that of
    /// SaveFile.Members, because the lists are compared by position.
    /// </summary>
    private static readonly string[] SAMPLE_FIELDS =
    [
        "cash=1.5E+21",
        "gems=50",
        "redTokens=1",
        "blueTokens=2.25",
        "greenTokens=3",
        "pinkTokens=4",
        "medals=5",
        "boosterTimeEnd=63871234567",
        "questsCompleted=6",
        "softResets=7",
        "lastOnline=63871230000",
        "energy=12.5",
        "lastEnergyOn=63871229880",
        "maxRecipeIDUnlocked=7",
        "maxFloorIDUnlocked=2",
        "bTutorialMode=False",
        "dailyRewardDay=3",
        "dailyRewardCheck=63871200000",
        "strRecipeLevels=1:12;7:3",
        "strRefineLevels=1:2",
        "strTrophyLevels=5:1",
        "strStuffLevels=3:9;1:2",
        "strSkillLevels=2:4",
        "strSkillCooldowns=2:63871239999.5",
        "strLootQuantities=401:9999",
        "strTechLevels=1004:2",
        "strActiveQuest1=19;63871240000;False",
        "strActiveQuest2=3;63871241000;False",
        "strActiveQuest3=5;63871242000.25;True",
        "strActiveQuest4=7;63871238888.5;True",
        "strActiveQuest5=11;63871243000;False",
    ];

    // Digests of the files the game wrote before the saved fields were gathered into one table: the
    // bytes of the record never move; the seal follows them. The fields are checked first, so a failure names
    // the field whose value changed; a digest that fails with every field in place means the record's layout moved.
    [Theory]
    [InlineData(false, 760, "0A7BBE955A8AF006F43955F5557FF187548BB6A711BCC17820E0F32518C3BFE6")]
    [InlineData(true, 935, "4B08C010B9131E4D03AEBC1B53118D9D26560C2E31BB318616BDAC64EE5A7A54")]
    public void A_new_game_and_the_sample_game_are_stored_as_the_same_bytes_as_ever(bool sample, int length, string sha256)
    {
        if (sample) SampleGame.Fill(game);
        else game.InitDefaultData();
        // Ending the tutorial is what writes the file, and it is why bTutorialMode reads False
        // here even for the new game, where the table expects true after a reset.
        game.MarkTutorialComplete();

        var file = File.ReadAllBytes(game.GetSaveFilePath());
        // The seal takes up the last SaveSeal.LENGTH bytes. The length and the digest cover only
        // the record in front of it.
        var bytes = file[..^SaveSeal.LENGTH];
        SaveFile written = SaveFile.Load(game.GetSaveFilePath())!;

        // Opening the seal must give back exactly the bytes in front of it.
        Assert.Equal(bytes, SaveSeal.Open(file));
        Assert.Equal(sample ? SAMPLE_FIELDS : NEW_GAME_FIELDS, SaveFile.Members.Select(m => m.Name + "=" + m.GetText(written)));
        string digest = Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(bytes));
        // Compared by hand and not with Assert.Equal, so that the message can give the new length
        // and digest and say what kind of change caused them.
        Assert.True(length == bytes.Length && sha256 == digest,
            $"every field reads back as before, yet the record is {bytes.Length} bytes with digest {digest}: its layout "
            + "(the order, names or kinds of its fields) moved");
    }
}

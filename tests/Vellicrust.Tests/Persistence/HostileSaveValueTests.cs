/*
 * Brings damaged records into the game by two roads, the local save file and a cloud reply, and
 * checks what the game then holds and stores. Playing makes a sound record and each case of
 * Impossible spoils it; both theories share that table. The local road writes the record and loads
 * it with Initialize, while the cloud road turns it into text and passes it to OnLoadAutosave
 * before Initialize loads what was installed. AssertSound is the common measure of a sound game
 * after either road.
 */
using Vellicrust.Economy.Format;
using Vellicrust.Economy.Persistence;
using Vellicrust.Economy.State;
using Vellicrust.Testing;
using Vellicrust.Tests.Cloud;
using Vellicrust.Vacations;

namespace Vellicrust.Tests.Persistence;

/// <summary>
/// Values no game can produce, arriving in the local save or in a cloud copy: the game takes the nearest
/// sound value, income and offline earnings stay finite, and the original is kept aside (the local file)
/// or the copy is installed only after the repair.
/// </summary>
public sealed class HostileSaveValueTests : IDisposable
{
    private readonly CloudFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// Read from the game's own clock, so times in the cases and in the checks are measured on the
    /// same scale as the game's.
    /// </summary>
    private static double Now => MathLibrary.GetNowInSeconds();

    /// <summary>
    /// The first text names the case and ends up in failure messages; the second part is the damage
    /// done to a sound record. Each lambda runs inside the test, so Now is read there and not when
    /// the table is built.
    /// </summary>
    public static TheoryData<string, Action<SaveFile>> Impossible => new()
    {
        { "cash NaN", f => f.cash = double.NaN },
        { "cash +Infinity", f => f.cash = double.PositiveInfinity },
        { "cash -Infinity", f => f.cash = double.NegativeInfinity },
        { "cash -1e308", f => f.cash = -1e308 },
        { "gems -5", f => f.gems = -5 },
        { "gems NaN", f => f.gems = double.NaN },
        { "energy NaN", f => f.energy = double.NaN },
        { "energy -4", f => f.energy = -4 },
        { "medals +Infinity", f => f.medals = double.PositiveInfinity },
        { "2147483647 floors", f => f.maxFloorIDUnlocked = int.MaxValue },
        { "recipe 9999 unlocked", f => f.maxRecipeIDUnlocked = 9999 },
        { "lastOnline NaN", f => f.lastOnline = double.NaN },
        { "lastOnline -1e308 with a booster that ended", f => { f.lastOnline = -1e308; f.boosterTimeEnd = Now - 60; } },
        { "lastOnline far in the future", f => f.lastOnline = Now + 1e12 },
        { "booster end +Infinity", f => f.boosterTimeEnd = double.PositiveInfinity },
        { "daily reward day 99", f => f.dailyRewardDay = 99 },
        { "recipe level above its refine cap", f => f.strRecipeLevels = "1:5000" },
        { "negative refine level", f => f.strRefineLevels = "1:-3" },
        { "unknown trophy and souvenir", f => { f.strTrophyLevels = "999:4"; f.strLootQuantities = "7:5;401:12000"; } },
        { "huge improvement and skill levels", f => { f.strStuffLevels = "5:2147483647"; f.strSkillLevels = "1:2147483647;77:1"; } },
        { "cooldown far in the future", f => f.strSkillCooldowns = "2:1E+300" },
        { "vacation of an unknown trip", f => f.strActiveQuest1 = "9999;100;False" },
        { "vacation ending far in the future", f => f.strActiveQuest2 = "3;1E+300;False" },
    };

    /// <summary>
    /// A sound game one hour offline (now - 3600), so loading it also has offline time to work on.
    /// The cloud text test searches for this cash of 1000 in its written form, so the two must
    /// change together.
    /// </summary>
    private static SaveFile Playing()
    {
        double now = Now;
        return new SaveFile
        {
            bTutorialMode = false,
            cash = 1000,
            gems = 20,
            lastOnline = now - 3600,
            dailyRewardCheck = now,
            strRecipeLevels = "1:40;2:12",
        };
    }

    [Theory]
    [MemberData(nameof(Impossible))]
    public void A_local_save_with_an_impossible_value_loads_sound_and_is_kept_aside(string what, Action<SaveFile> spoil)
    {
        SaveFile file = Playing();
        spoil(file);
        MainThread game = MainThread.CreateForTests();
        // Save stores the record as given, impossible value included; the repair is left to the
        // load.
        file.Save(game.GetSaveFilePath());
        // Taken before the load, since the save further down replaces this file.
        byte[] original = File.ReadAllBytes(game.GetSaveFilePath());

        game.Initialize();
        AssertSound(game, what);
        // Play goes on: taps, ticks and a booster keep every amount finite.
        game.Tap();
        game.AddBooster(3600);
        game.Tick();
        AssertSound(game, what);

        game.SaveData();
        string[] aside = Directory.GetFiles(Path.GetDirectoryName(game.GetSaveFilePath())!, "user.unreadable-*");
        // Exactly one file is set aside, and it holds the damaged bytes unchanged.
        Assert.Equal(original, File.ReadAllBytes(Assert.Single(aside)));
        // A fresh game loads the repaired save, which shows that the repair reached the disk and
        // not only memory.
        MainThread back = MainThread.CreateForTests();
        back.Initialize();
        AssertSound(back, what);
    }

    [Theory]
    [MemberData(nameof(Impossible))]
    public void A_cloud_copy_with_an_impossible_value_is_installed_only_repaired(string what, Action<SaveFile> spoil)
    {
        fixture.Register();
        // Cash 10 marks the local game, as the copy carries 1000 or a spoiled amount. Further down
        // it tells whether the copy was refused or installed.
        MainThread game = fixture.SavedGame(cash: 10);
        SaveFile copy = Playing();
        spoil(copy);
        string reply = SaveFileJson.Write(copy);

        game.OnLoadAutosave(reply);

        // Read straight from disk before Initialize runs, so the installed file itself must
        // already be repaired, not just the game loaded from it.
        SaveFile installed = SaveFile.Load(game.GetSaveFilePath())!;
        Assert.True(double.IsFinite(installed.cash) && installed.cash >= 0, what);
        Assert.InRange(installed.maxFloorIDUnlocked, 1, 15);
        game.Initialize();
        AssertSound(game, what);
        game.SaveData();
        // A copy that was refused (NaN and infinities do not convert) leaves the local game; one that was
        // repaired is kept as it came, and the repaired save needs nothing more set aside.
        string[] aside = Directory.GetFiles(Path.GetDirectoryName(game.GetSaveFilePath())!, "user.unreadable-*");
        // With "cash NaN" the copy is refused, the file still says 10 and nothing is set aside.
        // With "gems -5" the copy is repaired and installed, and the reply is kept word for word.
        if (installed.cash == 10) Assert.Empty(aside);
        else Assert.Equal(reply, File.ReadAllText(Assert.Single(aside)));
    }

    [Theory]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("-Infinity")]
    [InlineData("1e309")]
    public void The_cloud_text_form_refuses_numbers_that_are_not_finite(string number)
    {
        // The replacement works only while cash is written as the quoted text 1000; otherwise the
        // reply stays sound and the test fails. 1e309 is beyond the range of a double and parses
        // as infinity.
        string reply = SaveFileJson.Write(Playing()).Replace("\"cash\":\"1000\"", "\"cash\":\"" + number + "\"");
        Assert.Null(SaveFileJson.Read(reply));
    }

    [Fact]
    public void A_damaged_map_keeps_the_pairs_read_before_the_bad_one()
    {
        SaveFile file = Playing();
        // The pair 1:12 is read, then x is no number and the reading stops. The stuff map is
        // sound, but it is loaded after this one and so stays empty.
        file.strRecipeLevels = "1:12;x:3";
        file.strStuffLevels = "3:9";
        MainThread game = MainThread.CreateForTests();
        file.Save(game.GetSaveFilePath());

        game.Initialize();

        Assert.Equal(12, game.GetRecipeLevel(1));
        Assert.Empty(game.stuffLevels);
    }

    /// <summary>
    /// Holds a loaded game against the ranges the rest of the code can work with; the case name
    /// goes into the messages of the amounts, moments and trips.
    /// </summary>
    private static void AssertSound(MainThread game, string what)
    {
        // The furthest ahead of the clock that a cooldown or a trip's end may lie. The four
        // moments below are allowed one day (86400 seconds) more.
        double latest = Now + SaveCheck.FUTURE_MARGIN;
        foreach (double amount in new[] { game.cash, game.gems, game.medals, game.energy, game.redTokens, game.cashPerTick, game.cashPerTap })
            Assert.True(double.IsFinite(amount) && amount >= 0, what + ": amount " + amount);
        foreach (double moment in new[] { game.lastOnline, game.boosterTimeEnd, game.lastEnergyOn, game.dailyRewardCheck })
            Assert.True(double.IsFinite(moment) && moment >= 0 && moment <= latest + 86400, what + ": moment " + moment);
        Assert.InRange(game.maxFloorIDUnlocked, 1, 15);
        Assert.InRange(game.maxRecipeIDUnlocked, 1, 75);
        Assert.InRange(game.dailyRewardDay, -1, 14);
        // The cap grows with the refine level: 100 at level 0, 300 at level 2. A recipe stored as
        // 1:5000 without refining must therefore come down to 100 or less.
        Assert.All(game.recipeLevels, entry => Assert.InRange(entry.Value, 1, 100 + 100 * game.GetRefineLevel(entry.Key)));
        Assert.All(game.refineLevels.Values, level => Assert.True(level >= 0));
        // An id the game's data does not know, such as trophy 999, must be dropped, because a
        // lookup for it finds nothing.
        Assert.All(game.trophyLevels.Keys, id => Assert.NotNull(game.trophyDB.GetTrophyData(id)));
        Assert.All(game.lootQuantities, entry => Assert.NotNull(game.lootDB.GetLootData(entry.Key)));
        // A stored quantity of 12000 has to come down to 9999 or less.
        Assert.All(game.lootQuantities.Values, quantity => Assert.InRange(quantity, 0, 9999));
        Assert.All(game.skillDB.skillLevels.Keys, id => Assert.NotNull(game.skillDB.Get(id)));
        // A comparison with NaN is false, so this also fails for a cooldown that is not a number.
        Assert.All(game.skillDB.skillCooldowns.Values, end => Assert.True(end <= latest));
        foreach (ActiveQuestData? trip in game.activeQuests)
            if (trip is not null) Assert.True(trip.timeEnd <= latest && game.questDB.GetQuestData(trip.questID) is not null, what);
    }
}

using Vellicrust.Economy.Format;
using Vellicrust.Economy.Persistence;
using Vellicrust.Economy.State;
using Vellicrust.Testing;
using Vellicrust.Tests.Cloud;
using Vellicrust.Upgrades;

namespace Vellicrust.Tests.Persistence;

/// <summary>
/// Saved moments later than the game could have stored them: a clock moved back brings them back to now
/// (or, for what ends later, to the longest the game grants) without keeping the file aside; a broken value
/// far beyond is repaired the same way and the file kept aside. Nothing the game writes is repaired again.
/// </summary>
public sealed class FutureClockTests : IDisposable
{
    private const int TV_PROMO = 2;
    private const int KUALA_LUMPUR = 3;
    private const double KUALA_LUMPUR_SECONDS = 1500;

    private readonly CloudFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    private static double Now => MathLibrary.GetNowInSeconds();

    public static TheoryData<string, double, bool> Ahead => new()
    {
        { "an hour ahead", 3600, false },
        { "a week ahead", 7 * 86400, false },
        { "1e301", 1e301, true },
        { "1e308", 1e308, true },
    };

    [Theory]
    [MemberData(nameof(Ahead))]
    public void Every_clock_loads_no_later_than_the_game_could_have_stored_it(string what, double ahead, bool broken)
    {
        double now = Now;
        double at = ahead > 1e12 ? ahead : now + ahead;
        var file = new SaveFile
        {
            bTutorialMode = false,
            cash = 1000,
            lastOnline = at,
            lastEnergyOn = at,
            dailyRewardCheck = at,
            boosterTimeEnd = at,
            strRecipeLevels = "1:40",
            strSkillLevels = "2:3",
            strSkillCooldowns = "2:" + NumberText.Format(at),
            strActiveQuest1 = KUALA_LUMPUR + ";" + NumberText.Format(at) + ";False",
        };
        MainThread game = MainThread.CreateForTests();
        file.Save(game.GetSaveFilePath());

        game.LoadData();

        Assert.Equal(now, game.lastOnline);
        Assert.Equal(now, game.lastEnergyOn);
        Assert.Equal(now, game.dailyRewardCheck);
        Assert.Equal(Math.Min(at, now + MainThread.MAX_BOOST_TIME), game.boosterTimeEnd);
        Assert.Equal(Math.Min(at, now + SkillData.GetCooldown(TV_PROMO)), game.skillDB.skillCooldowns[TV_PROMO]);
        Assert.Equal(Math.Min(at, now + KUALA_LUMPUR_SECONDS), game.activeQuests[0]!.timeEnd);

        game.SaveData();
        int keptAside = Directory.GetFiles(Path.GetDirectoryName(game.GetSaveFilePath())!, "user.unreadable-*").Length;
        Assert.True(keptAside == (broken ? 1 : 0), what + ": " + keptAside + " copies kept aside");
    }

    [Fact]
    public void A_booster_at_its_bound_that_is_granted_more_saves_what_the_next_load_keeps()
    {
        MainThread game = MainThread.CreateForTests();
        new SaveFile { bTutorialMode = false, boosterTimeEnd = 1e308, strRecipeLevels = "1:40" }.Save(game.GetSaveFilePath());
        game.Initialize();
        Assert.Equal(Now + MainThread.MAX_BOOST_TIME, game.boosterTimeEnd);

        // A golden cookie, a daily reward and the TV promo skill on top of a full booster.
        game.AddBooster(600);
        game.AddBooster(21600);
        game.AddBooster(30 * 60);
        Assert.Equal(Now + MainThread.MAX_BOOST_TIME, game.boosterTimeEnd);
        game.SaveData();
        fixture.clock.Advance(90);

        MainThread next = MainThread.CreateForTests();
        next.Initialize();
        next.SaveData();
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(game.GetSaveFilePath())!, "user.unreadable-*"));
        Assert.Equal(game.boosterTimeEnd, next.boosterTimeEnd);
    }
}

using Vellicrust.Economy.Format;
using Vellicrust.Economy.Persistence;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Testing;
using Vellicrust.Tests.Cloud;
using Vellicrust.Tower;
using Vellicrust.Upgrades;

namespace Vellicrust.Tests.Persistence;

/// <summary>
/// Saved moments ahead of the clock. Up to thirty days ahead they stay and pay nothing until the clock
/// reaches them; a save further ahead moves back as a whole, so what was left of a booster, a cooldown or a
/// trip stays left; a value no clock can hold is repaired and the file kept aside. A clock moved forward
/// and back pays once.
/// </summary>
public sealed class FutureClockTests : IDisposable
{
    private const int TV_PROMO = 2;
    private const int KUALA_LUMPUR = 3;
    private const double DAY = 86400;

    private readonly CloudFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    private static double Now => MathLibrary.GetNowInSeconds();

    private string Folder => Path.GetDirectoryName(MainThread.CreateForTests().GetSaveFilePath())!;

    // A game as one that ran `ahead` seconds ahead of this clock left it: online then, with four hours of
    // booster, a cooldown with a minute left and a trip with ten minutes left.
    private static SaveFile LeftAhead(double ahead)
    {
        double then = Now + ahead;
        return new SaveFile
        {
            bTutorialMode = false,
            cash = 1000,
            lastOnline = then,
            lastEnergyOn = Math.Floor(then / 120) * 120,
            dailyRewardCheck = then,
            boosterTimeEnd = then + 4 * 3600,
            strRecipeLevels = "1:40",
            strSkillLevels = TV_PROMO + ":3",
            strSkillCooldowns = TV_PROMO + ":" + NumberText.Format(then + 60),
            strActiveQuest1 = KUALA_LUMPUR + ";" + NumberText.Format(then + 600) + ";False",
        };
    }

    public static TheoryData<string, double, double> Ahead => new()
    {
        // what, seconds ahead, seconds every moment moves back by
        { "an hour ahead", 3600, 0 },
        { "29 days ahead", 29 * DAY, 0 },
        { "400 days ahead", 400 * DAY, 400 * DAY },
    };

    [Theory]
    [MemberData(nameof(Ahead))]
    public void Moments_ahead_stay_within_the_bound_and_move_back_together_beyond_it(string what, double ahead, double back)
    {
        SaveFile left = LeftAhead(ahead);
        MainThread game = MainThread.CreateForTests();
        left.Save(game.GetSaveFilePath());

        game.LoadData();

        Assert.Equal(
            (left.lastOnline - back, left.lastEnergyOn - back, left.dailyRewardCheck - back, left.boosterTimeEnd - back),
            (game.lastOnline, game.lastEnergyOn, game.dailyRewardCheck, game.boosterTimeEnd));
        Assert.Equal(left.lastOnline + 60 - back, game.skillDB.skillCooldowns[TV_PROMO]);
        Assert.Equal(left.lastOnline + 600 - back, game.activeQuests[0]!.timeEnd);
        game.SaveData();
        Services.saveWriter.WaitUntilIdle(BackgroundWriter.EXIT_WAIT);
        Assert.True(Directory.GetFiles(Folder, "user.unreadable-*").Length == 0, what + ": the save was kept aside");
    }

    [Theory]
    [InlineData(1e301)]
    [InlineData(1e308)]
    public void A_moment_no_clock_can_hold_is_repaired_and_the_file_kept_aside(double broken)
    {
        MainThread game = MainThread.CreateForTests();
        new SaveFile
        {
            bTutorialMode = false,
            lastOnline = broken,
            boosterTimeEnd = broken,
            strRecipeLevels = "1:40",
            strSkillLevels = TV_PROMO + ":3",
            strSkillCooldowns = TV_PROMO + ":" + NumberText.Format(broken),
        }.Save(game.GetSaveFilePath());

        game.LoadData();

        Assert.Equal(Now, game.lastOnline);
        Assert.Equal(Now + MainThread.MAX_BOOST_TIME, game.boosterTimeEnd);
        Assert.Equal(Now + SkillData.GetCooldown(TV_PROMO), game.skillDB.skillCooldowns[TV_PROMO]);
        game.SaveData();
        Services.saveWriter.WaitUntilIdle(BackgroundWriter.EXIT_WAIT);
        Assert.Single(Directory.GetFiles(Folder, "user.unreadable-*"));
    }

    // One run of the game: start-up, the home screen, one tick of play, and quitting.
    private MainThread Run()
    {
        MainThread game = MainThread.CreateForTests();
        game.Initialize();
        game.OnInitComplete();
        game.AccumulateFrame(MainThread.GAME_TICK + 1);
        game.OnApplicationQuit();
        Services.saveWriter.WaitUntilIdle(BackgroundWriter.EXIT_WAIT);
        return game;
    }

    [Fact]
    public void A_clock_a_day_ahead_then_back_again_pays_one_day_and_one_daily_reward_however_often()
    {
        MainThread first = MainThread.CreateForTests();
        new SaveFile
        {
            bTutorialMode = false,
            cash = 1000,
            lastOnline = Now,
            dailyRewardCheck = Now - 3600,
            strRecipeLevels = "1:40",
        }.Save(first.GetSaveFilePath());
        first.Initialize();
        double perTick = first.cashPerTick;
        Assert.True(perTick >= 1);

        var runs = 0;
        MainThread game;
        var trip = 0;
        do
        {
            fixture.clock.Advance(DAY);
            Run();
            fixture.clock.Advance(-DAY);
            game = Run();
            runs += 2;
        } while (++trip < 4);

        // The day ahead once, and the one tick each run played.
        Assert.Equal(1000 + DAY * perTick / 10 + runs * perTick, game.cash, 6);
        Assert.Equal(0, game.dailyRewardDay);
        Assert.Equal(10, game.gems);
    }

    [Fact]
    public void A_close_under_a_minute_runs_the_ticks_it_missed_at_the_next_start()
    {
        MainThread game = MainThread.CreateForTests();
        new SaveFile { bTutorialMode = false, cash = 1000, lastOnline = Now - 50, dailyRewardCheck = Now, strRecipeLevels = "1:40" }
            .Save(game.GetSaveFilePath());
        game.Initialize();
        game.OnInitComplete();

        game.AccumulateFrame(0.5f);

        Assert.Equal(1000 + 5 * game.cashPerTick, game.cash, 6);
        Assert.InRange(game.elapsed, 0.5f, 0.6f);
    }

    [Fact]
    public void A_game_run_far_behind_then_at_the_real_time_pays_its_booster_time_and_at_most_72_hours()
    {
        MainThread game = MainThread.CreateForTests();
        double now = Now;
        new SaveFile
        {
            bTutorialMode = false,
            lastOnline = now,
            dailyRewardCheck = now,
            boosterTimeEnd = now + 2 * 3600,
            strRecipeLevels = "1:40",
        }.Save(game.GetSaveFilePath());

        fixture.clock.Advance(-400 * DAY);
        game = Run();
        Assert.Equal(Now + 2 * 3600, game.boosterTimeEnd);
        double boosted = game.cashPerTick;
        double cash = game.cash;
        fixture.clock.Advance(400 * DAY);
        game = Run();

        double unboosted = game.cashPerTick;
        double paid = game.cash - cash - unboosted;
        // At a start-up the income is computed after the booster ended: its two hours pay at that rate too.
        Assert.True(boosted > unboosted);
        Assert.Equal((2 * 3600 + MainThread.MAX_OFFLINE_EARNINGS) * unboosted / 10, paid, 6);
    }

    [Fact]
    public void A_booster_at_its_bound_takes_no_more_and_its_grants_say_so()
    {
        MainThread game = MainThread.CreateForTests();
        game.StageBoosterEnd(Now + MainThread.MAX_BOOST_TIME - 120);

        Assert.Equal(120, game.AddBooster(600));
        Assert.Equal(0, game.AddBooster(600));
        Assert.Equal(Now + MainThread.MAX_BOOST_TIME, game.boosterTimeEnd);
        (string title, string body) = GoldenCookieScript.Describe(GoldenCookieReward.BOOSTER_10_MIN,
            game.GrantGoldenCookieReward(GoldenCookieReward.BOOSTER_10_MIN));
        Assert.Equal(("Booster Full", "Your <sprite=3> TV Booster is at its limit of 30 days:\nno more time could be added."),
            (title, body));

        // An end kept from a clock that ran ahead is never shortened by a grant.
        game.StageBoosterEnd(Now + MainThread.MAX_BOOST_TIME + 3600);
        Assert.Equal(0, game.AddBooster(3600));
        Assert.Equal(Now + MainThread.MAX_BOOST_TIME + 3600, game.boosterTimeEnd);
    }
}

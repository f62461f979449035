/*
 * Checks that play statistics are counted as the game runs, written to a file of their own next to
 * the save, and read back by a second game state. The parser is also tested directly on damaged
 * text.
 */
using Vellicrust.Economy.State;
using Vellicrust.Testing;
using Vellicrust.Tests.Cloud;

namespace Vellicrust.Tests.State;

public sealed class PlayStatisticsTests : IDisposable
{
    private readonly CloudFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void Play_is_counted_kept_beside_the_save_and_read_back()
    {
        MainThread game = fixture.SavedGame(cash: 0);
        game.bInit = true;
        game.Recalculate(false);
        game.Tap();
        game.Tap();
        game.Add(Currency.Cash, 100);
        game.AddLoot(301, 3);
        game.Update(90f);
        // Both taps and the directly added cash count as earned.
        double earned = 2 * game.cashPerTap + 100;
        Assert.Equal((earned, earned, 2d, 3d), (game.statistics.cashEarned, game.statistics.cashEarnedThisRun, game.statistics.taps,
            game.statistics.souvenirsFound));
        Assert.True(game.statistics.secondsPlayed >= 90);
        // A tick lasts 10 seconds, so a minute holds 6 of them.
        Assert.Equal(game.cashPerTick * 6, game.statistics.bestCashPerMinute);

        game.SaveData();
        Assert.True(File.Exists(game.GetStatisticsFilePath()));
        MainThread again = MainThread.CreateForTests();
        again.LoadData();
        Assert.Equal((earned, 2d, 3d), (again.statistics.cashEarned, again.statistics.taps, again.statistics.souvenirsFound));
    }

    [Fact]
    public void A_damaged_statistics_file_counts_its_unreadable_lines_as_nothing()
    {
        PlayStatistics read = PlayStatistics.Read("taps=12\ncashEarned=NaN\nsouvenirsFound=-4\nnonsense\ntripsTaken=3.5e2\nbestCashPerMinute=1e999\n");
        // NaN, the negative count and 1e999, which is beyond the range of a double, all become 0.
        // The line without an equals sign is passed over, and 3.5e2 reads as 350.
        Assert.Equal((12d, 0d, 0d, 350d, 0d), (read.taps, read.cashEarned, read.souvenirsFound, read.tripsTaken, read.bestCashPerMinute));
        // Writing, reading and writing again must give identical text.
        Assert.Equal(read.Write(), PlayStatistics.Read(read.Write()).Write());
    }
}

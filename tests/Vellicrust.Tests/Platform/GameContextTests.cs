/*
 * Checks that a game's state, clock, services and cooldown belong to the world current on its
 * thread, so several games can run in one process. StartGame makes a host's world current, fills
 * it with a fixed clock and a MainThread state, and returns that state. The tests then switch
 * World.Current, ask one game while another is current, or run two on separate threads, and
 * compare the answers. The remaining tests cover refusals: a world without services, a service
 * passed as null, and a thread with no world.
 */
using Vellicrust.Economy.Format;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Testing;
using Vellicrust.Tower;

namespace Vellicrust.Tests.Platform;

public sealed class GameContextTests
{
    /// <summary>
    /// The world must become current first, because the clock and the state set after it land in
    /// whichever world the thread runs. The cash figure also serves as the cooldown seconds, so one
    /// number marks both values as belonging to this game.
    /// </summary>
    private static MainThread StartGame(TestHost host, DateTime now, double cash)
    {
        World.Current = host.world;
        MathLibrary.SetClock(new FixedClock(now));
        MainThread state = MainThread.CreateForTests();
        state.bTutorialMode = false;
        state.UpgradeRecipe(1, 1);
        state.Recalculate(false);
        state.Stage(Currency.Cash, cash);
        state.OnInitComplete();
        state.lastGeneratedAvailableQuests = MathLibrary.GetNowInSeconds();
        host.world.context.Get<BoosterCooldown>().seconds = (float)cash;
        return state;
    }

    [Fact]
    public void Two_games_side_by_side_share_no_state_clock_offers_or_cooldown()
    {
        var first = new TestHost();
        MainThread a = StartGame(first, new DateTime(2026, 1, 1, 8, 0, 0), cash: 5);
        var second = new TestHost();
        MainThread b = StartGame(second, new DateTime(2027, 6, 1, 20, 0, 0), cash: 70);
        Assert.NotSame(a, b);

        // Switching the current world is the whole change of game: the same static reads now
        // answer for the first host, although the second was started later.
        World.Current = first.world;
        Assert.Same(a, MainThread.INSTANCE);
        Assert.Equal(new DateTime(2026, 1, 1, 8, 0, 0), MathLibrary.GetLocalNow());
        Assert.Equal(MathLibrary.GetNowInSeconds(), a.lastGeneratedAvailableQuests);
        Assert.Equal(5f, first.world.context.Get<BoosterCooldown>().seconds);
        Assert.NotSame(first.world.context.Services, second.world.context.Services);

        World.Current = second.world;
        Assert.Same(b, MainThread.INSTANCE);
        Assert.Equal(new DateTime(2027, 6, 1, 20, 0, 0), MathLibrary.GetLocalNow());
        Assert.Equal(70f, second.world.context.Get<BoosterCooldown>().seconds);
    }

    [Fact]
    public void A_game_asked_while_another_is_current_reads_its_own_clock_and_services()
    {
        var first = new TestHost();
        MainThread a = StartGame(first, new DateTime(2026, 1, 1, 8, 0, 0), cash: 5);
        // With a fixed clock the booster ends exactly 600 seconds after the first game's now.
        // Measured against the second game's clock, in 2027, that end would already have passed
        // and IsBoosted would be false.
        a.StageBoosterEnd(a.lastGeneratedAvailableQuests + 600);
        var second = new TestHost();
        StartGame(second, new DateTime(2027, 6, 1, 20, 0, 0), cash: 70);

        Assert.Same(second.world, World.Current);
        Assert.True(a.IsBoosted());
        Assert.Equal(600f, a.GetBoostedTimeLeftInSeconds());
        Assert.StartsWith(first.world.context.Services.dataFolder.path, a.GetSaveFilePath(), StringComparison.Ordinal);
    }

    [Fact]
    public void Games_on_two_threads_at_once_each_pay_only_their_own_ticks()
    {
        // Each game ticks a different number of times; a value shared between them would mix the sums.
        double[] cash = new double[2];
        var games = new Thread[2];
        for (int g = 0; g < 2; g++)
        {
            // The lambda needs its own copy: a for loop has one g for all passes, and it is 2 by
            // the time the threads start, which would overrun the array.
            int index = g;
            games[g] = new Thread(() =>
            {
                var host = new TestHost();
                MainThread state = StartGame(host, new DateTime(2026, 3, 1, 12, 0, 0), cash: 0);
                for (int tick = 0; tick < 200 * (index + 1); tick++)
                {
                    state.Tick();
                    if (MainThread.INSTANCE != state) throw new InvalidOperationException("another game's state showed through");
                }
                cash[index] = state.cash;
            });
        }
        foreach (Thread game in games) game.Start();
        // Both sums are written by the other threads, so they may be read only after the joins.
        foreach (Thread game in games) game.Join();
        // Recipe 1 at level 1 pays $1 a tick.
        Assert.Equal([200d, 400d], cash);
    }

    [Fact]
    public void A_game_started_without_services_says_so_instead_of_using_stand_ins()
    {
        // A bare World gets no services, unlike the one a TestHost brings. Creating it succeeds;
        // the error comes on the first read of a service.
        World.Current = new World();
        var error = Assert.Throws<InvalidOperationException>(() => Services.dataFolder);
        Assert.Equal("This game was started without platform services: its host must supply them before the first frame.", error.Message);
    }

    [Theory]
    [InlineData(0, "audio")]
    [InlineData(1, "preferences")]
    [InlineData(2, "dataFolder")]
    [InlineData(3, "urlOpener")]
    [InlineData(4, "deviceIdentifier")]
    [InlineData(5, "webRequests")]
    [InlineData(6, "rewardedVideo")]
    [InlineData(7, "purchases")]
    [InlineData(8, "saveWriter")]
    public void Every_service_must_be_supplied(int missing, string name)
    {
        PlatformServices h = HeadlessServices.Create();
        // The array follows the constructor's parameter order, and the index in the test data
        // picks the entry to blank. Index 2, for example, nulls dataFolder and must be reported
        // under that name.
        object?[] given = [h.audio, h.preferences, h.dataFolder, h.urlOpener, h.deviceIdentifier, h.webRequests, h.rewardedVideo, h.purchases, h.saveWriter];
        given[missing] = null;
        var error = Assert.Throws<ArgumentNullException>(() => new PlatformServices(
            (IAudioOutput)given[0]!, (IPreferenceStore)given[1]!, (IDataFolder)given[2]!, (IUrlOpener)given[3]!,
            (IDeviceIdentifier)given[4]!, (IWebRequests)given[5]!, (IRewardedVideoService)given[6]!,
            (IPurchaseService)given[7]!, (BackgroundWriter)given[8]!));
        Assert.Equal(name, error.ParamName);
        // Only the start is compared, because ArgumentNullException adds the parameter name after
        // the message it was given.
        Assert.StartsWith($"The platform service \"{name}\" was not supplied.", error.Message);
    }

    [Fact]
    public void Reading_the_running_game_where_none_runs_names_the_reader_and_makes_no_game()
    {
        World.Current = null;
        var error = Assert.Throws<InvalidOperationException>(() => MathLibrary.GetNowInSeconds());
        // The reader is the clock's lookup, or the clock read it serves once the compiler has folded the two.
        Assert.StartsWith("MathLibrary.", error.Message);
        Assert.EndsWith(" asked for the running game, but no game runs on this thread: its host must start one first.", error.Message);
        // A failed read must leave the thread without a world, not create one as a side effect.
        Assert.False(World.HasCurrent);
    }
}

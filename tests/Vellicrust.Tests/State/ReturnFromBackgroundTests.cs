using Vellicrust.Economy.Format;
using Vellicrust.Economy.Persistence;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Tests.Tower;

namespace Vellicrust.Tests.State;

// A frame gap is the game coming back from the background: the time away is paid once, through the game clock.
public sealed class ReturnFromBackgroundTests
{
    private sealed class Session : IDisposable
    {
        public readonly HomeFixture game = new(setUp: s => s.lastOnline = MathLibrary.GetNowInSeconds());
        private readonly FrameClock frames = new();
        private double steady;

        public Session()
        {
            game.state.OnInitComplete();
            Frame(0);
        }

        public MainThread state => game.state;

        /// <summary>One frame of the host after the given seconds on both of its clocks.</summary>
        public bool Frame(double seconds)
        {
            steady += seconds;
            game.clock.Advance(seconds);
            float step = frames.Next(steady, steady, out bool cameBack);
            if (cameBack) game.host.world.Resume();
            game.host.world.Frame(step);
            return cameBack;
        }

        public void Dispose() => game.Dispose();
    }

    [Fact]
    public void AMinuteAwayIsPaidOnceAsOfflineEarningsAndTheSaveRemembersIt()
    {
        using var session = new Session();
        MainThread state = session.state;
        double perTick = state.cashPerTick;
        for (int i = 0; i < 30; i++) Assert.False(session.Frame(0.1));

        Assert.True(session.Frame(60));
        double now = MathLibrary.GetNowInSeconds();
        Assert.Equal(63 * perTick / 10, state.cash, 6);
        Assert.True(session.game.MessageShowing);
        Assert.Equal("Offline Earnings", session.game.MessageTitle);
        Assert.Contains("You were offline for <color=#FF00FF>1 minute</color>. While you were away", session.game.MessageBody);
        // The readout shows what was paid at once, not with the next tick.
        // 63 s at 1 a tick of 10 s is 6.3.
        Assert.Equal("$6", session.game.home.cashText!.text);
        Assert.Equal(now, state.lastOnline);
        Assert.Equal(now, SaveFile.Load(state.GetSaveFilePath())!.lastOnline);

        // Nothing more for the same minute: the next frames run on, and a later start measures from now.
        for (int i = 0; i < 10; i++) Assert.False(session.Frame(0.1));
        Assert.Equal(63 * perTick / 10, state.cash, 6);
        state.ComputeOfflineEarnings();
        Assert.Equal(63 * perTick / 10, state.cash, 6);
    }

    [Fact]
    public void ASpellTooShortForOfflineEarningsStillRunsTheTicksItMissed()
    {
        using var session = new Session();
        MainThread state = session.state;
        Assert.True(session.Frame(35));
        Assert.False(session.game.MessageShowing);
        // 35 seconds away: three ticks, and the rest of the spell counts towards the fourth.
        Assert.Equal(3 * state.cashPerTick, state.cash, 6);
        Assert.InRange(state.elapsed, 5f, 5.5f);
    }
}

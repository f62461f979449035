/*
 * Checks what the game state announces through its events, with no screen attached. The
 * constructor subscribes to a handful of events and writes each firing into two lists, so a test
 * calls the state and then compares a list with the exact sequence it expects. A missing, extra or
 * misplaced announcement therefore fails the comparison. The fixed clock is installed before the
 * state is created.
 */
using Vellicrust.Economy.Format;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Testing;
using Vellicrust.Screens.Popups;

namespace Vellicrust.Tests.State;

/// <summary>What the game state announces, heard here without any screen.</summary>
public sealed class GameEventsTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly FixedClock clock = new(new DateTime(2026, 5, 1, 12, 0, 0));
    private readonly MainThread state;
    private readonly List<(string what, double value)> heard = new();
    private readonly List<string> messages = new();

    public GameEventsTests()
    {
        MathLibrary.SetClock(clock);
        state = MainThread.CreateForTests();
        state.events.CashChanged += change => heard.Add(("cash", change));
        state.events.TickPaid += paid => heard.Add(("tick", paid));
        state.events.TickProgress += seconds => heard.Add(("progress", seconds));
        state.events.IncomeRecalculated += () => heard.Add(("income", 0));
        state.events.DailyRewardDue += day => heard.Add(("daily reward", day));
        state.events.MessageRequested += (title, body) => messages.Add(title + ": " + body);
    }

    public void Dispose()
    {
        // The popup layer exists only in the test that creates it; the other tests pass whatever
        // Find returns for a missing object.
        GameObject.Destroy(host.world.Find(SharedPopups.LAYER_NAME));
        GameObject.Destroy(state.gameObject);
    }

    [Fact]
    public void A_tap_and_a_tick_announce_what_they_paid()
    {
        state.cashPerTap = 7.5;
        state.cashPerTick = 120;
        state.Tap();
        state.Tick();
        state.cashPerTick = 0;
        state.Tick();

        // The tap is heard as a cash change and a tick only as a tick, even one that pays 0.
        Assert.Equal([("cash", 7.5), ("tick", 120), ("tick", 0)], heard);
        Assert.Equal(127.5, state.cash);
    }

    [Fact]
    public void Frames_announce_the_seconds_into_the_tick_and_a_full_tick_pays_once()
    {
        state.bInit = true;
        state.cashPerTick = 10;
        state.Update(4f);
        state.Update(7f);

        // 4 + 7 is 11 seconds: one tick of 10 is paid, and the progress heard afterwards is the 1
        // second left over.
        Assert.Equal([("progress", 4), ("tick", 10), ("progress", 1)], heard);
    }

    [Fact]
    public void Income_recomputed_and_the_daily_reward_are_announced()
    {
        state.UpgradeRecipe(1, 1);
        state.Recalculate(false);
        state.bTutorialMode = false;
        state.CheckDailyRewards();

        Assert.Equal([("income", 0), ("daily reward", 0)], heard);
    }

    [Fact]
    public void A_message_asked_for_without_a_popup_layer_is_announced_and_a_layer_shows_it()
    {
        // With no layer yet, the text reaches the event listener instead of a popup.
        state.ShowPopupMessage("Not Enough Cash", "You need more cash.");
        Assert.Equal(["Not Enough Cash: You need more cash."], messages);

        PopupLayer.Create();
        state.ShowPopupMessage("Not Enough Gems", "You need more gems.");
        Assert.True(PopupLayer.Message!.gameObject.activeSelf);
        Assert.Equal("Not Enough Gems", PopupLayer.Message.titleText!.text);
    }
}

using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Screens.Popups;
using Vellicrust.Tower;
using Vellicrust.Upgrades.Menus;

namespace Vellicrust.Tests.Tower;

/// <summary>The home screen hears the game state while it is open, and only then.</summary>
public sealed class HomeEventsTests
{
    [Fact]
    public void A_home_screen_left_behind_by_a_scene_change_is_no_longer_told_and_the_new_one_is()
    {
        using var game = new HomeFixture();
        game.host.world.scenes.Register("plain", root => _ = new GameObject("Content", root));
        HomeScript first = game.home;
        string firstCash = first.cashText!.text;
        float firstBar = first.cashFillBar!.fillAmount;
        game.host.LoadScene("plain");
        game.host.Step(2);
        Assert.False(first.exists);

        game.state.cashPerTap = 25;
        game.state.Tap();
        game.state.Tick();
        game.state.AccumulateFrame(3f);
        Assert.Equal(firstCash, first.cashText.text);
        Assert.Equal(firstBar, first.cashFillBar.fillAmount);

        game.host.LoadScene("home");
        game.host.Step(2);
        HomeScript second = game.home;
        Assert.NotSame(first, second);
        game.state.Tap();
        Assert.Equal("$51", second.cashText!.text);
        Assert.Equal(firstCash, first.cashText.text);
    }

    [Fact]
    public void The_tick_bar_follows_the_seconds_into_the_tick()
    {
        using var game = new HomeFixture();
        game.state.elapsed = 0;
        game.state.AccumulateFrame(2.5f);
        Assert.Equal(0.25f, game.home.cashFillBar!.fillAmount, 3);
    }

    [Fact]
    public void A_refused_purchase_reaches_the_message_popup_with_its_text_on_every_home_screen()
    {
        using var game = new HomeFixture();
        game.host.world.scenes.Register("plain", root => _ = new GameObject("Content", root));
        for (int visit = 0; visit < 2; visit++)
        {
            game.state.Stage(Currency.Cash, 0);
            game.host.Click("RecipesButton");
            game.host.Step(2);
            UnlockRecipeMenuItem unlock = game.host.world.FindDeep("UnlockRecipeMenuItem")!.GetComponent<UnlockRecipeMenuItem>()!;
            unlock.OnUnlock();

            Assert.True(game.MessageShowing);
            Assert.Equal("Not Enough Cash", game.MessageTitle);
            Assert.Equal("<line-height=75%>You need more <sprite=0><color=#A1FF55>Cash</color> to upgrade this recipe.</line-height>",
                game.MessageBody);
            PopupLayer.Message!.HideUI();
            game.host.LoadScene("plain");
            game.host.LoadScene("home");
            game.host.Step(2);
            game.PassOpeningGuard();
        }
    }

    [Fact]
    public void Ticks_heard_by_an_open_home_screen_allocate_nothing()
    {
        using var game = new HomeFixture();
        // So much cash that a tick's or a tap's pay leaves the amount as it was: the readouts have nothing new to
        // write, and what is measured is the announcing, the listening and the drop of each tick.
        game.state.Stage(Currency.Cash, 1e20);
        game.state.cashPerTick = 1200;
        game.state.cashPerTap = 30;
        // Warm up: texts, the drop's words and the drop pool reach their steady state.
        for (int i = 0; i < 20; i++) TickThenLetTheDropFall(game);

        long allocated = 0;
        for (int i = 0; i < 50; i++) allocated += TickThenLetTheDropFall(game);

        Assert.Equal(0, allocated);
    }

    // Bytes allocated by one tick, one tap and one frame of tick progress; the frames after them are not counted.
    private static long TickThenLetTheDropFall(HomeFixture game)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        game.state.Tick();
        game.state.Tap();
        game.state.AccumulateFrame(0.02f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        game.state.elapsed = 0;
        game.host.RunFor(2);
        return allocated;
    }
}

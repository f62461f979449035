/*
 * Checks what ShortcutKeys.Press does at home, in other scenes and while popups are open; its
 * return value tells whether the key was taken. The constructor builds the state, history tracker,
 * popup layer and assets, then goes to "home" with the tutorial off. Most tests use the Press
 * helper, which lets 0.6 seconds pass so that a screen or box can finish moving. The test of a
 * closing box calls ShortcutKeys.Press directly, because it needs a key to arrive in the middle of
 * that movement.
 */
using Vellicrust.Economy.Media;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Screens;
using Vellicrust.Screens.Popups;
using Vellicrust.Testing;
using Vellicrust.UI.Navigation;
using Vellicrust.Upgrades.Menus;

namespace Vellicrust.Tests.Screens;

public sealed class ShortcutKeysTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly MainThread state;
    private readonly AssetManager assets;

    public ShortcutKeysTests()
    {
        state = MainThread.CreateForTests();
        // The tracker must be in place before GoToLink is called on it below.
        state.historyTracker = state.gameObject.AddComponent<HistoryTracker>();
        PopupLayer.Create();
        assets = AssetManager.Create();
        state.bTutorialMode = false;
        state.InitDefaultData();
        // Runs after the default data is set, so that the derived values are worked out from it.
        state.Recalculate(false);
        state.historyTracker.GoToLink("home");
        host.RunFor(0.7);
    }

    public void Dispose()
    {
        GameObject.Destroy(state.gameObject);
        GameObject.Destroy(assets.gameObject);
    }

    private string Scene => host.world.scenes.activeSceneName;

    /// <summary>
    /// The result is taken before time runs on, so it says only that the key was accepted. What the
    /// key led to has to be read from the scene afterwards.
    /// </summary>
    private bool Press(GameKey key)
    {
        bool taken = ShortcutKeys.Press(host.world, key);
        host.RunFor(0.6);
        return taken;
    }

    [Fact]
    public void The_digits_open_and_close_the_bottom_bars_screens_and_never_tap_the_tower()
    {
        UpgradeScreens screens = host.Get("UpgradeScreens").GetComponent<UpgradeScreens>()!;
        // Kept for the last line of the test: a key press that also landed on the tower as a tap
        // would change the cash.
        double cash = state.cash;
        Assert.True(Press(GameKey.Screen1));
        Assert.True(screens.recipePanel!.gameObject.activeSelf);
        Assert.True(Press(GameKey.Screen1));
        Assert.False(screens.recipePanel.gameObject.activeSelf);

        Assert.True(Press(GameKey.Screen5));
        Assert.Equal("travel", Scene);
        // Another screen's key does nothing away from home; the same key goes back.
        Assert.False(Press(GameKey.Screen4));
        Assert.Equal("travel", Scene);
        Assert.True(Press(GameKey.Screen5));
        Assert.Equal("home", Scene);
        Assert.Equal(cash, state.cash);
    }

    [Fact]
    public void Escape_at_home_asks_before_quitting_and_Enter_answers_the_box_on_top()
    {
        ConfirmPopup question = PopupLayer.Confirm!;
        Assert.True(Press(GameKey.Back));
        Assert.True(question.IsOpen);
        Assert.Equal("Quit Vellicrust?", question.titleText!.text);
        // With a box up, the digits and skills wait for it.
        Assert.False(Press(GameKey.Screen1));
        // Back answers the open question with no: the box closes and no quit is requested.
        Assert.True(Press(GameKey.Back));
        Assert.False(question.gameObject.activeSelf);
        Assert.False(host.world.context.Get<QuitRequest>().requested);

        // Asks the question again so that Confirm can answer yes. Only the request flag is
        // checked.
        Press(GameKey.Back);
        Assert.True(Press(GameKey.Confirm));
        Assert.True(host.world.context.Get<QuitRequest>().requested);
    }

    [Fact]
    public void Pressed_again_while_a_box_shrinks_away_the_key_dismisses_the_message_waiting_after_it()
    {
        MessagePopup message = PopupLayer.Message!;
        state.ShowPopupMessage("First", "one");
        state.ShowPopupMessage("Second", "two");
        state.ShowPopupMessage("Third", "three");
        // "First" is on show by now, with "Second" and "Third" waiting behind it.
        host.RunFor(0.3);
        // Starts closing "First". The Press helper would run 0.6 seconds and let the box finish,
        // so the second key is sent after a single step instead. It then discards "Second", which
        // leaves "Third" open and nothing waiting.
        Assert.True(ShortcutKeys.Press(host.world, GameKey.Back));
        host.Step();
        Assert.True(ShortcutKeys.Press(host.world, GameKey.Confirm));
        host.RunFor(0.6);
        Assert.True(message.IsOpen);
        Assert.Equal("Third", message.titleText!.text);
        Assert.Equal(0, message.WaitingCount);
        // Back at home with nothing open brings up the quit question, so this proves that neither
        // key slipped past the closing box.
        Assert.False(PopupLayer.Confirm!.gameObject.activeSelf);
    }

    [Fact]
    public void F1_opens_How_to_Play_and_its_back_returns_to_the_More_list()
    {
        Assert.True(Press(GameKey.Help));
        Assert.Equal("more", Scene);
        Assert.True(host.Get("HowToPlaySection").activeSelf);
        // Back steps from the help section to the list inside the "more" scene.
        Assert.True(Press(GameKey.Back));
        Assert.True(host.Get("MoreSection").activeSelf);
    }
}

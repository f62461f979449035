/*
 * Runs the home scene's upgrade buttons end to end: clicks on named buttons open and close panels,
 * and a skill purchase has to show both in the state and in the open panel. The constructor
 * prepares the state, the popup layer and the assets before it loads the scene, and Dispose
 * destroys the state and asset objects so that they do not reach the next test.
 */
using Vellicrust.Economy.Media;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Testing;
using Vellicrust.Screens.Popups;
using Vellicrust.Upgrades.Menus;

namespace Vellicrust.Tests.Upgrades.Menus;

public sealed class HomeUpgradesTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly MainThread state;
    private readonly AssetManager assets;

    public HomeUpgradesTests()
    {
        state = MainThread.CreateForTests();
        PopupLayer.Create();
        assets = AssetManager.Create();
        state.bTutorialMode = false;
        state.InitDefaultData();
        state.Recalculate(false);
        host.LoadScene("home");
        host.RunFor(0.6);
    }

    public void Dispose()
    {
        GameObject.Destroy(state.gameObject);
        GameObject.Destroy(assets.gameObject);
    }

    [Fact]
    public void The_home_buttons_open_the_panels_and_a_purchase_redraws_the_home_screen()
    {
        UpgradeScreens screens = host.Get("UpgradeScreens").GetComponent<UpgradeScreens>()!;
        host.Click("RecipesButton");
        host.RunFor(0.5);
        Assert.True(screens.recipePanel!.gameObject.activeSelf);

        host.Click("SkillsButton");
        host.RunFor(0.5);
        Assert.True(screens.skillPanel!.gameObject.activeSelf);
        Assert.False(screens.recipePanel.gameObject.activeSelf);

        state.Stage(Currency.Cash, 100_000);
        // The first skill takes the whole 100,000, and learning it turns on the description
        // background of the second item.
        screens.skillPanel.skillItems[0].OnUpgrade();
        Assert.Equal("$0", screens.skillPanel.cashText!.text);
        Assert.Equal(1, state.skillDB.GetSkillLevel(1));
        Assert.True(screens.skillPanel.skillItems[1].descBg!.activeSelf);

        // The "Skill Learned" message sits over everything until it is closed.
        Assert.True(BackKey.Press(host.world));
        host.RunFor(0.5);
        // A second click on the button of the open panel closes it, once the message is out of the
        // way.
        host.Click("SkillsButton");
        host.RunFor(0.5);
        Assert.False(screens.skillPanel.gameObject.activeSelf);
    }
}

using Vellicrust.Economy.Format;
using Vellicrust.Economy.Media;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Testing;
using Vellicrust.Screens.Popups;
using Vellicrust.Upgrades.Menus;

namespace Vellicrust.Tests.Upgrades;

/// <summary>
/// A fresh game on a fixed clock with the upgrade screens built under a root, as the home screen builds them.
/// </summary>
public class UpgradesFixture : IDisposable
{
    protected readonly FixedClock clock = new(new DateTime(2026, 5, 1, 12, 0, 0));
    protected readonly TestHost host = new();
    protected readonly MainThread state;
    protected readonly UpgradeScreens screens;
    private readonly AssetManager assets;

    protected UpgradesFixture()
    {
        MathLibrary.SetClock(clock);
        state = MainThread.CreateForTests();
        PopupLayer.Create();
        assets = AssetManager.Create();
        state.bTutorialMode = false;
        state.InitDefaultData();
        state.Recalculate(false);
        screens = UpgradeScreens.Build(new GameObject("Home"));
        host.Step(2);
    }

    public void Dispose()
    {
        // Parked rows belong to this test's world, which goes with the test: the pools never hand them on.
        GameObject.Destroy(screens.gameObject);
        GameObject.Destroy(state.gameObject);
        GameObject.Destroy(assets.gameObject);
        GC.SuppressFinalize(this);
    }

    /// <summary>Recipes 1 … count unlocked at level 1, on as many floors as they fill.</summary>
    protected void Unlock(int count, int floors)
    {
        for (int recipeID = 1; recipeID <= count; recipeID++) state.SetRecipeLevel(recipeID, 1);
        state.maxFloorIDUnlocked = floors;
        state.Recalculate(false);
    }

    /// <summary>The shared message popup's title and message while it shows, else empty.</summary>
    protected (string title, string message) Message =>
        PopupLayer.Message is { } popup && popup.gameObject.activeSelf ? (popup.titleText!.text, popup.messageText!.text) : ("", "");

    /// <summary>A message as the popup shows it.</summary>
    protected static string Shown(string message) => "<line-height=75%>" + message + "</line-height>";
}

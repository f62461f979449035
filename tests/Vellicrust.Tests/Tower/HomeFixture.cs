using Vellicrust.Economy.Media;
using System.Numerics;
using Vellicrust.Economy.Format;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Testing;
using Vellicrust.Screens.Popups;
using Vellicrust.Tower;

namespace Vellicrust.Tests.Tower;

/// <summary>A headless game past its tutorial, on a standing clock, with the home scene open.</summary>
public sealed class HomeFixture : IDisposable
{
    public readonly TestHost host;
    public readonly MainThread state;
    public readonly FixedClock clock = new(new DateTime(2024, 3, 1, 12, 0, 30));

    /// <param name="services">Changes the headless services before anything reads them (a fake video service, say).</param>
    public HomeFixture(bool tutorial = false, int screenWidth = 1080, Action<MainThread>? setUp = null,
        Action<PlatformServices>? services = null)
    {
        host = new TestHost(screenWidth, 1920);
        services?.Invoke(host.world.context.Services);
        MathLibrary.SetClock(clock);
        state = MainThread.CreateForTests();
        state.bTutorialMode = tutorial;
        state.UpgradeRecipe(1, 1);
        setUp?.Invoke(state);
        state.Recalculate(false);
        PopupLayer.Create();
        // The scene's pictures and sounds come from the asset registry, whichever test runs first.
        AssetManager.Create();
        host.LoadScene("home");
        host.Step(2);
    }

    public HomeScript home => HomeScript.Find(host.world)!;

    public Vector2 ScreenCentre => new(host.world.screen.width * 0.5f, host.world.screen.height * 0.5f);

    public bool MessageShowing => PopupLayer.Message is { } popup && popup.gameObject.activeSelf;

    public string MessageTitle => PopupLayer.Message!.titleText!.text;

    public string MessageBody => PopupLayer.Message!.messageText!.text;

    /// <summary>Lets the navigation guard of the first half second run out.</summary>
    public void PassOpeningGuard() => host.RunFor(HomeScript.BACK_DELAY + 0.05);

    public void Dispose()
    {
        GameObject.Destroy(state.gameObject);
    }
}

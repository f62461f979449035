using Vellicrust.Economy.Format;
using Vellicrust.Economy.Startup;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Testing;
using Vellicrust.Platform.UI;
using Vellicrust.Screens.Startup;
using Vellicrust.UI.Navigation;

namespace Vellicrust.Tests.Startup;

public sealed class LoadingSceneTests
{
    private readonly TestHost host = new();

    [Fact]
    public void The_scene_shows_the_version_and_a_fading_tip_then_opens_home_after_three_seconds()
    {
        // The first draw picks the music the new game starts with, the next the tip.
        MathLibrary.SetRandomSource(new SequenceRandom(0, 4, 13));
        Assert.True(host.LoadScene("loading"));
        host.Step();
        Text tip = host.Get("tip").GetComponent<Text>()!;
        // The version the project is built as, not one of its own.
        Assert.Equal("Ver. " + Support.RepositoryFiles.Version(), host.Get("version").GetComponent<Text>()!.text);
        Assert.Equal("<line-height=80%>The elusive flying golden cookie rewards any baker who pays attention to it!</line-height>", tip.text);
        CanvasGroup fade = host.Get("tip").GetComponent<CanvasGroup>()!;
        Assert.InRange(fade.alpha, 0f, 0.1f);
        host.RunFor(0.5);
        Assert.InRange(fade.alpha, 0.4f, 0.6f);

        // The game state sets up its player afresh when it initialises (a new skill table); its catalogues stay.
        var catalogues = MainThread.GetInstance().catalogues;
        var skillsBefore = MainThread.GetInstance().skillDB;
        host.RunFor(2.4);
        Assert.Equal("loading", host.world.scenes.activeSceneName);
        Assert.Same(skillsBefore, MainThread.GetInstance().skillDB);
        host.RunFor(0.2);
        Assert.NotSame(skillsBefore, MainThread.GetInstance().skillDB);
        Assert.Same(catalogues, MainThread.GetInstance().catalogues);
        Assert.Equal("home", host.world.scenes.activeSceneName);
        HistoryTracker tracker = MainThread.GetInstance().historyTracker!;
        // The link the loading scene went to, then the one the home screen appends as it starts.
        Assert.Equal(["home", "home"], tracker.history);
        Assert.True(AppDataScript.GetInstance(host.world).exists);
    }

    [Fact]
    public void Tips_rotate_every_ten_seconds_while_the_scene_waits()
    {
        MathLibrary.SetRandomSource(new SequenceRandom(0, 0, 13, 7));
        Assert.True(host.LoadScene("loading"));
        LoadingSceneScript script = host.Get("LoadingScene").GetComponent<LoadingSceneScript>()!;
        // Without the app settings object the scene keeps waiting, trying again every three seconds.
        GameObject.Destroy(AppDataScript.GetInstance(host.world).gameObject);
        host.Step();
        host.RunFor(10.0);
        Assert.Equal("<line-height=80%>Thank you for playing our game!</line-height>", script.tipText!.text);
        host.RunFor(10.0);
        Assert.Equal("<line-height=80%>Hiring a tour guide is the easiest way to get free gemstones during a vacation!</line-height>", script.tipText.text);
        Assert.Equal("loading", host.world.scenes.activeSceneName);
    }

    [Fact]
    public void Visiting_the_loading_scene_again_keeps_the_first_long_lived_objects()
    {
        host.LoadScene("loading");
        MainThread state = MainThread.GetInstance();
        AppDataScript app = AppDataScript.GetInstance(host.world);
        host.RunFor(3.5);
        host.LoadScene("loading");
        host.Step();
        Assert.Same(state, MainThread.GetInstance());
        Assert.Same(app, AppDataScript.GetInstance(host.world));
        Assert.Single(host.world.rootObjects, o => o.name == "MainThread");
    }
}

/*
 * Checks that the popups held by PopupLayer survive a scene load, are not rebuilt by a second
 * Create, and are drawn over the scene.
 */
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Testing;
using Vellicrust.Screens.Popups;

namespace Vellicrust.Tests.Popups;

public class SharedPopupsTests
{
    [Fact]
    public void TheGameStatesPopups_OutliveSceneLoads_AndDrawAboveTheScene()
    {
        var host = new TestHost();
        // Gives the scene a root with content of its own, so that the layer has something to be
        // drawn above.
        host.world.scenes.Register("plain", root => _ = new GameObject("Content", root));
        MainThread state = MainThread.CreateForTests();
        PopupLayer.Create();
        var message = PopupLayer.Message;
        var confirm = PopupLayer.Confirm;
        Assert.NotNull(message);
        Assert.NotNull(confirm);
        Assert.False(message!.gameObject.activeSelf);
        Assert.False(confirm!.gameObject.activeSelf);

        host.LoadScene("plain");
        PopupLayer.Create();
        Assert.Same(message, PopupLayer.Message);
        Assert.True(message.exists && confirm.exists);

        var ordered = new List<GameObject>();
        RootOrder.Sort(host.world.rootObjects, ordered);
        // Roots are sorted in drawing order with the topmost last, and the popup's parent is the
        // layer itself.
        Assert.Equal(message.gameObject.parent, ordered[^1]);
    }
}

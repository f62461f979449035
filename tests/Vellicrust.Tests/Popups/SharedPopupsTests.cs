using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Platform.Testing;

namespace Vellicrust.Tests.Popups;

public class SharedPopupsTests
{
    [Fact]
    public void TheGameStatesPopups_OutliveSceneLoads_AndDrawAboveTheScene()
    {
        var host = new TestHost();
        host.world.scenes.Register("plain", root => new GameObject("Content", root));
        MainThread state = MainThread.CreateForTests();
        state.CreatePopups();
        var message = state.messagePopup;
        var confirm = state.confirmPopup;
        Assert.NotNull(message);
        Assert.NotNull(confirm);
        Assert.False(message!.gameObject.activeSelf);
        Assert.False(confirm!.gameObject.activeSelf);

        host.LoadScene("plain");
        state.CreatePopups();
        Assert.Same(message, state.messagePopup);
        Assert.True(message.exists && confirm.exists);

        var ordered = new List<GameObject>();
        RootOrder.Sort(host.world.rootObjects, ordered);
        Assert.Equal(message.gameObject.parent, ordered[^1]);
    }
}

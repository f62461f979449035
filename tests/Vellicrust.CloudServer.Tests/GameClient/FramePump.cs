using Vellicrust.Testing;

namespace Vellicrust.CloudServer.Tests.GameClient;

/// <summary>Runs frames of a headless world until a condition holds, as the game does while a request is out.</summary>
public static class FramePump
{
    private static readonly TimeSpan GIVE_UP = TimeSpan.FromSeconds(20);

    public static void Until(TestHost host, Func<bool> done, string what)
    {
        DateTime giveUp = DateTime.UtcNow + GIVE_UP;
        while (!done())
        {
            Assert.True(DateTime.UtcNow < giveUp, "never happened: " + what);
            host.Step();
            Thread.Sleep(2);
        }
    }
}

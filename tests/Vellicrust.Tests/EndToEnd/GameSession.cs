using System.Numerics;
using Vellicrust.Economy.Format;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Testing;

namespace Vellicrust.Tests.EndToEnd;

/// <summary>
/// One run of the game, headless, from the loading scene onwards, in a world of its own over a data folder
/// that outlives it: what one run saves, the next one reads. Closing quits the world the way the window does
/// and lets every object go.
/// </summary>
public sealed class GameSession
{
    public readonly TestHost host = new();

    public GameSession(string dataFolder, IClock clock, IRandomSource random)
    {
        MathLibrary.SetClock(clock);
        MathLibrary.SetRandomSource(random);
        Services.dataFolder = new FixedDataFolder(dataFolder);
        Services.preferences = new FilePreferenceStore(Path.Combine(dataFolder, "preferences"));
        Assert.True(host.LoadScene("loading"));
        // Three seconds of tips, the cloud check that finds no network, then home.
        host.RunFor(3.5);
        Assert.Equal("home", host.world.scenes.activeSceneName);
        host.Step(3);
    }

    public MainThread state => MainThread.GetInstance();

    public string scene => host.world.scenes.activeSceneName!;

    /// <summary>Presses an object and checks the press really landed on it (nothing lay over it).</summary>
    public void Press(GameObject target)
    {
        Vector2 point = host.ScreenCenterOf(target);
        GameObject? hit = host.ClickAt(point);
        Assert.True(Lands(hit, target), $"the press meant for {target.name} landed on {hit?.name ?? "nothing"}");
    }

    /// <summary>True when a press on the object's centre would reach it now.</summary>
    public bool Reaches(GameObject target) => Lands(host.world.pointer.Raycast(host.ScreenCenterOf(target)), target);

    /// <summary>Turns the wheel over a list, a notch a frame, until a press on the target would reach it.</summary>
    public void WheelUntilReachable(GameObject list, GameObject target, int maxNotches = 20)
    {
        for (int notch = 0; notch < maxNotches && !Reaches(target); notch++)
        {
            host.world.pointer.Wheel(host.ScreenCenterOf(list), new Vector2(0f, -1f));
            host.Step(2);
        }
    }

    private static bool Lands(GameObject? hit, GameObject target) => hit is not null && (hit == target || IsInside(hit, target));

    public void Press(string pathOrName) => Press(host.Get(pathOrName));

    private static bool IsInside(GameObject hit, GameObject target)
    {
        for (GameObject? p = hit.parent; p is not null; p = p.parent)
            if (p == target) return true;
        return false;
    }

    public void Close()
    {
        host.world.Quit();
        Services.preferences.Save();
        foreach (GameObject root in host.world.rootObjects.ToArray()) GameObject.Destroy(root);
        host.Step();
    }
}

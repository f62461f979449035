using System.Numerics;
using Vellicrust.Platform;

namespace Vellicrust.Testing;

/// <summary>
/// Runs a world without a window: frames with chosen time steps, and taps, drags and wheel turns aimed at
/// named objects, so screens can be driven the way a player would.
/// </summary>
public sealed class TestHost
{
    public readonly World world;

    /// <summary>
    /// A fresh game with a screen of the given pixel size and the headless services (or the ones given); the
    /// new world becomes the current one, so nothing of an earlier game is seen.
    /// </summary>
    public TestHost(int screenWidth = 1080, int screenHeight = 1920, PlatformServices? services = null)
    {
        world = new World(services ?? HeadlessServices.Create());
        world.screen.Resize(screenWidth, screenHeight);
        World.Current = world;
    }

    /// <summary>Runs frames of the given length (default one sixtieth of a second).</summary>
    public void Step(int frames = 1, float deltaTime = 1f / 60f)
    {
        for (int i = 0; i < frames; i++) world.Frame(deltaTime);
    }

    /// <summary>Runs frames of the given length until at least that much time has passed.</summary>
    public void RunFor(double seconds, float deltaTime = 1f / 60f)
    {
        double end = world.time + seconds - 1e-9;
        while (world.time < end) world.Frame(deltaTime);
    }

    public bool LoadScene(string sceneName) => world.scenes.LoadScene(sceneName);

    /// <summary>An object by path from a root ("home/panel/title") or, failing that, by name anywhere.</summary>
    public GameObject Get(string pathOrName) =>
        world.Find(pathOrName) ?? world.FindDeep(pathOrName)
        ?? throw new InvalidOperationException($"No object named \"{pathOrName}\".");

    public bool Has(string pathOrName) => world.Find(pathOrName) is not null || world.FindDeep(pathOrName) is not null;

    /// <summary>Screen point (pixels, origin lower-left) of an object's centre.</summary>
    public Vector2 ScreenCenterOf(GameObject target)
    {
        Rect r = target.rectTransform.rect;
        return target.rectTransform.LocalToScreen(r.center);
    }

    /// <summary>Presses and releases over the object's centre; returns the object the press actually hit.</summary>
    public GameObject? Click(string pathOrName) => ClickAt(ScreenCenterOf(Get(pathOrName)));

    public GameObject? ClickAt(Vector2 screenPoint)
    {
        GameObject? hit = world.pointer.Raycast(screenPoint);
        world.pointer.Down(screenPoint);
        world.pointer.Up(screenPoint);
        return hit;
    }

    /// <summary>
    /// Presses on the object, moves by the canvas-unit distance in even steps (one frame each), and releases.
    /// </summary>
    public void Drag(string pathOrName, Vector2 canvasDistance, int steps = 6, float deltaTime = 1f / 60f)
    {
        Vector2 start = ScreenCenterOf(Get(pathOrName));
        DragAt(start, canvasDistance * world.screen.scale, steps, deltaTime);
    }

    public void DragAt(Vector2 screenStart, Vector2 screenDistance, int steps = 6, float deltaTime = 1f / 60f)
    {
        world.pointer.Down(screenStart);
        for (int i = 1; i <= steps; i++)
        {
            world.pointer.Move(screenStart + screenDistance * (i / (float)steps));
            world.Frame(deltaTime);
        }
        world.pointer.Up(screenStart + screenDistance);
    }

    /// <summary>Turns the wheel over the object; positive notches scroll towards the top.</summary>
    public void Wheel(string pathOrName, float notches) =>
        world.pointer.Wheel(ScreenCenterOf(Get(pathOrName)), new Vector2(0f, notches));
}

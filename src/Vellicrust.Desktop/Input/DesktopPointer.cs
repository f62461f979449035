using System.Numerics;
using Raylib_cs;
using Vellicrust.Platform;
using PRect = Vellicrust.Platform.Rect;

namespace Vellicrust.Desktop.Input;

/// <summary>
/// Feeds the mouse to the world once a frame: every press and release of the left button since the last frame
/// in the order they happened, the pointer's movement, and the wheel. Positions are turned from window pixels
/// into the world's screen, whose origin is the lower-left corner of the canvas area.
/// </summary>
public sealed class DesktopPointer
{
    private readonly PointerEventQueue queue = new();
    private PRect area;
    private bool sampledDown;

    /// <summary>Whether presses and releases come from the window system's events rather than a per-frame sample.</summary>
    public bool seesEveryEvent { get; private set; }

    /// <summary>Puts the hook in front of raylib's button callback; the window must be open.</summary>
    public void Start() => seesEveryEvent = MouseButtonHook.Install(OnButton);

    public void Feed(World world, PRect canvasArea)
    {
        area = canvasArea;
        Vector2 point = ToScreen(Raylib.GetMousePosition());
        if (!seesEveryEvent)
        {
            bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
            if (down != sampledDown) OnButton(0, down);
        }
        queue.DeliverTo(world.pointer, point);
        Vector2 wheel = Raylib.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero) world.pointer.Wheel(point, wheel);
    }

    // Called from inside raylib's event poll, after raylib has taken the event, so the mouse position is where
    // the button changed.
    private void OnButton(int button, bool pressed)
    {
        if (button != 0) return;
        sampledDown = pressed;
        Vector2 point = ToScreen(Raylib.GetMousePosition());
        if (pressed) queue.Press(point);
        else queue.Release(point);
    }

    private Vector2 ToScreen(Vector2 mouse) => new(mouse.X - area.x, area.height - (mouse.Y - area.y));
}

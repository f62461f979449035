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
    // When the earliest press not yet handed to the world came, in stopwatch ticks; 0 when none waits.
    private long pressWaitingSince;

    /// <summary>When the earliest press the last <see cref="Feed"/> handed over came, in stopwatch ticks; 0 when it handed none.</summary>
    public long fedPressTime { get; private set; }

    /// <summary>Whether presses and releases come from the window system's events rather than a per-frame sample.</summary>
    public bool seesEveryEvent { get; private set; }

    /// <summary>Hooks the window system's button events for the open window: on Windows through the window's own
    /// messages, elsewhere in front of raylib's button callback. Where that cannot be done, says so once and samples
    /// the button once a frame.</summary>
    public void Start()
    {
        seesEveryEvent = OperatingSystem.IsWindows()
            ? WindowProcedureHook.Install(WindowHandle(), OnMessage)
            : MouseButtonHook.Install(OnCallback);
        if (!seesEveryEvent)
            Console.Error.WriteLine("Vellicrust: the mouse buttons are read once a frame here; a very quick click may be missed.");
    }

    /// <summary>Hands the world what the mouse did since the last frame; true when it did anything (moved, pressed, released, turned the wheel).</summary>
    public bool Feed(World world, PRect canvasArea)
    {
        area = canvasArea;
        Vector2 point = ToScreen(Raylib.GetMousePosition());
        if (!seesEveryEvent)
        {
            bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
            if (down != sampledDown) OnButton(0, down, Raylib.GetMousePosition());
        }
        bool acted = queue.pending > 0 || Raylib.GetMouseDelta() != Vector2.Zero;
        queue.DeliverTo(world.pointer, point);
        fedPressTime = pressWaitingSince;
        pressWaitingSince = 0;
        Vector2 wheel = Raylib.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero) world.pointer.Wheel(point, wheel);
        return acted || wheel != Vector2.Zero;
    }

    private static unsafe nint WindowHandle() => (nint)Raylib.GetWindowHandle();

    // Both hooks are called from inside raylib's event poll, after raylib has taken the event. A window message
    // carries its own position; for the window library's callback the mouse position is where the button changed.
    private void OnMessage(ButtonChange change) => OnButton(change.button, change.pressed, new Vector2(change.x, change.y));

    private void OnCallback(int button, bool pressed) => OnButton(button, pressed, Raylib.GetMousePosition());

    private void OnButton(int button, bool pressed, Vector2 windowPosition)
    {
        if (button != 0) return;
        sampledDown = pressed;
        Vector2 point = ToScreen(windowPosition);
        if (pressed && pressWaitingSince == 0) pressWaitingSince = System.Diagnostics.Stopwatch.GetTimestamp();
        if (pressed) queue.Press(point);
        else queue.Release(point);
    }

    private Vector2 ToScreen(Vector2 mouse) => new(mouse.X - area.x, area.height - (mouse.Y - area.y));
}

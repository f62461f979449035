using System.Numerics;

namespace Vellicrust.Platform;

/// <summary>
/// The primary button's presses and releases as the window system reported them between two frames, each with
/// the pointer's screen position at that moment. Delivered in order, so a press and release that both fall
/// between two frames still make a full click. Holds a fixed number of events; when it is full, later presses
/// are dropped and a release takes the last place, so the button is never left held.
/// </summary>
public sealed class PointerEventQueue
{
    public const int CAPACITY = 64;

    private readonly Vector2[] positions = new Vector2[CAPACITY];
    private readonly bool[] presses = new bool[CAPACITY];
    private int count;

    public int pending => count;

    public void Press(Vector2 screenPosition) => Add(screenPosition, true);

    public void Release(Vector2 screenPosition) => Add(screenPosition, false);

    /// <summary>Hands every queued press and release to the pointer in order, then moves it to where it is now.</summary>
    public void DeliverTo(PointerInput pointer, Vector2 currentPosition)
    {
        for (int i = 0; i < count; i++)
        {
            if (presses[i]) pointer.Down(positions[i]);
            else pointer.Up(positions[i]);
        }
        count = 0;
        if (pointer.position != currentPosition) pointer.Move(currentPosition);
    }

    private void Add(Vector2 screenPosition, bool press)
    {
        if (count == CAPACITY)
        {
            if (press) return;
            count--;
        }
        positions[count] = screenPosition;
        presses[count] = press;
        count++;
    }
}

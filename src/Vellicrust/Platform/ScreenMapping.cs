using System.Numerics;

namespace Vellicrust.Platform;

/// <summary>
/// How the reference canvas sits in the window: scaled to fit the window's height and centred.
/// Screen points are pixels with the origin at the lower-left corner and y upwards.
/// </summary>
public sealed class ScreenMapping
{
    public int width { get; private set; } = 540;
    public int height { get; private set; } = 960;

    /// <summary>Pixels per canvas unit.</summary>
    public float scale { get; private set; } = 0.5f;

    public void Resize(int pixelWidth, int pixelHeight)
    {
        width = Math.Max(1, pixelWidth);
        height = Math.Max(1, pixelHeight);
        scale = height / Canvas.referenceResolution.Y;
    }

    public Vector2 ScreenToCanvas(Vector2 screen) =>
        new((screen.X - width * 0.5f) / scale, (screen.Y - height * 0.5f) / scale);

    public Vector2 CanvasToScreen(Vector2 canvas) =>
        new(canvas.X * scale + width * 0.5f, canvas.Y * scale + height * 0.5f);
}

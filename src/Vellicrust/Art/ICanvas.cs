using System.Numerics;
using Vellicrust.Platform;

namespace Vellicrust.Art;

/// <summary>
/// Where painters draw: filled and stroked paths, soft shadows and clipping under a current
/// transform that <see cref="Save"/> and <see cref="Restore"/> keep on a stack. Units are the
/// painter's own; the canvas maps them to its pixels.
/// </summary>
public interface ICanvas
{
    /// <summary>Pushes the transform and the clip.</summary>
    void Save();

    /// <summary>Pops what the matching <see cref="Save"/> pushed; does nothing on an empty stack.</summary>
    void Restore();

    /// <summary>Applies <paramref name="m"/> before the current transform (its units become the new ones).</summary>
    void Transform(Matrix3x2 m);

    /// <summary>Fills the inside of the path (non-zero winding).</summary>
    void Fill(Figure path, Brush brush);

    /// <summary>Strokes the path's centre line with round joins and caps.</summary>
    void Stroke(Figure path, Brush brush, float width);

    /// <summary>A blurred copy of the path's inside in <paramref name="color"/>, moved by <paramref name="offset"/>.</summary>
    void Shadow(Figure path, Color color, float blur, Vector2 offset);

    /// <summary>Limits later drawing to the inside of the path, within the current clip.</summary>
    void Clip(Figure path);

    void Translate(float x, float y) => Transform(Matrix3x2.CreateTranslation(x, y));

    void Scale(float sx, float sy) => Transform(Matrix3x2.CreateScale(sx, sy));

    /// <summary>Rotates by <paramref name="radians"/> around (cx, cy), clockwise on screen.</summary>
    void Rotate(float radians, float cx = 0, float cy = 0) =>
        Transform(Matrix3x2.CreateRotation(radians, new Vector2(cx, cy)));
}

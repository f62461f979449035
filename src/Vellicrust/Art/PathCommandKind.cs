namespace Vellicrust.Art;

/// <summary>The kinds of step a <see cref="Figure"/> is made of.</summary>
public enum PathCommandKind
{
    MoveTo,
    LineTo,
    QuadTo,
    CubicTo,
    Arc,
    Close,
}

namespace Vellicrust.Platform.Typesetting;

/// <summary>
/// A laid-out piece of text: characters of one run, or one icon, at (x, y) from the rectangle's upper-left
/// corner (y downwards, to the top of the line), in canvas units and at the final font size.
/// </summary>
public readonly record struct PlacedPiece(int runIndex, int start, int length, float x, float y, float fontSize, float width, float lineHeight);

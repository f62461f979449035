namespace Vellicrust.Platform.Typesetting;

/// <summary>
/// A stretch of rich text in one style: characters [start, start+length) of the plain text, or an inline
/// icon (spriteIndex ≥ 0), or a line break. A null colour means the text's own colour.
/// </summary>
public readonly record struct TextRun(int start, int length, Color? color, float sizeScale, float lineHeightScale, int spriteIndex, bool lineBreak)
{
    public bool isIcon => spriteIndex >= 0;
}

using Vellicrust.Platform.Typesetting;

namespace Vellicrust.Platform.UI;

/// <summary>
/// A rich text in the object's rectangle. The tags are parsed when the text changes and the layout is kept
/// until the text, the size or the rectangle changes, so drawing an unchanged text costs no work.
/// </summary>
public sealed class Text : Graphic
{
    private string content = "";
    private readonly RichText parsed = new();
    private readonly TextLayout layout = new();
    private bool parsedValid = true;
    private bool layoutValid;
    private float laidSize, laidWidth, laidHeight;
    private ITextMeasurer? laidMeasurer;

    public string text
    {
        get => content;
        set
        {
            value ??= "";
            if (ReferenceEquals(value, content) || value == content) return;
            content = value;
            parsedValid = false;
            layoutValid = false;
        }
    }

    public float fontSize
    {
        get => size;
        set
        {
            if (size == value) return;
            size = value;
            layoutValid = false;
        }
    }

    private float size = 44f;

    public TextAnchor alignment
    {
        get => anchor;
        set
        {
            if (anchor == value) return;
            anchor = value;
            layoutValid = false;
        }
    }

    private TextAnchor anchor = TextAnchor.MiddleCenter;

    public bool wrap
    {
        get => wrapLines;
        set
        {
            if (wrapLines == value) return;
            wrapLines = value;
            layoutValid = false;
        }
    }

    private bool wrapLines = true;

    /// <summary>Shrinks the font until the text fits its rectangle (long amounts).</summary>
    public bool shrinkToFit
    {
        get => shrink;
        set
        {
            if (shrink == value) return;
            shrink = value;
            layoutValid = false;
        }
    }

    private bool shrink;

    public float lineSpacing
    {
        get => spacing;
        set
        {
            if (spacing == value) return;
            spacing = value;
            layoutValid = false;
        }
    }

    private float spacing = 1f;

    /// <summary>Outline around the letters; no outline at width 0.</summary>
    public Color outlineColor = new(0.1f, 0.06f, 0.08f, 1f);

    public float outlineWidth;

    /// <summary>Drop shadow offset in canvas units (x right, y up); none when zero.</summary>
    public System.Numerics.Vector2 shadowOffset;

    public Color shadowColor = new(0f, 0f, 0f, 0.5f);

    /// <summary>The parsed runs of the current text.</summary>
    public RichText richText
    {
        get
        {
            if (!parsedValid)
            {
                RichTextParser.Parse(content, parsed);
                parsedValid = true;
            }
            return parsed;
        }
    }

    /// <summary>
    /// The lines of the layout last made with a font for the current text, size and box; 0 before there is one, and
    /// -1 when the text had to shrink to fit its box (it wants more room).
    /// </summary>
    public int laidLineCount
    {
        get
        {
            Rect box = rectTransform.rect;
            if (laidMeasurer is null || !LaidFor(box)) return 0;
            return layout.fontSize < size ? -1 : layout.lineCount;
        }
    }

    // Whether the last layout was made for the current text and size in a box of this size.
    private bool LaidFor(Rect box) => layoutValid && laidSize == size && laidWidth == box.width && laidHeight == box.height;

    /// <summary>The layout for the current rectangle, rebuilt only when something it depends on changed.</summary>
    public TextLayout GetLayout(ITextMeasurer measurer) => GetLayout(measurer, rectTransform.rect);

    /// <summary>The layout for the rectangle given, the text's own as its parent's size makes it (a walk down the tree knows it).</summary>
    public TextLayout GetLayout(ITextMeasurer measurer, Rect box)
    {
        if (!LaidFor(box) || laidMeasurer != measurer)
        {
            layout.Build(richText, size, box.width, box.height, wrapLines, shrink, anchor, spacing, measurer);
            layoutValid = true;
            laidSize = size;
            laidWidth = box.width;
            laidHeight = box.height;
            laidMeasurer = measurer;
        }
        return layout;
    }
}

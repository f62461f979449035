/*
 * Breaks runs into atoms, sets them in lines and aligns the result in the box. Build places the
 * text at the requested size and, if shrinking is allowed and it overflows, places it again at
 * smaller sizes. Each Place starts from empty lists and leaves x relative to the line and y at
 * zero; Align then adds the offsets, so it must run once, after the last Place. The lists are
 * reused, so a later Build changes what an earlier reader of the placed pieces sees.
 */
namespace Vellicrust.Platform.Typesetting;

/// <summary>
/// Lays rich text out in a box: greedy word wrap (or none), alignment, and optional shrinking so long
/// amounts fit rather than overflow. The result is kept until one of its inputs changes.
/// </summary>
public sealed class TextLayout
{
    private const float MIN_SHRINK = 0.25f;

    private readonly List<PlacedPiece> pieces = new();
    /// <summary>
    /// Each entry is the index just past a line's last piece, so a line begins where the previous
    /// entry ends.
    /// </summary>
    private readonly List<int> lineEnds = new();
    private readonly List<float> lineWidths = new();
    private readonly List<float> lineHeights = new();

    public IReadOnlyList<PlacedPiece> placed => pieces;

    /// <summary>The font size actually used (below the requested one after shrinking).</summary>
    public float fontSize { get; private set; }

    public float width { get; private set; }

    public float height { get; private set; }

    public int lineCount => lineEnds.Count;

    public void Build(RichText text, float requestedSize, float boxWidth, float boxHeight, bool wrap, bool shrinkToFit,
        TextAnchor alignment, float lineSpacing, ITextMeasurer measurer)
    {
        float size = requestedSize;
        Place(text, size, boxWidth, wrap, lineSpacing, measurer);
        // The small margin keeps float rounding from shrinking text that exactly fits.
        if (shrinkToFit && (width > boxWidth + 0.01f || height > boxHeight + 0.01f))
        {
            if (!wrap)
            {
                // Without wrapping the lines cannot change, so one factor is enough: 200 wide in a
                // box of 100 gives 0.5. The lower bounds avoid dividing by zero and stop the
                // shrinking at a quarter, where text may still overflow.
                float factor = MathF.Max(MIN_SHRINK, MathF.Min(boxWidth / MathF.Max(width, 0.001f), boxHeight / MathF.Max(height, 0.001f)));
                size = requestedSize * factor;
                Place(text, size, boxWidth, wrap, lineSpacing, measurer);
            }
            else
            {
                // With wrapping, a smaller size can move the line breaks, so the fit is found by
                // trying. Twelve steps of 0.9 end near 0.28 of the requested size, whether or not
                // the text fits by then.
                for (int attempt = 0; attempt < 12 && (width > boxWidth + 0.01f || height > boxHeight + 0.01f); attempt++)
                {
                    size *= 0.9f;
                    if (size < requestedSize * MIN_SHRINK) break;
                    Place(text, size, boxWidth, wrap, lineSpacing, measurer);
                }
            }
        }
        fontSize = size;
        Align(boxWidth, boxHeight, alignment);
    }

    // A word, a run of blanks or an icon, before lines are decided.
    private readonly record struct Atom(int runIndex, int start, int length, float fontSize, float width, bool blank, bool icon, bool lineBreak);

    private readonly List<Atom> atoms = new();

    private void Place(RichText text, float size, float boxWidth, bool wrap, float lineSpacing, ITextMeasurer measurer)
    {
        pieces.Clear();
        lineEnds.Clear();
        lineWidths.Clear();
        lineHeights.Clear();
        SplitIntoAtoms(text, size, measurer);
        float baseLineHeight = measurer.LineHeight(size);
        float x = 0f, lineHeight = 0f;
        // A line takes its height scale from the run of its first atom.
        float lineScale = atoms.Count > 0 ? text.runs[atoms[0].runIndex].lineHeightScale : 1f;
        int lineStartPiece = 0;
        for (int a = 0; a < atoms.Count; a++)
        {
            Atom atom = atoms[a];
            if (atom.lineBreak)
            {
                EndLine(ref x, ref lineHeight, ref lineStartPiece, lineScale, lineSpacing, baseLineHeight, text);
                // A break at the very end has no following atom, so the last, empty line uses the
                // break's own scale.
                lineScale = a + 1 < atoms.Count ? text.runs[atoms[a + 1].runIndex].lineHeightScale : text.runs[atom.runIndex].lineHeightScale;
                continue;
            }
            // With wrapping, blanks that follow a line break are dropped, while those opening the
            // whole text are kept.
            if (atom.blank && pieces.Count == lineStartPiece && lineEnds.Count > 0 && wrap) continue;
            // A word can span several atoms when its style changes midway or it holds an icon, so
            // the test runs only at its first atom and measures all of them. With x at 70 in a box
            // of 100, atoms of 20 and 20 move down together. Requiring x above zero keeps an
            // overlong word from leaving an empty line before it; it simply overflows.
            if (wrap && !atom.blank && x > 0f && (a == 0 || atoms[a - 1].blank || atoms[a - 1].lineBreak))
            {
                float wordWidth = atom.width;
                for (int b = a + 1; b < atoms.Count && !atoms[b].blank && !atoms[b].lineBreak; b++) wordWidth += atoms[b].width;
                if (x + wordWidth > boxWidth)
                {
                    EndLine(ref x, ref lineHeight, ref lineStartPiece, lineScale, lineSpacing, baseLineHeight, text);
                    lineScale = text.runs[atom.runIndex].lineHeightScale;
                }
            }
            lineHeight = MathF.Max(lineHeight, measurer.LineHeight(atom.fontSize));
            pieces.Add(new PlacedPiece(atom.runIndex, atom.start, atom.icon ? 0 : atom.length, x, 0f, atom.fontSize, atom.width, 0f));
            x += atom.width;
        }
        // The last line is closed even when it has no pieces, so empty text still has one line.
        EndLine(ref x, ref lineHeight, ref lineStartPiece, lineScale, lineSpacing, baseLineHeight, text);
        width = 0f;
        for (int i = 0; i < lineWidths.Count; i++) width = MathF.Max(width, lineWidths[i]);
        height = 0f;
        for (int i = 0; i < lineHeights.Count; i++) height += lineHeights[i];
    }

    private void SplitIntoAtoms(RichText text, float size, ITextMeasurer measurer)
    {
        atoms.Clear();
        IReadOnlyList<TextRun> runs = text.runs;
        for (int r = 0; r < runs.Count; r++)
        {
            TextRun run = runs[r];
            float runSize = size * run.sizeScale;
            if (run.lineBreak)
            {
                atoms.Add(new Atom(r, run.start, 0, runSize, 0f, false, false, true));
                continue;
            }
            if (run.isIcon)
            {
                atoms.Add(new Atom(r, run.start, 0, runSize, measurer.IconAdvance(runSize), false, true, false));
                continue;
            }
            int i = run.start, end = run.start + run.length;
            while (i < end)
            {
                // Only the plain space is blank; a tab or no-break space counts as part of a word.
                bool blank = text[i] == ' ';
                int j = i;
                float w = 0f;
                while (j < end && (text[j] == ' ') == blank) w += measurer.Advance(text[j++], runSize);
                atoms.Add(new Atom(r, i, j - i, runSize, w, blank, false, false));
                i = j;
            }
        }
    }

    private void EndLine(ref float x, ref float lineHeight, ref int lineStartPiece, float lineScale, float lineSpacing, float baseLineHeight, RichText text)
    {
        // Trailing blanks do not count towards the line's width (they would skew centring).
        float lineWidth = x;
        for (int i = pieces.Count - 1; i >= lineStartPiece; i--)
        {
            PlacedPiece p = pieces[i];
            // Icons have length zero and stop the scan before their start is used as an index,
            // which may lie past the last character.
            if (p.length == 0 || text[p.start] != ' ') break;
            lineWidth = p.x;
        }
        lineEnds.Add(pieces.Count);
        lineWidths.Add(lineWidth);
        // The base height is a minimum, so empty lines and lines of smaller text keep the full
        // height before scaling.
        lineHeights.Add(MathF.Max(lineHeight, baseLineHeight) * lineScale * lineSpacing);
        lineStartPiece = pieces.Count;
        x = 0f;
        lineHeight = 0f;
    }

    private void Align(float boxWidth, float boxHeight, TextAnchor alignment)
    {
        // The value is read as row times three plus column: 5 gives column 2 and row 1, the right
        // edge at mid-height.
        int column = (int)alignment % 3;
        int row = (int)alignment / 3;
        // Text taller than the box gets a negative top when centred: 140 in 100 starts at -20 and
        // overflows equally at both ends.
        float top = row switch { 0 => 0f, 1 => (boxHeight - height) * 0.5f, _ => boxHeight - height };
        int pieceIndex = 0;
        float y = top;
        for (int line = 0; line < lineEnds.Count; line++)
        {
            float lineWidth = lineWidths[line];
            float left = column switch { 0 => 0f, 1 => (boxWidth - lineWidth) * 0.5f, _ => boxWidth - lineWidth };
            for (; pieceIndex < lineEnds[line]; pieceIndex++)
            {
                PlacedPiece p = pieces[pieceIndex];
                pieces[pieceIndex] = p with { x = p.x + left, y = y, lineHeight = lineHeights[line] };
            }
            y += lineHeights[line];
        }
    }
}

/*
 * Checks the line breaking, alignment and shrinking done by TextLayout.Build. Text goes through
 * RichTextParser first, then Build places its pieces in a box, with x and y measured from the
 * upper left and y growing downwards. The fixed-width Monospace measurer turns every expected
 * position into simple arithmetic.
 */
using Vellicrust.Platform.Typesetting;

namespace Vellicrust.Tests.Platform;

public class TextLayoutTests
{
    /// <summary>Every character and icon 10 units wide at size 10, lines 10 units high.</summary>
    private sealed class Monospace : ITextMeasurer
    {
        public float Advance(char c, float fontSize) => fontSize;
        public float LineHeight(float fontSize) => fontSize;
        public float IconAdvance(float fontSize) => fontSize;
    }

    private static TextLayout Lay(string text, float width, float height, bool wrap = true, bool shrink = false,
        TextAnchor alignment = TextAnchor.UpperLeft)
    {
        var layout = new TextLayout();
        layout.Build(RichTextParser.Parse(text), 10f, width, height, wrap, shrink, alignment, 1f, new Monospace());
        return layout;
    }

    [Fact]
    public void Words_wrap_at_blanks_and_lines_stack_downwards()
    {
        RichText rich = RichTextParser.Parse("one two three");
        var layout = new TextLayout();
        // "one two" takes 70 of the 75 units and adding " three" would need 130, so "three" starts
        // a second line at y 10.
        layout.Build(rich, 10f, 75f, 100f, true, false, TextAnchor.UpperLeft, 1f, new Monospace());
        Assert.Equal(2, layout.lineCount);
        PlacedPiece three = layout.placed.Single(p => p.length == 5);
        Assert.Equal((0f, 10f), (three.x, three.y));
        Assert.Equal(70f, layout.width);
        Assert.Equal(20f, layout.height);
    }

    [Fact]
    public void Lines_are_aligned_within_the_box()
    {
        // Two lines are 20 high, so the block starts at y 80. Each line is aligned by its own
        // width: 100 - 20 = 80 and 100 - 40 = 60.
        TextLayout layout = Lay("ab\nabcd", 100f, 100f, alignment: TextAnchor.LowerRight);
        PlacedPiece[] words = layout.placed.Where(p => p.length > 0).ToArray();
        Assert.Equal((80f, 80f), (words[0].x, words[0].y));
        Assert.Equal((60f, 90f), (words[1].x, words[1].y));

        // The trailing blank does not count towards the width: (100 - 20) / 2 = 40, whereas
        // counting it would give 35.
        TextLayout centred = Lay("ab ", 100f, 30f, alignment: TextAnchor.MiddleCenter);
        Assert.Equal(40f, centred.placed[0].x);
        Assert.Equal(10f, centred.placed[0].y);
    }

    [Fact]
    public void Long_amounts_shrink_to_fit_their_box()
    {
        // Thirteen characters need 130 units at size 10, so a 65 wide box halves the size to 5.
        // The width check leaves a little room for rounding.
        TextLayout layout = Lay("$1,234,567.89", 65f, 20f, wrap: false, shrink: true);
        Assert.Equal(5f, layout.fontSize, 3);
        Assert.True(layout.width <= 65.01f);

        TextLayout unshrunk = Lay("$1,234,567.89", 65f, 20f, wrap: false);
        Assert.Equal(10f, unshrunk.fontSize);
        Assert.Equal(130f, unshrunk.width);
    }

    [Fact]
    public void Size_tags_and_icons_take_their_own_widths()
    {
        // The icon and c take 10 each at the base size, while a and b take 5 each. The line is as
        // high as its largest piece, so it stays 10.
        TextLayout layout = Lay("<sprite=2><size=50%>ab</size>c", 200f, 100f);
        Assert.Equal(10f + 5f + 5f + 10f, layout.width);
        Assert.Equal(10f, layout.height);
    }
}

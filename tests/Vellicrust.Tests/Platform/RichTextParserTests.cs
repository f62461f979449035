/*
 * Pins down what RichTextParser accepts and what it produces. TryParseColor is tested alone on hex
 * codes, then Parse on whole messages, whose result is plainText plus a list of runs that index
 * into it and carry colour, size, line height, icon or break. The last theory covers input that
 * only resembles markup.
 */
using Vellicrust.Platform;
using Vellicrust.Platform.Typesetting;

namespace Vellicrust.Tests.Platform;

public class RichTextParserTests
{
    /// <summary>
    /// Expected channels are byte / 255 rounded to three places. Short codes double each digit, so
    /// the 8 in #f008 becomes 0x88 = 136, and 136 / 255 gives 0.533.
    /// </summary>
    public static TheoryData<string, string> Codes => new()
    {
        { "#FFF", "1,1,1,1" },
        { "#f008", "1,0,0,0.533" },
        { "#A1FF55", "0.631,1,0.333,1" },
        { "#FFAE00FF", "1,0.682,0,1" },
        { "#00000080", "0,0,0,0.502" },
    };

    [Theory]
    [MemberData(nameof(Codes))]
    public void Colour_codes_of_three_four_six_and_eight_digits_are_read(string code, string expected)
    {
        Assert.True(RichTextParser.TryParseColor(code, out Color c));
        Assert.Equal(expected, string.Join(",", new[] { c.r, c.g, c.b, c.a }.Select(v => Math.Round(v, 3).ToString(System.Globalization.CultureInfo.InvariantCulture))));
    }

    [Theory]
    [InlineData("#12345")]
    [InlineData("#GGG")]
    [InlineData("FFF")]
    [InlineData("#")]
    public void Malformed_colour_codes_are_refused(string code) => Assert.False(RichTextParser.TryParseColor(code, out _));

    [Fact]
    public void A_message_splits_into_styled_runs_with_icons_and_line_breaks()
    {
        RichText text = RichTextParser.Parse("Earn <color=#A1FF55><sprite=0>12.5K</color>\n<size=80%>per <color=yellow>tap</color></size>");
        // The icon and the line break are runs of their own but add no characters, so "12.5K" and
        // "per" touch in plainText and run 2 starts at index 5.
        Assert.Equal("Earn 12.5Kper tap", text.plainText);
        TextRun[] runs = text.runs.ToArray();
        Assert.Equal(6, runs.Length);
        Assert.Equal((0, 5, (Color?)null), (runs[0].start, runs[0].length, runs[0].color));
        Assert.Equal(0, runs[1].spriteIndex);
        Assert.Equal(new Color(0.6313726f, 1f, 0.33333334f), runs[1].color);
        Assert.Equal("12.5K", text.plainText.Substring(runs[2].start, runs[2].length));
        Assert.True(runs[3].lineBreak);
        Assert.Equal(0.8f, runs[4].sizeScale);
        Assert.Null(runs[4].color);
        Assert.Equal(0.8f, runs[5].sizeScale);
        Assert.Equal(1f, runs[5].color!.Value.r);
    }

    [Fact]
    public void Line_height_applies_until_closed_and_nested_colours_restore_the_outer_one()
    {
        RichText text = RichTextParser.Parse("<line-height=80%>a<color=red>b<color=#00F>c</color>d</color>e</line-height>f");
        TextRun[] runs = text.runs.ToArray();
        Assert.Equal("abcdef", text.plainText);
        Assert.Equal([0.8f, 0.8f, 0.8f, 0.8f, 0.8f, 1f], runs.Select(r => r.lineHeightScale));
        // Colours behave as a stack: closing blue at d brings red back, and closing red at e
        // returns to null, meaning no colour was set.
        Assert.Equal(new Color?[] { null, new Color(1f, 0f, 0f), new Color(0f, 0f, 1f), new Color(1f, 0f, 0f), null, null },
            runs.Select(r => r.color));
    }

    /// <summary>
    /// Unknown tags and known tags with unreadable values stay in the text. A closing tag with
    /// nothing open is swallowed instead, so "&lt;/color&gt;&lt;/size&gt;end" shows just "end".
    /// </summary>
    [Theory]
    [InlineData("a < b", "a < b")]
    [InlineData("<b>bold</b>", "<b>bold</b>")]
    [InlineData("<color=nope>x", "<color=nope>x")]
    [InlineData("<sprite=x>", "<sprite=x>")]
    [InlineData("</color></size>end", "end")]
    [InlineData("tail <", "tail <")]
    public void Text_that_is_not_one_of_the_tags_shows_as_written(string source, string visible) =>
        Assert.Equal(visible, RichTextParser.Parse(source).plainText);
}

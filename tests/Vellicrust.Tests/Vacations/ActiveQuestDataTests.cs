/*
 * Checks the text form in which a booked trip is stored: destination id, end time in seconds and
 * tour-guide flag, joined by semicolons. Serialize and Parse are run against each other and
 * against literal strings, so a change to the format shows up even if both sides change together.
 */
using Vellicrust.Tests.Persistence;
using Vellicrust.Vacations;

namespace Vellicrust.Tests.Vacations;

public class ActiveQuestDataTests
{
    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    public void Text_form_reads_back_exactly_whatever_the_language(string culture)
    {
        using var scope = new CultureScope(culture);
        // The half second makes the decimal separator visible: under de-DE or fr-FR a
        // culture-dependent format would write a comma and the literal comparison below would
        // fail.
        var trip = new ActiveQuestData(7, 63871234567.5, true);
        var text = trip.Serialize();
        Assert.Equal("7;63871234567.5;True", text);

        var back = ActiveQuestData.Parse(text);
        Assert.NotNull(back);
        Assert.Equal(7, back.questID);
        Assert.Equal(63871234567.5, back.timeEnd);
        Assert.True(back.bTourGuide);
    }

    [Fact]
    public void Normal_trip_reads_its_flag_in_any_letter_case()
    {
        Assert.Equal("19;63871240000;False", new ActiveQuestData(19, 63871240000, false).Serialize());
        var back = ActiveQuestData.Parse("19;63871240000;false");
        Assert.NotNull(back);
        Assert.False(back.bTourGuide);
        Assert.True(ActiveQuestData.Parse("19;63871240000;TRUE")!.bTourGuide);
    }

    /// <summary>
    /// Parse answers null instead of throwing for missing text, two or four fields, an id that is
    /// no number, a comma in the time and a flag that is no boolean.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("19;63871240000")]
    [InlineData("19;63871240000;False;1")]
    [InlineData("x;63871240000;False")]
    [InlineData("19;63871240000,5;False")]
    [InlineData("19;63871240000;yes")]
    public void Damaged_text_gives_none(string? text)
    {
        Assert.Null(ActiveQuestData.Parse(text));
    }
}

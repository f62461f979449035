using Vellicrust.Platform;
using Vellicrust.Platform.Typesetting;
using Vellicrust.Platform.UI;
using Vellicrust.Screens.More.Pages;

namespace Vellicrust.Tests.More;

public sealed class InfoPageLayoutTests
{
    // Every character as wide as the given share of the font size, every line a quarter taller than the size.
    private sealed class EvenFont(float share) : ITextMeasurer
    {
        public float Advance(char c, float fontSize) => fontSize * share;
        public float LineHeight(float fontSize) => fontSize * 1.25f;
        public float IconAdvance(float fontSize) => fontSize;
    }

    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.5f)]
    [InlineData(0.9f)]
    public void Once_the_font_lays_the_paragraphs_out_each_card_fits_its_lines_and_the_cards_stack_apart(float share)
    {
        using var game = new MoreFixture();
        game.more.ShowHowToPlay();
        InfoPageSection page = game.more.howToPlaySection!;
        var font = new EvenFont(share);
        // Laying out is what drawing does; the page follows on its next frame, and the new boxes are laid out again.
        for (int round = 0; round < 12; round++)
        {
            foreach (Text paragraph in page.paragraphs) paragraph.GetLayout(font);
            game.host.RunFor(0.1);
        }

        for (int i = 0; i < page.cards.Length; i++)
        {
            TextLayout laid = page.paragraphs[i].GetLayout(font);
            Assert.Equal(38f, laid.fontSize);
            Rect card = page.cards[i].GetObjectRectBounds(), body = page.paragraphs[i].rectTransform.GetObjectRectBounds();
            Assert.True(body.yMin >= card.yMin && body.yMax <= card.yMax, $"card {i} does not hold its paragraph");
            // No more than a line's room to spare under the text, or the card's least height.
            Assert.True(body.height - laid.height <= 50f || card.height <= 212f, $"card {i} has {body.height - laid.height} spare");
            if (i > 0) Assert.True(page.cards[i - 1].GetObjectRectBounds().yMin > card.yMax, $"card {i} touches the one above");
        }
    }
}

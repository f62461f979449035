/*
 * Builds a scroll view under a band of 400 units, drags it at a slant and checks that its rows
 * move only vertically and stop within the content, with and without a visible background picture.
 */
using System.Numerics;
using Vellicrust.Platform;
using Vellicrust.Testing;
using Vellicrust.Platform.UI;
using Vellicrust.UI.Sections;

namespace Vellicrust.Tests.Sections;

public class ScrollViewsTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_list_below_a_band_scrolls_only_up_and_down_even_when_dragged_between_its_rows(bool drawCatcher)
    {
        var host = new TestHost(540, 960);
        var root = new GameObject("root");
        root.rectTransform.Stretch();
        GameObject view = ScrollViews.Below(root, "view", 400f);
        ScrollRect scroll = ScrollViews.Fill(view, "rows", 4000f, out GameObject content, drawCatcher);
        host.Step();

        Assert.Equal(drawCatcher, view.GetComponent<Mask>()!.showMaskGraphic);
        // The view and the band of 400 add up to 1920, twice the host's height of 960, so layout
        // units are not host pixels.
        Assert.Equal(1520f, view.rectTransform.rect.height, 2);
        Assert.Equal(view.rectTransform.rect.width, content.rectTransform.rect.width, 2);
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 3);

        // Nothing but the view's own picture lies under the pointer, and a slanted drag moves the rows straight up.
        host.Drag("view", new Vector2(300f, 500f));
        // Exactly zero: the 300 sideways units of the drag must have no effect.
        Assert.Equal(0f, content.rectTransform.anchoredPosition.X);
        host.RunFor(3.0);
        // The upper bound is the furthest possible scroll, 4000 - 1520 = 2480. The three seconds
        // let any movement after the drag die down.
        Assert.InRange(content.rectTransform.anchoredPosition.Y, 400f, 2480f);

        scroll.verticalNormalizedPosition = 0f;
        // Position 1 is the top of the list and 0 the bottom, where the content has moved up by
        // its own height less that of the view.
        Assert.Equal(4000f - 1520f, content.rectTransform.anchoredPosition.Y, 2);
    }
}

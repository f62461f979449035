/*
 * Checks three layout helpers: NotchPadding, CustomCanvasScaler and the pair ParticleResizer and
 * ParticleResizerParent. The first two tests run one tall or wide screen where the helper acts and
 * one 1080 × 1920 screen where it must leave the layout alone, and read the result as offsets from
 * the parent's edges. The third follows an effect's scale through its first step and a later
 * Resize call.
 */
using System.Numerics;
using Vellicrust.Platform;
using Vellicrust.Testing;
using Vellicrust.UI.Visual;

namespace Vellicrust.Tests.Visual;

public class LayoutHelperTests
{
    [Theory]
    [InlineData(1080, 2340, true)]
    [InlineData(1080, 1920, false)]
    public void NotchPadding_KeepsTheTopAndBottomFree_OnlyOnVeryTallScreens(int width, int height, bool applied)
    {
        _ = new TestHost(width, height);
        var safe = new GameObject("Safe");
        safe.rectTransform.Stretch();
        // On a stretched rectangle a width delta of -40 means 20 units of inset on each side,
        // which is the untouched result expected below.
        safe.rectTransform.sizeDelta = new Vector2(-40f, 0f);
        safe.AddComponent<NotchPadding>();

        Vector2 min = RenderLibrary.GetOffsetMin(safe.rectTransform), max = RenderLibrary.GetOffsetMax(safe.rectTransform);
        // When padding applies, the lower offset becomes (0, 200) as a whole, so the left inset of
        // 20 goes, while the upper offset keeps its x of -20.
        Assert.Equal(applied ? new Vector2(0f, 200f) : new Vector2(20f, 0f), min);
        Assert.Equal(applied ? new Vector2(-20f, -200f) : new Vector2(-20f, 0f), max);
    }

    [Theory]
    [InlineData(1536, 2048, true)]
    [InlineData(1080, 1920, false)]
    public void CustomCanvasScaler_WidensTheReference_AndInsetsBothSides_OnWideScreens(int width, int height, bool applied)
    {
        var host = new TestHost(width, height);
        var screen = new GameObject("Screen");
        CanvasScaler scaler = screen.AddComponent<CanvasScaler>();
        scaler.referenceResolution = new Vector2(720f, 1280f);
        var content = new GameObject("Content", screen);
        content.rectTransform.Stretch();
        // The scaler is assigned after the component is added, so the adjustment is looked for
        // after the step.
        content.AddComponent<CustomCanvasScaler>().scaler = scaler;
        host.Step();

        // The reference grows by 140, from 720 to 860, and the insets of 70 on both sides take up
        // exactly that much.
        Assert.Equal(applied ? new Vector2(860f, 1280f) : new Vector2(720f, 1280f), scaler.referenceResolution);
        Assert.Equal(applied ? new Vector2(70f, 0f) : Vector2.Zero, RenderLibrary.GetOffsetMin(content.rectTransform));
        Assert.Equal(applied ? new Vector2(-70f, 0f) : Vector2.Zero, RenderLibrary.GetOffsetMax(content.rectTransform));
    }

    [Fact]
    public void AResizedEffect_TakesItsParentsScale_KeepingAMirroredAxisMirrored()
    {
        var host = new TestHost();
        var burst = new GameObject("Burst");
        burst.rectTransform.localScale = new Vector3(2f, 3f, 1f);
        ParticleResizerParent parent = burst.AddComponent<ParticleResizerParent>();
        var sparks = new GameObject("Sparks", burst);
        sparks.rectTransform.localScale = new Vector3(-1f, 1f, 1f);
        ParticleResizer resizer = sparks.AddComponent<ParticleResizer>();
        resizer.parentResizer = parent;
        host.Step();

        // The child has registered itself with its parent by the end of the step; the test adds
        // nothing to the list.
        Assert.Equal([resizer], parent.children);
        Assert.Equal(new Vector3(-2f, 3f, 1f), sparks.rectTransform.localScale);

        burst.rectTransform.localScale = new Vector3(0.5f, 0.5f, 0.5f);
        parent.Resize();
        // The new scale replaces the old one and does not build on it: multiplying would give -2 ×
        // 0.5 = -1, not -0.5.
        Assert.Equal(new Vector3(-0.5f, 0.5f, 0.5f), sparks.rectTransform.localScale);
    }
}

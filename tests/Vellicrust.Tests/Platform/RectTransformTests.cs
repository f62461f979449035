/*
 * Checks how anchors, pivot, size, scale and rotation turn into rectangles and positions, in
 * canvas units and in screen pixels. The expected numbers rest on a canvas of 1080 by 1920 with
 * its origin in the middle, shown on a 540 by 960 screen at half scale. One test compares the two
 * ways of computing a rectangle, alone or from values handed down by the parent.
 */
using System.Numerics;
using Vellicrust.Platform;
using Vellicrust.Testing;

namespace Vellicrust.Tests.Platform;

public class RectTransformTests
{
    [Fact]
    public void Anchors_pivot_and_position_place_the_rectangle_in_its_parent()
    {
        _ = new TestHost(540, 960);
        var root = new GameObject("root");
        root.rectTransform.Stretch();
        var corner = new GameObject("corner", root);
        RectTransform rt = corner.rectTransform;
        // With both anchors on one point the parent's size adds nothing, so sizeDelta is the full
        // size of the rectangle.
        rt.anchorMin = rt.anchorMax = new Vector2(1f, 0f);
        rt.pivot = new Vector2(1f, 0f);
        rt.anchoredPosition = new Vector2(-20f, 30f);
        rt.sizeDelta = new Vector2(200f, 100f);

        Rect bounds = rt.GetObjectRectBounds();
        // The canvas corner is at (540, -960). The pivot stands 20 left of it and 30 above, and
        // the rectangle extends 200 to the left of the pivot, so its lower-left corner is (320,
        // -930).
        Assert.Equal(new Rect(540f - 20f - 200f, -960f + 30f, 200f, 100f), bounds);

        // The lower-right corner of the canvas is the lower-right pixel of the screen.
        Vector2 screen = rt.LocalToScreen(new Vector2(-200f, 0f));
        // Half scale plus half the screen gives x = 320 * 0.5 + 270 = 430 and y = -930 * 0.5 + 480
        // = 15, with y counted up from the bottom.
        Assert.Equal(new Vector2((540f - 220f) * 0.5f + 270f, 15f), screen);
        Assert.True(rt.ScreenToLocal(screen, out Vector2 back));
        Assert.Equal(-200f, back.X, 3);
        Assert.Equal(0f, back.Y, 3);

        Vector3 local = rt.localPosition;
        // Moving the local position by 5 must show up in the anchored position: -20 becomes -15.
        rt.localPosition = local + new Vector3(5f, 0f, 0f);
        Assert.Equal(new Vector2(-15f, 30f), rt.anchoredPosition);
    }

    // The renderer walks down the tree handing each object its parent's size and pivot: that must give what
    // the properties give by climbing back to the root.
    [Fact]
    public void A_rectangle_worked_out_from_the_parent_given_matches_the_one_worked_out_alone()
    {
        _ = new TestHost(540, 960);
        var root = new GameObject("root");
        root.rectTransform.anchorMin = new Vector2(0.1f, 0.2f);
        root.rectTransform.anchorMax = new Vector2(0.9f, 0.7f);
        root.rectTransform.pivot = new Vector2(0.3f, 0.8f);
        var middle = new GameObject("middle", root);
        middle.rectTransform.anchorMin = new Vector2(0f, 0.5f);
        middle.rectTransform.anchorMax = new Vector2(1f, 0.5f);
        middle.rectTransform.pivot = new Vector2(1f, 0f);
        middle.rectTransform.sizeDelta = new Vector2(-30f, 120f);
        middle.rectTransform.anchoredPosition = new Vector2(12f, -7f);
        middle.rectTransform.localRotationZ = 15f;
        middle.rectTransform.localScale = new Vector3(0.8f, 1.25f, 1f);
        var leaf = new GameObject("leaf", middle);
        leaf.rectTransform.anchorMin = new Vector2(0.25f, 0f);
        leaf.rectTransform.anchorMax = new Vector2(0.75f, 1f);
        leaf.rectTransform.pivot = new Vector2(0f, 1f);
        leaf.rectTransform.visualOffset = new Vector2(0f, -3f);

        Vector2 size = Canvas.referenceResolution, pivot = RectTransform.ROOT_PIVOT;
        // Parents must come before their children, because each pass hands its own size and pivot
        // to the next. The first pass starts from the canvas size and the root pivot.
        foreach (GameObject item in new[] { root, middle, leaf })
        {
            RectTransform rt = item.rectTransform;
            Assert.Equal(rt.rect, rt.RectIn(size));
            Assert.Equal(rt.localToParent, rt.LocalToParentIn(size, pivot));
            (size, pivot) = (rt.rect.size, rt.pivot);
        }
    }

    [Fact]
    public void Stretched_children_follow_the_parent_size_and_scale()
    {
        _ = new TestHost();
        var root = new GameObject("root");
        root.rectTransform.sizeDelta = new Vector2(400f, 200f);
        root.rectTransform.localScale = new Vector3(2f, 2f, 1f);
        var child = new GameObject("child", root);
        child.rectTransform.Stretch(10f);
        // The margin of 10 applies to both sides, so 400 by 200 becomes 380 by 180. The root's
        // scale of 2 then doubles the bounds to 760 by 360, still centred on the origin.
        Assert.Equal(new Vector2(380f, 180f), child.rectTransform.rect.size);
        Assert.Equal(new Rect(-380f, -180f, 760f, 360f), child.rectTransform.GetObjectRectBounds());
    }
}

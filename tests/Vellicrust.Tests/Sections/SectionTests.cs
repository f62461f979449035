/*
 * Checks how sections and single items work out positions and sizes, and what happens when items
 * are added or removed. A test adds items, calls Resize and then reads positions and sizeDelta,
 * since Resize is what lays them out. Section and SectionContainer stack downwards but count gaps
 * differently, and HSection places items from left to right. Two small item classes at the end
 * record removals and supply a fixed width.
 */
using System.Numerics;
using Vellicrust.Platform;
using Vellicrust.Testing;
using Vellicrust.UI.Sections;

namespace Vellicrust.Tests.Sections;

public class SectionTests
{
    /// <summary>
    /// The host is discarded because only its creation matters: no test here steps it or loads a
    /// scene.
    /// </summary>
    public SectionTests() => _ = new TestHost();

    private static T Make<T>(string name, GameObject? parent = null) where T : FormItem, new() =>
        new GameObject(name, parent).AddComponent<T>();

    private static StaticFormItem Row(int height, string name = "Row")
    {
        StaticFormItem row = Make<StaticFormItem>(name);
        row.itemHeight = height;
        return row;
    }

    /// <summary>
    /// The minimum only lifts the height: 120 with a minimum of 0 stays 120, and with a minimum of
    /// 300 becomes 300.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(120, 0, 120)]
    [InlineData(120, 300, 300)]
    public void AnEmptySection_IsAsHighAsItsInitialOrMinimumHeight(int initHeight, int minHeight, float expected)
    {
        Section section = Make<Section>("List");
        section.initHeight = initHeight;
        section.minHeight = minHeight;
        SectionContainer container = Make<SectionContainer>("Nested");
        container.initHeight = initHeight;
        container.minHeight = minHeight;

        Assert.Equal(expected, section.GetHeight());
        Assert.Equal(expected, container.GetHeight());
    }

    [Fact]
    public void ItemsStackDownFromTheStart_WithTheGapAfterEach_AndTheSectionHoldsThemAll()
    {
        Section section = Make<Section>("List");
        section.startY = -35;
        section.intervalYPadding = 10;
        section.initHeight = 40;
        section.marginX = 24;
        var rows = new[] { Row(415), Row(415), Row(415) };
        foreach (StaticFormItem row in rows)
        {
            // Spoils the scale on purpose, so that the check for a scale of one proves that the
            // section resets it.
            row.rectTransform.localScale = new Vector3(0.5f, 0.5f, 0.5f);
            section.Add(row);
        }
        section.Resize();

        // Each row lies its predecessor's height plus the gap further down: -35, then -35 - 425 =
        // -460, then -885.
        Assert.Equal([-35f, -460f, -885f], rows.Select(r => r.rectTransform.localPosition.Y));
        Assert.All(rows, r => Assert.Equal(Vector3.One, r.rectTransform.localScale));
        Assert.All(rows, r => Assert.Equal(section.gameObject, r.gameObject.parent));
        // The initial 40 plus 3 × (415 + 10) = 1275. The gap after the last row counts, and startY
        // does not enter the height.
        Assert.Equal(40f + 1275f, section.GetHeight());
        // The width is negative because it is relative to the parent: 24 is taken off on both
        // sides.
        Assert.Equal(new Vector2(-48f, 1315f), section.rectTransform.sizeDelta);
    }

    [Fact]
    public void AContainerCountsTheGapOnce_ButStillSpacesItsItemsByIt()
    {
        SectionContainer container = Make<SectionContainer>("Nested");
        container.intervalYPadding = 10;
        StaticFormItem first = Row(100), second = Row(100);
        container.Add(first);
        container.Add(second);
        container.Resize();

        // Two rows of 100 with one gap between them. A Section would add the gap after each row
        // and reach 220.
        Assert.Equal(210f, container.GetHeight());
        Assert.Equal(210f, container.rectTransform.sizeDelta.Y);
        Assert.Equal(110f, first.rectTransform.localPosition.Y - second.rectTransform.localPosition.Y);
    }

    [Fact]
    public void NestedSections_SizeFromTheirOwnContent()
    {
        SectionContainer page = Make<SectionContainer>("Page");
        Section inner = Make<Section>("Inner");
        inner.intervalYPadding = 20;
        inner.Add(Row(200));
        inner.Add(Row(200));
        page.Add(inner);
        page.Add(Row(60));
        // Only the outer container is resized, so it has to size the inner section as well. That
        // one comes to 2 × (200 + 20) = 440, and the row of 60 makes the page 500.
        page.Resize();

        Assert.Equal(440f, inner.rectTransform.sizeDelta.Y);
        Assert.Equal(500f, page.GetHeight());
    }

    [Fact]
    public void AddingTheSameItemTwice_KeepsOneEntry()
    {
        Section section = Make<Section>("List");
        StaticFormItem row = Row(60);
        section.Add(row);
        section.Add(row);
        section.Resize();

        Assert.Single(section.formItems);
        // A second entry would have doubled the height to 120.
        Assert.Equal(60f, section.GetHeight());
    }

    /// <summary>
    /// With margins of 20, the plain case gives -40 and the parent's width gives 600 - 40 = 560. A
    /// fixed width keeps the 333 set beforehand, even when the parent's width is also asked for.
    /// </summary>
    [Theory]
    [InlineData(false, false, -40f)]
    [InlineData(false, true, 600f - 40f)]
    [InlineData(true, true, 333f)]
    public void TheSectionsWidth_FollowsItsFlags(bool fixedWidth, bool forceParentWidth, float expected)
    {
        var parent = new GameObject("Viewport");
        parent.rectTransform.sizeDelta = new Vector2(600f, 900f);
        Section section = Make<Section>("List", parent);
        section.marginX = 20;
        section.bFixedWidth = fixedWidth;
        section.bForceParentWidth = forceParentWidth;
        section.rectTransform.sizeDelta = new Vector2(333f, 10f);
        section.Resize();

        Assert.Equal(expected, section.rectTransform.sizeDelta.X);
    }

    [Fact]
    public void RemoveAndClear_LetGoOfTheItems_AndTellThem()
    {
        Section section = Make<Section>("List");
        var removed = new List<string>();
        var rows = Enumerable.Range(0, 3).Select(i => Make<NotedRow>("Row" + i)).ToArray();
        foreach (NotedRow row in rows)
        {
            row.removed = removed;
            section.Add(row);
        }
        section.Remove(rows[1]);
        // Removing an item that is already gone must not tell it again, so "Row1" is recorded
        // once.
        section.Remove(rows[1]);
        Assert.Equal(["Row1"], removed);
        Assert.Null(rows[1].gameObject.parent);

        section.Clear();
        Assert.Empty(section.formItems);
        // Clear tells the remaining rows in the order they were added and leaves out the one
        // removed earlier.
        Assert.Equal(["Row1", "Row0", "Row2"], removed);
    }

    [Fact]
    public void AHorizontalSection_PlacesItemsLeftToRight()
    {
        var parent = new GameObject("Strip");
        parent.rectTransform.sizeDelta = new Vector2(1000f, 300f);
        HSection strip = Make<HSection>("Cards", parent);
        strip.startX = 16;
        strip.intervalXPadding = 8;
        strip.initWidth = 16;
        strip.marginY = 10;
        strip.bForceParentHeight = true;
        var cards = Enumerable.Range(0, 3).Select(_ => Make<WideItem>("Card")).ToArray();
        foreach (WideItem card in cards) strip.Add(card);
        strip.Resize();

        // Each card takes 200 plus a gap of 8, so the positions run 16, 224, 432.
        Assert.Equal([16f, 224f, 432f], cards.Select(c => c.rectTransform.localPosition.X));
        // The width is initWidth plus 3 × 208 = 640, with the last gap counted. The height is the
        // parent's 300 less 10 at top and bottom.
        Assert.Equal(new Vector2(16f + 3 * 208f, 280f), strip.rectTransform.sizeDelta);
    }

    [Fact]
    public void AnItemForcedToItsParentsSize_TakesTheMargins_AndTheHeightRuleWins()
    {
        StaticFormItem row = Row(90);
        row.marginX = 12;
        row.marginY = 5;
        row.bForceParentWidth = true;
        row.Resize();
        // The width loses 12 on each side, while the height stays the row's own 90.
        Assert.Equal(new Vector2(-24f, 90f), row.rectTransform.sizeDelta);

        row.bForceParentHeight = true;
        row.Resize();
        // With both flags set, the height rule replaces the whole size: the width goes to 0, so
        // marginX no longer counts, and the height becomes -2 × 5.
        Assert.Equal(new Vector2(0f, -10f), row.rectTransform.sizeDelta);
    }

    private sealed class NotedRow : StaticFormItem
    {
        /// <summary>
        /// One list is shared by several rows, so it keeps the order of removals. It must be set
        /// before a row is removed, because OnRemove writes to it.
        /// </summary>
        public List<string> removed = null!;

        public override void OnRemove() => removed.Add(name);
    }

    private sealed class WideItem : FormItem
    {
        /// <summary>
        /// HSection steps by this value plus its gap, so the card needs no real width.
        /// </summary>
        public override float GetIntervalX() => 200f;
    }
}

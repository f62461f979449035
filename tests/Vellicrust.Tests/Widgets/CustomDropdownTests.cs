/*
 * Checks CustomDropdown: how it lays out and selects entries, opens and closes its list, and
 * reports through its callbacks. The constructor wires a caption, a list and an entry template,
 * then adds two usable entries and a locked one, with ids 7, 8 and 9. The selected and toggles
 * lists record what the two callbacks receive, so the tests can check both the values and how
 * often they came.
 */
using System.Numerics;
using Vellicrust.Platform;
using Vellicrust.Testing;
using Vellicrust.Platform.UI;
using Vellicrust.UI.Visual;
using Vellicrust.UI.Widgets;

namespace Vellicrust.Tests.Widgets;

public class CustomDropdownTests
{
    private readonly TestHost host = new();
    private readonly CustomDropdown dropdown;
    private readonly GameObject list;
    private readonly List<int> selected = new();
    private readonly List<bool> toggles = new();

    public CustomDropdownTests()
    {
        var root = new GameObject("Selector");
        root.rectTransform.sizeDelta = new Vector2(500f, 100f);
        dropdown = root.AddComponent<CustomDropdown>();
        dropdown.selectedItemText = new GameObject("Caption", root).AddComponent<Text>();
        list = new GameObject("List", root);
        list.rectTransform.sizeDelta = new Vector2(500f, 0f);
        dropdown.dropdownCanvas = list;
        dropdown.paddingX = 10;
        dropdown.paddingY = -20;
        dropdown.canvasPaddingX = 0;
        dropdown.canvasPaddingY = 40;
        // The template and the fields above are set before AddItem, which needs them to build and
        // place an entry. Each entry is 90 high, the figure behind the expected positions.
        dropdown.itemTemplate = parent =>
        {
            var entry = new GameObject("Entry", parent);
            entry.rectTransform.sizeDelta = new Vector2(480f, 90f);
            entry.AddComponent<Image>();
            entry.AddComponent<Button>();
            CustomDropdownItem item = entry.AddComponent<CustomDropdownItem>();
            item.itemText = new GameObject("Label", entry).AddComponent<Text>();
            return item;
        };
        dropdown.onSelectCallback = selected.Add;
        // The flag is recorded as it arrives. Whatever the parameter's name suggests, it does not
        // say whether the list is open; the toggle tests pin its values.
        dropdown.onToggleCallback = (_, bOpen) => toggles.Add(bOpen);
        dropdown.AddItem(7, "Red tree", null, true);
        dropdown.AddItem(8, "Blue tree", null, true);
        dropdown.AddItem(9, "Locked tree", null, false);
    }

    [Fact]
    public void TheFirstEntryIsSelectedWithoutACallback_AndEntriesStackDown()
    {
        Assert.Equal(7, dropdown.currentItemID);
        Assert.Equal("Red tree", dropdown.selectedItemText!.text);
        Assert.Empty(selected);
        Assert.False(list.activeSelf);
        // Entry i sits at paddingY - 90 × i: -20, -110, -200.
        Assert.Equal([-20f, -110f, -200f], dropdown.items.Select(i => i.rectTransform.localPosition.Y));
        Assert.All(dropdown.items, i => Assert.Equal(10f, i.rectTransform.localPosition.X));
        Assert.Equal(["Red tree", "Blue tree", "Locked tree"], dropdown.items.Select(i => i.itemText!.text));
        // The list's height is the three entries plus canvasPaddingY, 270 + 40 = 310.
        Assert.Equal(new Vector2(500f, 3 * 90f + 40f), list.rectTransform.sizeDelta);
    }

    [Fact]
    public void TappingAnEntry_SelectsIt_ClosesTheList_AndReportsItOnce()
    {
        dropdown.ToggleDropdown();
        Assert.True(list.activeSelf);
        // The path matches the first entry, id 7, which is already selected, so the list closes
        // but nothing is reported.
        host.Click("Selector/List/Entry");
        Assert.False(list.activeSelf);
        Assert.Empty(selected);

        dropdown.ToggleDropdown();
        // SelectItem takes a position in the list, not an id: 1 is the second entry, and the
        // callback gets its id, 8.
        dropdown.SelectItem(1);
        Assert.Equal([8], selected);
        Assert.Equal("Blue tree", dropdown.selectedItemText!.text);
        Assert.False(list.activeSelf);

        dropdown.ToggleDropdown();
        // Tapping the locked entry closes the list but leaves the selection and the callback
        // record as they were.
        dropdown.items[2].OnItemSelected();
        Assert.Equal([8], selected);
        Assert.Equal(8, dropdown.currentItemID);
        Assert.False(list.activeSelf);
    }

    [Fact]
    public void TheToggleFlag_IsFalseOnOpeningAndTrueOnClosing_WithoutAnAnimator()
    {
        dropdown.ToggleDropdown();
        dropdown.ToggleDropdown();
        Assert.Equal([false, true], toggles);
    }

    [Fact]
    public void WithAnAnimator_TheListAnimatesOut_AndTheToggleFlagIsFalseBothWays()
    {
        BannerFX fx = list.AddComponent<BannerFX>();
        fx.bShowOnAwake = false;
        fx.type = BannerFX.TYPE_FROM_FADE_IN;
        fx.exitType = BannerFX.EXIT_TO_FADE_OUT;
        dropdown.canvasBannerFX = fx;

        dropdown.ToggleDropdown();
        host.RunFor(0.6);
        dropdown.ToggleDropdown();
        // Closing starts the exit fade, so the list must stay active until that has played; hiding
        // it at once would cut the animation off.
        Assert.True(list.activeSelf);
        host.RunFor(0.4);

        Assert.False(list.activeSelf);
        Assert.Equal([false, false], toggles);
    }

    [Fact]
    public void SetSelectedItemData_ChangesTheCaptionQuietly()
    {
        dropdown.SetSelectedItemData(9, "Locked tree");
        Assert.Equal(9, dropdown.currentItemID);
        Assert.Equal("Locked tree", dropdown.selectedItemText!.text);
        Assert.Empty(selected);
        // With three entries the last valid position is 2, so 3 throws.
        Assert.Throws<ArgumentOutOfRangeException>(() => dropdown.SelectItem(3));
    }
}

/*
 * Builds the souvenir album's objects in code and wires them to a SouvenirSection. Build makes the
 * section object first, fills its fields while creating the shell, list and header, and only then
 * attaches it and hides the result. BuildDropdown makes the page selector, with a factory for its
 * entries.
 */
using System.Numerics;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.Screens.Popups;
using Vellicrust.UI.Sections;
using Vellicrust.UI.Visual;
using Vellicrust.UI.Widgets;
using Vellicrust.Vacations.Souvenirs;

namespace Vellicrust.Screens.More;

/// <summary>The album's layout: the found counter, the page selector and the list of souvenir rows.</summary>
public static class SouvenirSectionLayout
{
    /// <summary>
    /// The header's counter at -70 and selector at -200 use the space above the list, so moving
    /// either means checking this value too.
    /// </summary>
    public const float LIST_TOP = 300f;

    public static SouvenirSection Build(GameObject root, MoreSection more)
    {
        // Created before the shell, because the shell call needs its OnBack handler and writes its
        // bannerFX field.
        var album = new SouvenirSection { moreSection = more };
        GameObject section = MoreLook.SectionShell(root, "SouvenirSection", "SOUVENIRS", out GameObject body, out album.bannerFX, album.OnBack);
        album.scrollRect = MoreLook.ScrollList(body, LIST_TOP, out Section list);
        album.scrollSection = list;

        GameObject header = MoreSceneBuilder.TopAnchored(body);
        album.lootFoundText = MoreSceneBuilder.TopLabel(header, "LootFound", -70f, new Vector2(980f, 80f), 52f, PopupLook.TITLE);
        album.souvenirPageDropdown = BuildDropdown(header);
        // Attached only once its fields are filled, so the component does not join the object half
        // wired. The section then starts hidden until MoreSection shows it.
        section.AddComponent(album);
        section.SetActive(false);
        return album;
    }

    private static CustomDropdown BuildDropdown(GameObject header)
    {
        GameObject selector = PopupLook.Place(header, "PageSelector", Vector2.Zero, new Vector2(940f, 120f));
        MoreSceneBuilder.Hang(selector, -200f);
        CustomDropdown dropdown = selector.AddComponent<CustomDropdown>();
        // The button's own label serves as the selected item's text, so the control that opens the
        // list also shows the current choice.
        dropdown.selectedItemText = PopupLook.BigButton(selector, "Caption", Vector2.Zero, 928f, PopupLook.BOX, dropdown.ToggleDropdown);
        dropdown.selectedItemText.fontSize = 46f;
        dropdown.selectedItemText.color = UiPalette.MEDAL;

        // Anchored to the selector's bottom centre with its pivot at its own top, so the list
        // hangs downwards, starting 8 units below the selector. Its height starts at 0.
        GameObject list = UIFactory.Create(selector, "List", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, -8f),
            new Vector2(928f, 0f), new Vector2(0.5f, 1f));
        UIFactory.AddImage(list, PopupLook.OUTLINE, PopupLook.BUTTON_CORNER);
        dropdown.dropdownCanvas = list;
        dropdown.paddingY = -10;
        dropdown.canvasPaddingY = 20;
        // No entry is made here; each call of this factory builds a new one under the parent it is
        // given.
        dropdown.itemTemplate = parent =>
        {
            GameObject entry = PopupLook.Rounded(parent, "Entry", Vector2.Zero, new Vector2(900f, 120f), PopupLook.BOX, PopupLook.BUTTON_CORNER);
            // Replaces the placement set by Rounded: with anchor and pivot both at top centre, an
            // entry's position is measured from the top of its parent.
            entry.rectTransform.anchorMin = entry.rectTransform.anchorMax = new Vector2(0.5f, 1f);
            entry.rectTransform.pivot = new Vector2(0.5f, 1f);
            entry.AddComponent<Button>().targetGraphic = entry.GetComponent<Image>();
            CustomDropdownItem item = entry.AddComponent<CustomDropdownItem>();
            item.itemText = PopupLook.Label(entry, "Label", Vector2.Zero, new Vector2(860f, 100f), 44f, UiPalette.MEDAL);
            return item;
        };
        return dropdown;
    }
}

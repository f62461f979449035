/*
 * Assembles the album screen under the given root and returns its SouvenirSection, inactive until
 * Show is called. Build fills the section's references as it creates the shell, scroll list,
 * header and dropdown; the rows are added later by SouvenirSection.Init.
 */
using System.Numerics;
using Vellicrust.Platform;
using Vellicrust.Screens.More;
using Vellicrust.Screens.Popups;
using Vellicrust.UI.Sections;
using Vellicrust.UI.Visual;
using Vellicrust.UI.Widgets;

namespace Vellicrust.Vacations.Souvenirs;

/// <summary>The album's layout: the found counter, the page selector and the list of souvenir rows.</summary>
public static class SouvenirSectionLayout
{
    public const float LIST_TOP = 300f;

    public static SouvenirSection Build(GameObject root, MoreSection more)
    {
        // Created ahead of its game object because the shell needs OnBack as its back action and
        // fills bannerFX in return; it is attached further down, once its references are set.
        var album = new SouvenirSection { moreSection = more };
        GameObject section = MoreLook.SectionShell(root, "SouvenirSection", "SOUVENIRS", out GameObject body, out album.bannerFX, album.OnBack);
        album.scrollRect = MoreLook.ScrollList(body, LIST_TOP, out Section list);
        album.scrollSection = list;

        GameObject header = MoreSceneBuilder.TopAnchored(body);
        album.lootFoundText = MoreSceneBuilder.TopLabel(header, "LootFound", -70f, new Vector2(980f, 80f), 52f, PopupLook.TITLE);
        album.souvenirPageDropdown = BuildDropdown(header);
        section.AddComponent(album);
        section.SetActive(false);
        return album;
    }

    private static CustomDropdown BuildDropdown(GameObject header)
    {
        GameObject selector = PopupLook.Place(header, "PageSelector", Vector2.Zero, new Vector2(940f, 120f));
        MoreSceneBuilder.Hang(selector, -200f);
        return DropdownLook.Build(selector, 46f, UiPalette.MEDAL);
    }
}

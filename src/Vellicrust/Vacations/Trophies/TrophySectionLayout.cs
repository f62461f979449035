/*
 * Builds the trophy room once, hidden, and wires its controls to a TrophySection. The section
 * object comes first because its methods are passed as click handlers while the controls are made,
 * and it is attached only after its fields are filled. No trophy rows are made here:
 * TrophySection.Show adds them to the list on first use and then makes the room visible.
 */
using System.Numerics;
using Vellicrust.Economy.Recipes;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.Screens.More;
using Vellicrust.Screens.Popups;
using Vellicrust.UI.Sections;
using Vellicrust.UI.Visual;

namespace Vellicrust.Vacations.Trophies;

/// <summary>The trophy room's layout: medals and gems, the owned count, the new-trophy and recycle buttons over the list of trophies.</summary>
public static class TrophySectionLayout
{
    public const float LIST_TOP = 420f;

    public static TrophySection Build(GameObject root, MoreSection more)
    {
        var trophies = new TrophySection { moreSection = more };
        GameObject section = MoreLook.SectionShell(root, "TrophySection", "TROPHY ROOM", out GameObject body, out trophies.bannerFX, trophies.OnBack);
        GameObject header = MoreSceneBuilder.TopAnchored(body);
        trophies.medalsText = MoreLook.Readout(header, "Medals", new Vector2(-250f, -80f), 440f, Vellicrust.Art.PictureRegistry.InlineIconName(5), UiPalette.MEDAL);
        trophies.gemsText = MoreLook.Readout(header, "Gems", new Vector2(250f, -80f), 440f, "iconGems", RecipeData.COLOR_GEM);
        trophies.trophiesOwnedText = MoreSceneBuilder.TopLabel(header, "TrophiesOwned", -180f, new Vector2(980f, 70f), 48f, PopupLook.TITLE);

        GameObject buttons = PopupLook.Place(header, "Buttons", Vector2.Zero, new Vector2(1000f, 160f));
        MoreSceneBuilder.Hang(buttons, -310f);
        // Of the 1000 wide group this button covers -480 to 180 and the recycle button 210 to 490,
        // which leaves 30 between them.
        Text newCaption = PopupLook.BigButton(buttons, "NewTrophyButton", new Vector2(-150f, 0f), 660f, PopupLook.CONFIRM, trophies.AddNewTrophy);
        newCaption.text = "NEW TROPHY";
        // Caption and price share one face: the caption is narrowed to -310 to 30, and the price
        // label takes 40 to 300.
        newCaption.rectTransform.sizeDelta = new Vector2(340f, 110f);
        newCaption.rectTransform.anchoredPosition = new Vector2(-140f, 0f);
        GameObject newFace = newCaption.gameObject.parent!;
        trophies.newTrophyCostText = PopupLook.Label(newFace, "Cost", new Vector2(170f, 0f), new Vector2(260f, 100f), 56f, UiPalette.MEDAL);
        // Found by the name given to BigButton above, so the two strings must match. Refresh hides
        // this whole object once all trophies are owned, but recolours only its "Face" child.
        trophies.newTrophyButton = buttons.Find("NewTrophyButton");
        trophies.newTrophyFace = trophies.newTrophyButton!.Find("Face")!.GetComponent<Image>();
        // As a child of the button, the badge disappears with it.
        trophies.newTrophyNoticeBadge = MoreLook.Badge(trophies.newTrophyButton!, new Vector2(330f, 62f));

        Text recycleCaption = PopupLook.BigButton(buttons, "ToggleRecycleButton", new Vector2(350f, 0f), 280f, TrophyMenuItem.COLOR_ENABLED_RECYCLE,
            trophies.OnToggleRecycleMode);
        recycleCaption.text = "RECYCLE";
        trophies.toggleRecycleButton = recycleCaption.gameObject.parent!.GetComponent<Image>();

        Text hint = PopupLook.Label(header, "EmptyHint", Vector2.Zero, new Vector2(900f, 200f), 40f, PopupLook.TITLE);
        // This lies lower than LIST_TOP, in the space the rows use. That works because Refresh
        // shows the hint only when no trophy is owned.
        MoreSceneBuilder.Hang(hint.gameObject, -560f);
        hint.wrap = true;
        hint.text = "Your trophy shelf is empty. Sell your bakery for <sprite=5> medals, then buy your first trophy here!";
        trophies.emptyHint = hint.gameObject;

        trophies.scrollRect = MoreLook.ScrollList(body, LIST_TOP, out Section list);
        trophies.scrollSection = list;
        section.AddComponent(trophies);
        section.SetActive(false);
        return trophies;
    }
}

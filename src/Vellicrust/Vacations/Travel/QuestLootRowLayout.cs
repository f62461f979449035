/*
 * Builds the object tree of one results row and hands its parts to a QuestLootMenuItem. Build
 * stacks an outlined box, an icon tile, three texts and a guide badge, using Label for the texts,
 * and returns the row with empty texts and the badge hidden. QuestLootMenuItem.Create calls it,
 * and SetLootID later supplies the content.
 */
using System.Numerics;
using Vellicrust.Platform.Typesetting;
using Vellicrust.Platform.UI;
using Vellicrust.Platform;
using Vellicrust.Screens.Popups;
using Vellicrust.UI.Sections;
using Vellicrust.UI.Visual;

namespace Vellicrust.Vacations.Travel;

/// <summary>The results row template: icon on its gradient tile at the left, name and kind beside it, the amount at the right.</summary>
public static class QuestLootRowLayout
{
    public const float ROW_HEIGHT = 236f;
    public static readonly Color AMOUNT = new(0.63f, 1f, 0.33f, 1f);
    public static readonly Color GUIDE_BADGE = new(0.05f, 0.62f, 0.16f, 1f);

    public static QuestLootMenuItem Build()
    {
        QuestLootMenuItem item = StretchedRow.Create<QuestLootMenuItem>("QuestLootMenuItem", 24);
        GameObject root = item.gameObject;

        // Anchored to the row's top edge at full width, so the box keeps its 236 height whatever
        // the height of the row object.
        GameObject box = UIFactory.Create(root, "Row", new Vector2(0f, 1f), new Vector2(1f, 1f), Vector2.Zero,
            new Vector2(0f, ROW_HEIGHT), new Vector2(0.5f, 1f));
        UIFactory.AddImage(box, PopupLook.OUTLINE, PopupLook.BOX_CORNER).raycastTarget = false;
        GameObject face = UIFactory.CreateStretched(box, "Face", PopupLook.OUTLINE_WIDTH);
        // The radius shrinks by the outline width to stay concentric with the box around it.
        UIFactory.AddImage(face, UiPalette.CARD, PopupLook.BOX_CORNER - PopupLook.OUTLINE_WIDTH).raycastTarget = false;

        // Centred 112 from the left edge and 192 wide, the tile spans 16 to 208; the texts start
        // at 232, leaving 24 between.
        GameObject tile = UIFactory.Create(face, "IconBg", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(112f, 0f), new Vector2(192f, 192f));
        UIFactory.AddImage(tile, Color.white, 24f).raycastTarget = false;
        item.lootBg = UIFactory.AddGradient(tile, Color.white, Color.black);
        GameObject icon = UIFactory.CreateStretched(tile, "Icon", 20f);
        item.lootIcon = UIFactory.AddImage(icon, Color.white);
        item.lootIcon.preserveAspect = true;
        item.lootIcon.raycastTarget = false;

        // A negative width is relative to the face: on a face 1000 wide the name is 530 wide and
        // runs from 232 to 762, which reserves the right end for the amount.
        item.lootNameText = Label(face, "Name", new Vector2(232f, 30f), new Vector2(-470f, 80f), 44f, Color.white);
        item.rarityText = Label(face, "Kind", new Vector2(232f, -40f), new Vector2(-470f, 60f), 34f, UiPalette.SUBTLE);
        item.qtyText = Label(face, "Amount", new Vector2(-24f, -24f), new Vector2(220f, 100f), 60f, AMOUNT, right: true);

        // Attached to the box after the face, so the badge is drawn over the face and its contents
        // in the top-right corner.
        GameObject hint = UIFactory.Create(box, "TourGuideBonusHint", new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-20f, -14f),
            new Vector2(340f, 56f), new Vector2(1f, 1f));
        UIFactory.AddImage(hint, PopupLook.OUTLINE, 28f).raycastTarget = false;
        // Inset by 4 with radius 24 against the badge's 28, which gives an even border.
        GameObject pill = UIFactory.CreateStretched(hint, "Pill", 4f);
        UIFactory.AddImage(pill, GUIDE_BADGE, 24f).raycastTarget = false;
        Text hintText = PopupLook.Label(pill, "Caption", Vector2.Zero, new Vector2(320f, 46f), 30f, Color.white);
        hintText.text = "TOUR GUIDE BONUS";
        hint.SetActive(false);
        item.tourGuideBonusHint = hint;
        return item;
    }

    // A left-aligned text stretched across the row less the given width, or a right-aligned one at the right edge.
    private static Text Label(GameObject parent, string name, Vector2 position, Vector2 size, float fontSize, Color color, bool right = false)
    {
        // The width means different things in the two cases: with right it is the actual width,
        // otherwise it is added to the parent's width and is therefore passed as a negative
        // number.
        GameObject holder = right
            ? UIFactory.Create(parent, name, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), position, size, new Vector2(1f, 0.5f))
            : UIFactory.Create(parent, name, new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), position, size, new Vector2(0f, 0.5f));
        Text text = UIFactory.AddText(holder, "", fontSize, color, right ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft);
        // With wrapping off, a long text is reduced in size instead of breaking into a second
        // line.
        text.shrinkToFit = true;
        text.wrap = false;
        text.outlineColor = PopupLook.TEXT_OUTLINE;
        text.outlineWidth = 4f;
        return text;
    }
}

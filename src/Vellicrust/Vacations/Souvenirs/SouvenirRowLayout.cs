/*
 * Builds the object tree of one album row and wires its parts into the fields that later receive
 * data. Build creates the stretched row and calls BuildCell once per side; each cell adds a
 * SouvenirItem to its outline object and hands it the images, gradients and texts made for it,
 * with TopLeft producing the three texts beside the picture. Colours and empty texts set here are
 * starting values, and content arrives when SouvenirRow.SetData passes ids and counts to the two
 * cells.
 */
using System.Numerics;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.Screens.Popups;
using Vellicrust.UI.Sections;
using Vellicrust.UI.Visual;

namespace Vellicrust.Vacations.Souvenirs;

/// <summary>
/// The album row template: two cells, each with the souvenir large on its rarity's gradient, its name, kind and
/// count beside it, and its bonus (or where to find it) in a box along the bottom.
/// </summary>
public static class SouvenirRowLayout
{
    /// <summary>
    /// Taken off the cell's height and, through the half-gap shift down, left wholly above it: in a
    /// row 480 high the cell is 450 high and ends flush with the row's bottom.
    /// </summary>
    public const float ROW_GAP = 30f;
    public const float CELL_WIDTH = 484f;
    private static readonly Color NAME_TOP = new(1f, 0.96f, 0.7f, 1f);
    private static readonly Color NAME_BOTTOM = new(1f, 0.68f, 0.16f, 1f);

    public static SouvenirRow Build()
    {
        SouvenirRow row = StretchedRow.Create<SouvenirRow>("SouvenirRow", 24);
        GameObject root = row.gameObject;
        row.item1 = BuildCell(root, "Item1", 0f);
        row.item2 = BuildCell(root, "Item2", 1f);
        return row;
    }

    /// <summary>
    /// The side value, 0 for left and 1 for right, serves as both anchor and pivot, so each cell
    /// hangs from its own edge of the row and is pushed 8 units inwards.
    /// </summary>
    private static SouvenirItem BuildCell(GameObject row, string name, float side)
    {
        GameObject outline = UIFactory.Create(row, name, new Vector2(side, 0f), new Vector2(side, 1f),
            new Vector2(side == 0f ? 8f : -8f, -ROW_GAP * 0.5f), new Vector2(CELL_WIDTH, -ROW_GAP), new Vector2(side, 0.5f));
        // The outer radius is larger by the outline width because the face is inset by that width;
        // this keeps both curves concentric and the border even around the corners.
        UIFactory.AddImage(outline, PopupLook.OUTLINE, PopupLook.BOX_CORNER + PopupLook.OUTLINE_WIDTH).raycastTarget = false;
        SouvenirItem item = outline.AddComponent<SouvenirItem>();
        GameObject face = UIFactory.CreateStretched(outline, "Face", PopupLook.OUTLINE_WIDTH);
        item.itemBg = UIFactory.AddImage(face, Color.white, PopupLook.BOX_CORNER);
        item.itemBg.raycastTarget = false;

        GameObject tile = UIFactory.Create(face, "LootBg", new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(18f, -18f), new Vector2(220f, 220f),
            new Vector2(0f, 1f));
        UIFactory.AddImage(tile, Color.white, 24f).raycastTarget = false;
        item.lootBg = UIFactory.AddGradient(tile, Color.white, Color.black);
        GameObject icon = UIFactory.CreateStretched(tile, "Icon", 14f);
        item.lootIcon = UIFactory.AddImage(icon, Color.white);
        item.lootIcon.preserveAspect = true;
        item.lootIcon.raycastTarget = false;

        // The text column starts at 252, which is the tile's margin 18 plus its width 220 and a
        // gap of 14. Downwards, the name takes 22 to 132, the kind 136 to 180 and the count 186 to
        // 234, so a change to one height moves the others.
        item.nameText = TopLeft(face, "Name", new Vector2(252f, -22f), new Vector2(220f, 110f), 38f, Color.white);
        item.nameText.wrap = true;
        item.nameGradient = item.nameText.gameObject.AddComponent<Gradient>();
        item.nameGradient.SetGradientColors(NAME_TOP, NAME_BOTTOM);
        item.rarityText = TopLeft(face, "Rarity", new Vector2(252f, -136f), new Vector2(220f, 44f), 28f, UiPalette.SUBTLE);
        item.qtyText = TopLeft(face, "Qty", new Vector2(252f, -186f), new Vector2(220f, 48f), 34f, Color.white);

        // Stretched along the bottom edge: the width of -36 leaves 18 units free on either side,
        // matching the 18 below.
        GameObject desc = UIFactory.Create(face, "DescBg", new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, 18f), new Vector2(-36f, 170f),
            new Vector2(0.5f, 0f));
        item.descBg = UIFactory.AddImage(desc, Color.black, 20f);
        item.descBg.raycastTarget = false;
        item.descText = PopupLook.Label(desc, "Desc", Vector2.Zero, new Vector2(CELL_WIDTH - 80f, 150f), 30f, Color.white);
        // Collapsing both anchors to the centre makes the label's size absolute, 404 by 150, and
        // centres it in the box.
        item.descText.rectTransform.anchorMin = item.descText.rectTransform.anchorMax = new Vector2(0.5f, 0.5f);
        item.descText.wrap = true;
        return item;
    }

    /// <summary>A text hung from the parent's top-left corner by its own top-left corner.</summary>
    private static Text TopLeft(GameObject parent, string name, Vector2 offset, Vector2 size, float fontSize, Color color)
    {
        GameObject holder = UIFactory.Create(parent, name, new Vector2(0f, 1f), new Vector2(0f, 1f), offset, size, new Vector2(0f, 1f));
        Text text = UIFactory.AddText(holder, "", fontSize, color, Platform.Typesetting.TextAnchor.UpperLeft);
        text.shrinkToFit = true;
        text.outlineColor = PopupLook.TEXT_OUTLINE;
        text.outlineWidth = 4f;
        return text;
    }
}

using System.Numerics;
using Vellicrust.Economy.Format;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.Screens.Popups;

namespace Vellicrust.Tower;

/// <summary>
/// The look of the things standing on the street in front of the tower: planters, a chalk menu board and a
/// hydrant, each built from flat rounded shapes around a foot point. The home scene decides where they stand.
/// </summary>
public static class StreetLook
{
    /// <summary>A flat shape of the street, placed by its centre above the street's bottom.</summary>
    public static GameObject Block(GameObject parent, string name, Vector2 center, Vector2 size, Color color, float corner)
    {
        GameObject block = UIFactory.Create(parent, name, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), center, size, new Vector2(0.5f, 0.5f));
        UIFactory.AddImage(block, color, corner).raycastTarget = false;
        return block;
    }

    /// <summary>A brick box with two round bushes in it.</summary>
    public static void Planter(GameObject street, Vector2 foot)
    {
        Color leaf = MathLibrary.HexToColor("4FA84A"), leafDark = MathLibrary.HexToColor("2F7A34");
        Block(street, "Bush", foot + new Vector2(-38f, 92f), new Vector2(96f, 96f), PopupLook.OUTLINE, 48f);
        Block(street, "Bush", foot + new Vector2(-38f, 92f), new Vector2(84f, 84f), leafDark, 42f);
        Block(street, "Bush", foot + new Vector2(34f, 100f), new Vector2(108f, 108f), PopupLook.OUTLINE, 54f);
        Block(street, "Bush", foot + new Vector2(34f, 100f), new Vector2(96f, 96f), leaf, 48f);
        Block(street, "Bush", foot + new Vector2(20f, 118f), new Vector2(30f, 22f), new Color(1f, 1f, 1f, 0.35f), 11f);
        Block(street, "Box", foot + new Vector2(0f, 34f), new Vector2(190f, 76f), PopupLook.OUTLINE, 14f);
        GameObject box = Block(street, "Box", foot + new Vector2(0f, 34f), new Vector2(178f, 64f), Color.white, 10f);
        UIFactory.AddGradient(box, TowerLook.BRICK_LIGHT, TowerLook.BRICK_DARK);
    }

    /// <summary>A green chalk board on its legs with three lines of writing.</summary>
    public static void MenuBoard(GameObject street, Vector2 foot)
    {
        Block(street, "BoardLegs", foot + new Vector2(0f, 30f), new Vector2(132f, 60f), PopupLook.OUTLINE, 6f);
        Block(street, "Board", foot + new Vector2(0f, 104f), new Vector2(132f, 140f), PopupLook.OUTLINE, 14f);
        Block(street, "Board", foot + new Vector2(0f, 104f), new Vector2(112f, 120f), MathLibrary.HexToColor("2B3A32"), 8f);
        for (int i = 0; i < 3; i++)
            Block(street, "Chalk", foot + new Vector2(-6f + i * 6f, 136f - i * 28f), new Vector2(76f - i * 14f, 8f), new Color(1f, 1f, 1f, 0.75f), 4f);
    }

    /// <summary>A red hydrant with its side outlets and a cap.</summary>
    public static void Hydrant(GameObject street, Vector2 foot)
    {
        Color red = MathLibrary.HexToColor("D8402E");
        Block(street, "Hydrant", foot + new Vector2(0f, 44f), new Vector2(58f, 88f), PopupLook.OUTLINE, 16f);
        Block(street, "Hydrant", foot + new Vector2(0f, 44f), new Vector2(46f, 76f), red, 12f);
        Block(street, "Hydrant", foot + new Vector2(0f, 52f), new Vector2(86f, 22f), PopupLook.OUTLINE, 10f);
        Block(street, "Hydrant", foot + new Vector2(0f, 52f), new Vector2(74f, 12f), red, 6f);
        Block(street, "Hydrant", foot + new Vector2(0f, 94f), new Vector2(40f, 26f), PopupLook.OUTLINE, 13f);
        Block(street, "Hydrant", foot + new Vector2(-6f, 70f), new Vector2(10f, 18f), new Color(1f, 1f, 1f, 0.4f), 5f);
    }
}

/*
 * Holds the fixed colours that the pictures draw with, nearly all parsed from six-digit hex
 * strings when the class is first initialised. Two lists group colours for picking by index, and
 * ClassColor reads the first of them with a range check in front. Static fields are set from top
 * to bottom, so a list built from other fields has to come after them.
 */
using Vellicrust.Platform;

namespace Vellicrust.Art;

/// <summary>The candy palette shared by every picture.</summary>
public static class Palette
{
    /// <summary>
    /// CustomerArt also uses this for smiles, winks and pupils, so a change here alters faces as
    /// well as edges.
    /// </summary>
    public static readonly Color OUTLINE = Ink.Hex("3A2218");
    /// <summary>
    /// Given as components because it carries its own alpha, 0.38, which the blend multiplies by
    /// the mask's coverage.
    /// </summary>
    public static readonly Color SHADOW = new(0.16f, 0.07f, 0.03f, 0.38f);
    public static readonly Color WHITE = Color.white;

    public static readonly Color RED = Ink.Hex("FF4545");
    public static readonly Color BLUE = Ink.Hex("45A2FF");
    public static readonly Color GREEN = Ink.Hex("25F853");
    public static readonly Color PINK = Ink.Hex("EB53FF");

    public static readonly Color CASH = Ink.Hex("A1FF55");
    public static readonly Color GEM = Ink.Hex("FF00FF");
    public static readonly Color TICKET = Ink.Hex("00FFFF");
    public static readonly Color BOOSTER = Ink.Hex("00FF00");
    public static readonly Color MEDAL = Ink.Hex("FFAE00");
    public static readonly Color GOLD = Ink.Hex("FFC933");

    public static readonly Color DOUGH = Ink.Hex("E9A45B");
    public static readonly Color CRUST = Ink.Hex("B8672E");
    public static readonly Color BREAD = Ink.Hex("F2C27A");
    public static readonly Color CHOCOLATE = Ink.Hex("6B3A22");
    public static readonly Color MILK_CHOCOLATE = Ink.Hex("9A5A33");
    public static readonly Color CREAM = Ink.Hex("FFF4DC");
    public static readonly Color ICING = Ink.Hex("FFFDF7");
    public static readonly Color CARAMEL = Ink.Hex("E39A2D");
    public static readonly Color STRAWBERRY = Ink.Hex("FF6B8B");
    public static readonly Color CHERRY = Ink.Hex("E0233E");
    public static readonly Color GRAPE = Ink.Hex("8E44C9");
    public static readonly Color LEMON = Ink.Hex("FFE14D");
    public static readonly Color LIME = Ink.Hex("9BE34A");
    public static readonly Color MINT = Ink.Hex("7FF0C8");
    public static readonly Color ORANGE = Ink.Hex("FF9A2E");
    public static readonly Color BLUEBERRY = Ink.Hex("4E6BEA");
    public static readonly Color MANGO = Ink.Hex("FFB02E");
    public static readonly Color PISTACHIO = Ink.Hex("A8D86B");
    public static readonly Color WATERMELON = Ink.Hex("FF5A6E");
    public static readonly Color BANANA = Ink.Hex("FFE98A");
    public static readonly Color KIWI = Ink.Hex("8CC63F");
    public static readonly Color PUMPKIN = Ink.Hex("F08A24");
    public static readonly Color BLACKBERRY = Ink.Hex("4B2A5C");
    public static readonly Color COFFEE = Ink.Hex("7A4A2A");
    public static readonly Color MATCHA = Ink.Hex("8DB84A");
    public static readonly Color BUBBLEGUM = Ink.Hex("FF8FD0");
    public static readonly Color SKY = Ink.Hex("7FD3FF");

    public static readonly Color NAVY = Ink.Hex("1B2440");
    public static readonly Color COCOA = Ink.Hex("3B2418");

    /// <summary>
    /// The position is the class number, so ClassColor(2) gives GREEN and ClassColor(4) falls back
    /// to RED. Keep the order in step with classWords in PictureRegistry, which names pictures by
    /// the same numbers. Placed above RED, BLUE, GREEN and PINK, the list would copy them before
    /// they were set.
    /// </summary>
    public static readonly IReadOnlyList<Color> CLASS_COLORS = [RED, BLUE, GREEN, PINK];

    /// <summary>Sprinkle colours, a bright mix.</summary>
    public static readonly IReadOnlyList<Color> SPRINKLES = [Ink.Hex("FF4D6D"), Ink.Hex("FFD93D"), Ink.Hex("4DD4FF"), Ink.Hex("7CFF6B"), Ink.Hex("C77DFF"), Ink.Hex("FF9F43")];

    /// <summary>The colour of a class number, red for anything unknown.</summary>
    public static Color ClassColor(int classID) => classID is >= 0 and <= 3 ? CLASS_COLORS[classID] : RED;
}

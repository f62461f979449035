/*
 * Pairs each shop floor's picture with its name, both looked up by an identifier counted from 1.
 * Outside 1 … 15 they differ: floor 0 gets the picture of floor 1 but the unknown name.
 */
namespace Vellicrust.Economy.Media;

/// <summary>The shop floors `floor1` … `floor15` (fallback `floor1`) and their names.</summary>
public sealed class FloorAssets() : NumberedPictures("floor", 15)
{
    public const string UNKNOWN_FLOOR_NAME = "???????";

    /// <summary>
    /// Order matters: floor 3 reads NAMES[2], "La Baguette", beside picture floor3.
    /// </summary>
    private static readonly string[] NAMES =
    [
        "Pretzel Galore", "Cookies Delight", "La Baguette", "The Jelly Corner", "Pierre's Cafe",
        "Donuts R' Us", "Teddy's Cupcakes", "Ice Cream Getaway", "Tarts A La Carte", "Tropical Smoothies",
        "Brownies Emporium", "Cheescake Manufactory", "Better Than Granny's", "The Gelato Company", "Sweet-Tooth's Cakery",
    ];

    public readonly Platform.Sprite underConstruction = Art.ArtSprites.Of("floorUnderConstruction");
    public readonly Platform.Sprite roof = Art.ArtSprites.Of("roof");

    /// <summary>The shop's name for floors 1 … 15; "???????" for any other.</summary>
    public static string GetFloorName(int floorID) =>
        floorID >= 1 && floorID <= NAMES.Length ? NAMES[floorID - 1] : UNKNOWN_FLOOR_NAME;
}

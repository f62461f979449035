using Vellicrust.Economy.Format;
using Vellicrust.Economy.Media;
using Vellicrust.Platform;

namespace Vellicrust.Vacations.Travel;

/// <summary>
/// The look of a destination card shared by slot and offer cards: colours by rarity (a finished trip is
/// green), the destination's picture and its colour class's token icon.
/// </summary>
public static class QuestCardLook
{
    public static readonly Color FINISHED_START = MathLibrary.HexToColor("00B213");
    public static readonly Color FINISHED_END = MathLibrary.HexToColor("004B03");
    public static readonly Color FINISHED_BOX = MathLibrary.HexToColor("012604");
    public static readonly Color FINISHED_PORTRAIT_TINT = MathLibrary.HexToColor("3F3F3F");

    // Common, uncommon, rare, special.
    private static readonly Color[] GradientStart =
        [MathLibrary.HexToColor("575757"), MathLibrary.HexToColor("0E8CC6"), MathLibrary.HexToColor("D6D02B"), MathLibrary.HexToColor("F806C1")];
    private static readonly Color[] GradientEnd =
        [MathLibrary.HexToColor("262626"), MathLibrary.HexToColor("185D7D"), MathLibrary.HexToColor("CA4003"), MathLibrary.HexToColor("4D005E")];
    private static readonly Color[] Box =
        [MathLibrary.HexToColor("1D1D1D"), MathLibrary.HexToColor("032B3F"), MathLibrary.HexToColor("372412"), MathLibrary.HexToColor("3E0043")];

    /// <summary>The destination's picture; the first one for an identifier outside the catalogue.</summary>
    public static Sprite GetPortrait(int questID) => AssetManager.questAssets.Get(questID);

    public static Color GetGradientStart(int rarity) => GradientStart[Tier(rarity)];

    public static Color GetGradientEnd(int rarity) => GradientEnd[Tier(rarity)];

    public static Color GetBoxColor(int rarity) => Box[Tier(rarity)];

    // A rarity outside the four tiers looks common.
    private static int Tier(int rarity) => rarity is >= 0 and <= 3 ? rarity : 0;
}

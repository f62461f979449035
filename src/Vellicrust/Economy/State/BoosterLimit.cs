using Vellicrust.Economy.Format;
using Vellicrust.Economy.Recipes;

namespace Vellicrust.Economy.State;

/// <summary>What a booster grant says when the booster could not take all of it: only the time added is
/// announced, never the time the grant would have given.</summary>
public static class BoosterLimit
{
    public const string TITLE = "Booster Full";

    /// <summary>The words for a grant of which <paramref name="added"/> seconds went on.</summary>
    public static string Text(double added) => added >= 1
        ? "Your <sprite=3> TV Booster is near its limit of 30 days:\nit took only <color=" + RecipeData.HEX_COLOR_BOOSTER + ">+"
            + MathLibrary.formatShortTime(added) + "</color> more."
        : "Your <sprite=3> TV Booster is at its limit of 30 days:\nno more time could be added.";

    /// <summary>True when the grant went on whole and its usual words hold.</summary>
    public static bool Whole(double added, double granted) => added >= granted;
}

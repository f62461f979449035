/*
 * Works out the price, power and shop text of one gem improvement from numbers fixed at
 * construction. The owned level is not stored: callers pass a level in, and cost and power grow
 * from their level-1 values by a flat step. Both description methods choose their wording by id,
 * and ids without a case of their own are treated as recipe bonuses, whose class and kind are
 * derived from the id by arithmetic.
 */
using Vellicrust.Economy.Format;
using Vellicrust.Economy.Media;
using Vellicrust.Economy.Recipes;

namespace Vellicrust.Upgrades;

/// <summary>One improvement of the gem shop: a permanent upgrade, or a one-off cash boost when
/// <see cref="costGrowthFlat"/> is 0.</summary>
public sealed class StuffData
{
    /// <summary>
    /// These ids must match the rows of StuffDB. From 6 on the order matters too, since class and
    /// kind are computed from the number.
    /// </summary>
    public const int STUFF_ID_TIME_BOOST_1 = 1;
    public const int STUFF_ID_TIME_BOOST_2 = 2;
    public const int STUFF_ID_TIME_BOOST_3 = 3;
    public const int STUFF_ID_GOLDEN_TICKET = 4;
    public const int STUFF_ID_TV_BOOST_MULTIPLIER = 5;
    public const int STUFF_ID_RED_TAP_PLUS = 6;
    public const int STUFF_ID_RED_IDLE_PLUS = 7;
    public const int STUFF_ID_BLUE_TAP_PLUS = 8;
    public const int STUFF_ID_BLUE_IDLE_PLUS = 9;
    public const int STUFF_ID_GREEN_TAP_PLUS = 10;
    public const int STUFF_ID_GREEN_IDLE_PLUS = 11;
    public const int STUFF_ID_PINK_TAP_PLUS = 12;
    public const int STUFF_ID_PINK_IDLE_PLUS = 13;
    public const int MAX_STUFF_ID = 13;

    /// <summary>
    /// Indexed by the result of GetClassID, so the order must follow the id pairs from 6 to 13.
    /// </summary>
    private static readonly string[] CLASS_WORDS = ["Red", "Blue", "Green", "Pink"];

    public readonly int stuffID;
    public readonly string name;
    public readonly int baseCost;
    public readonly int costGrowthFlat;
    /// <summary>
    /// The unit depends on the improvement: seconds for the time boosts (86400 is one day), tickets
    /// for the golden ticket, added multiplier for the TV boost, and a fraction for recipe bonuses,
    /// where 1 reads as 100%.
    /// </summary>
    public readonly double basePower;
    public readonly double powerGrowthFlat;

    public StuffData(int stuffID, string name, int baseCost, int costGrowthFlat, double basePower, double powerGrowthFlat)
    {
        this.stuffID = stuffID;
        this.name = name;
        this.baseCost = baseCost;
        this.costGrowthFlat = costGrowthFlat;
        this.basePower = basePower;
        this.powerGrowthFlat = powerGrowthFlat;
    }

    /// <summary>
    /// Level 1 gives the base value itself. With base 25 and growth 25, level 3 gives 25 + 25 * 2 =
    /// 75.
    /// </summary>
    public static double GetLevelValue(double baseValue, double growthFlat, int level) => baseValue + growthFlat * (level - 1);

    /// <summary>0 while not owned, else the level-1 power plus the step per further level.</summary>
    public double GetPower(int level) => level <= 0 ? 0 : GetLevelValue(basePower, powerGrowthFlat, level);

    /// <summary>Gem price of reaching <paramref name="level"/>; the next purchase at owned level L is GetCost(L + 1).</summary>
    public int GetCost(int level) => baseCost + costGrowthFlat * (level - 1);

    /// <summary>What the improvement does at a level; a one-off booster says what it pays at <paramref name="cashPerMinute"/>.</summary>
    public string GetDesc(int level, double cashPerMinute)
    {
        switch (stuffID)
        {
            // One day takes the singular possessive; the three and seven day boosts below take the
            // plural one.
            case STUFF_ID_TIME_BOOST_1:
                return TimeBoostDesc("'s", cashPerMinute);
            case STUFF_ID_TIME_BOOST_2:
            case STUFF_ID_TIME_BOOST_3:
                return TimeBoostDesc("'", cashPerMinute);
            case STUFF_ID_GOLDEN_TICKET:
                return "Increases your <sprite=1><color=#00FFFF>max tickets</color> by <color=#00FF00>+"
                    + MathLibrary.formatLongCurrency(GetPower(level)) + "</color>.";
            case STUFF_ID_TV_BOOST_MULTIPLIER:
                return "Your <sprite=3><color=" + RecipeData.HEX_COLOR_RED_RECIPE
                    + ">TV Booster</color> cash multiplier is increased to <color=#00FF00>"
                    + MathLibrary.formatLongCurrency(GetBoostMultiplier(level)) + "x</color>.";
            default:
                // ClassMark leaves its colour tag open, and the closing tag after "Recipes" ends
                // it. Power is a fraction, so a base and step of 1 at level 2 reads as +200%.
                return "All " + ClassMark() + " Recipes</color> " + AssetManager.FONT_CASH + "<color=#A1FF55>"
                    + (IsTapImprovement() ? "Cash per Tap" : "Cash per Minute")
                    + "</color> is increased by <color=#00FF00>+" + MathLibrary.formatLongCurrency(GetPower(level) * 100) + "%</color>.";
        }
    }

    /// <summary>
    /// Describes exactly the level passed in and adds nothing to it, so a caller showing the next
    /// purchase passes the owned level plus one.
    /// </summary>
    public string GetNextLevelDesc(int level)
    {
        switch (stuffID)
        {
            case STUFF_ID_TIME_BOOST_1:
            case STUFF_ID_TIME_BOOST_2:
            case STUFF_ID_TIME_BOOST_3:
                // A time boost has no power growth, so no level has anything new to announce.
                return "";
            case STUFF_ID_GOLDEN_TICKET:
                return "<sprite=1><color=#00FFFF>Max Tickets</color> <color=#00FF00>+" + MathLibrary.formatLongCurrency(GetPower(level)) + "</color>";
            case STUFF_ID_TV_BOOST_MULTIPLIER:
                return "<sprite=3> <color=#00FF00>" + MathLibrary.formatLongCurrency(GetBoostMultiplier(level)) + "x Multiplier </color>";
            default:
                return RecipeDB.GetClassFont(GetClassID()) + AssetManager.FONT_CASH + "<color=#A1FF55>"
                    + (IsTapImprovement() ? "Cash per Tap" : "Cash per Min")
                    + "</color> <color=#00FF00>+" + MathLibrary.formatLongCurrency(GetPower(level) * 100) + "%</color>";
        }
    }

    /// <summary>
    /// Quotes the payout through StuffDB.ComputeTimeBoost: 86400 seconds at 100 cash per minute
    /// gives 144000.
    /// </summary>
    private string TimeBoostDesc(string possessive, double cashPerMinute) =>
        "Instantly gain <color=#FF00FF>" + MathLibrary.formatWordedShortTime(basePower) + possessive
        + "</color> worth of cash. (<color=" + RecipeData.HEX_COLOR_CASH + ">+$"
        + MathLibrary.formatLongCurrency(StuffDB.ComputeTimeBoost(basePower, cashPerMinute)) + AssetManager.FONT_CASH + "</color>)";

    /// <summary>
    /// The multiplier is 2 while the improvement is not owned, and power adds to that: with base
    /// and step 1, level 1 gives 3 and level 3 gives 5.
    /// </summary>
    private double GetBoostMultiplier(int level) => level <= 0 ? 2 : GetPower(level) + 2;

    // Ids 6 to 13 come in pairs per recipe class: 2c + 6 per tap, 2c + 7 per minute.
    private int GetClassID() => (stuffID - STUFF_ID_RED_TAP_PLUS) / 2;

    /// <summary>
    /// Holds only for ids 6 to 13, where even ids are per tap and odd ones per minute. The golden
    /// ticket's id 4 is even as well, so call this only from the default branches.
    /// </summary>
    private bool IsTapImprovement() => stuffID % 2 == 0;

    private string ClassMark()
    {
        int classID = GetClassID();
        // Id 11 gives class (11 - 6) / 2 = 2, which is Green. The clamp covers only the word
        // lookup; the font and colour calls receive the class id as computed.
        return RecipeDB.GetClassFont(classID) + "<color=#" + RecipeDB.GetClassColor(classID) + ">"
            + CLASS_WORDS[Math.Clamp(classID, 0, CLASS_WORDS.Length - 1)];
    }
}

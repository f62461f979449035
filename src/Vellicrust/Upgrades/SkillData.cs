/*
 * Holds the price curve of a skill and the rules for its strength, cooldown and texts. SkillDB
 * creates one record per skill and keeps the player's levels and cooldown ends itself, so nothing
 * here changes after construction. Strength and cooldown are static and chosen by id alone, while
 * the price comes from the record's own numbers. Both description methods take their figure from
 * GetMultiplier, so a change to a strength formula reaches the texts too.
 */
using Vellicrust.Economy.Format;
using Vellicrust.Economy.Media;
using Vellicrust.Economy.Recipes;

namespace Vellicrust.Upgrades;

/// <summary>One marketing skill, bought and levelled with cash, fired from the home screen.</summary>
public sealed class SkillData
{
    public const int SKILL_ID_QUICK_SELL = 1;
    public const int SKILL_ID_FREE_SAMPLES = 2;
    public const int SKILL_ID_DISCOUNT_TICKETS = 3;
    public const int SKILL_ID_TV_PROMO = 4;
    public const int SKILL_ID_MAKE_IT_RAIN = 5;
    public const int SKILL_ID_FREQUENT_FLYER = 6;
    /// <summary>
    /// UpgradeScreens makes this many skill buttons and gives them the ids 1 to 6 in order, so ids
    /// must stay consecutive from 1.
    /// </summary>
    public const int MAX_SKILL_ID = 6;

    /// <summary>
    /// Cooldowns are in seconds, from one minute here to eight hours (28800). SkillDB adds them to
    /// the clock at firing and stores the end time, so a changed value affects only later firings.
    /// </summary>
    public const int COOLDOWN_QUICK_SELL = 60;
    public const int COOLDOWN_FREE_SAMPLES = 480;
    public const int COOLDOWN_DISCOUNT_TICKETS = 3600;
    public const int COOLDOWN_TV_PROMO = 14400;
    public const int COOLDOWN_MAKE_IT_RAIN = 7200;
    public const int COOLDOWN_FREQUENT_FLYER = 28800;

    public readonly int skillID;
    public readonly string name;
    public readonly double baseCost;
    public readonly double costGrowthPow;
    /// <summary>
    /// Added once per level above 1. SkillDB passes the base price here, which makes the linear
    /// curve base × level.
    /// </summary>
    public readonly double costGrowthFlat;

    public SkillData(int skillID, string name, double baseCost, double costGrowthPow, double costGrowthFlat)
    {
        this.skillID = skillID;
        this.name = name;
        this.baseCost = baseCost;
        this.costGrowthPow = costGrowthPow;
        this.costGrowthFlat = costGrowthFlat;
    }

    /// <summary>The larger of a geometric and a linear curve through <paramref name="baseValue"/> at level 1, rounded up.</summary>
    public static double GetCostValue(double baseValue, double growthPow, double growthFlat, int level)
    {
        // Steps above level 1; level 0 or below is priced as level 1.
        int k = Math.Max(0, level - 1);
        double geometric = baseValue * Math.Pow(growthPow, k);
        double linear = baseValue + growthFlat * k;
        // The linear curve leads early and the geometric one overtakes it. For quick Sell
        // (100,000, 1.25, 100,000), level 2 compares 125,000 with 200,000 and costs 200,000; level
        // 12 is still linear at 1,200,000; at level 13 the geometric 1,455,191.52 passes 1,300,000
        // and is rounded up to 1,455,192.
        return Math.Max(0, Math.Ceiling(Math.Max(geometric, linear)));
    }

    /// <summary>Cash price of reaching <paramref name="level"/>.</summary>
    public double GetCost(int level) => GetCostValue(baseCost, costGrowthPow, costGrowthFlat, level);

    /// <summary>The skill's strength at a level; any unknown id counts as quick Sell.</summary>
    public static int GetMultiplier(int skillID, int level) => skillID switch
    {
        SKILL_ID_FREE_SAMPLES => level,
        SKILL_ID_DISCOUNT_TICKETS => level + 3,
        SKILL_ID_TV_PROMO => 2 * level + 20,
        SKILL_ID_MAKE_IT_RAIN => 250 * level + 1750,
        SKILL_ID_FREQUENT_FLYER => 6 * level + 120,
        _ => 5 * level + 20,
    };

    /// <summary>Seconds a skill waits after firing; any unknown id counts as quick Sell.</summary>
    public static int GetCooldown(int skillID) => skillID switch
    {
        SKILL_ID_FREE_SAMPLES => COOLDOWN_FREE_SAMPLES,
        SKILL_ID_DISCOUNT_TICKETS => COOLDOWN_DISCOUNT_TICKETS,
        SKILL_ID_TV_PROMO => COOLDOWN_TV_PROMO,
        SKILL_ID_MAKE_IT_RAIN => COOLDOWN_MAKE_IT_RAIN,
        SKILL_ID_FREQUENT_FLYER => COOLDOWN_FREQUENT_FLYER,
        _ => COOLDOWN_QUICK_SELL,
    };

    public string GetDesc(int level)
    {
        // The unit depends on the skill: a token factor, tickets, minutes or a multiple of the
        // cash per tap.
        int m = GetMultiplier(skillID, level);
        switch (skillID)
        {
            case SKILL_ID_FREE_SAMPLES:
                // Level 1 has strength 1 and reads 25 to 40; level 3 reads 35 to 80.
                return "Gain free <color=" + RecipeData.HEX_COLOR_RED_RECIPE + ">recipe tokens</color> between <color=#00FF00>"
                    + N(5 * m + 20) + "</color> to <color=#00FF00>" + N(20 * m + 20) + "</color>.";
            case SKILL_ID_DISCOUNT_TICKETS:
            // Both ticket skills share the wording but not the strength: at level 1 they give 4
            // and 126.
            case SKILL_ID_FREQUENT_FLYER:
                return "Instantly gain <color=" + RecipeData.HEX_COLOR_TICKETS + ">+" + N(m)
                    + "<sprite=1> tickets</color>. Cannot exceed max capacity.";
            case SKILL_ID_TV_PROMO:
                return "Add <color=#00FF00>+" + N(m) + " mins</color> to your <sprite=3> <color="
                    + RecipeData.HEX_COLOR_RED_RECIPE + ">TV Booster</color>.";
            case SKILL_ID_MAKE_IT_RAIN:
                return CashPerTapDesc(m) + " Makes customers <color=#FF5151>happy!</color>";
            // Takes quick Sell and unknown ids alike, matching the fallback in GetMultiplier.
            default:
                return CashPerTapDesc(m);
        }
    }

    /// <summary>
    /// A short form of GetDesc. The level is used as given, with nothing added, so the caller
    /// passes the next level itself. Make It Rain falls into the default case here and loses its
    /// remark about customers.
    /// </summary>
    public string GetNextLevelDesc(int level)
    {
        int m = GetMultiplier(skillID, level);
        return skillID switch
        {
            SKILL_ID_FREE_SAMPLES => "<color=#00FF00>" + N(5 * m + 20) + "</color><color=#999999> to </color><color=#00FF00>"
                + N(20 * m + 20) + "</color>",
            SKILL_ID_DISCOUNT_TICKETS or SKILL_ID_FREQUENT_FLYER => "<color=" + RecipeData.HEX_COLOR_TICKETS + ">+" + N(m) + "</color><sprite=1>",
            SKILL_ID_TV_PROMO => "<sprite=3> <color=#00FF00>+" + N(m) + " mins</color>",
            _ => "<color=#00FF00>" + N(m) + "</color><color=#999999> <size=70%>x</size></color>" + AssetManager.FONT_CASH + "<color=#A1FF55>Cash per Tap</color>.",
        };
    }

    private static string CashPerTapDesc(int m) =>
        "Instantly gain cash equal to <color=#00FF00>" + N(m) + "</color> <size=70%>x</size>" + AssetManager.FONT_CASH + "<color=#A1FF55>Cash per Tap</color>.";

    /// <summary>
    /// The figures in both descriptions pass through here, so they share one number format.
    /// </summary>
    private static string N(double value) => MathLibrary.formatLongCurrency(value);
}

/*
 * Turns recipe levels into the income figures the rest of the game state reads. Recalculate runs
 * every entry of recipeLevels through RecipeIncome, once for the minute and once for taps, then
 * rounds, boosts and bounds the two sums before working out maxEnergy. The results are cached, so
 * a change to levels, trophies, research, souvenirs or the boost shows in them only after another
 * Recalculate.
 */
using Vellicrust.Economy.Recipes;
using Vellicrust.Economy.Research;
using Vellicrust.Vacations.Souvenirs;
using Vellicrust.Vacations.Trophies;

namespace Vellicrust.Economy.State;

// Income: the cached cash per tick and per tap, and the ticket cap, recomputed after every change that feeds them.
public partial class MainThread
{
    // 1/6 as a single-precision value, widened: applied to each recipe before summing.
    private const double ONE_SIXTH_SINGLE = 0.1666666716337204;
    private const int STUFF_GOLDEN_TICKET = 4;

    public void Recalculate() => Recalculate(true);

    /// <summary>
    /// Passing false leaves bMustSaveData as it is, so a save already owed stays owed.
    /// </summary>
    public void Recalculate(bool bSave)
    {
        double total = 0, taps = 0;
        foreach (KeyValuePair<int, int> entry in recipeLevels)
        {
            total += GetRecipeCashPerMinute(entry.Key, entry.Value) * ONE_SIXTH_SINGLE;
            taps += GetRecipeCashPerTap(entry.Key, entry.Value);
        }
        // Rounding comes after the sum, so fractions from several recipes combine: two recipes at
        // 5 a minute give about 1.67, cached as 1, where one alone gives 0. A tap has a floor of
        // 1, so it pays even with no recipes.
        cashPerTick = Math.Floor(total);
        cashPerTap = Math.Max(1, Math.Ceiling(taps));

        // Records whether the cached figures include the boost, which is multiplied in after the
        // rounding.
        bRecalculatedWhileBoosted = IsBoosted();
        if (bRecalculatedWhileBoosted)
        {
            double multiplier = GetBoostMultiplier();
            cashPerTick *= multiplier;
            cashPerTap *= multiplier;
        }
        cashPerTick = SoundAmount.Bound(cashPerTick);
        cashPerTap = SoundAmount.Bound(cashPerTap);
        CountBestIncome();

        // Each bonus is rounded on its own before adding, so two bonuses of 0.4 add nothing; an
        // exact half goes to the even number, 2.5 to 2.
        maxEnergy = BASE_ENERGY
            + Math.Round(GetStuffPower(STUFF_GOLDEN_TICKET))
            + Math.Round(GetTrophyPower(TrophyData.TYPE_BOOST_MAX_TICKETS, TrophyData.SUBTYPE_MAX_TICKETS))
            + Math.Round(GetResearchBonus(TechData.TECH_TYPE_TICKETS_PLUS_2))
            + Math.Round(GetResearchBonus(TechData.GetClassTechID(TechData.TECH_TYPE_TICKETS_PLUS, RecipeData.CLASS_RED_RECIPES)))
            + Math.Round(GetResearchBonus(TechData.GetClassTechID(TechData.TECH_TYPE_TICKETS_PLUS, RecipeData.CLASS_BLUE_RECIPES)))
            + Math.Round(GetResearchBonus(TechData.GetClassTechID(TechData.TECH_TYPE_TICKETS_PLUS, RecipeData.CLASS_GREEN_RECIPES)))
            + Math.Round(GetResearchBonus(TechData.GetClassTechID(TechData.TECH_TYPE_TICKETS_PLUS, RecipeData.CLASS_PINK_RECIPES)));

        if (bSave) bMustSaveData = true;
        // Raised last, so listeners read the new figures.
        events.RaiseIncomeRecalculated();
    }

    public double GetRecipeCashPerMinute(int recipeID) => GetRecipeCashPerMinute(recipeID, GetRecipeLevel(recipeID));

    public double GetRecipeCashPerMinute(int recipeID, int level)
    {
        RecipeData recipe = recipeDB.Get(recipeID);
        return RecipeIncome(recipe, recipe.GetCashPerMinute(level, this), level, LootData.POWER_IDLE, 7, 1);
    }

    public double GetRecipeCashPerTap(int recipeID) => GetRecipeCashPerTap(recipeID, GetRecipeLevel(recipeID));

    public double GetRecipeCashPerTap(int recipeID, int level)
    {
        RecipeData recipe = recipeDB.Get(recipeID);
        return RecipeIncome(recipe, recipe.GetCashPerTap(level, this), level, LootData.POWER_TAP, 6, 0);
    }

    public double GetTotalRecipeLevels()
    {
        double total = 0;
        foreach (int level in recipeLevels.Values) total += Math.Max(0, level);
        return total;
    }

    // Every factor multiplies: perks and souvenirs add together, the all-recipe and class trophies add
    // together, and the class improvement (2c + 6 for taps, 2c + 7 for the minute) multiplies the lot.
    private double RecipeIncome(RecipeData recipe, double baseIncome, int level, int lootPower, int stuffOffset, int trophySubType)
    {
        // A class outside 0 to 3 gets a neutral factor of 1 here and no class trophy below.
        int c = recipe.classID;
        bool hasClass = c is >= 0 and <= 3;
        double stuff = hasClass ? 1 + GetStuffPower(2 * c + stuffOffset) : 1;
        double perk = RecipeData.GetTotalPerkMultiplier(level);
        // Perks of 0.5 and souvenirs of 0.25 give a factor of 1.75, not 1.5 × 1.25.
        double x = baseIncome * (perk + 1 + SouvenirBonus(recipe.recipeID, lootPower));
        double trophies = GetTrophyPower(TrophyData.TYPE_BOOST_ALL_RECIPES, trophySubType) + (hasClass ? GetTrophyPower(c + 1, trophySubType) : 0);
        return stuff * (x * (trophies + 1));
    }

    private double SouvenirBonus(int recipeID, int lootPower)
    {
        List<int>? lootIDs = lootDB.GetLootIDsOf(recipeID);
        if (lootIDs is null) return 0;
        double bonus = 0;
        foreach (int lootID in lootIDs)
        {
            int held = GetLootQuantity(lootID);
            LootData? loot = lootDB.GetLootData(lootID);
            // The bonus grows with the number held: three of a 0.1 souvenir add 0.3, and only for
            // the matching power.
            if (held > 0 && loot is not null && loot.lootPower == lootPower) bonus += loot.baseBonus * held;
        }
        return bonus;
    }
}

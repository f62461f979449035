using Vellicrust.Economy.Catalogues;
using Vellicrust.Economy.Research;
using Vellicrust.Economy.Recipes;
using Vellicrust.Vacations.Trophies;

namespace Vellicrust.Economy.State;

// The game's catalogues, and the operations whose rules come from the recipe, trophy and research ones.
public partial class MainThread : IOwnedLevels
{
    /// <summary>What this game prices and rewards from, built once with the game; the player's levels stay here.</summary>
    public readonly GameCatalogues catalogues = new();

    public RecipeDB recipeDB => catalogues.recipes;
    public TrophyDB trophyDB => catalogues.trophies;
    public TechDB techDB => catalogues.research;

    /// <summary>The summed bonus of the player's trophies of a pair, as a fraction.</summary>
    public double GetTrophyPower(int type, int subType) => catalogues.trophies.GetTrophyPower(type, subType, this);

    /// <summary>The player's research bonus for an identifier, as a fraction; 0 when never researched.</summary>
    public double GetResearchBonus(int techID) => catalogues.research.GetAdditiveBonus(techID, this);

    /// <summary>Whether the recipe's requirement (a level of an earlier recipe) is met.</summary>
    public bool IsRecipeUnlocked(int recipeID)
    {
        RecipeData recipe = recipeDB.Get(recipeID);
        return recipe.recipeIDReq <= 0 || GetRecipeLevel(recipe.recipeIDReq) >= recipe.recipeLevelReq;
    }

    /// <summary>Cash price of the next floor: ten times the unlock cost of the last recipe of the top floor.</summary>
    /// <summary>The medals the next new trophy costs: the more owned, the dearer.</summary>
    public double GetNextTrophyCost() => TrophyDB.GetNextTrophyCost(trophyLevels.Count);

    public double GetNextFloorCost() => recipeDB.Get(maxFloorIDUnlocked * 5).unlockCost * 10;

    /// <summary>Removes an owned trophy for the recycling price in gems and pays back its levels and its slot in medals;
    /// false, with nothing changed, when it is not owned or the gems do not cover the price.</summary>
    public bool RecycleTrophy(int trophyID)
    {
        int level = GetTrophyLevel(trophyID);
        if (level <= 0 || !TrySpend(Currency.Gems, TrophyData.RECYCLE_COST))
            return false;
        // Counted before the removal: the refund includes what the last trophy bought at this count cost.
        Add(Currency.Medals, TrophyData.GetRecycleRefund(level, trophyLevels.Count));
        saved.trophyLevels.Remove(trophyID);
        Recalculate(true);
        return true;
    }
}

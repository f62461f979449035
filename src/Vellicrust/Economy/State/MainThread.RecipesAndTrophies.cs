using Vellicrust.Economy.Recipes;
using Vellicrust.Vacations.Trophies;

namespace Vellicrust.Economy.State;

// The recipe and trophy catalogues the game state owns, and the operations whose rules come from them.
public partial class MainThread
{
    public RecipeDB recipeDB = new();
    public TrophyDB trophyDB = new();

    /// <summary>Whether the recipe's requirement (a level of an earlier recipe) is met.</summary>
    public bool IsRecipeUnlocked(int recipeID)
    {
        RecipeData recipe = recipeDB.Get(recipeID);
        return recipe.recipeIDReq <= 0 || GetRecipeLevel(recipe.recipeIDReq) >= recipe.recipeLevelReq;
    }

    /// <summary>Cash price of the next floor: ten times the unlock cost of the last recipe of the top floor.</summary>
    public double GetNextFloorCost() => recipeDB.Get(maxFloorIDUnlocked * 5).unlockCost * 10;

    /// <summary>Removes an owned trophy and pays back its levels and its slot in medals.</summary>
    public void RecycleTrophy(int trophyID)
    {
        int level = GetTrophyLevel(trophyID);
        if (level <= 0)
            return;
        // Counted before the removal: the refund includes what the last trophy bought at this count cost.
        medals = SoundAmount.Bound(medals + TrophyData.GetRecycleRefund(level, trophyLevels.Count));
        trophyLevels.Remove(trophyID);
        Recalculate(true);
    }
}

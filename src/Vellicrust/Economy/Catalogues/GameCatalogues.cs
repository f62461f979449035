using Vellicrust.Economy.Recipes;
using Vellicrust.Economy.Research;
using Vellicrust.Upgrades;
using Vellicrust.Vacations;
using Vellicrust.Vacations.Souvenirs;
using Vellicrust.Vacations.Trophies;

namespace Vellicrust.Economy.Catalogues;

/// <summary>
/// What one game prices and rewards from: recipes, improvements, destinations, souvenirs, trophies and research.
/// Built once with the game and never changed; what the player owns lives in the game state
/// and reaches the prices as an <see cref="IOwnedLevels"/>.
/// </summary>
public sealed class GameCatalogues
{
    public readonly TrophyDB trophies = new();
    public readonly TechDB research = new();
    public readonly RecipeDB recipes;
    public readonly QuestDB destinations;
    public readonly LootDB souvenirs = new();
    public readonly StuffDB improvements = new();

    public GameCatalogues()
    {
        recipes = new RecipeDB(trophies, research);
        destinations = new QuestDB(research);
    }
}

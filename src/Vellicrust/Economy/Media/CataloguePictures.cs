using Vellicrust.Art;
using Vellicrust.Economy.Recipes;
using Vellicrust.Platform;
using Vellicrust.Vacations.Souvenirs;

namespace Vellicrust.Economy.Media;

/// <summary>
/// The pictures of catalogue entries, from the running game's asset registry. They stay out of the catalogues,
/// which are data and never reach for the current game.
/// </summary>
public static class CataloguePictures
{
    private static AssetManager Assets => AssetManager.GetInstance();

    /// <summary>The recipe's portrait; the unknown dish for an identifier outside 1 … 75.</summary>
    public static Sprite RecipePortrait(int recipeID) => Assets.recipeAssets.Get(recipeID);

    /// <summary>The class's recipe icon; anything but blue, green or pink is red.</summary>
    public static Sprite ClassIcon(int classID)
    {
        AssetManager assets = Assets;
        return classID switch
        {
            RecipeData.CLASS_BLUE_RECIPES => assets.iconBlueRecipe,
            RecipeData.CLASS_GREEN_RECIPES => assets.iconGreenRecipe,
            RecipeData.CLASS_PINK_RECIPES => assets.iconPinkRecipe,
            _ => assets.iconRedRecipe,
        };
    }

    /// <summary>The improvement's picture; picture 1 for an id outside 2–13.</summary>
    public static Sprite StuffPortrait(int stuffID) => Assets.stuffAssets.Get(stuffID);

    /// <summary>The skill's picture; picture 1 for an id outside 2–6.</summary>
    public static Sprite SkillPortrait(int skillID) => Assets.skillAssets.Get(skillID);

    /// <summary>The souvenir's own picture, of the thing its name says.</summary>
    public static Sprite SouvenirPicture(int lootID) => ArtSprites.Of(PictureRegistry.SouvenirPictureName(lootID));

    /// <summary>The icon of a souvenir kind at a rarity; any kind but book, food, toy or trinket is a tool.</summary>
    public static Sprite SouvenirIcon(int rarity, int type)
    {
        AssetManager a = Assets;
        return type switch
        {
            LootData.TYPE_BOOK => ByRarity(rarity, a.lootCommonBookIcon, a.lootUncommonBookIcon, a.lootRareBookIcon, a.lootSpecialBookIcon),
            LootData.TYPE_FOOD => ByRarity(rarity, a.lootCommonFoodIcon, a.lootUncommonFoodIcon, a.lootRareFoodIcon, a.lootSpecialFoodIcon),
            LootData.TYPE_TOY => ByRarity(rarity, a.lootCommonToyIcon, a.lootUncommonToyIcon, a.lootRareToyIcon, a.lootSpecialToyIcon),
            LootData.TYPE_TRINKET => ByRarity(rarity, a.lootCommonTrinketIcon, a.lootUncommonTrinketIcon, a.lootRareTrinketIcon, a.lootSpecialTrinketIcon),
            _ => ByRarity(rarity, a.lootCommonToolIcon, a.lootUncommonToolIcon, a.lootRareToolIcon, a.lootSpecialToolIcon),
        };
    }

    // Rarities 1–3 have pictures of their own; any other value, the bonus rarity included, shows the common one.
    private static Sprite ByRarity(int rarity, Sprite common, Sprite uncommon, Sprite rare, Sprite special) => rarity switch
    {
        LootData.RARITY_UNCOMMON => uncommon,
        LootData.RARITY_RARE => rare,
        LootData.RARITY_SPECIAL => special,
        _ => common,
    };
}

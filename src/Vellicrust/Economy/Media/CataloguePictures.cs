using Vellicrust.Art;
using Vellicrust.Economy.Recipes;
using Vellicrust.Platform;
using Vellicrust.Vacations.Souvenirs;

namespace Vellicrust.Economy.Media;

/// <summary>
/// The pictures of catalogue entries, from the asset registry's shared picture sets. They stay out of the
/// catalogues, which are data.
/// </summary>
public static class CataloguePictures
{
    /// <summary>The recipe's portrait; the unknown dish for an identifier outside 1 … 75.</summary>
    public static Sprite RecipePortrait(int recipeID) => AssetManager.recipeAssets.Get(recipeID);

    /// <summary>The class's recipe icon; anything but blue, green or pink is red.</summary>
    public static Sprite ClassIcon(int classID) => classID switch
    {
        RecipeData.CLASS_BLUE_RECIPES => AssetManager.iconBlueRecipe,
        RecipeData.CLASS_GREEN_RECIPES => AssetManager.iconGreenRecipe,
        RecipeData.CLASS_PINK_RECIPES => AssetManager.iconPinkRecipe,
        _ => AssetManager.iconRedRecipe,
    };

    /// <summary>The improvement's picture; picture 1 for an id outside 2–13.</summary>
    public static Sprite StuffPortrait(int stuffID) => AssetManager.stuffAssets.Get(stuffID);

    /// <summary>The skill's picture; picture 1 for an id outside 2–6.</summary>
    public static Sprite SkillPortrait(int skillID) => AssetManager.skillAssets.Get(skillID);

    /// <summary>The souvenir's own picture, of the thing its name says.</summary>
    public static Sprite SouvenirPicture(int lootID) => ArtSprites.Of(PictureRegistry.SouvenirPictureName(lootID));

    /// <summary>The icon of a souvenir kind at a rarity; any kind but book, food, toy or trinket is a tool.</summary>
    public static Sprite SouvenirIcon(int rarity, int type)
    {
        string kind = type switch
        {
            LootData.TYPE_BOOK => "Book",
            LootData.TYPE_FOOD => "Food",
            LootData.TYPE_TOY => "Toy",
            LootData.TYPE_TRINKET => "Trinket",
            _ => "Tool",
        };
        // Rarities 1–3 have pictures of their own; any other value, the bonus rarity included, shows the common one.
        string grade = rarity switch
        {
            LootData.RARITY_UNCOMMON => "Uncommon",
            LootData.RARITY_RARE => "Rare",
            LootData.RARITY_SPECIAL => "Special",
            _ => "Common",
        };
        return ArtSprites.Of("loot" + grade + kind + "Icon");
    }
}

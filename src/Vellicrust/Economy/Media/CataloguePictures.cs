using Vellicrust.Art;
using Vellicrust.Economy.Recipes;
using Vellicrust.Platform;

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
}

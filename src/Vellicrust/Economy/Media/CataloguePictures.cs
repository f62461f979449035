using Vellicrust.Art;
using Vellicrust.Economy.Recipes;
using Vellicrust.Platform;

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
}

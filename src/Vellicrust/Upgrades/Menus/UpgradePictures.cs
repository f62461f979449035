using Vellicrust.Economy.Recipes;
using Vellicrust.Economy.Services;
using Vellicrust.Platform;

namespace Vellicrust.Upgrades.Menus;

/// <summary>
/// The pictures the upgrade screens show: recipe portraits, class icons, improvement and skill pictures and the
/// perk marks, taken from the asset registry when it exists and from the same painted pictures otherwise.
/// </summary>
public static class UpgradePictures
{
    private static readonly Lazy<RecipeAssets> RECIPES = new(() => new RecipeAssets());
    private static readonly Lazy<StuffAssets> STUFF = new(() => new StuffAssets());
    private static readonly Lazy<SkillAssets> SKILLS = new(() => new SkillAssets());
    private static readonly string[] CLASS_ICONS = ["iconRedRecipe", "iconBlueRecipe", "iconGreenRecipe", "iconPinkRecipe"];

    private static AssetManager? assets => AssetManager.INSTANCE is { exists: true } registry ? registry : null;

    /// <summary>The portrait of a recipe 1 … 75; the placeholder for any other (the unlock row asks for −1).</summary>
    public static Sprite GetRecipePortrait(int recipeID) => (assets?.recipeAssets ?? RECIPES.Value).Get(recipeID);

    /// <summary>The token icon of a colour class; anything but blue, green or pink is red.</summary>
    public static Sprite GetClassIcon(int classID)
    {
        if (assets is { } registry)
        {
            return classID switch
            {
                RecipeData.CLASS_BLUE_RECIPES => registry.iconBlueRecipe,
                RecipeData.CLASS_GREEN_RECIPES => registry.iconGreenRecipe,
                RecipeData.CLASS_PINK_RECIPES => registry.iconPinkRecipe,
                _ => registry.iconRedRecipe,
            };
        }
        return Art.ArtSprites.Of(CLASS_ICONS[classID is >= 0 and <= 3 ? classID : 0]);
    }

    /// <summary>The picture of an improvement; ids other than 2 … 13 give picture 1.</summary>
    public static Sprite GetStuffPortrait(int stuffID) => (assets?.stuffAssets ?? STUFF.Value).Get(stuffID);

    /// <summary>The picture of a skill; ids other than 2 … 6 give picture 1.</summary>
    public static Sprite GetSkillPortrait(int skillID) => (assets?.skillAssets ?? SKILLS.Value).Get(skillID);

    public static Sprite GetPerk(bool on) => assets is { } registry
        ? (on ? registry.iconPerkOn : registry.iconPerkOff)
        : Art.ArtSprites.Of(on ? "iconPerkOn" : "iconPerkOff");

    /// <summary>An inline icon (0 cash, 1 tickets, 2 gems, 3 TV, 9–12 the class tokens) as a picture of its own.</summary>
    public static Sprite GetInlineIcon(int index) => Art.ArtSprites.Of(Art.PictureRegistry.InlineIconName(index));
}

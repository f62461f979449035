namespace Vellicrust.Economy.Media;

/// <summary>The recipe portraits `recipe1` … `recipe75`; any other identifier gives `recipeUnknown`.</summary>
public sealed class RecipeAssets() : NumberedPictures("recipe", 75, "recipeUnknown")
{
    public Platform.Sprite recipeUnknown => fallback;
}

using Vellicrust.Platform;

namespace Vellicrust.Art.Recipes;

/// <summary>How one recipe is drawn: its shape, its main and accent colours and its topping.</summary>
public readonly record struct RecipeLook(RecipeForm form, Color main, Color accent, Topping topping);

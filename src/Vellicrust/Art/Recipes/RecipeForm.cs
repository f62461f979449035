/*
 * Names the shapes a recipe can be drawn in, with Unknown used for recipe numbers outside the
 * table of looks.
 */
namespace Vellicrust.Art.Recipes;

/// <summary>The basic shape of a pastry portrait.</summary>
public enum RecipeForm
{
    Pretzel, Cookies, CookieSandwich,
    Baguette, Loaf, Bagel, Boule,
    Jelly,
    Croissant, CoffeeCup, FruitCup, Sandwich, FrenchToast,
    Donut, FilledDonut,
    Cupcake,
    Cone, Popsicle, Sundae, MelonPop, MountainPop,
    Tart, Smoothie, Brownie, Cheesecake, Pie, Gelato, Cake,
    Unknown,
}

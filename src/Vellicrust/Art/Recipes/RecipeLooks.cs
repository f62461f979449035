/*
 * Maps a recipe number to the shape, colours and topping used to draw it. ForRecipe checks the
 * number against COUNT and reads the row at that number minus one, so the order of the table is
 * the numbering of the recipes. The table is built once, when the class is initialised, from the
 * colours declared above it and those in Palette. Lookups afterwards only read it. A number out of
 * range gives a plain Unknown look instead of an exception, so callers need no check of their own.
 */
using Vellicrust.Platform;
using static Vellicrust.Art.Palette;

namespace Vellicrust.Art.Recipes;

/// <summary>
/// The look of every recipe, five to a floor: the floor's family gives the shape, the flavour
/// words of the recipe's name give colours and toppings.
/// </summary>
public static class RecipeLooks
{
    /// <summary>
    /// These colours must stay above LOOKS. Static fields are initialised in the order they are
    /// written, so a colour moved below the table would still hold its default value when the rows
    /// are built, and the recipes using it would silently get the wrong colour.
    /// </summary>
    private static readonly Color OAT = Ink.Hex("D9B27C");
    private static readonly Color WHEAT = Ink.Hex("E8B35E");
    private static readonly Color RYE = Ink.Hex("9C6138");
    /// <summary>
    /// Serves as an accent, for the egg sandwich, and not as a main colour.
    /// </summary>
    private static readonly Color CUSTARD = Ink.Hex("FFD65C");
    private static readonly Color RED_VELVET = Ink.Hex("B3213A");
    private static readonly Color EMERALD = Ink.Hex("2FD27A");
    private static readonly Color ARCTIC = Ink.Hex("A9E8FF");
    private static readonly Color APPLE_GREEN = Ink.Hex("8FE04A");
    private static readonly Color BERRY = Ink.Hex("D0338F");
    /// <summary>
    /// All five brownies share this main colour, so only the accent and the topping tell them
    /// apart. The cheesecakes do the same with CHEESE.
    /// </summary>
    private static readonly Color BROWNIE = Ink.Hex("5A3020");
    private static readonly Color CHEESE = Ink.Hex("FFF0C2");
    private static readonly Color YELLOW_CAKE = Ink.Hex("FFD84D");
    private static readonly Color CARROT = Ink.Hex("C98B4F");

    /// <summary>
    /// Row n holds recipe n + 1, in fifteen blocks of five. Pies fill the thirteenth block, so they
    /// are recipes 61 to 65, and the meringue pie is row 64. Inserting, removing or swapping a row
    /// gives other recipes the wrong look without any error, so change rows in place and add new
    /// ones at the end. Colours are passed as main first and accent second; both have the same
    /// type, so the compiler won't notice if they are swapped. What each colour paints is up to the
    /// method that draws the shape: for a pie the main colour is the filling.
    /// </summary>
    private static readonly RecipeLook[] LOOKS =
    [
        new(RecipeForm.Pretzel, DOUGH, WHITE, Topping.Salt),
        new(RecipeForm.Pretzel, DOUGH, Ink.Hex("4A2340"), Topping.Raisins),
        new(RecipeForm.Pretzel, DOUGH, CHOCOLATE, Topping.ChocoDip),
        new(RecipeForm.Pretzel, DOUGH, ICING, Topping.Icing),
        new(RecipeForm.Pretzel, DOUGH, Ink.Hex("D9534F"), Topping.Bacon),

        new(RecipeForm.Cookies, Ink.Hex("E8B56A"), CHOCOLATE, Topping.ChocoChips),
        new(RecipeForm.Cookies, OAT, Ink.Hex("4A2340"), Topping.Oats),
        new(RecipeForm.Cookies, Ink.Hex("FBE3B8"), WHITE, Topping.Sprinkles),
        new(RecipeForm.CookieSandwich, CHOCOLATE, CREAM, Topping.Cream),
        new(RecipeForm.Cookies, Ink.Hex("E2A45A"), CARAMEL, Topping.Caramel),

        new(RecipeForm.Baguette, WHEAT, CREAM, Topping.None),
        new(RecipeForm.Loaf, WHEAT, Ink.Hex("F5D27A"), Topping.Wheat),
        new(RecipeForm.Loaf, RYE, Ink.Hex("3E2A1A"), Topping.Seeds),
        new(RecipeForm.Bagel, Ink.Hex("D99A52"), CREAM, Topping.Seeds),
        new(RecipeForm.Boule, Ink.Hex("D6A05E"), WHITE, Topping.Flour),

        new(RecipeForm.Jelly, GRAPE, Ink.Hex("6FCB3E"), Topping.Berries),
        new(RecipeForm.Jelly, MINT, RED, Topping.Peppermint),
        new(RecipeForm.Jelly, LEMON, LEMON, Topping.CitrusSlice),
        new(RecipeForm.Jelly, CHERRY, CHERRY, Topping.Cherry),
        new(RecipeForm.Jelly, BUBBLEGUM, WHITE, Topping.Bubbles),

        new(RecipeForm.Croissant, Ink.Hex("EFA84E"), CREAM, Topping.None),
        new(RecipeForm.CoffeeCup, COFFEE, WHITE, Topping.None),
        new(RecipeForm.FruitCup, Ink.Hex("CDEFFF"), STRAWBERRY, Topping.FruitMix),
        new(RecipeForm.Sandwich, BREAD, CUSTARD, Topping.Egg),
        new(RecipeForm.FrenchToast, Ink.Hex("E9A04C"), CARAMEL, Topping.Butter),

        new(RecipeForm.Donut, DOUGH, CHOCOLATE, Topping.Sprinkles),
        new(RecipeForm.FilledDonut, DOUGH, CHERRY, Topping.Flour),
        new(RecipeForm.Donut, DOUGH, STRAWBERRY, Topping.Sprinkles),
        new(RecipeForm.Donut, DOUGH, GRAPE, Topping.Drizzle),
        new(RecipeForm.Donut, DOUGH, PISTACHIO, Topping.Nuts),

        new(RecipeForm.Cupcake, Ink.Hex("F7C873"), ORANGE, Topping.CitrusSlice),
        new(RecipeForm.Cupcake, RED_VELVET, ICING, Topping.Shavings),
        new(RecipeForm.Cupcake, Ink.Hex("F2C98A"), Ink.Hex("8FA6FF"), Topping.Berries),
        new(RecipeForm.Cupcake, Ink.Hex("F2C98A"), EMERALD, Topping.Gem),
        new(RecipeForm.Cupcake, Ink.Hex("F7D08A"), BUBBLEGUM, Topping.Candles),

        new(RecipeForm.Cone, ARCTIC, WHITE, Topping.Sprinkles),
        new(RecipeForm.Popsicle, APPLE_GREEN, RED, Topping.Apple),
        new(RecipeForm.Sundae, BERRY, BLUEBERRY, Topping.Berries),
        new(RecipeForm.MelonPop, WATERMELON, Ink.Hex("3FAE49"), Topping.Seeds),
        new(RecipeForm.MountainPop, Ink.Hex("FF9EC2"), WHITE, Topping.Salt),

        new(RecipeForm.Tart, Ink.Hex("FFE7A0"), Ink.Hex("8A4B22"), Topping.None),
        new(RecipeForm.Tart, CHOCOLATE, MILK_CHOCOLATE, Topping.Shavings),
        new(RecipeForm.Tart, CREAM, STRAWBERRY, Topping.FruitMix),
        new(RecipeForm.Tart, ORANGE, ORANGE, Topping.CitrusSlice),
        new(RecipeForm.Tart, CARAMEL, Ink.Hex("8A4B22"), Topping.Nuts),

        new(RecipeForm.Smoothie, MANGO, MANGO, Topping.CitrusSlice),
        new(RecipeForm.Smoothie, Ink.Hex("CDEB7A"), RED, Topping.Apple),
        new(RecipeForm.Smoothie, CHERRY, CHERRY, Topping.Cherry),
        new(RecipeForm.Smoothie, MINT, GREEN, Topping.Leaves),
        new(RecipeForm.Smoothie, BLUEBERRY, BLUEBERRY, Topping.Berries),

        new(RecipeForm.Brownie, BROWNIE, CHOCOLATE, Topping.Nuts),
        new(RecipeForm.Brownie, BROWNIE, CHOCOLATE, Topping.Fudge),
        new(RecipeForm.Brownie, BROWNIE, ICING, Topping.CrissCross),
        new(RecipeForm.Brownie, BROWNIE, ICING, Topping.Stripes),
        new(RecipeForm.Brownie, BROWNIE, CREAM, Topping.Marble),

        new(RecipeForm.Cheesecake, CHEESE, LIME, Topping.CitrusSlice),
        new(RecipeForm.Cheesecake, CHEESE, BANANA, Topping.Banana),
        new(RecipeForm.Cheesecake, CHEESE, KIWI, Topping.Kiwi),
        new(RecipeForm.Cheesecake, CHEESE, CHERRY, Topping.Cherry),
        new(RecipeForm.Cheesecake, CHEESE, BLACKBERRY, Topping.Berries),

        new(RecipeForm.Pie, PUMPKIN, CREAM, Topping.Cream),
        new(RecipeForm.Pie, Ink.Hex("F4D58A"), RED, Topping.Apple),
        new(RecipeForm.Pie, GRAPE, DOUGH, Topping.Crumble),
        new(RecipeForm.Pie, CHERRY, DOUGH, Topping.Lattice),
        new(RecipeForm.Pie, MANGO, DOUGH, Topping.Meringue),

        new(RecipeForm.Gelato, BLUEBERRY.Lighter(0.25f), BLUEBERRY, Topping.Berries),
        new(RecipeForm.Gelato, Ink.Hex("B07A52"), COFFEE.Darker(0.3f), Topping.Beans),
        new(RecipeForm.Gelato, LEMON, LEMON, Topping.CitrusSlice),
        new(RecipeForm.Gelato, STRAWBERRY.Lighter(0.2f), STRAWBERRY, Topping.Berries),
        new(RecipeForm.Gelato, MATCHA, GREEN, Topping.Leaves),

        new(RecipeForm.Cake, YELLOW_CAKE, WHITE, Topping.Sprinkles),
        new(RecipeForm.Cake, SKY, WHITE, Topping.Clouds),
        new(RecipeForm.Cake, CARROT, Ink.Hex("5DBB4A"), Topping.Leaves),
        new(RecipeForm.Cake, Ink.Hex("FF9AC8"), WHITE, Topping.Candles),
        new(RecipeForm.Cake, CHOCOLATE, MILK_CHOCOLATE, Topping.Cherry),
    ];

    /// <summary>
    /// Must equal the number of rows in LOOKS, which nothing checks. If it is larger, the highest
    /// numbers pass the range test and then fail with an index error; if it is smaller, the last
    /// rows can't be reached and those recipes get the Unknown look. With 75, number 1 reads row 0
    /// and 75 reads row 74, while 0, 76 and negative numbers fall through to Unknown.
    /// </summary>
    public const int COUNT = 75;

    /// <summary>The look of a recipe 1 to 75; the mystery look for any other identifier.</summary>
    public static RecipeLook ForRecipe(int recipeID) =>
        recipeID is >= 1 and <= COUNT ? LOOKS[recipeID - 1] : new RecipeLook(RecipeForm.Unknown, Ink.Hex("B9A48F"), WHITE, Topping.None);
}

/*
 * Paints one recipe's picture by looking up its RecipeLook and handing the canvas and that look to
 * the one drawing method that matches the look's form. Paint lays a soft ground shadow first, then
 * its switch passes control to BakedForms, SweetForms, CafeForms, BrownieForms or PieForms. The
 * class keeps nothing but the identifier, so the look is fetched again on each Paint.
 */
namespace Vellicrust.Art.Recipes;

/// <summary>The portrait of one recipe, 200 units square; any identifier outside 1–75 is the mystery dish.</summary>
public sealed class RecipePortrait(int recipeID) : Painter
{
    /// <summary>
    /// The ground shadow and the shapes in SweetForms use absolute coordinates with 100 as the
    /// middle, so changing this value alone would leave them unscaled and off centre.
    /// </summary>
    public const float SIZE = 200;

    public override float Width => SIZE;
    public override float Height => SIZE;

    public int RecipeID => recipeID;

    public override void Paint(ICanvas canvas)
    {
        var look = RecipeLooks.ForRecipe(recipeID);
        // Painted before the switch so that the food covers it. The ellipse spans x 26 to 174 and
        // y 156 to 180, around the height of 158 to 160 where SweetForms sets its plates.
        canvas.Shadow(Figure.Ellipse(100, 168, 74, 12), Palette.SHADOW.WithAlpha(0.25f), 10, System.Numerics.Vector2.Zero);
        switch (look.form)
        {
            case RecipeForm.Pretzel: BakedForms.Pretzel(canvas, look); break;
            case RecipeForm.Cookies: BakedForms.Cookies(canvas, look); break;
            case RecipeForm.CookieSandwich: BakedForms.CookieSandwich(canvas, look); break;
            case RecipeForm.Baguette: BakedForms.Baguette(canvas, look); break;
            case RecipeForm.Loaf: BakedForms.Loaf(canvas, look); break;
            case RecipeForm.Bagel: BakedForms.Bagel(canvas, look); break;
            case RecipeForm.Boule: BakedForms.Boule(canvas, look); break;
            case RecipeForm.Jelly: SweetForms.Jelly(canvas, look); break;
            case RecipeForm.Croissant: SweetForms.Croissant(canvas, look); break;
            case RecipeForm.CoffeeCup: CafeForms.CoffeeCup(canvas, look); break;
            case RecipeForm.FruitCup: CafeForms.FruitCup(canvas, look); break;
            case RecipeForm.Sandwich: CafeForms.Sandwich(canvas, look); break;
            case RecipeForm.FrenchToast: CafeForms.FrenchToast(canvas, look); break;
            case RecipeForm.Donut: SweetForms.Donut(canvas, look); break;
            case RecipeForm.FilledDonut: SweetForms.FilledDonut(canvas, look); break;
            case RecipeForm.Cupcake: SweetForms.Cupcake(canvas, look); break;
            case RecipeForm.Cone: CafeForms.Cone(canvas, look); break;
            case RecipeForm.Popsicle: CafeForms.Popsicle(canvas, look); break;
            case RecipeForm.Sundae: CafeForms.Sundae(canvas, look); break;
            case RecipeForm.MelonPop: CafeForms.MelonPop(canvas, look); break;
            case RecipeForm.MountainPop: CafeForms.MountainPop(canvas, look); break;
            case RecipeForm.Tart: SweetForms.Tart(canvas, look); break;
            case RecipeForm.Smoothie: CafeForms.Smoothie(canvas, look); break;
            case RecipeForm.Brownie: BrownieForms.Brownie(canvas, look); break;
            case RecipeForm.Cheesecake: SweetForms.Cheesecake(canvas, look); break;
            case RecipeForm.Pie: PieForms.Pie(canvas, look); break;
            case RecipeForm.Gelato: CafeForms.Gelato(canvas, look); break;
            case RecipeForm.Cake: SweetForms.Cake(canvas, look); break;
            // A form without a case above ends here, so a new RecipeForm is drawn as the unknown
            // dish until it gets its own case.
            default: CafeForms.Unknown(canvas, look); break;
        }
    }
}

using System.Numerics;
using Vellicrust.Art.Recipes;

namespace Vellicrust.Art.AppIcons;

/// <summary>
/// The game's own icon, 256 units square: a strawberry-glazed donut with sprinkles on a rounded tile
/// of the buttons' blue, with the medal gold as its rim.
/// </summary>
public sealed class AppIcon : Painter
{
    public const float SIZE = 256;

    private static readonly RecipeLook DONUT = new(RecipeForm.Donut, Palette.DOUGH, Palette.STRAWBERRY, Topping.Sprinkles);

    public override float Width => SIZE;
    public override float Height => SIZE;

    public override void Paint(ICanvas canvas)
    {
        var tile = Figure.RoundRect(8, 8, 240, 240, 54);
        var glow = new GradientStops((0f, Palette.SKY.Lighter(0.2f)), (0.55f, Palette.BLUE), (1f, Palette.NAVY));
        canvas.Fill(tile, new RadialGradientBrush(new Vector2(92, 70), 240, glow));
        canvas.Stroke(Figure.RoundRect(17, 17, 222, 222, 46), Palette.GOLD, 8);
        canvas.Stroke(tile, Palette.OUTLINE, 9);
        canvas.Save();
        canvas.Clip(tile);
        // The portrait's 200-unit box, scaled so the donut fills the tile inside its rim.
        canvas.Translate(0, -4);
        canvas.Scale(1.28f, 1.28f);
        SweetForms.Donut(canvas, DONUT);
        canvas.Restore();
    }
}

/*
 * Paints a fixed roof picture from back to front, with the chimney behind the roof, the tiles
 * clipped to it, and the eaves and sign laid over it last.
 */
using static Vellicrust.Art.Toon;

namespace Vellicrust.Art.Scenes;

/// <summary>The tower's roof, 1000 × 480 units: tiles, a chimney with a puff and a big cupcake sign.</summary>
public sealed class RoofScene : Painter
{
    public override float Width => 1000;
    public override float Height => 480;

    public override void Paint(ICanvas c)
    {
        Shape(c, Figure.RoundRect(640, 90, 90, 200, 10), Ink.Hex("B8553A"), 8);
        Shape(c, Figure.RoundRect(624, 76, 122, 34, 10), Ink.Hex("8A3A2A"), 8, shadow: false);
        Landscape.Cloud(c, 700, 50, 70);
        var roof = new Figure().MoveTo(0, 470).LineTo(120, 230).QuadTo(500, 150, 880, 230).LineTo(1000, 470).Close();
        Shape(c, roof, Ink.Hex("E8604A"), 8);
        c.Save();
        // Rows are 44 apart and their starts alternate by 40, half the tile spacing: y 250 starts
        // at about x 67, y 294 at about 27.
        c.Clip(roof);
        for (float y = 250; y < 480; y += 44)
            for (float x = (y / 44 % 2) * 40; x < 1000; x += 80)
                c.Stroke(new Figure().Arc(x, y, 40, 26, 0, MathF.PI), Ink.Hex("B8402E"), 5);
        c.Restore();
        c.Stroke(roof, Palette.OUTLINE, 8);
        Shape(c, Figure.RoundRect(-4, 440, 1008, 40, 12), Ink.Hex("F4E4D0"), 8, shadow: false);
        // The sign: a giant cupcake on posts.
        c.Stroke(Figure.Line(420, 250, 420, 170), Palette.OUTLINE, 16);
        c.Stroke(Figure.Line(580, 250, 580, 170), Palette.OUTLINE, 16);
        c.Save();
        // Scales first, then moves, so (100, 100) lands on (500, 90), midway between the posts.
        c.Transform(System.Numerics.Matrix3x2.CreateScale(1.3f) * System.Numerics.Matrix3x2.CreateTranslation(370, -40));
        new Recipes.RecipePortrait(35).Paint(c);
        c.Restore();
    }
}

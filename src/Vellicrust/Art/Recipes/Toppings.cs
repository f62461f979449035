/*
 * Decorates a pastry's surface according to the topping in its RecipeLook. OnSurface takes the
 * surface's bounding box and either scatters many small pieces through Garnish.Scatter or sets a
 * few pieces around the box's centre. Four icing patterns go on to Pattern, which clips to the
 * surface, and the mint sweet goes to Peppermint. Callers paint the pastry first, because these
 * pieces are laid over what is already on the canvas.
 */
using Vellicrust.Platform;

namespace Vellicrust.Art.Recipes;

/// <summary>Lays a recipe's topping over the top surface of its pastry.</summary>
public static class Toppings
{
    /// <summary>
    /// The seed is used only by the scattered toppings; the callers in SweetForms pass a constant,
    /// so the same recipe asks for the same scatter on each paint. A topping with no case, such as
    /// None, draws nothing.
    /// </summary>
    public static void OnSurface(ICanvas c, RecipeLook look, Figure surface, int seed)
    {
        var (x, y, w, h) = surface.Bounds();
        // Placed pieces are measured from the box and not from the figure itself, so on a slanted
        // or hollow surface this point need not lie on the pastry.
        float cx = x + w / 2, cy = y + h / 2;
        var accent = look.accent;
        switch (look.topping)
        {
            case Topping.Sprinkles:
                // The index runs through the first six colours in turn, so the palette must hold
                // at least six.
                Garnish.Scatter(c, surface, 18, seed, (px, py, i, d) => Garnish.Sprinkle(c, px, py, 4.5f, d.Range(0, 3.1f), Palette.SPRINKLES[i % 6]));
                break;
            case Topping.Drizzle:
                Garnish.Drizzle(c, surface, accent.Lighter(0.5f), 5, 6);
                break;
            case Topping.Caramel:
                Garnish.Drizzle(c, surface, Palette.CARAMEL, 6, 5);
                break;
            case Topping.Nuts:
                Garnish.Scatter(c, surface, 7, seed, (px, py, i, d) => Garnish.Nut(c, px, py, 8, d.Range(-0.6f, 0.6f), accent.Darker(0.15f)));
                break;
            case Topping.Berries:
                Garnish.Scatter(c, surface, 6, seed, (px, py, i, d) => Garnish.Berry(c, px, py, 7.5f, accent), 0.2f);
                break;
            case Topping.CitrusSlice:
                // Limits the radius by twice the height as well as by the width, so slices stay
                // small on a flat surface. One 60 wide and 16 high gives 32, hence radii of about
                // 5.8 and 4.8.
                Garnish.CitrusSlice(c, cx - w * 0.15f, cy - 2, MathF.Min(w, h * 2) * 0.18f, accent);
                Garnish.CitrusSlice(c, cx + w * 0.18f, cy + 2, MathF.Min(w, h * 2) * 0.15f, accent);
                break;
            case Topping.Cherry:
                Garnish.Cherry(c, cx, cy - 2, 11);
                break;
            case Topping.Gem:
                Garnish.Gem(c, cx, cy - 6, 13, accent.Lighter(0.1f));
                break;
            case Topping.Candles:
                Garnish.Candle(c, cx - 14, cy + 4, 26, Palette.BLUE);
                Garnish.Candle(c, cx + 12, cy + 2, 30, Palette.LEMON);
                break;
            case Topping.Leaves:
                Garnish.Leaf(c, cx, cy, cx - 22, cy - 14, 8, accent);
                Garnish.Leaf(c, cx, cy, cx + 20, cy - 16, 8, accent.Darker(0.1f));
                Garnish.Berry(c, cx, cy - 2, 6.5f, Palette.STRAWBERRY);
                break;
            case Topping.Beans:
                Garnish.CoffeeBean(c, cx - 12, cy, 8, 0.5f);
                Garnish.CoffeeBean(c, cx + 10, cy - 4, 8, -0.4f);
                break;
            case Topping.Clouds:
                Garnish.Cloud(c, cx - w * 0.18f, cy, 18);
                Garnish.Cloud(c, cx + w * 0.2f, cy - 4, 14);
                break;
            case Topping.Shavings:
                Garnish.Scatter(c, surface, 10, seed, (px, py, i, d) =>
                {
                    var curl = new Figure().MoveTo(px - 5, py).QuadTo(px, py - 5, px + 5, py + 1);
                    // The 5-unit dark stroke under the 3-unit accent stroke leaves an edge of one
                    // unit on either side of the curl.
                    c.Stroke(curl, Palette.OUTLINE, 5);
                    c.Stroke(curl, accent, 3);
                });
                break;
            case Topping.FruitMix:
                // Offsets across the surface grow with its width, but the fruit keep fixed sizes:
                // at a width of 60 the two berries sit 13.2 units either side of the centre.
                Garnish.Berry(c, cx - w * 0.22f, cy, 8, Palette.STRAWBERRY);
                Garnish.KiwiSlice(c, cx, cy - 2, 11);
                Garnish.Berry(c, cx + w * 0.22f, cy + 1, 7, Palette.BLUEBERRY);
                Garnish.CitrusSlice(c, cx + w * 0.08f, cy + h * 0.25f, 7, Palette.ORANGE);
                break;
            case Topping.Banana:
                Garnish.BananaSlice(c, cx - 14, cy, 10);
                Garnish.BananaSlice(c, cx + 10, cy - 3, 10);
                break;
            case Topping.Kiwi:
                Garnish.KiwiSlice(c, cx - 10, cy, 12);
                Garnish.KiwiSlice(c, cx + 14, cy - 2, 10);
                break;
            case Topping.Apple:
                Garnish.AppleSlice(c, cx, cy - 4, 14, Palette.RED);
                break;
            case Topping.Cream:
                Garnish.Dollop(c, cx, cy + 2, 18, Palette.CREAM);
                break;
            case Topping.Fudge:
            case Topping.Marble:
            case Topping.Stripes:
            case Topping.CrissCross:
                // These cover the whole surface, so they need its figure for clipping and not just
                // the centre.
                Pattern(c, surface, look.topping, accent);
                break;
            case Topping.Salt:
                Garnish.Scatter(c, surface, 14, seed, (px, py, i, d) => Garnish.Salt(c, px, py, 4.5f, d.Range(0, 1.5f)));
                break;
            case Topping.Seeds:
                Garnish.Scatter(c, surface, 14, seed, (px, py, i, d) => Garnish.Seed(c, px, py, 3f, d.Range(0, 3), accent));
                break;
            case Topping.Peppermint:
                Peppermint(c, cx, cy - 4, 12);
                break;
            case Topping.Bubbles:
                Garnish.Bubble(c, cx - 10, cy - 6, 8);
                Garnish.Bubble(c, cx + 10, cy - 12, 5);
                break;
            case Topping.Flour:
                Garnish.Scatter(c, surface, 26, seed, (px, py, i, d) => c.Fill(Figure.Circle(px, py, d.Range(1.2f, 2.6f)), Color.white.WithAlpha(0.85f)), 0.05f);
                break;
        }
    }

    public static void Peppermint(ICanvas c, float x, float y, float r)
    {
        Toon.Flat(c, Figure.Circle(x, y, r), Color.white, 2f);
        // Steps by two through six equal sectors, so the red wedges start at 0, 120 and 240
        // degrees and each spans 60, with white between them. Their radius is one less than the
        // disc's, and the outline is stroked again to lie over their ends.
        for (int i = 0; i < 6; i += 2)
            c.Fill(new Figure().MoveTo(x, y).Arc(x, y, r - 1, r - 1, MathF.Tau * i / 6, MathF.Tau / 6).Close(), Palette.RED);
        c.Stroke(Figure.Circle(x, y, r), Palette.OUTLINE, 2f);
    }

    /// <summary>Icing patterns drawn across a surface: fudge drips, marbling, stripes and a lattice.</summary>
    public static void Pattern(ICanvas c, Figure surface, Topping kind, Color accent)
    {
        var (x, y, w, h) = surface.Bounds();
        c.Save();
        // Lets the patterns overrun the surface's edge freely; the Restore at the end must be
        // reached on each path, or later drawing would stay clipped.
        c.Clip(surface);
        switch (kind)
        {
            case Topping.Fudge:
                c.Fill(Shapes.Wavy(x + w / 2, y + h / 2, w * 0.44f, h * 0.42f, 0.06f, 7), accent.Darker(0.35f));
                c.Fill(Figure.Ellipse(x + w * 0.38f, y + h * 0.38f, w * 0.14f, h * 0.08f), Color.white.WithAlpha(0.35f));
                break;
            case Topping.Marble:
                for (int i = 0; i < 3; i++)
                {
                    // Puts the three swirls at a quarter, a half and three quarters of the height.
                    // Each bends up and then down by way of control points a quarter of the height
                    // off its line.
                    float oy = y + h * (0.25f + i * 0.25f);
                    var swirl = new Figure().MoveTo(x, oy).CubicTo(x + w * 0.3f, oy - h * 0.25f, x + w * 0.6f, oy + h * 0.25f, x + w, oy - h * 0.05f);
                    c.Stroke(swirl, accent, 5f);
                }
                break;
            case Topping.Stripes:
                // Each stripe rises by the full height while moving as far to the right, so
                // starting one height left of the box makes the first one end at the top left
                // corner. With a width of 60 and a height of 16, stripes start at -16, 2, 20, 38
                // and 56 from the left edge.
                for (float sx = x - h; sx < x + w; sx += 18)
                    c.Stroke(Figure.Line(sx, y + h, sx + h, y), accent, 6f);
                break;
            case Topping.CrissCross:
                for (float sx = x - h; sx < x + w + h; sx += 20)
                {
                    // Both diagonals span the same stretch of x, so each pair crosses halfway up
                    // the surface.
                    c.Stroke(Figure.Line(sx, y + h, sx + h, y), accent, 4f);
                    c.Stroke(Figure.Line(sx, y, sx + h, y + h), accent, 4f);
                }
                break;
        }
        c.Restore();
    }
}

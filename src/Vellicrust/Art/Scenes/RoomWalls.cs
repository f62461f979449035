/*
 * Paints the shell of a room in fixed coordinates: a wall from y = 0 to FLOOR_Y, a floor from
 * there to H, and trim along the top. Call a wall painter first, then Wainscot if wanted, then a
 * floor, because the floor painters end with Skirting, which covers the foot of the wall, and some
 * patterns run past the floor line. Awning, Bunting, Beam and Valance go over the finished wall.
 * Patterns also run beyond the right edge so that no gap is left there. The painters keep no state
 * between calls.
 */
using System.Numerics;
using Vellicrust.Platform;
using static Vellicrust.Art.Toon;

namespace Vellicrust.Art.Scenes;

/// <summary>
/// The shell of a shop floor, 1000 × 760 units with the floor line at 600: wallpapers, floorings,
/// skirting and the trim along the ceiling.
/// </summary>
public static class RoomWalls
{
    public const float W = 1000, H = 760, FLOOR_Y = 600;

    /// <summary>
    /// Shared by the wall painters. Path calls such as LineTo extend the figure they are called on,
    /// so use this one for filling and never add to it.
    /// </summary>
    private static readonly Figure WALL = Figure.Rect(0, 0, W, FLOOR_Y);

    public static void Plain(ICanvas c, Color wall) =>
        c.Fill(WALL, LinearGradientBrush.Vertical(0, FLOOR_Y, wall.Lighter(0.12f), wall.Darker(0.06f)));

    public static void Stripes(ICanvas c, Color wall, Color stripe, float width)
    {
        Plain(c, wall);
        // Stripes alternate with bare wall of the same width, so width must be above zero for the
        // loop to advance. At 50 the stripes start at 0, 100 and so on up to 900.
        for (float x = 0; x < W; x += width * 2) c.Fill(Figure.Rect(x, 0, width, FLOOR_Y), stripe);
    }

    public static void Dots(ICanvas c, Color wall, Color dot, float step, float r)
    {
        Plain(c, wall);
        for (float y = step / 2, row = 0; y < FLOOR_Y; y += step, row++)
            for (float x = row % 2 * step / 2; x < W + step; x += step) c.Fill(Figure.Circle(x, y, r), dot);
    }

    public static void Bricks(ICanvas c, Color brick, Color mortar)
    {
        // The mortar is painted over the whole wall and shows through the 6 unit gaps left between
        // bricks.
        c.Fill(WALL, mortar);
        const float bw = 90, bh = 40;
        var dice = new Dice(7);
        for (float y = 0, row = 0; y < FLOOR_Y; y += bh, row++)
            for (float x = row % 2 == 0 ? 0 : -bw / 2; x < W; x += bw)
                c.Fill(Figure.RoundRect(x + 3, y + 3, bw - 6, bh - 6, 5), brick.Darker(dice.Range(0, 0.12f)));
    }

    public static void Planks(ICanvas c, Color wood)
    {
        Plain(c, wood);
        var dice = new Dice(11);
        for (float x = 0; x < W; x += 70)
        {
            // The dice are read in a fixed order for each plank: shade, knot x, knot y. Adding or
            // moving a read changes the planks that follow.
            c.Fill(Figure.Rect(x, 0, 70, FLOOR_Y), wood.Darker(dice.Range(0, 0.1f)));
            c.Stroke(Figure.Line(x, 0, x, FLOOR_Y), wood.Darker(0.35f), 4);
            // An offset of 20 to 50 keeps the knot, 6 to either side, within its 70 unit plank.
            c.Fill(Figure.Ellipse(x + dice.Range(20, 50), dice.Range(80, 520), 6, 10), wood.Darker(0.3f));
        }
    }

    /// <summary>Small square tiles laid in offset rows, as in a café or a diner.</summary>
    public static void Tiles(ICanvas c, Color tile, Color grout, float w, float h)
    {
        c.Fill(WALL, grout);
        for (float y = 0, row = 0; y < FLOOR_Y; y += h, row++)
            for (float x = row % 2 == 0 ? 0 : -w / 2; x < W; x += w)
                c.Fill(Figure.RoundRect(x + 2, y + 2, w - 4, h - 4, 4), tile);
    }

    public static void Diamonds(ICanvas c, Color wall, Color diamond, float size)
    {
        Plain(c, wall);
        // Centres run past FLOOR_Y to keep the pattern whole at the foot of the wall. With size =
        // 80 the last row is centred at 640, wholly on the floor area, so the floor has to be
        // painted afterwards.
        for (float y = 0, row = 0; y < FLOOR_Y + size; y += size, row++)
            for (float x = row % 2 * size / 2; x < W + size; x += size)
                c.Fill(Figure.Polygon(new(x, y - size / 2), new(x + size / 4, y), new(x, y + size / 2), new(x - size / 4, y)), diamond);
    }

    public static void Waves(ICanvas c, Color wall, Color wave, float step)
    {
        Plain(c, wall);
        for (float y = step / 2; y < FLOOR_Y; y += step)
        {
            var f = new Figure().MoveTo(0, y);
            // One wave is 80 long, made of a crest and a trough. A curve reaches half the height
            // of its control point, so the 14 here gives a swing of 7.
            for (float x = 0; x < W; x += 80) f.QuadTo(x + 20, y - 14, x + 40, y).QuadTo(x + 60, y + 14, x + 80, y);
            c.Stroke(f, wave, 8);
        }
    }

    public static void Gingham(ICanvas c, Color wall, Color band, float step)
    {
        Plain(c, wall);
        var tint = band.WithAlpha(0.45f);
        for (float x = 0; x < W; x += step * 2) c.Fill(Figure.Rect(x, 0, step, FLOOR_Y), tint);
        // The two sets of translucent bands overlap, and the crossings turn darker by themselves:
        // 0.45 laid over 0.45 covers about 0.70.
        for (float y = 0; y < FLOOR_Y; y += step * 2) c.Fill(Figure.Rect(0, y, W, step), tint);
    }

    /// <summary>Little sprinkles scattered over a plain wall.</summary>
    public static void Sprinkled(ICanvas c, Color wall, int seed)
    {
        Plain(c, wall);
        var dice = new Dice(seed);
        for (int i = 0; i < 90; i++)
        {
            // Half a turn is enough for the angle, since a sprinkle looks the same turned by PI.
            float x = dice.Range(0, W), y = dice.Range(0, FLOOR_Y), a = dice.Range(0, MathF.PI);
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 9;
            c.Stroke(Figure.Line(x - d.X, y - d.Y, x + d.X, y + d.Y), Palette.SPRINKLES[i % Palette.SPRINKLES.Count].WithAlpha(0.7f), 6);
        }
    }

    /// <summary>Tall panels along the lower wall, under a rail.</summary>
    public static void Wainscot(ICanvas c, Color panel, float top)
    {
        c.Fill(Figure.Rect(0, top, W, FLOOR_Y - top), panel);
        // Panels are 96 wide with gaps of 24, the last from 860 to 956. They end 24 above the
        // floor line, behind the 28 unit skirting added by a floor painter. A top below 552 leaves
        // them some height.
        for (float x = 20; x < W - 40; x += 120)
            c.Stroke(Figure.RoundRect(x, top + 24, 96, FLOOR_Y - top - 48, 8), panel.Darker(0.2f), 5);
        Shape(c, Figure.RoundRect(-10, top - 10, W + 20, 20, 6), panel.Lighter(0.3f), 5, shadow: true, highlight: false);
    }

    public static void WoodFloor(ICanvas c, Color wood)
    {
        c.Fill(Figure.Rect(0, FLOOR_Y, W, H - FLOOR_Y), LinearGradientBrush.Vertical(FLOOR_Y, H, wood, wood.Darker(0.25f)));
        // Seams lean 40 to the left on the way down, so the loop goes past W to include the one
        // that starts at the right edge and ends at 960.
        for (float x = 0; x < W + 60; x += 125) c.Stroke(Figure.Line(x, FLOOR_Y, x - 40, H), wood.Darker(0.4f), 4);
        Skirting(c, wood.Darker(0.3f));
    }

    public static void CheckerFloor(ICanvas c, Color a, Color b)
    {
        c.Fill(Figure.Rect(0, FLOOR_Y, W, H - FLOOR_Y), a);
        const float s = 50;
        for (float y = FLOOR_Y, row = 0; y < H; y += s, row++)
            for (float x = row % 2 * s; x < W; x += s * 2) c.Fill(Figure.Rect(x, y, s, s), b);
        // A shade laid over the finished checks is darkest at the wall and gone at the front edge.
        c.Fill(Figure.Rect(0, FLOOR_Y, W, H - FLOOR_Y), LinearGradientBrush.Vertical(FLOOR_Y, H, Color.black.WithAlpha(0.12f), Color.black.WithAlpha(0f)));
        Skirting(c, b.Darker(0.35f));
    }

    public static void TileFloor(ICanvas c, Color tile)
    {
        c.Fill(Figure.Rect(0, FLOOR_Y, W, H - FLOOR_Y), LinearGradientBrush.Vertical(FLOOR_Y, H, tile, tile.Darker(0.18f)));
        for (float y = FLOOR_Y + 40; y < H; y += 55) c.Stroke(Figure.Line(0, y, W, y), tile.Darker(0.3f), 3);
        for (float x = 0; x < W + 120; x += 100) c.Stroke(Figure.Line(x, FLOOR_Y, x - 60, H), tile.Darker(0.3f), 3);
        Skirting(c, tile.Darker(0.4f));
    }

    /// <summary>
    /// The floor painters call this last, so that the outline, 4 units to either side of FLOOR_Y,
    /// covers the join of wall and floor.
    /// </summary>
    private static void Skirting(ICanvas c, Color color)
    {
        c.Fill(Figure.Rect(0, FLOOR_Y - 28, W, 28), color);
        c.Stroke(Figure.Line(0, FLOOR_Y, W, FLOOR_Y), Palette.OUTLINE, 8);
    }

    /// <summary>A scalloped awning in two alternating colours across the ceiling.</summary>
    public static void Awning(ICanvas c, Color stripe, Color other, float stripeWidth = 100)
    {
        var awning = new Figure().MoveTo(0, 0).LineTo(W, 0).LineTo(W, 60);
        // Choose a stripe width that divides W evenly. At 100 there are 10 scallops, while 300
        // gives 3 that cover just 900 units.
        int n = (int)(W / stripeWidth);
        // The outline stands at the right end after the last line, so the scallops go from right
        // to left. Each arc dips 26, to y = 86.
        for (int i = n - 1; i >= 0; i--) awning.Arc(i * stripeWidth + stripeWidth / 2, 60, stripeWidth / 2, 26, 0, MathF.PI);
        awning.Close();
        c.Shadow(awning, Palette.SHADOW, 16, new Vector2(0, 8));
        c.Fill(awning, other);
        c.Save();
        c.Clip(awning);
        // Stripes are cut to the scalloped edge by the clip, so their height of 100 need only
        // exceed 86. The clip ends before the outline is drawn, or its outer half would be lost.
        for (int i = 0; i < n; i += 2) c.Fill(Figure.Rect(i * stripeWidth, 0, stripeWidth, 100), stripe);
        c.Fill(Figure.Rect(0, 0, W, 20), Color.black.WithAlpha(0.12f));
        c.Restore();
        c.Stroke(awning, Palette.OUTLINE, 8);
    }

    /// <summary>A string of triangular pennants sagging between the corners.</summary>
    public static void Bunting(ICanvas c, float y, IReadOnlyList<Color> colors)
    {
        const int flags = 12;
        // Doubling t and keeping the fraction gives two sags of 40, pinned at both ends and in the
        // middle: t = 0.25 is at y + 40, t = 0.5 back at y.
        Vector2 At(float t) => new(t * W, y + 40 * MathF.Sin(MathF.PI * (t * 2 % 1)));
        var line = new Figure().MoveTo(0, y);
        for (int i = 1; i <= 40; i++) { var p = At(i / 40f); line.LineTo(p.X, p.Y); }
        c.Stroke(line, Palette.OUTLINE, 4);
        for (int i = 0; i < flags; i++)
        {
            // A flag takes the middle 70% of its twelfth of the string. Flag 5 ends at t = 0.4875
            // and flag 6 starts at 0.5125, so none straddles the middle pin.
            var a = At((i + 0.15f) / flags);
            var b = At((i + 0.85f) / flags);
            var tip = (a + b) / 2 + new Vector2(0, 54);
            Flat(c, Figure.Polygon(a, b, tip), colors[i % colors.Count], 4);
        }
    }

    /// <summary>A wooden beam along the ceiling with brackets.</summary>
    public static void Beam(ICanvas c, Color wood)
    {
        Shape(c, Figure.Rect(-10, 0, W + 20, 56), wood, 8, highlight: false);
        for (float x = 60; x < W; x += 220)
            Flat(c, Figure.Polygon(new(x, 56), new(x + 40, 56), new(x, 96)), wood.Darker(0.2f), 5);
    }

    /// <summary>A gathered fabric valance with a fringe of round tassels.</summary>
    public static void Valance(ICanvas c, Color cloth)
    {
        var f = new Figure().MoveTo(0, 0).LineTo(W, 0).LineTo(W, 50);
        // Twenty scallops of 50 add up to W, drawn from right to left since the outline has just
        // reached the right end. They dip halfway to the control point, to y = 65.
        for (int i = 19; i >= 0; i--) f.QuadTo(i * 50 + 25, 80, i * 50, 50);
        f.Close();
        Shape(c, f, cloth, 7, highlight: false);
        // Tassels sit on the joins of the scallops, both ends included, and are drawn last to
        // cover the points there.
        for (int i = 0; i <= 20; i++) Flat(c, Figure.Circle(i * 50, 56, 9), Palette.GOLD, 4);
    }
}

/*
 * Supplies skies, ground, water, plants and buildings that a scene layers from back to front. A
 * sky fills the whole frame and would hide earlier work, so it has to come first, followed by
 * distant ground and then the things standing on it. The day, dusk and night skies all go through
 * Sky, and Skyline places its blocks through Building. Ground shapes run 10 units past the frame
 * so that their side and bottom outlines stay out of sight. Scattered details draw from a seeded
 * Dice, so adding or reordering draws changes the resulting picture.
 */
using System.Numerics;
using Vellicrust.Platform;
using static Vellicrust.Art.Toon;

namespace Vellicrust.Art.Scenes;

/// <summary>The pieces destination scenes are built from, in a 320 × 200 frame.</summary>
public static class Landscape
{
    public const float W = 320, H = 200;
    private const float LINE = 4f;

    /// <summary>
    /// The gradient spans the top 150 of the 200 units, so the bottom colour is reached above the
    /// lower edge, where ground usually covers it.
    /// </summary>
    public static void Sky(ICanvas c, Color top, Color bottom) =>
        c.Fill(Figure.Rect(0, 0, W, H), LinearGradientBrush.Vertical(0, H * 0.75f, top, bottom));

    public static void DaySky(ICanvas c) => Sky(c, Ink.Hex("4FB6FF"), Ink.Hex("CFF1FF"));

    public static void DuskSky(ICanvas c) => Sky(c, Ink.Hex("6A4BC9"), Ink.Hex("FFB37A"));

    public static void NightSky(ICanvas c)
    {
        Sky(c, Ink.Hex("101A44"), Ink.Hex("3B3F8F"));
        var dice = new Dice(9);
        // Each star takes four draws in the order x, y, radius and opacity. Stars stay in the top
        // 120 units, and the fixed seed keeps them in place between paints.
        for (int i = 0; i < 26; i++) c.Fill(Figure.Circle(dice.Range(0, W), dice.Range(0, H * 0.6f), dice.Range(0.8f, 2f)), Color.white.WithAlpha(dice.Range(0.5f, 1f)));
    }

    public static void Sun(ICanvas c, float x, float y, float r)
    {
        // The glow fades to nothing at exactly the radius of its circle, so it has no visible rim.
        // Change both 1.8 factors together.
        c.Fill(Figure.Circle(x, y, r * 1.8f), new RadialGradientBrush(new(x, y), r * 1.8f, Palette.LEMON.WithAlpha(0.6f), Palette.LEMON.WithAlpha(0)));
        Shape(c, Figure.Circle(x, y, r), Ink.Hex("FFE45C"), LINE, shadow: false);
    }

    public static void Moon(ICanvas c, float x, float y, float r)
    {
        // The first arc sweeps 4.4 radians forward and the second 3.9 back, so the path goes out
        // along one curve and returns along the other.
        var moon = new Figure().Arc(x, y, r, r, -2.2f, 4.4f).Arc(x + r * 0.45f, y - r * 0.2f, r * 0.8f, r * 0.8f, 2.0f, -3.9f).Close();
        Shape(c, moon, Ink.Hex("FFF4B8"), LINE, shadow: false, highlight: false);
    }

    public static void Cloud(ICanvas c, float x, float y, float s)
    {
        // Three half turns go round the left, top and right lobes from bottom to bottom, and Close
        // joins the ends into a nearly flat base.
        var f = new Figure().Arc(x - s * 0.5f, y, s * 0.45f, s * 0.35f, MathF.PI * 0.5f, MathF.PI)
            .Arc(x, y - s * 0.2f, s * 0.55f, s * 0.5f, MathF.PI, MathF.PI)
            .Arc(x + s * 0.55f, y, s * 0.42f, s * 0.33f, MathF.PI * 1.5f, MathF.PI).Close();
        c.Fill(f, Color.white.WithAlpha(0.92f));
    }

    /// <summary>Rolling ground from a height, in a colour, with its top edge outlined.</summary>
    public static void Hills(ICanvas c, float y, float wave, Color color, int seed = 1)
    {
        var dice = new Dice(seed);
        var f = new Figure().MoveTo(-10, H + 10).LineTo(-10, y);
        // The seed decides only the phase; the two sine waves together move the edge at most 1.3
        // times wave away from y.
        float a = dice.Range(0, 6);
        for (int i = 0; i <= 16; i++)
        {
            float x = i * W / 16;
            f.LineTo(x, y + MathF.Sin(a + i * 0.7f) * wave + MathF.Sin(a * 2 + i * 1.9f) * wave * 0.3f);
        }
        f.LineTo(W + 10, H + 10).Close();
        c.Fill(f, color);
        c.Stroke(f, Palette.OUTLINE, LINE);
    }

    public static void Mountains(ICanvas c, float baseY, Color color, bool snow, int seed = 3, int peaks = 3)
    {
        var dice = new Dice(seed);
        for (int i = 0; i < peaks; i++)
        {
            // Peaks are spread evenly and then nudged by up to 20: three of them start from about
            // 53, 160 and 267.
            float cx = W * (i + 0.5f) / peaks + dice.Range(-20, 20), h = dice.Range(70, 110), half = dice.Range(70, 100);
            var m = Figure.Polygon(new(cx - half, baseY), new(cx, baseY - h), new(cx + half, baseY));
            c.Fill(m, color.Darker(i % 2 == 0 ? 0 : 0.12f));
            if (snow)
            {
                c.Save();
                c.Clip(m);
                // The snow is cut wider than the peak and trimmed by the clip, so only its jagged
                // lower edge, at 0.6h to 0.72h, needs shaping. The outline follows because the
                // snow covers part of it.
                c.Fill(Figure.Polygon(new(cx - half, baseY - h * 0.7f - 6), new(cx - half * 0.3f, baseY - h * 0.62f), new(cx, baseY - h * 0.72f),
                    new(cx + half * 0.3f, baseY - h * 0.6f), new(cx + half, baseY - h * 0.7f - 6), new(cx, baseY - h - 10)), Color.white);
                c.Restore();
            }
            c.Stroke(m, Palette.OUTLINE, LINE);
        }
    }

    public static void Sea(ICanvas c, float y, Color color)
    {
        var f = Figure.Rect(-10, y, W + 20, H - y + 10);
        c.Fill(f, LinearGradientBrush.Vertical(y, H, color, color.Darker(0.3f)));
        for (int i = 0; i < 6; i++)
        {
            // The remainder scatters the ripples, giving 0, 53, 106, 159, 12 and 65. The second
            // ripple ends at x0 + 160, so 319 is the furthest right, still inside the frame.
            float wy = y + 10 + i * 14, x0 = (i * 53) % 200;
            c.Stroke(new Figure().MoveTo(x0, wy).QuadTo(x0 + 10, wy - 4, x0 + 20, wy), Color.white.WithAlpha(0.6f), 2.5f);
            c.Stroke(new Figure().MoveTo(x0 + 140, wy + 5).QuadTo(x0 + 150, wy + 1, x0 + 160, wy + 5), Color.white.WithAlpha(0.6f), 2.5f);
        }
        c.Stroke(Figure.Line(-10, y, W + 10, y), Palette.OUTLINE, LINE);
    }

    public static void Beach(ICanvas c, float y)
    {
        // The curve only leans towards its control point, so the sand peaks at about y + 7 and
        // never reaches y itself.
        var sand = new Figure().MoveTo(-10, H + 10).LineTo(-10, y + 20).QuadTo(W * 0.4f, y - 10, W + 10, y + 30).LineTo(W + 10, H + 10).Close();
        Shape(c, sand, Ink.Hex("FFE0A3"), LINE, shadow: false, highlight: false);
    }

    public static void Palm(ICanvas c, float x, float y, float h)
    {
        var trunk = new Figure().MoveTo(x, y).QuadTo(x + h * 0.15f, y - h * 0.5f, x + h * 0.05f, y - h);
        // Stroking the same curve 12 wide and then 7 leaves a 2.5 border on both sides.
        c.Stroke(trunk, Palette.OUTLINE, 12);
        c.Stroke(trunk, Ink.Hex("A0703E"), 7);
        float tx = x + h * 0.05f, ty = y - h;
        for (int i = 0; i < 5; i++)
        {
            // Leaves fan from left through straight up to right. The added 0.12h makes them droop:
            // with h = 100 the outer tips hang 12 below the crown and the middle one rises 18
            // above it.
            float a = -MathF.PI + i * MathF.PI / 4;
            Flat(c, Shapes.Leaf(tx, ty, tx + MathF.Cos(a) * h * 0.55f, ty + MathF.Sin(a) * h * 0.3f + h * 0.12f, h * 0.1f), Ink.Hex("3DBE5A"), 3);
        }
        c.Fill(Figure.Circle(tx - 3, ty + 4, 4), Ink.Hex("7A4A22"));
        c.Fill(Figure.Circle(tx + 4, ty + 5, 4), Ink.Hex("7A4A22"));
    }

    public static void Tree(ICanvas c, float x, float y, float s, Color color)
    {
        Flat(c, Figure.Rect(x - s * 0.1f, y - s * 0.5f, s * 0.2f, s * 0.5f), Ink.Hex("8A5A32"), 3);
        Shape(c, Figure.Circle(x, y - s * 0.8f, s * 0.45f), color, 3, shadow: false);
    }

    public static void Pine(ICanvas c, float x, float y, float s, Color color)
    {
        Flat(c, Figure.Polygon(new(x - s * 0.35f, y - s * 0.15f), new(x, y - s * 1.1f), new(x + s * 0.35f, y - s * 0.15f)), color, 3);
        Flat(c, Figure.Rect(x - s * 0.07f, y - s * 0.15f, s * 0.14f, s * 0.15f), Ink.Hex("8A5A32"), 2.5f);
    }

    /// <summary>A block building with windows.</summary>
    public static void Building(ICanvas c, float x, float baseY, float w, float h, Color color, bool night = false)
    {
        var b = Figure.Rect(x, baseY - h, w, h);
        Shape(c, b, color, LINE, shadow: false, highlight: false);
        var window = night ? Ink.Hex("FFE27A") : Ink.Hex("BFE9FF");
        // The limits keep the 6 by 7 windows inside the walls. A block 44 wide gets three columns,
        // at 6, 18 and 30.
        for (float wy = baseY - h + 8; wy < baseY - 10; wy += 14)
            for (float wx = x + 6; wx < x + w - 8; wx += 12)
                c.Fill(Figure.Rect(wx, wy, 6, 7), window);
    }

    public static void Skyline(ICanvas c, float baseY, int seed, Color color, bool night = false)
    {
        var dice = new Dice(seed);
        float x = -4;
        while (x < W)
        {
            float w = dice.Range(26, 44), h = dice.Range(40, 90);
            Building(c, x, baseY, w, h, color.Darker(dice.Range(0, 0.25f)), night);
            // Even the narrowest block with the largest overlap moves x on by 24, so the loop
            // always ends. The first block starts at -4 to leave no gap at the edge.
            x += w + dice.Range(-2, 4);
        }
    }

    public static Vector2 V(float x, float y) => new(x, y);
}

using System.Numerics;
using Vellicrust.Art.Icons;
using Vellicrust.Platform;
using static Vellicrust.Art.Toon;

namespace Vellicrust.Art.Trophies;

/// <summary>What every trophy picture shares: the plinth it stands on, its sparkles and the little faces and wisps the objects wear.</summary>
public static class TrophyStand
{
    /// <summary>Outline width of the trophy pictures.</summary>
    public const float LINE = 5f;

    /// <summary>The height of the plinth's top, where the objects stand.</summary>
    public const float GROUND = 130f;

    private static readonly Color WOOD = Ink.Hex("7A3E1E");

    public static void Plinth(ICanvas c)
    {
        Shape(c, Figure.RoundRect(30, 138, 100, 17, 6), WOOD, LINE, highlight: false);
        Shape(c, Figure.RoundRect(40, GROUND - 2, 80, 14, 5), WOOD.Lighter(0.12f), LINE, shadow: false, highlight: false);
        Flat(c, Figure.RoundRect(64, 141, 32, 10, 3), Palette.GOLD, 3f);
        c.Stroke(Figure.Line(70, 146, 90, 146), Palette.GOLD.Darker(0.3f), 2f);
        c.Fill(Figure.RoundRect(44, GROUND, 30, 3, 1.5f), Color.white.WithAlpha(0.35f));
        // The object's own soft shadow on the plinth.
        c.Shadow(Figure.Ellipse(80, GROUND, 34, 5), Palette.SHADOW.WithAlpha(0.3f), 6, Vector2.Zero);
    }

    /// <summary>Two or three sparkles around the object, placed a little differently per trophy.</summary>
    public static void Sparkles(ICanvas c, int trophyID)
    {
        bool left = trophyID % 2 == 0;
        IconArt.Sparkle(c, left ? 20 : 140, 24 + trophyID % 3 * 6, 9);
        IconArt.Sparkle(c, left ? 142 : 18, 70 + trophyID % 4 * 5, 6);
        if (trophyID % 3 == 0) IconArt.Sparkle(c, left ? 132 : 30, 16, 5);
    }

    /// <summary>A warm glow behind an object that shines.</summary>
    public static void Glow(ICanvas c, float x, float y, float r, Color color) =>
        c.Fill(Figure.Circle(x, y, r), new RadialGradientBrush(new(x, y), r, color.WithAlpha(0.75f), color.WithAlpha(0f)));

    /// <summary>Two shiny dots of eyes.</summary>
    public static void Eyes(ICanvas c, float x, float y, float gap, float r)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            c.Fill(Figure.Ellipse(x + side * gap / 2, y, r, r * 1.2f), Palette.OUTLINE);
            c.Fill(Figure.Circle(x + side * gap / 2 - r * 0.3f, y - r * 0.4f, r * 0.38f), Color.white);
        }
    }

    public static void Smile(ICanvas c, float x, float y, float w) =>
        Line(c, new Figure().MoveTo(x - w / 2, y).QuadTo(x, y + w * 0.55f, x + w / 2, y), 3f);

    /// <summary>A rising wisp of steam or scent.</summary>
    public static void Wisp(ICanvas c, float x, float y, float h, Color color, float width = 4f)
    {
        var f = new Figure().MoveTo(x, y).CubicTo(x - h * 0.3f, y - h * 0.3f, x + h * 0.3f, y - h * 0.6f, x, y - h);
        c.Stroke(f, color, width);
    }

    /// <summary>A short speed line, for things that move fast.</summary>
    public static void Dash(ICanvas c, float x0, float y0, float x1, float y1) => c.Stroke(Figure.Line(x0, y0, x1, y1), Color.white.WithAlpha(0.85f), 3.5f);

    /// <summary>Several figures filled as one piece, with a single outline around them all.</summary>
    public static void Merged(ICanvas c, Brush fill, float line, params Figure[] parts)
    {
        foreach (var part in parts) c.Stroke(part, Palette.OUTLINE, line * 2);
        foreach (var part in parts) c.Fill(part, fill);
    }

    /// <summary>A stroked letter shape: dark edge first, then the colour.</summary>
    public static void Letter(ICanvas c, Figure f, Color color, float width)
    {
        c.Stroke(f, Palette.OUTLINE, width + 4);
        c.Stroke(f, color, width);
    }
}

using Vellicrust.Platform;
using static Vellicrust.Art.Toon;

namespace Vellicrust.Art.Souvenirs;

/// <summary>
/// The pieces souvenir pictures are made of, in the 128-unit square: books with a picture on the cover, dolls and
/// plushies, rings and chains, bottles, plates and bowls, hats, statues on a plinth.
/// </summary>
public static class SouvenirParts
{
    public const float LINE = 5f;
    public static readonly Color SILVER = Ink.Hex("D8DEE6");
    public static readonly Color WOOD = Ink.Hex("C88A4A");
    public static readonly Color SKIN = Ink.Hex("F6C9A0");

    public static void S(ICanvas c, Figure f, Color fill, float line = LINE) => Shape(c, f, fill, line);

    /// <summary>A detail on top of a shape: outlined, no shadow or gleam.</summary>
    public static void D(ICanvas c, Figure f, Color fill, float line = 3f) => Shape(c, f, fill, line, shadow: false, highlight: false);

    public static void Dot(ICanvas c, float x, float y, float r) => c.Fill(Figure.Circle(x, y, r), Palette.OUTLINE);

    public static void Rope(ICanvas c, Figure f, Color color, float width)
    {
        c.Stroke(f, Palette.OUTLINE, width + 5f);
        c.Stroke(f, color, width);
    }

    /// <summary>A hardback with a framed picture on its cover, drawn by <paramref name="cover"/> around (70, 58).</summary>
    public static void Book(ICanvas c, Color binding, Action<ICanvas> cover)
    {
        S(c, Figure.RoundRect(24, 12, 82, 104, 8), binding);
        c.Fill(Figure.Rect(30, 16, 9, 96), binding.Darker(0.3f));
        c.Fill(Figure.Rect(28, 104, 74, 8), Palette.CREAM);
        c.Stroke(Figure.Line(28, 108, 102, 108), Palette.OUTLINE, 2);
        D(c, Figure.RoundRect(46, 28, 50, 58, 6), Palette.CREAM);
        c.Save();
        c.Clip(Figure.RoundRect(46, 28, 50, 58, 6));
        cover(c);
        c.Restore();
        c.Stroke(Figure.RoundRect(46, 28, 50, 58, 6), Palette.OUTLINE, 3);
        c.Fill(Figure.RoundRect(50, 92, 42, 5, 2), binding.Lighter(0.45f));
    }

    /// <summary>A round animal head with two ears over a body; <paramref name="face"/> adds what makes the animal.</summary>
    public static void Animal(ICanvas c, Color fur, float earSize, Action<ICanvas>? face = null, Color? belly = null, bool ears = true)
    {
        S(c, Figure.Ellipse(64, 96, 32, 24), fur);
        c.Fill(Figure.Ellipse(64, 100, 17, 14), (belly ?? fur.Lighter(0.35f)));
        if (ears)
        {
            S(c, Figure.Circle(40, 30, earSize), fur);
            S(c, Figure.Circle(88, 30, earSize), fur);
            c.Fill(Figure.Circle(40, 30, earSize * 0.5f), fur.Lighter(0.35f));
            c.Fill(Figure.Circle(88, 30, earSize * 0.5f), fur.Lighter(0.35f));
        }
        S(c, Figure.Circle(64, 54, 28), fur);
        Dot(c, 54, 50, 3.5f);
        Dot(c, 74, 50, 3.5f);
        face?.Invoke(c);
    }

    public static void Muzzle(ICanvas c, Color color)
    {
        D(c, Figure.Ellipse(64, 64, 13, 10), color);
        c.Fill(Figure.Ellipse(64, 60, 5, 3.5f), Palette.OUTLINE);
        Line(c, new Figure().MoveTo(58, 68).QuadTo(64, 73, 70, 68), 2.5f);
    }

    /// <summary>A band seen at a slant with a stone set on top.</summary>
    public static void Ring(ICanvas c, Color band, Color stone)
    {
        S(c, Shapes.Ring(64, 80, 36, 30, 26, 20), band);
        Garnish.Gem(c, 64, 42, 20, stone);
    }

    /// <summary>A chain hanging from the top corners with a pendant drawn at (64, 86).</summary>
    public static void Necklace(ICanvas c, Color chain, Action<ICanvas> pendant)
    {
        var loop = new Figure().MoveTo(22, 16).CubicTo(18, 70, 110, 70, 106, 16);
        Rope(c, loop, chain, 4f);
        for (int i = 0; i < 9; i++)
        {
            float t = i / 8f, u = 1 - t;
            float x = u * u * u * 22 + 3 * u * u * t * 18 + 3 * u * t * t * 110 + t * t * t * 106;
            float y = u * u * u * 16 + 3 * u * u * t * 70 + 3 * u * t * t * 70 + t * t * t * 16;
            c.Fill(Figure.Circle(x, y, 3.5f), chain.Lighter(0.3f));
        }
        pendant(c);
    }

    /// <summary>A key ring and a short chain with a charm drawn around (64, 84).</summary>
    public static void Keychain(ICanvas c, Action<ICanvas> charm)
    {
        Rope(c, Figure.Circle(64, 22, 14), SILVER, 5f);
        for (int i = 0; i < 3; i++) Rope(c, Figure.Ellipse(64, 42 + i * 9, 4, 6), SILVER, 2.5f);
        charm(c);
    }

    /// <summary>A bottle with a neck, a cap and a label; <paramref name="label"/> draws on the label at (64, 84).</summary>
    public static void Bottle(ICanvas c, Color glass, Color cap, Color label, Action<ICanvas>? onLabel = null)
    {
        var body = new Figure().MoveTo(54, 14).LineTo(74, 14).LineTo(74, 40).QuadTo(94, 48, 94, 66).LineTo(94, 110).QuadTo(94, 118, 86, 118)
            .LineTo(42, 118).QuadTo(34, 118, 34, 110).LineTo(34, 66).QuadTo(34, 48, 54, 40).Close();
        S(c, body, glass);
        D(c, Figure.RoundRect(52, 8, 24, 12, 3), cap);
        D(c, Figure.RoundRect(38, 70, 52, 30, 4), label);
        onLabel?.Invoke(c);
    }

    /// <summary>A plate seen from the front with food on it drawn by <paramref name="food"/>.</summary>
    public static void Plate(ICanvas c, Action<ICanvas> food)
    {
        S(c, Figure.Ellipse(64, 96, 56, 18), Color.white);
        c.Stroke(Figure.Ellipse(64, 95, 40, 11), Ink.Hex("C8D0DA"), 3);
        food(c);
    }

    /// <summary>A bowl with its contents heaped over the rim, drawn by <paramref name="heap"/> (clipped above the rim).</summary>
    public static void Bowl(ICanvas c, Color bowl, Action<ICanvas> heap)
    {
        heap(c);
        var body = new Figure().MoveTo(14, 66).LineTo(114, 66).QuadTo(110, 116, 64, 116).QuadTo(18, 116, 14, 66).Close();
        S(c, body, bowl);
        c.Fill(Figure.Rect(18, 72, 92, 4), bowl.Lighter(0.3f));
    }

    /// <summary>A heap of small round things over a bowl's rim.</summary>
    public static void Heap(ICanvas c, Color color, int seed, float r = 7f)
    {
        var dice = new Dice(seed);
        S(c, Figure.Ellipse(64, 64, 46, 20), color.Darker(0.1f), 4);
        for (int i = 0; i < 16; i++)
        {
            float x = 26 + dice.Range(0, 76), y = 50 + dice.Range(0, 16);
            D(c, Figure.Circle(x, y, r * (0.8f + dice.Range(0, 0.4f))), color, 2.5f);
        }
    }

    /// <summary>A plinth with a figure standing on it, drawn by <paramref name="figure"/> above y = 96.</summary>
    public static void Plinth(ICanvas c, Color stone, Action<ICanvas> figure)
    {
        S(c, Figure.RoundRect(30, 96, 68, 22, 4), stone);
        D(c, Figure.RoundRect(24, 110, 80, 10, 3), stone.Darker(0.15f));
        figure(c);
    }

    /// <summary>A hat seen from the front: a wide brim and a crown.</summary>
    public static void Hat(ICanvas c, Color color, float brimWidth, float crownWidth, float crownHeight, Color band)
    {
        S(c, Figure.Ellipse(64, 92, brimWidth, 16), color);
        var crown = new Figure().MoveTo(64 - crownWidth, 90).QuadTo(64 - crownWidth, 90 - crownHeight, 64, 90 - crownHeight)
            .QuadTo(64 + crownWidth, 90 - crownHeight, 64 + crownWidth, 90).Close();
        S(c, crown, color);
        D(c, Figure.Rect(64 - crownWidth + 1, 80, crownWidth * 2 - 2, 9), band);
    }

    /// <summary>A drinking cup with a handle and rising steam.</summary>
    public static void Cup(ICanvas c, Color cup, Color drink, bool steam = true)
    {
        S(c, Shapes.Ring(96, 76, 18, 18, 9, 9), cup);
        var body = new Figure().MoveTo(24, 52).LineTo(100, 52).QuadTo(98, 112, 62, 112).QuadTo(26, 112, 24, 52).Close();
        S(c, body, cup);
        D(c, Figure.Ellipse(62, 54, 36, 8), drink);
        if (!steam) return;
        for (int i = -1; i <= 1; i++)
            c.Stroke(new Figure().MoveTo(62 + i * 18, 40).CubicTo(56 + i * 18, 30, 68 + i * 18, 22, 62 + i * 18, 10), Color.white.WithAlpha(0.9f), 4);
    }

    /// <summary>A small car in side view.</summary>
    public static void Car(ICanvas c, Color paint)
    {
        var body = new Figure().MoveTo(12, 90).LineTo(12, 70).QuadTo(14, 62, 26, 60).LineTo(40, 58).LineTo(52, 38).LineTo(86, 38)
            .LineTo(100, 58).QuadTo(116, 60, 116, 72).LineTo(116, 90).Close();
        S(c, body, paint);
        D(c, Figure.Polygon(V(56, 44), V(68, 44), V(68, 58), V(47, 58)), Palette.SKY.Lighter(0.3f));
        D(c, Figure.Polygon(V(74, 44), V(84, 44), V(93, 58), V(74, 58)), Palette.SKY.Lighter(0.3f));
        c.Fill(Figure.Circle(110, 72, 4), Palette.LEMON);
        foreach (float x in new[] { 36f, 92f })
        {
            S(c, Figure.Circle(x, 92, 14), Palette.NAVY.Lighter(0.15f));
            D(c, Figure.Circle(x, 92, 6), SILVER);
        }
    }

    /// <summary>An open umbrella on a hooked stick; <paramref name="stripe"/> colours every other panel.</summary>
    public static void Canopy(ICanvas c, Color color, Color stripe)
    {
        Rope(c, new Figure().MoveTo(64, 40).LineTo(64, 104).QuadTo(64, 116, 74, 116).QuadTo(82, 116, 82, 108), WOOD, 4f);
        var top = new Figure().MoveTo(10, 62).QuadTo(14, 14, 64, 12).QuadTo(114, 14, 118, 62)
            .QuadTo(105, 54, 91, 62).QuadTo(77, 54, 64, 62).QuadTo(51, 54, 37, 62).QuadTo(23, 54, 10, 62).Close();
        S(c, top, color);
        c.Save();
        c.Clip(top);
        c.Fill(Figure.Polygon(V(64, 12), V(26, 70), V(50, 70)), stripe);
        c.Fill(Figure.Polygon(V(64, 12), V(78, 70), V(102, 70)), stripe);
        c.Restore();
        c.Stroke(top, Palette.OUTLINE, LINE);
        D(c, Figure.Circle(64, 10, 4), WOOD);
    }

    /// <summary>A doll shaped like a rounded bell, with a face near the top.</summary>
    public static void Doll(ICanvas c, Color dress, Color scarf, Action<ICanvas>? pattern = null)
    {
        var body = new Figure().MoveTo(64, 12).CubicTo(92, 12, 90, 46, 86, 56).CubicTo(104, 72, 104, 116, 64, 116)
            .CubicTo(24, 116, 24, 72, 42, 56).CubicTo(38, 46, 36, 12, 64, 12).Close();
        S(c, body, dress);
        D(c, Figure.Ellipse(64, 38, 20, 22), scarf);
        D(c, Figure.Ellipse(64, 40, 14, 15), SKIN);
        Dot(c, 58, 38, 2.5f);
        Dot(c, 70, 38, 2.5f);
        c.Fill(Figure.Circle(56, 45, 3), Palette.STRAWBERRY.WithAlpha(0.7f));
        c.Fill(Figure.Circle(72, 45, 3), Palette.STRAWBERRY.WithAlpha(0.7f));
        pattern?.Invoke(c);
    }

    /// <summary>A flower of round petals.</summary>
    public static void Flower(ICanvas c, float x, float y, float r, Color petals)
    {
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5 - MathF.PI / 2;
            D(c, Figure.Circle(x + r * MathF.Cos(a), y + r * MathF.Sin(a), r * 0.75f), petals, 2.5f);
        }
        D(c, Figure.Circle(x, y, r * 0.6f), Palette.LEMON, 2.5f);
    }

    /// <summary>A long cloth hanging in folds, with a border pattern.</summary>
    public static void Cloth(ICanvas c, Color color, Color border, Action<ICanvas>? pattern = null)
    {
        var cloth = new Figure().MoveTo(20, 18).LineTo(108, 18).LineTo(104, 110).QuadTo(84, 118, 64, 110).QuadTo(44, 118, 24, 110).Close();
        S(c, cloth, color);
        c.Save();
        c.Clip(cloth);
        c.Fill(Figure.Rect(0, 94, 128, 30), border);
        for (int x = 28; x < 110; x += 16) c.Fill(Figure.Circle(x, 102, 3.5f), Palette.GOLD);
        pattern?.Invoke(c);
        c.Restore();
        c.Stroke(cloth, Palette.OUTLINE, LINE);
        D(c, Figure.RoundRect(14, 12, 100, 12, 5), WOOD);
        for (int x = 44; x < 100; x += 24) c.Stroke(Figure.Line(x, 26, x - 4, 90), color.Darker(0.2f), 3);
    }

    /// <summary>A coloured gem-shaped stone.</summary>
    public static void Stone(ICanvas c, float x, float y, float r, Color color, int seed) =>
        S(c, Shapes.Blob(x, y, r, r * 0.8f, 0.18f, seed, 8), color, 4);

    /// <summary>A sword with a guard and a wrapped grip, lying along the diagonal.</summary>
    public static void Sword(ICanvas c, Color blade, Color guard, Color grip, bool curved)
    {
        c.Save();
        c.Rotate(-0.78f, 64, 64);
        var edge = curved
            ? new Figure().MoveTo(44, 60).LineTo(118, 60).QuadTo(112, 66, 44, 70).Close()
            : new Figure().MoveTo(44, 58).LineTo(108, 58).LineTo(120, 64).LineTo(108, 70).LineTo(44, 70).Close();
        S(c, edge, blade);
        D(c, curved ? Figure.Ellipse(42, 65, 5, 14) : Figure.RoundRect(36, 46, 10, 36, 4), guard);
        D(c, Shapes.Capsule(8, 65, 36, 65, 7), grip);
        for (int x = 14; x < 36; x += 7) c.Stroke(Figure.Line(x, 58, x + 4, 72), grip.Lighter(0.4f), 2);
        c.Restore();
    }

    public static void Heart(ICanvas c, float x, float y, float size, Color color) => D(c, Shapes.Heart(x, y, size), color);

    /// <summary>A row of slanted ticks, as the wraps of bandages or stripes.</summary>
    public static void Bands(ICanvas c, Figure area, Color color, float step, float width)
    {
        var (x, y, w, h) = area.Bounds();
        c.Save();
        c.Clip(area);
        for (float yy = y - w; yy < y + h + w; yy += step) c.Stroke(Figure.Line(x, yy, x + w, yy + w * 0.3f), color, width);
        c.Restore();
    }
}

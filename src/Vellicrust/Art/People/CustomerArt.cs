using Vellicrust.Platform;
using static Vellicrust.Art.Toon;

namespace Vellicrust.Art.People;

/// <summary>
/// Customer parts in white and greys with a dark outline, so the customer colour tables can tint
/// them. Heads are about 100 units across; hair styles sit on the head at their style's offset.
/// </summary>
public static class CustomerArt
{
    private static readonly Color SHADE = Ink.Hex("D6D6D6");
    private const float LINE = 5f;

    private static void Part(ICanvas c, Figure f) => Shape(c, f, Color.white, LINE, shadow: false);

    /// <summary>The head faces left like the figure: an ear at the back, a smile and rosy cheeks under the eyes.</summary>
    public static void Head(ICanvas c)
    {
        Part(c, Figure.Ellipse(90, 54, 8, 11));
        c.Stroke(new Figure().MoveTo(88, 49).QuadTo(93, 54, 88, 60), SHADE, 3);
        Part(c, Figure.Ellipse(50, 50, 44, 42));
        var blush = Ink.Hex("FF8FA0").WithAlpha(0.75f);
        c.Fill(Figure.Ellipse(14, 66, 8, 5), blush);
        c.Fill(Figure.Ellipse(64, 66, 9, 5), blush);
        var smile = new Figure().MoveTo(27, 67).QuadTo(36, 80, 47, 66);
        c.Stroke(smile, Palette.OUTLINE, 4.5f);
    }

    /// <summary>Two trouser legs with rounded shoes pointing the way the figure faces; each leg keeps to its half.</summary>
    public static void Body(ICanvas c)
    {
        foreach (float x in new[] { 36f, 72f })
        {
            Part(c, Figure.RoundRect(x - 15, 0, 30, 104, 12));
            var shoe = new Figure().MoveTo(x + 14, 92).LineTo(x + 14, 114).LineTo(x - 10, 114).QuadTo(x - 18, 114, x - 18, 106)
                .QuadTo(x - 18, 94, x - 4, 92).Close();
            Shape(c, shoe, SHADE, LINE, shadow: false);
            c.Stroke(Figure.Line(x - 14, 109, x + 12, 109), Color.white, 3);
        }
    }

    public static void Hand(ICanvas c)
    {
        Part(c, Figure.Circle(17, 17, 12));
        Part(c, Figure.Ellipse(7, 12, 5, 6));
    }

    /// <summary>An iris that takes the eye tint around a dark pupil with a glint.</summary>
    public static void Eye(ICanvas c)
    {
        Shape(c, Figure.Ellipse(10, 12, 8, 10), Color.white, 3, shadow: false, highlight: false);
        c.Fill(Figure.Ellipse(10, 13, 5, 6.5f), Palette.OUTLINE);
        c.Fill(Figure.Circle(8, 10, 2.4f), Color.white);
    }

    /// <summary>A closed, happy eye.</summary>
    public static void Wink(ICanvas c)
    {
        var arc = new Figure().MoveTo(3, 14).QuadTo(10, 3, 17, 14);
        c.Stroke(arc, Palette.OUTLINE, 6);
    }

    public static void Chest(ICanvas c, int style)
    {
        var shirt = new Figure().MoveTo(20, 10).LineTo(100, 10).QuadTo(118, 14, 120, 40).LineTo(108, 46).LineTo(104, 96).LineTo(16, 96).LineTo(12, 46).LineTo(0, 40).QuadTo(2, 14, 20, 10).Close();
        Part(c, shirt);
        switch (style)
        {
            case 2:
                c.Stroke(Figure.Line(60, 12, 60, 96), Palette.OUTLINE, 4);
                foreach (float y in new[] { 36f, 58f, 80f }) c.Fill(Figure.Circle(66, y, 3.5f), Palette.OUTLINE);
                Flat(c, Figure.Polygon(new(40, 10), new(60, 30), new(80, 10)), SHADE, 4);
                break;
            case 3:
                Flat(c, new Figure().MoveTo(34, 10).QuadTo(60, 40, 86, 10).Close(), SHADE, 4);
                Flat(c, Figure.RoundRect(34, 58, 52, 26, 10), SHADE, 4);
                break;
            default:
                Flat(c, new Figure().MoveTo(40, 10).QuadTo(60, 26, 80, 10).Close(), SHADE, 4);
                break;
        }
    }

    public static void Decoration(ICanvas c)
    {
        var bow = new Figure().MoveTo(30, 20).LineTo(4, 6).LineTo(4, 34).Close().MoveTo(30, 20).LineTo(56, 6).LineTo(56, 34).Close();
        Shape(c, bow, Color.white, 4, shadow: false, highlight: false);
        Shape(c, Figure.Circle(30, 20, 7), SHADE, 4, shadow: false, highlight: false);
    }

    /// <summary>
    /// Six hair styles in white and greys, each drawn around where the head sits in its picture:
    /// a bob, a high ponytail, curls, a bun, long hair and spikes.
    /// </summary>
    public static void Hair(ICanvas c, int style)
    {
        switch (style)
        {
            case 2: Ponytail(c); break;
            case 3: Curls(c); break;
            case 4: Bun(c); break;
            case 5: Long(c); break;
            case 6: Spikes(c); break;
            default: Bob(c); break;
        }
    }

    private static void Strands(ICanvas c, Figure hair, int count)
    {
        c.Save();
        c.Clip(hair);
        var (x, y, w, h) = hair.Bounds();
        for (int i = 1; i <= count; i++)
        {
            float sx = x + w * i / (count + 1);
            c.Stroke(new Figure().MoveTo(sx, y + h * 0.15f).QuadTo(sx - 8, y + h * 0.45f, sx - 2, y + h * 0.75f), SHADE, 3);
        }
        c.Restore();
        Highlight(c, x + w * 0.35f, y + h * 0.2f, w * 0.14f, h * 0.07f, 0.7f);
    }

    /// <summary>The top of a head-sized ellipse down to <paramref name="fringeY"/>, with a gently waved lower edge.</summary>
    private static Figure Cap(float cx, float cy, float rx, float ry, float fringeY, int waves)
    {
        float k = Math.Clamp((fringeY - cy) / ry, -1f, 1f), a = MathF.Asin(k);
        var f = new Figure().Arc(cx, cy, rx, ry, MathF.PI - a, MathF.PI + 2 * a);
        float x0 = cx - rx * MathF.Cos(a), x1 = cx + rx * MathF.Cos(a), step = (x1 - x0) / waves;
        for (int i = waves - 1; i >= 0; i--) f.QuadTo(x0 + step * (i + 0.5f), fringeY - 9, x0 + step * i, fringeY);
        return f.Close();
    }

    private static void Bob(ICanvas c)
    {
        // Head centre (54, 79): a rounded helmet with a blunt fringe and sides that curl in at the ends.
        var hair = new Figure().MoveTo(4, 70).CubicTo(-4, 8, 112, 8, 104, 70).QuadTo(98, 74, 92, 70).LineTo(92, 56)
            .QuadTo(54, 62, 16, 54).LineTo(16, 70).QuadTo(10, 74, 4, 70).Close();
        Part(c, hair);
        Strands(c, hair, 5);
        c.Stroke(new Figure().MoveTo(20, 56).QuadTo(54, 60, 90, 54), SHADE, 3);
    }

    private static void Ponytail(ICanvas c)
    {
        var tail = new Figure().MoveTo(74, 30).CubicTo(80, 0, 104, 0, 98, 22).CubicTo(96, 40, 90, 46, 92, 58).QuadTo(80, 44, 72, 40).Close();
        Part(c, tail);
        c.Stroke(new Figure().MoveTo(84, 12).QuadTo(92, 26, 88, 44), SHADE, 3);
        var cap = Cap(54, 79, 47, 45, 58, 4);
        Part(c, cap);
        Strands(c, cap, 3);
        // A side-swept fringe and the band round the tail.
        Flat(c, new Figure().MoveTo(12, 58).QuadTo(30, 34, 70, 38).QuadTo(42, 46, 12, 58).Close(), SHADE, 3);
        Shape(c, Figure.RoundRect(68, 22, 16, 22, 6), SHADE, 4, shadow: false, highlight: false);
    }

    private static void Curls(ICanvas c)
    {
        // Head centre (52, 61), top at 19: rings of curls round the crown, fringe and the back of the neck.
        var dice = new Dice(3);
        var curls = new List<(float x, float y, float r)>();
        for (int i = 0; i <= 8; i++)
        {
            float a = MathF.PI * (1.08f + i * 0.97f / 8);
            curls.Add((52 + MathF.Cos(a) * 50, 61 + MathF.Sin(a) * 46, 15 + dice.Range(-2, 2)));
        }
        curls.Add((106, 58, 13));
        curls.Add((104, 80, 12));
        curls.Add((92, 92, 11));
        curls.Add((10, 42, 11));
        foreach (var (x, y, r) in curls) Part(c, Figure.Circle(x, y, r));
        var crown = Cap(52, 61, 48, 44, 36, 1);
        c.Fill(crown, Color.white);
        foreach (var (x, y, r) in new[] { (22f, 36f, 12f), (40f, 32f, 12f), (58f, 32f, 12f), (76f, 36f, 12f) }) Part(c, Figure.Circle(x, y, r));
        foreach (var (x, y, r) in curls) c.Stroke(new Figure().Arc(x, y, r * 0.5f, r * 0.5f, 0.4f, 3.6f), SHADE, 3);
        Highlight(c, 44, 14, 12, 5, 0.7f);
    }

    private static void Bun(ICanvas c)
    {
        var bun = Figure.Circle(60, 18, 17);
        Part(c, bun);
        c.Stroke(new Figure().Arc(60, 18, 9, 9, 0.3f, 4.2f), SHADE, 3);
        var cap = Cap(54, 79, 47, 45, 60, 5);
        Part(c, cap);
        Strands(c, cap, 4);
        Shape(c, Figure.RoundRect(46, 30, 28, 10, 5), SHADE, 4, shadow: false, highlight: false);
        // Two loose wisps by the ear.
        c.Stroke(new Figure().MoveTo(96, 60).QuadTo(102, 68, 96, 72), Palette.OUTLINE, 4);
    }

    private static void Long(ICanvas c)
    {
        // Head centre (50, 70): a parted crown with locks falling past the cheeks to the shoulders.
        var hair = new Figure().MoveTo(2, 108).CubicTo(-10, 60, -6, 10, 50, 12).CubicTo(106, 10, 110, 60, 98, 108)
            .QuadTo(90, 112, 82, 106).QuadTo(88, 76, 84, 52).QuadTo(64, 50, 50, 34).QuadTo(34, 52, 14, 56)
            .QuadTo(12, 80, 18, 106).QuadTo(10, 112, 2, 108).Close();
        Part(c, hair);
        Strands(c, hair, 5);
        c.Stroke(new Figure().MoveTo(8, 70).QuadTo(6, 90, 10, 104), SHADE, 3);
        c.Stroke(new Figure().MoveTo(92, 70).QuadTo(94, 90, 90, 104), SHADE, 3);
    }

    private static void Spikes(ICanvas c)
    {
        // Head centre (50, 70), top at 28: bold spikes standing up from a short crop.
        var hair = new Figure().MoveTo(4, 58).LineTo(2, 26).LineTo(18, 34).LineTo(16, 6).LineTo(36, 24).LineTo(46, 0)
            .LineTo(60, 22).LineTo(76, 4).LineTo(80, 28).LineTo(98, 16).LineTo(94, 44).LineTo(100, 58)
            .QuadTo(88, 48, 76, 52).LineTo(66, 42).LineTo(56, 52).LineTo(44, 42).LineTo(32, 52).LineTo(20, 44).QuadTo(12, 50, 4, 58).Close();
        Part(c, hair);
        Strands(c, hair, 4);
    }

    /// <summary>The natural size of each part, in canvas units.</summary>
    public static (float w, float h) HairSize(int style) => style switch
    {
        3 => (120, 100),
        5 => (100, 110),
        6 => (100, 64),
        _ => (100, 72),
    };
}

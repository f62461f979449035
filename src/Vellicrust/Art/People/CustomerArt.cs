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

    public static void Head(ICanvas c) => Part(c, Figure.Ellipse(50, 50, 44, 42));

    public static void Body(ICanvas c)
    {
        Part(c, Figure.RoundRect(22, 0, 28, 110, 12));
        Part(c, Figure.RoundRect(58, 0, 28, 110, 12));
        Part(c, Figure.RoundRect(14, 96, 40, 20, 9));
        Part(c, Figure.RoundRect(56, 96, 40, 20, 9));
    }

    public static void Hand(ICanvas c) => Part(c, Figure.Circle(16, 16, 12));

    public static void Eye(ICanvas c)
    {
        Shape(c, Figure.Ellipse(10, 12, 8, 10), Color.white, 3, shadow: false, highlight: false);
        c.Fill(Figure.Circle(7, 8, 3), Color.white);
    }

    public static void Wink(ICanvas c)
    {
        var arc = new Figure().MoveTo(2, 14).QuadTo(10, 4, 18, 14);
        c.Stroke(arc, Palette.OUTLINE, 7);
        c.Stroke(arc, Color.white, 3);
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

    public static void Hair(ICanvas c, int style)
    {
        Figure hair = style switch
        {
            2 => new Figure().MoveTo(4, 70).CubicTo(-4, 10, 104, 10, 96, 70).LineTo(84, 70).QuadTo(80, 40, 50, 36).QuadTo(20, 40, 16, 70).Close(),
            3 => Shapes.Blob(60, 50, 60, 50, 0.12f, 3, 14),
            4 => new Figure().MoveTo(6, 50).CubicTo(0, 0, 100, 0, 96, 50).QuadTo(70, 20, 30, 34).QuadTo(14, 40, 6, 50).Close(),
            5 => new Figure().MoveTo(2, 110).CubicTo(-8, 0, 108, 0, 98, 110).LineTo(86, 110).QuadTo(84, 46, 50, 40).QuadTo(16, 46, 14, 110).Close(),
            6 => new Figure().MoveTo(30, 60).LineTo(36, 24).LineTo(44, 40).LineTo(50, 4).LineTo(56, 40).LineTo(64, 24).LineTo(70, 60).Close(),
            _ => new Figure().MoveTo(6, 50).LineTo(12, 16).LineTo(26, 26).LineTo(36, 6).LineTo(50, 20).LineTo(64, 4).LineTo(74, 24).LineTo(88, 14).LineTo(94, 50)
                .QuadTo(50, 30, 6, 50).Close(),
        };
        Shape(c, hair, Color.white, LINE, shadow: false);
        c.Save();
        c.Clip(hair);
        var (x, y, w, h) = hair.Bounds();
        for (int i = 1; i < 4; i++) c.Stroke(new Figure().MoveTo(x + w * i / 4, y + h * 0.2f).QuadTo(x + w * i / 4 + 6, y + h * 0.5f, x + w * i / 4, y + h * 0.8f), SHADE, 3);
        c.Restore();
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

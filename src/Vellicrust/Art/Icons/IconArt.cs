/*
 * Paints each icon as a stack of layers on the canvas it is given, back to front, so the order of
 * calls decides what covers what. Methods that take only a canvas use fixed coordinates in the
 * 64-unit square, and several pass a centre and size to a reusable shape such as StarShape or
 * TvShape, which other painters can place elsewhere. Outlined parts go through the Toon helpers,
 * while small details are filled or stroked directly. Nothing is kept between calls except the
 * canvas's own state, so a method that changes the transform wraps the change in Save and Restore.
 */
using Vellicrust.Platform;
using static Vellicrust.Art.Toon;

namespace Vellicrust.Art.Icons;

/// <summary>The small icons, drawn in a 64-unit square: currencies, class tokens, perks and the inline icons.</summary>
public static class IconArt
{
    public const float SIZE = 64;
    private const float LINE = 4f;

    public static void Cash(ICanvas c)
    {
        c.Save();
        // A negative angle tilts the note anticlockwise, here about 10 degrees around the centre
        // of the square. The Restore at the end keeps the tilt from reaching whatever is drawn
        // next.
        c.Rotate(-0.18f, 32, 32);
        var bill = Figure.RoundRect(6, 16, 52, 32, 6);
        // The darker second note goes down first. Its top is at y = 12 against 16 for the front
        // note, so only a 4-unit strip shows above it.
        Shape(c, Figure.RoundRect(10, 12, 48, 30, 6), Palette.CASH.Darker(0.25f), LINE, highlight: false);
        Shape(c, bill, Palette.CASH, LINE);
        c.Stroke(Figure.RoundRect(11, 21, 42, 22, 4), Palette.CASH.Darker(0.35f), 2f);
        Shape(c, Figure.Circle(32, 32, 9), Palette.CASH.Lighter(0.4f), 2.5f, shadow: false, highlight: false);
        Dollar(c, 32, 32, 11);
        c.Restore();
    }

    /// <summary>A dollar sign drawn with strokes.</summary>
    public static void Dollar(ICanvas c, float x, float y, float h)
    {
        // Everything is scaled from half the height, so h is the full length of the vertical bar.
        // For the banknote, h = 11 gives s = 5.5, a bar from y = 26.5 to 37.5 and a curve about
        // 1.9 units wide.
        float s = h / 2;
        var curve = new Figure().MoveTo(x + s * 0.6f, y - s * 0.55f).CubicTo(x + s * 0.2f, y - s * 0.9f, x - s * 0.7f, y - s * 0.7f, x - s * 0.5f, y - s * 0.2f)
            .CubicTo(x - s * 0.3f, y + s * 0.15f, x + s * 0.6f, y, x + s * 0.55f, y + s * 0.4f)
            .CubicTo(x + s * 0.5f, y + s * 0.9f, x - s * 0.3f, y + s * 0.9f, x - s * 0.65f, y + s * 0.55f);
        c.Stroke(curve, Palette.OUTLINE, s * 0.34f);
        c.Stroke(Figure.Line(x, y - s, x, y + s), Palette.OUTLINE, s * 0.26f);
    }

    public static void Ticket(ICanvas c)
    {
        c.Save();
        c.Rotate(-0.3f, 32, 32);
        // The outline runs clockwise, but both arcs sweep by -pi, which turns them inwards. The
        // right one goes from (58, 27) through (53, 32) to (58, 37), biting a 5-unit notch out of
        // the edge; a positive sweep would make a bump instead.
        var ticket = new Figure().MoveTo(6, 18).LineTo(58, 18).LineTo(58, 27).Arc(58, 32, 5, 5, -MathF.PI / 2, -MathF.PI).LineTo(58, 46)
            .LineTo(6, 46).LineTo(6, 37).Arc(6, 32, 5, 5, MathF.PI / 2, -MathF.PI).Close();
        Shape(c, ticket, Palette.TICKET, LINE);
        for (int i = 0; i < 4; i++) c.Fill(Figure.Circle(44, 22 + i * 7, 1.4f), Palette.OUTLINE);
        Plane(c, 24, 32, 10, Palette.OUTLINE);
        c.Restore();
    }

    /// <summary>A little aeroplane seen from above, nose to the right.</summary>
    public static void Plane(ICanvas c, float x, float y, float s, Color color)
    {
        // s is the distance from the centre to the nose, and also the reach of each wing. The tail
        // goes slightly further back, to x - 1.1s, so leave room for it: on the ticket, x = 24 and
        // s = 10 put it at 13.
        var body = Shapes.Capsule(x - s, y, x + s, y, s * 0.2f);
        var wings = Figure.Polygon(new(x + s * 0.2f, y), new(x - s * 0.35f, y - s), new(x - s * 0.6f, y - s), new(x - s * 0.25f, y),
            new(x - s * 0.6f, y + s), new(x - s * 0.35f, y + s));
        var tail = Figure.Polygon(new(x - s * 0.7f, y), new(x - s, y - s * 0.45f), new(x - s * 1.1f, y - s * 0.45f), new(x - s * 0.95f, y),
            new(x - s * 1.1f, y + s * 0.45f), new(x - s, y + s * 0.45f));
        c.Fill(body, color);
        c.Fill(wings, color);
        c.Fill(tail, color);
    }

    public static void Gem(ICanvas c) => GemShape(c, 32, 34, 26, Palette.GEM);

    public static void GemShape(ICanvas c, float x, float y, float s, Color color)
    {
        // The shadow is laid down first so the stone covers its middle. Its blur of 6 and drop of
        // 3 are fixed and do not grow with s, unlike the radius.
        c.Shadow(Figure.Circle(x, y, s * 0.8f), Palette.SHADOW, 6, new(0, 3));
        Garnish.Gem(c, x, y, s, color);
        c.Fill(Figure.Polygon(new(x - s * 0.55f, y - s * 0.3f), new(x - s * 0.3f, y - s * 0.7f), new(x - s * 0.15f, y - s * 0.7f), new(x - s * 0.35f, y - s * 0.3f)), Color.white.WithAlpha(0.7f));
        Sparkle(c, x + s * 0.75f, y - s * 0.75f, s * 0.28f);
    }

    public static void Sparkle(ICanvas c, float x, float y, float s)
    {
        // All four curves use the centre as their control point, which pulls the sides inwards and
        // leaves four thin tips at distance s.
        var f = new Figure().MoveTo(x, y - s).QuadTo(x, y, x + s, y).QuadTo(x, y, x, y + s).QuadTo(x, y, x - s, y).QuadTo(x, y, x, y - s).Close();
        c.Fill(f, Color.white);
    }

    public static void Tv(ICanvas c) => TvShape(c, 32, 36, 26, Palette.BOOSTER);

    public static void TvShape(ICanvas c, float x, float y, float s, Color screen)
    {
        // The aerials come before the cabinet so that it hides their lower ends, which sit 0.05s
        // inside its top edge. Line widths here are fixed, so a smaller s gives a relatively
        // heavier outline.
        Line(c, Figure.Line(x - s * 0.1f, y - s * 0.55f, x - s * 0.5f, y - s * 1.05f), LINE);
        Line(c, Figure.Line(x + s * 0.1f, y - s * 0.55f, x + s * 0.5f, y - s * 1.05f), LINE);
        Shape(c, Figure.RoundRect(x - s, y - s * 0.6f, s * 2, s * 1.45f, s * 0.25f), Ink.Hex("FF8A3D"), LINE);
        // The screen stops at x + 0.47s, which leaves the right side of the cabinet free for the
        // two knobs at x + 0.74s.
        c.Fill(Figure.RoundRect(x - s * 0.78f, y - s * 0.4f, s * 1.25f, s * 1.05f, s * 0.18f), screen.Darker(0.1f));
        c.Fill(Figure.Ellipse(x - s * 0.35f, y - s * 0.12f, s * 0.35f, s * 0.15f), Color.white.WithAlpha(0.55f));
        c.Stroke(Figure.RoundRect(x - s * 0.78f, y - s * 0.4f, s * 1.25f, s * 1.05f, s * 0.18f), Palette.OUTLINE, 2.5f);
        c.Fill(Figure.Circle(x + s * 0.74f, y - s * 0.15f, s * 0.1f), Palette.OUTLINE);
        c.Fill(Figure.Circle(x + s * 0.74f, y + s * 0.2f, s * 0.1f), Palette.OUTLINE);
    }

    public static void Star(ICanvas c) => StarShape(c, 32, 34, 28, Palette.GOLD);

    /// <summary>
    /// The outline width does not follow r, so small stars should pass a thinner one: the medal
    /// uses 2.5 for r = 10 and the trophy 2 for r = 7.
    /// </summary>
    public static void StarShape(ICanvas c, float x, float y, float r, Color color, float outline = LINE)
    {
        var star = Shapes.Smooth(StarPoints(x, y, r, r * 0.5f));
        Shape(c, star, color, outline);
    }

    private static List<System.Numerics.Vector2> StarPoints(float x, float y, float outer, float inner)
    {
        var list = new List<System.Numerics.Vector2>();
        for (int i = 0; i < 10; i++)
        {
            // Starts straight up and moves 36 degrees per step, with even steps on the outer
            // radius and odd ones on the inner. Around (32, 34) with radii 28 and 14, step 0 is
            // (32, 6) and step 5 is (32, 48).
            float a = -MathF.PI / 2 + i * MathF.PI / 5, r = i % 2 == 0 ? outer : inner;
            // Two points per tip keep the smoothing from rounding the star into a flower.
            var p = new System.Numerics.Vector2(x + r * MathF.Cos(a), y + r * MathF.Sin(a));
            list.Add(p);
            list.Add(p);
        }
        return list;
    }

    public static void Medal(ICanvas c)
    {
        // The two ribbons cross and end at the same place, x 26 to 38 at y = 30. The disc drawn
        // after them starts at y = 21 and hides those ends.
        Flat(c, Figure.Polygon(new(18, 4), new(30, 4), new(38, 30), new(26, 30)), Palette.BLUE, LINE * 0.75f);
        Flat(c, Figure.Polygon(new(46, 4), new(34, 4), new(26, 30), new(38, 30)), Palette.RED, LINE * 0.75f);
        Shape(c, Figure.Circle(32, 40, 19), Palette.MEDAL, LINE);
        StarShape(c, 32, 41, 10, Palette.MEDAL.Lighter(0.45f), 2.5f);
    }

    public static void Trophy(ICanvas c)
    {
        // One flat ring serves as both handles: it spans x 8 to 56, and the cup painted over it
        // hides the middle, leaving a loop on each side.
        var handles = Shapes.Ring(32, 22, 24, 13, 17, 7);
        Shape(c, handles, Palette.GOLD.Darker(0.1f), LINE, shadow: false, highlight: false);
        var cup = new Figure().MoveTo(14, 8).LineTo(50, 8).CubicTo(50, 30, 42, 38, 32, 38).CubicTo(22, 38, 14, 30, 14, 8).Close();
        Shape(c, cup, Palette.GOLD, LINE);
        // The stem overlaps the cup's bottom and the base's top by 2 units each, so no gap opens
        // between the parts.
        Shape(c, Figure.RoundRect(28, 36, 8, 12, 2), Palette.GOLD.Darker(0.15f), LINE, shadow: false, highlight: false);
        Shape(c, Figure.RoundRect(16, 46, 32, 12, 3), Ink.Hex("8A4B22"), LINE);
        StarShape(c, 32, 21, 7, Palette.GOLD.Lighter(0.5f), 2f);
    }

    public static void Clock(ICanvas c)
    {
        Shape(c, Figure.Circle(32, 34, 25), Color.white, LINE);
        c.Stroke(Figure.Circle(32, 34, 20), Palette.BLUE, 3);
        // Both hands are one path bent at the pivot, showing about four o'clock. The hub drawn
        // next covers the bend.
        Line(c, new Figure().MoveTo(32, 20).LineTo(32, 34).LineTo(42, 40), LINE);
        c.Fill(Figure.Circle(32, 34, 3), Palette.OUTLINE);
    }

    public static void Heart(ICanvas c) => Shape(c, Shapes.Heart(32, 34, 50), Palette.RED, LINE);

    /// <summary>A recipe-class token: a coin in the class colour with the class's emblem.</summary>
    public static void ClassToken(ICanvas c, int classID)
    {
        var color = Palette.ClassColor(classID);
        Shape(c, Figure.Circle(32, 33, 27), color.Darker(0.15f), LINE);
        // The face sits 2 units higher than the coin behind it, so the rim is 4 units thick at the
        // top and 8 at the bottom, which makes the coin look raised.
        c.Fill(Figure.Circle(32, 31, 21), color);
        c.Stroke(Figure.Circle(32, 31, 21), color.Darker(0.35f), 2.5f);
        Highlight(c, 22, 20, 8, 4);
        c.Save();
        // Scale comes first in the product, so the shift is in token units: the emblem's square
        // lands on x 16 to 48 and y 15 to 47, centred on the face at (32, 31). With the factors
        // swapped the shift would be halved too. The emblem's 5-unit outline becomes 2.5.
        c.Transform(System.Numerics.Matrix3x2.CreateScale(0.5f) * System.Numerics.Matrix3x2.CreateTranslation(16, 15));
        Emblem(c, classID, Color.white, true);
        c.Restore();
    }

    /// <summary>
    /// The class emblems, 64 units square: red a cookie, blue an ice cream, green a muffin, pink
    /// a cake. One colour with thin details, so they work as watermarks and on tokens.
    /// </summary>
    public static void Emblem(ICanvas c, int classID, Color color, bool outlined)
    {
        // Without an outline the details must still show on a single colour, so they use a darker,
        // partly transparent tone of it. A stroke of 0 tells Draw to skip the outline.
        var detail = outlined ? Palette.OUTLINE : color.Darker(0.2f).WithAlpha(0.6f);
        float stroke = outlined ? 5f : 0f;
        // The cookie is the default branch, so it serves class 0 and also any number without a
        // case of its own.
        switch (classID)
        {
            case 1:
            {
                // Sweeps over the top from 171 to 369 degrees, a little more than half an ellipse,
                // so both ends dip about 2.5 units below the centre before the path is closed
                // straight across.
                var scoop = new Figure().Arc(32, 24, 17, 16, MathF.PI * 0.95f, MathF.PI * 1.1f).Close();
                var cone = Figure.Polygon(new(17, 30), new(47, 30), new(32, 60));
                Draw(c, cone, color, stroke);
                Draw(c, scoop, color, stroke);
                c.Stroke(Figure.Line(24, 38, 38, 48), detail, 2.5f);
                c.Stroke(Figure.Line(40, 38, 28, 50), detail, 2.5f);
                break;
            }
            case 2:
            {
                var cup = Shapes.Trapezoid(32, 34, 40, 58, 30);
                var top = new Figure().MoveTo(10, 36).CubicTo(6, 10, 58, 10, 54, 36).Close();
                Draw(c, cup, color, stroke);
                Draw(c, top, color, stroke);
                // The folds lean inwards with the tapering cup: their tops are at x = 24, 32 and
                // 40, their feet at 26, 32 and 38.
                for (int i = -1; i <= 1; i++) c.Stroke(Figure.Line(32 + i * 8, 38, 32 + i * 6, 56), detail, 2.5f);
                c.Fill(Figure.Circle(26, 24, 2.5f), detail);
                c.Fill(Figure.Circle(38, 22, 2.5f), detail);
                break;
            }
            case 3:
            {
                // The tiers are drawn from the bottom up, and the upper one reaches 2 units into
                // the lower one so that they join.
                var body = Figure.RoundRect(10, 30, 44, 26, 5);
                var layer = Figure.RoundRect(16, 16, 32, 16, 4);
                Draw(c, body, color, stroke);
                Draw(c, layer, color, stroke);
                Draw(c, Figure.RoundRect(30, 4, 4, 12, 1.5f), color, stroke);
                c.Stroke(new Figure().MoveTo(10, 40).QuadTo(16, 46, 21, 40).QuadTo(27, 46, 32, 40).QuadTo(38, 46, 43, 40).QuadTo(49, 46, 54, 40), detail, 2.5f);
                break;
            }
            default:
            {
                var cookie = Shapes.Blob(32, 32, 26, 25, 0.05f, 3, 12);
                Draw(c, cookie, color, stroke);
                // The chips are paired by index across the two arrays, so both must keep the same
                // length; an extra x alone would fail in the loop.
                float[] xs = [22, 38, 30, 42, 20];
                float[] ys = [22, 20, 34, 38, 40];
                for (int i = 0; i < xs.Length; i++) c.Fill(Figure.Circle(xs[i], ys[i], 3.5f), detail);
                break;
            }
        }
    }

    private static void Draw(ICanvas c, Figure f, Color color, float stroke)
    {
        // The outline goes under the fill, which hides its inner half: a stroke of 5 shows about
        // 2.5 units outside the shape.
        if (stroke > 0) c.Stroke(f, Palette.OUTLINE, stroke);
        c.Fill(f, color);
    }

    public static void Watermark(ICanvas c, int classID) => Emblem(c, classID, Color.white, false);

    public static void Perk(ICanvas c, bool on)
    {
        if (on)
        {
            // Both gradient colours are the same lemon and only the alpha falls to 0, so the glow
            // fades out at its edge without changing hue. The star has the same place and size in
            // both states, so switching does not move it.
            c.Fill(Figure.Circle(32, 32, 30), new RadialGradientBrush(new(32, 32), 30, Palette.LEMON.WithAlpha(0.8f), Palette.LEMON.WithAlpha(0f)));
            StarShape(c, 32, 33, 24, Palette.GOLD);
        }
        else
        {
            StarShape(c, 32, 33, 24, Ink.Hex("6E6A72"));
        }
    }
}

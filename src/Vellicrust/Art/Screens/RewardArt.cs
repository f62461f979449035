/*
 * Draws reward pictures in fixed square coordinates: gem packs at PACK_SIZE, daily rewards and
 * research tokens at REWARD_SIZE, leaving any scaling to the caller. GemPack picks a scene by
 * number, and its scenes are built from LooseGem and Heap, which places gems by seeded dice. Light
 * goes down first, then objects from back to front, with sparkles at the end. Changes to rotation,
 * transform or clip are wrapped in Save and Restore, so one part does not move or cut the next.
 */
using Vellicrust.Art.Icons;
using Vellicrust.Platform;
using static Vellicrust.Art.Toon;

namespace Vellicrust.Art.Screens;

/// <summary>
/// The store's gem packs (256 units square, a bigger hoard for each bigger pack), the daily
/// rewards and the research tokens (128 units square).
/// </summary>
public static class RewardArt
{
    public const float PACK_SIZE = 256;
    public const float REWARD_SIZE = 128;
    public const int PACK_COUNT = 6;
    private const float LINE = 6f;

    /// <summary>
    /// LooseGem takes its tone as an index into this list and wraps it, so a tone may exceed the
    /// length but not be negative.
    /// </summary>
    private static readonly Color[] GEM_TONES = [Palette.GEM, Ink.Hex("D63CFF"), Ink.Hex("FF3FB4"), Ink.Hex("B56CFF")];
    private static readonly Color WOOD = Ink.Hex("A8632F");
    private static readonly Color PURSE = Ink.Hex("8E4FD6");

    /// <summary>Pack 1 a few loose gems, then a heap, a full purse, a laden dish, an open chest and an overflowing one.</summary>
    public static void GemPack(ICanvas c, int pack)
    {
        // The glow grows with the pack: radius 79 and strength 0.32 for pack 1, radius 124 and
        // 0.67 for pack 6.
        Glow(c, 128, 136, 70 + pack * 9, 0.25f + pack * 0.07f);
        switch (pack)
        {
            case 1:
                LooseGem(c, 78, 168, 40, 1, -0.25f);
                LooseGem(c, 176, 172, 36, 2, 0.3f);
                // The largest gem is drawn last so that it stands in front of the other two.
                LooseGem(c, 128, 120, 54, 0, 0f);
                break;
            case 2:
                Heap(c, 128, 210, [4, 3, 2, 1], 31, 2);
                break;
            case 3:
                Purse(c);
                break;
            case 4:
                Shape(c, Figure.Ellipse(128, 206, 104, 26), Palette.GOLD, LINE);
                c.Fill(Figure.Ellipse(128, 200, 84, 16), Palette.GOLD.Darker(0.2f));
                // The heap rests near the middle of the dish, after both ellipses, so its lowest
                // gems cover the dark hollow.
                Heap(c, 128, 204, [6, 5, 4, 3, 2, 1], 21, 4);
                break;
            default:
                // Numbers outside 1 to 4 all end here, and 6 alone selects the overflowing
                // version.
                Chest(c, pack == 6);
                break;
        }
        for (int i = 0; i < pack + 1; i++)
        {
            // Steps of 2.4 radians, about 137 degrees, keep neighbouring sparkles far apart, and
            // adding pack turns the whole set so that packs differ. The remainders below vary
            // distance and size, for example 9, 12 and 15.
            float a = i * 2.4f + pack;
            IconArt.Sparkle(c, 128 + MathF.Cos(a) * (92 + i % 2 * 18), 120 + MathF.Sin(a) * (80 + i % 3 * 10), 9 + i % 3 * 3);
        }
    }

    private static void Glow(ICanvas c, float x, float y, float r, float strength) =>
        c.Fill(Figure.Circle(x, y, r), new RadialGradientBrush(new(x, y), r, Palette.GEM.Lighter(0.6f).WithAlpha(strength), Palette.GEM.WithAlpha(0f)));

    /// <summary>
    /// Here s is half the gem's width: the outline spans s to either side, from 0.8 s above the
    /// centre to s below it. The rotation turns about that centre.
    /// </summary>
    private static void LooseGem(ICanvas c, float x, float y, float s, int tone, float angle)
    {
        c.Save();
        c.Rotate(angle, x, y);
        c.Shadow(Figure.Circle(x, y + s * 0.2f, s * 0.8f), Palette.SHADOW, 8, new(0, 5));
        Garnish.Gem(c, x, y, s, GEM_TONES[tone % GEM_TONES.Length]);
        c.Stroke(Figure.Polygon(new(x - s, y - s * 0.3f), new(x - s * 0.5f, y - s * 0.8f), new(x + s * 0.5f, y - s * 0.8f), new(x + s, y - s * 0.3f), new(x, y + s)), Palette.OUTLINE, 4f);
        c.Restore();
    }

    /// <summary>Gems stacked in rows from the bottom one up, the upper rows sitting in the gaps of the lower.</summary>
    private static void Heap(ICanvas c, float cx, float baseY, int[] rows, float s, int seed)
    {
        var dice = new Dice(seed);
        // Gems stand 1.55 s apart and rows rise 1.1 s, less than a gem's height of 1.8 s, so the
        // rows overlap.
        float step = s * 1.55f, rise = s * 1.1f;
        c.Shadow(Figure.Ellipse(cx, baseY, rows[0] * step * 0.55f, s * 0.5f), Palette.SHADOW, 10, new(0, 4));
        // rows[0] is the bottom row, but drawing starts at the top so that lower gems end up in
        // front.
        for (int r = rows.Length - 1; r >= 0; r--)
        {
            float y = baseY - s * 0.9f - r * rise;
            for (int i = 0; i < rows[r]; i++)
            {
                // Rows are centred on cx, so a count one smaller than the row below falls into its
                // gaps. With s = 31, four gems lie about 24 and 72 from the middle and three lie
                // at 0 and 48. The dice then shift each by up to 3.
                float x = cx + (i - (rows[r] - 1) / 2f) * step + dice.Range(-3, 3);
                LooseGem(c, x, y + dice.Range(-3, 3), s * dice.Range(0.9f, 1.1f), dice.Pick(GEM_TONES.Length), dice.Range(-0.3f, 0.3f));
            }
        }
    }

    private static void Purse(ICanvas c)
    {
        var sack = new Figure().MoveTo(100, 92).CubicTo(40, 120, 36, 214, 80, 222).LineTo(176, 222).CubicTo(220, 214, 216, 120, 156, 92).Close();
        Shape(c, sack, PURSE, LINE);
        Shape(c, new Figure().MoveTo(96, 96).QuadTo(128, 108, 160, 96).LineTo(166, 110).QuadTo(128, 124, 90, 110).Close(), Palette.GOLD, 4f, shadow: false, highlight: false);
        Shape(c, Figure.Ellipse(128, 84, 40, 14), PURSE.Darker(0.3f), 4f, shadow: false, highlight: false);
        // Based just below the dark opening and painted after it and the gold collar, the heap
        // seems to rise out of the purse.
        Heap(c, 128, 90, [3, 2], 18, 7);
        IconArt.GemShape(c, 128, 168, 30, Palette.GEM.Lighter(0.3f));
        LooseGem(c, 196, 206, 20, 1, 0.4f);
        LooseGem(c, 62, 212, 17, 3, -0.3f);
    }

    private static void Chest(ICanvas c, bool overflowing)
    {
        // The lid stands open behind the hoard.
        var lid = new Figure().MoveTo(48, 118).LineTo(62, 52).QuadTo(128, 30, 194, 52).LineTo(208, 118).Close();
        Shape(c, lid, WOOD.Darker(0.15f), LINE, highlight: false);
        c.Fill(new Figure().MoveTo(62, 112).LineTo(72, 64).QuadTo(128, 48, 184, 64).LineTo(194, 112).Close(), WOOD.Darker(0.45f));
        // The heap is based at 146 and the chest front starts at 134, so the body drawn next hides
        // the foot of the pile. Five rows reach a centre height of about 56, three rows about 96.
        Heap(c, 128, 146, overflowing ? [7, 6, 5, 4, 3] : [6, 5, 4], overflowing ? 17 : 16, overflowing ? 11 : 5);
        var body = Figure.RoundRect(40, 134, 176, 92, 12);
        Shape(c, body, WOOD, LINE);
        c.Save();
        // The clip trims the plank lines to the body, and it is lifted again before the gold
        // straps are drawn.
        c.Clip(body);
        for (int i = 1; i < 3; i++) c.Stroke(Figure.Line(40, 134 + i * 30, 216, 134 + i * 30), WOOD.Darker(0.35f), 3f);
        c.Restore();
        foreach (float x in new[] { 62f, 194f }) Shape(c, Figure.Rect(x - 9, 134, 18, 92), Palette.GOLD, 4f, shadow: false, highlight: false);
        Shape(c, Figure.Rect(40, 130, 176, 14), Palette.GOLD, 4f, shadow: false, highlight: false);
        Shape(c, Figure.RoundRect(114, 150, 28, 34, 6), Palette.GOLD.Lighter(0.2f), 4f, shadow: false);
        c.Fill(Figure.Circle(128, 162, 4), Palette.OUTLINE);
        c.Fill(Figure.Rect(126, 162, 4, 12), Palette.OUTLINE);
        // The plain chest is finished here. What follows adds gems on the ground and a large one
        // in front of the pile.
        if (!overflowing) return;
        LooseGem(c, 30, 214, 18, 2, -0.4f);
        LooseGem(c, 226, 210, 20, 1, 0.3f);
        LooseGem(c, 200, 236, 14, 0, 0.1f);
        IconArt.GemShape(c, 128, 76, 26, Palette.GEM.Lighter(0.25f));
    }

    /// <summary>Three gems in a bright cluster.</summary>
    public static void DailyGems(ICanvas c)
    {
        Glow(c, 64, 68, 58, 0.55f);
        LooseGem(c, 38, 82, 20, 1, -0.3f);
        LooseGem(c, 92, 84, 18, 2, 0.3f);
        IconArt.GemShape(c, 64, 62, 28, Palette.GEM);
    }

    /// <summary>The booster's television with a lightning bolt across its screen.</summary>
    public static void DailyBooster(ICanvas c)
    {
        // Glow is tied to the gem colour, so this picture makes its own light in the booster's
        // colour.
        c.Fill(Figure.Circle(64, 70, 58), new RadialGradientBrush(new(64, 70), 58, Palette.BOOSTER.WithAlpha(0.45f), Palette.BOOSTER.WithAlpha(0f)));
        IconArt.TvShape(c, 62, 74, 44, Palette.BOOSTER);
        var bolt = Figure.Polygon(new(60, 58), new(44, 82), new(55, 82), new(49, 100), new(70, 74), new(59, 74), new(67, 58));
        Shape(c, bolt, Palette.LEMON, 3.5f, shadow: false);
        IconArt.Sparkle(c, 108, 28, 9);
    }

    /// <summary>A fan of three airline tickets.</summary>
    public static void DailyTickets(ICanvas c)
    {
        c.Fill(Figure.Circle(64, 66, 58), new RadialGradientBrush(new(64, 66), 58, Palette.TICKET.WithAlpha(0.4f), Palette.TICKET.WithAlpha(0f)));
        float[] angles = [-0.75f, -0.2f, 0.35f];
        for (int i = 0; i < angles.Length; i++)
        {
            c.Save();
            // The point (32, 32) of the ticket moves to the origin first, so scaling and turning
            // happen about it before it is set in place. The three go to x = 50, 64 and 78, the
            // outer two 6 higher, turned by -0.45, 0.1 and 0.65 radians.
            c.Transform(System.Numerics.Matrix3x2.CreateTranslation(-32, -32) * System.Numerics.Matrix3x2.CreateScale(1.6f)
                * System.Numerics.Matrix3x2.CreateRotation(angles[i] + 0.3f) * System.Numerics.Matrix3x2.CreateTranslation(64 + (i - 1) * 14, 68 - MathF.Abs(i - 1) * 6));
            IconArt.Ticket(c);
            c.Restore();
        }
        IconArt.Sparkle(c, 104, 22, 9);
    }

    /// <summary>A research token: a thick coin of the class colour, its rim milled, the class emblem struck on its face.</summary>
    public static void Token(ICanvas c, int classID)
    {
        var color = Palette.ClassColor(classID);
        c.Shadow(Figure.Ellipse(64, 96, 50, 20), Palette.SHADOW, 10, new(0, 6));
        // The side of the coin: 16 straight down from the face's widest point, then around the
        // lower half of an ellipse. The negative sweep takes the arc from left to right by way of
        // the bottom.
        var edge = new Figure().MoveTo(14, 62).LineTo(14, 78).Arc(64, 78, 50, 40, MathF.PI, -MathF.PI).LineTo(114, 62).Close();
        Shape(c, edge, color.Darker(0.35f), LINE, shadow: false, highlight: false);
        c.Save();
        c.Clip(edge);
        for (int i = 0; i <= 20; i++)
        {
            // Equal angles rather than equal distances crowd the lines at the sides, as on a round
            // edge: the first gap is about 0.6, the middle ones about 7.8.
            float x = 64 - 50 * MathF.Cos(i * MathF.PI / 20);
            c.Stroke(Figure.Line(x, 60, x, 124), color.Darker(0.55f), 1.8f);
        }
        c.Restore();
        // The milling ran over the inner half of the outline, so it is stroked again once the clip
        // is gone.
        c.Stroke(edge, Palette.OUTLINE, LINE);
        var face = Figure.Ellipse(64, 62, 50, 40);
        Shape(c, face, color, LINE, shadow: false);
        c.Stroke(Figure.Ellipse(64, 62, 40, 31), color.Darker(0.3f), 3f);
        for (int i = 0; i < 16; i++)
        {
            float a = i * MathF.Tau / 16;
            // The studs run midway between the inner ring and the rim: 45 lies between 40 and 50,
            // and 35.5 between 31 and 40.
            c.Fill(Figure.Circle(64 + 45 * MathF.Cos(a), 62 + 35.5f * MathF.Sin(a), 2f), color.Lighter(0.55f));
        }
        c.Save();
        // The emblem is squeezed more in height than in width, 0.62 against 0.78, close to the 40
        // to 50 of the face, so it appears to lie flat on the tilted coin.
        c.Transform(System.Numerics.Matrix3x2.CreateTranslation(-32, -32) * System.Numerics.Matrix3x2.CreateScale(0.78f, 0.62f) * System.Numerics.Matrix3x2.CreateTranslation(64, 62));
        IconArt.Emblem(c, classID, Color.white, true);
        c.Restore();
        IconArt.Sparkle(c, 104, 24, 10);
    }
}

/*
 * Paints seven of the trophy objects, one per call, as layers of vector shapes in the 160-unit
 * square whose plinth top lies at TrophyStand.GROUND. TrophyPortrait.Paint draws the plinth, then
 * calls Paint here, then adds the sparkles, so what is drawn here lies between the two. Paint
 * picks a private method by trophy number, and that method works from back to front: later shapes
 * cover earlier ones, so the order of calls is part of the picture. Each Save has its Restore,
 * which keeps tilts and clips away from the sparkles that follow.
 */
using Vellicrust.Platform;
using static Vellicrust.Art.Toon;
using static Vellicrust.Art.Trophies.TrophyStand;

namespace Vellicrust.Art.Trophies;

/// <summary>Trophies 22 … 28: the buff cake, the dragon icing, the witch's oven, the jelly, the giant nut, the perfume and the papaya pie.</summary>
public static class TrophySweetMarvels
{
    private static readonly Color RASPBERRY = Ink.Hex("E8436E");
    private static readonly Color IRON = Ink.Hex("4A4458");

    public static void Paint(ICanvas c, int trophyID)
    {
        switch (trophyID)
        {
            case 23: DragonIcing(c); break;
            case 24: WitchsOven(c); break;
            case 25: RemembranceJelly(c); break;
            case 26: GiantNut(c); break;
            case 27: Perfume(c); break;
            case 28: PapayaPie(c); break;
            // Number 22 has no case of its own and arrives here, as would a number outside 23 to
            // 28.
            default: BuffCake(c); break;
        }
    }

    private static void BuffCake(ICanvas c)
    {
        // Flexing both arms.
        for (int side = -1; side <= 1; side += 2)
        {
            // Side -1 puts the shoulder at 50 and the elbow at 26, side 1 at 110 and 134. Both
            // shoulders lie within the cake's 48 to 112, so the cake, painted after the arms,
            // hides where they begin.
            float sx = 80 + side * 30, ex = 80 + side * 54;
            // Merged strokes at twice the width it is given, so LINE / 2 makes a stroke of 5. The
            // fills then cover its inner half and the seams between the parts, leaving one edge
            // around the arm.
            Merged(c, Palette.DOUGH, LINE / 2, Shapes.Capsule(sx, 88, ex, 86, 8), Shapes.Capsule(ex, 86, ex - side * 4, 58, 8),
                Figure.Circle(ex - side * 12, 80, 11), Figure.Circle(ex - side * 4, 54, 10));
            c.Stroke(new Figure().MoveTo(ex - side * 18, 84).QuadTo(ex - side * 12, 74, ex - side * 4, 78), Palette.CRUST, 2.5f);
        }
        var cake = Figure.RoundRect(48, 62, 64, 66, 10);
        Shape(c, cake, Palette.BREAD, LINE);
        c.Save();
        c.Clip(cake);
        // The stripes run from 46 to 114, 2 units past the cake on either side, and rely on the
        // clip to follow its rounded edge.
        c.Fill(Figure.Rect(46, 90, 68, 8), Palette.STRAWBERRY);
        c.Fill(Figure.Rect(46, 112, 68, 7), Palette.STRAWBERRY);
        c.Restore();
        // The stripes have painted over the inner half of the cake's outline, so it is drawn once
        // more.
        c.Stroke(cake, Palette.OUTLINE, LINE);
        // The icing overhangs the cake by 2 units a side. Its lower edge is drawn from right to
        // left, and a curve dips only half way to its control point: from 76 towards 86, a drip
        // ends at 81.
        var icing = new Figure().MoveTo(46, 70).QuadTo(46, 60, 58, 60).LineTo(102, 60).QuadTo(114, 60, 114, 70).LineTo(114, 76)
            .QuadTo(108, 82, 104, 76).QuadTo(96, 86, 90, 76).QuadTo(80, 84, 72, 76).QuadTo(62, 86, 56, 76).QuadTo(50, 80, 46, 76).Close();
        Shape(c, icing, Palette.ICING, 4f, shadow: false);
        Shape(c, Figure.RoundRect(48, 66, 64, 8, 3), Palette.RED, 3f, shadow: false, highlight: false);
        Garnish.Cherry(c, 80, 52, 7);
        // The brows drop from 84 to 88 towards the middle, which gives the determined look.
        Line(c, Figure.Line(64, 84, 74, 88), 3f);
        Line(c, Figure.Line(96, 84, 86, 88), 3f);
        Eyes(c, 80, 94, 16, 2.8f);
        Line(c, new Figure().MoveTo(72, 104).QuadTo(80, 110, 88, 104), 3f);
        Flat(c, new Figure().MoveTo(108, 44).QuadTo(114, 54, 108, 56).QuadTo(102, 54, 108, 44).Close(), Palette.SKY, 2f);
    }

    private static void DragonIcing(ICanvas c)
    {
        // Below the flame, a cupcake with its frosting toasted just right.
        c.Save();
        // Moves the cupcake, drawn around x 38, to x 50. Its frosting peaks at 114 - 0.75 * 20 =
        // 99, just under the flame's lowest tip at 98.
        c.Translate(12, 0);
        var wrapper = Shapes.Trapezoid(38, 112, 34, 130, 24);
        Shape(c, wrapper, Palette.SKY, 4f);
        c.Save();
        c.Clip(wrapper);
        // Five pleats, 7 apart at the top and 5 at the bottom, lean inwards with the wrapper: the
        // leftmost runs from x 24 to 28.
        for (int i = -2; i <= 2; i++) c.Stroke(Figure.Line(38 + i * 7, 112, 38 + i * 5, 130), Palette.SKY.Darker(0.3f), 2f);
        c.Restore();
        Shape(c, new Figure().MoveTo(18, 114).CubicTo(18, 94, 58, 94, 58, 114).Close(), Palette.CREAM, 4f, shadow: false);
        c.Fill(Figure.Ellipse(38, 103, 12, 5), Palette.CARAMEL);
        c.Fill(Figure.Ellipse(35, 102, 5, 2), Palette.CARAMEL.Lighter(0.4f));
        c.Restore();
        // Painted outside the dragon's rotation. Its root, y 78 to 86 at x 58, is centred on the
        // height of the pivot used below, so flame and nozzle stay together if the tilt changes.
        var flame = new Figure().MoveTo(58, 78).QuadTo(40, 66, 20, 74).QuadTo(30, 80, 14, 86).QuadTo(30, 90, 24, 98).QuadTo(48, 94, 58, 86).Close();
        Flat(c, flame, Palette.ORANGE, 3f);
        c.Fill(new Figure().MoveTo(56, 80).QuadTo(42, 76, 30, 82).QuadTo(42, 86, 36, 92).QuadTo(50, 88, 56, 84).Close(), Palette.LEMON);
        c.Save();
        c.Rotate(-0.38f, 60, 82);
        var green = Ink.Hex("3FAE4A");
        Merged(c, green.Darker(0.15f), LINE / 2, Figure.Polygon(V(112, 64), V(104, 44), V(120, 60)), Figure.Polygon(V(128, 66), V(128, 46), V(136, 66)));
        // The spikes climb with the bag's upper edge, which rises 20 units over 70, or about 3.4
        // for each step of 12.
        for (int i = 0; i < 4; i++) Flat(c, Figure.Polygon(V(76 + i * 12, 72 - i * 3), V(82 + i * 12, 64 - i * 3.5f), V(88 + i * 12, 70 - i * 3.5f)), Palette.LEMON, 2.5f);
        var bag = Figure.Polygon(V(62, 80), V(132, 60), V(132, 100));
        Merged(c, green, LINE / 2, bag, Figure.Ellipse(132, 80, 10, 20));
        c.Save();
        // The clip needs the rounded end as well as the bag: the shading reaches x 142, while the
        // bag alone stops at 132.
        c.Clip(bag.Append(Figure.Ellipse(132, 80, 10, 20)));
        c.Fill(Figure.Polygon(V(62, 82), V(142, 84), V(142, 104), V(62, 86)), green.Darker(0.2f));
        c.Restore();
        Highlight(c, 104, 72, 14, 3);
        Shape(c, Shapes.Trapezoid(60, 74, 10, 86, 6), Ink.Hex("C0C8D2"), 3f, shadow: false, highlight: false);
        Flat(c, Figure.Circle(100, 76, 8), Color.white, 2.5f);
        c.Fill(Figure.Circle(99, 76, 5), Palette.LEMON);
        c.Fill(Figure.Ellipse(99, 76, 1.8f, 4.5f), Palette.OUTLINE);
        Line(c, Figure.Line(90, 66, 106, 65), 3.5f);
        c.Fill(Figure.Ellipse(76, 76, 2.5f, 1.6f), Palette.OUTLINE);
        // Each tooth starts where the last one ended, at 70, 76 and 82, so they form an unbroken
        // row.
        for (int i = 0; i < 3; i++) Flat(c, Figure.Polygon(V(70 + i * 6, 83), V(76 + i * 6, 83), V(73 + i * 6, 89)), Color.white, 1.5f);
        c.Restore();
    }

    private static void WitchsOven(ICanvas c)
    {
        // The feet come first because the body, which reaches down to 126, has to cover their top
        // 4 units.
        Shape(c, Figure.RoundRect(42, 122, 12, 10, 3), IRON.Darker(0.2f), 4f, shadow: false, highlight: false);
        Shape(c, Figure.RoundRect(106, 122, 12, 10, 3), IRON.Darker(0.2f), 4f, shadow: false, highlight: false);
        Shape(c, Figure.RoundRect(34, 58, 92, 68, 10), IRON, LINE);
        Shape(c, Figure.RoundRect(34, 58, 92, 16, 6), IRON.Lighter(0.15f), 4f, shadow: false, highlight: false);
        for (int i = 0; i < 3; i++) Flat(c, Figure.Circle(56 + i * 24, 66, 4), Palette.GOLD, 2f);
        var window = Figure.RoundRect(48, 82, 64, 36, 8);
        // The window's upper corners are about 38.8 from the glow's centre, so a radius of 40 lets
        // the colour change across the whole pane.
        c.Fill(window, new RadialGradientBrush(new(80, 104), 40, Ink.Hex("C8FF6A"), Ink.Hex("2E8A2E")));
        Garnish.Bubble(c, 64, 104, 5);
        Garnish.Bubble(c, 92, 96, 4);
        Garnish.Bubble(c, 80, 110, 3);
        c.Stroke(window, Palette.OUTLINE, 4f);
        Shape(c, Figure.RoundRect(60, 76, 40, 5, 2.5f), Palette.GOLD, 3f, shadow: false, highlight: false);
        // Her hat on top, a little crooked.
        c.Save();
        // The pivot is close to the brim's centre, so a different tilt hardly shifts the hat. The
        // brim reaches y 61, overlapping the oven's top at 58.
        c.Rotate(0.12f, 80, 50);
        Shape(c, Figure.Ellipse(80, 54, 40, 7), Palette.NAVY.Lighter(0.1f), LINE, shadow: false, highlight: false);
        var cone = new Figure().MoveTo(58, 54).QuadTo(72, 30, 78, 10).QuadTo(86, 8, 94, 18).QuadTo(90, 22, 88, 18).QuadTo(92, 40, 102, 54).Close();
        Shape(c, cone, Palette.NAVY.Lighter(0.1f), LINE, shadow: false);
        // This inner pair undoes only the clip, so the buckle after it is still tilted with the
        // hat but is not cut by the cone.
        c.Save();
        c.Clip(cone);
        c.Fill(Figure.Rect(50, 42, 60, 9), Palette.GRAPE);
        c.Restore();
        Flat(c, Figure.RoundRect(75, 41, 10, 11, 2), Palette.GOLD, 2f);
        c.Restore();
        // Drawn after the hat's Restore, so the wisps rise upright: this one from y 52 to 26.
        Wisp(c, 120, 52, 26, Ink.Hex("C8FF6A").WithAlpha(0.8f));
        Wisp(c, 36, 50, 20, Ink.Hex("C8FF6A").WithAlpha(0.8f));
    }

    private static void RemembranceJelly(ICanvas c)
    {
        Shape(c, Figure.Ellipse(80, 124, 52, 9), Color.white, LINE, highlight: false);
        var jelly = new Figure().MoveTo(40, 122).QuadTo(38, 96, 52, 94).QuadTo(50, 72, 62, 68).QuadTo(62, 40, 80, 40).QuadTo(98, 40, 98, 68)
            .QuadTo(110, 72, 108, 94).QuadTo(122, 96, 120, 122).Close();
        Shape(c, jelly, RASPBERRY.WithAlpha(0.92f), LINE);
        c.Save();
        c.Clip(jelly);
        // These lines mark the tiers at the heights where the outline steps in, 94 and 68. They
        // are longer than the jelly is wide there, and the clip trims them.
        c.Stroke(Figure.Line(40, 94, 120, 94), RASPBERRY.Darker(0.25f), 3f);
        c.Stroke(Figure.Line(50, 68, 110, 68), RASPBERRY.Darker(0.25f), 3f);
        // The keys, remembered at last, set in the jelly.
        var key = Figure.Circle(70, 84, 7).Append(Figure.RoundRect(76, 82, 26, 5, 2)).Append(Figure.Rect(92, 86, 4, 6)).Append(Figure.Rect(98, 86, 4, 8));
        c.Fill(key, Palette.GOLD.WithAlpha(0.85f));
        // The hole in the key is a dot of jelly colour over the gold, so it has to match the
        // jelly.
        c.Fill(Figure.Circle(70, 84, 3), RASPBERRY);
        c.Fill(Figure.RoundRect(48, 96, 6, 22, 3), Color.white.WithAlpha(0.35f));
        c.Restore();
        // And a ribbon tied round the top, so nothing is forgotten again.
        Shape(c, Figure.RoundRect(60, 54, 40, 7, 3), Palette.SKY, 3f, shadow: false, highlight: false);
        // Both loops start and end at (96, 57), which makes that point the knot; move them
        // together.
        Flat(c, new Figure().MoveTo(96, 57).QuadTo(110, 42, 114, 54).QuadTo(108, 60, 96, 57).Close(), Palette.SKY, 3f);
        Flat(c, new Figure().MoveTo(96, 57).QuadTo(112, 62, 108, 72).QuadTo(100, 68, 96, 57).Close(), Palette.SKY, 3f);
        Highlight(c, 70, 50, 8, 3);
    }

    private static void GiantNut(ICanvas c)
    {
        // So heavy the plinth has cracked under it.
        c.Stroke(Figure.Polyline(V(44, 131), V(38, 138), V(42, 146)), Palette.OUTLINE, 2.5f);
        c.Stroke(Figure.Polyline(V(116, 131), V(122, 140), V(118, 148)), Palette.OUTLINE, 2.5f);
        Shape(c, Figure.Circle(80, 80, 46), Ink.Hex("F3E3C0"), LINE);
        // The shell spans the nut's full width, 34 to 126, and its lowest point, 84 + 0.75 * 56 =
        // 126, meets the bottom of the circle.
        var shell = new Figure().MoveTo(34, 84).QuadTo(40, 78, 46, 86).QuadTo(54, 74, 62, 86).QuadTo(72, 76, 80, 86).QuadTo(90, 74, 98, 86)
            .QuadTo(108, 76, 114, 86).QuadTo(120, 78, 126, 84).CubicTo(126, 140, 34, 140, 34, 84).Close();
        Shape(c, shell, Palette.CHOCOLATE.Lighter(0.2f), LINE, shadow: false);
        c.Stroke(new Figure().MoveTo(50, 108).QuadTo(58, 118, 70, 118), Palette.CHOCOLATE, 2.5f);
        // The weight tag.
        c.Stroke(new Figure().MoveTo(96, 44).QuadTo(110, 30, 118, 34), Palette.OUTLINE, 2.5f);
        c.Save();
        c.Rotate(0.2f, 122, 42);
        Shape(c, Figure.RoundRect(104, 30, 46, 24, 5), Palette.LEMON, 4f, shadow: false, highlight: false);
        Glyphs.Digit(c, 1, 111, 42, 14, Palette.RED, 2.5f);
        Glyphs.Digit(c, 0, 121, 42, 14, Palette.RED, 2.5f);
        Glyphs.Digit(c, 0, 132, 42, 14, Palette.RED, 2.5f);
        // A second MoveTo puts bar and stem in one figure, so Letter lays the dark edge under both
        // before colouring either. It is 14 tall and centred on 42, in line with the digits.
        Letter(c, new Figure().MoveTo(138, 35).LineTo(146, 35).MoveTo(142, 35).LineTo(142, 49), Palette.RED, 2.5f);
        c.Restore();
    }

    private static void Perfume(ICanvas c)
    {
        // Whiffs of warm bread drifting off.
        c.Stroke(new Figure().MoveTo(104, 34).CubicTo(116, 24, 122, 40, 134, 30).CubicTo(142, 24, 146, 34, 150, 28), Palette.PINK.Lighter(0.4f), 4f);
        c.Stroke(new Figure().MoveTo(104, 44).CubicTo(118, 42, 120, 56, 136, 52), Palette.PINK.Lighter(0.4f), 4f);
        Flat(c, Shapes.Heart(132, 66, 10), Palette.PINK.Lighter(0.2f), 2f);
        var tube = new Figure().MoveTo(66, 48).QuadTo(42, 50, 38, 70);
        // The wide dark stroke shows 1.75 units on either side of the gold one, which gives the
        // tube its outline.
        c.Stroke(tube, Palette.OUTLINE, 6f);
        c.Stroke(tube, Palette.GOLD, 2.5f);
        Shape(c, Figure.Ellipse(36, 82, 12, 15), Palette.PINK, LINE);
        c.Stroke(Figure.Line(36, 97, 36, 110), Palette.GOLD, 2.5f);
        Flat(c, Shapes.Trapezoid(36, 108, 4, 120, 10), Palette.GOLD, 2f);
        Shape(c, Figure.RoundRect(68, 40, 24, 22, 5), Palette.GOLD, 4f, shadow: false);
        Shape(c, Figure.RoundRect(88, 44, 14, 8, 3), Palette.GOLD.Darker(0.1f), 3f, shadow: false, highlight: false);
        var bottle = Shapes.Smooth([V(80, 58), V(118, 62), V(124, 100), V(112, 132), V(48, 132), V(36, 100), V(42, 62)]);
        Shape(c, bottle, Palette.MANGO.Lighter(0.25f), LINE);
        c.Save();
        c.Clip(bottle);
        // The top of this rectangle, 92, is the liquid's level; its other sides lie beyond the
        // bottle and are clipped away.
        c.Fill(Figure.Rect(30, 92, 100, 50), Palette.MANGO.WithAlpha(0.7f));
        c.Restore();
        c.Stroke(bottle, Palette.OUTLINE, LINE);
        Flat(c, Figure.RoundRect(62, 96, 36, 20, 5), Palette.CREAM, 3f);
        Flat(c, new Figure().MoveTo(68, 110).CubicTo(68, 98, 92, 98, 92, 110).Close(), Palette.DOUGH, 2f);
        Highlight(c, 60, 76, 10, 4);
    }

    private static void PapayaPie(ICanvas c)
    {
        Garnish.Cloud(c, 124, 78, 22);
        // The outer arc ends at angle -2.2 + 4.4 = 2.2, where the smaller, shifted one begins and
        // sweeps back, leaving a crescent between them.
        var moon = new Figure().Arc(124, 70, 9, 9, -2.2f, 4.4f).Arc(128, 66, 7, 7, 2.2f, -4.4f).Close();
        Flat(c, moon, Palette.LEMON, 2.5f);
        Shape(c, Shapes.Trapezoid(80, 100, 96, 128, 78), Palette.CRUST, LINE);
        var top = Figure.Ellipse(80, 100, 48, 15);
        Shape(c, top, Palette.PUMPKIN, LINE, shadow: false, highlight: false);
        c.Stroke(Shapes.Wavy(80, 100, 46, 14, 0.04f, 14), Palette.DOUGH, 6f);
        c.Stroke(Figure.Ellipse(80, 100, 50, 16), Palette.OUTLINE, 3f);
        // A papaya half on top, seeds and all.
        var half = new Figure().MoveTo(54, 92).CubicTo(56, 62, 104, 62, 106, 92).QuadTo(80, 100, 54, 92).Close();
        Shape(c, half, Palette.MANGO, LINE, shadow: false);
        Flat(c, Figure.Ellipse(80, 84, 16, 8), Palette.ORANGE.Darker(0.1f), 2f);
        // Seeds stand 4 apart from x 70 to 90, alternating between y 82 and 85 to make a zigzag.
        for (int i = 0; i < 6; i++) c.Fill(Figure.Circle(70 + i * 4, 82 + i % 2 * 3, 2.2f), Palette.OUTLINE);
        var z = Palette.SKY.Lighter(0.4f);
        // The three letters shrink from 12 to 8 to 6 units wide, and their strokes thin with them.
        Letter(c, Figure.Polyline(V(30, 36), V(42, 36), V(30, 48), V(42, 48)), z, 3f);
        Letter(c, Figure.Polyline(V(48, 20), V(56, 20), V(48, 28), V(56, 28)), z, 2.5f);
        Letter(c, Figure.Polyline(V(20, 58), V(26, 58), V(20, 64), V(26, 64)), z, 2f);
    }
}

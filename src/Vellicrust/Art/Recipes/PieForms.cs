/*
 * Paints a pie in layers, where each layer covers what came before, so the order of calls decides
 * what is visible. Pie lays down the plate and crumbs, then draws the crust wall and the topping
 * under a clip that leaves out the slice, and finally lifts that clip to add the cut face and the
 * fruit. The topping picks the branch in Top, CutFace and Fruit, so the three must agree on each
 * one. The main colour is the filling, while the accent only tints cream dollops. The constants
 * for the centre, radii and cut angles tie all the parts together.
 */
using System.Numerics;
using Vellicrust.Platform;
using static Vellicrust.Art.Toon;

namespace Vellicrust.Art.Recipes;

/// <summary>
/// Pies on a plate with one slice cut out, so the cut face shows the filling. The topping picks
/// the crust: cream dollops on an open top, a full top with vents, a crumble, a lattice or
/// meringue peaks.
/// </summary>
public static class PieForms
{
    private static readonly Color CRUST = Ink.Hex("E0A050");
    private static readonly Color PLATE = Ink.Hex("F3F6FA");
    private static readonly Color MERINGUE = Ink.Hex("FFF8EA");
    private static readonly Color TOASTED = Ink.Hex("D98A3A");
    private static readonly Color STREUSEL = Ink.Hex("F0C27A");

    /// <summary>
    /// Angles in radians, none of them inside the cut from 0.30 to 1.34. The first three lie on the
    /// back half and 2.4 on the front left, painted last of the ring.
    /// </summary>
    private static readonly float[] DOLLOP_ANGLES = [3.4f, 4.4f, 5.4f, 2.4f];

    /// <summary>
    /// Centre and radii of the top rim, and the height of the wall. RY is half of RX, which gives
    /// the slanted view from above.
    /// </summary>
    private const float CX = 100, CY = 96, RX = 72, RY = 36, DEPTH = 26;

    // The missing slice runs between these angles, on the front right.
    private const float CUT_FROM = 0.30f, CUT_TO = 1.34f;

    /// <summary>
    /// Y grows downwards, so angles between 0 and pi lie on the front. CUT_FROM gives about (168.8,
    /// 106.6), the far edge of the slice, and CUT_TO about (116.5, 131), the near edge. The drop
    /// moves the point down the wall.
    /// </summary>
    private static Vector2 Rim(float angle, float drop = 0) => new(CX + MathF.Cos(angle) * RX, CY + drop + MathF.Sin(angle) * RY);

    public static void Pie(ICanvas c, RecipeLook look)
    {
        var plate = Figure.Ellipse(100, 140, 92, 26);
        Shape(c, plate, PLATE, OUTLINE_WIDTH, highlight: false);
        c.Stroke(Figure.Ellipse(100, 139, 70, 17), Ink.Hex("C9D3DE"), 2.5f);

        // The outline joins the back half of the top rim to the front half of a slightly narrower
        // base, so the wall tapers inwards.
        var body = new Figure().Arc(CX, CY, RX, RY, MathF.PI, MathF.PI).Arc(CX, CY + DEPTH, RX - 4, RY - 2, 0, MathF.PI).Close();
        // Crumbs go down before the crust and outside its clip, so they stay visible on the plate
        // through the gap.
        Crumbs(c, look);

        c.Save();
        // This clip holds for the wall, its shadow and the whole topping, so no topping method has
        // to avoid the slice to keep the gap open.
        c.Clip(WithoutSlice());
        c.Shadow(body, Palette.SHADOW, 12, V(0, 5));
        Shape(c, body, CRUST, OUTLINE_WIDTH, shadow: false, highlight: false);
        c.Save();
        c.Clip(body);
        for (int i = 0; i < 14; i++)
        {
            float a = MathF.PI * (i + 0.5f) / 14;
            var top = Rim(a, 4);
            // The lower end is pulled 4% towards the centre to follow the taper: x = 28 becomes
            // 30.88 and x = 100 stays put. The added 4 is 0.04 * CX and must change if CX does.
            c.Stroke(Figure.Line(top.X, top.Y, top.X * 0.96f + 4, top.Y + DEPTH - 6), CRUST.Darker(0.25f), 2.5f);
        }
        c.Restore();
        Top(c, look);
        c.Restore();

        // Drawn after the clip is lifted, because the face lies inside the area that clip shuts
        // out.
        CutFace(c, look);
        var near = Rim(CUT_TO);
        // The clip also cut off the crust's outline here, so this line redraws the near edge from
        // the centre to the rim and down the wall.
        Line(c, Figure.Polyline(V(CX, CY), near, near + V(0, DEPTH - 1)), 3.5f);
        Fruit(c, look);
    }

    /// <summary>Everything but the slice's column: a frame with the slice wound the other way.</summary>
    private static Figure WithoutSlice()
    {
        // The frame reaches well past the pie on all sides. With opposite windings the two loops
        // cancel inside the slice under the non-zero rule, which leaves a hole; reversing either
        // one would fill it again.
        var f = new Figure().MoveTo(-20, -20).LineTo(220, -20).LineTo(220, 220).LineTo(-20, 220).Close();
        f.MoveTo(CX, CY);
        var near = Rim(CUT_TO);
        f.LineTo(near.X, near.Y).LineTo(near.X, near.Y + DEPTH + 4);
        for (int i = 8; i >= 0; i--)
        {
            // Walks the rim back from CUT_TO to CUT_FROM at plate level. The extra 4 below and the
            // few units to the right take the hole past the outline and the wavy rim, which is
            // wider than RX.
            var p = Rim(CUT_FROM + (CUT_TO - CUT_FROM) * i / 8, DEPTH + 4);
            f.LineTo(p.X + 2, p.Y);
        }
        var far = Rim(CUT_FROM);
        return f.LineTo(far.X + 4, far.Y).Close();
    }

    /// <summary>The cut face along the far edge of the slice: bottom crust, filling, then the top layer.</summary>
    private static void CutFace(ICanvas c, RecipeLook look)
    {
        var far = Rim(CUT_FROM);
        var near = Rim(CUT_TO);
        var along = Vector2.Normalize(near - V(CX, CY));
        var across = new Vector2(along.Y, -along.X);
        // Picks the normal that points towards the far edge, so the clip keeps the right side even
        // if the cut angles change.
        if (Vector2.Dot(across, far - V(CX, CY)) < 0) across = -across;
        var o = V(CX, CY);
        c.Save();
        // Keeps only the side of the near edge where the slice was. The near part of the pie hides
        // the rest of the face, so along its bottom the face first shows at about x = 113. The
        // lengths of 300 and 400 just need to exceed the drawing.
        c.Clip(Figure.Polygon(o - along * 300, o + along * 300, o + along * 300 + across * 400, o - along * 300 + across * 400));

        // Offsets are measured down from the rim at both ends, so each band runs parallel to the
        // top of the face.
        Figure Band(float y0, float y1) => Figure.Polygon(o + V(0, y0), far + V(0, y0), far + V(0, y1), o + V(0, y1));
        // Thickness of the lid above the filling. A topping with a lid needs a value here and a
        // matching fill in the second switch below; zero lets the filling reach the rim.
        float topLayer = look.topping switch { Topping.Apple => 5, Topping.Crumble => 7, Topping.Lattice => 4, _ => 0 };
        // Meringue stands above the rim, so its face starts 14 higher, the same height as the ends
        // of the cap below.
        var face = Band(look.topping == Topping.Meringue ? -14 : 0, DEPTH);
        c.Shadow(face, Palette.SHADOW, 6, V(0, 2));
        c.Fill(Band(topLayer, DEPTH - 5), look.main.Darker(0.08f));
        c.Save();
        // Fruit pieces can reach past the filling: a circle centred at 19 with radius 3.2 ends at
        // 22.2, while the filling stops at 21. The clip trims them.
        c.Clip(Band(topLayer, DEPTH - 5));
        // The seed comes from the filling colour, so changing a pie's main colour can also move
        // its pieces.
        var dice = new Dice(look.main.GetHashCode());
        for (int i = 0; i < 9; i++)
        {
            var p = Vector2.Lerp(o, far, dice.Range(0.05f, 0.95f)) + V(0, dice.Range(topLayer + 3, DEPTH - 7));
            switch (look.topping)
            {
                case Topping.Apple: c.Fill(Figure.RoundRect(p.X - 4, p.Y - 3, 8, 6, 2), Ink.Hex("FFF1B8")); break;
                case Topping.Cream: break;
                default: c.Fill(Figure.Circle(p.X, p.Y, 3.2f), look.main.Darker(0.35f)); break;
            }
        }
        c.Fill(Band(topLayer, topLayer + 3), look.main.Lighter(0.25f));
        c.Restore();
        c.Fill(Band(DEPTH - 5, DEPTH), CRUST.Darker(0.1f));
        switch (look.topping)
        {
            case Topping.Apple: c.Fill(Band(0, topLayer), CRUST.Lighter(0.15f)); break;
            case Topping.Lattice: c.Fill(Band(0, topLayer), CRUST); break;
            case Topping.Crumble: c.Fill(Band(0, topLayer), STREUSEL); break;
            case Topping.Meringue:
                var cap = new Figure().MoveTo(o.X, o.Y);
                for (int i = 0; i <= 6; i++)
                {
                    var p = Vector2.Lerp(o, far, i / 6f);
                    // Even steps rise 14 and odd ones 9. With steps 0 to 6 both ends are even, so
                    // the cap meets the top corners of the face.
                    cap.LineTo(p.X, p.Y - (i % 2 == 0 ? 14 : 9));
                }
                cap.LineTo(far.X, far.Y).Close();
                c.Fill(cap, MERINGUE);
                c.Stroke(cap, Palette.OUTLINE, 2.5f);
                break;
        }
        c.Stroke(face, Palette.OUTLINE, 3.5f);
        c.Restore();
    }

    /// <summary>A few crumbs and a smear of filling on the plate where the slice was.</summary>
    private static void Crumbs(ICanvas c, RecipeLook look)
    {
        // An angle of 0.85 is close to the middle of the cut, and the full depth puts the spot at
        // plate level, about (147.5, 149).
        var spot = Rim(0.85f, DEPTH);
        c.Fill(Figure.Ellipse(spot.X - 8, spot.Y - 10, 14, 4), look.main.WithAlpha(0.55f));
        Flat(c, Shapes.Blob(spot.X + 6, spot.Y - 6, 3.5f, 2.6f, 0.2f, 3, 6), CRUST, 1.5f);
        Flat(c, Shapes.Blob(spot.X - 16, spot.Y - 4, 2.8f, 2.2f, 0.2f, 5, 6), CRUST, 1.5f);
    }

    private static void Top(ICanvas c, RecipeLook look)
    {
        var rim = Shapes.Wavy(CX, CY, RX + 2, RY + 2, 0.03f, 24);
        Shape(c, rim, CRUST.Lighter(0.1f), OUTLINE_WIDTH * 0.7f, shadow: false, highlight: false);
        // The filling area is smaller than the rim on all sides, which leaves a ring of crust.
        // Each topping method gets it and decides whether to fill it, outline it or spill over it.
        var inner = Figure.Ellipse(CX, CY, RX - 10, RY - 6);
        switch (look.topping)
        {
            case Topping.Apple: FullTop(c, look, inner); break;
            case Topping.Crumble: CrumbleTop(c, look, inner); break;
            case Topping.Lattice: LatticeTop(c, look, inner); break;
            case Topping.Meringue: MeringueTop(c, look, inner); break;
            default: CreamTop(c, look, inner); break;
        }
    }

    /// <summary>A smooth baked custard filling, glossy, dusted with spice, ringed with whipped cream.</summary>
    private static void CreamTop(ICanvas c, RecipeLook look, Figure inner)
    {
        c.Fill(inner, new RadialGradientBrush(V(CX - 10, CY - 6), RX, look.main.Lighter(0.2f), look.main.Darker(0.15f)));
        c.Stroke(inner, Palette.OUTLINE, 3f);
        Highlight(c, CX - 26, CY - 12, 16, 4);
        Garnish.Scatter(c, inner, 24, 61, (px, py, i, d) => c.Fill(Figure.Circle(px, py, d.Range(0.8f, 1.6f)), Ink.Hex("8A4B22")), 0.1f);
        foreach (float a in DOLLOP_ANGLES)
        {
            var p = new Vector2(CX + MathF.Cos(a) * (RX - 22), CY + MathF.Sin(a) * (RY - 12));
            Garnish.Dollop(c, p.X, p.Y + 2, 12, look.accent);
        }
        Garnish.Dollop(c, CX - 4, CY + 2, 13, look.accent);
    }

    /// <summary>A domed top crust with steam vents and a pastry leaf, glazed and sugared.</summary>
    private static void FullTop(ICanvas c, RecipeLook look, Figure inner)
    {
        // Wider than the inner ellipse and raised by 3, so the lid bulges over the filling area
        // and hides it completely.
        var dome = Figure.Ellipse(CX, CY - 3, RX - 6, RY - 3);
        c.Fill(dome, new RadialGradientBrush(V(CX - 16, CY - 12), RX, CRUST.Lighter(0.35f), CRUST.Darker(0.05f)));
        c.Stroke(inner, CRUST.Darker(0.2f), 2.5f);
        for (int i = -1; i <= 1; i++)
        {
            // The vents fan out around straight back, away from the cut. The reach across is about
            // twice the reach in depth, to match the slanted view: the middle vent runs from (100,
            // 89) to (100, 77).
            float a = -MathF.PI / 2 + i * 0.75f;
            var vent = Shapes.Leaf(CX + MathF.Cos(a) * 8, CY - 3 + MathF.Sin(a) * 4, CX + MathF.Cos(a) * 34, CY - 3 + MathF.Sin(a) * 16, 3.5f);
            Flat(c, vent, look.main.Darker(0.25f), 2f);
        }
        var leaf = Shapes.Leaf(CX - 22, CY + 8, CX + 2, CY + 2, 7);
        Flat(c, leaf, CRUST.Lighter(0.2f), 2f);
        c.Stroke(Figure.Line(CX - 20, CY + 7, CX - 2, CY + 3), CRUST.Darker(0.3f), 1.5f);
        Garnish.Scatter(c, dome, 18, 62, (px, py, i, d) => c.Fill(Figure.Circle(px, py, 1.2f), Color.white.WithAlpha(0.85f)), 0.15f);
        Highlight(c, CX - 30, CY - 12, 14, 4);
    }

    /// <summary>Buttery crumble lumps over the filling, which bubbles up between them.</summary>
    private static void CrumbleTop(ICanvas c, RecipeLook look, Figure inner)
    {
        c.Fill(inner, look.main);
        c.Save();
        // Slightly larger than the filling, so lumps can spill onto the crust ring but not beyond
        // it.
        c.Clip(Figure.Ellipse(CX, CY, RX - 6, RY - 3));
        var dice = new Dice(63);
        for (int row = 0; row < 5; row++)
        {
            float y = CY - RY + 6 + row * 12;
            for (float x = CX - RX; x < CX + RX; x += 13)
            {
                // Odd rows shift by 6, nearly half the spacing of 13, so lumps don't line up in
                // columns. The jitter is drawn before the skip test, so skipped places use up dice
                // values too; adding or moving a draw changes all later lumps.
                float px = x + dice.Range(-3, 3) + (row % 2) * 6, py = y + dice.Range(-2, 2);
                if (dice.Next() < 0.18f) continue;
                // The number row * 31 + x differs for every place on this grid, so no two lumps
                // share it.
                var lump = Shapes.Blob(px, py, dice.Range(6, 8.5f), dice.Range(4.5f, 6), 0.22f, row * 31 + (int)x, 7);
                Flat(c, lump, STREUSEL.Darker(dice.Range(0, 0.12f)), 2f);
                c.Fill(Figure.Circle(px - 2, py - 2, 1.6f), Color.white.WithAlpha(0.5f));
            }
        }
        c.Restore();
        c.Stroke(inner, Palette.OUTLINE.WithAlpha(0.4f), 2f);
    }

    /// <summary>A woven lattice of pastry strips with the filling glossy between them.</summary>
    private static void LatticeTop(ICanvas c, RecipeLook look, Figure inner)
    {
        c.Fill(inner, look.main);
        c.Save();
        c.Clip(inner);
        Garnish.Scatter(c, inner, 10, 64, (px, py, i, d) => c.Fill(Figure.Circle(px, py, 4), look.main.Darker(0.25f)), 0.1f);
        c.Fill(Figure.Ellipse(CX - 24, CY - 10, 14, 4), Color.white.WithAlpha(0.4f));
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = -2; i <= 2; i++)
            {
                float k = i * 28;
                // Strips run from y = 56 to 136, past the filling's 66 to 126, so the clip trims
                // their ends cleanly. The second pass leans the other way, and its lighter tone
                // separates it from the strips it crosses.
                var strip = pass == 0
                    ? Shapes.Capsule(CX + k - 22, CY - 40, CX + k + 22, CY + 40, 5.5f)
                    : Shapes.Capsule(CX + k + 22, CY - 40, CX + k - 22, CY + 40, 5.5f);
                Flat(c, strip, pass == 0 ? CRUST.Lighter(0.15f) : CRUST.Lighter(0.3f), 2.5f);
            }
        }
        c.Restore();
        c.Stroke(inner, Palette.OUTLINE, 3f);
    }

    /// <summary>Tall swirled meringue peaks, toasted at the tips, rising from back to front.</summary>
    private static void MeringueTop(ICanvas c, RecipeLook look, Figure inner)
    {
        c.Fill(inner, look.main);
        c.Stroke(inner, Palette.OUTLINE, 3f);
        var peaks = new List<Vector2>();
        for (int ring = 0; ring < 3; ring++)
        {
            float reach = ring * 0.42f;
            int count = ring switch { 0 => 1, 1 => 5, _ => 9 };
            for (int i = 0; i < count; i++)
            {
                float a = MathF.Tau * (i + ring * 0.5f) / count;
                // Peaks are 30 wide, so those near the cut are dropped as well as those inside it.
                // Of the 1, 5 and 9 candidates, 36 degrees goes from the middle ring and 40 and 80
                // from the outer one, leaving 12.
                bool inCut = ring > 0 && Wrap(a) > CUT_FROM - 0.25f && Wrap(a) < CUT_TO + 0.1f;
                if (!inCut) peaks.Add(new Vector2(CX + MathF.Cos(a) * (RX - 16) * reach, CY + MathF.Sin(a) * (RY - 8) * reach));
            }
        }
        // A smaller Y is further back, so sorting lets nearer peaks overlap those behind them.
        peaks.Sort((a, b) => a.Y.CompareTo(b.Y));
        foreach (var p in peaks)
        {
            float r = 15;
            var peak = new Figure().MoveTo(p.X - r, p.Y + 4)
                .CubicTo(p.X - r * 1.3f, p.Y - r * 0.9f, p.X - r * 0.3f, p.Y - r * 1.1f, p.X + r * 0.2f, p.Y - r * 1.8f)
                .CubicTo(p.X + r * 0.4f, p.Y - r * 1.2f, p.X + r * 1.3f, p.Y - r * 0.9f, p.X + r, p.Y + 4)
                .QuadTo(p.X, p.Y + 9, p.X - r, p.Y + 4).Close();
            c.Fill(peak, MERINGUE);
            c.Save();
            c.Clip(peak);
            // The toasting starts above the tip, at 1.8 r, and fades to nothing at 0.4 r, so only
            // the upper part browns. The clip keeps it and the shading inside the peak.
            c.Fill(peak, new LinearGradientBrush(V(p.X, p.Y - r * 2), V(p.X, p.Y - r * 0.4f), TOASTED, TOASTED.WithAlpha(0)));
            c.Fill(Figure.Ellipse(p.X + 7, p.Y + 2, 8, 7), MERINGUE.Darker(0.12f));
            c.Restore();
            c.Stroke(new Figure().MoveTo(p.X - r * 0.5f, p.Y - 1).QuadTo(p.X, p.Y - r * 0.6f, p.X + r * 0.1f, p.Y - r * 1.4f), MERINGUE.Darker(0.18f), 2f);
            c.Stroke(peak, Palette.OUTLINE, 2.5f);
        }
    }

    /// <summary>
    /// Takes off at most one turn, which is enough for the angles from 0 to a full turn used here.
    /// The last outer peak, at a full turn, becomes about 0 and so counts as outside the cut.
    /// </summary>
    private static float Wrap(float a) => a > MathF.PI ? a - MathF.Tau : a;

    /// <summary>The fruit the pie's name promises, set on top or on the plate.</summary>
    private static void Fruit(ICanvas c, RecipeLook look)
    {
        // Runs without the slice clip, so fruit may stand in front of the gap. Cream has no case
        // because its dollops are the decoration.
        switch (look.topping)
        {
            case Topping.Apple:
                Apple(c, 34, 132, 13);
                Garnish.AppleSlice(c, 150, 138, 11, Palette.RED);
                break;
            case Topping.Crumble:
                Grapes(c, CX - 6, CY - 16, look.main);
                break;
            case Topping.Lattice:
                Garnish.Cherry(c, CX - 10, CY + 4, 9);
                Garnish.Cherry(c, CX + 6, CY + 8, 9);
                break;
            case Topping.Meringue:
                MangoCheek(c, 156, 146, look.main);
                break;
        }
    }

    private static void Apple(ICanvas c, float x, float y, float r)
    {
        Line(c, Figure.Line(x + 1, y - r * 0.8f, x + 3, y - r * 1.4f), 3.5f);
        Shape(c, new Figure().MoveTo(x, y - r * 0.7f)
            .CubicTo(x + r * 0.6f, y - r * 1.2f, x + r * 1.3f, y - r * 0.6f, x + r, y + r * 0.4f)
            .CubicTo(x + r * 0.8f, y + r * 1.1f, x + r * 0.2f, y + r * 1.1f, x, y + r * 0.9f)
            .CubicTo(x - r * 0.2f, y + r * 1.1f, x - r * 0.8f, y + r * 1.1f, x - r, y + r * 0.4f)
            .CubicTo(x - r * 1.3f, y - r * 0.6f, x - r * 0.6f, y - r * 1.2f, x, y - r * 0.7f).Close(), Palette.RED, 3.5f);
        Garnish.Leaf(c, x + 2, y - r * 1.1f, x + r, y - r * 1.6f, 4, Palette.LIME);
    }

    private static void Grapes(ICanvas c, float x, float y, Color color)
    {
        // Leaf and stalk come first so that the grapes cover their lower ends.
        Garnish.Leaf(c, x + 4, y - 10, x + 24, y - 18, 7, Palette.LIME.Darker(0.1f));
        Line(c, new Figure().MoveTo(x + 2, y - 10).QuadTo(x + 4, y - 18, x + 10, y - 20), 3f);
        float[] dx = [-10, 0, 10, -5, 5, 0];
        float[] dy = [-6, -8, -6, 2, 2, 10];
        // The offsets run from the back row of three to the single front grape, so nearer ones
        // overlap. Both arrays must have the same length.
        for (int i = 0; i < dx.Length; i++)
        {
            var g = Figure.Circle(x + dx[i], y + dy[i], 6.5f);
            Flat(c, g, color.Lighter(0.1f), 2f);
            c.Fill(Figure.Circle(x + dx[i] - 2, y + dy[i] - 2, 1.8f), Color.white.WithAlpha(0.7f));
        }
    }

    /// <summary>A mango cheek scored and turned out into cubes, its skin showing underneath.</summary>
    private static void MangoCheek(ICanvas c, float x, float y, Color color)
    {
        var skin = Figure.Ellipse(x, y + 3, 19, 9);
        Shape(c, skin, Ink.Hex("7FB83A"), 2.5f, shadow: false, highlight: false);
        c.Fill(Figure.Ellipse(x + 8, y + 5, 8, 4), Palette.RED.WithAlpha(0.5f));
        for (int row = 0; row < 2; row++)
            for (int col = -2 + row; col <= 2 - row; col++)
            {
                float cx = x + col * 8 + row * 0, cy = y - 2 - row * 8;
                Shape(c, Figure.RoundRect(cx - 4.5f, cy - 4.5f, 9, 9, 2.5f), color, 2f, shadow: false, highlight: false);
                c.Fill(Figure.Circle(cx - 1.5f, cy - 1.5f, 1.3f), Color.white.WithAlpha(0.6f));
            }
    }
}

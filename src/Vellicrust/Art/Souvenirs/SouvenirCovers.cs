/*
 * Paints the small scenes that SouvenirArt passes to Book, which clips the canvas to the cover's
 * frame, runs one of these methods and then redraws the frame's edge. Many scenes first fill a
 * rectangle from (40, 20) to (102, 92), larger than the frame, and count on that clip to trim it;
 * the others leave Book's cream panel showing. Within a scene later calls cover earlier ones, so
 * the order of the lines is the order of depth. ClownFish, HermitCrab and MapleLeaf take a
 * position and size, so they can be placed within other pictures.
 */
using Vellicrust.Platform;
using static Vellicrust.Art.Souvenirs.SouvenirParts;
using static Vellicrust.Art.Toon;

namespace Vellicrust.Art.Souvenirs;

/// <summary>The pictures on the covers of the souvenir books, in the cover's frame (46, 28)–(96, 86), centred on (71, 57).</summary>
public static class SouvenirCovers
{
    /// <summary>
    /// Centre of the frame: 46 + 50 / 2 across and 28 + 58 / 2 down. Scenes that offset from these
    /// move with them, but many coordinates below are plain numbers and would not.
    /// </summary>
    private const float X = 71, Y = 57;

    /// <summary>
    /// The rope's ends, at x = 44 and 98, lie outside the frame so that it seems to run on past the
    /// cover. Rope strokes the whole outline before the whole colour, so where the path crosses
    /// itself the strands merge.
    /// </summary>
    public static void Knot(ICanvas c)
    {
        c.Fill(Figure.Rect(40, 20, 62, 72), Palette.SKY.Lighter(0.3f));
        var rope = new Figure().MoveTo(44, 74).QuadTo(60, 76, 66, 60).QuadTo(72, 40, 84, 44).QuadTo(96, 50, 86, 62).QuadTo(76, 72, 64, 52)
            .QuadTo(56, 38, 70, 36).QuadTo(80, 36, 98, 30);
        Rope(c, rope, Palette.BREAD, 5f);
    }

    /// <summary>
    /// The toothed edge is made by painting dots of the background colour over the rim of the white
    /// paper, so their colour must stay equal to that of the first rectangle.
    /// </summary>
    public static void Stamp(ICanvas c)
    {
        c.Fill(Figure.Rect(40, 20, 62, 72), Palette.BLUE.Lighter(0.4f));
        c.Fill(Figure.Rect(54, 38, 34, 38), Color.white);
        // Six dots along the top and six along the bottom, at x = 56, 62 and so on to 86; the
        // steps are whole numbers, so the last one is reached exactly.
        for (float x = 56; x <= 86; x += 6) { c.Fill(Figure.Circle(x, 38, 2), Palette.BLUE.Lighter(0.4f)); c.Fill(Figure.Circle(x, 76, 2), Palette.BLUE.Lighter(0.4f)); }
        for (float y = 42; y <= 72; y += 6) { c.Fill(Figure.Circle(54, y, 2), Palette.BLUE.Lighter(0.4f)); c.Fill(Figure.Circle(88, y, 2), Palette.BLUE.Lighter(0.4f)); }
        c.Fill(Figure.Rect(59, 43, 24, 28), Palette.SKY);
        c.Fill(Figure.Circle(76, 50, 4), Palette.LEMON);
        c.Fill(Figure.Polygon(V(59, 71), V(68, 56), V(77, 71)), Palette.GREEN.Darker(0.2f));
    }

    public static void OnionDome(ICanvas c)
    {
        D(c, Figure.Rect(58, 62, 26, 26), Palette.CREAM.Darker(0.1f));
        var dome = new Figure().MoveTo(X, 30).CubicTo(X + 4, 40, X + 20, 44, X + 16, 58).LineTo(X - 16, 58).CubicTo(X - 20, 44, X - 4, 40, X, 30).Close();
        D(c, dome, Palette.RED);
        // Bands clips to the dome but paints over the inner half of its outline, which is why the
        // outline is stroked again afterwards.
        Bands(c, dome, Palette.GOLD, 9, 3);
        c.Stroke(dome, Palette.OUTLINE, 3);
        D(c, Figure.RoundRect(66, 72, 10, 16, 5), Palette.NAVY);
    }

    public static void MummyFace(ICanvas c)
    {
        var head = Figure.Ellipse(X, Y + 4, 18, 22);
        D(c, head, Palette.CREAM.Darker(0.05f));
        // The slanted wraps go on before the outline is restored, and the dark eye slot comes
        // after both so that no wrap crosses it.
        Bands(c, head, Palette.CREAM.Darker(0.3f), 7, 2);
        c.Stroke(head, Palette.OUTLINE, 3);
        c.Fill(Figure.Rect(X - 14, Y - 2, 28, 9), Palette.OUTLINE);
        c.Fill(Figure.Circle(X - 7, Y + 2, 3), Color.white);
        c.Fill(Figure.Circle(X + 7, Y + 2, 3), Color.white);
    }

    public static void Jungle(ICanvas c)
    {
        c.Fill(Figure.Rect(40, 20, 62, 72), Palette.GREEN.Darker(0.15f));
        // i % 3 is the column and i / 3, a whole-number division, the row. For i = 4 that is
        // column 1, row 1, giving the points (70, 60) and (60, 30). Odd leaves are darkened by 0.2
        // so that neighbours stand apart.
        for (int i = 0; i < 6; i++) Garnish.Leaf(c, 52 + (i % 3) * 18, 86 - (i / 3) * 26, 40 + (i % 3) * 20, 60 - (i / 3) * 30, 9, Palette.LIME.Darker(i % 2 * 0.2f));
        c.Fill(Figure.Circle(84, 36, 4), Palette.RED);
        c.Fill(Figure.Polygon(V(84, 40), V(80, 50), V(88, 50)), Palette.LEMON);
    }

    public static void Aurora(ICanvas c, Color glow, Color edge)
    {
        c.Fill(Figure.Rect(40, 20, 62, 72), Palette.NAVY);
        // Each band is the same curve moved 8 units further down; band 1, in the middle, takes the
        // edge colour.
        for (int band = 0; band < 3; band++)
        {
            var wave = new Figure().MoveTo(40, 48 + band * 8).CubicTo(56, 30 + band * 8, 76, 62 + band * 8, 102, 40 + band * 8);
            c.Stroke(wave, (band == 1 ? edge : glow).WithAlpha(0.85f), 6);
        }
        // The remainder scatters the stars without dice: for i from 0 to 4 the heights are 30, 37,
        // 34, 31 and 38.
        for (int i = 0; i < 5; i++) c.Fill(Figure.Circle(50 + i * 11, 30 + (i * 7) % 10, 1.5f), Color.white);
        // The ridge is drawn last so that it stands in front of the sky and the lights.
        c.Fill(Figure.Polygon(V(40, 92), V(58, 70), V(72, 84), V(86, 68), V(102, 92)), Palette.NAVY.Lighter(0.3f));
    }

    public static void Zodiac(ICanvas c)
    {
        c.Fill(Figure.Rect(40, 20, 62, 72), Palette.NAVY.Lighter(0.1f));
        c.Stroke(Figure.Circle(X, Y, 20), Palette.GOLD, 3);
        for (int i = 0; i < 12; i++)
        {
            // Twelve equal steps of 30 degrees, starting at the right. At i = 3 the dot is at (71,
            // 77), the bottom of the circle, because y grows downward.
            float a = i * MathF.Tau / 12;
            c.Fill(Figure.Circle(X + 20 * MathF.Cos(a), Y + 20 * MathF.Sin(a), 2.5f), Palette.GOLD);
        }
        c.Fill(Figure.Star(X, Y, 11, 5, 5), Palette.LEMON);
        c.Fill(Figure.Circle(X - 12, Y - 24, 3), Palette.CREAM);
    }

    public static void Tank(ICanvas c)
    {
        D(c, Figure.RoundRect(48, 60, 46, 14, 6), Ink.Hex("7A8A4A"));
        D(c, Figure.RoundRect(58, 50, 24, 12, 4), Ink.Hex("8A9A5A"));
        // The barrel starts at x = 80, two units inside the turret, so no gap shows between them,
        // and ends at the frame's edge.
        D(c, Figure.Rect(80, 53, 16, 4), Ink.Hex("5A6A3A"), 2);
        D(c, Figure.RoundRect(46, 72, 50, 12, 6), Palette.OUTLINE.Lighter(0.3f));
        for (int i = 0; i < 4; i++) c.Fill(Figure.Circle(53 + i * 12, 78, 3), SILVER);
        c.Stroke(new Figure().MoveTo(48, 40).QuadTo(60, 32, 72, 40), Palette.RED, 3);
        c.Fill(Figure.Polygon(V(72, 34), V(78, 41), V(70, 44)), Palette.RED);
    }

    public static void YinYang(ICanvas c)
    {
        c.Fill(Figure.Circle(X, Y, 20), Color.white);
        // Each arc begins where the last one ended: down the right side of the large circle to
        // (71, 77), back up the right of the lower small circle to the centre, then up the left of
        // the upper one to the start. The sign of the sweep sets the side, so the negative one
        // hollows the shape and the positive one makes it bulge.
        c.Fill(new Figure().MoveTo(X, Y - 20).Arc(X, Y, 20, 20, -MathF.PI / 2, MathF.PI).Arc(X, Y + 10, 10, 10, MathF.PI / 2, -MathF.PI)
            .Arc(X, Y - 10, 10, 10, MathF.PI / 2, MathF.PI).Close(), Palette.OUTLINE);
        c.Fill(Figure.Circle(X, Y - 10, 3.5f), Palette.OUTLINE);
        c.Fill(Figure.Circle(X, Y + 10, 3.5f), Color.white);
        c.Stroke(Figure.Circle(X, Y, 20), Palette.OUTLINE, 3);
    }

    /// <summary>
    /// The fish faces left, and s is half its height. It reaches from x - 1.4s to x + 2s, so size 8
    /// at x = 68 spans 56.8 to 84.
    /// </summary>
    public static void ClownFish(ICanvas c, float x, float y, float s)
    {
        var body = Figure.Ellipse(x, y, s * 1.4f, s);
        // The tail is drawn before the body, whose edge at 1.4s hides the tail's point at 1.1s.
        D(c, Figure.Polygon(V(x + s * 1.1f, y), V(x + s * 2f, y - s * 0.8f), V(x + s * 2f, y + s * 0.8f)), Palette.ORANGE);
        D(c, body, Palette.ORANGE);
        c.Save();
        c.Clip(body);
        // The stripes are plain rectangles as tall as the fish; the clip rounds them to the body.
        // They also cover part of its outline, hence the stroke after Restore.
        foreach (float dx in new[] { -0.7f, 0.2f }) c.Fill(Figure.Rect(x + dx * s, y - s, s * 0.4f, s * 2), Color.white);
        c.Restore();
        c.Stroke(body, Palette.OUTLINE, 2.5f);
        Dot(c, x - s * 0.9f, y - s * 0.2f, 2);
    }

    public static void Cryptex(ICanvas c)
    {
        c.Save();
        // Everything up to Restore is laid out level and then tilted about the frame's centre, so
        // the parts stay in line with each other.
        c.Rotate(-0.5f, X, Y);
        D(c, Shapes.Capsule(48, Y, 94, Y, 11), Palette.GOLD);
        // The rings are 24 high on a barrel of 22, so they stand out by one unit on each side.
        // They run from x = 56 to 86, centred on X.
        for (int i = 0; i < 4; i++) D(c, Figure.Rect(56 + i * 8, Y - 12, 6, 24), SILVER, 2);
        c.Restore();
        c.Fill(Figure.Circle(56, 34, 2), Palette.OUTLINE);
    }

    public static void Kangaroo(ICanvas c)
    {
        c.Fill(Figure.Rect(40, 20, 62, 72), Palette.ORANGE.Lighter(0.3f));
        c.Fill(Figure.Circle(82, 34, 8), Palette.LEMON.Lighter(0.3f));
        var roo = new Figure().MoveTo(62, 84).QuadTo(56, 66, 64, 56).QuadTo(66, 44, 72, 40).LineTo(74, 30).LineTo(77, 40).LineTo(84, 46)
            .LineTo(78, 48).QuadTo(76, 60, 82, 72).LineTo(90, 84).Close();
        D(c, roo, Palette.CRUST);
        // The tail is one path stroked twice, dark at 6 and then brown at 3, which leaves an edge
        // of 1.5 on each side. Both strokes must keep the same path.
        c.Stroke(new Figure().MoveTo(62, 80).QuadTo(50, 86, 44, 74), Palette.OUTLINE, 6);
        c.Stroke(new Figure().MoveTo(62, 80).QuadTo(50, 86, 44, 74), Palette.CRUST, 3);
    }

    public static void Reef(ICanvas c)
    {
        c.Fill(Figure.Rect(40, 20, 62, 72), Palette.SKY);
        // Each coral has a trunk bending left and a branch to the right, placed from x alone. The
        // trunks start at y = 92, below the frame, so their feet are cut off by the clip.
        foreach (var (x, col) in new[] { (54f, Palette.STRAWBERRY), (74f, Palette.ORANGE), (90f, Palette.PINK) })
        {
            Rope(c, new Figure().MoveTo(x, 92).LineTo(x, 70).LineTo(x - 6, 60), col, 3);
            Rope(c, new Figure().MoveTo(x, 76).LineTo(x + 7, 64), col, 3);
        }
        ClownFish(c, 68, 42, 8);
    }

    public static void Cleopatra(ICanvas c)
    {
        // The hair is one large shape laid down first; the face, headband and collar then cover
        // all but its sides and top.
        D(c, new Figure().MoveTo(52, 84).LineTo(52, 50).QuadTo(52, 30, X, 30).QuadTo(90, 30, 90, 50).LineTo(90, 84).Close(), Palette.OUTLINE.Lighter(0.1f));
        D(c, Figure.Ellipse(X, 58, 13, 16), SKIN);
        c.Fill(Figure.Rect(56, 38, 30, 5), Palette.GOLD);
        c.Fill(Figure.Circle(X, 38, 3), Palette.BLUE);
        Dot(c, X - 5, 57, 2);
        Dot(c, X + 5, 57, 2);
        c.Fill(Figure.Ellipse(X, 67, 4, 2), Palette.RED);
        D(c, Figure.RoundRect(54, 76, 34, 8, 3), Palette.GOLD, 2);
    }

    public static void Pagoda(ICanvas c)
    {
        c.Fill(Figure.Rect(40, 20, 62, 72), Palette.CREAM);
        // Floors go from the top down, each wider than the last. A roof crests 4.5 above its y and
        // the wall above it ends 4 above, so for floor 1, at y = 60, the crest at 55.5 covers the
        // foot of that wall at 56.
        for (int floor = 0; floor < 3; floor++)
        {
            float y = 44 + floor * 16, half = 12 + floor * 5;
            D(c, Figure.Rect(X - half * 0.6f, y, half * 1.2f, 12), Palette.RED, 2);
            D(c, new Figure().MoveTo(X - half - 4, y + 1).QuadTo(X, y - 10, X + half + 4, y + 1).Close(), Palette.GREEN.Darker(0.4f), 2);
        }
        c.Stroke(Figure.Line(X, 26, X, 36), Palette.OUTLINE, 2.5f);
    }

    public static void RoundGlasses(ICanvas c)
    {
        c.Fill(Figure.Rect(40, 20, 62, 72), Palette.CREAM);
        foreach (float x in new[] { X - 11, X + 11 })
        {
            c.Fill(Figure.Circle(x, Y, 9), Palette.SKY.Lighter(0.5f));
            c.Stroke(Figure.Circle(x, Y, 9), Palette.OUTLINE, 3);
        }
        // The bridge runs from x = 68 to 74, one unit into each lens rim, whose inner edges are at
        // 69 and 73.
        c.Stroke(new Figure().MoveTo(X - 3, Y - 1).QuadTo(X, Y - 4, X + 3, Y - 1), Palette.OUTLINE, 3);
        c.Stroke(Figure.Line(X - 20, Y - 2, X - 25, Y - 6), Palette.OUTLINE, 3);
        c.Stroke(Figure.Line(X + 20, Y - 2, X + 25, Y - 6), Palette.OUTLINE, 3);
    }

    public static void DramaScreen(ICanvas c)
    {
        D(c, Figure.RoundRect(50, 38, 42, 32, 4), Palette.NAVY.Lighter(0.2f));
        Heart(c, X, 55, 18, Palette.PINK.Lighter(0.2f));
        c.Fill(Figure.Polygon(V(X - 3, 50), V(X + 5, 54), V(X - 3, 58)), Color.white);
        c.Stroke(Figure.Line(X - 8, 70, X - 12, 78), Palette.OUTLINE, 3);
        c.Stroke(Figure.Line(X + 8, 70, X + 12, 78), Palette.OUTLINE, 3);
    }

    public static void ElephantHead(ICanvas c)
    {
        var grey = Ink.Hex("A8AEB8");
        // The ears come first so that the head hides their inner edges, and the trunk comes after
        // the head so that it hangs in front.
        D(c, Figure.Ellipse(X - 14, Y, 11, 15), grey);
        D(c, Figure.Ellipse(X + 14, Y, 11, 15), grey);
        D(c, Figure.Circle(X, Y - 2, 13), grey);
        Rope(c, new Figure().MoveTo(X, Y + 6).QuadTo(X + 2, Y + 20, X + 10, Y + 24), grey, 6);
        Dot(c, X - 5, Y - 4, 2);
        Dot(c, X + 5, Y - 4, 2);
    }

    public static void HermitCrab(ICanvas c, float x, float y, float s)
    {
        c.Save();
        // The crab is laid out around (64, 64), and this shift brings that point to (x, y) once
        // scaled: 64s + x - 64s = x. The shift comes before the scale so that it is measured in
        // the cover's units.
        c.Translate(x - 64 * s, y - 64 * s);
        c.Scale(s, s);
        foreach (float side in new[] { -1f, 1f })
        {
            D(c, Figure.Circle(64 + side * 40, 78, 14), Palette.RED, 4);
            // The wedge takes the colour of the ground that SouvenirArt paints for this cover,
            // which makes the claw look open.
            c.Fill(Figure.Polygon(V(64 + side * 40, 78), V(64 + side * 56, 66), V(64 + side * 56, 82)), Palette.BANANA);
        }
        D(c, Figure.Ellipse(64, 88, 30, 16), Palette.RED, 4);
        // The shell covers the top of the body down to y = 90, and the eyes at 96 are placed just
        // below it.
        var shell = Figure.Circle(64, 58, 32);
        D(c, shell, Palette.CARAMEL.Lighter(0.2f), 4);
        c.Stroke(new Figure().Arc(64, 58, 22, 22, 0, 4f).Arc(66, 58, 12, 12, 4f, 3.5f), Palette.CRUST, 5);
        Dot(c, 54, 96, 4);
        Dot(c, 74, 96, 4);
        c.Restore();
    }

    public static void WhaleTail(ICanvas c)
    {
        c.Fill(Figure.Rect(40, 20, 62, 72), Palette.SKY.Darker(0.1f));
        c.Fill(Figure.Rect(40, 70, 62, 22), Palette.BLUE.Darker(0.2f));
        // The path goes up the left side and mirrors itself about X on the way down. Its root, at
        // y = 72, is two units under the water line and is covered by the white wave drawn last.
        var tail = new Figure().MoveTo(X - 3, 72).QuadTo(X - 2, 56, X - 4, 50).QuadTo(X - 16, 46, X - 22, 36).QuadTo(X - 8, 40, X, 46)
            .QuadTo(X + 8, 40, X + 22, 36).QuadTo(X + 16, 46, X + 4, 50).QuadTo(X + 2, 56, X + 3, 72).Close();
        D(c, tail, Palette.NAVY.Lighter(0.35f));
        c.Stroke(new Figure().MoveTo(44, 72).QuadTo(X, 66, 98, 72), Color.white, 3);
    }

    public static void ChefHat(ICanvas c)
    {
        c.Fill(Figure.Rect(40, 20, 62, 72), Palette.RED.Lighter(0.45f));
        D(c, Figure.Rect(56, 58, 30, 18), Color.white);
        D(c, Shapes.Blob(X, 46, 22, 16, 0.25f, 711, 9), Color.white);
        // This white patch has no outline: it wipes out the lines where the puffed top meets the
        // band, so the hat reads as one piece.
        c.Fill(Figure.Rect(58, 56, 26, 6), Color.white);
        // The three stripes fill the 62-unit background. After the clip they show as 15, 20 and 15
        // wide, and just the part from y = 80 to 86.
        c.Fill(Figure.Rect(40, 80, 21, 12), Palette.BLUE);
        c.Fill(Figure.Rect(61, 80, 20, 12), Color.white);
        c.Fill(Figure.Rect(81, 80, 21, 12), Palette.RED);
    }

    /// <summary>
    /// Thirteen corners run clockwise from the top tip, with the left half mirroring the right. The
    /// leaf reaches s from (x, y) in each direction, so size 11 at y = 85 fits a bottle's label,
    /// which spans 70 to 100.
    /// </summary>
    public static void MapleLeaf(ICanvas c, float x, float y, float s, Color color)
    {
        var leaf = Figure.Polygon(V(x, y - s), V(x + s * 0.3f, y - s * 0.4f), V(x + s, y - s * 0.6f), V(x + s * 0.7f, y), V(x + s * 0.9f, y + s * 0.3f),
            V(x + s * 0.1f, y + s * 0.4f), V(x + s * 0.1f, y + s), V(x - s * 0.1f, y + s), V(x - s * 0.1f, y + s * 0.4f), V(x - s * 0.9f, y + s * 0.3f),
            V(x - s * 0.7f, y), V(x - s, y - s * 0.6f), V(x - s * 0.3f, y - s * 0.4f));
        c.Fill(leaf, color);
    }
}

/*
 * Paints one small icon per research item, as vector shapes on a canvas that the caller supplies.
 * Draw is the way in: it looks up the tree's colour once and picks a method by index, and the
 * tool, machine and master-item methods then switch again on the tree, because their subject
 * differs between trees. Shapes go on back to front, so the order of calls inside a method decides
 * what covers what. Nothing is kept between calls, and a method that sets a clip restores the
 * canvas before it goes on. Passport, Oven and Cookbook each serve two indexes, so a change there
 * shows in two icons.
 */
using Vellicrust.Platform;
using static Vellicrust.Art.Toon;

namespace Vellicrust.Art.Icons;

/// <summary>
/// The research pictures, drawn in a 64-unit square in the colour of their tree: each shows the thing its
/// research names — a tool, a passport, a piping bag, a brochure, a kitchen machine, a home, a fairy, a cookbook, a globe,
/// a map pin, the tree's master item and a jewelled cookbook.
/// </summary>
public static class ResearchArt
{
    /// <summary>
    /// PictureRegistry counts from 1 to this number for each of four trees, which makes 48
    /// pictures. A higher number without a new case in Draw would only repeat the jewelled
    /// cookbook, since the default branch draws that.
    /// </summary>
    public const int INDEX_COUNT = 12;
    /// <summary>
    /// Outline width of the large shapes, in canvas units; small parts pass 2 to 3 instead, so that
    /// their outlines do not swallow them.
    /// </summary>
    private const float LINE = 4f;
    private static readonly Color METAL = Souvenirs.SouvenirParts.SILVER;

    /// <summary>The picture of a research item, by its index in the tree (1 … 12) and the tree.</summary>
    public static void Draw(ICanvas c, int index, int classID)
    {
        // The number is needed again after this lookup: Tool, Machine and MasterItem take it as
        // well as the colour, because they change the shape and not just the tint.
        var color = Palette.ClassColor(classID);
        switch (index)
        {
            case 1: Tool(c, classID, color); break;
            // The trim is a parameter because MasterItem draws the same passport with the roles
            // swapped: a gold cover with trim in the tree's colour.
            case 2: Passport(c, color, Palette.GOLD); break;
            case 3: Topping(c, color); break;
            case 4: Brochure(c, color); break;
            case 5: Machine(c, classID, color); break;
            case 6: Home(c, color); break;
            case 7: Fairy(c, color); break;
            case 8: Cookbook(c, color, jewelled: false); break;
            case 9: Globe(c, color); break;
            case 10: MapPin(c, color); break;
            case 11: MasterItem(c, classID, color); break;
            // Index 12 lands here, and so does any number outside 1 to 11: a wrong index gives a
            // jewelled cookbook, not an error.
            default: Cookbook(c, color, jewelled: true); break;
        }
    }

    /// <summary>The first item of each tree is its own kitchen tool.</summary>
    private static void Tool(ICanvas c, int classID, Color color)
    {
        // Trees 1 to 3 have their own case; tree 0 takes the default branch, as it does in Machine
        // and MasterItem.
        switch (classID)
        {
            case 1: // an ice-cream churn with its crank
                Shape(c, Shapes.Trapezoid(32, 26, 36, 58, 44), color, LINE);
                c.Fill(Figure.Rect(12, 36, 40, 5), color.Darker(0.35f));
                Shape(c, Figure.Ellipse(32, 24, 20, 7), METAL, LINE, shadow: false);
                // An open line gets its outline by being stroked twice: 7 units wide in the
                // outline colour, then 3 units wide in metal, which leaves 2 dark units on either
                // side. Both strokes need the same points, and the dark one must come first.
                c.Stroke(Figure.Polyline(V(32, 22), V(32, 8), V(48, 8), V(48, 14)), Palette.OUTLINE, LINE + 3);
                c.Stroke(Figure.Polyline(V(32, 22), V(32, 8), V(48, 8), V(48, 14)), METAL, LINE - 1);
                Shape(c, Figure.Circle(48, 16, 4), color.Lighter(0.4f), 3, shadow: false, highlight: false);
                break;
            case 2: // two measuring cups, one nested before the other
                // The small pale cup goes first, so that the larger one covers its lower right
                // part: their bowls span x 8 to 40 and x 18 to 58.
                Cup(c, 24, 30, 16, color.Lighter(0.35f));
                Cup(c, 38, 40, 20, color);
                break;
            case 3: // a pastry blender: a handle over bent wires
                // Five U-shaped wires nest inside each other: the left end moves right by 2 as the
                // right end moves left by 2, from 14 and 50 for the outermost to 22 and 42 for the
                // innermost. With ends at y 30 and control points at y 58, each curve reaches down
                // to y 51. The handle follows the loop so that it lies in front.
                for (int i = -2; i <= 2; i++)
                {
                    var wire = new Figure().MoveTo(14 + (i + 2) * 2, 30).CubicTo(14 + (i + 2) * 2, 58, 50 - (i + 2) * 2, 58, 50 - (i + 2) * 2, 30);
                    c.Stroke(wire, Palette.OUTLINE, 5);
                    c.Stroke(wire, METAL, 2.5f);
                }
                Shape(c, Shapes.Capsule(12, 24, 52, 24, 8), color, LINE);
                break;
            default: // a star-shaped cookie cutter
                var star = Figure.Star(32, 34, 27, 13, 5);
                // Three strokes of one path, widest first, build a rim: 12 units of outline, 7 of
                // colour and 2 of pale shine, so 2.5 dark units stay on each side of the colour.
                // The star is never filled, which leaves the cutter open in the middle.
                c.Stroke(star, Palette.OUTLINE, 12);
                c.Stroke(star, color.Lighter(0.25f), 7);
                c.Stroke(star, color.Lighter(0.65f), 2);
                break;
        }
    }

    /// <summary>
    /// Draws one cup from the middle of its rim (x, y) and its half width r; the other measures are
    /// mostly shares of r, so one method serves both sizes. The bowl is the lower half of an
    /// ellipse: y grows downwards, so a sweep from 0 to pi passes through the bottom. With y 40 and
    /// r 20 the lowest point is at 40 + 18 = 58.
    /// </summary>
    private static void Cup(ICanvas c, float x, float y, float r, Color color)
    {
        var cup = new Figure().MoveTo(x - r, y).LineTo(x + r, y).Arc(x, y, r, r * 0.9f, 0, MathF.PI).Close();
        // The handle starts inside the bowl, at 0.8 r from the middle, and is drawn first so that
        // the bowl hides that end and no seam shows.
        Shape(c, Shapes.Capsule(x + r * 0.8f, y + 2, x + r * 1.6f, y - r * 0.2f, r * 0.22f), color.Darker(0.2f), LINE, shadow: false, highlight: false);
        Shape(c, cup, color, LINE);
        c.Fill(Figure.Ellipse(x, y + 1, r * 0.8f, r * 0.2f), Palette.CREAM);
    }

    /// <summary>
    /// Draws a closed passport whose cover and trim come from the caller. The cover is darkened by
    /// 0.1 here, on top of what the caller did: the gold that MasterItem passes, already darkened
    /// by 0.1, ends at 0.9 × 0.9 = 0.81 of its brightness.
    /// </summary>
    private static void Passport(ICanvas c, Color color, Color trim)
    {
        Shape(c, Figure.RoundRect(14, 6, 36, 52, 5), color.Darker(0.1f), LINE);
        c.Fill(Figure.Rect(16, 8, 4, 48), color.Darker(0.4f));
        // The emblem's parts share one centre and radius: the inner ellipse is also 10 high from
        // its middle, and the line runs from 35 - 10 to 35 + 10. Move or resize them together.
        var globe = Figure.Circle(35, 28, 10);
        c.Stroke(globe, trim, 3);
        c.Stroke(Figure.Ellipse(35, 28, 4.5f, 10), trim, 2);
        c.Stroke(Figure.Line(25, 28, 45, 28), trim, 2);
        c.Fill(Figure.RoundRect(26, 45, 18, 4, 2), trim);
    }

    /// <summary>A piping bag of icing over the rosette it has just piped, with a sparkle of sugar.</summary>
    private static void Topping(ICanvas c, Color color)
    {
        var icing = color.Lighter(0.7f);
        // The bag narrows to 10 units, x 25 to 35, at y 28, which is where the metal nozzle
        // starts. Changing the bag's lower edge means moving the nozzle too.
        var bag = new Figure().MoveTo(10, 6).QuadTo(30, 0, 50, 6).LineTo(35, 28).LineTo(25, 28).Close();
        Shape(c, bag, color.Lighter(0.25f), LINE);
        c.Stroke(new Figure().MoveTo(15, 12).QuadTo(30, 8, 45, 12), color.Darker(0.3f), 2.5f);
        Shape(c, Shapes.Trapezoid(30, 28, 10, 36, 5), METAL, 3, shadow: false, highlight: false);
        // The wide lower swirl comes before the small upper one, so that the rosette looks piled
        // up.
        Shape(c, Shapes.Wavy(30, 52, 15, 9, 0.1f, 9), icing, 3);
        Shape(c, Shapes.Wavy(30, 44, 9, 6, 0.1f, 7), icing, 3, shadow: false, highlight: false);
        IconArt.Sparkle(c, 50, 46, 7);
        IconArt.Sparkle(c, 12, 44, 5);
    }

    /// <summary>A tri-fold travel brochure with a sun over mountains.</summary>
    private static void Brochure(ICanvas c, Color color)
    {
        // Neighbouring panels share an edge, at x 24 and x 42, and their corners alternate between
        // a high and a low y, which gives the zigzag of a folded sheet. An edge moved in one panel
        // must move in its neighbour.
        var left = Figure.Polygon(V(6, 14), V(24, 10), V(24, 54), V(6, 58));
        var middle = Figure.Polygon(V(24, 10), V(42, 14), V(42, 58), V(24, 54));
        var right = Figure.Polygon(V(42, 14), V(58, 10), V(58, 54), V(42, 58));
        Shape(c, left, Palette.CREAM.Darker(0.08f), LINE, highlight: false);
        Shape(c, right, Palette.CREAM.Darker(0.08f), LINE, shadow: false, highlight: false);
        Shape(c, middle, Palette.CREAM, LINE, shadow: false, highlight: false);
        // The mountains run from x 20 to 46, wider than the middle panel's 24 to 42, and the clip
        // trims them at its edges. Restore has to come before the text lines, which lie on the
        // outer panels and would otherwise be clipped away.
        c.Save();
        c.Clip(middle);
        c.Fill(Figure.Rect(24, 10, 18, 26), color.Lighter(0.45f));
        c.Fill(Figure.Polygon(V(20, 40), V(30, 26), V(36, 34), V(46, 44)), color.Darker(0.1f));
        c.Restore();
        c.Fill(Figure.Circle(36, 20, 4), Palette.GOLD);
        // The clipped picture has covered the inner half of this panel's outline, so the outline
        // is drawn again on top.
        c.Stroke(middle, Palette.OUTLINE, LINE);
        for (int i = 0; i < 3; i++)
        {
            // Stands for a line of text, at y 24, 32 and 40. It rises by 1 towards the right
            // because the upper edges of both outer panels rise that way.
            c.Stroke(Figure.Line(10, 24 + i * 8, 20, 23 + i * 8), color.Darker(0.2f), 2.5f);
            c.Stroke(Figure.Line(46, 24 + i * 8, 54, 23 + i * 8), color.Darker(0.2f), 2.5f);
        }
    }

    /// <summary>The fifth item of each tree is a machine: an oven, an ice machine, a food processor, a fridge.</summary>
    private static void Machine(ICanvas c, int classID, Color color)
    {
        switch (classID)
        {
            case 1:
                Shape(c, Figure.RoundRect(8, 8, 48, 50, 6), color, LINE);
                Shape(c, Figure.RoundRect(14, 22, 36, 30, 4), Palette.SKY.Darker(0.45f), 3, shadow: false, highlight: false);
                // Each pair is the centre of an ice cube, hence the 5 taken off for a side of 10.
                // The lower three are drawn first and the upper two overlap them slightly.
                foreach (var (x, y) in new[] { (20f, 38f), (32f, 40f), (44f, 38f), (26f, 29f), (38f, 29f) })
                    Shape(c, Figure.RoundRect(x - 5, y - 5, 10, 10, 2.5f), Color.white.WithAlpha(0.9f), 2, shadow: false);
                c.Fill(Figure.RoundRect(16, 13, 20, 4, 2), color.Darker(0.4f));
                Shape(c, Figure.Circle(46, 15, 3.5f), METAL, 2.5f, shadow: false, highlight: false);
                break;
            case 2:
                Shape(c, Figure.RoundRect(10, 44, 44, 14, 5), color, LINE);
                var jar = Shapes.Trapezoid(32, 8, 36, 44, 28);
                Shape(c, jar, Palette.SKY.Lighter(0.5f).WithAlpha(0.85f), LINE, shadow: false);
                Shape(c, Figure.RoundRect(12, 4, 40, 7, 3), color.Darker(0.2f), 3, shadow: false, highlight: false);
                c.Stroke(Figure.Line(32, 40, 32, 22), Palette.OUTLINE, 3);
                // The blade and the shaft are drawn after the half-clear jar so that they stay
                // crisp inside it. The fill and the outline repeat the same four points and must
                // be changed together.
                c.Fill(Figure.Polygon(V(32, 30), V(44, 26), V(32, 34), V(20, 38)), METAL);
                c.Stroke(Figure.Polygon(V(32, 30), V(44, 26), V(32, 34), V(20, 38)), Palette.OUTLINE, 2);
                Shape(c, Figure.Circle(32, 51, 3.5f), METAL, 2.5f, shadow: false, highlight: false);
                break;
            case 3:
                Shape(c, Figure.RoundRect(14, 4, 36, 56, 6), color, LINE);
                // The line parts a small upper door from a large lower one, and each handle below
                // keeps to its own side of y 24.
                c.Stroke(Figure.Line(14, 24, 50, 24), Palette.OUTLINE, 3);
                c.Fill(Figure.RoundRect(40, 10, 4, 10, 2), METAL);
                c.Fill(Figure.RoundRect(40, 30, 4, 16, 2), METAL);
                c.Fill(Figure.RoundRect(18, 56, 6, 5, 1), Palette.OUTLINE);
                c.Fill(Figure.RoundRect(40, 56, 6, 5, 1), Palette.OUTLINE);
                break;
            default:
                Oven(c, color);
                break;
        }
    }

    /// <summary>An oven: a cabinet with a glowing window and two knobs.</summary>
    private static void Oven(ICanvas c, Color color)
    {
        // Drawn from the outside in: cabinet, dark window frame, then a glow inset by 4 units on
        // each side. MasterItem sets a crown on the cabinet's upper edge at y 10, so moving that
        // edge means moving the crown.
        Shape(c, Figure.RoundRect(8, 10, 48, 46, 6), color, LINE);
        Shape(c, Figure.RoundRect(14, 24, 36, 26, 4), Palette.OUTLINE.Lighter(0.15f), 3, shadow: false, highlight: false);
        c.Fill(Figure.RoundRect(18, 28, 28, 18, 3), Palette.ORANGE.WithAlpha(0.85f));
        Highlight(c, 24, 31, 5, 2);
        Shape(c, Figure.Circle(18, 17, 3.5f), METAL, 2.5f, shadow: false, highlight: false);
        Shape(c, Figure.Circle(28, 17, 3.5f), METAL, 2.5f, shadow: false, highlight: false);
        c.Fill(Figure.RoundRect(38, 15, 12, 4, 2), color.Darker(0.4f));
    }

    private static void Home(ICanvas c, Color color)
    {
        Shape(c, Figure.Rect(14, 30, 36, 26), Palette.CREAM, LINE);
        // The roof follows the walls because it reaches down to y 32, 2 units below their upper
        // edge, and so hides the join. It overhangs them by 8 units on each side.
        Shape(c, Figure.Polygon(V(6, 32), V(32, 8), V(58, 32)), color, LINE, shadow: false);
        Shape(c, Figure.RoundRect(27, 40, 10, 16, 2), color.Darker(0.3f), 3, shadow: false, highlight: false);
        Shape(c, Figure.Rect(40, 36, 7, 7), Palette.SKY, 2.5f, shadow: false, highlight: false);
        Shape(c, Figure.Rect(17, 36, 7, 7), Palette.SKY, 2.5f, shadow: false, highlight: false);
    }

    /// <summary>A sugar fairy: a little round figure on wings, holding a star wand.</summary>
    private static void Fairy(ICanvas c, Color color)
    {
        var wing = color.Lighter(0.65f).WithAlpha(0.9f);
        // The wings mirror each other about x 32 and come first, so that the dress and the head
        // cover their inner edges.
        Shape(c, Figure.Ellipse(18, 26, 12, 16), wing, 3, shadow: false);
        Shape(c, Figure.Ellipse(46, 26, 12, 16), wing, 3, shadow: false);
        Shape(c, Shapes.Trapezoid(32, 34, 10, 58, 24), color, LINE);
        Shape(c, Figure.Circle(32, 24, 10), Palette.CREAM, LINE, shadow: false);
        c.Fill(Figure.Circle(28, 24, 1.8f), Palette.OUTLINE);
        c.Fill(Figure.Circle(36, 24, 1.8f), Palette.OUTLINE);
        c.Stroke(Figure.Line(42, 44, 54, 18), Palette.OUTLINE, 3);
        Shape(c, Figure.Star(54, 14, 8, 3.5f, 5), Palette.GOLD, 2.5f, shadow: false, highlight: false);
    }

    /// <summary>A cookbook with a chef's hat on its cover; the last of a tree is jewelled and gold-cornered.</summary>
    private static void Cookbook(ICanvas c, Color color, bool jewelled)
    {
        // Both cookbooks share everything down to the hat; the flag only adds ornaments on top, so
        // a change to the book itself alters items 8 and 12.
        Shape(c, Figure.RoundRect(12, 8, 42, 50, 5), color, LINE);
        c.Fill(Figure.Rect(15, 10, 5, 46), color.Darker(0.35f));
        c.Fill(Figure.Rect(14, 52, 38, 4), Palette.CREAM);
        var hat = new Figure().MoveTo(28, 36).CubicTo(20, 34, 22, 20, 30, 24).CubicTo(32, 16, 42, 16, 42, 24)
            .CubicTo(50, 22, 50, 34, 44, 36).Close();
        Shape(c, hat, Palette.CREAM, 3, shadow: false, highlight: false);
        // The hat's band meets the puffed top at y 36 and has the same span, x 28 to 44, so the
        // two read as one hat.
        Shape(c, Figure.Rect(28, 36, 16, 6), Palette.CREAM, 3, shadow: false, highlight: false);
        if (!jewelled) return;
        foreach (var (x, y) in new[] { (48f, 12f), (48f, 48f) })
            c.Fill(Figure.Polygon(V(x + 6, y - 4), V(x + 6, y + 6), V(x - 4, y + 6)), Palette.GOLD);
        IconArt.GemShape(c, 36, 50, 10, color.Lighter(0.5f));
        IconArt.Sparkle(c, 54, 8, 6);
    }

    private static void Globe(ICanvas c, Color color)
    {
        Shape(c, Figure.Circle(32, 32, 24), color.Lighter(0.45f), LINE);
        // The land is clipped to the sea's circle so that it cannot spill past the rim. The
        // restore must follow, and the rim is stroked again at the end, because land near the edge
        // can cover its inner half. The same circle is written out three times and has to stay the
        // same in each.
        c.Save();
        c.Clip(Figure.Circle(32, 32, 24));
        c.Fill(Shapes.Blob(24, 24, 10, 8, 0.2f, 4), color.Darker(0.1f));
        c.Fill(Shapes.Blob(42, 42, 9, 10, 0.2f, 7), color.Darker(0.1f));
        c.Restore();
        c.Stroke(Figure.Ellipse(32, 32, 10, 24), color.Darker(0.35f), 2);
        c.Stroke(Figure.Line(8, 32, 56, 32), color.Darker(0.35f), 2);
        c.Stroke(Figure.Circle(32, 32, 24), Palette.OUTLINE, LINE);
    }

    /// <summary>A map pin with a star: the place a trip adviser recommends.</summary>
    private static void MapPin(ICanvas c, Color color)
    {
        // The outline starts at the tip (32, 60), climbs to (12, 26), takes the upper half circle
        // of radius 20 round to (52, 26) and returns to the tip. The arc starts at pi, its
        // leftmost point, exactly where the first curve ends; the two curves mirror each other
        // about x 32.
        var pin = new Figure().MoveTo(32, 60).CubicTo(22, 44, 12, 36, 12, 26).Arc(32, 26, 20, 20, MathF.PI, MathF.PI)
            .CubicTo(52, 36, 42, 44, 32, 60).Close();
        Shape(c, pin, color, LINE);
        Shape(c, Figure.Circle(32, 26, 11), Palette.CREAM, 3, shadow: false, highlight: false);
        c.Fill(Figure.Star(32, 27, 8, 3.5f, 5), Palette.GOLD);
    }

    /// <summary>The eleventh item differs by tree: a master's oven, a franchise manual, a universal passport, fame.</summary>
    private static void MasterItem(ICanvas c, int classID, Color color)
    {
        switch (classID)
        {
            case 1:
                Shape(c, Figure.RoundRect(12, 6, 40, 52, 4), Palette.CREAM, LINE);
                Shape(c, Figure.RoundRect(22, 2, 20, 9, 3), color, 3, shadow: false, highlight: false);
                // Four rows, 9 units apart, at y 22, 31, 40 and 49, each a bullet and a line; a
                // fifth at y 58 would fall on the page's lower edge.
                for (int i = 0; i < 4; i++)
                {
                    c.Fill(Figure.Circle(20, 22 + i * 9, 2.5f), color);
                    c.Stroke(Figure.Line(26, 22 + i * 9, 44, 22 + i * 9), color.Darker(0.3f), 2.5f);
                }
                break;
            case 2:
                Passport(c, Palette.GOLD.Darker(0.1f), color.Darker(0.3f));
                IconArt.Sparkle(c, 52, 10, 7);
                break;
            case 3:
                // The star is drawn twice on purpose: this pass puts its shadow behind the ribbon,
                // and the later one, without a shadow, covers the ribbon's upper end so that it
                // seems to hang from behind.
                Shape(c, Figure.Star(32, 30, 26, 12, 5), Palette.GOLD, LINE);
                c.Fill(Figure.Polygon(V(20, 48), V(26, 62), V(32, 56), V(38, 62), V(44, 48)), color);
                c.Stroke(Figure.Polygon(V(20, 48), V(26, 62), V(32, 56), V(38, 62), V(44, 48)), Palette.OUTLINE, 3);
                Shape(c, Figure.Star(32, 30, 26, 12, 5), Palette.GOLD, LINE, shadow: false);
                break;
            default:
                Oven(c, color);
                Shape(c, Figure.Polygon(V(18, 12), V(22, 2), V(27, 8), V(32, 0), V(37, 8), V(42, 2), V(46, 12)), Palette.GOLD, 3, shadow: false, highlight: false);
                break;
        }
    }
}

/*
 * Turns a numeric ID into a picture: Stuff, Skill and Souvenir each switch on their ID and paint
 * layers back to front, with a default branch that draws something for numbers without a case.
 * Pictures reuse the 64-unit icons through Icon, which fits them into part of the larger square,
 * and share the local Mug, DayPage and KitchenTools. Clips and rotations are enclosed in Save and
 * Restore, so later layers and the caller get the canvas state back.
 */
using Vellicrust.Art.Icons;
using Vellicrust.Platform;
using static Vellicrust.Art.Toon;

namespace Vellicrust.Art.Items;

/// <summary>Improvement, skill and souvenir pictures, drawn in a 128-unit square.</summary>
public static class ItemArt
{
    public const float SIZE = 128;
    private const float LINE = 5f;

    /// <summary>Draws a 64-unit icon scaled up into part of the 128 box.</summary>
    private static void Icon(ICanvas c, Action<ICanvas> draw, float x, float y, float size)
    {
        c.Save();
        // Scaling comes before the shift, so x and y are the icon's top left corner in 128-unit
        // coordinates. Line widths scale as well: size 100 is a factor of 1.5625 and turns a
        // 4-unit outline into 6.25, while size 36 shrinks it to 2.25.
        c.Transform(System.Numerics.Matrix3x2.CreateScale(size / IconArt.SIZE) * System.Numerics.Matrix3x2.CreateTranslation(x, y));
        draw(c);
        c.Restore();
    }

    private static void Mug(ICanvas c, float x, float y, float s, Color color)
    {
        // The handle is a full ring centred on the mug's right edge, x + 0.55s. The body is drawn
        // over it and hides the left half.
        Shape(c, Shapes.Ring(x + s * 0.55f, y + s * 0.1f, s * 0.3f, s * 0.28f, s * 0.16f, s * 0.14f), color, LINE, shadow: false, highlight: false);
        Shape(c, Figure.RoundRect(x - s * 0.55f, y - s * 0.5f, s * 1.1f, s * 1.1f, s * 0.2f), color, LINE);
        c.Fill(Figure.Ellipse(x, y - s * 0.42f, s * 0.45f, s * 0.1f), Palette.COFFEE);
        // Three wisps of steam at -0.3s, 0 and 0.3s. Their sideways bend of 6 and width of 4 are
        // fixed, so they look stronger on small mugs.
        for (int i = -1; i <= 1; i++) c.Stroke(new Figure().MoveTo(x + i * s * 0.3f, y - s * 0.65f).CubicTo(x + i * s * 0.3f - 6, y - s * 0.8f, x + i * s * 0.3f + 6, y - s * 0.9f, x + i * s * 0.3f, y - s * 1.05f), Color.white, 4);
    }

    /// <summary>A tear-off calendar page showing how many days a booster lasts.</summary>
    private static void DayPage(ICanvas c, float x, float y, int days, Color band)
    {
        Shape(c, Figure.RoundRect(x - 20, y - 20, 40, 42, 6), Color.white, 4);
        c.Save();
        // The clip gives the square-cornered band the page's round top corners. It has to be gone
        // before the border is stroked, or the outer half of that line would be cut off, and the
        // border comes after the band because the band paints over the first one.
        c.Clip(Figure.RoundRect(x - 20, y - 20, 40, 42, 6));
        c.Fill(Figure.Rect(x - 20, y - 20, 40, 12), band);
        c.Restore();
        c.Stroke(Figure.RoundRect(x - 20, y - 20, 40, 42, 6), Palette.OUTLINE, 4);
        Glyphs.Digit(c, days, x, y + 6, 22, band.Darker(0.2f), 4);
    }

    public static void Stuff(ICanvas c, int stuffID)
    {
        switch (stuffID)
        {
            case 2:
                // The yellow mug is drawn last so that it stands in front of the other two.
                Mug(c, 44, 76, 36, Palette.BLUE); Mug(c, 86, 80, 36, Palette.PINK); Mug(c, 64, 60, 40, Palette.LEMON);
                DayPage(c, 100, 100, 3, Palette.BLUE); break;
            case 3:
                var pot = new Figure().MoveTo(34, 44).LineTo(94, 44).LineTo(104, 112).QuadTo(64, 122, 24, 112).Close();
                Shape(c, Shapes.Ring(102, 78, 18, 24, 9, 14), Ink.Hex("8FA3B8"), LINE, shadow: false, highlight: false);
                Shape(c, pot, Ink.Hex("8FA3B8"), LINE);
                // The coffee is a rectangle larger than the pot, trimmed to it by the clip, with
                // its surface at y = 70. It covers the inner half of the pot's outline, so the
                // outline is stroked again once the clip is gone.
                c.Save(); c.Clip(pot); c.Fill(Figure.Rect(20, 70, 90, 60), Palette.COFFEE); c.Restore(); c.Stroke(pot, Palette.OUTLINE, LINE);
                Shape(c, Figure.RoundRect(40, 30, 48, 16, 6), Palette.OUTLINE.Lighter(0.2f), LINE, shadow: false);
                IconArt.Sparkle(c, 102, 30, 10); IconArt.Sparkle(c, 20, 40, 7);
                DayPage(c, 100, 100, 7, Palette.GRAPE); break;
            case 4:
                c.Save(); c.Rotate(-0.25f, 64, 64);
                var t = Figure.RoundRect(12, 36, 104, 58, 10);
                Shape(c, t, Palette.GOLD, LINE);
                c.Stroke(Figure.RoundRect(20, 44, 88, 42, 6), Palette.GOLD.Darker(0.3f), 3);
                IconArt.StarShape(c, 64, 65, 16, Palette.GOLD.Lighter(0.5f), 3);
                c.Restore();
                // Drawn after Restore, so the sparkles do not turn with the ticket.
                IconArt.Sparkle(c, 108, 22, 10); IconArt.Sparkle(c, 18, 104, 8); break;
            case 5:
                Icon(c, IconArt.Tv, 14, 14, 100);
                Glyphs.Cross(c, 98, 96, 30, Palette.LEMON); break;
            case >= 6 and <= 13:
                // IDs 6 to 13 come in pairs, two for each class from 0 to 3: the even one shows a
                // hand, the odd one a clock. For example 11 gives (11 - 6) / 2 = 2 by integer
                // division, so class 2 with a clock.
                int classID = (stuffID - 6) / 2;
                bool tap = stuffID % 2 == 0;
                Icon(c, x => IconArt.ClassToken(x, classID), 8, 30, 90);
                if (tap) Icon(c, x => UiArtHand(x), 60, 4, 64);
                else Icon(c, IconArt.Clock, 66, 6, 56);
                Glyphs.Plus(c, 104, 104, 28, Palette.BOOSTER); break;
            // Handles ID 1 and every number not listed above.
            default:
                Mug(c, 58, 74, 52, Palette.RED); DayPage(c, 100, 100, 1, Palette.RED); break;
        }
    }

    /// <summary>
    /// Fixes the hand's place and size within the 64-unit square, so that Icon can treat it like
    /// the other icons.
    /// </summary>
    private static void UiArtHand(ICanvas c) => Screens.UiArt.HandShape(c, 32, 34, 28);

    public static void Skill(ICanvas c, int skillID)
    {
        switch (skillID)
        {
            case 2: // free samples: a tray of tokens
                Shape(c, Figure.Ellipse(64, 96, 54, 16), Ink.Hex("D8DEE6"), LINE);
                // The lambda captures the loop variable itself, which works because Icon calls it
                // before i moves on; keeping the delegate for later would see 4. Tokens start 24
                // units apart but are 40 wide, so each overlaps the one before, and odd ones sit
                // 12 higher.
                for (int i = 0; i < 4; i++) Icon(c, x => IconArt.ClassToken(x, i), 16 + i * 24, 54 - (i % 2) * 12, 40);
                break;
            case 3: // discounted tickets
                Icon(c, IconArt.Ticket, 4, 14, 100);
                Shape(c, Figure.Circle(96, 94, 22), Palette.RED, LINE);
                // The slash and the two dots make a percent sign.
                c.Stroke(Figure.Line(86, 104, 106, 84), Color.white, 5);
                c.Fill(Figure.Circle(88, 86, 4), Color.white); c.Fill(Figure.Circle(104, 102, 4), Color.white); break;
            case 4: // promo booster: a megaphone with a TV
                Icon(c, IconArt.Tv, 52, 8, 72);
                var horn = Figure.Polygon(new(14, 70), new(64, 44), new(64, 116), new(14, 90));
                Shape(c, horn, Palette.ORANGE, LINE);
                Shape(c, Figure.RoundRect(6, 66, 16, 28, 5), Palette.RED, LINE, shadow: false, highlight: false);
                // Sound waves with radii 12 by 16, 22 by 26 and 32 by 36, each reaching 0.6
                // radians above and below the horizontal.
                for (int i = 0; i < 3; i++) c.Stroke(new Figure().Arc(70, 80, 12 + i * 10, 16 + i * 10, -0.6f, 1.2f), Palette.OUTLINE, 4); break;
            case 5: // make it rain
                for (int i = 0; i < 4; i++) Icon(c, IconArt.Cash, 8 + i * 28, 62 + (i % 2) * 22, 36);
                // The cloud comes after the notes, so they seem to fall out from behind it.
                Garnish.Cloud(c, 64, 40, 52); break;
            case 6: // frequent flyer
                c.Fill(Figure.Circle(64, 64, 54), Palette.SKY.Lighter(0.3f));
                Scenes.Landscape.Cloud(c, 40, 96, 36);
                // The plane is laid out level and turned as a whole, while the sky and cloud above
                // stay unturned. Wings go before the body, which covers where they meet; the tail
                // fin and windows go on top.
                c.Save(); c.Rotate(-0.5f, 64, 60);
                var body = Shapes.Capsule(20, 60, 108, 60, 12);
                Shape(c, Figure.Polygon(new(70, 60), new(44, 16), new(32, 16), new(48, 60), new(32, 104), new(44, 104)), Palette.BLUE, LINE);
                Shape(c, body, Color.white, LINE);
                Shape(c, Figure.Polygon(new(28, 58), new(16, 34), new(8, 34), new(14, 60)), Palette.RED, LINE, shadow: false);
                for (int i = 0; i < 4; i++) c.Fill(Figure.Circle(56 + i * 12, 56, 3.5f), Palette.BLUE);
                c.Restore(); break;
            // Also reached by ID 1 and any number without a case.
            default: // quick sell: a money bag dashing
                for (int i = 0; i < 3; i++) c.Stroke(Figure.Line(8, 60 + i * 16, 34, 60 + i * 16), Palette.OUTLINE.WithAlpha(0.7f), 5);
                var bag = new Figure().MoveTo(56, 40).QuadTo(20, 70, 36, 104).QuadTo(72, 120, 108, 104).QuadTo(124, 70, 88, 40).Close();
                Shape(c, bag, Ink.Hex("C89A5A"), LINE);
                Shape(c, Figure.Polygon(new(54, 40), new(44, 18), new(64, 28), new(84, 18), new(90, 40)), Ink.Hex("C89A5A"), LINE, shadow: false);
                IconArt.Dollar(c, 72, 80, 34); break;
        }
    }

    /// <summary>A wooden rolling pin crossed by a balloon whisk, their handles in the rarity's trim.</summary>
    private static void KitchenTools(ICanvas c, Color trim)
    {
        var wood = Ink.Hex("E8B877");
        c.Save();
        // The pin is laid out horizontally and the whisk vertically, so turning both the same way
        // by nearly equal angles, 0.72 and 0.66, makes them cross almost at a right angle.
        c.Rotate(-0.72f, 64, 64);
        var pin = Shapes.Capsule(30, 64, 98, 64, 14);
        var handles = Shapes.Capsule(6, 64, 122, 64, 6);
        // Both shadows are laid down before either part, so the pin's shadow does not darken the
        // handles. That is why the two Shape calls turn their own shadow off.
        c.Shadow(handles, Palette.SHADOW, 10, new(0, 4));
        c.Shadow(pin, Palette.SHADOW, 10, new(0, 4));
        // One long capsule forms both handles; the pin covers its middle and leaves the trim
        // colour at the ends.
        Shape(c, handles, trim, LINE, shadow: false, highlight: false);
        Shape(c, pin, wood, LINE, shadow: false);
        for (int i = 0; i < 3; i++) c.Stroke(new Figure().MoveTo(40 + i * 20, 56 + i * 3).QuadTo(52 + i * 20, 54 + i * 3, 60 + i * 20, 58 + i * 3), wood.Darker(0.25f), 2f);
        c.Restore();

        c.Save();
        c.Rotate(-0.66f, 64, 64);
        var wire = Ink.Hex("DDE4EC");
        foreach (float k in WHISK_LOOPS)
        {
            // Every loop starts and ends at (64, 78) and peaks at (64, 12); k sets only the width.
            // For k = 30 the wire is about 25 units from the axis halfway along. The collar drawn
            // afterwards hides the shared joint.
            var loop = new Figure().MoveTo(64, 78).CubicTo(64 - k, 62, 64 - k * 1.25f, 18, 64, 12).CubicTo(64 + k * 1.25f, 18, 64 + k, 62, 64, 78);
            c.Stroke(loop, Palette.OUTLINE, 7f);
            c.Stroke(loop, wire, 3.2f);
        }
        Shape(c, Figure.RoundRect(57, 74, 14, 14, 4), wire.Darker(0.1f), LINE - 1, highlight: false);
        var grip = Shapes.Capsule(64, 92, 64, 120, 8);
        Shape(c, grip, trim, LINE);
        c.Fill(Figure.Circle(64, 114, 2.5f), Palette.OUTLINE);
        c.Restore();
    }

    /// <summary>
    /// Widest first, so the narrower loops are painted on top.
    /// </summary>
    private static readonly float[] WHISK_LOOPS = [30, 19, 8];

    /// <summary>A souvenir kind in a rarity's finish: plain, teal trim, gold trim with a sparkle, or royal purple with sparkles.</summary>
    public static void Souvenir(ICanvas c, int kind, int rarity)
    {
        // Rarity 0 and any number outside 1 to 3 get the plain grey, which the ring case below
        // compares against.
        Color trim = rarity switch { 1 => Ink.Hex("00D8D0"), 2 => Palette.GOLD, 3 => Ink.Hex("B04AFF"), _ => Ink.Hex("B8B0A8") };
        switch (kind)
        {
            case 0: // book
                Shape(c, Figure.RoundRect(26, 18, 76, 96, 8), trim.Darker(0.15f), LINE);
                c.Fill(Figure.Rect(34, 22, 8, 88), trim.Darker(0.4f));
                Shape(c, Figure.RoundRect(52, 36, 40, 24, 5), Ink.Hex("FFF4DC"), 3, shadow: false, highlight: false);
                c.Fill(Figure.Rect(30, 104, 68, 8), Color.white); c.Stroke(Figure.Line(30, 108, 98, 108), Palette.OUTLINE, 2); break;
            case 1: // food: a jar of jam with a cloth lid
                Shape(c, Figure.RoundRect(30, 40, 68, 76, 16), Palette.CHERRY.Lighter(0.1f), LINE);
                Shape(c, Shapes.Wavy(64, 40, 42, 12, 0.08f, 10), trim, LINE, shadow: false);
                Shape(c, Figure.RoundRect(42, 66, 44, 28, 6), Ink.Hex("FFF4DC"), 3, shadow: false, highlight: false);
                Garnish.Cherry(c, 64, 84, 7); break;
            case 3: // toy: a teddy bear
                var bear = Ink.Hex("C88A5A");
                Shape(c, Figure.Circle(40, 34, 13), bear, LINE, shadow: false);
                Shape(c, Figure.Circle(88, 34, 13), bear, LINE, shadow: false);
                Shape(c, Figure.Ellipse(64, 92, 34, 28), bear, LINE);
                // The head follows the ears and body because it overlaps both, reaching 16 units
                // down over the body.
                Shape(c, Figure.Circle(64, 52, 28), bear, LINE);
                Shape(c, Figure.Ellipse(64, 62, 12, 9), bear.Lighter(0.4f), 3, shadow: false, highlight: false);
                c.Fill(Figure.Circle(54, 48, 3.5f), Palette.OUTLINE); c.Fill(Figure.Circle(74, 48, 3.5f), Palette.OUTLINE);
                c.Fill(Figure.Ellipse(64, 58, 4, 3), Palette.OUTLINE);
                Shape(c, Shapes.Heart(64, 90, 22), trim, 3, shadow: false); break;
            case 4: // trinket: a ring with a stone
                // Recognises the plain finish by its grey, so this hex value must stay the same as
                // the fallback in the switch above. The plain ring has a silver band; teal, gold
                // and purple share a gold band and differ in the stone.
                Shape(c, Shapes.Ring(64, 80, 36, 32, 26, 22), trim == Ink.Hex("B8B0A8") ? Ink.Hex("D8D8E0") : Palette.GOLD, LINE);
                Garnish.Gem(c, 64, 44, 20, rarity == 0 ? Palette.BLUE : trim.Lighter(0.2f)); break;
            // Kind 2 has no case of its own and ends here, as do unknown kinds.
            default: KitchenTools(c, trim); break;
        }
        // The sparkles add up and are painted last, over the picture: rarity 2 gets one, rarity 3
        // gets three.
        if (rarity >= 2) IconArt.Sparkle(c, 106, 22, 10);
        if (rarity >= 3) { IconArt.Sparkle(c, 20, 30, 8); IconArt.Sparkle(c, 108, 100, 7); }
    }
}

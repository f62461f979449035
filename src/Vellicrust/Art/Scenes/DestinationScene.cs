/*
 * Draws one framed picture of a place, picked by the quest number given to the constructor. Paint
 * clips the canvas to a rounded card, lets Compose lay the scene down from back to front, then
 * lifts the clip and strokes the frame over the edges. Compose builds each scene from the shared
 * Landscape, Landmarks and CityLandmarks pieces and from the small private figures further down.
 * Depth is nothing but the order of calls: what is drawn later covers what is already there, so
 * swapping two calls in a case changes what stands in front. Y grows downwards, so figures rise by
 * subtracting from y.
 */
using Vellicrust.Platform;
using static Vellicrust.Art.Scenes.Landscape;

namespace Vellicrust.Art.Scenes;

/// <summary>The portrait of a vacation destination: its landmark or landscape under a sky, 320 × 200 units.</summary>
public sealed class DestinationScene(int questID) : Painter
{
    /// <summary>
    /// Highest quest number that gets a picture of its own. Paint checks against it, and Compose
    /// serves this last number from its default branch. To add a scene, raise it and add a numbered
    /// case together: raised alone, 38 would fall into the default branch and repeat picture 37;
    /// with a new case alone, 38 would still be turned into picture 1.
    /// </summary>
    public const int COUNT = 37;

    public override float Width => W;
    public override float Height => H;

    private static readonly Color GRASS = Ink.Hex("6FD26A");
    private static readonly Color CITY = Ink.Hex("8FA3C8");

    public override void Paint(ICanvas c)
    {
        // Save and Restore confine the rounded clip to the scene. Several shapes run past the
        // card's edges and rely on being cut here, while the frame below must be drawn with the
        // clip gone.
        c.Save();
        c.Clip(Figure.RoundRect(0, 0, W, H, 24));
        // Numbers outside 1 to COUNT, such as 0 or 38, show picture 1 instead of failing. Because
        // of this check, the default branch in Compose is reached by 37 and no other number.
        Compose(c, questID is >= 1 and <= COUNT ? questID : 1);
        c.Restore();
        // The path is inset by 3, half the stroke width of 6, so the frame covers the outer 6
        // units of the card and ends flush with its edge. Coming last, it also hides the cut ends
        // of the scene.
        c.Stroke(Figure.RoundRect(3, 3, W - 6, H - 6, 22), Palette.OUTLINE, 6);
    }

    private static void Compose(ICanvas c, int id)
    {
        // Each case goes from sky to foreground. Pieces that meet share a ground level or nearly
        // so: in case 1 the skyline and both towers are placed at y 160, and the sea, also given
        // 160, follows them.
        switch (id)
        {
            case 1: // Shanghai
                DuskSky(c); Sun(c, 270, 50, 18);
                Skyline(c, 160, 11, CITY); CityLandmarks.OpenerTower(c, 205, 160, 140, Ink.Hex("A8C4E8"));
                CityLandmarks.BeadTower(c, 120, 160, 150, Ink.Hex("FF5FA0")); Sea(c, 160, Ink.Hex("4A7FD0")); break;
            case 2: // Bangkok
                DaySky(c); Sun(c, 60, 50, 18);
                Hills(c, 150, 4, GRASS); Landmarks.Spire(c, 160, 150, 90, 120, Ink.Hex("FFC94D"));
                Landmarks.Spire(c, 90, 150, 50, 70, Ink.Hex("FFB13D")); Landmarks.Spire(c, 230, 150, 50, 70, Ink.Hex("FFB13D")); break;
            case 3: // Kuala Lumpur
                DuskSky(c); Skyline(c, 175, 4, CITY.Darker(0.1f));
                // The hills come after the towers and are given 172 against the towers' 175, so
                // they overlap the foot of the towers by a few units and leave no visible gap at
                // the ground.
                Landmarks.TwinTowers(c, 160, 175, 150, Ink.Hex("D8E2F0")); Hills(c, 172, 2, GRASS.Darker(0.3f)); break;
            case 4: // Seoul
                DaySky(c); Cloud(c, 70, 50, 40);
                Hills(c, 120, 14, GRASS.Darker(0.15f), 4); Needle(c, 170, 110, 80, Color.white);
                Skyline(c, 200, 8, CITY); break;
            case 5: // Boracay
                DaySky(c); Sun(c, 260, 46, 20); Sea(c, 110, Ink.Hex("2FC8E0")); Beach(c, 140);
                Palm(c, 70, 180, 110); Palm(c, 250, 190, 80); break;
            case 6: // Hong Kong
                NightSky(c); Moon(c, 270, 40, 16); Mountains(c, 150, Ink.Hex("3A4A7A"), false, 6);
                // The sea separates the two halves of this view: the lit skyline is painted before
                // it and stays behind the water, the junk after it and lower down, at y 180, so it
                // floats in front.
                Skyline(c, 150, 6, Ink.Hex("4A5A8A"), true); Sea(c, 150, Ink.Hex("2A3A7A"));
                CityLandmarks.Junk(c, 170, 180, 70); break;
            case 7: // Merlion Park
                DaySky(c); Skyline(c, 140, 7, CITY); Sea(c, 140, Ink.Hex("3FA8E0"));
                Merlion(c, 160, 180); break;
            case 8: // New Delhi
                DuskSky(c); Sun(c, 160, 80, 30); Hills(c, 165, 2, Ink.Hex("C9B46A"));
                Landmarks.Arch(c, 160, 170, 110, 120, Ink.Hex("E8B48A")); break;
            case 9: // Tokyo
                DaySky(c); Mountains(c, 150, Ink.Hex("7A8FD0"), true, 2, 1);
                Hills(c, 150, 3, Ink.Hex("FFB7D5"), 9); Landmarks.Pagoda(c, 240, 190, 80, Ink.Hex("E8453C"));
                Cherry(c, 60, 190); break;
            case 10: // London
                Sky(c, Ink.Hex("8FA8C8"), Ink.Hex("DDE6F0")); Cloud(c, 80, 40, 50); Cloud(c, 240, 60, 40);
                Landmarks.ClockTower(c, 110, 180, 150); Skyline(c, 180, 10, Ink.Hex("B0A090"));
                Sea(c, 180, Ink.Hex("5A7A9A")); break;
            case 11: // Dublin
                DaySky(c); Cloud(c, 230, 50, 44); Hills(c, 120, 10, GRASS, 2);
                Landmarks.Castle(c, 160, 160, 60, Ink.Hex("B8B8C0")); Hills(c, 165, 6, GRASS.Darker(0.15f), 5); break;
            case 12: // Qaqortoq
                Sky(c, Ink.Hex("7FC8F0"), Ink.Hex("E8F8FF")); Mountains(c, 130, Ink.Hex("C8D8E8"), true, 12);
                Hills(c, 150, 8, Color.white, 3); Landmarks.Houses(c, 40, 160, 7, 34, 2); Sea(c, 170, Ink.Hex("3A8AC0")); break;
            case 13: // Amsterdam
                DaySky(c); Hills(c, 140, 3, GRASS, 6); Tulips(c, 150);
                Landmarks.Windmill(c, 200, 150, 90); Landmarks.Windmill(c, 80, 140, 60); break;
            case 14: // Berlin
                Sky(c, Ink.Hex("7FB8E8"), Ink.Hex("F0F4FF")); Needle(c, 260, 160, 140, Ink.Hex("C8D0E0"));
                Hills(c, 170, 1, Ink.Hex("C8C0B0")); Landmarks.Gate(c, 140, 172, 140, 100, Ink.Hex("F0D8A8")); break;
            case 15: // Stockholm
                DaySky(c); Sea(c, 150, Ink.Hex("3A9AD0")); Landmarks.Houses(c, 20, 150, 9, 34, 1);
                Landmarks.Spire(c, 250, 110, 20, 60, Ink.Hex("3A9A6A")); break;
            case 16: // Moscow
                Sky(c, Ink.Hex("9FC8F0"), Ink.Hex("FFF0F0")); Hills(c, 170, 1, Color.white, 2);
                Landmarks.Domes(c, 160, 170, 64); break;
            case 17: // Pisa
                DaySky(c); Sun(c, 60, 50, 18); Hills(c, 165, 2, GRASS);
                Landmarks.LeaningTower(c, 170, 168, 140); break;
            case 18: // Paris
                DuskSky(c); Sun(c, 80, 110, 24); Skyline(c, 180, 18, Ink.Hex("B8A0C8"));
                Landmarks.LatticeTower(c, 200, 186, 170, Ink.Hex("8A6A5A")); break;
            case 19: // Cancun
                DaySky(c); Sun(c, 70, 50, 20); Sea(c, 115, Ink.Hex("20D0D0")); Beach(c, 140);
                Palm(c, 250, 185, 100); Umbrella(c, 110, 170); break;
            case 20: // Rio de Janeiro
                DaySky(c); Mountains(c, 160, Ink.Hex("4FAE6A"), false, 20, 2);
                Landmarks.Statue(c, 110, 80, 50, Color.white); Sea(c, 160, Ink.Hex("2FA8E0")); break;
            case 21: // Madrid
                DaySky(c); Hills(c, 170, 1, Ink.Hex("E8C890"));
                Landmarks.Castle(c, 160, 172, 90, Ink.Hex("F4E4C8")); Landmarks.Dome(c, 160, 96, 18, Ink.Hex("5A7A9A")); break;
            case 22: // Cozumel
                Sky(c, Ink.Hex("5FD0FF"), Ink.Hex("D8FAFF")); Sea(c, 95, Ink.Hex("18C8C8"));
                Reef(c); break;
            case 23: // Grand Canyon
                Sky(c, Ink.Hex("FF9A5A"), Ink.Hex("FFE0A0")); Sun(c, 160, 70, 22); Landmarks.Canyon(c, 190); break;
            case 24: // Vancouver
                DaySky(c); Mountains(c, 150, Ink.Hex("6A8AB8"), true, 24);
                Skyline(c, 165, 24, CITY); Sea(c, 165, Ink.Hex("3A8AC0"));
                CityLandmarks.FloatPlane(c, 230, 50, 30); CityLandmarks.TotemPole(c, 70, 200, 150);
                Pine(c, 300, 200, 60, Ink.Hex("2E8A4A")); break;
            case 25: // Keystone
                DaySky(c); Mountains(c, 150, Ink.Hex("A8B0C0"), true, 25, 2);
                // A white slope whose upper edge climbs from y 150 on the left to 70 on the right,
                // passing through (160, 115) halfway. It reaches 10 units beyond the left, right
                // and bottom edges, so the outline along those sides is clipped away and just the
                // ridge line shows.
                Toon.Flat(c, new Figure().MoveTo(-10, 210).LineTo(-10, 150).QuadTo(160, 120, 330, 70).LineTo(330, 210).Close(), Color.white, 4);
                CityLandmarks.ChairLift(c, 110, 168, 300, 98);
                // Pines at x 20, 54 and 88, left of the chalet at 190. They follow the slope
                // because it would otherwise paint over them.
                for (int i = 0; i < 3; i++) Pine(c, 20 + i * 34, 200, 40, Ink.Hex("2E8A4A"));
                CityLandmarks.Chalet(c, 190, 196, 60); break;
            case 26: // Andros
                DaySky(c); Sea(c, 100, Ink.Hex("10B8D8")); Beach(c, 150); Palm(c, 60, 190, 90);
                Boat(c, 220, 122); break;
            case 27: // Las Vegas
                NightSky(c); Skyline(c, 170, 27, Ink.Hex("4A3A8A"), true);
                Landmarks.Neon(c, 160, 178, 70); break;
            case 28: // Amazon
                Sky(c, Ink.Hex("7FD8A0"), Ink.Hex("E8FFE0"));
                // Seven trees 50 apart, from x 10 to 310, in two alternating greens so that
                // neighbours can be told apart. They must precede River, whose ground starts at y
                // 150 and covers whatever of them lies below that.
                for (int i = 0; i < 7; i++) Tree(c, 10 + i * 50, 170, 80, Ink.Hex(i % 2 == 0 ? "2E9A4A" : "3DBE5A"));
                River(c); Parrot(c, 230, 70); break;
            case 29: // Sydney
                DaySky(c); Sun(c, 270, 40, 18); Skyline(c, 140, 29, CITY);
                Sea(c, 150, Ink.Hex("2F98E0")); Landmarks.Sails(c, 100, 150, 90); break;
            case 30: // Reykjavik
                Sky(c, Ink.Hex("8FB8E0"), Ink.Hex("F0F8FF")); Mountains(c, 150, Ink.Hex("A8B8C8"), true, 30);
                Landmarks.Spire(c, 160, 170, 60, 130, Color.white); Landmarks.Houses(c, 30, 175, 3, 30, 3);
                Landmarks.Houses(c, 210, 175, 3, 30, 4); break;
            case 31: // Victory Falls
                // The two ranges of hills enclose the falls: the one at y 60 is painted first as
                // the plateau behind, the one at 170 last, as near ground across the foot of the
                // water.
                DaySky(c); Hills(c, 60, 6, GRASS.Darker(0.1f), 31); Landmarks.Waterfall(c, 160, 170, 120, 110);
                Hills(c, 170, 5, GRASS, 32); break;
            case 32: // Jerusalem
                Sky(c, Ink.Hex("7FC0F0"), Ink.Hex("FFF4DC")); Hills(c, 160, 3, Ink.Hex("E8D4A8"));
                Landmarks.Dome(c, 160, 160, 50, Ink.Hex("FFC933")); break;
            case 33: // Wellington
                DaySky(c); Hills(c, 110, 16, GRASS.Darker(0.1f), 33); Landmarks.Houses(c, 40, 150, 7, 30, 0);
                Sea(c, 160, Ink.Hex("2F88D0")); Boat(c, 240, 176); break;
            case 34: // Dubai
                Sky(c, Ink.Hex("5FB0FF"), Ink.Hex("FFE8C0")); Hills(c, 175, 5, Ink.Hex("F0C878"));
                // The sea is drawn between the two towers, which puts them at different depths:
                // the stepped spire stands behind the shoreline, the sail hotel in front of the
                // water.
                Skyline(c, 178, 34, CITY); CityLandmarks.SteppedSpire(c, 120, 178, 180, Ink.Hex("C8DCF0"));
                Sea(c, 182, Ink.Hex("2FB0E0")); CityLandmarks.SailHotel(c, 240, 184, 120); break;
            case 35: // Antananarivo
                DuskSky(c); Sun(c, 160, 120, 34); Hills(c, 170, 2, Ink.Hex("C86A3A"));
                Landmarks.Baobab(c, 70, 172, 90); Landmarks.Baobab(c, 170, 172, 110); Landmarks.Baobab(c, 260, 172, 80); break;
            case 36: // Petra
                Sky(c, Ink.Hex("FFB27A"), Ink.Hex("FFE8C8")); Landmarks.CarvedFacade(c, 160, 190, 140, 110); break;
            default: // Northern Lights
                NightSky(c); Landmarks.Aurora(c); Mountains(c, 170, Ink.Hex("3A4A6A"), true, 37);
                Hills(c, 178, 3, Color.white, 37); Pine(c, 50, 196, 50, Ink.Hex("1E5A3A")); Pine(c, 280, 196, 44, Ink.Hex("1E5A3A")); break;
        }
    }

    private static void Needle(ICanvas c, float x, float y, float h, Color color) => Landmarks.Needle(c, x, y, h, color);

    /// <summary>
    /// Builds the statue upwards from the middle of its base at (x, y): 60 wide at the foot and 100
    /// tall. With (160, 180) it fills x 130 to 190 and y 80 to 180.
    /// </summary>
    private static void Merlion(ICanvas c, float x, float y)
    {
        var body = new Figure().MoveTo(x - 30, y).LineTo(x - 24, y - 60).QuadTo(x - 30, y - 96, x, y - 100).QuadTo(x + 30, y - 96, x + 22, y - 60).LineTo(x + 30, y).Close();
        Toon.Shape(c, body, Ink.Hex("F4F0E8"), 4, shadow: false);
        c.Fill(Figure.Circle(x - 8, y - 80, 3), Palette.OUTLINE);
        // The jet leaves the head at (x + 20, y - 72), arches over and falls to (x + 100, y - 20).
        // The same path is stroked twice, 8 wide in pale blue and then 3 wide in white, which
        // leaves 2.5 units of blue showing on either side. The wide stroke has to come first.
        var jet = new Figure().MoveTo(x + 20, y - 72).QuadTo(x + 70, y - 100, x + 100, y - 20);
        c.Stroke(jet, Ink.Hex("CFF4FF"), 8);
        c.Stroke(jet, Color.white, 3);
    }

    private static void Cherry(ICanvas c, float x, float y)
    {
        // The trunk's squared top ends at y - 60; the crown is painted afterwards so that it
        // covers this end.
        Toon.Flat(c, Figure.Rect(x - 6, y - 60, 12, 60), Ink.Hex("7A4A32"), 3);
        Toon.Shape(c, Shapes.Blob(x, y - 80, 50, 34, 0.1f, 4), Ink.Hex("FFB7D5"), 4, shadow: false);
    }

    private static void Tulips(ICanvas c, float y)
    {
        Color[] colors = [Palette.RED, Palette.LEMON, Palette.PINK, Palette.ORANGE];
        for (int i = 0; i < 16; i++)
        {
            // Sixteen flowers stand 20 apart, from x 10 to 310, in three staggered rows 10 units
            // apart. With y = 150 the values of ty run 166, 176, 186 and repeat. Colours cycle by
            // 4 and rows by 3, so a pairing of row and colour returns after 12 flowers.
            float x = 10 + i * 20, ty = y + 16 + (i % 3) * 10;
            c.Stroke(Figure.Line(x, ty, x, ty + 16), Ink.Hex("2E8A4A"), 3);
            // The cup has three points at ty - 8 with notches between them at ty - 2, and a round
            // bottom at ty + 4. It is drawn over the stem, which starts at ty, so the join is
            // hidden.
            Toon.Flat(c, new Figure().MoveTo(x - 6, ty - 8).LineTo(x - 3, ty - 2).LineTo(x, ty - 8).LineTo(x + 3, ty - 2).LineTo(x + 6, ty - 8).QuadTo(x + 7, ty + 4, x, ty + 4).QuadTo(x - 7, ty + 4, x - 6, ty - 8).Close(), colors[i % 4], 2);
        }
    }

    private static void Umbrella(ICanvas c, float x, float y)
    {
        c.Stroke(Figure.Line(x, y, x + 6, y - 50), Palette.OUTLINE, 4);
        // A half turn starting at π traces the upper half of the ellipse, as y points down, and
        // Close adds the straight lower edge. The centre is the upper end of the tilted pole.
        var top = new Figure().Arc(x + 6, y - 50, 34, 22, MathF.PI, MathF.PI).Close();
        Toon.Shape(c, top, Palette.RED, 4, shadow: false);
        c.Save();
        // The white wedges have radius 40, more than the canopy's 34 by 22, so they need this clip
        // to end at its rim. Each is 0.4 radians wide, about 23 degrees, starting at 216 and 288
        // degrees.
        c.Clip(top);
        c.Fill(Figure.Pie(x + 6, y - 50, 40, MathF.PI * 1.2f, 0.4f), Color.white);
        c.Fill(Figure.Pie(x + 6, y - 50, 40, MathF.PI * 1.6f, 0.4f), Color.white);
        c.Restore();
    }

    private static void Reef(ICanvas c)
    {
        Color[] coral = [Ink.Hex("FF6F91"), Ink.Hex("FFB347"), Ink.Hex("C77DFF")];
        for (int i = 0; i < 5; i++)
        {
            // Corals are centred at x 30, 94, 158, 222 and 286, low enough for the card's bottom
            // edge to cut them. Colours repeat after three, and the argument i + 3 differs for
            // each one.
            float x = 30 + i * 64;
            Toon.Shape(c, Shapes.Blob(x, 190, 30, 26, 0.25f, i + 3, 9), coral[i % 3], 4, shadow: false);
        }
        Fish(c, 110, 140, Palette.ORANGE);
        Fish(c, 210, 120, Palette.LEMON);
    }

    private static void Fish(ICanvas c, float x, float y, Color color)
    {
        // Body and tail are two closed loops in one figure, so they share a single fill call. The
        // body spans x - 12 to x + 18 and the tail starts at x - 10, a 2-unit overlap that
        // prevents a gap. Both loops turn the same way, which keeps the overlap filled under a
        // non-zero winding rule. The fish faces right.
        var f = new Figure().MoveTo(x + 18, y).QuadTo(x, y - 14, x - 12, y).QuadTo(x, y + 14, x + 18, y).Close()
            .MoveTo(x - 10, y).LineTo(x - 22, y - 9).LineTo(x - 22, y + 9).Close();
        Toon.Flat(c, f, color, 3);
        c.Fill(Figure.Circle(x + 9, y - 2, 2.2f), Palette.OUTLINE);
    }

    private static void Boat(ICanvas c, float x, float y)
    {
        // Here y is the top edge of the hull, not its bottom: the hull hangs 14 units below it,
        // and the mast rises 44 above. A caller choosing y therefore sets how deep the boat sits
        // against the sea.
        Toon.Flat(c, new Figure().MoveTo(x - 30, y).LineTo(x + 30, y).LineTo(x + 20, y + 14).LineTo(x - 20, y + 14).Close(), Palette.RED, 3);
        c.Stroke(Figure.Line(x, y, x, y - 44), Palette.OUTLINE, 3);
        Toon.Flat(c, Figure.Polygon(new(x + 2, y - 42), new(x + 26, y - 6), new(x + 2, y - 6)), Color.white, 3);
    }

    private static void River(ICanvas c)
    {
        var river = new Figure().MoveTo(90, 200).QuadTo(150, 170, 130, 150).QuadTo(120, 140, 170, 140).QuadTo(200, 160, 240, 200).Close();
        // The ground goes down before the river, although the river's path is built first. The
        // band spans x -10 to 330 and y 150 to 210, which pushes its outline outside the card on
        // all sides but the top.
        Toon.Flat(c, new Figure().MoveTo(-10, 150).LineTo(330, 150).LineTo(330, 210).LineTo(-10, 210).Close(), Ink.Hex("4FAE4A"), 4);
        Toon.Flat(c, river, Ink.Hex("6FC8E0"), 4);
    }

    private static void Parrot(ICanvas c, float x, float y)
    {
        Toon.Shape(c, Figure.Ellipse(x, y, 14, 20), Palette.RED, 3, shadow: false);
        // The long feather shape starts inside the body, at y + 10, and ends 26 units below it.
        // Together with the beak, which also starts within the body, it must follow the ellipse to
        // lie on top.
        Toon.Flat(c, Shapes.Leaf(x, y + 10, x + 6, y + 46, 6), Palette.BLUE, 3);
        Toon.Flat(c, Figure.Polygon(new(x + 10, y - 10), new(x + 22, y - 6), new(x + 12, y - 2)), Palette.LEMON, 2.5f);
        c.Fill(Figure.Circle(x + 4, y - 10, 2.5f), Palette.OUTLINE);
    }
}

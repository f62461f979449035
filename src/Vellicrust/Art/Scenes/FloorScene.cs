/*
 * Paints the interior of one shop, or a building site when the floor number has no shop. Paint
 * clips to the room and hands over to one method per floor, which works from back to front: wall,
 * flooring, trim, wall furniture, then the counter and the goods on it. Recipe turns a place 0 to
 * 4 on the floor into a global recipe number, and Row spreads several of them along a shelf.
 * Counters, stands and plaques take callbacks that receive positions, so goods are placed relative
 * to the furniture and move along with it.
 */
using Vellicrust.Platform;
using static Vellicrust.Art.Toon;

namespace Vellicrust.Art.Scenes;

/// <summary>
/// A shop floor of the tower, 1000 × 760 units: each of the fifteen shops has its own interior —
/// wallpaper, flooring, ceiling trim, window, lights, a counter of its trade and the floor's five
/// recipes on show. The door is added in front by the tower at the left wall, so the left end of
/// the wall keeps clear below the window. Floor 0 is the floor under construction.
/// </summary>
public sealed class FloorScene(int floorID) : Painter
{
    /// <summary>
    /// Taken from RoomWalls so that the room drawn here and the walls and floors painted there
    /// share one size.
    /// </summary>
    public const float W = RoomWalls.W, H = RoomWalls.H;

    /// <summary>
    /// The y value at which counters are placed and the base for what stands on them. Goods are set
    /// a few units lower, for instance at + 6, so that they seem to rest on the surface and not to
    /// hover over its edge.
    /// </summary>
    private const float COUNTER_TOP = 440;

    public override float Width => W;
    public override float Height => H;

    /// <summary>
    /// Each floor owns five consecutive numbers: floor 1 has 1 to 5, floor 3 has 11 to 15 and floor
    /// 15 has 71 to 75. The argument must be 0 to 4, since 5 would already be the next floor's
    /// first recipe. Floor 0 would give -4 to 0, so the building site must not use it.
    /// </summary>
    private int Recipe(int i) => (floorID - 1) * 5 + i + 1;

    public override void Paint(ICanvas c)
    {
        c.Save();
        // Some furniture is wider than the room, and the stripes of the building site begin at x
        // -60; this clip cuts them at the walls. The Restore at the end lifts it for whoever
        // paints next.
        c.Clip(Figure.Rect(0, 0, W, H));
        switch (floorID)
        {
            case 1: Pretzels(c); break;
            case 2: Cookies(c); break;
            case 3: Breads(c); break;
            case 4: Jellies(c); break;
            case 5: Cafe(c); break;
            case 6: Donuts(c); break;
            case 7: Cupcakes(c); break;
            case 8: IceCream(c); break;
            case 9: Tarts(c); break;
            case 10: Smoothies(c); break;
            case 11: Brownies(c); break;
            case 12: Cheesecakes(c); break;
            case 13: Pies(c); break;
            case 14: Gelato(c); break;
            case 15: Cakes(c); break;
            // Takes floor 0 and also any other number without a shop, such as 16 or a negative
            // one, so an unknown floor is painted instead of raising an error.
            default: PaintUnderConstruction(c); break;
        }
        c.Restore();
    }

    /// <summary>The recipes in a row, evenly over [x0, x1] with their bottoms on <paramref name="bottom"/>.</summary>
    private void Row(ICanvas c, int first, int count, float x0, float x1, float bottom, float size)
    {
        // Each recipe sits in the middle of its own slot. Five from 270 to 1010 at size 120 give
        // slots of 148: the first centre is 270 + 74 = 344, so its left edge is 284, and the last
        // centre is 936. A size above the slot width would make neighbours overlap. With a count
        // of 0 the loop draws nothing, and the float division does not throw.
        float step = (x1 - x0) / count;
        for (int i = 0; i < count; i++) RoomDecor.Recipe(c, Recipe(first + i), x0 + step * (i + 0.5f) - size / 2, bottom - size, size);
    }

    private static Color X(string hex) => Ink.Hex(hex);

    private void Pretzels(ICanvas c)
    {
        RoomWalls.Bricks(c, X("E9A070"), X("F6D9B8"));
        RoomWalls.WoodFloor(c, X("B9804A"));
        RoomWalls.Awning(c, X("E86A3A"), Color.white);
        RoomDecor.RoundWindow(c, 145, 250, 105, Color.white);
        // Pretzels hang from pegs on a board.
        Shape(c, Figure.RoundRect(290, 104, 440, 260, 16), X("A8642E"), 8, highlight: false);
        for (int i = 0; i < 5; i++)
        {
            // Three pegs above and two below, the lower ones shifted by half the spacing of 146 so
            // that they hang between the upper ones: x 364, 510, 656 at y 124, then 437 and 583 at
            // y 236.
            float px = 364 + (i % 3) * 146 + (i >= 3 ? 73 : 0), py = i < 3 ? 124 : 236;
            Flat(c, Figure.Circle(px, py, 8), X("5A3020"), 3);
            // Centred on the peg with its top 6 units above the peg's middle, and drawn after it,
            // so the pretzel hangs over the peg. The lower row ends at 236 - 6 + 110 = 340, still
            // on the board, which ends at 364.
            RoomDecor.Recipe(c, Recipe(i), px - 55, py - 6, 110);
        }
        RoomDecor.Pendant(c, 820, 110, X("E86A3A"));
        RoomDecor.Pendant(c, 940, 150, X("FFB13D"));
        RoomCounters.Wooden(c, 290, 990, COUNTER_TOP, X("C98B4F"));
        RoomCounters.Till(c, 320, COUNTER_TOP);
        // The callback gets a point from the basket and must turn it into a top left corner: 50 is
        // half of the size 100, while lifting by 56 leaves the lower 44 units below the point.
        RoomCounters.Basket(c, 640, COUNTER_TOP, 120, (x, y) => RoomDecor.Recipe(c, Recipe(0), x - 50, y - 56, 100));
        RoomCounters.Basket(c, 790, COUNTER_TOP, 120, (x, y) => RoomDecor.Recipe(c, Recipe(3), x - 50, y - 56, 100));
        RoomCounters.Basket(c, 920, COUNTER_TOP, 100, (x, y) => RoomDecor.Recipe(c, Recipe(1), x - 45, y - 50, 90));
    }

    private void Cookies(ICanvas c)
    {
        RoomWalls.Dots(c, X("FFE0EC"), X("FFC2D8"), 70, 12);
        RoomWalls.WoodFloor(c, X("D19A62"));
        RoomWalls.Bunting(c, 10, [X("E84A8A"), X("FFD93D"), X("4DD4FF"), Color.white]);
        RoomDecor.ArchedWindow(c, 70, 120, 150, 250, X("FFFFFF"));
        RoomDecor.Shelf(c, 320, 200, 620, X("E84A8A"));
        for (int i = 0; i < 4; i++)
        {
            float jx = 360 + i * 150;
            var jar = Figure.RoundRect(jx, 108, 100, 92, 26);
            // The order makes the cookie look enclosed: translucent glass first, then the cookie,
            // then the jar's outline across both. The lid comes last and reaches from y 94 to 114,
            // overlapping the jar's rim at 108.
            c.Fill(jar, Color.white.WithAlpha(0.55f));
            RoomDecor.Recipe(c, Recipe(i), jx + 8, 118, 84);
            c.Stroke(jar, Palette.OUTLINE, 6);
            // Uses the first four sprinkle colours, one for each jar, so the palette needs at
            // least as many entries as there are jars.
            Shape(c, Figure.RoundRect(jx + 14, 94, 72, 20, 8), Palette.SPRINKLES[i], 5, shadow: false, highlight: false);
        }
        RoomDecor.Plaque(c, 640, 320, 300, 80, X("E84A8A"), (cc, x, y) =>
        {
            // Five chips at -100, -50, 0, 50 and 100 from the plaque's centre. They go to the
            // canvas passed into the callback, not to the outer one.
            for (int k = -2; k <= 2; k++) Garnish.Chip(cc, x + k * 50, y, 16, Palette.CHOCOLATE);
        });
        RoomCounters.GlassCase(c, 300, 990, COUNTER_TOP, X("E84A8A"), (upper, lower) =>
        {
            Row(c, 0, 5, 310, 980, upper + 4, 96);
            // Starts at recipe 1 with a count of 4, which ends exactly at recipe 4. First plus
            // count must not exceed 5, or the row would show goods of the next floor.
            Row(c, 1, 4, 330, 960, lower + 4, 84);
        });
    }

    private void Breads(ICanvas c)
    {
        RoomWalls.Planks(c, X("E8C9A0"));
        RoomWalls.TileFloor(c, X("C9A27A"));
        RoomWalls.Beam(c, X("8A5A32"));
        RoomDecor.CurtainWindow(c, 60, 140, 170, 190, X("FFF4DC"), X("D9534F"), X("FF6B8B"));
        RoomCounters.BreadRack(c, 300, 110, 220, X("9A6438"), (x, y) =>
        {
            // The callback is told a position but no shelf number, so the height decides what lies
            // there: above 250 recipes 0 and 3, above 350 recipes 1 and 4, lower down 2 and 0. A
            // shelf point at y 300 thus shows global numbers 12 and 15. If the rack is moved or
            // resized, these limits have to move too. The two loaves are 100 wide and 50 apart, so
            // the second half covers the first.
            RoomDecor.Recipe(c, Recipe(y < 250 ? 0 : y < 350 ? 1 : 2), x - 60, y - 98, 100);
            RoomDecor.Recipe(c, Recipe(y < 250 ? 3 : y < 350 ? 4 : 0), x - 10, y - 98, 100);
        });
        // Wheat sheaves in a crock and a slate of the day's loaves.
        RoomDecor.MenuBoard(c, 600, 110, 320, 220, X("9A6438"), 3);
        // Begins at x 560, further right than the counters of other shops, because the bread rack
        // occupies the wall from 300 and would be covered by a longer counter.
        RoomCounters.Wooden(c, 560, 990, COUNTER_TOP, X("A8733A"));
        RoomCounters.Basket(c, 650, COUNTER_TOP, 120, (x, y) => RoomDecor.Recipe(c, Recipe(0), x - 55, y - 70, 110));
        RoomCounters.Basket(c, 800, COUNTER_TOP, 120, (x, y) => RoomDecor.Recipe(c, Recipe(4), x - 55, y - 70, 110));
        RoomDecor.PottedPlant(c, 940, COUNTER_TOP, 80, X("C8502A"));
    }

    private void Jellies(ICanvas c)
    {
        RoomWalls.Waves(c, X("E8D8FF"), X("D4BEFF"), 60);
        RoomWalls.CheckerFloor(c, X("FFFFFF"), X("B89AF0"));
        RoomWalls.Awning(c, X("8A4AD8"), X("FFD6F4"), 125);
        RoomDecor.RoundWindow(c, 145, 240, 95, X("FFD6F4"));
        // Tiered glass shelves of jellies.
        for (int t = 0; t < 3; t++)
        {
            // Each lower shelf is 40 units shorter at both ends, centred on x 640: 760 wide at y
            // 200, 680 at 310 and 600 at 420. The top one reaches x 1020 and is cut by the room's
            // clip.
            float y = 200 + t * 110, inset = t * 40;
            Shape(c, Figure.RoundRect(320 + inset - 60, y, 640 - inset * 2 + 120, 16, 8), X("CFEFFF").WithAlpha(0.9f), 5, highlight: false);
        }
        // The jellies stand on the top shelf alone, their bottoms at its y of 200, and the row
        // from 270 to 1010 has the same centre, 640, as the shelves.
        Row(c, 0, 5, 270, 1010, 200, 120);
        RoomDecor.StringLights(c, 260, 990, 100, [X("FF4D6D"), X("FFD93D"), X("4DD4FF"), X("7CFF6B"), X("C77DFF")]);
        for (int i = 0; i < 4; i++) Garnish.Bubble(c, 300 + i * 190, 290 + (i % 2) * 30, 14);
        RoomCounters.Striped(c, 300, 990, COUNTER_TOP, X("FFFFFF"), X("8A4AD8"), X("FFD6F4"));
        RoomCounters.CakeStand(c, 420, COUNTER_TOP - 60, 60, 54, Color.white, (x, y) => RoomDecor.Recipe(c, Recipe(3), x - 50, y - 94, 100));
        RoomCounters.CakeStand(c, 860, COUNTER_TOP - 60, 60, 54, Color.white, (x, y) => RoomDecor.Recipe(c, Recipe(1), x - 50, y - 94, 100));
    }

    private void Cafe(ICanvas c)
    {
        RoomWalls.Tiles(c, X("D8F0E0"), X("A8D4B8"), 60, 30);
        RoomWalls.Wainscot(c, X("3A7A5A"), 420);
        RoomWalls.WoodFloor(c, X("8A5A32"));
        RoomDecor.ArchedWindow(c, 60, 110, 170, 270, X("3A7A5A"));
        RoomDecor.MenuBoard(c, 300, 90, 340, 230, X("6B3A22"), 5);
        RoomDecor.Shelf(c, 680, 240, 290, X("6B3A22"));
        Row(c, 0, 2, 680, 970, 242, 120);
        RoomDecor.HangingPlant(c, 930, 60);
        RoomDecor.Pendant(c, 665, 110, X("3A7A5A"));
        RoomCounters.Bar(c, 300, 990, COUNTER_TOP, X("6B3A22"), X("E8D8C0"), X("3A7A5A"), 420, 620, 820);
        RoomCounters.Espresso(c, 330, COUNTER_TOP);
        // Recipes 2 to 4, continuing the two on the shelf above, so that all five are shown once.
        // The row starts at 500 to stay clear of the espresso machine placed at 330.
        Row(c, 2, 3, 500, 980, COUNTER_TOP + 6, 110);
    }

    private void Donuts(ICanvas c)
    {
        RoomWalls.Sprinkled(c, X("FFD6E8"), 6);
        RoomWalls.CheckerFloor(c, X("FFFFFF"), X("FF5AA0"));
        RoomWalls.Awning(c, X("FF5AA0"), X("FFF0F6"), 80);
        RoomDecor.RoundWindow(c, 145, 250, 100, X("FF5AA0"));
        RoomDecor.NeonRing(c, 400, 210, 70, X("FF7AD8"));
        // A pegboard of donuts.
        Shape(c, Figure.RoundRect(520, 110, 450, 290, 20), X("F4E4D0"), 8, highlight: false);
        // Holes every 24 units, 11 rows of 18, ending at y 370 and x 948 inside the board. They
        // come before the hooks and donuts, which cover them.
        for (float y = 130; y < 390; y += 24)
            for (float x = 540; x < 960; x += 24) c.Fill(Figure.Circle(x, y, 3), X("C8B49A"));
        for (int i = 0; i < 5; i++)
        {
            // Three hooks above and two below, shifted by about half the spacing of 145: x 600,
            // 745, 890 at y 140, then 672 and 817 at y 270. Donuts are 120 wide, leaving 25
            // between neighbours; the lower ones end at y 392, just within the board's 400.
            float px = 600 + (i % 3) * 145 + (i >= 3 ? 72 : 0), py = i < 3 ? 140 : 270;
            Flat(c, Figure.RoundRect(px - 5, py, 10, 30, 4), X("8FA3B8"), 3);
            RoomDecor.Recipe(c, Recipe(i), px - 60, py + 2, 120);
        }
        RoomCounters.Bar(c, 300, 990, COUNTER_TOP, X("5AC8E8"), X("FFFFFF"), X("FF5AA0"), 400, 600, 800);
        RoomCounters.Till(c, 860, COUNTER_TOP);
    }

    private void Cupcakes(ICanvas c)
    {
        RoomWalls.Diamonds(c, X("FFF0C8"), X("FFE29A"), 80);
        RoomWalls.WoodFloor(c, X("E8B87A"));
        RoomWalls.Valance(c, X("FFB13D"));
        RoomDecor.ArchedWindow(c, 70, 130, 150, 240, X("FFFFFF"));
        RoomDecor.Chandelier(c, 640, 110);
        RoomDecor.FramedRecipe(c, Recipe(4), 330, 170, 110, Palette.GOLD, X("FFF8E8"));
        RoomDecor.FramedRecipe(c, Recipe(3), 840, 170, 110, Palette.GOLD, X("FFF8E8"));
        RoomCounters.Striped(c, 300, 990, COUNTER_TOP, X("FFF4DC"), X("FFCF7A"), X("FFFFFF"));
        // A three-tier stand of cupcakes in the middle of the counter.
        RoomCounters.CakeStand(c, 640, COUNTER_TOP - 4, 150, 10, Color.white, (x, y) =>
        {
            Row(c, 0, 3, x - 150, x + 150, y + 6, 90);
        });
        RoomCounters.CakeStand(c, 640, 338, 100, 90, Color.white, (x, y) => Row(c, 3, 2, x - 100, x + 100, y + 6, 84));
        RoomCounters.CakeStand(c, 640, 262, 50, 70, Color.white, (x, y) => RoomDecor.Recipe(c, Recipe(2), x - 40, y - 74, 80));
        RoomCounters.Till(c, 850, COUNTER_TOP);
    }

    private void IceCream(ICanvas c)
    {
        RoomWalls.Stripes(c, X("D8F4FF"), X("C2EAFF"), 40);
        // Melting drips along the top of the wall.
        var drip = new Figure().MoveTo(0, 0).LineTo(W, 0).LineTo(W, 120);
        // Walks from the right wall to the left in steps of 100, each one a hanging drip followed
        // by a shallow arch. The control points are not reached: the drip bottoms out at y 145 and
        // the arch peaks at 110. The width must be a multiple of 100 for the last step to end
        // exactly at x 0, where Close runs up the left wall.
        for (float x = W; x > 0; x -= 100) drip.QuadTo(x - 25, 170, x - 50, 120).QuadTo(x - 75, 100, x - 100, 120);
        drip.Close();
        Shape(c, drip, X("FF8FD0"), 7, highlight: false);
        RoomWalls.CheckerFloor(c, X("FFFFFF"), X("3AA0E8"));
        RoomDecor.RoundWindow(c, 145, 270, 100, Color.white);
        // A big cone sign and the menu of scoops.
        RoomDecor.Plaque(c, 400, 270, 160, 190, X("FFF4DC"), (cc, x, y) =>
        {
            // The scoop, drawn second, reaches down to y + 6 and hides the middle of the cone's
            // straight upper edge at y - 10. The cherry at y - 70 comes last and sits on top of
            // the scoop, which ends at y - 66.
            Shape(cc, Figure.Polygon(new(x - 34, y - 10), new(x + 34, y - 10), new(x, y + 80)), Palette.CARAMEL, 5, shadow: false);
            Shape(cc, Figure.Circle(x, y - 30, 36), X("FF8FD0"), 5, shadow: false);
            Garnish.Cherry(cc, x, y - 70, 9);
        });
        RoomDecor.Shelf(c, 540, 330, 430, X("3AA0E8"));
        Row(c, 0, 3, 540, 970, 332, 120);
        RoomDecor.Pendant(c, 620, 130, X("FF8FD0"));
        RoomDecor.Pendant(c, 880, 100, X("7FF0C8"));
        RoomCounters.Freezer(c, 300, 990, COUNTER_TOP - 10, X("3AA0E8"), [X("FF8FD0"), X("FFF4DC"), X("6B3A22"), X("7FF0C8"), X("FFE14D"), X("FF6B8B")]);
    }

    private void Tarts(ICanvas c)
    {
        RoomWalls.Stripes(c, X("FFE4D0"), X("FFD8BC"), 14);
        RoomWalls.Wainscot(c, X("E8B89A"), 380);
        RoomWalls.TileFloor(c, X("E8D0B8"));
        RoomWalls.Valance(c, X("C8502A"));
        RoomDecor.CurtainWindow(c, 60, 150, 170, 180, Color.white, X("E8703A"), X("FFE14D"));
        RoomDecor.Chandelier(c, 640, 100);
        RoomDecor.FramedRecipe(c, Recipe(0), 330, 160, 110, Palette.GOLD, X("FFF8E8"));
        RoomDecor.FramedRecipe(c, Recipe(1), 830, 160, 110, Palette.GOLD, X("FFF8E8"));
        RoomCounters.GlassCase(c, 300, 990, COUNTER_TOP - 40, X("B8672E"), (upper, lower) =>
        {
            // Recipes 2 to 4 fill the upper level because 0 and 1 already hang framed on the wall;
            // the lower level then repeats all five at a smaller size.
            Row(c, 2, 3, 320, 970, upper + 4, 104);
            Row(c, 0, 5, 310, 980, lower + 4, 90);
        });
        RoomDecor.PottedPlant(c, 260, RoomWalls.FLOOR_Y + 10, 110, X("E8703A"));
    }

    private void Smoothies(ICanvas c)
    {
        RoomWalls.Plain(c, X("D8FFE8"));
        var dice = new Dice(10);
        for (int i = 0; i < 26; i++)
        {
            // Base point and direction of a leaf; its tip lies 50 units away along the angle a, so
            // a = 0 points it to the right. The leaves belong to the wallpaper and must be drawn
            // before the floor and awning, which cover any that stray into them.
            float x = dice.Range(0, W), y = dice.Range(40, 560), a = dice.Range(0, MathF.Tau);
            Garnish.Leaf(c, x, y, x + MathF.Cos(a) * 50, y + MathF.Sin(a) * 50, 14, X("A8EFC4"));
        }
        RoomWalls.TileFloor(c, X("F2E6C8"));
        RoomWalls.Awning(c, X("2FC88A"), X("FFE14D"));
        RoomDecor.RoundWindow(c, 145, 250, 100, X("FFE14D"));
        RoomDecor.MenuBoard(c, 300, 110, 280, 200, X("2FC88A"), 9);
        RoomDecor.Shelf(c, 620, 260, 350, X("2FC88A"));
        Row(c, 0, 3, 620, 970, 262, 110);
        // Fruit crates along the wall and a palm in the corner.
        foreach (var (x, fruit) in new[] { (330f, Palette.ORANGE), (450f, Palette.LIME) })
        {
            // Four fruits per crate, 22 apart at y 356. The crate follows and starts at y 360, so
            // its front hides their lower part and they seem to lie inside.
            for (int k = 0; k < 4; k++) Garnish.Berry(c, x + 20 + k * 22, 356, 16, fruit);
            Shape(c, Figure.RoundRect(x, 360, 110, 60, 6), X("D49A55"), 6, highlight: false);
        }
        RoomCounters.Bar(c, 300, 990, COUNTER_TOP, X("FFB02E"), X("FFFFFF"), X("2FC88A"), 430, 630, 830);
        RoomCounters.Blender(c, 380, COUNTER_TOP, Palette.STRAWBERRY);
        RoomCounters.Blender(c, 480, COUNTER_TOP, Palette.KIWI);
        Row(c, 3, 2, 600, 900, COUNTER_TOP + 6, 110);
    }

    private void Brownies(ICanvas c)
    {
        RoomWalls.Gingham(c, X("EAD6C8"), X("C8A080"), 40);
        RoomWalls.Wainscot(c, X("6B3A22"), 400);
        RoomWalls.WoodFloor(c, X("7A4A2A"));
        RoomWalls.Beam(c, X("5A3020"));
        RoomDecor.CurtainWindow(c, 60, 140, 170, 190, X("6B3A22"), X("E8C9A0"), X("FF9A2E"));
        RoomDecor.Shelf(c, 300, 200, 660, X("6B3A22"));
        Row(c, 0, 5, 300, 960, 202, 110);
        RoomDecor.Shelf(c, 300, 350, 300, X("6B3A22"));
        // The boxes are 70 high from y 280, so they end at 350, the height of the short shelf just
        // drawn.
        for (int k = 0; k < 3; k++) Shape(c, Figure.RoundRect(320 + k * 90, 280, 70, 70, 12), Palette.SPRINKLES[k].Darker(0.2f), 5, highlight: false);
        RoomDecor.Pendant(c, 780, 240, X("FFB13D"));
        RoomCounters.Wooden(c, 290, 990, COUNTER_TOP, X("9A5A33"));
        // Baking trays of squares on the counter.
        foreach (float x in new[] { 360f, 620f })
        {
            // The tray runs from y 414 to 444 and dips 4 units below the counter line. The squares
            // end at 418, overlapping its upper edge by 4. Four of them, 42 wide and 46 apart,
            // start 10 in from the left and end 10 before the right edge of the 200-wide tray.
            Shape(c, Figure.RoundRect(x, COUNTER_TOP - 26, 200, 30, 6), X("C8CDD4"), 5, highlight: false);
            for (int k = 0; k < 4; k++) Shape(c, Figure.RoundRect(x + 10 + k * 46, COUNTER_TOP - 46, 42, 24, 5), Palette.CHOCOLATE, 4, shadow: false, highlight: false);
        }
        RoomCounters.Till(c, 850, COUNTER_TOP);
    }

    private void Cheesecakes(ICanvas c)
    {
        RoomWalls.Stripes(c, X("FFF8E0"), X("F4EAC4"), 24);
        RoomWalls.Wainscot(c, X("FFFFFF"), 400);
        RoomWalls.CheckerFloor(c, X("F4F1EC"), X("3B3B4A"));
        RoomWalls.Valance(c, X("D8A03A"));
        RoomDecor.ArchedWindow(c, 70, 130, 150, 240, X("FFFFFF"));
        RoomDecor.FramedRecipe(c, Recipe(0), 330, 150, 120, X("3B3B4A"), X("FFFFFF"));
        RoomDecor.Chandelier(c, 640, 90);
        RoomDecor.FramedRecipe(c, Recipe(1), 830, 150, 120, X("3B3B4A"), X("FFFFFF"));
        RoomCounters.Marble(c, 290, 990, COUNTER_TOP);
        // Pairs a position on the counter with a recipe place. Places 2 to 4 go here since 0 and 1
        // hang in the frames. The loop variable is new in each pass, so each callback keeps its
        // own place.
        foreach (var (x, i) in new[] { (420f, 2), (640f, 3), (860f, 4) })
        {
            RoomCounters.CakeStand(c, x, COUNTER_TOP - 40, 80, 36, Color.white, (cx, cy) => RoomDecor.Recipe(c, Recipe(i), cx - 60, cy - 110, 120));
            // The glass cover has to follow the stand, whose callback paints the cake, or the cake
            // would lie in front of the glass.
            RoomCounters.Cloche(c, x, COUNTER_TOP - 44, 82);
        }
    }

    private void Pies(ICanvas c)
    {
        RoomWalls.Gingham(c, X("FFF4E4"), X("E85A3A"), 36);
        RoomWalls.WoodFloor(c, X("B9804A"));
        RoomWalls.Beam(c, X("8A5A32"));
        RoomDecor.CurtainWindow(c, 60, 150, 170, 170, Color.white, X("E85A3A"), X("FFE14D"));
        // The pie's centre is x 145, the middle of the window, and its bottom is at 342, a little
        // below the window's lower edge at 320, so it looks set out on the sill.
        RoomDecor.Recipe(c, Recipe(0), 85, 222, 120);
        // A dresser with pie plates on its shelves.
        var wood = X("8A5A32");
        Shape(c, Figure.RoundRect(310, 90, 380, 340, 12), wood, 8, highlight: false);
        for (int s = 0; s < 2; s++)
        {
            float y = 110 + s * 160;
            c.Fill(Figure.Rect(330, y, 340, 140), wood.Darker(0.3f));
            // The first shelf takes recipes 1 and 2 and the second 3 and 4; recipe 0 is at the
            // window. The pies end at y + 130, where the board begins, at 240 and 400. The dark
            // recess must be filled before the pies.
            Row(c, s * 2 + 1, 2, 330, 670, y + 130, 120);
            Shape(c, Figure.Rect(320, y + 130, 360, 16), wood.Lighter(0.2f), 5, shadow: false, highlight: false);
        }
        RoomDecor.HangingPlant(c, 870, 80);
        RoomDecor.Pendant(c, 760, 200, X("E85A3A"));
        RoomCounters.Wooden(c, 290, 990, COUNTER_TOP, X("C98B4F"));
        RoomCounters.CakeStand(c, 800, COUNTER_TOP - 40, 70, 36, Color.white, (x, y) => RoomDecor.Recipe(c, Recipe(4), x - 55, y - 100, 110));
        RoomCounters.Till(c, 400, COUNTER_TOP);
    }

    private void Gelato(ICanvas c)
    {
        RoomWalls.Tiles(c, X("E0FFF0"), X("B8E8D4"), 50, 50);
        // Starts at half the tile size of 50 and moves by two tiles, which puts a star on every
        // second tile both ways: 6 rows of 10. They come before the floor, awning and furniture,
        // which cover those in their way.
        for (float y = 25; y < 600; y += 100)
            for (float x = 25; x < W; x += 100) c.Fill(Figure.Star(x, y, 14, 6, 4), X("2FB8A0").WithAlpha(0.5f));
        RoomWalls.TileFloor(c, X("F4EAD8"));
        RoomWalls.Awning(c, X("2FB8A0"), Color.white, 125);
        RoomDecor.ArchedWindow(c, 70, 120, 150, 250, X("FFF4DC"));
        RoomDecor.StringLights(c, 260, 990, 110, [X("FFE14D"), Color.white, X("FF6B8B")]);
        RoomDecor.Shelf(c, 320, 320, 640, X("2FB8A0"));
        Row(c, 0, 5, 320, 960, 322, 110);
        RoomDecor.PottedPlant(c, 260, RoomWalls.FLOOR_Y + 10, 120, X("E8703A"));
        RoomCounters.Freezer(c, 300, 990, COUNTER_TOP - 10, Color.white, [X("A8D86B"), X("FFE14D"), X("FF6B8B"), X("9A5A33"), X("FFF4DC"), X("8E44C9"), X("FF9A2E")]);
        // A band along the freezer's front at y 580, which has to be drawn after the freezer to be
        // seen.
        c.Stroke(Figure.Line(330, COUNTER_TOP + 140, 960, COUNTER_TOP + 140), X("2FB8A0"), 14);
    }

    private void Cakes(ICanvas c)
    {
        RoomWalls.Plain(c, X("FFE0F8"));
        // Rows are counted alongside y, from 60 to 510. Even rows start at x 30 and odd ones at
        // 90, half of the 120 spacing, which staggers the hearts. The panelling drawn next, from
        // 410, covers the lower ones.
        for (float y = 60, row = 0; y < 600; y += 90, row++)
            for (float x = row % 2 * 60 + 30; x < W; x += 120) c.Fill(Shapes.Heart(x, y, 26), X("FFC8EE"));
        RoomWalls.Wainscot(c, X("E84AC8").Lighter(0.5f), 410);
        RoomWalls.WoodFloor(c, X("D8A080"));
        RoomWalls.Valance(c, X("E84AC8"));
        RoomDecor.ArchedWindow(c, 70, 130, 150, 240, Color.white);
        RoomDecor.Chandelier(c, 520, 100);
        RoomDecor.Shelf(c, 640, 280, 330, X("E84AC8"));
        Row(c, 3, 2, 640, 970, 282, 130);
        RoomCounters.GlassCase(c, 300, 990, COUNTER_TOP, X("E84AC8"), (upper, lower) => Row(c, 0, 5, 310, 980, lower + 4, 110));
        // A tall tiered cake stand on the case.
        RoomCounters.CakeStand(c, 420, COUNTER_TOP - 30, 80, 14, Color.white, (x, y) => RoomDecor.Recipe(c, Recipe(2), x - 75, y - 150, 150));
    }

    private void PaintUnderConstruction(ICanvas c)
    {
        c.Fill(Figure.Rect(0, 0, W, H), Ink.Hex("D8D2CA"));
        for (float y = 0; y < 600; y += 60)
            for (float x = (y / 60 % 2) * 60; x < W; x += 120)
                c.Stroke(Figure.RoundRect(x + 4, y + 4, 112, 52, 6), Ink.Hex("BDB5AA"), 4);
        c.Fill(Figure.Rect(0, 600, W, 160), Ink.Hex("9A948C"));
        c.Stroke(Figure.Line(0, 600, W, 600), Palette.OUTLINE, 8);
        foreach (float x in new[] { 80f, 500f, 920f })
        {
            Shape(c, Figure.Rect(x - 12, 40, 24, 560), Ink.Hex("C8C4BE"), 6, highlight: false);
        }
        foreach (float y in new[] { 160f, 380f })
        {
            Shape(c, Figure.Rect(60, y, 880, 30), Ink.Hex("E0C8A0"), 6, highlight: false);
            // The braces link neighbouring poles at x 80, 500 and 920. They drop 180 units from
            // the plank's lower edge: from the plank at 160 they run from 190 to 370, ending 10
            // units above the next plank at 380.
            c.Stroke(Figure.Line(80, y + 30, 500, y + 210), Ink.Hex("A8A49E"), 10);
            c.Stroke(Figure.Line(500, y + 30, 920, y + 210), Ink.Hex("A8A49E"), 10);
        }
        var band = Figure.Rect(0, 640, W, 60);
        c.Save();
        c.Clip(band);
        c.Fill(band, Ink.Hex("FFD23D"));
        // Slanted stripes 40 wide and 80 apart, so dark and yellow are equally broad, leaning 60
        // over a height of 60, or 45 degrees. Starting at -60 puts the first stripe's upper left
        // corner at x 0, so the left end is not bare. The clip trims the overhang at both walls.
        for (float x = -60; x < W; x += 80) c.Fill(Figure.Polygon(new(x, 700), new(x + 40, 700), new(x + 100, 640), new(x + 60, 640)), Ink.Hex("2A2A2A"));
        c.Restore();
        // Stroked once the clip is lifted, as the outer half of the outline lies outside the band
        // and would be cut off.
        c.Stroke(band, Palette.OUTLINE, 6);
        foreach (float x in new[] { 220f, 780f }) Cone(c, x, 630);
    }

    private static void Cone(ICanvas c, float x, float y)
    {
        Shape(c, Figure.Polygon(new(x - 40, y), new(x - 10, y - 120), new(x + 10, y - 120), new(x + 40, y)), Ink.Hex("FF8A2E"), 6);
        // The band follows the cone's sides, whose half width shrinks by a quarter unit per unit
        // of height: 40 - 50 / 4 = 27.5 at its lower edge, drawn as 27, and 40 - 80 / 4 = 20 at
        // its upper edge. Changing the cone's height or foot means working these out again.
        c.Fill(Figure.Polygon(new(x - 27, y - 50), new(x - 20, y - 80), new(x + 20, y - 80), new(x + 27, y - 50)), Color.white);
        // The base plate comes last to cover the foot of the cone. It ends at y + 10, so a cone
        // placed at 630 stands on the upper edge of the warning band at 640.
        Shape(c, Figure.RoundRect(x - 54, y - 8, 108, 18, 6), Ink.Hex("FF8A2E"), 6, shadow: false, highlight: false);
    }
}

/*
 * Turns a souvenir's number into a picture on a canvas that the caller supplies. Draw is the way
 * in: it hands the number to Thing, whose switch picks one drawing call, and then adds the marks
 * for rarity or the question mark. Most pictures start from a shared frame such as Book, Bottle,
 * Bowl, Keychain or Cloth, which takes colours and often a callback that draws the part peculiar
 * to that souvenir. The callbacks use the frame's own coordinates, and when a callback runs
 * decides what it covers and what covers it. Nothing is kept between calls.
 */
using Vellicrust.Art.Icons;
using Vellicrust.Platform;
using static Vellicrust.Art.Souvenirs.SouvenirParts;
using static Vellicrust.Art.Souvenirs.SouvenirCovers;
using static Vellicrust.Art.Souvenirs.SouvenirThings;
using static Vellicrust.Art.Toon;

namespace Vellicrust.Art.Souvenirs;

/// <summary>
/// One picture per souvenir, of the thing its name says, in the 128-unit square; rarer souvenirs sparkle
/// (one sparkle for rare, three for special).
/// </summary>
public static class SouvenirArt
{
    /// <summary>
    /// Side of the square. The coordinates in this class are plain numbers laid out against it and
    /// are not computed from it, so changing this value alone would not rescale them.
    /// </summary>
    public const float SIZE = 128;

    /// <summary>Draws the souvenir; false, with a question mark drawn, for an id that has no picture.</summary>
    public static bool Draw(ICanvas c, int lootID, int rarity)
    {
        // Thing paints as it answers, so by the time this test is decided a known souvenir is
        // already on the canvas.
        if (!Thing(c, lootID))
        {
            // Thing has drawn nothing when it answers false, so the question mark stands alone,
            // and returning here means it gets no sparkles whatever the rarity.
            Glyphs.QuestionMark(c, 64, 60, 60, SILVER);
            return false;
        }
        // Sparkles come after the picture so that they lie on top of it. The two tests add up:
        // rarity 1 gets none, 2 gets the one at the top right, and 3 or more gets that one and the
        // two below.
        if (rarity >= 2) IconArt.Sparkle(c, 110, 18, 10);
        if (rarity >= 3) { IconArt.Sparkle(c, 16, 24, 8); IconArt.Sparkle(c, 112, 104, 7); }
        return true;
    }

    /// <summary>
    /// Binding colour for night and sea books. Aurora paints its sky in plain Palette.NAVY, so this
    /// lighter shade keeps the binding apart from the picture. Inside this class the bare name NAVY
    /// means this field.
    /// </summary>
    private static readonly Color NAVY = Palette.NAVY.Lighter(0.2f);

    /// <summary>
    /// Draws the picture for one id and returns true, or returns false without touching the canvas.
    /// Draw relies on both halves of that.
    /// </summary>
    private static bool Thing(ICanvas c, int id)
    {
        // Cases are grouped by kind of object, not sorted by number, so look for an id in the
        // whole switch before adding it; a repeated label does not compile.
        switch (id)
        {
            // Books: a picture of the subject on the cover.
            case 11: Book(c, Palette.BLUE, Knot); break;
            // Book wants an Action taking just the canvas. A cover method with that shape is
            // passed by name, as here, while one that needs a position or colours is wrapped in a
            // lambda.
            case 61: Book(c, Palette.RED, Stamp); break;
            case 91: Book(c, Palette.CHERRY, OnionDome); break;
            case 112: Book(c, Palette.GOLD.Darker(0.2f), MummyFace); break;
            // The stem goes first so that the flower covers its upper end; its foot at y = 90
            // falls below the frame, where Book's clip ends it at 86.
            case 171: Book(c, Palette.GREEN.Darker(0.4f), x => { x.Stroke(Figure.Line(70, 62, 70, 90), Palette.GREEN.Darker(0.2f), 4); Flower(x, 70, 54, 9, Palette.PINK.Lighter(0.2f)); }); break;
            case 191: Book(c, Palette.NAVY, x => { Heart(x, 70, 58, 32, Palette.RED); x.Fill(Figure.Star(70, 56, 7, 3, 5), Palette.GOLD); }); break;
            case 211: Book(c, Palette.GREEN.Darker(0.3f), Jungle); break;
            // The first colour goes to the outer two bands of light and the second to the middle
            // one.
            case 251: Book(c, NAVY, x => Aurora(x, Palette.GREEN, Palette.MINT)); break;
            case 252: Book(c, NAVY, x => Aurora(x, Palette.PINK, Palette.BUBBLEGUM)); break;
            case 271: Book(c, Palette.GRAPE, Zodiac); break;
            case 291: Book(c, Ink.Hex("6E7A4A"), Tank); break;
            case 322: Book(c, Palette.RED.Darker(0.2f), YinYang); break;
            // Sword is drawn for the full square, so it is shrunk to 0.42 and moved: its centre
            // (64, 64) lands at 44 + 26.88 = 70.88 and 26 + 26.88 = 52.88. The Restore must pair
            // with the Save, or Book's own Restore would undo this one and leave the cover's clip
            // in force.
            case 352: Book(c, Palette.OUTLINE.Lighter(0.1f), x => { x.Save(); x.Translate(44, 26); x.Scale(0.42f, 0.42f); Sword(x, SILVER, Palette.GOLD, Palette.RED, true); x.Restore(); }); break;
            // With size 16 the body runs from x = 47.6 to 92.4, inside the frame, while the tail
            // reaches 102 and is cut by the clip at 96.
            case 371: Book(c, Palette.BLUE, x => { x.Fill(Figure.Rect(40, 20, 60, 70), Palette.SKY); ClownFish(x, 70, 58, 16); }); break;
            case 391: Book(c, Palette.CRUST, Cryptex); break;
            case 422: Book(c, Palette.ORANGE.Darker(0.2f), Kangaroo); break;
            case 471: Book(c, Palette.BLUE.Darker(0.1f), Reef); break;
            case 511: Book(c, Palette.GOLD.Darker(0.25f), Cleopatra); break;
            case 522: Book(c, Palette.RED.Darker(0.3f), Pagoda); break;
            case 551: Book(c, Palette.ORANGE.Darker(0.1f), RoundGlasses); break;
            case 611: Book(c, Palette.PINK.Darker(0.2f), DramaScreen); break;
            case 622: Book(c, Palette.GREEN.Darker(0.35f), ElephantHead); break;
            // The banana rectangle from y = 64 is the ground. HermitCrab paints the wedges in its
            // claws in the same colour, so the two should change together.
            case 631: Book(c, Palette.BLUE.Darker(0.2f), x => { x.Fill(Figure.Rect(40, 64, 60, 30), Palette.BANANA); HermitCrab(x, 70, 62, 0.42f); }); break;
            case 672: Book(c, NAVY, WhaleTail); break;
            case 711: Book(c, Palette.BLUE.Darker(0.2f), ChefHat); break;

            // Food and drink.
            case 12: SaltShaker(c); break;
            case 21: SaltJar(c); break;
            case 41: Hamburger(c); break;
            // The wavy edge swings the half width between 16 and 24 (20 times 0.8 to 1.2), which
            // stays within the label's half width of 26.
            case 42: Bottle(c, Palette.CHERRY.Darker(0.3f), Palette.RED, Color.white, x => x.Fill(Shapes.Wavy(64, 85, 20, 5, 0.2f, 4), Palette.RED)); break;
            case 92: Bottle(c, Palette.CARAMEL, Palette.RED, Palette.CREAM, x => MapleLeaf(x, 64, 85, 11, Palette.RED)); break;
            case 102: CandyScorpion(c); break;
            case 121: Kebab(c, 0); break;
            case 142: PillBottle(c); break;
            case 161: HoneyJar(c); break;
            case 182: KiwiFruit(c); break;
            case 192: Bottle(c, SILVER.Lighter(0.3f).WithAlpha(0.95f), Palette.RED, Palette.RED, x => x.Fill(Figure.Star(64, 85, 8, 3.5f, 5), Palette.GOLD)); break;
            case 221: Shaker(c); break;
            case 242: Tacos(c); break;
            case 262: Quesadilla(c); break;
            case 282: DragonFruit(c); break;
            // The capsule's ends add its radius, so the food spans 20 - 12 = 8 to 108 + 12 = 120,
            // exactly the width of the plate beneath it.
            case 292: Plate(c, x => { S(x, Shapes.Capsule(20, 78, 108, 78, 12), Palette.PUMPKIN.Darker(0.1f)); x.Stroke(new Figure().MoveTo(26, 76).CubicTo(44, 68, 60, 86, 78, 74).QuadTo(92, 68, 104, 78), Palette.LEMON, 4); }); break;
            case 321: Dumplings(c); break;
            // Bowl runs this callback before it paints its own body, so whatever hangs below the
            // rim at y = 66 is hidden. The last argument, 35, is the seed from which Heap's Dice
            // scatters the pieces.
            case 351: Bowl(c, Palette.CREAM, x => Heap(x, Palette.MATCHA, 35)); break;
            case 362: CenturyEgg(c); break;
            case 392: Pizza(c); break;
            case 412: PeanutBag(c); break;
            case 421: Gum(c); break;
            case 462: Cup(c, Color.white, Ink.Hex("B5652A")); break;
            case 482: Churros(c); break;
            case 491: Cup(c, Palette.RED, Palette.MILK_CHOCOLATE); break;
            case 502: AcaiBowl(c); break;
            case 512: Bowl(c, Ink.Hex("6FA8DC"), x => Heap(x, Palette.BREAD, 51)); break;
            // Smaller pieces than Heap's usual 7, with the chicken over them; both still go behind
            // the front of the bowl.
            case 521: Bowl(c, Color.white, x => { Heap(x, Palette.CREAM, 52, 6); Chicken(x); }); break;
            case 561: CurryRice(c); break;
            case 562: Naan(c); break;
            case 661: SpringRolls(c); break;
            case 662: Spices(c); break;
            case 681: Pie(c); break;
            case 682: Bottle(c, Palette.CARAMEL.Darker(0.3f), Palette.OUTLINE.Lighter(0.2f), Palette.GREEN.Lighter(0.2f), x => D(x, Shapes.Heart(64, 86, 14), Palette.GREEN.Darker(0.3f))); break;
            case 721: Kebab(c, 1); break;
            // The arc starts at 3.3 radians and sweeps 2.8, ending at 6.1. With y growing downward
            // that is the upper half of the ellipse, so the line stays above the rim.
            case 722: Bowl(c, Ink.Hex("E07A3A"), x => { S(x, Figure.Ellipse(64, 62, 46, 18), Ink.Hex("C8A678"), 4); x.Fill(Figure.Circle(64, 58, 6), Palette.LIME.Darker(0.3f)); x.Stroke(new Figure().Arc(64, 62, 28, 9, 3.3f, 2.8f), Palette.CARAMEL, 3); }); break;
            case 741: Bowl(c, Palette.CREAM, x => Heap(x, Palette.CRUST.Lighter(0.1f), 74, 10)); break;

            // Toys and dolls.
            case 32: Watergun(c); break;
            case 51: HulaClock(c); break;
            case 52: LavaLamp(c); break;
            // The face callback runs last, after the head and eyes, so the large nose lies over
            // them. The final colour replaces the belly shade that Animal would otherwise lighten
            // from the fur.
            case 62: Animal(c, Ink.Hex("A0A4AC"), 18, x => { x.Fill(Figure.Ellipse(64, 62, 9, 11), Palette.OUTLINE); }, Ink.Hex("E0E2E6")); break;
            case 82: Car(c, Palette.RED); break;
            case 101: BobbleHead(c); break;
            case 122: Camel(c); break;
            case 132: Car(c, Palette.BLUE); break;
            // The heart is centred on the belly patch, which Animal also places at (64, 100).
            case 162: Animal(c, Ink.Hex("C88A5A"), 13, x => { Muzzle(x, Ink.Hex("E8C49A")); Heart(x, 64, 100, 18, Palette.RED); }); break;
            case 232: Lion(c); break;
            case 332: Zebra(c); break;
            case 342: Jigsaw(c); break;
            case 442: Buzzer(c); break;
            case 532: Cactus(c); break;
            case 541: MummyDoll(c); break;
            case 542: MummyCostume(c); break;
            case 571: Merlion(c); break;
            // The loop takes s as -1 and then 1 to mirror the whiskers about x = 64; for -1 the
            // upper one runs from (50, 64) to (34, 60).
            case 572: Animal(c, Ink.Hex("8A5A3A"), 8, x => { Muzzle(x, Ink.Hex("D8B48A")); for (int s = -1; s <= 1; s += 2) { x.Stroke(Figure.Line(64 + s * 14, 64, 64 + s * 30, 60), Palette.OUTLINE, 2); x.Stroke(Figure.Line(64 + s * 14, 68, 64 + s * 30, 70), Palette.OUTLINE, 2); } }); break;
            case 612: Disc(c); break;
            case 632: Seagull(c); break;
            case 641: Animal(c, Ink.Hex("7A4A2A"), 12, x => Muzzle(x, Ink.Hex("B88A5A"))); break;
            case 651: Eagle(c); break;
            case 671: Wreath(c); break;
            case 691: Doll(c, Palette.RED, Palette.GOLD, x => { Flower(x, 64, 88, 9, Color.white); Flower(x, 46, 74, 5, Palette.LEMON); Flower(x, 82, 74, 5, Palette.LEMON); }); break;
            case 712: Eiffel(c); break;
            case 732: Lemur(c); break;
            case 751: CasinoChip(c); break;

            // Trinkets.
            case 22: Keychain(c, x => { S(x, Figure.Star(64, 86, 26, 12, 5), Palette.GOLD); }); break;
            // This is the Ring of SouvenirParts, which takes a band colour and a stone colour, not
            // the outline factory Shapes.Ring.
            case 71: Ring(c, SILVER, Ink.Hex("7B5CFF")); break;
            case 72: Pebbles(c); break;
            // The tip at y = 62 overlaps the last chain link, which reaches y = 66. Keychain draws
            // the charm after the links, so the join is covered.
            case 111: Keychain(c, x => { S(x, Figure.Polygon(V(64, 62), V(92, 108), V(36, 108)), Palette.GOLD); x.Stroke(Figure.Line(50, 86, 78, 86), Palette.GOLD.Darker(0.3f), 2); }); break;
            case 141: ShellFrame(c); break;
            case 151: Kimono(c); break;
            case 172: BambooHat(c); break;
            case 181: Plinth(c, SILVER, x => KiwiBird(x, 64, 70, Palette.GREEN.Darker(0.3f))); break;
            case 201: Plinth(c, SILVER, Dragon); break;
            case 202: Ring(c, Palette.GOLD, Palette.GREEN.Darker(0.1f)); break;
            // Twelve corners make the cross, going clockwise from the top left. The chain's curve
            // is lowest at (64, 56.5), and with its outline it reaches y = 61, so a top edge at 60
            // meets it.
            case 212: Necklace(c, SILVER, x => { S(x, Figure.Polygon(V(58, 60), V(70, 60), V(70, 74), V(84, 74), V(84, 86), V(70, 86), V(70, 114), V(58, 114), V(58, 86), V(44, 86), V(44, 74), V(58, 74)), SILVER); }); break;
            case 241: Sombrero(c); break;
            case 261: Plinth(c, SILVER, Jaguar); break;
            case 272: Ribbon(c, Palette.PINK.Lighter(0.2f)); break;
            case 281: Rosette(c, Palette.BLUE); break;
            case 301: Snowglobe(c); break;
            case 302: Ring(c, Palette.GOLD, Palette.RED); break;
            case 312: BeerMug(c); break;
            case 341: Wristwatch(c); break;
            case 361: CoconutDrum(c); break;
            case 372: PirateSword(c); break;
            case 381: Ribbon(c, Palette.BUBBLEGUM); break;
            case 401: Ring(c, Palette.GOLD, Palette.GRAPE); break;
            case 402: MonaLisa(c); break;
            case 411: ToyPlane(c); break;
            case 432: Keychain(c, x => { S(x, Figure.Circle(64, 90, 22), Ink.Hex("8A5A3A")); D(x, Figure.Circle(42, 86, 8), Ink.Hex("8A5A3A")); D(x, Figure.Circle(86, 86, 8), Ink.Hex("8A5A3A")); D(x, Figure.Ellipse(64, 96, 14, 11), Ink.Hex("E8C49A")); Dot(x, 57, 86, 2.5f); Dot(x, 71, 86, 2.5f); Line(x, new Figure().MoveTo(58, 100).QuadTo(64, 104, 70, 100), 2); }); break;
            case 451: Necklace(c, Palette.GOLD, x => { S(x, Figure.Ellipse(64, 90, 18, 22), Palette.GREEN.Darker(0.15f)); x.Stroke(Figure.Ellipse(64, 90, 9, 12), Palette.GREEN.Lighter(0.3f), 3); }); break;
            case 441: Necklace(c, SILVER, x => { S(x, Figure.Circle(64, 90, 16), Palette.SKY.Lighter(0.3f)); }); break;
            case 472: Conch(c); break;
            case 481: MatadorHat(c); break;
            // Both loops stop at 90, giving four rows of four diamonds. Cloth calls the pattern
            // after its border, so the last row's points, at y = 96, lie over the border that
            // begins at 94.
            case 582: Cloth(c, Palette.RED.Darker(0.2f), Palette.GOLD.Darker(0.2f), x => { for (int y = 36; y < 92; y += 18) for (int xx = 36; xx < 100; xx += 18) x.Fill(Figure.Polygon(V(xx, y - 6), V(xx + 6, y), V(xx, y + 6), V(xx - 6, y)), Palette.GOLD); }); break;
            // Here the steps give 40, 60 and 80 both ways, so nine dots, and the lowest row stays
            // clear of the border.
            case 591: Cloth(c, Palette.PINK, Palette.GOLD.Darker(0.1f), x => { for (int y = 40; y < 92; y += 20) for (int xx = 40; xx < 100; xx += 20) x.Fill(Figure.Circle(xx, y, 3), Palette.GOLD); }); break;
            case 592: Bangle(c); break;
            case 601: Earrings(c, SILVER, Palette.SKY); break;
            case 602: Brooch(c); break;
            // The arguments after the radii are the wobble, the seed and the number of points:
            // each point's distance varies by up to a fifth either way.
            case 642: Plinth(c, Ink.Hex("B8A898"), x => S(x, Shapes.Blob(64, 74, 30, 24, 0.2f, 64, 9), Ink.Hex("D87A4A"))); break;
            // The second stone overlaps the first because it is drawn later. This sparkle belongs
            // to the picture and appears at any rarity, besides those that Draw adds.
            case 652: Plinth(c, Ink.Hex("B8A898"), x => { Stone(x, 52, 80, 18, Palette.GOLD, 3); Stone(x, 76, 72, 16, Palette.GOLD.Lighter(0.2f), 5); IconArt.Sparkle(x, 82, 58, 6); }); break;
            case 692: Muff(c); break;
            case 701: Earrings(c, Palette.GOLD, Palette.GOLD.Lighter(0.3f)); break;
            case 702: Ring(c, SILVER, Ink.Hex("E4F6FF")); break;
            case 742: Necklace(c, SILVER, x => Garnish.Gem(x, 64, 90, 20, Ink.Hex("B0E8FF"))); break;
            case 752: GoldBar(c); break;

            // Tools and things to wear or use.
            case 31: Canopy(c, Palette.LEMON, Palette.RED); break;
            case 81: Sunglasses(c); break;
            case 131: Binoculars(c); break;
            case 152: Sword(c, SILVER, Palette.GOLD, Palette.OUTLINE.Lighter(0.2f), true); break;
            case 222: LegWarmers(c); break;
            case 231: Visor(c); break;
            case 311: Calendar(c); break;
            case 331: Headband(c); break;
            case 382: SeedPacket(c); break;
            case 452: Pen(c); break;
            case 461: Canopy(c, Palette.NAVY.Lighter(0.1f), Palette.NAVY.Lighter(0.3f)); break;
            case 492: Skis(c); break;
            case 501: Snowboard(c); break;
            case 531: Sandals(c); break;
            case 552: Cloth(c, Ink.Hex("E8D2B0"), Palette.PINK.Darker(0.1f)); break;
            case 581: WovenBag(c); break;
            case 621: Vase(c); break;
            case 731: Boomerang(c); break;
            case 431: BugSpray(c); break;
            // Leaves before anything is drawn, which lets Draw put its question mark on an
            // untouched square.
            default: return false;
        }
        return true;
    }
}

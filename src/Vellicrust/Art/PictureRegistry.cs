/*
 * Gives each picture a name and a painter, so that the rest of the program can ask for pictures by
 * name. Build makes the whole list in a fixed order the first time All or TryGet is used, and the
 * lookup table is then derived from that list, so both hand out the same painters. Most entries
 * wrap a drawing method of another class together with its natural size; some have a painter class
 * of their own. The name methods are used by Build as well as by callers, which keeps the two
 * spellings alike.
 */
using System.Numerics;
using Vellicrust.Art.Icons;
using Vellicrust.Art.Items;
using Vellicrust.Art.People;
using Vellicrust.Art.Recipes;
using Vellicrust.Art.Scenes;
using Vellicrust.Art.Souvenirs;
using Vellicrust.Art.Screens;
using Vellicrust.Art.Trophies;
using Vellicrust.Vacations.Souvenirs;

namespace Vellicrust.Art;

/// <summary>Every picture of the game by name, in a stable order: recipes, floors, destinations, items, people, icons, screen pieces.</summary>
public static class PictureRegistry
{
    /// <summary>
    /// The position is the rarity number handed to ItemArt.Souvenir and the word goes into the
    /// picture's name, so a reordering pairs names with other drawings.
    /// </summary>
    public static readonly IReadOnlyList<string> RARITY_WORDS = ["Common", "Uncommon", "Rare", "Special"];

    /// <summary>Souvenir kinds with their catalogue numbers; there is no kind 2.</summary>
    public static readonly (string word, int kind)[] SOUVENIR_KINDS = [("Book", 0), ("Food", 1), ("Toy", 3), ("Trinket", 4), ("Tool", 5)];

    /// <summary>
    /// Indexes run from 0 to 12. InlineIcon has cases up to 11 and draws 12 by default, so a higher
    /// count needs a new case there, or the last token repeats.
    /// </summary>
    public const int INLINE_ICON_COUNT = 13;

    /// <summary>Every souvenir's id and rarity, in catalogue order; each has a picture of its own.</summary>
    private static readonly (int lootID, int rarity)[] SOUVENIRS =
        new LootDB().GetAllSouvenirs().Values.Select(loot => (loot.lootID, loot.rarity)).ToArray();

    /// <summary>The picture of one souvenir ("souvenir11" …).</summary>
    public static string SouvenirPictureName(int lootID) => "souvenir" + lootID.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The picture of one research item ("research1003" …): what the item names, in its tree's colour.</summary>
    public static string ResearchPictureName(int techID) => "research" + techID.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Being lazy matters for more than speed: Build reads INLINE_ICON_NAMES, which is declared
    /// further down and so is set later. Run directly in this initialiser, Build would find that
    /// array still null.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<(string name, Painter painter)>> ALL = new(Build);
    /// <summary>
    /// Two entries with one name make ToDictionary throw at the first lookup, and Lazy then throws
    /// the same error at each later one. All does not go through this check. Names are
    /// case-sensitive.
    /// </summary>
    private static readonly Lazy<Dictionary<string, Painter>> BY_NAME = new(() => ALL.Value.ToDictionary(p => p.name, p => p.painter));

    public static IReadOnlyList<(string name, Painter painter)> All => ALL.Value;

    /// <summary>
    /// An unknown name gives false and a null painter, in spite of the non-null type, so check the
    /// result first. A null name throws.
    /// </summary>
    public static bool TryGet(string name, out Painter painter) => BY_NAME.Value.TryGetValue(name, out painter!);

    // Texts look their icons up every frame they are drawn: the names are made once.
    private static readonly string[] INLINE_ICON_NAMES = Enumerable.Range(0, INLINE_ICON_COUNT).Select(i => "inlineIcon" + i).ToArray();

    /// <summary>
    /// An index from 0 to 12 returns a ready-made string. Any other index builds a new name, such
    /// as "inlineIcon13", which is not registered, so the failure shows up as a lookup that finds
    /// nothing and not as an array error.
    /// </summary>
    public static string InlineIconName(int index) =>
        index is >= 0 and < INLINE_ICON_COUNT ? INLINE_ICON_NAMES[index] : "inlineIcon" + index;

    /// <summary>
    /// Creates the painters in the order in which All lists them. Add something in the middle and
    /// the positions after it shift; look pictures up by name if that matters.
    /// </summary>
    private static IReadOnlyList<(string, Painter)> Build()
    {
        var list = new List<(string, Painter)>();
        // The defaults suit a plain picture: no slice border, so it is not meant to stretch in
        // parts, and one painted pixel per drawn pixel.
        void Add(string name, float w, float h, Action<ICanvas> draw, Vector4 border = default, float detail = 1f) =>
            list.Add((name, new DrawnPicture(w, h, draw, border, detail)));
        void Icon(string name, Action<ICanvas> draw) => Add(name, IconArt.SIZE, IconArt.SIZE, draw);
        void Item(string name, Action<ICanvas> draw) => Add(name, ItemArt.SIZE, ItemArt.SIZE, draw);

        for (int id = 1; id <= RecipeLooks.COUNT; id++) list.Add(("recipe" + id, new RecipePortrait(id)));
        list.Add(("recipeUnknown", new RecipePortrait(0)));
        for (int id = 1; id <= 15; id++) list.Add(("floor" + id, new FloorScene(id)));
        list.Add(("floorUnderConstruction", new FloorScene(0)));
        list.Add(("roof", new RoofScene()));
        for (int id = 1; id <= DestinationScene.COUNT; id++) list.Add(("quest" + id, new DestinationScene(id)));
        // The copy is needed because a for loop has one variable for all its rounds, and the
        // drawing runs later. Without it "stuff1" would be drawn with id 14, the value that ended
        // the loop. The other for loops here copy theirs for the same reason.
        for (int id = 1; id <= 13; id++) { int s = id; Item("stuff" + id, c => ItemArt.Stuff(c, s)); }
        for (int id = 1; id <= 6; id++) { int s = id; Item("skill" + id, c => ItemArt.Skill(c, s)); }
        foreach (var (word, kind) in SOUVENIR_KINDS)
            for (int r = 0; r < RARITY_WORDS.Count; r++) { int rr = r; Item($"loot{RARITY_WORDS[r]}{word}Icon", c => ItemArt.Souvenir(c, kind, rr)); }
        foreach (var (lootID, rarity) in SOUVENIRS) { int id = lootID, r = rarity; Add(SouvenirPictureName(id), SouvenirArt.SIZE, SouvenirArt.SIZE, c => SouvenirArt.Draw(c, id, r)); }
        for (int id = 1; id <= TrophyPortrait.COUNT; id++) list.Add(("trophy" + id, new TrophyPortrait(id)));

        // The size comes from CustomerArt, next to the drawings it has to fit: style 6 is 100 by
        // 64. A seventh style would draw the bob until Hair gets a case for it.
        for (int h = 1; h <= 6; h++) { int s = h; var (w, hh) = CustomerArt.HairSize(h); Add("hair" + h, w, hh, c => CustomerArt.Hair(c, s)); }
        for (int h = 1; h <= 3; h++) { int s = h; Add("chest" + h, 120, 100, c => CustomerArt.Chest(c, s)); }
        Add("decoration1", 60, 40, CustomerArt.Decoration);
        Add("customerHead", 100, 100, CustomerArt.Head);
        // The size must hold the coordinates used by the drawing: the shoes reach down to y 114 of
        // these 120.
        Add("customerBody", 110, 120, CustomerArt.Body);
        Add("customerHand", 32, 32, CustomerArt.Hand);
        Add("customerEye", 20, 24, CustomerArt.Eye);
        Add("customerWink", 20, 20, CustomerArt.Wink);

        Icon("iconGems", IconArt.Gem);
        // The position is the tree's number: 0 Red, 1 Blue, 2 Green, 3 Pink. The token pictures
        // further down use the same array.
        string[] classWords = ["Red", "Blue", "Green", "Pink"];
        for (int k = 0; k < 4; k++) { int cls = k; Icon($"icon{classWords[k]}Recipe", c => IconArt.ClassToken(c, cls)); }
        Icon("iconPerkOn", c => IconArt.Perk(c, true));
        Icon("iconPerkOff", c => IconArt.Perk(c, false));
        string[] marks = ["watermarkCookie", "watermarkIceCream", "watermarkMuffin", "watermarkCake"];
        for (int k = 0; k < 4; k++) { int cls = k; Icon(marks[k], c => IconArt.Watermark(c, cls)); }
        for (int k = 0; k < 4; k++)
            for (int index = 1; index <= ResearchArt.INDEX_COUNT; index++)
            {
                int cls = k, n = index;
                // The id that names the picture comes from TechData, while the drawing takes the
                // plain index and tree. The ids must differ across all 48 pairs, or the lookup
                // table cannot be built.
                Icon(ResearchPictureName(Economy.Research.TechData.GetClassTechID(n, cls)), c => ResearchArt.Draw(c, n, cls));
            }
        for (int i = 0; i < INLINE_ICON_COUNT; i++) { int n = i; Icon(InlineIconName(i), c => InlineIcon(c, n)); }

        for (int pack = 1; pack <= RewardArt.PACK_COUNT; pack++) { int n = pack; Add("gemPack" + pack, RewardArt.PACK_SIZE, RewardArt.PACK_SIZE, c => RewardArt.GemPack(c, n)); }
        Add("dailyRewardGems", RewardArt.REWARD_SIZE, RewardArt.REWARD_SIZE, RewardArt.DailyGems);
        Add("dailyRewardBooster", RewardArt.REWARD_SIZE, RewardArt.REWARD_SIZE, RewardArt.DailyBooster);
        Add("dailyRewardTickets", RewardArt.REWARD_SIZE, RewardArt.REWARD_SIZE, RewardArt.DailyTickets);
        for (int k = 0; k < 4; k++) { int cls = k; Add($"token{classWords[k]}", RewardArt.REWARD_SIZE, RewardArt.REWARD_SIZE, c => RewardArt.Token(c, cls)); }

        // Border widths that stay unstretched when the picture is resized: of 256 units, 160 in
        // the middle stretch. They must cover the rounded corners that are drawn.
        var slice = new Vector4(48, 48, 48, 48);
        Add("uiPanel", 256, 256, c => UiArt.Panel(c, 256, 256, UiArt.PANEL), slice);
        Add("uiCard", 256, 256, c => UiArt.Panel(c, 256, 256, UiArt.CARD), slice);
        (string name, string hex)[] buttons = [("Green", "3FCB4A"), ("Blue", "3A8CFF"), ("Orange", "FF9A2E"), ("Yellow", "FFCB2E"), ("Red", "FF4545"), ("Grey", "8A8A94")];
        var buttonSlice = new Vector4(40, 40, 40, 40);
        foreach (var (name, hex) in buttons)
        {
            // Declared inside the loop, so each button's two drawings keep their own colour. A
            // mistyped hex text does not fail here; Ink.Hex turns it into black.
            var color = Ink.Hex(hex);
            Add("button" + name, 240, 128, c => UiArt.Button(c, 240, 128, color), buttonSlice);
            Add("button" + name + "Pressed", 240, 128, c => UiArt.Button(c, 240, 128, color, true), buttonSlice);
        }
        // Two borders of 24 leave only 8 of the bar's 56 units of height to stretch.
        var barSlice = new Vector4(24, 24, 24, 24);
        Add("barBack", 256, 56, c => UiArt.Bar(c, 256, 56, false), barSlice);
        Add("barFill", 256, 56, c => UiArt.Bar(c, 256, 56, true), barSlice);
        // The order is left, bottom, right, top, so the small 10 belongs to the bottom edge.
        Add("tab", 200, 100, c => UiArt.Tab(c, 200, 100, false), new Vector4(40, 10, 40, 40));
        Add("tabActive", 200, 100, c => UiArt.Tab(c, 200, 100, true), new Vector4(40, 10, 40, 40));
        Icon("badge", UiArt.Badge);
        Icon("checkMark", UiArt.CheckMark);
        Icon("iconMusic", MenuIconArt.Music);
        Icon("iconSound", MenuIconArt.Sound);
        Icon("iconLetter", MenuIconArt.Letter);
        Icon("iconScroll", MenuIconArt.Scroll);
        Icon("iconShield", MenuIconArt.Shield);
        Icon("iconGear", MenuIconArt.Gear);
        Icon("iconGift", MenuIconArt.Gift);
        Icon("iconFlask", MenuIconArt.Flask);
        Icon("iconHelp", MenuIconArt.Help);
        Icon("iconScreen", MenuIconArt.Screen);
        Icon("iconChart", MenuIconArt.Chart);
        Icon("iconSaveOut", MenuIconArt.SaveOut);
        Icon("iconSaveIn", MenuIconArt.SaveIn);
        Icon("iconDigits", MenuIconArt.Digits);
        Icon("star", c => UiArt.Star(c, true));
        Icon("starEmpty", c => UiArt.Star(c, false));
        Add("goldenCookie", 128, 128, UiArt.GoldenCookie);
        Add("tvBoosterButton", 128, 128, UiArt.TvBoosterButton);
        Add("heartBubble", 96, 104, UiArt.HeartBubble);
        Add("tapCircle", 128, 128, UiArt.TapCircle);
        Add("narrator", 240, 256, UiArt.Narrator);
        Add("pointingHand", 64, 64, c => UiArt.HandShape(c, 32, 34, 28));
        Add("backArrow", 64, 64, UiArt.BackArrow);
        Add("wallpaperBakery", 540, 960, c => UiArt.Wallpaper(c, 540, 960));
        // A gradient with soft clouds: half the pixels look the same.
        Add("backgroundSky", 540, 960, c => UiArt.Sky(c, 540, 960), detail: 0.5f);
        return list;
    }

    /// <summary>The inline icons of rich texts; 6 and 8, which no text uses, are a clock and a heart.</summary>
    public static void InlineIcon(ICanvas c, int index)
    {
        switch (index)
        {
            case 0: IconArt.Cash(c); break;
            case 1: IconArt.Ticket(c); break;
            case 2: IconArt.Gem(c); break;
            case 3: IconArt.Tv(c); break;
            case 4: IconArt.Star(c); break;
            case 5: IconArt.Medal(c); break;
            case 6: IconArt.Clock(c); break;
            case 7: IconArt.Trophy(c); break;
            case 8: IconArt.Heart(c); break;
            case 9: IconArt.ClassToken(c, 0); break;
            // The token order is not the tree order: 10 shows tree 2 and 11 shows tree 1. Sorting
            // these would change the icons in texts that use the numbers.
            case 10: IconArt.ClassToken(c, 2); break;
            case 11: IconArt.ClassToken(c, 1); break;
            default: IconArt.ClassToken(c, 3); break;
        }
    }
}

/*
 * Assembles the research screen in code and hands its texts, images and banners to a
 * TechMenuPanel, which does the running work. Build makes the wallpaper, then the scrolling tree,
 * then the bars and banner that lie over it, in that order because later siblings draw on top. The
 * tree is laid out once for twelve indexes; choosing another class changes what the tiles show,
 * not where they or the connector bars stand. Panel and tiles are attached after their visual
 * references are filled in, as their start-up methods write through those references and pass over
 * null ones.
 */
using System.Numerics;
using Vellicrust.Economy.Research;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.Screens.Popups;
using Vellicrust.UI.Sections;
using Vellicrust.UI.Visual;
using Vellicrust.UI.Widgets;

namespace Vellicrust.Screens.Research;

/// <summary>
/// The "research" scene: the top bar, the four token balances, the tree selector, the tree of twelve tiles
/// in a scroll view with bars from each tile to the item it needs, and the details banner along the bottom.
/// </summary>
public static class ResearchSceneBuilder
{
    /// <summary>
    /// Shared by the backing card, the tile and the scroll height. Three columns take 2 * 360 + 330
    /// = 1050 units, which leaves 15 on either side of a 1080-wide layout.
    /// </summary>
    public static readonly Vector2 TILE = new(330f, 400f);
    private const float COLUMN_STEP = 360f;
    private const float ROW_STEP = 460f;
    private const float TREE_TOP = 260f;
    /// <summary>
    /// Room reserved for the details banner, margins included; the banner itself is 40 less. It
    /// also lengthens the scroll content and sets how far the banner slides, so a change here
    /// affects all three.
    /// </summary>
    private const float BANNER_HEIGHT = 500f;

    /// <summary>Where each index (1–12) sits in the tree: column 0–2 and row from the top.</summary>
    public static readonly (int column, int row)[] TREE_PLACES =
    [
        default, (1, 0), (0, 1), (0, 2), (2, 1), (1, 2), (0, 3), (0, 4), (2, 2), (1, 3), (1, 4), (2, 3), (2, 4),
    ];


    [SceneBuilder("research")]
    public static void Build(GameObject root)
    {
        GameObject wall = UIFactory.CreateStretched(root, "Wallpaper");
        Image wallpaper = UIFactory.AddImage(wall, TechMenuPanel.WALLPAPER_TINTS[0]);
        GameObject watermark = UIFactory.CreateAt(wall, "Pattern", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1080f, 1920f));
        // A dark veil over the tree's tint, so the class-coloured words (red on the red tree) stand out from the ground.
        UIFactory.AddGradient(watermark, new Color(0f, 0f, 0f, 0.3f), new Color(0f, 0f, 0f, 0.55f));
        UIFactory.AddImage(watermark, Color.white).raycastTarget = false;

        // The tiles go under this object and the panel is attached to it at the end, because the
        // panel finds its tiles by searching its own children.
        GameObject holder = UIFactory.CreateStretched(root, "TechMenuPanel");
        var panel = new TechMenuPanel { wallpaper = wallpaper };
        BuildTree(holder, panel);
        ScreenChrome.TopBar(root, "RESEARCH", panel.OnBack);
        BuildTokenBar(root, panel);
        BuildDetailsBanner(root, panel);
        panel.techListDropdown = BuildDropdown(root);
        holder.AddComponent(panel);
    }

    private static void BuildTokenBar(GameObject root, TechMenuPanel panel)
    {
        GameObject bar = UIFactory.Create(root, "Tokens", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, -ScreenChrome.BAR_HEIGHT),
            new Vector2(0f, 110f), new Vector2(0.5f, 1f));
        UIFactory.AddImage(bar, UiPalette.PILL);
        var texts = new Text[4];
        for (int c = 0; c < 4; c++)
        {
            // Cell centres are -405, -135, 135 and 405. The icon covers x - 118 to x - 42 and the
            // number x - 40 to x + 120, so they don't touch, and the last number ends at 525.
            float x = -405f + c * 270f;
            GameObject icon = PopupLook.Place(bar, "Icon" + c, new Vector2(x - 80f, 0f), new Vector2(76f, 76f));
            Image image = UIFactory.AddImage(icon, Color.white, 0f, TechMenuPanel.GetClassIcon(c));
            image.preserveAspect = true;
            image.raycastTarget = false;
            texts[c] = PopupLook.Label(bar, "Total" + c, new Vector2(x + 40f, 0f), new Vector2(160f, 80f), 48f, Color.white);
        }
        (panel.totalRedTokensText, panel.totalBlueTokensText, panel.totalGreenTokensText, panel.totalPinkTokensText) =
            (texts[0], texts[1], texts[2], texts[3]);
    }

    private static CustomDropdown BuildDropdown(GameObject root)
    {
        GameObject selector = UIFactory.Create(root, "TreeSelector", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -390f),
            new Vector2(940f, 120f));
        return DropdownLook.Build(selector, 44f, Color.white);
    }

    private static void BuildTree(GameObject holder, TechMenuPanel panel)
    {
        GameObject viewport = ScrollViews.Below(holder, "TreeView", 460f);
        // The last row's centre is at 260 + 4 * 460 = 2100 and its lower edge at 2300; 540 more
        // makes 2840. The spare length lets that row scroll up from behind the details banner. The
        // 4 is the highest row in TREE_PLACES and must change with it.
        float height = TREE_TOP + 4 * ROW_STEP + TILE.Y * 0.5f + BANNER_HEIGHT + 40f;
        ScrollViews.Fill(viewport, "Tree", height, out GameObject content, drawCatcher: true);
        var banner = viewport.AddComponent<BannerFX>();
        banner.bShowOnAwake = false;
        banner.type = BannerFX.TYPE_FROM_FADE_IN;
        banner.exitType = BannerFX.EXIT_TO_FADE_OUT;
        panel.scrollRectBannerFX = banner;

        // Bars first, so every tile draws over the bars that meet it.
        var bars = new Image?[13];
        for (int index = 1; index <= 12; index++)
        {
            // The indexes 1 to 12 serve here as item identifiers, and techReqID as a place in
            // TREE_PLACES. The bars are not rebuilt when another tree is chosen, so they keep the
            // links read here. An index without data throws.
            TechData data = MainThread.GetInstance(content.world).techDB.GetTechData(index)!;
            if (data.techReqID > 0) bars[index] = BuildBar(content, TileCenter(data.techReqID), TileCenter(index));
        }
        // The entry stays null for an item that needs nothing, and its tile then has no bar to
        // colour.
        for (int index = 1; index <= 12; index++) BuildTile(content, index, bars[index]);
    }

    /// <summary>
    /// Gives an offset from the content's top centre: column 1 is the middle and y falls downwards.
    /// Index 4, at column 2 and row 1, gives (360, -720).
    /// </summary>
    public static Vector2 TileCenter(int index)
    {
        (int column, int row) = TREE_PLACES[index];
        return new Vector2((column - 1) * COLUMN_STEP, -TREE_TOP - row * ROW_STEP);
    }

    private static Image BuildBar(GameObject content, Vector2 from, Vector2 to)
    {
        Vector2 delta = to - from;
        GameObject bar = UIFactory.Create(content, "Bar", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), (from + to) * 0.5f,
            new Vector2(24f, delta.Length()));
        // The bar is made upright, and turning it by an angle a points it along (-sin a, cos a),
        // hence the negated x. From index 1 to index 2 the delta is (-360, -460), so the length is
        // about 584 and the angle about 142 degrees.
        bar.rectTransform.localRotationZ = MathF.Atan2(-delta.X, delta.Y) * 180f / MathF.PI;
        Image image = UIFactory.AddImage(bar, TechMenuItem.BAR_COLOR_DISABLED, 12f);
        image.raycastTarget = false;
        return image;
    }

    private static void BuildTile(GameObject content, int index, Image? reqBar)
    {
        // A locked tile is drawn half transparent; an opaque card under it keeps the connector bars from
        // showing through it.
        GameObject backing = UIFactory.Create(content, "Backing" + index, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), TileCenter(index), TILE);
        UIFactory.AddImage(backing, UiPalette.NAVY_DEEP, PopupLook.BOX_CORNER).raycastTarget = false;
        GameObject tile = UIFactory.Create(content, "Tech" + index, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), TileCenter(index), TILE);
        // The group's alpha dims the tile with its children when the item is locked, so whatever
        // must stay at full strength has to be placed outside the tile.
        var item = new TechMenuItem { techIndex = index, reqBar = reqBar, canvasGroup = tile.AddComponent<CanvasGroup>() };
        item.bg = UIFactory.AddImage(tile, Color.white, PopupLook.BOX_CORNER);
        Button button = tile.AddComponent<Button>();
        button.targetGraphic = item.bg;
        button.onClick.AddListener(item.OnShowDetails);

        GameObject iconBg = PopupLook.Rounded(tile, "IconBg", new Vector2(-100f, 120f), new Vector2(110f, 110f), Color.white, 55f);
        item.iconBg = iconBg.GetComponent<Image>();
        item.iconBg!.raycastTarget = false;
        GameObject icon = PopupLook.Place(iconBg, "Icon", Vector2.Zero, new Vector2(84f, 84f));
        item.icon = UIFactory.AddImage(icon, Color.white);
        item.icon.preserveAspect = true;
        item.icon.raycastTarget = false;
        item.techNameText = PopupLook.Label(tile, "Name", new Vector2(58f, 120f), new Vector2(196f, 100f), 32f, Color.white);
        item.techNameText.wrap = true;
        item.levelText = PopupLook.Label(tile, "Level", new Vector2(0f, 42f), new Vector2(306f, 44f), 30f, Color.white);

        // What the research does stays at full strength on a locked tile too: the scope block lies over the tile
        // rather than in its dimmed group, so its class-coloured words (red on the red tree) stay readable.
        GameObject desc = UIFactory.Create(content, "Desc" + index, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f),
            TileCenter(index) + new Vector2(0f, -62f), new Vector2(306f, 150f));
        item.descBg = UIFactory.AddImage(desc, Color.white, 16f);
        // The block covers part of the tile, from 13 above its centre to 137 below, between the
        // level and cost lines. It must let taps through, or that area would not open the details.
        item.descBg.raycastTarget = false;
        item.scopeText = PopupLook.Label(desc, "Scope", Vector2.Zero, new Vector2(290f, 138f), 28f, Color.white);
        item.scopeText.wrap = true;
        // A wider dark rim than other labels: the scope's coloured words sit on the tile's class-coloured ground.
        item.scopeText.outlineWidth = 6f;
        item.costText = PopupLook.Label(tile, "Cost", new Vector2(0f, -167f), new Vector2(306f, 52f), 40f, Color.white);

        // Placed 14 in from the corner, the 64-wide badge sticks out 18 past the tile's edges,
        // within the 30-unit gap between columns.
        item.noticeBadge = BuildBadge(tile, new Vector2(TILE.X * 0.5f - 14f, TILE.Y * 0.5f - 14f));
        tile.AddComponent(item);
    }

    /// <summary>A red round badge with "!" marking something the player can afford.</summary>
    private static GameObject BuildBadge(GameObject parent, Vector2 center)
    {
        GameObject badge = PopupLook.Rounded(parent, "NoticeBadge", center, new Vector2(64f, 64f), UiPalette.BADGE, 32f);
        badge.GetComponent<Image>()!.raycastTarget = false;
        PopupLook.Label(badge, "Mark", Vector2.Zero, new Vector2(50f, 56f), 44f, Color.white).text = "!";
        badge.SetActive(false);
        return badge;
    }

    private static void BuildDetailsBanner(GameObject root, TechMenuPanel panel)
    {
        GameObject banner = UIFactory.Create(root, "DetailsBanner", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 24f),
            new Vector2(1040f, BANNER_HEIGHT - 40f), new Vector2(0.5f, 0f));
        // Box adds a 6-unit outline on every side, so 1028 by 448 comes out as 1040 by 460, the
        // banner's own size.
        GameObject box = PopupLook.Box(banner, new Vector2(1028f, BANNER_HEIGHT - 52f));
        box.rectTransform.Stretch();
        var fx = banner.AddComponent<BannerFX>();
        fx.bShowOnAwake = false;
        // The details rise over the tree's lower cards: from below the screen's edge, opaque, so no card shows through.
        fx.bOpaqueWhileMoving = true;
        // The banner stands 24 above the screen's edge and is 460 high, so its top is at 484 and a
        // shift of 500 takes it wholly out of view.
        fx.displaceAmount = (int)BANNER_HEIGHT;
        panel.moreDetailsBannerFX = fx;

        panel.detailsTechNameText = PopupLook.Label(banner, "Name", new Vector2(0f, 150f), new Vector2(960f, 90f), 56f, PopupLook.TITLE);
        panel.detailsLevelText = PopupLook.Label(banner, "Level", new Vector2(-200f, 60f), new Vector2(560f, 60f), 40f, Color.white);
        panel.detailsScopeText = PopupLook.Label(banner, "Scope", new Vector2(-200f, -30f), new Vector2(560f, 110f), 34f, Color.white);
        panel.detailsScopeText.wrap = true;
        panel.detailsNextLevelText = PopupLook.Label(banner, "NextLevel", new Vector2(-200f, -135f), new Vector2(560f, 90f), 30f, Color.white);
        panel.detailsNextLevelText.wrap = true;

        // The panel changes this colour to show whether the item can be bought, but the button
        // still takes taps when dark: OnUpgrade then answers with a sound or a message.
        GameObject buy = PopupLook.Rounded(banner, "BuyButton", new Vector2(300f, -50f), new Vector2(340f, 200f), TechMenuPanel.BUY_ENABLED,
            PopupLook.BUTTON_CORNER);
        panel.detailsUpgradeButton = buy.GetComponent<Image>();
        Button button = buy.AddComponent<Button>();
        button.targetGraphic = panel.detailsUpgradeButton;
        button.onClick.AddListener(panel.OnUpgrade);
        PopupLook.Label(buy, "Caption", new Vector2(0f, 50f), new Vector2(300f, 70f), 48f, Color.white).text = "RESEARCH";
        GameObject costIcon = PopupLook.Place(buy, "CostIcon", new Vector2(-100f, -40f), new Vector2(70f, 70f));
        panel.detailsCostIcon = UIFactory.AddImage(costIcon, Color.white);
        panel.detailsCostIcon.preserveAspect = true;
        panel.detailsCostIcon.raycastTarget = false;
        panel.detailsCostText = PopupLook.Label(buy, "Cost", new Vector2(40f, -40f), new Vector2(200f, 70f), 48f, Color.white);
        panel.detailsNoticeBadge = BuildBadge(buy, new Vector2(160f, 90f));
        // Stays hidden until TechMenuPanel.OnUpgrade plays it; Play then moves it to the buy
        // button and in front of the banner's other children.
        panel.levelUpBurst = SparkBurst.Build(banner, 12, 260f, 34f);
    }
}

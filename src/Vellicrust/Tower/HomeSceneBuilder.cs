/*
 * Builds the home screen's object tree in code and stores the parts that change later in fields of
 * HomeScript, TowerScript and the other scripts. Build runs the steps in a fixed order for two
 * reasons: later siblings are drawn over earlier ones, and some steps read fields or look up
 * objects that earlier steps made. BuildTower makes the street, the storey under construction, the
 * roof and the pavement crowd, while the bar builders share the small helpers at the end. Heights
 * in the tower are measured from its foot and derive from FloorScript's START_Y and INTERVAL_Y, so
 * changing those moves the street, props and crowd together.
 */
using System.Numerics;
using Vellicrust.Art;
using Vellicrust.Economy.Format;
using Vellicrust.Economy.Recipes;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.Screens;
using Vellicrust.Screens.Popups;
using Vellicrust.Tower.Tutorial;
using Vellicrust.UI.Visual;
using Vellicrust.UI.Widgets;
using Vellicrust.Upgrades.Menus;

namespace Vellicrust.Tower;

/// <summary>
/// The "home" scene: the sky, the tower over its street, the tap surface behind it, the effects layer, the
/// currency bar on top and the button bar at the bottom, wired to one <see cref="HomeScript"/>.
/// </summary>
public static class HomeSceneBuilder
{
    /// <summary>
    /// Also places the two rows of pills inside the bar and the booster offer beneath it, so a new
    /// height moves them as well.
    /// </summary>
    public const float TOP_BAR_HEIGHT = 330f;
    public const float BOTTOM_BAR_HEIGHT = 250f;
    /// <summary>How far the tower's foot sits below the screen's bottom edge, so floor 1 stands above the button bar.</summary>
    public const float TOWER_FOOT = 800f;
    /// <summary>
    /// Height of the attic storey under the roof picture; it lifts the roof above the storey under construction.
    /// </summary>
    public const float ROOF_BASE = 380f;
    /// <summary>
    /// How much of the tower's top stays in reach: enough that at the farthest scroll the storey under
    /// construction stands whole, with its button, just above the button bar.
    /// </summary>
    public const float TOP_SCROLL_MARGIN = TOWER_FOOT + BOTTOM_BAR_HEIGHT + 20f
        + TowerScript.BASE_HEIGHT - (FloorScript.START_Y - FloorScript.INTERVAL_Y * 0.5f);

    /// <summary>
    /// Black at 42 percent, so the bar's gradient still shows through the pill.
    /// </summary>
    private static readonly Color PILL = new(0f, 0f, 0f, 0.42f);
    private static readonly Color BAR_BACK = new(0.02f, 0.03f, 0.07f, 0.9f);
    private static readonly Color CAPTION = new(0.72f, 0.78f, 0.92f, 1f);

    /// <summary>
    /// The order of the calls is the drawing order: sky, tap surface, tower, effects, cookie, bars,
    /// panels, tips, tutorial. Moving a call changes what covers what, and can also leave a later
    /// step reading a field that is still null.
    /// </summary>
    [SceneBuilder("home")]
    public static void Build(GameObject root)
    {
        GameObject sky = UIFactory.CreateStretched(root, "Sky");
        UIFactory.AddImage(sky, Color.white, 0f, ArtSprites.Of("backgroundSky")).raycastTarget = false;

        GameObject controller = UIFactory.CreateStretched(root, "HomeScript");
        HomeScript home = controller.AddComponent<HomeScript>();
        home.tapScrollButtonCanvas = root.rectTransform;

        // The tap surface lies behind the tower, whose pictures let the pointer through to it.
        GameObject surface = UIFactory.CreateStretched(root, "TapSurface");
        // Alpha 0 keeps the surface invisible, while the image still gives presses something to
        // land on. Pictures that should let presses through turn raycastTarget off instead.
        UIFactory.AddImage(surface, new Color(1f, 1f, 1f, 0f));
        home.tapScrollButton = surface.AddComponent<DraggableImage>();

        home.tower = BuildTower(root);
        // Floor 1's lower edge is at 1837 - 467 = 1370, so the margin works out as 800 + 250 + 20
        // + BASE_HEIGHT - 1370, which is BASE_HEIGHT - 300.
        home.tower.visibleMargin = TOP_SCROLL_MARGIN;
        // Needs home.tower, so the wheel is added only after BuildTower has returned.
        surface.AddComponent<TapSurfaceWheel>().tower = home.tower;

        GameObject fx = UIFactory.CreateStretched(root, "Effects");
        // The effects layer covers the whole screen above the tower; if it blocked raycasts, no
        // press would reach the tap surface.
        fx.AddComponent<CanvasGroup>().blocksRaycasts = false;
        home.fxContainer = fx;

        home.goldenCookie = BuildGoldenCookie(root);
        BuildTopBar(root, home);
        BuildBoosterButton(root);
        BuildBottomBar(root, home);
        // Must follow the tower and the effects layer, because BuildUpgrades copies
        // home.fxContainer and binds a method of home.tower.
        UpgradeScreens upgrades = BuildUpgrades(root, home);
        // Looks the bar up by its object name, so BuildTopBar must have run and the name "TopBar"
        // must stay the same in both places.
        TopBarTips.Build(root, root.Find("TopBar")!);
        // After every picture, so the narrators and the pointing hands are drawn over everything they point at.
        home.tutorialOverlay = TutorialOverlayBuilder.Build(root, home, TutorialOverlayBuilder.TargetsIn(upgrades)).gameObject;

        // Last under the root, so the scene's teardown hands pooled floors and effects back before anything else goes.
        GameObject release = new("PoolReturn", root);
        // The script gets both the tower and the scene root, since pooled objects can hang under
        // either.
        ScenePoolReturn pools = release.AddComponent<ScenePoolReturn>();
        pools.tower = home.tower;
        pools.sceneRoot = root;
    }

    // The recipe, improvement and skill panels slide up between the two bars; the skill buttons stand over the street.
    private static UpgradeScreens BuildUpgrades(GameObject root, HomeScript home)
    {
        UpgradeScreens upgrades = UpgradeScreens.Build(root);
        // Links the two sides: the upgrade screens call back into HomeScript to refresh it, and
        // HomeScript receives the panels and their money texts.
        upgrades.refreshHome = home.Refresh;
        upgrades.fxContainer = home.fxContainer;
        // The navigation buttons open these panels through HomeScript's fields, which stay null
        // until this point.
        home.recipePanel = upgrades.recipePanel!.gameObject;
        home.stuffPanel = upgrades.stuffPanel!.gameObject;
        home.skillPanel = upgrades.skillPanel!.gameObject;
        home.cashText_RecipePanel = upgrades.recipePanel.cashText;
        home.cashText_SkillPanel = upgrades.skillPanel.cashText;
        home.gemsText_StuffPanel = upgrades.stuffPanel.gemsText;
        TowerScript? tower = home.tower;
        // Binds the method of this very tower, so the skills reach its customers without knowing
        // about TowerScript.
        if (upgrades.skillContainer is not null && tower is not null) upgrades.skillContainer.makeCustomersHappy = tower.MakeCustomersHappy;
        return upgrades;
    }

    /// <summary>
    /// Children are added from back to front: street, storey under construction, roof, props,
    /// crowd. The tower is anchored and pivoted at its bottom centre, so child heights count up
    /// from a foot that lies 800 below the screen's edge.
    /// </summary>
    private static TowerScript BuildTower(GameObject root)
    {
        GameObject towerObject = UIFactory.Create(root, "Tower", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, -TOWER_FOOT),
            new Vector2(TowerScript.WIDTH, TowerScript.BASE_HEIGHT + FloorScript.INTERVAL_Y), new Vector2(0.5f, 0f));
        TowerScript tower = towerObject.AddComponent<TowerScript>();
        BuildStreet(towerObject);

        GameObject storey = TowerLook.Storey("UnderConstruction");
        storey.SetParent(towerObject);
        UnderConstructionFloorScript building = storey.AddComponent<UnderConstructionFloorScript>();
        building.roomSprite = TowerLook.Picture(storey, FloorScript.FloorAssetsInUse().underConstruction);
        building.finishedLook = TowerLook.FinishedRoof(storey, ArtSprites.Of(PictureRegistry.InlineIconName(4)));
        building.titleText = TowerLook.NameBoard(storey);
        // The label is a child of its plate, and the script receives both: the label to change the
        // words, the plate to switch the two together.
        GameObject labelBack = PopupLook.Rounded(storey, "Requirement", new Vector2(0f, 40f), new Vector2(860f, 190f), TowerLook.PLATE, 32f);
        labelBack.GetComponent<Image>()!.raycastTarget = false;
        building.reqLabel = PopupLook.Label(labelBack, "Label", Vector2.Zero, new Vector2(820f, 170f), 52f, Color.white);
        building.reqLabel.wrap = true;
        building.reqLabelPanel = labelBack;

        // BigButton returns the caption, not the button, so the button and its face are looked up
        // by name below. Renaming "ConstructButton" here, or "Face" in PopupLook, would make those
        // lookups fail.
        Text caption = PopupLook.BigButton(storey, "ConstructButton", new Vector2(0f, 60f), 560f, PopupLook.CONFIRM, building.OnConstruct);
        caption.text = "BUILD FLOOR";
        building.constructButton = storey.Find("ConstructButton");
        building.constructFace = building.constructButton!.Find("Face")!.GetComponent<Image>();
        // Sits below the button: the plate is centred at -180 and 96 high, so it spans -228 to
        // -132.
        GameObject costBack = PopupLook.Rounded(storey, "Cost", new Vector2(0f, -180f), new Vector2(560f, 96f), TowerLook.PLATE, 48f);
        costBack.GetComponent<Image>()!.raycastTarget = false;
        building.costText = PopupLook.Label(costBack, "CostText", Vector2.Zero, new Vector2(520f, 84f), 52f, RecipeData.COLOR_CASH);
        building.costPanel = costBack;
        building.costText.wrap = false;
        tower.underConstructionFloor = building;

        GameObject roof = new("Roof", towerObject);
        // Only the anchors and the size are set here; the roof gets no height of its own in this
        // method.
        roof.rectTransform.anchorMin = roof.rectTransform.anchorMax = new Vector2(0.5f, 0f);
        roof.rectTransform.sizeDelta = new Vector2(TowerLook.FRAME_WIDTH, FloorScript.INTERVAL_Y);
        TowerLook.Attic(roof, ROOF_BASE);
        // Offsets count from the roof's centre. Its bottom is at -467 and the attic's top at -467
        // + 380 = -87; adding half the picture's 480 gives 153, so the picture's lower edge rests
        // on the attic.
        GameObject roofPicture = PopupLook.Place(roof, "Picture", new Vector2(0f, -FloorScript.INTERVAL_Y * 0.5f + ROOF_BASE + 240f), new Vector2(1080f, 480f));
        UIFactory.AddImage(roofPicture, Color.white, 0f, FloorScript.FloorAssetsInUse().roof).raycastTarget = false;
        tower.roof = roof;
        // Props come before the crowd because the customers stand lower on the pavement, at 1236
        // against 1270 to 1300, and so must be drawn in front.
        BuildStreetProps(towerObject);
        BuildStreetCrowd(towerObject, tower);
        return tower;
    }

    /// <summary>
    /// The street in front of the ground floor: paving slabs against the building with planters and a menu
    /// board, a stone kerb and the road with its lane marks. The tower's own customers walk the pavement.
    /// </summary>
    private static void BuildStreet(GameObject tower)
    {
        // The building's foot is half a storey below floor 1's position: 1837 - 467 = 1370. The
        // pavement then runs down to 1190, the kerb to 1162 and the road to 0.
        float groundTop = FloorScript.START_Y - FloorScript.INTERVAL_Y * 0.5f;
        float kerbTop = groundTop - PAVEMENT_DEPTH;
        GameObject street = UIFactory.Create(tower, "Street", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), Vector2.Zero,
            new Vector2(TowerScript.WIDTH, groundTop), new Vector2(0.5f, 0f));

        GameObject road = Strip(street, "Road", 0f, kerbTop - KERB_DEPTH, MathLibrary.HexToColor("3C3B45"));
        UIFactory.AddGradient(road, MathLibrary.HexToColor("4A4955"), MathLibrary.HexToColor("2E2D36"));
        // Marks are 120 long and start 240 apart, which leaves gaps as long as the marks. The
        // extra 60 is half a mark, so the first one begins flush with the street's left edge.
        for (float x = -TowerScript.WIDTH * 0.5f + 60f; x < TowerScript.WIDTH * 0.5f; x += 240f)
            StreetLook.Block(street, "LaneMark", new Vector2(x, kerbTop - KERB_DEPTH - 80f), new Vector2(120f, 16f), MathLibrary.HexToColor("E8E2C8"), 6f);

        GameObject kerb = Strip(street, "Kerb", kerbTop - KERB_DEPTH, kerbTop, Color.white);
        UIFactory.AddGradient(kerb, MathLibrary.HexToColor("C8C2B8"), MathLibrary.HexToColor("8E877E"));

        GameObject pavement = Strip(street, "Pavement", kerbTop, groundTop, Color.white);
        UIFactory.AddGradient(pavement, MathLibrary.HexToColor("BDB1A2"), MathLibrary.HexToColor("D9CFC2"));
        Color joint = MathLibrary.HexToColor("9E9284");
        // Runs along the middle of the pavement, at 1190 + 90 = 1280, and splits it into two rows
        // of slabs 90 deep.
        StreetLook.Block(street, "Joint", new Vector2(0f, kerbTop + PAVEMENT_DEPTH * 0.5f), new Vector2(TowerScript.WIDTH, 5f), joint, 0f);
        // Each pass draws one upright joint per row. The upper one is centred at 1325 and the
        // lower at 1235, shifted by 80, half of a 160 wide slab, so the joints are staggered like
        // brickwork.
        for (float x = -TowerScript.WIDTH * 0.5f; x < TowerScript.WIDTH * 0.5f; x += 160f)
        {
            StreetLook.Block(street, "Joint", new Vector2(x, kerbTop + PAVEMENT_DEPTH * 0.75f), new Vector2(5f, PAVEMENT_DEPTH * 0.5f), joint, 0f);
            StreetLook.Block(street, "Joint", new Vector2(x + 80f, kerbTop + PAVEMENT_DEPTH * 0.25f), new Vector2(5f, PAVEMENT_DEPTH * 0.5f), joint, 0f);
        }
        // A shadow where the building meets the pavement.
        StreetLook.Block(street, "Shade", new Vector2(0f, groundTop - 10f), new Vector2(TowerLook.FRAME_WIDTH + 40f, 20f), new Color(0f, 0f, 0f, 0.22f), 0f);
    }

    /// <summary>Planters, a menu board and a hydrant standing in front of the ground floor, drawn over its foot.</summary>
    private static void BuildStreetProps(GameObject towerObject)
    {
        GameObject props = UIFactory.Create(towerObject, "StreetProps", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), Vector2.Zero,
            new Vector2(TowerScript.WIDTH, 0f), new Vector2(0.5f, 0f));
        // 70 below the building's foot, at 1300. The menu board at 1276 and the hydrant at 1270
        // stand a little nearer the road, still within the pavement's 1190 to 1370.
        float back = FloorScript.START_Y - FloorScript.INTERVAL_Y * 0.5f - 70f;
        StreetLook.Planter(props, new Vector2(-430f, back));
        StreetLook.Planter(props, new Vector2(430f, back));
        StreetLook.MenuBoard(props, new Vector2(-120f, back - 24f));
        StreetLook.Hydrant(props, new Vector2(250f, back - 30f));
    }

    /// <summary>
    /// Shared by the street and its crowd, so a deeper pavement carries the customers' line down
    /// with it.
    /// </summary>
    private const float PAVEMENT_DEPTH = 180f;
    private const float KERB_DEPTH = 28f;

    /// <summary>A full-width band of the street between two heights.</summary>
    private static GameObject Strip(GameObject street, string name, float bottom, float top, Color color)
    {
        // The anchors span the parent's full width, so a width of 0 means no change to it. The
        // height is top minus bottom: the kerb, from 1162 to 1190, is 28 high. Top must not be
        // below bottom.
        GameObject strip = UIFactory.Create(street, name, new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, bottom),
            new Vector2(0f, top - bottom), new Vector2(0.5f, 0f));
        UIFactory.AddImage(strip, color).raycastTarget = false;
        return strip;
    }

    /// <summary>The tower's own five customers on the pavement, walking twice a room's width.</summary>
    private static void BuildStreetCrowd(GameObject towerObject, TowerScript tower)
    {
        // Recomputed the same way as in BuildStreet; the two must agree or the customers leave the
        // pavement. Their line lies 46 above the kerb, at 1370 - 180 + 46 = 1236.
        float groundTop = FloorScript.START_Y - FloorScript.INTERVAL_Y * 0.5f;
        GameObject crowd = UIFactory.Create(towerObject, "StreetCrowd", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f),
            new Vector2(0f, groundTop - PAVEMENT_DEPTH + 46f), new Vector2(4f * CustomerScript.ROOM_WIDTH, 0f), new Vector2(0.5f, 0.5f));
        // Shrinks the customers and their walking range together: the strip is 4 room widths
        // before scaling and 4 x 0.62 = 2.48 on the tower. The centre pivot keeps it in the
        // middle.
        crowd.rectTransform.localScale = new Vector3(STREET_CROWD_SCALE, STREET_CROWD_SCALE, 1f);
        tower.customer1 = CustomerLook.Build(crowd, "Customer1", inRoom: false);
        tower.customer2 = CustomerLook.Build(crowd, "Customer2", inRoom: false);
        tower.customer3 = CustomerLook.Build(crowd, "Customer3", inRoom: false);
        tower.customer4 = CustomerLook.Build(crowd, "Customer4", inRoom: false);
        tower.customer5 = CustomerLook.Build(crowd, "Customer5", inRoom: false);
    }

    public const float STREET_CROWD_SCALE = 0.62f;

    /// <summary>The TV booster offer below the currency bar, sliding in from the right edge.</summary>
    private static void BuildBoosterButton(GameObject root)
    {
        // The script sits on this holder and not on the container, because the container is
        // switched off below and the script has to stay active to bring it back.
        GameObject holder = UIFactory.CreateStretched(root, "BoosterButton");
        BoosterButtonScript script = holder.AddComponent<BoosterButtonScript>();
        // Hangs from the top right corner. Its centre is 330 + 130 = 460 down, so with a height of
        // 210 its upper edge is 25 below the currency bar.
        GameObject container = UIFactory.Create(holder, "BoosterButtonContainer", new Vector2(1f, 1f), new Vector2(1f, 1f),
            new Vector2(-120f, -TOP_BAR_HEIGHT - 130f), new Vector2(190f, 210f), new Vector2(0.5f, 0.5f));
        GameObject picture = PopupLook.Place(container, "Picture", new Vector2(0f, 18f), new Vector2(170f, 170f));
        Image image = UIFactory.AddImage(picture, Color.white, 0f, ArtSprites.Of("tvBoosterButton"));
        image.preserveAspect = true;
        GameObject tag = PopupLook.Rounded(container, "Tag", new Vector2(0f, -78f), new Vector2(176f, 54f), PopupLook.OUTLINE, 27f);
        // The tag lets presses through, leaving the picture as the button's graphic and target.
        tag.GetComponent<Image>()!.raycastTarget = false;
        Text caption = PopupLook.Label(tag, "Caption", Vector2.Zero, new Vector2(164f, 46f), 30f, RecipeData.COLOR_BOOSTER);
        caption.wrap = false;
        caption.text = "+1 HOUR";
        Button button = container.AddComponent<Button>();
        button.targetGraphic = image;
        button.onClick.AddListener(script.OnTap);
        BannerFX banner = container.AddComponent<BannerFX>();
        banner.bShowOnAwake = false;
        banner.type = BannerFX.TYPE_FROM_RIGHT;
        banner.exitType = BannerFX.EXIT_TO_RIGHT;
        // The container's left edge is 120 + 95 = 215 from the screen's right edge, so a shift of
        // 320 takes it wholly out of view.
        banner.displaceAmount = 320;
        script.boosterButtonContainer = container;
        script.bannerFX = banner;
        // Hidden until the offer is made; bShowOnAwake is off as well, so waking the banner does
        // not slide it in.
        container.SetActive(false);
    }

    private static GoldenCookieScript BuildGoldenCookie(GameObject root)
    {
        GameObject cookie = UIFactory.CreateAt(root, "GoldenCookie", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 200f));
        UIFactory.AddImage(cookie, Color.white, 0f, ArtSprites.Of("goldenCookie"));
        cookie.AddComponent<CanvasGroup>();
        // The cookie is caught where the press lands: it glides, and a release a moment later may be off it. Its tap
        // area reaches a little past the picture all round, so a press on its rim is not a sale at the tower under it.
        GameObject area = UIFactory.CreateAt(cookie, "TapArea", new Vector2(0.5f, 0.5f), Vector2.Zero,
            new Vector2(200f + 2f * GoldenCookieScript.TAP_MARGIN));
        // Invisible but pressable, 200 + 2 x 40 = 280 on each side. As a child of the cookie it
        // moves along with it, while the press is handled by the script on the parent.
        UIFactory.AddImage(area, new Color(1f, 1f, 1f, 0f));
        // Added last, when the picture, canvas group and tap area are already in place.
        return cookie.AddComponent<GoldenCookieScript>();
    }

    private static void BuildTopBar(GameObject root, HomeScript home)
    {
        GameObject bar = UIFactory.Create(root, "TopBar", new Vector2(0f, 1f), new Vector2(1f, 1f), Vector2.Zero,
            new Vector2(0f, TOP_BAR_HEIGHT), new Vector2(0.5f, 1f));
        // Unlike the pills and icons, the bar's own image keeps its raycastTarget, so a press on
        // the bar does not fall through to the tap surface.
        UIFactory.AddImage(bar, Color.white);
        UIFactory.AddGradient(bar, UiPalette.NAVY, UiPalette.NAVY_DEEP);
        Edge(bar, new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 1f));

        // Centres of the two rows, measured from the bar's middle: 165 - 90 = 75 and 165 - 240 =
        // -75. The pills are up to 130 high, so the rows stay apart.
        float row1 = TOP_BAR_HEIGHT * 0.5f - 90f, row2 = TOP_BAR_HEIGHT * 0.5f - 240f;
        GameObject cash = Pill(bar, "CashBar", new Vector2(-265f, row1), new Vector2(510f, 124f));
        home.cashBar = cash;
        Icon(cash, 0, new Vector2(-200f, 8f), 84f);
        home.cashText = Amount(cash, "CashText", new Vector2(40f, 10f), new Vector2(370f, 80f), 60f, RecipeData.COLOR_CASH);
        home.cashFillBar = FillBar(cash, "CashFill", new Vector2(0f, -44f), new Vector2(460f, 18f), RecipeData.COLOR_CASH);

        GameObject gems = Pill(bar, "GemsBar", new Vector2(130f, row1), new Vector2(250f, 124f));
        Icon(gems, 2, new Vector2(-78f, 0f), 72f);
        home.gemsText = Amount(gems, "GemsText", new Vector2(30f, 0f), new Vector2(160f, 80f), 56f, RecipeData.COLOR_GEM);

        GameObject tickets = Pill(bar, "TicketsBar", new Vector2(400f, row1), new Vector2(260f, 124f));
        Icon(tickets, 1, new Vector2(-88f, 16f), 64f);
        // HomeScript's energy fields are shown as tickets: this amount, the countdown below it and
        // the thin bar all belong to the tickets pill.
        home.energyText = Amount(tickets, "EnergyText", new Vector2(28f, 20f), new Vector2(170f, 60f), 48f, UiPalette.TICKETS);
        home.nextEnergyCounterText = Amount(tickets, "NextEnergyText", new Vector2(0f, -22f), new Vector2(230f, 36f), 28f, Color.white);
        home.energyFillBar = FillBar(tickets, "EnergyFill", new Vector2(0f, -48f), new Vector2(220f, 14f), UiPalette.TICKETS);

        GameObject income = Pill(bar, "Income", new Vector2(-265f, row2), new Vector2(510f, 130f));
        Caption(income, "PER MINUTE", new Vector2(-125f, 36f));
        home.cashPerMinText = Amount(income, "CashPerMinText", new Vector2(-125f, -16f), new Vector2(230f, 64f), 48f, Color.white);
        Caption(income, "PER TAP", new Vector2(125f, 36f));
        home.cashPerTapText = Amount(income, "CashPerTapText", new Vector2(125f, -16f), new Vector2(230f, 64f), 48f, Color.white);
        // The two amounts are 230 wide and centred at -125 and 125, which leaves 20 free in the
        // middle for this line.
        GameObject divider = PopupLook.Rounded(income, "Divider", Vector2.Zero, new Vector2(4f, 96f), new Color(1f, 1f, 1f, 0.2f), 2f);
        divider.GetComponent<Image>()!.raycastTarget = false;

        GameObject booster = Pill(bar, "Booster", new Vector2(265f, row2), new Vector2(510f, 130f));
        Icon(booster, 3, new Vector2(-196f, 0f), 92f);
        home.boostedMultiplierText = Amount(booster, "MultiplierText", new Vector2(50f, 28f), new Vector2(370f, 56f), 42f, RecipeData.COLOR_BOOSTER);
        home.boostedTimeLeftBar = FillBar(booster, "BoosterFill", new Vector2(50f, -28f), new Vector2(370f, 44f), RecipeData.COLOR_BOOSTER);
        // Shares the bar's centre and is added after it, so the time is drawn over the fill.
        home.boostedTimeLeftText = Amount(booster, "BoosterTimeText", new Vector2(50f, -28f), new Vector2(350f, 40f), 32f, Color.white);
    }

    /// <summary>
    /// Buttons stand 176 apart, from -440 to 440. That equals one outline's width, 164 + 12, so
    /// they meet edge to edge; widening one means moving the others.
    /// </summary>
    private static void BuildBottomBar(GameObject root, HomeScript home)
    {
        GameObject bar = UIFactory.Create(root, "BottomBar", new Vector2(0f, 0f), new Vector2(1f, 0f), Vector2.Zero,
            new Vector2(0f, BOTTOM_BAR_HEIGHT), new Vector2(0.5f, 0f));
        UIFactory.AddImage(bar, Color.white);
        UIFactory.AddGradient(bar, UiPalette.NAVY, UiPalette.NAVY_DEEP);
        Edge(bar, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 0f));

        // The lambda reads home.recipePanel at the press, not now. The panels are built after this
        // bar, so passing the field's present value would hand over null.
        GameObject recipes = NavButton(bar, "RecipesButton", -440f, "RECIPES", ArtSprites.Of("recipe1"), "FF9A2E", () => home.ShowPanel(home.recipePanel));
        NavButton(bar, "StuffButton", -264f, "IMPROVE", ArtSprites.Of("stuff1"), "3A8CFF", () => home.ShowPanel(home.stuffPanel));
        NavButton(bar, "SkillsButton", -88f, "SKILLS", ArtSprites.Of("skill1"), "9B59F0", () => home.ShowPanel(home.skillPanel));
        home.storeButton = NavButton(bar, "StoreButton", 88f, "STORE", ArtSprites.Of("iconGems"), "E84AC8", home.GoToStore);
        GameObject travel = NavButton(bar, "TravelButton", 264f, "TRAVEL", ArtSprites.Of(PictureRegistry.InlineIconName(1)), "1FB5C9", home.GoToTravel);
        GameObject more = NavButton(bar, "MoreButton", 440f, "MORE", ArtSprites.Of(PictureRegistry.InlineIconName(4)), "8A8A94", home.GoToMore);

        // The travel and recipes buttons are kept in locals only to carry these badges, while the
        // store button itself goes to HomeScript.
        home.questNoticeBadge = NoticeBadge(travel, "QuestNoticeBadge");
        home.floorNoticeBadge = NoticeBadge(recipes, "FloorNoticeBadge");
        home.moreNoticeBadge = NoticeBadge(more, "MoreNoticeBadge");
    }

    // The "!" in the button's upper right corner: something there can be done now.
    private static GameObject NoticeBadge(GameObject button, string name)
    {
        // The outline's corner is at (88, 104) and the badge reaches (96, 112), so it sticks out 8
        // past the corner both ways.
        GameObject badge = PopupLook.Place(button, name, new Vector2(64f, 80f), new Vector2(64f, 64f));
        UIFactory.AddImage(badge, Color.white, 0f, ArtSprites.Of("badge")).raycastTarget = false;
        // Starts hidden; the caller stores it in HomeScript, through which it can be switched on.
        badge.SetActive(false);
        return badge;
    }

    /// <summary>
    /// Three layers: the outline carries the Button and catches the press, the face shows the
    /// colour, and the icon and caption lie on the face. The inner images give up raycastTarget so
    /// they do not take the press from the outline.
    /// </summary>
    private static GameObject NavButton(GameObject bar, string name, float x, string label, Sprite icon, string hex, Action onClick)
    {
        var size = new Vector2(164f, 196f);
        GameObject outline = PopupLook.Rounded(bar, name, new Vector2(x, 0f), size + new Vector2(12f), PopupLook.OUTLINE, 30f);
        GameObject face = PopupLook.Rounded(outline, "Face", Vector2.Zero, size, Color.white, 24f);
        Image faceImage = face.GetComponent<Image>()!;
        faceImage.raycastTarget = false;
        Color fill = MathLibrary.HexToColor(hex);
        // Only one hex colour is needed per button, since the gradient's other end is derived from
        // it.
        UIFactory.AddGradient(face, Lighten(fill), fill);
        GameObject picture = PopupLook.Place(face, "Icon", new Vector2(0f, 26f), new Vector2(112f, 112f));
        Image art = UIFactory.AddImage(picture, Color.white, 0f, icon);
        art.preserveAspect = true;
        art.raycastTarget = false;
        Text caption = PopupLook.Label(face, "Caption", new Vector2(0f, -66f), new Vector2(152f, 44f), 32f, Color.white);
        caption.wrap = false;
        caption.text = label;
        Button button = outline.AddComponent<Button>();
        button.targetGraphic = faceImage;
        button.onClick.AddListener(onClick);
        // The key is looked up by the button's object name, so renaming a button also changes
        // which shortcut it shows. The cap goes at (-56, 72), the upper left corner, clear of the
        // badge at the upper right.
        PopupLook.KeyCap(face, ShortcutKeys.ScreenKeyOf(name), new Vector2(-size.X * 0.5f + 26f, size.Y * 0.5f - 26f));
        return outline;
    }

    /// <summary>
    /// Moves each channel 35 percent of the way to white and keeps alpha: 0.2 becomes 0.2 + 0.8 x
    /// 0.35 = 0.48, and 1 stays 1, so no channel can pass 1.
    /// </summary>
    private static Color Lighten(Color c) => new(c.r + (1f - c.r) * 0.35f, c.g + (1f - c.g) * 0.35f, c.b + (1f - c.b) * 0.35f, c.a);

    private static void Edge(GameObject bar, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot)
    {
        GameObject edge = UIFactory.Create(bar, "Edge", anchorMin, anchorMax, Vector2.Zero, new Vector2(0f, 6f), pivot);
        UIFactory.AddImage(edge, PopupLook.OUTLINE).raycastTarget = false;
    }

    private static GameObject Pill(GameObject parent, string name, Vector2 center, Vector2 size)
    {
        GameObject pill = PopupLook.Rounded(parent, name, center, size, PILL, 32f);
        pill.GetComponent<Image>()!.raycastTarget = false;
        return pill;
    }

    /// <summary>
    /// The numbers match the inline sprites in popup texts, where 1 marks tickets, 2 gemstones and
    /// 3 the booster, so both places show the same kinds.
    /// </summary>
    private static void Icon(GameObject parent, int inlineIcon, Vector2 center, float size)
    {
        GameObject icon = PopupLook.Place(parent, "Icon", center, new Vector2(size, size));
        Image image = UIFactory.AddImage(icon, Color.white, 0f, ArtSprites.Of(PictureRegistry.InlineIconName(inlineIcon)));
        image.preserveAspect = true;
        image.raycastTarget = false;
    }

    private static Text Amount(GameObject parent, string name, Vector2 center, Vector2 size, float fontSize, Color color)
    {
        Text text = PopupLook.Label(parent, name, center, size, fontSize, color);
        // Keeps a growing number on one line instead of breaking it inside the pill.
        text.wrap = false;
        return text;
    }

    private static void Caption(GameObject parent, string caption, Vector2 center) =>
        Amount(parent, "Caption", center, new Vector2(230f, 36f), 28f, CAPTION).text = caption;

    /// <summary>
    /// Returns the inner fill, not the backing plate, because the caller needs the image whose
    /// fillAmount moves.
    /// </summary>
    private static Image FillBar(GameObject parent, string name, Vector2 center, Vector2 size, Color color)
    {
        GameObject back = PopupLook.Rounded(parent, name, center, size, BAR_BACK, size.Y * 0.5f);
        back.GetComponent<Image>()!.raycastTarget = false;
        // Leaves a rim of 3 on each side: a bar of 460 by 18 gets a fill of 454 by 12. The corner
        // radius below is half that height, 6, so the ends stay round.
        GameObject fill = PopupLook.Place(back, "Fill", Vector2.Zero, size - new Vector2(6f, 6f));
        Image image = UIFactory.AddImage(fill, color, (size.Y - 6f) * 0.5f);
        image.type = ImageType.Filled;
        image.fillMethod = FillMethod.Horizontal;
        // Empty until the owner sets a share between 0 and 1.
        image.fillAmount = 0f;
        image.raycastTarget = false;
        return image;
    }
}

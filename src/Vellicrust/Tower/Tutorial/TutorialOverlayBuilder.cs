using System.Numerics;
using Vellicrust.Art;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.Screens.Popups;
using Vellicrust.UI.Visual;
using Vellicrust.Upgrades.Menus;
using Vellicrust.Vacations.Travel;

namespace Vellicrust.Tower.Tutorial;

/// <summary>
/// The tutorial overlay of the home scene: the large narrator that welcomes a new baker, the small one that
/// gives the later steps, and six pointing hands kept on the tower, the recipe button, the first recipe's
/// details button, the level-up button and the travel button. The overlay lets every tap through to the
/// screen under it, and starts hidden: the home screen shows it only in tutorial mode.
/// </summary>
public static class TutorialOverlayBuilder
{
    public const string OVERLAY_NAME = "TutorialOverlay";
    public const float POINTER_SIZE = 170f;
    // The hand picture points up; these turn it to point down, or left from the right-hand side.
    public const float POINT_UP = 0f;
    public const float POINT_DOWN = 180f;
    public const float POINT_LEFT = 90f;
    public const float POINT_RIGHT = -90f;
    public static readonly Vector2 ABOVE = new(0f, 1f), BELOW = new(0f, -1f), RIGHT = new(1f, 0f), LEFT = new(-1f, 0f);
    /// <summary>The hand on the details popup's level-up button, smaller, to fit the margin between the button and the screen's edge.</summary>
    public const float LEVEL_UP_POINTER_SIZE = 124f;

    /// <summary>Where the hands point that are made by other parts of the screen, found once they exist.</summary>
    public sealed class Targets
    {
        public GameObject? recipePanel, recipeDetailsPopup, skillButtonRow;
        public ScrollRect? recipesScrollRect;
        /// <summary>The details popup, which makes room for the small narrator above it.</summary>
        public RecipeDetailsPopup? recipeDetails;
        public Func<RectTransform?>? recipeUpgradeButton, recipeUpgradeLabel, levelUpButton, levelUpLabel, detailsCloseButton;
    }

    /// <summary>The recipe panel, its first recipe's details button and the details popup's level-up button.</summary>
    public static Targets TargetsIn(UpgradeScreens upgrades)
    {
        RecipePanel? panel = upgrades.recipePanel;
        RecipeDetailsPopup? details = upgrades.recipeDetailsPopup;
        return new Targets
        {
            recipePanel = panel?.gameObject,
            recipeDetailsPopup = details?.gameObject,
            recipesScrollRect = panel?.scrollRect,
            recipeDetails = details,
            skillButtonRow = upgrades.skillButtonRow,
            recipeUpgradeButton = () => panel is { recipes.Count: > 0 } ? ButtonOf(panel.recipes[0].upgradeButton) : null,
            recipeUpgradeLabel = () => panel is { recipes.Count: > 0 } ? Named(ButtonOf(panel.recipes[0].upgradeButton)?.gameObject.parent, "UpgradeLabel") : null,
            levelUpButton = () => ButtonOf(details?.upgradeButton1),
            levelUpLabel = () => Named(ButtonOf(details?.upgradeButton1)?.gameObject, "BuyOneLabel"),
            detailsCloseButton = () => Named(details?.container, "CloseButton"),
        };
    }

    // A buy button's face sits inside its outline, which is the button proper.
    private static RectTransform? ButtonOf(Image? face) => face?.gameObject.parent?.rectTransform;

    private static RectTransform? Named(GameObject? within, string name) => within?.FindDeep(name)?.rectTransform;

    public static TutorialScript Build(GameObject root, HomeScript home, Targets targets)
    {
        GameObject overlay = UIFactory.CreateStretched(root, OVERLAY_NAME);
        // Nothing on the overlay takes a tap: the player taps the tower and presses the buttons under it.
        overlay.AddComponent<CanvasGroup>().blocksRaycasts = false;
        TutorialScript tutorial = overlay.AddComponent<TutorialScript>();

        GameObject bottomBar = root.FindDeep("BottomBar")!;
        tutorial.botBar = bottomBar;
        tutorial.travelButton = bottomBar.FindDeep("TravelButton");
        tutorial.stuffsButton = bottomBar.FindDeep("StuffButton");
        tutorial.allSkillsButton = targets.skillButtonRow;
        tutorial.skillsButton = bottomBar.FindDeep("SkillsButton");
        tutorial.moreButton = bottomBar.FindDeep("MoreButton");
        tutorial.recipePanel = targets.recipePanel;
        tutorial.recipeDetailsPopup = targets.recipeDetailsPopup;
        tutorial.recipeDetails = targets.recipeDetails;
        tutorial.recipesScrollRect = targets.recipesScrollRect;

        float top = -HomeSceneBuilder.TOP_BAR_HEIGHT - 24f;
        (tutorial.narratorTalkBannerFX, tutorial.narratorTalkText) = Narrator(overlay, "Narrator", top, new Vector2(1040f, 520f), 320f, 50f);
        // The first step talks about the whole building, so its narrator stands over the street below the shop,
        // where the bottom bar comes later, and leaves the floor with its name board in sight.
        RectTransform large = tutorial.narratorTalkBannerFX.rectTransform;
        large.anchorMin = large.anchorMax = large.pivot = new Vector2(0.5f, 0f);
        large.anchoredPosition = new Vector2(0f, 24f);
        // The small narrator talks while the recipe panel is open: it steps down under the panel's rows then, and
        // goes up to the top of the screen while the details are open, which move down to make room for it.
        GameObject dock = UIFactory.CreateStretched(overlay, "MiniNarratorDock");
        var miniSize = new Vector2(1040f, 280f);
        (tutorial.miniNarratorTalkBannerFX, tutorial.miniNarratorTalkText) = Narrator(dock, "MiniNarrator", top, miniSize, 200f, 40f);
        NarratorDock docking = dock.AddComponent<NarratorDock>();
        docking.topInset = -top;
        docking.narratorHeight = miniSize.Y;
        docking.shade = RaisedShade(tutorial.miniNarratorTalkBannerFX.gameObject, miniSize);
        docking.bottomInset = HomeSceneBuilder.BOTTOM_BAR_HEIGHT + 24f;
        tutorial.miniNarratorDock = docking;

        TowerScript? tower = home.tower;
        tutorial.tutorialPointer1 = Pointer(overlay, "TutorialPointer1", POINT_UP, Vector2.Zero, new Vector2(140f, -160f),
            () => tower is not null && tower.floors.Count > 0 ? tower.floors[0].rectTransform : null);
        GameObject recipes = bottomBar.FindDeep("RecipesButton")!;
        tutorial.tutorialPointer2 = OnButton(Pointer(overlay, "TutorialPointer2", POINT_DOWN, ABOVE, Vector2.Zero, () => recipes.rectTransform));
        // The buy buttons wear their captions above them, so these hands come up from below.
        tutorial.tutorialPointer3 = OnButton(Pointer(overlay, "TutorialPointer3", POINT_UP, BELOW, Vector2.Zero, targets.recipeUpgradeButton, targets.recipeUpgradeLabel));
        // Under the level-up button lies the refine row's caption, and over it its own; so this hand comes in from
        // the popup's left margin.
        tutorial.tutorialPointer4 = OnButton(Pointer(overlay, "TutorialPointer4", POINT_RIGHT, LEFT, Vector2.Zero, targets.levelUpButton, targets.levelUpLabel,
            LEVEL_UP_POINTER_SIZE));
        GameObject travel = tutorial.travelButton!;
        // One hand at a time on the way to the vacation: on the travel button, coming in from the empty side on the
        // right so it cannot be read as pointing at the store, or, while the recipe details lie over it, on the
        // details' CLOSE button that clears the way.
        tutorial.tutorialPointer5 = OnButton(Pointer(overlay, "TutorialPointer5", POINT_LEFT, RIGHT, Vector2.Zero, () => travel.rectTransform));
        tutorial.tutorialPointer6 = OnButton(Pointer(overlay, "TutorialPointer6", POINT_LEFT, RIGHT, Vector2.Zero, targets.detailsCloseButton));

        overlay.SetActive(false);
        return tutorial;
    }

    /// <summary>A narrator with a speech bubble under the top bar, fading in.</summary>
    private static (BannerFX, Text) Narrator(GameObject parent, string name, float top, Vector2 size, float faceSize, float fontSize)
    {
        GameObject narrator = UIFactory.Create(parent, name, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, top),
            size, new Vector2(0.5f, 1f));
        BannerFX banner = narrator.AddComponent<BannerFX>();
        banner.bShowOnAwake = false;
        // The narrators fade in and out where they stand: sliding from above they would pass over the top bar's
        // readouts, their words over the cash.
        banner.type = BannerFX.TYPE_FROM_FADE_IN;
        banner.exitType = BannerFX.EXIT_TO_FADE_OUT;

        float bubbleWidth = size.X - faceSize + 40f;
        float bubbleX = (size.X - bubbleWidth) * 0.5f;
        GameObject outline = PopupLook.Rounded(narrator, "Bubble", new Vector2(bubbleX, 0f), new Vector2(bubbleWidth, size.Y),
            PopupLook.OUTLINE, PopupLook.BOX_CORNER);
        GameObject inside = PopupLook.Rounded(outline, "Inside", Vector2.Zero, new Vector2(bubbleWidth, size.Y) - new Vector2(2f * PopupLook.OUTLINE_WIDTH),
            PopupLook.BOX, PopupLook.BOX_CORNER - PopupLook.OUTLINE_WIDTH);
        Text talk = PopupLook.Label(inside, "Text", Vector2.Zero, new Vector2(bubbleWidth - 72f, size.Y - 56f), fontSize, Color.white);
        talk.wrap = true;

        GameObject face = PopupLook.Place(narrator, "Face", new Vector2(-size.X * 0.5f + faceSize * 0.5f, -size.Y * 0.5f + faceSize * 0.55f),
            new Vector2(faceSize, faceSize * 1.07f));
        Image picture = UIFactory.AddImage(face, Color.white, 0f, ArtSprites.Of("narrator"));
        picture.preserveAspect = true;
        narrator.SetActive(false);
        return (banner, talk);
    }

    /// <summary>
    /// A dark band across the screen behind the raised narrator, from the screen's top edge to the room it keeps
    /// clear, so the dimmed top bar's readouts do not show round the narrator's picture. Hidden until raised.
    /// </summary>
    private static Image RaisedShade(GameObject narrator, Vector2 size)
    {
        float height = NarratorDock.TOP_GAP + size.Y + NarratorDock.CLEARANCE;
        GameObject band = PopupLook.Place(narrator, "RaisedShade", new Vector2(0f, (NarratorDock.TOP_GAP - NarratorDock.CLEARANCE) * 0.5f),
            new Vector2(SHADE_WIDTH, height));
        band.SetSiblingIndex(0);
        Image shade = UIFactory.AddImage(band, UiPalette.NAVY_DEEP);
        shade.raycastTarget = false;
        band.SetActive(false);
        return shade;
    }

    // Wider than any window the canvas is stretched to.
    private const float SHADE_WIDTH = 4000f;

    // A hand on a button gives way to whatever popup lies over that button.
    private static GameObject OnButton(GameObject pointer)
    {
        pointer.GetComponent<TutorialPointer>()!.hideWhenCovered = true;
        return pointer;
    }

    /// <summary>A hidden hand, turned by the rotation, that stands on the given side of its target, clear of its edge.</summary>
    public static GameObject Pointer(GameObject overlay, string name, float rotation, Vector2 side, Vector2 offset, Func<RectTransform?>? findTarget,
        Func<RectTransform?>? findLabel = null, float size = POINTER_SIZE)
    {
        GameObject pointer = UIFactory.CreateAt(overlay, name, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size));
        pointer.rectTransform.localRotationZ = rotation;
        Image hand = UIFactory.AddImage(pointer, Color.white, 0f, ArtSprites.Of("pointingHand"));
        hand.preserveAspect = true;
        hand.raycastTarget = false;
        TutorialPointer follow = pointer.AddComponent<TutorialPointer>();
        follow.hand = hand;
        follow.side = side;
        follow.offset = offset;
        follow.findTarget = findTarget;
        follow.findLabel = findLabel;
        pointer.AddComponent<PointerBob>();
        pointer.SetActive(false);
        return pointer;
    }
}

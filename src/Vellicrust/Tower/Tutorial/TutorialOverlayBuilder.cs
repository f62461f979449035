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
    // The hand's fingertip sits this far from the centre of its picture.
    private const float FINGER_REACH = 60f;
    private const float POINT_DOWN = 180f;

    /// <summary>Where the hands point that are made by other parts of the screen, found once they exist.</summary>
    public sealed class Targets
    {
        public GameObject? recipePanel, recipeDetailsPopup, skillButtonRow;
        public ScrollRect? recipesScrollRect;
        /// <summary>The details popup's row of cash and tokens, which the small narrator leaves in sight.</summary>
        public RectTransform? recipeDetailsCashRow;
        public Func<RectTransform?>? recipeUpgradeButton, levelUpButton;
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
            recipeDetailsCashRow = details?.cashText?.gameObject.parent?.rectTransform,
            skillButtonRow = upgrades.skillButtonRow,
            recipeUpgradeButton = () => panel is { recipes.Count: > 0 } ? ButtonOf(panel.recipes[0].upgradeButton) : null,
            levelUpButton = () => ButtonOf(details?.upgradeButton1),
        };
    }

    // A buy button's face sits inside its outline, which is the button proper.
    private static RectTransform? ButtonOf(Image? face) => face?.gameObject.parent?.rectTransform;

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
        tutorial.recipeDetailsCashRow = targets.recipeDetailsCashRow;
        tutorial.recipesScrollRect = targets.recipesScrollRect;

        float top = -HomeSceneBuilder.TOP_BAR_HEIGHT - 24f;
        (tutorial.narratorTalkBannerFX, tutorial.narratorTalkText) = Narrator(overlay, "Narrator", top, new Vector2(1040f, 520f), 320f, 50f);
        // The small narrator talks while the recipe panel is open: it steps down under the panel's rows then, and up
        // over the details popup's title while the details are open.
        GameObject dock = UIFactory.CreateStretched(overlay, "MiniNarratorDock");
        var miniSize = new Vector2(1040f, 280f);
        (tutorial.miniNarratorTalkBannerFX, tutorial.miniNarratorTalkText) = Narrator(dock, "MiniNarrator", top, miniSize, 200f, 40f);
        NarratorDock docking = dock.AddComponent<NarratorDock>();
        docking.topInset = -top;
        docking.narratorHeight = miniSize.Y;
        docking.bottomInset = HomeSceneBuilder.BOTTOM_BAR_HEIGHT + 24f;
        tutorial.miniNarratorDock = docking;

        TowerScript? tower = home.tower;
        tutorial.tutorialPointer1 = Pointer(overlay, "TutorialPointer1", 0f, new Vector2(140f, -160f),
            () => tower is not null && tower.floors.Count > 0 ? tower.floors[0].rectTransform : null);
        tutorial.tutorialPointer2 = PointerDownOnto(overlay, "TutorialPointer2", bottomBar.FindDeep("RecipesButton")!);
        tutorial.tutorialPointer3 = OnButton(Pointer(overlay, "TutorialPointer3", POINT_DOWN, new Vector2(0f, 70f + FINGER_REACH), targets.recipeUpgradeButton));
        tutorial.tutorialPointer4 = OnButton(Pointer(overlay, "TutorialPointer4", POINT_DOWN, new Vector2(0f, 70f + FINGER_REACH), targets.levelUpButton));
        GameObject travel = tutorial.travelButton!;
        tutorial.tutorialPointer5 = PointerDownOnto(overlay, "TutorialPointer5", travel);
        // The second hand comes in from the open side on the right, so it cannot be read as pointing at the store.
        tutorial.tutorialPointer6 = OnButton(Pointer(overlay, "TutorialPointer6", 135f, new Vector2(130f, 130f), () => travel.rectTransform));

        overlay.SetActive(false);
        return tutorial;
    }

    /// <summary>A narrator with a speech bubble under the top bar, sliding in from above.</summary>
    private static (BannerFX, Text) Narrator(GameObject parent, string name, float top, Vector2 size, float faceSize, float fontSize)
    {
        GameObject narrator = UIFactory.Create(parent, name, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, top),
            size, new Vector2(0.5f, 1f));
        BannerFX banner = narrator.AddComponent<BannerFX>();
        banner.bShowOnAwake = false;
        banner.type = BannerFX.TYPE_FROM_TOP;
        banner.exitType = BannerFX.EXIT_TO_TOP;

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

    /// <summary>A hand above a button of the bottom bar, pointing down at its top edge.</summary>
    private static GameObject PointerDownOnto(GameObject overlay, string name, GameObject button)
    {
        float halfHeight = button.rectTransform.rect.height * 0.5f;
        return OnButton(Pointer(overlay, name, POINT_DOWN, new Vector2(0f, halfHeight + FINGER_REACH), () => button.rectTransform));
    }

    // A hand on a button gives way to whatever popup lies over that button.
    private static GameObject OnButton(GameObject pointer)
    {
        pointer.GetComponent<TutorialPointer>()!.hideWhenCovered = true;
        return pointer;
    }

    private static GameObject Pointer(GameObject overlay, string name, float rotation, Vector2 offset, Func<RectTransform?>? findTarget)
    {
        GameObject pointer = UIFactory.CreateAt(overlay, name, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(POINTER_SIZE, POINTER_SIZE));
        pointer.rectTransform.localRotationZ = rotation;
        Image hand = UIFactory.AddImage(pointer, Color.white, 0f, ArtSprites.Of("pointingHand"));
        hand.preserveAspect = true;
        TutorialPointer follow = pointer.AddComponent<TutorialPointer>();
        follow.hand = hand;
        follow.offset = offset;
        follow.findTarget = findTarget;
        pointer.AddComponent<PointerBob>();
        pointer.SetActive(false);
        return pointer;
    }
}

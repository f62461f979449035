using Vellicrust.Economy.Media;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.UI.Visual;
using Vellicrust.Upgrades.Menus;

namespace Vellicrust.Tower.Tutorial;

/// <summary>
/// The first-run walk through the home screen: tap the tower to 70 cash, raise the first recipe to level 2,
/// then book a vacation. A narrator talks in sliding banners and pointing hands show where to press; most of
/// the screen's buttons stay hidden until the walk ends. The step is not saved: every start of the home screen
/// during the tutorial begins again, and the steps already met pass again at once (the first recipe at level 2
/// counts for the cash as well, which the level-up spent).
/// </summary>
public sealed class TutorialScript : Behaviour
{
    public const int STATE_INIT = 0;
    public const int STATE_TAP = 1;
    public const int STATE_UPGRADE_RECIPE_TO_LEVEL_2 = 2;
    public const int STATE_GO_ON_QUEST = 3;
    public const int STATE_DONE = 4;

    public const double CASH_GOAL = 70;
    public const int TUTORIAL_RECIPE_ID = 1;
    public const int TUTORIAL_RECIPE_LEVEL = 2;
    public const float HIDE_DELAY = 10f;

    public const string WELCOME_TEXT =
        "<line-height=80%>Hi there, aspiring <color=#FFA704>baker-entrepreneur!</color> Your job is to sell pastries...\n<color=#00FF00>Tap</color> on the building to earn at least " + AssetManager.FONT_CASH + "<color=#A1FF55>$70!</color></line-height>";
    public const string UPGRADE_TEXT =
        "<line-height=80%>Good job! Now that we have some " + AssetManager.FONT_CASH + "<color=#A1FF55>CASH,</color> we can upgrade our recipes. <color=#FFFF00>Level up your recipes</color> to sell them for a better price!</line-height>";
    public const string VACATION_TEXT =
        "<line-height=80%>Sweet! But all work and no fun isn't a good thing! So let's go on a vacation! Go spend your <sprite=1><color=#00FFFF>airline tickets</color> on a vacation trip!</line-height>";
    public const string FAREWELL_TEXT =
        "<line-height=80%>Terrific! There are other ways to make more " + AssetManager.FONT_CASH + "<color=#A1FF55>CASH,</color> but I've got to go now... I'm sure you can figure it out on your own. Good luck!</line-height>";

    public GameObject? tutorialPointer1, tutorialPointer2, tutorialPointer3, tutorialPointer4, tutorialPointer5, tutorialPointer6;
    public Text? narratorTalkText, miniNarratorTalkText;
    /// <summary>The bar, its travel and improvement buttons, the row of skill buttons and the More button.</summary>
    public GameObject? botBar, travelButton, stuffsButton, allSkillsButton, moreButton;
    /// <summary>The bar's button that opens the skill panel, hidden along with the skill buttons themselves.</summary>
    public GameObject? skillsButton;
    public ScrollRect? recipesScrollRect;
    public GameObject? recipePanel, recipeDetailsPopup;
    /// <summary>The details popup, which makes room at the top of the screen for the small narrator while it is open.</summary>
    public RecipeDetailsPopup? recipeDetails;
    public BannerFX? narratorTalkBannerFX, miniNarratorTalkBannerFX;
    /// <summary>Lowers the small narrator below the recipe panel's rows, and raises it over the details popup.</summary>
    public NarratorDock? miniNarratorDock;
    public MainThread? mainThread;
    public int state;

    public override void Start()
    {
        mainThread = MainThread.Of(world);
        tutorialPointer1?.SetActive(true);
        SetActive(false, tutorialPointer2, tutorialPointer3, tutorialPointer4, tutorialPointer5, tutorialPointer6);
        SetActive(false, botBar, travelButton, stuffsButton, allSkillsButton, skillsButton, moreButton);
        if (recipesScrollRect is not null) recipesScrollRect.enabled = false;

        // A vacation already booked or taken means the walk is over; it ends on this very start.
        if (mainThread is not null && (mainThread.questsCompleted > 0 || mainThread.HasActiveQuest()))
        {
            state = STATE_DONE;
            Check();
            return;
        }
        // A step once met stays met: the first recipe at level 2 means the cash was earned and spent on it, so a
        // player back from the travel screen without a trip picks the walk up at the travel step.
        if (mainThread is not null && mainThread.GetRecipeLevel(TUTORIAL_RECIPE_ID) >= TUTORIAL_RECIPE_LEVEL)
        {
            state = STATE_GO_ON_QUEST;
            botBar?.SetActive(true);
            tutorialPointer1?.SetActive(false);
            Say(miniNarratorTalkText, miniNarratorTalkBannerFX, VACATION_TEXT);
            Check();
            return;
        }
        Say(narratorTalkText, narratorTalkBannerFX, WELCOME_TEXT);
    }

    // How long the farewell has been up, or below zero before it; and the pointer's presses seen so far.
    private float farewellShown = -1f;
    private int pressesSeen;

    /// <summary>After this long the farewell leaves with the player's next tap, wherever it lands.</summary>
    public const float FAREWELL_READ_TIME = 1f;

    public override void Update(float deltaTime)
    {
        Check();
        int presses = world.pointer.pressCount;
        if (farewellShown >= 0f)
        {
            farewellShown += deltaTime;
            if (presses != pressesSeen && farewellShown >= FAREWELL_READ_TIME)
            {
                farewellShown = -1f;
                Hide();
            }
        }
        pressesSeen = presses;
        if (miniNarratorDock is null) return;
        bool detailsOpen = IsOpen(recipeDetailsPopup);
        bool walking = state is STATE_UPGRADE_RECIPE_TO_LEVEL_2 or STATE_GO_ON_QUEST;
        miniNarratorDock.lowered = walking && IsOpen(recipePanel) && !detailsOpen;
        // Over the details the narrator goes to the very top and the popup moves down under it, so neither the
        // popup's picture, level and labels nor the button it talks about lie under the narrator.
        miniNarratorDock.raised = walking && detailsOpen;
        if (recipeDetails is not null) recipeDetails.roomAbove = walking && detailsOpen ? miniNarratorDock.RoomTaken : 0f;
    }

    /// <summary>Moves the walk on when the player has done what the current step asks.</summary>
    public void Check()
    {
        if (mainThread is null) return;
        switch (state)
        {
            case STATE_INIT:
                state = STATE_TAP;
                break;
            case STATE_TAP:
                if (mainThread.cash < CASH_GOAL) break;
                state = STATE_UPGRADE_RECIPE_TO_LEVEL_2;
                Say(miniNarratorTalkText, miniNarratorTalkBannerFX, UPGRADE_TEXT);
                AssetManager.PlayBuySFX(world);
                botBar?.SetActive(true);
                tutorialPointer1?.SetActive(false);
                tutorialPointer2?.SetActive(true);
                narratorTalkBannerFX?.Hide();
                break;
            case STATE_UPGRADE_RECIPE_TO_LEVEL_2:
                tutorialPointer2?.SetActive(!IsOpen(recipePanel));
                tutorialPointer3?.SetActive(!IsOpen(recipeDetailsPopup));
                tutorialPointer4?.SetActive(true);
                if (mainThread.GetRecipeLevel(TUTORIAL_RECIPE_ID) < TUTORIAL_RECIPE_LEVEL) break;
                state = STATE_GO_ON_QUEST;
                Say(miniNarratorTalkText, miniNarratorTalkBannerFX, VACATION_TEXT);
                break;
            case STATE_GO_ON_QUEST:
                if (travelButton is not { activeSelf: false }) break;
                travelButton.SetActive(true);
                SetActive(false, tutorialPointer2, tutorialPointer3, tutorialPointer4);
                tutorialPointer5?.SetActive(true);
                tutorialPointer6?.SetActive(true);
                break;
            case STATE_DONE:
                if (mainThread.bTutorialMode) Complete();
                break;
        }
    }

    /// <summary>Slides the small narrator away, then takes the overlay off the screen.</summary>
    public void Hide()
    {
        if (miniNarratorTalkBannerFX is { } banner && banner.gameObject.activeInHierarchy)
        {
            banner.onCloseCallback = () => gameObject.SetActive(false);
            banner.Hide();
            return;
        }
        gameObject.SetActive(false);
    }

    private void Complete()
    {
        tutorialPointer1?.SetActive(false);
        SetActive(true, botBar, travelButton, stuffsButton, allSkillsButton, skillsButton, moreButton);
        if (recipesScrollRect is not null) recipesScrollRect.enabled = true;
        Say(miniNarratorTalkText, miniNarratorTalkBannerFX, FAREWELL_TEXT);
        mainThread!.MarkTutorialComplete();
        farewellShown = 0f;
        Invoke(Hide, HIDE_DELAY);
    }

    private static bool IsOpen(GameObject? panel) => panel is not null && panel.exists && panel.activeInHierarchy;

    // A narrator already up says the next line in the same bubble; fading it out and in again would show what lies
    // under it for a moment.
    private static void Say(Text? text, BannerFX? banner, string words)
    {
        if (text is not null) text.text = words;
        if (banner is { gameObject.activeSelf: true, tweenHandler: { } tween } && tween.GetTargetAlpha() >= 1f) return;
        banner?.Show();
    }

    private static void SetActive(bool active, params GameObject?[] objects)
    {
        foreach (GameObject? target in objects) target?.SetActive(active);
    }
}

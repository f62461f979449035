/*
 * Carries out a skill by its id: Perform picks one method per skill, which has MainThread change
 * the game state and report the gain, then plays the matching SkillEffect, sounds a cue and, where
 * there is a gain, shows it as rising text. Build has to create the effects and register their
 * states first, because SkillEffect.Play ignores a state name it does not know. Free samples pick
 * their icon, colour and text ending by the class id the game state returns. Neither level nor
 * cooldown is checked here; SkillButton.OnTap tests both before it asks the home screen to perform
 * a skill.
 */
using Vellicrust.Economy.Format;
using Vellicrust.Economy.Recipes;
using Vellicrust.Economy.Media;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.Upgrades.Menus;

namespace Vellicrust.Upgrades.Skills;

/// <summary>
/// Carries out the six skills on the game state, each with its celebration, its sound and, for what it gains,
/// a large rising text. The cooldown is the button's business, not the effect's.
/// </summary>
public sealed class SkillContainer : Behaviour
{
    public const float TEXT_DROP_RISE = 500f;
    /// <summary>
    /// Indexed by class id in the order red, blue, green, pink. TOKEN_COLORS and TOKEN_ENDS keep
    /// the same order, so an entry moved in one must move in all three.
    /// </summary>
    private static readonly string[] TOKEN_STATES = ["RedTokensFX", "BlueTokensFX", "GreenTokensFX", "PinkTokensFX"];
    private static readonly string[] TOKEN_COLORS =
        [RecipeData.HEX_COLOR_RED_RECIPE, RecipeData.HEX_COLOR_BLUE_RECIPE, RecipeData.HEX_COLOR_GREEN_RECIPE, RecipeData.HEX_COLOR_PINK_RECIPE];
    /// <summary>
    /// Closes the colour and size tags that PerformFreeSamples opens. Blue uses sprite 11 and green
    /// sprite 10, so the number cannot be computed as 9 plus the class id.
    /// </summary>
    private static readonly string[] TOKEN_ENDS =
        ["</color><sprite=9></size>", "</color><sprite=11></size>", "</color><sprite=10></size>", "</color><sprite=12></size>"];

    /// <summary>The tower's way of sending heart bubbles to every customer, wired with the scene.</summary>
    public Action? makeCustomersHappy;

    /// <summary>
    /// Filled by Build. The Perform methods tolerate null here, so without an effect a skill still
    /// changes the game state and only its animation is missing.
    /// </summary>
    public SkillEffect? quickSellFX, freeSamplesFX, discountTicketsFX, tvPromoFX, makeItRainFX, frequentFlyerFX;
    public IHomeScreen? homeScript;
    public MainThread? mainThread;

    /// <summary>The text of the last text drop, for whoever wants to know what a skill showed.</summary>
    public string? lastTextDrop { get; private set; }

    /// <summary>A container over the whole parent with the six effects, idle until a skill fires.</summary>
    public static SkillContainer Build(GameObject parent, IHomeScreen? homeScript = null)
    {
        GameObject layer = UIFactory.CreateStretched(parent, "SkillContainer");
        SkillContainer container = layer.AddComponent<SkillContainer>();
        container.homeScript = homeScript;
        Sprite cash = UpgradePictures.GetInlineIcon(0), tickets = UpgradePictures.GetInlineIcon(1), tv = UpgradePictures.GetInlineIcon(3);
        container.quickSellFX = Effect(layer, "QuickSellFX", "QuickSellFX", cash);
        container.freeSamplesFX = SkillEffect.Build(layer, "FreeSamplesFX");
        // One effect holds four states, one per class, so playing TOKEN_STATES[classID] later is
        // enough to choose the icon.
        for (int k = 0; k < TOKEN_STATES.Length; k++) container.freeSamplesFX.AddState(TOKEN_STATES[k], CataloguePictures.ClassIcon(k));
        container.discountTicketsFX = Effect(layer, "DiscountTicketsFX", "DiscountTicketsFX", tickets);
        container.tvPromoFX = Effect(layer, "TVPromoFX", "TVPromoFX", tv);
        container.makeItRainFX = Effect(layer, "MakeItRainFX", "MakeItRainFX", cash, bRain: true);
        container.frequentFlyerFX = Effect(layer, "FrequentFlyerFX", "FrequentFlyerFX", tickets);
        return container;
    }

    /// <summary>
    /// The state name must match the string the skill's Perform method hands to Play; a mismatch
    /// shows no animation and raises no error.
    /// </summary>
    private static SkillEffect Effect(GameObject layer, string name, string state, Sprite icon, bool bRain = false)
    {
        SkillEffect effect = SkillEffect.Build(layer, name, bRain);
        effect.AddState(state, icon);
        return effect;
    }

    public override void Start() => mainThread ??= MainThread.Of(world);

    /// <summary>
    /// Looks the main thread up again on each use while the field is still null, so a skill
    /// performed before Start can find it. A value assigned from outside is kept.
    /// </summary>
    private MainThread? State => mainThread ??= MainThread.Of(world);

    public void Perform(int skillID)
    {
        switch (skillID)
        {
            case SkillData.SKILL_ID_FREE_SAMPLES: PerformFreeSamples(); break;
            case SkillData.SKILL_ID_DISCOUNT_TICKETS: PerformDiscountTickets(); break;
            case SkillData.SKILL_ID_TV_PROMO: PerformTVPromo(); break;
            case SkillData.SKILL_ID_MAKE_IT_RAIN: PerformMakeItRain(); break;
            case SkillData.SKILL_ID_FREQUENT_FLYER: PerformFrequentFlyer(); break;
            // Quick sell is the fallback for any id without a case above, so a new skill needs its
            // own case or it would pay out quick-sell cash.
            default: PerformQuickSell(); break;
        }
    }

    private static string N(double value) => MathLibrary.formatLongCurrency(value);

    private static string CashDrop(double cash) =>
        "<size=300%><color=" + RecipeData.HEX_COLOR_CASH + ">+$" + N(cash) + "</color>" + AssetManager.FONT_CASH + "</size>";

    private static string TicketDrop(double tickets) =>
        "<size=300%><color=" + RecipeData.HEX_COLOR_TICKETS + ">+" + N(tickets) + "</color><sprite=1></size>";

    /// <summary>
    /// The game state acts first because the text needs the amount it returns. Without a main
    /// thread the method ends before any effect, text or sound, so nothing is celebrated that did
    /// not happen.
    /// </summary>
    public void PerformQuickSell()
    {
        if (State is not { } state) return;
        double cash = state.PerformQuickSell();
        quickSellFX?.Play("QuickSellFX");
        ShowTextDrop(CashDrop(cash));
        AssetManager.PlayBuySFX(world);
    }

    public void PerformFreeSamples()
    {
        if (State is not { } state) return;
        (int classID, double quantity) = state.PerformFreeSamples();
        // The class id indexes three arrays of four entries, so it must lie between 0 and 3.
        freeSamplesFX?.Play(TOKEN_STATES[classID]);
        ShowTextDrop("<size=300%><color=" + TOKEN_COLORS[classID] + ">+" + N(quantity) + TOKEN_ENDS[classID]);
        AssetManager.PlayBuySFX(world);
    }

    public void PerformDiscountTickets()
    {
        if (State is not { } state) return;
        double tickets = state.PerformDiscountTickets();
        discountTicketsFX?.Play("DiscountTicketsFX");
        ShowTextDrop(TicketDrop(tickets));
        AssetManager.PlayFlybySFX(world);
    }

    /// <summary>
    /// No amount comes back from this skill, so there is no text drop and lastTextDrop keeps the
    /// text of the skill before it.
    /// </summary>
    public void PerformTVPromo()
    {
        if (State is not { } state) return;
        state.PerformTVPromo();
        tvPromoFX?.Play("TVPromoFX");
        AssetManager.PlayComputerSFX(world);
    }

    public void PerformMakeItRain()
    {
        if (State is not { } state) return;
        double cash = state.PerformMakeItRain();
        makeCustomersHappy?.Invoke();
        makeItRainFX?.Play("MakeItRainFX");
        ShowTextDrop(CashDrop(cash));
        AssetManager.PlayAchievementSFX(world);
    }

    public void PerformFrequentFlyer()
    {
        if (State is not { } state) return;
        double tickets = state.PerformFrequentFlyer();
        frequentFlyerFX?.Play("FrequentFlyerFX");
        ShowTextDrop(TicketDrop(tickets));
        AssetManager.PlayFlybySFX(world);
    }

    private void ShowTextDrop(string text)
    {
        lastTextDrop = text;
        // Prefers the home screen's effects container and falls back to this object when the
        // screen is absent or has no container.
        GameObject parent = (HomeScreens.IsPresent(homeScript) ? homeScript!.GetFxContainer() : null) ?? gameObject;
        Tower.TextDropScript drop = Tower.TextDropScript.GetInstance();
        drop.gameObject.SetParent(parent);
        drop.Init(0f, 0f, 0f, TEXT_DROP_RISE, text);
    }
}

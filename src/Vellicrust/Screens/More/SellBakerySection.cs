/*
 * Shows what selling the bakery would pay and carries the sale out, with every figure read from
 * MainThread and none kept here. Show fills the texts through Refresh before the section becomes
 * visible. A sale takes two steps: OnSoftResetConfirm asks through the shared confirm popup, and
 * only its confirmation runs OnSoftReset, which checks again, sells, reports the medals and
 * refreshes the page.
 */
using Vellicrust.Art;
using Vellicrust.Economy.Format;
using Vellicrust.Economy.Persistence;
using Vellicrust.Economy.Media;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.Screens.Popups;
using Vellicrust.UI.Visual;

namespace Vellicrust.Screens.More;

/// <summary>
/// Selling the bakery: the medals a sale would pay, line by line, and the sale itself behind a confirmation.
/// Locked until recipe 25 is unlocked.
/// </summary>
public sealed class SellBakerySection : Behaviour, IBackHandler
{
    /// <summary>
    /// Where OnBack returns to; when null, going back only hides this section.
    /// </summary>
    public MoreSection? moreSection;
    public BannerFX? bannerFX;
    public ScrollRect? scrollRect;
    public GameObject? lockButton;
    public GameObject? sellBakeryButton;
    public Text? totalMedalsText;
    public Text? totalGemsText;
    public Text? softResetsText;
    public Text? totalRecipesUnlockedLabel;
    public Text? totalRecipesUnlockedText;
    public Text? questsCompletedLabel;
    public Text? questsCompletedText;
    public Text? totalLevelsLabel;
    public Text? totalLevelsText;
    public Text? bonusMedalsLabel;
    public Text? bonusMedalsText;
    public Text? totalMedalsOnClaimText;

    public void Show()
    {
        Refresh();
        gameObject.SetActive(true);
        bannerFX?.Show();
        Invoke(ResetScroll, 0.05f);
    }

    public void ResetScroll()
    {
        if (scrollRect is not null) scrollRect.verticalNormalizedPosition = 1f;
    }

    public void Refresh()
    {
        MainThread state = MainThread.GetInstance(world);
        // One answer drives both buttons, so the lock and the sell button are never switched on
        // together.
        bool locked = !state.CanSell();
        lockButton?.SetActive(locked);
        sellBakeryButton?.SetActive(!locked);

        Set(totalMedalsText, MathLibrary.formatLongCurrency(state.medals));
        Set(totalGemsText, MathLibrary.formatLongCurrency(state.gems));
        Set(softResetsText, "You have sold " + MathLibrary.formatLongCurrency(state.softResets) + " bakeries");
        Set(totalRecipesUnlockedLabel, "Total Recipes Unlocked: <color=#00FFFF>" + NumberText.Format(state.maxRecipeIDUnlocked) + "</color>");
        Set(totalRecipesUnlockedText, Medals(state.GetTotalRecipesMedalBonus()));
        Set(questsCompletedLabel, "Vacations Completed: <color=#00FFFF>" + MathLibrary.formatLongCurrency(state.GetQuestsCompleted()) + "</color>");
        Set(questsCompletedText, Medals(state.GetQuestsCompletedMedalBonus()));
        // The label shows the whole level total; the medals for it come ready from MainThread, so
        // nothing is divided by 50 here.
        Set(totalLevelsLabel, "Per 50 Recipe Levels: <color=#00FFFF>Total Lv." + MathLibrary.formatLongCurrency(state.GetTotalRecipeLevels()) + "</color>");
        Set(totalLevelsText, Medals(state.GetTotalRecipeLevelsMedalBonus()));
        Set(bonusMedalsLabel, "Worldwide Fame Bonus: <color=#00FFFF>+" + MathLibrary.formatShortCurrency(state.GetTechMedalBonus()) + "%</color>");
        Set(bonusMedalsText, Medals(state.GetTechMedalBonusMedals()));
        // Asked for as a figure of its own, not added up from the rows above.
        Set(totalMedalsOnClaimText, Medals(state.GetTotalMedalsOnClaim()));
    }

    /// <summary>
    /// Only explains the lock. The 25 is plain text, so it does not follow a change in CanSell.
    /// </summary>
    public void OnTapLock()
    {
        AssetManager.PlayClickAltSFX(world);
        MainThread state = MainThread.GetInstance(world);
        state.ShowPopupMessage("Requires 25 Recipes",
            "You need to unlock <color=#00FF00>25 Recipes</color> before you can sell your bakery.");
    }

    public void OnSoftResetConfirm()
    {
        AssetManager.PlayClickSFX(world);
        MainThread state = MainThread.GetInstance(world);
        // Without a confirm popup the tap ends after its click and nothing is sold.
        if (PopupLayer.ConfirmOf(world) is not { } confirm) return;
        // The count is written plainly (no grouping, exponent form from 1E+15), not as a currency amount.
        string medals = NumberText.Format(state.GetTotalMedalsOnClaim());
        confirm.SetData("Sell Your Bakery?",
            "Collect <sprite=5> <color=#FFAE00>" + medals + " Medals</color> now? All your recipes will <color=red>REVERT BACK TO LV.0!</color>");
        // Assigned rather than added, because SaveCopy.Offer uses the same kind of popup for
        // imports and its callback must not run with a sale.
        confirm.onPopupConfirm = OnSoftReset;
        confirm.Show();
    }

    public void OnSoftReset()
    {
        MainThread state = MainThread.GetInstance(world);
        // Checked again because time passes while the question is open; a refusal leaves the game
        // unchanged and shows no message.
        if (!state.CanSell()) return;
        // The message reports what the sale returned, not the amount quoted earlier in the
        // question.
        double earned = state.PerformSoftReset();
        AssetManager.PlayAchievementAltSFX(world);
        state.ShowPopupMessage("Transaction Complete!",
            "You earned <sprite=5><color=#FFAE00>" + MathLibrary.formatLongCurrency(earned)
            + "!</color> Customers are eager to see what <sprite=7> <color=#FF8C00>new trophies</color> you will buy!");
        PopupLayer.MessageOf(world)?.Celebrate(ArtSprites.Of(PictureRegistry.InlineIconName(5)));
        // The section is still open behind the message, so without this it would keep showing the
        // figures from before the sale.
        Refresh();
    }

    public void OnBack()
    {
        AssetManager.PlayClickSFX(world);
        gameObject.SetActive(false);
        moreSection?.Show();
    }

    private static string Medals(double amount) => MathLibrary.formatLongCurrency(amount) + AssetManager.FONT_MEDAL;

    /// <summary>
    /// Skips a text that was not set, so a section with only some of its labels still refreshes;
    /// the value has been worked out by then either way.
    /// </summary>
    private static void Set(Text? target, string value)
    {
        if (target is not null) target.text = value;
    }
}

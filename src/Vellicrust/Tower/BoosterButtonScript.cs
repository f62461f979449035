using Vellicrust.Economy.Media;
using Vellicrust.Economy.Recipes;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Screens.Popups;
using Vellicrust.UI.Visual;

namespace Vellicrust.Tower;

/// <summary>
/// The TV booster offer on the home screen: while a video is ready and less than a day of booster is left, a
/// button slides in; after a confirmed video watched to the end the bakery gets an hour of booster and the
/// offer stays away for at least a minute.
/// </summary>
public sealed class BoosterButtonScript : Behaviour
{
    public const float CHECK_TIMEOUT = 15f;
    public const float BOOSTER_COOLDOWN = 60f;
    public const int BOOSTER_EFFECT_DURATION = 3600;

    public const string OFFER_TITLE = "Use a TV Booster";
    public const string OFFER_TEXT = "Watch a short video to get a\n<sprite=3> <color=" + RecipeData.HEX_COLOR_RED_RECIPE +
        ">TV Booster</color> that will boost all " + AssetManager.FONT_CASH + "<color=" + RecipeData.HEX_COLOR_CASH +
        ">cash</color> gained for <color=#00FF00>1 Hour?</color>";
    public const string GRANTED_TITLE = "Got A TV Booster";
    public const string GRANTED_TEXT = "Your bakery has been boosted\nfor <sprite=3> <color=" + RecipeData.HEX_COLOR_BOOSTER + ">+1 Hour!</color>";

    /// <summary>Seconds until the offer may come back; kept while the game runs, across home screens.</summary>
    public float cooldown
    {
        get => world.context.Get<BoosterCooldown>().seconds;
        set => world.context.Get<BoosterCooldown>().seconds = value;
    }

    public GameObject? boosterButtonContainer;
    public BannerFX? bannerFX;
    public MainThread? mainThread;
    public VideoAdHandler? videoAdHandler;
    public float counter;
    public bool bHasReward;

    private Action? onConfirm, onAdComplete, onAdFailed;

    public override void Start()
    {
        mainThread = MainThread.Of(world);
        videoAdHandler = mainThread?.GetVideoAdHandler();
        HideButton();
    }

    public override void Update(float deltaTime)
    {
        if (mainThread is null || mainThread.bTutorialMode) return;
        if (cooldown > 0f) cooldown -= deltaTime;
        counter += deltaTime;
        if (counter < CHECK_TIMEOUT) return;
        counter = 0f;
        if (cooldown <= 0f) Check();
    }

    public bool IsShown => boosterButtonContainer is not null && boosterButtonContainer.activeSelf;

    /// <summary>Offers the button while a video is ready and at most a day of booster is left; takes it away without a video.</summary>
    public void Check()
    {
        if (mainThread is null || videoAdHandler is null) return;
        if (!videoAdHandler.IsLoaded())
        {
            HideButton();
            return;
        }
        if (mainThread.GetBoostedTimeLeftInSeconds() > MainThread.OFFER_MAX_BOOST_TIME || IsShown) return;
        boosterButtonContainer?.SetActive(true);
        bannerFX?.Show();
    }

    public void OnTap()
    {
        AssetManager.PlayClickSFX(world);
        bHasReward = false;
        if (PopupLayer.ConfirmOf(world) is not { } popup) return;
        popup.SetData(OFFER_TITLE, OFFER_TEXT);
        popup.onPopupConfirm = onConfirm ??= OnConfirm;
        popup.Show();
    }

    public void OnConfirm()
    {
        BGMManager.Of(world)?.Pause();
        bHasReward = true;
        if (videoAdHandler is null || !videoAdHandler.IsLoaded())
        {
            OnAdFailed();
            return;
        }
        videoAdHandler.Show(onAdComplete ??= OnAdComplete, onAdFailed ??= OnAdFailed);
    }

    public const string CUT_SHORT_TITLE = "No Booster This Time";
    public const string CUT_SHORT_TEXT = "The video was closed before its end,\nso it gives no <sprite=3> booster.\nThe TV offer stays for another try.";

    /// <summary>A skipped or failed video grants nothing and says so; the button stays for another try.</summary>
    public void OnAdFailed()
    {
        BGMManager.Of(world)?.Unpause();
        bool offered = bHasReward;
        bHasReward = false;
        videoAdHandler?.Clear();
        if (!offered) return;
        AssetManager.PlayClickAltSFX(world);
        MainThread.GetInstance(world).ShowPopupMessage(CUT_SHORT_TITLE, CUT_SHORT_TEXT);
    }

    public void OnAdComplete()
    {
        BGMManager.Of(world)?.Unpause();
        // Only a confirmed offer pays, and only once.
        if (!bHasReward) return;
        bHasReward = false;
        videoAdHandler?.Clear();
        AssetManager.PlayAchievementSFX(world);
        ResetCooldown();
        if (mainThread is null) return;
        double added = mainThread.AddBooster(BOOSTER_EFFECT_DURATION);
        if (BoosterLimit.Whole(added, BOOSTER_EFFECT_DURATION)) mainThread.ShowPopupMessage(GRANTED_TITLE, GRANTED_TEXT);
        else mainThread.ShowPopupMessage(BoosterLimit.TITLE, BoosterLimit.Text(added));
    }

    public void ResetCooldown()
    {
        cooldown = BOOSTER_COOLDOWN;
        HideButton();
    }

    private void HideButton()
    {
        bannerFX?.Stop();
        boosterButtonContainer?.SetActive(false);
    }
}

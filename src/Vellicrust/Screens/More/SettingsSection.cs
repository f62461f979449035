using Vellicrust.Economy.Format;
using Vellicrust.Economy.Media;
using Vellicrust.Economy.Startup;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.UI.Visual;

namespace Vellicrust.Screens.More;

/// <summary>
/// The music and sound switches and the background and idle frame rates, which act at once, beside the medal and gem counts.
/// </summary>
public sealed class SettingsSection : Behaviour, IBackHandler
{
    public MoreSection? moreSection;
    public BannerFX? bannerFX;
    public Text? totalMedalsText;
    public Text? totalGemsText;
    public GameObject? checkBgm;
    public GameObject? checkSfx;
    public GameObject? checkBackgroundRate;
    public Text? backgroundRateText;
    public GameObject? checkIdleRate;
    public Text? idleRateText;

    public void Show()
    {
        Refresh();
        gameObject.SetActive(true);
        bannerFX?.Show();
    }

    public void Refresh()
    {
        MainThread state = MainThread.GetInstance(world);
        if (totalMedalsText is not null) totalMedalsText.text = MathLibrary.formatLongCurrency(state.medals);
        if (totalGemsText is not null) totalGemsText.text = MathLibrary.formatLongCurrency(state.gems);
        checkBgm?.SetActive(AppDataScript.BGM_ENABLED);
        checkSfx?.SetActive(AppDataScript.SFX_ENABLED);
        checkBackgroundRate?.SetActive(AppDataScript.BACKGROUND_FULL_RATE);
        if (backgroundRateText is not null)
            backgroundRateText.text = AppDataScript.BACKGROUND_FULL_RATE ? "Full rate, for a second screen" : "15 fps while you work elsewhere";
        checkIdleRate?.SetActive(AppDataScript.IDLE_FULL_RATE);
        if (idleRateText is not null)
            idleRateText.text = AppDataScript.IDLE_FULL_RATE ? "Full rate, even with nobody tapping" : "25 fps while the bakery runs itself";
    }

    public void ToggleBgm()
    {
        AssetManager.PlayClickSFX();
        AppDataScript.GetInstance(world).SetBGMEnabled(!AppDataScript.BGM_ENABLED);
        Refresh();
        BGMManager? music = BGMManager.Of(world);
        if (music is null) return;
        if (AppDataScript.BGM_ENABLED) music.Play();
        else music.Stop();
    }

    public void ToggleSfx()
    {
        // The click sounds under the old setting, so switching sound on is silent and switching it off is heard.
        AssetManager.PlayClickSFX();
        AppDataScript.GetInstance(world).SetSFXEnabled(!AppDataScript.SFX_ENABLED);
        Refresh();
    }

    public void ToggleBackgroundRate()
    {
        AssetManager.PlayClickSFX();
        AppDataScript.GetInstance(world).SetBackgroundFullRate(!AppDataScript.BACKGROUND_FULL_RATE);
        Refresh();
    }

    public void ToggleIdleRate()
    {
        AssetManager.PlayClickSFX();
        AppDataScript.GetInstance(world).SetIdleFullRate(!AppDataScript.IDLE_FULL_RATE);
        Refresh();
    }

    public void OnBack()
    {
        AssetManager.PlayClickSFX();
        gameObject.SetActive(false);
        moreSection?.Show();
    }
}

using Vellicrust.Economy.Format;
using Vellicrust.Economy.Media;
using Vellicrust.Economy.Startup;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.UI.Visual;

namespace Vellicrust.Screens.More;

/// <summary>
/// The music and sound switches and the background frame rate, which act at once, beside the medal and gem counts.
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

    // The switch's line says what a tick does, whichever way it stands.
    public const string BACKGROUND_QUIET_TEXT = "Tick to keep full speed behind other windows";
    public const string BACKGROUND_FULL_TEXT = "Full speed behind other windows, for a second screen";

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
            backgroundRateText.text = AppDataScript.BACKGROUND_FULL_RATE ? BACKGROUND_FULL_TEXT : BACKGROUND_QUIET_TEXT;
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

    public void OnBack()
    {
        AssetManager.PlayClickSFX();
        gameObject.SetActive(false);
        moreSection?.Show();
    }
}

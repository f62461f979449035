using Vellicrust.Economy.Format;
using Vellicrust.Economy.Media;
using Vellicrust.Economy.Startup;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.UI.Visual;

namespace Vellicrust.Screens.More;

/// <summary>
/// The music and sound switches, the background and idle frame rates and the notation of amounts, which act at once,
/// beside the medal and gem counts.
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
    public Text? notationText;

    /// <summary>The notation row's line for each choice, an amount written its way.</summary>
    public static string NotationLine(Notation notation) => notation switch
    {
        Notation.Scientific => "Scientific: 1.23e14",
        Notation.Engineering => "Engineering: 123e12",
        _ => "Letters: 123T",
    };

    // The switch's line says what a tick does, whichever way it stands.
    public const string BACKGROUND_QUIET_TEXT = "Tick to keep full speed behind other windows";
    public const string BACKGROUND_FULL_TEXT = "Full speed behind other windows, for a second screen";
    public const string IDLE_QUIET_TEXT = "Tick to keep full speed with nobody tapping";
    public const string IDLE_FULL_TEXT = "Full speed, even with nobody tapping";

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
        if (notationText is not null) notationText.text = NotationLine(MathLibrary.CurrentNotation);
        if (backgroundRateText is not null)
            backgroundRateText.text = AppDataScript.BACKGROUND_FULL_RATE ? BACKGROUND_FULL_TEXT : BACKGROUND_QUIET_TEXT;
        checkIdleRate?.SetActive(AppDataScript.IDLE_FULL_RATE);
        if (idleRateText is not null)
            idleRateText.text = AppDataScript.IDLE_FULL_RATE ? IDLE_FULL_TEXT : IDLE_QUIET_TEXT;
    }

    public void ToggleBgm()
    {
        AssetManager.PlayClickSFX(world);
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
        AssetManager.PlayClickSFX(world);
        AppDataScript.GetInstance(world).SetSFXEnabled(!AppDataScript.SFX_ENABLED);
        Refresh();
    }

    public void ToggleBackgroundRate()
    {
        AssetManager.PlayClickSFX(world);
        AppDataScript.GetInstance(world).SetBackgroundFullRate(!AppDataScript.BACKGROUND_FULL_RATE);
        Refresh();
    }

    public void ToggleIdleRate()
    {
        AssetManager.PlayClickSFX();
        AppDataScript.GetInstance(world).SetIdleFullRate(!AppDataScript.IDLE_FULL_RATE);
        Refresh();
    }

    /// <summary>Each tap moves to the next way of writing amounts: letters, scientific, engineering, and round again.</summary>
    public void CycleNotation()
    {
        AssetManager.PlayClickSFX();
        Notation next = MathLibrary.CurrentNotation switch
        {
            Notation.Letters => Notation.Scientific,
            Notation.Scientific => Notation.Engineering,
            _ => Notation.Letters,
        };
        AppDataScript.GetInstance(world).SetNotation(next);
        Refresh();
    }

    public void OnBack()
    {
        AssetManager.PlayClickSFX(world);
        gameObject.SetActive(false);
        moreSection?.Show();
    }
}

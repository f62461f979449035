using System.Globalization;
using Vellicrust.Economy.Format;
using Vellicrust.Economy.Media;
using Vellicrust.Economy.Startup;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.UI.Visual;
using Vellicrust.UI.Widgets;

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
    public Slider? bgmSlider, sfxSlider;
    public Text? bgmVolumeText, sfxVolumeText;
    /// <summary>The one line that says the game found no sound device; empty when there is one.</summary>
    public Text? noSoundText;

    public const string NO_SOUND_TEXT = "No sound device was found on this computer, so the game plays without sound.";

    public static string PercentText(float volume) => MathF.Round(volume * 100f).ToString("0", CultureInfo.InvariantCulture) + "%";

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
        ShowVolume(bgmSlider, bgmVolumeText, AppDataScript.BGM_VOLUME);
        ShowVolume(sfxSlider, sfxVolumeText, AppDataScript.SFX_VOLUME);
        if (noSoundText is not null) noSoundText.text = world.context.Services.audio.hasDevice ? "" : NO_SOUND_TEXT;
        checkBackgroundRate?.SetActive(AppDataScript.BACKGROUND_FULL_RATE);
        if (notationText is not null) notationText.text = NotationLine(MathLibrary.CurrentNotation);
        if (backgroundRateText is not null)
            backgroundRateText.text = AppDataScript.BACKGROUND_FULL_RATE ? BACKGROUND_FULL_TEXT : BACKGROUND_QUIET_TEXT;
        checkIdleRate?.SetActive(AppDataScript.IDLE_FULL_RATE);
        if (idleRateText is not null)
            idleRateText.text = AppDataScript.IDLE_FULL_RATE ? IDLE_FULL_TEXT : IDLE_QUIET_TEXT;
    }

    private static void ShowVolume(Slider? slider, Text? percent, float volume)
    {
        slider?.SetValueWithoutNotify(volume);
        if (percent is not null) percent.text = PercentText(volume);
    }

    public void ToggleBgm()
    {
        AssetManager.PlayClickSFX(world);
        AppDataScript.GetInstance(world).SetBGMEnabled(!AppDataScript.BGM_ENABLED);
        Refresh();
        FollowMusicSwitch();
    }

    /// <summary>The music slider let go: its loudness at once, the music stopped at 0 and started again above it.</summary>
    public void OnBgmVolume(float volume)
    {
        bool wasOn = AppDataScript.BGM_ENABLED;
        AppDataScript.GetInstance(world).SetBGMVolume(volume);
        Refresh();
        if (wasOn != AppDataScript.BGM_ENABLED) FollowMusicSwitch();
    }

    /// <summary>The effects slider let go: a click at the new loudness, so the player hears where it stands.</summary>
    public void OnSfxVolume(float volume)
    {
        AppDataScript.GetInstance(world).SetSFXVolume(volume);
        Refresh();
        AssetManager.PlayClickSFX(world);
    }

    private void FollowMusicSwitch()
    {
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
        AssetManager.PlayClickSFX(world);
        AppDataScript.GetInstance(world).SetIdleFullRate(!AppDataScript.IDLE_FULL_RATE);
        Refresh();
    }

    /// <summary>Each tap moves to the next way of writing amounts: letters, scientific, engineering, and round again.</summary>
    public void CycleNotation()
    {
        AssetManager.PlayClickSFX(world);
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

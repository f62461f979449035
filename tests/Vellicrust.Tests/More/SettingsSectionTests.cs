/*
 * Tests the settings section of the More screen: music, sound, volumes, frame rates and number
 * notation. A switch acts on shared static state (AppDataScript, Application, MathLibrary),
 * refreshes its own labels and writes to the preferences, and the tests check these together. To
 * imitate a restart, a test destroys the AppDataScript instance, runs some frames and adds a new
 * one, which loads the preferences again. ShowSettings has to come first, because the tests take
 * settingsSection from the screen after it.
 */
using Vellicrust.Economy.Format;
using Vellicrust.Economy.State;
using Vellicrust.Economy.Startup;
using Vellicrust.Platform;
using Vellicrust.Testing;

namespace Vellicrust.Tests.More;

public sealed class SettingsSectionTests
{
    [Fact]
    public void The_music_switch_stops_and_starts_the_music_at_once()
    {
        // 1234 medals are enough to show the thousands separator; 56 gems stay below it.
        using var game = new MoreFixture(state => { state.Stage(Currency.Medals, 1234); state.Stage(Currency.Gems, 56); });
        game.more.ShowSettings();
        var settings = game.more.settingsSection!;
        Assert.Equal("1,234", settings.totalMedalsText!.text);
        Assert.Equal("56", settings.totalGemsText!.text);
        Assert.True(settings.checkBgm!.activeSelf);

        settings.ToggleBgm();
        Assert.False(AppDataScript.BGM_ENABLED);
        Assert.False(settings.checkBgm.activeSelf);
        // Switching off must reach the audio output at once, so its latest call is the stop and no
        // clip is current.
        Assert.Equal("stop", game.audio.calls[^1]);
        Assert.Null(game.audio.current);

        settings.ToggleBgm();
        Assert.True(AppDataScript.BGM_ENABLED);
        Assert.True(settings.checkBgm.activeSelf);
        Assert.NotNull(game.audio.current);
    }

    [Fact]
    public void The_sound_switch_clicks_under_the_old_setting()
    {
        using var game = new MoreFixture();
        game.more.ShowSettings();
        var settings = game.more.settingsSection!;
        // Drops the sounds made by opening the screen, so that only the switch's own click is
        // counted.
        game.TakeEffects();

        // The click is played before the setting flips, so switching off is still heard.
        settings.ToggleSfx();
        Assert.False(AppDataScript.SFX_ENABLED);
        Assert.False(settings.checkSfx!.activeSelf);
        Assert.Equal(["click"], game.TakeEffects());

        // By the same order, switching on is silent: sound was still off when the click was due.
        settings.ToggleSfx();
        Assert.True(AppDataScript.SFX_ENABLED);
        Assert.True(settings.checkSfx.activeSelf);
        Assert.Empty(game.TakeEffects());
    }

    [Fact]
    public void The_background_rate_switch_is_kept_in_the_preferences_and_read_back()
    {
        using var game = new MoreFixture();
        game.more.ShowSettings();
        var settings = game.more.settingsSection!;
        // 15 is the reduced rate in the background; a rate of 0 stands for full speed.
        Assert.Equal((15, false, "Tick to keep full speed behind other windows"),
            (Application.backgroundFrameRate, settings.checkBackgroundRate!.activeSelf, settings.backgroundRateText!.text));

        settings.ToggleBackgroundRate();
        Assert.Equal((0, true, "Full speed behind other windows, for a second screen", "full"),
            (Application.backgroundFrameRate, settings.checkBackgroundRate.activeSelf, settings.backgroundRateText.text,
                Services.preferences.Get(AppDataScript.BACKGROUND_RATE_KEY)));

        // The next start reads the choice back.
        GameObject.Destroy(AppDataScript.INSTANCE!.gameObject);
        // Runs frames so the destroyed instance is gone before its successor is added.
        game.host.RunFor(0.1);
        // Put back to 15 by hand, so the 0 expected below can only come from the stored
        // preference.
        Application.backgroundFrameRate = 15;
        new GameObject("AppData").AddComponent<AppDataScript>();
        Assert.Equal(0, Application.backgroundFrameRate);

        settings.ToggleBackgroundRate();
        Assert.Equal((15, false, ""), (Application.backgroundFrameRate, settings.checkBackgroundRate.activeSelf,
            Services.preferences.Get(AppDataScript.BACKGROUND_RATE_KEY)));
    }

    [Fact]
    public void The_numbers_row_goes_round_the_three_notations_writes_every_amount_its_way_and_is_kept()
    {
        // 4.2e16 tells the three notations apart: 42.00Q in letters, 4.20e16 in scientific, and
        // 42.0e15 in engineering, whose exponent is a multiple of three.
        using var game = new MoreFixture(state => state.Stage(Currency.Medals, 4.2e16));
        game.more.ShowSettings();
        var settings = game.more.settingsSection!;
        // The row's label carries a sample of its notation: 123T, 1.23e14 and 123e12 are the same
        // number.
        Assert.Equal(("Letters: 123T", "42.00Q"), (settings.notationText!.text, settings.totalMedalsText!.text));

        // The medal total is rewritten by the same call, without opening the settings again.
        settings.CycleNotation();
        Assert.Equal(("Scientific: 1.23e14", "4.20e16", "scientific"),
            (settings.notationText.text, settings.totalMedalsText.text, Services.preferences.Get(AppDataScript.NOTATION_KEY)));
        settings.CycleNotation();
        Assert.Equal(("Engineering: 123e12", "42.0e15"), (settings.notationText.text, settings.totalMedalsText.text));

        // The next start reads the choice back; round again, the letters are stored as nothing at all.
        GameObject.Destroy(AppDataScript.INSTANCE!.gameObject);
        game.host.RunFor(0.1);
        new GameObject("AppData").AddComponent<AppDataScript>();
        Assert.Equal(Notation.Engineering, MathLibrary.CurrentNotation);
        // The third step wraps from engineering back to letters.
        settings.CycleNotation();
        Assert.Equal(("42.00Q", ""), (settings.totalMedalsText.text, Services.preferences.Get(AppDataScript.NOTATION_KEY)));
    }

    [Fact]
    public void The_idle_rate_switch_sits_under_the_background_rate_and_is_kept_in_the_preferences()
    {
        using var game = new MoreFixture();
        game.more.ShowSettings();
        var settings = game.more.settingsSection!;
        // The idle rate is reduced to 25, apart from the background's 15, and 0 again means full
        // speed.
        Assert.Equal((25, false, "Tick to keep full speed with nobody tapping"),
            (Application.idleFrameRate, settings.checkIdleRate!.activeSelf, settings.idleRateText!.text));
        // The row is two parents above its check mark, and a smaller Y lies lower on the screen.
        Assert.True(settings.checkIdleRate.parent!.parent!.rectTransform.anchoredPosition.Y
            < settings.checkBackgroundRate!.parent!.parent!.rectTransform.anchoredPosition.Y);

        settings.ToggleIdleRate();
        Assert.Equal((0, true, "Full speed, even with nobody tapping", "full"),
            (Application.idleFrameRate, settings.checkIdleRate.activeSelf, settings.idleRateText.text,
                Services.preferences.Get(AppDataScript.IDLE_RATE_KEY)));
        // The background rate is a switch of its own.
        Assert.Equal(15, Application.backgroundFrameRate);

        GameObject.Destroy(AppDataScript.INSTANCE!.gameObject);
        game.host.RunFor(0.1);
        // Set back to the reduced rate first, so that 0 afterwards proves the preference was read.
        Application.idleFrameRate = 25;
        new GameObject("AppData").AddComponent<AppDataScript>();
        Assert.Equal(0, Application.idleFrameRate);
    }

    [Fact]
    public void The_volume_sliders_set_the_loudness_turn_the_switch_off_at_zero_and_are_kept()
    {
        using var game = new MoreFixture();
        game.more.ShowSettings();
        var settings = game.more.settingsSection!;
        Assert.Equal(("100%", "100%", ""), (settings.bgmVolumeText!.text, settings.sfxVolumeText!.text, settings.noSoundText!.text));

        // The slider's 0.4 is shown as 40% and stored as the whole percentage 40, while the music
        // switch stays on.
        settings.OnBgmVolume(0.4f);
        Assert.Equal(("40%", 0.4f, true), (settings.bgmVolumeText.text, settings.bgmSlider!.value, AppDataScript.BGM_ENABLED));
        Assert.Equal(("40", ""), (Services.preferences.Get(AppDataScript.BGM_VOLUME_KEY), Services.preferences.Get(AppDataScript.BGM_KEY)));
        Assert.Equal("volume 0.4", game.audio.calls[^1]);

        // At 0 the switch is off and the music stops; the switch brings it back at the loudness it had.
        settings.OnBgmVolume(0f);
        // Zero is stored as the switch being off, under BGM_KEY, not just as a loudness.
        Assert.Equal((false, false, "0%", "0"), (AppDataScript.BGM_ENABLED, settings.checkBgm!.activeSelf, settings.bgmVolumeText.text,
            Services.preferences.Get(AppDataScript.BGM_KEY)));
        Assert.Null(game.audio.current);
        settings.ToggleBgm();
        // The text returns to 40%, so dragging to 0 did not overwrite the last loudness above
        // zero.
        Assert.Equal((true, "40%"), (AppDataScript.BGM_ENABLED, settings.bgmVolumeText.text));
        Assert.NotNull(game.audio.current);

        // Effects play at their loudness, and the next start reads both back.
        settings.OnSfxVolume(0.25f);
        game.TakeEffects();
        // A tiny clip of four samples is enough, as only the playing of an effect matters here.
        AppDataScript.INSTANCE!.PlaySFX(new SoundClip("click", new short[4], 22050));
        Assert.Equal(0.25f, AppDataScript.SFX_VOLUME);
        GameObject.Destroy(AppDataScript.INSTANCE!.gameObject);
        game.host.RunFor(0.1);
        new GameObject("AppData").AddComponent<AppDataScript>();
        // Both volumes come back as fractions after the restart; the music's stored 40 becomes 0.4
        // again.
        Assert.Equal((0.4f, 0.25f), (AppDataScript.BGM_VOLUME, AppDataScript.SFX_VOLUME));
    }

    [Fact]
    public void Without_a_sound_device_the_settings_say_so_in_one_line()
    {
        using var game = new MoreFixture();
        // Replaces the fixture's audio output after the game is built but before the settings
        // open, as the message is expected as soon as they show.
        Services.audio = new SilentAudioOutput { hasDevice = false };
        game.more.ShowSettings();
        Assert.Equal("No sound device was found on this computer, so the game plays without sound.", game.more.settingsSection!.noSoundText!.text);
    }
}

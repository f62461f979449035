using Vellicrust.Economy.Startup;
using Vellicrust.Platform;

namespace Vellicrust.Tests.More;

public sealed class SettingsSectionTests
{
    [Fact]
    public void The_music_switch_stops_and_starts_the_music_at_once()
    {
        using var game = new MoreFixture(state => (state.medals, state.gems) = (1234, 56));
        game.more.ShowSettings();
        var settings = game.more.settingsSection!;
        Assert.Equal("1,234", settings.totalMedalsText!.text);
        Assert.Equal("56", settings.totalGemsText!.text);
        Assert.True(settings.checkBgm!.activeSelf);

        settings.ToggleBgm();
        Assert.False(AppDataScript.BGM_ENABLED);
        Assert.False(settings.checkBgm.activeSelf);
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
        game.TakeEffects();

        settings.ToggleSfx();
        Assert.False(AppDataScript.SFX_ENABLED);
        Assert.False(settings.checkSfx!.activeSelf);
        Assert.Equal(["click"], game.TakeEffects());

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
        Assert.Equal((15, false, "15 fps while you work elsewhere"),
            (Application.backgroundFrameRate, settings.checkBackgroundRate!.activeSelf, settings.backgroundRateText!.text));

        settings.ToggleBackgroundRate();
        Assert.Equal((0, true, "Full rate, for a second screen", "full"),
            (Application.backgroundFrameRate, settings.checkBackgroundRate.activeSelf, settings.backgroundRateText.text,
                Services.preferences.Get(AppDataScript.BACKGROUND_RATE_KEY)));

        // The next start reads the choice back.
        GameObject.Destroy(AppDataScript.INSTANCE!.gameObject);
        game.host.RunFor(0.1);
        Application.backgroundFrameRate = 15;
        new GameObject("AppData").AddComponent<AppDataScript>();
        Assert.Equal(0, Application.backgroundFrameRate);

        settings.ToggleBackgroundRate();
        Assert.Equal((15, false, ""), (Application.backgroundFrameRate, settings.checkBackgroundRate.activeSelf,
            Services.preferences.Get(AppDataScript.BACKGROUND_RATE_KEY)));
    }

    [Fact]
    public void The_idle_rate_switch_sits_under_the_background_rate_and_is_kept_in_the_preferences()
    {
        using var game = new MoreFixture();
        game.more.ShowSettings();
        var settings = game.more.settingsSection!;
        Assert.Equal((25, false, "25 fps while the bakery runs itself"),
            (Application.idleFrameRate, settings.checkIdleRate!.activeSelf, settings.idleRateText!.text));
        Assert.True(settings.checkIdleRate.parent!.parent!.rectTransform.anchoredPosition.Y
            < settings.checkBackgroundRate!.parent!.parent!.rectTransform.anchoredPosition.Y);

        settings.ToggleIdleRate();
        Assert.Equal((0, true, "Full rate, even with nobody tapping", "full"),
            (Application.idleFrameRate, settings.checkIdleRate.activeSelf, settings.idleRateText.text,
                Services.preferences.Get(AppDataScript.IDLE_RATE_KEY)));
        // The background rate is a switch of its own.
        Assert.Equal(15, Application.backgroundFrameRate);

        GameObject.Destroy(AppDataScript.INSTANCE!.gameObject);
        game.host.RunFor(0.1);
        Application.idleFrameRate = 25;
        new GameObject("AppData").AddComponent<AppDataScript>();
        Assert.Equal(0, Application.idleFrameRate);
    }
}

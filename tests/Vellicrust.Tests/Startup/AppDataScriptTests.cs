using Vellicrust.Economy.Startup;
using Vellicrust.Platform;
using Vellicrust.Testing;

namespace Vellicrust.Tests.Startup;

public sealed class AppDataScriptTests
{
    private readonly MemoryPreferenceStore preferences = new();
    private readonly SilentAudioOutput audio = new();
    private readonly RecordingUrlOpener opener = new();

    public AppDataScriptTests()
    {
        // The host comes first, so the services assigned after it are the ones in force when a
        // test creates the object.
        _ = new TestHost();
        Services.preferences = preferences;
        Services.audio = audio;
        Services.urlOpener = opener;
    }

    private static AppDataScript Create() => new GameObject("AppData").AddComponent<AppDataScript>();

    [Fact]
    public void The_first_object_is_the_single_instance_and_a_second_destroys_itself()
    {
        AppDataScript first = Create();
        AppDataScript second = Create();
        Assert.Same(first, AppDataScript.INSTANCE);
        // The duplicate is gone at once, without a frame being stepped.
        Assert.False(second.exists);
        Assert.True(first.gameObject.keptAcrossScenes);
    }

    [Fact]
    public void Sound_switches_are_stored_as_empty_for_on_and_zero_for_off()
    {
        // Stored before creation, since the switches are loaded then. A value of only blanks
        // counts as on, like an empty one.
        preferences.Set("_sfx", "0");
        preferences.Set("_bgm", "   ");
        AppDataScript app = Create();
        Assert.False(AppDataScript.SFX_ENABLED);
        Assert.True(AppDataScript.BGM_ENABLED);

        app.SetSFXEnabled(true);
        app.SetBGMEnabled(false);
        Assert.Equal("", preferences.Get("_sfx"));
        Assert.Equal("0", preferences.Get("_bgm"));
        Assert.True(AppDataScript.SFX_ENABLED);
        Assert.False(AppDataScript.BGM_ENABLED);
        // Each setter saves once.
        Assert.Equal(2, preferences.saveCount);
        // The empty text stored for "on" reads back as null here, although the store itself holds
        // "".
        Assert.Null(app.GetPData("_sfx"));
        Assert.Equal("0", app.GetPData("_bgm"));
    }

    [Fact]
    public void Effects_play_only_while_sound_effects_are_on()
    {
        AppDataScript app = Create();
        var clip = new SoundClip("click", new short[10], 22050);
        app.PlaySFX(clip);
        app.SetSFXEnabled(false);
        app.PlaySFX(clip);
        Assert.Equal(["click"], audio.playedEffects);
    }

    /// <summary>
    /// A plus sign becomes %2B, so it cannot be read back as a blank. Characters outside ASCII are
    /// escaped per UTF-8 byte: é gives %C3%A9.
    /// </summary>
    [Theory]
    [InlineData("a b+c", "a%20b%2Bc")]
    [InlineData("TECH SUPPORT: Vellicrust #1f", "TECH%20SUPPORT%3A%20Vellicrust%20%231f")]
    [InlineData("café & co", "caf%C3%A9%20%26%20co")]
    [InlineData("", "")]
    public void EscapeURL_encodes_blanks_as_percent_twenty_and_keeps_plus_signs(string text, string escaped) =>
        Assert.Equal(escaped, AppDataScript.EscapeURL(text));

    [Fact]
    public void SendEmail_opens_a_mail_link_with_subject_and_body()
    {
        AppDataScript.SendEmail(World.Current, "help@example.org", "Hi there", "a+b");
        Assert.Equal(["mailto:help@example.org?subject=Hi%20there&body=a%2Bb"], opener.openedUrls);
    }
}

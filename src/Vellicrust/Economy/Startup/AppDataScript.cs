using System.Runtime.CompilerServices;
using System.Net;
using Vellicrust.Economy.Format;
using Vellicrust.Platform;

namespace Vellicrust.Economy.Startup;

/// <summary>
/// The app-wide settings object, kept across scenes: the two sound switches, the background and idle frame rates, the notation of amounts, the sound-effect player, the
/// local preference store, the mail composer and the web requests.
/// </summary>
public sealed class AppDataScript : LongLivedBehaviour<AppDataScript>
{
    public const string SFX_KEY = "_sfx";
    public const string BGM_KEY = "_bgm";
    public const string BACKGROUND_RATE_KEY = "_backgroundFps";
    public const string NOTATION_KEY = "_notation";
    public const string IDLE_RATE_KEY = "_idleFps";
    // The loudness of each, in whole percent, beside the switches that older builds read as they always did.
    public const string SFX_VOLUME_KEY = "_sfxVolume";
    public const string BGM_VOLUME_KEY = "_bgmVolume";
    private const string FULL_RATE = "full";

    private static SoundSwitches Switches => World.Current.context.Get<SoundSwitches>();

    public static bool SFX_ENABLED { get => Switches.effects; set => Switches.effects = value; }
    public static bool BGM_ENABLED { get => Switches.music; set => Switches.music = value; }

    /// <summary>How loud effects and music play, 0 to 1; 0 whenever their switch is off.</summary>
    public static float SFX_VOLUME => SFX_ENABLED ? Switches.effectsVolume : 0f;
    public static float BGM_VOLUME => BGM_ENABLED ? Switches.musicVolume : 0f;

    /// <summary>Whether the game draws at its full rate while another window has the focus.</summary>
    public static bool BACKGROUND_FULL_RATE => Application.backgroundFrameRate <= 0;

    /// <summary>Whether the game draws at its full rate while nobody plays.</summary>
    public static bool IDLE_FULL_RATE => Application.idleFrameRate <= 0;

    /// <summary>Where sound effects play; the platform's audio output unless the scene wires another.</summary>
    public IAudioOutput? fxAudioSource;

    /// <summary>That world's app settings; asking before it was created is a fault of whoever asks.</summary>
    public static AppDataScript GetInstance(World world, [CallerMemberName] string caller = "", [CallerFilePath] string callerFile = "") =>
        Required(world, "app settings object", caller, callerFile);

    protected override void OnClaimed()
    {
        Application.vSyncEnabled = false;
        Application.targetFrameRate = 60;
        fxAudioSource ??= world.context.Services.audio;
        SFX_ENABLED = GetPData(SFX_KEY) is null;
        BGM_ENABLED = GetPData(BGM_KEY) is null;
        Switches.effectsVolume = StoredVolume(SFX_VOLUME_KEY);
        Switches.musicVolume = StoredVolume(BGM_VOLUME_KEY);
        fxAudioSource.SetMusicVolume(BGM_VOLUME);
        Application.backgroundFrameRate = BackgroundRate(GetPData(BACKGROUND_RATE_KEY) == FULL_RATE);
        world.context.Get<NotationChoice>().notation = NotationOf(GetPData(NOTATION_KEY));
        Application.idleFrameRate = IdleRate(GetPData(IDLE_RATE_KEY) == FULL_RATE);
    }

    /// <summary>The notation amounts are written in; the letters are stored as the empty text, the others by name.</summary>
    public void SetNotation(Notation notation)
    {
        SetPData(NOTATION_KEY, notation == Notation.Letters ? "" : notation.ToString().ToLowerInvariant());
        world.context.Get<NotationChoice>().notation = notation;
        Save();
    }

    // An unknown stored name (a newer build's choice) reads as the letters.
    private static Notation NotationOf(string? stored) => stored switch
    {
        "scientific" => Notation.Scientific,
        "engineering" => Notation.Engineering,
        _ => Notation.Letters,
    };

    /// <summary>The stored preference, or null when it is absent, empty or only blanks.</summary>
    public string? GetPData(string id)
    {
        string? value = world.context.Services.preferences.Get(id);
        return string.IsNullOrWhiteSpace(value) ? null : value;
    }

    public void SetPData(string id, string data) => world.context.Services.preferences.Set(id, data);

    public void Save() => world.context.Services.preferences.Save();

    /// <summary>On is stored as the empty text, off as "0".</summary>
    public void SetSFXEnabled(bool bEnabled)
    {
        SetPData(SFX_KEY, bEnabled ? "" : "0");
        SFX_ENABLED = bEnabled;
        Save();
    }

    public void SetBGMEnabled(bool bEnabled)
    {
        SetPData(BGM_KEY, bEnabled ? "" : "0");
        BGM_ENABLED = bEnabled;
        (fxAudioSource ?? world.context.Services.audio).SetMusicVolume(BGM_VOLUME);
        Save();
    }

    /// <summary>
    /// The effects' loudness in whole percent; 0 is the switch off, anything above it on at that loudness. Turned
    /// off, the loudness it had is kept for the switch to bring back.
    /// </summary>
    public void SetSFXVolume(float volume)
    {
        float kept = Percent(volume);
        if (kept > 0f) StoreVolume(SFX_VOLUME_KEY, Switches.effectsVolume = kept);
        SetSFXEnabled(kept > 0f);
    }

    public void SetBGMVolume(float volume)
    {
        float kept = Percent(volume);
        if (kept > 0f) StoreVolume(BGM_VOLUME_KEY, Switches.musicVolume = kept);
        SetBGMEnabled(kept > 0f);
    }

    private static float Percent(float volume) => MathF.Round(Math.Clamp(volume, 0f, 1f) * 100f) / 100f;

    // Full loudness is stored as the empty text, so a preference file written before there were sliders reads the same.
    private void StoreVolume(string key, float volume) =>
        SetPData(key, volume >= 1f ? "" : ((int)MathF.Round(volume * 100f)).ToString(System.Globalization.CultureInfo.InvariantCulture));

    private float StoredVolume(string key) =>
        int.TryParse(GetPData(key), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int percent)
        && percent is > 0 and <= 100
            ? percent / 100f
            : 1f;

    /// <summary>The full rate is stored as "full", the quiet background as the empty text.</summary>
    public void SetBackgroundFullRate(bool fullRate)
    {
        SetPData(BACKGROUND_RATE_KEY, fullRate ? FULL_RATE : "");
        Application.backgroundFrameRate = BackgroundRate(fullRate);
        Save();
    }

    /// <summary>The full rate while nobody plays is stored as "full", the quiet frame as the empty text.</summary>
    public void SetIdleFullRate(bool fullRate)
    {
        SetPData(IDLE_RATE_KEY, fullRate ? FULL_RATE : "");
        Application.idleFrameRate = IdleRate(fullRate);
        Save();
    }

    // Frames a second while the window lacks the focus, and while nobody plays; 0 is the full rate.
    private static int BackgroundRate(bool fullRate) => fullRate ? 0 : FramePacing.BACKGROUND_FRAME_RATE;

    private static int IdleRate(bool fullRate) => fullRate ? 0 : FramePacing.IDLE_FRAME_RATE;

    public void PlaySFX(SoundClip? clip)
    {
        if (!SFX_ENABLED || clip is null) return;
        (fxAudioSource ?? world.context.Services.audio).PlayOnce(clip, SFX_VOLUME);
    }

    /// <summary>Opens that game's mail composer with the address, subject and body filled in; false when it could not be opened.</summary>
    public static bool SendEmail(World world, string email, string subject, string body) =>
        world.context.Services.urlOpener.Open("mailto:" + email + "?subject=" + EscapeURL(subject) + "&body=" + EscapeURL(body));

    /// <summary>Percent-encodes the text (UTF-8) as a URL component, with blanks as "%20" rather than "+".</summary>
    public static string EscapeURL(string? url) => (WebUtility.UrlEncode(url ?? "") ?? "").Replace("+", "%20");

    /// <summary>
    /// Sends the fields (in their order) as a URL-encoded form POST in the background, through that game's
    /// web requests. Exactly one callback runs,
    /// on the frame thread: <paramref name="successCallback"/> with the body of a reply with a success (2xx)
    /// status, otherwise <paramref name="failCallback"/> (an error status, or no reply at all). A callback that
    /// is not given is skipped.
    /// </summary>
    public static void POST(World world, string url, IReadOnlyList<KeyValuePair<string, string>> postVars,
        Action<string>? successCallback, Action<string>? failCallback) =>
        world.context.Services.webRequests.PostForm(url, postVars, successCallback ?? Ignore, failCallback ?? Ignore);

    private static void Ignore(string reply)
    {
    }
}

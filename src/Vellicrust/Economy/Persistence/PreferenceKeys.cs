using Vellicrust.Platform;

namespace Vellicrust.Economy.Persistence;

/// <summary>The keys the game keeps in the local preference store, outside the save record.</summary>
public static class PreferenceKeys
{
    /// <summary>The game version, written by every save: a local save exists on this device.</summary>
    public const string VERSION = "v";
    /// <summary>"1" or "0": the sound-effects setting as of the last save.</summary>
    public const string SFX = "sfx";
    /// <summary>"1" or "0": the music setting as of the last save.</summary>
    public const string BGM = "bgm";
    /// <summary>The sound-effects setting itself: empty for on, "0" for off.</summary>
    public const string SFX_SETTING = "_sfx";
    /// <summary>The music setting itself: empty for on, "0" for off.</summary>
    public const string BGM_SETTING = "_bgm";
    public const string CLOUD_ID = "_id";
    public const string CLOUD_TOKEN = "_token";
    public const string LAST_UPDATED_AUTOSAVE = "_lastUpdatedAutosave";
    public const string LOAD_AUTOSAVE = "_loadAutosave";
    /// <summary>The desktop window's last position, size and full-screen state (<see cref="WindowPlacement"/>).</summary>
    public const string WINDOW = "_window";

    /// <summary>The stored text, or none when the key is absent or holds only blanks.</summary>
    public static string? GetPresent(IPreferenceStore store, string key)
    {
        var value = store.Get(key);
        return string.IsNullOrWhiteSpace(value) ? null : value;
    }

    /// <summary>A setting stored the settings' way is on unless it holds something.</summary>
    public static bool IsSettingOn(IPreferenceStore store, string settingKey) => GetPresent(store, settingKey) is null;
}

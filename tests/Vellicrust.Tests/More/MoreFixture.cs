/*
 * Builds the surroundings that the More tests share, opens the scene and offers short ways to read
 * its popups and sounds. The constructor installs the clock and services first, then creates the
 * game state, popups and audio objects, and loads the scene last. Tests dispose the fixture when
 * done, which destroys the objects reached through static instances.
 */
using Vellicrust.Economy.Format;
using Vellicrust.Economy.Media;
using Vellicrust.Economy.Startup;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Testing;
using Vellicrust.Screens.More;
using Vellicrust.Screens.Popups;
using Vellicrust.Tests.Economy.Media;
using Vellicrust.Vacations.Souvenirs;
using Vellicrust.Vacations.Trophies;

namespace Vellicrust.Tests.More;

/// <summary>
/// A headless game with the app settings, the sound registry and the music player wired to one recording output,
/// a fixed clock, and the More scene open on its main list.
/// </summary>
internal sealed class MoreFixture : IDisposable
{
    public static readonly DateTime NOW = new(2026, 5, 1, 12, 34, 56);

    public readonly FixedClock clock = new(NOW);
    public readonly TestHost host = new();
    public readonly MainThread state;
    /// <summary>
    /// Serves as both the effects source and the music source, so its one call list mixes the two.
    /// </summary>
    public readonly FakeMusicOutput audio = new();
    public readonly RecordingUrlOpener urls = new();
    private readonly MemoryPreferenceStore preferences = new();

    public MoreFixture(Action<MainThread>? stage = null)
    {
        MathLibrary.SetClock(clock);
        Services.preferences = preferences;
        Services.urlOpener = urls;
        state = MainThread.CreateForTests();
        PopupLayer.Create();
        state.bTutorialMode = false;
        new GameObject("AppData").AddComponent<AppDataScript>().fxAudioSource = audio;
        AssetManager assets = new GameObject("Assets").AddComponent<AssetManager>();
        assets.sfxButtonClick = Clip("click");
        assets.sfxButtonClickAlt = Clip("clickAlt");
        BGMManager music = BGMManager.Create();
        music.source = audio;
        (music.bgm1, music.bgm2, music.bgm3) = (Track("bgm1"), Track("bgm2"), Track("bgm3"));
        // Runs before the scene loads, so the sections show the staged amounts from the start
        // without a Refresh.
        stage?.Invoke(state);
        Assert.True(host.LoadScene(MoreSceneBuilder.SCENE_NAME));
        host.RunFor(0.2);
    }

    /// <summary>
    /// Looked up on each access, and found even while the list is hidden behind one of its
    /// sections.
    /// </summary>
    public MoreSection more => host.Get("MoreSection").GetComponent<MoreSection>()!;

    public TrophySection trophies => more.trophySection!;

    public SouvenirSection album => more.souvenirSection!;

    public SellBakerySection sell => more.sellBakerySection!;

    /// <summary>
    /// Null while the popup is hidden. MessageBody has no such check and can return the text of a
    /// closed message, so assert the title first.
    /// </summary>
    public string? MessageTitle => PopupLayer.Message!.gameObject.activeSelf ? PopupLayer.Message.titleText!.text : null;

    public string MessageBody => PopupLayer.Message!.messageText!.text;

    public string? ConfirmTitle => PopupLayer.Confirm!.gameObject.activeSelf ? PopupLayer.Confirm.titleText!.text : null;

    public string ConfirmBody => PopupLayer.Confirm!.messageText!.text;

    /// <summary>The sound effects played since the last call, by clip name.</summary>
    public List<string> TakeEffects()
    {
        // The prefix "effect " is seven characters long, so "effect click" becomes "click". The
        // list is built before the clear, which also drops the recorded music calls.
        var effects = audio.calls.Where(c => c.StartsWith("effect ", StringComparison.Ordinal)).Select(c => c[7..]).ToList();
        audio.calls.Clear();
        return effects;
    }

    public void CloseMessage()
    {
        PopupLayer.Message!.Stop();
        PopupLayer.Message.HideUI();
    }

    private static SoundClip Clip(string name) => new(name, new short[8], 8000);

    /// <summary>
    /// The reader throws, so a test fails loudly if anything tries to decode the track.
    /// </summary>
    private static MusicTrack Track(string name) => new(name, 8000, _ => throw new InvalidOperationException("the fake output never reads"));

    public void Dispose()
    {
        // OfType drops the instances that are null. Both sound switches then go back on, as a test
        // may have turned them off.
        foreach (Behaviour kept in new Behaviour?[] { AppDataScript.INSTANCE, AssetManager.INSTANCE, BGMManager.INSTANCE, state }.OfType<Behaviour>())
            GameObject.Destroy(kept.gameObject);
        AppDataScript.BGM_ENABLED = AppDataScript.SFX_ENABLED = true;
    }
}

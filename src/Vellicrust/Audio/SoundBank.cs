using Vellicrust.Audio.Music;
using Vellicrust.Platform;

namespace Vellicrust.Audio;

/// <summary>
/// The game's rendered sounds. Each is synthesised the first time it is asked for and kept;
/// <see cref="PrepareAll"/> renders the lot on worker threads so that nobody waits later.
/// </summary>
public static class SoundBank
{
    /// <summary>Overall level of the effects before the limiter: a little headroom for the bells and fanfares.</summary>
    private const float EFFECT_GAIN = 0.9f;
    /// <summary>Overall level of the music, kept under the effects so taps stay clear above it.</summary>
    private const float MUSIC_GAIN = 0.75f;

    private static readonly Lazy<SoundClip>[] effects = Enum.GetValues<SoundEffect>()
        .Select(effect => new Lazy<SoundClip>(() => RenderEffect(effect)))
        .ToArray();

    private static readonly Lazy<SoundClip>[] tracks = MusicTracks.ALL
        .Select(song => new Lazy<SoundClip>(() => RenderTrack(song)))
        .ToArray();

    public static int TrackCount => tracks.Length;

    /// <summary>The clip's name in the asset registry ("sfxButtonClick" …).</summary>
    public static string EffectName(SoundEffect effect) => "sfx" + effect;

    public static SoundClip GetEffect(SoundEffect effect) => effects[(int)effect].Value;

    /// <summary>Music track 0, 1 or 2 ("bgm1" … "bgm3").</summary>
    public static SoundClip GetTrack(int index) => tracks[index].Value;

    /// <summary>
    /// Music track 0, 1 or 2 when it is rendered already; otherwise false, and its rendering is started
    /// on a worker thread so the frame that asked does not wait.
    /// </summary>
    public static bool TryGetTrack(int index, out SoundClip? clip)
    {
        var track = tracks[index];
        if (track.IsValueCreated)
        {
            clip = track.Value;
            return true;
        }
        Task.Run(() => _ = track.Value);
        clip = null;
        return false;
    }

    /// <summary>Renders every sound not yet rendered, in parallel, off the calling thread.</summary>
    public static Task PrepareAll()
    {
        return Task.Run(() => Parallel.ForEach(effects.Concat(tracks), clip => _ = clip.Value));
    }

    private static SoundClip RenderEffect(SoundEffect effect)
    {
        var mix = EffectSynth.Render(effect);
        return new SoundClip(EffectName(effect), Mastering.ToPcm16(mix, EFFECT_GAIN), mix.sampleRate);
    }

    private static SoundClip RenderTrack(Composition song)
    {
        var mix = MusicRenderer.Render(song);
        return new SoundClip(song.name, Mastering.ToPcm16(mix, MUSIC_GAIN), mix.sampleRate);
    }
}

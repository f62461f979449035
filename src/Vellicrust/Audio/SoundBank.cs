using Vellicrust.Audio.Music;
using Vellicrust.Platform;

namespace Vellicrust.Audio;

/// <summary>
/// The game's sounds. Each effect is synthesised the first time it is asked for and kept; <see cref="PrepareAll"/>
/// renders them on worker threads so that nobody waits later. The music is made as it plays.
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

    private static readonly MusicTrack[] tracks = MusicTracks.ALL
        .Select(song => new MusicTrack(song.name, MusicRenderer.SAMPLE_RATE, loop => new MusicStream(song, loop, MUSIC_GAIN)))
        .ToArray();

    public static int TrackCount => tracks.Length;

    /// <summary>The clip's name in the asset registry ("sfxButtonClick" …).</summary>
    public static string EffectName(SoundEffect effect) => "sfx" + effect;

    public static SoundClip GetEffect(SoundEffect effect) => effects[(int)effect].Value;

    /// <summary>Music track 0, 1 or 2 ("bgm1" … "bgm3"), played as it is made.</summary>
    public static MusicTrack GetTrack(int index) => tracks[index];

    /// <summary>Renders every effect not yet rendered, in parallel, off the calling thread.</summary>
    public static Task PrepareAll()
    {
        return Task.Run(() => Parallel.ForEach(effects, clip => _ = clip.Value));
    }

    private static SoundClip RenderEffect(SoundEffect effect)
    {
        var mix = EffectSynth.Render(effect);
        return new SoundClip(EffectName(effect), Mastering.ToPcm16(mix, EFFECT_GAIN), mix.sampleRate);
    }
}

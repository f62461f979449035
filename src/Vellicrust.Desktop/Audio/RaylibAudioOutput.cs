using Raylib_cs;
using Vellicrust.Platform;

namespace Vellicrust.Desktop.Audio;

/// <summary>
/// Sound through raylib's audio device. Each effect is uploaded once, the first time it plays, with a
/// few voices so quick taps overlap instead of cutting each other off; music is streamed. Without an audio device
/// it stays silent and says so once.
/// </summary>
public sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    /// <summary>How many copies of one effect may sound at once.</summary>
    private const int VOICES_PER_EFFECT = 4;

    private readonly bool deviceReady;
    private readonly Dictionary<SoundClip, Sound[]> effects = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<MusicTrack, StreamedTrack> tracks = new(ReferenceEqualityComparer.Instance);
    private StreamedTrack? playing;
    private bool musicPaused;
    private float musicVolume = 1f;

    private RaylibAudioOutput(bool deviceReady) => this.deviceReady = deviceReady;

    /// <summary>Opens the default audio device; the output is silent when there is none.</summary>
    public static RaylibAudioOutput Open()
    {
        if (OperatingSystem.IsLinux()) QuietStandardError.Run(Raylib.InitAudioDevice);
        else Raylib.InitAudioDevice();
        var ready = Raylib.IsAudioDeviceReady();
        if (!ready) Console.Error.WriteLine("Vellicrust: no audio device could be opened; the game runs without sound.");
        return new RaylibAudioOutput(ready);
    }

    /// <summary>An output that opens no device at all, for a run without a window.</summary>
    public static RaylibAudioOutput Silent() => new(false);

    public bool hasDevice => deviceReady;

    public void PlayOnce(SoundClip clip, float volume = 1f)
    {
        if (!deviceReady) return;
        if (!effects.TryGetValue(clip, out var voices))
        {
            voices = new Sound[VOICES_PER_EFFECT];
            voices[0] = Upload(clip);
            for (var i = 1; i < voices.Length; i++) voices[i] = Raylib.LoadSoundAlias(voices[0]);
            effects[clip] = voices;
        }
        var voice = voices[0];
        for (var i = 0; i < voices.Length; i++)
        {
            if (Raylib.IsSoundPlaying(voices[i])) continue;
            voice = voices[i];
            break;
        }
        Raylib.SetSoundVolume(voice, volume);
        Raylib.PlaySound(voice);
    }

    public void PlayMusic(MusicTrack music, bool loop = true)
    {
        if (!deviceReady) return;
        StopMusic();
        if (!tracks.TryGetValue(music, out var track))
        {
            track = new StreamedTrack(music);
            tracks[music] = track;
        }
        playing = track;
        track.SetVolume(musicVolume);
        track.Play(loop);
    }

    public void PauseMusic()
    {
        if (playing is null || !playing.isPlaying) return;
        playing.Pause();
        musicPaused = true;
    }

    public void ResumeMusic()
    {
        if (playing is null || !musicPaused) return;
        playing.Resume();
        musicPaused = false;
    }

    public void StopMusic()
    {
        playing?.Stop();
        playing = null;
        musicPaused = false;
    }

    public bool isMusicPlaying => playing is not null && playing.isPlaying;

    public void SetMusicVolume(float volume)
    {
        musicVolume = Math.Clamp(volume, 0f, 1f);
        playing?.SetVolume(musicVolume);
    }

    /// <summary>Called once a frame: keeps the music stream fed.</summary>
    public void Update() => playing?.Update();

    public void Dispose()
    {
        if (!deviceReady) return;
        StopMusic();
        foreach (var voices in effects.Values)
        {
            for (var i = 1; i < voices.Length; i++) Raylib.UnloadSoundAlias(voices[i]);
            Raylib.UnloadSound(voices[0]);
        }
        foreach (var track in tracks.Values) track.Dispose();
        effects.Clear();
        tracks.Clear();
        Raylib.CloseAudioDevice();
    }

    /// <summary>Hands an effect's samples to the device; raylib copies them, so the array need only stay put for the call.</summary>
    private static Sound Upload(SoundClip clip)
    {
        fixed (short* samples = clip.samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.samples.Length,
                SampleRate = (uint)clip.sampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = samples,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
    }
}

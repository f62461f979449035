using Vellicrust.Platform;

namespace Vellicrust.Testing;

/// <summary>Audio without a device: remembers what was asked so tests can read it back.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    private readonly List<string> played = new();
    private bool musicPaused;

    /// <summary>Names of the effects played, oldest first.</summary>
    public IReadOnlyList<string> playedEffects => played;

    public MusicTrack? music { get; private set; }

    public void PlayOnce(SoundClip clip, float volume = 1f) => played.Add(clip.name);

    public void PlayMusic(MusicTrack track, bool loop = true)
    {
        music = track;
        musicPaused = false;
    }

    public void PauseMusic() => musicPaused = true;

    public void ResumeMusic() => musicPaused = false;

    public void StopMusic() => music = null;

    public bool isMusicPlaying => music is not null && !musicPaused;

    public float musicVolume { get; private set; } = 1f;

    public void SetMusicVolume(float volume) => musicVolume = volume;

    /// <summary>A test sets it false to stand for a machine without a sound card.</summary>
    public bool hasDevice { get; set; } = true;
}

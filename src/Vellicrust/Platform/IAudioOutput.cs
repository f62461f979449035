namespace Vellicrust.Platform;

/// <summary>Where sounds go: effects played once over each other, and one music track.</summary>
public interface IAudioOutput
{
    void PlayOnce(SoundClip clip, float volume = 1f);

    void PlayMusic(MusicTrack track, bool loop = true);

    void PauseMusic();

    void ResumeMusic();

    void StopMusic();

    bool isMusicPlaying { get; }
}

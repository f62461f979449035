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

    /// <summary>How loud the music plays from now on, 0 to 1, this track and the next.</summary>
    void SetMusicVolume(float volume);

    /// <summary>False when no sound device could be opened and nothing is heard.</summary>
    bool hasDevice { get; }
}

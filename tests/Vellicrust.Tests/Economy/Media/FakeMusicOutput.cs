/*
 * Stands in for the audio device by recording each command as text and keeping just enough state
 * to say whether music is playing. Tests compare the recorded lists and call EndTrack to finish a
 * track, since nothing here ends with time.
 */
using Vellicrust.Platform;

namespace Vellicrust.Tests.Economy.Media;

/// <summary>An audio output whose music track runs until the test says it has ended.</summary>
internal sealed class FakeMusicOutput : IAudioOutput
{
    public readonly List<string> started = new();
    public readonly List<string> calls = new();
    public MusicTrack? current;
    public bool paused;

    public void PlayOnce(SoundClip clip, float volume = 1f) => calls.Add("effect " + clip.name);

    public void PlayMusic(MusicTrack track, bool loop = true)
    {
        calls.Add(loop ? "play looping" : "play once");
        started.Add(track.name);
        current = track;
        paused = false;
    }

    public void PauseMusic()
    {
        calls.Add("pause");
        // Pausing with no track is recorded but leaves the flag alone.
        if (current is not null) paused = true;
    }

    public void ResumeMusic()
    {
        calls.Add("resume");
        paused = false;
    }

    public void StopMusic()
    {
        calls.Add("stop");
        // The paused flag may stay set here; without a track nothing counts as playing, and
        // PlayMusic clears it.
        current = null;
    }

    public bool isMusicPlaying => current is not null && !paused;

    public void SetMusicVolume(float volume) => calls.Add("volume " + volume.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public bool hasDevice => true;

    /// <summary>The playing track reaches its end.</summary>
    public void EndTrack() => current = null;
}

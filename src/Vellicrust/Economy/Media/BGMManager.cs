using Vellicrust.Audio;
using Vellicrust.Economy.Format;
using Vellicrust.Economy.Startup;
using Vellicrust.Platform;

namespace Vellicrust.Economy.Media;

/// <summary>
/// The background-music player: it plays the three tracks one after another, each once, with at
/// most a few seconds between them, and stays quiet while music is switched off.
/// </summary>
public sealed class BGMManager : LongLivedBehaviour<BGMManager>
{
    /// <summary>Seconds between checks whether the next track is due.</summary>
    public const float CHECK_INTERVAL = 5f;

    /// <summary>Where the music plays; the platform's audio output unless set.</summary>
    public IAudioOutput? source;
    public MusicTrack? bgm1;
    public MusicTrack? bgm2;
    public MusicTrack? bgm3;
    /// <summary>The track last started, 0 … 2.</summary>
    public int index;
    /// <summary>Seconds since the last check.</summary>
    public float counter;
    /// <summary>Paused for a video: the rotation waits instead of starting the next track over it.</summary>
    public bool bPaused;

    /// <summary>Makes the player on its own object, kept across scenes; a second one removes itself.</summary>
    public static BGMManager Create() => new GameObject("BGMManager").AddComponent<BGMManager>();

    private static bool musicOn => AppDataScript.BGM_ENABLED;

    protected override void OnClaimed()
    {
        source ??= world.context.Services.audio;
        index = world.context.Get<ClockAndRandom>().Randomize(0, 2);
    }

    /// <summary>Starts the next track, unless music is off or a track is playing already.</summary>
    public void Play()
    {
        if (!musicOn || source is null || source.isMusicPlaying) return;
        var next = (index + 1) % 3;
        index = next;
        bPaused = false;
        source.PlayMusic(Track(next), loop: false);
    }

    public void Pause()
    {
        if (!musicOn || source is null) return;
        bPaused = true;
        source.PauseMusic();
    }

    public void Unpause()
    {
        if (!musicOn || source is null) return;
        bPaused = false;
        source.ResumeMusic();
    }

    public void Stop()
    {
        bPaused = false;
        source?.StopMusic();
    }

    public override void Update(float deltaTime)
    {
        counter += deltaTime;
        if (counter <= CHECK_INTERVAL) return;
        counter = 0;
        if (musicOn && !bPaused && source is not null && !source.isMusicPlaying) Play();
    }

    private MusicTrack Track(int track)
    {
        return track switch
        {
            0 => bgm1 ??= SoundBank.GetTrack(0),
            1 => bgm2 ??= SoundBank.GetTrack(1),
            _ => bgm3 ??= SoundBank.GetTrack(2),
        };
    }
}

using Raylib_cs;
using Vellicrust.Platform;

namespace Vellicrust.Desktop.Audio;

/// <summary>
/// A music track streamed to the device as it is made: each time the device has played one of its two short
/// buffers, the track's reader fills it again, so a track of minutes costs a fraction of a second of samples.
/// </summary>
internal sealed unsafe class StreamedTrack : IDisposable
{
    /// <summary>Samples per device buffer: about a third of a second, so a slow frame does not starve the music.</summary>
    private const int BUFFER_FRAMES = 8192;

    private readonly MusicTrack track;
    private readonly AudioStream stream;
    private readonly short[] buffer = new short[BUFFER_FRAMES];
    private IPcmReader? reader;
    // Silent buffers handed over since the reader ran dry; at two, the device has played the last of the track.
    private int silentBuffers;

    public StreamedTrack(MusicTrack track)
    {
        this.track = track;
        Raylib.SetAudioStreamBufferSizeDefault(BUFFER_FRAMES);
        stream = Raylib.LoadAudioStream((uint)track.sampleRate, 16, 1);
        Raylib.SetAudioStreamBufferSizeDefault(0);
    }

    public bool isPlaying => reader is not null && Raylib.IsAudioStreamPlaying(stream);

    public void Play(bool loop)
    {
        reader = track.Open(loop);
        silentBuffers = 0;
        Raylib.PlayAudioStream(stream);
        // Both buffers full from the start.
        Update();
        Update();
    }

    public void SetVolume(float volume) => Raylib.SetAudioStreamVolume(stream, volume);

    public void Pause() => Raylib.PauseAudioStream(stream);

    public void Resume() => Raylib.ResumeAudioStream(stream);

    public void Stop()
    {
        Raylib.StopAudioStream(stream);
        reader = null;
    }

    /// <summary>Refills the buffers the device has played; call every frame while the track plays or is paused.</summary>
    public void Update()
    {
        // At most one buffer a frame: a device that swallows samples at once (a null sink) must not make one frame
        // mix the whole track, nor two buffers; a buffer lasts far longer than a frame, so one a frame keeps up.
        if (reader is not null && Raylib.IsAudioStreamProcessed(stream))
        {
            int made = reader.Read(buffer);
            if (made < buffer.Length) Array.Clear(buffer, made, buffer.Length - made);
            if (made == 0 && ++silentBuffers >= 2)
            {
                Stop();
                return;
            }
            fixed (short* samples = buffer) Raylib.UpdateAudioStream(stream, samples, buffer.Length);
        }
    }

    public void Dispose()
    {
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
    }
}

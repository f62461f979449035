using System.Runtime.InteropServices;
using Raylib_cs;
using Vellicrust.Audio;
using Vellicrust.Platform;

namespace Vellicrust.Desktop.Audio;

/// <summary>
/// A music clip streamed to the device from a WAVE image in native memory, so a minute of music
/// costs its own few megabytes rather than a full copy in the device's format. raylib reads the
/// image while the track plays, so it lives as long as the track.
/// </summary>
internal sealed unsafe class StreamedTrack : IDisposable
{
    private readonly byte* image;
    private Music music;

    public StreamedTrack(SoundClip clip)
    {
        var length = WavEncoder.HEADER_BYTES + clip.samples.Length * 2;
        image = (byte*)NativeMemory.Alloc((nuint)length);
        WavEncoder.Encode(clip, new Span<byte>(image, length));
        fixed (byte* fileType = ".wav\0"u8)
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)fileType, image, length);
    }

    public bool isPlaying => Raylib.IsMusicStreamPlaying(music);

    public void Play(bool loop)
    {
        music.Looping = loop;
        Raylib.PlayMusicStream(music);
    }

    public void Pause() => Raylib.PauseMusicStream(music);

    public void Resume() => Raylib.ResumeMusicStream(music);

    public void Stop() => Raylib.StopMusicStream(music);

    /// <summary>Tops up the device's buffers; call every frame while the track plays or is paused.</summary>
    public void Update() => Raylib.UpdateMusicStream(music);

    public void Dispose()
    {
        Raylib.UnloadMusicStream(music);
        NativeMemory.Free(image);
    }
}

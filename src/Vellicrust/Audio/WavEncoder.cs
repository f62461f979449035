/*
 * Lays out a 44-byte header followed by the clip's samples, with each field written at a fixed
 * offset. One overload allocates an array of the exact size and hands it to the other, which fills
 * memory the caller supplies.
 */
using System.Buffers.Binary;
using Vellicrust.Platform;

namespace Vellicrust.Audio;

/// <summary>Writes a clip as a RIFF WAVE file image: mono, 16-bit little-endian PCM.</summary>
public static class WavEncoder
{
    public const int HEADER_BYTES = 44;

    public static byte[] Encode(SoundClip clip)
    {
        var bytes = new byte[HEADER_BYTES + clip.samples.Length * 2];
        Encode(clip, bytes);
        return bytes;
    }

    /// <summary>Fills <paramref name="destination"/>, which holds at least <see cref="HEADER_BYTES"/> plus two bytes per sample.</summary>
    public static void Encode(SoundClip clip, Span<byte> destination)
    {
        var dataBytes = clip.samples.Length * 2;
        "RIFF"u8.CopyTo(destination);
        // The RIFF size leaves out its own 8 leading bytes: 1000 samples give 36 + 2000 = 2036.
        BinaryPrimitives.WriteInt32LittleEndian(destination[4..], HEADER_BYTES - 8 + dataBytes);
        "WAVEfmt "u8.CopyTo(destination[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(destination[16..], 16);
        // Format tag 1 means uncompressed PCM; the next field is the channel count.
        BinaryPrimitives.WriteInt16LittleEndian(destination[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(destination[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(destination[24..], clip.sampleRate);
        // Bytes per second: one channel of two bytes per sample, matching the block size of 2
        // below.
        BinaryPrimitives.WriteInt32LittleEndian(destination[28..], clip.sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(destination[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(destination[34..], 16);
        "data"u8.CopyTo(destination[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(destination[40..], dataBytes);
        var data = destination[HEADER_BYTES..];
        for (var i = 0; i < clip.samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(data[(2 * i)..], clip.samples[i]);
    }
}

/*
 * Turns straight RGBA bytes into a complete PNG held in memory. Encode writes the signature, the
 * header, the compressed rows and the end mark in that order, and WriteChunk frames each part with
 * its length and checksum. The PixelBuffer overload first converts premultiplied floats to bytes.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Vellicrust.Art;

/// <summary>Writes 8-bit RGBA pictures as PNG files: one IHDR, one zlib IDAT, IEND.</summary>
public static class PngEncoder
{
    private static readonly byte[] SIGNATURE = [137, 80, 78, 71, 13, 10, 26, 10];

    public static byte[] Encode(int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A PNG needs a size of at least one pixel.");
        if (rgba.Length != width * height * 4) throw new ArgumentException("The pixel data does not match the size.", nameof(rgba));
        using var file = new MemoryStream();
        file.Write(SIGNATURE);
        // The last three bytes stay zero: standard compression, standard filtering and no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(0), width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;  // bits per channel
        header[9] = 6;  // truecolour with alpha
        WriteChunk(file, "IHDR", header);

        using var packed = new MemoryStream();
        // Disposing the zlib stream writes out its remaining data, so packed may be read only
        // after this block.
        using (var zlib = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            int stride = width * 4;
            var line = new byte[stride + 1];
            // Starts as zeros, since PNG treats the row above the first as zero.
            var previous = new byte[stride];
            for (int y = 0; y < height; y++)
            {
                // "Up" filter: each byte minus the one above, which packs flat art well.
                line[0] = 2;
                for (int i = 0; i < stride; i++)
                {
                    byte b = rgba[y * stride + i];
                    // The difference wraps modulo 256, which decoders undo: 5 below 250 is stored
                    // as 11.
                    line[i + 1] = (byte)(b - previous[i]);
                    previous[i] = b;
                }
                zlib.Write(line);
            }
        }
        WriteChunk(file, "IDAT", packed.ToArray());
        WriteChunk(file, "IEND", []);
        return file.ToArray();
    }

    public static byte[] Encode(PixelBuffer pixels) => Encode(pixels.width, pixels.height, pixels.ToRgba8());

    private static void WriteChunk(Stream file, string type, byte[] body)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, body.Length);
        file.Write(word);
        // The checksum covers type and body together but not the length, so the two are joined
        // first.
        var typeAndBody = new byte[4 + body.Length];
        for (int i = 0; i < 4; i++) typeAndBody[i] = (byte)type[i];
        body.CopyTo(typeAndBody, 4);
        file.Write(typeAndBody);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32.Compute(typeAndBody));
        file.Write(word);
    }
}

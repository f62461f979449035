/*
 * Checks PngEncoder by taking its output apart again without a PNG library. Chunks splits the file
 * and verifies each checksum with Crc32, which is itself tested against a known value. The round
 * trip then inflates the image data and undoes the line filter by hand to get the pixels back.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Vellicrust.Art;

namespace Vellicrust.Tests.Art;

public class PngEncoderTests
{
    private static List<(string type, byte[] body)> Chunks(byte[] png)
    {
        var list = new List<(string, byte[])>();
        // The first eight bytes are the PNG signature, which belongs to no chunk.
        int at = 8;
        while (at < png.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            // A chunk is a length, a four-letter type, the body and a checksum. The length counts
            // only the body, but the checksum covers type and body, so 12 bytes are added to step
            // on: 25 for a 13-byte IHDR.
            var typeAndBody = png.AsSpan(at + 4, 4 + length);
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + length));
            Assert.Equal(Crc32.Compute(typeAndBody), crc);
            list.Add((Encoding.ASCII.GetString(typeAndBody[..4]), typeAndBody[4..].ToArray()));
            at += 12 + length;
        }
        return list;
    }

    [Fact]
    public void The_crc_matches_the_check_value_of_the_standard()
    {
        Assert.Equal(0xCBF43926u, Crc32.Compute(Encoding.ASCII.GetBytes("123456789")));
        Assert.Equal(0u, Crc32.Compute([]));
    }

    [Fact]
    public void A_picture_round_trips_through_the_file()
    {
        int w = 5, h = 3;
        var rgba = new byte[w * h * 4];
        // The product wraps at 256, and as 37 is odd the 60 bytes all differ, so a swapped or
        // shifted byte shows up.
        for (int i = 0; i < rgba.Length; i++) rgba[i] = (byte)(i * 37);
        var png = PngEncoder.Encode(w, h, rgba);

        Assert.Equal(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }, png[..8]);
        var chunks = Chunks(png);
        Assert.Equal(["IHDR", "IDAT", "IEND"], chunks.Select(c => c.type));
        var header = chunks[0].body;
        Assert.Equal(w, BinaryPrimitives.ReadInt32BigEndian(header));
        Assert.Equal(h, BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(4)));
        // Eight bits a channel, colour type 6 for RGBA, then standard compression, standard
        // filtering and no interlacing.
        Assert.Equal(new byte[] { 8, 6, 0, 0, 0 }, header[8..]);

        using var inflate = new ZLibStream(new MemoryStream(chunks[1].body), CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflate.CopyTo(raw);
        var lines = raw.ToArray();
        // Each line has one filter byte before its pixels: 3 × (20 + 1) = 63 bytes.
        Assert.Equal(h * (w * 4 + 1), lines.Length);
        var decoded = new byte[rgba.Length];
        for (int y = 0; y < h; y++)
        {
            Assert.Equal(2, lines[y * (w * 4 + 1)]);
            for (int i = 0; i < w * 4; i++)
            {
                // Filter 2 stores each byte as its difference from the byte above, with zero above
                // the first line, so lines must be decoded from the top. The sum wraps: for byte
                // 35, 228 + 43 = 271, which becomes 15.
                byte up = y == 0 ? (byte)0 : decoded[(y - 1) * w * 4 + i];
                decoded[y * w * 4 + i] = (byte)(lines[y * (w * 4 + 1) + 1 + i] + up);
            }
        }
        Assert.Equal(rgba, decoded);
    }

    [Fact]
    public void Wrong_sizes_are_refused()
    {
        // Four pixels need 16 bytes, so 15 are refused.
        Assert.Throws<ArgumentException>(() => PngEncoder.Encode(2, 2, new byte[15]));
        Assert.Throws<ArgumentOutOfRangeException>(() => PngEncoder.Encode(0, 2, []));
    }
}

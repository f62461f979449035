/*
 * Decodes just enough PNG to compare pictures: Size checks the signature and reads the dimensions,
 * and Rgba inflates the pixel data and undoes the line filter. A file of another layout fails an
 * assertion.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Vellicrust.Tests.Art.AppIcons;

/// <summary>Reads back the PNG files the game writes (8-bit RGBA, one IDAT, "up" filter on every line).</summary>
internal static class PngReader
{
    public static (int width, int height) Size(ReadOnlySpan<byte> png)
    {
        Assert.True(png[..8].SequenceEqual(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }), "not a PNG file");
        // The signature takes 8 bytes and the header chunk's length and type 8 more, so width is
        // at 16 and height at 20.
        return (BinaryPrimitives.ReadInt32BigEndian(png[16..]), BinaryPrimitives.ReadInt32BigEndian(png[20..]));
    }

    public static byte[] Rgba(byte[] png)
    {
        var (width, height) = Size(png);
        // 8 signature bytes and a 25-byte header chunk put the IDAT length at 33, its type at 37
        // and its data at 41.
        int idatLength = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(33));
        Assert.Equal("IDAT"u8.ToArray(), png[37..41]);
        using var inflate = new ZLibStream(new MemoryStream(png, 41, idatLength), CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflate.CopyTo(raw);
        byte[] lines = raw.ToArray();
        int stride = width * 4;
        var rgba = new byte[stride * height];
        for (int y = 0; y < height; y++)
        {
            // Every line has a filter byte in front, hence stride + 1; 2 is "up".
            Assert.Equal(2, lines[y * (stride + 1)]);
            for (int i = 0; i < stride; i++)
            {
                byte up = y == 0 ? (byte)0 : rgba[(y - 1) * stride + i];
                // The sum wraps at 256, as the filter requires: 250 + 10 gives 4. The first line
                // has zeros above it.
                rgba[y * stride + i] = (byte)(lines[y * (stride + 1) + 1 + i] + up);
            }
        }
        return rgba;
    }
}

using System.Buffers.Binary;

namespace Vellicrust.Art.AppIcons;

/// <summary>
/// Writes a macOS icon file from PNG pictures: the "icns" header with the file's length, then one
/// element per picture (a four-letter type, its length with the 8-byte element header, the PNG).
/// </summary>
public static class IcnsWriter
{
    /// <summary>The element types and the pixel size each holds, the doubled ones ("@2x") included.</summary>
    public static readonly (string type, int pixels)[] ELEMENTS =
    [
        ("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024),
        ("ic11", 32), ("ic12", 64), ("ic13", 256), ("ic14", 512),
    ];

    /// <summary>The file with every element of <see cref="ELEMENTS"/>, taking each size's PNG from <paramref name="pngOfSize"/>.</summary>
    public static byte[] Write(Func<int, byte[]> pngOfSize)
    {
        var elements = ELEMENTS.Select(e => (e.type, png: pngOfSize(e.pixels))).ToList();
        int total = 8 + elements.Sum(e => 8 + e.png.Length);
        var file = new byte[total];
        var span = file.AsSpan();
        WriteHeader(span, "icns", total);
        int at = 8;
        foreach (var (type, png) in elements)
        {
            WriteHeader(span[at..], type, 8 + png.Length);
            png.CopyTo(span[(at + 8)..]);
            at += 8 + png.Length;
        }
        return file;
    }

    private static void WriteHeader(Span<byte> at, string type, int length)
    {
        for (int i = 0; i < 4; i++) at[i] = (byte)type[i];
        BinaryPrimitives.WriteInt32BigEndian(at[4..], length);
    }
}

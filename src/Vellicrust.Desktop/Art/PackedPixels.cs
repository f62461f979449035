using System.IO.Compression;

namespace Vellicrust.Desktop.Art;

/// <summary>
/// A picture's RGBA bytes deflated: painted pictures are mostly runs of a few colours, so they shrink to a tenth
/// or less and come back in about a millisecond per megabyte.
/// </summary>
public sealed class PackedPixels
{
    private readonly byte[] packed;

    /// <summary>The number of bytes the pixels take unpacked.</summary>
    public readonly int length;

    public PackedPixels(ReadOnlySpan<byte> rgba)
    {
        length = rgba.Length;
        // Most pictures pack into an eighth of their size, so the stream seldom has to grow.
        using var stream = new MemoryStream(Math.Max(256, rgba.Length / 8));
        using (var deflate = new ZLibStream(stream, CompressionLevel.Optimal, leaveOpen: true)) deflate.Write(rgba);
        packed = stream.ToArray();
    }

    /// <summary>The bytes held while packed.</summary>
    public int PackedLength => packed.Length;

    /// <summary>Writes the pixels back into a buffer of exactly <see cref="length"/> bytes.</summary>
    public void UnpackInto(Span<byte> rgba)
    {
        if (rgba.Length != length) throw new ArgumentException($"the pixels take {length} bytes, not {rgba.Length}", nameof(rgba));
        using var deflate = new ZLibStream(new MemoryStream(packed, writable: false), CompressionMode.Decompress);
        deflate.ReadExactly(rgba);
    }
}

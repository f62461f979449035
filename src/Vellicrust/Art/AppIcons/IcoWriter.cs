using System.Buffers.Binary;

namespace Vellicrust.Art.AppIcons;

/// <summary>
/// Writes a Windows icon file whose pictures are PNG files, one per size: the icon directory, one
/// 16-byte entry per picture, then the pictures. Sizes run from 1 to 256 pixels (256 is written as 0).
/// </summary>
public static class IcoWriter
{
    private const int HEADER_BYTES = 6, ENTRY_BYTES = 16;

    public static byte[] Write(IReadOnlyList<(int size, byte[] png)> pictures)
    {
        if (pictures.Count is 0 or > ushort.MaxValue) throw new ArgumentException("An icon holds from one to 65535 pictures.", nameof(pictures));
        int offset = HEADER_BYTES + ENTRY_BYTES * pictures.Count;
        int total = offset + pictures.Sum(p => p.png.Length);
        var file = new byte[total];
        var span = file.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1); // type: icon
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], (ushort)pictures.Count);
        for (int i = 0; i < pictures.Count; i++)
        {
            var (size, png) = pictures[i];
            if (size is < 1 or > 256) throw new ArgumentException($"An icon picture cannot be {size} pixels wide.", nameof(pictures));
            var entry = span.Slice(HEADER_BYTES + ENTRY_BYTES * i, ENTRY_BYTES);
            entry[0] = (byte)(size & 0xFF);
            entry[1] = (byte)(size & 0xFF);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);  // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32); // bits per pixel
            BinaryPrimitives.WriteInt32LittleEndian(entry[8..], png.Length);
            BinaryPrimitives.WriteInt32LittleEndian(entry[12..], offset);
            png.CopyTo(span[offset..]);
            offset += png.Length;
        }
        return file;
    }
}

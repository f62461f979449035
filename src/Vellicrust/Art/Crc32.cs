/*
 * Computes a CRC-32 one byte at a time through a 256-entry table built once, when the type is
 * initialised.
 */
namespace Vellicrust.Art;

/// <summary>The CRC-32 of PNG chunks (polynomial 0xEDB88320).</summary>
public static class Crc32
{
    private static readonly uint[] TABLE = BuildTable();

    private static uint[] BuildTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }

    public static uint Compute(ReadOnlySpan<byte> bytes, uint crc = 0)
    {
        // Undoes the final inversion of an earlier result, so passing it as crc continues over
        // further bytes.
        crc ^= 0xFFFFFFFFu;
        foreach (byte b in bytes) crc = TABLE[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc ^ 0xFFFFFFFFu;
    }
}

using System.Buffers.Binary;
using System.Text;

namespace Vellicrust.Desktop.Input;

/// <summary>
/// The function symbols of a 64-bit little-endian ELF shared library's full symbol table, including the ones it
/// keeps to itself, as addresses relative to where the library is loaded. Reads nothing but the file.
/// </summary>
public sealed class ElfSymbols : ISymbolTable
{
    private const uint SHT_SYMTAB = 2;
    private const int STT_FUNC = 2;
    private readonly Dictionary<string, ulong> functions = new(StringComparer.Ordinal);

    private ElfSymbols() { }

    /// <summary>The library's functions, or null when the file is not such a library or has no symbol table.</summary>
    public static ElfSymbols? Read(string path, IReadOnlyCollection<string> wanted)
        => LibraryFile.Read(path) is byte[] file ? Parse(file, wanted) : null;

    /// <summary>The relative address of the named function, or 0 when the table does not hold it.</summary>
    public ulong AddressOf(string name) => functions.TryGetValue(name, out ulong value) ? value : 0;

    private static ElfSymbols? Parse(ReadOnlySpan<byte> file, IReadOnlyCollection<string> wanted)
    {
        // Magic, 64-bit class, little-endian.
        if (file.Length < 64 || file[0] != 0x7F || file[1] != (byte)'E' || file[2] != (byte)'L' || file[3] != (byte)'F'
            || file[4] != 2 || file[5] != 1) return null;
        ulong sectionsAt = BinaryPrimitives.ReadUInt64LittleEndian(file[0x28..]);
        int sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(file[0x3A..]);
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(file[0x3C..]);
        if (sectionSize < 64 || sectionsAt + (ulong)(sectionSize * sectionCount) > (ulong)file.Length) return null;

        var symbols = new ElfSymbols();
        for (int i = 0; i < sectionCount; i++)
        {
            ReadOnlySpan<byte> header = file.Slice((int)sectionsAt + i * sectionSize, sectionSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SHT_SYMTAB) continue;
            ulong tableAt = BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]);
            ulong tableSize = BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]);
            uint link = BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]);
            ulong entrySize = BinaryPrimitives.ReadUInt64LittleEndian(header[0x38..]);
            if (link >= sectionCount || entrySize < 24 || tableAt + tableSize > (ulong)file.Length) return null;
            ReadOnlySpan<byte> names = file.Slice((int)sectionsAt + (int)link * sectionSize, sectionSize);
            ulong namesAt = BinaryPrimitives.ReadUInt64LittleEndian(names[0x18..]);
            ulong namesSize = BinaryPrimitives.ReadUInt64LittleEndian(names[0x20..]);
            if (namesAt + namesSize > (ulong)file.Length) return null;
            ReadOnlySpan<byte> strings = file.Slice((int)namesAt, (int)namesSize);
            for (ulong at = tableAt; at + entrySize <= tableAt + tableSize; at += entrySize)
            {
                ReadOnlySpan<byte> entry = file.Slice((int)at, 24);
                if ((entry[4] & 0xF) != STT_FUNC) continue;
                uint nameAt = BinaryPrimitives.ReadUInt32LittleEndian(entry);
                ulong value = BinaryPrimitives.ReadUInt64LittleEndian(entry[8..]);
                if (value == 0 || nameAt >= strings.Length) continue;
                ReadOnlySpan<byte> rest = strings[(int)nameAt..];
                int end = rest.IndexOf((byte)0);
                string name = Encoding.ASCII.GetString(end < 0 ? rest : rest[..end]);
                if (wanted.Contains(name)) symbols.functions[name] = value;
            }
        }
        return symbols.functions.Count > 0 ? symbols : null;
    }
}

using System.Buffers.Binary;
using System.Text;

namespace Vellicrust.Desktop.Input;

/// <summary>
/// The symbols defined in a 64-bit little-endian Mach-O library's symbol table, including the ones it keeps to
/// itself, by their C names (without the leading underscore the format adds), as addresses in the library's own
/// address space. Reads nothing but the file.
/// </summary>
public sealed class MachOSymbols : ISymbolTable
{
    private const uint MAGIC_64 = 0xFEEDFACF;
    private const uint LC_SYMTAB = 0x2;
    private const int HEADER_SIZE = 32, NLIST_SIZE = 16;
    private const byte N_STAB = 0xE0, N_TYPE = 0x0E, N_SECT = 0x0E;
    private readonly Dictionary<string, ulong> symbols = new(StringComparer.Ordinal);

    private MachOSymbols() { }

    /// <summary>The wanted symbols the library defines, or null when the file is not such a library or defines none of them.</summary>
    public static MachOSymbols? Read(string path, IReadOnlyCollection<string> wanted)
        => LibraryFile.Read(path) is byte[] file ? Parse(file, wanted) : null;

    /// <summary>The address of the named symbol in the library's address space, or 0 when the table does not hold it.</summary>
    public ulong AddressOf(string name) => symbols.TryGetValue(name, out ulong value) ? value : 0;

    private static MachOSymbols? Parse(ReadOnlySpan<byte> file, IReadOnlyCollection<string> wanted)
    {
        if (file.Length < HEADER_SIZE || BinaryPrimitives.ReadUInt32LittleEndian(file) != MAGIC_64) return null;
        uint commandCount = BinaryPrimitives.ReadUInt32LittleEndian(file[16..]);
        long commandsEnd = HEADER_SIZE + (long)BinaryPrimitives.ReadUInt32LittleEndian(file[20..]);
        if (commandsEnd > file.Length) return null;

        var found = new MachOSymbols();
        long at = HEADER_SIZE;
        for (uint i = 0; i < commandCount; i++)
        {
            if (at + 8 > commandsEnd) return null;
            uint command = BinaryPrimitives.ReadUInt32LittleEndian(file[(int)at..]);
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(file[(int)(at + 4)..]);
            if (size < 8 || at + size > commandsEnd) return null;
            if (command == LC_SYMTAB && size >= 24 && !found.ReadTable(file, file.Slice((int)at, 24), wanted)) return null;
            at += size;
        }
        return found.symbols.Count > 0 ? found : null;
    }

    private bool ReadTable(ReadOnlySpan<byte> file, ReadOnlySpan<byte> command, IReadOnlyCollection<string> wanted)
    {
        long tableAt = BinaryPrimitives.ReadUInt32LittleEndian(command[8..]);
        long count = BinaryPrimitives.ReadUInt32LittleEndian(command[12..]);
        long namesAt = BinaryPrimitives.ReadUInt32LittleEndian(command[16..]);
        long namesSize = BinaryPrimitives.ReadUInt32LittleEndian(command[20..]);
        if (tableAt + count * NLIST_SIZE > file.Length || namesAt + namesSize > file.Length) return false;
        ReadOnlySpan<byte> names = file.Slice((int)namesAt, (int)namesSize);
        for (long i = 0; i < count; i++)
        {
            ReadOnlySpan<byte> entry = file.Slice((int)(tableAt + i * NLIST_SIZE), NLIST_SIZE);
            byte type = entry[4];
            // Debugger entries and undefined or absolute symbols have no place in the library.
            if ((type & N_STAB) != 0 || (type & N_TYPE) != N_SECT) continue;
            uint nameAt = BinaryPrimitives.ReadUInt32LittleEndian(entry);
            ulong value = BinaryPrimitives.ReadUInt64LittleEndian(entry[8..]);
            if (value == 0 || nameAt >= names.Length || names[(int)nameAt] != (byte)'_') continue;
            ReadOnlySpan<byte> rest = names[((int)nameAt + 1)..];
            int end = rest.IndexOf((byte)0);
            string name = Encoding.ASCII.GetString(end < 0 ? rest : rest[..end]);
            if (wanted.Contains(name)) symbols[name] = value;
        }
        return true;
    }
}

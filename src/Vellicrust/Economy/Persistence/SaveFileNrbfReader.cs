using System.Formats.Nrbf;

namespace Vellicrust.Economy.Persistence;

/// <summary>
/// Reads a save file with the safe NRBF decoder: only a root class record named SaveFile is
/// accepted, every member is looked up by name and must hold the kind of value the record
/// expects. Nothing in the file decides which type is created.
/// </summary>
public static class SaveFileNrbfReader
{
    /// <summary>A real save is a few kilobytes; anything far larger is not ours.</summary>
    public const int MAX_FILE_BYTES = 4 * 1024 * 1024;

    /// <summary>None when the file is missing, too large, damaged (its seal does not match) or not a save record.</summary>
    public static SaveFile? ReadFile(string filePath)
    {
        var bytes = ReadBounded(filePath);
        return bytes is null ? null : ReadSealed(bytes);
    }

    /// <summary>The record of a file whose seal may not match: what can still be read of a damaged save
    /// when nothing better is left.</summary>
    public static SaveFile? ReadFileIgnoringSeal(string filePath) =>
        ReadBounded(filePath) is { } bytes ? ReadIgnoringSeal(bytes) : null;

    /// <summary>The record of a file's bytes, whether or not its seal matches.</summary>
    public static SaveFile? ReadIgnoringSeal(byte[] bytes) => Read(SaveSeal.Strip(bytes), whole: true);

    /// <summary>A file's bytes, sealed or not; none when the seal does not match or the record does not read.</summary>
    public static SaveFile? ReadSealed(byte[] bytes) => SaveSeal.Open(bytes) is { } record ? Read(record, whole: true) : null;

    /// <summary>None when the bytes do not begin with one complete save record; as the record's own end
    /// marker closes it, bytes after it are not read (a reader of older builds passes over the seal so).</summary>
    public static SaveFile? Read(byte[] bytes) => Read(bytes, whole: false);

    // With whole set, bytes left after the record (a seal cut short, a torn tail) make it no save.
    private static SaveFile? Read(byte[] bytes, bool whole)
    {
        if (!NrbfDecoder.StartsWithPayloadHeader(bytes))
        {
            return null;
        }
        try
        {
            using var stream = new MemoryStream(bytes, writable: false);
            if (NrbfDecoder.Decode(stream, leaveOpen: true) is not ClassRecord record
                || record.TypeName.FullName != SaveFile.CLASS_NAME
                || (whole && stream.Position != bytes.Length))
            {
                return null;
            }
            return FromRecord(record);
        }
        catch (Exception)
        {
            // A damaged or hostile file may fail anywhere inside the decoder or the typed member
            // reads; whatever the failure, the file is simply not a save we can use.
            return null;
        }
    }

    private static SaveFile? FromRecord(ClassRecord record)
    {
        var file = new SaveFile();
        foreach (var member in SaveFile.Members)
        {
            if (!record.HasMember(member.Name))
            {
                return null;
            }
            object? value = member.Kind switch
            {
                SaveFileMemberKind.Double => record.GetDouble(member.Name),
                SaveFileMemberKind.Int32 => record.GetInt32(member.Name),
                SaveFileMemberKind.Boolean => record.GetBoolean(member.Name),
                _ => record.GetString(member.Name),
            };
            member.SetValue(file, value);
        }
        return file;
    }

    /// <summary>The file's bytes; none when it is missing, empty, too large or not a regular file.</summary>
    public static byte[]? ReadBounded(string filePath) => Platform.BoundedFile.Read(filePath, MAX_FILE_BYTES);
}

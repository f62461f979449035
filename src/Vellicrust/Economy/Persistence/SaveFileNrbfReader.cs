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

    /// <summary>None when the file is missing, too large, damaged or not a save record.</summary>
    public static SaveFile? ReadFile(string filePath)
    {
        var bytes = ReadBounded(filePath);
        return bytes is null ? null : Read(bytes);
    }

    /// <summary>None when the bytes are not one complete save record.</summary>
    public static SaveFile? Read(byte[] bytes)
    {
        if (!NrbfDecoder.StartsWithPayloadHeader(bytes))
        {
            return null;
        }
        try
        {
            using var stream = new MemoryStream(bytes, writable: false);
            if (NrbfDecoder.Decode(stream) is not ClassRecord record
                || record.TypeName.FullName != SaveFile.CLASS_NAME)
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

    // Only a regular file with content is opened: a named pipe, socket or device reports no length, and
    // opening a pipe would wait for a writer that never comes. A folder does not exist as a file.
    private static byte[]? ReadBounded(string filePath)
    {
        try
        {
            var info = new FileInfo(filePath);
            if (!info.Exists || info.Length == 0 || info.Length > MAX_FILE_BYTES)
            {
                return null;
            }
            using var stream = new FileStream(filePath, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (!stream.CanSeek || stream.Length > MAX_FILE_BYTES)
            {
                return null;
            }
            var bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
            return bytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}

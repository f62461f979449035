using System.Text;

namespace Vellicrust.Economy.Persistence;

/// <summary>
/// Writes a save record as one MS-NRBF stream: the stream header, the library record, one class
/// record with member names and types, the member values (texts as string objects, none as a null
/// object) and the message end. The same record always gives the same bytes.
/// </summary>
public static class SaveFileNrbfWriter
{
    /// <summary>The library the class record names; only this program reads the file.</summary>
    public const string LIBRARY_NAME = "Vellicrust, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

    private const byte RECORD_SERIALIZED_STREAM_HEADER = 0;
    private const byte RECORD_CLASS_WITH_MEMBERS_AND_TYPES = 5;
    private const byte RECORD_BINARY_OBJECT_STRING = 6;
    private const byte RECORD_OBJECT_NULL = 10;
    private const byte RECORD_MESSAGE_END = 11;
    private const byte RECORD_BINARY_LIBRARY = 12;

    private const byte BINARY_TYPE_PRIMITIVE = 0;
    private const byte BINARY_TYPE_STRING = 1;

    private const byte PRIMITIVE_BOOLEAN = 1;
    private const byte PRIMITIVE_DOUBLE = 6;
    private const byte PRIMITIVE_INT32 = 8;

    private const int ROOT_OBJECT_ID = 1;
    private const int LIBRARY_ID = 2;

    public static byte[] Write(SaveFile file)
    {
        using var buffer = new MemoryStream();
        // BinaryWriter's strings are exactly the format's length-prefixed UTF-8 strings, and it
        // writes little-endian whatever the machine.
        using (var writer = new BinaryWriter(buffer, new UTF8Encoding(false), leaveOpen: true))
        {
            WriteHeader(writer);
            WriteClassRecord(writer);
            WriteValues(writer, file);
            writer.Write(RECORD_MESSAGE_END);
        }
        return buffer.ToArray();
    }

    private static void WriteHeader(BinaryWriter writer)
    {
        writer.Write(RECORD_SERIALIZED_STREAM_HEADER);
        writer.Write(ROOT_OBJECT_ID);
        writer.Write(-1); // header id
        writer.Write(1); // major version
        writer.Write(0); // minor version

        writer.Write(RECORD_BINARY_LIBRARY);
        writer.Write(LIBRARY_ID);
        writer.Write(LIBRARY_NAME);
    }

    private static void WriteClassRecord(BinaryWriter writer)
    {
        var members = SaveFile.Members;
        writer.Write(RECORD_CLASS_WITH_MEMBERS_AND_TYPES);
        writer.Write(ROOT_OBJECT_ID);
        writer.Write(SaveFile.CLASS_NAME);
        writer.Write(members.Count);
        foreach (var member in members)
        {
            writer.Write(member.Name);
        }
        foreach (var member in members)
        {
            writer.Write(member.Kind == SaveFileMemberKind.Text ? BINARY_TYPE_STRING : BINARY_TYPE_PRIMITIVE);
        }
        foreach (var member in members)
        {
            switch (member.Kind)
            {
                case SaveFileMemberKind.Double:
                    writer.Write(PRIMITIVE_DOUBLE);
                    break;
                case SaveFileMemberKind.Int32:
                    writer.Write(PRIMITIVE_INT32);
                    break;
                case SaveFileMemberKind.Boolean:
                    writer.Write(PRIMITIVE_BOOLEAN);
                    break;
            }
        }
        writer.Write(LIBRARY_ID);
    }

    private static void WriteValues(BinaryWriter writer, SaveFile file)
    {
        // String objects take the ids after the root object and the library.
        var nextObjectId = LIBRARY_ID + 1;
        foreach (var member in SaveFile.Members)
        {
            switch (member.GetValue(file))
            {
                case double number:
                    writer.Write(number);
                    break;
                case int whole:
                    writer.Write(whole);
                    break;
                case bool flag:
                    writer.Write(flag);
                    break;
                case string text:
                    writer.Write(RECORD_BINARY_OBJECT_STRING);
                    writer.Write(nextObjectId++);
                    writer.Write(text);
                    break;
                default:
                    writer.Write(RECORD_OBJECT_NULL);
                    break;
            }
        }
    }
}

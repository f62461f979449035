/*
 * Turns legacy records into bytes and back with BinaryFormatter, giving the tests a second
 * implementation of the save format to compare with; LegacySaveFileBinder links the record to the
 * class name in the stream.
 */
using System.Runtime.Serialization.Formatters.Binary;

namespace Vellicrust.Tests.Persistence;

#pragma warning disable SYSLIB0011 // the legacy serializer, used by the tests only to make and check fixtures
/// <summary>The legacy serializer, bound to <see cref="LegacySaveFile"/> under the name "SaveFile".</summary>
public static class LegacyFormatter
{
    /// <summary>
    /// Another className gives a stream with the same fields that claims to hold a different class.
    /// </summary>
    public static byte[] Serialize(LegacySaveFile file, string className = "SaveFile")
    {
        using var stream = new MemoryStream();
        new BinaryFormatter { Binder = new LegacySaveFileBinder(className) }.Serialize(stream, file);
        return stream.ToArray();
    }

    public static LegacySaveFile Deserialize(byte[] bytes)
    {
        using var stream = new MemoryStream(bytes);
        return (LegacySaveFile)new BinaryFormatter { Binder = new LegacySaveFileBinder() }.Deserialize(stream);
    }
}
#pragma warning restore SYSLIB0011

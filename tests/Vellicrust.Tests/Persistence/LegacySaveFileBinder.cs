using System.Runtime.Serialization;

namespace Vellicrust.Tests.Persistence;

#pragma warning disable SYSLIB0050, SYSLIB0051 // the legacy serializer's binder, used by the tests only
/// <summary>Makes the legacy serializer name <see cref="LegacySaveFile"/> "SaveFile" (or another
/// chosen name) in the stream, as the game's files do, and maps that name back when it reads.</summary>
public sealed class LegacySaveFileBinder(string className = "SaveFile") : SerializationBinder
{
    public const string LIBRARY_NAME = "Vellicrust, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

    public override void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
    {
        assemblyName = LIBRARY_NAME;
        typeName = serializedType == typeof(LegacySaveFile) ? className : null;
    }

    public override Type? BindToType(string assemblyName, string typeName) =>
        typeName == className ? typeof(LegacySaveFile) : null;
}
#pragma warning restore SYSLIB0050, SYSLIB0051

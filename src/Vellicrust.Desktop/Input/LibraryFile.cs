using Vellicrust.Platform;

namespace Vellicrust.Desktop.Input;

/// <summary>A native library's bytes, read whole for its symbol table.</summary>
public static class LibraryFile
{
    /// <summary>Far beyond the window and input libraries whose symbols are looked up.</summary>
    public const int MAX_FILE_BYTES = 512 * 1024 * 1024;

    /// <summary>The file's bytes, or null when it cannot be read or is not a regular file.</summary>
    public static byte[]? Read(string path) => BoundedFile.Read(path, MAX_FILE_BYTES);
}

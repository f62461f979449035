namespace Vellicrust.Desktop.Input;

/// <summary>A native library's bytes, read whole for its symbol table.</summary>
public static class LibraryFile
{
    /// <summary>The file's bytes, or null when it cannot be read.</summary>
    public static byte[]? Read(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }
}

namespace Vellicrust.Platform;

/// <summary>The app's private data folder.</summary>
public interface IDataFolder
{
    /// <summary>The folder's full path; it exists once this is read.</summary>
    string path { get; }
}

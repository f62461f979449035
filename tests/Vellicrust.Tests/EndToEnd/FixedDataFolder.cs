using Vellicrust.Platform;

namespace Vellicrust.Tests.EndToEnd;

/// <summary>The app's data folder kept at one path, so a game closed and opened again finds its files.</summary>
public sealed class FixedDataFolder(string folder) : IDataFolder
{
    public string path
    {
        get
        {
            PrivateFolder.Create(folder);
            return folder;
        }
    }
}

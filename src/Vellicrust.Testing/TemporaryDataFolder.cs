using Vellicrust.Platform;

namespace Vellicrust.Testing;

/// <summary>A fresh private folder under the system's temporary folder, made on first use.</summary>
public sealed class TemporaryDataFolder : IDataFolder
{
    private string? folder;

    public string path
    {
        get
        {
            if (folder is null)
            {
                string candidate = Path.Combine(Path.GetTempPath(), "vellicrust-" + Guid.NewGuid().ToString("N"));
                PrivateFolder.Create(candidate);
                folder = candidate;
            }
            return folder;
        }
    }
}

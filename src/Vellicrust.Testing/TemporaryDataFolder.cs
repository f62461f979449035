using Vellicrust.Platform;

namespace Vellicrust.Testing;

/// <summary>
/// A fresh private folder under the system's temporary folder, made on first use. All of a process's folders
/// sit in one folder of its own (named <c>vellicrust-testrun-</c>…), removed when the process ends, so a test run
/// leaves the temporary folder as it found it; <see cref="Dispose"/> removes one folder sooner. A test process the
/// runner kills before its exit handlers run leaves that folder behind; tools/test.sh removes such folders.
/// </summary>
public sealed class TemporaryDataFolder : IDataFolder, IDisposable
{
    private static readonly Lazy<string> processFolder = new(MakeProcessFolder);
    private string? folder;

    public string path
    {
        get
        {
            if (folder is null)
            {
                string candidate = Path.Combine(processFolder.Value, Guid.NewGuid().ToString("N"));
                PrivateFolder.Create(candidate);
                folder = candidate;
            }
            return folder;
        }
    }

    public void Dispose()
    {
        if (folder is not null) Remove(folder);
        folder = null;
    }

    private static string MakeProcessFolder()
    {
        string made = Directory.CreateTempSubdirectory("vellicrust-testrun-").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Remove(made);
        return made;
    }

    // A save still being written when the process ends may hold a file a moment longer: one more try.
    private static void Remove(string folder)
    {
        for (int attempt = 0; attempt < 2; attempt++)
        {
            try
            {
                if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
                return;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Thread.Sleep(50);
            }
        }
    }
}

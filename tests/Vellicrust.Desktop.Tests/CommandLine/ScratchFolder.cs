namespace Vellicrust.Desktop.Tests.CommandLine;

/// <summary>A fresh folder for one test, removed with everything in it afterwards.</summary>
public sealed class ScratchFolder : IDisposable
{
    public readonly string path = Directory.CreateTempSubdirectory("vellicrust-test-").FullName;

    public void Dispose() => Directory.Delete(path, recursive: true);
}

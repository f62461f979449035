/*
 * Checks how a data folder is accepted or refused, once through Program.Main inside the test
 * process and once by asking DesktopDataFolder directly. xUnit makes a new instance for each case,
 * so each has its own scratch folder.
 */
namespace Vellicrust.Desktop.Tests;

// A --data-dir the game cannot keep its files in ends the start with what is wrong, a pointer to --help and status 2.
public sealed class DataDirTests : IDisposable
{
    private readonly string scratch = Directory.CreateTempSubdirectory("vellicrust-data-dir-").FullName;

    public void Dispose() => Directory.Delete(scratch, true);

    [Theory]
    [InlineData("", "--data-dir needs a folder, not an empty name")]
    [InlineData("  ", "--data-dir needs a folder, not an empty name")]
    [InlineData("{scratch}/a-file", "is not a folder")]
    [InlineData("/dev/null", "is not a folder")]
    [InlineData("{scratch}/a-file/inside", "cannot be created or written")]
    [InlineData("/proc/vellicrust-data", "cannot be created or written")]
    public void AnUnusableFolderIsAUsageError(string folder, string message)
    {
        // Serves two rows: as the folder itself, and as the parent of a folder that therefore
        // cannot be made.
        File.WriteAllText(Path.Combine(scratch, "a-file"), "");
        // Attribute arguments must be constants, so the rows carry a placeholder for the path
        // known only at run time.
        string[] args = ["--data-dir", folder.Replace("{scratch}", scratch, StringComparison.Ordinal)];
        TextWriter before = Console.Error;
        var error = new StringWriter();
        Console.SetError(error);
        int status;
        try
        {
            status = Program.Main(args);
        }
        finally
        {
            // Console.Error belongs to the whole process, so it is put back even when Main throws.
            Console.SetError(before);
        }
        Assert.Equal(2, status);
        Assert.Contains(message, error.ToString());
        Assert.Contains("--help\" to see every option", error.ToString());
    }

    [Fact]
    public void AMissingFolderIsMadeAndLeftEmpty()
    {
        string folder = Path.Combine(scratch, "new", "data");
        // Null means the folder is usable. The call itself creates it, missing parent included.
        Assert.Null(DesktopDataFolder.Problem(folder));
        Assert.True(Directory.Exists(folder));
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder));
    }
}

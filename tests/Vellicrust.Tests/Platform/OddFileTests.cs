/*
 * Exercises BoundedFile, FilePreferenceStore and FileDeviceIdentifier on paths that are not
 * ordinary files, and on files at the edges of the size limit. Plant creates the odd entry in a
 * temporary folder, Quickly bounds the time a read may take, and Dispose removes the folder after
 * each test.
 */
using System.Diagnostics;
using Vellicrust.Platform;
using Vellicrust.Tests.Support;

namespace Vellicrust.Tests.Platform;

/// <summary>
/// A named pipe, or a link to an endless device, where the game keeps its preferences or its device id: the
/// game reads nothing from it, does not wait on it, and the next write puts a file in its place; nothing
/// anywhere grows.
/// </summary>
public sealed class OddFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("vellicrust-odd-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    private string Plant(string name, string kind)
    {
        string path = Path.Combine(folder, name);
        if (kind == "pipe") Process.Start("mkfifo", path).WaitForExit();
        else if (kind == "link to /dev/zero") File.CreateSymbolicLink(path, "/dev/zero");
        else File.CreateSymbolicLink(path, Path.Combine(folder, "pipe-target"));
        if (kind == "link to a pipe") Process.Start("mkfifo", Path.Combine(folder, "pipe-target")).WaitForExit();
        return path;
    }

    /// <summary>
    /// Opening a pipe that nobody writes to can block forever, so the action runs on another thread
    /// and a stall fails the test after ten seconds instead of hanging the run. An assertion
    /// failing inside the action comes out of Wait and fails the test too.
    /// </summary>
    private static void Quickly(Action action)
    {
        var run = Task.Run(action);
        Assert.True(run.Wait(TimeSpan.FromSeconds(10)), "the read waited on the file");
    }

    [UnixFact]
    public void No_odd_file_is_read_or_waited_on_and_a_write_replaces_it_with_a_file()
    {
        foreach (string kind in new[] { "pipe", "link to /dev/zero", "link to a pipe" })
        {
            // Spaces and slashes become dashes, since a slash in the name would point into a
            // folder that does not exist.
            string preferences = Plant("preferences-" + kind.Replace(' ', '-').Replace('/', '-'), kind);
            string device = Plant("device-id-" + kind.Replace(' ', '-').Replace('/', '-'), kind);

            Quickly(() => Assert.Null(BoundedFile.Read(preferences, 1024)));
            FilePreferenceStore? store = null;
            Quickly(() => store = new FilePreferenceStore(preferences));
            Assert.Null(store!.Get("v"));
            store.Set("v", "1.0.0");
            store.Save();
            // A second store on the same path has to read from disk, which shows that the value
            // was really saved.
            Assert.Equal("1.0.0", new FilePreferenceStore(preferences).Get("v"));

            string id = "";
            Quickly(() => id = new FileDeviceIdentifier(device).deviceUniqueIdentifier);
            // A new reader returns the same id, so the first one must have stored what it made.
            Assert.Equal(id, new FileDeviceIdentifier(device).deviceUniqueIdentifier);
        }
        Assert.All(Directory.GetFiles(folder), file => Assert.True(new FileInfo(file).Length < 4096, file + " grew"));
    }

    [Fact]
    public void A_file_larger_than_allowed_or_empty_reads_as_none_and_one_within_reads_whole()
    {
        string path = Path.Combine(folder, "file");
        File.WriteAllBytes(path, new byte[100]);
        // The limit is inclusive: 100 bytes pass a limit of 100 and give null at 99.
        Assert.Equal(100, BoundedFile.Read(path, 100)!.Length);
        Assert.Null(BoundedFile.Read(path, 99));
        File.WriteAllBytes(path, []);
        Assert.Null(BoundedFile.Read(path, 100));
        Assert.Null(BoundedFile.Read(Path.Combine(folder, "missing"), 100));
        Assert.Null(BoundedFile.Read(folder, 100));
    }
}

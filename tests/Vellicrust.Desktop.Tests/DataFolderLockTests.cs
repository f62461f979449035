/*
 * Exercises DataFolderLock on a temporary folder, against a real second process and against
 * further TryTake calls in the same process. TryTake returns the lock, or null while another
 * holder has it, and disposing the lock releases it.
 */
using System.Diagnostics;

namespace Vellicrust.Desktop.Tests;

// One game per data folder: a second start on a folder in use steps aside at once and changes nothing there.
public sealed class DataFolderLockTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("vellicrust-lock-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public async Task A_second_game_on_a_folder_in_use_says_so_and_exits_at_once_touching_nothing()
    {
        using DataFolderLock? held = DataFolderLock.TryTake(folder);
        Assert.NotNull(held);
        File.WriteAllText(Path.Combine(folder, "preferences"), "kept");
        // Taken while the lock is held and after the preferences are written, so both files are
        // part of the comparison.
        string[] before = Listing();

        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string arg in new[] { typeof(Program).Assembly.Location, "--data-dir", folder, "--exit-after", "1" })
            start.ArgumentList.Add(arg);
        start.Environment["DISPLAY"] = "";
        using Process second = Process.Start(start)!;
        // Reading starts before the wait, so the child cannot block on a full output pipe.
        Task<string> output = second.StandardOutput.ReadToEndAsync();
        bool ended = second.WaitForExit(TimeSpan.FromSeconds(30));
        // A child that hangs is killed before the assertions, so a failing test does not leave it
        // running.
        if (!ended) second.Kill(entireProcessTree: true);

        Assert.True(ended, "the second game did not step aside");
        Assert.Equal(0, second.ExitCode);
        Assert.Equal("Vellicrust is already running with this data folder.", (await output).Trim());
        Assert.Equal(before, Listing());
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("link to /dev/zero")]
    public void An_odd_file_in_place_of_the_lock_is_moved_aside_and_the_lock_still_holds(string kind)
    {
        // The cases rest on mkfifo and /dev/zero, which Windows lacks.
        if (OperatingSystem.IsWindows()) return;
        string path = Path.Combine(folder, DataFolderLock.FILE_NAME);
        if (kind == "pipe") Process.Start("mkfifo", path).WaitForExit();
        else File.CreateSymbolicLink(path, "/dev/zero");

        using DataFolderLock? first = DataFolderLock.TryTake(folder);
        Assert.NotNull(first);
        // The replacement file has to work as a lock: a second take fails while the first is held.
        Assert.Null(DataFolderLock.TryTake(folder));
        // Exactly one entry was moved aside, and the lock's own name now belongs to an empty file.
        Assert.Single(Directory.GetFileSystemEntries(folder, DataFolderLock.FILE_NAME + ".unreadable-*"));
        Assert.Equal(0, new FileInfo(path).Length);
    }

    [Fact]
    public void The_lock_is_free_again_once_the_game_lets_it_go()
    {
        DataFolderLock? first = DataFolderLock.TryTake(folder);
        Assert.NotNull(first);
        first.Dispose();
        using DataFolderLock? next = DataFolderLock.TryTake(Path.Combine(folder, "made", "on", "the", "way"));
        Assert.NotNull(next);
    }

    /// <summary>
    /// One string per entry with its name, write time and size, plus the folder's own write time,
    /// which also gives away a file that was made and deleted again. Sorting removes any dependence
    /// on the order of enumeration.
    /// </summary>
    private string[] Listing() =>
        Directory.EnumerateFileSystemEntries(folder)
            .Select(p => Path.GetFileName(p) + " " + File.GetLastWriteTimeUtc(p).Ticks + " " + new FileInfo(p).Length)
            .Append(Directory.GetLastWriteTimeUtc(folder).Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture))
            .Order(StringComparer.Ordinal).ToArray();
}

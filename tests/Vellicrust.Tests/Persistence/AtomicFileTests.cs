/*
 * Tests that a save on disk is either the old one or the new one, never a mixture. Failures are
 * staged by throwing in the middle of a write, or by leaving half a temporary file beside the
 * save, and the save is then loaded and compared. FolderSync.Flush is tested for what it reports
 * on each platform.
 */
using Vellicrust.Economy.Persistence;
using Vellicrust.Platform;

namespace Vellicrust.Tests.Persistence;

public class AtomicFileTests
{
    [Fact]
    public void A_write_that_fails_halfway_leaves_the_old_save_whole()
    {
        using var folder = new TempFolder();
        var path = folder.File("vellicrust", "user");
        var old = SaveFileSamples.Full();
        old.Save(path);
        var newBytes = SaveFileNrbfWriter.Write(new SaveFile { cash = 1 });

        var failure = Assert.Throws<IOException>(() => AtomicFile.Write(path, stream =>
        {
            // Half of a valid new save is written before the error, so a write straight into the
            // target would have damaged it.
            stream.Write(newBytes, 0, newBytes.Length / 2);
            throw new IOException("disk full");
        }));

        Assert.Equal("disk full", failure.Message);
        SaveFileSamples.AssertSame(old, SaveFile.Load(path));
        // The failed write also cleans up: no temporary file remains beside the save and its
        // backup.
        Assert.Equal(["user", "user.bak"], Directory.GetFiles(folder.File("vellicrust")).Select(Path.GetFileName));
    }

    [Fact]
    public void A_crash_that_left_a_truncated_temporary_file_loses_nothing()
    {
        using var folder = new TempFolder();
        var path = folder.File("vellicrust", "user");
        var old = SaveFileSamples.Full();
        old.Save(path);
        // What a process killed in the middle of writing leaves behind: half a new file beside the old one.
        var half = SaveFileNrbfWriter.Write(new SaveFile { cash = 1 });
        File.WriteAllBytes(path + AtomicFile.TEMP_SUFFIX, half[..(half.Length / 2)]);

        // Loading reads the save itself and ignores the truncated leftover.
        SaveFileSamples.AssertSame(old, SaveFile.Load(path));

        var next = new SaveFile { cash = 2 };
        // The next save must get past the leftover under the same temporary name, and it removes
        // it.
        next.Save(path);
        SaveFileSamples.AssertSame(next, SaveFile.Load(path));
        Assert.Equal(["user", "user.bak"], Directory.GetFiles(folder.File("vellicrust")).Select(Path.GetFileName));
    }

    [Fact]
    public void The_first_write_creates_the_folders()
    {
        using var folder = new TempFolder();
        var path = folder.File("a", "b", "user");
        // Neither a nor b exists yet, and the write has to create both.
        AtomicFile.WriteAllBytes(path, [1, 2, 3]);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(path));
    }

    [Fact]
    public void Flushing_a_folder_says_whether_its_entries_reached_the_disk()
    {
        using var folder = new TempFolder();
        bool unix = OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();
        // True is expected on Linux and macOS, false on other systems.
        Assert.Equal(unix, FolderSync.Flush(folder.Path));
        // A missing folder gives false, not an exception.
        Assert.False(FolderSync.Flush(folder.File("not made")));
    }
}

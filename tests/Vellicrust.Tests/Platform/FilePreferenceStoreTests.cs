/*
 * Exercises the file-backed preference store and three smaller helpers: the device identifier, the
 * link policy and the local time format. The store tests save through one FilePreferenceStore and
 * read through a second on the same path, so the reader has to start from the file. xUnit builds a
 * new instance for each test case, which gives each its own folder name, and Dispose removes the
 * folder.
 */
using Vellicrust.Platform;

namespace Vellicrust.Tests.Platform;

public sealed class FilePreferenceStoreTests : IDisposable
{
    /// <summary>
    /// Only the name is made here. The link and time tests never create the folder, so Dispose
    /// looks for it first, as Directory.Delete throws when it is missing.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "vellicrust-prefs-" + Guid.NewGuid().ToString("N"));

    private string file => Path.Combine(folder, "preferences");

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }

    [Fact]
    public void Values_survive_a_save_and_reload_including_separators_and_new_lines()
    {
        var store = new FilePreferenceStore(file);
        // The separator, the escape character and a line break would each split or garble an entry
        // if written raw.
        store.Set("_token", "a=b\\c\nd");
        store.Set("_sfx", "");
        store.Set("v", "1");
        store.Delete("v");
        store.Save();

        var again = new FilePreferenceStore(file);
        Assert.Equal("a=b\\c\nd", again.Get("_token"));
        Assert.Equal("", again.Get("_sfx"));
        Assert.False(again.Has("v"));
        Assert.Null(again.Get("missing"));
        Assert.False(File.Exists(file + ".tmp"));
        // Unix file modes are not supported on Windows. Elsewhere the owner alone may have access:
        // 600 for the file, 700 for the folder.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("not a preference file")]
    [InlineData("vellicrust-preferences 1\nkey-without-separator\n")]
    [InlineData("vellicrust-preferences 1\nbad\\qescape=1\n")]
    public void A_damaged_file_reads_as_empty_and_is_replaced_on_the_next_save(string content)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(file, content);
        var store = new FilePreferenceStore(file);
        // Both probes run for each content: a line without "=" must not become a key, nor may a
        // key with the unknown escape \q be kept.
        Assert.False(store.Has("key-without-separator"));
        Assert.Null(store.Get("bad\\qescape"));
        store.Set("_id", "42");
        store.Save();
        Assert.Equal("42", new FilePreferenceStore(file).Get("_id"));
    }

    [Fact]
    public void Invalid_utf8_reads_as_empty()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(file, [0x76, 0x65, 0xFF, 0xFE, 0x0A]);
        Assert.Null(new FilePreferenceStore(file).Get("v"));
    }

    [Fact]
    public void The_device_identifier_is_made_once_and_kept()
    {
        string path = Path.Combine(folder, "device-id");
        string first = new FileDeviceIdentifier(path).deviceUniqueIdentifier;
        Assert.Matches("^[0-9a-f]{40}$", first);
        Assert.Equal(first, new FileDeviceIdentifier(path).deviceUniqueIdentifier);
        // The first identifier must not come back once the file is overwritten, so it has to live
        // in the file and not be recomputed from the machine or the path.
        File.WriteAllText(path, "tampered");
        Assert.NotEqual(first, new FileDeviceIdentifier(path).deviceUniqueIdentifier);
    }

    [Theory]
    [InlineData("https://example.org/page", true)]
    [InlineData("http://example.org", true)]
    [InlineData("mailto:help@example.org?subject=Hi", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help", false)]
    [InlineData("https://example.org/\nsecond", false)]
    [InlineData("", false)]
    public void Only_web_pages_and_mail_links_may_be_opened(string url, bool allowed) =>
        Assert.Equal(allowed, UrlPolicy.IsAllowed(url));

    [Fact]
    public void Local_time_is_written_with_us_english_month_names()
    {
        Assert.Equal("March 05, 2024 07:09", LocalDateTime.Format(new DateTime(2024, 3, 5, 7, 9, 0)));
    }
}

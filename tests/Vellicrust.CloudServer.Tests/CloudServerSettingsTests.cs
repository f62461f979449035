/*
 * Checks how CloudServerSettings.From turns configuration into server settings: which source wins,
 * what the defaults are and which values are refused. The tests build in-memory configuration from
 * flat lists of alternating names and values, so sources compete only through the pairs a case
 * supplies. An option such as check-limit beats its variable, and the default applies when neither
 * is given. The Postgres cases also write password files to a temporary folder, because the
 * composed connection string depends on their contents.
 */
using Microsoft.Extensions.Configuration;

namespace Vellicrust.CloudServer.Tests;

public sealed class CloudServerSettingsTests
{
    /// <summary>
    /// In each row the middle array alternates setting name and value. A data folder has cloud.db
    /// appended, so /srv/data is expected as /srv/data/cloud.db, while a blank db option counts as
    /// absent and lets the variable through.
    /// </summary>
    public static TheoryData<string, string?[], string> Cases => new()
    {
        { "option wins over variable", ["db", "/srv/a.db", CloudServerSettings.DATABASE_VARIABLE, "/srv/b.db"], "/srv/a.db" },
        { "variable", [CloudServerSettings.DATABASE_VARIABLE, "/srv/b.db"], "/srv/b.db" },
        { "blank option ignored", ["db", " ", CloudServerSettings.DATABASE_VARIABLE, "/srv/b.db"], "/srv/b.db" },
        { "data folder option", ["data-dir", "/srv/data", CloudServerSettings.DATA_FOLDER_VARIABLE, "/x"], "/srv/data/cloud.db" },
        { "data folder variable", [CloudServerSettings.DATA_FOLDER_VARIABLE, "/srv/other"], "/srv/other/cloud.db" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void DatabaseLocationFollowsOptionThenVariableThenDataFolder(string caseName, string?[] pairs, string expected)
    {
        IConfiguration configuration = new ConfigurationBuilder()
            .AddInMemoryCollection(pairs.Chunk(2).Select(p => KeyValuePair.Create(p[0]!, p[1])))
            .Build();

        // GetFullPath puts the expected path in the running platform's form, since on Windows
        // /srv/a.db gains a drive letter. The case name is the failure message.
        Assert.True(Path.GetFullPath(expected) == CloudServerSettings.From(configuration).DatabasePath, caseName);
    }

    [Fact]
    public void LimitsAndStoreFollowOptionThenVariableThenDefault()
    {
        CloudServerSettings defaults = CloudServerSettings.From(Configuration());
        // check-limit is 0 against a variable of 7, so a zero must count as a given value and not
        // fall through.
        CloudServerSettings set = CloudServerSettings.From(Configuration(
            "check-limit", "0", CloudServerSettings.CHECK_LIMIT_VARIABLE, "7",
            CloudServerSettings.SAVE_LIMIT_VARIABLE, "9",
            "max-copy-bytes", "2048", "max-devices", "12",
            "trusted-proxies", "10.0.0.1, ::1",
            CloudServerSettings.POSTGRES_VARIABLE, "Host=db"));

        Assert.Equal((30, 60, 256 * 1024, 1_000_000L, 0, false),
            (defaults.CheckLimitPerMinute, defaults.SaveLimitPerMinute, defaults.MaxCopyBytes, defaults.MaxDevices,
                defaults.TrustedProxies.Count, defaults.UsesPostgres));
        // Host=db names no pool size, so the default of 40 is written into the connection string.
        Assert.Equal((0, 9, 2048, 12L, "Host=db;Maximum Pool Size=40"),
            (set.CheckLimitPerMinute, set.SaveLimitPerMinute, set.MaxCopyBytes, set.MaxDevices, set.PostgresConnection));
        Assert.Equal(["10.0.0.1", "::1"], set.TrustedProxies.Select(a => a.ToString()));
        // What a SQLite commit waits for: normal unless full is asked for, in any case.
        Assert.Equal((false, true, false, true), (defaults.SqliteFullSync,
            CloudServerSettings.From(Configuration("sqlite-sync", "full")).SqliteFullSync,
            CloudServerSettings.From(Configuration("sqlite-sync", "normal", CloudServerSettings.SQLITE_SYNC_VARIABLE, "FULL")).SqliteFullSync,
            CloudServerSettings.From(Configuration(CloudServerSettings.SQLITE_SYNC_VARIABLE, "FULL")).SqliteFullSync));
        // The body limit leaves room for URL-encoding the largest copy.
        Assert.Equal(1024 * 1024, defaults.MaxRequestBodyBytes);
        // Three bytes per copy byte cover the worst case, %XX, plus 64 KiB: 3,211,264 here. The
        // same sum for the default 256 KiB copy is 851,968, below the 1 MiB expected above.
        Assert.Equal(3L * 1024 * 1024 + 64 * 1024,
            CloudServerSettings.From(Configuration("max-copy-bytes", "1048576")).MaxRequestBodyBytes);
    }

    /// <summary>
    /// Refusal covers range as well as form: 10 is a number but refused for max-copy-bytes, and
    /// pool-size rejects the 0 that check-limit accepts.
    /// </summary>
    [Theory]
    [InlineData("check-limit", "-1")]
    [InlineData("save-limit", "many")]
    [InlineData("max-copy-bytes", "10")]
    [InlineData("max-devices", "1e6")]
    [InlineData("trusted-proxies", "proxy.example")]
    [InlineData("sqlite-sync", "off")]
    [InlineData("pool-size", "0")]
    [InlineData("credential-address-limit", "-5")]
    public void UnreadableSettingIsRefusedNamingIt(string option, string value)
    {
        var error = Assert.Throws<FormatException>(() => CloudServerSettings.From(Configuration(option, value)));

        Assert.Contains("--" + option, error.Message);
        Assert.Contains(value, error.Message);
    }

    // Connection string, further settings ("FOLDER" stands for a folder holding "password" and
    // "postgres-password", both 0600), the pool size and password the server connects with.
    public static TheoryData<string, string[], int, string?> PostgresCases => new()
    {
        { "Host=db", [], 40, null },
        { "Host=db;Maximum Pool Size=90", [], 90, null },
        { "Host=db;Maximum Pool Size=90;Password=inline", ["pool-size", "20"], 20, "inline" },
        { "Host=db;Password=inline", ["postgres-password-file", "FOLDER/password"], 40, "from the file" },
        { "Host=db", [CloudServerSettings.PASSWORD_FILE_VARIABLE, "FOLDER/password", "CREDENTIALS_DIRECTORY", "FOLDER"], 40, "from the file" },
        { "Host=db", ["CREDENTIALS_DIRECTORY", "FOLDER"], 40, "from systemd" },
    };

    [Theory]
    [MemberData(nameof(PostgresCases))]
    public void PostgresPoolAndPasswordFollowOptionThenConnectionString(string connection, string[] pairs, int poolSize, string? password)
    {
        using var folder = new Vellicrust.Tests.Persistence.TempFolder();
        // Only the first line may become the password, so the second line would show up in the
        // comparison if the whole file were read.
        WriteOwnerOnly(Path.Combine(folder.Path, "password"), "from the file\nsecond line\n");
        WriteOwnerOnly(Path.Combine(folder.Path, "postgres-password"), "from systemd");

        // The replacement runs over names as well as values, so a setting name containing FOLDER
        // would be altered too.
        string composed = CloudServerSettings.From(Configuration(
            ["postgres", connection, .. pairs.Select(p => p.Replace("FOLDER", folder.Path))])).PostgresConnection!;

        var parts = new Npgsql.NpgsqlConnectionStringBuilder(composed);
        Assert.Equal((poolSize, password), (parts.MaxPoolSize, parts.Password));
    }

    private static void WriteOwnerOnly(string path, string text)
    {
        File.WriteAllText(path, text);
        // SetUnixFileMode throws on Windows, so the 0600 mode is set only elsewhere.
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
    }

    private static IConfiguration Configuration(params string[] pairs) => new ConfigurationBuilder()
        .AddInMemoryCollection(pairs.Chunk(2).Select(p => KeyValuePair.Create(p[0], (string?)p[1])))
        .Build();

    [Fact]
    public void WithoutSettingsTheDatabaseLivesInADataFolderOfItsOwn()
    {
        string path = CloudServerSettings.From(new ConfigurationBuilder().Build()).DatabasePath;

        // The parent of the data folder depends on the machine, so just the last two path parts
        // are compared.
        Assert.Equal(CloudServerSettings.DATABASE_FILE_NAME, Path.GetFileName(path));
        Assert.Equal("vellicrust-cloud", Path.GetFileName(Path.GetDirectoryName(path)));
    }
}

/*
 * Looks beneath the HTTP interface at the SQLite database itself: its journal mode, what its rows
 * and files hold, its file permissions, and the upgrade from an older schema. The tests act
 * through the server, then read the result with connections of their own that bypass it. Those
 * connections are unpooled, so they leave no open handle behind once disposed. These checks depend
 * on SQLite files, so the class runs on that store alone.
 */
using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;
using Vellicrust.CloudServer.Tests.Support;

namespace Vellicrust.CloudServer.Tests.Storage;

public sealed class CloudStoreTests() : ServerTest(TestStore.Sqlite)
{
    [Fact]
    public async Task DatabaseIsCreatedOnFirstStartInWriteAheadMode()
    {
        Assert.True(File.Exists(server.DatabasePath));

        // Write-ahead mode is recorded in the database file, so a separate connection sees what
        // the server set.
        Assert.Equal("wal", Scalar("PRAGMA journal_mode;"));
        Assert.Equal(0L, Scalar("SELECT count(*) FROM devices;"));
        await server.CheckAsync("device-1");
        Assert.Equal(1L, Scalar("SELECT count(*) FROM devices;"));
    }

    [Fact]
    public async Task OnlyHashesOfTheTokenAndTheDeviceIdentifierAreStored()
    {
        const string deviceId = "device-identifier-in-the-clear";
        // Our own open connection keeps the -wal file in being while the files are read: were the server's
        // last connection to close between listing and reading them, the log would be folded in and removed.
        using var holder = new SqliteConnection($"Data Source={server.DatabasePath};Mode=ReadOnly;Pooling=False");
        holder.Open();
        CheckReply device = await server.CheckAsync(deviceId);

        Assert.Equal(SHA256.HashData(Encoding.UTF8.GetBytes(device.Token)), (byte[])Scalar("SELECT token_hash FROM devices;")!);
        Assert.Equal(SHA256.HashData(Encoding.UTF8.GetBytes(deviceId)), (byte[])Scalar("SELECT device_hash FROM devices;")!);
        // Searches every file in the folder, because fresh rows may still sit in the -wal file and
        // not yet in the main one.
        string fileText = string.Concat(
            Directory.GetFiles(server.Folder).Select(f => Encoding.UTF8.GetString(ReadShared(f))));
        Assert.DoesNotContain(device.Token, fileText);
        Assert.DoesNotContain(deviceId, fileText);
        // The cloud id is stored as plain text, so finding it proves the search reaches the row
        // and the two absences above mean something.
        Assert.Contains(device.Id, fileText);
    }

    [SkippableFact]
    public async Task DatabaseFilesAreTheOwnersAloneAndSoIsTheFolderMadeForThem()
    {
        if (OperatingSystem.IsWindows())
        {
            throw new SkipException("Unix file modes only");
        }
        // An open connection of our own keeps the -wal and -shm files in being (the last one closed removes them).
        using var holder = new SqliteConnection($"Data Source={server.DatabasePath};Pooling=False");
        holder.Open();
        using (SqliteCommand read = holder.CreateCommand())
        {
            // SQLite touches the file only when a statement needs it, so opening alone would not
            // bring the -wal and -shm files into use.
            read.CommandText = "SELECT count(*) FROM devices;";
            read.ExecuteScalar();
        }
        await server.CheckAsync("device-1");

        // Mode 700 for the folder; the files below must have mode 600.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(server.Folder));
        foreach (string suffix in new[] { "", "-wal", "-shm" })
        {
            Assert.True(File.Exists(server.DatabasePath + suffix), suffix);
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(server.DatabasePath + suffix));
        }
    }

    [Fact]
    public async Task DatabaseOfTheFirstSchemaIsUpgradedWithItsDevicesKept()
    {
        byte[] deviceHash = SHA256.HashData(Encoding.UTF8.GetBytes("old-device"));
        byte[] tokenHash = SHA256.HashData(Encoding.UTF8.GetBytes("old-token"));

        // The old database is put in place between stop and start, so the relaunched server meets
        // it at startup.
        await server.RestartAsync(() =>
        {
            // Pooled connections would otherwise keep the deleted files open.
            SqliteConnection.ClearAllPools();
            foreach (string suffix in new[] { "", "-wal", "-shm" })
            {
                File.Delete(server.DatabasePath + suffix);
            }
            using var old = new SqliteConnection($"Data Source={server.DatabasePath};Pooling=False");
            old.Open();
            using SqliteCommand create = old.CreateCommand();
            // The older layout has no support_ref or save_count column and no device_count table,
            // and marks its version in user_version.
            create.CommandText = """
                CREATE TABLE devices (
                    device_hash BLOB NOT NULL PRIMARY KEY, cloud_id TEXT NOT NULL UNIQUE, token_hash BLOB NOT NULL,
                    platform TEXT, registered_at INTEGER NOT NULL, checked_at INTEGER NOT NULL, save_data TEXT, saved_at INTEGER);
                INSERT INTO devices VALUES ($device, 'old-cloud-id', $token, '2', 1700000000000, 1700000000000, '{"cash":"5"}', 1700000001000);
                PRAGMA user_version = 1;
                """;
            create.Parameters.AddWithValue("$device", deviceHash);
            create.Parameters.AddWithValue("$token", tokenHash);
            create.ExecuteNonQuery();
        });

        // Loaded before any new check, so the old id and token must work as they are. LoadAsync
        // sends only those two, so the zeros do not matter.
        Assert.Equal("{\"cash\":\"5\"}", (await server.LoadAsync(new CheckReply("old-cloud-id", "old-token", 0, 0))).Body);
        // The upgrade has to derive this from the stored hash, as the plain identifier is not in
        // the database.
        Assert.Equal(Convert.ToHexStringLower(deviceHash)[..16], Scalar("SELECT support_ref FROM devices;"));
        Assert.Equal(1L, Scalar("SELECT devices FROM device_count;"));
        // The old row held a copy but no count, so it starts at 1.
        Assert.Equal(1L, Scalar("SELECT save_count FROM devices;"));
        Assert.Equal(2L, Scalar("SELECT max(version) FROM schema_version;"));
        CheckReply again = await server.CheckAsync("old-device");
        // The same identifier hashes to the old row, so the device keeps its cloud id and is not
        // registered anew.
        Assert.Equal("old-cloud-id", again.Id);
        Assert.Equal(1, again.StoredCopies);
    }

    /// <summary>
    /// SQLite integers come back as long, which is why callers compare with values such as 1L.
    /// </summary>
    private object? Scalar(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={server.DatabasePath};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private static byte[] ReadShared(string path)
    {
        // Other connections have these files open for writing, so the share mode must allow that
        // or opening could fail.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }
}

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

        Assert.Equal("wal", Scalar("PRAGMA journal_mode;"));
        Assert.Equal(0L, Scalar("SELECT count(*) FROM devices;"));
        await server.CheckAsync("device-1");
        Assert.Equal(1L, Scalar("SELECT count(*) FROM devices;"));
    }

    [Fact]
    public async Task OnlyHashesOfTheTokenAndTheDeviceIdentifierAreStored()
    {
        const string deviceId = "device-identifier-in-the-clear";
        CheckReply device = await server.CheckAsync(deviceId);

        Assert.Equal(SHA256.HashData(Encoding.UTF8.GetBytes(device.Token)), (byte[])Scalar("SELECT token_hash FROM devices;")!);
        Assert.Equal(SHA256.HashData(Encoding.UTF8.GetBytes(deviceId)), (byte[])Scalar("SELECT device_hash FROM devices;")!);
        string fileText = string.Concat(
            Directory.GetFiles(server.Folder).Select(f => Encoding.UTF8.GetString(ReadShared(f))));
        Assert.DoesNotContain(device.Token, fileText);
        Assert.DoesNotContain(deviceId, fileText);
        Assert.Contains(device.Id, fileText);
    }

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
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }
}

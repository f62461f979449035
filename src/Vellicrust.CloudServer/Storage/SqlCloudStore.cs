using System.Data.Common;
using System.Globalization;
using Vellicrust.CloudServer.Security;

namespace Vellicrust.CloudServer.Storage;

/// <summary>
/// The devices and their copies in SQL tables, on plain ADO.NET; a subclass gives the connection and the few
/// words its database spells its own way. Devices are keyed by the hash of their identifier, tokens are kept
/// only as hashes, and every statement takes its values as parameters. A registration and a save are each
/// one write transaction; a load is one statement. Stored times and the save count come from the database,
/// so instances that share it never disagree about which save was the newest.
/// </summary>
public abstract class SqlCloudStore(long maxDevices) : ICloudStore
{
    // Compared against when the identifier is unknown, so a refusal costs the same either way.
    private static readonly byte[] UNKNOWN_TOKEN_HASH = new byte[32];

    /// <summary>The schema, one step per version; a step never changes once released.</summary>
    private string[] SchemaSteps =>
    [
        $"""
        CREATE TABLE IF NOT EXISTS devices (
            device_hash   {BlobType}    NOT NULL PRIMARY KEY,
            cloud_id      TEXT          NOT NULL UNIQUE,
            token_hash    {BlobType}    NOT NULL,
            platform      TEXT,
            registered_at {IntegerType} NOT NULL,
            checked_at    {IntegerType} NOT NULL,
            save_data     TEXT,
            saved_at      {IntegerType}
        );
        """,
        $"""
        ALTER TABLE devices ADD COLUMN support_ref TEXT;
        UPDATE devices SET support_ref = {SupportReferenceOf("device_hash")};
        CREATE INDEX devices_by_support_ref ON devices (support_ref);
        ALTER TABLE devices ADD COLUMN save_count {IntegerType} NOT NULL DEFAULT 0;
        UPDATE devices SET save_count = 1 WHERE save_data IS NOT NULL;
        CREATE TABLE device_count (
            only_row INTEGER       NOT NULL PRIMARY KEY CHECK (only_row = 1),
            devices  {IntegerType} NOT NULL
        );
        INSERT INTO device_count (only_row, devices) SELECT 1, count(*) FROM devices;
        """,
    ];

    /// <summary>The newest schema version this server knows.</summary>
    public int SchemaVersion => SchemaSteps.Length;

    /// <summary>The type of a column of bytes.</summary>
    protected abstract string BlobType { get; }

    /// <summary>The type of a 64-bit whole-number column.</summary>
    protected abstract string IntegerType { get; }

    /// <summary>An expression for the database's current time in milliseconds since 1970 (UTC).</summary>
    protected abstract string NowMilliseconds { get; }

    /// <summary>A statement that keeps other instances out of the schema until the transaction ends, or null.</summary>
    protected abstract string? SchemaLockStatement { get; }

    /// <summary>An expression for the support reference of a device hash column.</summary>
    protected abstract string SupportReferenceOf(string column);

    /// <summary>An expression for the length in bytes of a text column.</summary>
    protected abstract string ByteLengthOf(string column);

    protected abstract Task<DbConnection> OpenAsync(CancellationToken cancel);

    public abstract bool IsPassing(Exception error);

    /// <summary>
    /// Waits for this process's turn to write, where the database is better served by writers queueing in the
    /// process than by contending for its lock; the turn ends when the result is disposed. Null: no queue.
    /// </summary>
    protected virtual Task<IDisposable?> WaitToWriteAsync(CancellationToken cancel) => Task.FromResult<IDisposable?>(null);

    /// <summary>A transaction that writes: it must take its write lock up front where the database allows it.</summary>
    protected abstract Task<DbTransaction> BeginWriteAsync(DbConnection connection, CancellationToken cancel);

    public virtual async Task PrepareAsync(CancellationToken cancel)
    {
        await using DbConnection connection = await OpenAsync(cancel);
        await using DbTransaction transaction = await BeginWriteAsync(connection, cancel);
        if (SchemaLockStatement is { } lockStatement)
        {
            await ExecuteAsync(connection, transaction, lockStatement, cancel);
        }
        await ExecuteAsync(connection, transaction, $"""
            CREATE TABLE IF NOT EXISTS schema_version (
                version    INTEGER       NOT NULL PRIMARY KEY,
                applied_at {IntegerType} NOT NULL
            );
            """, cancel);
        await using DbCommand read = Command(connection, transaction, "SELECT max(version) FROM schema_version;");
        int current = await read.ExecuteScalarAsync(cancel) is { } found and not DBNull ? Convert.ToInt32(found, CultureInfo.InvariantCulture) : 0;
        if (current > SchemaVersion)
        {
            throw new InvalidOperationException(
                $"the database has schema version {current}, newer than this server's {SchemaVersion}; run a newer server");
        }
        string[] steps = SchemaSteps;
        for (int version = current + 1; version <= steps.Length; version++)
        {
            await ExecuteAsync(connection, transaction, steps[version - 1], cancel);
            await using DbCommand note = Command(connection, transaction,
                $"INSERT INTO schema_version (version, applied_at) VALUES (@version, {NowMilliseconds});");
            Add(note, "@version", version);
            await note.ExecuteNonQueryAsync(cancel);
        }
        await transaction.CommitAsync(cancel);
    }

    public async Task<DeviceRegistration?> RegisterAsync(string deviceId, string? platform, CancellationToken cancel)
    {
        byte[] deviceHash = Credentials.Hash(deviceId);
        string token = Credentials.NewToken();
        byte[] tokenHash = Credentials.Hash(token);
        using IDisposable? turn = await WaitToWriteAsync(cancel);
        await using DbConnection connection = await OpenAsync(cancel);
        await using DbTransaction transaction = await BeginWriteAsync(connection, cancel);

        await using (DbCommand known = Command(connection, transaction, $"""
            UPDATE devices SET token_hash = @token, platform = @platform, checked_at = {NowMilliseconds}
            WHERE device_hash = @device
            RETURNING cloud_id, save_data IS NOT NULL;
            """))
        {
            Add(known, "@token", tokenHash);
            Add(known, "@platform", platform);
            Add(known, "@device", deviceHash);
            if (await ReadRegistrationAsync(known, cancel) is ({ } cloudId, bool hasCopy))
            {
                await transaction.CommitAsync(cancel);
                return new DeviceRegistration(cloudId, token, hasCopy, IsNewDevice: false);
            }
        }

        // A new device takes a place in the count first; the count's row lock orders new devices across instances.
        await using (DbCommand count = Command(connection, transaction,
            "UPDATE device_count SET devices = devices + 1 WHERE @max = 0 OR devices < @max;"))
        {
            Add(count, "@max", maxDevices);
            if (await count.ExecuteNonQueryAsync(cancel) == 0)
            {
                await transaction.RollbackAsync(cancel);
                return null;
            }
        }

        string proposedId = Credentials.NewCloudId();
        (string CloudId, bool HasCopy) registered;
        await using (DbCommand insert = Command(connection, transaction, $"""
            INSERT INTO devices (device_hash, cloud_id, token_hash, platform, registered_at, checked_at, support_ref)
            VALUES (@device, @cloudId, @token, @platform, {NowMilliseconds}, {NowMilliseconds}, @reference)
            ON CONFLICT (device_hash) DO UPDATE SET
                token_hash = excluded.token_hash,
                platform   = excluded.platform,
                checked_at = excluded.checked_at
            RETURNING cloud_id, save_data IS NOT NULL;
            """))
        {
            Add(insert, "@device", deviceHash);
            Add(insert, "@cloudId", proposedId);
            Add(insert, "@token", tokenHash);
            Add(insert, "@platform", platform);
            Add(insert, "@reference", SupportReference.FromDeviceHash(deviceHash));
            registered = await ReadRegistrationAsync(insert, cancel)
                ?? throw new InvalidOperationException("the device row was neither inserted nor found");
        }
        bool isNew = registered.CloudId == proposedId;
        if (!isNew)
        {
            // Another instance registered the same device a moment ago: give the place back.
            await ExecuteAsync(connection, transaction, "UPDATE device_count SET devices = devices - 1;", cancel);
        }
        await transaction.CommitAsync(cancel);
        return new DeviceRegistration(registered.CloudId, token, registered.HasCopy, isNew);
    }

    public async Task<LoadedCopy> LoadAsync(string cloudId, string token, CancellationToken cancel)
    {
        await using DbConnection connection = await OpenAsync(cancel);
        await using DbCommand command = Command(connection, null,
            "SELECT token_hash, save_data FROM devices WHERE cloud_id = @cloudId;");
        Add(command, "@cloudId", cloudId);
        await using DbDataReader reader = await command.ExecuteReaderAsync(cancel);
        bool found = await reader.ReadAsync(cancel);
        byte[] storedHash = found ? (byte[])reader[0] : UNKNOWN_TOKEN_HASH;
        if (!Credentials.Matches(token, storedHash) || !found)
        {
            return new LoadedCopy(CopyAccess.Refused, null);
        }
        return reader.IsDBNull(1)
            ? new LoadedCopy(CopyAccess.NoCopy, null)
            : new LoadedCopy(CopyAccess.Done, reader.GetString(1));
    }

    public async Task<CopyAccess> StoreAsync(string cloudId, string token, string copy, CancellationToken cancel)
    {
        using IDisposable? turn = await WaitToWriteAsync(cancel);
        await using DbConnection connection = await OpenAsync(cancel);
        await using DbTransaction transaction = await BeginWriteAsync(connection, cancel);
        byte[]? storedHash;
        await using (DbCommand read = Command(connection, transaction,
            "SELECT token_hash FROM devices WHERE cloud_id = @cloudId;"))
        {
            Add(read, "@cloudId", cloudId);
            storedHash = await read.ExecuteScalarAsync(cancel) as byte[];
        }
        if (!Credentials.Matches(token, storedHash ?? UNKNOWN_TOKEN_HASH) || storedHash is null)
        {
            return CopyAccess.Refused;
        }
        // The token must still be the one just checked: a check in between has replaced it.
        await using DbCommand update = Command(connection, transaction, $"""
            UPDATE devices SET save_data = @copy, saved_at = {NowMilliseconds}, save_count = save_count + 1
            WHERE cloud_id = @cloudId AND token_hash = @token;
            """);
        Add(update, "@copy", copy);
        Add(update, "@cloudId", cloudId);
        Add(update, "@token", storedHash);
        if (await update.ExecuteNonQueryAsync(cancel) != 1)
        {
            return CopyAccess.Refused;
        }
        await transaction.CommitAsync(cancel);
        return CopyAccess.Done;
    }

    public async Task<IReadOnlyList<StoredDevice>> LookupAsync(string supportReference, CancellationToken cancel)
    {
        await using DbConnection connection = await OpenAsync(cancel);
        await using DbCommand command = Command(connection, null, $"""
            SELECT cloud_id, registered_at, checked_at, saved_at, save_count, {ByteLengthOf("save_data")}
            FROM devices WHERE support_ref = @reference ORDER BY registered_at;
            """);
        Add(command, "@reference", supportReference);
        await using DbDataReader reader = await command.ExecuteReaderAsync(cancel);
        var devices = new List<StoredDevice>();
        while (await reader.ReadAsync(cancel))
        {
            devices.Add(new StoredDevice(
                reader.GetString(0),
                DateTimeOffset.FromUnixTimeMilliseconds(reader.GetInt64(1)),
                DateTimeOffset.FromUnixTimeMilliseconds(reader.GetInt64(2)),
                reader.IsDBNull(3) ? null : DateTimeOffset.FromUnixTimeMilliseconds(reader.GetInt64(3)),
                reader.GetInt64(4),
                reader.IsDBNull(5) ? null : reader.GetInt64(5)));
        }
        return devices;
    }

    public async Task<bool> IsHealthyAsync(CancellationToken cancel)
    {
        try
        {
            await using DbConnection connection = await OpenAsync(cancel);
            await using DbCommand command = Command(connection, null, "SELECT count(*) FROM device_count;");
            await command.ExecuteScalarAsync(cancel);
            return true;
        }
        catch (Exception error) when (error is DbException or TimeoutException or OperationCanceledException)
        {
            return false;
        }
    }

    private static async Task<(string CloudId, bool HasCopy)?> ReadRegistrationAsync(DbCommand command, CancellationToken cancel)
    {
        await using DbDataReader reader = await command.ExecuteReaderAsync(cancel);
        return await reader.ReadAsync(cancel) ? (reader.GetString(0), reader.GetBoolean(1)) : null;
    }

    private static DbCommand Command(DbConnection connection, DbTransaction? transaction, string sql)
    {
        DbCommand command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        return command;
    }

    private static async Task ExecuteAsync(DbConnection connection, DbTransaction transaction, string sql, CancellationToken cancel)
    {
        await using DbCommand command = Command(connection, transaction, sql);
        await command.ExecuteNonQueryAsync(cancel);
    }

    private static void Add(DbCommand command, string name, object? value)
    {
        DbParameter parameter = command.CreateParameter();
        parameter.ParameterName = name;
        parameter.Value = value ?? DBNull.Value;
        command.Parameters.Add(parameter);
    }
}

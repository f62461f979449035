/*
 * Keeps one row per device in a SQLite file, holding its cloud identifier, the hash of its current
 * token and at most one save copy. EnsureCreated has to run before the other operations, since
 * they all query the devices table. Register then hands out the identifier and token that Load and
 * Store check before touching the copy. No connection is held between calls: each operation opens
 * its own from the shared connection string and disposes it, so the state they share is the file
 * itself.
 */
using Microsoft.Data.Sqlite;
using Vellicrust.CloudServer.Security;

namespace Vellicrust.CloudServer.Storage;

/// <summary>
/// The devices and their save copies in one SQLite file. Devices are keyed by the hash of their
/// identifier, tokens are kept only as hashes; every statement takes its values as parameters.
/// </summary>
public sealed class CloudStore
{
    private const int BUSY_TIMEOUT_MS = 10_000;
    private const int SCHEMA_VERSION = 1;

    // Compared against when the identifier is unknown, so a refusal costs the same either way.
    private static readonly byte[] UNKNOWN_TOKEN_HASH = new byte[32];

    private readonly string databasePath;
    private readonly string connectionString;
    private readonly TimeProvider clock;

    public CloudStore(string databasePath, TimeProvider clock)
    {
        this.databasePath = databasePath;
        this.clock = clock;
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = databasePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            DefaultTimeout = BUSY_TIMEOUT_MS / 1000,
        }.ToString();
    }

    /// <summary>Creates the folder, the file and its schema when missing, and switches the file to WAL.</summary>
    public void EnsureCreated()
    {
        string? folder = Path.GetDirectoryName(databasePath);
        // A bare file name such as "cloud.db" gives an empty folder, which CreateDirectory would
        // reject with an exception.
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }
        using SqliteConnection connection = Open();
        // WAL mode is recorded in the database file, so setting it once here also covers
        // connections opened later.
        Execute(connection, "PRAGMA journal_mode = WAL;");
        // save_data and saved_at stay NULL until the first Store; Load and Register read a NULL
        // save_data as "no copy".
        Execute(connection, """
            CREATE TABLE IF NOT EXISTS devices (
                device_hash   BLOB    NOT NULL PRIMARY KEY,
                cloud_id      TEXT    NOT NULL UNIQUE,
                token_hash    BLOB    NOT NULL,
                platform      TEXT,
                registered_at INTEGER NOT NULL,
                checked_at    INTEGER NOT NULL,
                save_data     TEXT,
                saved_at      INTEGER
            );
            """);
        Execute(connection, $"PRAGMA user_version = {SCHEMA_VERSION};");
    }

    /// <summary>Finds or creates the device's cloud identifier and replaces its token with a fresh one.</summary>
    public DeviceRegistration Register(string deviceId, string? platform)
    {
        string proposedId = Credentials.NewCloudId();
        // The plain token leaves only through the return value; the table gets its hash, so a lost
        // token can't be read back, only replaced by registering again.
        string token = Credentials.NewToken();
        using SqliteConnection connection = Open();
        using SqliteCommand command = connection.CreateCommand();
        // For a known device_hash the update branch leaves cloud_id, registered_at and the save
        // columns alone, so the device keeps its identifier and copy while its previous token
        // stops matching. RETURNING gives the row as it stands afterwards.
        command.CommandText = """
            INSERT INTO devices (device_hash, cloud_id, token_hash, platform, registered_at, checked_at)
            VALUES ($device, $cloudId, $token, $platform, $now, $now)
            ON CONFLICT (device_hash) DO UPDATE SET
                token_hash = excluded.token_hash,
                platform   = excluded.platform,
                checked_at = excluded.checked_at
            RETURNING cloud_id, save_data IS NOT NULL;
            """;
        command.Parameters.AddWithValue("$device", Credentials.Hash(deviceId));
        command.Parameters.AddWithValue("$cloudId", proposedId);
        command.Parameters.AddWithValue("$token", Credentials.Hash(token));
        command.Parameters.AddWithValue("$platform", (object?)platform ?? DBNull.Value);
        command.Parameters.AddWithValue("$now", NowMilliseconds());
        using SqliteDataReader reader = command.ExecuteReader();
        reader.Read();
        string cloudId = reader.GetString(0);
        // The proposed identifier comes back only if the row was inserted. If the row already held
        // "A" and "B" was proposed, "A" is returned and IsNewDevice is false.
        return new DeviceRegistration(cloudId, token, reader.GetBoolean(1), cloudId == proposedId);
    }

    /// <summary>Reads the stored copy when the token belongs to the identifier.</summary>
    public CopyAccess Load(string cloudId, string token, out string? copy)
    {
        copy = null;
        using SqliteConnection connection = Open();
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "SELECT token_hash, save_data FROM devices WHERE cloud_id = $cloudId;";
        command.Parameters.AddWithValue("$cloudId", cloudId);
        using SqliteDataReader reader = command.ExecuteReader();
        bool found = reader.Read();
        byte[] storedHash = found ? (byte[])reader[0] : UNKNOWN_TOKEN_HASH;
        // Matches comes first so that the comparison also runs for an unknown identifier; !found
        // then refuses whatever it returned.
        if (!Credentials.Matches(token, storedHash) || !found)
        {
            return CopyAccess.Refused;
        }
        // Only NULL means no copy; a stored empty string is returned as Done.
        if (reader.IsDBNull(1))
        {
            return CopyAccess.NoCopy;
        }
        copy = reader.GetString(1);
        return CopyAccess.Done;
    }

    /// <summary>Replaces the stored copy when the token belongs to the identifier.</summary>
    public CopyAccess Store(string cloudId, string token, string copy)
    {
        using SqliteConnection connection = Open();
        byte[]? storedHash = TokenHashOf(connection, cloudId);
        if (!Credentials.Matches(token, storedHash ?? UNKNOWN_TOKEN_HASH) || storedHash is null)
        {
            return CopyAccess.Refused;
        }
        using SqliteCommand command = connection.CreateCommand();
        // The token must still be the one just checked: a check in between has replaced it.
        command.CommandText = """
            UPDATE devices SET save_data = $copy, saved_at = $now
            WHERE cloud_id = $cloudId AND token_hash = $token;
            """;
        command.Parameters.AddWithValue("$copy", copy);
        command.Parameters.AddWithValue("$now", NowMilliseconds());
        command.Parameters.AddWithValue("$cloudId", cloudId);
        command.Parameters.AddWithValue("$token", storedHash);
        // cloud_id is unique, so the count is 0 or 1. If Register swaps the token between the read
        // and this update, no row matches, the old copy stays and the caller is refused.
        return command.ExecuteNonQuery() == 1 ? CopyAccess.Done : CopyAccess.Refused;
    }

    /// <summary>Whether the database answers a trivial query.</summary>
    public bool IsHealthy()
    {
        try
        {
            using SqliteConnection connection = Open();
            using SqliteCommand command = connection.CreateCommand();
            // Returns no rows, yet SQLite must still resolve the table, so a missing schema is
            // reported as unhealthy too.
            command.CommandText = "SELECT count(*) FROM devices WHERE 0;";
            command.ExecuteScalar();
            return true;
        }
        catch (SqliteException)
        {
            return false;
        }
    }

    /// <summary>
    /// Null means that no row has this identifier, because token_hash is NOT NULL.
    /// </summary>
    private static byte[]? TokenHashOf(SqliteConnection connection, string cloudId)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "SELECT token_hash FROM devices WHERE cloud_id = $cloudId;";
        command.Parameters.AddWithValue("$cloudId", cloudId);
        return command.ExecuteScalar() as byte[];
    }

    /// <summary>
    /// The caller owns the connection and must dispose it. busy_timeout belongs to the connection,
    /// not the file, so it is set on every open.
    /// </summary>
    private SqliteConnection Open()
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        Execute(connection, $"PRAGMA busy_timeout = {BUSY_TIMEOUT_MS};");
        return connection;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private long NowMilliseconds() => clock.GetUtcNow().ToUnixTimeMilliseconds();
}

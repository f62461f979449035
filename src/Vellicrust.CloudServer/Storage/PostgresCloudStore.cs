using System.Data.Common;
using Npgsql;

namespace Vellicrust.CloudServer.Storage;

/// <summary>
/// The store in a PostgreSQL database that any number of server instances share. The schema is set up under
/// a transaction-scoped advisory lock, so instances starting together upgrade it once, one after another.
/// </summary>
public sealed class PostgresCloudStore(string connectionString, long maxDevices) : SqlCloudStore(maxDevices), IAsyncDisposable
{
    // Any fixed number: the instances of this server agree on it.
    private const long SCHEMA_LOCK_KEY = 0x76656c6c_69637275;

    // Errors of a database that is not there yet, starting, recovering, shutting down or full.
    private static readonly string[] PASSING_STATES =
        [PostgresErrorCodes.CannotConnectNow, PostgresErrorCodes.TooManyConnections, PostgresErrorCodes.AdminShutdown,
            PostgresErrorCodes.CrashShutdown, PostgresErrorCodes.InsufficientResources];

    private readonly NpgsqlDataSource dataSource = NpgsqlDataSource.Create(connectionString);

    protected override string BlobType => "BYTEA";

    protected override string IntegerType => "BIGINT";

    protected override string NowMilliseconds => "CAST(extract(epoch FROM clock_timestamp()) * 1000 AS BIGINT)";

    protected override string? SchemaLockStatement => $"SELECT pg_advisory_xact_lock({SCHEMA_LOCK_KEY});";

    protected override string SupportReferenceOf(string column) => $"encode(substring({column} FROM 1 FOR 8), 'hex')";

    protected override string ByteLengthOf(string column) => $"octet_length({column})";

    /// <summary>Where the database is, without the password: for the start-up log line.</summary>
    public static string Describe(string connectionString)
    {
        var parts = new NpgsqlConnectionStringBuilder(connectionString);
        return $"PostgreSQL database {parts.Database ?? parts.Username ?? "(default)"} on {parts.Host ?? "localhost"}:{parts.Port}";
    }

    protected override async Task<DbConnection> OpenAsync(CancellationToken cancel) =>
        await dataSource.OpenConnectionAsync(cancel);

    protected override async Task<DbTransaction> BeginWriteAsync(DbConnection connection, CancellationToken cancel) =>
        await connection.BeginTransactionAsync(cancel);

    /// <summary>A connection that could not be made or was cut, or one of the waiting states; never a wrong password.</summary>
    public override bool IsPassing(Exception error) => error switch
    {
        PostgresException postgres => PASSING_STATES.Contains(postgres.SqlState)
            || postgres.SqlState.StartsWith("08", StringComparison.Ordinal),
        NpgsqlException npgsql => npgsql.IsTransient,
        _ => error is TimeoutException,
    };

    public ValueTask DisposeAsync() => dataSource.DisposeAsync();
}

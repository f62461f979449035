using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Vellicrust.CloudServer.Storage;

/// <summary>
/// The store in one SQLite file in write-ahead mode. On Unix the file and its companions (-wal, -shm) are
/// readable by their owner only, and a folder the server creates for them is its owner's alone. Several
/// server processes may share the file on one machine: a write transaction takes the file's write lock at
/// its start and waits for it rather than failing.
/// A commit waits for the disk in one of two ways. Normal (the default): the log is synced only when it is
/// copied back into the database, so a commit costs no sync of its own; the file stays whole through any
/// crash of the server, and only a power loss or a crash of the system can undo the last commits before it.
/// Full: every commit waits until the log is on the disk, so an answered save survives a power loss too,
/// at the price of one sync per commit.
/// </summary>
public sealed class SqliteCloudStore(string databasePath, long maxDevices, ILogger<SqliteCloudStore> logger, bool fullSync = false)
    : SqlCloudStore(maxDevices), IDisposable
{
    private const int BUSY_TIMEOUT_MS = 10_000;
    private const int SQLITE_BUSY = 5;
    private const int SQLITE_LOCKED = 6;
    private const UnixFileMode OWNER_FILE = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode OWNER_FOLDER = OWNER_FILE | UnixFileMode.UserExecute;
    private const UnixFileMode SHARED_WITH_OTHERS =
        UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute |
        UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;

    // SQLite has one writer at a time; queueing here spares the writers its lock's sleep-and-retry.
    private readonly SemaphoreSlim writeTurn = new(1, 1);

    private readonly string connectionString = new SqliteConnectionStringBuilder
    {
        DataSource = databasePath,
        Mode = SqliteOpenMode.ReadWriteCreate,
        Pooling = true,
        DefaultTimeout = BUSY_TIMEOUT_MS / 1000,
    }.ToString();

    /// <summary>Lets go of the writers' queue; the server disposes the store as it stops.</summary>
    public void Dispose() => writeTurn.Dispose();

    protected override string BlobType => "BLOB";

    protected override string IntegerType => "INTEGER";

    protected override string NowMilliseconds => "CAST((julianday('now') - 2440587.5) * 86400000 AS INTEGER)";

    // The write transaction itself keeps every other writer out.
    protected override string? SchemaLockStatement => null;

    protected override string SupportReferenceOf(string column) => $"lower(hex(substr({column}, 1, 8)))";

    protected override string ByteLengthOf(string column) => $"length(CAST({column} AS BLOB))";

    /// <summary>Creates the folder and the file owner-only when missing, switches the file to WAL, then the schema.</summary>
    public override async Task PrepareAsync(CancellationToken cancel)
    {
        try
        {
            CreateOwnerOnly();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StoreUnusableException(PathProblem() ?? $"cannot create the database {databasePath}: {error.Message}", error);
        }
        await using (DbConnection connection = await OpenAsync(cancel))
        await using (DbCommand wal = connection.CreateCommand())
        {
            wal.CommandText = "PRAGMA journal_mode = WAL;";
            await wal.ExecuteNonQueryAsync(cancel);
        }
        await base.PrepareAsync(cancel);
        RestrictToOwner();
    }

    /// <summary>Only a lock another process held past the busy time-out passes; a file problem stays.</summary>
    public override bool IsPassing(Exception error) =>
        error is SqliteException { SqliteErrorCode: SQLITE_BUSY or SQLITE_LOCKED };

    protected override async Task<DbConnection> OpenAsync(CancellationToken cancel)
    {
        var connection = new SqliteConnection(connectionString);
        await connection.OpenAsync(cancel);
        await using SqliteCommand busy = connection.CreateCommand();
        busy.CommandText = $"PRAGMA busy_timeout = {BUSY_TIMEOUT_MS}; PRAGMA synchronous = {(fullSync ? "FULL" : "NORMAL")};";
        await busy.ExecuteNonQueryAsync(cancel);
        return connection;
    }

    protected override async Task<IDisposable?> WaitToWriteAsync(CancellationToken cancel)
    {
        await writeTurn.WaitAsync(cancel);
        return new WriteTurn(writeTurn);
    }

    protected override Task<DbTransaction> BeginWriteAsync(DbConnection connection, CancellationToken cancel) =>
        Task.FromResult<DbTransaction>(((SqliteConnection)connection).BeginTransaction(deferred: false));

    /// <summary>What stands in the way of the database file, in the operator's words, or null when nothing plain does.</summary>
    private string? PathProblem()
    {
        if (Directory.Exists(databasePath))
        {
            return $"the database {databasePath} is a folder, not a file";
        }
        for (string? folder = Path.GetDirectoryName(databasePath); !string.IsNullOrEmpty(folder); folder = Path.GetDirectoryName(folder))
        {
            if (File.Exists(folder))
            {
                return $"the database folder {Path.GetDirectoryName(databasePath)} cannot be made: {folder} is a file";
            }
            if (Directory.Exists(folder))
            {
                return null;
            }
        }
        return null;
    }

    private void CreateOwnerOnly()
    {
        if (PathProblem() is { } problem)
        {
            throw new StoreUnusableException(problem);
        }
        string? folder = Path.GetDirectoryName(databasePath);
        if (OperatingSystem.IsWindows())
        {
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
            return;
        }
        if (!string.IsNullOrEmpty(folder))
        {
            if (!Directory.Exists(folder))
            {
                Directory.CreateDirectory(folder, OWNER_FOLDER);
            }
            else if ((File.GetUnixFileMode(folder) & SHARED_WITH_OTHERS) != 0)
            {
                logger.LogWarning("The database folder {Folder} is open to other users; the files in it are kept owner-only", folder);
            }
        }
        if (!File.Exists(databasePath))
        {
            // An empty file is a new database to SQLite; made here, it is owner-only from its first moment,
            // and SQLite gives the -wal and -shm files the mode of the database file.
            using var created = new FileStream(databasePath, new FileStreamOptions
            {
                Mode = FileMode.CreateNew,
                Access = FileAccess.Write,
                UnixCreateMode = OWNER_FILE,
            });
        }
    }

    /// <summary>Files made by an older server, or copied in by hand, are brought to owner-only as well.</summary>
    private void RestrictToOwner()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        foreach (string path in new[] { databasePath, databasePath + "-wal", databasePath + "-shm" })
        {
            if (File.Exists(path) && File.GetUnixFileMode(path) != OWNER_FILE)
            {
                File.SetUnixFileMode(path, OWNER_FILE);
            }
        }
    }
}

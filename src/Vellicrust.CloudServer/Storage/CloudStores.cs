using Microsoft.Extensions.Logging.Abstractions;

namespace Vellicrust.CloudServer.Storage;

/// <summary>Picks the store the settings name: PostgreSQL when a connection string is set, else the SQLite file.</summary>
public static class CloudStores
{
    public static SqlCloudStore Create(CloudServerSettings settings, ILoggerFactory? loggers = null) =>
        settings.PostgresConnection is { } connection
            ? new PostgresCloudStore(connection, settings.MaxDevices)
            : new SqliteCloudStore(settings.DatabasePath, settings.MaxDevices,
                (loggers ?? NullLoggerFactory.Instance).CreateLogger<SqliteCloudStore>(), settings.SqliteFullSync);

    /// <summary>Where the devices are kept, without any password: for log lines and operator messages.</summary>
    public static string Describe(CloudServerSettings settings) =>
        settings.PostgresConnection is { } connection ? PostgresCloudStore.Describe(connection) : settings.DatabasePath;
}

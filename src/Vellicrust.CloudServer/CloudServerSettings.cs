using System.Globalization;
using System.Net;

namespace Vellicrust.CloudServer;

/// <summary>
/// Where the server keeps its data and what it allows one client. Every setting is a command-line option
/// (`--name VALUE`) or an environment variable; the option wins.
/// </summary>
public sealed record CloudServerSettings(
    string DatabasePath,
    string? PostgresConnection,
    int CheckLimitPerMinute,
    int SaveLimitPerMinute,
    int MaxCopyBytes,
    long MaxDevices,
    IReadOnlyList<IPAddress> TrustedProxies,
    int CredentialFailuresPerMinute,
    bool SqliteFullSync = false)
{
    /// <summary>Largest save copy ("d") accepted by default, in UTF-8 bytes.</summary>
    public const int DEFAULT_MAX_COPY_BYTES = 256 * 1024;

    /// <summary>Smallest request body limit; leaves room for URL-encoding a copy of the default largest size.</summary>
    public const int MIN_REQUEST_BODY_BYTES = 1024 * 1024;

    public const int DEFAULT_CHECK_LIMIT = 30;
    public const int DEFAULT_SAVE_LIMIT = 60;
    public const long DEFAULT_MAX_DEVICES = 1_000_000;
    public const int DEFAULT_CREDENTIAL_LIMIT = 10;

    /// <summary>Longest device identifier, cloud identifier or token accepted.</summary>
    public const int MAX_FIELD_LENGTH = 256;

    public const string DATABASE_VARIABLE = "VELLICRUST_CLOUD_DB";
    public const string DATA_FOLDER_VARIABLE = "VELLICRUST_CLOUD_DATA";
    public const string POSTGRES_VARIABLE = "VELLICRUST_CLOUD_POSTGRES";
    public const string CHECK_LIMIT_VARIABLE = "VELLICRUST_CLOUD_CHECK_LIMIT";
    public const string SAVE_LIMIT_VARIABLE = "VELLICRUST_CLOUD_SAVE_LIMIT";
    public const string MAX_COPY_VARIABLE = "VELLICRUST_CLOUD_MAX_COPY_BYTES";
    public const string MAX_DEVICES_VARIABLE = "VELLICRUST_CLOUD_MAX_DEVICES";
    public const string TRUSTED_PROXIES_VARIABLE = "VELLICRUST_CLOUD_TRUSTED_PROXIES";
    public const string CREDENTIAL_LIMIT_VARIABLE = "VELLICRUST_CLOUD_CREDENTIAL_LIMIT";
    public const string SQLITE_SYNC_VARIABLE = "VELLICRUST_CLOUD_SQLITE_SYNC";
    public const string DATABASE_FILE_NAME = "cloud.db";

    /// <summary>
    /// Largest request body: a copy of the largest size URL-encoded (at most three bytes per byte) plus the
    /// other fields, and never less than <see cref="MIN_REQUEST_BODY_BYTES"/>.
    /// </summary>
    public long MaxRequestBodyBytes => Math.Max(MIN_REQUEST_BODY_BYTES, 3L * MaxCopyBytes + 64 * 1024);

    /// <summary>Whether the devices live in PostgreSQL rather than in the SQLite file.</summary>
    public bool UsesPostgres => PostgresConnection is not null;

    /// <summary>
    /// The store is PostgreSQL when `--postgres CONNECTION` or $VELLICRUST_CLOUD_POSTGRES is given; otherwise
    /// the SQLite file `--db PATH` or $VELLICRUST_CLOUD_DB, else "cloud.db" in the data folder, which is
    /// `--data-dir DIR`, $VELLICRUST_CLOUD_DATA, or "vellicrust-cloud" in the user's local data folder.
    /// Limits: `--check-limit`, `--save-limit` (requests per client and minute, 0 = no limit),
    /// `--credential-limit` (refused loads and saves per client and per cloud identifier and minute, 0 = no limit),
    /// `--max-copy-bytes`, `--max-devices` (0 = no cap), `--trusted-proxies` (comma-separated addresses
    /// whose X-Forwarded-For is believed). `--sqlite-sync normal|full` (or $VELLICRUST_CLOUD_SQLITE_SYNC) picks
    /// what a SQLite commit waits for; normal when unset. A value that does not read is a <see cref="FormatException"/>.
    /// </summary>
    public static CloudServerSettings From(IConfiguration configuration)
    {
        string? database = Setting(configuration, "db", DATABASE_VARIABLE);
        if (database is null)
        {
            string folder = Setting(configuration, "data-dir", DATA_FOLDER_VARIABLE) ?? DefaultDataFolder();
            database = Path.Combine(folder, DATABASE_FILE_NAME);
        }
        return new CloudServerSettings(
            Path.GetFullPath(database),
            Setting(configuration, "postgres", POSTGRES_VARIABLE),
            (int)Number(configuration, "check-limit", CHECK_LIMIT_VARIABLE, DEFAULT_CHECK_LIMIT, 0, 1_000_000),
            (int)Number(configuration, "save-limit", SAVE_LIMIT_VARIABLE, DEFAULT_SAVE_LIMIT, 0, 1_000_000),
            (int)Number(configuration, "max-copy-bytes", MAX_COPY_VARIABLE, DEFAULT_MAX_COPY_BYTES, 1024, 64 * 1024 * 1024),
            Number(configuration, "max-devices", MAX_DEVICES_VARIABLE, DEFAULT_MAX_DEVICES, 0, long.MaxValue),
            Addresses(configuration, "trusted-proxies", TRUSTED_PROXIES_VARIABLE),
            (int)Number(configuration, "credential-limit", CREDENTIAL_LIMIT_VARIABLE, DEFAULT_CREDENTIAL_LIMIT, 0, 1_000_000),
            FullSync(configuration));
    }

    private static bool FullSync(IConfiguration configuration) =>
        Setting(configuration, "sqlite-sync", SQLITE_SYNC_VARIABLE)?.ToLowerInvariant() switch
        {
            null or "normal" => false,
            "full" => true,
            var other => throw new FormatException(
                $"--sqlite-sync (or {SQLITE_SYNC_VARIABLE}) must be normal or full, not \"{other}\""),
        };

    private static long Number(IConfiguration configuration, string option, string variable, long fallback, long min, long max)
    {
        string? text = Setting(configuration, option, variable);
        if (text is null)
        {
            return fallback;
        }
        if (!long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out long value) || value < min || value > max)
        {
            throw new FormatException($"--{option} (or {variable}) must be a whole number from {min} to {max}, not \"{text}\"");
        }
        return value;
    }

    private static IPAddress[] Addresses(IConfiguration configuration, string option, string variable)
    {
        string? text = Setting(configuration, option, variable);
        if (text is null)
        {
            return [];
        }
        return text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(part => IPAddress.TryParse(part, out IPAddress? address)
                ? address
                : throw new FormatException($"--{option} (or {variable}) holds \"{part}\", which is not an IP address"))
            .ToArray();
    }

    private static string? Setting(IConfiguration configuration, string option, string variable) =>
        NonBlank(configuration[option]) ?? NonBlank(configuration[variable]);

    private static string DefaultDataFolder()
    {
        string local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        return Path.Combine(local.Length > 0 ? local : AppContext.BaseDirectory, "vellicrust-cloud");
    }

    private static string? NonBlank(string? value) => string.IsNullOrWhiteSpace(value) ? null : value;
}

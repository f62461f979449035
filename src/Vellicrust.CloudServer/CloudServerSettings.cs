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
    bool SqliteFullSync = false,
    int CredentialFailuresPerAddress = CloudServerSettings.DEFAULT_CREDENTIAL_ADDRESS_LIMIT)
{
    /// <summary>Largest save copy ("d") accepted by default, in UTF-8 bytes.</summary>
    public const int DEFAULT_MAX_COPY_BYTES = 256 * 1024;

    /// <summary>Smallest request body limit; leaves room for URL-encoding a copy of the default largest size.</summary>
    public const int MIN_REQUEST_BODY_BYTES = 1024 * 1024;

    public const int DEFAULT_CHECK_LIMIT = 30;
    public const int DEFAULT_SAVE_LIMIT = 60;
    public const long DEFAULT_MAX_DEVICES = 1_000_000;
    public const int DEFAULT_CREDENTIAL_LIMIT = 10;
    public const int DEFAULT_CREDENTIAL_ADDRESS_LIMIT = 200;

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
    public const string CREDENTIAL_ADDRESS_LIMIT_VARIABLE = "VELLICRUST_CLOUD_CREDENTIAL_ADDRESS_LIMIT";
    public const string POOL_SIZE_VARIABLE = "VELLICRUST_CLOUD_POOL_SIZE";
    public const string PASSWORD_FILE_VARIABLE = "VELLICRUST_CLOUD_POSTGRES_PASSWORD_FILE";
    public const string CREDENTIALS_FOLDER_VARIABLE = "CREDENTIALS_DIRECTORY";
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
    /// `--credential-limit` (refused loads and saves per cloud identifier and minute, 0 = no limit),
    /// `--credential-address-limit` (the same per client address, a looser ceiling: 0 = no limit),
    /// `--max-copy-bytes`, `--max-devices` (0 = no cap), `--trusted-proxies` (comma-separated addresses
    /// whose X-Forwarded-For is believed). `--sqlite-sync normal|full` (or $VELLICRUST_CLOUD_SQLITE_SYNC) picks
    /// what a SQLite commit waits for; normal when unset. On PostgreSQL `--pool-size` caps the connections of
    /// this instance (else the connection string's "Maximum Pool Size", else 40), and `--postgres-password-file`,
    /// else the systemd credential "postgres-password", gives the password. A value that does not read is a
    /// <see cref="FormatException"/>; a password file that cannot be used, a <see cref="Storage.StoreUnusableException"/>.
    /// </summary>
    public static CloudServerSettings From(IConfiguration configuration)
    {
        int? poolSize = Setting(configuration, "pool-size", POOL_SIZE_VARIABLE) is null
            ? null
            : (int)Number(configuration, "pool-size", POOL_SIZE_VARIABLE, 0, 1, 10_000);
        string? postgres = Setting(configuration, "postgres", POSTGRES_VARIABLE) is { } connection
            ? Storage.PostgresConnection.Compose(connection, PasswordFile(configuration), poolSize)
            : null;
        string? database = Setting(configuration, "db", DATABASE_VARIABLE);
        if (database is null)
        {
            string folder = Setting(configuration, "data-dir", DATA_FOLDER_VARIABLE) ?? DefaultDataFolder(required: postgres is null);
            database = Path.Combine(folder, DATABASE_FILE_NAME);
        }
        return new CloudServerSettings(
            Path.GetFullPath(database),
            postgres,
            (int)Number(configuration, "check-limit", CHECK_LIMIT_VARIABLE, DEFAULT_CHECK_LIMIT, 0, 1_000_000),
            (int)Number(configuration, "save-limit", SAVE_LIMIT_VARIABLE, DEFAULT_SAVE_LIMIT, 0, 1_000_000),
            (int)Number(configuration, "max-copy-bytes", MAX_COPY_VARIABLE, DEFAULT_MAX_COPY_BYTES, 1024, 64 * 1024 * 1024),
            Number(configuration, "max-devices", MAX_DEVICES_VARIABLE, DEFAULT_MAX_DEVICES, 0, long.MaxValue),
            Addresses(configuration, "trusted-proxies", TRUSTED_PROXIES_VARIABLE),
            (int)Number(configuration, "credential-limit", CREDENTIAL_LIMIT_VARIABLE, DEFAULT_CREDENTIAL_LIMIT, 0, 1_000_000),
            FullSync(configuration),
            (int)Number(configuration, "credential-address-limit", CREDENTIAL_ADDRESS_LIMIT_VARIABLE, DEFAULT_CREDENTIAL_ADDRESS_LIMIT, 0, 1_000_000));
    }

    // The option, else the password systemd hands over with LoadCredential=, else none.
    private static string? PasswordFile(IConfiguration configuration)
    {
        if (Setting(configuration, "postgres-password-file", PASSWORD_FILE_VARIABLE) is { } path)
        {
            return path;
        }
        if (NonBlank(configuration[CREDENTIALS_FOLDER_VARIABLE]) is { } folder
            && Path.Combine(folder, Storage.PostgresConnection.CREDENTIAL_NAME) is var credential && File.Exists(credential))
        {
            return credential;
        }
        return null;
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

    // The user's local data folder. Without a home folder, a database an older server kept next to the program
    // is still found; otherwise the operator has to name the folder, where the SQLite file is used at all.
    private static string DefaultDataFolder(bool required)
    {
        string local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        if (local.Length > 0)
        {
            return Path.Combine(local, "vellicrust-cloud");
        }
        string beside = Path.Combine(AppContext.BaseDirectory, "vellicrust-cloud");
        if (!required || File.Exists(Path.Combine(beside, DATABASE_FILE_NAME)))
        {
            return beside;
        }
        throw new FormatException(
            $"no data folder: this user has no home folder to keep cloud.db in; give --data-dir DIR (or {DATA_FOLDER_VARIABLE})");
    }

    private static string? NonBlank(string? value) => string.IsNullOrWhiteSpace(value) ? null : value;
}

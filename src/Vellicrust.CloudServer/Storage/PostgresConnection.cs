using Npgsql;

namespace Vellicrust.CloudServer.Storage;

/// <summary>
/// The connection string the server opens PostgreSQL with: the operator's, with the password read from a file
/// only its owner may read, and a pool small enough that two instances fit PostgreSQL's default limit of
/// 100 connections together.
/// </summary>
public static class PostgresConnection
{
    /// <summary>Connections one instance keeps at most: two instances stay below the 97 that PostgreSQL's
    /// default max_connections leaves to ordinary users.</summary>
    public const int DEFAULT_POOL_SIZE = 40;

    /// <summary>The name of the password in systemd's credentials folder ($CREDENTIALS_DIRECTORY).</summary>
    public const string CREDENTIAL_NAME = "postgres-password";

    private const UnixFileMode OPEN_TO_OTHERS =
        UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute |
        UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;

    /// <summary>
    /// <paramref name="poolSize"/> null keeps a "Maximum Pool Size" the connection string names, else the default.
    /// The password file's first line replaces any password in the string. A connection string that does not
    /// read is a <see cref="FormatException"/>; a password file that cannot be used, a <see cref="StoreUnusableException"/>.
    /// </summary>
    public static string Compose(string connection, string? passwordFile, int? poolSize)
    {
        NpgsqlConnectionStringBuilder parts;
        try
        {
            parts = new NpgsqlConnectionStringBuilder(connection);
        }
        catch (Exception error) when (error is ArgumentException or FormatException)
        {
            // The message names the keyword or value that is wrong, never the rest of the string.
            throw new FormatException("the PostgreSQL connection string does not read: " + error.Message, error);
        }
        if (poolSize is { } size)
        {
            parts.MaxPoolSize = size;
        }
        else if (!NamesPoolSize(connection))
        {
            parts.MaxPoolSize = DEFAULT_POOL_SIZE;
        }
        if (passwordFile is not null)
        {
            parts.Password = ReadPassword(passwordFile);
        }
        return parts.ConnectionString;
    }

    /// <summary>Whether the operator wrote a password into the text itself (on the command line, `ps` shows it).</summary>
    public static bool HoldsPassword(string connection)
    {
        try
        {
            return !string.IsNullOrEmpty(new NpgsqlConnectionStringBuilder(connection).Password);
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    private static bool NamesPoolSize(string connection)
    {
        var parts = new System.Data.Common.DbConnectionStringBuilder { ConnectionString = connection };
        return parts.Keys.Cast<string>().Any(key =>
            NormalizedKey(key) is "maximumpoolsize" or "maxpoolsize");
    }

    private static string NormalizedKey(string key) => key.Replace(" ", "", StringComparison.Ordinal).ToLowerInvariant();

    private static string ReadPassword(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                throw new StoreUnusableException(Directory.Exists(path)
                    ? $"the PostgreSQL password file {path} is a folder"
                    : $"there is no PostgreSQL password file {path}");
            }
            if (!OperatingSystem.IsWindows() && (info.UnixFileMode & OPEN_TO_OTHERS) != 0)
            {
                throw new StoreUnusableException(
                    $"the PostgreSQL password file {path} is open to other users; make it readable by its owner only (chmod 600)");
            }
            using var reader = new StreamReader(path);
            string password = reader.ReadLine() ?? "";
            if (password.Length == 0)
            {
                throw new StoreUnusableException($"the PostgreSQL password file {path} is empty");
            }
            return password;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StoreUnusableException($"cannot read the PostgreSQL password file {path}: {error.Message}", error);
        }
    }
}

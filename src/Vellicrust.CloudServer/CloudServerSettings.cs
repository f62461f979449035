using Microsoft.Extensions.Configuration;

namespace Vellicrust.CloudServer;

/// <summary>Where the server keeps its database and how large a request may be.</summary>
public sealed record CloudServerSettings(string DatabasePath)
{
    /// <summary>Largest save copy ("d") accepted, in UTF-8 bytes.</summary>
    public const int MAX_SAVE_BYTES = 256 * 1024;

    /// <summary>Largest request body; leaves room for URL-encoding a save copy of the largest size.</summary>
    public const int MAX_REQUEST_BODY_BYTES = 1024 * 1024;

    /// <summary>Longest device identifier, cloud identifier or token accepted.</summary>
    public const int MAX_FIELD_LENGTH = 256;

    public const string DATABASE_VARIABLE = "VELLICRUST_CLOUD_DB";
    public const string DATA_FOLDER_VARIABLE = "VELLICRUST_CLOUD_DATA";
    public const string DATABASE_FILE_NAME = "cloud.db";

    /// <summary>
    /// The database is `--db PATH` or $VELLICRUST_CLOUD_DB; otherwise "cloud.db" in the data folder,
    /// which is `--data-dir DIR`, $VELLICRUST_CLOUD_DATA, or "vellicrust-cloud" in the user's local data folder.
    /// </summary>
    public static CloudServerSettings From(IConfiguration configuration)
    {
        string? database = NonBlank(configuration["db"]) ?? NonBlank(configuration[DATABASE_VARIABLE]);
        if (database is null)
        {
            string folder = NonBlank(configuration["data-dir"])
                ?? NonBlank(configuration[DATA_FOLDER_VARIABLE])
                ?? DefaultDataFolder();
            database = Path.Combine(folder, DATABASE_FILE_NAME);
        }
        return new CloudServerSettings(Path.GetFullPath(database));
    }

    private static string DefaultDataFolder()
    {
        string local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        return Path.Combine(local.Length > 0 ? local : AppContext.BaseDirectory, "vellicrust-cloud");
    }

    private static string? NonBlank(string? value) => string.IsNullOrWhiteSpace(value) ? null : value;
}

namespace Vellicrust.Economy.Persistence.Cloud;

/// <summary>
/// Where the cloud-save service lives and which addresses may carry the player's credentials: HTTPS
/// anywhere, plain HTTP only to this machine (a server run locally for play or tests).
/// </summary>
public static class CloudAddress
{
    /// <summary>Environment variable holding the service's base address, e.g. https://cloud.example.org.</summary>
    public const string HOST_URL_VARIABLE = "VELLICRUST_CLOUD_URL";

    public const string PATH_PREFIX = "/vellicrust/";
    public const string CHECK = "check.php";
    public const string LOAD = "load.php";
    public const string SAVE = "save.php";

    /// <summary>The configured base address without a trailing slash, or the empty text when none is set.</summary>
    public static string ReadHostUrl() => BaseAddress(Environment.GetEnvironmentVariable(HOST_URL_VARIABLE));

    /// <summary>A base address as given, trimmed and without a trailing slash; the empty text for none.</summary>
    public static string BaseAddress(string? setting) => (setting ?? "").Trim().TrimEnd('/');

    /// <summary>
    /// One line saying why a set address will not be used (it is not https, or plain http to another machine, or
    /// carries a name and password), or null when none is set or it is fine. The address itself is not repeated, as
    /// it may hold credentials.
    /// </summary>
    public static string? SettingProblem(string? setting)
    {
        string url = BaseAddress(setting);
        if (url.Length == 0 || IsAllowed(url, out _)) return null;
        return "Vellicrust: " + HOST_URL_VARIABLE + " is not used: the cloud address must be an https:// address "
            + "(or http:// to this computer) without a name or password; the game plays without the cloud copy.";
    }

    /// <summary>The address of one endpoint under the base address.</summary>
    public static string Endpoint(string hostUrl, string endpoint) => hostUrl + PATH_PREFIX + endpoint;

    /// <summary>True for an absolute https address, or an http address of the loopback interface.</summary>
    public static bool IsAllowed(string? url, out Uri uri)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? parsed) || parsed.UserInfo.Length > 0)
        {
            uri = null!;
            return false;
        }
        uri = parsed;
        return parsed.Scheme == Uri.UriSchemeHttps || (parsed.Scheme == Uri.UriSchemeHttp && parsed.IsLoopback);
    }
}

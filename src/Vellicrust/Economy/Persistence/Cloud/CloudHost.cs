namespace Vellicrust.Economy.Persistence.Cloud;

/// <summary>
/// The cloud-save service one game talks to. Unless its host names one, the game reads the address from the
/// environment (<see cref="CloudAddress.HOST_URL_VARIABLE"/>) each time it asks.
/// </summary>
public sealed class CloudHost
{
    /// <summary>The base address this game was given, or null to read the environment.</summary>
    public string? url;

    public string Read() => url is null ? CloudAddress.ReadHostUrl() : CloudAddress.BaseAddress(url);
}

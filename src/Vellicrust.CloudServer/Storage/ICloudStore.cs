namespace Vellicrust.CloudServer.Storage;

/// <summary>The devices and their save copies, wherever they are kept.</summary>
public interface ICloudStore
{
    /// <summary>Creates the schema or brings it up to date; safe while other instances do the same.</summary>
    Task PrepareAsync(CancellationToken cancel);

    /// <summary>
    /// Finds or creates the device's cloud identifier and replaces its token with a fresh one; null when the
    /// device is new and the store already holds as many devices as it may.
    /// </summary>
    Task<DeviceRegistration?> RegisterAsync(string deviceId, string? platform, CancellationToken cancel);

    /// <summary>Reads the stored copy when the token belongs to the identifier.</summary>
    Task<LoadedCopy> LoadAsync(string cloudId, string token, CancellationToken cancel);

    /// <summary>Replaces the stored copy when the token belongs to the identifier.</summary>
    Task<CopyAccess> StoreAsync(string cloudId, string token, string copy, CancellationToken cancel);

    /// <summary>The devices whose support reference this is (see <see cref="Security.SupportReference"/>).</summary>
    Task<IReadOnlyList<StoredDevice>> LookupAsync(string supportReference, CancellationToken cancel);

    /// <summary>Whether a failure to reach the database may pass by itself: not there yet, recovering, full.</summary>
    bool IsPassing(Exception error);

    /// <summary>Whether the database answers a trivial query.</summary>
    Task<bool> IsHealthyAsync(CancellationToken cancel);
}

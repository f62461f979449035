using Vellicrust.Economy.Format;
using Vellicrust.Platform;
using Vellicrust.Testing;
using CloudHost = Vellicrust.Economy.Persistence.Cloud.CloudHost;

namespace Vellicrust.CloudServer.Tests.Support;

/// <summary>
/// A headless game of one test's own, talking to the cloud service at one address: its web client, preferences,
/// data folder, device and clock, and no long-lived object left over from an earlier test.
/// </summary>
public sealed class HeadlessGame
{
    private readonly TemporaryDataFolder dataFolder;

    public readonly TestHost host;

    public HeadlessGame(string serviceUrl, IWebRequests web, IPreferenceStore preferences, TemporaryDataFolder dataFolder,
        string deviceId, IClock clock)
    {
        this.dataFolder = dataFolder;
        host = new TestHost();
        host.world.context.Get<CloudHost>().url = serviceUrl;
        Services.webRequests = web;
        Services.preferences = preferences;
        Services.dataFolder = dataFolder;
        Services.deviceIdentifier = new FixedDeviceIdentifier(deviceId);
        MathLibrary.SetClock(clock);
    }

    /// <summary>Removes the data folder.</summary>
    public void Release()
    {
        if (Directory.Exists(dataFolder.path)) Directory.Delete(dataFolder.path, recursive: true);
    }
}

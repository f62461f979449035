using Vellicrust.Economy.Format;
using Vellicrust.Economy.Startup;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Platform.Testing;
using CloudAddress = Vellicrust.Economy.Persistence.Cloud.CloudAddress;

namespace Vellicrust.CloudServer.Tests.Support;

/// <summary>
/// A headless game of one test's own, talking to the cloud service at one address: its web client, preferences,
/// data folder, device and clock, and no long-lived object left over from an earlier test.
/// </summary>
public sealed class HeadlessGame
{
    private readonly string? hostSettingBefore;
    private readonly TemporaryDataFolder dataFolder;

    public readonly TestHost host;

    public HeadlessGame(string serviceUrl, IWebRequests web, IPreferenceStore preferences, TemporaryDataFolder dataFolder,
        string deviceId, IClock clock)
    {
        this.dataFolder = dataFolder;
        hostSettingBefore = Environment.GetEnvironmentVariable(CloudAddress.HOST_URL_VARIABLE);
        Environment.SetEnvironmentVariable(CloudAddress.HOST_URL_VARIABLE, serviceUrl);
        Services.webRequests = web;
        Services.preferences = preferences;
        Services.dataFolder = dataFolder;
        Services.deviceIdentifier = new FixedDeviceIdentifier(deviceId);
        MathLibrary.SetClock(clock);
        if (AppDataScript.INSTANCE is { } appData) GameObject.Destroy(appData.gameObject);
        AppDataScript.INSTANCE = null;
        if (MainThread.INSTANCE is { } state) GameObject.Destroy(state.gameObject);
        MainThread.INSTANCE = null;
        host = new TestHost();
    }

    /// <summary>Puts the clock, the services and the host setting back and removes the data folder.</summary>
    public void Release()
    {
        MathLibrary.SetClock(null);
        Services.ResetToHeadless();
        Environment.SetEnvironmentVariable(CloudAddress.HOST_URL_VARIABLE, hostSettingBefore);
        if (Directory.Exists(dataFolder.path)) Directory.Delete(dataFolder.path, recursive: true);
    }
}

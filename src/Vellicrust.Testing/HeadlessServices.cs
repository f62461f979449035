using Vellicrust.Platform;

namespace Vellicrust.Testing;

/// <summary>
/// The services of a game without a window, for tests and tools: silent audio, preferences in memory, a
/// data folder of its own under the system's temporary folder, links recorded, a fixed device, no network,
/// no videos, no store, saves written at once.
/// </summary>
public static class HeadlessServices
{
    public static PlatformServices Create() => new(
        audio: new SilentAudioOutput(),
        preferences: new MemoryPreferenceStore(),
        dataFolder: new TemporaryDataFolder(),
        urlOpener: new RecordingUrlOpener(),
        deviceIdentifier: new FixedDeviceIdentifier("headless-device"),
        webRequests: new OfflineWebRequests(),
        rewardedVideo: new NoRewardedVideo(),
        purchases: new NoPurchases(),
        saveWriter: new BackgroundWriter(background: false));
}

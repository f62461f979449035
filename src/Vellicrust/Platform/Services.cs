namespace Vellicrust.Platform;

/// <summary>
/// The platform services the game reaches. Each starts as a headless stand-in; the desktop host puts its
/// own in place at start-up and tests may put fakes in place (call <see cref="ResetToHeadless"/> after).
/// </summary>
public static class Services
{
    static Services() => ResetToHeadless();

    public static IAudioOutput audio = null!;
    public static IPreferenceStore preferences = null!;
    public static IDataFolder dataFolder = null!;
    public static IUrlOpener urlOpener = null!;
    public static IDeviceIdentifier deviceIdentifier = null!;
    public static IWebRequests webRequests = null!;
    public static IRewardedVideoService rewardedVideo = null!;
    public static IPurchaseService purchases = null!;
    /// <summary>Where save records are written: at once in a headless game, off the frame thread on the desktop.</summary>
    public static BackgroundWriter saveWriter = null!;

    /// <summary>Puts fresh headless stand-ins in place of every service.</summary>
    public static void ResetToHeadless()
    {
        audio = new SilentAudioOutput();
        preferences = new MemoryPreferenceStore();
        dataFolder = new TemporaryDataFolder();
        urlOpener = new RecordingUrlOpener();
        deviceIdentifier = new FixedDeviceIdentifier("headless-device");
        webRequests = new OfflineWebRequests();
        rewardedVideo = new NoRewardedVideo();
        purchases = new NoPurchases();
        saveWriter = new BackgroundWriter(background: false);
    }
}

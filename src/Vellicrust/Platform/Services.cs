namespace Vellicrust.Platform;

/// <summary>
/// The platform services of the game running on this thread (<see cref="World.Current"/>), as its host
/// supplied them. Reading one in a game started without services is an error, never a stand-in.
/// </summary>
public static class Services
{
    private static PlatformServices Current => World.Current.context.Services;

    public static IAudioOutput audio { get => Current.audio; set => Current.audio = value; }
    public static IPreferenceStore preferences { get => Current.preferences; set => Current.preferences = value; }
    public static IDataFolder dataFolder { get => Current.dataFolder; set => Current.dataFolder = value; }
    public static IUrlOpener urlOpener { get => Current.urlOpener; set => Current.urlOpener = value; }
    public static IDeviceIdentifier deviceIdentifier { get => Current.deviceIdentifier; set => Current.deviceIdentifier = value; }
    public static IWebRequests webRequests { get => Current.webRequests; set => Current.webRequests = value; }
    public static IRewardedVideoService rewardedVideo { get => Current.rewardedVideo; set => Current.rewardedVideo = value; }
    public static IPurchaseService purchases { get => Current.purchases; set => Current.purchases = value; }

    /// <summary>Where save records are written: at once in a headless game, off the frame thread on the desktop.</summary>
    public static BackgroundWriter saveWriter { get => Current.saveWriter; set => Current.saveWriter = value; }
}

namespace Vellicrust.Platform;

/// <summary>
/// The platform services one game reaches, all given by its host at start: the desktop window supplies its
/// own, a test or a tool the headless ones of <see cref="Testing.HeadlessServices"/>. None may be missing,
/// and none may later be replaced by nothing.
/// </summary>
public sealed class PlatformServices(
    IAudioOutput audio,
    IPreferenceStore preferences,
    IDataFolder dataFolder,
    IUrlOpener urlOpener,
    IDeviceIdentifier deviceIdentifier,
    IWebRequests webRequests,
    IRewardedVideoService rewardedVideo,
    IPurchaseService purchases,
    BackgroundWriter saveWriter)
{
    private IAudioOutput audioOutput = Given(audio, nameof(audio));
    private IPreferenceStore preferenceStore = Given(preferences, nameof(preferences));
    private IDataFolder folder = Given(dataFolder, nameof(dataFolder));
    private IUrlOpener links = Given(urlOpener, nameof(urlOpener));
    private IDeviceIdentifier device = Given(deviceIdentifier, nameof(deviceIdentifier));
    private IWebRequests web = Given(webRequests, nameof(webRequests));
    private IRewardedVideoService videos = Given(rewardedVideo, nameof(rewardedVideo));
    private IPurchaseService store = Given(purchases, nameof(purchases));
    private BackgroundWriter writer = Given(saveWriter, nameof(saveWriter));

    public IAudioOutput audio { get => audioOutput; set => audioOutput = Given(value, nameof(audio)); }
    public IPreferenceStore preferences { get => preferenceStore; set => preferenceStore = Given(value, nameof(preferences)); }
    public IDataFolder dataFolder { get => folder; set => folder = Given(value, nameof(dataFolder)); }
    public IUrlOpener urlOpener { get => links; set => links = Given(value, nameof(urlOpener)); }
    public IDeviceIdentifier deviceIdentifier { get => device; set => device = Given(value, nameof(deviceIdentifier)); }
    public IWebRequests webRequests { get => web; set => web = Given(value, nameof(webRequests)); }
    public IRewardedVideoService rewardedVideo { get => videos; set => videos = Given(value, nameof(rewardedVideo)); }
    public IPurchaseService purchases { get => store; set => store = Given(value, nameof(purchases)); }

    /// <summary>Where save records are written: at once in a headless game, off the frame thread on the desktop.</summary>
    public BackgroundWriter saveWriter { get => writer; set => writer = Given(value, nameof(saveWriter)); }

    private static T Given<T>(T service, string name) where T : class =>
        service ?? throw new ArgumentNullException(name, $"The platform service \"{name}\" was not supplied.");
}

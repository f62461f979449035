namespace Vellicrust.Platform;

/// <summary>
/// The platform services one game reaches, all given by its host at start: the desktop window supplies its
/// own, a test or a tool the headless ones of Vellicrust.Testing's <c>HeadlessServices</c>. None may be missing,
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
    public IAudioOutput audio { get; set => field = Given(value, nameof(audio)); } = Given(audio, nameof(audio));
    public IPreferenceStore preferences { get; set => field = Given(value, nameof(preferences)); } = Given(preferences, nameof(preferences));
    public IDataFolder dataFolder { get; set => field = Given(value, nameof(dataFolder)); } = Given(dataFolder, nameof(dataFolder));
    public IUrlOpener urlOpener { get; set => field = Given(value, nameof(urlOpener)); } = Given(urlOpener, nameof(urlOpener));
    public IDeviceIdentifier deviceIdentifier { get; set => field = Given(value, nameof(deviceIdentifier)); } = Given(deviceIdentifier, nameof(deviceIdentifier));
    public IWebRequests webRequests { get; set => field = Given(value, nameof(webRequests)); } = Given(webRequests, nameof(webRequests));
    public IRewardedVideoService rewardedVideo { get; set => field = Given(value, nameof(rewardedVideo)); } = Given(rewardedVideo, nameof(rewardedVideo));
    public IPurchaseService purchases { get; set => field = Given(value, nameof(purchases)); } = Given(purchases, nameof(purchases));

    /// <summary>Where save records are written: at once in a headless game, off the frame thread on the desktop.</summary>
    public BackgroundWriter saveWriter { get; set => field = Given(value, nameof(saveWriter)); } = Given(saveWriter, nameof(saveWriter));

    private static T Given<T>(T service, string name) where T : class =>
        service ?? throw new ArgumentNullException(name, $"The platform service \"{name}\" was not supplied.");
}

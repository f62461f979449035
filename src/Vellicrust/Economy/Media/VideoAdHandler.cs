namespace Vellicrust.Economy.Media;

/// <summary>The game's face towards rewarded videos: watch a video, get a reward.</summary>
public sealed class VideoAdHandler
{
    public readonly VideoAdHandlerService service;

    public VideoAdHandler() : this(new VideoAdHandlerService()) { }

    public VideoAdHandler(VideoAdHandlerService service) => this.service = service;

    /// <summary>True when a video is ready for the placement "rewardedVideo".</summary>
    public bool IsLoaded() => service.IsLoaded();

    /// <summary>
    /// Shows the video when one is ready: <paramref name="onAdComplete"/> runs when it was watched to the
    /// end, <paramref name="onAdNotLoaded"/> when it was skipped or failed. With none ready nothing happens,
    /// so callers ask <see cref="IsLoaded"/> first.
    /// </summary>
    public void Show(Action? onAdComplete, Action? onAdNotLoaded) => service.Show(onAdComplete, onAdNotLoaded);

    /// <summary>Forgets both remembered callbacks; callers clear once they have acted on a result.</summary>
    public void Clear() => service.Clear();
}

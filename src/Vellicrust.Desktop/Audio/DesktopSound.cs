using Vellicrust.Audio;
using Vellicrust.Desktop.Media;
using Vellicrust.Platform;

namespace Vellicrust.Desktop.Audio;

/// <summary>
/// Sound and sponsor breaks for the desktop game: opens the audio device, puts it and the sponsor-break
/// service in place of the headless stand-ins, renders the sounds on worker threads while the loading
/// screen shows.
/// </summary>
public sealed class DesktopSound : IDisposable
{
    private readonly RaylibAudioOutput output;

    private DesktopSound(RaylibAudioOutput output) => this.output = output;

    /// <summary>Call once the window is open, with the world the game runs in.</summary>
    public static DesktopSound Start(World world)
    {
        var output = RaylibAudioOutput.Open();
        Services.audio = output;
        Services.rewardedVideo = SponsorBreakService.FromEnvironment(world);
        _ = SoundBank.PrepareAll();
        return new DesktopSound(output);
    }

    /// <summary>Call once a frame.</summary>
    public void Update() => output.Update();

    public void Dispose() => output.Dispose();
}

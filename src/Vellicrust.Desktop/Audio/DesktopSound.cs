using Vellicrust.Audio;

namespace Vellicrust.Desktop.Audio;

/// <summary>
/// Sound for the desktop game: opens the audio device, whose output the host gives the game as its audio
/// service, and renders the sound effects on worker threads while the loading screen shows (the music is made
/// as it plays).
/// </summary>
public sealed class DesktopSound : IDisposable
{
    public readonly RaylibAudioOutput output;

    private DesktopSound(RaylibAudioOutput output) => this.output = output;

    /// <summary>Call once the window is open.</summary>
    public static DesktopSound Start()
    {
        var output = RaylibAudioOutput.Open();
        _ = SoundBank.PrepareAll();
        return new DesktopSound(output);
    }

    /// <summary>Call once a frame.</summary>
    public void Update() => output.Update();

    public void Dispose() => output.Dispose();
}

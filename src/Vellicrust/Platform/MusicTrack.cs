namespace Vellicrust.Platform;

/// <summary>
/// A music track that is played as it is made: its name, its sample rate, and a fresh reader for each playing
/// (endless when the track loops), so no more than a moment of it is ever held as samples.
/// </summary>
public sealed class MusicTrack(string name, int sampleRate, Func<bool, IPcmReader> open)
{
    public readonly string name = name;
    public readonly int sampleRate = sampleRate;

    /// <summary>A reader from the start of the track; with <paramref name="loop"/> it carries on from the top when it ends.</summary>
    public IPcmReader Open(bool loop) => open(loop);

    public override string ToString() => name;
}

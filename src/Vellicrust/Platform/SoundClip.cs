/*
 * Holds samples with their rate and derives the playing time.
 */
namespace Vellicrust.Platform;

/// <summary>A sound as mono 16-bit PCM samples.</summary>
public sealed class SoundClip(string name, short[] samples, int sampleRate)
{
    public readonly string name = name;
    public readonly short[] samples = samples;
    public readonly int sampleRate = sampleRate;

    /// <summary>
    /// A rate of zero or less gives 0; 22050 samples at 44100 last 0.5.
    /// </summary>
    public double lengthSeconds => sampleRate <= 0 ? 0 : (double)samples.Length / sampleRate;

    public override string ToString() => name;
}

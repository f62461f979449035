namespace Vellicrust.Platform;

public sealed class SoundClip(string name, short[] samples, int sampleRate)
{
    public readonly string name = name;
    public readonly short[] samples = samples;
    public readonly int sampleRate = sampleRate;
}

namespace Vellicrust.Audio;

/// <summary>A one-pole low-pass filter; its complement gives a gentle high-pass.</summary>
public struct OnePoleLowPass
{
    private float state;

    /// <summary>Filters one sample with the cut-off <paramref name="cutoff"/> Hz at <paramref name="sampleRate"/>.</summary>
    public float Process(float input, double cutoff, int sampleRate)
    {
        var coefficient = (float)(1.0 - Math.Exp(-2.0 * Math.PI * cutoff / sampleRate));
        state += coefficient * (input - state);
        return state;
    }
}

namespace Vellicrust.Audio;

/// <summary>
/// The last stage of every sound: a fixed headroom gain, then a soft limiter that leaves quiet
/// material untouched and bends peaks smoothly below full scale, then 16-bit samples.
/// </summary>
public static class Mastering
{
    /// <summary>Level up to which the limiter leaves the signal alone.</summary>
    public const float KNEE = 0.7f;

    public static float SoftLimit(float x)
    {
        var magnitude = Math.Abs(x);
        if (magnitude <= KNEE) return x;
        var over = (magnitude - KNEE) / (1f - KNEE);
        var limited = KNEE + (1f - KNEE) * MathF.Tanh(over);
        return MathF.CopySign(limited, x);
    }

    public static short[] ToPcm16(SampleBuffer mix, float gain)
    {
        var source = mix.samples;
        var pcm = new short[source.Length];
        for (var i = 0; i < source.Length; i++)
            pcm[i] = (short)MathF.Round(SoftLimit(source[i] * gain) * short.MaxValue);
        return pcm;
    }
}

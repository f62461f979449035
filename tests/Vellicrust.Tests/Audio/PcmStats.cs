namespace Vellicrust.Tests.Audio;

/// <summary>Level measurements of 16-bit PCM for the sound tests.</summary>
internal static class PcmStats
{
    public static double Rms(short[] pcm)
    {
        double sum = 0;
        foreach (var s in pcm) sum += (double)s * s;
        return Math.Sqrt(sum / pcm.Length) / short.MaxValue;
    }

    public static double Peak(short[] pcm)
    {
        var peak = 0;
        foreach (var s in pcm) peak = Math.Max(peak, Math.Abs((int)s));
        return peak / (double)short.MaxValue;
    }

    /// <summary>Share of samples pinned at full scale, which would be audible clipping.</summary>
    public static double ClippedShare(short[] pcm) => pcm.Count(s => s == short.MaxValue || s <= -short.MaxValue) / (double)pcm.Length;
}

namespace Vellicrust.Audio;

/// <summary>The periodic waveforms, read at a phase from 0 (inclusive) to 1 (exclusive).</summary>
public static class Oscillator
{
    public static float Sample(Waveform wave, double phase, double duty)
    {
        return wave switch
        {
            Waveform.Sine => (float)Math.Sin(2.0 * Math.PI * phase),
            Waveform.Square => phase < duty ? 1f : -1f,
            Waveform.Triangle => (float)(4.0 * Math.Abs(phase - 0.5) - 1.0),
            Waveform.Saw => (float)(2.0 * phase - 1.0),
            _ => 0f,
        };
    }
}

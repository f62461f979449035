/*
 * Renders tones into one fixed-length float array by summing, so sounds that overlap simply add
 * up. Add synthesises a Tone sample by sample, from oscillator or noise through the filters to
 * envelope and gain, while Mix adds a buffer that is already rendered. Both turn a start time into
 * a sample index and then either stop at the end of the array or wrap round it, depending on the
 * looping flag. Levels are not clamped here, so a sum may pass −1 … 1 and has to be brought into
 * range later.
 */
namespace Vellicrust.Audio;

/// <summary>
/// A mono mixing bus of floating-point samples. Tones are added at a time; in a looping buffer a
/// tail that runs past the end carries on at the start, so the loop point is seamless.
/// </summary>
public sealed class SampleBuffer : IToneTarget
{
    public readonly float[] samples;
    public readonly int sampleRate;
    public readonly bool looping;

    public SampleBuffer(double seconds, int sampleRate, bool looping = false)
    {
        this.sampleRate = sampleRate;
        this.looping = looping;
        // Rounding up keeps a last partial sample, and the minimum of one keeps the array from
        // being empty, which the wrap-around needs since it divides by the length.
        samples = new float[Math.Max(1, (int)Math.Ceiling(seconds * sampleRate))];
    }

    /// <summary>
    /// Taken from the array, so it can be slightly more than the length asked for: 0.1001 s at 1000
    /// Hz makes 101 samples, or 0.101 s.
    /// </summary>
    public double seconds => samples.Length / (double)sampleRate;

    public void Add(Tone tone, double startSeconds)
    {
        var start = (int)Math.Round(startSeconds * sampleRate);
        var count = (int)Math.Ceiling(tone.length * sampleRate);
        var dt = 1.0 / sampleRate;

        var frequency = tone.frequency;
        // At least one sample, so a gate of zero does not cause a division by zero in the pitch
        // step.
        var sweepSamples = Math.Max(1.0, tone.gate * sampleRate);
        // A constant factor per sample makes the sweep exponential: 440 to 880 Hz over 100 samples
        // multiplies by 2^(1/100) each time, which doubles the pitch after 100 steps.
        var pitchStep = tone.endFrequency > 0 ? Math.Pow(tone.endFrequency / tone.frequency, 1.0 / sweepSamples) : 1.0;
        var cutoff = tone.lowPass;
        // Spread over the whole tone including its release, whereas the pitch sweep ends with the
        // gate.
        var cutoffStep = tone.lowPass > 0 && tone.lowPassEnd > 0 ? Math.Pow(tone.lowPassEnd / tone.lowPass, 1.0 / count) : 1.0;

        // Noise, filters and phase start afresh for each tone, so tones in the same buffer do not
        // affect one another's state.
        var noise = new NoiseSource(tone.noiseSeed);
        var lowPass = new OnePoleLowPass();
        var highPassTracker = new OnePoleLowPass();
        var phase = 0.0;

        for (var i = 0; i < count; i++)
        {
            var index = start + i;
            if (index >= samples.Length)
            {
                if (!looping) break;
                // The remainder also handles tones longer than the buffer: with 1000 samples,
                // index 2003 lands on 3.
                index %= samples.Length;
            }
            // Samples before the start of the buffer are dropped, in a looping buffer too.
            if (index < 0) continue;

            var t = i * dt;
            var level = tone.envelope.LevelAt(t, tone.gate);
            float value = tone.wave == Waveform.Noise ? noise.Next() : Oscillator.Sample(tone.wave, phase, tone.duty);

            var step = frequency;
            // Vibrato bends only this sample's step; applied to the running frequency it would
            // pile up from sample to sample and distort the sweep.
            if (tone.vibratoSemitones != 0)
                step *= Math.Pow(2.0, tone.vibratoSemitones / 12.0 * Math.Sin(2.0 * Math.PI * tone.vibratoRate * t));
            phase += step * dt;
            // Keeps the phase within 0 … 1, the range Oscillator.Sample expects; 1.2 becomes 0.2.
            phase -= Math.Floor(phase);
            // After the gate the frequency stays put, so the release rings at the end pitch.
            if (i < sweepSamples) frequency *= pitchStep;

            if (cutoff > 0)
            {
                value = lowPass.Process(value, cutoff, sampleRate);
                cutoff *= cutoffStep;
            }
            // Subtracting the low-passed signal from the value leaves the highs.
            if (tone.highPass > 0)
                value -= highPassTracker.Process(value, tone.highPass, sampleRate);

            samples[index] += value * (float)level * tone.gain;
        }
    }

    /// <summary>Adds the samples of <paramref name="other"/> at <paramref name="startSeconds"/>, scaled by <paramref name="gain"/>.</summary>
    public void Mix(SampleBuffer other, double startSeconds, float gain = 1f)
    {
        // Samples are added one for one without resampling, so the other buffer needs the same
        // sample rate to keep its pitch and length.
        var start = (int)Math.Round(startSeconds * sampleRate);
        for (var i = 0; i < other.samples.Length; i++)
        {
            var index = start + i;
            if (index >= samples.Length)
            {
                if (!looping) break;
                index %= samples.Length;
            }
            samples[index] += other.samples[i] * gain;
        }
    }
}

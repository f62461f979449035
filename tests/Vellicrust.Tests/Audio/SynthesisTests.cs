using Vellicrust.Audio;

namespace Vellicrust.Tests.Audio;

public class SynthesisTests
{
    [Theory]
    [InlineData(0.0, 0.0)]
    [InlineData(0.05, 0.5)]      // half-way up the attack
    [InlineData(0.1, 1.0)]       // top of the attack
    [InlineData(0.2, 0.75)]      // half-way down the decay towards 0.5
    [InlineData(0.5, 0.5)]       // sustained
    [InlineData(1.1, 0.25)]      // half-way through the release from the sustain level
    [InlineData(1.3, 0.0)]       // released
    public void Envelope_follows_attack_decay_sustain_release(double t, double expected)
    {
        var envelope = new Envelope(0.1, 0.2, 0.5, 0.2);
        Assert.Equal(expected, envelope.LevelAt(t, gate: 1.0), 6);
    }

    [Fact]
    public void Envelope_released_during_attack_fades_from_the_level_reached()
    {
        var envelope = new Envelope(0.2, 0.1, 0.5, 0.1);
        Assert.Equal(0.25, envelope.LevelAt(0.15, gate: 0.1), 6);
    }

    [Theory]
    [InlineData(Waveform.Sine, 0.25, 0.5, 1f)]
    [InlineData(Waveform.Square, 0.2, 0.25, 1f)]
    [InlineData(Waveform.Square, 0.3, 0.25, -1f)]
    [InlineData(Waveform.Triangle, 0.0, 0.5, 1f)]
    [InlineData(Waveform.Triangle, 0.5, 0.5, -1f)]
    [InlineData(Waveform.Saw, 0.75, 0.5, 0.5f)]
    public void Oscillators_have_their_shapes(Waveform wave, double phase, double duty, float expected)
    {
        Assert.Equal(expected, Oscillator.Sample(wave, phase, duty), 5);
    }

    [Fact]
    public void A_tone_sounds_at_its_pitch()
    {
        var mix = new SampleBuffer(1.0, 8000);
        mix.Add(new Tone { wave = Waveform.Square, frequency = 100, gate = 1.0, envelope = new Envelope(0.0001, 0.0001, 1, 0), gain = 1 }, 0);
        var rises = 0;
        for (var i = 1; i < mix.samples.Length; i++)
            if (mix.samples[i - 1] < 0 && mix.samples[i] >= 0) rises++;
        Assert.InRange(rises, 99, 101);
    }

    [Fact]
    public void A_sweep_ends_at_its_end_frequency()
    {
        var mix = new SampleBuffer(1.0, 8000);
        mix.Add(new Tone { wave = Waveform.Square, frequency = 50, endFrequency = 200, gate = 1.0, envelope = new Envelope(0.0001, 0.0001, 1, 0), gain = 1 }, 0);
        int RisesIn(int from, int to)
        {
            var count = 0;
            for (var i = from + 1; i < to; i++)
                if (mix.samples[i - 1] < 0 && mix.samples[i] >= 0) count++;
            return count;
        }
        // The first tenth of a second sits near 50 Hz, the last near 200 Hz.
        Assert.InRange(RisesIn(0, 800), 4, 6);
        Assert.InRange(RisesIn(7200, 8000), 18, 21);
    }

    [Fact]
    public void The_low_pass_takes_the_edge_off_noise()
    {
        var raw = new SampleBuffer(0.5, 22050);
        var filtered = new SampleBuffer(0.5, 22050);
        var noise = new Tone { wave = Waveform.Noise, gate = 0.5, envelope = new Envelope(0.0001, 0.0001, 1, 0), gain = 1 };
        raw.Add(noise, 0);
        filtered.Add(noise with { lowPass = 500 }, 0);
        static double Roughness(float[] s) => s.Zip(s.Skip(1), (a, b) => Math.Abs(b - a)).Average();
        Assert.True(Roughness(filtered.samples) < Roughness(raw.samples) / 5);
    }

    [Fact]
    public void A_looping_buffer_carries_a_tail_over_to_its_start()
    {
        var looping = new SampleBuffer(1.0, 1000, looping: true);
        var plain = new SampleBuffer(1.0, 1000);
        var tone = new Tone { frequency = 50, gate = 0.3, envelope = new Envelope(0.001, 0.001, 1, 0), gain = 1 };
        looping.Add(tone, 0.9);
        plain.Add(tone, 0.9);
        Assert.Contains(looping.samples[..200], s => Math.Abs(s) > 0.5f);
        Assert.All(plain.samples[..200], s => Assert.Equal(0f, s));
    }

    [Fact]
    public void Mastering_keeps_quiet_samples_and_bends_peaks_below_full_scale()
    {
        Assert.Equal(0.5f, Mastering.SoftLimit(0.5f));
        Assert.Equal(-0.5f, Mastering.SoftLimit(-0.5f));
        foreach (var loud in new[] { 0.9f, 1.5f, 4f, 100f })
        {
            var limited = Mastering.SoftLimit(loud);
            Assert.InRange(limited, Mastering.KNEE, 1f);
            Assert.Equal(-limited, Mastering.SoftLimit(-loud));
        }
        Assert.True(Mastering.SoftLimit(1.5f) > Mastering.SoftLimit(0.9f));

        var mix = new SampleBuffer(0.001, 4000);
        mix.samples[0] = 10f;
        mix.samples[1] = -10f;
        var pcm = Mastering.ToPcm16(mix, 1f);
        Assert.InRange((int)pcm[0], 30000, short.MaxValue);
        Assert.InRange((int)pcm[1], -short.MaxValue, -30000);
    }
}

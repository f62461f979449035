/*
 * Builds every sound effect from scratch out of short tones. Render picks one private method per
 * effect; each makes a fresh SampleBuffer, adds tones at start times in seconds and returns it, so
 * no state is shared between calls. Variants of a tone come from copying a template with a few
 * values changed. Each buffer is longer than the start, gate and release of its last tone
 * together, and a longer tone needs a longer buffer. The result is still an unlimited mix:
 * Mastering.ToPcm16 applies the gain, the soft limit and the conversion to 16 bits.
 */
namespace Vellicrust.Audio;

/// <summary>Renders each sound effect from tones into a mix bus.</summary>
public static class EffectSynth
{
    public const int SAMPLE_RATE = 44100;

    public static SampleBuffer Render(SoundEffect effect)
    {
        // A new SoundEffect needs its own arm here; a value without one throws instead of playing
        // silence.
        return effect switch
        {
            SoundEffect.ButtonClick => ButtonClick(),
            SoundEffect.ButtonClickAlt => ButtonClickAlt(),
            SoundEffect.Tap => Tap(),
            SoundEffect.Buy => Buy(),
            SoundEffect.Achievement => Achievement(),
            SoundEffect.AchievementAlt => AchievementAlt(),
            SoundEffect.Giggle => Giggle(),
            SoundEffect.Flyby => Flyby(),
            SoundEffect.Computer => Computer(),
            _ => throw new ArgumentOutOfRangeException(nameof(effect)),
        };
    }

    /// <summary>A soft, rounded click: a falling sine blip over a muffled tick.</summary>
    private static SampleBuffer ButtonClick()
    {
        var mix = new SampleBuffer(0.09, SAMPLE_RATE);
        // The gate ends just before the pluck has died: at 0.035 s the level is 1 - 0.033 / 0.035,
        // about 0.06, and the release fades that out over 0.02 s instead of cutting it off. The
        // tone is over at 0.055 s, inside the 0.09 s buffer.
        mix.Add(new Tone { frequency = 1100, endFrequency = 650, gate = 0.035, envelope = Envelope.Pluck(0.035), gain = 0.7f }, 0);
        mix.Add(new Tone { wave = Waveform.Noise, gate = 0.008, envelope = Envelope.Pluck(0.008), lowPass = 2500, gain = 0.35f }, 0);
        return mix;
    }

    /// <summary>A brighter two-step click for upgrade buttons.</summary>
    private static SampleBuffer ButtonClickAlt()
    {
        var mix = new SampleBuffer(0.12, SAMPLE_RATE);
        var blip = new Tone { wave = Waveform.Square, duty = 0.25, frequency = 1500, endFrequency = 1300, gate = 0.03, envelope = Envelope.Pluck(0.03), lowPass = 6000, gain = 0.35f };
        mix.Add(blip, 0);
        // The copy keeps the wave, duty, gate and filter and changes only the pitch, to 1.5 times
        // the first blip's start. It enters at 0.035 s, while the first is still in its release,
        // so the two steps join.
        mix.Add(blip with { frequency = 2250, endFrequency = 2000 }, 0.035);
        mix.Add(new Tone { wave = Waveform.Noise, gate = 0.006, envelope = Envelope.Pluck(0.006), highPass = 3000, gain = 0.3f }, 0);
        return mix;
    }

    /// <summary>A light, short tap: a quick knock with a crisp edge, quiet enough to repeat fast.</summary>
    private static SampleBuffer Tap()
    {
        var mix = new SampleBuffer(0.06, SAMPLE_RATE);
        mix.Add(new Tone { wave = Waveform.Triangle, frequency = 820, endFrequency = 420, gate = 0.03, envelope = Envelope.Pluck(0.03), gain = 0.5f }, 0);
        mix.Add(new Tone { wave = Waveform.Noise, gate = 0.005, envelope = Envelope.Pluck(0.005), highPass = 4000, gain = 0.25f, noiseSeed = 7 }, 0);
        return mix;
    }

    /// <summary>A cash register: the drawer's clunk, then a bright bell ring twice.</summary>
    private static SampleBuffer Buy()
    {
        var mix = new SampleBuffer(0.9, SAMPLE_RATE);
        // The two filters together leave a band between 500 and 2600, which keeps the clunk clear
        // of the bells above it.
        mix.Add(new Tone { wave = Waveform.Noise, gate = 0.05, envelope = Envelope.Pluck(0.05), lowPass = 2600, highPass = 500, gain = 0.6f, noiseSeed = 3 }, 0);
        mix.Add(new Tone { wave = Waveform.Square, frequency = 220, endFrequency = 140, gate = 0.05, envelope = Envelope.Pluck(0.05), lowPass = 1200, gain = 0.3f }, 0);
        Bell(mix, 2093, 0.06, 0.7, 0.3f);
        // The later bell sets the length of the buffer: 0.14 + 0.7 + 0.02 = 0.86 s of 0.9.
        Bell(mix, 2637, 0.14, 0.7, 0.3f);
        return mix;
    }

    /// <summary>A bell: sine partials at slightly inharmonic ratios, the upper ones fading faster.</summary>
    private static void Bell(SampleBuffer mix, double fundamental, double at, double ring, float gain)
    {
        ReadOnlySpan<double> ratios = [1.0, 2.76, 5.4];
        // Read with the same index as the ratios, so both lists need the same length; a shorter
        // one here would throw.
        ReadOnlySpan<float> levels = [1f, 0.45f, 0.2f];
        for (var i = 0; i < ratios.Length; i++)
        {
            // With a ring of 0.7 the partials last 0.7, 0.35 and about 0.23 s. The top partial of
            // the higher bell is 2637 * 5.4, about 14240 Hz, still below half the sample rate,
            // 22050, above which it would fold back as a false pitch.
            var decay = ring / (i + 1);
            mix.Add(new Tone { frequency = fundamental * ratios[i], gate = decay, envelope = new Envelope(0.001, decay, 0, 0.02), gain = gain * levels[i] }, at);
        }
    }

    /// <summary>A rising arpeggio ending on a held, shimmering major chord.</summary>
    private static SampleBuffer Achievement()
    {
        var mix = new SampleBuffer(1.25, SAMPLE_RATE);
        // The gate of 0.09 s is a little longer than the step of 0.085 s, so each note runs into
        // the next without a gap.
        var note = new Tone { wave = Waveform.Square, duty = 0.5, gate = 0.09, envelope = new Envelope(0.004, 0.05, 0.6, 0.05), lowPass = 3500, gain = 0.22f };
        int[] arpeggio = [72, 76, 79, 84];
        for (var i = 0; i < arpeggio.Length; i++)
            mix.Add(note with { frequency = Tone.NoteFrequency(arpeggio[i]) }, i * 0.085);
        // Four of these sound at once, so their gains add up to 4 * 0.15 = 0.6. The chord starts
        // at 0.36 s, during the last arpeggio note's release, and ends at 0.36 + 0.55 + 0.3 = 1.21
        // s.
        var chord = note with { gate = 0.55, envelope = new Envelope(0.01, 0.2, 0.55, 0.3), vibratoSemitones = 0.15, gain = 0.15f };
        foreach (var midi in (int[])[72, 76, 79, 84])
            mix.Add(chord with { frequency = Tone.NoteFrequency(midi) }, 0.36);
        mix.Add(new Tone { frequency = Tone.NoteFrequency(96), gate = 0.25, envelope = Envelope.Pluck(0.25), gain = 0.12f }, 0.36);
        return mix;
    }

    /// <summary>A brassy fanfare: a triplet pickup into a long chord with an opening filter and sparkles.</summary>
    private static SampleBuffer AchievementAlt()
    {
        var mix = new SampleBuffer(1.5, SAMPLE_RATE);
        var brass = new Tone { wave = Waveform.Saw, gate = 0.08, envelope = new Envelope(0.01, 0.06, 0.7, 0.04), lowPass = 1800, gain = 0.28f };
        int[] pickup = [67, 67, 67];
        for (var i = 0; i < pickup.Length; i++)
            mix.Add(brass with { frequency = Tone.NoteFrequency(pickup[i]) }, i * 0.1);
        // Everything not named here, such as the saw wave, comes from the pickup's tone. Starting
        // at 0.3 s, the chord fades out by 0.3 + 0.7 + 0.35 = 1.35 s.
        var held = brass with { gate = 0.7, envelope = new Envelope(0.02, 0.3, 0.6, 0.35), lowPass = 900, lowPassEnd = 4000, vibratoSemitones = 0.12, gain = 0.22f };
        foreach (var midi in (int[])[60, 64, 67, 72])
            mix.Add(held with { frequency = Tone.NoteFrequency(midi) }, 0.3);
        int[] sparkles = [96, 100, 103, 108];
        for (var i = 0; i < sparkles.Length; i++)
            mix.Add(new Tone { frequency = Tone.NoteFrequency(sparkles[i]), gate = 0.12, envelope = Envelope.Pluck(0.12), gain = 0.08f }, 0.45 + i * 0.07);
        return mix;
    }

    /// <summary>A little giggle: five quick vowel-like chirps that slide down and get lower.</summary>
    private static SampleBuffer Giggle()
    {
        var mix = new SampleBuffer(0.65, SAMPLE_RATE);
        for (var i = 0; i < 5; i++)
        {
            // The centre pitch falls 7 percent per chirp: 880, 818, 761, 708, 658. Each one slides
            // from 1.15 to 0.9 times its centre, the first from 1012 to 792.
            var pitch = 880 * Math.Pow(0.93, i);
            mix.Add(new Tone
            {
                wave = Waveform.Triangle, frequency = pitch * 1.15, endFrequency = pitch * 0.9, gate = 0.06,
                envelope = new Envelope(0.008, 0.03, 0.6, 0.03), lowPass = 2200, vibratoSemitones = 0.6, vibratoRate = 28,
                gain = 0.75f - i * 0.07f,
            }, i * 0.105);
        }
        return mix;
    }

    /// <summary>Something flying past: filtered noise that swells and opens, then passes and closes, with a falling hum.</summary>
    private static SampleBuffer Flyby()
    {
        var mix = new SampleBuffer(0.95, SAMPLE_RATE);
        mix.Add(new Tone { wave = Waveform.Noise, gate = 0.4, envelope = new Envelope(0.38, 0.01, 1, 0.02), lowPass = 250, lowPassEnd = 3500, gain = 0.9f, noiseSeed = 11 }, 0);
        // Takes over where the first noise leaves off: that one fades from 0.4 to 0.42 s while
        // this one rises in 0.01 s, and its filter starts at the 3500 the other ends on. Moving
        // one of them alone would open a gap or a bump in the middle.
        mix.Add(new Tone { wave = Waveform.Noise, gate = 0.05, envelope = new Envelope(0.01, 0.05, 1, 0.45), lowPass = 3500, lowPassEnd = 200, gain = 0.9f, noiseSeed = 12 }, 0.4);
        mix.Add(new Tone { wave = Waveform.Triangle, frequency = 520, endFrequency = 300, gate = 0.6, envelope = new Envelope(0.3, 0.3, 0.5, 0.2), gain = 0.12f }, 0.1);
        return mix;
    }

    /// <summary>A computer working: a run of square blips at scattered pitches.</summary>
    private static SampleBuffer Computer()
    {
        var mix = new SampleBuffer(0.6, SAMPLE_RATE);
        int[] pitches = [84, 91, 79, 88, 96, 83, 90, 100];
        // A blip lasts 0.045 + 0.01 = 0.055 s and the step is 0.065 s, so 0.01 s of silence
        // separates them. The pitches are a fixed list, so the run is the same each time.
        var blip = new Tone { wave = Waveform.Square, gate = 0.045, envelope = new Envelope(0.002, 0.01, 0.8, 0.01), lowPass = 5000, gain = 0.5f };
        for (var i = 0; i < pitches.Length; i++)
            mix.Add(blip with { frequency = Tone.NoteFrequency(pitches[i]) }, i * 0.065);
        return mix;
    }
}

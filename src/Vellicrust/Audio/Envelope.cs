namespace Vellicrust.Audio;

/// <summary>
/// An attack-decay-sustain-release envelope in seconds. The note is held for its gate time, then
/// fades over <see cref="release"/> from whatever level it had reached.
/// </summary>
public readonly record struct Envelope(double attack, double decay, double sustain, double release)
{
    /// <summary>A percussive shape: a quick rise and a fall to silence over <paramref name="length"/>.</summary>
    public static Envelope Pluck(double length) => new(0.002, length, 0.0, 0.02);

    /// <summary>Level from 0 to 1 at <paramref name="t"/> seconds into a note held for <paramref name="gate"/> seconds.</summary>
    public double LevelAt(double t, double gate)
    {
        if (t < 0) return 0;
        if (t < gate) return HeldLevel(t);
        if (release <= 0) return 0;
        var fade = 1.0 - (t - gate) / release;
        return fade <= 0 ? 0 : HeldLevel(gate) * fade;
    }

    private double HeldLevel(double t)
    {
        if (t < attack) return t / attack;
        var intoDecay = t - attack;
        if (intoDecay < decay) return 1.0 - (1.0 - sustain) * (intoDecay / decay);
        return sustain;
    }
}

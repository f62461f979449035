namespace Vellicrust.Audio;

/// <summary>
/// One synthesised note: an oscillator with an envelope, an optional exponential pitch sweep from
/// <see cref="frequency"/> to <see cref="endFrequency"/> over the gate, vibrato, and one-pole filters.
/// </summary>
public sealed record Tone
{
    public Waveform wave { get; init; } = Waveform.Sine;
    public double frequency { get; init; } = 440;
    /// <summary>Pitch reached at the end of the gate; 0 keeps <see cref="frequency"/>.</summary>
    public double endFrequency { get; init; }
    /// <summary>Seconds the note is held before its release.</summary>
    public double gate { get; init; } = 0.1;
    public Envelope envelope { get; init; } = new(0.005, 0.05, 0.7, 0.05);
    public float gain { get; init; } = 0.5f;
    /// <summary>Share of the period a square wave spends high.</summary>
    public double duty { get; init; } = 0.5;
    /// <summary>Low-pass cut-off in Hz at the start; 0 leaves the tone unfiltered.</summary>
    public double lowPass { get; init; }
    /// <summary>Low-pass cut-off reached at the end of the tone; 0 keeps <see cref="lowPass"/>.</summary>
    public double lowPassEnd { get; init; }
    /// <summary>High-pass cut-off in Hz; 0 leaves the lows in.</summary>
    public double highPass { get; init; }
    public double vibratoSemitones { get; init; }
    public double vibratoRate { get; init; } = 5.5;
    public uint noiseSeed { get; init; } = 1;

    /// <summary>Seconds from the start of the note to the end of its release.</summary>
    public double length => gate + envelope.release;

    public static double NoteFrequency(int midiNote) => 440.0 * Math.Pow(2.0, (midiNote - 69) / 12.0);
}

/*
 * Holds the drum tones and turns a pattern character into them. MusicRenderer.Schedule calls Hit
 * for its drum and fill events, and Hit adds the matching shared tones to the target at the given
 * time, keeping no state of its own.
 */
namespace Vellicrust.Audio.Music;

/// <summary>The synthesised drum sounds of the music: kick, snare and hats.</summary>
public static class DrumKit
{
    public static readonly Tone KICK = new()
    {
        frequency = 150, endFrequency = 45, gate = 0.12, envelope = new Envelope(0.001, 0.12, 0, 0.04), gain = 0.55f,
    };

    public static readonly Tone SNARE_BODY = new()
    {
        wave = Waveform.Triangle, frequency = 210, endFrequency = 160, gate = 0.05, envelope = Envelope.Pluck(0.05), gain = 0.2f,
    };

    public static readonly Tone SNARE_RATTLE = new()
    {
        wave = Waveform.Noise, gate = 0.1, envelope = new Envelope(0.001, 0.1, 0, 0.04), lowPass = 6000, highPass = 600, gain = 0.28f, noiseSeed = 21,
    };

    public static readonly Tone CLOSED_HAT = new()
    {
        wave = Waveform.Noise, gate = 0.025, envelope = new Envelope(0.001, 0.025, 0, 0.01), highPass = 6000, gain = 0.12f, noiseSeed = 33,
    };

    /// <summary>
    /// Noise, seed and high-pass come from CLOSED_HAT, which must stay above: static fields are set
    /// in written order.
    /// </summary>
    public static readonly Tone OPEN_HAT = CLOSED_HAT with { gate = 0.14, envelope = new Envelope(0.001, 0.14, 0, 0.04), gain = 0.09f };

    /// <summary>Adds the hit that a drum-pattern character names at <paramref name="at"/> seconds.</summary>
    public static void Hit(IToneTarget mix, char symbol, double at)
    {
        // The tests are separate because capitals layer sounds: 'K' adds two tones, 'S' three. An
        // unlisted character adds none.
        if (symbol is 'k' or 'K') mix.Add(KICK, at);
        if (symbol is 's' or 'S')
        {
            mix.Add(SNARE_BODY, at);
            mix.Add(SNARE_RATTLE, at);
        }
        if (symbol is 'h' or 'K' or 'S') mix.Add(CLOSED_HAT, at);
        if (symbol == 'o') mix.Add(OPEN_HAT, at);
    }
}

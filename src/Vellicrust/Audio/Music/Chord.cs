namespace Vellicrust.Audio.Music;

/// <summary>A chord by its symbol: a root with a quality ("C", "Am", "G7", "Fmaj7", "Dm7").</summary>
public readonly record struct Chord(int rootClass, int[] intervals)
{
    public static Chord Parse(string symbol)
    {
        var root = Pitch.PitchClass(symbol, out var consumed);
        int[] intervals = symbol[consumed..] switch
        {
            "m" => [0, 3, 7],
            "7" => [0, 4, 7, 10],
            "maj7" => [0, 4, 7, 11],
            "m7" => [0, 3, 7, 10],
            _ => [0, 4, 7],
        };
        return new Chord(Math.Max(0, root), intervals);
    }

    /// <summary>The root in the bass register, E2 … D#3.</summary>
    public int BassRoot => rootClass >= 4 ? 36 + rootClass : 48 + rootClass;

    /// <summary>The bass note for a degree character: '1' root, '3' third, '5' fifth, '8' octave.</summary>
    public int BassNote(char degree)
    {
        return degree switch
        {
            '3' => BassRoot + intervals[1],
            '5' => BassRoot + intervals[2],
            '8' => BassRoot + 12,
            _ => BassRoot,
        };
    }

    /// <summary>A close voicing around middle C: the root between G3 and F#4, then the other tones above it.</summary>
    public int VoicingNote(int index) => (rootClass >= 7 ? 48 + rootClass : 60 + rootClass) + intervals[index];
}

namespace Vellicrust.Audio.Music;

/// <summary>Note names such as "C5", "F#4" or "Bb3" as MIDI note numbers (C4 = 60).</summary>
public static class Pitch
{
    /// <summary>Semitones above C of a letter with its accidental (−1 for "Cb" … 12 for "B#"); <paramref name="consumed"/> is 0 when it is not a note.</summary>
    private static int SemitonesAboveC(ReadOnlySpan<char> name, out int consumed)
    {
        consumed = 0;
        if (name.IsEmpty) return 0;
        int semitone = name[0] switch { 'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11, _ => -99 };
        if (semitone < 0) return 0;
        consumed = 1;
        if (name.Length > 1 && (name[1] == '#' || name[1] == 'b'))
        {
            semitone += name[1] == '#' ? 1 : -1;
            consumed = 2;
        }
        return semitone;
    }

    /// <summary>The pitch class 0 … 11 of a name without octave ("C" 0, "Bb" 10), or −1; <paramref name="consumed"/> says how many characters it took.</summary>
    public static int PitchClass(ReadOnlySpan<char> name, out int consumed)
    {
        var semitone = SemitonesAboveC(name, out consumed);
        return consumed == 0 ? -1 : (semitone + 12) % 12;
    }

    /// <summary>The MIDI number of a note name with its octave, or −1 when it is not one.</summary>
    public static int Parse(ReadOnlySpan<char> name)
    {
        var semitone = SemitonesAboveC(name, out var consumed);
        if (consumed == 0 || !int.TryParse(name[consumed..], out var octave)) return -1;
        return 12 * (octave + 1) + semitone;
    }
}

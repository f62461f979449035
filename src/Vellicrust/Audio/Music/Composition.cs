namespace Vellicrust.Audio.Music;

/// <summary>
/// A music track as notes. Melodies, bass and chord patterns count in eighth-note steps; drums count in
/// sixteenths. <see cref="form"/> orders the sections by their letters (a small letter is a quieter pass of the
/// section); the drum fill plays on each section's last bar.
/// </summary>
public sealed record Composition
{
    public required string name { get; init; }
    public required double bpm { get; init; }
    public int beatsPerBar { get; init; } = 4;
    public required IReadOnlyDictionary<char, Section> sections { get; init; }
    public required string form { get; init; }
    /// <summary>Bass degrees per bar ('1', '3', '5', '8').</summary>
    public required string bassPattern { get; init; }
    /// <summary>Chord stabs per bar ('x' plays the chord).</summary>
    public required string compPattern { get; init; }
    /// <summary>Drums per bar in sixteenths: 'k' kick, 's' snare, 'h' closed hat, 'o' open hat, 'K' kick and hat, 'S' snare and hat.</summary>
    public required string drumPattern { get; init; }
    public required string drumFill { get; init; }
    public required Tone lead { get; init; }
    public required Tone bass { get; init; }
    public required Tone comp { get; init; }

    public int StepsPerBar => beatsPerBar * 2;
    public double StepSeconds => 30.0 / bpm;
    public int Bars => form.Sum(key => SectionOf(key).ChordSymbols.Length);

    /// <summary>The section a letter of the form names, whichever its case.</summary>
    public Section SectionOf(char key) => sections[char.ToUpperInvariant(key)];
    public double Seconds => Bars * StepsPerBar * StepSeconds;
}

namespace Vellicrust.Audio.Music;

/// <summary>A passage of a tune: one chord symbol per bar and the melody over it.</summary>
public sealed record Section(string chords, string melody)
{
    public string[] ChordSymbols => chords.Split(' ', StringSplitOptions.RemoveEmptyEntries).Where(s => s != "|").ToArray();
}

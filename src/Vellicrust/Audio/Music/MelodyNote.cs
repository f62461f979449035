namespace Vellicrust.Audio.Music;

/// <summary>A note of a melody (MIDI number, or <see cref="REST"/>) and its length in steps.</summary>
public readonly record struct MelodyNote(int midi, int steps)
{
    public const int REST = -1;
    /// <summary>What a token that is neither a note nor "r" reads as; it plays as silence.</summary>
    public const int MISSPELT = -2;

    /// <summary>
    /// Reads a melody written as blank-separated notes, each a name with an optional ":steps"
    /// ("E5", "C5:2", "r:4" for a rest); '|' marks bars for the reader and is ignored.
    /// </summary>
    public static MelodyNote[] Parse(string melody)
    {
        var notes = new List<MelodyNote>();
        foreach (var token in melody.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|") continue;
            var colon = token.IndexOf(':');
            var name = colon < 0 ? token : token[..colon];
            var steps = colon < 0 ? 1 : int.TryParse(token[(colon + 1)..], out var written) ? written : 0;
            var midi = name == "r" ? REST : Pitch.Parse(name);
            notes.Add(new MelodyNote(midi < 0 && name != "r" ? MISSPELT : midi, steps));
        }
        return notes.ToArray();
    }
}

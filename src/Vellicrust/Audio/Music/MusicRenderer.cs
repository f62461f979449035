namespace Vellicrust.Audio.Music;

/// <summary>
/// Turns a composition into its notes: lead, bass, chords and drums. A section written in small letters in the
/// form is a quieter pass of it: the drums rest until its last bar's fill.
/// </summary>
public static class MusicRenderer
{
    public const int SAMPLE_RATE = 22050;

    /// <summary>Share of a step a note sounds before its release, so repeated notes stay separate.</summary>
    private const double LEGATO = 0.85;

    public static void Schedule(Composition song, IToneTarget mix)
    {
        var step = song.StepSeconds;
        var bassEvents = PatternEvent.Parse(song.bassPattern);
        var compEvents = PatternEvent.Parse(song.compPattern);
        var drumEvents = PatternEvent.Parse(song.drumPattern);
        var fillEvents = PatternEvent.Parse(song.drumFill);
        var barSeconds = song.StepsPerBar * step;

        var bar = 0;
        foreach (var key in song.form)
        {
            var section = song.SectionOf(key);
            var quiet = char.IsLower(key);
            var sectionStart = bar * barSeconds;

            var at = sectionStart;
            foreach (var note in MelodyNote.Parse(section.melody))
            {
                if (note.midi >= 0)
                    mix.Add(song.lead with { frequency = Tone.NoteFrequency(note.midi), gate = note.steps * step * LEGATO }, at);
                at += note.steps * step;
            }

            var symbols = section.ChordSymbols;
            for (var i = 0; i < symbols.Length; i++, bar++)
            {
                var chord = Chord.Parse(symbols[i]);
                var barStart = bar * barSeconds;
                foreach (var e in bassEvents)
                    mix.Add(song.bass with { frequency = Tone.NoteFrequency(chord.BassNote(e.symbol)), gate = e.steps * step * LEGATO }, barStart + e.step * step);
                foreach (var e in compEvents)
                    for (var n = 0; n < chord.intervals.Length; n++)
                        mix.Add(song.comp with { frequency = Tone.NoteFrequency(chord.VoicingNote(n)), gate = e.steps * step * LEGATO }, barStart + e.step * step);
                var last = i == symbols.Length - 1;
                if (quiet && !last) continue;
                foreach (var e in last ? fillEvents : drumEvents)
                    DrumKit.Hit(mix, e.symbol, barStart + e.step * step / 2);
            }
        }
    }
}

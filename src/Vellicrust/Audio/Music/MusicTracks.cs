/*
 * Holds the background tunes as static data, with notes and rhythms written as text that other
 * code must read. In a section the chord string has one symbol per bar, and the melody separates
 * its bars with "|". Bass and comp patterns have eight steps in the four-beat tunes and six in the
 * waltz, while drum patterns and fills have sixteen and twelve, so an edited pattern should keep
 * its length. SoundBank walks ALL and builds one MusicTrack from each composition, passing the
 * whole composition on to a MusicStream. The sections are keyed by capitals only, yet the forms
 * also contain lower-case letters, so a form letter is not always a key as it stands.
 */
namespace Vellicrust.Audio.Music;

/// <summary>The three background tunes the music player rotates through.</summary>
public static class MusicTracks
{
    /// <summary>A bouncy tune in C for opening the shop in the morning.</summary>
    public static readonly Composition MORNING_OVEN = new()
    {
        name = "bgm1",
        bpm = 120,
        sections = new Dictionary<char, Section>
        {
            ['A'] = new(
                "C Am F G | C Am Dm G",
                "E5 G5 E5 C5 D5:2 E5:2 | C5:2 A4:2 r E5 D5 C5 | A4 C5 F5 A5 G5:2 F5:2 | D5:2 G5:2 F5 E5 D5:2 | " +
                "E5 G5 C6:2 B5 A5 G5:2 | A5 G5 E5 C5 E5:2 A4:2 | D5 F5 A5 F5 E5 D5 B4:2 | D5:2 B4:2 G4:2 r:2"),
            ['B'] = new(
                "F G Em Am | F G C C",
                "A5:3 G5 F5:2 C5:2 | D5:3 E5 F5:2 D5:2 | G5:3 F5 E5:2 B4:2 | C5 E5 A5 E5 C5:4 | " +
                "F5 A5 C6 A5 G5 F5 E5 F5 | G5:2 D5:2 B4:2 G5:2 | E5 D5 C5 D5 E5 G5 E5 D5 | C5:6 r:2"),
            ['C'] = new(
                "Am F C G | Am F G G",
                "A4 C5 E5 A5 G5:2 E5:2 | F5:2 E5 D5 C5:2 A4:2 | G4 C5 E5 G5 E5:2 C5:2 | D5:3 E5 D5:2 B4:2 | " +
                "A4 C5 E5 A5 B5:2 A5:2 | C6:2 A5 F5 A5:2 C6:2 | B5 A5 G5 F5 E5:2 D5:2 | G5:4 D5:2 r:2"),
            ['D'] = new(
                "Dm G C Am | Dm G C C",
                "F5:2 A5:2 D6:2 C6 A5 | B5:2 G5:2 D5:3 r | E5 G5 C6 G5 E5 G5 C6:2 | A5:3 G5 E5:2 C5:2 | " +
                "D5 F5 A5 D6 C6:2 A5:2 | G5 B5 D6 B5 G5:2 F5:2 | E5:2 G5:2 C6:2 B5 A5 | C6:6 r:2"),
        },
        form = "AABACCDBaCDA",
        bassPattern = "1-5-8-5-",
        compPattern = ".x.x.x.x",
        drumPattern = "K.h.S.h.K.K.S.h.",
        drumFill = "K.h.S.h.K.s.Ssss",
        lead = new Tone { wave = Waveform.Square, duty = 0.25, envelope = new Envelope(0.005, 0.08, 0.6, 0.06), lowPass = 3200, vibratoSemitones = 0.08, gain = 0.2f },
        bass = new Tone { wave = Waveform.Triangle, envelope = new Envelope(0.004, 0.1, 0.7, 0.04), gain = 0.42f },
        comp = new Tone { wave = Waveform.Saw, envelope = Envelope.Pluck(0.12), lowPass = 1800, gain = 0.06f },
    };

    /// <summary>A sunny waltz in F with a music-box lead.</summary>
    public static readonly Composition SUGAR_WALTZ = new()
    {
        name = "bgm2",
        bpm = 138,
        beatsPerBar = 3,
        sections = new Dictionary<char, Section>
        {
            ['A'] = new(
                "F C F Bb | F C C7 F",
                "C5:2 F5:2 A5:2 | G5:4 E5:2 | F5:2 A5:2 C6:2 | D6:4 Bb5:2 | " +
                "A5:2 F5:2 C5:2 | E5:2 G5:2 C6:2 | Bb5:2 G5:2 E5:2 | F5:6"),
            ['B'] = new(
                "Bb F C F | Bb F C C7",
                "D5:2 F5:2 Bb5:2 | A5:3 G5 F5:2 | G5:2 E5:2 C5:2 | F5:4 A5:2 | " +
                "Bb5:2 A5:2 G5:2 | A5:2 F5:2 C5:2 | D5:2 E5:2 G5:2 | C6:4 Bb5:2"),
            ['C'] = new(
                "Dm Bb F C | Dm Bb C F",
                "D5:2 F5:2 A5:2 | Bb5:4 A5:2 | A5:2 G5:2 F5:2 | E5:4 C5:2 | " +
                "F5:2 A5:2 D6:2 | D6:3 C6 Bb5:2 | C6:2 Bb5:2 G5:2 | A5:6"),
            ['D'] = new(
                "Gm C F Dm | Gm C7 F F",
                "G5:2 Bb5:2 D6:2 | C6:3 Bb5 A5:2 | A5:2 C6:2 F6:2 | F6:4 D6:2 | " +
                "Bb5:2 A5:2 G5:2 | E5:2 G5:2 Bb5:2 | A5:3 G5 F5:2 | F5:4 r:2"),
        },
        form = "AABACCDCaBABDDCAbA",
        bassPattern = "1-..5.",
        compPattern = "..x.x.",
        drumPattern = "K...h.h.h.h.",
        drumFill = "K...h.s.s.ss",
        lead = new Tone { wave = Waveform.Sine, envelope = new Envelope(0.003, 0.45, 0.15, 0.2), gain = 0.34f },
        bass = new Tone { wave = Waveform.Triangle, envelope = new Envelope(0.004, 0.15, 0.6, 0.05), gain = 0.4f },
        comp = new Tone { wave = Waveform.Square, duty = 0.5, envelope = Envelope.Pluck(0.14), lowPass = 1400, gain = 0.05f },
    };

    /// <summary>A quick, skipping tune in G for the busy afternoon.</summary>
    public static readonly Composition RUSH_HOUR = new()
    {
        name = "bgm3",
        bpm = 144,
        sections = new Dictionary<char, Section>
        {
            ['A'] = new(
                "G C G D | G C D G",
                "G5 r D5 G5 r B5 A5 G5 | E5:2 G5 E5 C5:2 r:2 | D5 G5 B5 D6 B5 G5 D5:2 | A5:2 F#5 E5 D5:2 r:2 | " +
                "G5 r D5 G5 r B5 A5 G5 | C6:2 B5 A5 G5:2 E5:2 | F#5 A5 D6 A5 F#5 E5 D5 E5 | G5:4 r:4"),
            ['B'] = new(
                "Em C G D | Em C Am D7",
                "B4 E5 G5 B5 A5:2 G5:2 | E5 G5 C6:2 B5:2 G5:2 | D5:2 G5:2 B5:3 A5 | F#5:4 D5:2 r:2 | " +
                "E5 G5 B5 E6 D6:2 B5:2 | C6:2 E6:2 D6 C6 B5 A5 | A5 C6 E5 A5 G5 F#5 E5 D5 | F#5:2 A5:2 C6:2 D6:2"),
            ['C'] = new(
                "C D Bm Em | C D G G",
                "E5 G5 C6 G5 E5:2 G5:2 | F#5 A5 D6 A5 F#5:2 D5:2 | B4 D5 F#5 B5 A5:2 F#5:2 | G5:3 F#5 E5:2 r:2 | " +
                "C6 B5 A5 G5 E5:2 C5:2 | D5 F#5 A5 D6 C6:2 A5:2 | B5 A5 G5 D5 B4:2 D5:2 | G5:4 r:4"),
            ['D'] = new(
                "Am D G Em | Am D7 G D",
                "A5:2 C6:2 E6:2 D6 C6 | D6:3 C6 A5:2 F#5:2 | G5 B5 D6 G6 F#6:2 D6:2 | E6:4 B5:2 r:2 | " +
                "C6 B5 A5 E5 A5:2 C6:2 | D6 C6 A5 F#5 D5:2 F#5:2 | G5:2 B5:2 D6:2 G5:2 | F#5:2 A5:2 D6:3 r"),
        },
        form = "AABACCDBaBCDAB",
        bassPattern = "1.1.5.8.",
        compPattern = "x-.x-.x.",
        drumPattern = "K.hkS.h.K.hkS.hh",
        drumFill = "K.hkS.hkS.SsS.ss",
        lead = new Tone { wave = Waveform.Square, duty = 0.5, envelope = new Envelope(0.004, 0.06, 0.55, 0.05), lowPass = 2600, gain = 0.17f },
        bass = new Tone { wave = Waveform.Square, duty = 0.5, envelope = new Envelope(0.003, 0.08, 0.5, 0.03), lowPass = 700, gain = 0.32f },
        comp = new Tone { wave = Waveform.Triangle, envelope = Envelope.Pluck(0.2), gain = 0.08f },
    };

    /// <summary>
    /// Static fields are initialised in the order they are written, so this list has to stay below
    /// the compositions it names; placed above them it would be filled with nulls. The position in
    /// the list is the index SoundBank.GetTrack takes: 0 gives "bgm1", 1 gives "bgm2" and 2 gives
    /// "bgm3". Reordering therefore changes which tune an index plays, and a composition left out
    /// of the list gets no track and is not counted in TrackCount.
    /// </summary>
    public static readonly IReadOnlyList<Composition> ALL = [MORNING_OVEN, SUGAR_WALTZ, RUSH_HOUR];
}

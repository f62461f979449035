using Vellicrust.Audio;
using Vellicrust.Audio.Music;

namespace Vellicrust.Tests.Audio.Music;

public class MusicTests
{
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("F#5", 78)]
    [InlineData("Bb3", 58)]
    [InlineData("E2", 40)]
    [InlineData("H4", -1)]
    [InlineData("C", -1)]
    public void Note_names_read_as_midi_numbers(string name, int midi)
    {
        Assert.Equal(midi, Pitch.Parse(name));
    }

    [Theory]
    [InlineData("C", 0, new[] { 0, 4, 7 })]
    [InlineData("Am", 9, new[] { 0, 3, 7 })]
    [InlineData("D7", 2, new[] { 0, 4, 7, 10 })]
    [InlineData("Bb", 10, new[] { 0, 4, 7 })]
    [InlineData("F#m7", 6, new[] { 0, 3, 7, 10 })]
    public void Chord_symbols_give_root_and_tones(string symbol, int root, int[] intervals)
    {
        var chord = Chord.Parse(symbol);
        Assert.Equal(root, chord.rootClass);
        Assert.Equal(intervals, chord.intervals);
        Assert.InRange(chord.BassRoot, 40, 51);
        Assert.InRange(chord.VoicingNote(0), 55, 66);
    }

    [Fact]
    public void Step_patterns_hold_with_dashes_and_rest_with_dots()
    {
        Assert.Equal(
            [new PatternEvent(0, 2, '1'), new PatternEvent(2, 1, '5'), new PatternEvent(5, 3, '8')],
            PatternEvent.Parse("1-5. |.8--"));
        Assert.Equal(8, PatternEvent.Length("1-5. |.8--"));
    }

    [Fact]
    public void Melodies_read_notes_rests_and_lengths()
    {
        Assert.Equal(
            [new MelodyNote(76, 1), new MelodyNote(72, 2), new MelodyNote(MelodyNote.REST, 4), new MelodyNote(MelodyNote.MISSPELT, 1)],
            MelodyNote.Parse("E5 C5:2 | r:4 X5"));
    }

    public static TheoryData<string> Songs => new(MusicTracks.ALL.Select(s => s.name));

    private static Composition Song(string name) => MusicTracks.ALL.Single(s => s.name == name);

    [Theory]
    [MemberData(nameof(Songs))]
    public void Every_part_of_a_song_fills_its_bars_exactly(string name)
    {
        var song = Song(name);
        Assert.Equal(song.StepsPerBar, PatternEvent.Length(song.bassPattern));
        Assert.Equal(song.StepsPerBar, PatternEvent.Length(song.compPattern));
        Assert.Equal(song.StepsPerBar * 2, PatternEvent.Length(song.drumPattern));
        Assert.Equal(song.StepsPerBar * 2, PatternEvent.Length(song.drumFill));
        foreach (var key in song.form) Assert.True(song.sections.ContainsKey(char.ToUpperInvariant(key)), $"{name} has no section {key}");
        foreach (var (key, section) in song.sections)
        {
            var notes = MelodyNote.Parse(section.melody);
            Assert.All(notes, n => Assert.True(n.steps > 0 && n.midi != MelodyNote.MISSPELT, $"{name}{key}: {n}"));
            Assert.Equal(section.ChordSymbols.Length * song.StepsPerBar, notes.Sum(n => n.steps));
            Assert.All(section.ChordSymbols, s => Assert.True(Pitch.PitchClass(s, out _) >= 0, $"{name}{key}: {s}"));
        }
    }

    /// <summary>A track played once, from its first sample to the last of its ringing out.</summary>
    private static short[] PlayedOnce(int index)
    {
        var reader = SoundBank.GetTrack(index).Open(loop: false);
        var samples = new List<short>();
        var chunk = new short[5000];
        for (int n; (n = reader.Read(chunk)) > 0;) samples.AddRange(chunk.AsSpan(0, n));
        Assert.Equal(0, reader.Read(chunk));
        return samples.ToArray();
    }

    [Theory]
    [MemberData(nameof(Songs))]
    public void Each_tune_lasts_three_minutes_and_comes_back_to_no_passage_before_its_end(string name)
    {
        var song = Song(name);
        Assert.True(song.Seconds >= 180, $"{name} lasts {song.Seconds:0} s");
        // No run of sections repeats the first half of the tune note for note, drums and all.
        var half = song.form[..(song.form.Length / 2)];
        Assert.NotEqual(half, song.form[(song.form.Length - half.Length)..]);
        Assert.True(song.form.Distinct().Count() >= 4, $"{name} has too few kinds of passage: {song.form}");
    }

    [Fact]
    public void The_three_tracks_are_three_minutes_or_more_loud_unclipped_and_different()
    {
        var tracks = Enumerable.Range(0, SoundBank.TrackCount).Select(i => (track: SoundBank.GetTrack(i), pcm: PlayedOnce(i))).ToList();
        Assert.Equal(3, tracks.Count);
        Assert.Equal(["bgm1", "bgm2", "bgm3"], tracks.Select(t => t.track.name));
        foreach (var (track, pcm) in tracks)
        {
            Assert.True(track.sampleRate is 22050 or 44100);
            Assert.True(pcm.Length / (double)track.sampleRate >= 180, $"{track.name} is shorter than three minutes");
            Assert.InRange(PcmStats.Rms(pcm), 0.05, 0.5);
            Assert.True(PcmStats.ClippedShare(pcm) == 0, $"{track.name} clips");
            // No silent stretch of a second anywhere: the music never drops out.
            var second = track.sampleRate;
            for (var start = 0; start + second <= pcm.Length - second; start += second)
                Assert.True(PcmStats.Rms(pcm[start..(start + second)]) > 0.02, $"{track.name} drops out at {start / second} s");
        }
        Assert.NotEqual(tracks[0].pcm.Length, tracks[1].pcm.Length);
        Assert.NotEqual(tracks[1].pcm.Length, tracks[2].pcm.Length);
    }

    [Fact]
    public void A_looping_track_crosses_its_loop_point_without_a_jump()
    {
        foreach (var index in Enumerable.Range(0, SoundBank.TrackCount))
        {
            var song = MusicTracks.ALL[index];
            var stream = new MusicStream(song, loop: true, gain: 0.75f);
            var pcm = new short[stream.lengthSamples + 22050];
            Assert.Equal(pcm.Length, stream.Read(pcm));
            // The step across the loop point is no bigger than the large steps the music takes anyway:
            // notes still ringing at the end carry on over the top of the next pass.
            var loopAt = (int)stream.lengthSamples;
            var seam = Math.Abs(pcm[loopAt] - pcm[loopAt - 1]);
            var steps = Enumerable.Range(1, loopAt - 1).Select(i => Math.Abs(pcm[i] - pcm[i - 1])).Order().ToArray();
            var typical = steps[(int)(steps.Length * 0.99)];
            Assert.True(seam <= typical, $"track {index} jumps by {seam} at its loop point");
        }
    }

    [Fact]
    public void Streaming_in_any_size_of_read_gives_the_same_samples()
    {
        var song = MusicTracks.ALL[1];
        var whole = new short[60000];
        Assert.Equal(whole.Length, new MusicStream(song, loop: false, gain: 0.75f).Read(whole));
        var pieces = new short[whole.Length];
        var stream = new MusicStream(song, loop: false, gain: 0.75f);
        for (int at = 0, size = 1; at < pieces.Length; at += size, size = size * 3 % 4999 + 1)
            Assert.Equal(Math.Min(size, pieces.Length - at), stream.Read(pieces.AsSpan(at, Math.Min(size, pieces.Length - at))));
        Assert.Equal(whole, pieces);
    }
}

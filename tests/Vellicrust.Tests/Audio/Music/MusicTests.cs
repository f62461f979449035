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
        foreach (var key in song.form) Assert.True(song.sections.ContainsKey(key), $"{name} has no section {key}");
        foreach (var (key, section) in song.sections)
        {
            var notes = MelodyNote.Parse(section.melody);
            Assert.All(notes, n => Assert.True(n.steps > 0 && n.midi != MelodyNote.MISSPELT, $"{name}{key}: {n}"));
            Assert.Equal(section.ChordSymbols.Length * song.StepsPerBar, notes.Sum(n => n.steps));
            Assert.All(section.ChordSymbols, s => Assert.True(Pitch.PitchClass(s, out _) >= 0, $"{name}{key}: {s}"));
        }
    }

    [Fact]
    public void The_three_tracks_are_a_minute_or_more_loud_unclipped_and_different()
    {
        var clips = Enumerable.Range(0, SoundBank.TrackCount).Select(SoundBank.GetTrack).ToList();
        Assert.Equal(3, clips.Count);
        Assert.Equal(["bgm1", "bgm2", "bgm3"], clips.Select(c => c.name));
        foreach (var clip in clips)
        {
            Assert.True(clip.sampleRate is 22050 or 44100);
            Assert.True(clip.samples.Length / (double)clip.sampleRate >= 60, $"{clip.name} is shorter than a minute");
            Assert.InRange(PcmStats.Rms(clip.samples), 0.05, 0.5);
            Assert.True(PcmStats.ClippedShare(clip.samples) == 0, $"{clip.name} clips");
            // No silent stretch of a second anywhere: the music never drops out.
            var second = clip.sampleRate;
            for (var start = 0; start + second <= clip.samples.Length; start += second)
                Assert.True(PcmStats.Rms(clip.samples[start..(start + second)]) > 0.02, $"{clip.name} drops out at {start / second} s");
        }
        Assert.NotEqual(clips[0].samples.Length, clips[1].samples.Length);
        Assert.NotEqual(clips[1].samples.Length, clips[2].samples.Length);
    }

    [Fact]
    public void A_track_loops_without_a_jump()
    {
        foreach (var index in Enumerable.Range(0, SoundBank.TrackCount))
        {
            var pcm = SoundBank.GetTrack(index).samples;
            // The step across the loop point is no bigger than the large steps the music takes anyway:
            // notes still ringing at the end carry on at the start.
            var seam = Math.Abs(pcm[0] - pcm[^1]);
            var steps = Enumerable.Range(1, pcm.Length - 1).Select(i => Math.Abs(pcm[i] - pcm[i - 1])).Order().ToArray();
            var typical = steps[(int)(steps.Length * 0.99)];
            Assert.True(seam <= typical, $"track {index} jumps by {seam} at its loop point");
        }
    }
}

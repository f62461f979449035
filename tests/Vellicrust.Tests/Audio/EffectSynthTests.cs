using Vellicrust.Audio;

namespace Vellicrust.Tests.Audio;

public class EffectSynthTests
{
    public static TheoryData<SoundEffect, double, double> Lengths => new()
    {
        // effect, shortest and longest length in seconds that still fit its use
        { SoundEffect.ButtonClick, 0.03, 0.15 },
        { SoundEffect.ButtonClickAlt, 0.05, 0.2 },
        { SoundEffect.Tap, 0.02, 0.1 },
        { SoundEffect.Buy, 0.4, 1.2 },
        { SoundEffect.Achievement, 0.7, 2.0 },
        { SoundEffect.AchievementAlt, 0.7, 2.0 },
        { SoundEffect.Giggle, 0.3, 1.0 },
        { SoundEffect.Flyby, 0.5, 1.5 },
        { SoundEffect.Computer, 0.3, 1.0 },
    };

    [Theory]
    [MemberData(nameof(Lengths))]
    public void Every_effect_is_audible_short_and_unclipped(SoundEffect effect, double shortest, double longest)
    {
        var clip = SoundBank.GetEffect(effect);
        var seconds = clip.samples.Length / (double)clip.sampleRate;
        Assert.InRange(seconds, shortest, longest);
        Assert.True(PcmStats.Rms(clip.samples) > 0.02, $"{effect} is too quiet");
        Assert.True(PcmStats.Peak(clip.samples) > 0.15, $"{effect} never gets loud");
        Assert.True(PcmStats.ClippedShare(clip.samples) == 0, $"{effect} clips");
    }

    [Fact]
    public void Every_effect_is_different_and_ends_in_silence()
    {
        var clips = Enum.GetValues<SoundEffect>().Select(SoundBank.GetEffect).ToList();
        for (var i = 0; i < clips.Count; i++)
        {
            var tail = clips[i].samples[^20..];
            Assert.All(tail, s => Assert.InRange((int)s, -300, 300));
            for (var j = i + 1; j < clips.Count; j++)
                Assert.False(clips[i].samples.AsSpan().SequenceEqual(clips[j].samples), $"{clips[i].name} sounds like {clips[j].name}");
        }
        Assert.Equal(clips.Count, clips.Select(c => c.name).Distinct().Count());
    }

    private static double ZeroCrossingRate(short[] pcm) =>
        Enumerable.Range(1, pcm.Length - 1).Count(i => (pcm[i - 1] < 0) != (pcm[i] < 0)) / (double)pcm.Length;

    [Fact]
    public void The_alternative_click_is_brighter_than_the_soft_click()
    {
        Assert.True(ZeroCrossingRate(SoundBank.GetEffect(SoundEffect.ButtonClickAlt).samples) >
                    1.5 * ZeroCrossingRate(SoundBank.GetEffect(SoundEffect.ButtonClick).samples));
    }

    [Fact]
    public void The_flyby_swells_to_its_loudest_in_the_middle()
    {
        var pcm = SoundBank.GetEffect(SoundEffect.Flyby).samples;
        var third = pcm.Length / 3;
        var start = PcmStats.Rms(pcm[..(third / 2)]);
        var middle = PcmStats.Rms(pcm[third..(2 * third)]);
        var end = PcmStats.Rms(pcm[^(third / 2)..]);
        Assert.True(middle > 2 * start && middle > 2 * end, $"start {start:F3}, middle {middle:F3}, end {end:F3}");
    }
}

/*
 * Exercises the short-lived effects of a tap, the circles and the cash texts, and the pools they
 * come from. GetInstance hands out an object, Init starts it, and running the host's time lets it
 * finish and return to its pool. The pools are static, so the tests read them directly.
 */
using Vellicrust.Tower;
using Vellicrust.UI.Sections;

namespace Vellicrust.Tests.Tower;

public sealed class TapFeedbackTests
{
    [Fact]
    public void CirclesComeFromAPoolOfEightAndGoBackWhenDone()
    {
        using var game = new HomeFixture();
        var handed = new List<TapCircleScript>();
        for (int i = 0; i < 9; i++)
        {
            TapCircleScript circle = TapCircleScript.GetInstance();
            circle.gameObject.SetParent(game.home.fxContainer);
            circle.Init(0f, 0f);
            handed.Add(circle);
        }
        Assert.Equal(9, handed.Distinct().Count());
        // Eight were made up front, the ninth when the free list ran dry.
        Assert.Empty(TapCircleScript.pool);
        game.host.RunFor(0.6, 0.02f);
        Assert.All(handed, c =>
        {
            Assert.False(c.gameObject.activeSelf);
            Assert.Same(PoolParking.holder, c.gameObject.parent);
        });
        // Free circles are handed out first in, first out.
        Assert.Same(TapCircleScript.pool[0], TapCircleScript.GetInstance());
    }

    [Fact]
    public void TextDropGlidesLingersAndFades()
    {
        using var game = new HomeFixture();
        TextDropScript first = TextDropScript.GetInstance();
        first.gameObject.SetParent(game.home.fxContainer);
        first.Init(10f, 20f, 10f, 220f, "+$1");
        TextDropScript second = TextDropScript.GetInstance();
        Assert.NotSame(first, second);
        second.gameObject.SetParent(game.home.fxContainer);
        second.Init(0f, 0f, 0f, 100f, "+$2");
        // Checkpoints on one timeline: at 0.3 s the text has reached its target Y of 220, at 1.2 s
        // it still shows, and at 1.6 s it is inactive and back in the pool.
        game.host.RunFor(0.3, 0.02f);
        Assert.Equal(220f, first.rectTransform.localPosition.Y, 2);
        game.host.RunFor(0.9, 0.02f);
        Assert.True(first.gameObject.activeSelf);
        game.host.RunFor(0.4, 0.02f);
        Assert.False(first.gameObject.activeSelf);
        Assert.Contains(first, TextDropScript.pool);
    }

    [Fact]
    public void RapidTappingStopsMakingEffectsOnceThePoolsAreWarm()
    {
        using var game = new HomeFixture();
        // Free and active objects are added together, so one moving between the lists leaves the
        // sum alone and only a newly made one raises it.
        int Made() => TapCircleScript.pool.Count + TapCircleScript.actives.Count + TextDropScript.pool.Count + TextDropScript.actives.Count;
        void TapFor(double seconds)
        {
            // Twenty taps a second, past the tap cool-down.
            for (int i = 0; i < seconds * 20; i++)
            {
                game.host.ClickAt(game.ScreenCentre);
                game.host.RunFor(0.05);
            }
        }
        TapFor(3);
        int warm = Made();
        double cash = game.state.cash;
        TapFor(3);
        Assert.Equal(warm, Made());
        // The cash must have grown too, or an unchanged count could just mean that the second
        // round's taps never landed.
        Assert.True(game.state.cash > cash);
    }
}

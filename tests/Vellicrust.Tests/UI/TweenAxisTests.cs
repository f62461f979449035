/*
 * Guards moves and scales in which only a later axis changes while the first is already at its
 * target. Each test takes a tween, advances it by hand with Step over a duration of one second,
 * and checks the value midway, on arrival and at completion, for which it allows a further step.
 */
using System.Numerics;
using Vellicrust.Platform;
using Vellicrust.Testing;
using Vellicrust.Platform.UI;
using Vellicrust.UI.Tweens;

namespace Vellicrust.Tests.UI;

/// <summary>The first axis of a move or a scale paces the others; these run with the first one already in place.</summary>
public class TweenAxisTests
{
    private static TweenHandler Tween()
    {
        _ = new TestHost();
        var go = new GameObject("target");
        go.AddComponent<CanvasGroup>();
        return new TweenHandler(go) { moveDuration = 1f };
    }

    [Fact]
    public void A_move_along_the_second_axis_alone_runs_on_time_and_completes()
    {
        TweenHandler tween = Tween();
        tween.SetTargetPos(0f, 100f);
        tween.Step(0.25f);
        Assert.Equal(new Vector3(0f, 25f, 0f), tween.GetPos());
        tween.Step(0.75f);
        Assert.Equal(new Vector3(0f, 100f, 0f), tween.GetPos());
        Assert.False(tween.IsComplete());
        tween.Step(0.1f);
        Assert.True(tween.IsComplete());
    }

    [Fact]
    public void A_scale_of_the_third_axis_alone_runs_on_time_and_completes()
    {
        TweenHandler tween = Tween();
        // The fourth argument is the duration: half of one second takes the third axis from 1 to 2
        // on its way to 3.
        tween.SetTargetScale(1f, 1f, 3f, 1f);
        tween.Step(0.5f);
        Assert.Equal(new Vector3(1f, 1f, 2f), tween.target.rectTransform.localScale);
        tween.Step(0.5f);
        tween.Step(0.1f);
        Assert.Equal(new Vector3(1f, 1f, 3f), tween.target.rectTransform.localScale);
        Assert.True(tween.IsComplete());
    }
}

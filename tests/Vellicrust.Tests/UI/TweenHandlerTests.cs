/*
 * Exercises the tween that moves, scales, rotates and fades one object, with time fed in by hand
 * through Step. A test builds a target, sets a destination, steps, and reads the object's
 * transform or its group's alpha. For a running channel, the step whose time reaches the duration
 * puts the value on its destination, and completion with its callback follows on the next step.
 * Moves take 0.2 s unless a test sets moveDuration.
 */
using System.Numerics;
using Vellicrust.Platform;
using Vellicrust.Testing;
using Vellicrust.Platform.UI;
using Vellicrust.UI.Tweens;

namespace Vellicrust.Tests.UI;

public class TweenHandlerTests
{
    /// <summary>
    /// The expected values work out with a step of 0.02 s, a tenth of the 0.2 s move.
    /// </summary>
    private const float STEP = World.FIXED_DELTA_TIME;

    private static GameObject Target(bool withGroup = true)
    {
        // The host is built ahead of the object for the effect of its construction alone, so the
        // instance is discarded.
        _ = new TestHost();
        var go = new GameObject("target");
        if (withGroup) go.AddComponent<CanvasGroup>();
        return go;
    }

    /// <summary>The step (1-based) at which time accumulated in fixed steps first reaches the duration.</summary>
    private static int ArrivalStep(float duration)
    {
        // Repeats the float additions and does not divide, because rounding in the sum can shift
        // the arrival by a step.
        float t = 0f;
        int n = 0;
        while (t < duration)
        {
            t += STEP;
            n++;
        }
        return n;
    }

    [Fact]
    public void A_linear_move_lands_exactly_when_its_time_is_up_and_completes_one_step_later()
    {
        GameObject go = Target();
        var tween = new TweenHandler(go);
        int completions = 0;
        tween.SetTargetPos(100f, -50f);
        tween.onCompleteCallback = () => completions++;
        int arrival = ArrivalStep(0.2f);

        // Stops one step short of the arrival, where the position is still the elapsed share of
        // the way, 100 × 0.02 × (arrival − 1) / 0.2.
        for (int i = 1; i < arrival; i++) tween.Step(STEP);
        Assert.NotEqual(100f, go.rectTransform.localPosition.X);
        Assert.Equal(100f * (STEP * (arrival - 1)) / 0.2f, go.rectTransform.localPosition.X, 2);

        tween.Step(STEP);
        Assert.Equal(new Vector3(100f, -50f, 0f), go.rectTransform.localPosition);
        Assert.False(tween.IsComplete());
        Assert.Equal(0, completions);

        tween.Step(STEP);
        Assert.True(tween.IsComplete());
        Assert.Equal(1, completions);
        // One step more shows that the callback runs once and not on each step after completion.
        tween.Step(STEP);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void The_elastic_curve_reaches_the_destination_halfway_peaks_at_one_and_an_eighth_and_ends_on_it()
    {
        var tween = new TweenHandler(Target());
        tween.SetElasticity(0.5f);
        // The first argument is the time and the last the duration, so 0.125 is halfway through
        // 0.25 and 0.1875 is three quarters.
        Assert.Equal(1f, tween.ElasticOut(0.125f, 0f, 1f, 0.25f), 5);
        Assert.Equal(1.125f, tween.ElasticOut(0.1875f, 0f, 1f, 0.25f), 5);
        Assert.Equal(1f, tween.ElasticOut(0.25f, 0f, 1f, 0.25f), 5);

        GameObject go = tween.target;
        tween.SetScale(0f, 0f, 0f);
        tween.transition = TweenHandler.TRANSITION_ELASTIC_OUT;
        tween.SetTargetScale(1f, 1f, 1f, 0.25f);
        float peak = 0f;
        for (int i = 0; i < 20 && !tween.IsComplete(); i++)
        {
            // Steps of 0.03125 are exact in binary, so the sixth lands on 0.1875 and catches the
            // peak, the eighth lands on 0.25 and the ninth completes. The bound of 20 keeps a
            // tween that does not complete from hanging the test.
            tween.Step(0.0625f / 2f);
            peak = MathF.Max(peak, go.rectTransform.localScale.X);
        }
        Assert.Equal(1.125f, peak, 4);
        Assert.Equal(Vector3.One, go.rectTransform.localScale);
        Assert.True(tween.IsComplete());
    }

    [Fact]
    public void Opacity_fades_through_the_group_and_an_object_without_one_completes_untouched()
    {
        GameObject go = Target();
        var tween = new TweenHandler(go);
        tween.SetAlpha(0f);
        tween.SetTargetAlpha(1f, 1f);
        // 25 steps of 0.02 s are half of the one-second fade.
        for (int i = 0; i < 25; i++) tween.Step(STEP);
        Assert.Equal(0.5f, go.GetComponent<CanvasGroup>()!.alpha, 3);

        GameObject plain = Target(withGroup: false);
        var bare = new TweenHandler(plain);
        bool done = false;
        bare.SetTargetAlpha(0f, 1f);
        bare.onCompleteCallback = () => done = true;
        // Without a CanvasGroup there is nothing to fade, so the first step completes the tween
        // although its duration is a second.
        bare.Step(STEP);
        Assert.True(done);
        Assert.Equal(0f, bare.GetTargetAlpha());
    }

    [Fact]
    public void Stop_places_every_channel_at_its_destination_and_drops_the_callback()
    {
        GameObject go = Target();
        var tween = new TweenHandler(go);
        bool ran = false;
        tween.SetTargetPos(300f, 0f);
        tween.SetTargetScale(2f, 2f, 1f, 0.5f);
        tween.SetTargetAlpha(0.25f, 0.5f);
        tween.onCompleteCallback = () => ran = true;
        tween.Step(STEP);
        tween.Stop();
        Assert.Equal(new Vector3(300f, 0f, 0f), go.rectTransform.localPosition);
        Assert.Equal(new Vector3(2f, 2f, 1f), go.rectTransform.localScale);
        Assert.Equal(0.25f, go.GetComponent<CanvasGroup>()!.alpha);
        // Later steps have to stay silent too: Stop drops the callback and does not merely
        // postpone it.
        for (int i = 0; i < 5; i++) tween.Step(STEP);
        Assert.False(ran);
        Assert.True(tween.IsComplete());
    }

    [Fact]
    public void A_delay_holds_every_channel_and_its_last_step_already_moves_a_full_step()
    {
        GameObject go = Target();
        var tween = new TweenHandler(go);
        tween.SetDelay(1f);
        tween.SetTargetPos(100f, 0f);
        int waiting = 0;
        // The limit of 100 ends the loop if the object does not move; the delay of one second
        // takes about 50 steps.
        while (go.rectTransform.localPosition.X == 0f && waiting < 100)
        {
            tween.Step(STEP);
            waiting++;
        }
        Assert.Equal(ArrivalStep(1f), waiting);
        // The step that uses up the delay also counts as a whole step of movement: 100 × 0.02 /
        // 0.2 = 10.
        Assert.Equal(100f * STEP / 0.2f, go.rectTransform.localPosition.X, 3);
    }

    [Fact]
    public void A_tween_on_an_inactive_object_is_frozen_and_a_paused_one_waits()
    {
        GameObject go = Target();
        var tween = new TweenHandler(go);
        tween.SetTargetPos(100f, 0f);
        go.SetActive(false);
        // 20 steps are 0.4 s, twice the duration of the move. None of that time may be stored up,
        // since the single step after Resume has to give 10 and not the full 100.
        for (int i = 0; i < 20; i++) tween.Step(STEP);
        Assert.Equal(0f, go.rectTransform.localPosition.X);
        go.SetActive(true);
        tween.Pause();
        tween.Step(STEP);
        Assert.Equal(0f, go.rectTransform.localPosition.X);
        tween.Resume();
        tween.Step(STEP);
        Assert.Equal(10f, go.rectTransform.localPosition.X, 3);
    }

    [Fact]
    public void The_three_argument_scale_runs_from_the_previous_start_values()
    {
        GameObject go = Target();
        var tween = new TweenHandler(go);
        tween.SetTargetScale(2f, 2f, 2f);
        tween.Step(STEP);
        // No earlier scale tween: the start values are still 0, so the first step is a tenth of the way from 0 to 2.
        Assert.Equal(0.2f, go.rectTransform.localScale.X, 4);
    }

    /// <summary>
    /// At t = 0.25 the polynomial curves give t, t² = 0.0625, 1 − (1 − t)² = 0.4375 and 2t² =
    /// 0.125. The unknown transition 9 stays at the start value, 0.
    /// </summary>
    public static TheoryData<int, float> CurveAtQuarter => new()
    {
        { TweenHandler.TRANSITION_LINEAR, 0.25f },
        { TweenHandler.TRANSITION_EASE_IN, 0.0625f },
        { TweenHandler.TRANSITION_EASE_OUT, 0.4375f },
        { TweenHandler.TRANSITION_EASE_IN_OUT, 0.125f },
        { TweenHandler.TRANSITION_ELASTIC_OUT, 0.5f },
        { 9, 0f },
    };

    [Theory]
    [MemberData(nameof(CurveAtQuarter))]
    public void Each_curve_gives_its_value_a_quarter_of_the_way(int transition, float expected)
    {
        GameObject go = Target();
        var tween = new TweenHandler(go) { transition = transition, moveDuration = 1f };
        tween.SetTargetPos(1f, 0f);
        tween.Step(0.25f);
        Assert.Equal(expected, go.rectTransform.localPosition.X, 4);
        // Once the time is up the value stands on the destination whatever the curve, so even the
        // unknown transition jumps from 0 to 1.
        tween.Step(0.75f);
        Assert.Equal(1f, go.rectTransform.localPosition.X, 4);
    }

    [Fact]
    public void Rotation_turns_about_the_view_axis_and_arrives()
    {
        GameObject go = Target();
        var tween = new TweenHandler(go);
        tween.SetTargetRotationZ(90f, 0.5f);
        tween.Step(0.25f);
        Assert.Equal(45f, tween.GetRotationZ(), 3);
        tween.Step(0.25f);
        Assert.Equal(90f, tween.GetRotationZ(), 3);
        tween.Step(STEP);
        Assert.True(tween.IsComplete());
    }
}

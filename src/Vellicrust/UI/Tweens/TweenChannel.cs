using System.Numerics;

namespace Vellicrust.UI.Tweens;

/// <summary>
/// One animated quantity of a tween, of one to three axes: where it started, where it goes, where it is now and
/// how long it has run. The first axis paces the others: while it moves, time runs and the rest follow it.
/// </summary>
internal sealed class TweenChannel(int axes)
{
    public Vector3 start, target, value;
    public float time;
    public bool running;

    /// <summary>Starts a run from <paramref name="from"/> with the clock at zero.</summary>
    public void Run(Vector3 from)
    {
        start = from;
        time = 0f;
        running = true;
    }

    /// <summary>Advances by one step; false when the channel found itself arrived and left its value alone.</summary>
    public bool Step(float dt, int curve, float duration, TweenHandler curves)
    {
        if (curve == TweenHandler.TRANSITION_ELASTIC_OUT)
        {
            time += dt;
            bool arrived = time >= duration;
            for (int a = 0; a < axes; a++)
                value[a] = arrived ? target[a] : curves.ElasticOut(time, start[a], target[a] - start[a], duration);
            running = !arrived;
            return true;
        }
        if (value[0] != target[0])
        {
            time += dt;
            value[0] = AxisAt(0, curve, duration, curves);
        }
        else if (RestArrived())
        {
            running = false;
            return false;
        }
        else
        {
            time += dt;
        }
        for (int a = 1; a < axes; a++)
            if (value[a] != target[a]) value[a] = AxisAt(a, curve, duration, curves);
        return true;
    }

    private bool RestArrived()
    {
        for (int a = 1; a < axes; a++)
            if (value[a] != target[a]) return false;
        return true;
    }

    private float AxisAt(int a, int curve, float duration, TweenHandler curves) =>
        time >= duration ? target[a] : curves.Evaluate(curve, time, start[a], target[a] - start[a], duration, value[a]);
}

/*
 * Pins down when behaviours receive their callbacks and how frames, delayed calls, scenes and
 * lookups treat game objects. Creating a TestHost makes its world the current one, so objects
 * built afterwards belong to it, and Step or RunFor then drives their frames. Recorder writes down
 * its callbacks so that a test can compare the exact order, while Caller offers a log for delayed
 * calls to write to.
 */
using Vellicrust.Platform;
using Vellicrust.Testing;

namespace Vellicrust.Tests.Platform;

public class LifecycleTests
{
    /// <summary>
    /// Updates and fixed steps are counted apart from the call list, so the expected order of the
    /// one-off callbacks stays the same however many frames a test runs.
    /// </summary>
    private sealed class Recorder : Behaviour
    {
        public readonly List<string> calls = new();
        public int updates, fixedSteps;

        public override void Awake() => calls.Add("Awake");
        public override void OnEnable() => calls.Add("OnEnable");
        public override void OnDisable() => calls.Add("OnDisable");
        public override void Start() => calls.Add("Start");
        public override void Update(float deltaTime) => updates++;
        public override void FixedUpdate(float fixedDeltaTime) => fixedSteps++;
        public override void OnDestroy() => calls.Add("OnDestroy");
    }

    [Fact]
    public void Lifecycle_runs_in_order_and_follows_activation()
    {
        var host = new TestHost();
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent);
        Recorder r = child.AddComponent<Recorder>();
        // Awake and OnEnable run inside AddComponent; Start waits for the next frame, where it
        // comes with the first update.
        Assert.Equal(["Awake", "OnEnable"], r.calls);

        host.Step();
        Assert.Equal(["Awake", "OnEnable", "Start"], r.calls);
        Assert.Equal(1, r.updates);

        // Turning off the parent stops the child's updates but leaves the child's own flag set, so
        // the child comes back when the parent does.
        parent.SetActive(false);
        Assert.False(child.activeInHierarchy);
        Assert.True(child.activeSelf);
        host.Step(3);
        Assert.Equal(1, r.updates);

        parent.SetActive(true);
        // Destroy takes effect at once and reaches the children: the list is complete without
        // another step. The second OnEnable comes from the reactivation above, which brings no
        // second Start.
        GameObject.Destroy(parent);
        Assert.Equal(["Awake", "OnEnable", "Start", "OnDisable", "OnEnable", "OnDisable", "OnDestroy"], r.calls);
        Assert.False(child.exists);
        Assert.False(GameObject.Exists(child));
        Assert.False(Component.Exists(r));
    }

    [Fact]
    public void Behaviour_on_an_inactive_object_wakes_when_first_activated()
    {
        var host = new TestHost();
        var go = new GameObject("sleeper");
        go.SetActive(false);
        Recorder r = go.AddComponent<Recorder>();
        host.Step();
        // Not even Awake runs while the object is inactive, and stepping a frame does not change
        // that.
        Assert.Empty(r.calls);
        go.SetActive(true);
        host.Step();
        Assert.Equal(["Awake", "OnEnable", "Start"], r.calls);
    }

    [Fact]
    public void A_behaviour_turned_off_before_its_first_frame_leaves_the_start_list_until_it_is_turned_on()
    {
        var host = new TestHost();
        var parent = new GameObject("parent");
        Recorder off = new GameObject("off", parent).AddComponent<Recorder>();
        // There are two ways to be off before the first frame: the behaviour's own flag here, and
        // the activity of its object below. Both must take it out of the waiting starts, or the
        // count would stay above zero.
        off.enabled = false;
        Recorder hidden = new GameObject("hidden", parent).AddComponent<Recorder>();
        hidden.gameObject.SetActive(false);
        host.Step(2);
        Assert.Equal(0, host.world.startsWaiting);
        Assert.DoesNotContain("Start", off.calls);

        off.enabled = true;
        hidden.gameObject.SetActive(true);
        host.Step();
        Assert.Equal(["Awake", "OnEnable", "OnDisable", "OnEnable", "Start"], hidden.calls);
        Assert.Equal(["Awake", "OnEnable", "OnDisable", "OnEnable", "Start"], off.calls);
        Assert.Equal(1, off.updates);

        // Started once, a behaviour turned off and on again does not start again.
        parent.SetActive(false);
        parent.SetActive(true);
        host.Step();
        Assert.Equal(0, host.world.startsWaiting);
        Assert.Single(off.calls, c => c == "Start");
    }

    [Fact]
    public void Fixed_steps_follow_frame_time_at_fifty_per_second()
    {
        var host = new TestHost();
        Recorder r = new GameObject("r").AddComponent<Recorder>();
        host.RunFor(1.0, 1f / 60f);
        // One second holds 50 steps of 0.02 s. Summing sixty float frame times can fall just short
        // of the last step, hence 49 is accepted too.
        Assert.InRange(r.fixedSteps, 49, 50);
        Assert.Equal(60, r.updates);
    }

    private sealed class Caller : Behaviour
    {
        public readonly List<string> log = new();
    }

    [Fact]
    public void Delayed_calls_run_on_frame_time_in_due_order_and_cancel_together()
    {
        var host = new TestHost();
        Caller c = new GameObject("c").AddComponent<Caller>();
        // The later call is registered first, so the log shows that due time decides the order and
        // not registration. The first 0.05 s reaches neither call; 0.55 s in total reaches both.
        c.Invoke(() => c.log.Add("late"), 0.5f);
        c.Invoke(() => c.log.Add("early"), 0.1f);
        host.RunFor(0.05);
        Assert.Empty(c.log);
        host.RunFor(0.5);
        Assert.Equal(["early", "late"], c.log);

        c.Invoke(() => c.log.Add("dropped"), 0.1f);
        c.Invoke(() => c.log.Add("dropped too"), 0.2f);
        Assert.True(c.IsInvoking());
        c.CancelInvoke();
        host.RunFor(1);
        Assert.Equal(2, c.log.Count);

        c.Invoke(() => c.log.Add("never"), 0.1f);
        // Destroying the owner drops its pending calls, so the count stays at the two entries
        // logged earlier.
        GameObject.Destroy(c.gameObject);
        host.RunFor(1);
        Assert.Equal(2, c.log.Count);
    }

    [Fact]
    public void A_delayed_call_can_cancel_one_due_in_the_same_frame()
    {
        var host = new TestHost();
        Caller c = new GameObject("c").AddComponent<Caller>();
        c.Invoke(() => { c.log.Add("first"); c.CancelInvoke(); }, 0.01f);
        c.Invoke(() => c.log.Add("second"), 0.02f);
        // A single frame of 0.1 s passes both due times, 0.01 and 0.02. The second call must
        // therefore be checked again after the first has run, not taken from a list fixed
        // beforehand.
        host.Step(1, 0.1f);
        Assert.Equal(["first"], c.log);
    }

    [Fact]
    public void Loading_a_scene_keeps_only_objects_kept_across_scenes()
    {
        var host = new TestHost();
        host.world.scenes.Register("one", root => _ = new GameObject("thing", root));
        host.world.scenes.Register("two", root => _ = new GameObject("other", root));
        Assert.True(host.LoadScene("one"));
        // Created outside the scene's root and marked as kept, this object survives the next load,
        // while the one built under the root goes with its scene.
        var kept = new GameObject("kept");
        GameObject.DontDestroyOnLoad(kept);
        GameObject thing = host.Get("one/thing");

        Assert.True(host.LoadScene("two"));
        Assert.False(thing.exists);
        Assert.True(kept.exists);
        Assert.NotNull(host.world.Find("two/other"));
        Assert.Equal("two", host.world.scenes.activeSceneName);
        // An unknown name returns false and leaves the current scene active.
        Assert.False(host.LoadScene("missing"));
        Assert.Equal("two", host.world.scenes.activeSceneName);
    }

    [Fact]
    public void Objects_are_found_by_path_and_components_in_children()
    {
        _ = new TestHost();
        var root = new GameObject("root");
        var panel = new GameObject("panel", root);
        var title = new GameObject("title", panel);
        Recorder r = title.AddComponent<Recorder>();
        Assert.Same(title, root.Find("panel/title"));
        Assert.Null(root.Find("panel/missing"));
        Assert.Same(r, root.GetComponentInChildren<Recorder>());
        panel.SetActive(false);
        // By default the search skips inactive branches: title's own flag is still set, but its
        // parent panel is off.
        Assert.Null(root.GetComponentInChildren<Recorder>());
        Assert.Same(r, root.GetComponentInChildren<Recorder>(includeInactive: true));
        Assert.Same(title.rectTransform, title.GetComponent<RectTransform>());
    }
}

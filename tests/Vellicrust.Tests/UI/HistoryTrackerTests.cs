/*
 * Checks the tracker that turns links into scene loads and keeps the history used for going back.
 * The constructor registers five scenes whose loaders only write their name to a shared list, and
 * tests compare that list and the tracker's history with the requests they made. A request does
 * not load at once, so a test has to advance the host's clock before the list can change. xUnit
 * builds a new instance for each test, so both lists start empty.
 */
using Vellicrust.Platform;
using Vellicrust.Testing;
using Vellicrust.UI.Navigation;

namespace Vellicrust.Tests.UI;

public class HistoryTrackerTests
{
    private readonly TestHost host = new();
    private readonly List<string> loads = new();
    private readonly HistoryTracker tracker;
    private readonly GameObject cover;

    public HistoryTrackerTests()
    {
        foreach (string scene in new[] { "home", "store", "travel", "more", "research" })
            host.world.scenes.Register(scene, _ => loads.Add(scene));
        var kept = new GameObject("MainThread");
        GameObject.DontDestroyOnLoad(kept);
        tracker = kept.AddComponent<HistoryTracker>();
        cover = new GameObject("cover", kept);
        cover.SetActive(false);
        tracker.SetQuickLoaderFader(cover);
    }

    [Fact]
    public void The_switch_waits_a_moment_behind_the_cover_and_the_cover_lifts_after_the_load()
    {
        tracker.GoToLink("store");
        Assert.True(cover.activeSelf);
        // 0.04 s is still inside the wait and 0.06 s in all is past it, so the load has to fall in
        // the second step.
        host.Step(1, 0.04f);
        Assert.Empty(loads);
        host.Step(1, 0.02f);
        Assert.Equal(["store"], loads);
        Assert.True(cover.activeSelf);
        host.Step(1, 0.06f);
        Assert.False(cover.activeSelf);
    }

    /// <summary>
    /// No time passes between the two requests, so the repeat has to be caught before any scene has
    /// loaded.
    /// </summary>
    [Fact]
    public void Asking_twice_for_the_current_link_switches_once()
    {
        tracker.GoToLink("store");
        tracker.GoToLink("store");
        host.RunFor(0.5);
        Assert.Equal(["store"], loads);
        Assert.Equal(["store"], tracker.history);
    }

    /// <summary>
    /// The "home" read from an empty history is a fallback and not an entry; treating it as the
    /// current link would swallow the first trip home.
    /// </summary>
    [Fact]
    public void An_empty_history_reads_home_yet_going_home_still_navigates()
    {
        Assert.Equal("home", tracker.GetCurrentLink());
        tracker.GoToLink("home");
        host.RunFor(0.2);
        Assert.Equal(["home"], loads);
        Assert.Equal(["home"], tracker.history);
    }

    /// <summary>
    /// With fewer than two entries there is nothing earlier to return to, so each call loads home
    /// and "travel" stays.
    /// </summary>
    [Fact]
    public void Back_with_one_entry_or_none_goes_home_and_leaves_the_history()
    {
        tracker.OnBack();
        host.RunFor(0.2);
        tracker.AddToHistory("travel");
        tracker.OnBack();
        host.RunFor(0.2);
        Assert.Equal(["home", "home"], loads);
        Assert.Equal(["travel"], tracker.history);
    }

    [Fact]
    public void The_history_keeps_the_last_thirty_links()
    {
        // 31 links against a limit of 30 push out just the oldest, store:0.
        for (int i = 0; i < 31; i++) tracker.GoToLink("store:" + i);
        Assert.Equal(30, tracker.history.Count);
        Assert.Equal("store:1", tracker.history[0]);
        Assert.Equal("store:30", tracker.history[^1]);
    }

    [Fact]
    public void A_link_with_a_parameter_loads_its_scene_and_keeps_the_whole_link()
    {
        tracker.GoToLink("store:gems");
        host.RunFor(0.2);
        Assert.Equal(["store"], loads);
        Assert.Equal("store:gems", tracker.GetCurrentLink());
        Assert.Equal("store", tracker.GetCurrentLinkParam(0));
        Assert.Equal("gems", tracker.GetCurrentLinkParam(1));
        Assert.Null(tracker.GetCurrentLinkParam(2));
    }

    [Fact]
    public void Two_quick_requests_load_only_the_second_and_back_returns_to_the_first()
    {
        tracker.GoToLink("travel");
        // 0.02 s is shorter than the wait, so travel is still pending when more replaces it. Its
        // history entry stays, which is what going back relies on.
        host.Step(1, 0.02f);
        tracker.GoToLink("more");
        host.RunFor(0.3);
        Assert.Equal(["more"], loads);
        Assert.Equal(["travel", "more"], tracker.history);
        Assert.True(tracker.HasBackLink());

        tracker.OnBack();
        host.RunFor(0.3);
        Assert.Equal(["more", "travel"], loads);
        Assert.Equal(["travel"], tracker.history);
    }

    [Fact]
    public void Reload_and_removing_links_leave_the_history_as_asked()
    {
        tracker.GoToLink("travel");
        tracker.GoToLink("research");
        host.RunFor(0.3);
        tracker.Reload();
        host.RunFor(0.3);
        Assert.Equal(["research", "research"], loads);
        Assert.Equal(["travel", "research"], tracker.history);
        // Asking for more links than the two held empties the list and does not fail.
        tracker.RemovePrevLinks(5);
        Assert.Empty(tracker.history);
    }

    [Fact]
    public void A_destroyed_cover_is_left_alone()
    {
        GameObject.Destroy(cover);
        tracker.GoToLink("store");
        host.RunFor(0.3);
        Assert.Equal(["store"], loads);
    }
}

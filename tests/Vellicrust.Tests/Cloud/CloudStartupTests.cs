/*
 * Drives the loading scene headlessly against scripted web requests and checks which scene, popup,
 * preferences and game state result. A typical test seeds preferences, calls StartUp to reach the
 * outstanding check.php request, answers or fails it by hand, then lets Settle run the frames in
 * which the answer takes effect. Depending on the reply and the stored flags, the path goes
 * straight to home, stops at the Continue/New Game popup, or goes on to load.php for the cloud
 * copy. Simulated time moves only when a test runs the host, so the waits before and after the
 * check are measured exactly.
 */
using Vellicrust.Economy.Persistence;
using Vellicrust.Screens.Popups;
using Vellicrust.UI.Navigation;

namespace Vellicrust.Tests.Cloud;

public sealed class CloudStartupTests : IDisposable
{
    /// <summary>
    /// The popup labels this button Continue, and the cancel button below New Game, so cancelling
    /// here means starting the local game rather than staying where you are.
    /// </summary>
    private const string CONFIRM_BUTTON = "Popups/ConfirmPopup/Container/ConfirmButton";
    private const string CANCEL_BUTTON = "Popups/ConfirmPopup/Container/CancelButton";

    /// <summary>
    /// xUnit builds a new instance of the class for every test case, so preferences, requests and
    /// the game inside the fixture are not carried from one case to the next.
    /// </summary>
    private readonly CloudFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    private ScriptedWebRequests web => fixture.web;

    private string scene => fixture.host.world.scenes.activeSceneName;

    /// <summary>Opens the loading scene and lets it reach its check.</summary>
    private ScriptedWebRequests.Request StartUp()
    {
        fixture.host.LoadScene("loading");
        // The check goes out between 2.9 and 3.1 seconds, so 3.1 is just past it. Later waits in
        // these tests are counted from here, about 0.1 seconds after the request began.
        fixture.host.RunFor(3.1);
        return Assert.Single(web.To("check.php"));
    }

    /// <summary>
    /// Both amounts are overwritten even when left out: asking only for gems gives a record with
    /// zero cash, whatever the fixture's record held.
    /// </summary>
    private static string CloudRecordWith(double cash = 0, double gems = 0)
    {
        SaveFile record = CloudFixture.CloudRecord();
        record.cash = cash;
        record.gems = gems;
        return record.ToJSON();
    }

    /// <summary>
    /// Half a second covers the frames that handle a reply and change the scene, yet is small
    /// beside the twenty-second limit, so settling does not set off the timeout by itself.
    /// </summary>
    private void Settle() => fixture.host.RunFor(0.5);

    /// <summary>
    /// A popup that exists but is inactive counts as none, so a null result means the player sees
    /// no question.
    /// </summary>
    private ConfirmPopup? VisiblePopup() =>
        PopupLayer.Confirm is { } popup && popup.gameObject.activeInHierarchy ? popup : null;

    [Fact]
    public void The_check_sends_the_device_and_platform_three_seconds_in()
    {
        fixture.host.LoadScene("loading");
        fixture.host.RunFor(2.9);
        Assert.Empty(web.requests);
        fixture.host.RunFor(0.2);
        ScriptedWebRequests.Request check = Assert.Single(web.requests);
        Assert.EndsWith("/vellicrust/check.php", check.url);
        Assert.Equal([new("uid", "device-A"), new("p", "2")], check.fields);
    }

    /// <summary>
    /// A usable reply has four parts separated by semicolons, the last a number. With 0 there the
    /// local game opens; with 2 the offer appears, unless a local save is marked. Three parts, a
    /// last part that is not a number, or an HTML error page that happens to contain a semicolon
    /// store no id and open the local game.
    /// </summary>
    [Theory]
    [InlineData("c-17;tok3n;638450000;0", false, "c-17", "home")]
    [InlineData("c-17;tok3n;638450000;2", true, "c-17", "home")]
    [InlineData("c-17;tok3n;638450000;2", false, "c-17", "offer")]
    [InlineData("", false, null, "home")]
    [InlineData("c-17;tok3n;x", false, null, "home")]
    [InlineData("c-17;tok3n;x;many", false, null, "home")]
    [InlineData("<html><body style=\"a:1;b:2\">500 Internal Server Error</body></html>", false, null, "home")]
    public void The_reply_decides_between_the_local_game_and_the_offer(string reply, bool savedLocally, string? storedID, string outcome)
    {
        if (savedLocally) fixture.preferences.Set("v", "1.0.0");
        StartUp().Reply(reply);
        Settle();

        // The id is stored even when the local game is chosen, whereas for a rejected reply the
        // expected value is null, meaning that nothing was written.
        Assert.Equal(storedID, fixture.preferences.Get("_id"));
        if (storedID is not null) Assert.Equal("tok3n", fixture.preferences.Get("_token"));
        if (outcome == "home")
        {
            Assert.Equal("home", scene);
            Assert.Null(VisiblePopup());
            return;
        }
        // The offer holds the loading scene open, as home must not start before the player has
        // chosen.
        Assert.Equal("loading", scene);
        ConfirmPopup popup = VisiblePopup()!;
        Assert.Equal("Found Existing Save File", popup.titleText!.text);
        Assert.Contains("Would you like to continue this save file, or start with a fresh new game?", popup.messageText!.text);
        Assert.Equal("Continue", popup.buttonText!.text);
        Assert.Equal("New Game", popup.cancelText!.text);
    }

    [Fact]
    public void A_network_failure_of_the_check_opens_the_local_game()
    {
        StartUp().Fail();
        Settle();
        Assert.Equal("home", scene);
        Assert.Null(fixture.preferences.Get("_id"));
    }

    [Fact]
    public void New_Game_opens_the_local_game_without_asking_for_the_copy()
    {
        StartUp().Reply("c-17;tok3n;0;1");
        Settle();
        fixture.host.Click(CANCEL_BUTTON);
        Settle();
        Assert.Equal("home", scene);
        Assert.Empty(web.To("load.php"));
    }

    [Fact]
    public void Continue_installs_the_cloud_copy_before_the_game_opens()
    {
        StartUp().Reply("c-17;tok3n;0;1");
        Settle();
        fixture.host.Click(CONFIRM_BUTTON);
        // The request is looked up before any more time is run, so the click itself has to send
        // it.
        ScriptedWebRequests.Request load = Assert.Single(web.To("load.php"));
        Settle();
        // While the copy is outstanding the scene must stay on loading; otherwise the game would
        // open on local data that the copy then replaces.
        Assert.Equal("loading", scene);
        load.Reply(CloudRecordWith(gems: 640));
        Settle();
        Assert.Equal("home", scene);
        Assert.Equal(640, fixture.game.gems);
        Assert.False(fixture.game.bTutorialMode);
    }

    [Fact]
    public void A_pending_restore_loads_the_copy_without_asking_and_clears_the_request()
    {
        fixture.preferences.Set("v", "1.0.0");
        // This flag outranks the usual choice: a device marked as having a local save would go
        // straight home on this reply, but with the flag set it fetches the copy.
        fixture.preferences.Set("_loadAutosave", "1");
        StartUp().Reply("c-17;tok3n;0;1");
        Settle();

        Assert.Null(VisiblePopup());
        // The flag is already gone while the load is still unanswered, not only after the copy has
        // been installed.
        Assert.Null(fixture.preferences.Get("_loadAutosave"));
        ScriptedWebRequests.Request load = Assert.Single(web.To("load.php"));
        Assert.Equal([new("id", "c-17"), new("t", "tok3n")], load.fields);
        load.Reply(CloudRecordWith(cash: 31337));
        Settle();
        Assert.Equal("home", scene);
        Assert.Equal(31337, fixture.game.cash);
    }

    [Fact]
    public void A_restore_whose_copy_stalls_opens_the_local_game_twenty_seconds_after_the_check_began()
    {
        SaveFile local = CloudFixture.CloudRecord();
        local.cash = 10;
        // The local save is written before the loading scene starts, so that the game has
        // something of its own, 10 cash, to fall back on.
        local.Save(Path.Combine(fixture.dataFolder.path, "vellicrust", "user"));
        fixture.preferences.Set("_loadAutosave", "1");
        ScriptedWebRequests.Request check = StartUp();
        fixture.host.RunFor(8);
        check.Reply("c-17;tok3n;0;1");
        Settle();
        ScriptedWebRequests.Request load = Assert.Single(web.To("load.php"));
        // One limit covers both requests. The check began at about 3 seconds, so the limit falls
        // at about 23. The clock reads 3.1 + 8 + 0.5 + 10.5 = 22.1 here and 23.6 after the next
        // run. A limit restarted by the load would last until about 31.
        fixture.host.RunFor(10.5);
        Assert.Equal("loading", scene);
        fixture.host.RunFor(1.5);
        Assert.Equal("home", scene);
        Assert.Equal(10, fixture.game.cash);
        // Not done, so asked for again at the next start; the copy arriving late changes nothing.
        Assert.Equal("1", fixture.preferences.Get("_loadAutosave"));
        // Taken after home has opened, so that the comparison below isolates what the late copy
        // does to the file.
        byte[] before = fixture.SaveFileBytes();
        load.Reply(CloudRecordWith(cash: 31337));
        Settle();
        Assert.Equal(10, fixture.game.cash);
        Assert.Equal(before, fixture.SaveFileBytes());
        Assert.Equal("home", scene);
    }

    [Fact]
    public void A_pending_restore_survives_a_failed_check()
    {
        fixture.preferences.Set("_loadAutosave", "1");
        StartUp().Fail();
        Settle();
        Assert.Equal("home", scene);
        Assert.Equal("1", fixture.preferences.Get("_loadAutosave"));
        Assert.Empty(web.To("load.php"));
    }

    [Fact]
    public void A_returning_device_stops_waiting_twenty_seconds_after_the_check_and_ignores_a_late_reply()
    {
        fixture.Register("c-old", "t-old");
        ScriptedWebRequests.Request check = StartUp();
        // 3.1 + 19.7 = 22.8 seconds is just short of the limit at about 23, and the next half
        // second passes it.
        fixture.host.RunFor(19.7);
        Assert.Equal("loading", scene);
        fixture.host.RunFor(0.5);
        Assert.Equal("home", scene);

        check.Reply("c-new;t-new;0;1");
        Settle();
        // The late reply carries different credentials, so keeping the old id shows that the whole
        // reply was dropped, not only its scene change.
        Assert.Equal("c-old", fixture.preferences.Get("_id"));
        Assert.Equal("home", scene);
    }

    [Fact]
    public void A_first_start_gives_up_on_a_silent_service_after_20_seconds_too()
    {
        ScriptedWebRequests.Request check = StartUp();
        fixture.host.RunFor(19.7);
        Assert.Equal("loading", scene);
        fixture.host.RunFor(0.5);
        Assert.Equal("home", scene);

        // A reply that comes after the game has opened changes nothing.
        check.Reply("c-17;tok3n;0;1");
        Settle();
        Assert.Null(fixture.preferences.Get("_id"));
        Assert.Equal("home", scene);
    }

    [Fact]
    public void The_restore_scene_forgets_the_way_back_marks_the_load_and_returns_to_loading()
    {
        fixture.host.LoadScene("loading");
        HistoryTracker history = fixture.game.GetComponent<HistoryTracker>()!;
        // Two entries are put in so that the empty history below can only come from the restore
        // scene.
        history.AddToHistory("home");
        history.AddToHistory("more");
        int flushes = fixture.preferences.saveCount;

        fixture.host.LoadScene("restore");
        fixture.host.Step(2);

        Assert.Empty(history.history);
        Assert.Equal("1", fixture.preferences.Get("_loadAutosave"));
        // The flag must be flushed to storage and not just set in memory, as the load it asks for
        // may happen in a later run.
        Assert.True(fixture.preferences.saveCount > flushes);
        Assert.Equal("loading", scene);
    }
}

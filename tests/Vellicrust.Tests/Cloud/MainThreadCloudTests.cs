/*
 * Checks how the running game exchanges its save with the cloud service, without going through the
 * loading scene. Saving writes the local file and, when the device has credentials, the tutorial
 * is over and the interval has passed, also posts that file to save.php. LoadAutosave posts to
 * load.php, and its callback must run exactly once whether the copy is installed, refused or never
 * arrives. Tests register credentials first, create a saved game through the fixture, then answer
 * the scripted request and compare the file, the memory and the messages.
 */
using Vellicrust.Economy.Format;
using Vellicrust.Economy.Persistence;
using Vellicrust.Economy.State;
using Vellicrust.Vacations;

namespace Vellicrust.Tests.Cloud;

public sealed class MainThreadCloudTests : IDisposable
{
    private readonly CloudFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    private ScriptedWebRequests web => fixture.web;

    [Fact]
    public void Uploads_come_at_most_every_six_hours_of_game_clock_and_carry_the_file_just_written()
    {
        fixture.Register();
        // Making the saved game already performs a save, so with credentials registered beforehand
        // the first upload is out at this point.
        MainThread game = fixture.SavedGame(cash: 1200);
        ScriptedWebRequests.Request first = Assert.Single(web.To("save.php"));
        Assert.Equal(["id", "t", "d"], first.FieldNames);
        Assert.Equal("c-17", first.Field("id"));
        Assert.Equal("tok3n", first.Field("t"));
        // The uploaded text is compared with the file read back from disk, which ties the upload
        // to what was really written.
        Assert.Equal(SaveFile.Load(game.GetSaveFilePath())!.ToJSON(), first.Field("d"));
        Assert.Equal("63913482900", fixture.preferences.Get("_lastUpdatedAutosave"));

        // 5 h 59 min is one minute short of the interval, so this save stays local. It must not
        // move the timestamp either, or the save a minute later would not upload.
        fixture.clock.Advance(5 * 3600 + 59 * 60);
        game.SaveData();
        Assert.Single(web.To("save.php"));

        // This makes exactly six hours, so the limit is inclusive. The two timestamps differ by
        // 63913504500 - 63913482900 = 21600 seconds.
        fixture.clock.Advance(60);
        game.Stage(Currency.Cash, 5000);
        game.SaveData();
        Assert.Equal(2, web.To("save.php").Length);
        Assert.StartsWith("{\"cash\":\"5000\", ", web.Last.Field("d"));
        Assert.Equal("63913504500", fixture.preferences.Get("_lastUpdatedAutosave"));
    }

    [Fact]
    public void A_failed_upload_still_waits_for_the_next_interval()
    {
        fixture.Register();
        MainThread game = fixture.SavedGame(cash: 1);
        web.Last.Fail();
        fixture.clock.Advance(600);
        game.SaveData();
        Assert.Single(web.To("save.php"));
        // The time is recorded for the attempt, not for its success, so a service that is down is
        // not asked again on every save.
        Assert.Equal("63913482900", fixture.preferences.Get("_lastUpdatedAutosave"));
    }

    [Fact]
    public void Nothing_is_uploaded_without_credentials_or_during_the_tutorial()
    {
        // The game is saved before registering, so this first save has no credentials to send.
        MainThread game = fixture.SavedGame(cash: 1);
        Assert.Empty(web.requests);

        fixture.Register();
        game.bTutorialMode = true;
        game.SaveAutosave();
        Assert.Empty(web.requests);
        // A refused upload leaves no timestamp, so it does not use up the interval for the first
        // real one.
        Assert.Null(fixture.preferences.Get("_lastUpdatedAutosave"));
    }

    [Fact]
    public void A_load_on_an_unregistered_device_returns_at_once()
    {
        MainThread game = fixture.SavedGame(cash: 1);
        int calls = 0;
        game.LoadAutosave(() => calls++);
        // The callback runs inside the call itself, with no frame in between, so a caller waiting
        // on it cannot hang when there is nothing to load.
        Assert.Equal(1, calls);
        Assert.Empty(web.requests);
        Assert.Null(game.onLoadAutosaveCallback);
    }

    [Fact]
    public void A_complete_copy_replaces_the_local_game_which_is_kept_in_a_named_file()
    {
        fixture.Register();
        MainThread game = fixture.SavedGame(cash: 10);
        // The bytes are taken before the load, because installing the copy overwrites this file
        // and the kept file must match it exactly.
        byte[] local = fixture.SaveFileBytes();
        var messages = new List<string>();
        game.events.MessageRequested += (title, body) => messages.Add(title + ": " + body);
        SaveFile copy = CloudFixture.CloudRecord();
        // This is beyond the range of a 64-bit integer, so it shows that large amounts survive the
        // trip through JSON and the file as doubles.
        copy.cash = 1.5e21;
        copy.gems = 77;
        copy.questsCompleted = 9;
        copy.maxFloorIDUnlocked = 4;
        copy.strRecipeLevels = "1:40;2:12";
        // The save's quest fields count from 1 while GetActiveQuest counts from 0, so this quest
        // is read back below as slot 1.
        copy.strActiveQuest2 = new ActiveQuestData(3, MathLibrary.GetNowInSeconds() + 1200.5, true).Serialize();
        int calls = 0;
        game.LoadAutosave(() => calls++);
        ScriptedWebRequests.Request load = Assert.Single(web.To("load.php"));
        Assert.Equal(["id", "t"], load.FieldNames);
        load.Reply(copy.ToJSON());

        Assert.Equal(1, calls);
        Assert.Equal(copy.ToJSON(), SaveFile.Load(game.GetSaveFilePath())!.ToJSON());
        string folder = Path.GetDirectoryName(game.GetSaveFilePath())!;
        string kept = Path.Combine(folder, "user.local-20260504-091500");
        Assert.Equal(local, File.ReadAllBytes(kept));
        // The values in memory and the message are checked only after Initialize, while the
        // callback and both files are checked directly after the reply.
        game.Initialize();
        Assert.Equal("Cloud Save Loaded: Your game on this computer was kept as \"user.local-20260504-091500\" in " + folder + ".",
            Assert.Single(messages));
        Assert.Equal(1.5e21, game.cash);
        Assert.Equal(77, game.gems);
        Assert.Equal(9, game.questsCompleted);
        Assert.Equal(4, game.maxFloorIDUnlocked);
        Assert.False(game.bTutorialMode);
        Assert.Equal(40, game.GetRecipeLevel(1));
        Assert.Equal(3, game.GetActiveQuest(1)!.questID);
    }

    /// <summary>
    /// Each row fails differently: no JSON, the wrong JSON shape, missing fields, values that do
    /// not parse, a number without quotes, unreadable nested data, and a record cut short. The
    /// Replace rows rely on the exact text ToJSON writes; if that format changes they replace
    /// nothing, and the row becomes a valid record.
    /// </summary>
    public static TheoryData<string> BrokenReplies() => new()
    {
        "",
        "invalid id or token",
        "no saved game",
        "<!DOCTYPE html><html><head><title>502 Bad Gateway</title></head><body>nginx</body></html>",
        "[\"cash\", \"1\"]",
        "{}",
        "{\"cash\":\"12\"}",
        new SaveFile { cash = 5 }.ToJSON().Replace("\"gems\":\"0\"", "\"gems\":\"lots\""),
        new SaveFile { cash = 5 }.ToJSON().Replace("\"bTutorialMode\":\"True\"", "\"bTutorialMode\":\"yes\""),
        new SaveFile { cash = 5 }.ToJSON().Replace("\"gems\":\"0\"", "\"gems\":0"),
        new SaveFile { cash = 5, strRecipeLevels = "1:12;2:x" }.ToJSON(),
        new SaveFile { cash = 5, strActiveQuest1 = "not a vacation" }.ToJSON(),
        new SaveFile { cash = 5 }.ToJSON()[..200],
    };

    [Theory]
    [MemberData(nameof(BrokenReplies))]
    public void Anything_but_a_complete_record_leaves_the_game_and_its_file_alone(string reply)
    {
        fixture.Register();
        MainThread game = fixture.SavedGame(cash: 4321);
        byte[] before = fixture.SaveFileBytes();
        int calls = 0;
        game.LoadAutosave(() => calls++);
        // The save made by the fixture also sent an upload, but the load came after it, so it is
        // the last request.
        web.Last.Reply(reply);

        Assert.Equal(1, calls);
        Assert.Equal(before, fixture.SaveFileBytes());
        Assert.Equal(4321, game.cash);
        // A new SaveFile has tutorial mode on, so a record accepted by mistake would show up here
        // as well as in the cash.
        Assert.False(game.bTutorialMode);
    }

    [Fact]
    public void A_network_failure_of_the_load_continues_with_the_local_game()
    {
        fixture.Register();
        MainThread game = fixture.SavedGame(cash: 4321);
        byte[] before = fixture.SaveFileBytes();
        int calls = 0;
        game.LoadAutosave(() => calls++);
        web.Last.Fail();

        Assert.Equal(1, calls);
        Assert.Equal(before, fixture.SaveFileBytes());
        Assert.Equal(4321, game.cash);
    }
}

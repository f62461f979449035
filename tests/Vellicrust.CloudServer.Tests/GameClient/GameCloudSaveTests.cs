/*
 * Runs the headless game against a real server on loopback and checks what reaches the cloud copy
 * and what comes back from it. Each test first calls StartUpToHome, which leaves stored
 * credentials that StoredDevice hands to direct server calls. Replies reach the game while frames
 * run, so the tests pump frames until ServerHolds or another condition reports the result. The
 * direct calls bypass the game's web recorder, so CountTo sees just the game's own traffic.
 */
using Vellicrust.Economy.State;
using System.Net;
using Vellicrust.CloudServer.Tests.Support;
using Vellicrust.Economy.Persistence;

namespace Vellicrust.CloudServer.Tests.GameClient;

public sealed class GameCloudSaveTests : GameClientTest
{
    /// <summary>
    /// Asks the server directly with the credentials now in preferences. A missing copy gives false
    /// instead of failing, so this can be polled until an upload lands.
    /// </summary>
    private bool ServerHolds(Func<string, bool> copyMatches)
    {
        Reply load = Wait(server.LoadAsync(StoredDevice()));
        return load.Status == HttpStatusCode.OK && copyMatches(load.Body);
    }

    [Fact]
    public void A_fresh_device_registers_at_start_up_and_opens_its_new_game()
    {
        StartUpToHome();

        Assert.False(string.IsNullOrWhiteSpace(preferences.Get("_id")));
        Assert.False(string.IsNullOrWhiteSpace(preferences.Get("_token")));
        Assert.Equal(HttpStatusCode.NotFound, Wait(server.LoadAsync(StoredDevice())).Status);
        Assert.True(game.bTutorialMode);
    }

    [Fact]
    public void The_copy_goes_up_with_the_first_save_after_six_hours_and_not_before()
    {
        StartUpToHome();
        game.bTutorialMode = false;
        game.Stage(Currency.Cash, 100);
        game.SaveData();
        FramePump.Until(host, () => ServerHolds(copy => copy.StartsWith("{\"cash\":\"100\", ")), "the first copy is stored");

        // 5 h 59 min is 21,540 seconds, one minute short of six hours; the next step of 60 reaches
        // exactly 21,600, where an upload is due.
        clock.Advance(5 * 3600 + 59 * 60);
        game.Stage(Currency.Cash, 200);
        game.SaveData();
        Assert.Equal(1, web.CountTo("save.php"));

        clock.Advance(60);
        game.Stage(Currency.Cash, 300);
        game.SaveData();
        Assert.Equal(2, web.CountTo("save.php"));
        FramePump.Until(host, () => ServerHolds(copy => copy.StartsWith("{\"cash\":\"300\", ")), "the second copy is stored");
    }

    [Fact]
    public void A_restore_brings_the_game_back_as_the_cloud_had_it()
    {
        StartUpToHome();
        game.bTutorialMode = false;
        game.Stage(Currency.Cash, 5);
        game.SaveData();
        // The game's own upload must land first, or it could overwrite the copy stored directly
        // below.
        FramePump.Until(host, () => ServerHolds(copy => copy.StartsWith("{\"cash\":\"5\", ")), "the game's own upload is stored");
        SaveFile cloud = Record(cash: 9.87654321e15);
        cloud.gems = 420;
        cloud.medals = 12;
        cloud.softResets = 3;
        cloud.maxRecipeIDUnlocked = 7;
        cloud.strRecipeLevels = "1:25;2:10;7:1";
        Assert.Equal(HttpStatusCode.OK, Wait(server.SaveAsync(StoredDevice(), cloud.ToJSON())).Status);

        host.LoadScene("restore");
        // The scene is already home before the restore, so the load count is checked as well.
        FramePump.Until(host, () => web.CountTo("load.php") == 1 && scene == "home", "the restored game opens");

        Assert.Null(preferences.Get("_loadAutosave"));
        Assert.Equal(9.87654321e15, game.cash);
        Assert.Equal(420, game.gems);
        Assert.Equal(12, game.medals);
        Assert.Equal(3, game.softResets);
        Assert.Equal(7, game.maxRecipeIDUnlocked);
        Assert.Equal(25, game.GetRecipeLevel(1));
        Assert.Equal(1, game.GetRecipeLevel(7));
        Assert.False(game.bTutorialMode);
    }

    [Fact]
    public void A_wrong_token_can_neither_load_nor_overwrite_the_copy()
    {
        StartUpToHome();
        CheckReply device = StoredDevice();
        string stored = Record(cash: 777).ToJSON();
        Assert.Equal(HttpStatusCode.OK, Wait(server.SaveAsync(device, stored)).Status);

        preferences.Set("_token", device.Token + "x");
        game.bTutorialMode = false;
        game.Stage(Currency.Cash, 1);
        game.SaveData();
        // Taken after the save with cash 1, so a refused load that changed the file would show
        // against these bytes.
        byte[] localFile = File.ReadAllBytes(game.GetSaveFilePath());
        bool loadEnded = false;
        game.LoadAutosave(() => loadEnded = true);
        FramePump.Until(host, () => loadEnded, "the refused load ends");

        Assert.Equal(localFile, File.ReadAllBytes(game.GetSaveFilePath()));
        Assert.Equal(1, game.cash);
        // The upload's refusal may arrive after the load ends, so frames run until both show in
        // the log. Reading back then uses the good token kept in device.
        FramePump.Until(host, () => server.Logs.Lines.Count(l => l.Line.Contains("invalid id or token")) >= 2, "both requests are refused");
        Assert.Equal(stored, Wait(server.LoadAsync(device)).Body);
    }
}

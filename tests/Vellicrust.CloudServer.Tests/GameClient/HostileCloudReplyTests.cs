using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.DependencyInjection;
using Vellicrust.CloudServer.Tests.Support;
using Vellicrust.Economy.Format;
using Vellicrust.Economy.Persistence;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Testing;
using HttpWebRequests = Vellicrust.Economy.Persistence.Cloud.HttpWebRequests;

namespace Vellicrust.CloudServer.Tests.GameClient;

/// <summary>
/// The game starting up against a cloud service that answers wrongly: error statuses with bodies that look
/// right, bodies of the wrong form, or no answer at all. The game must open the player's own game every
/// time, keep no credentials it was not properly given, and leave the local save exactly as it was.
/// </summary>
public sealed class HostileCloudReplyTests : IAsyncLifetime, IDisposable
{
    private static readonly DateTime START = new(2026, 5, 4, 9, 15, 0);

    private WebApplication app = null!;
    private HeadlessGame headless = null!;
    private readonly HttpWebRequests client = new(TimeSpan.FromSeconds(1), 1 << 20);
    private readonly MemoryPreferenceStore preferences = new();
    private readonly TemporaryDataFolder dataFolder = new();
    private TestHost host = null!;
    private (int status, string body)? checkReply;
    private (int status, string body)? loadReply;

    public async Task InitializeAsync()
    {
        WebApplicationBuilder builder = WebApplication.CreateSlimBuilder();
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        app = builder.Build();
        app.MapPost("/vellicrust/check.php", (Delegate)((HttpContext context) => Answer(checkReply, context)));
        app.MapPost("/vellicrust/load.php", (Delegate)((HttpContext context) => Answer(loadReply, context)));
        app.MapPost("/vellicrust/save.php", () => Results.Text(""));
        await app.StartAsync();
        string baseUrl = app.Services.GetRequiredService<IServer>().Features.GetRequiredFeature<IServerAddressesFeature>().Addresses.Single();
        headless = new HeadlessGame(baseUrl, client, preferences, dataFolder, "phone-hostile", new FixedClock(START));
        host = headless.host;
    }

    public async Task DisposeAsync()
    {
        headless.Release();
        await app.StopAsync();
        await app.DisposeAsync();
    }

    // After the server has stopped: the game's client goes last.
    public void Dispose() => client.Dispose();

    // None: the service never answers (the request is held until the client gives up).
    private static async Task<IResult> Answer((int status, string body)? reply, HttpContext context)
    {
        if (reply is not { } answer)
        {
            await Task.Delay(Timeout.Infinite, context.RequestAborted);
            return Results.Empty;
        }
        return Results.Text(answer.body, "text/plain", null, answer.status);
    }

    private static string CopyBody(double cash)
    {
        // The device's clock in the save's seconds: the cases are built before any game runs.
        double now = Math.Round((DateTime.Now - DateTime.MinValue).TotalSeconds, MidpointRounding.ToEven);
        return new SaveFile { cash = cash, bTutorialMode = false, lastOnline = now, dailyRewardCheck = now + 3600 }.ToJSON();
    }

    public static TheoryData<string, int?, string?, int?, string?> Replies => new()
    {
        // what, check status, check body, load status, load body (a load is asked for every time)
        { "a 500 whose body looks like credentials", 500, "c-9;t-9;0;0", null, null },
        { "a check body of the wrong form", 200, "<html>maintenance</html>", null, null },
        { "a silent service", null, null, null, null },
        { "a 500 whose body looks like a copy", 200, "c-9;t-9;0;1", 500, CopyBody(cash: 1e9) },
        { "a load body of the wrong form", 200, "c-9;t-9;0;1", 200, "{\"cash\":\"1e309\"}" },
        { "a copy whose numbers are not numbers", 200, "c-9;t-9;0;1", 200, CopyBody(cash: 5).Replace("\"cash\":\"5\"", "\"cash\":\"NaN\"") },
        { "a silent load", 200, "c-9;t-9;0;1", null, null },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void The_players_own_game_opens_and_its_save_stays_whole(string what, int? checkStatus, string? checkBody,
        int? loadStatus, string? loadBody)
    {
        checkReply = checkStatus is { } cs ? (cs, checkBody!) : null;
        loadReply = loadStatus is { } ls ? (ls, loadBody!) : null;
        World.Current = host.world;
        MainThread local = MainThread.CreateForTests();
        local.bTutorialMode = false;
        local.Stage(Currency.Cash, 10);
        // Nothing is owed at start-up (no offline time, no daily reward), so nothing rewrites the file.
        local.lastOnline = MathLibrary.GetNowInSeconds();
        local.dailyRewardCheck = local.lastOnline;
        local.SaveData();
        GameObject.Destroy(local.gameObject);
        MainThread.INSTANCE = null;
        byte[] before = File.ReadAllBytes(local.GetSaveFilePath());
        preferences.Set(PreferenceKeys.LOAD_AUTOSAVE, "1");

        host.LoadScene("loading");
        FramePump.Until(host, () => host.world.scenes.activeSceneName == "home", "the home screen opens despite " + what);

        Assert.Equal(10, MainThread.GetInstance().cash);
        Assert.Equal(before, File.ReadAllBytes(MainThread.GetInstance().GetSaveFilePath()));
        if (checkStatus != 200) Assert.Null(preferences.Get(PreferenceKeys.CLOUD_ID));
        if (checkStatus != 200) Assert.Null(preferences.Get(PreferenceKeys.CLOUD_TOKEN));
    }
}

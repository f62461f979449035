using Vellicrust.CloudServer.Tests.Support;
using Vellicrust.Economy.Format;
using Vellicrust.Economy.Persistence;
using HttpWebRequests = Vellicrust.Economy.Persistence.Cloud.HttpWebRequests;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Testing;

namespace Vellicrust.CloudServer.Tests.GameClient;

/// <summary>
/// The game, headless, talking through its own HTTP client to a real server on loopback: the host setting
/// points at the server, and the game's preferences, data folder and clock are its own for each test.
/// </summary>
public abstract class GameClientTest : IAsyncLifetime, IDisposable
{
    public static readonly DateTime START = new(2026, 5, 4, 9, 15, 0);

    protected TestCloudServer server = null!;
    protected TestHost host = null!;
    protected RecordingWebRequests web = null!;
    protected readonly MemoryPreferenceStore preferences = new();
    protected readonly TemporaryDataFolder dataFolder = new();
    protected readonly FixedClock clock = new(START);
    private HttpWebRequests client = null!;
    private HeadlessGame headless = null!;

    protected MainThread game => MainThread.GetInstance();

    protected string scene => host.world.scenes.activeSceneName;

    public async Task InitializeAsync()
    {
        server = await TestCloudServer.StartAsync();
        client = new HttpWebRequests();
        web = new RecordingWebRequests(client);
        headless = new HeadlessGame(server.Client.BaseAddress!.ToString(), web, preferences, dataFolder,
            "phone-" + Guid.NewGuid().ToString("N"), clock);
        host = headless.host;
    }

    public async Task DisposeAsync()
    {
        headless.Release();
        await server.DisposeAsync();
    }

    // After the server has stopped: the game's client goes last.
    public void Dispose()
    {
        client.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Waits for a direct request to the server. The tests stay on one thread and drive the game's frames from
    /// it: an await could resume on another, where the game's world is not the current one.
    /// </summary>
    protected static T Wait<T>(Task<T> request) => request.GetAwaiter().GetResult();

    /// <summary>Opens the loading scene and runs frames until the game reaches its home screen.</summary>
    protected void StartUpToHome()
    {
        // The set-up may have run on another thread; from here on this thread is the game's frame thread.
        World.Current = host.world;
        host.LoadScene("loading");
        FramePump.Until(host, () => scene == "home", "the home screen opens");
    }

    /// <summary>The credentials the game keeps, as the server's helpers take them.</summary>
    protected CheckReply StoredDevice() =>
        new(preferences.Get(PreferenceKeys.CLOUD_ID)!, preferences.Get(PreferenceKeys.CLOUD_TOKEN)!, 0, 0);

    /// <summary>A record as a device would have stored it: past the tutorial, online just now, daily reward not due.</summary>
    protected static SaveFile Record(double cash)
    {
        double now = MathLibrary.GetNowInSeconds();
        return new SaveFile
        {
            cash = cash,
            bTutorialMode = false,
            lastOnline = now,
            dailyRewardDay = 2,
            dailyRewardCheck = now + 3600,
        };
    }
}

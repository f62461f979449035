using Vellicrust.Economy.Format;
using Vellicrust.Economy.Persistence;
using Vellicrust.Economy.Startup;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Testing;

namespace Vellicrust.Tests.Cloud;

/// <summary>
/// A headless world with a fresh game state, a scripted network, an in-memory preference store, a temporary
/// data folder and a standing clock. Disposing puts the headless services back.
/// </summary>
public sealed class CloudFixture : IDisposable
{
    public static readonly DateTime START = new(2026, 5, 4, 9, 15, 0);

    public readonly TestHost host = new();
    public readonly ScriptedWebRequests web = new();
    public readonly MemoryPreferenceStore preferences = new();
    public readonly TemporaryDataFolder dataFolder = new();
    public readonly FixedClock clock = new(START);

    public CloudFixture()
    {
        Services.webRequests = web;
        Services.preferences = preferences;
        Services.dataFolder = dataFolder;
        Services.deviceIdentifier = new FixedDeviceIdentifier("device-A");
        MathLibrary.SetClock(clock);
        if (AppDataScript.INSTANCE is { } appData) GameObject.Destroy(appData.gameObject);
        if (MainThread.INSTANCE is { } state) GameObject.Destroy(state.gameObject);
    }

    public MainThread game => MainThread.GetInstance();

    /// <summary>A registered device, as after a successful check.</summary>
    public void Register(string cloudID = "c-17", string token = "tok3n")
    {
        preferences.Set("_id", cloudID);
        preferences.Set("_token", token);
    }

    /// <summary>A game past its tutorial, saved to its file, with a cash amount to recognise it by.</summary>
    public MainThread SavedGame(double cash)
    {
        MainThread state = MainThread.INSTANCE ?? MainThread.CreateForTests();
        state.bTutorialMode = false;
        state.Stage(Currency.Cash, cash);
        state.SaveData();
        return state;
    }

    /// <summary>A record as the cloud would send it back: past the tutorial, online just now, daily reward not yet due.</summary>
    public static SaveFile CloudRecord() => new()
    {
        bTutorialMode = false,
        lastOnline = MathLibrary.GetNowInSeconds(),
        dailyRewardDay = 2,
        dailyRewardCheck = MathLibrary.GetNowInSeconds(),
    };

    public byte[] SaveFileBytes() => File.ReadAllBytes(game.GetSaveFilePath());

    public void Dispose()
    {
        if (Directory.Exists(dataFolder.path)) Directory.Delete(dataFolder.path, recursive: true);
    }
}

using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Screens.DailyRewards;

namespace Vellicrust.Screens.Popups;

/// <summary>
/// The layer of the shared popups, kept across scenes above every scene: it owns the message, confirm and
/// daily-reward popups, and shows the messages and daily rewards the game state asks for.
/// </summary>
public sealed class PopupLayer : Behaviour
{
    public MessagePopup? messagePopup;
    public ConfirmPopup? confirmPopup;
    public DailyRewardPopup? dailyRewardPopup;

    private MainThread? listened;
    private Action<string, string>? onMessage;
    private Action<int>? onDailyReward;

    /// <summary>The popup layer of that world and its game state, when it has been built.</summary>
    public static PopupLayer? Of(World world) =>
        FindBuilt(world) is { } layer && layer.listened == MainThread.Of(world) ? layer : null;

    /// <summary>The popup layer of the running world, for the hosts and tests that hold no object of the game.</summary>
    public static PopupLayer? Find() => Of(World.Current);

    // The layer built in that world, whichever game state it was built for.
    private static PopupLayer? FindBuilt(World world) =>
        world.Find(SharedPopups.LAYER_NAME)?.GetComponent<PopupLayer>() is { exists: true } layer ? layer : null;

    /// <summary>That world's shared message popup, when it has been built.</summary>
    public static MessagePopup? MessageOf(World world) => Of(world)?.messagePopup is { exists: true } popup ? popup : null;

    /// <summary>That world's shared confirm popup, when it has been built.</summary>
    public static ConfirmPopup? ConfirmOf(World world) => Of(world)?.confirmPopup is { exists: true } popup ? popup : null;

    /// <summary>The running world's message popup, for the hosts and tests.</summary>
    public static MessagePopup? Message => MessageOf(World.Current);

    /// <summary>The running world's confirm popup, for the hosts and tests.</summary>
    public static ConfirmPopup? Confirm => ConfirmOf(World.Current);

    /// <summary>
    /// Builds the layer and whichever of the two popups does not exist yet, and makes it listen to the current
    /// game state. A game state made afresh (a new game in a test or a tool) gets popups of its own rather than
    /// the ones the last state left open.
    /// </summary>
    public static PopupLayer Create()
    {
        MainThread? state = MainThread.INSTANCE;
        PopupLayer? found = FindBuilt(World.Current);
        if (found is not null && found.listened is not null && found.listened != state)
        {
            GameObject.Destroy(found.gameObject);
            found = null;
        }
        PopupLayer layer = found ?? SharedPopups.BuildLayer().AddComponent<PopupLayer>();
        if (!Component.Exists(layer.messagePopup)) layer.messagePopup = SharedPopups.BuildMessagePopup(layer.gameObject);
        if (!Component.Exists(layer.confirmPopup)) layer.confirmPopup = SharedPopups.BuildConfirmPopup(layer.gameObject);
        layer.Listen(state);
        return layer;
    }

    /// <summary>The daily-reward popup, built on the layer the first time it is needed.</summary>
    public DailyRewardPopup GetDailyRewardPopup()
    {
        if (!Component.Exists(dailyRewardPopup)) dailyRewardPopup = DailyRewardPopup.Build(gameObject);
        return dailyRewardPopup!;
    }

    public override void OnDestroy() => Listen(null);

    // Hears one game state at a time, from its creation to its end.
    private void Listen(MainThread? state)
    {
        if (listened == state) return;
        if (listened is not null)
        {
            listened.events.MessageRequested -= onMessage;
            listened.events.DailyRewardDue -= onDailyReward;
        }
        listened = state;
        if (state is null) return;
        state.events.MessageRequested += onMessage ??= OnMessage;
        state.events.DailyRewardDue += onDailyReward ??= OnDailyReward;
    }

    private void OnMessage(string title, string body)
    {
        if (Component.Exists(messagePopup)) messagePopup!.ShowInTurn(title, body);
    }

    // The day of a calendar that waits for the messages before it (a restored save, the time away) to be read.
    private int waitingRewardDay = -1;

    private void OnDailyReward(int day)
    {
        if (Component.Exists(messagePopup) && messagePopup!.gameObject.activeSelf)
        {
            waitingRewardDay = day;
            return;
        }
        ShowDailyReward(day);
    }

    private void ShowDailyReward(int day)
    {
        DailyRewardPopup popup = GetDailyRewardPopup();
        popup.SetRewardDay(day);
        popup.Show();
    }

    public override void Update(float deltaTime)
    {
        if (waitingRewardDay < 0 || (Component.Exists(messagePopup) && messagePopup!.gameObject.activeSelf)) return;
        int day = waitingRewardDay;
        waitingRewardDay = -1;
        ShowDailyReward(day);
    }
}

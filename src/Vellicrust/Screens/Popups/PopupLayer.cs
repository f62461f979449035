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

    /// <summary>The popup layer of the running world and its game state, when it has been built.</summary>
    public static PopupLayer? Find() => FindBuilt() is { } layer && layer.listened == MainThread.INSTANCE ? layer : null;

    // The layer built in this world, whichever game state it was built for.
    private static PopupLayer? FindBuilt() =>
        World.Current.Find(SharedPopups.LAYER_NAME)?.GetComponent<PopupLayer>() is { exists: true } layer ? layer : null;

    /// <summary>The shared message popup, when it has been built.</summary>
    public static MessagePopup? Message => Find()?.messagePopup is { exists: true } popup ? popup : null;

    /// <summary>The shared confirm popup, when it has been built.</summary>
    public static ConfirmPopup? Confirm => Find()?.confirmPopup is { exists: true } popup ? popup : null;

    /// <summary>
    /// Builds the layer and whichever of the two popups does not exist yet, and makes it listen to the current
    /// game state. A game state made afresh (a new game in a test or a tool) gets popups of its own rather than
    /// the ones the last state left open.
    /// </summary>
    public static PopupLayer Create()
    {
        MainThread? state = MainThread.INSTANCE;
        PopupLayer? found = FindBuilt();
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

    private void OnDailyReward(int day)
    {
        DailyRewardPopup popup = GetDailyRewardPopup();
        popup.SetRewardDay(day);
        popup.Show();
    }
}

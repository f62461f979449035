using System.Numerics;
using Vellicrust.Economy.Format;
using Vellicrust.Economy.Media;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.Screens.Popups;

namespace Vellicrust.Screens.DailyRewards;

/// <summary>
/// The reward calendar: fifteen days in three rows, the days claimed in this cycle greyed and ticked, and the
/// line naming the reward received. It keeps no state: every showing rebuilds the marks from the game state.
/// </summary>
public sealed class DailyRewardPopup : MessagePopup
{
    public const string TITLE = "DAILY REWARDS";
    public const string INTRO = "Play every day to collect these rewards!";
    public const string NO_REWARD_YET = "No reward claimed yet";

    private static readonly Vector2 BOX = new(960f, 1440f);
    private const int COLUMNS = 5;
    private const float COLUMN_STEP = 180f;
    private const float ROW_STEP = 236f;
    private const float FIRST_ROW_Y = 300f;

    public Text? rewardDescText;
    /// <summary>Says plainly which reward comes next and when, or what a tapped tile holds.</summary>
    public Text? nextRewardText;
    public DailyRewardItem? rewardItem1, rewardItem2, rewardItem3, rewardItem4, rewardItem5,
        rewardItem6, rewardItem7, rewardItem8, rewardItem9, rewardItem10,
        rewardItem11, rewardItem12, rewardItem13, rewardItem14, rewardItem15;

    /// <summary>Marks days 1 … day + 1 as claimed and names that day's reward; other days leave the line as it is.</summary>
    public void SetRewardDay(int day)
    {
        for (int k = 1; k <= DailyRewards.DAYS; k++) GetRewardItem(k)?.SetClaimed(day >= k - 1);
        DailyReward? reward = DailyRewards.Get(day);
        if (reward is not null && rewardDescText is not null) rewardDescText.text = reward.text;
        if (MainThread.Of(world) is { } state) ShowNextReward(state);
    }

    /// <summary>Names the next reward of the cycle and when it is collected.</summary>
    public void ShowNextReward(MainThread state)
    {
        if (nextRewardText is null) return;
        DailyReward next = DailyRewards.CYCLE[Math.Max(0, (state.dailyRewardDay + 1) % DailyRewards.DAYS)];
        double wait = DailyRewards.GetNextRewardIn(state);
        string when = state.bTutorialMode
            ? "Finish the tutorial, and it is yours the next time you open the bakery."
            : wait <= 0
                ? "It is yours the next time you open the bakery!"
                : "Ready in " + MathLibrary.formatTime(wait) + ": open the bakery then to collect it.";
        nextRewardText.text = "<line-height=90%><color=#FFD84D>Next: " + next.text + "</color>\n" + when + "</line-height>";
    }

    /// <summary>A tapped tile names its reward and whether this cycle has brought it yet.</summary>
    public void ShowDay(int day)
    {
        AssetManager.PlayClickSFX(world);
        if (nextRewardText is null || MainThread.Of(world) is not { } state || DailyRewards.Get(day) is not { } reward) return;
        int next = (state.dailyRewardDay + 1) % DailyRewards.DAYS;
        string status = day <= state.dailyRewardDay ? "Collected in this cycle."
            : day == next ? "This one comes next!"
            : "Comes " + (day - next) + (day - next == 1 ? " day" : " days") + " after the next one.";
        nextRewardText.text = "<line-height=90%><color=#FFD84D>" + reward.text + "</color>\n" + status + "</line-height>";
    }

    /// <summary>Tile k (1–15), in day order.</summary>
    public DailyRewardItem? GetRewardItem(int k) => k switch
    {
        1 => rewardItem1,
        2 => rewardItem2,
        3 => rewardItem3,
        4 => rewardItem4,
        5 => rewardItem5,
        6 => rewardItem6,
        7 => rewardItem7,
        8 => rewardItem8,
        9 => rewardItem9,
        10 => rewardItem10,
        11 => rewardItem11,
        12 => rewardItem12,
        13 => rewardItem13,
        14 => rewardItem14,
        15 => rewardItem15,
        _ => null,
    };

    /// <summary>A hidden calendar under the popup layer: title, intro, the fifteen tiles, the reward line and its button.</summary>
    public static DailyRewardPopup Build(GameObject parent)
    {
        DailyRewardPopup popup = SharedPopups.BuildBase<DailyRewardPopup>(parent, "DailyRewardPopup", BOX, 90f);
        GameObject box = popup.container!;
        popup.titleText!.text = TITLE;
        popup.messageText!.rectTransform.anchoredPosition = new Vector2(0f, BOX.Y * 0.5f - 196f);
        popup.messageText.fontSize = 38f;
        popup.messageText.text = INTRO;

        var tiles = new DailyRewardItem[DailyRewards.DAYS];
        for (int day = 0; day < DailyRewards.DAYS; day++)
        {
            int row = day / COLUMNS, column = day % COLUMNS;
            var center = new Vector2((column - (COLUMNS - 1) * 0.5f) * COLUMN_STEP, FIRST_ROW_Y - row * ROW_STEP);
            tiles[day] = DailyRewardItem.Build(box, day, center);
            int tapped = day;
            tiles[day].onTap = () => popup.ShowDay(tapped);
        }
        (popup.rewardItem1, popup.rewardItem2, popup.rewardItem3, popup.rewardItem4, popup.rewardItem5) = (tiles[0], tiles[1], tiles[2], tiles[3], tiles[4]);
        (popup.rewardItem6, popup.rewardItem7, popup.rewardItem8, popup.rewardItem9, popup.rewardItem10) = (tiles[5], tiles[6], tiles[7], tiles[8], tiles[9]);
        (popup.rewardItem11, popup.rewardItem12, popup.rewardItem13, popup.rewardItem14, popup.rewardItem15) = (tiles[10], tiles[11], tiles[12], tiles[13], tiles[14]);

        GameObject line = PopupLook.Rounded(box, "RewardLine", new Vector2(0f, -BOX.Y * 0.5f + 260f), new Vector2(BOX.X - 96f, 110f),
            new Color(0f, 0f, 0f, 0.35f), 24f);
        line.GetComponent<Image>()!.raycastTarget = false;
        popup.rewardDescText = PopupLook.Label(line, "RewardDesc", Vector2.Zero, new Vector2(BOX.X - 136f, 90f), 44f, PopupLook.TITLE);
        popup.rewardDescText.text = NO_REWARD_YET;
        popup.nextRewardText = PopupLook.Label(box, "NextReward", new Vector2(0f, -BOX.Y * 0.5f + 382f), new Vector2(BOX.X - 96f, 104f), 34f, Color.white);
        popup.nextRewardText.wrap = true;
        popup.buttonText = PopupLook.BigButton(box, "Button", new Vector2(0f, -BOX.Y * 0.5f + 120f), 480f, PopupLook.CONFIRM, popup.OnClose);
        popup.buttonText.text = DEFAULT_BUTTON_CAPTION;
        return popup;
    }
}

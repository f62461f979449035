using System.Numerics;
using Vellicrust.Platform.UI;
using Vellicrust.Art;
using Vellicrust.Platform;
using Vellicrust.Screens.Popups;
using Vellicrust.UI.Visual;

namespace Vellicrust.Screens.DailyRewards;

/// <summary>One day of the reward calendar: the reward's picture, greyed with a check mark once claimed.</summary>
public sealed class DailyRewardItem : Behaviour
{
    public static readonly Color CLAIMED_TINT = new(0.5f, 0.5f, 0.5f, 1f);
    public static readonly Vector2 SIZE = new(160f, 212f);

    public Image? portrait;
    public GameObject? checkMark;
    /// <summary>What a tap on the tile does: the calendar names the day's reward.</summary>
    public Action? onTap;

    public void OnTap() => onTap?.Invoke();

    public void SetClaimed(bool bClaimed)
    {
        if (portrait is not null) portrait.color = bClaimed ? CLAIMED_TINT : Color.white;
        checkMark?.SetActive(bClaimed);
    }

    /// <summary>The picture of a reward kind from the asset registry.</summary>
    public static Sprite GetPortraitSprite(DailyRewardKind kind) => ArtSprites.Of(kind switch
    {
        DailyRewardKind.Gems => "dailyRewardGems",
        DailyRewardKind.Booster => "dailyRewardBooster",
        _ => "dailyRewardTickets",
    });

    /// <summary>The amount under the picture: gems and tickets as counts, booster time in hours.</summary>
    public static string GetAmountText(DailyReward reward) => reward.kind switch
    {
        DailyRewardKind.Booster => "<color=#00FF00>" + (reward.amount / 3600) + "H</color>",
        DailyRewardKind.Gems => "<color=#FF00FF>" + reward.amount + "</color>",
        _ => "<color=#00FFFF>" + reward.amount + "</color>",
    };

    /// <summary>A tile for one day (0–14), unclaimed, centred at the point.</summary>
    public static DailyRewardItem Build(GameObject parent, int day, Vector2 center)
    {
        DailyReward reward = DailyRewards.CYCLE[day];
        GameObject outline = PopupLook.Rounded(parent, "RewardItem" + (day + 1), center, SIZE + new Vector2(2f * PopupLook.OUTLINE_WIDTH),
            PopupLook.OUTLINE, 24f + PopupLook.OUTLINE_WIDTH);
        GameObject tile = PopupLook.Rounded(outline, "Tile", Vector2.Zero, SIZE, UiPalette.COCOA, 24f);
        tile.GetComponent<Image>()!.raycastTarget = false;
        PopupLook.Label(tile, "Day", new Vector2(0f, 80f), new Vector2(SIZE.X - 16f, 40f), 30f, PopupLook.TITLE).text = "DAY " + (day + 1);

        GameObject picture = PopupLook.Place(tile, "Portrait", new Vector2(0f, 4f), new Vector2(112f, 112f));
        Image portrait = UIFactory.AddImage(picture, Color.white, 0f, GetPortraitSprite(reward.kind));
        portrait.preserveAspect = true;
        portrait.raycastTarget = false;
        PopupLook.Label(tile, "Amount", new Vector2(0f, -78f), new Vector2(SIZE.X - 16f, 44f), 36f, Color.white).text = GetAmountText(reward);

        GameObject check = BuildCheckMark(outline);
        DailyRewardItem item = outline.AddComponent<DailyRewardItem>();
        item.portrait = portrait;
        item.checkMark = check;
        Button button = outline.AddComponent<Button>();
        button.targetGraphic = outline.GetComponent<Image>();
        button.onClick.AddListener(item.OnTap);
        item.SetClaimed(false);
        return item;
    }

    /// <summary>A green round badge with a white tick made of two bars, over the tile's upper right corner.</summary>
    private static GameObject BuildCheckMark(GameObject tile)
    {
        GameObject badge = PopupLook.Rounded(tile, "CheckMark", new Vector2(52f, 20f), new Vector2(92f, 92f), UiPalette.GREEN, 46f);
        badge.GetComponent<Image>()!.raycastTarget = false;
        GameObject shortBar = PopupLook.Rounded(badge, "TickShort", new Vector2(-14f, -6f), new Vector2(14f, 36f), Color.white, 7f);
        shortBar.rectTransform.localRotationZ = 45f;
        shortBar.GetComponent<Image>()!.raycastTarget = false;
        GameObject longBar = PopupLook.Rounded(badge, "TickLong", new Vector2(8f, 2f), new Vector2(14f, 60f), Color.white, 7f);
        longBar.rectTransform.localRotationZ = -40f;
        longBar.GetComponent<Image>()!.raycastTarget = false;
        return badge;
    }
}

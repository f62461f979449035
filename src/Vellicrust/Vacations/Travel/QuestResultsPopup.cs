using Vellicrust.Economy.State;
using Vellicrust.Platform.UI;
using Vellicrust.Screens.Popups;
using Vellicrust.UI.Sections;

namespace Vellicrust.Vacations.Travel;

/// <summary>
/// What a claimed vacation brought back: the destination's name, picture and stars over a list of
/// rewards, the tour guide's extras first, each group in ascending reward id.
/// </summary>
public sealed class QuestResultsPopup : MessagePopup
{
    public const float RESET_SCROLL_DELAY = 0.05f;

    public ScrollRect? scrollRect;
    public Section? resultsSection;
    public Text? nameText;
    public Image? portrait;
    public Image? star1, star2, star3, star4, star5;

    private Action? resetScroll;

    public void Show(int questID, IReadOnlyDictionary<int, double> rewards, IReadOnlyDictionary<int, double> tourGuideRewards)
    {
        QuestData? quest = MainThread.GetInstance(world).questDB.GetQuestData(questID);
        if (nameText is not null) nameText.text = quest?.name ?? "";
        if (portrait is not null) portrait.sprite = QuestCardLook.GetPortrait(questID);
        ActiveQuestMenuItem.SetStars(quest?.stars ?? 0, star1, star2, star3, star4, star5);

        if (resultsSection is not null)
        {
            resultsSection.Clear();
            AddRows(tourGuideRewards, true);
            AddRows(rewards, false);
            resultsSection.Resize();
        }
        Show();
        Invoke(resetScroll ??= ResetScroll, RESET_SCROLL_DELAY);
    }

    // The maps keep ascending ids already; sorting here keeps the order for any other map as well.
    private void AddRows(IReadOnlyDictionary<int, double> entries, bool bTourGuide)
    {
        foreach (KeyValuePair<int, double> entry in entries.OrderBy(static e => e.Key))
        {
            QuestLootMenuItem row = QuestLootMenuItem.GetInstance();
            row.gameObject.SetActive(true);
            row.SetLootID(entry.Key, entry.Value, bTourGuide);
            resultsSection!.Add(row);
        }
    }

    /// <summary>Back to the top of the list.</summary>
    public void ResetScroll()
    {
        if (scrollRect is null) return;
        scrollRect.StopMovement();
        scrollRect.verticalNormalizedPosition = 1;
    }
}

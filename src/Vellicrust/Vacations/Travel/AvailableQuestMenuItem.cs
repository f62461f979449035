using Vellicrust.Economy.Format;
using Vellicrust.Economy.Media;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;

namespace Vellicrust.Vacations.Travel;

/// <summary>One offered destination on the travel screen, a travel poster: picture, class, stars, price and how long it takes.</summary>
public sealed class AvailableQuestMenuItem : Behaviour
{
    public Text? areaNameText;
    public Text? progressText;
    public Text? costText;
    public Image? classIcon;
    public Image? portrait;
    /// <summary>The card's face; hidden when there is no offer for this card.</summary>
    public LinearGradient? bgGradient;
    /// <summary>The whole face with its outline when the gradient fills only its inside; the gradient's object otherwise.</summary>
    public GameObject? face;
    public Image? bgBox1;
    public Image? bgBox2;
    public Image? star1, star2, star3, star4, star5;

    /// <summary>The mark on a trip that costs more tickets than the cap lets the player hold.</summary>
    public GameObject? overTicketCap;
    public const string OVER_TICKET_CAP = "Costs more than your ticket cap";

    public TravelScript? travelScript;
    public QuestData? questData;

    public void SetData(TravelScript? travelScript, QuestData? questData)
    {
        this.travelScript = travelScript;
        this.questData = questData;
        (face ?? bgGradient?.gameObject)?.SetActive(questData is not null);
        if (questData is null) return;

        if (areaNameText is not null) areaNameText.text = questData.name;
        if (portrait is not null) portrait.sprite = QuestCardLook.GetPortrait(questData.questID);
        if (classIcon is not null) classIcon.sprite = CataloguePictures.ClassIcon(questData.classID);
        if (costText is not null) costText.text = MathLibrary.formatLongCurrency(questData.GetCost());
        overTicketCap?.SetActive(questData.GetCost() > MainThread.GetInstance(world).maxEnergy);
        ActiveQuestMenuItem.SetStars(questData.stars, star1, star2, star3, star4, star5);
        if (progressText is not null) progressText.text = MathLibrary.formatWordedTime(questData.GetDuration(MainThread.GetInstance(world)));
        if (bgGradient is not null)
        {
            bgGradient.startColor = QuestCardLook.GetGradientStart(questData.rarity);
            bgGradient.endColor = QuestCardLook.GetGradientEnd(questData.rarity);
        }
        Color box = QuestCardLook.GetBoxColor(questData.rarity);
        if (bgBox1 is not null) bgBox1.color = box;
        if (bgBox2 is not null) bgBox2.color = box;
    }

    public void OnTap()
    {
        if (questData is not null) travelScript?.OnShowBoostSuccessPopup(questData);
    }

    public QuestData? GetQuestData() => questData;
}

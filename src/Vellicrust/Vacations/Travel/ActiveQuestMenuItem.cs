using Vellicrust.Economy.Format;
using Vellicrust.Economy.Media;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;

namespace Vellicrust.Vacations.Travel;

/// <summary>One of the five vacation slots on the travel screen: empty, a trip under way, or a finished trip to claim.</summary>
public sealed class ActiveQuestMenuItem : Behaviour
{
    private const float UPDATE_INTERVAL = 1;

    public Text? questNumberText;
    public Text? areaNameText;
    public Text? progressText;
    public Image? classIcon;
    public Image? portrait;
    public GameObject? allDoneHint;
    public GameObject? claimButton;
    /// <summary>The card's filled face; hidden while the slot is empty.</summary>
    public LinearGradient? bgGradient;
    /// <summary>The whole face with its outline when the gradient fills only its inside; the gradient's object otherwise.</summary>
    public GameObject? face;
    public Image? bgBox1;
    public Image? star1, star2, star3, star4, star5;

    public int questNumberID;
    public TravelScript? travelScript;
    public double timeEnd;
    public float timeLeft;
    public float updateCounter;
    public QuestData? questData;

    public void SetQuestNumberID(TravelScript travelScript, int questNumberID)
    {
        this.travelScript = travelScript;
        this.questNumberID = questNumberID;
        if (questNumberText is not null) questNumberText.text = "#" + (questNumberID + 1);
        Refresh();
    }

    public void Refresh()
    {
        ActiveQuestData? record = MainThread.GetInstance(world).GetActiveQuest(questNumberID);
        QuestData? destination = record is null ? null : MainThread.GetInstance(world).questDB.GetQuestData(record.questID);
        (face ?? bgGradient?.gameObject)?.SetActive(destination is not null);
        if (record is null || destination is null)
        {
            questData = null;
            return;
        }
        timeEnd = record.timeEnd;
        timeLeft = GetTimeLeft(timeEnd);
        SetData(destination);
    }

    public void SetData(QuestData questData)
    {
        this.questData = questData;
        if (areaNameText is not null) areaNameText.text = questData.name;
        if (portrait is not null) portrait.sprite = QuestCardLook.GetPortrait(questData.questID);
        if (classIcon is not null) classIcon.sprite = CataloguePictures.ClassIcon(questData.classID);
        SetStars(questData.stars, star1, star2, star3, star4, star5);

        bool running = timeLeft > 0;
        if (progressText is not null) progressText.text = running ? "Ends In: " + MathLibrary.formatTime(timeLeft) : "Complete!";
        claimButton?.SetActive(!running);
        allDoneHint?.SetActive(!running);
        if (portrait is not null) portrait.color = running ? Color.white : QuestCardLook.FINISHED_PORTRAIT_TINT;
        if (bgGradient is not null)
        {
            bgGradient.startColor = running ? QuestCardLook.GetGradientStart(questData.rarity) : QuestCardLook.FINISHED_START;
            bgGradient.endColor = running ? QuestCardLook.GetGradientEnd(questData.rarity) : QuestCardLook.FINISHED_END;
        }
        if (bgBox1 is not null) bgBox1.color = running ? QuestCardLook.GetBoxColor(questData.rarity) : QuestCardLook.FINISHED_BOX;
    }

    /// <summary>Star n is white when the destination has at least n stars, black otherwise.</summary>
    public static void SetStars(int stars, params Image?[] images)
    {
        for (int n = 0; n < images.Length; n++)
        {
            if (images[n] is not null) images[n]!.color = stars > n ? Color.white : Color.black;
        }
    }

    // The countdown is refreshed once a second; the card turns finished on the first refresh after the end.
    public override void Update(float deltaTime)
    {
        updateCounter += deltaTime;
        if (updateCounter <= UPDATE_INTERVAL) return;
        updateCounter = 0;
        if (timeLeft <= 0) return;
        timeLeft = GetTimeLeft(timeEnd);
        if (timeLeft > 0)
        {
            if (progressText is not null) progressText.text = "Ends In: " + MathLibrary.formatTime(timeLeft);
        }
        else
        {
            Refresh();
        }
    }

    /// <summary>Seconds until the end, 0 once it has passed.</summary>
    public float GetTimeLeft(double timeEnd)
    {
        float left = (float)(timeEnd - world.context.Get<ClockAndRandom>().GetNowInSeconds());
        return left <= 0 ? 0 : left;
    }

    public void OnFind()
    {
        AssetManager.PlayClickSFX(world);
        travelScript?.ShowAvailableQuests(questNumberID);
    }

    public void OnClaim()
    {
        AssetManager.PlayAchievementSFX(world);
        travelScript?.ClaimQuest(questNumberID);
    }

    public QuestData? GetQuestData() => questData;
}

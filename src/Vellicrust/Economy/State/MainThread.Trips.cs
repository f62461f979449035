using Vellicrust.Economy.Format;
using Vellicrust.Economy.Research;
using Vellicrust.Vacations;
using Vellicrust.Vacations.Souvenirs;
using Vellicrust.Vacations.Trophies;

namespace Vellicrust.Economy.State;

// Vacations: the travel board's draws, booking a trip for tickets, and what a finished trip brings back.
public partial class MainThread
{
    /// <summary>Seconds the offers stay on the board before the next visit draws them anew.</summary>
    public const double GENERATE_NEW_QUESTS_COOLDOWN = 900;

    /// <summary>The one destination on offer during the tutorial.</summary>
    public const int TUTORIAL_QUEST_ID = 19;

    // Ticket maximum fractions of the six draws: the first offers lean towards cheap trips.
    private static readonly double[] DRAW_CAPACITY = [0.25, 0.25, 0.5, 0.5, 1, 1];

    private TravelOffers offers => world.context.Get<TravelOffers>();

    /// <summary>The destinations on offer, in draw order, each once.</summary>
    public List<QuestData> availableQuestData => offers.quests;

    /// <summary>Game-clock second of the last renewal; 0 draws fresh offers on the next visit.</summary>
    public double lastGeneratedAvailableQuests { get => offers.lastGenerated; set => offers.lastGenerated = value; }

    /// <summary>
    /// True while the offers are the tutorial's single first trip. They give way to a full draw as soon as the
    /// tutorial is over, so a new baker is never left facing an empty board for a quarter of an hour.
    /// </summary>
    public bool bTutorialOffers { get => offers.tutorial; set => offers.tutorial = value; }

    /// <summary>
    /// Renews the offers once more than fifteen minutes have passed: six draws, the first two for a
    /// quarter of the ticket maximum, the next two for half, the last two for all of it. A destination
    /// drawn twice is offered once. During the tutorial the only offer is the first trip of the tutorial.
    /// </summary>
    public void RefreshQuests()
    {
        double now = clockAndRandom.GetNowInSeconds();
        if (now <= lastGeneratedAvailableQuests + GENERATE_NEW_QUESTS_COOLDOWN && !TutorialOffersOutlived() && !NewRun()) return;
        lastGeneratedAvailableQuests = now;
        offers.run = runsStarted;
        availableQuestData.Clear();

        bTutorialOffers = bTutorialMode;
        if (bTutorialMode)
        {
            availableQuestData.Add(questDB.GetQuestData(TUTORIAL_QUEST_ID)!);
            return;
        }
        foreach (double share in DRAW_CAPACITY)
        {
            QuestData drawn = questDB.RollForQuest(maxEnergy * share, random);
            if (!availableQuestData.Contains(drawn)) availableQuestData.Add(drawn);
        }
    }

    /// <summary>Seconds until the offers may be renewed; 0 once they are due (at once when the tutorial's are left over).</summary>
    public double GetRefreshIn() => TutorialOffersOutlived() || NewRun()
        ? 0
        : Math.Max(0, lastGeneratedAvailableQuests + GENERATE_NEW_QUESTS_COOLDOWN - clockAndRandom.GetNowInSeconds());

    public void RemoveFromAvailableQuests(int questID) => availableQuestData.RemoveAll(quest => quest.questID == questID);

    private bool TutorialOffersOutlived() => bTutorialOffers && !bTutorialMode;

    private bool NewRun() => offers.run != runsStarted;

    /// <summary>Books the trip into the slot for its tickets; false, with nothing changed, when it cannot be paid.</summary>
    public bool StartNormalQuest(int questNumberID, QuestData questData) => BookTrip(questNumberID, questData, false);

    /// <summary>Books the trip with a tour guide (half the time) into an empty slot for its tickets.</summary>
    public bool StartBoostedQuest(int questNumberID, QuestData questData)
    {
        if (!IsSlot(questNumberID) || GetActiveQuest(questNumberID) is not null) return false;
        return BookTrip(questNumberID, questData, true);
    }

    private bool BookTrip(int questNumberID, QuestData questData, bool bTourGuide)
    {
        if (!IsSlot(questNumberID) || !TrySpend(Currency.Energy, questData.GetCost())) return false;
        double now = clockAndRandom.GetNowInSeconds();
        double duration = questData.GetDuration(this);
        double end = bTourGuide ? now + duration * 0.5 : now + duration;
        StartQuest(questNumberID, new ActiveQuestData(questData.questID, end, bTourGuide));
        return true;
    }

    /// <summary>Ends the slot's trip and pays what it brought back, which the claim lists; none for an empty slot.</summary>
    public QuestClaim? ClaimQuest(int questNumberID)
    {
        if (!IsSlot(questNumberID)) return null;
        ActiveQuestData? record = GetActiveQuest(questNumberID);
        if (record is null) return null;

        var claim = new QuestClaim(record.questID);
        GenerateRewards(record, claim.rewards, claim.tourGuideRewards);
        AddQuestCompleted(1);
        EndQuest(questNumberID);
        return claim;
    }

    private static bool IsSlot(int questNumberID) => questNumberID is >= 0 and < QUEST_SLOTS;

    /// <summary>Draws and pays the rewards of one trip, listing them as the trip's own or the tour guide's extras.</summary>
    public void GenerateRewards(ActiveQuestData trip, SortedDictionary<int, double> rewards, SortedDictionary<int, double> tourGuideRewards)
    {
        QuestData? quest = questDB.GetQuestData(trip.questID);
        if (quest is null) return;

        bool guided = trip.bTourGuide;
        int stars = quest.stars;
        int rarity = quest.rarity;
        int token = GetFoodToken(quest.classID);

        void Normal(int lootID, double qty) => AddToRewardList(rewards, tourGuideRewards, lootID, qty, false);
        void Extra(int lootID, double qty) => AddToRewardList(rewards, tourGuideRewards, lootID, qty, true);
        void Souvenir(bool extra)
        {
            int lootID = lootDB.RollForLoot(trip.questID, random);
            // A destination without a souvenir pool gives no souvenir rather than a nameless one.
            if (lootID != 0) AddToRewardList(rewards, tourGuideRewards, lootID, 1, extra);
        }

        if (rarity >= QuestData.RARITY_SPECIAL)
        {
            if (guided) Extra(LootData.TYPE_GEM, Gems(5, 10));
            if (Coin(50)) Normal(LootData.TYPE_GEM, Gems(5, 10));
            if (guided && Coin(50)) Souvenir(true);
            Normal(token, Tokens(1500, 2000));
            for (int i = 0; i < 3; i++) Souvenir(false);
        }

        if (rarity >= QuestData.RARITY_RARE)
        {
            if (guided) Extra(LootData.TYPE_GEM, Gems(3, 8));
            else if (Coin(50)) Normal(LootData.TYPE_GEM, Gems(3, 8));
            Normal(token, stars * 200);
            Normal(token, Tokens(600, 1000));
            if (guided) Souvenir(true);
            Souvenir(false);
            if (Coin(50)) Souvenir(false);
        }

        if (rarity >= QuestData.RARITY_UNCOMMON)
        {
            Normal(token, stars * 125);
            Normal(token, Tokens(100, 250));
            if (guided)
            {
                Extra(LootData.TYPE_GEM, Gems(1, 2));
                if (Coin(50)) Souvenir(true);
                if (Coin(50)) Souvenir(true);
            }
        }

        if (guided) Extra(token, Tokens(50, 100) * stars);
        Normal(token, Tokens(10, 20) * stars);
        if (guided) Extra(LootData.TYPE_GEM, 2);
        else if (Coin(70)) Normal(LootData.TYPE_GEM, 2);
        if (Coin(50)) Souvenir(false);
        if (Coin(50)) Souvenir(false);
        for (int i = 0; i < 3; i++) Souvenir(false);

        // Souvenirs raise the income of their recipes.
        Recalculate(true);
    }

    /// <summary>
    /// Pays one reward and adds it to its list: tokens multiplied by the trophies and research of their colour
    /// (rounded half to even), gems as they come, a souvenir into the collection.
    /// </summary>
    public void AddToRewardList(SortedDictionary<int, double> rewards, SortedDictionary<int, double> tourGuideRewards,
        int lootID, double qty, bool bTourGuide)
    {
        double amount = qty;
        if (lootID is >= LootData.TYPE_RED_TOKEN and <= LootData.TYPE_PINK_TOKEN)
        {
            int colour = lootID - LootData.TYPE_RED_TOKEN;
            double multiplier = 1
                + GetTrophyPower(TrophyData.TYPE_BOOST_RED_TOKENS + colour, TrophyData.SUBTYPE_RED_TOKENS + colour)
                + GetResearchBonus(TechData.GetClassTechID(TechData.TECH_TYPE_TOKEN_PLUS_1, colour))
                + GetResearchBonus(TechData.GetClassTechID(TechData.TECH_TYPE_TOKEN_PLUS_2, colour));
            amount = Math.Round(multiplier * qty, MidpointRounding.ToEven);
            Add(Currencies.Tokens(colour), amount);
        }
        else if (lootID == LootData.TYPE_GEM)
        {
            Add(Currency.Gems, qty);
        }
        else
        {
            AddLoot(lootID, (int)qty);
        }

        SortedDictionary<int, double> target = bTourGuide ? tourGuideRewards : rewards;
        target[lootID] = target.GetValueOrDefault(lootID) + amount;
    }

    /// <summary>The recipe token a destination of that class brings; a destination of any class (-1) draws one.</summary>
    public int GetFoodToken(int classID)
    {
        if (classID == -1) classID = MathLibrary.Randomize(random, 0, 3);
        return classID is >= 1 and <= 3 ? LootData.TYPE_RED_TOKEN + classID : LootData.TYPE_RED_TOKEN;
    }

    // A draw out of 101 equally likely values, 0 to 100, that succeeds at or above the threshold.
    private bool Coin(int threshold) => MathLibrary.Randomize(random, 0, 100) >= threshold;

    private double Tokens(int min, int max) => MathLibrary.Randomize(random, min, max);

    private double Gems(int min, int max) => MathLibrary.Randomize(random, (double)min, (double)max);
}

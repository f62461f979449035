using Vellicrust.Economy.Format;
using Vellicrust.Economy.Persistence;
using Vellicrust.Economy.Research;
using Vellicrust.Economy.State;
using Vellicrust.Vacations.Souvenirs;
using Vellicrust.Vacations.Trophies;

namespace Vellicrust.Vacations;

/// <summary>One running vacation in one of the five vacation slots, and what it brings back when claimed.</summary>
public class ActiveQuestData
{
    public int questID;
    public double timeEnd;
    public bool bTourGuide;

    public ActiveQuestData(int questID, double timeEnd, bool bTourGuide)
    {
        this.questID = questID;
        this.timeEnd = timeEnd;
        this.bTourGuide = bTourGuide;
    }

    /// <summary>
    /// "questID;timeEnd;bTourGuide", e.g. "19;63871234567.5;False". The end time is written in its
    /// shortest exact form so a halved odd duration survives the trip through the save file.
    /// </summary>
    public string Serialize() =>
        NumberText.Format(questID) + ";" + NumberText.FormatExact(timeEnd) + ";" + NumberText.Format(bTourGuide);

    /// <summary>Reads the text form back; none when the text is not three valid parts.</summary>
    public static ActiveQuestData? Parse(string? serialData)
    {
        var parts = serialData?.Split(';');
        if (parts is not { Length: 3 }
            || !NumberText.TryParse(parts[0], out int questID)
            || !NumberText.TryParse(parts[1], out double timeEnd)
            || !NumberText.TryParse(parts[2], out bool bTourGuide))
        {
            return null;
        }
        return new ActiveQuestData(questID, timeEnd, bTourGuide);
    }

    /// <summary>
    /// Books a trip into a slot for tickets: it ends after the destination's full duration. The travel
    /// screen only offers this for an empty slot. False for a slot number outside the five slots.
    /// </summary>
    public static bool StartNormalQuest(int questNumberID, QuestData questData) => Start(questNumberID, questData, false);

    /// <summary>
    /// Books a trip with a tour guide: half the duration and the guide's extras. Only an empty slot
    /// takes it, so a second video callback for the same booking changes nothing and costs nothing.
    /// </summary>
    public static bool StartBoostedQuest(int questNumberID, QuestData questData)
    {
        MainThread state = MainThread.GetInstance();
        if (!IsSlot(questNumberID) || state.GetActiveQuest(questNumberID) is not null) return false;
        return Start(questNumberID, questData, true);
    }

    private static bool Start(int questNumberID, QuestData questData, bool bTourGuide)
    {
        if (!IsSlot(questNumberID)) return false;
        MainThread state = MainThread.GetInstance();
        if (!state.TrySpend(Currency.Energy, questData.GetCost())) return false;
        double now = MathLibrary.GetNowInSeconds();
        double duration = questData.GetDuration(state);
        double end = bTourGuide ? now + duration * 0.5 : now + duration;
        state.StartQuest(questNumberID, new ActiveQuestData(questData.questID, end, bTourGuide));
        return true;
    }

    /// <summary>
    /// Claims the trip in a slot: draws and pays its rewards, counts the trip as completed, empties the
    /// slot and saves. The claim does not look at the clock: the screen offers it once the trip is over.
    /// None, and nothing changed, when the slot is empty or outside the five slots.
    /// </summary>
    public static QuestClaim? ClaimQuest(int questNumberID)
    {
        if (!IsSlot(questNumberID)) return null;
        MainThread state = MainThread.GetInstance();
        ActiveQuestData? record = state.GetActiveQuest(questNumberID);
        if (record is null) return null;

        var claim = new QuestClaim(record.questID);
        record.GenerateRewards(claim.rewards, claim.tourGuideRewards);
        state.AddQuestCompleted(1);
        state.EndQuest(questNumberID);
        return claim;
    }

    private static bool IsSlot(int questNumberID) => questNumberID is >= 0 and < MainThread.QUEST_SLOTS;

    /// <summary>
    /// Draws what this trip brings back, pays it into the game state and records it in the two maps:
    /// the trip's own rewards and the tour guide's extras. The draws always come in the same order, and
    /// a draw that only a guided trip makes is not made at all without a guide. A destination that is
    /// not in the catalogue (a damaged save) brings nothing.
    /// </summary>
    public void GenerateRewards(SortedDictionary<int, double> rewards, SortedDictionary<int, double> tourGuideRewards)
    {
        MainThread state = MainThread.GetInstance();
        QuestData? quest = state.questDB.GetQuestData(questID);
        if (quest is null) return;

        bool guided = bTourGuide;
        int stars = quest.stars;
        int rarity = quest.rarity;
        int token = GetFoodToken(quest.classID);

        void Normal(int lootID, double qty) => AddToRewardList(rewards, tourGuideRewards, lootID, qty, false);
        void Extra(int lootID, double qty) => AddToRewardList(rewards, tourGuideRewards, lootID, qty, true);
        void Souvenir(bool extra)
        {
            int lootID = state.lootDB.RollForLoot(questID, state.random);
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
        state.Recalculate(true);
    }

    /// <summary>
    /// Pays one reward into the game state and adds it to the map it belongs to. Recipe tokens are
    /// multiplied by their colour's token trophies and research, then rounded half to even; gems are
    /// paid as they are; any other id is a souvenir, whose held count stops at the cap while the map
    /// still records what was drawn.
    /// </summary>
    public static void AddToRewardList(SortedDictionary<int, double> rewards, SortedDictionary<int, double> tourGuideRewards,
        int lootID, double qty, bool bTourGuide)
    {
        MainThread state = MainThread.GetInstance();
        double amount = qty;
        if (lootID is >= LootData.TYPE_RED_TOKEN and <= LootData.TYPE_PINK_TOKEN)
        {
            int colour = lootID - LootData.TYPE_RED_TOKEN;
            double multiplier = 1
                + state.GetTrophyPower(TrophyData.TYPE_BOOST_RED_TOKENS + colour, TrophyData.SUBTYPE_RED_TOKENS + colour)
                + state.GetResearchBonus(TechData.GetClassTechID(TechData.TECH_TYPE_TOKEN_PLUS_1, colour))
                + state.GetResearchBonus(TechData.GetClassTechID(TechData.TECH_TYPE_TOKEN_PLUS_2, colour));
            amount = Math.Round(multiplier * qty, MidpointRounding.ToEven);
            state.Add(Currencies.Tokens(colour), amount);
        }
        else if (lootID == LootData.TYPE_GEM)
        {
            state.Add(Currency.Gems, qty);
        }
        else
        {
            state.AddLoot(lootID, (int)qty);
        }

        SortedDictionary<int, double> target = bTourGuide ? tourGuideRewards : rewards;
        target[lootID] = target.GetValueOrDefault(lootID) + amount;
    }

    /// <summary>The recipe-token id of a class; −1 draws the class, and an unknown class gives red.</summary>
    public static int GetFoodToken(int classID)
    {
        if (classID == -1) classID = MathLibrary.Randomize(0, 3);
        return classID is >= 1 and <= 3 ? LootData.TYPE_RED_TOKEN + classID : LootData.TYPE_RED_TOKEN;
    }

    // A draw out of 101 equally likely values, 0 to 100, that succeeds at or above the threshold.
    private static bool Coin(int threshold) => MathLibrary.Randomize(0, 100) >= threshold;

    private static double Tokens(int min, int max) => MathLibrary.Randomize(min, max);

    private static double Gems(int min, int max) => MathLibrary.Randomize((double)min, (double)max);
}

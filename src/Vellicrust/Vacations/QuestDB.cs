using Vellicrust.Economy.Format;
using Vellicrust.Economy.Research;

namespace Vellicrust.Vacations;

/// <summary>The 37 vacation destinations and the draw of the ones the travel screen offers.</summary>
public sealed class QuestDB
{
    private const int RED = 0, BLUE = 1, GREEN = 2, PINK = 3;

    /// <summary>Destinations in ascending id order.</summary>
    public readonly IReadOnlyDictionary<int, QuestData> DATABASE;

    /// <summary>Rarity → destination ids of that rarity, in catalogue order.</summary>
    public readonly Dictionary<int, List<int>> QUEST_RARITIES = new();

    /// <summary>The destinations, their trips shortened by the owned levels of these research items.</summary>
    public QuestDB(TechDB research)
    {
        var rows = new Dictionary<int, QuestData>();
        void Add(int id, string name, int classID, int stars, int rarity, double energyCost, double duration) =>
            rows.Add(id, new QuestData(id, name, classID, stars, rarity, energyCost, duration, research));

        #pragma warning disable format
        //  id  name                            class  stars rarity tickets  seconds
        Add(1,  "Shanghai, China",              PINK,  1,    0,     3,       300);
        Add(2,  "Bangkok, Thailand",            PINK,  1,    0,     4,       300);
        Add(3,  "Kuala Lumpur, Malaysia",       PINK,  2,    1,     15,      1500);
        Add(4,  "Seoul, South Korea",           PINK,  3,    1,     30,      1800);
        Add(5,  "Boracay, Philippines",         PINK,  3,    1,     32,      2100);
        Add(6,  "Hong Kong, China",             PINK,  4,    2,     50,      7200);
        Add(7,  "Merlion Park, Singapore",      PINK,  4,    2,     60,      7200);
        Add(8,  "New Delhi, India",             PINK,  5,    3,     100,     21600);
        Add(9,  "Tokyo, Japan",                 PINK,  5,    3,     120,     25200);
        Add(10, "London, United Kingdom",       BLUE,  1,    0,     3,       300);
        Add(11, "Dublin, Ireland",              BLUE,  1,    0,     4,       420);
        Add(12, "qaqortoq, Greenland",          BLUE,  2,    1,     15,      1920);
        Add(13, "Amsterdam, Netherlands",       BLUE,  2,    1,     17,      1500);
        Add(14, "Berlin, Germany",              BLUE,  3,    1,     35,      2400);
        Add(15, "Stockholm, Sweden",            BLUE,  3,    2,     38,      7200);
        Add(16, "Moscow, Russia",               BLUE,  4,    2,     60,      10800);
        Add(17, "Pisa, Italy",                  BLUE,  5,    3,     100,     25200);
        Add(18, "Paris, France",                BLUE,  5,    3,     120,     28800);
        Add(19, "Cancun, Mexico",               RED,   1,    0,     3,       300);
        Add(20, "Rio De Janeiro, Brazil",       RED,   1,    0,     4,       420);
        Add(21, "Madrid, Spain",                RED,   2,    1,     14,      1920);
        Add(22, "Cozumel, Mexico",              RED,   2,    1,     17,      2100);
        Add(23, "Grand Canyon, Arizona, USA",   RED,   3,    1,     35,      2400);
        Add(24, "Vancouver, Canada",            RED,   3,    2,     36,      7200);
        Add(25, "Keystone, South Dakota, USA",  RED,   4,    2,     55,      10800);
        Add(26, "Andros, Bahamas",              RED,   4,    2,     58,      10800);
        Add(27, "Las Vegas City, USA",          RED,   5,    3,     100,     28800);
        Add(28, "Amazon Rainforest, Brazil",    RED,   5,    3,     120,     25200);
        Add(29, "Sydney, Australia",            GREEN, 1,    0,     3,       300);
        Add(30, "ReykJavik, Iceland",           GREEN, 1,    0,     4,       300);
        Add(31, "Victory Falls, Africa",        GREEN, 2,    1,     15,      1200);
        Add(32, "Jerusalem, Israel",            GREEN, 3,    1,     30,      1500);
        Add(33, "Wellington, New Zealand",      GREEN, 3,    1,     32,      2160);
        Add(34, "Dubai, United Arab Emirates",  GREEN, 4,    2,     50,      7200);
        Add(35, "Antananarivo, Madagascar",     GREEN, 4,    2,     60,      7200);
        Add(36, "Petra, Egypt",                 GREEN, 5,    3,     100,     28800);
        Add(37, "Northern Lights, Norway",      GREEN, 5,    3,     120,     25200);
        #pragma warning restore format

        DATABASE = rows;
        InitQuestRarities();
    }

    /// <summary>Files every destination under its rarity, in catalogue order, each once.</summary>
    public void InitQuestRarities()
    {
        foreach (QuestData quest in DATABASE.Values)
        {
            if (!QUEST_RARITIES.TryGetValue(quest.rarity, out List<int>? ids))
            {
                ids = new List<int>();
                QUEST_RARITIES.Add(quest.rarity, ids);
            }
            if (!ids.Contains(quest.questID))
            {
                ids.Add(quest.questID);
            }
        }
    }

    /// <summary>The destination with this id, or null when there is none.</summary>
    public QuestData? GetQuestData(int questID) => DATABASE.GetValueOrDefault(questID);

    /// <summary>Draws a rarity out of 1001 equally likely values, with the rarer tiers open only to
    /// players whose ticket capacity can pay for them, then a destination of that rarity.</summary>
    public QuestData RollForQuest(double estMaxEnergy, IRandomSource random)
    {
        int roll = MathLibrary.Randomize(random, 0, 1000);
        int rarity;
        if (estMaxEnergy >= 100 && roll < 100)
        {
            rarity = QuestData.RARITY_SPECIAL;
        }
        else if (estMaxEnergy >= 50 && roll < 250)
        {
            rarity = QuestData.RARITY_RARE;
        }
        else
        {
            rarity = roll < 450 ? QuestData.RARITY_UNCOMMON : QuestData.RARITY_COMMON;
        }
        // All four rarities hold destinations, so a drawn rarity always yields one.
        return RollForQuest(rarity, random)!;
    }

    /// <summary>A destination of the rarity, each equally likely; null for a rarity without destinations.</summary>
    public QuestData? RollForQuest(int rarity, IRandomSource random)
    {
        if (!QUEST_RARITIES.TryGetValue(rarity, out List<int>? ids) || ids.Count == 0)
        {
            return null;
        }
        return DATABASE[ids[MathLibrary.Randomize(random, 0, ids.Count - 1)]];
    }
}

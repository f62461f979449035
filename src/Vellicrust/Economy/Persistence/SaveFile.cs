using Vellicrust.Economy.Recipes;
using Vellicrust.Economy.State;
using Vellicrust.Platform;

namespace Vellicrust.Economy.Persistence;

/// <summary>
/// The whole saved game as one flat record. The field order below is the order of both stored
/// forms, the binary file and the JSON copy kept in the cloud.
/// </summary>
public class SaveFile
{
    public double cash;
    public double gems;
    public double redTokens;
    public double blueTokens;
    public double greenTokens;
    public double pinkTokens;
    public double medals;
    public double boosterTimeEnd;
    public int questsCompleted;
    public int softResets;
    public double lastOnline;
    public double energy;
    public double lastEnergyOn;
    public int maxRecipeIDUnlocked;
    public int maxFloorIDUnlocked;
    public bool bTutorialMode;
    public int dailyRewardDay;
    public double dailyRewardCheck;
    public string? strRecipeLevels;
    public string? strRefineLevels;
    public string? strTrophyLevels;
    public string? strStuffLevels;
    public string? strSkillLevels;
    public string? strSkillCooldowns;
    public string? strLootQuantities;
    public string? strTechLevels;
    public string? strActiveQuest1;
    public string? strActiveQuest2;
    public string? strActiveQuest3;
    public string? strActiveQuest4;
    public string? strActiveQuest5;

    /// <summary>The class name both stored forms are known by.</summary>
    public const string CLASS_NAME = "SaveFile";

    /// <summary>Name of the save folder inside the data folder, and of the file inside it.</summary>
    public const string FOLDER_NAME = "vellicrust";
    public const string FILE_NAME = "user";

    /// <summary>
    /// Every saved field, in the order of both stored forms, with where the game keeps it, its new-game
    /// value, what it outlives and the values a save read from outside may hold in it. Built once; a save,
    /// a load, the load's check and a new game walk it.
    /// </summary>
    public static readonly IReadOnlyList<SaveFileMember> Members =
    [
        SaveFileMember.Number(nameof(cash), f => ref f.cash, g => ref g.cash, 0, Outlives.Nothing, SaveRanges.Amount),
        SaveFileMember.Number(nameof(gems), f => ref f.gems, g => ref g.gems, 0, Outlives.NewGame, SaveRanges.Amount),
        SaveFileMember.Number(nameof(redTokens), f => ref f.redTokens, g => ref g.redTokens, 0, Outlives.Sale, SaveRanges.Amount),
        SaveFileMember.Number(nameof(blueTokens), f => ref f.blueTokens, g => ref g.blueTokens, 0, Outlives.Sale, SaveRanges.Amount),
        SaveFileMember.Number(nameof(greenTokens), f => ref f.greenTokens, g => ref g.greenTokens, 0, Outlives.Sale, SaveRanges.Amount),
        SaveFileMember.Number(nameof(pinkTokens), f => ref f.pinkTokens, g => ref g.pinkTokens, 0, Outlives.Sale, SaveRanges.Amount),
        SaveFileMember.Number(nameof(medals), f => ref f.medals, g => ref g.medals, 0, Outlives.Sale, SaveRanges.Amount),
        SaveFileMember.Number(nameof(boosterTimeEnd), f => ref f.boosterTimeEnd, g => ref g.boosterTimeEnd, 0, Outlives.Sale,
            SaveRanges.Ending(MainThread.MAX_BOOST_TIME)),
        SaveFileMember.Whole(nameof(questsCompleted), f => ref f.questsCompleted, g => ref g.questsCompleted, 0, Outlives.Nothing, SaveRanges.Count(0, int.MaxValue)),
        SaveFileMember.Whole(nameof(softResets), f => ref f.softResets, g => ref g.softResets, 0, Outlives.Sale, SaveRanges.Count(0, int.MaxValue)),
        // A new game and a sale then set the last moment online to now.
        SaveFileMember.Clock(nameof(lastOnline), f => ref f.lastOnline, g => ref g.lastOnline, Outlives.Nothing),
        // A new game and a sale then raise a count below the start to it; a higher count is kept.
        SaveFileMember.Number(nameof(energy), f => ref f.energy, g => ref g.energy, MainThread.BASE_ENERGY, Outlives.NewGame, SaveRanges.Amount),
        SaveFileMember.Clock(nameof(lastEnergyOn), f => ref f.lastEnergyOn, g => ref g.lastEnergyOn, Outlives.NewGame),
        SaveFileMember.Whole(nameof(maxRecipeIDUnlocked), f => ref f.maxRecipeIDUnlocked, g => ref g.maxRecipeIDUnlocked, 1, Outlives.Nothing,
            SaveRanges.FromOne(RecipeDB.MAX_RECIPE_ID)),
        SaveFileMember.Whole(nameof(maxFloorIDUnlocked), f => ref f.maxFloorIDUnlocked, g => ref g.maxFloorIDUnlocked, 1, Outlives.Nothing,
            SaveRanges.FromOne(SaveCheck.MAX_FLOORS)),
        SaveFileMember.Flag(nameof(bTutorialMode), f => ref f.bTutorialMode, g => ref g.bTutorialMode, true, Outlives.Sale),
        SaveFileMember.Whole(nameof(dailyRewardDay), f => ref f.dailyRewardDay, g => ref g.dailyRewardDay, -1, Outlives.NewGame,
            SaveRanges.Count(-1, SaveCheck.MAX_DAILY_REWARD_DAY)),
        SaveFileMember.Clock(nameof(dailyRewardCheck), f => ref f.dailyRewardCheck, g => ref g.dailyRewardCheck, Outlives.NewGame),
        // A new game and a sale then give the first recipe its first level.
        SaveFileMember.Levels(nameof(strRecipeLevels), f => ref f.strRecipeLevels, g => g.recipeLevels, r => ref r.recipeLevels, Outlives.Nothing,
            SaveRanges.RecipeLevels),
        SaveFileMember.Levels(nameof(strRefineLevels), f => ref f.strRefineLevels, g => g.refineLevels, r => ref r.refineLevels, Outlives.Nothing,
            SaveRanges.RefineLevels),
        SaveFileMember.Levels(nameof(strTrophyLevels), f => ref f.strTrophyLevels, g => g.trophyLevels, r => ref r.trophyLevels, Outlives.Sale,
            SaveRanges.TrophyLevels),
        SaveFileMember.Levels(nameof(strStuffLevels), f => ref f.strStuffLevels, g => g.stuffLevels, r => ref r.stuffLevels, Outlives.Sale,
            SaveRanges.StuffLevels),
        SaveFileMember.Levels(nameof(strSkillLevels), f => ref f.strSkillLevels, g => g.skillDB.skillLevels, r => ref r.skillLevels, Outlives.Nothing,
            SaveRanges.SkillLevels),
        SaveFileMember.Moments(nameof(strSkillCooldowns), f => ref f.strSkillCooldowns, g => g.skillDB.skillCooldowns, r => ref r.skillCooldowns, Outlives.Nothing,
            SaveRanges.SkillCooldowns),
        SaveFileMember.Levels(nameof(strLootQuantities), f => ref f.strLootQuantities, g => g.lootQuantities, r => ref r.lootQuantities, Outlives.Sale,
            SaveRanges.LootQuantities),
        SaveFileMember.Levels(nameof(strTechLevels), f => ref f.strTechLevels, g => g.techLevels, r => ref r.techLevels, Outlives.Sale,
            SaveRanges.TechLevels),
        SaveFileMember.Trip(nameof(strActiveQuest1), f => ref f.strActiveQuest1, 0),
        SaveFileMember.Trip(nameof(strActiveQuest2), f => ref f.strActiveQuest2, 1),
        SaveFileMember.Trip(nameof(strActiveQuest3), f => ref f.strActiveQuest3, 2),
        SaveFileMember.Trip(nameof(strActiveQuest4), f => ref f.strActiveQuest4, 3),
        SaveFileMember.Trip(nameof(strActiveQuest5), f => ref f.strActiveQuest5, 4),
    ];

    /// <summary>A record of a new game.</summary>
    public SaveFile()
    {
        foreach (var member in Members) member.SetDefault(this);
    }

    /// <summary>The five vacation texts, slot 0 first.</summary>
    public string?[] GetActiveQuestTexts() =>
        [strActiveQuest1, strActiveQuest2, strActiveQuest3, strActiveQuest4, strActiveQuest5];

    /// <summary>Writes this record, sealed, to the path, creating the folders on the way (readable by the
    /// player alone). The old file is replaced only once the new one is complete on disk, and the last good
    /// generation beside it only once the new file has read back as written.</summary>
    public void Save(string filePath) => SaveGenerations.Write(filePath, SaveSeal.Seal(SaveFileNrbfWriter.Write(this)));

    /// <summary>Reads a record from the path; none when the file is missing, damaged or is not a readable save.</summary>
    public static SaveFile? Load(string filePath) => SaveFileNrbfReader.ReadFile(filePath);

    /// <summary>The JSON text form of the cloud copy: every field as a string, in field order.</summary>
    public string ToJSON() => SaveFileJson.Write(this);

    /// <summary>Fills this record from a JSON text form. False, with the record untouched, when a
    /// number or flag is absent or does not convert, or when the text is not a JSON object.</summary>
    public bool Parse(string jsonData)
    {
        var parsed = SaveFileJson.Read(jsonData);
        if (parsed is null)
        {
            return false;
        }
        CopyFrom(parsed);
        return true;
    }

    /// <summary>The data folder followed by the separator.</summary>
    public static string GetDefaultPath(IDataFolder dataFolder) => dataFolder.path + Path.DirectorySeparatorChar;

    private void CopyFrom(SaveFile other)
    {
        foreach (var member in Members)
        {
            member.SetValue(this, member.GetValue(other));
        }
    }
}

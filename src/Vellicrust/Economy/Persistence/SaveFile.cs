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
    public double energy = 25;
    public double lastEnergyOn;
    public int maxRecipeIDUnlocked = 1;
    public int maxFloorIDUnlocked = 1;
    public bool bTutorialMode = true;
    public int dailyRewardDay = -1;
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

    public static readonly IReadOnlyList<SaveFileMember> Members =
    [
        SaveFileMember.Of(nameof(cash), f => f.cash, (f, v) => f.cash = v),
        SaveFileMember.Of(nameof(gems), f => f.gems, (f, v) => f.gems = v),
        SaveFileMember.Of(nameof(redTokens), f => f.redTokens, (f, v) => f.redTokens = v),
        SaveFileMember.Of(nameof(blueTokens), f => f.blueTokens, (f, v) => f.blueTokens = v),
        SaveFileMember.Of(nameof(greenTokens), f => f.greenTokens, (f, v) => f.greenTokens = v),
        SaveFileMember.Of(nameof(pinkTokens), f => f.pinkTokens, (f, v) => f.pinkTokens = v),
        SaveFileMember.Of(nameof(medals), f => f.medals, (f, v) => f.medals = v),
        SaveFileMember.Of(nameof(boosterTimeEnd), f => f.boosterTimeEnd, (f, v) => f.boosterTimeEnd = v),
        SaveFileMember.Of(nameof(questsCompleted), f => f.questsCompleted, (f, v) => f.questsCompleted = v),
        SaveFileMember.Of(nameof(softResets), f => f.softResets, (f, v) => f.softResets = v),
        SaveFileMember.Of(nameof(lastOnline), f => f.lastOnline, (f, v) => f.lastOnline = v),
        SaveFileMember.Of(nameof(energy), f => f.energy, (f, v) => f.energy = v),
        SaveFileMember.Of(nameof(lastEnergyOn), f => f.lastEnergyOn, (f, v) => f.lastEnergyOn = v),
        SaveFileMember.Of(nameof(maxRecipeIDUnlocked), f => f.maxRecipeIDUnlocked, (f, v) => f.maxRecipeIDUnlocked = v),
        SaveFileMember.Of(nameof(maxFloorIDUnlocked), f => f.maxFloorIDUnlocked, (f, v) => f.maxFloorIDUnlocked = v),
        SaveFileMember.Of(nameof(bTutorialMode), f => f.bTutorialMode, (f, v) => f.bTutorialMode = v),
        SaveFileMember.Of(nameof(dailyRewardDay), f => f.dailyRewardDay, (f, v) => f.dailyRewardDay = v),
        SaveFileMember.Of(nameof(dailyRewardCheck), f => f.dailyRewardCheck, (f, v) => f.dailyRewardCheck = v),
        SaveFileMember.Of(nameof(strRecipeLevels), f => f.strRecipeLevels, (f, v) => f.strRecipeLevels = v),
        SaveFileMember.Of(nameof(strRefineLevels), f => f.strRefineLevels, (f, v) => f.strRefineLevels = v),
        SaveFileMember.Of(nameof(strTrophyLevels), f => f.strTrophyLevels, (f, v) => f.strTrophyLevels = v),
        SaveFileMember.Of(nameof(strStuffLevels), f => f.strStuffLevels, (f, v) => f.strStuffLevels = v),
        SaveFileMember.Of(nameof(strSkillLevels), f => f.strSkillLevels, (f, v) => f.strSkillLevels = v),
        SaveFileMember.Of(nameof(strSkillCooldowns), f => f.strSkillCooldowns, (f, v) => f.strSkillCooldowns = v),
        SaveFileMember.Of(nameof(strLootQuantities), f => f.strLootQuantities, (f, v) => f.strLootQuantities = v),
        SaveFileMember.Of(nameof(strTechLevels), f => f.strTechLevels, (f, v) => f.strTechLevels = v),
        SaveFileMember.Of(nameof(strActiveQuest1), f => f.strActiveQuest1, (f, v) => f.strActiveQuest1 = v),
        SaveFileMember.Of(nameof(strActiveQuest2), f => f.strActiveQuest2, (f, v) => f.strActiveQuest2 = v),
        SaveFileMember.Of(nameof(strActiveQuest3), f => f.strActiveQuest3, (f, v) => f.strActiveQuest3 = v),
        SaveFileMember.Of(nameof(strActiveQuest4), f => f.strActiveQuest4, (f, v) => f.strActiveQuest4 = v),
        SaveFileMember.Of(nameof(strActiveQuest5), f => f.strActiveQuest5, (f, v) => f.strActiveQuest5 = v),
    ];

    /// <summary>The five vacation texts, slot 0 first.</summary>
    public string?[] GetActiveQuestTexts() =>
        [strActiveQuest1, strActiveQuest2, strActiveQuest3, strActiveQuest4, strActiveQuest5];

    /// <summary>Puts the five vacation texts, slot 0 first.</summary>
    public void SetActiveQuestTexts(IReadOnlyList<string?> texts)
    {
        strActiveQuest1 = texts[0];
        strActiveQuest2 = texts[1];
        strActiveQuest3 = texts[2];
        strActiveQuest4 = texts[3];
        strActiveQuest5 = texts[4];
    }

    /// <summary>Writes this record to the path, creating the folders on the way (the save folder readable
    /// by the player alone). The old file is replaced only once the new one is complete on disk.</summary>
    public void Save(string filePath)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(filePath));
        if (!string.IsNullOrEmpty(folder)) PrivateFolder.CreateOwn(folder);
        AtomicFile.WriteAllBytes(filePath, SaveFileNrbfWriter.Write(this));
    }

    /// <summary>Reads a record from the path; none when the file is missing or is not a readable save.</summary>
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
    public static string GetDefaultPath() => Services.dataFolder.path + Path.DirectorySeparatorChar;

    private void CopyFrom(SaveFile other)
    {
        foreach (var member in Members)
        {
            member.SetValue(this, member.GetValue(other));
        }
    }
}

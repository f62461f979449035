namespace Vellicrust.Tests.Persistence;

/// <summary>
/// The save record as a plain serializable class, for the legacy serializer: files it writes are
/// what older builds of the game kept on disk, so our reader must take them.
/// </summary>
[Serializable]
public class LegacySaveFile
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
}

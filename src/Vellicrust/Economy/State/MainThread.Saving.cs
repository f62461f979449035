using Vellicrust.Economy.Format;
using Vellicrust.Economy.Persistence;
using Vellicrust.Platform;
using Vellicrust.Vacations;
using Vellicrust.Vacations.Travel;

namespace Vellicrust.Economy.State;

// Saving and loading the player's game, and the vacation slots that are saved on every change.
public partial class MainThread
{
    /// <summary>The five vacation slots; an empty slot holds none.</summary>
    public ActiveQuestData?[] activeQuests = new ActiveQuestData?[QUEST_SLOTS];

    // The save file on disk exists but could not be read whole at the last load; it is moved
    // aside before the next save replaces it, so the player's old game is never lost unseen.
    private bool bSetAsideSaveFile;

    /// <summary>The data folder, then "vellicrust", then the file "user".</summary>
    public string GetSaveFilePath() =>
        SaveFile.GetDefaultPath() + SaveFile.FOLDER_NAME + Path.DirectorySeparatorChar + SaveFile.FILE_NAME;

    /// <summary>What a new game starts from, on top of the constructor's defaults.</summary>
    public void InitDefaultData()
    {
        lastOnline = MathLibrary.GetNowInSeconds();
        UpgradeRecipe(1, 1);
        // A new game or a sold bakery draws fresh trips on the next visit of the travel screen.
        TravelScript.lastGeneratedAvailableQuests = 0;
    }

    /// <summary>Writes the game to the save file and mirrors the two sound settings; nothing at all
    /// during the tutorial.</summary>
    public void SaveData()
    {
        if (bTutorialMode) return;

        string path = GetSaveFilePath();
        if (bSetAsideSaveFile)
        {
            UnreadableSave.SetAside(path, MathLibrary.GetLocalNow());
            bSetAsideSaveFile = false;
        }
        ToSaveFile().Save(path);

        IPreferenceStore preferences = Platform.Services.preferences;
        preferences.Set(PreferenceKeys.SFX, PreferenceKeys.IsSettingOn(preferences, PreferenceKeys.SFX_SETTING) ? "1" : "0");
        preferences.Set(PreferenceKeys.BGM, PreferenceKeys.IsSettingOn(preferences, PreferenceKeys.BGM_SETTING) ? "1" : "0");
        preferences.Set(PreferenceKeys.VERSION, VERSION);
        preferences.Save();

        bMustSaveData = false;
    }

    /// <summary>Owes a save: it is made with the next tick batch, or when the app quits.</summary>
    public void SaveDataDelayed() => bMustSaveData = true;

    public override void OnApplicationQuit()
    {
        if (bMustSaveData) SaveData();
    }

    /// <summary>Reads the save file, if there is one, into the state; then re-applies the mirrored
    /// sound settings. Each step stops quietly at its first fault, keeping what it had already read.</summary>
    public void LoadData()
    {
        LoadRecord();
        LoadSettings();
    }

    /// <summary>Back to a new game, before a cloud copy is installed. The gems, the daily-reward
    /// clock and the ticket clock are kept, and a ticket count above the start is kept too.</summary>
    public void ResetData()
    {
        bTutorialMode = true;
        recipeLevels.Clear();
        refineLevels.Clear();
        stuffLevels.Clear();
        lootQuantities.Clear();
        trophyLevels.Clear();
        techLevels.Clear();
        skillDB.Reset();
        cash = 0;
        redTokens = 0;
        blueTokens = 0;
        greenTokens = 0;
        pinkTokens = 0;
        boosterTimeEnd = 0;
        questsCompleted = 0;
        softResets = 0;
        medals = 0;
        maxRecipeIDUnlocked = 1;
        maxFloorIDUnlocked = 1;
        InitDefaultData();
        if (energy < BASE_ENERGY) energy = BASE_ENERGY;
        Array.Clear(activeQuests);
    }

    /// <summary>Clears the tutorial flag and makes the first save of a new game.</summary>
    public void MarkTutorialComplete()
    {
        bTutorialMode = false;
        SaveData();
    }

    public ActiveQuestData? GetActiveQuest(int questNumberID) => activeQuests[questNumberID];

    /// <summary>Books a vacation into its slot and saves.</summary>
    public void StartQuest(int questNumberID, ActiveQuestData data)
    {
        activeQuests[questNumberID] = data;
        SaveData();
    }

    /// <summary>Empties a vacation slot and saves.</summary>
    public void EndQuest(int questNumberID)
    {
        activeQuests[questNumberID] = null;
        SaveData();
    }

    public bool HasActiveQuest() => Array.Exists(activeQuests, quest => quest is not null);

    /// <summary>Something to look at on the travel screen: a finished trip, or no trip at all.</summary>
    public bool HasQuestNotice()
    {
        double now = MathLibrary.GetNowInSeconds();
        return !HasActiveQuest() || Array.Exists(activeQuests, quest => quest is not null && quest.timeEnd <= now);
    }

    private SaveFile ToSaveFile()
    {
        var file = new SaveFile
        {
            cash = cash,
            gems = gems,
            redTokens = redTokens,
            blueTokens = blueTokens,
            greenTokens = greenTokens,
            pinkTokens = pinkTokens,
            medals = medals,
            boosterTimeEnd = boosterTimeEnd,
            questsCompleted = questsCompleted,
            softResets = softResets,
            lastOnline = lastOnline,
            energy = energy,
            lastEnergyOn = lastEnergyOn,
            maxRecipeIDUnlocked = maxRecipeIDUnlocked,
            maxFloorIDUnlocked = maxFloorIDUnlocked,
            bTutorialMode = bTutorialMode,
            dailyRewardDay = dailyRewardDay,
            dailyRewardCheck = dailyRewardCheck,
            strRecipeLevels = MapText.Write(recipeLevels),
            strRefineLevels = MapText.Write(refineLevels),
            strTrophyLevels = MapText.Write(trophyLevels),
            strStuffLevels = MapText.Write(stuffLevels),
            strSkillLevels = MapText.Write(skillDB.skillLevels),
            strSkillCooldowns = MapText.Write(skillDB.skillCooldowns),
            strLootQuantities = MapText.Write(lootQuantities),
            strTechLevels = MapText.Write(techLevels),
        };
        file.SetActiveQuestTexts(Array.ConvertAll(activeQuests, quest => quest?.Serialize()));
        return file;
    }

    private void LoadRecord()
    {
        bSetAsideSaveFile = false;
        string path = GetSaveFilePath();
        if (!File.Exists(path)) return;
        SaveFile? file = SaveFile.Load(path);
        bSetAsideSaveFile = file is null || !CopyFromSaveFile(file);
    }

    // Copies the record into the state in the record's order and stops at the first map or
    // vacation text that does not read; what was copied before it stays. False when it stopped.
    private bool CopyFromSaveFile(SaveFile file)
    {
        cash = file.cash;
        gems = file.gems;
        redTokens = file.redTokens;
        blueTokens = file.blueTokens;
        greenTokens = file.greenTokens;
        pinkTokens = file.pinkTokens;
        medals = file.medals;
        boosterTimeEnd = file.boosterTimeEnd;
        questsCompleted = file.questsCompleted;
        softResets = file.softResets;
        lastOnline = file.lastOnline;
        energy = file.energy;
        lastEnergyOn = file.lastEnergyOn;
        maxRecipeIDUnlocked = Math.Max(1, file.maxRecipeIDUnlocked);
        maxFloorIDUnlocked = Math.Max(1, file.maxFloorIDUnlocked);
        bTutorialMode = file.bTutorialMode;
        dailyRewardDay = file.dailyRewardDay;
        dailyRewardCheck = file.dailyRewardCheck;

        bool complete = ReadMap(file.strRecipeLevels, recipeLevels)
            && ReadMap(file.strRefineLevels, refineLevels)
            && ReadMap(file.strTrophyLevels, trophyLevels)
            && ReadMap(file.strStuffLevels, stuffLevels)
            && ReadMap(file.strSkillLevels, skillDB.skillLevels)
            && ReadMap(file.strSkillCooldowns, skillDB.skillCooldowns)
            && ReadMap(file.strLootQuantities, lootQuantities)
            && ReadMap(file.strTechLevels, techLevels);
        return complete && ReadActiveQuests(file.GetActiveQuestTexts());
    }

    // A map is replaced only by a text that reads whole; a damaged one keeps its defaults.
    private static bool ReadMap(string? text, Dictionary<int, int> into)
    {
        if (!MapText.TryRead(text, out Dictionary<int, int> map)) return false;
        Replace(into, map);
        return true;
    }

    private static bool ReadMap(string? text, Dictionary<int, double> into)
    {
        if (!MapText.TryRead(text, out Dictionary<int, double> map)) return false;
        Replace(into, map);
        return true;
    }

    private static void Replace<T>(Dictionary<int, T> into, Dictionary<int, T> map)
    {
        into.Clear();
        foreach (var (key, value) in map) into[key] = value;
    }

    private bool ReadActiveQuests(string?[] texts)
    {
        for (int slot = 0; slot < QUEST_SLOTS; slot++)
        {
            if (string.IsNullOrEmpty(texts[slot]))
            {
                activeQuests[slot] = null;
                continue;
            }
            ActiveQuestData? quest = ActiveQuestData.Parse(texts[slot]);
            if (quest is null) return false;
            activeQuests[slot] = quest;
        }
        return true;
    }

    // The mirrored keys "sfx" and "bgm" put the two settings back as of the last save; a key that
    // does not hold a whole number ends the step.
    private static void LoadSettings()
    {
        IPreferenceStore preferences = Platform.Services.preferences;
        if (!ApplyMirroredSetting(preferences, PreferenceKeys.SFX, PreferenceKeys.SFX_SETTING)) return;
        ApplyMirroredSetting(preferences, PreferenceKeys.BGM, PreferenceKeys.BGM_SETTING);
    }

    private static bool ApplyMirroredSetting(IPreferenceStore preferences, string mirrorKey, string settingKey)
    {
        string? mirrored = PreferenceKeys.GetPresent(preferences, mirrorKey);
        if (mirrored is null) return true;
        if (!NumberText.TryParse(mirrored.Trim(), out int value)) return false;
        preferences.Set(settingKey, value > 0 ? "" : "0");
        preferences.Save();
        return true;
    }
}

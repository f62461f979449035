using Vellicrust.Economy.Format;
using Vellicrust.Economy.Persistence;
using Vellicrust.Platform;
using Vellicrust.Vacations;

namespace Vellicrust.Economy.State;

// Saving and loading the player's game, and the vacation slots that are saved on every change.
public partial class MainThread
{
    /// <summary>The five vacation slots; an empty slot holds none.</summary>
    public ActiveQuestData?[] activeQuests => saved.activeQuests;

    // The save file on disk exists but could not be read whole at the last load; it is moved
    // aside before the next save replaces it, so the player's old game is never lost unseen.
    private bool bSetAsideSaveFile;

    // Likewise the last good generation beside it, when the first save would replace the only copy that
    // still reads, or when something that is not a file stands in its place.
    private bool bSetAsideBackup;

    /// <summary>A state holding a new game's value in every saved field.</summary>
    public MainThread()
    {
        foreach (var member in SaveFile.Members) member.Reset(saved);
    }

    /// <summary>The data folder, then "vellicrust", then the file "user".</summary>
    public string GetSaveFilePath() =>
        SaveFile.GetDefaultPath(world.context.Services.dataFolder) + SaveFile.FOLDER_NAME + Path.DirectorySeparatorChar + SaveFile.FILE_NAME;

    /// <summary>
    /// Counts the runs this game state has set up (a new game, a load, a sold bakery), not saved: a screen that
    /// keeps something for one run, such as the travel board, starts afresh when the count moves on.
    /// </summary>
    public int runsStarted { get; private set; }

    /// <summary>What a new game starts from, on top of the constructor's defaults.</summary>
    public void InitDefaultData()
    {
        lastOnline = clockAndRandom.GetNowInSeconds();
        UpgradeRecipe(1, 1);
        runsStarted++;
    }

    /// <summary>Title and wording of the one message a failing save shows.</summary>
    public const string SAVE_FAILED_TITLE = "Progress Not Saved";

    // The player has been told that saving fails; told again only after a save has worked once more.
    private bool bSaveFailureShown;

    /// <summary>
    /// Writes the game to the save file, mirrors the two sound settings and sends the cloud copy when it is
    /// due; nothing at all during the tutorial. The record is built here and written by the save writer,
    /// away from the frame thread; a write that fails keeps the old file whole, owes the save again for the
    /// next tick batch and tells the player once.
    /// </summary>
    public void SaveData()
    {
        ShowSaveFallbackNotice();
        if (bTutorialMode) return;

        string path = GetSaveFilePath();
        SaveFile record = ToSaveFile();
        // Cleared first: a write that fails owes the save again, whenever its answer comes.
        bMustSaveData = false;
        (string statisticsPath, byte[] statisticsText) = StatisticsToWrite();
        if (SetAsideUnreadableFile(path))
            world.context.Services.saveWriter.Post(() =>
            {
                string? failure = SaveFailure.TryWrite(record, path);
                if (failure is null) AtomicFile.TryWrite(statisticsPath, statisticsText);
                return () => OnSaveWritten(path, failure);
            });

        IPreferenceStore preferences = world.context.Services.preferences;
        preferences.Set(PreferenceKeys.SFX, PreferenceKeys.IsSettingOn(preferences, PreferenceKeys.SFX_SETTING) ? "1" : "0");
        preferences.Set(PreferenceKeys.BGM, PreferenceKeys.IsSettingOn(preferences, PreferenceKeys.BGM_SETTING) ? "1" : "0");
        preferences.Set(PreferenceKeys.VERSION, VERSION);
        preferences.Save();

        SaveAutosave(record);
    }

    // The file read at the last load was damaged, repaired or not a file at all: it moves aside before
    // the first write replaces it, and so does a generation that must be kept. False when one could not be
    // moved; nothing is written over it then.
    private bool SetAsideUnreadableFile(string path)
    {
        try
        {
            if (bSetAsideBackup) UnreadableSave.SetAside(SaveGenerations.BackupPath(path), clockAndRandom.GetLocalNow());
            bSetAsideBackup = false;
            if (bSetAsideSaveFile) UnreadableSave.SetAside(path, clockAndRandom.GetLocalNow());
            bSetAsideSaveFile = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            OnSaveWritten(path, SaveFailure.Describe(path, e));
            return false;
        }
    }

    private void OnSaveWritten(string path, string? failure)
    {
        if (failure is null)
        {
            bSaveFailureShown = false;
            return;
        }
        bMustSaveData = true;
        // Told once, as soon as a screen is there to show it.
        if (bSaveFailureShown) return;
        bSaveFailureShown = events.RequestMessage(SAVE_FAILED_TITLE, "Your progress could not be saved to "
            + Path.GetDirectoryName(path) + ": " + failure + ". The game keeps trying.");
    }

    /// <summary>Owes a save: it is made with the next tick batch, or when the app quits.</summary>
    public void SaveDataDelayed() => bMustSaveData = true;

    /// <summary>Saves what is owed; the host then waits for the save writer to finish the newest record.</summary>
    public override void OnApplicationQuit()
    {
        if (bMustSaveData) SaveData();
    }

    /// <summary>Reads the save file, if there is one, into the state; then re-applies the mirrored
    /// sound settings. Each step stops quietly at its first fault, keeping what it had already read.</summary>
    public void LoadData()
    {
        LoadRecord();
        LoadStatistics();
        LoadSettings();
    }

    /// <summary>Back to a new game, before a cloud copy is installed. The gems, the daily-reward
    /// clock and the ticket clock are kept, and a ticket count above the start is kept too.</summary>
    public void ResetData() => StartOver(Outlives.NewGame);

    // Every saved field that does not outlive the event takes its new-game value; then the new game's
    // first recipe level and clock, and at least the starting tickets.
    private void StartOver(Outlives ending)
    {
        foreach (var member in SaveFile.Members)
            if (member.Outlives < ending) member.Reset(saved);
        InitDefaultData();
        if (energy < BASE_ENERGY) energy = BASE_ENERGY;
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
        PlayStatistics.Count(ref statistics.tripsTaken, 1);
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
        if (!HasActiveQuest()) return true;
        // A plain loop: the home screen asks on every tick, which must allocate nothing.
        double now = clockAndRandom.GetNowInSeconds();
        foreach (ActiveQuestData? quest in activeQuests)
            if (quest is not null && quest.timeEnd <= now) return true;
        return false;
    }

    private SaveFile ToSaveFile()
    {
        var file = new SaveFile();
        foreach (var member in SaveFile.Members) member.Store(saved, file);
        return file;
    }

    // A record that reads is checked before anything is copied. The best copy there is comes back: the save,
    // else the last good generation beside it, else whichever of the two can still be read (checked and
    // repaired, which beats a new game). A save that does not read, stopped early, needed repairs or is not
    // a file at all is moved aside at the next save; so is a generation that the save will replace while it
    // is the only copy that still reads, or that is not a file at all. The player is told what came back.
    private void LoadRecord()
    {
        // A write still on its way (the tick loop runs on during a cloud restore) lands before the read.
        world.context.Services.saveWriter.WaitUntilIdle(BackgroundWriter.EXIT_WAIT);
        bSetAsideSaveFile = false;
        bSetAsideBackup = false;
        string path = GetSaveFilePath();
        string backupPath = SaveGenerations.BackupPath(path);
        bool saveThere = Directory.Exists(path) || File.Exists(path);
        bool backupThere = Directory.Exists(backupPath) || File.Exists(backupPath);
        if (!saveThere && !backupThere) return;
        CheckedSave? read = saveThere ? ReadChecked(path) : null;
        if (read is { sound: true })
        {
            CopyFromSaveFile(read);
            bSetAsideBackup = Directory.Exists(backupPath);
            return;
        }
        bSetAsideSaveFile = saveThere;
        CheckedSave? previous = backupThere ? ReadChecked(backupPath) : null;
        string what = saveThere ? "damaged" : "missing";
        if (previous is { sound: true })
        {
            CopyFromSaveFile(previous);
            saveFallbackNotice = RestoredNotice(what, previous, ".");
            return;
        }
        // The same bytes as the save are kept aside with it already.
        bSetAsideBackup = backupThere && !SameContent(path, backupPath);
        CheckedSave? last = read ?? (saveThere ? ReadChecked(path, ignoringSeal: true) : null)
            ?? previous ?? (backupThere ? ReadChecked(backupPath, ignoringSeal: true) : null);
        if (last is null) return;
        CopyFromSaveFile(last);
        saveFallbackNotice = RestoredNotice(what, last, "; some of the latest progress may be missing.");
    }

    private static bool SameContent(string path, string other) =>
        SaveFileNrbfReader.ReadBounded(path) is { } bytes && SaveFileNrbfReader.ReadBounded(other) is { } otherBytes
        && bytes.AsSpan().SequenceEqual(otherBytes);

    private static string RestoredNotice(string what, CheckedSave restored, string ending) =>
        "Your last save was " + what + ", so the game went back to the one from "
        + LocalDateTime.Format(MathLibrary.ConvertSecondsToDateTime(restored.file.lastOnline)) + ending;

    // None when the file is missing, damaged or not a save record at all.
    private CheckedSave? ReadChecked(string path, bool ignoringSeal = false)
    {
        if (Directory.Exists(path)) return null;
        SaveFile? file = ignoringSeal ? SaveFileNrbfReader.ReadFileIgnoringSeal(path) : SaveFile.Load(path);
        return file is null ? null : SaveCheck.For(this, clockAndRandom.GetNowInSeconds()).Read(file);
    }

    /// <summary>Title of the message that the game went back to the last good save.</summary>
    public const string SAVE_FALLBACK_TITLE = "Save Restored";

    // The message that the game went back to the last good save, until a screen has shown it.
    private string? saveFallbackNotice;

    /// <summary>Title of the message that says where the local game was kept when a cloud copy replaced it.</summary>
    public const string LOCAL_GAME_KEPT_TITLE = "Cloud Save Loaded";

    // Where the local game was kept when a copy replaced it, until a screen has shown it, and under what title.
    private string? localGameKeptNotice;
    private string localGameKeptTitle = LOCAL_GAME_KEPT_TITLE;

    /// <summary>Tells the player, once, that a damaged save was replaced by the last good one, and where the
    /// local game was kept when a cloud copy replaced it.</summary>
    public void ShowSaveFallbackNotice()
    {
        if (saveFallbackNotice is { } body && events.RequestMessage(SAVE_FALLBACK_TITLE, body)) saveFallbackNotice = null;
        if (localGameKeptNotice is { } kept && events.RequestMessage(localGameKeptTitle, kept)) localGameKeptNotice = null;
    }

    // Copies the checked record into the state. A map that was not reached, and the vacations after a
    // damaged map or vacation, keep what the state held.
    private void CopyFromSaveFile(CheckedSave read)
    {
        foreach (var member in SaveFile.Members) member.Restore(read, saved);
    }

    // The mirrored keys "sfx" and "bgm" put the two settings back as of the last save; a key that
    // does not hold a whole number ends the step.
    private void LoadSettings()
    {
        IPreferenceStore preferences = world.context.Services.preferences;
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

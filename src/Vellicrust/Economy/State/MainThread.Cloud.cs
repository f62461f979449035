using Vellicrust.Economy.Persistence;
using Vellicrust.Economy.Persistence.Cloud;
using Vellicrust.Economy.Startup;
using Vellicrust.Platform;

namespace Vellicrust.Economy.State;

// The cloud copy of the save: the upload at most every six hours of play, and the load that replaces the
// local game with the copy when the player asks for it.
public partial class MainThread
{
    /// <summary>The cloud-save service's base address, from the build's settings; empty when there is none.</summary>
    public static string HOST_URL => World.Current.context.Get<CloudHost>().Read();

    /// <summary>
    /// Sends the game as it stands as the cloud copy, when the device is registered, the tutorial is over
    /// and six hours have passed since the last upload. The time of the upload is kept whatever becomes of the
    /// request, so a failed upload waits for the next interval.
    /// </summary>
    public void SaveAutosave() => SaveAutosave(ToSaveFile());

    // The record the save has just handed to the writer: the same game the file will hold, sent without
    // waiting for the disk.
    private void SaveAutosave(SaveFile record)
    {
        IPreferenceStore preferences = world.context.Services.preferences;
        CloudCredentials? credentials = CloudCredentials.Read(preferences);
        if (credentials is null || bTutorialMode) return;
        double now = clockAndRandom.GetNowInSeconds();
        string? last = PreferenceKeys.GetPresent(preferences, PreferenceKeys.LAST_UPDATED_AUTOSAVE);
        if (last is not null && NumberText.TryParse(last.Trim(), out double lastUpload) && now - lastUpload < AUTOSAVE_FREQUENCY) return;

        AppDataScript.POST(world, CloudAddress.Endpoint(HOST_URL, CloudAddress.SAVE), credentials.SaveForm(record.ToJSON()), null, null);
        preferences.Set(PreferenceKeys.LAST_UPDATED_AUTOSAVE, NumberText.Format(now));
        preferences.Save();
    }

    // Counts the loads asked for; the reply to a load that was given up (or replaced) is not taken.
    private int loadAutosaveRequest;

    /// <summary>Fetches the cloud copy and installs it as the local save file, then runs the callback.</summary>
    public void LoadAutosave(Action? callback)
    {
        onLoadAutosaveCallback = callback;
        int request = ++loadAutosaveRequest;
        CloudCredentials? credentials = CloudCredentials.Read(world.context.Services.preferences);
        if (credentials is null)
        {
            RunLoadAutosaveCallback();
            return;
        }
        AppDataScript.POST(world, CloudAddress.Endpoint(HOST_URL, CloudAddress.LOAD), credentials.LoadForm(),
            text => { if (request == loadAutosaveRequest) OnLoadAutosave(text); },
            text => { if (request == loadAutosaveRequest) OnFailLoadAutosave(text); });
    }

    /// <summary>Gives up the load in flight: its reply, whenever it comes, changes nothing and runs no callback.</summary>
    public void AbandonLoadAutosave()
    {
        loadAutosaveRequest++;
        onLoadAutosaveCallback = null;
    }

    /// <summary>
    /// The load's reply. Only a complete record replaces the game, and only after the same check of every value
    /// as a local load: the state is reset and the checked record written as the save file, for the start-up to
    /// load. The local game is kept aside first, and the player is told where once the copy is in place.
    /// A copy that needed repairs is also kept as it came, beside the save. Anything else (a refusal, an
    /// error page, a broken record) leaves the state and the local file as they were.
    /// </summary>
    public void OnLoadAutosave(string text)
    {
        double now = clockAndRandom.GetNowInSeconds();
        CheckedSave? copy = CloudCopy.Read(text, SaveCheck.For(this, now));
        if (copy is not null) ReplaceGame(copy, text, LOCAL_GAME_KEPT_TITLE);
        RunLoadAutosaveCallback();
    }

    /// <summary>
    /// Puts a checked copy in place of the game: the state is reset and the record written as the save file, for
    /// the start-up to load. The local game is kept aside first, and the player is told where, under that title,
    /// once the copy is in place; a copy that needed repairs is also kept as it came. False when the copy could not
    /// be written, which leaves the local file whole (it is replaced atomically) for the start-up to load.
    /// </summary>
    private bool ReplaceGame(CheckedSave copy, string text, string keptTitle)
    {
        ResetData();
        string path = GetSaveFilePath();
        // A save still on its way must not land over the copy.
        world.context.Services.saveWriter.WaitUntilIdle(BackgroundWriter.EXIT_WAIT);
        if (copy.repaired) UnreadableSave.KeepText(path, text, clockAndRandom.GetLocalNow());
        string? kept = ReplacedSave.Keep(path, clockAndRandom.GetLocalNow());
        if (SaveFailure.TryWrite(copy.file, path) is not null) return false;
        if (kept is not null)
        {
            localGameKeptTitle = keptTitle;
            localGameKeptNotice = "Your game on this computer was kept as \"" + Path.GetFileName(kept) + "\" in "
                + Path.GetDirectoryName(kept) + ".";
        }
        return true;
    }

    /// <summary>No reply: the local file is untouched and the game goes on from it.</summary>
    public void OnFailLoadAutosave(string text) => RunLoadAutosaveCallback();

    private void RunLoadAutosaveCallback()
    {
        Action? callback = onLoadAutosaveCallback;
        onLoadAutosaveCallback = null;
        callback?.Invoke();
    }
}

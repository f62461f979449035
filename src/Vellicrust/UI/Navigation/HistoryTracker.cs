using Vellicrust.Platform;

namespace Vellicrust.UI.Navigation;

/// <summary>
/// Moves between the game's scenes by link ("store", "travel:param"): keeps a back stack of at most 30 links,
/// switches scene 0.05 s after a request (the last request wins) and shows the optional cover meanwhile.
/// Lives beside the game state and survives every scene change.
/// </summary>
public sealed class HistoryTracker : Behaviour
{
    public const int MAX_HISTORY = 30;
    public const float SWITCH_DELAY = 0.05f;
    public const string DEFAULT_LINK = "home";

    public GameObject? quickLoaderFader;
    public readonly List<string> history = new();
    public string goToSceneName = DEFAULT_LINK;

    private readonly object goToLock = new();
    private Action? goToScene;
    private Action? hideQuickLoader;

    public void GoToLink(string link) => GoToLink(link, false);

    public void GoToLink(string link, bool bForceReload)
    {
        lock (goToLock)
        {
            if (!bForceReload && history.Count > 0 && string.Equals(link, GetCurrentLink(), StringComparison.Ordinal)) return;
            ShowQuickLoader();
            int colon = link.IndexOf(':');
            goToSceneName = colon < 0 ? link : link[..colon];
            ScheduleSwitch();
            if (!bForceReload) history.Add(link);
            while (history.Count > MAX_HISTORY) history.RemoveAt(0);
        }
    }

    /// <summary>Reloads the current scene without adding to the history.</summary>
    public void Reload() => GoToLink(GetCurrentLink(), true);

    /// <summary>Back to the previous link, or to "home" when there is none.</summary>
    public void OnBack()
    {
        lock (goToLock)
        {
            ShowQuickLoader();
            if (HasBackLink())
            {
                history.RemoveAt(history.Count - 1);
                string link = history[^1];
                int colon = link.IndexOf(':');
                goToSceneName = colon < 0 ? link : link[..colon];
            }
            else
            {
                goToSceneName = DEFAULT_LINK;
            }
            ScheduleSwitch();
        }
    }

    public string GetCurrentLink() => history.Count == 0 ? DEFAULT_LINK : history[^1];

    /// <summary>Part <paramref name="index"/> of the current link split at ":" (0 is the scene), or null.</summary>
    public string? GetCurrentLinkParam(int index)
    {
        string[] parts = GetCurrentLink().Split(':');
        return index >= 0 && index < parts.Length ? parts[index] : null;
    }

    public bool HasBackLink() => history.Count > 1;

    public void AddToHistory(string link) => history.Add(link);

    public void RemovePrevLinks(int numberOfLinks)
    {
        int count = Math.Clamp(numberOfLinks, 0, history.Count);
        history.RemoveRange(history.Count - count, count);
    }

    public void Clear() => history.Clear();

    public void SetQuickLoaderFader(GameObject? fader) => quickLoaderFader = fader;

    /// <summary>The delayed switch: loads the pending scene, then lowers the cover a moment later.</summary>
    public void GoToScene()
    {
        world.scenes.LoadScene(goToSceneName);
        if (exists) Invoke(hideQuickLoader ??= HideQuickLoader, SWITCH_DELAY);
    }

    public void HideQuickLoader()
    {
        if (GameObject.Exists(quickLoaderFader)) quickLoaderFader!.SetActive(false);
    }

    private void ShowQuickLoader()
    {
        if (GameObject.Exists(quickLoaderFader)) quickLoaderFader!.SetActive(true);
    }

    private void ScheduleSwitch()
    {
        CancelInvoke();
        Invoke(goToScene ??= GoToScene, SWITCH_DELAY);
    }
}

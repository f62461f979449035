using Vellicrust.Economy.Persistence;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.UI.Navigation;

namespace Vellicrust.Screens.Startup;

/// <summary>
/// The "restore" scene's controller: the player asked to roll back to the cloud copy. It forgets the way back,
/// marks the load as pending (kept on disk, so an interrupted restore is tried again at the next start) and
/// hands over to the loading scene, which fetches the copy after its check.
/// </summary>
public sealed class RestoreScript : Behaviour
{
    public const string LOADING_SCENE = "loading";

    private Action? goToLoading;

    public override void Start()
    {
        MainThread.Of(world)?.GetComponent<HistoryTracker>()?.Clear();
        world.context.Services.preferences.Set(PreferenceKeys.LOAD_AUTOSAVE, "1");
        world.context.Services.preferences.Save();
        // The scene is swapped from a delayed call, not from inside the start-up of this one.
        Invoke(goToLoading ??= GoToLoading, 0f);
    }

    public void GoToLoading() => world.scenes.LoadScene(LOADING_SCENE);
}

using Vellicrust.Economy.State;
using Vellicrust.Platform;

namespace Vellicrust.Showcase.Tour;

/// <summary>
/// Runs one step of the screenshot tour: when the game first reaches home it sets up the step's game and saves
/// it, goes to the step's link, and opens what the step shows once that screen has settled.
/// </summary>
public static class TourDirector
{
    public const float SETTLE_SECONDS = 0.8f;

    public static void Run(SceneManager scenes, TourStep step)
    {
        bool staged = false;
        scenes.sceneLoaded += name =>
        {
            MainThread? state = MainThread.INSTANCE;
            if (state is null || scenes.sceneRoot is not { } root) return;
            if (!staged && name == "home")
            {
                staged = true;
                // The home scene is built but not started yet, so it opens on the prepared game.
                if (step.prepare is not null)
                {
                    step.prepare(state);
                    state.SaveData();
                }
                if (step.link is not null)
                {
                    state.GoToLink(step.link);
                    return;
                }
            }
            if (step.open is not null && name == (step.link ?? "home")) state.Invoke(() => step.open(root), SETTLE_SECONDS);
        };
    }
}

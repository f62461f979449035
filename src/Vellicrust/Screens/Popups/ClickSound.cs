namespace Vellicrust.Screens.Popups;

/// <summary>
/// The click of a pressed control. The asset registry puts its click effect here when it wakes; until
/// then, and in headless runs, a click is silent.
/// </summary>
public static class ClickSound
{
    public static Action? player;

    public static void Play() => player?.Invoke();
}

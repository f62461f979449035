using Vellicrust.Screens.Popups;

namespace Vellicrust.Screens;

/// <summary>
/// The sound effects the shop, research and reward screens play. The asset registry puts its effects here
/// when it wakes; until then, and in headless runs, they are silent. The click is the popups' click.
/// </summary>
public static class ScreenSounds
{
    public static Action? altClick;
    public static Action? achievement;
    public static Action? altAchievement;

    public static void PlayClick() => ClickSound.Play();

    public static void PlayAltClick() => altClick?.Invoke();

    public static void PlayAchievement() => achievement?.Invoke();

    public static void PlayAltAchievement() => altAchievement?.Invoke();
}

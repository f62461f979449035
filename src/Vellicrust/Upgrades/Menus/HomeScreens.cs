using Vellicrust.Platform;

namespace Vellicrust.Upgrades.Menus;

/// <summary>The presence test every caller makes before speaking to the home screen.</summary>
public static class HomeScreens
{
    /// <summary>True when there is a home screen and, if it lives on an object, that object still exists.</summary>
    public static bool IsPresent(IHomeScreen? home) => home is not null && (home is not Component component || component.exists);
}

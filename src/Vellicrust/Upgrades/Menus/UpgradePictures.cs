using Vellicrust.Economy.Media;
using Vellicrust.Platform;

namespace Vellicrust.Upgrades.Menus;

/// <summary>The registry's pictures the upgrade screens show besides the catalogues' portraits and class icons.</summary>
public static class UpgradePictures
{
    public static Sprite GetPerk(bool on) => on ? AssetManager.iconPerkOn : AssetManager.iconPerkOff;

    /// <summary>An inline icon (0 cash, 1 tickets, 2 gems, 3 TV, 9–12 the class tokens) as a picture of its own.</summary>
    public static Sprite GetInlineIcon(int index) => AssetManager.inlineIcons[index];
}

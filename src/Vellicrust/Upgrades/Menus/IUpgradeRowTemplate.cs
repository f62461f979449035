namespace Vellicrust.Upgrades.Menus;

/// <summary>A kind of upgrade row that builds a new row of its kind from its look; its pool calls it.</summary>
public interface IUpgradeRowTemplate<TRow>
{
    static abstract TRow Create();
}

using Vellicrust.UI.Sections;

namespace Vellicrust.Upgrades.Menus;

/// <summary>
/// Base of the pooled rows of the upgrade panels: laid out from −35 at intervals of 415, and handed back to
/// their pool when their list lets go of them.
/// </summary>
public abstract class UpgradeRow : FormItem, IPooledItem
{
    public void OnCreate() { }

    public override float GetStartY() => UpgradeLook.ROW_START_Y;

    public override float GetIntervalY() => UpgradeLook.ROW_INTERVAL_Y;

    public override void OnRemove() => HideUI();

    /// <summary>Back to the row's pool: inactive and parked.</summary>
    public abstract void HideUI();
}

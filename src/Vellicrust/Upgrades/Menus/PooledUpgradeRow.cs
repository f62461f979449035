using Vellicrust.UI.Sections;

namespace Vellicrust.Upgrades.Menus;

/// <summary>
/// An upgrade row of one kind, from the kind's pool, laid out from −35 at intervals of 415, with the id and
/// panel the row is shown for. Setting the id brings the row up to date at once; the home screen is reached
/// through the panel.
/// </summary>
public abstract class PooledUpgradeRow<TRow, TPanel> : PooledFormItem<TRow>
    where TRow : PooledUpgradeRow<TRow, TPanel>, IRowTemplate<TRow>
    where TPanel : UpgradeMenuPanel
{
    /// <summary>The panel that lists the row.</summary>
    public TPanel? panel;

    public override float GetStartY() => UpgradeLook.ROW_START_Y;

    public override float GetIntervalY() => UpgradeLook.ROW_INTERVAL_Y;

    /// <summary>Shows the row for <paramref name="id"/> in <paramref name="panel"/>.</summary>
    public void SetID(int id, TPanel? panel)
    {
        Bind(id);
        this.panel = panel;
        Refresh();
    }

    /// <summary>Takes the id of what the row shows from now on.</summary>
    protected abstract void Bind(int id);

    public abstract void Refresh();

    /// <summary>The home screen, when the panel has one that still exists.</summary>
    protected IHomeScreen? Home => HomeScreens.IsPresent(panel?.homeScript) ? panel!.homeScript : null;

    /// <summary>The home screen brought up to date after a purchase.</summary>
    protected void RefreshHome() => Home?.Refresh();
}

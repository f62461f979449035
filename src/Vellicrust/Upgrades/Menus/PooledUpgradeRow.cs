using Vellicrust.UI.Sections;

namespace Vellicrust.Upgrades.Menus;

/// <summary>
/// An upgrade row of one kind: the kind's pool, and the id and panel the row is shown for. Setting the id
/// brings the row up to date at once; the home screen is reached through the panel.
/// </summary>
public abstract class PooledUpgradeRow<TRow, TPanel> : UpgradeRow
    where TRow : PooledUpgradeRow<TRow, TPanel>, IUpgradeRowTemplate<TRow>
    where TPanel : UpgradeMenuPanel
{
    public static readonly ItemPool<TRow> POOL = new(TRow.Create);

    /// <summary>The panel that lists the row.</summary>
    public TPanel? panel;

    public static TRow GetInstance() => POOL.GetInstance();

    public sealed override void HideUI() => POOL.HideUI((TRow)this);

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

using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.UI.Sections;

namespace Vellicrust.Upgrades.Menus;

/// <summary>
/// An upgrade panel that lists one row for each id 1 … last of its catalogue, under the balance of the currency
/// its rows are bought with.
/// </summary>
public abstract class UpgradeListPanel<TPanel, TRow> : UpgradeMenuPanel
    where TPanel : UpgradeListPanel<TPanel, TRow>, new()
    where TRow : PooledUpgradeRow<TRow, TPanel>, IRowTemplate<TRow>
{
    public Section? section;
    public readonly List<TRow> rows = new();

    /// <summary>The panel's copy of the balance readout.</summary>
    public Text? balanceText;

    /// <summary>The last id of the catalogue listed.</summary>
    protected abstract int LastID { get; }

    /// <summary>The balance as the panel shows it.</summary>
    protected abstract string BalanceReadout(MainThread state);

    /// <summary>A hidden panel under the parent, its list generated.</summary>
    protected static TPanel Build(GameObject parent, string name, string title, Color balanceColor, IHomeScreen? homeScript)
    {
        MenuFrame frame = MenuFrame.Build(parent, name, title, balanceColor);
        TPanel panel = frame.Attach<TPanel>();
        panel.homeScript = homeScript;
        panel.section = frame.section;
        panel.scrollRect = frame.scrollRect;
        panel.balanceText = frame.balanceText;
        panel.Init();
        return panel;
    }

    public override void Init()
    {
        base.Init();
        GenerateItems(true);
    }

    /// <summary>
    /// The section's old rows go back to their pool; each new row comes from the pool, is shown, set to its id
    /// and added; then the section is laid out.
    /// </summary>
    public void GenerateItems(bool bScrollToTop)
    {
        if (section is not null)
        {
            section.Clear();
            rows.Clear();
            for (int id = 1; id <= LastID; id++)
            {
                TRow row = PooledUpgradeRow<TRow, TPanel>.GetInstance();
                row.gameObject.SetActive(true);
                row.SetID(id, (TPanel)this);
                section.Add(row);
                rows.Add(row);
            }
            section.Resize();
        }
        RefreshBalance();
        if (bScrollToTop) ScrollToTopSoon();
    }

    public override void Refresh()
    {
        for (int i = 0; i < rows.Count; i++) rows[i].Refresh();
        RefreshBalance();
    }

    private void RefreshBalance()
    {
        if (balanceText is not null && MainThread.Of(world) is { } state) balanceText.text = BalanceReadout(state);
    }
}

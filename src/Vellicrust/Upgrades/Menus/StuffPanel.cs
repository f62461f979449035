using Vellicrust.Economy.Format;
using Vellicrust.Economy.Recipes;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.Screens.Popups;
using Vellicrust.UI.Sections;

namespace Vellicrust.Upgrades.Menus;

/// <summary>The home screen's list of the thirteen improvements, bought with gemstones.</summary>
public sealed class StuffPanel : UpgradeMenuPanel
{
    public Section? stuffSection;
    public readonly List<StuffMenuItem> stuffs = new();

    /// <summary>The panel's copy of the gem readout.</summary>
    public Text? gemsText;

    /// <summary>A hidden improvement panel under the parent, its list generated.</summary>
    public static StuffPanel Build(GameObject parent, IHomeScreen? homeScript = null)
    {
        MenuFrame frame = MenuFrame.Build(parent, "StuffPanel", "Improvements", RecipeData.COLOR_GEM);
        StuffPanel panel = frame.Attach<StuffPanel>();
        panel.homeScript = homeScript;
        panel.stuffSection = frame.section;
        panel.scrollRect = frame.scrollRect;
        panel.gemsText = frame.balanceText;
        panel.Init();
        return panel;
    }

    public override void Init()
    {
        base.Init();
        GenerateItems(true);
    }

    public void GenerateItems(bool bScrollToTop)
    {
        ListRows(stuffSection, stuffs, Upgrades.StuffData.MAX_STUFF_ID, StuffMenuItem.GetInstance, (row, stuffID) => row.SetStuffID(stuffID, this));
        RefreshGems();
        if (bScrollToTop) ScrollToTopSoon();
    }

    public override void Refresh()
    {
        for (int i = 0; i < stuffs.Count; i++) stuffs[i].Refresh();
        RefreshGems();
    }

    private void RefreshGems()
    {
        if (gemsText is not null && MainThread.INSTANCE is { } state) gemsText.text = GetGemsReadout(state.gems);
    }

    /// <summary>The panel's gem balance: the home readout's amount behind the gem icon, whoever writes it.</summary>
    public static string GetGemsReadout(double gems) => "<sprite=2>" + MathLibrary.formatTinyCurrency(gems);
}

using Vellicrust.Economy.Format;
using Vellicrust.Economy.Recipes;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.Screens.Popups;
using Vellicrust.Tower;
using Vellicrust.UI.Sections;

namespace Vellicrust.Upgrades.Menus;

/// <summary>The home screen's list of the thirteen improvements, bought with gemstones.</summary>
public sealed class StuffPanel : MenuPanel, IHomePanel
{
    public IHomeScreen? homeScript;
    public Section? stuffSection;
    public ScrollRect? scrollRect;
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
        if (stuffSection is null) return;
        stuffSection.Clear();
        stuffs.Clear();
        for (int stuffID = 1; stuffID <= Upgrades.StuffData.MAX_STUFF_ID; stuffID++)
        {
            StuffMenuItem item = StuffMenuItem.GetInstance();
            item.gameObject.SetActive(true);
            item.SetStuffID(stuffID, this);
            stuffSection.Add(item);
            stuffs.Add(item);
        }
        stuffSection.Resize();
        RefreshGems();
        if (bScrollToTop) Invoke(ResetScrollbar, 0.05f);
    }

    public void Refresh()
    {
        for (int i = 0; i < stuffs.Count; i++) stuffs[i].Refresh();
        RefreshGems();
    }

    private void RefreshGems()
    {
        if (gemsText is not null && MainThread.INSTANCE is { } state) gemsText.text = "<sprite=2>" + MathLibrary.formatTinyCurrency(state.gems);
    }

    public void ResetScrollbar()
    {
        if (scrollRect is null) return;
        scrollRect.StopMovement();
        scrollRect.verticalNormalizedPosition = 1f;
    }
}

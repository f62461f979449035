using Vellicrust.Economy.Format;
using Vellicrust.Economy.Recipes;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.Screens.Popups;
using Vellicrust.UI.Sections;

namespace Vellicrust.Upgrades.Menus;

/// <summary>The home screen's list of the six skills, learned in order and levelled with cash.</summary>
public sealed class SkillPanel : UpgradeMenuPanel
{
    public Section? skillSection;
    public readonly List<SkillMenuItem> skillItems = new();

    /// <summary>The panel's copy of the cash readout.</summary>
    public Text? cashText;

    /// <summary>A hidden skill panel under the parent, its list generated.</summary>
    public static SkillPanel Build(GameObject parent, IHomeScreen? homeScript = null)
    {
        MenuFrame frame = MenuFrame.Build(parent, "SkillPanel", "Marketing Skills", RecipeData.COLOR_CASH);
        SkillPanel panel = frame.Attach<SkillPanel>();
        panel.homeScript = homeScript;
        panel.skillSection = frame.section;
        panel.scrollRect = frame.scrollRect;
        panel.cashText = frame.balanceText;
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
        ListRows(skillSection, skillItems, SkillData.MAX_SKILL_ID, SkillMenuItem.GetInstance, (row, skillID) => row.SetSkillID(skillID, this));
        RefreshCash();
        if (bScrollToTop) ScrollToTopSoon();
    }

    public override void Refresh()
    {
        for (int i = 0; i < skillItems.Count; i++) skillItems[i].Refresh();
        RefreshCash();
    }

    private void RefreshCash()
    {
        if (cashText is not null && MainThread.INSTANCE is { } state) cashText.text = "$" + MathLibrary.formatLongCurrency(state.cash);
    }
}

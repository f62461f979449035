using Vellicrust.Economy.Format;
using Vellicrust.Economy.Recipes;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;

namespace Vellicrust.Upgrades.Menus;

/// <summary>The home screen's list of the six skills, learned in order and levelled with cash.</summary>
public sealed class SkillPanel : UpgradeListPanel<SkillPanel, SkillMenuItem>
{
    public List<SkillMenuItem> skillItems => rows;

    /// <summary>The panel's copy of the cash readout.</summary>
    public Text? cashText => balanceText;

    protected override int LastID => SkillData.MAX_SKILL_ID;

    /// <summary>A hidden skill panel under the parent, its list generated.</summary>
    public static SkillPanel Build(GameObject parent, IHomeScreen? homeScript = null) =>
        Build(parent, "SkillPanel", "Marketing Skills", RecipeData.COLOR_CASH, homeScript);

    protected override string BalanceReadout(MainThread state) => "$" + MathLibrary.formatLongCurrency(state.cash);
}

using Vellicrust.Economy.Format;
using Vellicrust.Economy.Recipes;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;

namespace Vellicrust.Upgrades.Menus;

/// <summary>The home screen's list of the thirteen improvements, bought with gemstones.</summary>
public sealed class StuffPanel : UpgradeListPanel<StuffPanel, StuffMenuItem>
{
    public List<StuffMenuItem> stuffs => rows;

    /// <summary>The panel's copy of the gem readout.</summary>
    public Text? gemsText => balanceText;

    protected override int LastID => Upgrades.StuffData.MAX_STUFF_ID;

    /// <summary>A hidden improvement panel under the parent, its list generated.</summary>
    public static StuffPanel Build(GameObject parent, IHomeScreen? homeScript = null) =>
        Build(parent, "StuffPanel", "Improvements", RecipeData.COLOR_GEM, homeScript);

    protected override string BalanceReadout(MainThread state) => GetGemsReadout(state.gems);

    /// <summary>The panel's gem balance: the home readout's amount behind the gem icon, whoever writes it.</summary>
    public static string GetGemsReadout(double gems) => "<sprite=2>" + MathLibrary.formatTinyCurrency(gems);
}

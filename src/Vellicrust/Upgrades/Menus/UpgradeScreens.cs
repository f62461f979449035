using System.Numerics;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.Screens.Popups;
using Vellicrust.Upgrades.Skills;

namespace Vellicrust.Upgrades.Menus;

/// <summary>
/// Everything the home screen shows of recipes, improvements and skills, built in one go: the three slide-up
/// panels, the recipe popups, the skill effects and the six skill buttons. It stands between them and the home
/// screen: a redraw goes to the home screen when there is one, which also redraws on every recalculation of the
/// income; without one it redraws the panels itself, on request and on every recalculation. The back key closes the topmost open panel or popup (each is a back handler).
/// </summary>
public sealed class UpgradeScreens : Behaviour, IHomeScreen
{
    /// <summary>Height of the skill buttons' centres above the screen's bottom edge.</summary>
    public const float SKILL_ROW_Y = 380f;

    /// <summary>The home screen's full redraw; without one the panels redraw themselves.</summary>
    public Action? refreshHome;
    public RecipePanel? recipePanel;
    public StuffPanel? stuffPanel;
    public SkillPanel? skillPanel;
    public RecipeDetailsPopup? recipeDetailsPopup;
    public PerkListPopup? perkListPopup;
    public NewRecipePopup? newRecipePopup;
    public SkillContainer? skillContainer;
    public readonly SkillButton[] skillButtons = new SkillButton[SkillData.MAX_SKILL_ID];
    /// <summary>The row that holds the six skill buttons, shown and hidden as one.</summary>
    public GameObject? skillButtonRow;

    /// <summary>The effects layer skill texts rise in; the home screen puts its own here.</summary>
    public GameObject? fxContainer;

    /// <summary>
    /// Builds the upgrade screens under the parent (the home scene's root), all hidden but the skill buttons,
    /// which stand in a row over the street, above the home screen's button bar.
    /// </summary>
    public static UpgradeScreens Build(GameObject parent)
    {
        GameObject layer = UIFactory.CreateStretched(parent, "UpgradeScreens");
        UpgradeScreens screens = layer.AddComponent<UpgradeScreens>();
        screens.skillContainer = SkillContainer.Build(layer, screens);
        screens.fxContainer = UIFactory.CreateStretched(layer, "FxContainer");
        screens.skillButtonRow = UIFactory.CreateStretched(layer, "SkillButtons");
        for (int i = 0; i < screens.skillButtons.Length; i++)
        {
            screens.skillButtons[i] = SkillButton.Build(screens.skillButtonRow, i + 1, new Vector2(0.5f, 0f), new Vector2((i - 2.5f) * 172f, SKILL_ROW_Y), screens);
        }
        screens.recipePanel = RecipePanel.Build(layer, screens);
        screens.stuffPanel = StuffPanel.Build(layer, screens);
        screens.skillPanel = SkillPanel.Build(layer, screens);
        screens.recipeDetailsPopup = RecipeDetailsPopup.Build(layer, screens);
        screens.perkListPopup = PerkListPopup.Build(layer);
        screens.newRecipePopup = NewRecipePopup.Build(layer);
        return screens;
    }

    // The game whose recalculations this redraws for, when there is no home screen to do it.
    private MainThread? listened;
    private Action? onIncomeRecalculated;

    public override void Start()
    {
        if (refreshHome is not null || MainThread.Of(world) is not { } state) return;
        listened = state;
        state.events.IncomeRecalculated += onIncomeRecalculated ??= Refresh;
    }

    public override void OnDestroy()
    {
        if (listened is not null) listened.events.IncomeRecalculated -= onIncomeRecalculated;
        listened = null;
    }

    /// <summary>The panels' own set-up, run when the home screen opens.</summary>
    public void Init()
    {
        recipePanel?.Init();
        stuffPanel?.Init();
        skillPanel?.Init();
    }

    /// <summary>Refreshes the open panels; a closed one brings its rows up to date as it opens.</summary>
    public void RefreshUpgrades()
    {
        RefreshIfOpen(recipePanel);
        RefreshIfOpen(stuffPanel);
        RefreshIfOpen(skillPanel);
    }

    private static void RefreshIfOpen(UpgradeMenuPanel? panel)
    {
        if (panel is not null && panel.gameObject.activeSelf) panel.Refresh();
    }

    public void Refresh()
    {
        if (refreshHome is not null) refreshHome();
        else RefreshUpgrades();
        if (recipeDetailsPopup is { } details && details.gameObject.activeSelf) details.Refresh();
    }

    public void ShowRecipeDetails(int recipeID)
    {
        if (recipeDetailsPopup is null) return;
        recipeDetailsPopup.SetRecipeID(recipeID);
        recipeDetailsPopup.Show();
    }

    public void ShowPerks(int recipeID)
    {
        if (perkListPopup is null) return;
        perkListPopup.SetRecipeID(recipeID);
        perkListPopup.Show();
    }

    public void Perform(int skillID)
    {
        skillContainer?.Perform(skillID);
        Refresh();
    }

    public NewRecipePopup? GetNewRecipePopup() => newRecipePopup;

    public GameObject? GetFxContainer() => fxContainer;

    /// <summary>Opens one panel and closes the other two.</summary>
    public void ShowPanel(MenuPanel panel)
    {
        foreach (MenuPanel? other in new MenuPanel?[] { recipePanel, stuffPanel, skillPanel })
            if (other is not null && other != panel && other.gameObject.activeSelf) other.HideUI();
        panel.Show();
    }
}

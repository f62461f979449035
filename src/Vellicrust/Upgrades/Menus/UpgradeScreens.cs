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
/// screen: a purchase asks it for a redraw, which it hands to the home screen when there is one and otherwise
/// does itself. Escape closes what it has open, the topmost first.
/// </summary>
public sealed class UpgradeScreens : Behaviour, IHomeScreen
{
    /// <summary>The upgrade screens of the scene now showing, for the desktop's Escape key.</summary>
    public static UpgradeScreens? CURRENT;

    public IHomeScreen? home;
    public RecipePanel? recipePanel;
    public StuffPanel? stuffPanel;
    public SkillPanel? skillPanel;
    public RecipeDetailsPopup? recipeDetailsPopup;
    public PerkListPopup? perkListPopup;
    public NewRecipePopup? newRecipePopup;
    public SkillContainer? skillContainer;
    public readonly SkillButton[] skillButtons = new SkillButton[SkillData.MAX_SKILL_ID];

    /// <summary>The effects layer: the home screen's when it has one, else a layer of these screens.</summary>
    public GameObject? fxContainer;

    /// <summary>
    /// Builds the upgrade screens under the parent (the home scene's root), all hidden but the skill buttons,
    /// which stand in a column along the left edge. <paramref name="home"/> is the home screen to redraw.
    /// </summary>
    public static UpgradeScreens Build(GameObject parent, IHomeScreen? home = null)
    {
        GameObject layer = UIFactory.CreateStretched(parent, "UpgradeScreens");
        UpgradeScreens screens = layer.AddComponent<UpgradeScreens>();
        screens.home = home;
        screens.skillContainer = SkillContainer.Build(layer, screens);
        screens.fxContainer = UIFactory.CreateStretched(layer, "FxContainer");
        for (int i = 0; i < screens.skillButtons.Length; i++)
        {
            screens.skillButtons[i] = SkillButton.Build(layer, i + 1, new Vector2(0f, 0.5f), new Vector2(110f, 520f - i * 210f), screens);
        }
        screens.recipePanel = RecipePanel.Build(layer, screens);
        screens.stuffPanel = StuffPanel.Build(layer, screens);
        screens.skillPanel = SkillPanel.Build(layer, screens);
        screens.recipeDetailsPopup = RecipeDetailsPopup.Build(layer, screens);
        screens.perkListPopup = PerkListPopup.Build(layer);
        screens.newRecipePopup = NewRecipePopup.Build(layer);
        return screens;
    }

    public override void Awake() => CURRENT = this;

    public override void OnDestroy()
    {
        if (CURRENT == this) CURRENT = null;
    }

    /// <summary>The panels' own set-up, run when the home screen opens.</summary>
    public void Init()
    {
        recipePanel?.Init();
        stuffPanel?.Init();
        skillPanel?.Init();
    }

    public void RefreshUpgrades()
    {
        recipePanel?.Refresh();
        stuffPanel?.Refresh();
        skillPanel?.Refresh();
    }

    public void Refresh()
    {
        if (HomeScreens.IsPresent(home)) home!.Refresh();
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

    public GameObject? GetFxContainer() => (HomeScreens.IsPresent(home) ? home!.GetFxContainer() : null) ?? fxContainer;

    /// <summary>Opens one panel and closes the other two.</summary>
    public void ShowPanel(MenuPanel panel)
    {
        foreach (MenuPanel? other in Panels())
            if (other is not null && other != panel && other.gameObject.activeSelf) other.HideUI();
        panel.Show();
    }

    /// <summary>
    /// Closes the topmost open thing: a shared message, the perk list, the details, the new-recipe news, then an
    /// open panel. False when nothing was open, so the key can go back instead.
    /// </summary>
    public bool CloseTopmost()
    {
        MessagePopup? message = MainThread.INSTANCE?.messagePopup;
        if (IsOpen(message)) { message!.OnClose(); return true; }
        ConfirmPopup? confirm = MainThread.INSTANCE?.confirmPopup;
        if (IsOpen(confirm)) { confirm!.OnClose(); return true; }
        if (IsOpen(perkListPopup)) { perkListPopup!.OnClose(); return true; }
        if (IsOpen(recipeDetailsPopup)) { recipeDetailsPopup!.OnClose(); return true; }
        if (IsOpen(newRecipePopup)) { newRecipePopup!.OnClose(); return true; }
        foreach (MenuPanel? panel in Panels())
        {
            if (panel is null || !panel.gameObject.activeSelf) continue;
            panel.Hide();
            return true;
        }
        return false;
    }

    private IEnumerable<MenuPanel?> Panels()
    {
        yield return recipePanel;
        yield return stuffPanel;
        yield return skillPanel;
    }

    private static bool IsOpen(Component? popup) => Component.Exists(popup) && popup!.gameObject.activeSelf;
}

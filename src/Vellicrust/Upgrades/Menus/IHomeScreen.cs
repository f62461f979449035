using Vellicrust.Platform;

namespace Vellicrust.Upgrades.Menus;

/// <summary>
/// What the upgrade panels, their popups and the skill buttons ask of the home screen: a full redraw after a
/// purchase, the recipe popups, firing a skill, and the effects layer that skill texts rise in.
/// </summary>
public interface IHomeScreen
{
    void Refresh();

    void ShowRecipeDetails(int recipeID);

    void ShowPerks(int recipeID);

    /// <summary>Fires a skill's effect, then redraws the whole screen.</summary>
    void Perform(int skillID);

    NewRecipePopup? GetNewRecipePopup();

    /// <summary>The layer that tap and skill texts rise in.</summary>
    GameObject? GetFxContainer();
}

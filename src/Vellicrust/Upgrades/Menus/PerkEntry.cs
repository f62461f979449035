/*
 * Fills one card for the perk at a given index, taking its level and bonus from RecipeData's
 * tables and comparing that level with the recipe's current one.
 */
using Vellicrust.Economy.Format;
using Vellicrust.Economy.Media;
using Vellicrust.Economy.Recipes;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;

namespace Vellicrust.Upgrades.Menus;

/// <summary>One line of the perk list: the perk's mark, number, bonus and the level that unlocks it.</summary>
public sealed class PerkEntry : Behaviour
{
    public Image? perkIcon;
    public Text? nameText, descText, unlockedAtText;

    public void SetData(int index, int curLevel)
    {
        // The index counts from 0 and must fit both perk tables; the name below shows it from 1.
        int perkLevel = RecipeData.PERK_LEVELS[index];
        if (perkIcon is not null) perkIcon.sprite = UpgradePictures.GetPerk(curLevel >= perkLevel);
        if (nameText is not null) nameText.text = "Perk Bonus #" + (index + 1);
        if (unlockedAtText is not null) unlockedAtText.text = "Unlocked At Lv." + MathLibrary.formatLongCurrency(perkLevel);
        if (descText is not null)
        {
            // The bonus is stored as a fraction, so 0.5 is shown as 50 percent.
            descText.text = "<line-height=80%>Increases this recipe's " + AssetManager.FONT_CASH + "<color=#A1FF55>Cash per Tap</color> and " + AssetManager.FONT_CASH + "<color=#A1FF55>Cash per Min</color> by <color=#FFF>"
                + "+" + MathLibrary.formatLongCurrency(100.0 * RecipeData.PERK_BONUS[index]) + "%" + "</color>.</line-height>";
        }
    }
}

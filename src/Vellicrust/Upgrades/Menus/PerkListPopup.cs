/*
 * Builds the popup with one PerkEntry card per perk level, then redraws it for whichever recipe is
 * set. SetRecipeID stores the id and calls Refresh, which writes the heading and passes the
 * recipe's level to each card. Show only opens the popup and rewinds the list, so the recipe is
 * set separately.
 */
using System.Numerics;
using Vellicrust.Economy.Recipes;
using Vellicrust.Economy.State;
using Vellicrust.Platform.Typesetting;
using Vellicrust.Platform.UI;
using Vellicrust.Platform;
using Vellicrust.Screens.Popups;
using Vellicrust.UI.Sections;
using Vellicrust.UI.Visual;

namespace Vellicrust.Upgrades.Menus;

/// <summary>The ten perks of a recipe in a scrolling list: what each adds and the level that unlocks it.</summary>
public sealed class PerkListPopup : MessagePopup
{
    private static readonly Vector2 BOX = new(960f, 1640f);
    private const float ENTRY_HEIGHT = 200f;

    public Text? nameText, levelText;
    public Image? portrait, classIcon;
    /// <summary>
    /// Sized from the level table, so a perk added there gets a slot, a card and scroll room.
    /// </summary>
    public readonly PerkEntry[] perks = new PerkEntry[RecipeData.PERK_LEVELS.Count];
    public ScrollRect? scrollRect;
    public int recipeID = 1;

    public void SetRecipeID(int recipeID)
    {
        this.recipeID = recipeID;
        Refresh();
    }

    public void Refresh()
    {
        MainThread state = MainThread.GetInstance(world);
        RecipeDetailsPopup.ShowRecipe(state, recipeID, nameText, levelText, portrait, classIcon);
        int level = state.GetRecipeLevel(recipeID);
        // Slots are null until Build fills them, hence the null check.
        for (int i = 0; i < perks.Length; i++) perks[i]?.SetData(i, level);
    }

    /// <summary>Opens like every popup, and the list starts at its top a moment later.</summary>
    public override void Show()
    {
        base.Show();
        Invoke(ResetScrollbar, 0.05f);
    }

    public void ResetScrollbar()
    {
        if (scrollRect is null) return;
        // Inertia left from an earlier scroll would carry the list away from the top again, so it
        // is stopped before the position is set; 1 is the top, 0 the bottom.
        scrollRect.StopMovement();
        scrollRect.verticalNormalizedPosition = 1f;
    }

    /// <summary>A hidden popup under the parent.</summary>
    public static PerkListPopup Build(GameObject parent)
    {
        PerkListPopup popup = SharedPopups.BuildBase<PerkListPopup>(parent, "PerkListPopup", BOX, 10f);
        GameObject box = popup.container!;
        float top = BOX.Y * 0.5f;
        // The recipe's name takes the place of a fixed title in the base popup's title label.
        popup.nameText = popup.titleText;
        popup.portrait = UpgradeLook.Portrait(box, new Vector2(-300f, top - 280f), 200f);
        popup.classIcon = UpgradeLook.Picture(box, "ClassIcon", new Vector2(-380f, top - 200f), 64f);
        popup.levelText = UpgradeLook.Label(box, "Level", new Vector2(130f, top - 250f), new Vector2(520f, 70f), 56f, Color.white, TextAnchor.MiddleCenter);
        UpgradeLook.Label(box, "Caption", new Vector2(130f, top - 320f), new Vector2(520f, 50f), UpgradeLook.SMALL_SIZE, UpgradeLook.DIM,
            TextAnchor.MiddleCenter).text = "Perks add to this recipe's income";

        float listTop = 420f;
        // 1640 - 420 - 220 = 1000, which leaves 220 under the list for the close button.
        float listHeight = BOX.Y - listTop - 220f;
        GameObject viewport = UIFactory.Create(box, "PerkView", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -listTop),
            new Vector2(BOX.X - 60f, listHeight), new Vector2(0.5f, 1f));
        // Ten perks need 10 * 200 + 16 = 2016, about twice the visible height, so the list
        // scrolls.
        popup.scrollRect = ScrollViews.Fill(viewport, "Perks", popup.perks.Length * ENTRY_HEIGHT + 16f, out GameObject content);
        for (int i = 0; i < popup.perks.Length; i++) popup.perks[i] = BuildEntry(content, i);

        popup.buttonText = PopupLook.BigButton(box, "CloseButton", new Vector2(0f, -top + 105f), 480f, PopupLook.CANCEL, popup.OnClose);
        popup.buttonText.text = "CLOSE";
        return popup;
    }

    private static PerkEntry BuildEntry(GameObject content, int index)
    {
        // A card is 16 shorter than its 200 step, which makes the gap between cards.
        var size = new Vector2(BOX.X - 80f, ENTRY_HEIGHT - 16f);
        // Anchored and pivoted at the top, so the offset is the card's upper edge: -8 for index 0,
        // -208 for index 1.
        GameObject card = UIFactory.Create(content, "Perk" + (index + 1), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f),
            new Vector2(0f, -8f - index * ENTRY_HEIGHT), size, new Vector2(0.5f, 1f));
        UIFactory.AddImage(card, Color.white, PopupLook.BUTTON_CORNER).raycastTarget = false;
        UpgradeLook.AddGradient(card, UiPalette.CARD_TOP, UiPalette.CARD_BOTTOM);
        PerkEntry entry = card.AddComponent<PerkEntry>();
        // Children are placed from the card's centre, so its left edge is -880 * 0.5 = -440 and
        // the icon sits at -350.
        float left = -size.X * 0.5f;
        entry.perkIcon = UpgradeLook.Picture(card, "PerkIcon", new Vector2(left + 90f, 0f), 130f);
        entry.nameText = UpgradeLook.Label(card, "Name", new Vector2(-20f, 50f), new Vector2(420f, 56f), 46f, PopupLook.TITLE);
        entry.unlockedAtText = UpgradeLook.Label(card, "UnlockedAt", new Vector2(250f, 50f), new Vector2(300f, 50f), UpgradeLook.SMALL_SIZE,
            UpgradeLook.DIM, TextAnchor.MiddleRight);
        entry.descText = UpgradeLook.Paragraph(card, "Desc", new Vector2(65f, -30f), new Vector2(590f, 100f), 34f);
        return entry;
    }
}

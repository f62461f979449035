/*
 * Builds the popup's fixed parts in code, then fills them for one recipe. Build keeps the portrait
 * and text it makes in fields, and SetData looks the recipe up in the game state and writes into
 * them. SetData doesn't open the popup; that is left to the caller.
 */
using System.Numerics;
using Vellicrust.Economy.Media;
using Vellicrust.Economy.Recipes;
using Vellicrust.Economy.State;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.Screens.Popups;

namespace Vellicrust.Upgrades.Menus;

/// <summary>Announces a newly unlocked recipe with its portrait and its name in its class's colour.</summary>
public sealed class NewRecipePopup : MessagePopup
{
    public const string TITLE = "New Recipe!";
    private static readonly Vector2 BOX = new(900f, 980f);

    public Image? portrait;
    public Text? descText;

    /// <summary>A hidden popup under the parent.</summary>
    public static NewRecipePopup Build(GameObject parent)
    {
        NewRecipePopup popup = SharedPopups.BuildBase<NewRecipePopup>(parent, "NewRecipePopup", BOX, 10f);
        GameObject box = popup.container!;
        popup.titleText!.text = TITLE;
        popup.portrait = UpgradeLook.Portrait(box, new Vector2(0f, 130f), 360f);
        popup.descText = PopupLook.Body(box, new Vector2(0f, -170f), new Vector2(BOX.X - 96f, 200f));
        // Placed 120 above the box's lower edge: -980 * 0.5 + 120 = -370, so it follows a change
        // of the box's height.
        popup.buttonText = PopupLook.BigButton(box, "Button", new Vector2(0f, -BOX.Y * 0.5f + 120f), 480f, PopupLook.CONFIRM, popup.OnClose);
        popup.buttonText.text = DEFAULT_BUTTON_CAPTION;
        return popup;
    }

    public void SetData(int recipeID)
    {
        MainThread state = MainThread.GetInstance(world);
        RecipeData data = state.recipeDB.Get(recipeID);
        if (portrait is not null) portrait.sprite = CataloguePictures.RecipePortrait(recipeID);
        if (descText is not null)
        {
            // GetClassColor gives the digits without the hash, which is added here; only the name
            // is coloured.
            descText.text = "<line-height=80%>Your bakery now sells:\n" + RecipeDB.GetClassFont(data.classID)
                + "<color=#" + RecipeDB.GetClassColor(data.classID) + ">" + data.name + "</color>" + "</line-height>";
        }
    }
}

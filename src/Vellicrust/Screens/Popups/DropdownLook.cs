using System.Numerics;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.UI.Widgets;

namespace Vellicrust.Screens.Popups;

/// <summary>
/// A selector in the game's look: a big navy caption button that opens an outlined list of navy entries
/// hanging just below it, each as wide as the caption.
/// </summary>
public static class DropdownLook
{
    public const float CAPTION_WIDTH = 928f;
    public const float ENTRY_HEIGHT = 120f;

    /// <summary>Turns <paramref name="selector"/> into a dropdown whose caption and entries are written in <paramref name="textColor"/>.</summary>
    public static CustomDropdown Build(GameObject selector, float captionSize, Color textColor)
    {
        CustomDropdown dropdown = selector.AddComponent<CustomDropdown>();
        dropdown.selectedItemText = PopupLook.BigButton(selector, "Caption", Vector2.Zero, CAPTION_WIDTH, PopupLook.BOX, dropdown.ToggleDropdown);
        dropdown.selectedItemText.fontSize = captionSize;
        dropdown.selectedItemText.color = textColor;

        GameObject list = UIFactory.Create(selector, "List", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, -8f),
            new Vector2(CAPTION_WIDTH, 0f), new Vector2(0.5f, 1f));
        UIFactory.AddImage(list, PopupLook.OUTLINE, PopupLook.BUTTON_CORNER);
        dropdown.dropdownCanvas = list;
        dropdown.paddingY = -10;
        dropdown.canvasPaddingY = 20;
        dropdown.itemTemplate = parent =>
        {
            GameObject entry = PopupLook.Rounded(parent, "Entry", Vector2.Zero, new Vector2(CAPTION_WIDTH - 28f, ENTRY_HEIGHT), PopupLook.BOX,
                PopupLook.BUTTON_CORNER);
            entry.rectTransform.anchorMin = entry.rectTransform.anchorMax = new Vector2(0.5f, 1f);
            entry.rectTransform.pivot = new Vector2(0.5f, 1f);
            entry.AddComponent<Button>().targetGraphic = entry.GetComponent<Image>();
            CustomDropdownItem item = entry.AddComponent<CustomDropdownItem>();
            item.itemText = PopupLook.Label(entry, "Label", Vector2.Zero, new Vector2(CAPTION_WIDTH - 68f, ENTRY_HEIGHT - 20f), 44f, textColor);
            return item;
        };
        return dropdown;
    }
}

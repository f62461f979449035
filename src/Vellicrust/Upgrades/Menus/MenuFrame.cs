using System.Numerics;
using Vellicrust.Platform.Typesetting;
using Vellicrust.Platform.UI;
using Vellicrust.Platform;
using Vellicrust.Screens.Popups;
using Vellicrust.UI.Sections;
using Vellicrust.UI.Visual;

namespace Vellicrust.Upgrades.Menus;

/// <summary>
/// The frame the three slide-up panels share: a navy sheet along the lower part of the screen with a title,
/// a currency pill and a close button in its header, and below them a clipped list that scrolls with drag,
/// inertia and the wheel. The panel starts hidden.
/// </summary>
public sealed class MenuFrame
{
    /// <summary>Room left under the sheet for the home screen's buttons.</summary>
    public const float BOTTOM_GAP = 262f;
    public const float SHEET_HEIGHT = 1310f;
    public const float SHEET_WIDTH = 1040f;
    public const float HEADER_HEIGHT = 150f;

    public GameObject root = null!;
    public GameObject container = null!;
    public Text titleText = null!;
    public Text balanceText = null!;
    public ScrollRect scrollRect = null!;
    public Section section = null!;
    public CanvasGroup backing = null!;
    private Action? onClose;

    /// <param name="listTop">How far below the sheet's top edge the list starts (room for extra header rows).</param>
    public static MenuFrame Build(GameObject parent, string name, string title, Color balanceColor, float listTop = HEADER_HEIGHT)
    {
        var frame = new MenuFrame { root = new GameObject(name, parent) };
        frame.root.rectTransform.Stretch();

        frame.container = UIFactory.Create(frame.root, "Container", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f),
            new Vector2(0f, BOTTOM_GAP + SHEET_HEIGHT * 0.5f), new Vector2(SHEET_WIDTH, SHEET_HEIGHT));
        // Behind the sheet and outside the panel's fade (see MenuPanel.backing).
        GameObject backing = PopupLook.Rounded(frame.container, "Backing", Vector2.Zero,
            new Vector2(SHEET_WIDTH, SHEET_HEIGHT) + new Vector2(2f * PopupLook.OUTLINE_WIDTH), PopupLook.OUTLINE, PopupLook.BOX_CORNER + PopupLook.OUTLINE_WIDTH);
        backing.GetComponent<Image>()!.raycastTarget = false;
        frame.backing = backing.AddComponent<CanvasGroup>();
        frame.backing.ignoreParentGroups = true;
        frame.backing.blocksRaycasts = false;
        GameObject outline = PopupLook.Rounded(frame.container, "Sheet", Vector2.Zero,
            new Vector2(SHEET_WIDTH, SHEET_HEIGHT) + new Vector2(2f * PopupLook.OUTLINE_WIDTH), PopupLook.OUTLINE, PopupLook.BOX_CORNER + PopupLook.OUTLINE_WIDTH);
        GameObject sheet = PopupLook.Rounded(outline, "Face", Vector2.Zero, new Vector2(SHEET_WIDTH, SHEET_HEIGHT), PopupLook.BOX, PopupLook.BOX_CORNER);
        sheet.GetComponent<Image>()!.raycastTarget = false;
        GameObject header = PopupLook.Rounded(sheet, "Header", new Vector2(0f, SHEET_HEIGHT * 0.5f - HEADER_HEIGHT * 0.5f - 12f),
            new Vector2(SHEET_WIDTH - 24f, HEADER_HEIGHT - 12f), PopupLook.BOX_HEADER, PopupLook.BUTTON_CORNER);
        header.GetComponent<Image>()!.raycastTarget = false;

        frame.titleText = UpgradeLook.Label(header, "Title", new Vector2(-150f, 0f), new Vector2(640f, 100f), 56f, PopupLook.TITLE);
        frame.titleText.text = title;
        GameObject pill = PopupLook.Rounded(header, "Balance", new Vector2(270f, 0f), new Vector2(280f, 96f), UiPalette.PILL, 48f);
        pill.GetComponent<Image>()!.raycastTarget = false;
        frame.balanceText = UpgradeLook.Label(pill, "Amount", Vector2.Zero, new Vector2(250f, 80f), 48f, balanceColor, TextAnchor.MiddleCenter);
        // The button is made before its panel; Attach points it at the panel's Hide.
        UpgradeLook.BuyButton(header, "CloseButton", new Vector2(SHEET_WIDTH * 0.5f - 90f, 0f), new Vector2(110f, 110f), () => frame.onClose?.Invoke(), out Text close)
            .color = PopupLook.CANCEL;
        close.text = "X";

        GameObject viewport = UIFactory.Create(sheet, "ListView", new Vector2(0f, 1f), new Vector2(1f, 1f), Vector2.Zero,
            Vector2.Zero, new Vector2(0.5f, 1f));
        PlaceList(viewport.rectTransform, listTop);
        frame.scrollRect = ScrollViews.Fill(viewport, "Rows", 0f, out GameObject content);
        frame.section = content.AddComponent<Section>();
        frame.section.startY = UpgradeLook.ROW_START_Y + 24;
        frame.section.initHeight = 40;
        return frame;
    }

    /// <summary>Starts the list that far below the sheet's top edge, reaching down to its bottom.</summary>
    public static void PlaceList(RectTransform viewport, float listTop)
    {
        viewport.anchoredPosition = new Vector2(0f, -listTop);
        viewport.sizeDelta = new Vector2(-24f, SHEET_HEIGHT - listTop - 24f);
    }

    /// <summary>Puts the panel on the frame, hidden until it is shown; the caller wires it, then runs its <c>Init</c>.</summary>
    public T Attach<T>() where T : MenuPanel, new()
    {
        root.SetActive(false);
        T panel = root.AddComponent<T>();
        panel.container = container;
        panel.backing = backing;
        onClose = panel.Hide;
        return panel;
    }
}

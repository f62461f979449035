using System.Numerics;
using Vellicrust.Platform;

namespace Vellicrust.Screens.Popups;

/// <summary>
/// Builds the two shared popups of the game state on a layer of their own: a root kept across scenes and
/// drawn above every scene (only the sponsor break sits higher).
/// </summary>
public static class SharedPopups
{
    public const int SORTING_ORDER = 20000;
    public const string LAYER_NAME = "Popups";

    private static readonly Vector2 MESSAGE_BOX = new(900f, 760f);
    private static readonly Vector2 CONFIRM_BOX = new(900f, 800f);

    /// <summary>The root both popups live under, kept across scene loads and drawn on top.</summary>
    public static GameObject BuildLayer()
    {
        var layer = new GameObject(LAYER_NAME);
        layer.AddComponent<Canvas>().sortingOrder = SORTING_ORDER;
        layer.rectTransform.Stretch();
        GameObject.DontDestroyOnLoad(layer);
        return layer;
    }

    /// <summary>A hidden message popup under the parent: title, message and one green button.</summary>
    public static MessagePopup BuildMessagePopup(GameObject parent)
    {
        MessagePopup popup = BuildBase<MessagePopup>(parent, "MessagePopup", MESSAGE_BOX, 400f);
        popup.buttonText = PopupLook.BigButton(popup.container!, "Button", new Vector2(0f, -MESSAGE_BOX.Y * 0.5f + 120f), 480f,
            PopupLook.CONFIRM, popup.OnClose);
        return popup;
    }

    /// <summary>A hidden confirm popup under the parent: cancel on the left in red, confirm on the right in green.</summary>
    public static ConfirmPopup BuildConfirmPopup(GameObject parent)
    {
        ConfirmPopup popup = BuildBase<ConfirmPopup>(parent, "ConfirmPopup", CONFIRM_BOX, 420f);
        float buttonY = -CONFIRM_BOX.Y * 0.5f + 120f;
        popup.cancelText = PopupLook.BigButton(popup.container!, "CancelButton", new Vector2(-215f, buttonY), 370f,
            PopupLook.CANCEL, popup.OnClose);
        popup.buttonText = PopupLook.BigButton(popup.container!, "ConfirmButton", new Vector2(215f, buttonY), 370f,
            PopupLook.CONFIRM, popup.OnConfirm);
        return popup;
    }

    /// <summary>A hidden popup of that kind: the overlay, the box, the title and the message area.</summary>
    public static T BuildBase<T>(GameObject parent, string name, Vector2 boxSize, float messageHeight) where T : MessagePopup, new()
    {
        GameObject overlay = PopupLook.Overlay(parent, name);
        overlay.SetActive(false);
        T popup = overlay.AddComponent<T>();
        GameObject box = PopupLook.Box(overlay, boxSize);
        popup.container = box;
        popup.titleText = PopupLook.Title(box, boxSize.Y, boxSize.X - 80f);
        popup.messageText = PopupLook.Body(box, new Vector2(0f, 20f), new Vector2(boxSize.X - 96f, messageHeight));
        return popup;
    }
}

using System.Numerics;
using Vellicrust.Art;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.Screens.Popups;
using Vellicrust.UI.Visual;

namespace Vellicrust.Screens;

/// <summary>The pieces the store and research screens share: the dark top bar with its back button and title.</summary>
public static class ScreenChrome
{
    public const float BAR_HEIGHT = 200f;
    /// <summary>How far the back button's centre stands from the bar's left edge.</summary>
    public const float BACK_BUTTON_X = 110f;

    /// <summary>A bar along the top edge with a back button on the left and the title in the middle.</summary>
    public static GameObject TopBar(GameObject root, string title, Action onBack)
    {
        GameObject bar = UIFactory.Create(root, "TopBar", new Vector2(0f, 1f), new Vector2(1f, 1f), Vector2.Zero,
            new Vector2(0f, BAR_HEIGHT), new Vector2(0.5f, 1f));
        UIFactory.AddImage(bar, Color.white);
        UIFactory.AddGradient(bar, UiPalette.NAVY, UiPalette.NAVY_DEEP);
        GameObject edge = UIFactory.Create(bar, "Edge", Vector2.Zero, new Vector2(1f, 0f), Vector2.Zero, new Vector2(0f, 6f), new Vector2(0.5f, 1f));
        UIFactory.AddImage(edge, PopupLook.OUTLINE).raycastTarget = false;

        GameObject backHolder = UIFactory.Create(bar, "BackHolder", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(BACK_BUTTON_X, 0f), new Vector2(160f, 140f));
        // A drawn arrow, filling the button as a caption would: a "<" of the font is lost inside it.
        Image face = PopupLook.RaisedButton(backHolder, "BackButton", Vector2.Zero, new Vector2(160f, PopupLook.BUTTON_HEIGHT), UiPalette.RED, onBack);
        GameObject arrow = PopupLook.Place(face.gameObject, "Arrow", Vector2.Zero, new Vector2(92f, 92f));
        Image picture = UIFactory.AddImage(arrow, Color.white, 0f, ArtSprites.Of("backArrow"));
        picture.preserveAspect = true;
        picture.raycastTarget = false;
        PopupLook.Label(bar, "Title", Vector2.Zero, new Vector2(620f, 120f), 72f, PopupLook.TITLE).text = title;
        return bar;
    }

    /// <summary>A rounded dark pill on the bar's right holding a currency readout; returns its text.</summary>
    public static Text Balance(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float fontSize)
    {
        GameObject pill = UIFactory.Create(parent, name, anchor, anchor, position, size);
        UIFactory.AddImage(pill, UiPalette.PILL, size.Y * 0.5f).raycastTarget = false;
        return PopupLook.Label(pill, "Amount", Vector2.Zero, size - new Vector2(32f, 12f), fontSize, Color.white);
    }
}

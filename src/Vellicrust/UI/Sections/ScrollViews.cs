using System.Numerics;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;
using Vellicrust.UI.Visual;

namespace Vellicrust.UI.Sections;

/// <summary>
/// The scrolling lists the screens share: a viewport that clips what lies under it and takes drags and the
/// wheel everywhere inside it, over a content rectangle that hangs from its top edge and scrolls up and down.
/// </summary>
public static class ScrollViews
{
    /// <summary>A viewport covering the parent below <paramref name="top"/> units from its top edge.</summary>
    public static GameObject Below(GameObject parent, string name, float top) =>
        UIFactory.Create(parent, name, Vector2.Zero, Vector2.One, new Vector2(0f, -top * 0.5f), new Vector2(0f, -top));

    /// <summary>
    /// Makes the viewport a masked vertical scroll view: a nearly clear image so drags and the wheel land between
    /// the rows too (drawn only when <paramref name="drawCatcher"/>), and a content child stretched across it,
    /// <paramref name="contentHeight"/> tall, that the returned scroll rect moves.
    /// </summary>
    public static ScrollRect Fill(GameObject viewport, string contentName, float contentHeight, out GameObject content, bool drawCatcher = false)
    {
        viewport.AddComponent<Mask>().showMaskGraphic = drawCatcher;
        UIFactory.AddImage(viewport, UiPalette.DRAG_CATCHER);
        content = UIFactory.Create(viewport, contentName, new Vector2(0f, 1f), new Vector2(1f, 1f), Vector2.Zero, new Vector2(0f, contentHeight),
            new Vector2(0.5f, 1f));
        ScrollRect scroll = viewport.AddComponent<ScrollRect>();
        scroll.content = content.rectTransform;
        scroll.viewport = viewport.rectTransform;
        scroll.horizontal = false;
        return scroll;
    }
}

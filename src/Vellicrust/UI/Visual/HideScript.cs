using System.Drawing;
using Vellicrust.Economy.Format;
using Vellicrust.Platform;

namespace Vellicrust.UI.Visual;

/// <summary>
/// Culls the children of an object that lies outside the visible area (map markers, for example): twice a
/// second it compares its rectangle, carried through the zoom layer, with the viewport's, and switches its
/// children on or off. The object itself stays active so the checks go on.
/// </summary>
public sealed class HideScript : Behaviour
{
    public const float RECHECK_IN_SECS = 0.5f;

    /// <summary>The object whose rectangle is the visible area.</summary>
    public GameObject? viewport;

    public RectTransform? zoomLayer;
    public RectTransform? parentContainerInZoomLayer;
    public RectTransform? parentContainerOutsideZoomLayer;
    public bool bVisible;
    public float counter;

    public override void Awake()
    {
        bVisible = gameObject.activeSelf;
        Check();
    }

    // Layouts built in code set the viewport after adding the component.
    public override void Start() => Check();

    public override void Update(float deltaTime)
    {
        counter += deltaTime;
        if (counter < RECHECK_IN_SECS) return;
        counter = 0f;
        Check();
    }

    public void Check()
    {
        if (!GameObject.Exists(viewport)) return;
        RectangleF r = RenderLibrary.GetObjectRectBounds(gameObject);
        if (parentContainerInZoomLayer is not null) r.Offset(parentContainerInZoomLayer.localPosition.X, parentContainerInZoomLayer.localPosition.Y);
        if (zoomLayer is not null)
        {
            float cx = r.X + r.Width / 2f, cy = r.Y + r.Height / 2f;
            float sx = zoomLayer.localScale.X, sy = zoomLayer.localScale.Y;
            r.Width *= sx;
            r.Height *= sy;
            r.X = cx * sx - r.Width / 2f + zoomLayer.localPosition.X;
            r.Y = cy * sy - r.Height / 2f + zoomLayer.localPosition.Y;
        }
        if (parentContainerOutsideZoomLayer is not null)
            r.Offset(parentContainerOutsideZoomLayer.localPosition.X, parentContainerOutsideZoomLayer.localPosition.Y);
        if (MathLibrary.IsCollidingRects(r, RenderLibrary.GetObjectRectBounds(viewport!))) ShowAllChildren();
        else HideAllChildren();
    }

    public void ShowAllChildren() => SetChildren(true);

    public void HideAllChildren() => SetChildren(false);

    private void SetChildren(bool visible)
    {
        if (bVisible == visible) return;
        bVisible = visible;
        for (int i = 0; i < gameObject.childCount; i++) gameObject.GetChild(i).SetActive(visible);
    }
}

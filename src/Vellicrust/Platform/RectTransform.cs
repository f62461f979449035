using System.Numerics;

namespace Vellicrust.Platform;

/// <summary>
/// The rectangle of an object inside its parent's rectangle. Units are canvas units, x to the right and
/// y upwards. The anchors are fractions of the parent's rectangle; the pivot is the fraction of this
/// rectangle that sits at the anchored position; the local position is the pivot relative to the parent's pivot.
/// A root object's parent rectangle is the whole reference canvas.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100f, 100f);
    public Vector3 localScale = Vector3.One;

    /// <summary>Rotation about the view axis in degrees, counter-clockwise.</summary>
    public float localRotationZ;

    /// <summary>The local z coordinate; kept for callers that round-trip three-component positions.</summary>
    public float localZ;

    /// <summary>A drawing-only offset (pressed buttons dip by it); not part of layout.</summary>
    public Vector2 visualOffset;

    public RectTransform? parentRect => gameObject.parent?.rectTransform;

    /// <summary>The parent's rectangle size, or the reference canvas for a root.</summary>
    public Vector2 parentSize => parentRect?.rect.size ?? Canvas.referenceResolution;

    /// <summary>This rectangle in its own space: the pivot is the origin.</summary>
    public Rect rect => RectIn(parentSize);

    /// <summary>
    /// <see cref="rect"/> inside a parent rectangle of the size given: a walk down the tree that knows each
    /// parent's size need not climb back up to the root for every object.
    /// </summary>
    public Rect RectIn(Vector2 parentRectSize)
    {
        Vector2 size = (anchorMax - anchorMin) * parentRectSize + sizeDelta;
        return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
    }

    /// <summary>The pivot relative to the parent's pivot.</summary>
    public Vector3 localPosition
    {
        get
        {
            Vector2 p = AnchorReference() + anchoredPosition;
            return new Vector3(p.X, p.Y, localZ);
        }
        set
        {
            anchoredPosition = new Vector2(value.X, value.Y) - AnchorReference();
            localZ = value.Z;
        }
    }

    /// <summary>Sets the size of the rectangle whatever its anchors are.</summary>
    public void SetSize(float width, float height)
    {
        Vector2 stretch = (anchorMax - anchorMin) * parentSize;
        sizeDelta = new Vector2(width, height) - stretch;
    }

    /// <summary>Stretches over the whole parent rectangle.</summary>
    public void Stretch(float inset = 0f)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        anchoredPosition = Vector2.Zero;
        sizeDelta = new Vector2(-2f * inset, -2f * inset);
    }

    /// <summary>From this object's space to its parent's space (parent's pivot at the origin).</summary>
    public Matrix3x2 localToParent => LocalToParentIn(parentSize, parentRect?.pivot ?? ROOT_PIVOT);

    /// <summary><see cref="localToParent"/> inside a parent rectangle of the size and pivot given.</summary>
    public Matrix3x2 LocalToParentIn(Vector2 parentRectSize, Vector2 parentPivot)
    {
        Vector2 p = AnchorReference(parentRectSize, parentPivot) + anchoredPosition;
        Matrix3x2 m = Matrix3x2.CreateScale(localScale.X, localScale.Y);
        if (localRotationZ != 0f) m *= Matrix3x2.CreateRotation(localRotationZ * (MathF.PI / 180f));
        m *= Matrix3x2.CreateTranslation(p.X + visualOffset.X, p.Y + visualOffset.Y);
        return m;
    }

    /// <summary>The pivot a root's parent, the reference canvas, has: its centre.</summary>
    public static readonly Vector2 ROOT_PIVOT = new(0.5f, 0.5f);

    /// <summary>From this object's space to canvas space (the canvas centre is the origin).</summary>
    public Matrix3x2 localToCanvas
    {
        get
        {
            Matrix3x2 m = localToParent;
            for (GameObject? p = gameObject.parent; p is not null; p = p.parent) m *= p.rectTransform.localToParent;
            return m;
        }
    }

    public Vector2 LocalToCanvas(Vector2 local) => Vector2.Transform(local, localToCanvas);

    /// <summary>Canvas point to this object's space; false when the transform cannot be inverted (zero scale).</summary>
    public bool CanvasToLocal(Vector2 canvasPoint, out Vector2 local)
    {
        if (!Matrix3x2.Invert(localToCanvas, out Matrix3x2 inverse))
        {
            local = default;
            return false;
        }
        local = Vector2.Transform(canvasPoint, inverse);
        return true;
    }

    /// <summary>Screen point (pixels, origin bottom-left) to this object's space.</summary>
    public bool ScreenToLocal(Vector2 screenPoint, out Vector2 local) =>
        CanvasToLocal(world.screen.ScreenToCanvas(screenPoint), out local);

    public Vector2 LocalToScreen(Vector2 local) => world.screen.CanvasToScreen(LocalToCanvas(local));

    /// <summary>The axis-aligned bounds of this rectangle in canvas space.</summary>
    public Rect GetObjectRectBounds()
    {
        Rect r = rect;
        Matrix3x2 m = localToCanvas;
        Vector2 a = Vector2.Transform(new Vector2(r.xMin, r.yMin), m);
        Vector2 b = Vector2.Transform(new Vector2(r.xMax, r.yMin), m);
        Vector2 c = Vector2.Transform(new Vector2(r.xMax, r.yMax), m);
        Vector2 d = Vector2.Transform(new Vector2(r.xMin, r.yMax), m);
        float minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        float minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        float maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new Rect(minX, minY, maxX - minX, maxY - minY);
    }

    private World world => gameObject.world;

    private Vector2 AnchorReference() => AnchorReference(parentSize, parentRect?.pivot ?? ROOT_PIVOT);

    private Vector2 AnchorReference(Vector2 size, Vector2 parentPivot)
    {
        Vector2 parentMin = -parentPivot * size;
        Vector2 anchorLow = parentMin + anchorMin * size;
        Vector2 anchorHigh = parentMin + anchorMax * size;
        return anchorLow + (anchorHigh - anchorLow) * pivot;
    }
}

using System.Numerics;
using Vellicrust.Platform.UI;
using PRect = Vellicrust.Platform.Rect;

namespace Vellicrust.Desktop.Rendering;

/// <summary>
/// One step of a frame's drawing, found by the walk over the object tree: a graphic on screen with its rectangle,
/// its window bounds inside the clip, box-to-window matrix, opacity, colour effect and place in drawing order; or
/// a mask's clip beginning (its window bounds) or ending (no graphic). Drawing goes through the steps without walking the tree again.
/// </summary>
public readonly record struct DrawStep(Graphic? graphic, PRect rect, PRect bounds, Matrix3x2 boxToScreen, float alpha, MeshColorEffect? effect, int order,
    bool clipStarts)
{
    public static DrawStep Clip(PRect bounds) => new(null, default, bounds, default, 0f, null, 0, true);

    public static readonly DrawStep UNCLIP = new(null, default, default, default, 0f, null, 0, false);
}

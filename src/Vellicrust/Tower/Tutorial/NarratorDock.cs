using System.Numerics;
using Vellicrust.Platform;

namespace Vellicrust.Tower.Tutorial;

/// <summary>
/// Carries a narrator between its place under the top bar, a place just above the bottom bar and a place just
/// below something it must leave in sight, gliding, so the narrator can step out of the way of a panel or popup
/// whose contents it would hide. The narrator's own banner slides inside the dock, so its entries and exits are
/// not disturbed by the move.
/// </summary>
public sealed class NarratorDock : Behaviour
{
    // The share of the remaining way covered each second; the glide settles in about a quarter of a second.
    private const float GLIDE_RATE = 14f;
    // The gap kept between the narrator and what it stands below.
    private const float CLEARANCE = 8f;

    /// <summary>Where the narrator's top edge stands below the dock's top when raised, in canvas units.</summary>
    public float topInset;
    public float narratorHeight;
    /// <summary>Where the narrator's bottom edge stands above the dock's bottom when lowered.</summary>
    public float bottomInset;
    /// <summary>True while the narrator should stand low; set by the tutorial every frame.</summary>
    public bool lowered;
    /// <summary>
    /// While set (and not lowered), the narrator steps down until its top edge stands just under this object's
    /// bottom edge, but never past the lowered place; set by the tutorial every frame.
    /// </summary>
    public RectTransform? standBelow;

    /// <summary>How far down the narrator stands when lowered, for the dock's present height.</summary>
    public float LoweredOffset => MathF.Max(0f, rectTransform.rect.height - topInset - narratorHeight - bottomInset);

    /// <summary>How far down the narrator stands to clear <see cref="standBelow"/>, from its raised place.</summary>
    public float SteppedDownOffset
    {
        get
        {
            if (standBelow is null) return 0f;
            float raisedTop = rectTransform.GetObjectRectBounds().yMax - rectTransform.anchoredPosition.Y - topInset;
            float needed = raisedTop - (standBelow.GetObjectRectBounds().yMin - CLEARANCE);
            return Math.Clamp(needed, 0f, LoweredOffset);
        }
    }

    public override void Update(float deltaTime)
    {
        float target = lowered ? -LoweredOffset : -SteppedDownOffset;
        float y = rectTransform.anchoredPosition.Y;
        if (y == target) return;
        float step = (target - y) * MathF.Min(1f, deltaTime * GLIDE_RATE);
        y = MathF.Abs(target - y) < 1f ? target : y + step;
        rectTransform.anchoredPosition = new Vector2(rectTransform.anchoredPosition.X, y);
    }
}

using System.Numerics;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;

namespace Vellicrust.Tower.Tutorial;

/// <summary>
/// Carries a narrator between its place under the top bar, a place just above the bottom bar and a place at the
/// very top of the screen, gliding, so the narrator can step out of the way of a panel or popup whose contents it
/// would hide. The narrator's own banner slides inside the dock, so its entries and exits are not disturbed by the
/// move.
/// </summary>
public sealed class NarratorDock : Behaviour
{
    // The share of the remaining way covered each second; the glide settles in about a quarter of a second.
    private const float GLIDE_RATE = 14f;
    /// <summary>The gap between the screen's top edge and the narrator when raised.</summary>
    public const float TOP_GAP = 16f;
    /// <summary>The gap kept between the raised narrator and what stands below it.</summary>
    public const float CLEARANCE = 8f;

    /// <summary>Where the narrator's top edge stands below the dock's top at rest, in canvas units.</summary>
    public float topInset;
    public float narratorHeight;
    /// <summary>Where the narrator's bottom edge stands above the dock's bottom when lowered.</summary>
    public float bottomInset;
    /// <summary>True while the narrator should stand low; set by the tutorial every frame.</summary>
    public bool lowered;
    /// <summary>
    /// True while the narrator should stand at the very top of the screen, over the top bar, leaving everything
    /// below <see cref="RoomTaken"/> to a popup it talks about; set by the tutorial every frame.
    /// </summary>
    public bool raised;
    /// <summary>The band behind the raised narrator; it darkens in as the narrator goes up.</summary>
    public Image? shade;

    /// <summary>How far down the narrator stands when lowered, for the dock's present height.</summary>
    public float LoweredOffset => MathF.Max(0f, rectTransform.rect.height - topInset - narratorHeight - bottomInset);

    /// <summary>How far up the narrator stands when raised.</summary>
    public float RaisedOffset => MathF.Max(0f, topInset - TOP_GAP);

    /// <summary>The height at the top of the screen the raised narrator takes, its clearance included.</summary>
    public float RoomTaken => TOP_GAP + narratorHeight + CLEARANCE;

    public override void Update(float deltaTime)
    {
        float target = lowered ? -LoweredOffset : raised ? RaisedOffset : 0f;
        float y = rectTransform.anchoredPosition.Y;
        ShowShade(y);
        if (y == target) return;
        float step = (target - y) * MathF.Min(1f, deltaTime * GLIDE_RATE);
        y = MathF.Abs(target - y) < 1f ? target : y + step;
        rectTransform.anchoredPosition = new Vector2(rectTransform.anchoredPosition.X, y);
    }

    private void ShowShade(float y)
    {
        if (shade is null) return;
        float raisedBy = RaisedOffset > 0f ? Math.Clamp(y / RaisedOffset, 0f, 1f) : 0f;
        bool shown = raisedBy > 0f;
        if (shade.gameObject.activeSelf != shown) shade.gameObject.SetActive(shown);
        if (shown && shade.color.a != raisedBy) shade.color = shade.color with { a = raisedBy };
    }
}

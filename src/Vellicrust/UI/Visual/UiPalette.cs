using Vellicrust.Economy.Format;
using Vellicrust.Economy.Recipes;
using Vellicrust.Platform;

namespace Vellicrust.UI.Visual;

/// <summary>
/// The colours the screens share: the navy of bars and popup boxes, the blue card gradient, the gold of titles,
/// the green and red of confirm and back buttons, the red notice badge, the dark pills and the soft caption blue.
/// </summary>
public static class UiPalette
{
    public static readonly Color NAVY = new(0.106f, 0.141f, 0.251f, 1f);
    public static readonly Color NAVY_DEEP = new(0.05f, 0.07f, 0.14f, 1f);
    /// <summary>The face of cards and list rows on the dark screens.</summary>
    public static readonly Color CARD = new(0.07f, 0.1f, 0.19f, 1f);
    public static readonly Color CARD_TOP = MathLibrary.HexToColor("0E8CC6");
    public static readonly Color CARD_BOTTOM = MathLibrary.HexToColor("004A6C");
    /// <summary>The warm brown of popup headers, heading ribbons and calendar tiles.</summary>
    public static readonly Color COCOA = new(0.231f, 0.141f, 0.094f, 1f);

    public static readonly Color GOLD = new(1f, 0.79f, 0.2f, 1f);
    public static readonly Color GREEN = new(0.2f, 0.78f, 0.3f, 1f);
    public static readonly Color RED = new(0.9f, 0.29f, 0.3f, 1f);
    public static readonly Color BADGE = new(1f, 0.2f, 0.25f, 1f);
    /// <summary>Captions and second lines under white text.</summary>
    public static readonly Color SUBTLE = new(0.72f, 0.78f, 0.9f, 1f);

    /// <summary>The dark see-through pill behind readouts.</summary>
    public static readonly Color PILL = new(0f, 0f, 0f, 0.45f);
    /// <summary>The lighter top half that makes a button look raised.</summary>
    public static readonly Color SHINE = new(1f, 1f, 1f, 0.16f);
    /// <summary>All but invisible, so a scroll view's empty parts still take drags.</summary>
    public static readonly Color DRAG_CATCHER = new(0f, 0f, 0f, 0.01f);

    /// <summary>
    /// The one rule of the price buttons whose colours are ours: bright green when the price can be paid now, a
    /// dark green when more is needed. Once nothing is left to buy, those buttons are taken away.
    /// </summary>
    public static readonly Color PRICE_AFFORDABLE = GREEN;
    public static readonly Color PRICE_SHORT = MathLibrary.HexToColor("2F5236");

    public static Color PriceButton(bool affordable) => affordable ? PRICE_AFFORDABLE : PRICE_SHORT;

    public static readonly Color TICKETS = MathLibrary.HexToColor(RecipeData.HEX_COLOR_TICKETS);
    public static readonly Color MEDAL = MathLibrary.HexToColor(RecipeData.HEX_COLOR_MEDAL);
}

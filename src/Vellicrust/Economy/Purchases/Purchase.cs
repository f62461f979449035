using Vellicrust.Economy.Media;
using Vellicrust.Economy.State;
using Vellicrust.Platform;

namespace Vellicrust.Economy.Purchases;

/// <summary>
/// One purchase, run the way every buying button of the game runs it: the price against what the player holds;
/// when it does not fit, the refusal (the alternative click and a message) and nothing changes; otherwise pay
/// through the wallet's one <see cref="MainThread.TrySpend"/>,
/// apply, recalculate the income, bring the screens up to date, then the success sound and its message.
/// </summary>
public sealed class Purchase
{
    public required MainThread state { get; init; }

    /// <summary>What the purchase costs, in the currency it is paid with: the price the button shows.</summary>
    public required double price { get; init; }

    /// <summary>The currency the price is in, the one checked and the one charged.</summary>
    public required Currency currency { get; init; }

    public required string refusedTitle { get; init; }
    public required string refusedText { get; init; }

    /// <summary>What the player gets for the price.</summary>
    public required Action apply { get; init; }

    /// <summary>False for a purchase that feeds no income.</summary>
    public bool recalculate { get; init; } = true;

    /// <summary>Brings the screens up to date once the purchase is applied.</summary>
    public Action? refresh { get; init; }

    /// <summary>The effect of a purchase that went through, played in the state's world.</summary>
    public Action<World>? successSound { get; init; }

    /// <summary>The message that reports the purchase; none when null.</summary>
    public string? successTitle { get; init; }

    public string successText { get; init; } = "";

    /// <summary>Whatever follows the report (a celebration, another page).</summary>
    public Action? after { get; init; }

    /// <summary>Runs the purchase; false when it was refused.</summary>
    public bool Run()
    {
        if (!state.TrySpend(currency, price))
        {
            Refuse(state, refusedTitle, refusedText);
            return false;
        }
        apply();
        if (recalculate) state.Recalculate(true);
        refresh?.Invoke();
        successSound?.Invoke(state.world);
        if (successTitle is not null) state.ShowPopupMessage(successTitle, successText);
        after?.Invoke();
        return true;
    }

    /// <summary>A refusal: the alternative click and the message that says why.</summary>
    public static void Refuse(MainThread state, string title, string text)
    {
        AssetManager.PlayClickAltSFX(state.world);
        state.ShowPopupMessage(title, text);
    }
}

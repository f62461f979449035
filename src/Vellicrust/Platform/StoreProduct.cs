namespace Vellicrust.Platform;

/// <summary>A product as the shop knows it: identifier, kind, whether it can be bought now, and its price text.</summary>
public sealed class StoreProduct(ProductDefinition definition, bool availableToPurchase, string localizedPriceString)
{
    public readonly ProductDefinition definition = definition;
    public readonly bool availableToPurchase = availableToPurchase;

    /// <summary>The price in the player's currency, formatted by the shop ("$0.99").</summary>
    public readonly string localizedPriceString = localizedPriceString;
}

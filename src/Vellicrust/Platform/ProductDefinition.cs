namespace Vellicrust.Platform;

/// <summary>A product the game asks the shop to sell: its store identifier and its kind.</summary>
public readonly record struct ProductDefinition(string id, ProductType type);

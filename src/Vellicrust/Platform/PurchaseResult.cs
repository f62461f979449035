namespace Vellicrust.Platform;

/// <summary>The outcome of buying one consumable product.</summary>
public readonly record struct PurchaseResult(string productId, bool success, string? failureReason = null);

namespace Vellicrust.Platform;

/// <summary>Why the shop could not start.</summary>
public enum InitializationFailureReason
{
    PurchasingUnavailable,
    NoProductsAvailable,
    AppNotKnown,
}

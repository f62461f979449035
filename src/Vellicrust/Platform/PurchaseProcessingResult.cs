namespace Vellicrust.Platform;

/// <summary>The game's answer to a delivered purchase: granted and finished, or still to be finished later.</summary>
public enum PurchaseProcessingResult
{
    Complete,
    Pending,
}

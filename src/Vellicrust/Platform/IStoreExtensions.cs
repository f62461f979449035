namespace Vellicrust.Platform;

/// <summary>What some shops add: restoring the purchases of the player's account, on Apple devices only.</summary>
public interface IStoreExtensions
{
    bool isAppleDevice { get; }

    /// <summary>Asks the shop to deliver earlier purchases again (through the listener); reports whether it could.</summary>
    void RestoreTransactions(Action<bool> onComplete);
}

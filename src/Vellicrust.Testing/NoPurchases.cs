using Vellicrust.Platform;

namespace Vellicrust.Testing;

/// <summary>No shop: starting fails on the next frame, so every purchase is refused as not initialised.</summary>
public sealed class NoPurchases : IPurchaseService
{
    public void Initialize(IReadOnlyList<ProductDefinition> products, IPurchaseListener listener) =>
        World.Current.RunOnFrameThread(() => listener.OnInitializeFailed(InitializationFailureReason.PurchasingUnavailable));
}

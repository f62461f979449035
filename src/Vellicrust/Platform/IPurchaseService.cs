namespace Vellicrust.Platform;

/// <summary>
/// The shop that sells the game's products. It is started once with the product list; every answer (the
/// outcome of starting, of a purchase) reaches the listener on the frame thread, between frames.
/// </summary>
public interface IPurchaseService
{
    void Initialize(IReadOnlyList<ProductDefinition> products, IPurchaseListener listener);
}

using Vellicrust.Platform;

namespace Vellicrust.Desktop.Store;

/// <summary>The back key on the test checkout: it answers as the Cancel button does, and nothing behind it moves.</summary>
public sealed class CheckoutBackKey : Behaviour, IBackHandler
{
    public Action? cancel;

    public void OnBack() => cancel?.Invoke();
}

using Vellicrust.Platform;

namespace Vellicrust.Screens.Store;

/// <summary>One game's connection to the store, once the store has answered.</summary>
public sealed class StoreConnection
{
    public IStoreController? controller;
    public IStoreExtensions? extensions;
}

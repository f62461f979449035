namespace Vellicrust.CloudServer.Storage;

/// <summary>Whether the database has been set up for this process yet, or why it never will be.</summary>
public sealed class StoreReadiness
{
    private volatile bool ready;

    public bool IsReady => ready;

    /// <summary>What stopped the server for good after it had started waiting for the database, or null.</summary>
    public StoreUnusableException? Failure { get; private set; }

    public void MarkReady() => ready = true;

    public void MarkFailed(StoreUnusableException failure) => Failure = failure;
}

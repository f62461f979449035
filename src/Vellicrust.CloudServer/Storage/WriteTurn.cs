namespace Vellicrust.CloudServer.Storage;

/// <summary>A writer's turn at the store; disposing it lets the next writer in.</summary>
public sealed class WriteTurn(SemaphoreSlim gate) : IDisposable
{
    private int released;

    public void Dispose()
    {
        if (Interlocked.Exchange(ref released, 1) == 0)
        {
            gate.Release();
        }
    }
}

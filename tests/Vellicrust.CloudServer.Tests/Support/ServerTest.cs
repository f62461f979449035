namespace Vellicrust.CloudServer.Tests.Support;

/// <summary>
/// A test class whose every test gets its own server and database in the given store. A test class runs on
/// both stores through two nested subclasses, one per store.
/// </summary>
public abstract class ServerTest(TestStore store) : IAsyncLifetime
{
    protected TestCloudServer server = null!;

    protected TestStore Store { get; } = store;

    /// <summary>Server options beyond the database (rate limits are off unless given here).</summary>
    protected virtual string[] Options => [];

    public virtual async Task InitializeAsync() => server = await TestCloudServer.StartAsync(Store, Options);

    public virtual async Task DisposeAsync()
    {
        if (server is not null)
        {
            await server.DisposeAsync();
        }
    }
}

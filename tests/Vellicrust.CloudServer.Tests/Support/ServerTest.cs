namespace Vellicrust.CloudServer.Tests.Support;

/// <summary>A test class whose every test gets its own server and database.</summary>
public abstract class ServerTest : IAsyncLifetime
{
    protected TestCloudServer server = null!;

    public virtual async Task InitializeAsync() => server = await TestCloudServer.StartAsync();

    public async Task DisposeAsync() => await server.DisposeAsync();
}

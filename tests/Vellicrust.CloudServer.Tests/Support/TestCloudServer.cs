using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Vellicrust.CloudServer.Tests.Support;

/// <summary>The real server on a free loopback port with a database in a temporary folder.</summary>
public sealed class TestCloudServer : IAsyncDisposable
{
    public static readonly DateTimeOffset START = new(2024, 3, 1, 12, 30, 15, TimeSpan.Zero);

    private WebApplication? app;

    private TestCloudServer(string folder) => Folder = folder;

    public string Folder { get; }

    public string DatabasePath => Path.Combine(Folder, "cloud.db");

    public HttpClient Client { get; private set; } = new();

    public FixedTimeProvider Clock { get; } = new(START);

    public LogCapture Logs { get; } = new();

    public static async Task<TestCloudServer> StartAsync()
    {
        string folder = Path.Combine(Path.GetTempPath(), "vellicrust-cloud-" + Guid.NewGuid().ToString("N"));
        var server = new TestCloudServer(folder);
        await server.LaunchAsync();
        return server;
    }

    /// <summary>Stops the server and starts a new one on the same database.</summary>
    public async Task RestartAsync()
    {
        await StopAsync();
        await LaunchAsync();
    }

    public async Task<Reply> PostAsync(string endpoint, params (string Name, string Value)[] fields)
    {
        var form = new FormUrlEncodedContent(fields.Select(f => KeyValuePair.Create(f.Name, f.Value)));
        using HttpResponseMessage response = await Client.PostAsync("/vellicrust/" + endpoint, form);
        return new Reply(response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    public async Task<CheckReply> CheckAsync(string deviceId)
    {
        Reply reply = await PostAsync("check.php", ("uid", deviceId), ("p", "2"));
        Assert.Equal(System.Net.HttpStatusCode.OK, reply.Status);
        return CheckReply.Parse(reply.Body);
    }

    public Task<Reply> SaveAsync(CheckReply device, string copy) =>
        PostAsync("save.php", ("id", device.Id), ("t", device.Token), ("d", copy));

    public Task<Reply> LoadAsync(CheckReply device) =>
        PostAsync("load.php", ("id", device.Id), ("t", device.Token));

    public async ValueTask DisposeAsync()
    {
        await StopAsync();
        SqliteConnection.ClearAllPools();
        Directory.Delete(Folder, recursive: true);
    }

    private async Task LaunchAsync()
    {
        app = CloudServerApp.Create(
            ["--urls", "http://127.0.0.1:0", "--db", DatabasePath],
            builder =>
            {
                builder.Logging.AddProvider(Logs);
                builder.Services.AddSingleton<TimeProvider>(Clock);
            });
        await app.StartAsync();
        string address = app.Services.GetRequiredService<IServer>().Features
            .GetRequiredFeature<IServerAddressesFeature>().Addresses.Single();
        Client = new HttpClient { BaseAddress = new Uri(address) };
    }

    private async Task StopAsync()
    {
        Client.Dispose();
        if (app is not null)
        {
            await app.StopAsync();
            await app.DisposeAsync();
            app = null;
        }
    }
}

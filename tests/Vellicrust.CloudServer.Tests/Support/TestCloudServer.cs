using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Vellicrust.CloudServer.Tests.Support;

/// <summary>
/// The real server on a free loopback port, with a database of its own: an SQLite file in a temporary folder,
/// or a fresh schema in the test PostgreSQL database. Rate limits are off unless the options set them.
/// </summary>
public sealed class TestCloudServer : IAsyncDisposable
{
    public static readonly DateTimeOffset START = new(2024, 3, 1, 12, 30, 15, TimeSpan.Zero);

    private static readonly string[] NO_LIMITS = ["--check-limit", "0", "--save-limit", "0", "--credential-limit", "0"];

    private readonly string[] options;
    private readonly bool ownsDatabase;
    private WebApplication? app;

    private TestCloudServer(TestStore store, string folder, string? postgres, string[] options, bool ownsDatabase)
    {
        Store = store;
        Folder = folder;
        Postgres = postgres;
        this.options = options;
        this.ownsDatabase = ownsDatabase;
    }

    public TestStore Store { get; }

    public string Folder { get; }

    public string DatabasePath => Path.Combine(Folder, "cloud.db");

    /// <summary>The connection string of this server's PostgreSQL schema, or null on SQLite.</summary>
    public string? Postgres { get; }

    /// <summary>The options that name this server's database, as the server and its lookup command take them.</summary>
    public string[] DatabaseOptions => Postgres is null ? ["--db", DatabasePath] : ["--postgres", Postgres];

    public HttpClient Client { get; private set; } = new();

    public Uri Address => Client.BaseAddress!;

    public FixedTimeProvider Clock { get; } = new(START);

    public LogCapture Logs { get; } = new();

    /// <summary>When the server has started on a request in flight.</summary>
    public RequestSignals Requests { get; } = new();

    public static async Task<TestCloudServer> StartAsync(TestStore store = TestStore.Sqlite, params string[] options)
    {
        string folder = Path.Combine(Path.GetTempPath(), "vellicrust-cloud-" + Guid.NewGuid().ToString("N"));
        string? postgres = null;
        if (store == TestStore.Postgres)
        {
            TestPostgres.RequireServer();
            postgres = await TestPostgres.CreateSchemaAsync();
        }
        var server = new TestCloudServer(store, folder, postgres, [.. NO_LIMITS, .. options], ownsDatabase: true);
        await server.LaunchAsync();
        return server;
    }

    /// <summary>A second instance on this server's database, as a deployment runs several.</summary>
    public async Task<TestCloudServer> AnotherInstanceAsync()
    {
        var other = new TestCloudServer(Store, Folder, Postgres, options, ownsDatabase: false);
        await other.LaunchAsync();
        return other;
    }

    /// <summary>Stops the server and starts a new one on the same database, after <paramref name="whileStopped"/>.</summary>
    public async Task RestartAsync(Action? whileStopped = null)
    {
        await StopAsync();
        whileStopped?.Invoke();
        await LaunchAsync();
    }

    /// <summary>Stops the server (requests in flight are let finish) but keeps its client and database.</summary>
    public Task StopAppAsync() => app!.StopAsync();

    /// <summary>Cancelled once a stop of the application has begun.</summary>
    public CancellationToken StoppingToken => app!.Services.GetRequiredService<IHostApplicationLifetime>().ApplicationStopping;

    public async Task<Reply> PostAsync(string endpoint, params (string Name, string Value)[] fields) =>
        await PostAsync(Client, endpoint, fields);

    public static async Task<Reply> PostAsync(HttpClient client, string endpoint, params (string Name, string Value)[] fields)
    {
        var form = new FormUrlEncodedContent(fields.Select(f => KeyValuePair.Create(f.Name, f.Value)));
        using HttpResponseMessage response = await client.PostAsync("/vellicrust/" + endpoint, form);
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

    /// <summary>One value read straight from this server's database, past the server.</summary>
    public async Task<object?> ScalarAsync(string sql)
    {
        if (Postgres is not null)
        {
            return await TestPostgres.ScalarAsync(Postgres, sql);
        }
        await using var connection = new SqliteConnection($"Data Source={DatabasePath};Mode=ReadOnly;Pooling=False");
        await connection.OpenAsync();
        await using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        return await command.ExecuteScalarAsync();
    }

    public async ValueTask DisposeAsync()
    {
        await StopAsync();
        if (!ownsDatabase)
        {
            return;
        }
        if (Postgres is not null)
        {
            await TestPostgres.DropSchemaAsync(Postgres);
        }
        SqliteConnection.ClearAllPools();
        if (Directory.Exists(Folder))
        {
            Directory.Delete(Folder, recursive: true);
        }
    }

    private async Task LaunchAsync()
    {
        app = CloudServerApp.Create(
            ["--urls", "http://127.0.0.1:0", .. DatabaseOptions, .. options],
            builder =>
            {
                builder.Logging.AddProvider(Logs);
                builder.Services.AddSingleton<TimeProvider>(Clock);
                builder.Services.AddSingleton<IStartupFilter>(Requests);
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

using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Npgsql;
using Vellicrust.CloudServer.Tests.Support;

namespace Vellicrust.CloudServer.Tests.Http;

/// <summary>A server started while its PostgreSQL database is not there yet, recovering or full.</summary>
public sealed class DatabaseComesLaterTests
{
    [SkippableTheory]
    [InlineData("")]      // nothing listening
    [InlineData("57P03")] // cannot connect now: starting up or recovering
    [InlineData("53300")] // too many connections
    public async Task ServerStartedBeforeItsDatabaseAnswers503ThenServesOnceTheDatabaseIsBack(string sqlState)
    {
        TestPostgres.RequireServer();
        string schema = await TestPostgres.CreateSchemaAsync();
        var real = new NpgsqlConnectionStringBuilder(schema);
        await using var standIn = new PostgresStandIn(new IPEndPoint(IPAddress.Parse(real.Host!), real.Port));
        if (sqlState.Length > 0)
        {
            standIn.Refuse(sqlState);
        }
        var logs = new LogCapture();
        await using WebApplication app = CloudServerApp.Create(
            ["--urls", "http://127.0.0.1:0", "--postgres", new NpgsqlConnectionStringBuilder(schema) { Host = "127.0.0.1", Port = standIn.Port }.ToString()],
            builder => builder.Logging.AddProvider(logs));
        try
        {
            await app.StartAsync();
            using var client = new HttpClient
            {
                BaseAddress = new Uri(app.Services.GetRequiredService<IServer>().Features
                .GetRequiredFeature<IServerAddressesFeature>().Addresses.Single())
            };

            using (HttpResponseMessage waiting = await client.GetAsync("/health"))
            {
                Assert.Equal(HttpStatusCode.ServiceUnavailable, waiting.StatusCode);
                Assert.Equal("database unavailable", await waiting.Content.ReadAsStringAsync());
            }
            Reply refused = await TestCloudServer.PostAsync(client, "check.php", ("uid", "early"), ("p", "2"));
            Assert.Equal((HttpStatusCode.ServiceUnavailable, "database unavailable"), (refused.Status, refused.Body));
            Assert.Contains(logs.Lines, l => l.Line.Contains("is not ready") && (sqlState.Length == 0 || l.Line.Contains(sqlState)));

            standIn.PassOn();
            // If health has not turned 200 within 60 seconds, the token cancels the request or the
            // delay, and the test fails instead of hanging.
            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(60));
            while ((await client.GetAsync("/health", patience.Token)).StatusCode != HttpStatusCode.OK)
            {
                await Task.Delay(100, patience.Token);
            }
            Reply served = await TestCloudServer.PostAsync(client, "check.php", ("uid", "early"), ("p", "2"));
            Assert.Equal(HttpStatusCode.OK, served.Status);
            // This covers the outage as well: an expected loss of the database may be logged, but
            // not as an exception.
            Assert.DoesNotContain(logs.Lines, l => l.Line.Contains("Exception"));
        }
        finally
        {
            // The server stops before its schema is dropped, so it is not still using tables that
            // vanish.
            await app.StopAsync();
            await TestPostgres.DropSchemaAsync(schema);
        }
    }
}

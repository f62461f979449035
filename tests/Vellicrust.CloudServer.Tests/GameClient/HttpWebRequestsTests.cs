/*
 * Posts forms through HttpWebRequests to a small web server on loopback whose routes echo, fail,
 * hang, redirect or send too much. InitializeAsync maps the routes and starts the server before
 * baseUrl can be read. Post sends one form, steps frames until a callback reports, and returns the
 * outcomes with the thread they ran on. The tests then check that exactly one callback ran, and
 * whether it was success or failure.
 */
using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.DependencyInjection;
using Vellicrust.Economy.Persistence.Cloud;
using Vellicrust.Testing;

namespace Vellicrust.CloudServer.Tests.GameClient;

/// <summary>The game's form poster against a server that misbehaves in every way a network can.</summary>
public sealed class HttpWebRequestsTests : IAsyncLifetime, IDisposable
{
    private const int CAP = 64 * 1024;

    private WebApplication app = null!;
    private string baseUrl = "";
    /// <summary>
    /// The two-second timeout ends the /hang request well inside FramePump's 20-second limit.
    /// </summary>
    private readonly HttpWebRequests client = new(TimeSpan.FromSeconds(2), CAP);

    public async Task InitializeAsync()
    {
        WebApplicationBuilder builder = WebApplication.CreateSlimBuilder();
        // Port 0 lets the system pick a free port, so the real address is known only after
        // StartAsync.
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        app = builder.Build();
        app.MapPost("/echo", async (HttpContext context) =>
        {
            using var reader = new StreamReader(context.Request.Body);
            return Results.Text(context.Request.ContentType + "\n" + await reader.ReadToEndAsync());
        });
        app.MapPost("/html500", () => Results.Content("<html><body><h1>500 Internal Server Error</h1></body></html>", "text/html", null, 500));
        app.MapPost("/hang", async (HttpContext context) =>
        {
            // RequestAborted ends the wait once the client disconnects, so the held request does
            // not stay open into shutdown.
            await Task.Delay(Timeout.Infinite, context.RequestAborted);
            return Results.Text("too late");
        });
        app.MapPost("/huge", async (HttpContext context) =>
        {
            var chunk = new byte[8192];
            Array.Fill(chunk, (byte)'7');
            // 4 * 65,536 / 8,192 is 32 chunks, 262,144 bytes in all, four times the cap.
            for (int i = 0; i < 4 * CAP / chunk.Length; i++) await context.Response.Body.WriteAsync(chunk, context.RequestAborted);
        });
        // Following this would lead away to /echo, so a failure that reports status 302 shows the
        // client did not follow it.
        app.MapPost("/redirect", () => Results.Redirect("/echo"));
        app.MapPost("/fits", () => Results.Text(new string('7', CAP - 1)));
        await app.StartAsync();
        baseUrl = app.Services.GetRequiredService<IServer>().Features.GetRequiredFeature<IServerAddressesFeature>().Addresses.Single();
    }

    public async Task DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
    }

    // After the server has stopped: the game's client goes last.
    public void Dispose() => client.Dispose();

    /// <summary>
    /// Being a record, it compares by value, which lets a test match kind, text and thread in one
    /// assertion.
    /// </summary>
    private sealed record Outcome(string kind, string text, int threadID);

    /// <summary>Sends one form and runs frames until its callbacks have had every chance to run.</summary>
    private static List<Outcome> Post(HttpWebRequests poster, string url, params (string name, string value)[] fields)
    {
        var host = new TestHost();
        var outcomes = new List<Outcome>();
        poster.PostForm(url, fields.Select(f => KeyValuePair.Create(f.name, f.value)).ToArray(),
            body => outcomes.Add(new Outcome("success", body, Environment.CurrentManagedThreadId)),
            reason => outcomes.Add(new Outcome("failure", reason, Environment.CurrentManagedThreadId)));
        // Neither callback may run inside PostForm, even for a URL that can't be used; outcomes
        // have to wait for the frames below.
        Assert.Empty(outcomes);
        FramePump.Until(host, () => outcomes.Count > 0, "the request ends");
        // Ten more frames give a second callback time to show up, which Assert.Single would then
        // catch.
        host.Step(10);
        return outcomes;
    }

    [Fact]
    public void The_form_goes_url_encoded_in_the_given_order_and_the_body_comes_back_on_the_frame_thread()
    {
        List<Outcome> outcomes = Post(client, baseUrl + "/echo", ("uid", "a b+c&d=é"), ("p", "2"), ("d", "{\"cash\":\"1\"}"));

        Outcome outcome = Assert.Single(outcomes);
        Assert.Equal("success", outcome.kind);
        Assert.Equal(Environment.CurrentManagedThreadId, outcome.threadID);
        // A space becomes +, a literal + becomes %2B, and é becomes its two UTF-8 bytes, %C3%A9.
        Assert.Equal("application/x-www-form-urlencoded\nuid=a+b%2Bc%26d%3D%C3%A9&p=2&d=%7B%22cash%22%3A%221%22%7D", outcome.text);
    }

    [Theory]
    [InlineData("/html500", "HTTP status 500")]
    [InlineData("/redirect", "HTTP status 302")]
    public void A_reply_without_a_success_status_is_a_failure_and_its_body_is_not_passed_on(string path, string reason)
    {
        Outcome outcome = Assert.Single(Post(client, baseUrl + path));
        Assert.Equal(new Outcome("failure", reason, Environment.CurrentManagedThreadId), outcome);
    }

    [Fact]
    public void No_reply_is_a_failure_once()
    {
        int closedPort;
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            // Disposing the listener frees the port just noted, so a connection there should find
            // nobody listening.
            closedPort = ((IPEndPoint)probe.LocalEndpoint).Port;
        }
        string[] urls =
        [
            baseUrl + "/hang",
            baseUrl + "/huge",
            $"http://127.0.0.1:{closedPort}/vellicrust/check.php",
            "http://cloud.example.org/vellicrust/check.php",
            "/vellicrust/check.php",
            "",
        ];
        foreach (string url in urls)
        {
            Outcome outcome = Assert.Single(Post(client, url, ("id", "c-1"), ("t", "secret-token")));
            Assert.Equal("failure", outcome.kind);
            // The failure reason must not repeat form values, here the one sent as t.
            Assert.DoesNotContain("secret-token", outcome.text);
        }
    }

    [Fact]
    public void A_reply_just_under_the_cap_is_taken_whole()
    {
        Outcome outcome = Assert.Single(Post(client, baseUrl + "/fits"));
        Assert.Equal("success", outcome.kind);
        // The body is 65,535 one-byte characters, so its length in characters equals its length in
        // bytes.
        Assert.Equal(CAP - 1, outcome.text.Length);
    }
}

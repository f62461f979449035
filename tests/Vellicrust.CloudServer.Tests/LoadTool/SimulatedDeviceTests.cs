using System.Diagnostics;
using System.Net;
using Vellicrust.LoadTool;

namespace Vellicrust.CloudServer.Tests.LoadTool;

/// <summary>
/// The load tool's device against a server that stores copies but answers some saves 503, as a database that
/// drops the connection after the commit does: such a copy may be the stored one, and is no mismatch.
/// </summary>
public sealed class SimulatedDeviceTests
{
    // Stores every copy; answers every third save 503 (after storing it) and, with lose set, drops the
    // copy of every fifth save before answering 503.
    private sealed class FlakyCloud(bool lose) : HttpMessageHandler
    {
        private string? stored;
        private int saves;

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            Dictionary<string, string> form = (await request.Content!.ReadAsStringAsync(cancellationToken))
                .Split('&').Select(pair => pair.Split('=')).ToDictionary(p => p[0], p => Uri.UnescapeDataString(p[1].Replace('+', ' ')));
            string path = request.RequestUri!.AbsolutePath;
            if (path.EndsWith("check.php", StringComparison.Ordinal))
                return Reply(HttpStatusCode.OK, "id1;tok;0;" + (stored is null ? "0" : "1"));
            if (path.EndsWith("load.php", StringComparison.Ordinal))
                return stored is null ? Reply(HttpStatusCode.NotFound, "no saved game") : Reply(HttpStatusCode.OK, stored);
            saves++;
            if (lose && saves % 5 == 0) return Reply(HttpStatusCode.ServiceUnavailable, "database unavailable");
            stored = form["d"];
            return saves % 3 == 0 ? Reply(HttpStatusCode.ServiceUnavailable, "database unavailable") : Reply(HttpStatusCode.OK, "");
        }

        private static HttpResponseMessage Reply(HttpStatusCode status, string body) => new(status) { Content = new StringContent(body) };
    }

    // One server gone: its connections are refused, or cut once the request is sent; the other is the cloud.
    private sealed class OneServerGone(HttpMessageHandler cloud, bool cut) : DelegatingHandler(cloud)
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            request.RequestUri!.Host != "gone.test" ? base.SendAsync(request, cancellationToken)
                : cut ? throw new IOException("The response ended prematurely.", new System.Net.Sockets.SocketException(104))
                : throw new HttpRequestException("Connection refused", new System.Net.Sockets.SocketException(111));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_server_that_went_away_is_passed_over_and_every_copy_still_checked(bool cut)
    {
        using var client = new HttpClient(new OneServerGone(new FlakyCloud(false), cut));
        var options = new LoadOptions(1, TimeSpan.FromMilliseconds(300), 200, false, TimeSpan.Zero,
            [new Uri("http://gone.test"), new Uri("http://cloud.test")]);
        var device = new SimulatedDevice(0, "t", options, client);

        await device.RunAsync(options.Duration, Stopwatch.StartNew());

        Assert.Equal(CopyVerdict.Own, await device.VerifyAsync());
        // A request that met the server that is gone went on to the other.
        Assert.Equal(0, device.Mismatches);
        Assert.True(device.Tally.Dropped > 0 && device.Tally.Served + device.Tally.Errors >= device.Tally.Dropped);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_save_answered_503_is_unsure_and_not_a_wrong_copy(bool lose)
    {
        using var client = new HttpClient(new FlakyCloud(lose));
        var options = new LoadOptions(1, TimeSpan.FromMilliseconds(300), 200, false, TimeSpan.Zero, [new Uri("http://cloud.test")]);
        var device = new SimulatedDevice(0, "t", options, client);

        await device.RunAsync(options.Duration, Stopwatch.StartNew());

        Assert.Equal(0, device.Mismatches);
        Assert.Equal(CopyVerdict.Own, await device.VerifyAsync());
    }
}

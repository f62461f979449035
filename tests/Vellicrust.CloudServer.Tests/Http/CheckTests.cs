/*
 * Tests check.php, the call by which a device registers and gets its identifier, a fresh token,
 * the server time and the number of stored copies. The tests live in an abstract class, and its
 * two nested classes run all of them once on SQLite and once on Postgres. Most go through
 * server.CheckAsync, which gives a parsed CheckReply; those about refusals post by hand to see the
 * raw status.
 */
using System.Net;
using Vellicrust.CloudServer.Tests.Support;

namespace Vellicrust.CloudServer.Tests.Http;

public abstract class CheckTests(TestStore store) : ServerTest(store)
{
    public sealed class OnSqlite() : CheckTests(TestStore.Sqlite);

    public sealed class OnPostgres() : CheckTests(TestStore.Postgres);

    [SkippableFact]
    public async Task FreshDeviceGetsAnIdentifierATokenTheServerTimeAndNoCopy()
    {
        CheckReply device = await server.CheckAsync("device-1");

        Assert.Matches("^[0-9a-f]{32}$", device.Id);
        Assert.Matches("^[0-9a-f]{64}$", device.Token);
        // Game time is counted in whole seconds from the year 1, as DateTime ticks are, not from
        // the Unix epoch: ticks divided by 10,000,000, with the fraction dropped.
        long gameSeconds = TestCloudServer.START.UtcDateTime.Ticks / TimeSpan.TicksPerSecond;
        Assert.Equal(gameSeconds, device.ServerTime);
        Assert.Equal(0, device.StoredCopies);
    }

    [SkippableFact]
    public async Task SameDeviceKeepsItsIdentifierAndGetsANewTokenEachTime()
    {
        CheckReply first = await server.CheckAsync("device-1");
        CheckReply second = await server.CheckAsync("device-1");
        CheckReply other = await server.CheckAsync("device-2");

        Assert.Equal(first.Id, second.Id);
        Assert.NotEqual(first.Token, second.Token);
        Assert.NotEqual(first.Id, other.Id);
        // Only the newest token opens the copy.
        Assert.Equal(HttpStatusCode.Forbidden, (await server.LoadAsync(first)).Status);
        // NotFound rather than Forbidden shows that the newest token was accepted and only the
        // copy is missing.
        Assert.Equal(HttpStatusCode.NotFound, (await server.LoadAsync(second)).Status);
    }

    [SkippableFact]
    public async Task StoredCopyIsReportedByTheNextCheck()
    {
        CheckReply device = await server.CheckAsync("device-1");
        Assert.Equal(HttpStatusCode.OK, (await server.SaveAsync(device, SaveCopies.Record("a"))).Status);

        // The count belongs to the device: device-1 has its one copy while device-2, new here,
        // still has none.
        Assert.Equal(1, (await server.CheckAsync("device-1")).StoredCopies);
        Assert.Equal(0, (await server.CheckAsync("device-2")).StoredCopies);
    }

    [SkippableTheory]
    [InlineData("x'); DROP TABLE devices; --")]
    [InlineData("id;with;semicolons")]
    [InlineData("ünïcødé-☕")]
    [InlineData("  padded  ")]
    public async Task UnusualDeviceIdentifiersAreOrdinaryDevices(string deviceId)
    {
        // SQL text, the reply's own separator, non-ASCII letters and outer spaces must each map to
        // one stable device. Checking twice shows that the identifier is found again, and device-1
        // shows that it is not shared.
        CheckReply first = await server.CheckAsync(deviceId);
        CheckReply again = await server.CheckAsync(deviceId);

        Assert.Equal(first.Id, again.Id);
        Assert.NotEqual(first.Id, (await server.CheckAsync("device-1")).Id);
    }

    [SkippableTheory]
    [InlineData(HttpStatusCode.BadRequest, new[] { "p", "2" })]
    [InlineData(HttpStatusCode.BadRequest, new[] { "uid", "   ", "p", "2" })]
    [InlineData(HttpStatusCode.BadRequest, new[] { "uid", "a", "uid", "b" })]
    public async Task CheckWithoutASingleDeviceIdentifierIsRefused(HttpStatusCode expected, string[] fields)
    {
        (string, string)[] pairs = fields.Chunk(2).Select(p => (p[0], p[1])).ToArray();

        // The flat array is read in twos, so uid, a, uid, b becomes two uid fields, which must be
        // refused rather than one of them picked.
        Reply reply = await server.PostAsync("check.php", pairs);

        Assert.Equal(expected, reply.Status);
        // The game treats a reply that does not split into four parts as a failed check.
        Assert.True(reply.Body.Split(';').Length < 4);
    }

    [SkippableFact]
    public async Task OverlongDeviceIdentifierIsRefused()
    {
        // 257 characters must already be too long, so the longest accepted identifier is shorter.
        Reply reply = await server.PostAsync("check.php", ("uid", new string('u', 257)), ("p", "2"));

        Assert.Equal(HttpStatusCode.BadRequest, reply.Status);
    }

    [SkippableFact]
    public async Task RequestsThatAreNotFormPostsAreRefused()
    {
        using var json = new StringContent("{\"uid\":\"device-1\"}", System.Text.Encoding.UTF8, "application/json");
        using HttpResponseMessage notForm = await server.Client.PostAsync("/vellicrust/check.php", json);
        using HttpResponseMessage get = await server.Client.GetAsync("/vellicrust/check.php");

        // The JSON body names a device, but its content type alone gets it refused; the GET is
        // refused for its method.
        Assert.Equal(HttpStatusCode.UnsupportedMediaType, notForm.StatusCode);
        Assert.Equal(HttpStatusCode.MethodNotAllowed, get.StatusCode);
    }

    [SkippableFact]
    public async Task HealthEndpointAnswersOk()
    {
        using HttpResponseMessage response = await server.Client.GetAsync("/health");

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.Equal("ok", await response.Content.ReadAsStringAsync());
    }
}

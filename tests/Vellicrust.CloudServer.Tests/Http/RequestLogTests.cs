/*
 * Sends four requests and checks both what the request log says and what the whole log leaves out.
 * The last request uses a wrong token, so a refused call is covered too. The lines are awaited by
 * category, then the complete capture is searched for secrets.
 */
using Vellicrust.CloudServer.Http;
using Vellicrust.CloudServer.Tests.Support;

namespace Vellicrust.CloudServer.Tests.Http;

public abstract class RequestLogTests(TestStore store) : ServerTest(store)
{
    public sealed class OnSqlite() : RequestLogTests(TestStore.Sqlite);

    public sealed class OnPostgres() : RequestLogTests(TestStore.Postgres);

    [SkippableFact]
    public async Task EachRequestGetsOneLineThatHoldsNoSecret()
    {
        const string deviceId = "secret-device-7f3a";
        CheckReply device = await server.CheckAsync(deviceId);
        string copy = SaveCopies.Record("private-marker");
        await server.SaveAsync(device, copy);
        await server.LoadAsync(device);
        await server.PostAsync("load.php", ("id", device.Id), ("t", "guessed-token-value"));

        string[] requestLines = await server.Logs.WaitForAsync(typeof(RequestLog).FullName!, 4);

        // Assert.Collection demands exactly four lines in this order, so a missing or doubled line
        // fails.
        Assert.Collection(requestLines,
            l => Assert.Contains("POST /vellicrust/check.php 200", l),
            l => Assert.Contains("POST /vellicrust/save.php 200", l),
            l => Assert.Contains("POST /vellicrust/load.php 200", l),
            l => Assert.Contains("POST /vellicrust/load.php 403", l));
        // Takes in the lines of all categories, since a secret could leak through another logger.
        string everything = string.Join("\n", server.Logs.Lines.Select(l => l.Line));
        // The last entry is part of every record, so it catches a logged copy even without its
        // marker.
        foreach (string secret in new[] { deviceId, device.Id, device.Token, "guessed-token-value", "private-marker", "1:12;2:3" })
        {
            Assert.DoesNotContain(secret, everything);
        }
    }
}

/*
 * Sends malformed, oversized, aborted, flooding and guessing requests to a live server and checks
 * both the refusal and what is left afterwards. InitializeAsync registers a device and stores a
 * copy, which AssertServerGoesOnWithDataWhole later reads back. Requests that HttpClient would not
 * build are written as raw bytes through RawHttp. The rate limit tests start servers of their own
 * with small limits and use a second loopback address as another client. Their exact counts rely
 * on a server clock that moves only when the test moves it.
 */
using System.Net;
using System.Text;
using Vellicrust.CloudServer.Tests.Support;
using Vellicrust.LoadTool;

namespace Vellicrust.CloudServer.Tests.Http;

/// <summary>Requests meant to hurt: each is refused, the server goes on, and the stored data stays whole.</summary>
public abstract class HostileRequestTests(TestStore store) : ServerTest(store)
{
    public sealed class OnSqlite() : HostileRequestTests(TestStore.Sqlite);

    public sealed class OnPostgres() : HostileRequestTests(TestStore.Postgres);

    private static readonly string WRONG_TOKEN = new('0', 64);

    /// <summary>
    /// Replaced during a test as well: AssertServerGoesOnWithDataWhole checks again and keeps the
    /// new reply, because a new check makes the earlier token stale.
    /// </summary>
    private CheckReply device = null!;

    public override async Task InitializeAsync()
    {
        await base.InitializeAsync();
        device = await server.CheckAsync("device-1");
        // Asserted here so that a failed setup is not mistaken for damage done by the request
        // under test.
        Assert.Equal(HttpStatusCode.OK, (await server.SaveAsync(device, SaveCopies.Record("kept"))).Status);
    }

    /// <summary>
    /// The boundary has to match the "--cut" in the row that uses it. That body lacks the closing
    /// "--cut--", which is what makes it incomplete.
    /// </summary>
    private const string MULTIPART = "multipart/form-data; boundary=cut";

    /// <summary>
    /// Case name, endpoint, content type, framing header (blank: the body's true length), body (OWN_ID and
    /// OWN_TOKEN stand for the device's credentials), status.
    /// </summary>
    public static TheoryData<string, string, string, string, string, int> Requests => new()
    {
        { "NUL byte, percent-encoded", "check.php", RawHttp.URL_ENCODED, "", "uid=dev%00ice&p=2", 400 },
        { "NUL byte, raw", "check.php", RawHttp.URL_ENCODED, "", "uid=dev\0ice&p=2", 400 },
        { "NUL byte in a saved copy", "save.php", RawHttp.URL_ENCODED, "", "id=OWN_ID&t=OWN_TOKEN&d=%7B%22a%22%3A%22%00%22%7D", 400 },
        { "broken chunk framing", "check.php", RawHttp.URL_ENCODED, "Transfer-Encoding: chunked\r\n", "zz\r\nuid=x\r\n0\r\n\r\n", 400 },
        { "multipart without a boundary", "check.php", "multipart/form-data", "", "uid=x", 400 },
        { "multipart cut before its end", "check.php", MULTIPART, "", "--cut\r\nContent-Disposition: form-data; name=\"uid\"\r\n\r\nx", 400 },
        { "length over the body limit", "save.php", RawHttp.URL_ENCODED, "Content-Length: 50000000\r\n", "id=OWN_ID", 413 },
        { "wrong token", "save.php", RawHttp.URL_ENCODED, "", "id=OWN_ID&t=" + WRONG_TOKEN + "&d=%7B%7D", 403 },
        { "escaped NUL in a saved copy", "save.php", RawHttp.URL_ENCODED, "", "id=OWN_ID&t=OWN_TOKEN&d=%7B%22a%22%3A%22%5Cu0000%22%7D", 400 },
        { "escaped NUL in a member name", "save.php", RawHttp.URL_ENCODED, "", "id=OWN_ID&t=OWN_TOKEN&d=%7B%22a%5Cu0000%22%3A%221%22%7D", 400 },
        { "a lone surrogate in a saved value", "save.php", RawHttp.URL_ENCODED, "", "id=OWN_ID&t=OWN_TOKEN&d=%7B%22cash%22%3A%22%5Cud800%22%7D", 400 },
        { "a lone low surrogate in a member name", "save.php", RawHttp.URL_ENCODED, "", "id=OWN_ID&t=OWN_TOKEN&d=%7B%22%5Cudc00%22%3A%221%22%7D", 400 },
        { "an escaped byte that is no UTF-8", "save.php", RawHttp.URL_ENCODED, "", "id=OWN_ID&t=OWN_TOKEN&d=%7B%22cash%22%3A%22%FF%22%7D", 400 },
        { "a surrogate written as UTF-8 bytes", "save.php", RawHttp.URL_ENCODED, "", "id=OWN_ID&t=OWN_TOKEN&d=%7B%22cash%22%3A%22%ED%A0%80%22%7D", 400 },
        { "an overlong UTF-8 sequence", "check.php", RawHttp.URL_ENCODED, "", "uid=%C0%AFdevice&p=2", 400 },
        { "more fields than a form may have", "check.php", RawHttp.URL_ENCODED, "", "uid=x&" + string.Join('&', Enumerable.Range(0, 16).Select(i => $"f{i}=1")), 413 },
        { "a member named twice", "save.php", RawHttp.URL_ENCODED, "", "id=OWN_ID&t=OWN_TOKEN&d=%7B%22cash%22%3A%221%22%2C%22cash%22%3A%22NaN%22%7D", 400 },
    };

    [SkippableTheory]
    [MemberData(nameof(Requests))]
    public async Task HostileRequestIsRefusedAndChangesNothing(
        string caseName, string endpoint, string contentType, string framing, string body, int expected)
    {
        // The placeholders are replaced before the length is taken, because the real identifier
        // and token differ in length from the words that stand for them.
        body = body.Replace("OWN_ID", device.Id).Replace("OWN_TOKEN", device.Token);
        if (framing.Length == 0)
        {
            framing = $"Content-Length: {Encoding.UTF8.GetByteCount(body)}\r\n";
        }
        // Raw bytes are needed because HttpClient writes the framing itself and would not send a
        // chunk size of "zz" or a length that disagrees with the body.
        byte[] request = Encoding.UTF8.GetBytes(RawHttp.Head(server.Address, endpoint, framing, contentType) + body);

        int? status = await RawHttp.SendAsync(server.Address, request);

        // A missing status is null and equals no expected number, so a connection dropped without
        // an answer fails the case too.
        Assert.True(status == expected, $"{caseName}: {status}");
        await AssertServerGoesOnWithDataWhole();
    }

    [SkippableFact]
    public async Task UploadAbortedMidwayIsNoServerFault()
    {
        // The header promises 200000 bytes, but the body stops inside the first value of the copy,
        // so the server is left waiting for the rest.
        string head = RawHttp.Head(server.Address, "save.php", "Content-Length: 200000\r\n");
        byte[] request = Encoding.UTF8.GetBytes(head + $"id={device.Id}&t={device.Token}&d=%7B%22cash%22%3A%22");

        // The argument is evaluated before the call, so the watch for the request is in place
        // before any byte is sent. The reset then strikes a request the server has already begun
        // to handle.
        await RawHttp.SendAsync(server.Address, request, resetOnce: server.Requests.Next("/vellicrust/save.php"));

        // The connection is reset, so the outcome is read from the server's log instead of from a
        // reply.
        string line = await WaitForLogLine("POST /vellicrust/save.php 400");
        Assert.Contains("cut short", line);
        await AssertServerGoesOnWithDataWhole();
    }

    [SkippableFact]
    public async Task RegistrationFloodIsLimitedWhileAnotherClientIsServed()
    {
        await using TestCloudServer limited = await TestCloudServer.StartAsync(Store, "--check-limit", "5", "--save-limit", "3");
        using HttpClient other = SourceAddresses.Client(IPAddress.Parse("127.0.0.2"));
        other.BaseAddress = limited.Address;

        // All forty checks come from one address and are sent together, so the limiter has to
        // count correctly under concurrent requests.
        Reply[] flood = await Task.WhenAll(Enumerable.Range(0, 40).Select(i =>
            limited.PostAsync("check.php", ("uid", "flood-" + i), ("p", "2"))));
        Reply served = await TestCloudServer.PostAsync(other, "check.php", ("uid", "honest-device"), ("p", "2"));

        // 5 served and 35 turned away add up to the 40 sent, which leaves no room for a request
        // that ended in another status.
        Assert.Equal(5, flood.Count(r => r.Status == HttpStatusCode.OK));
        Assert.Equal(35, flood.Count(r => r.Status == HttpStatusCode.TooManyRequests));
        Assert.Equal(HttpStatusCode.OK, served.Status);
        CheckReply honest = CheckReply.Parse(served.Body);
        Assert.Equal(HttpStatusCode.OK, (await TestCloudServer.PostAsync(other, "save.php",
            ("id", honest.Id), ("t", honest.Token), ("d", SaveCopies.Record("honest")))).Status);
        Assert.Equal(SaveCopies.Record("honest"), (await TestCloudServer.PostAsync(other, "load.php",
            ("id", honest.Id), ("t", honest.Token))).Body);
    }

    [SkippableFact]
    public async Task RefusedRequestSaysWhenToComeBack()
    {
        // A check limit of 0 does not stop the check that follows, so zero means unlimited here
        // and not "none allowed".
        await using TestCloudServer limited = await TestCloudServer.StartAsync(Store, "--check-limit", "0", "--save-limit", "2");
        CheckReply saver = await limited.CheckAsync("saver");
        await limited.SaveAsync(saver, SaveCopies.Record("one"));
        // This uses up the allowance of two saves, so the third one below is the first to be
        // refused.
        await limited.SaveAsync(saver, SaveCopies.Record("two"));

        using var form = new FormUrlEncodedContent([new("id", saver.Id), new("t", saver.Token), new("d", SaveCopies.Record("three"))]);
        using HttpResponseMessage refused = await limited.Client.PostAsync("/vellicrust/save.php", form);

        Assert.Equal(HttpStatusCode.TooManyRequests, refused.StatusCode);
        // Two saves a minute: one comes back every thirty seconds.
        Assert.InRange(refused.Headers.RetryAfter!.Delta!.Value.TotalSeconds, 1, 30);
        Assert.Equal(SaveCopies.Record("two"), (await limited.LoadAsync(saver)).Body);
        // Loads are not limited, and registration has its own allowance.
        Assert.Equal(HttpStatusCode.OK, (await limited.LoadAsync(saver)).Status);
    }

    [SkippableTheory]
    [InlineData("load.php")]
    [InlineData("save.php")]
    public async Task WrongTokensAreLimitedPerClientAndPerCloudIdWhileTheOwnerIsServedElsewhere(string endpoint)
    {
        await using TestCloudServer limited = await TestCloudServer.StartAsync(Store, "--credential-limit", "2");
        CheckReply owner = await limited.CheckAsync("owner");
        CheckReply other = await limited.CheckAsync("other");
        // Successful requests do not use up the credential limit: after these two saves the
        // guesses below still get their full two refusals with 403.
        Assert.Equal(HttpStatusCode.OK, (await limited.SaveAsync(owner, SaveCopies.Record("owner"))).Status);
        Assert.Equal(HttpStatusCode.OK, (await limited.SaveAsync(other, SaveCopies.Record("other"))).Status);
        (string, string)[] Guess(CheckReply target, int i) =>
            endpoint == "save.php"
                ? [("id", target.Id), ("t", i.ToString("x64", System.Globalization.CultureInfo.InvariantCulture)), ("d", SaveCopies.Record("guess"))]
                : [("id", target.Id), ("t", i.ToString("x64", System.Globalization.CultureInfo.InvariantCulture))];

        Reply[] guesses = new Reply[30];
        // The guesses go out one after another, since the assertion below depends on their order.
        // Each number is written as 64 hex digits, so every guess presents a different token.
        for (int i = 0; i < guesses.Length; i++) guesses[i] = await limited.PostAsync(endpoint, Guess(owner, i));

        // Two refusals, then the client is turned away until a guess comes back: one every 30 s, and the
        // server's clock stands still until the test moves it.
        Assert.Equal(string.Concat(Enumerable.Repeat("403 ", 2).Concat(Enumerable.Repeat("429 ", 28))),
            string.Concat(guesses.Select(r => (int)r.Status + " ")));
        Assert.Equal(30, (await RetryAfterOfGuess(limited.Client, 99)).TotalSeconds);
        limited.Clock.Now += TimeSpan.FromSeconds(12);
        // 30 - 12 = 18. The refused guess sent just before did not start the wait anew, so a
        // client that keeps trying is not locked out for longer.
        Assert.Equal(18, (await RetryAfterOfGuess(limited.Client, 99)).TotalSeconds);

        // The same guesses at the owner's id from another address are held back by the id's own count...
        using HttpClient elsewhere = SourceAddresses.Client(IPAddress.Parse("127.0.0.2"));
        elsewhere.BaseAddress = limited.Address;
        Assert.Equal(HttpStatusCode.TooManyRequests, (await TestCloudServer.PostAsync(elsewhere, endpoint, Guess(owner, 100))).Status);
        // ...while that address is still served for another device, and the owner's copy is whole.
        Assert.Equal(SaveCopies.Record("other"), (await TestCloudServer.PostAsync(elsewhere, "load.php", ("id", other.Id), ("t", other.Token))).Body);

        // Once the period is over, one more guess reaches the database, and the next waits a whole period.
        limited.Clock.Now += TimeSpan.FromSeconds(18);
        // The clock has now moved 12 + 18 = 30 seconds, just enough for one guess to come back.
        Assert.Equal(HttpStatusCode.Forbidden, (await limited.PostAsync(endpoint, Guess(owner, 101))).Status);
        Assert.Equal(30, (await RetryAfterOfGuess(limited.Client, 102)).TotalSeconds);
        // The owner's copy is read through another instance on the same store, because the counts
        // for this id and this address are used up on the first one.
        await using TestCloudServer fresh = await limited.AnotherInstanceAsync();
        Assert.Equal(SaveCopies.Record("owner"), (await fresh.LoadAsync(owner)).Body);

        // Each call sends one more guess and expects it to be refused with 429, so it can only be
        // used while the client or the id is held back.
        async Task<TimeSpan> RetryAfterOfGuess(HttpClient client, int i)
        {
            using var form = new FormUrlEncodedContent(Guess(owner, i).Select(f => new KeyValuePair<string, string>(f.Item1, f.Item2)));
            using HttpResponseMessage refused = await client.PostAsync("/vellicrust/" + endpoint, form);
            Assert.Equal(HttpStatusCode.TooManyRequests, refused.StatusCode);
            return refused.Headers.RetryAfter!.Delta!.Value;
        }
    }

    [SkippableFact]
    public async Task DevicesBehindOneAddressWithStaleTokensAreServedOnceTheyCheckAgain()
    {
        // The default limits: 10 failures a minute per cloud id, 200 per address.
        await using TestCloudServer limited = await TestCloudServer.StartAsync(Store, "--credential-limit", "10", "--credential-address-limit", "200");
        CheckReply[] stale = new CheckReply[20];
        for (int i = 0; i < stale.Length; i++)
        {
            // The array keeps the reply of the first check. The second check in this loop replaces
            // the token, so what is kept here is stale from then on.
            stale[i] = await limited.CheckAsync("household-" + i);
            Assert.Equal(HttpStatusCode.OK, (await limited.SaveAsync(stale[i], SaveCopies.Record("game " + i))).Status);
            // The token of a check whose reply never reached the device.
            await limited.CheckAsync("household-" + i);
        }

        // Every device presents its stale token a few times, the first three until they are held back.
        var refusals = new List<HttpStatusCode>();
        // Three devices try 12 times and seventeen try 3 times: 36 + 51 = 87 requests, all with
        // stale tokens.
        for (int i = 0; i < stale.Length; i++)
        {
            for (int attempt = 0; attempt < (i < 3 ? 12 : 3); attempt++)
            {
                // Loads and saves alternate to show that both draw on the same count. With
                // separate counts, six of each would stay below the limit of 10.
                refusals.Add((attempt % 2 == 0 ? await limited.LoadAsync(stale[i]) : await limited.SaveAsync(stale[i], SaveCopies.Record("stale"))).Status);
            }
        }
        // Each of the first three devices gets 10 answers of 403 and then 2 of 429, which makes 6;
        // the other 81 are 403. Those 81 failures stay below the address limit of 200, so only the
        // limit per id acts here.
        Assert.Equal(3 * 2, refusals.Count(s => s == HttpStatusCode.TooManyRequests));
        Assert.Equal(refusals.Count - 6, refusals.Count(s => s == HttpStatusCode.Forbidden));

        // After a fresh check each is served, also the three whose own count had run out.
        for (int i = 0; i < stale.Length; i++)
        {
            CheckReply fresh = await limited.CheckAsync("household-" + i);
            Assert.Equal(SaveCopies.Record("game " + i), (await limited.LoadAsync(fresh)).Body);
            Assert.Equal(HttpStatusCode.OK, (await limited.SaveAsync(fresh, SaveCopies.Record("newer " + i))).Status);
        }
    }

    [SkippableFact]
    public async Task GuessesAtManyIdsFromOneAddressAreHeldBackWhileOtherAddressesAreServed()
    {
        // Every guess names a different id, so no id comes near its limit of 10, and only the
        // address limit of 5 can run out. Eight guesses therefore give five 403s and three 429s.
        await using TestCloudServer limited = await TestCloudServer.StartAsync(Store, "--credential-limit", "10", "--credential-address-limit", "5");
        CheckReply owner = await limited.CheckAsync("owner");

        Reply[] guesses = new Reply[8];
        for (int i = 0; i < guesses.Length; i++)
        {
            guesses[i] = await limited.PostAsync("load.php", ("id", "guessed-" + i), ("t", WRONG_TOKEN));
        }

        Assert.Equal("403 403 403 403 403 429 429 429 ", string.Concat(guesses.Select(r => (int)r.Status + " ")));
        using HttpClient elsewhere = SourceAddresses.Client(IPAddress.Parse("127.0.0.2"));
        elsewhere.BaseAddress = limited.Address;
        // A 404 is the good outcome: the credentials were accepted from this address, and the
        // owner has not saved a copy yet.
        Assert.Equal(HttpStatusCode.NotFound, (await TestCloudServer.PostAsync(elsewhere, "load.php", ("id", owner.Id), ("t", owner.Token))).Status);
    }

    public static TheoryData<string, string[], int> ForwardedCases => new()
    {
        // Without trusted proxies the header is ignored: every request counts against the loopback address.
        { "header of an untrusted peer", [], 2 },
        // From a trusted proxy, each forwarded address has its own allowance.
        { "header of a trusted proxy", ["--trusted-proxies", "127.0.0.1"], 6 },
    };

    [SkippableTheory]
    [MemberData(nameof(ForwardedCases))]
    public async Task ForwardedAddressCountsOnlyFromTrustedProxies(string caseName, string[] proxyOptions, int expectedServed)
    {
        await using TestCloudServer limited = await TestCloudServer.StartAsync(Store, ["--check-limit", "2", .. proxyOptions]);

        int served = 0;
        // Nine checks are sent, three for each forwarded address, with two allowed per address.
        // Counted together under the loopback address, 2 are served; counted apart, 3 * 2 = 6.
        foreach (string client in new[] { "203.0.113.5", "203.0.113.6", "203.0.113.7" })
        {
            for (int i = 0; i < 3; i++)
            {
                using var request = new HttpRequestMessage(HttpMethod.Post, "/vellicrust/check.php")
                {
                    Content = new FormUrlEncodedContent([new("uid", client + "-" + i), new("p", "2")]),
                };
                // The connections all come from the same address, so this header is the only thing
                // that can tell the clients apart.
                request.Headers.Add("X-Forwarded-For", client);
                using HttpResponseMessage reply = await limited.Client.SendAsync(request);
                served += reply.StatusCode == HttpStatusCode.OK ? 1 : 0;
            }
        }

        Assert.True(served == expectedServed, $"{caseName}: {served} served");
    }

    [SkippableFact]
    public async Task RegistrationBeyondTheDeviceCapIsRefusedAndKnownDevicesGoOn()
    {
        await using TestCloudServer capped = await TestCloudServer.StartAsync(Store, "--max-devices", "3");
        CheckReply first = await capped.CheckAsync("device-a");
        await capped.CheckAsync("device-b");
        await capped.CheckAsync("device-c");

        Reply refused = await capped.PostAsync("check.php", ("uid", "device-d"), ("p", "2"));
        // Checked while the cap is reached: a known device needs no new room, so it must get its
        // old identifier back.
        CheckReply again = await capped.CheckAsync("device-a");

        Assert.Equal(HttpStatusCode.ServiceUnavailable, refused.Status);
        Assert.Equal("no room for new devices", refused.Body);
        Assert.Equal(first.Id, again.Id);
    }

    /// <summary>
    /// Shows that the server still answers, that the device kept its identifier, and that the copy
    /// from InitializeAsync is unchanged.
    /// </summary>
    private async Task AssertServerGoesOnWithDataWhole()
    {
        CheckReply again = await server.CheckAsync("device-1");
        Assert.Equal(device.Id, again.Id);
        Assert.Equal(SaveCopies.Record("kept"), (await server.LoadAsync(again)).Body);
        // The check above has issued a new token, so the field must follow it or later requests
        // would be refused.
        device = again;
        // The server's own lines; the web server's diagnostics about a connection reset midway are its own.
        Assert.DoesNotContain(server.Logs.Lines, l => l.Line.Contains(" 500 ")
            || (l.Category.StartsWith("Vellicrust", StringComparison.Ordinal) && l.Line.Contains("Exception")));
    }

    /// <summary>
    /// Polls because the server may write the line after the client has gone. After 30 seconds the
    /// delay is cancelled and throws, which fails the test.
    /// </summary>
    private async Task<string> WaitForLogLine(string text)
    {
        using var guard = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        while (true)
        {
            // When nothing matches, the default entry has a null Line, the pattern fails and the
            // loop goes on.
            if (server.Logs.Lines.FirstOrDefault(l => l.Line.Contains(text)).Line is { } line)
            {
                return line;
            }
            await Task.Delay(20, guard.Token);
        }
    }
}

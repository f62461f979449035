/*
 * Drives a live server's check, save and load endpoints over HTTP to pin down what may be stored
 * as a copy, who may reach it and how large it may be. The abstract class holds the tests and its
 * two nested classes hand it a store, so the same tests run on SQLite and on PostgreSQL.
 * InitializeAsync registers one device before each test, and its identifier and token go with the
 * requests. Several refusal tests store a good copy, send the bad request, then load again to show
 * that the good copy is untouched.
 */
using System.Net;
using Vellicrust.CloudServer.Tests.Support;

namespace Vellicrust.CloudServer.Tests.Http;

public abstract class CopyTests(TestStore store) : ServerTest(store)
{
    public sealed class OnSqlite() : CopyTests(TestStore.Sqlite);

    public sealed class OnPostgres() : CopyTests(TestStore.Postgres);

    /// <summary>
    /// Set by InitializeAsync before the test body runs. xUnit makes a new instance for each test,
    /// so the value is not carried from one test to the next.
    /// </summary>
    private CheckReply device = null!;

    public override async Task InitializeAsync()
    {
        // The base call comes first because the check after it needs the server field ready.
        await base.InitializeAsync();
        device = await server.CheckAsync("device-1");
    }

    [SkippableFact]
    public async Task LoadReturnsExactlyTheLastStoredCopy()
    {
        Assert.Equal(HttpStatusCode.OK, (await server.SaveAsync(device, SaveCopies.Record("first"))).Status);
        Assert.Equal(HttpStatusCode.OK, (await server.SaveAsync(device, SaveCopies.Record("second"))).Status);

        Reply loaded = await server.LoadAsync(device);

        Assert.Equal(HttpStatusCode.OK, loaded.Status);
        // The whole body is compared, so a remnant of the first copy or any reformatting of the
        // JSON would fail here.
        Assert.Equal(SaveCopies.Record("second"), loaded.Body);
    }

    [SkippableFact]
    public async Task LoadBeforeAnySaveFindsNoCopy()
    {
        Reply loaded = await server.LoadAsync(device);

        Assert.Equal(HttpStatusCode.NotFound, loaded.Status);
        Assert.DoesNotContain("{", loaded.Body);
    }

    [SkippableFact]
    public async Task CopySurvivesARestartOfTheServer()
    {
        await server.SaveAsync(device, SaveCopies.Record("kept"));

        await server.RestartAsync();
        // The check is repeated with the same device name because its reply supplies the
        // credentials for the load below. The identifier must be the old one, or the stored copy
        // would be out of the device's reach.
        CheckReply again = await server.CheckAsync("device-1");

        Assert.Equal(device.Id, again.Id);
        Assert.Equal(1, again.StoredCopies);
        Assert.Equal(SaveCopies.Record("kept"), (await server.LoadAsync(again)).Body);
    }

    /// <summary>
    /// Each row is a flat list of names and values, paired up by the test. Words such as OWN_ID are
    /// placeholders, since this table is static while identifiers and tokens exist only after the
    /// server has answered a check.
    /// </summary>
    public static TheoryData<string, string[]> BadCredentials => new()
    {
        { "no fields", [] },
        { "no token", ["id", "OWN_ID"] },
        { "no identifier", ["t", "OWN_TOKEN"] },
        { "blank token", ["id", "OWN_ID", "t", " "] },
        { "wrong token", ["id", "OWN_ID", "t", "0123456789abcdef0123456789abcdef0123456789abcdef0123456789abcdef"] },
        { "token of another device", ["id", "OWN_ID", "t", "OTHER_TOKEN"] },
        { "unknown identifier", ["id", "ffffffffffffffffffffffffffffffff", "t", "OWN_TOKEN"] },
        { "own token with another device's identifier", ["id", "OTHER_ID", "t", "OWN_TOKEN"] },
        { "token upper-cased", ["id", "OWN_ID", "t", "OWN_TOKEN_UPPER"] },
        { "overlong token", ["id", "OWN_ID", "t", "LONG"] },
    };

    [SkippableTheory]
    [MemberData(nameof(BadCredentials))]
    public async Task WrongOrMissingCredentialsCanNeitherLoadNorOverwrite(string caseName, string[] fields)
    {
        // A second registered device lets a row borrow an identifier or token that is genuine but
        // belongs to someone else.
        CheckReply other = await server.CheckAsync("device-2");
        await server.SaveAsync(device, SaveCopies.Record("mine"));
        await server.SaveAsync(other, SaveCopies.Record("theirs"));
        (string, string)[] pairs = fields.Chunk(2).Select(p => (p[0], p[1] switch
        {
            "OWN_ID" => device.Id,
            "OWN_TOKEN" => device.Token,
            "OWN_TOKEN_UPPER" => device.Token.ToUpperInvariant(),
            "OTHER_ID" => other.Id,
            "OTHER_TOKEN" => other.Token,
            "LONG" => device.Token + new string('0', 256),
            var value => value,
        })).ToArray();

        Reply load = await server.PostAsync("load.php", pairs);
        // The copy sent here is well formed, so the 403 can only come from the credentials.
        Reply save = await server.PostAsync("save.php", [.. pairs, ("d", SaveCopies.Record("intruder"))]);

        Assert.True(load.Status == HttpStatusCode.Forbidden, caseName);
        Assert.True(save.Status == HttpStatusCode.Forbidden, caseName);
        Assert.DoesNotContain("mine", load.Body);
        // Both copies are read back, because a mixed pair such as OTHER_ID with OWN_TOKEN could
        // have overwritten either one.
        Assert.Equal(SaveCopies.Record("mine"), (await server.LoadAsync(device)).Body);
        Assert.Equal(SaveCopies.Record("theirs"), (await server.LoadAsync(other)).Body);
    }

    [SkippableTheory]
    [InlineData("[\"1\", \"2\"]")]
    [InlineData("\"just a string\"")]
    [InlineData("42")]
    [InlineData("null")]
    [InlineData("{\"cash\":1234}")]
    [InlineData("{\"cash\":\"1\", \"bTutorialMode\":true}")]
    [InlineData("{\"cash\":null}")]
    [InlineData("{\"nested\":{\"a\":\"b\"}}")]
    [InlineData("{\"list\":[\"a\"]}")]
    [InlineData("{\"cash\":\"1\"} {\"cash\":\"2\"}")]
    [InlineData("{\"cash\":\"1\",}")]
    [InlineData("{\"cash\":\"1\" /* note */}")]
    [InlineData("not json at all")]
    [InlineData("{\"cash\":\"1\"")]
    public async Task SaveRefusesAnythingButAnObjectOfStrings(string copy)
    {
        // A good copy is stored first, so the last assertion can tell a refused save from one that
        // wiped or replaced the record.
        await server.SaveAsync(device, SaveCopies.Record("good"));

        Reply save = await server.SaveAsync(device, copy);

        Assert.Equal(HttpStatusCode.BadRequest, save.Status);
        Assert.Equal(SaveCopies.Record("good"), (await server.LoadAsync(device)).Body);
    }

    [SkippableFact]
    public async Task SaveWithoutACopyIsRefused()
    {
        // One request leaves the d field out and the other sends it empty. The closing 404 shows
        // that neither left an empty copy behind.
        Reply missing = await server.PostAsync("save.php", ("id", device.Id), ("t", device.Token));
        Reply empty = await server.SaveAsync(device, "");

        Assert.Equal(HttpStatusCode.BadRequest, missing.Status);
        Assert.Equal(HttpStatusCode.BadRequest, empty.Status);
        Assert.Equal(HttpStatusCode.NotFound, (await server.LoadAsync(device)).Status);
    }

    [SkippableFact]
    public async Task CopyOfTheLargestSizeIsKeptAndOneByteMoreIsRefused()
    {
        const int limit = CloudServerSettings.DEFAULT_MAX_COPY_BYTES;

        // The limit is inclusive: a copy of exactly limit bytes is stored, and limit + 1 gets 413
        // and leaves the stored one in place.
        Assert.Equal(HttpStatusCode.OK, (await server.SaveAsync(device, SaveCopies.OfSize(limit))).Status);
        Reply tooLarge = await server.SaveAsync(device, SaveCopies.OfSize(limit + 1));

        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, tooLarge.Status);
        Assert.Equal(SaveCopies.OfSize(limit), (await server.LoadAsync(device)).Body);
    }

    [SkippableFact]
    public async Task BodyBeyondTheRequestLimitIsRefusedAndChangesNothing()
    {
        await server.SaveAsync(device, SaveCopies.Record("good"));
        // The copy alone is 1024 over MIN_REQUEST_BODY_BYTES, and the other fields only add to the
        // body.
        string huge = SaveCopies.OfSize(CloudServerSettings.MIN_REQUEST_BODY_BYTES + 1024);

        // The client waits for the server's go-ahead before it sends the body, so the refusal arrives as an
        // answer rather than as a connection closed under a body still being written.
        using var request = new HttpRequestMessage(HttpMethod.Post, "/vellicrust/save.php")
        {
            Content = new FormUrlEncodedContent([KeyValuePair.Create("id", device.Id), KeyValuePair.Create("t", device.Token), KeyValuePair.Create("d", huge)]),
        };
        request.Headers.ExpectContinue = true;
        using HttpResponseMessage save = await server.Client.SendAsync(request);

        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, save.StatusCode);
        Assert.Equal(SaveCopies.Record("good"), (await server.LoadAsync(device)).Body);
    }

    [SkippableFact]
    public async Task FormWithTooManyFieldsIsRefused()
    {
        (string, string)[] fields = Enumerable.Range(0, 40).Select(i => ("f" + i, "v")).ToArray();

        // Forty extra fields with id and t make 42. The credentials are right, so the 413 comes
        // from the number of fields and not from a failed login.
        Reply save = await server.PostAsync("save.php", [("id", device.Id), ("t", device.Token), .. fields]);

        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, save.Status);
    }
}

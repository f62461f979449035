/*
 * Runs the same tests on SQLite and on PostgreSQL, with two server instances sharing one database.
 * The base class supplies the first instance, and the second is started from it before each test
 * body. Requests go through both, at once or in turn, and the outcome is judged by the replies and
 * by SQL counts on the tables.
 */
using System.Globalization;
using System.Net;
using Vellicrust.CloudServer.Tests.Support;

namespace Vellicrust.CloudServer.Tests.Storage;

/// <summary>Two server instances on one database, as a deployment behind a load balancer runs them.</summary>
public abstract class SharedDatabaseTests(TestStore store) : ServerTest(store)
{
    /// <summary>
    /// The outer class is abstract, so xUnit runs its tests through the subclasses, each choosing a
    /// store.
    /// </summary>
    public sealed class OnSqlite() : SharedDatabaseTests(TestStore.Sqlite);

    public sealed class OnPostgres() : SharedDatabaseTests(TestStore.Postgres);

    private const int SAVES = 40;

    private TestCloudServer other = null!;

    public override async Task InitializeAsync()
    {
        // The base class must go first, as the second instance is made from its server.
        await base.InitializeAsync();
        other = await server.AnotherInstanceAsync();
    }

    public override async Task DisposeAsync()
    {
        // The reverse of the start: the second instance ends before the base class tears down its
        // own.
        await other.DisposeAsync();
        await base.DisposeAsync();
    }

    [SkippableFact]
    public async Task SavesOfOneDeviceThroughBothInstancesAreAllCountedAndTheLastOneWins()
    {
        CheckReply device = await server.CheckAsync("device-1");
        string[] copies = Enumerable.Range(0, SAVES).Select(i => SaveCopies.Record("copy-" + i)).ToArray();

        // WhenAll starts every save without waiting for the one before, 20 through each instance,
        // so which copy ends up stored is not fixed.
        Reply[] saves = await Task.WhenAll(copies.Select((copy, i) => (i % 2 == 0 ? server : other).SaveAsync(device, copy)));
        Assert.All(saves, save => Assert.Equal(HttpStatusCode.OK, save.Status));
        Reply concurrent = await other.LoadAsync(device);

        // Whole, one of those sent, and no save lost its place in the count.
        Assert.Contains(concurrent.Body, copies);
        // Must be read before the two saves below, which would make it 42.
        Assert.Equal((long)SAVES, Convert.ToInt64(await server.ScalarAsync("SELECT save_count FROM devices;"), CultureInfo.InvariantCulture));
        // One after another, through alternating instances: the newest is what both read back.
        await server.SaveAsync(device, SaveCopies.Record("older"));
        await other.SaveAsync(device, SaveCopies.Record("newest"));
        // This instance did not take the newest save, so an answer from its own memory would show
        // "older".
        Assert.Equal(SaveCopies.Record("newest"), (await server.LoadAsync(device)).Body);
        Assert.Equal(SaveCopies.Record("newest"), (await other.LoadAsync(device)).Body);
    }

    [SkippableFact]
    public async Task NewDeviceRegisteredThroughBothInstancesAtOnceGetsOneIdentifierAndOnePlace()
    {
        // ToArray runs the lazy Select, so all 20 requests are started before any is awaited.
        Task<CheckReply>[] checks = Enumerable.Range(0, 20)
            .Select(i => (i % 2 == 0 ? server : other).CheckAsync("same-new-device"))
            .ToArray();
        CheckReply[] replies = await Task.WhenAll(checks);

        Assert.Single(replies.Select(r => r.Id).Distinct());
        Assert.Equal(1L, Convert.ToInt64(await server.ScalarAsync("SELECT count(*) FROM devices;"), CultureInfo.InvariantCulture));
        // The tally is kept apart from the rows themselves, so it is checked too: 20 requests may
        // raise it only once.
        Assert.Equal(1L, Convert.ToInt64(await server.ScalarAsync("SELECT devices FROM device_count;"), CultureInfo.InvariantCulture));
    }

    [SkippableFact]
    public async Task InstancesStartingTogetherSetTheSchemaUpOnce()
    {
        // The two already running started one after the other; these start at the same moment.
        TestCloudServer[] more = await Task.WhenAll(Enumerable.Range(0, 3).Select(_ => server.AnotherInstanceAsync()));
        // The extra instances are this test's to dispose of, even when an assertion fails.
        try
        {
            // Registering, saving and loading each use a different new instance, so all three must
            // work on the shared schema.
            CheckReply device = await more[0].CheckAsync("device-1");
            Assert.Equal(HttpStatusCode.OK, (await more[1].SaveAsync(device, SaveCopies.Record("x"))).Status);
            Assert.Equal(SaveCopies.Record("x"), (await more[2].LoadAsync(device)).Body);
            // Still 2 after five instances have started on this database.
            Assert.Equal(2L, Convert.ToInt64(await server.ScalarAsync("SELECT count(*) FROM schema_version;"), CultureInfo.InvariantCulture));
        }
        finally
        {
            foreach (TestCloudServer instance in more)
            {
                await instance.DisposeAsync();
            }
        }
    }
}

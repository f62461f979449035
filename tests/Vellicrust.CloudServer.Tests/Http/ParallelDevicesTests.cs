/*
 * Puts many devices through check, save and load at the same time and looks for lost or swapped
 * copies. Each device saves text that holds its own number, so a copy that reaches the wrong
 * device shows up in the comparison. A second round starts only after the first has ended and
 * reads everything back. Mismatches are gathered in a shared queue and asserted once at the end,
 * so one run reports them together.
 */
using System.Collections.Concurrent;
using System.Net;
using Vellicrust.CloudServer.Tests.Support;

namespace Vellicrust.CloudServer.Tests.Http;

public abstract class ParallelDevicesTests(TestStore store) : ServerTest(store)
{
    public sealed class OnSqlite() : ParallelDevicesTests(TestStore.Sqlite);

    public sealed class OnPostgres() : ParallelDevicesTests(TestStore.Postgres);

    private const int DEVICES = 200;
    private const int CLIENTS = 16;

    [SkippableFact]
    public async Task ManyDevicesAtOnceLoseNoCopyAndMixNoneUp()
    {
        // A guard against a hang, not a speed goal.
        using var guard = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        // Up to CLIENTS callbacks add to this at once, hence a concurrent queue.
        var failures = new ConcurrentQueue<string>();
        var options = new ParallelOptions { MaxDegreeOfParallelism = CLIENTS, CancellationToken = guard.Token };

        await Parallel.ForEachAsync(Enumerable.Range(0, DEVICES), options, async (i, _) =>
        {
            CheckReply device = await server.CheckAsync("load-device-" + i);
            Expect(failures, i, "save", await server.SaveAsync(device, SaveCopies.Record("first-" + i)), null);
            // Overwrites the first copy, so a load that returns "first-7" for device 7 counts as a
            // failure.
            Expect(failures, i, "save", await server.SaveAsync(device, SaveCopies.Record("device-" + i)), null);
            Expect(failures, i, "load", await server.LoadAsync(device), SaveCopies.Record("device-" + i));
        });

        // Every device comes back to its own copy with a fresh check.
        await Parallel.ForEachAsync(Enumerable.Range(0, DEVICES), options, async (i, _) =>
        {
            CheckReply device = await server.CheckAsync("load-device-" + i);
            // Two saves were made, yet the count is 1 because the second replaced the first.
            if (device.StoredCopies != 1)
            {
                failures.Enqueue($"device {i}: check reports {device.StoredCopies}");
            }
            Expect(failures, i, "reload", await server.LoadAsync(device), SaveCopies.Record("device-" + i));
        });

        Assert.Empty(failures);
    }

    /// <summary>
    /// A null body means that only the status is checked.
    /// </summary>
    private static void Expect(ConcurrentQueue<string> failures, int device, string step, Reply reply, string? body)
    {
        if (reply.Status != HttpStatusCode.OK || (body is not null && reply.Body != body))
        {
            failures.Enqueue($"device {device}: {step} gave {(int)reply.Status} {reply.Body[..Math.Min(60, reply.Body.Length)]}");
        }
    }
}

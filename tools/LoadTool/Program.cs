/*
 * Runs in stages that must keep their order: read the options, wait for the servers, build the
 * devices, run them together against one clock, merge their tallies, and only then have each
 * device verify its copy. The devices keep their own counts during the run, and the totals are
 * taken once they have all finished. The same device objects and HTTP clients serve both the run
 * and the final check, so the clients are disposed after it.
 */
using System.Diagnostics;
using System.Globalization;
using Vellicrust.LoadTool;

// Runs simulated devices against cloud-save servers on this machine for a bounded time, prints requests per
// second, latency and errors, then checks that every device reads back exactly its own newest copy.
// Exit status: 0 when every device did and no request failed, 1 otherwise, 2 for bad options.
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
if (LoadOptions.Parse(args, Console.Error) is not { } options)
{
    return 2;
}
// Above its minimum the pool adds threads slowly, which would delay some devices at the start and
// distort the latencies.
ThreadPool.SetMinThreads(Math.Max(64, options.Devices), Math.Max(64, options.Devices));

using HttpClient shared = SourceAddresses.Client(null);
if (!await WaitReadyAsync(options, shared))
{
    return 1;
}
string runId = Guid.NewGuid().ToString("N")[..8];
var clients = new List<HttpClient>();
// ToArray fixes the set of devices; a lazy query would build new ones, with empty tallies, each
// time it was read.
SimulatedDevice[] devices = Enumerable.Range(0, options.Devices).Select(i =>
{
    HttpClient client = shared;
    if (options.SpreadSources)
    {
        client = SourceAddresses.Client(SourceAddresses.For(i));
        clients.Add(client);
    }
    return new SimulatedDevice(i, runId, options, client);
}).ToArray();

Console.WriteLine($"{options.Devices} devices for {options.Duration.TotalSeconds:0} s against {string.Join(", ", options.Servers)}" +
    (options.SpreadSources ? ", each from its own address" : ""));
var clock = Stopwatch.StartNew();
await Task.WhenAll(devices.Select(device => Task.Run(() => device.RunAsync(options.Duration, clock))));
// Read before the merging, so that work does not count as run time. It can exceed the requested
// duration.
double seconds = clock.Elapsed.TotalSeconds;

RunTally all = RunTally.Merge(devices.Select(d => d.Tally));
long requests = all.Latencies.Count;
int mismatches = devices.Sum(d => d.Mismatches);
Console.WriteLine($"requests {requests} in {seconds:0.0} s: {requests / seconds:0} per second");
Console.WriteLine($"  served {all.Served}, rate-limited {all.Limited}, errors {all.Errors}, no reply {all.Dropped}, refused for a token lost with its reply {all.Stale}, wrong copies during the run {mismatches}");
Console.WriteLine($"  latency p50 {all.Percentile(0.50):0.00} ms, p99 {all.Percentile(0.99):0.00} ms");

var verdicts = new CopyVerdict[devices.Length];
// Up to 32 checks run at once, and each writes to its own slot, so the array needs no lock.
await Parallel.ForAsync(0, devices.Length, new ParallelOptions { MaxDegreeOfParallelism = 32 },
    async (i, _) => verdicts[i] = await devices[i].VerifyAsync());
int own = verdicts.Count(v => v == CopyVerdict.Own);
Console.WriteLine($"final check: {own} of {devices.Length} devices read back exactly their own newest copy; " +
    $"lost {verdicts.Count(v => v == CopyVerdict.Lost)}, crossed {verdicts.Count(v => v == CopyVerdict.Crossed)}, " +
    $"unreadable {verdicts.Count(v => v == CopyVerdict.Unreadable)}");
foreach (HttpClient client in clients)
{
    client.Dispose();
}
// Rate-limited and stale requests do not fail the run. One request without a reply does, unless
// --allow-dropped is given, and even then every device must read back its own copy.
bool passed = own == devices.Length && all.Errors == 0 && mismatches == 0 && (options.AllowDropped || all.Dropped == 0);
Console.WriteLine(passed ? "load check passed" : "load check FAILED");
return passed ? 0 : 1;

static async Task<bool> WaitReadyAsync(LoadOptions options, HttpClient client)
{
    // One clock covers the whole list: with a wait of 10 s, a first server that takes 8 s leaves 2
    // s for the next.
    var waited = Stopwatch.StartNew();
    foreach (Uri server in options.Servers)
    {
        while (true)
        {
            try
            {
                using HttpResponseMessage health = await client.GetAsync(new Uri(server, "/health"));
                if (health.IsSuccessStatusCode)
                {
                    break;
                }
            }
            catch (Exception error) when (error is HttpRequestException or TaskCanceledException or IOException)
            {
                // Not listening yet.
            }
            // The time is checked after an attempt, so each server reached gets at least one
            // request, even with a wait of 0.
            if (waited.Elapsed >= options.WaitReady)
            {
                Console.Error.WriteLine($"{server} does not answer /health");
                return false;
            }
            await Task.Delay(250);
        }
    }
    return true;
}

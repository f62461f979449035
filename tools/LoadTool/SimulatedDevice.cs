using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;

namespace Vellicrust.LoadTool;

/// <summary>
/// One player's device speaking the game's protocol: a check for its identifier and token, then saves of
/// numbered copies and loads that must give back the newest of them, with a fresh check now and then (which
/// replaces the token, as at every start of the game). Each request goes to the next server of the list.
/// </summary>
public sealed class SimulatedDevice(int number, string runId, LoadOptions options, HttpClient client)
{
    private static readonly TimeSpan FINAL_CHECK_PATIENCE = TimeSpan.FromSeconds(120);

    private readonly string deviceId = $"load-{runId}-{number}";
    private int nextServer = number;
    private int sequence;
    private int step;
    private string? cloudId;
    private string? token;
    private string? acknowledged;
    // A check went without reply: the server may have replaced the token, so the next refusal is no fault,
    // and the device checks again, as the game does at its next start.
    private bool tokenUnsure;
    private bool checkNext;
    // Copies sent since the last acknowledged one whose outcome is not known: no reply, or a server error
    // such as 503, which the server may give after its commit landed. Any of them may be the stored copy.
    private readonly List<string> unsure = [];

    public RunTally Tally { get; } = new();

    /// <summary>Loads during the run that gave back something other than the newest acknowledged copy (or
    /// one sent after it whose outcome is unknown), and checks that denied a copy was stored. Each is printed.</summary>
    public int Mismatches { get; private set; }

    public async Task RunAsync(TimeSpan until, Stopwatch clock)
    {
        while (clock.Elapsed < until)
        {
            if (cloudId is null || step % 10 == 0 || checkNext)
            {
                await CheckAsync(Tally);
            }
            else if (step % 2 == 1)
            {
                await SaveAsync();
            }
            else
            {
                await LoadDuringRunAsync();
            }
            step++;
        }
    }

    /// <summary>A fresh check and a load, waiting out rate limits: is the stored copy this device's newest?</summary>
    public async Task<CopyVerdict> VerifyAsync()
    {
        var patience = Stopwatch.StartNew();
        var tally = new RunTally();
        while (patience.Elapsed < FINAL_CHECK_PATIENCE)
        {
            (HttpStatusCode? status, _, TimeSpan? retryAfter) = await CheckAsync(tally);
            if (status == HttpStatusCode.OK)
            {
                break;
            }
            await Task.Delay(retryAfter ?? TimeSpan.FromSeconds(1));
        }
        if (token is null)
        {
            return CopyVerdict.Unreadable;
        }
        (HttpStatusCode? loadStatus, string copy, _) = await PostAsync("load.php", tally, ("id", cloudId!), ("t", token));
        if (loadStatus == HttpStatusCode.NotFound)
        {
            return acknowledged is null ? CopyVerdict.Own : Mismatch("final load", null, CopyVerdict.Lost);
        }
        if (loadStatus != HttpStatusCode.OK)
        {
            return CopyVerdict.Unreadable;
        }
        if (IsExpected(copy))
        {
            return CopyVerdict.Own;
        }
        return Mismatch("final load", copy, OwnerOf(copy).Device switch
        {
            null => CopyVerdict.Unreadable,
            var owner when owner == deviceId => CopyVerdict.Lost,
            _ => CopyVerdict.Crossed,
        });
    }

    private async Task<(HttpStatusCode?, string, TimeSpan?)> CheckAsync(RunTally tally)
    {
        (HttpStatusCode? status, string body, TimeSpan? retryAfter) reply =
            await PostAsync("check.php", tally, ("uid", deviceId), ("p", "2"));
        string[] parts = reply.body.Split(';');
        checkNext = false;
        if (reply.status is null)
        {
            tokenUnsure = true;
        }
        if (reply.status == HttpStatusCode.OK && parts.Length == 4)
        {
            cloudId = parts[0];
            token = parts[1];
            tokenUnsure = false;
            if (acknowledged is not null && parts[3] != "1")
            {
                Mismatch("check said no copy is stored", null, CopyVerdict.Lost);
            }
        }
        return reply;
    }

    private async Task SaveAsync()
    {
        string copy = Copy(++sequence);
        (HttpStatusCode? status, _, _) = await PostAsync("save.php", Tally, ("id", cloudId!), ("t", token!), ("d", copy));
        if (status == HttpStatusCode.OK)
        {
            acknowledged = copy;
            unsure.Clear();
        }
        else if (status is null || (int)status >= 500)
        {
            // No reply, or the server failed on its way: the copy may or may not have been stored.
            unsure.Add(copy);
        }
    }

    private async Task LoadDuringRunAsync()
    {
        (HttpStatusCode? status, string body, _) = await PostAsync("load.php", Tally, ("id", cloudId!), ("t", token!));
        bool expected = status switch
        {
            HttpStatusCode.OK => IsExpected(body),
            HttpStatusCode.NotFound => acknowledged is null,
            _ => true,
        };
        if (!expected)
        {
            Mismatch("load during the run", status == HttpStatusCode.OK ? body : null, CopyVerdict.Lost);
        }
    }

    private bool IsExpected(string copy) => copy == acknowledged || unsure.Contains(copy);

    // Counts and prints one mismatch: the device, what it could rightly have read, and what it read.
    private CopyVerdict Mismatch(string where, string? found, CopyVerdict verdict)
    {
        Mismatches++;
        string expected = acknowledged is null ? "no copy" : Describe(acknowledged);
        if (unsure.Count > 0)
        {
            expected += " or, outcome unknown, " + string.Join(", ", unsure.Select(Describe));
        }
        Console.WriteLine($"mismatch: device {deviceId}, {where}: expected {expected}, found {(found is null ? "no copy" : Describe(found))}");
        return verdict;
    }

    private static string Describe(string copy) => OwnerOf(copy) switch
    {
        (null, _) => $"something that is no copy ({copy.Length} chars)",
        (var device, var seq) => $"copy {seq} of {device}",
    };

    // Sends to the next server; one that gives no reply is passed over for the next, as a balancer does.
    private async Task<(HttpStatusCode? Status, string Body, TimeSpan? RetryAfter)> PostAsync(
        string endpoint, RunTally tally, params (string Name, string Value)[] fields)
    {
        (HttpStatusCode? Status, string Body, TimeSpan? RetryAfter) reply = (null, "", null);
        for (int tries = 0; reply.Status is null && tries < options.Servers.Count; tries++)
        {
            reply = await PostOnceAsync(endpoint, tally, fields);
        }
        return reply;
    }

    private async Task<(HttpStatusCode? Status, string Body, TimeSpan? RetryAfter)> PostOnceAsync(
        string endpoint, RunTally tally, (string Name, string Value)[] fields)
    {
        Uri server = options.Servers[nextServer++ % options.Servers.Count];
        long started = Stopwatch.GetTimestamp();
        try
        {
            using var form = new FormUrlEncodedContent(fields.Select(f => KeyValuePair.Create(f.Name, f.Value)));
            using HttpResponseMessage response = await client.PostAsync(new Uri(server, "/vellicrust/" + endpoint), form);
            string body = await response.Content.ReadAsStringAsync();
            tally.Record(response.StatusCode, Stopwatch.GetElapsedTime(started).TotalMilliseconds, tokenUnsure);
            checkNext |= response.StatusCode == HttpStatusCode.Forbidden;
            return (response.StatusCode, body, response.Headers.RetryAfter?.Delta);
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException or IOException or SocketException)
        {
            // No reply: the server refused or cut the connection (an instance killed under the run), or timed out.
            tally.Record(null, Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            return (null, "", null);
        }
    }

    /// <summary>A save record in the game's form (an object of strings) that names its device and number.</summary>
    private string Copy(int number)
    {
        var copy = new StringBuilder();
        copy.Append("{\"device\":\"").Append(deviceId).Append("\",\"seq\":\"").Append(number).Append("\",\"pad\":\"");
        int padding = Math.Max(0, options.CopyBytes - copy.Length - 2);
        copy.Append('7', padding).Append("\"}");
        return copy.ToString();
    }

    private static (string? Device, string? Seq) OwnerOf(string copy)
    {
        try
        {
            using JsonDocument document = JsonDocument.Parse(copy);
            JsonElement root = document.RootElement;
            return root.ValueKind == JsonValueKind.Object && root.TryGetProperty("device", out JsonElement device)
                ? (device.GetString(), root.TryGetProperty("seq", out JsonElement seq) ? seq.GetString() : null)
                : (null, null);
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            return (null, null);
        }
    }
}

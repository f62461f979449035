using System.Diagnostics;
using System.Net;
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
    private string? unsure;

    public RunTally Tally { get; } = new();

    /// <summary>Loads during the run that gave back something other than the newest acknowledged copy.</summary>
    public int Mismatches { get; private set; }

    public async Task RunAsync(TimeSpan until, Stopwatch clock)
    {
        while (clock.Elapsed < until)
        {
            if (cloudId is null || step % 10 == 0)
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
            (HttpStatusCode? status, string body, TimeSpan? retryAfter) = await CheckAsync(tally);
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
            return acknowledged is null && unsure is null ? CopyVerdict.Own : CopyVerdict.Lost;
        }
        if (loadStatus != HttpStatusCode.OK)
        {
            return CopyVerdict.Unreadable;
        }
        if (copy == acknowledged || (copy == unsure && unsure is not null))
        {
            return CopyVerdict.Own;
        }
        return OwnerOf(copy) switch
        {
            null => CopyVerdict.Unreadable,
            var owner when owner == deviceId => CopyVerdict.Lost,
            _ => CopyVerdict.Crossed,
        };
    }

    private async Task<(HttpStatusCode?, string, TimeSpan?)> CheckAsync(RunTally tally)
    {
        (HttpStatusCode? status, string body, TimeSpan? retryAfter) reply =
            await PostAsync("check.php", tally, ("uid", deviceId), ("p", "2"));
        string[] parts = reply.body.Split(';');
        if (reply.status == HttpStatusCode.OK && parts.Length == 4)
        {
            cloudId = parts[0];
            token = parts[1];
            if (acknowledged is not null && parts[3] != "1")
            {
                Mismatches++;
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
            unsure = null;
        }
        else if (status is null)
        {
            // No reply: the copy may or may not have been stored.
            unsure = copy;
        }
    }

    private async Task LoadDuringRunAsync()
    {
        (HttpStatusCode? status, string body, _) = await PostAsync("load.php", Tally, ("id", cloudId!), ("t", token!));
        bool expected = status switch
        {
            HttpStatusCode.OK => body == acknowledged || body == unsure,
            HttpStatusCode.NotFound => acknowledged is null,
            _ => true,
        };
        if (!expected)
        {
            Mismatches++;
        }
    }

    private async Task<(HttpStatusCode? Status, string Body, TimeSpan? RetryAfter)> PostAsync(
        string endpoint, RunTally tally, params (string Name, string Value)[] fields)
    {
        Uri server = options.Servers[nextServer++ % options.Servers.Count];
        long started = Stopwatch.GetTimestamp();
        try
        {
            using var form = new FormUrlEncodedContent(fields.Select(f => KeyValuePair.Create(f.Name, f.Value)));
            using HttpResponseMessage response = await client.PostAsync(new Uri(server, "/vellicrust/" + endpoint), form);
            string body = await response.Content.ReadAsStringAsync();
            tally.Record(response.StatusCode, Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            return (response.StatusCode, body, response.Headers.RetryAfter?.Delta);
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException)
        {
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

    private static string? OwnerOf(string copy)
    {
        try
        {
            using JsonDocument document = JsonDocument.Parse(copy);
            return document.RootElement.TryGetProperty("device", out JsonElement device) ? device.GetString() : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}

using Vellicrust.Platform;

namespace Vellicrust.Economy.Persistence.Cloud;

/// <summary>
/// Form POSTs over HttpClient. Each request runs in the background; when it ends, exactly one callback is
/// queued to the frame thread of the world that sent it: the body of a reply with a success (2xx) status,
/// or a short failure text otherwise (an error status, no connection, refused address, time-out, a reply
/// over the size cap). An error page is never taken for an answer, however much it looks like one. Certificates are checked as usual, redirects are not followed (the form
/// carries credentials), and nothing about a request is written anywhere.
/// </summary>
public sealed class HttpWebRequests : IWebRequests, IDisposable
{
    public const int DEFAULT_MAX_REPLY_BYTES = 1 << 20;
    public static readonly TimeSpan DEFAULT_TIMEOUT = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan MAX_CONNECT_TIMEOUT = TimeSpan.FromSeconds(10);

    private readonly HttpClient client;

    public HttpWebRequests() : this(DEFAULT_TIMEOUT, DEFAULT_MAX_REPLY_BYTES)
    {
    }

    /// <param name="timeout">Longest wait for a whole reply; a dead connection then counts as a network failure.</param>
    /// <param name="maxReplyBytes">Largest reply body taken in; a longer one is a failure and is never held whole.</param>
    public HttpWebRequests(TimeSpan timeout, int maxReplyBytes)
    {
        var handler = new SocketsHttpHandler
        {
            AllowAutoRedirect = false,
            ConnectTimeout = timeout < MAX_CONNECT_TIMEOUT ? timeout : MAX_CONNECT_TIMEOUT,
            PooledConnectionLifetime = TimeSpan.FromMinutes(5),
            UseCookies = false,
        };
        client = new HttpClient(handler)
        {
            Timeout = timeout,
            MaxResponseContentBufferSize = maxReplyBytes,
        };
    }

    public void PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields, Action<string> onSuccess, Action<string> onFailure)
    {
        World world = World.Current;
        // The fields are copied now: the caller may reuse its list while the request is on its way.
        KeyValuePair<string, string>[] form = [.. fields];
        _ = SendAsync(world, url, form, onSuccess, onFailure);
    }

    public void Dispose() => client.Dispose();

    private async Task SendAsync(World world, string url, KeyValuePair<string, string>[] form,
        Action<string> onSuccess, Action<string> onFailure)
    {
        string? body = null;
        string failure = "";
        try
        {
            if (!CloudAddress.IsAllowed(url, out Uri uri))
            {
                failure = "address refused";
            }
            else
            {
                using var content = new FormUrlEncodedContent(form);
                using HttpResponseMessage response = await client.PostAsync(uri, content).ConfigureAwait(false);
                if (response.IsSuccessStatusCode) body = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
                else failure = "HTTP status " + (int)response.StatusCode;
            }
        }
        catch (TaskCanceledException)
        {
            failure = "timed out";
        }
        catch (HttpRequestException e)
        {
            failure = "network failure: " + e.Message;
        }
        catch (Exception e)
        {
            // Whatever went wrong on the way, the caller still hears back exactly once.
            failure = "network failure: " + e.GetType().Name;
        }

        if (body is not null) world.RunOnFrameThread(() => onSuccess(body));
        else world.RunOnFrameThread(() => onFailure(failure));
    }
}

/*
 * Posts the form from a pool thread, reads the whole reply there, then passes one of the two
 * callbacks to RunOnFrameThread, so game code does not run on the pool thread.
 */
using Vellicrust.Platform;

namespace Vellicrust.Desktop;

/// <summary>Form POSTs through one shared client; the reply goes back to the frame thread of the world.</summary>
public sealed class HttpWebRequests(World world) : IWebRequests
{
    private static readonly HttpClient client = new() { Timeout = TimeSpan.FromSeconds(30) };

    public void PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields, Action<string> onSuccess, Action<string> onFailure)
    {
        var content = new FormUrlEncodedContent(fields);
        _ = Task.Run(async () =>
        {
            try
            {
                using HttpResponseMessage reply = await client.PostAsync(url, content).ConfigureAwait(false);
                string body = await reply.Content.ReadAsStringAsync().ConfigureAwait(false);
                // A status from 200 to 299 is success; a 404 reaches onFailure as "HTTP 404",
                // without the body.
                if (reply.IsSuccessStatusCode) world.RunOnFrameThread(() => onSuccess(body));
                else world.RunOnFrameThread(() => onFailure("HTTP " + (int)reply.StatusCode));
            }
            catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidOperationException)
            {
                // Connection failures, the 30-second timeout (a TaskCanceledException) and a
                // relative URL (an InvalidOperationException) end here.
                world.RunOnFrameThread(() => onFailure(e.Message));
            }
            finally
            {
                content.Dispose();
            }
        });
    }
}

using System.Collections.Concurrent;
using Vellicrust.Platform;

namespace Vellicrust.CloudServer.Tests.GameClient;

/// <summary>Passes every request on to the game's real client and keeps the addresses asked for.</summary>
public sealed class RecordingWebRequests(IWebRequests inner) : IWebRequests
{
    private readonly ConcurrentQueue<string> urls = new();

    public int CountTo(string endpoint) => urls.Count(u => u.EndsWith("/vellicrust/" + endpoint, StringComparison.Ordinal));

    public void PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields, Action<string> onSuccess, Action<string> onFailure)
    {
        urls.Enqueue(url);
        inner.PostForm(url, fields, onSuccess, onFailure);
    }
}

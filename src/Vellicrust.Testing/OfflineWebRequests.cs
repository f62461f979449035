using Vellicrust.Platform;

namespace Vellicrust.Testing;

/// <summary>No network: every request fails on the next frame; the requests are kept for tests to read.</summary>
public sealed class OfflineWebRequests : IWebRequests
{
    private readonly List<string> urls = new();

    public IReadOnlyList<string> requestedUrls => urls;

    public void PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields, Action<string> onSuccess, Action<string> onFailure)
    {
        urls.Add(url);
        World.Current.RunOnFrameThread(() => onFailure("offline"));
    }
}

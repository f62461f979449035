using Vellicrust.Platform;

namespace Vellicrust.Testing;

/// <summary>A URL opener that only remembers the allowed addresses it was given.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<string> opened = new();

    public IReadOnlyList<string> openedUrls => opened;

    public bool Open(string url)
    {
        if (!UrlPolicy.IsAllowed(url)) return false;
        opened.Add(url);
        return true;
    }
}

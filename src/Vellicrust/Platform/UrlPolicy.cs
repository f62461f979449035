namespace Vellicrust.Platform;

/// <summary>The addresses the game may hand to the system: web pages and mail links, nothing else.</summary>
public static class UrlPolicy
{
    public static bool IsAllowed(string? url)
    {
        if (string.IsNullOrWhiteSpace(url)) return false;
        if (url.StartsWith("mailto:", StringComparison.OrdinalIgnoreCase))
            return url.Length > "mailto:".Length && !ContainsControl(url);
        return Uri.TryCreate(url, UriKind.Absolute, out Uri? uri)
            && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            && !ContainsControl(url);
    }

    private static bool ContainsControl(string url)
    {
        foreach (char c in url)
            if (char.IsControl(c)) return true;
        return false;
    }
}

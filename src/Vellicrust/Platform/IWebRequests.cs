namespace Vellicrust.Platform;

/// <summary>
/// Form POST requests that run in the background. Exactly one of the callbacks runs, on the frame thread
/// between frames: the body of a reply with a success status, or a description of the failure (an error
/// status or no reply at all).
/// </summary>
public interface IWebRequests
{
    void PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields, Action<string> onSuccess, Action<string> onFailure);
}

namespace Vellicrust.Platform;

/// <summary>
/// Form POST requests that run in the background. Exactly one of the callbacks runs, on the frame thread
/// between frames: the reply body, or a description of the network failure.
/// </summary>
public interface IWebRequests
{
    void PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields, Action<string> onSuccess, Action<string> onFailure);
}

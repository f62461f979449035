/*
 * Replaces the network with a list: PostForm only records the request and its callbacks, and Reply
 * or Fail later runs one of them synchronously inside the test's own call.
 */
using Vellicrust.Platform;

namespace Vellicrust.Tests.Cloud;

/// <summary>Keeps every request; the test answers each one with a body or a network failure.</summary>
public sealed class ScriptedWebRequests : IWebRequests
{
    public sealed class Request(string url, KeyValuePair<string, string>[] fields, Action<string> onSuccess, Action<string> onFailure)
    {
        public string url { get; } = url;
        public KeyValuePair<string, string>[] fields { get; } = fields;
        public bool answered { get; private set; }

        /// <summary>
        /// Throws when the name is missing or was sent twice.
        /// </summary>
        public string Field(string name) => fields.Single(f => f.Key == name).Value;

        public string[] FieldNames => fields.Select(f => f.Key).ToArray();

        public void Reply(string body) => Answer(() => onSuccess(body));

        public void Fail(string reason = "connection refused") => Answer(() => onFailure(reason));

        private void Answer(Action callback)
        {
            Assert.False(answered, "a request is answered once");
            // Set before the callback runs, so answering again from inside it fails the assertion.
            answered = true;
            callback();
        }
    }

    public readonly List<Request> requests = new();

    /// <summary>
    /// The fields are copied, so later changes to the caller's list do not alter the record.
    /// </summary>
    public void PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields, Action<string> onSuccess, Action<string> onFailure) =>
        requests.Add(new Request(url, [.. fields], onSuccess, onFailure));

    public Request Last => requests[^1];

    /// <summary>
    /// Gives an empty array when nothing matches, whereas Last throws on an empty list.
    /// </summary>
    public Request[] To(string endpoint) => requests.Where(r => r.url.EndsWith("/vellicrust/" + endpoint, StringComparison.Ordinal)).ToArray();
}

using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Vellicrust.CloudServer.Tests.Support;

/// <summary>Keeps every formatted log line with its category.</summary>
public sealed class LogCapture : ILoggerProvider
{
    private readonly ConcurrentQueue<(string Category, string Line)> lines = new();

    public IReadOnlyList<(string Category, string Line)> Lines => lines.ToArray();

    /// <summary>
    /// The lines of one category once there are at least <paramref name="count"/> of them (or after ten seconds): a
    /// request's line is written as its reply goes out, so the client may read the reply a moment before it.
    /// </summary>
    public async Task<string[]> WaitForAsync(string category, int count)
    {
        DateTime giveUp = DateTime.UtcNow.AddSeconds(10);
        while (true)
        {
            string[] found = lines.Where(l => l.Category == category).Select(l => l.Line).ToArray();
            if (found.Length >= count || DateTime.UtcNow > giveUp) return found;
            await Task.Delay(20);
        }
    }

    public ILogger CreateLogger(string categoryName) => new Sink(categoryName, lines);

    public void Dispose()
    {
    }

    private sealed class Sink(string category, ConcurrentQueue<(string, string)> lines) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception,
            Func<TState, Exception?, string> formatter) =>
            lines.Enqueue((category, formatter(state, exception) + (exception is null ? "" : " " + exception)));
    }
}

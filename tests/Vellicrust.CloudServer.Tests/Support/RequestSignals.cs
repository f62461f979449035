using System.Collections.Concurrent;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;

namespace Vellicrust.CloudServer.Tests.Support;

/// <summary>
/// Tells a test when the server has started on a request to a path (its head is read, its body may still be
/// on its way), so a test that acts on a request in flight waits for that instead of for a fixed time.
/// </summary>
public sealed class RequestSignals : IStartupFilter
{
    private readonly ConcurrentQueue<(string path, TaskCompletionSource started)> waiting = new();

    /// <summary>Completes when the next request to <paramref name="path"/> reaches the server; ask before sending it.</summary>
    public Task Next(string path)
    {
        var started = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        waiting.Enqueue((path, started));
        return started.Task;
    }

    public Action<IApplicationBuilder> Configure(Action<IApplicationBuilder> next) => app =>
    {
        app.Use(async (context, rest) =>
        {
            foreach ((string path, TaskCompletionSource started) in waiting)
                if (context.Request.Path == path) started.TrySetResult();
            await rest();
        });
        next(app);
    };
}

using System.Data.Common;

namespace Vellicrust.CloudServer.Storage;

/// <summary>
/// Sets up or upgrades the database schema as the server starts, before it listens. A database that cannot
/// be used as set up stops the start with one line. One that is not there yet, still recovering or full, is
/// tried again and again with a growing pause while the server listens: meanwhile every request and
/// `/health` answer 503, and once the database answers, the server serves.
/// </summary>
public sealed class StorePreparation(
    IServiceProvider services,
    StoreReadiness readiness,
    CloudServerSettings settings,
    IHostApplicationLifetime lifetime,
    ILogger<StorePreparation> logger) : IHostedService, IDisposable
{
    public static readonly TimeSpan FIRST_PAUSE = TimeSpan.FromSeconds(1);
    public static readonly TimeSpan LONGEST_PAUSE = TimeSpan.FromSeconds(15);

    private readonly CancellationTokenSource stopping = new();
    private Task? retrying;

    public async Task StartAsync(CancellationToken cancel)
    {
        ICloudStore store = Store();
        if (!await TryPrepareAsync(store, cancel))
        {
            retrying = Task.Run(() => RetryAsync(store, stopping.Token), CancellationToken.None);
        }
    }

    public async Task StopAsync(CancellationToken cancel)
    {
        await stopping.CancelAsync();
        if (retrying is not null)
        {
            await retrying.WaitAsync(cancel);
        }
    }

    public void Dispose() => stopping.Dispose();

    private ICloudStore Store()
    {
        try
        {
            return services.GetRequiredService<ICloudStore>();
        }
        catch (ArgumentException error)
        {
            throw new StoreUnusableException("the PostgreSQL connection string does not read: " + error.Message, error);
        }
    }

    private async Task RetryAsync(ICloudStore store, CancellationToken cancel)
    {
        TimeSpan pause = FIRST_PAUSE;
        try
        {
            while (true)
            {
                await Task.Delay(pause, cancel);
                if (await TryPrepareAsync(store, cancel))
                {
                    return;
                }
                pause = TimeSpan.FromTicks(Math.Min(pause.Ticks * 2, LONGEST_PAUSE.Ticks));
            }
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            // The server stops before the database came.
        }
        catch (StoreUnusableException failure)
        {
            logger.LogError("{Problem}", failure.Message);
            readiness.MarkFailed(failure);
            lifetime.StopApplication();
        }
    }

    /// <summary>Whether the database is ready; false when it is worth another try. Throws when waiting will not help.</summary>
    private async Task<bool> TryPrepareAsync(ICloudStore store, CancellationToken cancel)
    {
        try
        {
            await store.PrepareAsync(cancel);
        }
        catch (Exception error) when (store.IsPassing(error))
        {
            logger.LogWarning("{Database} is not ready ({Reason}); trying again, and answering 503 meanwhile",
                CloudStores.Describe(settings), Reason(error));
            return false;
        }
        catch (Exception error) when (error is DbException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            throw new StoreUnusableException($"{CloudStores.Describe(settings)}: {Reason(error)}", error);
        }
        readiness.MarkReady();
        logger.LogInformation("Cloud saves kept in {Database}", CloudStores.Describe(settings));
        return true;
    }

    // The error's own words and those of the error under it, on one line.
    private static string Reason(Exception error)
    {
        string reason = error.Message;
        if (error.InnerException is { } inner && !reason.Contains(inner.Message, StringComparison.Ordinal))
        {
            reason += ": " + inner.Message;
        }
        return reason.ReplaceLineEndings(" ");
    }
}

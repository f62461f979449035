namespace Vellicrust.Platform;

/// <summary>
/// Runs file writes away from the frame thread, one at a time. A write still waiting its turn is replaced
/// by a newer one, so only the newest record is ever written after the one in progress. What a write
/// returns runs afterwards on the frame thread of the world that posted it. A writer made for the
/// foreground runs each write at once on the caller's thread instead (headless games and tests).
/// </summary>
public sealed class BackgroundWriter : IDisposable
{
    /// <summary>How long the app's exit waits for the newest record to reach the disk.</summary>
    public static readonly TimeSpan EXIT_WAIT = TimeSpan.FromSeconds(30);

    private readonly bool background;
    private readonly object gate = new();
    private Func<Action?>? pending;
    private World? pendingWorld;
    private bool busy;
    private bool disposed;
    private Thread? thread;

    public BackgroundWriter(bool background) => this.background = background;

    /// <summary>Queues <paramref name="write"/> in place of any write still waiting. The write must not
    /// throw; the action it returns, if any, runs on the frame thread once it is done.</summary>
    public void Post(Func<Action?> write)
    {
        if (!background)
        {
            write()?.Invoke();
            return;
        }
        World world = World.Current;
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            pending = write;
            pendingWorld = world;
            if (thread is null)
            {
                thread = new Thread(Run) { IsBackground = true, Name = "Save writer" };
                thread.Start();
            }
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Waits until nothing is waiting or being written; false when the time ran out first.</summary>
    public bool WaitUntilIdle(TimeSpan timeout)
    {
        long deadline = Environment.TickCount64 + (long)timeout.TotalMilliseconds;
        lock (gate)
        {
            while (pending is not null || busy)
            {
                long left = deadline - Environment.TickCount64;
                if (left <= 0) return false;
                Monitor.Wait(gate, TimeSpan.FromMilliseconds(left));
            }
            return true;
        }
    }

    /// <summary>Stops the worker once it has written what is waiting.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            Monitor.PulseAll(gate);
        }
    }

    private void Run()
    {
        while (true)
        {
            Func<Action?> write;
            World world;
            lock (gate)
            {
                while (pending is null && !disposed) Monitor.Wait(gate);
                if (pending is null) return;
                write = pending;
                world = pendingWorld!;
                pending = null;
                pendingWorld = null;
                busy = true;
            }
            try
            {
                Action? done = write();
                if (done is not null) world.RunOnFrameThread(done);
            }
            finally
            {
                lock (gate)
                {
                    busy = false;
                    Monitor.PulseAll(gate);
                }
            }
        }
    }
}

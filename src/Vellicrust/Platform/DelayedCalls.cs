namespace Vellicrust.Platform;

/// <summary>Calls scheduled on behaviours in frame time; due calls run in the order they fall due.</summary>
public sealed class DelayedCalls
{
    private readonly struct Entry(Behaviour? owner, Action? action, double due, long order)
    {
        public readonly Behaviour? owner = owner;
        public readonly Action? action = action;
        public readonly double due = due;
        public readonly long order = order;
    }

    private static readonly Comparison<Entry> byDueThenOrder =
        static (a, b) => a.due != b.due ? a.due.CompareTo(b.due) : a.order.CompareTo(b.order);

    private readonly List<Entry> pending = new();
    private readonly List<Entry> running = new();
    private readonly World world;
    private long nextOrder;

    internal DelayedCalls(World world) => this.world = world;

    /// <summary>How many calls are waiting.</summary>
    public int count => pending.Count;

    internal void Schedule(Behaviour owner, Action action, float seconds)
    {
        if (!owner.exists) return;
        pending.Add(new Entry(owner, action, world.time + Math.Max(0f, seconds), nextOrder++));
    }

    internal void CancelAll(Behaviour owner)
    {
        for (int i = pending.Count - 1; i >= 0; i--)
            if (pending[i].owner == owner) pending.RemoveAt(i);
        // A call running earlier in this batch may cancel one that is due later in it.
        for (int i = 0; i < running.Count; i++)
            if (running[i].owner == owner) running[i] = default;
    }

    internal bool HasPending(Behaviour owner)
    {
        for (int i = 0; i < pending.Count; i++)
            if (pending[i].owner == owner) return true;
        return false;
    }

    /// <summary>Runs every call due by now; calls scheduled while running wait for a later frame.</summary>
    internal void RunDue()
    {
        double now = world.time;
        int kept = 0;
        for (int i = 0; i < pending.Count; i++)
        {
            Entry entry = pending[i];
            if (entry.due <= now) running.Add(entry);
            else pending[kept++] = entry;
        }
        if (running.Count == 0) return;
        pending.RemoveRange(kept, pending.Count - kept);
        running.Sort(byDueThenOrder);
        for (int i = 0; i < running.Count; i++)
        {
            Entry entry = running[i];
            if (entry.action is null || entry.owner is null || !entry.owner.exists) continue;
            entry.action();
        }
        running.Clear();
    }
}

namespace Vellicrust.Desktop;

/// <summary>
/// The runtime collects its youngest generation only once it has handed out its budget for it, tens of megabytes
/// on a machine with a large cache. A game that allocates a little now and then (a save every few seconds, a few
/// kilobytes each) would take fresh pages for all of that over an hour before the first collection. Once this much
/// has been allocated since the youngest generation was last collected, a collection is due, so the same few pages
/// serve again.
/// </summary>
public sealed class YoungHeapLimit(long limitBytes)
{
    private long allocatedAtLast;
    private int collectionsAtLast = -1;

    /// <summary>
    /// Given the bytes allocated since the process started and how many times the youngest generation has been
    /// collected, true when a collection is due. A collection the runtime made on its own starts the count afresh.
    /// </summary>
    public bool Due(long totalAllocated, int youngCollections)
    {
        if (youngCollections != collectionsAtLast)
        {
            collectionsAtLast = youngCollections;
            allocatedAtLast = totalAllocated;
            return false;
        }
        return totalAllocated - allocatedAtLast >= limitBytes;
    }
}

using System.Runtime;

namespace Tallowmere.Engine.Memory;

/// <summary>
/// Gives back to the system the memory that making content and building scenes left behind. Both
/// happen in bursts of large, short-lived arrays (meshes, paintings, sounds), and play that follows
/// allocates nothing, so without a collection here that garbage would stay resident for the rest of the run.
/// </summary>
public static class HeapCompaction
{
    /// <summary>
    /// A full, blocking collection that also compacts the heap of large objects and returns what it frees.
    /// It stops every managed thread for tens of milliseconds, so call it only where a pause goes unseen.
    /// </summary>
    public static void Compact()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}

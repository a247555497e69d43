/*
 * Gives access to the garbage collector in two groups. Generation, pressure, collection and
 * finalizer entries go straight to System.GC, while full-collection notices and no-collection
 * regions go to the Collector class. The collector's state belongs to the whole process, so a call
 * here affects all code running in it.
 */
using System;
using Orvik;

namespace NativeScript;

/// <summary>The runtime's garbage collector; the notices and regions it does not offer fail on every call.</summary>
[Entries(Part = 10)]
static class CollectorEntries
{
    [Entry(544, "G6728")] public static int MaxGeneration() => GC.MaxGeneration;
    [Entry(545, "G6729")] public static long AllocatedBytesForCurrentThread() => GC.GetAllocatedBytesForCurrentThread();
    /// <summary>
    /// The amount must be positive, and each addition should later be matched by removals of the
    /// same total, or the collector keeps a wrong idea of native memory use.
    /// </summary>
    [Entry(546, "G6730")] public static void AddMemoryPressure(long bytesAllocated) => GC.AddMemoryPressure(bytesAllocated);
    [Entry(547, "G6731")] public static void RemoveMemoryPressure(long bytesAllocated) => GC.RemoveMemoryPressure(bytesAllocated);
    /// <summary>
    /// Collects generation 0 up to the one given; a negative number throws.
    /// </summary>
    [Entry(548, "G6732")] public static void CollectGeneration(int generation) => GC.Collect(generation);
    [Entry(549, "G6733")] public static void Collect() => GC.Collect();
    /// <summary>
    /// With the Optimized mode the runtime may decide not to collect at all.
    /// </summary>
    [Entry(550, "G6734")] public static void CollectInMode(int generation, GCCollectionMode mode) => GC.Collect(generation, mode);
    [Entry(551, "G6735")] public static void CollectBlocking(int generation, GCCollectionMode mode, bool blocking) => GC.Collect(generation, mode, blocking);
    [Entry(552, "G6736")] public static void CollectCompacting(int generation, GCCollectionMode mode, bool blocking, bool compacting) => GC.Collect(generation, mode, blocking, compacting);
    /// <summary>
    /// Collecting an older generation also counts for the younger ones, so a generation 2
    /// collection raises the counts for 0, 1 and 2.
    /// </summary>
    [Entry(553, "G6737")] public static int CollectionCount(int generation) => GC.CollectionCount(generation);
    /// <summary>
    /// Does nothing at run time except hold the reference until this point; null is accepted.
    /// </summary>
    [Entry(554, "G6738")] public static void KeepAlive(object? obj) => GC.KeepAlive(obj);
    /// <summary>
    /// Blocks the calling thread until the finalizer queue is empty. Memory of objects finalized
    /// meanwhile is freed only by a later collection.
    /// </summary>
    [Entry(555, "G6739")] public static void WaitForPendingFinalizers() => GC.WaitForPendingFinalizers();
    /// <summary>
    /// Arg.Given sees the object before GC does, and nameof supplies the argument name for it.
    /// </summary>
    [Entry(556, "G6740")] public static void SuppressFinalize(object? obj) => GC.SuppressFinalize(Arg.Given(obj, nameof(obj)));
    [Entry(557, "G6741")] public static void ReRegisterForFinalize(object? obj) => GC.ReRegisterForFinalize(Arg.Given(obj, nameof(obj)));
    /// <summary>
    /// Passing true lets the call wait for collections before measuring; the number is an estimate
    /// either way.
    /// </summary>
    [Entry(558, "G6742")] public static long TotalMemory(bool forceFullCollection) => GC.GetTotalMemory(forceFullCollection);
    [Entry(559, "G6743")] public static void RegisterForFullGCNotification(int maxGenerationThreshold, int largeObjectHeapThreshold) => Collector.RegisterForFullGCNotification(maxGenerationThreshold, largeObjectHeapThreshold);
    [Entry(560, "G6744")] public static void CancelFullGCNotification() => Collector.CancelFullGCNotification();
    [Entry(561, "G6745")] public static GCNotificationStatus WaitForFullGCApproach() => Collector.WaitForFullGCApproach();
    [Entry(562, "G6746")] public static GCNotificationStatus WaitForFullGCApproachFor(int millisecondsTimeout) => Collector.WaitForFullGCApproach(millisecondsTimeout);
    [Entry(563, "G6747")] public static GCNotificationStatus WaitForFullGCComplete() => Collector.WaitForFullGCComplete();
    [Entry(564, "G6748")] public static GCNotificationStatus WaitForFullGCCompleteFor(int millisecondsTimeout) => Collector.WaitForFullGCComplete(millisecondsTimeout);
    [Entry(565, "G6749")] public static bool TryStartNoGCRegion(long totalSize) => Collector.TryStartNoGCRegion(totalSize);
    [Entry(566, "G6750")] public static bool TryStartNoGCRegionWithLarge(long totalSize, long lohSize) => Collector.TryStartNoGCRegion(totalSize, lohSize);
    /// <summary>
    /// Passes 0 for the large-object share so that the flag can go in third place of the same
    /// overload the next entry uses.
    /// </summary>
    [Entry(567, "G6751")] public static bool TryStartNoGCRegionBlocking(long totalSize, bool disallowFullBlockingGC) => Collector.TryStartNoGCRegion(totalSize, 0, disallowFullBlockingGC);
    [Entry(568, "G6752")] public static bool TryStartNoGCRegionWithLargeBlocking(long totalSize, long lohSize, bool disallowFullBlockingGC) => Collector.TryStartNoGCRegion(totalSize, lohSize, disallowFullBlockingGC);
    [Entry(569, "G6753")] public static void EndNoGCRegion() => Collector.EndNoGCRegion();
}

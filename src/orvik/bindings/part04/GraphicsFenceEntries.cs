/*
 * Lets a caller ask whether a graphics fence has passed, and release the stored fence by its
 * handle.
 */
using KilnEngine;

namespace NativeScript;

[Entries(Part = 4)]
[BoxPair(133, typeof(GraphicsFence))]
[BoxPair(135, typeof(SynchronisationStage))]
[BoxPair(137, typeof(GraphicsFenceKind))]
[BoxPair(139, typeof(SynchronisationStageFlags))]
static class GraphicsFenceEntries
{
    [Entry(131, "G3572")] public static void Release(int handle) => Bindings.StructStore<GraphicsFence>.Remove(handle);
    /// <summary>
    /// The answer comes from Graphics, not from a member of the fence.
    /// </summary>
    [Entry(132, "G3573")] public static bool GetPassed(GraphicsFence self) => Graphics.HasFencePassed(self);
}

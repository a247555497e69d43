/*
 * Creates, inspects, names and releases GraphicsBuffer objects, and copies counters between the
 * two buffer types. Apart from the constructors and the static copies, each method reads or calls
 * one member of the buffer it is given. No argument is checked here, so sizes, flags and offsets
 * reach the engine as the caller gave them.
 */
using KilnEngine;

namespace NativeScript;

[Entries(Part = 10, Tests = KindTests.InstanceLast)]
static class GraphicsBufferEntries
{
    [Entry(1291, "G7523", NewHandle = true)] public static GraphicsBuffer New(GpuBufferTargetFlags target, int count, int stride) => new(target, count, stride);
    /// <summary>
    /// usage comes second, before the sizes; count and stride are both int, so exchanging them
    /// would compile.
    /// </summary>
    [Entry(1292, "G7524", NewHandle = true)] public static GraphicsBuffer NewWithUsage(GpuBufferTargetFlags target, GpuBufferUsageFlags usage, int count, int stride) => new(target, usage, count, stride);
    [Entry(1293, "G7525")] public static int GetCount(GraphicsBuffer self) => self.Count;
    [Entry(1294, "G7526")] public static int GetStride(GraphicsBuffer self) => self.Stride;
    [Entry(1295, "G7527")] public static GpuBufferTargetFlags GetTarget(GraphicsBuffer self) => self.Target;
    [Entry(1296, "G7528")] public static GpuBufferUsageFlags GetUsageFlags(GraphicsBuffer self) => self.Usage;
    [Entry(1297, "G7529")] public static GpuBufferHandle GetBufferHandle(GraphicsBuffer self) => self.Handle;
    [Entry(1298, "G7530")] public static void SetName(GraphicsBuffer self, [NoneAsEmpty] string value) => self.Name = value;
    /// <summary>
    /// Makes the same call as Release, so the two are interchangeable for a caller.
    /// </summary>
    [Entry(1299, "G7531")] public static void Dispose(GraphicsBuffer self) => self.Release();
    [Entry(1300, "G7532")] public static void Release(GraphicsBuffer self) => self.Release();
    [Entry(1301, "G7533")] public static bool IsValid(GraphicsBuffer self) => self.IsValid;
    /// <summary>
    /// The pointer is wrapped, not copied from: the NativeInt carries only the address the buffer
    /// reported.
    /// </summary>
    [Entry(1302, "G7534")] public static NativeInt GetNativeBufferPointer(GraphicsBuffer self) => new() { value = self.NativeBufferPointer };
    [Entry(1303, "G7535")] public static void SetCounterValue(GraphicsBuffer self, uint value) => self.SetCounterValue(value);
    /// <summary>
    /// Ends in the same engine call as ComputeBufferEntries.CopyCount, so a change here probably
    /// belongs there too. The three methods after it cover the other type pairs.
    /// </summary>
    [Entry(1304, "G7536")] public static void CopyCountComputeToCompute(ComputeBuffer source, ComputeBuffer destination, int offset) => GpuBuffer.CopyCount(source, destination, offset);
    [Entry(1305, "G7537")] public static void CopyCountGraphicsToCompute(GraphicsBuffer source, ComputeBuffer destination, int offset) => GpuBuffer.CopyCount(source, destination, offset);
    [Entry(1306, "G7538")] public static void CopyCountComputeToGraphics(ComputeBuffer source, GraphicsBuffer destination, int offset) => GpuBuffer.CopyCount(source, destination, offset);
    [Entry(1307, "G7539")] public static void CopyCountGraphicsToGraphics(GraphicsBuffer source, GraphicsBuffer destination, int offset) => GpuBuffer.CopyCount(source, destination, offset);
}

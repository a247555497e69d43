/*
 * Hands a group of CommandBuffer operations on to the engine through static methods that take the
 * buffer as their first argument. Where the engine has one name with several overloads, each
 * overload used here has a method name of its own, and the parameter types decide which one the
 * compiler binds. The methods keep no state and test no argument, so the buffer receives the calls
 * in the order the caller makes them, and an engine exception goes straight to the caller. Native
 * pointers are unwrapped on the way, and the virtual texturing call drops its arguments.
 */
using KilnEngine;

namespace NativeScript;

// Indexed procedural draws, counter copies, and what a desktop without stereo or virtual texturing cannot do.
static partial class CommandBufferEntries
{
    [Entry(1511, "G7744")] public static void DrawRendererList(CommandBuffer self, RendererList list) => self.DrawRendererList(list);
    /// <summary>
    /// The GraphicsBuffer in first place is what binds this to the DrawProcedural overload with an
    /// index buffer. A null properties goes on as null, with no substitute made here.
    /// </summary>
    [Entry(1515, "G7748")] public static void DrawProceduralIndexedWithBlock(CommandBuffer self, GraphicsBuffer indices, Matrix4 matrix, Material material, int pass, MeshTopology topology, int indexCount, int instanceCount, MaterialPropertyBlock? properties) => self.DrawProcedural(indices, matrix, material, pass, topology, indexCount, instanceCount, properties);
    [Entry(1516, "G7749")] public static void DrawProceduralIndexedInstances(CommandBuffer self, GraphicsBuffer indices, Matrix4 matrix, Material material, int pass, MeshTopology topology, int indexCount, int instanceCount) => self.DrawProcedural(indices, matrix, material, pass, topology, indexCount, instanceCount);
    /// <summary>
    /// Both instanceCount and the property block are left out of the call, so the engine settles
    /// what applies for them; DrawProceduralIndexedInstances passes its own count.
    /// </summary>
    [Entry(1517, "G7750")] public static void DrawProceduralIndexed(CommandBuffer self, GraphicsBuffer indices, Matrix4 matrix, Material material, int pass, MeshTopology topology, int indexCount) => self.DrawProcedural(indices, matrix, material, pass, topology, indexCount);
    /// <summary>
    /// An indirect draw takes its counts from the arguments buffer, which is why this signature has
    /// no indexCount or instanceCount.
    /// </summary>
    [Entry(1521, "G7754")] public static void DrawProceduralIndexedIndirectWithBlock(CommandBuffer self, GraphicsBuffer indices, Matrix4 matrix, Material material, int pass, MeshTopology topology, ComputeBuffer arguments, int offset, MaterialPropertyBlock? properties) => self.DrawProceduralIndirect(indices, matrix, material, pass, topology, arguments, offset, properties);
    [Entry(1522, "G7755")] public static void DrawProceduralIndexedIndirectAt(CommandBuffer self, GraphicsBuffer indices, Matrix4 matrix, Material material, int pass, MeshTopology topology, ComputeBuffer arguments, int offset) => self.DrawProceduralIndirect(indices, matrix, material, pass, topology, arguments, offset);
    [Entry(1523, "G7756")] public static void DrawProceduralIndexedIndirect(CommandBuffer self, GraphicsBuffer indices, Matrix4 matrix, Material material, int pass, MeshTopology topology, ComputeBuffer arguments) => self.DrawProceduralIndirect(indices, matrix, material, pass, topology, arguments);
    /// <summary>
    /// Differs from DrawProceduralIndexedIndirectWithBlock in the type of arguments alone. Changing
    /// that type would still compile and quietly bind the other overload.
    /// </summary>
    [Entry(1527, "G7760")] public static void DrawProceduralIndexedIndirectGraphicsWithBlock(CommandBuffer self, GraphicsBuffer indices, Matrix4 matrix, Material material, int pass, MeshTopology topology, GraphicsBuffer arguments, int offset, MaterialPropertyBlock? properties) => self.DrawProceduralIndirect(indices, matrix, material, pass, topology, arguments, offset, properties);
    [Entry(1528, "G7761")] public static void DrawProceduralIndexedIndirectGraphicsAt(CommandBuffer self, GraphicsBuffer indices, Matrix4 matrix, Material material, int pass, MeshTopology topology, GraphicsBuffer arguments, int offset) => self.DrawProceduralIndirect(indices, matrix, material, pass, topology, arguments, offset);
    [Entry(1529, "G7762")] public static void DrawProceduralIndexedIndirectGraphics(CommandBuffer self, GraphicsBuffer indices, Matrix4 matrix, Material material, int pass, MeshTopology topology, GraphicsBuffer arguments) => self.DrawProceduralIndirect(indices, matrix, material, pass, topology, arguments);
    [Entry(1540, "G7773")] public static void DrawOcclusionMesh(CommandBuffer self, IntRect viewport) => self.DrawOcclusionMesh(viewport);
    /// <summary>
    /// With two buffers of one type, swapping source and destination would still compile, so their
    /// order has to be kept by hand. The mixed pairs below are told apart by type.
    /// </summary>
    [Entry(1546, "G7779")] public static void CopyCounterComputeToCompute(CommandBuffer self, ComputeBuffer source, ComputeBuffer destination, uint offset) => self.CopyCounterValue(source, destination, offset);
    [Entry(1547, "G7780")] public static void CopyCounterGraphicsToCompute(CommandBuffer self, GraphicsBuffer source, ComputeBuffer destination, uint offset) => self.CopyCounterValue(source, destination, offset);
    [Entry(1548, "G7781")] public static void CopyCounterComputeToGraphics(CommandBuffer self, ComputeBuffer source, GraphicsBuffer destination, uint offset) => self.CopyCounterValue(source, destination, offset);
    [Entry(1549, "G7782")] public static void CopyCounterGraphicsToGraphics(CommandBuffer self, GraphicsBuffer source, GraphicsBuffer destination, uint offset) => self.CopyCounterValue(source, destination, offset);
    /// <summary>
    /// The engine gets the Pointer held in callback, not the wrapper. commandParam and commandFlags
    /// are both uint, so the compiler would not notice them exchanged.
    /// </summary>
    [Entry(1597, "G7830")] public static void IssuePluginCustomBlit(CommandBuffer self, NativeInt callback, uint command, RenderTargetId source, RenderTargetId destination, uint commandParam, uint commandFlags) => self.IssuePluginCustomBlit(callback.Pointer, command, source, destination, commandParam, commandFlags);
    [Entry(1598, "G7831")] public static void IssuePluginCustomTextureUpdate(CommandBuffer self, NativeInt callback, Texture? target, uint userData) => self.IssuePluginCustomTextureUpdate(callback.Pointer, target, userData);
    /// <summary>
    /// None of the eight marked parameters reaches the engine: a call with slice 0 and one with
    /// slice 3 make the same argumentless call.
    /// </summary>
    [Entry(1599, "G7832")] public static void ProcessVirtualTexturingFeedback(CommandBuffer self, [Unused] RenderTargetId target, [Unused] NativeInt resolver, [Unused] int slice, [Unused] int x, [Unused] int width, [Unused] int y, [Unused] int height, [Unused] int mip) => self.ProcessVirtualTexturingFeedback();
    [Entry(1600, "G7833")] public static void CopyBuffer(CommandBuffer self, GraphicsBuffer source, GraphicsBuffer dest) => self.CopyBuffer(source, dest);
}

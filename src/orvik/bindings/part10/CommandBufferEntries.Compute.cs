/*
 * Adds the compute and ray-tracing commands to CommandBufferEntries, all of them funnelled into
 * three methods of the command buffer. Compute settings go to SetComputeParam, the three compute
 * dispatches to DispatchCompute, and everything for ray tracing, including the dispatch of rays,
 * to SetRayTracingParam. Only self and the shader are passed on; names, numbers, values and
 * resources are replaced by zeros and nulls. Entries for one target therefore differ in their
 * signatures, not in what they do.
 */
using KilnEngine;

namespace NativeScript;

// Compute and ray-tracing commands: not offered here, so each fails at once, saying so.
static partial class CommandBufferEntries
{
    /// <summary>
    /// The 0 and null are fixed, not derived from the arguments. A call with the name "speed" and
    /// the value 2.5 forwards exactly what a call with a null name and the value 0 does.
    /// </summary>
    [Entry(1441, "G7674")] public static void SetComputeFloatNamed(CommandBuffer self, ComputeShader? shader, string? name, float value) => self.SetComputeParam(shader, 0, null);
    [Entry(1442, "G7675")] public static void SetComputeIntNamed(CommandBuffer self, ComputeShader? shader, string? name, int value) => self.SetComputeParam(shader, 0, null);
    [Entry(1443, "G7676")] public static void SetComputeVectorNamed(CommandBuffer self, ComputeShader? shader, string? name, Vector4 value) => self.SetComputeParam(shader, 0, null);
    /// <summary>
    /// The array is not touched, so null, empty and filled arrays of any length behave alike.
    /// </summary>
    [Entry(1444, "G7677")] public static void SetComputeVectorArrayNamed(CommandBuffer self, ComputeShader? shader, string? name, Vector4[]? values) => self.SetComputeParam(shader, 0, null);
    [Entry(1445, "G7678")] public static void SetComputeMatrixNamed(CommandBuffer self, ComputeShader? shader, string? name, Matrix4 value) => self.SetComputeParam(shader, 0, null);
    /// <summary>
    /// The name is not turned into a property number, and the matrices are neither counted nor
    /// copied here.
    /// </summary>
    [Entry(1446, "G7679")] public static void SetComputeMatrixArrayNamed(CommandBuffer self, ComputeShader? shader, string? name, Matrix4[]? values) => self.SetComputeParam(shader, 0, null);
    [Entry(1447, "G7680")] public static void SetComputeFloatsNamed(CommandBuffer self, ComputeShader? shader, string? name, float[]? values) => self.SetComputeParam(shader, 0, null);
    /// <summary>
    /// Takes a property number where the entry above takes a name. Neither is looked up or checked,
    /// so an unknown number makes no difference to the call.
    /// </summary>
    [Entry(1448, "G7681")] public static void SetComputeFloats(CommandBuffer self, ComputeShader? shader, int nameID, float[]? values) => self.SetComputeParam(shader, 0, null);
    [Entry(1449, "G7682")] public static void SetComputeIntsNamed(CommandBuffer self, ComputeShader? shader, string? name, int[]? values) => self.SetComputeParam(shader, 0, null);
    [Entry(1450, "G7683")] public static void SetComputeInts(CommandBuffer self, ComputeShader? shader, int nameID, int[]? values) => self.SetComputeParam(shader, 0, null);
    /// <summary>
    /// The kernel index is dropped as well: kernel 3 is forwarded as 0, the same as kernel 0. The
    /// render target is not resolved.
    /// </summary>
    [Entry(1451, "G7684")] public static void SetComputeTextureNamed(CommandBuffer self, ComputeShader? shader, int kernelIndex, string? name, RenderTargetId rt) => self.SetComputeParam(shader, 0, null);
    [Entry(1452, "G7685")] public static void SetComputeTexture(CommandBuffer self, ComputeShader? shader, int kernelIndex, int nameID, RenderTargetId rt) => self.SetComputeParam(shader, 0, null);
    /// <summary>
    /// The mip level is not checked against the texture, so a negative or too large level gets the
    /// same forwarded call as level 0.
    /// </summary>
    [Entry(1453, "G7686")] public static void SetComputeTextureLevelNamed(CommandBuffer self, ComputeShader? shader, int kernelIndex, string? name, RenderTargetId rt, int mipLevel) => self.SetComputeParam(shader, 0, null);
    [Entry(1454, "G7687")] public static void SetComputeTextureLevel(CommandBuffer self, ComputeShader? shader, int kernelIndex, int nameID, RenderTargetId rt, int mipLevel) => self.SetComputeParam(shader, 0, null);
    /// <summary>
    /// Choosing a sub-element adds a parameter to the signature only; the call matches the plain
    /// texture entries.
    /// </summary>
    [Entry(1455, "G7688")] public static void SetComputeTextureElementNamed(CommandBuffer self, ComputeShader? shader, int kernelIndex, string? name, RenderTargetId rt, int mipLevel, RenderTextureSubElement element) => self.SetComputeParam(shader, 0, null);
    [Entry(1456, "G7689")] public static void SetComputeTextureElement(CommandBuffer self, ComputeShader? shader, int kernelIndex, int nameID, RenderTargetId rt, int mipLevel, RenderTextureSubElement element) => self.SetComputeParam(shader, 0, null);
    /// <summary>
    /// A null buffer is allowed by the signature and does not go through Arg.Given, as it is never
    /// used.
    /// </summary>
    [Entry(1457, "G7690")] public static void SetComputeBuffer(CommandBuffer self, ComputeShader? shader, int kernelIndex, int nameID, ComputeBuffer? buffer) => self.SetComputeParam(shader, 0, null);
    [Entry(1458, "G7691")] public static void SetComputeBufferNamed(CommandBuffer self, ComputeShader? shader, int kernelIndex, string? name, ComputeBuffer? buffer) => self.SetComputeParam(shader, 0, null);
    /// <summary>
    /// Takes a GpuBufferHandle in place of a buffer object; no buffer is looked up from it.
    /// </summary>
    [Entry(1459, "G7692")] public static void SetComputeBufferByHandle(CommandBuffer self, ComputeShader? shader, int kernelIndex, int nameID, GpuBufferHandle bufferRecord) => self.SetComputeParam(shader, 0, null);
    [Entry(1460, "G7693")] public static void SetComputeBufferByHandleNamed(CommandBuffer self, ComputeShader? shader, int kernelIndex, string? name, GpuBufferHandle bufferRecord) => self.SetComputeParam(shader, 0, null);
    /// <summary>
    /// Has its own entry name because GraphicsBuffer and ComputeBuffer are separate parameter
    /// types, though both lead to the same call.
    /// </summary>
    [Entry(1461, "G7694")] public static void SetComputeGraphicsBuffer(CommandBuffer self, ComputeShader? shader, int kernelIndex, int nameID, GraphicsBuffer? buffer) => self.SetComputeParam(shader, 0, null);
    [Entry(1462, "G7695")] public static void SetComputeGraphicsBufferNamed(CommandBuffer self, ComputeShader? shader, int kernelIndex, string? name, GraphicsBuffer? buffer) => self.SetComputeParam(shader, 0, null);
    /// <summary>
    /// Offset and size are not compared with the buffer's length, so no range error can arise here.
    /// A size of 0 is treated like any other.
    /// </summary>
    [Entry(1463, "G7696")] public static void SetComputeConstantBuffer(CommandBuffer self, ComputeShader? shader, int nameID, ComputeBuffer? buffer, int offset, int size) => self.SetComputeParam(shader, 0, null);
    [Entry(1464, "G7697")] public static void SetComputeConstantBufferNamed(CommandBuffer self, ComputeShader? shader, string? name, ComputeBuffer? buffer, int offset, int size) => self.SetComputeParam(shader, 0, null);
    [Entry(1465, "G7698")] public static void SetComputeConstantGraphicsBuffer(CommandBuffer self, ComputeShader? shader, int nameID, GraphicsBuffer? buffer, int offset, int size) => self.SetComputeParam(shader, 0, null);
    [Entry(1466, "G7699")] public static void SetComputeConstantGraphicsBufferNamed(CommandBuffer self, ComputeShader? shader, string? name, GraphicsBuffer? buffer, int offset, int size) => self.SetComputeParam(shader, 0, null);
    /// <summary>
    /// Reads no properties from the material; a null material takes the same path as a real one.
    /// </summary>
    [Entry(1467, "G7700")] public static void SetComputeParamsFromMaterial(CommandBuffer self, ComputeShader? shader, int kernelIndex, Material? material) => self.SetComputeParam(shader, 0, null);
    /// <summary>
    /// Kernel and group counts are replaced by four zeros, so a request for 8 by 8 by 1 groups
    /// forwards the same call as one for none.
    /// </summary>
    [Entry(1468, "G7701")] public static void DispatchCompute(CommandBuffer self, ComputeShader? shader, int kernelIndex, int threadGroupsX, int threadGroupsY, int threadGroupsZ) => self.DispatchCompute(shader, 0, 0, 0, 0);
    /// <summary>
    /// Uses the direct DispatchCompute method, not a separate indirect one. The argument buffer is
    /// not read for group counts, and argsOffset is not checked for alignment or range.
    /// </summary>
    [Entry(1469, "G7702")] public static void DispatchComputeIndirect(CommandBuffer self, ComputeShader? shader, int kernelIndex, ComputeBuffer? indirectBuffer, uint argsOffset) => self.DispatchCompute(shader, 0, 0, 0, 0);
    [Entry(1470, "G7703")] public static void DispatchComputeIndirectGraphics(CommandBuffer self, ComputeShader? shader, int kernelIndex, GraphicsBuffer? indirectBuffer, uint argsOffset) => self.DispatchCompute(shader, 0, 0, 0, 0);
    /// <summary>
    /// From here on the target is SetRayTracingParam, which takes the shader and a single null.
    /// There is no kernel index to replace, unlike in the compute settings.
    /// </summary>
    [Entry(1471, "G7704")] public static void SetRayTracingBufferNamed(CommandBuffer self, RayTracingShader? shader, string? name, ComputeBuffer? buffer) => self.SetRayTracingParam(shader, null);
    [Entry(1472, "G7705")] public static void SetRayTracingBuffer(CommandBuffer self, RayTracingShader? shader, int nameID, ComputeBuffer? buffer) => self.SetRayTracingParam(shader, null);
    [Entry(1473, "G7706")] public static void SetRayTracingGraphicsBufferNamed(CommandBuffer self, RayTracingShader? shader, string? name, GraphicsBuffer? buffer) => self.SetRayTracingParam(shader, null);
    [Entry(1474, "G7707")] public static void SetRayTracingGraphicsBuffer(CommandBuffer self, RayTracingShader? shader, int nameID, GraphicsBuffer? buffer) => self.SetRayTracingParam(shader, null);
    /// <summary>
    /// The handle is accepted by value and ignored, so its validity is not tested here.
    /// </summary>
    [Entry(1475, "G7708")] public static void SetRayTracingBufferByHandleNamed(CommandBuffer self, RayTracingShader? shader, string? name, GpuBufferHandle bufferRecord) => self.SetRayTracingParam(shader, null);
    [Entry(1476, "G7709")] public static void SetRayTracingBufferByHandle(CommandBuffer self, RayTracingShader? shader, int nameID, GpuBufferHandle bufferRecord) => self.SetRayTracingParam(shader, null);
    /// <summary>
    /// As with the compute constant buffers, the byte range is left unexamined: offset 64 with size
    /// 16 forwards the same as offset 0 with size 0.
    /// </summary>
    [Entry(1477, "G7710")] public static void SetRayTracingConstantBuffer(CommandBuffer self, RayTracingShader? shader, int nameID, ComputeBuffer? buffer, int offset, int size) => self.SetRayTracingParam(shader, null);
    [Entry(1478, "G7711")] public static void SetRayTracingConstantBufferNamed(CommandBuffer self, RayTracingShader? shader, string? name, ComputeBuffer? buffer, int offset, int size) => self.SetRayTracingParam(shader, null);
    [Entry(1479, "G7712")] public static void SetRayTracingConstantGraphicsBuffer(CommandBuffer self, RayTracingShader? shader, int nameID, GraphicsBuffer? buffer, int offset, int size) => self.SetRayTracingParam(shader, null);
    [Entry(1480, "G7713")] public static void SetRayTracingConstantGraphicsBufferNamed(CommandBuffer self, RayTracingShader? shader, string? name, GraphicsBuffer? buffer, int offset, int size) => self.SetRayTracingParam(shader, null);
    /// <summary>
    /// Ray tracing has just the named and numbered texture forms, with no entries for a mip level
    /// or sub-element.
    /// </summary>
    [Entry(1481, "G7714")] public static void SetRayTracingTextureNamed(CommandBuffer self, RayTracingShader? shader, string? name, RenderTargetId rt) => self.SetRayTracingParam(shader, null);
    [Entry(1482, "G7715")] public static void SetRayTracingTexture(CommandBuffer self, RayTracingShader? shader, int nameID, RenderTargetId rt) => self.SetRayTracingParam(shader, null);
    /// <summary>
    /// The shader reference is handed over without a null check in this class, so how a null shader
    /// is treated depends on SetRayTracingParam.
    /// </summary>
    [Entry(1483, "G7716")] public static void SetRayTracingFloatNamed(CommandBuffer self, RayTracingShader? shader, string? name, float value) => self.SetRayTracingParam(shader, null);
    [Entry(1484, "G7717")] public static void SetRayTracingFloat(CommandBuffer self, RayTracingShader? shader, int nameID, float value) => self.SetRayTracingParam(shader, null);
    [Entry(1485, "G7718")] public static void SetRayTracingFloatsNamed(CommandBuffer self, RayTracingShader? shader, string? name, float[]? values) => self.SetRayTracingParam(shader, null);
    /// <summary>
    /// Array contents and length play no part, so the caller's array is left unchanged and no
    /// reference to it is passed on.
    /// </summary>
    [Entry(1486, "G7719")] public static void SetRayTracingFloats(CommandBuffer self, RayTracingShader? shader, int nameID, float[]? values) => self.SetRayTracingParam(shader, null);
    [Entry(1487, "G7720")] public static void SetRayTracingIntNamed(CommandBuffer self, RayTracingShader? shader, string? name, int value) => self.SetRayTracingParam(shader, null);
    [Entry(1488, "G7721")] public static void SetRayTracingInt(CommandBuffer self, RayTracingShader? shader, int nameID, int value) => self.SetRayTracingParam(shader, null);
    [Entry(1489, "G7722")] public static void SetRayTracingIntsNamed(CommandBuffer self, RayTracingShader? shader, string? name, int[]? values) => self.SetRayTracingParam(shader, null);
    [Entry(1490, "G7723")] public static void SetRayTracingInts(CommandBuffer self, RayTracingShader? shader, int nameID, int[]? values) => self.SetRayTracingParam(shader, null);
    [Entry(1491, "G7724")] public static void SetRayTracingVectorNamed(CommandBuffer self, RayTracingShader? shader, string? name, Vector4 value) => self.SetRayTracingParam(shader, null);
    [Entry(1492, "G7725")] public static void SetRayTracingVector(CommandBuffer self, RayTracingShader? shader, int nameID, Vector4 value) => self.SetRayTracingParam(shader, null);
    /// <summary>
    /// A single vector, a vector array and a null array all end in the same null second argument.
    /// </summary>
    [Entry(1493, "G7726")] public static void SetRayTracingVectorArrayNamed(CommandBuffer self, RayTracingShader? shader, string? name, Vector4[]? values) => self.SetRayTracingParam(shader, null);
    [Entry(1494, "G7727")] public static void SetRayTracingVectorArray(CommandBuffer self, RayTracingShader? shader, int nameID, Vector4[]? values) => self.SetRayTracingParam(shader, null);
    [Entry(1495, "G7728")] public static void SetRayTracingMatrixNamed(CommandBuffer self, RayTracingShader? shader, string? name, Matrix4 value) => self.SetRayTracingParam(shader, null);
    [Entry(1496, "G7729")] public static void SetRayTracingMatrix(CommandBuffer self, RayTracingShader? shader, int nameID, Matrix4 value) => self.SetRayTracingParam(shader, null);
    /// <summary>
    /// No matrix is converted or transposed on the way, since none leaves this method.
    /// </summary>
    [Entry(1497, "G7730")] public static void SetRayTracingMatrixArrayNamed(CommandBuffer self, RayTracingShader? shader, string? name, Matrix4[]? values) => self.SetRayTracingParam(shader, null);
    [Entry(1498, "G7731")] public static void SetRayTracingMatrixArray(CommandBuffer self, RayTracingShader? shader, int nameID, Matrix4[]? values) => self.SetRayTracingParam(shader, null);
    /// <summary>
    /// Goes through the parameter method, not a dispatch method of its own. The ray generation
    /// name, the three sizes and the camera are unused, so a zero size or a null camera changes
    /// nothing, and the method returns no value.
    /// </summary>
    [Entry(1499, "G7732")] public static void DispatchRays(CommandBuffer self, RayTracingShader? shader, string? rayGenName, uint width, uint height, uint depth, Camera? camera) => self.SetRayTracingParam(shader, null);
}

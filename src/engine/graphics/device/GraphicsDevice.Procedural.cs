using Silk.NET.OpenGL;

namespace KilnEngine;

public static partial class GraphicsDevice
{
    /// <summary>
    /// Draws <paramref name="count"/> indices of the GL buffer <paramref name="indices"/> from index <paramref name="first"/>
    /// on (16-bit with <paramref name="shortIndices"/>, else 32-bit), each with <paramref name="baseVertex"/> added, as
    /// vertices with no buffers behind them; the vertex array bound is the caller's.
    /// </summary>
    internal static unsafe void DrawIndexedVertices(Gpu gpu, PrimitiveType primitive, uint indices, bool shortIndices, int first, int count, int baseVertex, int instances)
    {
        GL gl = gpu.Api;
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices);
        gl.DrawElementsInstancedBaseVertex(primitive, (uint)count, shortIndices ? DrawElementsType.UnsignedShort : DrawElementsType.UnsignedInt,
            (void*)((nint)first * (shortIndices ? 2 : 4)), (uint)instances, baseVertex);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, 0);
        CountDraw();
    }

    /// <summary>Draws <paramref name="count"/> vertices numbered from <paramref name="first"/> on, with no buffers behind them.</summary>
    internal static void DrawVertices(Gpu gpu, PrimitiveType primitive, int first, int count, int instances)
    {
        GL gl = gpu.Api;
        gl.DrawArraysInstanced(primitive, first, (uint)count, (uint)instances);
        CountDraw();
    }
}

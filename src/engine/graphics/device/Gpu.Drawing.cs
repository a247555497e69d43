namespace KilnEngine;

internal sealed unsafe partial class Gpu
{
    /// <summary>
    /// Whether draws can number their instances from a first instance other than 0 (OpenGL 4.2). Vertex stages see the
    /// first instance as gl_BaseInstanceARB where the device has the draw parameters extension.
    /// </summary>
    static bool BaseInstances => GraphicsDevice.Facts.AtLeast(4, 2) || GraphicsDevice.Facts.Has("GL_ARB_base_instance");

    /// <summary>The device's primitive of a topology: quads without indices draw as triangles over each four vertices.</summary>
    static uint Primitive(MeshTopology topology) => topology switch
    {
        MeshTopology.Lines => Gl.Lines,
        MeshTopology.LineStrip => Gl.LineStrip,
        MeshTopology.Points => Gl.Points,
        _ => Gl.Triangles,
    };

    /// <summary>
    /// Draws <paramref name="count"/> indices of the bound index buffer, 16 or 32 bits each, from <paramref name="first"/>
    /// on, <paramref name="instances"/> times (1 draws once without instancing), each index with
    /// <paramref name="baseVertex"/> added and the instances numbered from <paramref name="firstInstance"/> on, and
    /// counts the draw.
    /// </summary>
    internal void DrawIndexed(MeshTopology topology, int count, bool wide, int first = 0, int instances = 1, int baseVertex = 0, int firstInstance = 0)
    {
        uint type = wide ? Gl.UnsignedInt : Gl.UnsignedShort;
        void* start = (void*)((nint)first * (wide ? 4 : 2));
        if (firstInstance != 0 && BaseInstances)
            gl.DrawElementsInstancedBaseVertexBaseInstance(Primitive(topology), (uint)count, type, start, (uint)instances, baseVertex, (uint)firstInstance);
        else if (baseVertex != 0)
            gl.DrawElementsInstancedBaseVertex(Primitive(topology), (uint)count, type, start, (uint)instances, baseVertex);
        else if (instances == 1)
            gl.DrawElements(Primitive(topology), (uint)count, type, start);
        else
            gl.DrawElementsInstanced(Primitive(topology), (uint)count, type, start, (uint)instances);
        GraphicsDevice.CountDraw();
    }

    /// <summary>
    /// Draws <paramref name="count"/> indices of the buffer <paramref name="indices"/> from index <paramref name="first"/>
    /// on (16-bit with <paramref name="shortIndices"/>, else 32-bit), each with <paramref name="baseVertex"/> added, as
    /// vertices with no buffers behind them, the instances numbered from <paramref name="firstInstance"/> on, and
    /// counts the draw; the vertex array bound is the caller's.
    /// </summary>
    internal void DrawIndexedVertices(MeshTopology topology, uint indices, bool shortIndices, int first, int count, int baseVertex, int instances, int firstInstance = 0)
    {
        gl.BindBuffer(Gl.ElementArrayBuffer, indices);
        uint type = shortIndices ? Gl.UnsignedShort : Gl.UnsignedInt;
        void* start = (void*)((nint)first * (shortIndices ? 2 : 4));
        if (firstInstance != 0 && BaseInstances)
            gl.DrawElementsInstancedBaseVertexBaseInstance(Primitive(topology), (uint)count, type, start, (uint)instances, baseVertex, (uint)firstInstance);
        else
            gl.DrawElementsInstancedBaseVertex(Primitive(topology), (uint)count, type, start, (uint)instances, baseVertex);
        gl.BindBuffer(Gl.ElementArrayBuffer, 0);
        GraphicsDevice.CountDraw();
    }

    /// <summary>
    /// Draws <paramref name="count"/> vertices numbered from <paramref name="first"/> on, with no buffers behind them,
    /// the instances numbered from <paramref name="firstInstance"/> on, and counts the draw.
    /// </summary>
    internal void DrawVertices(MeshTopology topology, int first, int count, int instances, int firstInstance = 0)
    {
        if (firstInstance != 0 && BaseInstances)
            gl.DrawArraysInstancedBaseInstance(Primitive(topology), first, (uint)count, (uint)instances, (uint)firstInstance);
        else
            gl.DrawArraysInstanced(Primitive(topology), first, (uint)count, (uint)instances);
        GraphicsDevice.CountDraw();
    }
}

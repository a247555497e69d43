using Silk.NET.OpenGL;

namespace KilnEngine;

internal sealed unsafe partial class Gpu
{
    /// <summary>The device's primitive of a topology: quads without indices draw as triangles over each four vertices.</summary>
    static PrimitiveType Primitive(MeshTopology topology) => topology switch
    {
        MeshTopology.Lines => PrimitiveType.Lines,
        MeshTopology.LineStrip => PrimitiveType.LineStrip,
        MeshTopology.Points => PrimitiveType.Points,
        _ => PrimitiveType.Triangles,
    };

    /// <summary>
    /// Draws <paramref name="count"/> indices of the bound index buffer, 16 or 32 bits each, from <paramref name="first"/>
    /// on, <paramref name="instances"/> times (1 draws once without instancing), and counts the draw.
    /// </summary>
    internal void DrawIndexed(MeshTopology topology, int count, bool wide, int first = 0, int instances = 1)
    {
        DrawElementsType type = wide ? DrawElementsType.UnsignedInt : DrawElementsType.UnsignedShort;
        void* start = (void*)(first * (wide ? 4 : 2));
        if (instances == 1)
            gl.DrawElements(Primitive(topology), (uint)count, type, start);
        else
            gl.DrawElementsInstanced(Primitive(topology), (uint)count, type, start, (uint)instances);
        GraphicsDevice.CountDraw();
    }

    /// <summary>Draws <paramref name="count"/> vertices that the shader makes from their number, <paramref name="instances"/> times, and counts the draw.</summary>
    internal void DrawVertices(MeshTopology topology, int count, int instances)
    {
        gl.DrawArraysInstanced(Primitive(topology), 0, (uint)count, (uint)instances);
        GraphicsDevice.CountDraw();
    }
}

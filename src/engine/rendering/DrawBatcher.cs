using System;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace KilnEngine;

/// <summary>
/// Merges consecutive small draws of one material pass with the same values into one GL draw: the vertices
/// (position, colour, first texture channel) are moved into world space on the CPU and drawn with the identity
/// placement. This is how a 2D frame of one draw per quad reaches GL in a handful of calls.
/// </summary>
static class DrawBatcher
{
    /// <summary>Meshes with more vertices than this draw on their own.</summary>
    internal const int MaxMeshVertices = 1024;
    const int FloatsPerVertex = 11;
    const int MaxVertices = 65536;

    static float[] vertices = new float[FloatsPerVertex * 4096];
    static uint[] indices = new uint[6 * 1024];
    static int vertexCount, indexCount;
    static uint vertexArray, vertexBuffer, indexBuffer;
    static GL? owner;
    static Material? material;
    static int pass;
    static PropertySheet? values;

    /// <summary>True when this draw can join a batch at all: a small mesh of positions, colours and one texture channel, a pass that allows it.</summary>
    internal static bool CanBatch(Mesh mesh, int subMesh, Material m, int shaderPass)
    {
        if (mesh.VertexCount > MaxMeshVertices || !mesh.HasOnlySpriteChannels || !mesh.IsReadable)
            return false;
        if (shaderPass < 0 ? m.PassCount != 1 : shaderPass >= m.PassCount)
            return false;
        if (!m.Shader.Passes[Math.Max(0, shaderPass)].Batchable)
            return false;
        if (subMesh < 0)
            return mesh.SubMeshCount == 1 && mesh.GetTopology(0) is MeshTopology.Triangles or MeshTopology.Quads;
        return subMesh < mesh.SubMeshCount && mesh.GetTopology(subMesh) is MeshTopology.Triangles or MeshTopology.Quads;
    }

    internal static bool Matches(Material m, int shaderPass, PropertySheet? sheet) =>
        ReferenceEquals(m, material) && pass == Math.Max(0, shaderPass) && (ReferenceEquals(sheet, values) || (values?.SameAs(sheet) ?? sheet is null || sheet.IsEmpty));

    internal static bool IsOpen => material is not null;

    internal static void Begin(Material m, int shaderPass, PropertySheet? sheet)
    {
        material = m;
        pass = Math.Max(0, shaderPass);
        values = sheet;
        vertexCount = 0;
        indexCount = 0;
    }

    internal static void Add(GL gl, Mesh mesh, int subMesh, in Matrix4 matrix)
    {
        int n = mesh.VertexCount;
        if (vertexCount + n > MaxVertices)
            Flush(gl);
        var positions = CollectionsMarshal.AsSpan(mesh.PositionList);
        var colors = CollectionsMarshal.AsSpan(mesh.ColorList);
        var uv = CollectionsMarshal.AsSpan(mesh.Uv0List);
        int need = (vertexCount + n) * FloatsPerVertex;
        if (vertices.Length < need)
            Array.Resize(ref vertices, Math.Max(need, vertices.Length * 2));
        int at = vertexCount * FloatsPerVertex;
        for (int v = 0; v < n; v++)
        {
            Vector3 p = matrix.MultiplyPoint3x4(positions[v]);
            vertices[at++] = p.x;
            vertices[at++] = p.y;
            vertices[at++] = p.z;
            Color c = colors.Length > v ? colors[v] : new Color { r = 1f, g = 1f, b = 1f, a = 1f };
            vertices[at++] = c.r;
            vertices[at++] = c.g;
            vertices[at++] = c.b;
            vertices[at++] = c.a;
            Vector4 t = uv.Length > v ? uv[v] : default;
            vertices[at++] = t.x;
            vertices[at++] = t.y;
            vertices[at++] = t.z;
            vertices[at++] = t.w;
        }
        var list = CollectionsMarshal.AsSpan(mesh.IndexList);
        int first = subMesh < 0 ? 0 : subMesh, last = subMesh < 0 ? mesh.SubMeshCount - 1 : subMesh;
        for (int s = first; s <= last; s++)
        {
            SubMeshDesc d = mesh.SubMeshList[s];
            bool quads = d.topology == MeshTopology.Quads;
            int needIndices = indexCount + (quads ? d.indexCount / 4 * 6 : d.indexCount);
            if (indices.Length < needIndices)
                Array.Resize(ref indices, Math.Max(needIndices, indices.Length * 2));
            uint baseIndex = (uint)(vertexCount + d.baseVertex);
            int end = d.indexStart + d.indexCount;
            if (quads)
            {
                for (int i = d.indexStart; i + 3 < end; i += 4)
                {
                    uint a = baseIndex + (uint)list[i], b = baseIndex + (uint)list[i + 1], c = baseIndex + (uint)list[i + 2], e = baseIndex + (uint)list[i + 3];
                    indices[indexCount++] = a; indices[indexCount++] = b; indices[indexCount++] = c;
                    indices[indexCount++] = a; indices[indexCount++] = c; indices[indexCount++] = e;
                }
            }
            else
            {
                for (int i = d.indexStart; i < end; i++)
                    indices[indexCount++] = baseIndex + (uint)list[i];
            }
        }
        vertexCount += n;
    }

    /// <summary>Draws what was gathered and closes the batch.</summary>
    internal static unsafe void Flush(GL gl)
    {
        Material? m = material;
        if (m is null)
            return;
        if (indexCount > 0 && m.IsAlive && m.IsPassEnabled(pass))
        {
            if (vertexArray == 0 || !ReferenceEquals(owner, gl))
                Make(gl);
            m.Bind(gl, pass, values, Matrix4.Identity);
            GraphicsDevice.BindVertexArray(gl, vertexArray);
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
            fixed (float* p = vertices)
                gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(vertexCount * FloatsPerVertex * sizeof(float)), p, BufferUsageARB.StreamDraw);
            gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);
            fixed (uint* p = indices)
                gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)(indexCount * sizeof(uint)), p, BufferUsageARB.StreamDraw);
            gl.DrawElements(PrimitiveType.Triangles, (uint)indexCount, DrawElementsType.UnsignedInt, null);
            GraphicsDevice.CountDraw();
        }
        vertexCount = 0;
        indexCount = 0;
        material = null;
        values = null;
    }

    static unsafe void Make(GL gl)
    {
        vertexArray = GlObjects.Create(gl, GlObjectKind.VertexArray);
        vertexBuffer = GlObjects.Create(gl, GlObjectKind.Buffer);
        indexBuffer = GlObjects.Create(gl, GlObjectKind.Buffer);
        owner = gl;
        GraphicsDevice.BindVertexArray(gl, vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);
        const uint stride = FloatsPerVertex * sizeof(float);
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, stride, (void*)0);
        gl.EnableVertexAttribArray(3);
        gl.VertexAttribPointer(3, 4, VertexAttribPointerType.Float, false, stride, (void*)(3 * sizeof(float)));
        gl.EnableVertexAttribArray(4);
        gl.VertexAttribPointer(4, 4, VertexAttribPointerType.Float, false, stride, (void*)(7 * sizeof(float)));
    }
}

using System;
using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>
/// Merges consecutive small draws of one material pass with the same values into one GL draw: the vertices
/// (position, colour, first texture channel, and normals and tangents where the meshes carry them) are moved into
/// world space on the CPU and drawn with the identity placement. This is how a 2D frame of one draw per quad
/// reaches GL in a handful of calls, lit quads with normals included.
/// </summary>
static class DrawBatcher
{
    /// <summary>Meshes with more vertices than this draw on their own.</summary>
    internal const int MaxMeshVertices = 1024;
    // Position 3, colour 4, texture channel 4; then normal 3 and tangent 4 when the layout has them.
    const int BaseFloats = 11;
    const int MaxVertices = 65536;
    const int HasNormals = 1, HasTangents = 2;

    static float[] vertices = new float[(BaseFloats + 7) * 4096];
    static uint[] indices = new uint[6 * 1024];
    static int vertexCount, indexCount;
    // One vertex array per layout; all of them read the one vertex and index buffer.
    static readonly uint[] vertexArrays = new uint[4];
    static uint vertexBuffer, indexBuffer;
    static Gpu? owner;
    static Material? material;
    static int pass;
    static int layout;
    // The channels of HasNormals and HasTangents that the open batch's pass reads.
    static int reads;
    static PropertySheet? values;
    // The engine's forms of the pass that the open batch draws in.
    static ulong forms;
    // The draw the open batch took last, which the next one of the same mesh, sub-mesh, material and pass joins unchecked.
    static Mesh? lastMesh;
    static Material? lastMaterial;
    static int lastSubMesh, lastPass;

    // The plan of a small mesh: its distinct vertices and its triangles over them. Vertices that agree in every
    // channel are one (the corners that a quad's two triangles share), so each is moved and shaded once.
    const int MaxPlanVertices = 16;
    static Mesh? planMesh;
    static int planVersion, planSubMesh;
    static bool planUsable;
    static readonly int[] planVertices = new int[MaxPlanVertices];
    static readonly int[] planOf = new int[MaxPlanVertices];
    static int planVertexCount;
    static uint[] planIndices = new uint[64];
    static int planIndexCount;

    static int LayoutOf(Mesh mesh) => (mesh.NormalList.Count > 0 ? HasNormals : 0) | (mesh.TangentList.Count > 0 ? HasTangents : 0);

    static int FloatsPerVertex(int l) => BaseFloats + ((l & HasNormals) != 0 ? 3 : 0) + ((l & HasTangents) != 0 ? 4 : 0);

    /// <summary>True when this draw can join a batch at all: a small mesh of positions, colours, normals, tangents and one texture channel, a pass that allows it.</summary>
    internal static bool CanBatch(Mesh mesh, int subMesh, Material m, int shaderPass)
    {
        // A mesh whose buffers native code may have written draws from them, not from the host's copy that a batch reads.
        if (mesh.VertexCount > MaxMeshVertices || !mesh.HasOnlyBatchChannels || !mesh.IsReadable || mesh.NativePointerGiven)
            return false;
        if (shaderPass < 0 ? m.PassCount != 1 : shaderPass >= m.PassCount)
            return false;
        if (!m.Shader.Passes[Math.Max(0, shaderPass)].Batchable || !m.Shader.IsWithinLod)
            return false;
        if (subMesh < 0)
            return mesh.SubMeshCount == 1 && mesh.GetTopology(0) is MeshTopology.Triangles or MeshTopology.Quads;
        return subMesh < mesh.SubMeshCount && mesh.GetTopology(subMesh) is MeshTopology.Triangles or MeshTopology.Quads;
    }

    /// <summary>True when the open batch takes this draw: same material, pass, values and vertex layout.</summary>
    internal static bool Matches(Mesh mesh, Material m, int shaderPass, PropertySheet? sheet) =>
        forms == 0 && ReferenceEquals(m, material) && pass == Math.Max(0, shaderPass) && layout == (LayoutOf(mesh) & reads) && (ReferenceEquals(sheet, values) || (values?.SameAs(sheet) ?? sheet is null || sheet.IsEmpty));

    internal static bool IsOpen => material is not null;

    /// <summary>True when the draw repeats the one the open batch took last: the same mesh, sub-mesh, material, pass and values.</summary>
    internal static bool Repeats(Mesh mesh, int subMesh, Material m, int shaderPass, PropertySheet? sheet) =>
        ReferenceEquals(mesh, lastMesh) && ReferenceEquals(m, lastMaterial) && subMesh == lastSubMesh && shaderPass == lastPass && ReferenceEquals(sheet, values);

    /// <summary>Opens a batch, drawn in those of the engine's <paramref name="passForms"/> that the pass has.</summary>
    internal static void Begin(Gpu gl, Mesh mesh, Material m, int shaderPass, PropertySheet? sheet, ulong passForms = 0)
    {
        forms = passForms;
        // Normals and tangents that the pass does not read are left out: they would be turned and sent for nothing.
        ShaderProgram program = m.ProgramOf(gl, Math.Max(0, shaderPass));
        reads = (program.ReadsNormals ? HasNormals : 0) | (program.ReadsTangents ? HasTangents : 0);
        layout = LayoutOf(mesh) & reads;
        material = m;
        pass = Math.Max(0, shaderPass);
        values = sheet;
        vertexCount = 0;
        indexCount = 0;
    }

    internal static void Add(Gpu gl, Mesh mesh, int subMesh, in Matrix4 matrix, int shaderPass)
    {
        lastMesh = mesh;
        lastMaterial = material;
        lastSubMesh = subMesh;
        lastPass = shaderPass;
        if ((layout & HasTangents) == 0 && mesh.VertexCount <= MaxPlanVertices && Plan(mesh, subMesh))
        {
            AddPlanned(gl, mesh, matrix);
            return;
        }
        int n = mesh.VertexCount;
        if (vertexCount + n > MaxVertices)
            Flush(gl, keepOpen: true);
        var positions = CollectionsMarshal.AsSpan(mesh.PositionList);
        var colors = CollectionsMarshal.AsSpan(mesh.ColorList);
        var uv = CollectionsMarshal.AsSpan(mesh.Uv0List);
        var normals = CollectionsMarshal.AsSpan(mesh.NormalList);
        var tangents = CollectionsMarshal.AsSpan(mesh.TangentList);
        bool withNormals = (layout & HasNormals) != 0, withTangents = (layout & HasTangents) != 0;
        // Normals go by the inverse transpose of the placement, so a squashed quad keeps them at right angles to it.
        Matrix4 normalMatrix = withNormals ? NormalMatrix(matrix) : default;
        int stride = FloatsPerVertex(layout);
        int need = (vertexCount + n) * stride;
        if (vertices.Length < need)
            Array.Resize(ref vertices, Math.Max(need, vertices.Length * 2));
        int at = vertexCount * stride;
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
            if (withNormals)
            {
                Vector3 q = normalMatrix.MultiplyVector(normals[v]).Normalized;
                vertices[at++] = q.x;
                vertices[at++] = q.y;
                vertices[at++] = q.z;
            }
            if (withTangents)
            {
                Vector4 g = tangents[v];
                Vector3 q = matrix.MultiplyVector(new Vector3(g.x, g.y, g.z)).Normalized;
                vertices[at++] = q.x;
                vertices[at++] = q.y;
                vertices[at++] = q.z;
                vertices[at++] = g.w;
            }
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

    /// <summary>Makes the plan of the mesh's sub-mesh unless it is the one at hand; false for topologies it does not plan.</summary>
    static bool Plan(Mesh mesh, int subMesh)
    {
        if (ReferenceEquals(mesh, planMesh) && mesh.Version == planVersion && subMesh == planSubMesh)
            return planUsable;
        planMesh = mesh;
        planVersion = mesh.Version;
        planSubMesh = subMesh;
        planUsable = false;
        var positions = CollectionsMarshal.AsSpan(mesh.PositionList);
        var colors = CollectionsMarshal.AsSpan(mesh.ColorList);
        var uv = CollectionsMarshal.AsSpan(mesh.Uv0List);
        var normals = CollectionsMarshal.AsSpan(mesh.NormalList);
        int n = positions.Length;
        planVertexCount = 0;
        for (int v = 0; v < n; v++)
        {
            int same = -1;
            for (int k = 0; k < planVertexCount && same < 0; k++)
            {
                int u = planVertices[k];
                if (SameBits(positions[u], positions[v]) && (colors.Length <= v ? colors.Length <= u : colors.Length > u && SameBits(colors[u], colors[v]))
                    && (uv.Length <= v ? uv.Length <= u : uv.Length > u && SameBits(uv[u], uv[v]))
                    && (normals.Length <= v ? normals.Length <= u : normals.Length > u && SameBits(normals[u], normals[v])))
                    same = k;
            }
            if (same < 0)
            {
                same = planVertexCount++;
                planVertices[same] = v;
            }
            planOf[v] = same;
        }
        var list = CollectionsMarshal.AsSpan(mesh.IndexList);
        int first = subMesh < 0 ? 0 : subMesh, last = subMesh < 0 ? mesh.SubMeshCount - 1 : subMesh;
        planIndexCount = 0;
        for (int s = first; s <= last; s++)
        {
            SubMeshDesc d = mesh.SubMeshList[s];
            if (d.topology != MeshTopology.Triangles)
                return false;
            if (planIndices.Length < planIndexCount + d.indexCount)
                Array.Resize(ref planIndices, planIndexCount + d.indexCount);
            for (int i = d.indexStart; i < d.indexStart + d.indexCount; i++)
            {
                int vertex = d.baseVertex + list[i];
                if ((uint)vertex >= (uint)n)
                    return false;
                planIndices[planIndexCount++] = (uint)planOf[vertex];
            }
        }
        planUsable = true;
        return true;
    }

    static bool SameBits<T>(in T a, in T b) where T : unmanaged =>
        MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in a)).SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in b)));

    /// <summary>Adds the planned mesh: its distinct vertices moved by the placement, its triangles over them.</summary>
    static void AddPlanned(Gpu gl, Mesh mesh, in Matrix4 matrix)
    {
        if (vertexCount + planVertexCount > MaxVertices)
            Flush(gl, keepOpen: true);
        var positions = CollectionsMarshal.AsSpan(mesh.PositionList);
        var colors = CollectionsMarshal.AsSpan(mesh.ColorList);
        var uv = CollectionsMarshal.AsSpan(mesh.Uv0List);
        var normals = CollectionsMarshal.AsSpan(mesh.NormalList);
        bool withNormals = (layout & HasNormals) != 0;
        Matrix4 normalMatrix = withNormals ? NormalMatrix(matrix) : default;
        int stride = FloatsPerVertex(layout);
        int need = (vertexCount + planVertexCount) * stride;
        if (vertices.Length < need)
            Array.Resize(ref vertices, Math.Max(need, vertices.Length * 2));
        int needIndices = indexCount + planIndexCount;
        if (indices.Length < needIndices)
            Array.Resize(ref indices, Math.Max(needIndices, indices.Length * 2));
        Span<float> to = vertices.AsSpan(vertexCount * stride, planVertexCount * stride);
        int at = 0;
        for (int k = 0; k < planVertexCount; k++)
        {
            int v = planVertices[k];
            Vector3 p = matrix.MultiplyPoint3x4(positions[v]);
            Color c = colors.Length > v ? colors[v] : new Color { r = 1f, g = 1f, b = 1f, a = 1f };
            Vector4 t = uv.Length > v ? uv[v] : default;
            to[at] = p.x;
            to[at + 1] = p.y;
            to[at + 2] = p.z;
            to[at + 3] = c.r;
            to[at + 4] = c.g;
            to[at + 5] = c.b;
            to[at + 6] = c.a;
            to[at + 7] = t.x;
            to[at + 8] = t.y;
            to[at + 9] = t.z;
            to[at + 10] = t.w;
            if (withNormals)
            {
                // As the general path does it: the inverse transpose of the placement, normalised.
                Vector3 q = normalMatrix.MultiplyVector(normals[v]).Normalized;
                to[at + 11] = q.x;
                to[at + 12] = q.y;
                to[at + 13] = q.z;
            }
            at += stride;
        }
        uint baseIndex = (uint)vertexCount;
        Span<uint> into = indices.AsSpan(indexCount, planIndexCount);
        ReadOnlySpan<uint> from = planIndices.AsSpan(0, planIndexCount);
        for (int i = 0; i < from.Length; i++)
            into[i] = baseIndex + from[i];
        indexCount += planIndexCount;
        vertexCount += planVertexCount;
    }

    /// <summary>Draws what was gathered and closes the batch.</summary>
    internal static void Flush(Gpu gl) => Flush(gl, keepOpen: false);

    /// <summary>Draws what was gathered; the batch stays open for more of the same when <paramref name="keepOpen"/>.</summary>
    static unsafe void Flush(Gpu gl, bool keepOpen)
    {
        Material? m = material;
        if (m is null)
            return;
        if (indexCount > 0 && m.IsAlive && m.IsPassEnabled(pass))
        {
            if (vertexArrays[layout] == 0 || !ReferenceEquals(owner, gl))
                Make(gl, layout);
            if (forms != 0)
                m.BindForms(gl, pass, values, Matrix4.Identity, forms);
            else
                m.Bind(gl, pass, values, Matrix4.Identity);
            GraphicsDevice.BindVertexArray(gl, vertexArrays[layout]);
            gl.BindVertexBuffer(vertexBuffer);
            fixed (float* p = vertices)
                gl.UploadVertices((nuint)(vertexCount * FloatsPerVertex(layout) * sizeof(float)), p, BufferUse.Stream);
            gl.BindIndexBuffer(indexBuffer);
            fixed (uint* p = indices)
                gl.UploadIndices((nuint)(indexCount * sizeof(uint)), p, BufferUse.Stream);
            gl.DrawIndexed(MeshTopology.Triangles, indexCount, wide: true);
        }
        vertexCount = 0;
        indexCount = 0;
        if (keepOpen)
            return;
        material = null;
        values = null;
        forms = 0;
        lastMesh = null;
        lastMaterial = null;
    }

    static Matrix4 NormalMatrix(in Matrix4 m)
    {
        // Cofactors of the upper 3x3: the inverse transpose up to a scale, which the normalising removes.
        Matrix4 r = default;
        r.m00 = m.m11 * m.m22 - m.m12 * m.m21;
        r.m01 = m.m12 * m.m20 - m.m10 * m.m22;
        r.m02 = m.m10 * m.m21 - m.m11 * m.m20;
        r.m10 = m.m02 * m.m21 - m.m01 * m.m22;
        r.m11 = m.m00 * m.m22 - m.m02 * m.m20;
        r.m12 = m.m01 * m.m20 - m.m00 * m.m21;
        r.m20 = m.m01 * m.m12 - m.m02 * m.m11;
        r.m21 = m.m02 * m.m10 - m.m00 * m.m12;
        r.m22 = m.m00 * m.m11 - m.m01 * m.m10;
        r.m33 = 1f;
        return r;
    }

    static unsafe void Make(Gpu gl, int l)
    {
        if (!ReferenceEquals(owner, gl))
        {
            Array.Clear(vertexArrays);
            vertexBuffer = GlObjects.Create(gl, GlObjectKind.Buffer);
            indexBuffer = GlObjects.Create(gl, GlObjectKind.Buffer);
            owner = gl;
        }
        uint vertexArray = vertexArrays[l] = GlObjects.Create(gl, GlObjectKind.VertexArray);
        GraphicsDevice.BindVertexArray(gl, vertexArray);
        gl.BindVertexBuffer(vertexBuffer);
        gl.BindIndexBuffer(indexBuffer);
        uint stride = (uint)(FloatsPerVertex(l) * sizeof(float));
        gl.SetVertexFloats(0, 3, stride, 0);
        gl.SetVertexFloats(3, 4, stride, 3 * sizeof(float));
        gl.SetVertexFloats(4, 4, stride, 7 * sizeof(float));
        int offset = BaseFloats;
        if ((l & HasNormals) != 0)
        {
            gl.SetVertexFloats(1, 3, stride, offset * sizeof(float));
            offset += 3;
        }
        if ((l & HasTangents) != 0)
        {
            gl.SetVertexFloats(2, 4, stride, offset * sizeof(float));
        }
    }
}

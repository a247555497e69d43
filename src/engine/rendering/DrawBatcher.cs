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

    /// <summary>What DrawBatcher keeps in one engine run, part of <see cref="RenderingState"/>.</summary>
    internal sealed class Kept
    {
        public float[] vertices = new float[(BaseFloats + 7) * 4096];
        public uint[] indices = new uint[6 * 1024];
        public int vertexCount, indexCount;
        // One vertex array per layout; all of them read the one vertex and index buffer.
        public readonly uint[] vertexArrays = new uint[4];
        public uint vertexBuffer, indexBuffer;
        public Gpu? owner;
        public Material? material;
        public int pass;
        public int layout;
        // The channels of HasNormals and HasTangents that the open batch's pass reads.
        public int reads;
        public PropertySheet? values;
        // The engine's forms of the pass that the open batch draws in.
        public ulong forms;
        // The draw the open batch took last, which the next one of the same mesh, sub-mesh, material and pass joins unchecked.
        public Mesh? lastMesh;
        public Material? lastMaterial;
        public int lastSubMesh, lastPass;
        // The plan of a small mesh: its distinct vertices and its triangles over them. Vertices that agree in every
        // channel are one (the corners that a quad's two triangles share), so each is moved and shaded once.
        public Mesh? planMesh;
        public int planVersion, planSubMesh;
        public bool planUsable;
        public readonly int[] planVertices = new int[MaxPlanVertices];
        public readonly int[] planOf = new int[MaxPlanVertices];
        public int planVertexCount;
        public uint[] planIndices = new uint[64];
        public int planIndexCount;
    }

    static Kept State => AreaState<RenderingState>.Current.DrawBatcher;

    const int MaxPlanVertices = 16;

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
    internal static bool Matches(Mesh mesh, Material m, int shaderPass, PropertySheet? sheet)
    {
        Kept state = State;
        return state.forms == 0 && ReferenceEquals(m, state.material) && state.pass == Math.Max(0, shaderPass) && state.layout == (LayoutOf(mesh) & state.reads)
            && (ReferenceEquals(sheet, state.values) || (state.values?.SameAs(sheet) ?? sheet is null || sheet.IsEmpty));
    }

    internal static bool IsOpen => State.material is not null;

    /// <summary>True when the draw repeats the one the open batch took last: the same mesh, sub-mesh, material, pass and values.</summary>
    internal static bool Repeats(Mesh mesh, int subMesh, Material m, int shaderPass, PropertySheet? sheet)
    {
        Kept state = State;
        return ReferenceEquals(mesh, state.lastMesh) && ReferenceEquals(m, state.lastMaterial) && subMesh == state.lastSubMesh && shaderPass == state.lastPass
            && ReferenceEquals(sheet, state.values);
    }

    /// <summary>Opens a batch, drawn in those of the engine's <paramref name="passForms"/> that the pass has.</summary>
    internal static void Begin(Gpu gl, Mesh mesh, Material m, int shaderPass, PropertySheet? sheet, ulong passForms = 0)
    {
        Kept state = State;
        state.forms = passForms;
        // Normals and tangents that the pass does not read are left out: they would be turned and sent for nothing.
        ShaderProgram program = m.ProgramOf(gl, Math.Max(0, shaderPass));
        state.reads = (program.ReadsNormals ? HasNormals : 0) | (program.ReadsTangents ? HasTangents : 0);
        state.layout = LayoutOf(mesh) & state.reads;
        state.material = m;
        state.pass = Math.Max(0, shaderPass);
        state.values = sheet;
        state.vertexCount = 0;
        state.indexCount = 0;
    }

    internal static void Add(Gpu gl, Mesh mesh, int subMesh, in Matrix4 matrix, int shaderPass)
    {
        Kept state = State;
        state.lastMesh = mesh;
        state.lastMaterial = state.material;
        state.lastSubMesh = subMesh;
        state.lastPass = shaderPass;
        if ((state.layout & HasTangents) == 0 && mesh.VertexCount <= MaxPlanVertices && Plan(state, mesh, subMesh))
        {
            AddPlanned(state, gl, mesh, matrix);
            return;
        }
        int n = mesh.VertexCount;
        if (state.vertexCount + n > MaxVertices)
            Flush(state, gl, keepOpen: true);
        var positions = CollectionsMarshal.AsSpan(mesh.PositionList);
        var colors = CollectionsMarshal.AsSpan(mesh.ColorList);
        var uv = CollectionsMarshal.AsSpan(mesh.Uv0List);
        var normals = CollectionsMarshal.AsSpan(mesh.NormalList);
        var tangents = CollectionsMarshal.AsSpan(mesh.TangentList);
        bool withNormals = (state.layout & HasNormals) != 0, withTangents = (state.layout & HasTangents) != 0;
        // Normals go by the inverse transpose of the placement, so a squashed quad keeps them at right angles to it and
        // a mirrored one on its lit side. A mirrored placement turns the tangent frame over and winds the triangles the
        // other way round: the batch is drawn unmirrored, so both are turned back here.
        Matrix4 normalMatrix = withNormals ? matrix.NormalTransform : default;
        bool inside = matrix.TurnsInsideOut;
        int stride = FloatsPerVertex(state.layout);
        int need = (state.vertexCount + n) * stride;
        if (state.vertices.Length < need)
            Array.Resize(ref state.vertices, Math.Max(need, state.vertices.Length * 2));
        float[] vertices = state.vertices;
        int at = state.vertexCount * stride;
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
                vertices[at++] = inside ? -g.w : g.w;
            }
        }
        var list = CollectionsMarshal.AsSpan(mesh.IndexList);
        int first = subMesh < 0 ? 0 : subMesh, last = subMesh < 0 ? mesh.SubMeshCount - 1 : subMesh;
        for (int s = first; s <= last; s++)
        {
            SubMeshDesc d = mesh.SubMeshList[s];
            bool quads = d.topology == MeshTopology.Quads;
            int needIndices = state.indexCount + (quads ? d.indexCount / 4 * 6 : d.indexCount);
            if (state.indices.Length < needIndices)
                Array.Resize(ref state.indices, Math.Max(needIndices, state.indices.Length * 2));
            uint baseIndex = (uint)(state.vertexCount + d.baseVertex);
            int end = d.indexStart + d.indexCount;
            if (quads)
            {
                for (int i = d.indexStart; i + 3 < end; i += 4)
                {
                    uint a = baseIndex + (uint)list[i], b = baseIndex + (uint)list[i + 1], c = baseIndex + (uint)list[i + 2], e = baseIndex + (uint)list[i + 3];
                    if (inside)
                        (b, e) = (e, b);
                    state.indices[state.indexCount++] = a; state.indices[state.indexCount++] = b; state.indices[state.indexCount++] = c;
                    state.indices[state.indexCount++] = a; state.indices[state.indexCount++] = c; state.indices[state.indexCount++] = e;
                }
            }
            else if (inside)
            {
                for (int i = d.indexStart; i < end; i++)
                    state.indices[state.indexCount++] = baseIndex + (uint)list[Rewound((i - d.indexStart) % 3, i, end)];
            }
            else
            {
                for (int i = d.indexStart; i < end; i++)
                    state.indices[state.indexCount++] = baseIndex + (uint)list[i];
            }
        }
        state.vertexCount += n;
    }

    /// <summary>
    /// Where the index at <paramref name="i"/>, the <paramref name="corner"/>-th of its triangle, is taken from when the
    /// triangles wind the other way round: the second and third corners change places; a last triangle cut short
    /// before <paramref name="end"/> stays as it is.
    /// </summary>
    static int Rewound(int corner, int i, int end) => corner switch
    {
        1 when i + 1 < end => i + 1,
        2 => i - 1,
        _ => i,
    };

    /// <summary>Makes the plan of the mesh's sub-mesh unless it is the one at hand; false for topologies it does not plan.</summary>
    static bool Plan(Kept state, Mesh mesh, int subMesh)
    {
        if (ReferenceEquals(mesh, state.planMesh) && mesh.Version == state.planVersion && subMesh == state.planSubMesh)
            return state.planUsable;
        state.planMesh = mesh;
        state.planVersion = mesh.Version;
        state.planSubMesh = subMesh;
        state.planUsable = false;
        var positions = CollectionsMarshal.AsSpan(mesh.PositionList);
        var colors = CollectionsMarshal.AsSpan(mesh.ColorList);
        var uv = CollectionsMarshal.AsSpan(mesh.Uv0List);
        var normals = CollectionsMarshal.AsSpan(mesh.NormalList);
        int n = positions.Length;
        state.planVertexCount = 0;
        for (int v = 0; v < n; v++)
        {
            int same = -1;
            for (int k = 0; k < state.planVertexCount && same < 0; k++)
            {
                int u = state.planVertices[k];
                if (SameBits(positions[u], positions[v]) && (colors.Length <= v ? colors.Length <= u : colors.Length > u && SameBits(colors[u], colors[v]))
                    && (uv.Length <= v ? uv.Length <= u : uv.Length > u && SameBits(uv[u], uv[v]))
                    && (normals.Length <= v ? normals.Length <= u : normals.Length > u && SameBits(normals[u], normals[v])))
                    same = k;
            }
            if (same < 0)
            {
                same = state.planVertexCount++;
                state.planVertices[same] = v;
            }
            state.planOf[v] = same;
        }
        var list = CollectionsMarshal.AsSpan(mesh.IndexList);
        int first = subMesh < 0 ? 0 : subMesh, last = subMesh < 0 ? mesh.SubMeshCount - 1 : subMesh;
        state.planIndexCount = 0;
        for (int s = first; s <= last; s++)
        {
            SubMeshDesc d = mesh.SubMeshList[s];
            if (d.topology != MeshTopology.Triangles)
                return false;
            if (state.planIndices.Length < state.planIndexCount + d.indexCount)
                Array.Resize(ref state.planIndices, state.planIndexCount + d.indexCount);
            for (int i = d.indexStart; i < d.indexStart + d.indexCount; i++)
            {
                int vertex = d.baseVertex + list[i];
                if ((uint)vertex >= (uint)n)
                    return false;
                state.planIndices[state.planIndexCount++] = (uint)state.planOf[vertex];
            }
        }
        state.planUsable = true;
        return true;
    }

    static bool SameBits<T>(in T a, in T b) where T : unmanaged =>
        MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in a)).SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in b)));

    /// <summary>Adds the planned mesh: its distinct vertices moved by the placement, its triangles over them.</summary>
    static void AddPlanned(Kept state, Gpu gl, Mesh mesh, in Matrix4 matrix)
    {
        if (state.vertexCount + state.planVertexCount > MaxVertices)
            Flush(state, gl, keepOpen: true);
        var positions = CollectionsMarshal.AsSpan(mesh.PositionList);
        var colors = CollectionsMarshal.AsSpan(mesh.ColorList);
        var uv = CollectionsMarshal.AsSpan(mesh.Uv0List);
        var normals = CollectionsMarshal.AsSpan(mesh.NormalList);
        bool withNormals = (state.layout & HasNormals) != 0;
        Matrix4 normalMatrix = withNormals ? matrix.NormalTransform : default;
        int stride = FloatsPerVertex(state.layout);
        int need = (state.vertexCount + state.planVertexCount) * stride;
        if (state.vertices.Length < need)
            Array.Resize(ref state.vertices, Math.Max(need, state.vertices.Length * 2));
        int needIndices = state.indexCount + state.planIndexCount;
        if (state.indices.Length < needIndices)
            Array.Resize(ref state.indices, Math.Max(needIndices, state.indices.Length * 2));
        Span<float> to = state.vertices.AsSpan(state.vertexCount * stride, state.planVertexCount * stride);
        int at = 0;
        for (int k = 0; k < state.planVertexCount; k++)
        {
            int v = state.planVertices[k];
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
        uint baseIndex = (uint)state.vertexCount;
        Span<uint> into = state.indices.AsSpan(state.indexCount, state.planIndexCount);
        ReadOnlySpan<uint> from = state.planIndices.AsSpan(0, state.planIndexCount);
        // As the general path does it: a mirrored placement's triangles wound the other way round.
        if (matrix.TurnsInsideOut)
        {
            for (int i = 0; i < from.Length; i++)
                into[i] = baseIndex + from[Rewound(i % 3, i, from.Length)];
        }
        else
        {
            for (int i = 0; i < from.Length; i++)
                into[i] = baseIndex + from[i];
        }
        state.indexCount += state.planIndexCount;
        state.vertexCount += state.planVertexCount;
    }

    /// <summary>Draws what was gathered and closes the batch.</summary>
    internal static void Flush(Gpu gl) => Flush(State, gl, keepOpen: false);

    /// <summary>Draws what was gathered; the batch stays open for more of the same when <paramref name="keepOpen"/>.</summary>
    static unsafe void Flush(Kept state, Gpu gl, bool keepOpen)
    {
        Material? m = state.material;
        if (m is null)
            return;
        if (state.indexCount > 0 && m.IsAlive && m.IsPassEnabled(state.pass))
        {
            if (state.vertexArrays[state.layout] == 0 || !ReferenceEquals(state.owner, gl))
                Make(state, gl, state.layout);
            if (state.forms != 0)
                m.BindForms(gl, state.pass, state.values, Matrix4.Identity, state.forms);
            else
                m.Bind(gl, state.pass, state.values, Matrix4.Identity);
            GraphicsDevice.BindVertexArray(gl, state.vertexArrays[state.layout]);
            gl.BindVertexBuffer(state.vertexBuffer);
            fixed (float* p = state.vertices)
                gl.UploadVertices((nuint)(state.vertexCount * FloatsPerVertex(state.layout) * sizeof(float)), p, BufferUse.Stream);
            gl.BindIndexBuffer(state.indexBuffer);
            fixed (uint* p = state.indices)
                gl.UploadIndices((nuint)(state.indexCount * sizeof(uint)), p, BufferUse.Stream);
            gl.DrawIndexed(MeshTopology.Triangles, state.indexCount, wide: true);
        }
        state.vertexCount = 0;
        state.indexCount = 0;
        if (keepOpen)
            return;
        state.material = null;
        state.values = null;
        state.forms = 0;
        state.lastMesh = null;
        state.lastMaterial = null;
    }

    static unsafe void Make(Kept state, Gpu gl, int l)
    {
        if (!ReferenceEquals(state.owner, gl))
        {
            Array.Clear(state.vertexArrays);
            state.vertexBuffer = DeviceObjects.Create(gl, DeviceObjectKind.Buffer);
            state.indexBuffer = DeviceObjects.Create(gl, DeviceObjectKind.Buffer);
            state.owner = gl;
        }
        uint vertexArray = state.vertexArrays[l] = DeviceObjects.Create(gl, DeviceObjectKind.VertexArray);
        GraphicsDevice.BindVertexArray(gl, vertexArray);
        gl.BindVertexBuffer(state.vertexBuffer);
        gl.BindIndexBuffer(state.indexBuffer);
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

using System;

namespace KilnEngine;

/// <summary>Turns a <see cref="DrawRecord"/> into GL draws: each pass the material leaves on, each instance.</summary>
public static class DrawExecutor
{
    /// <summary>What DrawExecutor keeps in one engine run, part of <see cref="RenderingState"/>.</summary>
    internal sealed class Kept
    {
        public uint emptyVertexArray;
        public Gpu? emptyOwner;
    }

    static Kept State => AreaState<RenderingState>.Current.DrawExecutor;

    /// <summary>The most instances one draw takes.</summary>
    internal const int MostInstances = 1 << 20;

    /// <summary>
    /// The most vertices one draw without a mesh or an index buffer takes: the shader makes each from its number, and
    /// a count near the largest integer keeps the device busy for minutes.
    /// </summary>
    internal const int MostProceduralVertices = 1 << 24;

    /// <summary>
    /// The most vertices one draw makes, each instance's counted: a count of vertices or indices and a count of
    /// instances that each pass alone can still multiply to hours of work for the device. Well above what real
    /// instancing asks for, as a thousand copies of a mesh of a million indices.
    /// </summary>
    internal const long MostVerticesDrawn = 1L << 32;

    /// <summary>Checks the counts of a draw without a mesh or an index buffer.</summary>
    internal static void RequireProceduralCounts(int vertices, int instances)
    {
        if (vertices < 0 || vertices > MostProceduralVertices)
            throw new ArgumentOutOfRangeException(nameof(vertices), $"A draw without a mesh has 0 to {MostProceduralVertices} vertices, not {vertices}.");
        if (instances < 0 || instances > MostInstances)
            throw new ArgumentOutOfRangeException(nameof(instances), $"An instance count is 0 to {MostInstances}, not {instances}.");
        RequireVerticesDrawn(vertices, instances);
    }

    /// <summary>Checks that <paramref name="vertices"/> vertices or indices, drawn <paramref name="instances"/> times, stay within what one draw makes.</summary>
    internal static void RequireVerticesDrawn(long vertices, long instances)
    {
        if (vertices * Math.Max(1, instances) > MostVerticesDrawn)
            throw new ArgumentOutOfRangeException(nameof(instances),
                $"A draw makes at most {MostVerticesDrawn} vertices, each instance's counted: {vertices} vertices times {instances} instances is more.");
    }

    /// <summary>Checks a draw before anything reaches GL: a live mesh and material, a sub-mesh and pass they have, sane counts.</summary>
    public static void Validate(in DrawRecord draw)
    {
        Material material = draw.Material ?? throw new ArgumentNullException(nameof(draw), "A draw needs a material.");
        material.ThrowIfDestroyed();
        if (draw.Pass < -1 || draw.Pass >= material.PassCount)
            throw new ArgumentOutOfRangeException(nameof(draw), $"Material {material.Name} has passes 0 to {material.PassCount - 1}, not {draw.Pass}.");
        if ((uint)draw.Layer > 31)
            throw new ArgumentOutOfRangeException(nameof(draw), $"A draw's layer runs from 0 to 31, not {draw.Layer}.");
        if (draw.Instances < 0 || draw.Instances > MostInstances)
            throw new ArgumentOutOfRangeException(nameof(draw), $"An instance count is 0 to {MostInstances}, not {draw.Instances}.");
        if (draw.Mesh is { } mesh)
        {
            mesh.ThrowIfDestroyed();
            if (draw.SubMesh < -1 || draw.SubMesh >= mesh.SubMeshCount)
                throw new ArgumentOutOfRangeException(nameof(draw), $"{mesh} has sub-meshes 0 to {mesh.SubMeshCount - 1}, not {draw.SubMesh}.");
        }
        else if (draw.ProceduralVertexCount < 0 || draw.ProceduralFirst < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(draw), $"A vertex count and its start cannot be negative ({draw.ProceduralVertexCount} from {draw.ProceduralFirst}).");
        }
        else if (draw.ProceduralIndices is null && draw.ProceduralVertexCount > MostProceduralVertices)
        {
            throw new ArgumentOutOfRangeException(nameof(draw), $"A draw without a mesh has 0 to {MostProceduralVertices} vertices, not {draw.ProceduralVertexCount}.");
        }
        if (draw.InstanceMatrices is { } m && (draw.InstanceMatrixCount < 0 || draw.InstanceMatrixCount > m.Length))
            throw new ArgumentOutOfRangeException(nameof(draw), $"{draw.InstanceMatrixCount} instances need as many matrices; {m.Length} were given.");
        RequireVerticesDrawn(VerticesOf(draw), draw.InstanceMatrices is null ? draw.Instances : draw.InstanceMatrixCount);
    }

    /// <summary>The vertices or indices one instance of a draw goes through: its index range, its sub-mesh or all of them, or its procedural count.</summary>
    internal static long VerticesOf(in DrawRecord draw)
    {
        if (draw.Mesh is not { } mesh)
            return draw.ProceduralVertexCount;
        if (draw.IndexRange is { } range)
            return range.Count;
        if (draw.SubMesh >= 0)
            return draw.SubMesh < mesh.SubMeshCount ? mesh.GetIndexCount(draw.SubMesh) : 0;
        long all = 0;
        for (int s = 0; s < mesh.SubMeshCount; s++)
            all += mesh.GetIndexCount(s);
        return all;
    }

    /// <summary>The checks of <see cref="Validate"/> for one draw of a mesh, without building its record.</summary>
    internal static void ValidateMeshDraw(Mesh mesh, Material material, int subMesh, int pass)
    {
        material.ThrowIfDestroyed();
        if (pass < -1 || pass >= material.PassCount)
            throw new ArgumentOutOfRangeException("draw", $"Material {material.Name} has passes 0 to {material.PassCount - 1}, not {pass}.");
        mesh.ThrowIfDestroyed();
        if (subMesh < -1 || subMesh >= mesh.SubMeshCount)
            throw new ArgumentOutOfRangeException("draw", $"{mesh} has sub-meshes 0 to {mesh.SubMeshCount - 1}, not {subMesh}.");
    }

    /// <summary>Draws now into the active target. Objects destroyed since the draw was described are skipped.</summary>
    internal static void Draw(Gpu gl, in DrawRecord draw)
    {
        RenderTargets.BeforeDrawing();
        Material? material = draw.Material;
        if (material is null || !material.IsAlive || (draw.Mesh is { } m && !m.IsAlive) || draw.Instances == 0 || !material.Shader.IsWithinLod)
            return;
        // Counts read from a buffer as the draw runs, or a mesh grown since the draw was checked, may multiply past
        // what one draw makes: such a draw draws nothing, as one whose range does not fit.
        if (VerticesOf(draw) * Math.Max(1, draw.InstanceMatrices is null ? draw.Instances : draw.InstanceMatrixCount) > MostVerticesDrawn)
            return;
        int first = draw.Pass < 0 ? 0 : draw.Pass, last = draw.Pass < 0 ? material.PassCount - 1 : draw.Pass;
        // A mirrored placement winds its triangles the other way round on screen: its front faces are those that
        // wind the other way, else they would be culled and its inside shown.
        bool inside = draw.InstanceMatrices is null && draw.Matrix.TurnsInsideOut;
        if (inside)
            gl.SetFrontFaceClockwise(!gl.FrontFaceClockwise);
        try
        {
            for (int pass = first; pass <= last; pass++)
            {
                if (!material.IsPassEnabled(pass))
                    continue;
                if (draw.InstanceMatrices is { } matrices)
                {
                    DrawInstances(gl, draw, pass, matrices.AsSpan(0, draw.InstanceMatrixCount));
                }
                else
                {
                    if (draw.Forms != 0)
                        material.BindForms(gl, pass, draw.Properties, draw.Matrix, draw.Forms);
                    else
                        material.Bind(gl, pass, draw.Properties, draw.Matrix);
                    Geometry(gl, draw, draw.Instances);
                }
            }
        }
        finally
        {
            if (inside)
                gl.SetFrontFaceClockwise(!gl.FrontFaceClockwise);
        }
    }

    /// <summary>
    /// Draws one instance per matrix with GL instancing, 64 to a call: each call's matrices go to the pass's instanced
    /// form, which places instance k by the k-th of them. A form that reads the placement past the vertex stage is
    /// given it there as one matrix, the first of the call's: its instances go one to a call.
    /// </summary>
    internal static void DrawInstances(Gpu gl, in DrawRecord draw, int pass, ReadOnlySpan<Matrix4> matrices)
    {
        Material material = draw.Material!;
        int perCall = material.InstancedProgram(gl, pass).ObjectToWorld >= 0 ? 1 : ShaderProgram.MaxInstances;
        for (int first = 0; first < matrices.Length;)
        {
            // One call's instances all mirror or none does: the winding of front faces is one for the call.
            bool inside = matrices[first].TurnsInsideOut;
            int count = 1;
            while (count < perCall && first + count < matrices.Length && matrices[first + count].TurnsInsideOut == inside)
                count++;
            ReadOnlySpan<Matrix4> some = matrices.Slice(first, count);
            first += count;
            material.BindInstanced(gl, pass, draw.Properties, some, draw.Forms);
            if (inside)
                gl.SetFrontFaceClockwise(!gl.FrontFaceClockwise);
            try
            {
                Geometry(gl, draw, some.Length);
            }
            finally
            {
                if (inside)
                    gl.SetFrontFaceClockwise(!gl.FrontFaceClockwise);
            }
        }
    }

    /// <summary>Draws the mesh of <paramref name="draw"/> once per matrix, in every pass the material leaves on.</summary>
    internal static void DrawInstanced(Gpu gl, in DrawRecord draw, ReadOnlySpan<Matrix4> matrices)
    {
        RenderTargets.BeforeDrawing();
        Material? material = draw.Material;
        if (material is null || !material.IsAlive || (draw.Mesh is { } m && !m.IsAlive) || matrices.IsEmpty || !material.Shader.IsWithinLod)
            return;
        if (VerticesOf(draw) * matrices.Length > MostVerticesDrawn)
            return;
        int first = draw.Pass < 0 ? 0 : draw.Pass, last = draw.Pass < 0 ? material.PassCount - 1 : draw.Pass;
        for (int pass = first; pass <= last; pass++)
        {
            if (material.IsPassEnabled(pass))
                DrawInstances(gl, draw, pass, matrices);
        }
    }

    static void Geometry(Gpu gl, in DrawRecord draw, int instances)
    {
        if (draw.Mesh is { } mesh)
        {
            mesh.DrawSubMesh(gl, draw.SubMesh, instances, draw.Streams, draw.IndexRange, draw.FirstInstance);
            return;
        }
        if (draw.ProceduralIndices is { } indices)
            DrawIndexed(gl, draw.ProceduralTopology, indices, draw.ProceduralFirst, draw.ProceduralVertexCount, draw.ProceduralBaseVertex, instances, draw.FirstInstance);
        else
            DrawProcedural(gl, draw.ProceduralTopology, draw.ProceduralFirst, draw.ProceduralVertexCount, instances, draw.FirstInstance);
    }

    /// <summary>
    /// Vertices made by the shader, drawn through <paramref name="count"/> indices of a buffer of 16-bit (stride 2) or
    /// 32-bit indices from <paramref name="first"/> on, each with <paramref name="baseVertex"/> added. A range past the
    /// buffer's end draws nothing.
    /// </summary>
    internal static void DrawIndexed(Gpu gl, MeshTopology topology, GraphicsBuffer indices, int first, int count, int baseVertex, int instances, int firstInstance = 0)
    {
        RenderTargets.BeforeDrawing();
        if (count == 0 || indices.Released || first < 0 || count < 0 || (long)first + count > indices.Count)
            return;
        uint name = (uint)indices.NativeBufferPointer;
        BindEmptyVertexArray(gl);
        gl.DrawIndexedVertices(topology, name, indices.Stride == 2, first, count, baseVertex, Math.Max(1, instances), firstInstance);
    }

    /// <summary>Vertices with no buffer behind them, numbered from <paramref name="first"/> on: the shader makes them from their number.</summary>
    internal static void DrawProcedural(Gpu gl, MeshTopology topology, int first, int vertexCount, int instances, int firstInstance = 0)
    {
        RenderTargets.BeforeDrawing();
        if (vertexCount == 0)
            return;
        BindEmptyVertexArray(gl);
        gl.DrawVertices(topology, first, vertexCount, Math.Max(1, instances), firstInstance);
    }

    internal static void BindEmptyVertexArray(Gpu gl)
    {
        Kept state = State;
        if (state.emptyVertexArray == 0 || !ReferenceEquals(state.emptyOwner, gl))
        {
            state.emptyVertexArray = DeviceObjects.Create(gl, DeviceObjectKind.VertexArray);
            state.emptyOwner = gl;
        }
        GraphicsDevice.BindVertexArray(gl, state.emptyVertexArray);
    }
}

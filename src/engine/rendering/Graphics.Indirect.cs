using System;

namespace KilnEngine;

public static partial class Graphics
{
    /// <summary>Instances of one sub-mesh, all with the identity placement: the shader tells them apart by instance number.</summary>
    public static void DrawMeshInstancedProcedural(Mesh mesh, int subMesh, Material material, Bounds bounds, int count, MaterialPropertyBlock? properties = null,
        ShadowCastingMode shadows = ShadowCastingMode.On, bool receiveShadows = true, int layer = 0, Camera? camera = null)
    {
        var draw = DrawRecord.Of(mesh ?? throw new ArgumentNullException(nameof(mesh)), Matrix4.Identity, material ?? throw new ArgumentNullException(nameof(material)), subMesh);
        draw.Instances = count;
        draw.Layer = layer;
        draw.Camera = camera;
        draw.Properties = Copy(properties);
        draw.ShadowCasting = shadows;
        draw.ReceiveShadows = receiveShadows;
        Submit(draw);
    }

    /// <summary>
    /// Instances of a range of a mesh's indices read from <paramref name="arguments"/> when submitted (index count,
    /// instance count, first index, base vertex, first instance: 32-bit numbers at <paramref name="offset"/> bytes), the
    /// first index and base vertex in the mesh's own numbering (<see cref="Mesh.GetIndexStart"/>,
    /// <see cref="Mesh.GetBaseVertex"/>). The range lies within the sub-mesh, which gives its topology.
    /// </summary>
    public static void DrawMeshInstancedIndirect(Mesh mesh, int subMesh, Material material, Bounds bounds, GpuBuffer arguments, int offset = 0,
        MaterialPropertyBlock? properties = null, ShadowCastingMode shadows = ShadowCastingMode.On, bool receiveShadows = true, int layer = 0, Camera? camera = null)
    {
        var draw = DrawRecord.Of(mesh ?? throw new ArgumentNullException(nameof(mesh)), Matrix4.Identity, material ?? throw new ArgumentNullException(nameof(material)), subMesh);
        draw.Layer = layer;
        draw.Camera = camera;
        draw.Properties = Copy(properties);
        draw.ShadowCasting = shadows;
        draw.ReceiveShadows = receiveShadows;
        SubmitMeshCommand(draw, ReadArguments(arguments, offset, indexed: true));
    }

    /// <summary>Submits a mesh draw of the range and instances of one draw command, after checking that the range fits the draw's sub-mesh.</summary>
    static void SubmitMeshCommand(DrawRecord draw, in DrawArguments command)
    {
        Mesh mesh = draw.Mesh!;
        mesh.ThrowIfDestroyed();
        if (draw.SubMesh < -1 || draw.SubMesh >= mesh.SubMeshCount)
            throw new ArgumentOutOfRangeException(nameof(draw), $"{mesh} has sub-meshes 0 to {mesh.SubMeshCount - 1}, not {draw.SubMesh}.");
        var range = new MeshIndexRange(command.First, command.Count, command.BaseVertex);
        if (!mesh.FindRange(draw.SubMesh, range, out _, out string why))
            throw new ArgumentOutOfRangeException(nameof(command), why);
        draw.Instances = command.Instances;
        draw.FirstInstance = command.FirstInstance;
        draw.IndexRange = range;
        Submit(draw);
    }

    /// <summary>Procedural geometry through an index buffer of 32-bit (stride 4) or 16-bit (stride 2) indices, submitted.</summary>
    public static void DrawProcedural(Material material, Bounds bounds, MeshTopology topology, GraphicsBuffer indices, int indexCount, int instanceCount = 1,
        Camera? camera = null, MaterialPropertyBlock? properties = null, ShadowCastingMode shadows = ShadowCastingMode.On, bool receiveShadows = true, int layer = 0) =>
        SubmitProcedural(material, topology, indices ?? throw new ArgumentNullException(nameof(indices)), new DrawArguments(indexCount, instanceCount, 0, 0), camera, properties, shadows, receiveShadows, layer);

    /// <summary>Submits the procedural vertices of <paramref name="command"/>, or as many indices of <paramref name="indices"/>.</summary>
    static void SubmitProcedural(Material material, MeshTopology topology, GraphicsBuffer? indices, in DrawArguments command,
        Camera? camera, MaterialPropertyBlock? properties, ShadowCastingMode shadows, bool receiveShadows, int layer)
    {
        if (indices is not null)
            RequireIndices(indices, command.First, command.Count);
        var draw = new DrawRecord
        {
            Material = material ?? throw new ArgumentNullException(nameof(material)),
            Pass = -1,
            SubMesh = -1,
            Matrix = Matrix4.Identity,
            ProceduralTopology = topology,
            ProceduralVertexCount = command.Count,
            ProceduralIndices = indices,
            ProceduralFirst = command.First,
            ProceduralBaseVertex = command.BaseVertex,
            Instances = command.Instances,
            FirstInstance = command.FirstInstance,
            Layer = layer,
            Camera = camera,
            Properties = Copy(properties),
            ShadowCasting = shadows,
            ReceiveShadows = receiveShadows,
        };
        Submit(draw);
    }

    /// <summary>
    /// Procedural geometry whose counts are read from <paramref name="arguments"/> (<see cref="ReadArguments"/>), submitted:
    /// the command's first index and base vertex, or its first vertex, are drawn from, its instances numbered from its first instance on.
    /// </summary>
    public static void DrawProceduralIndirect(Material material, Bounds bounds, MeshTopology topology, GraphicsBuffer? indices, GpuBuffer arguments, int offset,
        Camera? camera = null, MaterialPropertyBlock? properties = null, ShadowCastingMode shadows = ShadowCastingMode.On, bool receiveShadows = true, int layer = 0)
    {
        SubmitProcedural(material, topology, indices, ReadArguments(arguments, offset, indices is not null), camera, properties, shadows, receiveShadows, layer);
    }

    /// <summary>Procedural geometry now, through an index buffer, with the pass set last by <see cref="SetPass"/>.</summary>
    public static void DrawProceduralNow(MeshTopology topology, GraphicsBuffer indices, int indexCount, int instanceCount = 1) =>
        DrawIndexedNow(topology, indices, new DrawArguments(indexCount, instanceCount, 0, 0));

    static void DrawIndexedNow(MeshTopology topology, GraphicsBuffer indices, in DrawArguments command)
    {
        RequireIndices(indices, command.First, command.Count);
        DrawExecutor.RequireProceduralCounts(0, command.Instances);
        DrawExecutor.RequireVerticesDrawn(command.Count, command.Instances);
        Gpu gl = BindPassForProcedural();
        DrawExecutor.DrawIndexed(gl, topology, indices, command.First, command.Count, command.BaseVertex, command.Instances, command.FirstInstance);
    }

    /// <summary>Procedural geometry now, its counts and starts read from <paramref name="arguments"/>.</summary>
    public static void DrawProceduralIndirectNow(MeshTopology topology, GraphicsBuffer? indices, GpuBuffer arguments, int offset)
    {
        DrawArguments command = ReadArguments(arguments, offset, indices is not null);
        if (indices is not null)
        {
            DrawIndexedNow(topology, indices, command);
            return;
        }
        DrawExecutor.RequireProceduralCounts(command.Count, command.Instances);
        Gpu gl = BindPassForProcedural();
        DrawExecutor.DrawProcedural(gl, topology, command.First, command.Count, command.Instances, command.FirstInstance);
    }

    static Gpu BindPassForProcedural()
    {
        Kept state = State;
        if (state.passMaterial is not { IsAlive: true } material)
            throw new InvalidOperationException("DrawProceduralNow draws with the pass set by SetPass; no material pass has been set.");
        Gpu gl = GraphicsDevice.Require("Drawing procedural geometry");
        material.Bind(gl, state.passIndex, null, Matrix4.Identity);
        return gl;
    }

    /// <summary>
    /// The numbers of one draw command: the index or vertex count, the instances, the first index or vertex, with
    /// indices the base vertex, and the first instance.
    /// </summary>
    internal readonly record struct DrawArguments(int Count, int Instances, int First, int BaseVertex, int FirstInstance = 0);

    /// <summary>
    /// Reads a draw command at <paramref name="offset"/> bytes: index count, instance count, first index, base vertex
    /// and first instance with <paramref name="indexed"/>, else vertex count, instance count, first vertex and first
    /// instance, 32 bits each. A buffer that ends after the two counts gives 0 for the rest. Counts are held to what a
    /// draw may take.
    /// </summary>
    internal static DrawArguments ReadArguments(GpuBuffer arguments, int offset, bool indexed)
    {
        ArgumentNullException.ThrowIfNull(arguments);
        Span<uint> numbers = stackalloc uint[5];
        numbers.Clear();
        long left = (long)arguments.Count * arguments.Stride - offset;
        int bytes = (int)Math.Clamp(left, 8, indexed ? 20 : 16);
        arguments.GetBytes(offset, System.Runtime.InteropServices.MemoryMarshal.AsBytes(numbers)[..bytes]);
        return new DrawArguments((int)Math.Min(numbers[0], indexed ? int.MaxValue : DrawExecutor.MostProceduralVertices), (int)Math.Min(numbers[1], DrawExecutor.MostInstances),
            (int)Math.Min(numbers[2], int.MaxValue), indexed ? unchecked((int)numbers[3]) : 0, (int)Math.Min(numbers[indexed ? 4 : 3], int.MaxValue));
    }

    /// <summary>Checks an index buffer and the range of <paramref name="count"/> indices from <paramref name="first"/> on that a draw reads of it.</summary>
    internal static void RequireIndices(GraphicsBuffer indices, int first, int count)
    {
        ArgumentNullException.ThrowIfNull(indices);
        if (indices.Stride is not (2 or 4))
            throw new ArgumentException($"An index buffer holds 16-bit or 32-bit indices, not elements of {indices.Stride} bytes.", nameof(indices));
        if (first < 0 || count < 0)
            throw new ArgumentOutOfRangeException(nameof(first), $"An index range cannot start or run negative ({count} indices from {first}).");
        if ((long)first + count > indices.Count)
            throw new ArgumentOutOfRangeException(nameof(count), $"{count} indices from index {first} run past the {indices.Count} the buffer holds.");
    }

    static PropertySheet? Copy(MaterialPropertyBlock? properties)
    {
        if (properties is not { IsEmpty: false })
            return null;
        var sheet = new PropertySheet();
        sheet.CopyFrom(properties.Values);
        return sheet;
    }
}

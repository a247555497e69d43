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
        Submit(draw);
    }

    /// <summary>
    /// Instances of one sub-mesh whose count is read from <paramref name="arguments"/> (index count, instance count,
    /// first index, base vertex, first instance: 32-bit numbers at <paramref name="offset"/> bytes) when submitted.
    /// </summary>
    public static void DrawMeshInstancedIndirect(Mesh mesh, int subMesh, Material material, Bounds bounds, GpuBuffer arguments, int offset = 0,
        MaterialPropertyBlock? properties = null, ShadowCastingMode shadows = ShadowCastingMode.On, bool receiveShadows = true, int layer = 0, Camera? camera = null)
    {
        (uint _, uint instances) = Counts(arguments, offset);
        DrawMeshInstancedProcedural(mesh, subMesh, material, bounds, (int)Math.Min(instances, 1u << 20), properties, shadows, receiveShadows, layer, camera);
    }

    /// <summary>Procedural geometry through an index buffer of 32-bit (stride 4) or 16-bit (stride 2) indices, submitted.</summary>
    public static void DrawProcedural(Material material, Bounds bounds, MeshTopology topology, GraphicsBuffer indices, int indexCount, int instanceCount = 1,
        Camera? camera = null, MaterialPropertyBlock? properties = null, ShadowCastingMode shadows = ShadowCastingMode.On, bool receiveShadows = true, int layer = 0)
    {
        RequireIndices(indices, indexCount);
        var draw = new DrawRecord
        {
            Material = material ?? throw new ArgumentNullException(nameof(material)),
            Pass = -1,
            SubMesh = -1,
            Matrix = Matrix4.Identity,
            ProceduralTopology = topology,
            ProceduralVertexCount = indexCount,
            ProceduralIndices = indices,
            Instances = instanceCount,
            Layer = layer,
            Camera = camera,
            Properties = Copy(properties),
            ShadowCasting = shadows,
            ReceiveShadows = receiveShadows,
        };
        Submit(draw);
    }

    /// <summary>Procedural geometry whose counts are read from <paramref name="arguments"/>, submitted.</summary>
    public static void DrawProceduralIndirect(Material material, Bounds bounds, MeshTopology topology, GraphicsBuffer? indices, GpuBuffer arguments, int offset,
        Camera? camera = null, MaterialPropertyBlock? properties = null, ShadowCastingMode shadows = ShadowCastingMode.On, bool receiveShadows = true, int layer = 0)
    {
        (uint vertices, uint instances) = Counts(arguments, offset);
        if (indices is not null)
        {
            DrawProcedural(material, bounds, topology, indices, (int)Math.Min(vertices, int.MaxValue), (int)Math.Min(instances, 1u << 20), camera, properties, shadows, receiveShadows, layer);
            return;
        }
        DrawProcedural(material, bounds, topology, (int)Math.Min(vertices, 1u << 24), (int)Math.Min(instances, 1u << 20), camera, properties, shadows, receiveShadows, layer);
    }

    /// <summary>Procedural geometry now, through an index buffer, with the pass set last by <see cref="SetPass"/>.</summary>
    public static void DrawProceduralNow(MeshTopology topology, GraphicsBuffer indices, int indexCount, int instanceCount = 1)
    {
        RequireIndices(indices, indexCount);
        if (passMaterial is not { IsAlive: true } material)
            throw new InvalidOperationException("DrawProceduralNow draws with the pass set by SetPass; no material pass has been set.");
        Gpu gl = GraphicsDevice.Require("Drawing procedural geometry");
        material.Bind(gl, passIndex, null, Matrix4.Identity);
        DrawExecutor.DrawIndexed(gl, topology, indices, indexCount, instanceCount);
    }

    /// <summary>Procedural geometry now, its counts read from <paramref name="arguments"/>.</summary>
    public static void DrawProceduralIndirectNow(MeshTopology topology, GraphicsBuffer? indices, GpuBuffer arguments, int offset)
    {
        (uint count, uint instances) = Counts(arguments, offset);
        if (indices is not null)
            DrawProceduralNow(topology, indices, (int)Math.Min(count, int.MaxValue), (int)Math.Min(instances, 1u << 20));
        else
            DrawProceduralNow(topology, (int)Math.Min(count, 1u << 24), (int)Math.Min(instances, 1u << 20));
    }

    static (uint First, uint Second) Counts(GpuBuffer arguments, int offset)
    {
        ArgumentNullException.ThrowIfNull(arguments);
        Span<uint> counts = stackalloc uint[2];
        arguments.GetBytes(offset, System.Runtime.InteropServices.MemoryMarshal.AsBytes(counts));
        return (counts[0], counts[1]);
    }

    static void RequireIndices(GraphicsBuffer indices, int count)
    {
        ArgumentNullException.ThrowIfNull(indices);
        if (indices.Stride is not (2 or 4))
            throw new ArgumentException($"An index buffer holds 16-bit or 32-bit indices, not elements of {indices.Stride} bytes.", nameof(indices));
        if (count < 0 || count > indices.Count * (indices.Stride == 2 ? 2 : 1))
            throw new ArgumentOutOfRangeException(nameof(count), $"{count} indices are more than the buffer holds.");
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

using System;

namespace KilnEngine;

public sealed partial class CommandBuffer
{
    /// <summary>
    /// Records a procedural draw whose counts (vertices per instance, instances, first vertex, first instance: four
    /// 32-bit numbers) are read from <paramref name="arguments"/> at <paramref name="argumentsOffset"/> bytes when the buffer runs.
    /// </summary>
    public void DrawProceduralIndirect(Matrix4 matrix, Material material, int shaderPass, MeshTopology topology, GpuBuffer arguments, int argumentsOffset = 0,
        MaterialPropertyBlock? properties = null)
    {
        ArgumentNullException.ThrowIfNull(material);
        ArgumentNullException.ThrowIfNull(arguments);
        if (argumentsOffset < 0 || argumentsOffset % 4 != 0 || (long)argumentsOffset + 16 > arguments.Count * arguments.Stride)
            throw new ArgumentOutOfRangeException(nameof(argumentsOffset), $"Four draw arguments at byte {argumentsOffset} do not fit a buffer of {arguments.Count * arguments.Stride} bytes.");
        RecordedCommand c = Of(CommandKind.DrawProcedural);
        c.Object1 = Keep(material);
        c.Object2 = Keep(arguments);
        c.A = (int)topology;
        c.B = shaderPass;
        c.C = Capture(properties?.Values);
        c.F = argumentsOffset;
        c.Data = Store(matrix);
        c.DataCount = 16;
        Add(c);
    }

    /// <summary>An indirect draw of one sub-mesh: instance count (and index range) read from the buffer when it runs.</summary>
    public void DrawMeshInstancedIndirect(Mesh mesh, int subMeshIndex, Material material, int shaderPass, GpuBuffer arguments, int argumentsOffset = 0,
        MaterialPropertyBlock? properties = null)
    {
        ArgumentNullException.ThrowIfNull(arguments);
        if (argumentsOffset < 0 || argumentsOffset % 4 != 0 || (long)argumentsOffset + 8 > arguments.Count * arguments.Stride)
            throw new ArgumentOutOfRangeException(nameof(argumentsOffset), $"Draw arguments at byte {argumentsOffset} do not fit a buffer of {arguments.Count * arguments.Stride} bytes.");
        DrawMeshInstancedProcedural(mesh, subMeshIndex, material, shaderPass, 1, properties);
        RecordedCommand c = Commands[^1];
        c.Object2 = Keep(arguments);
        c.F = argumentsOffset;
        Commands[^1] = c;
    }

    /// <summary>Records <paramref name="count"/> instances of one sub-mesh, all with the identity placement; the shader tells them apart.</summary>
    public void DrawMeshInstancedProcedural(Mesh mesh, int subMeshIndex, Material material, int shaderPass, int count, MaterialPropertyBlock? properties = null)
    {
        var draw = DrawRecord.Of(mesh ?? throw new ArgumentNullException(nameof(mesh)), Matrix4.Identity, material ?? throw new ArgumentNullException(nameof(material)), subMeshIndex, shaderPass);
        draw.Instances = count;
        DrawExecutor.Validate(draw);
        RecordedCommand c = Of(CommandKind.DrawInstanced);
        c.Object0 = Keep(mesh);
        c.Object1 = Keep(material);
        c.A = subMeshIndex;
        c.B = shaderPass;
        c.C = Capture(properties?.Values);
        c.D = count;
        c.E = 1;
        c.Data = Store(Matrix4.Identity);
        c.DataCount = 16;
        Add(c);
    }

    /// <summary>
    /// Records a draw of the mesh of <paramref name="renderer"/>'s mesh filter with the material. The mesh and the
    /// placement are the renderer's when the buffer runs; a renderer with no mesh by then draws nothing.
    /// </summary>
    public void DrawRenderer(Renderer renderer, Material material, int subMeshIndex = 0, int shaderPass = -1)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        ArgumentNullException.ThrowIfNull(material);
        material.ThrowIfDestroyed();
        if (shaderPass < -1 || shaderPass >= material.PassCount)
            throw new ArgumentOutOfRangeException(nameof(shaderPass), $"Material {material.Name} has passes 0 to {material.PassCount - 1}, not {shaderPass}.");
        if (subMeshIndex < -1)
            throw new ArgumentOutOfRangeException(nameof(subMeshIndex), $"A sub-mesh index is -1 (all) or above, not {subMeshIndex}.");
        RecordedCommand c = Of(CommandKind.DrawRenderer);
        c.Object0 = Keep(renderer);
        c.Object1 = Keep(material);
        c.A = subMeshIndex;
        c.B = shaderPass;
        Add(c);
    }

    /// <summary>Several meshes in one command: mesh i with sub-mesh i at matrix i, for the first <paramref name="count"/>.</summary>
    public void DrawMultipleMeshes(Matrix4[] matrices, Mesh[] meshes, int[] subMeshIndices, int count, Material material, int shaderPass, MaterialPropertyBlock? properties)
    {
        ArgumentNullException.ThrowIfNull(matrices);
        ArgumentNullException.ThrowIfNull(meshes);
        ArgumentNullException.ThrowIfNull(subMeshIndices);
        if (matrices.Length != meshes.Length || meshes.Length != subMeshIndices.Length)
            throw new InvalidOperationException($"The matrices, meshes and sub-mesh indices must be as many: {matrices.Length}, {meshes.Length} and {subMeshIndices.Length}.");
        if (count <= 0 || count > meshes.Length)
            throw new InvalidOperationException($"A draw of several meshes needs a count from 1 to {meshes.Length}, not {count}.");
        ArgumentNullException.ThrowIfNull(material);
        // Every draw is checked before the first is recorded: a bad mesh part way records none of them.
        for (int i = 0; i < count; i++)
            DrawExecutor.ValidateMeshDraw(meshes[i] ?? throw new ArgumentNullException(nameof(meshes), $"Mesh {i} is missing."), material, subMeshIndices[i], shaderPass);
        for (int i = 0; i < count; i++)
            DrawMesh(meshes[i], matrices[i], material, subMeshIndices[i], shaderPass, properties);
    }

    /// <summary>Records a procedural draw through an index buffer (16-bit for stride 2, else 32-bit).</summary>
    public void DrawProcedural(GraphicsBuffer indices, Matrix4 matrix, Material material, int shaderPass, MeshTopology topology, int indexCount, int instanceCount = 1,
        MaterialPropertyBlock? properties = null)
    {
        Graphics.RequireIndices(indices, 0, indexCount);
        RecordProcedural(indices, matrix, material, shaderPass, topology, indexCount, instanceCount, properties);
    }

    /// <summary>An indexed procedural draw whose counts are read from <paramref name="arguments"/> when the buffer runs.</summary>
    public void DrawProceduralIndirect(GraphicsBuffer indices, Matrix4 matrix, Material material, int shaderPass, MeshTopology topology, GpuBuffer arguments,
        int argumentsOffset = 0, MaterialPropertyBlock? properties = null)
    {
        ArgumentNullException.ThrowIfNull(indices);
        DrawProceduralIndirect(matrix, material, shaderPass, topology, arguments, argumentsOffset, properties);
        RecordedCommand c = Commands[^1];
        c.Object0 = Keep(indices);
        Commands[^1] = c;
    }

    /// <summary>Records the setting of <paramref name="target"/>'s counter to <paramref name="value"/>.</summary>
    public void SetBufferCounterValue(GpuBuffer target, uint value)
    {
        ArgumentNullException.ThrowIfNull(target);
        RecordedCommand c = Of(CommandKind.SetCounter);
        c.Object0 = Keep(target);
        c.A = unchecked((int)value);
        Add(c);
    }

    /// <summary>Records a copy of <paramref name="source"/>'s counter into <paramref name="destination"/> at byte <paramref name="offset"/>.</summary>
    public void CopyCounterValue(GpuBuffer source, GpuBuffer destination, uint offset)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(destination);
        if (offset % 4 != 0 || (long)offset + 4 > (long)destination.Count * destination.Stride)
            throw new ArgumentOutOfRangeException(nameof(offset), $"A counter at byte {offset} does not fit the destination buffer (4-byte steps).");
        RecordedCommand c = Of(CommandKind.CopyCounter);
        c.Object0 = Keep(source);
        c.Object1 = Keep(destination);
        c.A = (int)offset;
        Add(c);
    }

    /// <summary>Records a copy of all of <paramref name="source"/> into <paramref name="destination"/>, which must be the same size.</summary>
    public void CopyBuffer(GraphicsBuffer source, GraphicsBuffer destination)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(destination);
        if ((long)source.Count * source.Stride != (long)destination.Count * destination.Stride)
            throw new ArgumentException($"A buffer copy needs two buffers of one size: {(long)source.Count * source.Stride} and {(long)destination.Count * destination.Stride} bytes.");
        RecordedCommand c = Of(CommandKind.CopyBuffer);
        c.Object0 = Keep(source);
        c.Object1 = Keep(destination);
        Add(c);
    }
}

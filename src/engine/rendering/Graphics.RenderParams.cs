using System;

namespace KilnEngine;

public static partial class Graphics
{
    static DrawRecord FromParams(in RenderParams parameters)
    {
        Material material = parameters.material ?? throw new ArgumentException("Render parameters need a material.", nameof(parameters));
        return new DrawRecord
        {
            Material = material,
            Pass = -1,
            SubMesh = -1,
            Matrix = Matrix4.Identity,
            Instances = 1,
            Layer = parameters.layer,
            Camera = parameters.camera,
            ShadowCasting = parameters.shadowCastingMode,
            ReceiveShadows = parameters.receiveShadows,
            Properties = Copy(parameters.materialProperties),
        };
    }

    /// <summary>Submits instances of one sub-mesh with the parameters' material, layer, camera and values.</summary>
    public static void RenderMeshInstanced(in RenderParams parameters, Mesh mesh, int subMesh, int instanceCount)
    {
        DrawRecord draw = FromParams(parameters);
        draw.Mesh = mesh ?? throw new ArgumentNullException(nameof(mesh));
        draw.SubMesh = subMesh;
        draw.Instances = instanceCount;
        Submit(draw);
    }

    /// <summary>Submits the draws of a draw-command buffer: instance counts read from commands <paramref name="startCommand"/> on (five numbers each).</summary>
    public static void RenderMeshIndirect(in RenderParams parameters, Mesh mesh, GraphicsBuffer commands, int commandCount, int startCommand)
    {
        ArgumentNullException.ThrowIfNull(commands);
        if (commandCount < 0 || startCommand < 0)
            throw new ArgumentOutOfRangeException(nameof(commandCount), $"Command count and start cannot be negative ({commandCount}, {startCommand}).");
        for (int i = 0; i < commandCount; i++)
        {
            (uint _, uint instances) = Counts(commands, (startCommand + i) * 20);
            RenderMeshInstanced(parameters, mesh, 0, (int)Math.Min(instances, 1u << 20));
        }
    }

    public static void RenderPrimitives(in RenderParams parameters, MeshTopology topology, int vertexCount, int instanceCount = 1)
    {
        DrawRecord draw = FromParams(parameters);
        draw.ProceduralTopology = topology;
        draw.ProceduralVertexCount = vertexCount;
        draw.Instances = instanceCount;
        Submit(draw);
    }

    public static void RenderPrimitivesIndexed(in RenderParams parameters, MeshTopology topology, GraphicsBuffer indices, int indexCount, int startIndex = 0, int instanceCount = 1)
    {
        RequireIndices(indices, indexCount);
        if (startIndex != 0)
            throw new NotSupportedException("Indexed primitives start at index 0 on this device.");
        DrawRecord draw = FromParams(parameters);
        draw.ProceduralTopology = topology;
        draw.ProceduralVertexCount = indexCount;
        draw.ProceduralIndices = indices;
        draw.Instances = instanceCount;
        Submit(draw);
    }

    /// <summary>Primitives whose counts come from a draw-command buffer (four numbers a command; five with indices).</summary>
    public static void RenderPrimitivesIndirect(in RenderParams parameters, MeshTopology topology, GraphicsBuffer? indices, GraphicsBuffer commands, int commandCount, int startCommand = 0)
    {
        ArgumentNullException.ThrowIfNull(commands);
        if (commandCount < 0 || startCommand < 0)
            throw new ArgumentOutOfRangeException(nameof(commandCount), $"Command count and start cannot be negative ({commandCount}, {startCommand}).");
        int stride = indices is null ? 16 : 20;
        for (int i = 0; i < commandCount; i++)
        {
            (uint count, uint instances) = Counts(commands, (startCommand + i) * stride);
            if (indices is null)
                RenderPrimitives(parameters, topology, (int)Math.Min(count, 1u << 24), (int)Math.Min(instances, 1u << 20));
            else
                RenderPrimitivesIndexed(parameters, topology, indices, (int)Math.Min(count, int.MaxValue), 0, (int)Math.Min(instances, 1u << 20));
        }
    }
}

using System;

namespace KilnEngine;

public static partial class Graphics
{
    /// <summary>The draw a render-parameters record describes; one that names no material draws with the default material, as a primitive does.</summary>
    static DrawRecord FromParams(in RenderParams parameters)
    {
        Material material = parameters.material ?? PrimitiveMeshes.DefaultMaterial;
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

    /// <summary>
    /// Submits the draws of a draw-command buffer from command <paramref name="startCommand"/> on, five numbers each:
    /// index count, instance count, first index and base vertex in the mesh's own numbering, and first instance. Each
    /// command draws its range of the sub-mesh it lies in.
    /// </summary>
    public static void RenderMeshIndirect(in RenderParams parameters, Mesh mesh, GraphicsBuffer commands, int commandCount, int startCommand)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        ArgumentNullException.ThrowIfNull(commands);
        RequireCommands(commands, commandCount, startCommand, 20);
        for (int i = 0; i < commandCount; i++)
        {
            DrawRecord draw = FromParams(parameters);
            draw.Mesh = mesh;
            SubmitMeshCommand(draw, ReadArguments(commands, (startCommand + i) * 20, indexed: true));
        }
    }

    public static void RenderPrimitives(in RenderParams parameters, MeshTopology topology, int vertexCount, int instanceCount = 1) =>
        RenderProcedural(parameters, topology, null, new DrawArguments(vertexCount, instanceCount, 0, 0));

    /// <summary>Primitives through <paramref name="indexCount"/> indices of <paramref name="indices"/> from <paramref name="startIndex"/> on.</summary>
    public static void RenderPrimitivesIndexed(in RenderParams parameters, MeshTopology topology, GraphicsBuffer indices, int indexCount, int startIndex = 0, int instanceCount = 1) =>
        RenderProcedural(parameters, topology, indices ?? throw new ArgumentNullException(nameof(indices)), new DrawArguments(indexCount, instanceCount, startIndex, 0));

    static void RenderProcedural(in RenderParams parameters, MeshTopology topology, GraphicsBuffer? indices, in DrawArguments command)
    {
        if (indices is not null)
            RequireIndices(indices, command.First, command.Count);
        DrawRecord draw = FromParams(parameters);
        draw.ProceduralTopology = topology;
        draw.ProceduralVertexCount = command.Count;
        draw.ProceduralIndices = indices;
        draw.ProceduralFirst = command.First;
        draw.ProceduralBaseVertex = command.BaseVertex;
        draw.Instances = command.Instances;
        draw.FirstInstance = command.FirstInstance;
        Submit(draw);
    }

    /// <summary>
    /// Primitives whose counts and starts come from a draw-command buffer (four numbers a command; five with indices,
    /// <see cref="ReadArguments"/>).
    /// </summary>
    public static void RenderPrimitivesIndirect(in RenderParams parameters, MeshTopology topology, GraphicsBuffer? indices, GraphicsBuffer commands, int commandCount, int startCommand = 0)
    {
        ArgumentNullException.ThrowIfNull(commands);
        int stride = indices is null ? 16 : 20;
        RequireCommands(commands, commandCount, startCommand, stride);
        for (int i = 0; i < commandCount; i++)
            RenderProcedural(parameters, topology, indices, ReadArguments(commands, (startCommand + i) * stride, indices is not null));
    }

    /// <summary>
    /// Checks a run of <paramref name="commandCount"/> commands of <paramref name="stride"/> bytes from command
    /// <paramref name="startCommand"/> before anything is submitted: positions are reckoned in 64 bits, so a start far
    /// out fails rather than wrapping round to a command inside the buffer, and a run that leaves the buffer (past
    /// the two counts of its last command) submits none of its draws.
    /// </summary>
    static void RequireCommands(GraphicsBuffer commands, int commandCount, int startCommand, int stride)
    {
        if (commandCount < 0 || startCommand < 0)
            throw new ArgumentOutOfRangeException(nameof(commandCount), $"Command count and start cannot be negative ({commandCount}, {startCommand}).");
        long size = (long)commands.Count * commands.Stride;
        if (commandCount > 0 && ((long)startCommand + commandCount - 1) * stride + 8 > size)
            throw new ArgumentOutOfRangeException(nameof(startCommand), $"{commandCount} commands from command {startCommand} lie beyond the {size} bytes of the buffer.");
    }
}

using System;
using System.Runtime.InteropServices;

namespace KilnEngine;

public sealed partial class CommandBuffer
{
    /// <summary>Records a draw of one sub-mesh (all, for -1) with a material pass (every enabled pass, for -1).</summary>
    public void DrawMesh(Mesh mesh, Matrix4 matrix, Material material, int subMeshIndex = 0, int shaderPass = -1, MaterialPropertyBlock? properties = null)
    {
        DrawExecutor.ValidateMeshDraw(mesh ?? throw new ArgumentNullException(nameof(mesh)), material ?? throw new ArgumentNullException(nameof(material)),
            subMeshIndex, shaderPass);
        RecordedCommand c = Of(CommandKind.DrawMesh);
        c.Object0 = Keep(mesh);
        c.Object1 = Keep(material);
        c.A = subMeshIndex;
        c.B = shaderPass;
        c.C = Capture(properties?.Values);
        c.Data = Store(matrix);
        c.DataCount = 16;
        Add(c);
    }

    /// <summary>
    /// Records the unit square (0, 0) to (1, 1) placed by <paramref name="matrix"/>, its texture coordinates running from
    /// (x, y) of <paramref name="textureRect"/> at corner (0, 0) to (z, w) at corner (1, 1). Quads recorded one after
    /// another with one material pass and unchanged values form one run, which reaches GL as one draw. The corners are
    /// placed here, so the pass sees them in world space with the identity as their placement, and white as their colour.
    /// </summary>
    public void DrawQuad(in Matrix4 matrix, Vector4 textureRect, Material material, int shaderPass, MaterialPropertyBlock? properties = null) =>
        QuadRuns.Place(matrix, textureRect, QuadRoom(material, shaderPass, properties));

    /// <summary>
    /// Records the quad from (x, y) to (x + width, y + height) at depth 0: for finite numbers the quad that
    /// <see cref="DrawQuad(in Matrix4, Vector4, Material, int, MaterialPropertyBlock?)"/> places by the matrix that scales
    /// by the size and moves to (x, y), to the bit.
    /// </summary>
    public void DrawQuad(float x, float y, float width, float height, Vector4 textureRect, Material material, int shaderPass, MaterialPropertyBlock? properties = null) =>
        QuadRuns.Place(x, y, width, height, textureRect, QuadRoom(material, shaderPass, properties));

    /// <summary>Room for one more quad's corners: at the end of the last command's run when it takes the quad, else in a new run.</summary>
    Span<float> QuadRoom(Material material, int shaderPass, MaterialPropertyBlock? properties)
    {
        ArgumentNullException.ThrowIfNull(material);
        if (shaderPass < -1 || shaderPass >= material.PassCount)
            throw new ArgumentOutOfRangeException(nameof(shaderPass), $"Material {material.Name} has passes 0 to {material.PassCount - 1}, not {shaderPass}.");
        int sheet = Capture(properties?.Values);
        int last = commands.Count - 1;
        if (last >= 0)
        {
            // The run grows while its numbers are the last ones stored.
            ref RecordedCommand run = ref CollectionsMarshal.AsSpan(commands)[last];
            if (run.Kind == CommandKind.DrawQuads && run.B == shaderPass && run.C == sheet && run.Data + run.DataCount == dataUsed
                && ReferenceEquals(objects[run.Object1], material))
            {
                run.DataCount += QuadRuns.FloatsPerQuad;
                return Reserve(QuadRuns.FloatsPerQuad);
            }
        }
        RecordedCommand c = Of(CommandKind.DrawQuads);
        c.Object1 = Keep(material);
        c.B = shaderPass;
        c.C = sheet;
        c.Data = dataUsed;
        c.DataCount = QuadRuns.FloatsPerQuad;
        Add(c);
        return Reserve(QuadRuns.FloatsPerQuad);
    }

    /// <summary>Records one draw per matrix of <paramref name="matrices"/> (the first <paramref name="count"/>), captured now.</summary>
    public void DrawMeshInstanced(Mesh mesh, int subMeshIndex, Material material, int shaderPass, Matrix4[] matrices, int count, MaterialPropertyBlock? properties = null)
    {
        ArgumentNullException.ThrowIfNull(matrices);
        if (count < 0 || count > matrices.Length)
            throw new ArgumentOutOfRangeException(nameof(count), $"{count} instances need as many of the {matrices.Length} matrices.");
        var draw = DrawRecord.Of(mesh ?? throw new ArgumentNullException(nameof(mesh)), Matrix4.Identity, material ?? throw new ArgumentNullException(nameof(material)),
            subMeshIndex, shaderPass);
        DrawExecutor.Validate(draw);
        DrawExecutor.RequireVerticesDrawn(DrawExecutor.VerticesOf(draw), count);
        RecordedCommand c = Of(CommandKind.DrawInstanced);
        c.Object0 = Keep(mesh);
        c.Object1 = Keep(material);
        c.A = subMeshIndex;
        c.B = shaderPass;
        c.C = Capture(properties?.Values);
        c.D = count;
        c.Data = Store(System.Runtime.InteropServices.MemoryMarshal.Cast<Matrix4, float>(matrices.AsSpan(0, count)));
        c.DataCount = 16 * count;
        Add(c);
    }

    public void DrawMeshInstanced(Mesh mesh, int subMeshIndex, Material material, int shaderPass, Matrix4[] matrices) =>
        DrawMeshInstanced(mesh, subMeshIndex, material, shaderPass, matrices, matrices?.Length ?? 0);

    /// <summary>Records a draw of <paramref name="vertexCount"/> vertices with no mesh: the shader makes them from their number.</summary>
    public void DrawProcedural(Matrix4 matrix, Material material, int shaderPass, MeshTopology topology, int vertexCount, int instanceCount = 1, MaterialPropertyBlock? properties = null) =>
        RecordProcedural(null, matrix, material, shaderPass, topology, vertexCount, instanceCount, properties);

    /// <summary>Records a procedural draw of as many vertices, or through as many indices of <paramref name="indices"/>.</summary>
    void RecordProcedural(GraphicsBuffer? indices, Matrix4 matrix, Material material, int shaderPass, MeshTopology topology, int vertexCount, int instanceCount, MaterialPropertyBlock? properties)
    {
        ArgumentNullException.ThrowIfNull(material);
        var draw = new DrawRecord { Material = material, Pass = shaderPass, ProceduralTopology = topology, ProceduralVertexCount = vertexCount, ProceduralIndices = indices, Instances = instanceCount, SubMesh = -1 };
        DrawExecutor.Validate(draw);
        RecordedCommand c = Of(CommandKind.DrawProcedural);
        c.Object0 = Keep(indices);
        c.Object1 = Keep(material);
        c.A = (int)topology;
        c.B = shaderPass;
        c.C = Capture(properties?.Values);
        c.D = vertexCount;
        c.E = instanceCount;
        c.Data = Store(matrix);
        c.DataCount = 16;
        Add(c);
    }

    /// <summary>Records a blit of <paramref name="source"/> into <paramref name="destination"/>, through a material pass when given.</summary>
    public void Blit(RenderTargetId source, RenderTargetId destination, Material? material = null, int pass = -1) =>
        Blit(source, destination, new Vector2(1f, 1f), Vector2.Zero, material, pass, -1, 0);

    /// <summary>A source depth slice of -1 binds the whole source; another takes that one slice of an array or volume source.</summary>
    public void Blit(RenderTargetId source, RenderTargetId destination, Vector2 scale, Vector2 offset, Material? material = null, int pass = -1,
        int sourceDepthSlice = -1, int destinationDepthSlice = 0)
    {
        if (material is not null && (pass < -1 || pass >= material.PassCount))
            throw new ArgumentOutOfRangeException(nameof(pass), $"Material {material.Name} has passes 0 to {material.PassCount - 1}, not {pass}.");
        // No source or destination has a slice below -1 (all): refused now rather than at every run, or taken for all.
        if (sourceDepthSlice < -1)
            throw new ArgumentOutOfRangeException(nameof(sourceDepthSlice), $"A source slice is -1 (all) or above, not {sourceDepthSlice}.");
        if (destinationDepthSlice < -1)
            throw new ArgumentOutOfRangeException(nameof(destinationDepthSlice), $"A destination slice is -1 (all) or above, not {destinationDepthSlice}.");
        RecordedCommand c = Of(CommandKind.Blit);
        c.Target0 = source;
        c.Target1 = destination;
        c.Object1 = Keep(material);
        c.A = pass;
        c.B = sourceDepthSlice;
        c.C = destinationDepthSlice;
        (c.X, c.Y, c.Z, c.W) = (scale.x, scale.y, offset.x, offset.y);
        Add(c);
    }

    public void Blit(Texture source, RenderTargetId destination, Material? material = null, int pass = -1) =>
        Blit(RenderTargetIds.Of(source ?? throw new ArgumentNullException(nameof(source))), destination, material, pass);

    /// <summary>Records a copy of a region of one level of one element, as <see cref="Graphics.CopyTexture(Texture, int, int, int, int, int, int, Texture, int, int, int, int)"/> does it.</summary>
    public void CopyTexture(RenderTargetId source, int sourceElement, int sourceMip, int sourceX, int sourceY, int width, int height,
        RenderTargetId destination, int destinationElement, int destinationMip, int destinationX, int destinationY)
    {
        if (width < 0 || height < 0 || sourceElement < 0 || destinationElement < 0 || sourceMip < 0 || destinationMip < 0)
            throw new ArgumentOutOfRangeException(nameof(width), "A copy needs sizes, elements and mip levels of at least 0.");
        RecordedCommand c = Of(CommandKind.CopyTexture);
        c.Target0 = source;
        c.Target1 = destination;
        (c.A, c.B, c.C, c.D) = (sourceElement, sourceMip, destinationElement, destinationMip);
        (c.X, c.Y, c.Z, c.W) = (sourceX, sourceY, width, height);
        c.E = destinationX;
        c.F = destinationY;
        c.Data = -1;
        Add(c);
    }

    /// <summary>A whole copy: every element and every level.</summary>
    public void CopyTexture(RenderTargetId source, RenderTargetId destination) => RecordCopy(source, -1, -1, destination, -1, -1);

    /// <summary>A copy of one element, every level.</summary>
    public void CopyTexture(RenderTargetId source, int sourceElement, RenderTargetId destination, int destinationElement)
    {
        RequireCopyParts(sourceElement, 0, destinationElement, 0);
        RecordCopy(source, sourceElement, -1, destination, destinationElement, -1);
    }

    public void CopyTexture(RenderTargetId source, int sourceElement, int sourceMip, RenderTargetId destination, int destinationElement, int destinationMip)
    {
        RequireCopyParts(sourceElement, sourceMip, destinationElement, destinationMip);
        RecordCopy(source, sourceElement, sourceMip, destination, destinationElement, destinationMip);
    }

    // Element and level -1 stand for all of them in the recorded copy: a negative one asked for must fail, not copy everything.
    static void RequireCopyParts(int sourceElement, int sourceMip, int destinationElement, int destinationMip)
    {
        if (sourceElement < 0 || destinationElement < 0 || sourceMip < 0 || destinationMip < 0)
            throw new ArgumentOutOfRangeException(nameof(sourceElement),
                $"A copy needs elements and mip levels of at least 0, not elements {sourceElement} and {destinationElement}, mips {sourceMip} and {destinationMip}.");
    }

    void RecordCopy(RenderTargetId source, int sourceElement, int sourceMip, RenderTargetId destination, int destinationElement, int destinationMip)
    {
        RecordedCommand c = Of(CommandKind.CopyTexture);
        c.Target0 = source;
        c.Target1 = destination;
        (c.A, c.B, c.C, c.D) = (sourceElement, sourceMip, destinationElement, destinationMip);
        c.Data = -2;
        Add(c);
    }

    public void ConvertTexture(RenderTargetId source, RenderTargetId destination) => ConvertTexture(source, 0, destination, 0);

    public void ConvertTexture(RenderTargetId source, int sourceElement, RenderTargetId destination, int destinationElement)
    {
        // No texture has an element below 0: refused now rather than at every run.
        if (sourceElement < 0 || destinationElement < 0)
            throw new ArgumentOutOfRangeException(nameof(sourceElement), $"A conversion needs elements of at least 0, not {sourceElement} and {destinationElement}.");
        RecordedCommand c = Of(CommandKind.ConvertTexture);
        c.Target0 = source;
        c.Target1 = destination;
        c.A = sourceElement;
        c.B = destinationElement;
        Add(c);
    }

    public void GenerateMips(RenderTargetId target)
    {
        RecordedCommand c = Of(CommandKind.GenerateMips);
        c.Target0 = target;
        Add(c);
    }

    public void ResolveAntiAliasedSurface(RenderTexture texture, RenderTexture? target = null)
    {
        ArgumentNullException.ThrowIfNull(texture);
        RecordedCommand c = Of(CommandKind.Resolve);
        c.Object0 = Keep(texture);
        c.Object1 = Keep(target);
        Add(c);
    }

    public void IncrementUpdateCount(RenderTargetId target)
    {
        RecordedCommand c = Of(CommandKind.IncrementUpdateCount);
        c.Target0 = target;
        Add(c);
    }
}

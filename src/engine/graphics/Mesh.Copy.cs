using System;

namespace KilnEngine;

public partial class Mesh
{
    /// <summary>
    /// A new, readable mesh with the data of this one: every channel, the sub-meshes, bone data and blend shapes, and
    /// what its buffers may also be bound as.
    /// </summary>
    public Mesh Copy()
    {
        RequireReadable("Copying");
        var copy = new Mesh { Name = Name, indexFormat = indexFormat, VertexBufferTarget = VertexBufferTarget, IndexBufferTarget = IndexBufferTarget };
        copy.vertices.AddRange(vertices);
        copy.normals.AddRange(normals);
        copy.tangents.AddRange(tangents);
        copy.colors.AddRange(colors);
        copy.boneWeights.AddRange(boneWeights);
        copy.bindPoses.AddRange(bindPoses);
        for (int i = 0; i < UvChannels; i++)
        {
            copy.uvs[i].AddRange(uvs[i]);
            copy.uvDimensions[i] = uvDimensions[i];
            copy.uvMetrics[i] = uvMetrics[i];
        }
        copy.indices.AddRange(indices);
        copy.subMeshes.Clear();
        copy.subMeshes.AddRange(subMeshes);
        foreach (BlendShape shape in blendShapes)
        {
            var s = new BlendShape(shape.Name);
            s.Frames.AddRange(shape.Frames);
            copy.blendShapes.Add(s);
        }
        copy.bounds = bounds;
        return copy;
    }

    /// <summary>A copy made through the engine's object copy takes every channel of the original and what its buffers may also be bound as.</summary>
    protected internal override void CopyDataFrom(EngineObject original)
    {
        var source = (Mesh)original;
        CopyFrom(source);
        VertexBufferTarget = source.VertexBufferTarget;
        IndexBufferTarget = source.IndexBufferTarget;
    }

    /// <summary>Replaces this mesh's data with that of <paramref name="source"/>; what its own buffers may be bound as stays.</summary>
    public void CopyFrom(Mesh source)
    {
        ArgumentNullException.ThrowIfNull(source);
        source.RequireReadable("Copying");
        ThrowIfDestroyed();
        Mesh copy = source.Copy();
        vertices.Clear(); vertices.AddRange(copy.vertices);
        normals.Clear(); normals.AddRange(copy.normals);
        tangents.Clear(); tangents.AddRange(copy.tangents);
        colors.Clear(); colors.AddRange(copy.colors);
        boneWeights.Clear(); boneWeights.AddRange(copy.boneWeights);
        bindPoses.Clear(); bindPoses.AddRange(copy.bindPoses);
        for (int i = 0; i < UvChannels; i++)
        {
            uvs[i].Clear();
            uvs[i].AddRange(copy.uvs[i]);
            uvDimensions[i] = copy.uvDimensions[i];
            uvMetrics[i] = copy.uvMetrics[i];
        }
        indices.Clear(); indices.AddRange(copy.indices);
        subMeshes.Clear(); subMeshes.AddRange(copy.subMeshes);
        blendShapes.Clear(); blendShapes.AddRange(copy.blendShapes);
        indexFormat = copy.indexFormat;
        bounds = copy.bounds;
        readable = true;
        DestroyNow(copy);
        Changed();
    }
}

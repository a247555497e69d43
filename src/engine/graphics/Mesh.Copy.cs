namespace KilnEngine;

public partial class Mesh
{
    /// <summary>A new, readable mesh with the data of this one: every channel, the sub-meshes, bone data and blend shapes.</summary>
    public Mesh Copy()
    {
        RequireReadable("Copying");
        var copy = new Mesh { Name = Name, indexFormat = indexFormat };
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
}

using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// Draws a mesh deformed by a skeleton of bones and by blend shapes. Each vertex moves with up to four bones by
/// its weights (fewer by the skin quality): the bone's transform times its bind pose, in the renderer's own space.
/// The deformed vertices go into a mesh of the renderer's own, made again only when a bone, a weight or the mesh
/// changed since the last draw; baking writes the same vertices into a given mesh.
/// </summary>
public partial class SkinnedMeshRenderer : Renderer
{
    [Stored] Mesh? sharedMesh;
    [Stored] Transform? rootBone;
    [Stored] Transform?[] bones = [];
    [Stored] SkinningQuality quality;
    [Stored] bool updateWhenOffscreen;
    [Stored] bool forceMatrixRecalculationPerRender;
    [Stored] bool skinnedMotionVectors = true;
    [Stored] GpuBufferTargetFlags vertexBufferTarget;
    float[] blendShapeWeights = [];
    int weightsVersion;

    public Mesh? SharedMesh
    {
        get => sharedMesh is { IsAlive: true } m ? m : null;
        set
        {
            sharedMesh = value;
            skinnedStamp = long.MinValue;
        }
    }

    /// <summary>The transform the bounds follow while the renderer does not update off screen.</summary>
    public Transform? RootBone
    {
        get => rootBone is { IsAlive: true } t ? t : null;
        set
        {
            rootBone = value;
            rootBoneChanges++;
        }
    }

    // Counted so that bounds kept from the last root bone are not taken for the new one's.
    int rootBoneChanges;

    /// <summary>The bones, by the indices of the mesh's bone weights and bind poses.</summary>
    public Transform?[] Bones
    {
        get => (Transform?[])bones.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            bones = (Transform?[])value.Clone();
            skinnedStamp = long.MinValue;
        }
    }

    public SkinningQuality Quality
    {
        get => quality;
        set
        {
            quality = value is SkinningQuality.Auto or SkinningQuality.OneBone or SkinningQuality.TwoBones or SkinningQuality.FourBones
                ? value : throw new ArgumentOutOfRangeException(nameof(value), $"{(int)value} is no skin quality.");
            skinnedStamp = long.MinValue;
        }
    }

    /// <summary>Kept: skinning happens when a camera draws the renderer or it is baked, seen or not before.</summary>
    public bool UpdateWhenOffscreen { get => updateWhenOffscreen; set => updateWhenOffscreen = value; }

    /// <summary>Skin at every draw even when no bone moved.</summary>
    public bool ForceMatrixRecalculationPerRender { get => forceMatrixRecalculationPerRender; set => forceMatrixRecalculationPerRender = value; }

    /// <summary>Kept: this renderer draws no motion vectors.</summary>
    public bool SkinnedMotionVectors { get => skinnedMotionVectors; set => skinnedMotionVectors = value; }

    /// <summary>The usages the skinned vertex buffers are made for; kept and given to the buffers.</summary>
    public GpuBufferTargetFlags VertexBufferTarget { get => vertexBufferTarget; set => vertexBufferTarget = value; }

    /// <summary>A blend shape's weight, 0 to 100 for its full delta; 0 for a shape never set.</summary>
    public float GetBlendShapeWeight(int index)
    {
        CheckShape(index);
        return index < blendShapeWeights.Length ? blendShapeWeights[index] : 0f;
    }

    public void SetBlendShapeWeight(int index, float weight)
    {
        CheckShape(index);
        if (!float.IsFinite(weight))
            throw new ArgumentException($"A blend-shape weight must be finite, not {weight}.", nameof(weight));
        if (index >= blendShapeWeights.Length)
            Array.Resize(ref blendShapeWeights, Math.Max(index + 1, SharedMesh?.BlendShapeCount ?? 0));
        if (blendShapeWeights[index] == weight)
            return;
        blendShapeWeights[index] = weight;
        weightsVersion++;
    }

    void CheckShape(int index)
    {
        int count = SharedMesh?.BlendShapeCount ?? 0;
        if (index < 0 || index >= count)
            throw new ArgumentOutOfRangeException(nameof(index), $"{(SharedMesh is { } m ? m.Name : "No mesh")} has blend shapes 0 to {count - 1}, not {index}.");
    }

    /// <summary>A copy skins into a mesh of its own, made at its first draw.</summary>
    protected internal override void OnStoredFieldsSet()
    {
        base.OnStoredFieldsSet();
        skinnedStamp = long.MinValue;
    }
}

using System;
using System.Collections.Generic;

namespace KilnEngine;

public partial class SkinnedMeshRenderer
{
    Mesh? skinned;
    long skinnedStamp = long.MinValue;
    Vector3[] positions = [], normals = [], previous = [];
    float[] fractions = [];
    Matrix4[] skinMatrices = [], normalMatrices = [];
    readonly List<Vector3> sourcePositions = [], sourceNormals = [];
    readonly List<BoneWeight> sourceWeights = [];
    readonly List<Matrix4> sourceBindPoses = [];
    int copiedVersion = -1;
    Mesh? copiedFrom;
    GraphicsBuffer? currentBuffer, previousBuffer;
    bool hasPrevious;

    // The box around the last skinned pose, in this renderer's own space.
    Bounds skinnedBounds;

    /// <summary>
    /// The rest mesh's box, carried along by the root bone when there is one; while the renderer updates off
    /// screen, the box of its present pose, so that a camera culls it where its bones have taken it (asking skins
    /// it, drawn or not).
    /// </summary>
    protected override Bounds GeometryBounds()
    {
        if (SharedMesh is not { } source)
            return default;
        if (updateWhenOffscreen)
        {
            Skin(source, force: false);
            return skinnedBounds;
        }
        return FollowedRootBone() is { } root ? Transformed(source.Bounds, RootBoneMatrix(source, root)) : source.Bounds;
    }

    protected override long GeometryStamp() =>
        SharedMesh is not { } mesh ? 0
        : updateWhenOffscreen ? PoseStamp() ^ long.MinValue
        : (((long)mesh.InstanceId << 32) + mesh.ShapeVersion) * 31 + (FollowedRootBone() is { } root ? (root.PoseVersion * 31 + Transform.PoseVersion) * 31 + rootBoneChanges : rootBoneChanges);

    Transform? FollowedRootBone() => SceneObject is not null ? RootBone : null;

    /// <summary>
    /// Takes the rest box to where the root bone has carried it, in this renderer's own space: the root bone's
    /// skinning matrix when it is one of the bones (identity at the rest pose), else the bone's own pose, the box
    /// then being in the root bone's space.
    /// </summary>
    Matrix4 RootBoneMatrix(Mesh source, Transform root)
    {
        int index = Array.IndexOf(bones, root);
        Matrix4 bind = index >= 0 ? source.BindPoseOf(index) : Matrix4.Identity;
        return Transform.WorldToLocalMatrix * root.LocalToWorldMatrix * bind;
    }

    /// <summary>Bones that may move a vertex: the renderer's own count, or for automatic the quality settings' skin weights.</summary>
    static int MostBones(SkinningQuality quality) => quality switch
    {
        SkinningQuality.OneBone => 1,
        SkinningQuality.TwoBones => 2,
        SkinningQuality.FourBones => 4,
        _ => QualitySettings.SkinWeights switch { SkinWeightCount.OneBone => 1, SkinWeightCount.TwoBones => 2, _ => 4 },
    };

    /// <summary>A number that changes when a bone, this renderer, a weight or the mesh may have moved a vertex.</summary>
    long PoseStamp()
    {
        long stamp = ((long)weightsVersion << 40) ^ (SharedMesh?.Version ?? 0) ^ ((long)MostBones(quality) << 56);
        stamp = stamp * 31 + (SceneObject?.Transform.PoseVersion ?? 0);
        foreach (Transform? bone in bones)
            stamp = stamp * 31 + (bone is { IsAlive: true } ? bone.PoseVersion : -1);
        return stamp;
    }

    internal override bool DrawnGeometry(int subMesh, out Mesh? mesh, out PropertySheet? values)
    {
        values = PropertyValues;
        mesh = null;
        if (SharedMesh is not { } source || source.SubMeshCount == 0)
            return false;
        Skin(source, force: forceMatrixRecalculationPerRender);
        mesh = skinned;
        return mesh is not null;
    }

    internal override void CollectDraws(List<DrawRecord> into)
    {
        if (SharedMesh is not { } source || source.SubMeshCount == 0)
            return;
        var materials = MaterialSpan;
        if (materials.Length == 0)
            return;
        // A camera asks only for what it draws, so an unseen renderer is skinned when it is next seen (or baked).
        Skin(source, force: forceMatrixRecalculationPerRender);
        Mesh mesh = skinned!;
        Matrix4 matrix = LocalToWorldMatrix;
        int count = Math.Max(materials.Length, mesh.SubMeshCount);
        for (int i = 0; i < count; i++)
        {
            Material? material = materials[Math.Min(i, materials.Length - 1)];
            if (i >= materials.Length || material is not { IsAlive: true })
                continue;
            var draw = DrawRecord.Of(mesh, matrix, material, Math.Min(i, mesh.SubMeshCount - 1), -1, PropertyValues);
            draw.Layer = SceneObject!.Layer;
            draw.ShadowCasting = ShadowCastingMode;
            draw.ReceiveShadows = ReceiveShadows;
            into.Add(draw);
        }
    }

    /// <summary>Brings the renderer's own mesh to the present pose unless nothing changed since the last time.</summary>
    void Skin(Mesh source, bool force)
    {
        long stamp = PoseStamp();
        if (!force && stamp == skinnedStamp && skinned is not null)
            return;
        if (skinned is null || copiedFrom != source || copiedVersion != source.Version)
        {
            skinned ??= new Mesh { Name = source.Name + " (skinned)" };
            skinned.CopyFrom(source);
            skinned.ClearBlendShapes();
            source.GetVertices(sourcePositions);
            source.GetNormals(sourceNormals);
            source.GetBoneWeights(sourceWeights);
            source.GetBindPoses(sourceBindPoses);
            copiedFrom = source;
            copiedVersion = source.Version;
            hasPrevious = false;
        }
        int n = sourcePositions.Count;
        if (positions.Length != n)
        {
            positions = new Vector3[n];
            previous = new Vector3[n];
            normals = new Vector3[sourceNormals.Count == n ? n : 0];
        }
        if (hasPrevious)
            Array.Copy(positions, previous, n);
        Deform(source, positions, normals, includeScale: false);
        if (!hasPrevious)
            Array.Copy(positions, previous, n);
        hasPrevious = true;
        skinned.SetVertices(positions.AsSpan());
        if (normals.Length == n && n > 0)
            skinned.SetNormals(normals.AsSpan());
        skinnedBounds = BoundsOf(positions, source.Bounds);
        skinnedStamp = stamp;
    }

    static Bounds BoundsOf(Vector3[] points, Bounds none)
    {
        if (points.Length == 0)
            return none;
        Vector3 min = points[0], max = points[0];
        foreach (Vector3 p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return new Bounds { center = (min + max) * 0.5f, extents = (max - min) * 0.5f };
    }

    /// <summary>
    /// How a bone's skinning matrix turns normals: by its inverse transpose, so that a bone scaled apart on its axes keeps
    /// them at right angles to the surface, sized as the matrix sizes things (by the cube root of its volume), so that
    /// bones that turn or scale evenly weigh in the blend as their matrices do. A flattened bone's normals still have
    /// their direction.
    /// </summary>
    static Matrix4 NormalsOf(in Matrix4 m)
    {
        Matrix4 turn = m.NormalTransform;
        double size = Math.Cbrt(Math.Abs(m.Determinant3x3) / Math.Abs(turn.Determinant3x3));
        if (!double.IsFinite(size) || size <= 0.0)
            return turn;
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
                turn[row, column] = (float)(turn[row, column] * size);
        }
        return turn;
    }

    /// <summary>The skinned positions and normals in this renderer's own space (scaled by it when asked).</summary>
    void Deform(Mesh source, Vector3[] intoPositions, Vector3[] intoNormals, bool includeScale)
    {
        int n = sourcePositions.Count;
        if (source.BlendShapeCount > 0 && blendShapeWeights.Length > 0)
        {
            if (fractions.Length < source.BlendShapeCount)
                fractions = new float[source.BlendShapeCount];
            // Weights count to 100 for a shape's full delta; the mesh blends by frames of weight 1.
            for (int s = 0; s < source.BlendShapeCount; s++)
                fractions[s] = s < blendShapeWeights.Length ? blendShapeWeights[s] / 100f * source.GetBlendShapeFrameWeight(s, source.GetBlendShapeFrameCount(s) - 1) : 0f;
            source.ApplyBlendShapes(fractions.AsSpan(0, source.BlendShapeCount), intoPositions);
        }
        else
            sourcePositions.CopyTo(intoPositions);
        bool skin = sourceWeights.Count == n && sourceBindPoses.Count > 0 && bones.Length > 0 && SceneObject is not null;
        bool withNormals = intoNormals.Length == n && sourceNormals.Count == n;
        if (!skin)
        {
            if (withNormals)
                sourceNormals.CopyTo(intoNormals);
        }
        else
        {
            if (skinMatrices.Length < sourceBindPoses.Count)
                skinMatrices = new Matrix4[sourceBindPoses.Count];
            Matrix4 toLocal = Transform.WorldToLocalMatrix;
            if (withNormals && normalMatrices.Length < sourceBindPoses.Count)
                normalMatrices = new Matrix4[sourceBindPoses.Count];
            for (int b = 0; b < sourceBindPoses.Count; b++)
            {
                skinMatrices[b] = b < bones.Length && bones[b] is { IsAlive: true } bone ? toLocal * bone.LocalToWorldMatrix * sourceBindPoses[b] : Matrix4.Identity;
                if (withNormals)
                    normalMatrices[b] = NormalsOf(skinMatrices[b]);
            }
            int most = MostBones(quality);
            for (int v = 0; v < n; v++)
            {
                BoneWeight w = sourceWeights[v];
                Vector3 p = intoPositions[v], normal = withNormals ? sourceNormals[v] : default;
                Vector3 sumP = default, sumN = default;
                float total = 0f;
                for (int k = 0; k < most; k++)
                {
                    float weight = k switch { 0 => w.weight0, 1 => w.weight1, 2 => w.weight2, _ => w.weight3 };
                    int index = k switch { 0 => w.boneIndex0, 1 => w.boneIndex1, 2 => w.boneIndex2, _ => w.boneIndex3 };
                    if (weight <= 0f || (uint)index >= (uint)sourceBindPoses.Count)
                        continue;
                    ref readonly Matrix4 m = ref skinMatrices[index];
                    sumP += m.MultiplyPoint3x4(p) * weight;
                    if (withNormals)
                        sumN += normalMatrices[index].MultiplyVector(normal) * weight;
                    total += weight;
                }
                // Fewer bones than the weights name share the whole weight.
                intoPositions[v] = total > 0f ? sumP / total : p;
                if (withNormals)
                    intoNormals[v] = total > 0f ? sumN.Normalized : normal;
            }
        }
        if (includeScale && SceneObject is not null)
        {
            Vector3 scale = Transform.LocalScale;
            for (int v = 0; v < n; v++)
                intoPositions[v] = Vector3.Scale(intoPositions[v], scale);
        }
    }

    /// <summary>
    /// The renderer's own mesh in the present pose (bones and blend shapes applied, in this renderer's space), skinned
    /// now if anything moved since; the shared mesh itself while that cannot be read, and null without one.
    /// </summary>
    internal Mesh? PresentPose()
    {
        if (SharedMesh is not { IsAlive: true } source || !source.IsReadable)
            return SharedMesh;
        Skin(source, force: false);
        return skinned;
    }

    /// <summary>Writes the present skinned pose into <paramref name="into"/>: the mesh's triangles and channels with the deformed positions and normals.</summary>
    public void BakeMesh(Mesh into, bool useScale = false)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.ThrowIfDestroyed();
        Mesh source = SharedMesh ?? throw new InvalidOperationException("This skinned mesh renderer has no mesh to bake.");
        if (into == source)
            throw new ArgumentException($"A skinned mesh renderer cannot bake into {source.Name}, the mesh it skins.", nameof(into));
        Skin(source, force: false);
        into.CopyFrom(source);
        into.ClearBlendShapes();
        var bakedPositions = new Vector3[sourcePositions.Count];
        var bakedNormals = new Vector3[sourceNormals.Count == sourcePositions.Count ? sourcePositions.Count : 0];
        Deform(source, bakedPositions, bakedNormals, useScale);
        into.SetVertices(bakedPositions);
        if (bakedNormals.Length > 0)
            into.SetNormals(bakedNormals);
        into.RecalculateBounds();
    }

    /// <summary>The skinned vertices of the present pose, six floats a vertex (position, normal); one buffer kept by this renderer.</summary>
    public GraphicsBuffer? GetVertexBuffer() => SharedMesh is { } source ? Fill(ref currentBuffer, source, previousFrame: false) : null;

    /// <summary>The skinned vertices as they were one skinning before; the present ones before a second skinning.</summary>
    public GraphicsBuffer? GetPreviousVertexBuffer() => SharedMesh is { } source ? Fill(ref previousBuffer, source, previousFrame: true) : null;

    GraphicsBuffer Fill(ref GraphicsBuffer? buffer, Mesh source, bool previousFrame)
    {
        Skin(source, force: false);
        Vector3[] which = previousFrame ? previous : positions;
        int n = which.Length;
        if (buffer is null || !buffer.IsValid || buffer.Count != Math.Max(1, n))
        {
            buffer?.Release();
            buffer = new GraphicsBuffer(vertexBufferTarget == 0 ? GpuBufferTargetFlags.Structured : vertexBufferTarget, Math.Max(1, n), 24);
        }
        var data = new float[Math.Max(1, n) * 6];
        for (int v = 0; v < n; v++)
        {
            data[v * 6] = which[v].x;
            data[v * 6 + 1] = which[v].y;
            data[v * 6 + 2] = which[v].z;
            Vector3 normal = v < normals.Length ? normals[v] : default;
            data[v * 6 + 3] = normal.x;
            data[v * 6 + 4] = normal.y;
            data[v * 6 + 5] = normal.z;
        }
        buffer.SetData<float>(data);
        return buffer;
    }

    protected override void OnDestroyed()
    {
        currentBuffer?.Release();
        previousBuffer?.Release();
        if (skinned is not null)
            DestroyNow(skinned);
        base.OnDestroyed();
    }
}

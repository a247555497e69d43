using System;
using System.Collections.Generic;

namespace KilnEngine;

public partial class Mesh
{
    public void RecalculateBounds()
    {
        ThrowIfDestroyed();
        Vector3 min = new(float.MaxValue, float.MaxValue, float.MaxValue), max = -min;
        foreach (Vector3 v in vertices)
            Grow(ref min, ref max, v);
        bounds = FromMinMax(min, max);
        boundsChanges++;
        for (int s = 0; s < subMeshes.Count; s++)
            subMeshes[s] = subMeshes[s] with { bounds = BoundsOf(subMeshes[s]) };
    }

    /// <summary>Normals from the triangles: each vertex gets the normalised sum of the front-face normals around it, weighted by area.</summary>
    public void RecalculateNormals()
    {
        RequireReadable("Recalculating normals");
        var sum = new Vector3[vertices.Count];
        ForEachTriangle((a, b, c) =>
        {
            Vector3 n = Winding.FrontNormal(vertices[a], vertices[b], vertices[c]);
            sum[a] += n;
            sum[b] += n;
            sum[c] += n;
        });
        normals.Clear();
        foreach (Vector3 n in sum)
            normals.Add(n.SqrMagnitude > 0f ? n.Normalized : Vector3.Zero);
        Changed();
    }

    /// <summary>Tangents from the triangles and texture channel 0; w is the handedness (±1) of the frame.</summary>
    public void RecalculateTangents()
    {
        RequireReadable("Recalculating tangents");
        if (uvs[0].Count != vertices.Count)
            throw new InvalidOperationException($"{this} needs texture coordinates in channel 0 to compute tangents.");
        if (normals.Count != vertices.Count)
            RecalculateNormals();
        var tan = new Vector3[vertices.Count];
        var bitan = new Vector3[vertices.Count];
        List<Vector4> uv = uvs[0];
        ForEachTriangle((a, b, c) =>
        {
            Vector3 e1 = vertices[b] - vertices[a], e2 = vertices[c] - vertices[a];
            float du1 = uv[b].x - uv[a].x, dv1 = uv[b].y - uv[a].y, du2 = uv[c].x - uv[a].x, dv2 = uv[c].y - uv[a].y;
            // The texture steps are scaled by a power of two to lie within [1, 2) at most, which changes no bit of
            // the result, so that a triangle is measured flat in texture space by its own size: one whose texture
            // coordinates span a millionth, or a million, has its tangents too.
            float largest = MathF.Max(MathF.Max(MathF.Abs(du1), MathF.Abs(dv1)), MathF.Max(MathF.Abs(du2), MathF.Abs(dv2)));
            if (!(largest > 0f) || !float.IsFinite(largest))
                return;
            int power = MathF.ILogB(largest);
            (du1, dv1, du2, dv2) = (MathF.ScaleB(du1, -power), MathF.ScaleB(dv1, -power), MathF.ScaleB(du2, -power), MathF.ScaleB(dv2, -power));
            float det = du1 * dv2 - du2 * dv1;
            if (MathF.Abs(det) < 1e-12f)
                return;
            float r = MathF.ScaleB(1f / det, -power);
            Vector3 t = (e1 * dv2 - e2 * dv1) * r, bt = (e2 * du1 - e1 * du2) * r;
            tan[a] += t; tan[b] += t; tan[c] += t;
            bitan[a] += bt; bitan[b] += bt; bitan[c] += bt;
        });
        tangents.Clear();
        for (int i = 0; i < vertices.Count; i++)
        {
            Vector3 n = normals[i];
            // The sums are scaled by powers of two, which keeps their directions to the bit, so that the sums of
            // a mesh a hundredth of a millimetre across, or of texture steps of 1e20, are not too short to point.
            Vector3 sum = Unscaled(tan[i]);
            bitan[i] = Unscaled(bitan[i]);
            Vector3 t = sum - n * Vector3.Dot(n, sum);
            t = t.SqrMagnitude > 0f ? t.Normalized : new Vector3(1f, 0f, 0f);
            float w = Vector3.Dot(Vector3.Cross(n, t), bitan[i]) < 0f ? -1f : 1f;
            tangents.Add(new Vector4(t.x, t.y, t.z, w));
        }
        Changed();
    }

    /// <summary>A vector scaled by a power of two so that its largest part lies in [1, 2); zero and non-finite ones as they are.</summary>
    static Vector3 Unscaled(Vector3 v)
    {
        float largest = MathF.Max(MathF.Max(MathF.Abs(v.x), MathF.Abs(v.y)), MathF.Abs(v.z));
        return largest > 0f && float.IsFinite(largest) ? v * MathF.ScaleB(1f, -MathF.ILogB(largest)) : v;
    }

    void ForEachTriangle(Action<int, int, int> triangle)
    {
        foreach (SubMeshDesc s in subMeshes)
        {
            int end = s.indexStart + s.indexCount;
            if (s.topology == MeshTopology.Triangles)
            {
                for (int i = s.indexStart; i + 2 < end; i += 3)
                    triangle(indices[i] + s.baseVertex, indices[i + 1] + s.baseVertex, indices[i + 2] + s.baseVertex);
            }
            else if (s.topology == MeshTopology.Quads)
            {
                for (int i = s.indexStart; i + 3 < end; i += 4)
                {
                    triangle(indices[i] + s.baseVertex, indices[i + 1] + s.baseVertex, indices[i + 2] + s.baseVertex);
                    triangle(indices[i] + s.baseVertex, indices[i + 2] + s.baseVertex, indices[i + 3] + s.baseVertex);
                }
            }
        }
    }

    /// <summary>Empties the mesh; with <paramref name="keepVertexLayout"/> the GL buffers stay for the next data.</summary>
    public void Clear(bool keepVertexLayout = true)
    {
        ThrowIfDestroyed();
        vertices.Clear();
        normals.Clear();
        tangents.Clear();
        colors.Clear();
        boneWeights.Clear();
        for (int i = 0; i < UvChannels; i++)
        {
            uvs[i].Clear();
            uvDimensions[i] = 0;
            uvMetrics[i] = 0f;
        }
        indices.Clear();
        subMeshes.Clear();
        subMeshes.Add(default);
        blendShapes.Clear();
        bounds = default;
        readable = true;
        if (!keepVertexLayout)
            ReleaseGl();
        Changed();
    }

    /// <summary>Asks for buffers that expect frequent updates; a hint only.</summary>
    public void MarkDynamic() => ThrowIfDestroyed();

    /// <summary>Vertex order is left as it is: the device draws indexed meshes without a cache step.</summary>
    public void Optimize() => ThrowIfDestroyed();

    public void OptimizeIndexBuffers() => ThrowIfDestroyed();

    public void OptimizeReorderVertexBuffer() => ThrowIfDestroyed();

    /// <summary>Uploads now; with <paramref name="markNoLongerReadable"/> the CPU copy goes after the upload.</summary>
    public void UploadMeshData(bool markNoLongerReadable)
    {
        RequireReadable("Uploading");
        if (GraphicsDevice.HasContext)
            Upload(GraphicsDevice.Device);
        dropAfterUpload |= markNoLongerReadable;
        if (dropAfterUpload && !dirty)
            DropCopy();
    }

    void DropCopy()
    {
        readable = false;
        dropAfterUpload = false;
    }

    /// <summary>
    /// Makes this mesh the combination of <paramref name="parts"/>: each part's sub-mesh placed by its matrix (or as it is),
    /// into one sub-mesh or one sub-mesh per part. Every channel that one part has is kept: where another part lacks it,
    /// its vertices take zeros (white for colours), and texture coordinates keep the widest dimension any part gives them.
    /// Bone weights keep their bone numbers and the bind poses are those of the first part that has any: the parts are
    /// taken to share one skeleton.
    /// </summary>
    public void CombineMeshes(ReadOnlySpan<(Mesh Mesh, int SubMesh, Matrix4 Transform)> parts, bool mergeSubMeshes = true, bool useMatrices = true)
    {
        ThrowIfDestroyed();
        var positions = new List<Vector3>();
        var norms = new List<Vector3>();
        var tans = new List<Vector4>();
        var cols = new List<Color>();
        var weights = new List<BoneWeight>();
        var uvSets = new List<Vector4>[UvChannels];
        var uvWidths = new int[UvChannels];
        Matrix4[]? poses = null;
        var pieces = new List<(int[] Indices, MeshTopology Topology)>();
        bool anyNormals = false, anyTangents = false, anyColors = false, anyWeights = false;
        foreach (var (mesh, subMesh, transform) in parts)
        {
            ArgumentNullException.ThrowIfNull(mesh);
            mesh.RequireReadable("Combining");
            mesh.RequireSubMesh(subMesh);
            anyNormals |= mesh.normals.Count > 0;
            anyTangents |= mesh.tangents.Count > 0;
            anyColors |= mesh.colors.Count > 0;
            anyWeights |= mesh.boneWeights.Count > 0;
            for (int c = 0; c < UvChannels; c++)
                uvWidths[c] = Math.Max(uvWidths[c], mesh.uvs[c].Count > 0 ? mesh.uvDimensions[c] : 0);
            if (poses is null && mesh.bindPoses.Count > 0)
                poses = mesh.bindPoses.ToArray();
        }
        for (int c = 0; c < UvChannels; c++)
            uvSets[c] = [];
        foreach (var (mesh, subMesh, transform) in parts)
        {
            int first = positions.Count;
            // A mirroring placement turns the tangent frame over: its handedness flips with it, and its triangles wind
            // the other way round, which turning them back undoes. Normals turn by the inverse transpose, so that a
            // part squashed by its placement keeps them at right angles to its surface.
            bool mirrored = useMatrices && transform.TurnsInsideOut;
            float handedness = mirrored ? -1f : 1f;
            Matrix4 normalTransform = transform.NormalTransform;
            for (int v = 0; v < mesh.vertices.Count; v++)
            {
                positions.Add(useMatrices ? transform.MultiplyPoint3x4(mesh.vertices[v]) : mesh.vertices[v]);
                if (anyNormals)
                    norms.Add(mesh.normals.Count > v ? (useMatrices ? normalTransform.MultiplyVector(mesh.normals[v]).Normalized : mesh.normals[v]) : Vector3.Zero);
                if (anyTangents)
                    tans.Add(mesh.tangents.Count > v ? PlacedTangent(mesh.tangents[v], transform, useMatrices, handedness) : Vector4.Zero);
                if (anyColors)
                    cols.Add(mesh.colors.Count > v ? mesh.colors[v] : new Color { r = 1f, g = 1f, b = 1f, a = 1f });
                if (anyWeights)
                    weights.Add(mesh.boneWeights.Count > v ? mesh.boneWeights[v] : default);
                for (int c = 0; c < UvChannels; c++)
                {
                    if (uvWidths[c] > 0)
                        uvSets[c].Add(mesh.uvs[c].Count > v ? mesh.uvs[c][v] : Vector4.Zero);
                }
            }
            int[] part = mesh.GetIndices(subMesh, applyBaseVertex: true);
            for (int i = 0; i < part.Length; i++)
                part[i] += first;
            MeshTopology topology = mesh.subMeshes[subMesh].topology;
            if (mirrored)
                TurnBack(part, topology);
            pieces.Add((part, topology));
        }
        // Checked before the mesh is emptied: a refused combination leaves it as it was.
        for (int p = 1; mergeSubMeshes && p < pieces.Count; p++)
        {
            if (pieces[p].Topology != pieces[0].Topology)
                throw new ArgumentException($"Combine instance {p} is drawn as {pieces[p].Topology} and instance 0 as {pieces[0].Topology}: only parts of one topology merge into one sub-mesh.", nameof(parts));
        }
        Clear();
        if (positions.Count > 65536)
            indexFormat = MeshIndexWidth.UInt32;
        SetVertices(positions);
        if (anyNormals) SetNormals(norms);
        if (anyTangents) SetTangents(tans);
        if (anyColors) SetColors(cols);
        if (anyWeights) boneWeights.AddRange(weights);
        if (poses is not null) bindPoses.AddRange(poses);
        for (int c = 0; c < UvChannels; c++)
        {
            if (uvWidths[c] == 0)
                continue;
            uvs[c].AddRange(uvSets[c]);
            uvDimensions[c] = uvWidths[c];
        }
        if (mergeSubMeshes)
        {
            var all = new List<int>();
            foreach (var (part, _) in pieces)
                all.AddRange(part);
            SetIndices(all, pieces.Count > 0 ? pieces[0].Topology : MeshTopology.Triangles, 0);
        }
        else
        {
            SubMeshCount = Math.Max(1, pieces.Count);
            for (int p = 0; p < pieces.Count; p++)
                SetIndices(pieces[p].Indices, pieces[p].Topology, p, calculateBounds: false);
            RecalculateBounds();
        }
    }

    /// <summary>Winds each triangle or quad of <paramref name="indices"/> the other way round, its first corner kept; lines and points have no winding.</summary>
    static void TurnBack(int[] indices, MeshTopology topology)
    {
        int corners = topology switch { MeshTopology.Triangles => 3, MeshTopology.Quads => 4, _ => 0 };
        if (corners == 0)
            return;
        for (int i = 0; i + corners <= indices.Length; i += corners)
            (indices[i + 1], indices[i + corners - 1]) = (indices[i + corners - 1], indices[i + 1]);
    }

    static Vector4 PlacedTangent(Vector4 t, in Matrix4 transform, bool useMatrices, float handedness)
    {
        if (!useMatrices)
            return t;
        Vector3 d = transform.MultiplyVector(new Vector3(t.x, t.y, t.z));
        d = d.SqrMagnitude > 0f ? d.Normalized : d;
        return new Vector4(d.x, d.y, d.z, t.w * handedness);
    }
}

using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// The points of a mesh that a mesh shape emits from: its vertices, the edges of its triangles or their faces, with
/// the normal, colour and texture coordinate (of one chosen channel) at each point. Reads the mesh again only when
/// it, its version, the channel or the material part changes. With one material part chosen, only that part's
/// triangles, their edges and the vertices they use are emitted from.
/// </summary>
internal sealed class ParticleMeshSurface
{
    readonly List<Vector3> points = [];
    readonly List<Vector3> normals = [];
    readonly List<Color> colours = [];
    readonly List<Vector2> uvs = [];
    readonly List<int> triangles = [];
    readonly List<int> part = [];
    // The vertices a chosen material part uses, in the order its triangles first name them; empty for the whole mesh.
    readonly List<int> partVertices = [];
    readonly HashSet<int> seen = [];
    Mesh? of;
    int version = -1;
    int channel = -1;
    int material = -1;

    /// <summary>Whether the mesh carries a colour per vertex.</summary>
    public bool HasColours => colours.Count == points.Count && points.Count > 0;

    /// <summary>Whether the chosen texture coordinate channel holds a coordinate per vertex.</summary>
    public bool HasUvs => uvs.Count == points.Count && points.Count > 0;

    /// <summary>
    /// Reads <paramref name="mesh"/> when it is not the one read last; <paramref name="materialPart"/> is the one
    /// material part to emit from, or -1 for all of them. False when there are no vertices to emit from, as for a
    /// material part the mesh does not have.
    /// </summary>
    public bool Take(Mesh mesh, int uvChannel, int materialPart = -1)
    {
        if (!ReferenceEquals(mesh, of) || mesh.Version != version || uvChannel != channel || materialPart != material)
        {
            mesh.GetVertices(points);
            normals.Clear();
            mesh.GetNormals(normals);
            colours.Clear();
            mesh.GetColors(colours);
            uvs.Clear();
            if (uvChannel is >= 0 and < 8)
                mesh.GetUVs(uvChannel, uvs);
            triangles.Clear();
            partVertices.Clear();
            for (int s = 0; s < mesh.SubMeshCount; s++)
            {
                if (mesh.GetTopology(s) != MeshTopology.Triangles || (materialPart >= 0 && s != materialPart))
                    continue;
                mesh.GetTriangles(part, s);
                triangles.AddRange(part);
            }
            if (materialPart >= 0)
            {
                seen.Clear();
                foreach (int v in triangles)
                    if (seen.Add(v))
                        partVertices.Add(v);
            }
            of = mesh;
            version = mesh.Version;
            channel = uvChannel;
            material = materialPart;
        }
        return material >= 0 ? partVertices.Count > 0 : points.Count > 0;
    }

    int VertexCount => material >= 0 ? partVertices.Count : points.Count;

    /// <summary>How many vertices, edges or triangles there are to pick from; vertices when the mesh has no triangles.</summary>
    public int Count(ParticleMeshShapeKind kind) => triangles.Count < 3 ? VertexCount : kind switch
    {
        ParticleMeshShapeKind.Edge => triangles.Count / 3 * 3,
        ParticleMeshShapeKind.Triangle => triangles.Count / 3,
        _ => VertexCount,
    };

    /// <summary>
    /// The point number <paramref name="index"/> of the kind: a vertex; a point <paramref name="along"/> an edge; or a
    /// point of a triangle at the barycentric weights from <paramref name="along"/> and <paramref name="across"/>.
    /// </summary>
    public void Point(ParticleMeshShapeKind kind, int index, float along, float across, out Vector3 position, out Vector3 normal, out Color colour, out Vector2 uv)
    {
        if (triangles.Count < 3 || kind is not (ParticleMeshShapeKind.Edge or ParticleMeshShapeKind.Triangle))
        {
            if (material >= 0)
                index = partVertices[Math.Clamp(index, 0, partVertices.Count - 1)];
            Corner(index, out position, out normal, out colour, out uv);
            return;
        }
        int a, b, c;
        float wa, wb, wc;
        if (kind == ParticleMeshShapeKind.Edge)
        {
            int t = index / 3 * 3, e = index % 3;
            a = triangles[t + e];
            b = triangles[t + (e + 1) % 3];
            c = a;
            wa = 1f - along; wb = along; wc = 0f;
        }
        else
        {
            int t = index * 3;
            a = triangles[t]; b = triangles[t + 1]; c = triangles[t + 2];
            // Folding the unit square onto the triangle keeps the points evenly spread over it.
            if (along + across > 1f)
            {
                along = 1f - along;
                across = 1f - across;
            }
            wa = 1f - along - across; wb = along; wc = across;
        }
        Corner(a, out Vector3 pa, out Vector3 na, out Color ca, out Vector2 ua);
        Corner(b, out Vector3 pb, out Vector3 nb, out Color cb, out Vector2 ub);
        Corner(c, out Vector3 pc, out Vector3 nc, out Color cc, out Vector2 uc);
        position = pa * wa + pb * wb + pc * wc;
        Vector3 n = na * wa + nb * wb + nc * wc;
        normal = n.SqrMagnitude > 0f ? n.Normalized : new Vector3(0f, 0f, 1f);
        colour = ca * wa + cb * wb + cc * wc;
        uv = ua * wa + ub * wb + uc * wc;
    }

    void Corner(int i, out Vector3 position, out Vector3 normal, out Color colour, out Vector2 uv)
    {
        i = Math.Clamp(i, 0, points.Count - 1);
        position = points[i];
        normal = normals.Count == points.Count && normals[i].SqrMagnitude > 0f ? normals[i].Normalized : new Vector3(0f, 0f, 1f);
        colour = HasColours ? colours[i] : Color.White;
        uv = HasUvs ? uvs[i] : default;
    }
}

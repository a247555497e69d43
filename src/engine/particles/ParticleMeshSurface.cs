using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// The points of a mesh that a mesh shape emits from: its vertices, the edges of its triangles or their faces, with
/// the normal, colour and texture coordinate (of one chosen channel) at each point. Reads the mesh again only when
/// it, its version or the channel changes.
/// </summary>
internal sealed class ParticleMeshSurface
{
    readonly List<Vector3> points = [];
    readonly List<Vector3> normals = [];
    readonly List<Color> colours = [];
    readonly List<Vector2> uvs = [];
    readonly List<int> triangles = [];
    readonly List<int> part = [];
    Mesh? of;
    int version = -1;
    int channel = -1;

    /// <summary>Whether the mesh carries a colour per vertex.</summary>
    public bool HasColours => colours.Count == points.Count && points.Count > 0;

    /// <summary>Whether the chosen texture coordinate channel holds a coordinate per vertex.</summary>
    public bool HasUvs => uvs.Count == points.Count && points.Count > 0;

    /// <summary>Reads <paramref name="mesh"/> when it is not the one read last; false when it has no vertices to emit from.</summary>
    public bool Take(Mesh mesh, int uvChannel)
    {
        if (!ReferenceEquals(mesh, of) || mesh.Version != version || uvChannel != channel)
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
            for (int s = 0; s < mesh.SubMeshCount; s++)
            {
                if (mesh.GetTopology(s) != MeshTopology.Triangles)
                    continue;
                mesh.GetTriangles(part, s);
                triangles.AddRange(part);
            }
            of = mesh;
            version = mesh.Version;
            channel = uvChannel;
        }
        return points.Count > 0;
    }

    /// <summary>How many vertices, edges or triangles there are to pick from; vertices when the mesh has no triangles.</summary>
    public int Count(ParticleMeshShapeKind kind) => triangles.Count < 3 ? points.Count : kind switch
    {
        ParticleMeshShapeKind.Edge => triangles.Count / 3 * 3,
        ParticleMeshShapeKind.Triangle => triangles.Count / 3,
        _ => points.Count,
    };

    /// <summary>
    /// The point number <paramref name="index"/> of the kind: a vertex; a point <paramref name="along"/> an edge; or a
    /// point of a triangle at the barycentric weights from <paramref name="along"/> and <paramref name="across"/>.
    /// </summary>
    public void Point(ParticleMeshShapeKind kind, int index, float along, float across, out Vector3 position, out Vector3 normal, out Color colour, out Vector2 uv)
    {
        if (triangles.Count < 3 || kind is not (ParticleMeshShapeKind.Edge or ParticleMeshShapeKind.Triangle))
        {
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

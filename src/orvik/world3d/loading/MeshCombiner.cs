using System.Collections.Generic;
using KilnEngine;

namespace Zell3D.Editor;

/// <summary>
/// Merges mesh filters that share a material into combined objects in world coordinates, each of at most a given
/// number of vertices, so that no combined mesh outgrows 16-bit indices. The sources' renderers are switched off.
/// </summary>
public static class MeshCombiner
{
    public const int MaxVertices = 63000;

    public static List<SceneObject> Combine(IReadOnlyList<MeshFilter> filters, int maxVertices = MaxVertices)
    {
        // Sub-mesh i of a filter is drawn with material i of its renderer: the parts are grouped by that material.
        var order = new List<Material>();
        var parts = new Dictionary<Material, List<(Mesh Mesh, int SubMesh, Matrix4 Transform)>>(ReferenceEqualityComparer.Instance);
        var used = new List<MeshRenderer>();
        foreach (var filter in filters)
        {
            if (filter is not { IsAlive: true, SharedMesh: { IsReadable: true } mesh } || filter.SceneObject is not { ActiveInHierarchy: true } owner
                || owner.GetComponent<MeshRenderer>() is not { Enabled: true } renderer)
                continue;
            var materials = renderer.SharedMaterials;
            var any = false;
            for (var s = 0; s < mesh.SubMeshCount && s < materials.Length; s++)
            {
                if (materials[s] is not { } material || mesh.VertexCount > maxVertices)
                    continue;
                if (!parts.TryGetValue(material, out var list))
                {
                    parts[material] = list = [];
                    order.Add(material);
                }
                list.Add((mesh, s, owner.Transform.LocalToWorldMatrix));
                any = true;
            }
            if (any)
                used.Add(renderer);
        }
        var made = new List<SceneObject>();
        foreach (var material in order)
        {
            var list = parts[material];
            var start = 0;
            while (start < list.Count)
            {
                // As many parts as fit under the vertex limit; a part never straddles two objects.
                var end = start;
                var vertices = 0;
                while (end < list.Count && vertices + list[end].Mesh.VertexCount <= maxVertices)
                    vertices += list[end++].Mesh.VertexCount;
                made.Add(Build(material, list.GetRange(start, end - start).ToArray()));
                start = end;
            }
        }
        foreach (var renderer in used)
            renderer.Enabled = false;
        return made;
    }

    static SceneObject Build(Material material, (Mesh Mesh, int SubMesh, Matrix4 Transform)[] parts)
    {
        var mesh = new Mesh { Name = material.Name };
        mesh.CombineMeshes(parts, mergeSubMeshes: true, useMatrices: true);
        var made = new SceneObject(material.Name) { IsStatic = true };
        made.AddComponent<MeshFilter>().SharedMesh = mesh;
        made.AddComponent<MeshRenderer>().SharedMaterial = material;
        return made;
    }
}

using System.Collections.Generic;
using KilnEngine;
using KilnEngine.Orvik3D.Tiles;
using Zell3D.Build;
using Zell3D.Utils;

namespace Zell3D.Client;

/// <summary>
/// Graphic batching: the visual parts of a chunk's plain tiles that share a material become one combined
/// object in world coordinates, built once per chunk and material, hidden when the chunk leaves the graphics
/// set and shown again when it comes back. Physics combining does the same for the physic parts: one mesh
/// collider per chunk in place of the tiles' own colliders.
/// </summary>
public partial class PartitionLoop
{
    public const string BatchRootName = "graphic Batch bounds";
    public const string BatchName = "graphic Batch bound";

    // The tiles each batch object was built from, and the batch that draws (or collides for) each marked tile.
    // A tile that another chunk still holds when the batching chunk leaves must be drawn on its own again, or it
    // would vanish with the hidden batch; one that a later batch took over belongs to that batch.
    readonly Dictionary<SceneObject, List<Tile>> batchMembers = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<SceneObject, HashSet<int>> batchPlaces = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<Tile, SceneObject> drawnBy = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<Tile, SceneObject> collidedBy = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<ZellBoundsContainer, SceneObject> physicBatches = new(ReferenceEqualityComparer.Instance);

    // Scratch of the grouping: materials in the order of their first tile, and the tiles of each.
    readonly List<Material> groupOrder = [];
    readonly Dictionary<Material, List<Tile>> groups = new(ReferenceEqualityComparer.Instance);

    /// <summary>Graphic batch objects built so far; what tests and the benchmark count.</summary>
    public int GraphicBatchesBuilt { get; private set; }

    public void TryToBatchGraphicsForBound(ZellBoundsContainer bound) => boundsToBatch.Add(bound);

    /// <summary>Batches every queued chunk in queue order, then empties the queue; physics too while it is allowed.</summary>
    public void DoBatchGraphicsForBound()
    {
        foreach (var bound in boundsToBatch)
        {
            BatchGraphicsForBound(bound);
            if (PhysicOptimisationsParameters.allowPhysicBatch && cityMapObject is { IsAlive: true } && !physicBatches.ContainsKey(bound))
                BatchPhysicForBound(bound, cityMapObject);
        }
        boundsToBatch.Clear();
    }

    public void BatchGraphicsForBound(ZellBoundsContainer bound)
    {
        if (bound.containsForSimpleTiles is not { Count: >= 2 } list)
            return;
        ForgetDestroyedBatches(bound);
        groupOrder.Clear();
        foreach (var placed in list)
        {
            if (placed.category is not { canBeBatchedGraphics: true } || placed.tile is not { IsAlive: true } tile
                || tile.visualTile is not { IsAlive: true } visual || tile.isBatchedForGraphics
                || visual.GetComponent<MeshRenderer>()?.SharedMaterial is not { } material || visual.GetComponent<MeshFilter>()?.SharedMesh is null)
                continue;
            if (!groups.TryGetValue(material, out var group))
                groups[material] = group = [];
            if (group.Count == 0)
                groupOrder.Add(material);
            group.Add(tile);
        }
        foreach (var material in groupOrder)
        {
            var group = groups[material];
            if (group.Count >= 2)
            {
                if (bound.batchedGraphicSceneObjects is null)
                    BatchGraphics(bound, material, group);
                else if (bound.batchedGraphicSceneObjects.TryGetValue(material, out var made))
                {
                    // The batch is shown again when it draws exactly these tiles; when some are now drawn by
                    // another batch, it is built anew, so that no tile is drawn twice.
                    if (SameTiles(made, group))
                        Reshow(made, group);
                    else
                    {
                        DestroyBatch(made);
                        BatchGraphics(bound, material, group);
                    }
                }
            }
            group.Clear();
        }
    }

    /// <summary>A batch map left over from a stopped loop names destroyed objects: those are rebuilt, not shown.</summary>
    static void ForgetDestroyedBatches(ZellBoundsContainer bound)
    {
        if (bound.batchedGraphicSceneObjects is not { } map)
            return;
        List<Material>? dead = null;
        foreach (var (material, made) in map)
        {
            if (!made.IsAlive)
                (dead ??= []).Add(material);
        }
        if (dead is null)
            return;
        foreach (var material in dead)
            map.Remove(material);
        if (map.Count == 0)
            bound.batchedGraphicSceneObjects = null;
    }

    /// <summary>Whether a batch was built for the places of these tiles; pooled tiles may come back as other instances.</summary>
    bool SameTiles(SceneObject made, List<Tile> group)
    {
        if (!batchPlaces.TryGetValue(made, out var places) || places.Count != group.Count)
            return false;
        foreach (var tile in group)
        {
            if (!places.Contains(tile.uniqueID))
                return false;
        }
        return true;
    }

    void Reshow(SceneObject made, List<Tile> group)
    {
        var members = batchMembers[made];
        members.Clear();
        members.AddRange(group);
        foreach (var tile in group)
        {
            tile.isBatchedForGraphics = true;
            tile.visualTile!.SetActive(false);
            drawnBy[tile] = made;
        }
        made.SetActive(true);
    }

    void DestroyBatch(SceneObject made)
    {
        batchMembers.Remove(made);
        batchPlaces.Remove(made);
        if (made.GetComponent<MeshFilter>()?.SharedMesh is { } mesh)
            EngineObject.Destroy(mesh);
        EngineObject.Destroy(made);
    }

    /// <summary>One object drawing the tiles' visual parts in world coordinates, with one sub-mesh; the parts are hidden.</summary>
    public SceneObject BatchGraphics(ZellBoundsContainer bound, Material material, List<Tile> tiles)
    {
        var parts = new (Mesh Mesh, int SubMesh, Matrix4 Transform)[tiles.Count];
        var members = new List<Tile>(tiles.Count);
        for (var i = 0; i < tiles.Count; i++)
        {
            var tile = tiles[i];
            var visual = tile.visualTile!;
            tile.isBatchedForGraphics = true;
            parts[i] = (visual.GetComponent<MeshFilter>()!.SharedMesh!, 0, visual.Transform.LocalToWorldMatrix);
            visual.SetActive(false);
            members.Add(tile);
        }
        var mesh = new Mesh { Name = BatchName };
        mesh.CombineMeshes(parts, mergeSubMeshes: true, useMatrices: true);
        if (batchedGraphicsGO is not { IsAlive: true })
        {
            batchedGraphicsGO = new SceneObject(BatchRootName);
            // A hidden level's loop goes on streaming: what it batches meanwhile stays hidden with the level.
            if (isInBackGround)
                batchedGraphicsGO.SetActive(false);
        }
        var made = new SceneObject(BatchName);
        made.Transform.SetParent(batchedGraphicsGO.Transform, false);
        made.AddComponent<MeshFilter>().SharedMesh = mesh;
        var renderer = made.AddComponent<MeshRenderer>();
        renderer.ShadowCastingMode = ShadowCastingMode.On;
        renderer.ReceiveShadows = true;
        renderer.MotionVectorGenerationMode = MotionVectorMode.ForceNoMotion;
        renderer.LightProbeUsage = LightProbeUsage.Off;
        renderer.ReflectionProbeUsage = ReflectionProbeUsage.Off;
        renderer.SharedMaterial = material;
        (bound.batchedGraphicSceneObjects ??= new(ReferenceEqualityComparer.Instance))[material] = made;
        batchMembers[made] = members;
        var places = batchPlaces[made] = [];
        foreach (var tile in members)
        {
            drawnBy[tile] = made;
            places.Add(tile.uniqueID);
        }
        GraphicBatchesBuilt++;
        return made;
    }

    /// <summary>Hides the chunk's batch objects; a tile that stays loaded for another chunk is shown on its own again.</summary>
    public void RemoveGraphicBatchedGo(ZellBoundsContainer bound)
    {
        if (bound.batchedGraphicSceneObjects is not null)
        {
            foreach (var made in bound.batchedGraphicSceneObjects.Values)
            {
                if (!made.IsAlive || !made.ActiveSelf)
                    continue;
                made.SetActive(false);
                if (!batchMembers.TryGetValue(made, out var members))
                    continue;
                foreach (var tile in members)
                {
                    // A tile back in the pool was shown and unmarked by the loader; one still in use is marked.
                    if (!drawnBy.TryGetValue(tile, out var by) || by != made)
                        continue;
                    drawnBy.Remove(tile);
                    if (tile.IsAlive && tile.isBatchedForGraphics && tile.visualTile is { IsAlive: true } visual)
                    {
                        tile.isBatchedForGraphics = false;
                        visual.SetActive(true);
                    }
                }
            }
        }
        RemovePhysicBatch(bound);
    }

    /// <summary>
    /// Combines the physic parts of the chunk's loaded plain tiles into one mesh collider on the ground layer, under
    /// the map object's batch node, and switches the tiles' own colliders off. Tiles already in a batch stay out.
    /// </summary>
    public SceneObject? BatchPhysicForBound(ZellBoundsContainer bound, CityMapObjectAbstract cityMapObject)
    {
        if (bound.containsForSimpleTiles is not { } list)
            return null;
        var parts = new List<(Mesh Mesh, int SubMesh, Matrix4 Transform)>();
        var members = new List<Tile>();
        foreach (var placed in list)
        {
            if (placed.tile is not { IsAlive: true } tile || tile.physicTile is not { IsAlive: true } physic || tile.isBatchedForPhysic)
                continue;
            if (placed.category is null && placed.path is not null)
                placed.category = Zell3DEditorCategoriesManager.GetCategoryByCategoryTilePath(placed.path);
            if (placed.category is not { } category || (PhysicOptimisationsParameters.allowPhysicBatch && !category.canBeBatchedPhysic))
                continue;
            if (physic.GetComponent<MeshFilter>()?.SharedMesh is not { } shape)
                continue;
            tile.isBatchedForPhysic = true;
            // The physic part's mesh is placed by the tile's own matrix, not by the part's.
            parts.Add((shape, 0, tile.Transform.LocalToWorldMatrix));
            tile.SwitchPhysicColliders(false);
            members.Add(tile);
        }
        if (parts.Count == 0)
            return null;
        batchedMeshNumber++;
        var name = "batchPhysic--" + cityMapObject.Name + "-" + batchedMeshNumber + "-";
        var mesh = new Mesh { Name = name };
        mesh.CombineMeshes(parts.ToArray(), mergeSubMeshes: true, useMatrices: true);
        // Made asleep, so that the collider joins the physics world with its mesh, not before it.
        var made = new SceneObject(name) { Layer = PhysicParameters.groundLayerMask };
        made.SetActive(false);
        made.Transform.SetParent(cityMapObject.batchedPhysicTransform ?? cityMapObject.Transform, false);
        made.Transform.Position = Vector3.Zero;
        made.Transform.Rotation = Quaternion.Identity;
        made.Transform.LocalScale = Vector3.One;
        made.IsStatic = true;
        made.AddComponent<MeshCollider>().SharedMesh = mesh;
        made.SetActive(true);
        physicBatches[bound] = made;
        batchMembers[made] = members;
        foreach (var tile in members)
            collidedBy[tile] = made;
        return made;
    }

    /// <summary>The chunk's collider goes with the chunk; the tiles another chunk keeps collide on their own again.</summary>
    void RemovePhysicBatch(ZellBoundsContainer bound)
    {
        if (!physicBatches.Remove(bound, out var made))
            return;
        if (batchMembers.Remove(made, out var members))
        {
            foreach (var tile in members)
            {
                if (!collidedBy.TryGetValue(tile, out var by) || by != made)
                    continue;
                collidedBy.Remove(tile);
                if (tile.IsAlive && tile.isBatchedForPhysic)
                {
                    tile.isBatchedForPhysic = false;
                    tile.SwitchPhysicColliders(true);
                }
            }
        }
        if (made.IsAlive)
        {
            var mesh = made.GetComponent<MeshCollider>()?.SharedMesh;
            EngineObject.Destroy(made);
            if (mesh is not null)
                EngineObject.Destroy(mesh);
        }
    }

    /// <summary>A loop that goes takes its batches and their meshes with it, stopped or not.</summary>
    protected override void OnDestroy()
    {
        ForgetBatches();
        if (batchedGraphicsGO is { IsAlive: true })
            EngineObject.Destroy(batchedGraphicsGO);
    }

    /// <summary>What a stop leaves of the batches: nothing of this loop's, and no tile that thinks it is batched.</summary>
    void ForgetBatches()
    {
        foreach (var bound in new List<ZellBoundsContainer>(physicBatches.Keys))
            RemovePhysicBatch(bound);
        foreach (var made in batchMembers.Keys)
        {
            if (made.IsAlive && made.GetComponent<MeshFilter>()?.SharedMesh is { } mesh)
                EngineObject.Destroy(mesh);
        }
        batchMembers.Clear();
        batchPlaces.Clear();
        drawnBy.Clear();
        collidedBy.Clear();
        boundsToBatch.Clear();
    }
}

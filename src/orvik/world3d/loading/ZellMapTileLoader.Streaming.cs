/*
 * Supplies single tiles to the streaming loop and takes them back, so that a tile leaving the
 * scene can serve another placement of the same template. LoadATile prefers a pooled tile and
 * otherwise instantiates the template; UnLoadATile resets the tile, hides it and queues it under
 * the key from ResourcePath, the same key LoadATile looks up. PreLoadAPartOfTileInstances fills
 * these queues ahead of time and needs a map load to have filled objectGroups and the template
 * cache. mapTilePropertiesManager must be set before a tile is loaded.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using KilnEngine;
using KilnEngine.Orvik3D.Tiles;
using Zell3D.Client;
using Zell3D.Utils;

namespace Zell3D.Editor;

public partial class ZellMapTileLoader
{
    /// <summary>A pooled tile of the object's path placed anew, or a new instance; none when the template is missing.</summary>
    public Tile? LoadATile(ZellEditorFullObjectForPartition placed, CityMapObjectAbstract mapObject)
    {
        var key = ResourcePath(placed.path);
        mapObject.numberOfObjectsInScene++;
        Tile? tile = null;
        // A pooled tile destroyed with its scene is forgotten, not placed again.
        while (State.queuesTemplates.TryGetValue(key, out var pooled) && pooled.Count > 0 && !pooled.Peek().IsAlive)
            pooled.Dequeue();
        if (State.queuesTemplates.TryGetValue(key, out var queue) && queue.Count > 0)
        {
            tile = queue.Dequeue();
            // Has to come before LoadTileParameters, which gives the tile the records of its new
            // number; the old number and its objects must be gone by then.
            ForgetPlacement(tile);
            tile.Transform.SetPositionAndRotation(placed.position, Quaternion.Euler(placed.rotationEuler));
            tile.Transform.LocalScale = placed.scale;
            mapTilePropertiesManager!.LoadTileParameters(placed.tileNumber, tile.SceneObject, null, false);
            // Shown last, once position, scale and parameters belong to the new placement.
            tile.SceneObject!.SetActive(true);
        }
        else
        {
            // The queue is null when the key had no entry at all; an existing but empty queue is
            // kept.
            if (queue is null)
                State.queuesTemplates[key] = new Queue<Tile>();
            if (Template(key) is not { } template)
                return null;
            // The template's own rotation counts only while the parameters are loaded. With a
            // placed rotation of (0, 90, 0) and a template rotation of (270, 0, 0), the instance
            // starts at (270, 90, 0) and is set to (0, 90, 0) further down, as a pooled tile would
            // be.
            var rotation = Quaternion.Euler(placed.rotationEuler + template.Transform.LocalEulerAngles);
            var instance = EngineObject.Instantiate(template, placed.position, rotation, null);
            instance.Name = key;
            instance.SetActive(true);
            mapTilePropertiesManager!.LoadTileParameters(placed.tileNumber, instance, null, false);
            tile = instance.GetComponent<Tile>();
            if (tile is null)
            {
                Log.Error("tile at=" + key + " carries no tile component");
                EngineObject.Destroy(instance);
                return null;
            }
            tile.Transform.SetPositionAndRotation(placed.position, Quaternion.Euler(placed.rotationEuler));
            tile.Transform.LocalScale = placed.scale;
            if (tile.dummyEditorSceneObject is { IsAlive: true })
                EngineObject.Destroy(tile.dummyEditorSceneObject);
        }
        // Moves a reused tile out from under the pool node, where UnLoadATile had put it; the tile
        // type decides which of the map object's two parents takes it.
        tile.Transform.SetParent(tile.tileType != TileType.TILE ? mapObject.otherTilesTransform : mapObject.simpleTilesTransform, true);
        return tile;
    }

    /// <summary>What ZellMapTileLoader keeps in one engine run, part of <see cref="HostWorld3DState"/>.</summary>
    internal sealed partial class Kept
    {
        // The resource path of each template path, worked out once: streaming asks for it at every load and unload.
        public readonly Dictionary<string, string> resourcePaths = new();
    }


    /// <summary>
    /// A null path is treated as an empty one, since a dictionary key cannot be null. The
    /// conversion must stay the same as in the map loaders and the preload step, or their templates
    /// and queues would be filed under other keys.
    /// </summary>
    static string ResourcePath(string? path)
    {
        path ??= "";
        if (!State.resourcePaths.TryGetValue(path, out var key))
            State.resourcePaths[path] = key = ZellFileUtilities.GetAssetPathFromResources(path, true);
        return key;
    }

    /// <summary>
    /// What a tile's last placement left behind goes before it is placed again: its registration under the old
    /// number, the objects its records made, and a see-through house.
    /// </summary>
    void ForgetPlacement(Tile tile)
    {
        mapTilePropertiesManager?.Forget(tile);
        foreach (var record in tile.GetAllTilesParameters())
        {
            // The patterns match only records whose object still exists, so a null or already
            // destroyed one is passed over.
            switch (record)
            {
                case TileParticles.TileParticlesParameters { particleSystemSceneObject: { IsAlive: true } made }:
                    EngineObject.DestroyNow(made);
                    break;
                case TileAmbientSound.TileAmbientSoundParameters { ambientSoundSceneObject: { IsAlive: true } made }:
                    EngineObject.DestroyNow(made);
                    break;
            }
        }
        if (tile is TileHouse house)
            house.ForgetTransparency();
    }

    /// <summary>The tile back in the pool of its path, hidden; it stays registered.</summary>
    public Tile UnLoadATile(ZellEditorFullObjectForPartition placed, CityMapObjectAbstract mapObject)
    {
        var tile = placed.tile ?? throw new InvalidOperationException("the placed object " + placed.tileNumber + " has no tile to unload");
        if (tile.visualTile is { IsAlive: true })
            tile.visualTile.SetActive(true);
        // The flag is read here before it is cleared below: only a tile batched for physics gets
        // its colliders switched back on, so that its next placement starts with them.
        if (tile.isBatchedForPhysic)
            tile.SwitchPhysicColliders(true);
        tile.isBatchedForPhysic = false;
        tile.isBatchedForGraphics = false;
        mapObject.numberOfObjectsInScene--;
        tile.SceneObject!.SetActive(false);
        var key = ResourcePath(placed.path);
        // A tile may come back under a key that has no queue yet, so one is made on demand.
        if (!State.queuesTemplates.TryGetValue(key, out var queue))
            State.queuesTemplates[key] = queue = new Queue<Tile>();
        queue.Enqueue(tile);
        tile.Transform.SetParent(Pool(), true);
        return tile;
    }

    /// <summary>
    /// Makes a share of each group's tiles in advance, for categories whose templates are resolved
    /// at load time, and notes how many are still to be made.
    /// </summary>
    public void PreLoadAPartOfTileInstances()
    {
        tilePathToMissingNumber = new();
        foreach (var group in objectGroups)
        {
            var category = Zell3DEditorCategoriesManager.GetCategoryByCategoryName(group.categoryName ?? "");
            if (category.loadRessourcesASync)
                continue;
            var key = ZellFileUtilities.GetAssetPathFromResources(group.path ?? "", true);
            // The template is taken from the cache and not loaded here, so this step has to follow
            // the map load; a key missing from the cache ends it with an exception.
            var template = State.templates.TryGetValue(key, out var t) ? t : throw new KeyNotFoundException("the template " + key + " was not loaded with its map");
            // The cast cuts off the fraction: at 0.1, a count of 25 gives 2 instances and leaves
            // 23 missing, and a count of 9 gives none.
            var n = (int)(PreLoadAPartOfTileInstancesPercent * group.countInWholeScene);
            // A new queue takes the place of whatever was stored under this key.
            var queue = State.queuesTemplates[key] = new Queue<Tile>();
            for (var i = 0; i < n; i++)
            {
                var made = EngineObject.Instantiate(template);
                made.Name = key;
                made.SetActive(true);
                var tile = made.GetComponent<Tile>()!;
                if (tile.dummyEditorSceneObject is { IsAlive: true })
                    EngineObject.Destroy(tile.dummyEditorSceneObject);
                queue.Enqueue(tile);
            }
            tilePathToMissingNumber[key] = group.countInWholeScene - n;
        }
    }

    public void StartLoadTileInstancesAsync() => StartTask(InstantiateOverTime());

    /// <summary>Sets its counters and ends at its first step without making anything.</summary>
    public IEnumerator InstantiateOverTime()
    {
        var (count, perFrame, made) = (0, 0, 0);
        _ = count + perFrame + made;
        // The yield is what makes this method an iterator, so StartTask receives an enumerator
        // that has nothing to run.
        yield break;
    }

    /// <summary>
    /// Loads only the records of the placed numbers and makes no tiles itself. The registry must
    /// have preloaded the map before the numbers are asked for; a group without objects is passed
    /// over.
    /// </summary>
    public void LoadDummyMapForCityDoorLinker(ZellEditorMapName map, MapTilePropertiesManager registry, List<ZellEditorObjectGroup> groups)
    {
        mapTilePropertiesManager = registry;
        registry.PreLoadMap(map);
        foreach (var group in groups)
        {
            foreach (var placed in group.objects ?? [])
                registry.LoadDummyTileParameters(placed.tileNumber);
        }
    }
}

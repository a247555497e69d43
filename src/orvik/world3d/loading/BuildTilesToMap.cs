using System.Collections.Generic;
using KilnEngine;
using KilnEngine.Orvik3D.Tiles;
using Zell3D.Bounding;
using Zell3D.Client;

namespace Zell3D.Editor;

/// <summary>Builds one map object from a map's files: owns its tile loader, registry, chunk grid and streaming loop.</summary>
public class BuildTilesToMap : ScriptComponent
{
    public ZellMapTileLoader? zellMapTileLoader;
    public MapTilePropertiesManager? playModeMapTileParameters;
    public PartitionSystem? partitionSystem;
    public PartitionLoop? partitionLoop;

    /// <summary>Fresh loader, registry and streaming loop on this object, and an empty grid.</summary>
    public void Prepare()
    {
        EngineObject.DestroyNow(SceneObject!.GetComponent<ZellMapTileLoader>());
        zellMapTileLoader = SceneObject!.AddComponent<ZellMapTileLoader>();
        EngineObject.DestroyNow(SceneObject!.GetComponent<MapTilePropertiesManager>());
        playModeMapTileParameters = SceneObject!.AddComponent<MapTilePropertiesManager>();
        EngineObject.DestroyNow(SceneObject!.GetComponent<PartitionLoop>());
        partitionLoop = SceneObject!.AddComponent<PartitionLoop>();
        playModeMapTileParameters.Reset();
        partitionSystem = new PartitionSystem();
    }

    public T BuildMap<T>(ZellEditorMapName map, bool buildTemplate, bool batch, bool asyncLoad, bool loadSceneTiles) where T : CityMapObjectAbstract, new()
    {
        Prepare();
        partitionSystem!.Load(map);
        var root = zellMapTileLoader!.LoadMap(map, playModeMapTileParameters!, asyncLoad, loadSceneTiles, false, false);
        var mapObject = root.AddComponent<T>();
        RegisterLoadedTiles(mapObject, batch);
        mapObject.simpleTilesTransform = root.Transform.Find("simpleTilesTransform");
        mapObject.otherTilesTransform = root.Transform.Find("otherTilesTransform");
        var batched = new SceneObject("batchedPhysics") { IsStatic = true };
        batched.Transform.SetParent(root.Transform, false);
        mapObject.batchedPhysicTransform = batched.Transform;
        Build(mapObject, buildTemplate, batch);
        return mapObject;
    }

    /// <summary>Spawn and test-spawn tiles are handed to the map object once it is built.</summary>
    public void RegisterLoadedTiles(CityMapObjectAbstract mapObject, bool batched)
    {
        foreach (var tile in playModeMapTileParameters!.tilesList.ToArray())
        {
            if (tile.tileType is TileType.TILESPAWN or TileType.TILETESTSPAWN)
                mapObject.OnLoadATile(tile);
        }
    }

    /// <summary>
    /// The editor markers go; with batching, the map's plain tiles are then merged by material. One merge runs, after
    /// the markers are gone, so that no marker is merged and nothing is merged twice.
    /// </summary>
    public void Build(CityMapObjectAbstract mapObject, bool buildTemplate, bool batch)
    {
        foreach (var tile in playModeMapTileParameters!.tilesList)
        {
            if (tile.dummyEditorSceneObject is { IsAlive: true })
            {
                if (batch)
                    EngineObject.DestroyNow(tile.dummyEditorSceneObject);
                else
                    EngineObject.Destroy(tile.dummyEditorSceneObject);
            }
        }
        if (batch)
            Batch(mapObject);
    }

    /// <summary>Plain tiles give their mesh filters to the merge; plain tiles and doors hide their physic parts.</summary>
    public void Batch(CityMapObjectAbstract mapObject)
    {
        var filters = new List<MeshFilter>();
        foreach (var tile in playModeMapTileParameters!.tilesList)
        {
            if (tile.tileType == TileType.TILE)
            {
                tile.ShowPhysic(false);
                filters.AddRange(GetComponentsToBatch(tile));
            }
            else if (tile.tileType == TileType.TILEDOOR)
                tile.ShowPhysic(false);
        }
        mapObject.batchedGOs = DoBatch(mapObject.SceneObject!, filters);
        var holder = new SceneObject("batchGO");
        holder.Transform.SetParent(mapObject.Transform, false);
        foreach (var made in mapObject.batchedGOs)
            made.Transform.SetParent(holder.Transform, true);
    }

    /// <summary>The mesh filters of a tile's object and of everything below it; an object switched off shows nothing to merge.</summary>
    public List<MeshFilter> GetComponentsToBatch(Tile tile)
    {
        var found = new List<MeshFilter>();
        Collect(tile.Transform, found);
        return found;

        static void Collect(Transform node, List<MeshFilter> into)
        {
            if (!node.SceneObject!.ActiveInHierarchy)
                return;
            node.SceneObject.GetComponents(into);
            for (var i = 0; i < node.ChildCount; i++)
                Collect(node.GetChild(i), into);
        }
    }

    /// <summary>Merged objects of at most 63,000 vertices each, named after their material.</summary>
    public List<SceneObject> DoBatch(SceneObject root, List<MeshFilter> filters) => MeshCombiner.Combine(filters);

    public void Dispose()
    {
        if (zellMapTileLoader is { IsAlive: true })
            EngineObject.DestroyNow(zellMapTileLoader);
        if (playModeMapTileParameters is { IsAlive: true })
            EngineObject.DestroyNow(playModeMapTileParameters);
        if (partitionLoop is { IsAlive: true })
            EngineObject.DestroyNow(partitionLoop);
    }
}

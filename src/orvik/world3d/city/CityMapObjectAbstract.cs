/*
 * Keeps the state of a built map and reacts as its tiles stream in and out. Init hands over the
 * door links; City then sets OnLoadATile and OnUnloadATile as hooks of the map's streaming loop. A
 * loaded tile is handled by its type: spawns are placed, and houses are activated and have their
 * doors joined to links by MakeDoorForHouse. SetHiddenTilesProperties is static and works on
 * whichever registry it is given, so it serves exterior and interiors alike.
 */
using System.Collections.Generic;
using KilnEngine;
using KilnEngine.Orvik3D.Tiles;
using Zell3D.Build;
using Zell3D.Editor;
using Zell3D.Utils;

namespace Zell3D.Client;

/// <summary>The component on the root of a built map: its nodes, its count of live tiles, and the tile hooks of the streaming loop.</summary>
public class CityMapObjectAbstract : ScriptComponent
{
    public List<SceneObject>? batchedGOs;
    public Spawn? testSpawn;
    public bool activated;
    public bool hasWalls, hasGround;
    public Mesh? physics_grounds, physics_walls;
    public List<Tile>? unbatchedTiles;
    public Transform? simpleTilesTransform, otherTilesTransform, batchedPhysicTransform;
    public int numberOfObjectsInScene;
    /// <summary>
    /// Stays true until Init runs. While it is true, OnLoadATile does not join house doors to
    /// links, so Init must come before streaming starts.
    /// </summary>
    public bool fromEditorAutoPlay = true;
    public List<JSONDoorDefinition>? doorDefinitions;

    public void Init(List<JSONDoorDefinition>? definitions)
    {
        doorDefinitions = definitions;
        fromEditorAutoPlay = false;
    }

    public void OnLoad() { }

    public void OnActivation() => activated = true;

    public void OnDeactivation() => activated = false;

    /// <summary>Switches on the map's sky, sun and ambient tiles and sets their records up for play.</summary>
    public static void SetHiddenTilesProperties(MapTilePropertiesManager registry, bool nocamera)
    {
        foreach (var kind in new[] { TileType.TILEBACKGROUND, TileType.TILEDIRECTIONALLIGHT, TileType.TILEAMBIENTLIGHT })
        {
            var tile = registry.GetUniqueTileScene(kind);
            // A map may lack any of these three tiles, or the tile may have been destroyed; that
            // kind is then skipped and the others are still set up.
            if (tile is null || !tile.IsAlive)
                continue;
            tile.SceneObject!.SetActive(true);
            if (tile is TileBackGround background)
                background.GetBackGroundParameters()?.Init(false);
            else
                tile.tileParameters?.Init(false);
        }
    }

    public void OnLoadATile(Tile tile)
    {
        switch (tile.tileType)
        {
            case TileType.TILE when tile.visualTile is not null:
                Zell3DEditorCategoriesManager.GetCategoryByNameAndCreateIfNotExists(tile.Name);
                break;
            case TileType.TILETREE when tile is TileTree { leaves: { IsAlive: true } leaves } && leaves.GetComponent<MeshFilter>() is not null:
                leaves.Layer = PhysicParameters.visualCommonsToAoAndCameraLayerMask;
                break;
            case TileType.TILETESTSPAWN:
                // A Spawn is added only if the tile has none. The object is switched off
                // afterwards, but testSpawn keeps the reference, and LaunchMap reads its position
                // to start streaming.
                var test = tile.SceneObject!.GetComponent<Spawn>() ?? tile.SceneObject.AddComponent<Spawn>();
                Place(test, tile);
                testSpawn = test;
                tile.SceneObject!.SetActive(false);
                break;
            case TileType.TILEHOUSE when tile is TileHouse house:
                if (house.transparencyCollider is null && house.house is not null && house.originMaterials is null)
                    house.AddTransparencyCollider();
                house.house?.OnActivation();
                if (!fromEditorAutoPlay)
                    MakeDoorForHouse(house);
                break;
            case TileType.TILESPAWN when tile.SceneObject?.GetComponent<Spawn>() is { } spawn:
                Place(spawn, tile);
                break;
        }
    }

    /// <summary>
    /// Raises the tile itself. As outTransform is the tile's own transform, the place to come out
    /// at rises with it.
    /// </summary>
    void Place(Spawn spawn, Tile tile)
    {
        spawn.mapObject = this;
        spawn.outTransform = tile.Transform;
        tile.Transform.Position = tile.Transform.Position + Vector3.Up * PhysicParameters.playerHeightStartForDoorsCreation;
    }

    public void OnUnloadATile(Tile tile)
    {
        if (tile.tileType == TileType.TILE && tile.visualTile is not null)
            Zell3DEditorCategoriesManager.GetCategoryByNameAndCreateIfNotExists(tile.Name);
        else if (tile is TileHouse { house: { } house })
        {
            house.activated = false;
            house.DisableDoors();
        }
    }

    /// <summary>Each door record of the house gets the link that leaves from it, or none.</summary>
    public void MakeDoorForHouse(TileHouse tileHouse)
    {
        Log.Write("MakeDoorForHouse=" + tileHouse.Name);
        foreach (var d in doorDefinitions ?? [])
            Log.Write(d.Log());
        var houseName = tileHouse.tilesNameParameters is { Count: > 0 } names ? names[0].Name : null;
        foreach (var record in tileHouse.tileDoorsParameters ?? [])
        {
            Log.Write("MakeDoorForHouse look for from=" + houseName + " doorfrom=" + record.DoorName);
            JSONDoorDefinition? link = null;
            foreach (var d in doorDefinitions ?? [])
            {
                // FromType is compared too, because an interior may bear the same name as a house.
                // For house "Inn" and record "front", the first link of type HOUSE with From "Inn"
                // and doorFrom "front" is taken.
                if (d.FromType == TempHouseType.HOUSE && d.From == houseName && d.doorFrom == record.DoorName)
                {
                    link = d;
                    break;
                }
            }
            if (record.door is null)
            {
                Log.Write("doorParameter.door=null");
                continue;
            }
            if (link is not null)
                Log.Write("door found=" + link.Log());
            // Assigned even when nothing matched, so a link left from an earlier load is cleared.
            record.door.jsonDoorDef = link;
        }
    }
}

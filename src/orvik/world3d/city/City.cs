/*
 * Loads an exterior map, builds its interiors on demand and switches play between them by turning
 * scene nodes and streaming loops on and off. LoadFromMap comes first: it makes the nodes, then
 * BuildMap builds the exterior and reads the door links and interior names. LaunchMap starts the
 * exterior's streaming. GoToInteriorMap and GoToExterior then follow a door link in or out and
 * return the spawn to come out at. Built interiors and their builders are kept in dictionaries
 * under the interior's name, and a builder gives access to its map's streaming loop.
 */
using Orvik3D;
using System.Collections.Generic;
using System.Diagnostics;
using KilnEngine;
using KilnEngine.Orvik3D.Tiles;
using Zell3D.Build;
using Zell3D.Editor;
using Zell3D.Utils;

namespace Zell3D.Client;

/// <summary>
/// A city: an exterior whose houses have doors into interiors, each interior built at most once and kept,
/// switched off, while the player is elsewhere. One streaming loop runs at a time: the exterior's or one interior's.
/// </summary>
public class City : ScriptComponent
{
    /// <summary>What City keeps in one engine run, part of <see cref="HostWorld3DState"/>.</summary>
    internal sealed partial class Kept
    {
        public City? Instance;
    }

    /// <summary>
    /// Looked up on each access and not cached, so a change of the current state is seen at once.
    /// </summary>
    static Kept State => AreaState<HostWorld3DState>.Current.City;

    /// <summary>The city last loaded from its map.</summary>
    public static City? Instance => State.Instance;

    public static readonly string cityTransformName = "City", housesTransformName = "Houses", interiorsTransformName = "Interiors",
        templatesTransformName = "Prefabs", othersTransformName = "Others";

    public List<Interior> interiors = [];
    public Transform? cityTransform, housesTransform, interiorsTransform, templatesTransform;
    public Bounding.PartitionSystem? partitionSystem;
    public BuildTilesToMap? cityBuildTilesToMap;
    public MapTilePropertiesManager? cityMapTilePropertiesManager;
    public Exterior? cityMap;
    public List<JSONDoorDefinition> doorDefinitions = [];
    public List<ZellEditorMapInteriorName> zellEditorMapInteriorNames = [];
    public Dictionary<string, ZellEditorMapInteriorName> mapsInteriorDicFromString = new();
    /// <summary>
    /// Maps an interior's name to the holder of its builder, not to the interior's own root, which
    /// is reached through interiorsDictionnary.
    /// </summary>
    public Dictionary<string, SceneObject> interiorsGODictionnary = new();
    public Dictionary<string, Interior> interiorsDictionnary = new();
    public Dictionary<string, BuildTilesToMap> interiorsBuildTilesToMapDictionnary = new();
    public List<House> houses = [];

    public void LoadFromMap(ZellEditorMapExteriorName map)
    {
        State.Instance = this;
        CreateNodeTransforms();
        BuildMap(map);
    }

    /// <summary>
    /// Must run before BuildMap and the two GoTo methods, which use these nodes without a null
    /// check. A second call would make a second set of nodes and point the fields at it.
    /// </summary>
    public void CreateNodeTransforms()
    {
        Transform Node(string name)
        {
            var made = new SceneObject(name) { IsStatic = true };
            made.Transform.SetParent(Transform, false);
            return made.Transform;
        }
        cityTransform = Node(cityTransformName);
        housesTransform = Node(housesTransformName);
        interiorsTransform = Node(interiorsTransformName);
        templatesTransform = Node(templatesTransformName);
        SceneObject!.IsStatic = true;
    }

    public void BuildMap(ZellEditorMapExteriorName map)
    {
        cityBuildTilesToMap = SceneObject!.AddComponent<BuildTilesToMap>();
        cityMap = cityBuildTilesToMap.BuildMap<Exterior>(map, false, false, PhysicOptimisationsParameters.loadTilesOnDemandAsync, true);
        cityMap.Transform.SetParent(cityTransform, true);
        cityMapTilePropertiesManager = cityBuildTilesToMap.playModeMapTileParameters;
        cityMap.SceneObject!.IsStatic = true;
        // The links and the interior names must be loaded before the preload below: GetInteriorMap
        // searches the names and hands the links to the interior's Init.
        doorDefinitions = JSONDoorDefinition.LoadDoorDefinitions(Zell3DMapFileUtils.GetMapDoorsJSON(map));
        zellEditorMapInteriorNames = ZellEditorMapInteriorName.LoadZellEditorMapInteriorName();
        cityMap.Init(doorDefinitions);
        if (!PhysicOptimisationsParameters.preloadEveryInteriorsJSONsInCity)
            return;
        foreach (var link in doorDefinitions)
        {
            // A link to a house has a house name in To, so it is passed over. Two links to the
            // same interior cost one build, since the second call finds it in the dictionary.
            if (link.ToType == TempHouseType.INTERIOR && link.To is not null)
                GetInteriorMap(link.To);
        }
    }

    /// <summary>The interior of that name, built on first use; none when no interior map bears the name.</summary>
    public Interior? GetInteriorMap(string interiorName)
    {
        if (interiorsDictionnary.TryGetValue(interiorName, out var built))
            return built;
        var clock = Stopwatch.StartNew();
        var map = zellEditorMapInteriorNames.Find(m => m.name == interiorName);
        if (map is null)
            return null;
        var holder = new SceneObject("BuildTilesToMap");
        holder.Transform.SetParent(Transform, false);
        Log.Write("get interior map=" + interiorName);
        var builder = holder.AddComponent<BuildTilesToMap>();
        var interior = builder.BuildMap<Interior>(map, false, false, true, true);
        interior.Init(doorDefinitions);
        // The interior's root goes under interiorsTransform and the holder then goes below that
        // root. GoToInteriorMap relies on this when it compares the direct children of
        // interiorsTransform with the root of the interior being entered.
        interior.Transform.SetParent(interiorsTransform, true);
        holder.Transform.SetParent(interior.Transform, true);
        interiorsGODictionnary[interiorName] = holder;
        interiorsDictionnary[interiorName] = interior;
        interiorsBuildTilesToMapDictionnary[interiorName] = builder;
        interiors.Add(interior);
        interior.SceneObject!.SetActive(false);
        // Set once here and kept by the loop, so GoToInteriorMap can start it again on later
        // visits without setting the hooks.
        builder.partitionLoop!.onLoadATile = interior.OnLoadATile;
        builder.partitionLoop.onUnloadATile = interior.OnUnloadATile;
        Log.Write("Timefor loading interior " + interiorName + " :" + clock.Elapsed.Milliseconds);
        return interior;
    }

    public bool ValidateCity() => true;

    /// <summary>Starts the exterior's streaming at its test spawn; an exterior without one is not launched.</summary>
    public void LaunchMap()
    {
        // Without the place to start from nothing is switched on: a half-launched exterior would show its sky and
        // sun with no tiles streaming around them.
        if (cityMap?.testSpawn is not { IsAlive: true } spawn || cityBuildTilesToMap?.partitionLoop is not { } loop)
            return;
        cityMap.OnActivation();
        CityMapObjectAbstract.SetHiddenTilesProperties(cityMapTilePropertiesManager!, false);
        // The hooks go in before the loop starts, so that the first streamed tiles already reach
        // them. GoToExterior restarts this same loop and does not set them again.
        loop.onLoadATile = cityMap.OnLoadATile;
        loop.onUnloadATile = cityMap.OnUnloadATile;
        loop.StartPartitionLoop(cityBuildTilesToMap, cityMap, spawn.Transform.Position, true, false, PhysicOptimisationsParameters.allowGraphicBatch);
    }

    /// <summary>Whether an interior of that name is built or can be.</summary>
    bool HasInterior(string name) => interiorsDictionnary.ContainsKey(name) || zellEditorMapInteriorNames.Exists(m => m.name == name);

    /// <summary>
    /// Enters the interior named in To and returns the Spawn on the tile numbered outTileNumber. An
    /// unknown name gives null before anything is switched; a missing tile or Spawn gives null
    /// after the interior has been entered.
    /// </summary>
    public Spawn? GoToInteriorMap(JSONDoorDefinition doorDef)
    {
        // A door into an interior that no map has changes nothing.
        if (doorDef.To is null || !HasInterior(doorDef.To))
            return null;
        var clock = Stopwatch.StartNew();
        // GoToExterior switches this whole node off, so it has to come on again before one of its
        // children can show.
        interiorsTransform!.SceneObject!.SetActive(true);
        if (GetInteriorMap(doorDef.To) is not { } interior)
            return null;
        Log.Write("GoTo Interior =" + interior.Name);
        for (var i = 0; i < interiorsTransform.ChildCount; i++)
        {
            var child = interiorsTransform.GetChild(i).SceneObject!;
            child.SetActive(child == interior.SceneObject);
        }
        interior.OnActivation();
        cityMap!.activated = false;
        var builder = interiorsBuildTilesToMapDictionnary[doorDef.To];
        CityMapObjectAbstract.SetHiddenTilesProperties(builder.playModeMapTileParameters!, false);
        // The exterior's loop stops before the interior's starts, which keeps to one running loop.
        // The new one starts around outPosition, where the player comes out.
        cityBuildTilesToMap!.partitionLoop!.StopPartitionLoop();
        builder.partitionLoop!.StartPartitionLoop(builder, interior, doorDef.outPosition, true, false, PhysicOptimisationsParameters.allowGraphicBatch);
        cityTransform!.SceneObject!.SetActive(false);
        housesTransform!.SceneObject!.SetActive(false);
        templatesTransform!.SceneObject!.SetActive(false);
        Log.Write("Timefor goingto interior " + doorDef.To + " :" + clock.Elapsed.Milliseconds);
        return builder.playModeMapTileParameters!.TileIfExists(doorDef.outTileNumber)?.SceneObject?.GetComponent<Spawn>();
    }

    /// <summary>
    /// Leaves the interior named in From. If that interior was never built, null is returned and
    /// nothing changes; a null further down comes after the switch to the exterior is done.
    /// </summary>
    public Spawn? GoToExterior(JSONDoorDefinition doorDef)
    {
        if (doorDef.From is null || !interiorsDictionnary.TryGetValue(doorDef.From, out var interior))
            return null;
        cityMap!.activated = true;
        interior.OnDeactivation();
        interiorsBuildTilesToMapDictionnary[doorDef.From].partitionLoop!.StopPartitionLoop();
        cityTransform!.SceneObject!.SetActive(true);
        cityBuildTilesToMap!.partitionLoop!.StartPartitionLoop(cityBuildTilesToMap, cityMap, doorDef.outPosition, true, false, PhysicOptimisationsParameters.allowGraphicBatch);
        CityMapObjectAbstract.SetHiddenTilesProperties(cityMapTilePropertiesManager!, false);
        housesTransform!.SceneObject!.SetActive(false);
        templatesTransform!.SceneObject!.SetActive(false);
        interiorsTransform!.SceneObject!.SetActive(false);
        // For a link to a house, outTileNumber is the house tile's uniqueID and doorTo picks the
        // door within it. With number 12 and doorTo "back", tile 12 is fetched and the spawn of
        // its "back" record's door is returned. That spawn is made in Door.OnStart, so it is null
        // until the door has started.
        if (cityMapTilePropertiesManager!.TileIfExists(doorDef.outTileNumber) is not TileHouse house)
            return null;
        foreach (var record in house.tileDoorsParameters ?? [])
        {
            if (record.DoorName == doorDef.doorTo)
                return record.door?.spawn;
        }
        return null;
    }

    /// <summary>
    /// While connected is true this only logs. Otherwise it stops the exterior's loop and marks the
    /// exterior and its houses inactive; interior loops are not touched.
    /// </summary>
    public void OnDeactivation(bool connected)
    {
        Log.Write("city OnDeactivation1");
        if (connected)
            return;
        Log.Write("city OnDeactivation2");
        cityBuildTilesToMap?.partitionLoop?.StopPartitionLoop();
        if (cityMap is not null)
            cityMap.activated = false;
        foreach (var tile in cityMapTilePropertiesManager?.GetTiles(TileType.TILEHOUSE) ?? [])
        {
            if (tile is TileHouse { house: { } house })
            {
                house.activated = false;
                house.DisableDoors();
            }
        }
    }
}

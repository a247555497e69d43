/*
 * Builds the list of door links of one exterior map and saves it as that map's doors file.
 * CreateDoorsFile loads the interiors and the exterior as dummy maps, whose tiles are then read
 * from registries. Link resolves a door record to a target through the two Validate methods, first
 * for the exterior's house doors and then, in CheckAllDoorsLoop, for the doors of the interiors
 * reached. The run works on shared lists that Dispose empties at the end, so the results are left
 * only in the saved file and in the log.
 */
using Orvik3D;
using System.Collections.Generic;
using KilnEngine;
using KilnEngine.Orvik3D.Tiles;
using Zell3D.Client;
using Zell3D.Editor;
using Zell3D.Utils;

namespace Zell3D.Build;

/// <summary>
/// Writes a city's doors file: follows each house door to the interior spawn or house door it names, then walks
/// from interior to interior along their own doors until no new link appears, and saves the links.
/// </summary>
public class CityDoorsLinker : ScriptComponent
{
    /// <summary>What CityDoorsLinker keeps in one engine run, part of <see cref="HostWorld3DState"/>.</summary>
    internal sealed partial class Kept
    {
        public CityDoorsLinker? Instance;
    }

    static Kept State => AreaState<HostWorld3DState>.Current.CityDoorsLinker;

    /// <summary>The linker made last.</summary>
    public static CityDoorsLinker? Instance => State.Instance;

    public ZellMapTileLoader? zellMapTileLoader;
    public MapTilePropertiesManager? mapTileParameters;
    /// <summary>
    /// Gathers the messages of unresolved doors. Prepare empties it and Dispose leaves it alone, so
    /// the overload that takes a name can still return it after the run.
    /// </summary>
    public string log = "";
    public List<ZellEditorMapInteriorName> mapsInteriors = [];
    public List<SceneObject> mapsInteriorGOs = [];
    public Dictionary<string, MapTilePropertiesManager> mapsInteriorDicFromString = new();
    public Dictionary<ZellEditorMapName, MapTilePropertiesManager> mapsInteriorDicFromMapInterior = new();
    public List<TileHouse> exteriorHouses = [];
    public List<JSONDoorDefinition> doorDefs = [];
    public List<JSONDoorDefinition> doorDefsToRemoveAtEndBecauseNoDoorsToGoOut = [];

    protected override void OnCreate() => State.Instance = this;

    /// <summary>Runs the linker for the exterior map of that name; false when there is none.</summary>
    public bool CreateDoorsFile(string mapName, out string runLog)
    {
        var map = ZellEditorMapExteriorName.LoadZellEditorMapExteriorName().Find(m => m.name == mapName);
        if (map is not null)
            CreateDoorsFile(map);
        Log.Write(log);
        runLog = log;
        return map is not null;
    }

    /// <summary>
    /// The order matters: Prepare makes the loader and registry used here, and the interiors must
    /// be loaded before the first Link, which looks names up in their registries.
    /// </summary>
    public void CreateDoorsFile(ZellEditorMapExteriorName map)
    {
        mapsInteriors = ZellEditorMapInteriorName.LoadZellEditorMapInteriorName();
        Prepare();
        LoadAllInteriors();
        zellMapTileLoader!.LoadDummyMapForCityDoorLinker(map, mapTileParameters!, ZellEditorObjectGroup.LoadZellEditorObjectGroups(Zell3DMapFileUtils.GetMapMainJSON(map)));
        // The houses are collected in full before any door is linked, because a door may lead to a
        // house that comes later in the list.
        foreach (var tile in mapTileParameters!.GetTiles(TileType.TILEHOUSE))
        {
            if (tile is TileHouse house)
                exteriorHouses.Add(house);
        }
        foreach (var house in exteriorHouses)
        {
            foreach (var door in house.tileDoorsParameters ?? [])
            {
                if (Link(TempHouseType.HOUSE, house.GetHouseNameParameters().Name, door) is { } link)
                    doorDefs.Add(link);
            }
        }
        CheckAllDoorsLoop();
        foreach (var gone in doorDefsToRemoveAtEndBecauseNoDoorsToGoOut)
            doorDefs.Remove(gone);
        // Saving has to come before Dispose, which clears doorDefs.
        JSONDoorDefinition.SaveDoorDefinitions(doorDefs, Zell3DMapFileUtils.GetMapDoorsJSON(map));
        Dispose();
    }

    /// <summary>The link of one door record to what it names, or none when it names nothing that exists.</summary>
    JSONDoorDefinition? Link(TempHouseType fromType, string? from, TileHouse.TileDoorParameters door)
    {
        Vector3 position = default;
        var tileNumber = -1;
        // Both lookups run and share position and tileNumber, which a failed lookup leaves as they
        // were. If only the interior matches, its values survive the second call. If an interior
        // and a house both match, the house lookup overwrites them and ToType below becomes HOUSE
        // as well, so the type and the position agree.
        var inside = ValidateDoorInteriorExists(door.DoorInteriorTo, door.DoorSpawnTo, out var insideLog, ref position, ref tileNumber);
        var outside = ValidateDoorExteriorExists(door.DoorInteriorTo, door.DoorSpawnTo, out var outsideLog, ref position, ref tileNumber);
        if (!inside && !outside)
        {
            // Reached only when both lookups fail, so a door that resolves one way leaves no
            // message about the other.
            log += insideLog + "\n" + outsideLog + "\n";
            return null;
        }
        return new JSONDoorDefinition
        {
            FromType = fromType,
            From = from,
            doorFrom = door.DoorName,
            ToType = outside ? TempHouseType.HOUSE : TempHouseType.INTERIOR,
            To = door.DoorInteriorTo,
            doorTo = door.DoorSpawnTo,
            outPosition = position,
            outTileNumber = tileNumber,
        };
    }

    public void Prepare()
    {
        // Components from an earlier run are removed first, so that the object carries one loader
        // and one registry, and the fields point to the new ones.
        EngineObject.DestroyNow(SceneObject!.GetComponent<ZellMapTileLoader>());
        EngineObject.DestroyNow(SceneObject.GetComponent<MapTilePropertiesManager>());
        zellMapTileLoader = SceneObject.AddComponent<ZellMapTileLoader>();
        mapTileParameters = SceneObject.AddComponent<MapTilePropertiesManager>();
        mapTileParameters.Reset();
        log = "";
    }

    public void LoadAllInteriors()
    {
        foreach (var map in mapsInteriors)
        {
            var holder = new SceneObject(map.name ?? "interior");
            holder.Transform.SetParent(Transform, false);
            var loader = holder.AddComponent<ZellMapTileLoader>();
            var registry = holder.AddComponent<MapTilePropertiesManager>();
            loader.LoadDummyMapForCityDoorLinker(map, registry, ZellEditorObjectGroup.LoadZellEditorObjectGroups(Zell3DMapFileUtils.GetMapMainJSON(map)));
            mapsInteriorGOs.Add(holder);
            mapsInteriorDicFromString[map.name ?? ""] = registry;
            mapsInteriorDicFromMapInterior[map] = registry;
        }
    }

    /// <summary>
    /// Looks for the first spawn tile of that name in the interior's registry and gives its
    /// position and uniqueID. GoToInteriorMap later uses that number to find the tile again in the
    /// built interior.
    /// </summary>
    public bool ValidateDoorInteriorExists(string? interiorName, string? spawnName, out string runLog, ref Vector3 position, ref int tileNumber)
    {
        runLog = "";
        if (interiorName is null || !mapsInteriorDicFromString.TryGetValue(interiorName, out var registry))
        {
            runLog = "interior =" + interiorName + " doesn't exists, omitting door";
            return false;
        }
        foreach (var tile in registry.GetTiles(TileType.TILESPAWN))
        {
            if (tile is TileSpawn spawn && spawn.GetSpawnParameters()?.Name == spawnName)
            {
                tileNumber = spawn.uniqueID;
                position = spawn.Transform.Position;
                return true;
            }
        }
        runLog = "spawn =" + spawnName + " in interior =" + interiorName + " doesn't exists, omitting door";
        return false;
    }

    /// <summary>
    /// Takes the first house of that name and searches only its door records. The position is the
    /// door's own outPosition but the number is the house's uniqueID, so the link also needs doorTo
    /// to tell the doors of one house apart.
    /// </summary>
    public bool ValidateDoorExteriorExists(string? houseName, string? doorName, out string runLog, ref Vector3 position, ref int tileNumber)
    {
        runLog = "";
        var house = exteriorHouses.Find(h => h.GetHouseNameParameters().Name == houseName);
        if (house is null)
        {
            runLog = "house =" + houseName + " doesn't exists, omitting door";
            return false;
        }
        foreach (var door in house.tileDoorsParameters ?? [])
        {
            if (door.DoorName == doorName)
            {
                position = door.outPosition;
                tileNumber = house.uniqueID;
                return true;
            }
        }
        runLog = "house =" + houseName + " door =" + doorName + " doesn't exists, omitting door";
        return false;
    }

    /// <summary>
    /// Null means that the interior is not loaded; an empty list means that it is loaded but has no
    /// doors. CheckAllDoorsLoop drops the link in the first case and keeps it in the second.
    /// </summary>
    public List<TileDoor>? GetAllInteriorDoors(string? interiorName, out string runLog)
    {
        runLog = "";
        if (interiorName is null || !mapsInteriorDicFromString.TryGetValue(interiorName, out var registry))
        {
            runLog = "interior =" + interiorName + " doesn't exists, omitting door";
            return null;
        }
        var doors = new List<TileDoor>();
        foreach (var tile in registry.GetTiles(TileType.TILEDOOR))
        {
            if (tile is TileDoor door)
                doors.Add(door);
        }
        return doors;
    }

    /// <summary>Interior after interior: each pass follows the doors of the interiors reached by the last one; links already found end a branch.</summary>
    public void CheckAllDoorsLoop()
    {
        // Works on a copy, as doorDefs grows below. Say a house leads to a cellar, which has doors
        // to the house and to a vault, and the vault leads back to the cellar. Pass one adds the
        // cellar's two links, pass two adds vault to cellar, and pass three finds only known links
        // and ends the loop.
        var pending = new List<JSONDoorDefinition>(doorDefs);
        while (pending.Count > 0)
        {
            var kept = new List<JSONDoorDefinition>();
            foreach (var link in pending)
            {
                // Links to a house need no walk, since the doors of the exterior's houses were
                // linked before this loop.
                if (link.ToType != TempHouseType.INTERIOR)
                    continue;
                var doors = GetAllInteriorDoors(link.To, out var missing);
                if (doors is null)
                {
                    log += missing + "\n";
                    doorDefsToRemoveAtEndBecauseNoDoorsToGoOut.Add(link);
                    continue;
                }
                foreach (var door in doors)
                {
                    // The loop's end rests on these Contains checks: two links with the same
                    // content must compare equal, or interiors that lead to each other would yield
                    // new links for ever.
                    if (door.GetDoorParameters() is { } record && Link(TempHouseType.INTERIOR, link.To, record) is { } found && !doorDefs.Contains(found) && !kept.Contains(found))
                        kept.Add(found);
                }
            }
            doorDefs.AddRange(kept);
            pending = kept;
        }
    }

    public void Dispose()
    {
        // Tiles are destroyed while their registry still exists, because its tilesList is the way
        // to reach them. The same order holds for the interiors, whose registries sit on the
        // holders destroyed last.
        foreach (var tile in mapTileParameters?.tilesList ?? [])
            EngineObject.DestroyNow(tile.SceneObject);
        EngineObject.DestroyNow(zellMapTileLoader);
        EngineObject.DestroyNow(mapTileParameters);
        foreach (var registry in mapsInteriorDicFromString.Values)
        {
            foreach (var tile in registry.tilesList)
                EngineObject.DestroyNow(tile.SceneObject);
        }
        foreach (var holder in mapsInteriorGOs)
            EngineObject.DestroyNow(holder);
        mapsInteriors.Clear();
        mapsInteriorGOs.Clear();
        mapsInteriorDicFromString.Clear();
        mapsInteriorDicFromMapInterior.Clear();
        exteriorHouses.Clear();
        doorDefs.Clear();
        doorDefsToRemoveAtEndBecauseNoDoorsToGoOut.Clear();
    }
}

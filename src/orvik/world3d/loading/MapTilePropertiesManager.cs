/*
 * Ties tile numbers to live tiles and to their stored properties. PreLoadMap must run first: it
 * fills loadMapTempDic and sets fileLoaded, without which LoadTileParameters and
 * LoadDummyTileParameters register nothing. Those two then set tiles up, hand them their stored
 * properties and enter them in both tiles and tilesList, which have to change together. Numbers
 * for new tiles come from NEXTUNIQUEID, which loading keeps above the numbers it meets. Forget
 * takes a tile out again before its object is reused.
 */
using Orvik3D;
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text.Json.Nodes;
using KilnEngine;
using KilnEngine.Orvik3D.Tiles;
using Zell3D.Build;
using Zell3D.Utils;

namespace Zell3D.Editor;

/// <summary>
/// The tile registry of one built map: numbers tiles, finds them by number and kind, and holds the property
/// entry of each tile that has one ({"type", "properties", "positionX/Y/Z"}), read from the map's tile properties file.
/// </summary>
public partial class MapTilePropertiesManager : ScriptComponent
{
    /// <summary>What MapTilePropertiesManager keeps in one engine run, part of <see cref="HostWorld3DState"/>.</summary>
    internal sealed partial class Kept
    {
        public MapTilePropertiesManager? Instance;
    }

    /// <summary>
    /// Looked up at each use instead of being cached, so it follows whichever state is current.
    /// </summary>
    static Kept State => AreaState<HostWorld3DState>.Current.MapTilePropertiesManager;

    /// <summary>
    /// The number the next hand-placed tile receives.
    /// </summary>
    public int NEXTUNIQUEID;
    /// <summary>
    /// Read in OnCreate, so setting it later has no effect there; SetInstance does the same job at
    /// any time.
    /// </summary>
    public bool IsInstance;
    public const int editorListInitCount = 1000;
    public Dictionary<int, Tile> tiles = new(editorListInitCount);
    public List<Tile> tilesList = new(editorListInitCount);
    /// <summary>
    /// The tiles whose category is marked as a scene category; GetUniqueTileScene searches this
    /// shorter list instead of tilesList.
    /// </summary>
    public List<Tile> tilesSceneList = new(256);
    /// <summary>
    /// Keyed by the tile number as invariant text. A null value means the file names the tile but
    /// gives no object for it, which still counts as having an entry in LoadTileParameters.
    /// </summary>
    public Dictionary<string, JsonObject?> loadMapTempDic = new(editorListInitCount);
    public bool fileLoaded;
    public Tile? selectedTile;
    public OpenTileParametersInterface? openTileParametersInterface;
    public RegisterTileForUI? registerTileForUI;
    public UnregisterTileForUI? unregisterTileForUI;

    public delegate void OpenTileParametersInterface(bool open, Tile? tile, Action? a, Action? b);
    public delegate void RegisterTileForUI(Tile tile);
    public delegate void UnregisterTileForUI(Tile tile);

    protected override void OnCreate()
    {
        if (IsInstance)
            State.Instance = this;
    }

    public void SetInstance() => State.Instance = this;

    /// <summary>
    /// Hands out the live list, not a copy: it changes as tiles are registered, so don't register
    /// or delete tiles while looping over it.
    /// </summary>
    public List<Tile> GetTilesList() => tilesList;

    public Dictionary<int, Tile> GetTilesDictionnary() => tiles;

    public Tile? TileIfExists(int number) => tiles.TryGetValue(number, out var tile) ? tile : null;

    /// <summary>
    /// Builds a new list by scanning tilesList, in registration order; it is empty when no tile
    /// matches.
    /// </summary>
    public List<Tile> GetTiles(TileType kind)
    {
        var found = new List<Tile>();
        foreach (var t in tilesList)
        {
            if (t.tileType == kind)
                found.Add(t);
        }
        return found;
    }

    /// <summary>
    /// Returns the first match in registration order and does not check that it is the sole one.
    /// </summary>
    public Tile? GetUniqueTileScene(TileType kind)
    {
        foreach (var t in tilesSceneList)
        {
            if (t.tileType == kind)
                return t;
        }
        return null;
    }

    public void RESETUNIQUEID() => NEXTUNIQUEID = 0;

    /// <summary>
    /// Raises the counter and never lowers it: with the counter at 10, number 41 moves it to 42,
    /// while number 5 leaves it at 10.
    /// </summary>
    public void IncreaseUniqueIdIfNeeded(int uniqueId) => NEXTUNIQUEID = Math.Max(NEXTUNIQUEID, uniqueId + 1);

    public void Reset()
    {
        NEXTUNIQUEID = 0;
        tiles.Clear();
        tilesList.Clear();
        tilesSceneList.Clear();
        loadMapTempDic.Clear();
    }

    /// <summary>Reads the tile properties file; a repeated tile number stops the read.</summary>
    public void PreLoadMap(ZellEditorMapName map)
    {
        var text = ZellFileUtilities.LoadJSONFile(Zell3DMapFileUtils.GetMapZellInfosJSON(map), true, false);
        // A missing text is not an error: the flag stays false and the tile loaders return early.
        fileLoaded = text is not null;
        if (text is null)
        {
            Log.Write("couldnt load properties json ");
            return;
        }
        var root = MapJson.Parse(text) as JsonObject ?? throw new InvalidDataException("the tile properties of " + map.name + " are not a JSON object");
        foreach (var element in MapJson.Array(root["Array"], "the tile properties' \"Array\""))
        {
            // Array elements that are not objects are skipped; one object may carry several tile
            // numbers.
            if (element is not JsonObject entry)
                continue;
            foreach (var (number, value) in entry)
            {
                // The check also covers entries already in the dictionary, so reading a map again
                // needs a Reset first, or its first repeated number throws.
                if (!loadMapTempDic.TryAdd(number, value as JsonObject))
                    throw new InvalidDataException("the tile properties of " + map.name + " list tile " + number + " twice");
            }
        }
    }

    /// <summary>Sets a placed tile up and reads its properties; a tile with no entry is set up but not registered.</summary>
    public void LoadTileParameters(int tileNumber, SceneObject? go, SceneObject? template, bool fromEditor)
    {
        // Done before the early returns, so the number stays reserved even when the file or the
        // object is missing and a new tile cannot be given it.
        NEXTUNIQUEID = Math.Max(NEXTUNIQUEID, tileNumber + 1);
        if (!fileLoaded)
            return;
        if (go is null)
        {
            Log.Write("go == null");
            return;
        }
        // Here the Tile is expected on the object itself, not on its first child.
        if (go.GetComponent<Tile>() is not { } tile)
            return;
        if (fromEditor)
        {
            PhysicParameters.SetLayerRecursively(go, PhysicParameters.editorLayerMask);
            PhysicParameters.SetLayerRecursively(tile.dummyEditorSceneObject, PhysicParameters.editor3DUI);
            tile.Init(true);
            tile.InitParametersFromEditor();
            tile.PrepareForEditor();
        }
        else
        {
            tile.Init(false);
            tile.InitParametersFromEditor();
        }
        var key = tileNumber.ToString(CultureInfo.InvariantCulture);
        var hasEntry = loadMapTempDic.TryGetValue(key, out var entry);
        // Read after the set-up calls, so that stored values are applied on top of the initial
        // ones. An entry without a "properties" object passes null.
        if (hasEntry)
            tile.ReadParameters(entry?["properties"] as JsonObject);
        // Set even for a tile that is not registered below. Forget therefore compares instances
        // and does not rely on the number alone.
        tile.uniqueID = tileNumber;
        // In the editor a tile without an entry is registered all the same, so that it can still
        // be found and edited.
        if (!fromEditor && !hasEntry)
            return;
        // Takes the previous holder of the number out of the list, as the indexer below replaces
        // it in the dictionary. Loading tile 7 twice thus leaves one tile 7 in both.
        if (tiles.ContainsKey(tileNumber))
            tilesList.RemoveAll(t => t.uniqueID == tileNumber);
        if (Zell3DEditorCategoriesManager.GetCategoryByNameAndCreateIfNotExists(go.Name).sceneCategory)
            tilesSceneList.Add(tile);
        tiles[tileNumber] = tile;
        tilesList.Add(tile);
        if (fromEditor)
            registerTileForUI?.Invoke(tile);
    }

    /// <summary>The door linker's bare tile: a house, door or spawn at its recorded position with its records.</summary>
    public void LoadDummyTileParameters(int tileNumber)
    {
        var key = tileNumber.ToString(CultureInfo.InvariantCulture);
        if (!fileLoaded || !loadMapTempDic.TryGetValue(key, out var entry) || entry is null)
            return;
        var made = new SceneObject("tile " + key);
        made.Transform.SetParent(Transform, false);
        var kind = KindByName(MapJson.Text(entry["type"]));
        Tile tile;
        switch (kind)
        {
            case TileType.TILEHOUSE:
                tile = made.AddComponent<TileHouse>();
                break;
            case TileType.TILEDOOR:
                tile = made.AddComponent<TileDoor>();
                // The bare door has no separate physic part, so the object itself stands in for
                // it.
                tile.physicTile = made;
                made.AddComponent<Zell3D.Client.Door>();
                break;
            case TileType.TILESPAWN:
                tile = made.AddComponent<TileSpawn>();
                break;
            default:
                return;
        }
        // Reads back the Transform.Position recorded by SaveTileAddToLoadMapTempDic; it is set
        // after parenting, so the parent change cannot disturb it.
        made.Transform.Position = new Vector3(MapJson.Float(entry["positionX"]), MapJson.Float(entry["positionY"]), MapJson.Float(entry["positionZ"]));
        // Added before Init and ReadParameters, so the component is present when they run.
        made.AddComponent<TileBaseParameters>();
        tile.Init(false);
        tile.ReadParameters(entry["properties"] as JsonObject);
        tile.uniqueID = tileNumber;
        tiles[tileNumber] = tile;
        tilesList.Add(tile);
    }

    // The kind is stored by its member name; a number or a list of names is no kind.
    static TileType KindByName(string? name) =>
        name is not null && Enum.IsDefined(typeof(TileType), name)
            ? Enum.Parse<TileType>(name)
            : throw new InvalidDataException("\"" + name + "\" is not the name of a tile kind");

    /// <summary>
    /// Returns the stored entry itself, so a change made to it ends up in the next save. Both an
    /// unknown number and a null entry throw.
    /// </summary>
    public JsonObject GetTileRawData(int tileNumber) =>
        loadMapTempDic.TryGetValue(tileNumber.ToString(CultureInfo.InvariantCulture), out var entry) && entry is not null
            ? entry
            : throw new KeyNotFoundException("no properties are recorded for tile " + tileNumber);

    /// <summary>
    /// Works from the stored entry alone, so the tile need not be loaded; it throws as
    /// GetTileRawData does when there is none.
    /// </summary>
    public Vector3 GetTilePositionFromRawData(int tileNumber)
    {
        var e = GetTileRawData(tileNumber);
        return new Vector3(MapJson.Float(e["positionX"]), MapJson.Float(e["positionY"]), MapJson.Float(e["positionZ"]));
    }

    /// <summary>Drops a pooled tile's registration under its last number before it is placed under another.</summary>
    internal void Forget(Tile tile)
    {
        // Another instance may have taken over the number since. If tile 7 is now held by a newer
        // object, forgetting the old one must leave the newer one registered.
        if (!tiles.TryGetValue(tile.uniqueID, out var held) || held != tile)
            return;
        tiles.Remove(tile.uniqueID);
        tilesList.Remove(tile);
        tilesSceneList.Remove(tile);
    }

    /// <summary>
    /// Looks at the first child alone. A null object, one without children or a first child without
    /// a Tile gives null, so callers can pass an optional template straight in.
    /// </summary>
    public static Tile? GetTileFromMapTileSceneObject(SceneObject? go) =>
        go is null || go.Transform.ChildCount == 0 ? null : go.Transform.GetChild(0).SceneObject?.GetComponent<Tile>();
}

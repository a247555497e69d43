/*
 * Takes one level from its bundle to a running stream of tiles, and later shows, hides or disposes
 * of it. Load does the work in a fixed order: asset archive, map data, map object, chunk radii,
 * activation, and last the partition loop, which begins to load tiles at once. It is reached
 * directly, from OnStart in the self-starting mode, or once the shared level content has arrived.
 * The followed position, the camera and the latest instance live in per-run state shared by the
 * levels, while the map and its loop belong to the component.
 */
using System.Collections.Generic;
using System.Globalization;
using System.Threading;
using KilnEngine;
using Zell3D.Build;
using Zell3D.Client;
using Zell3D.Editor;
using Zell3D.Utils;
using static Orvik3D.BrevelPackageNamer;

namespace Orvik3D;

/// <summary>
/// One loaded 3D level: reads its bundle into the map file table, makes its asset archive current, builds
/// its map object and streams it around the followed position. It also owns that followed position.
/// </summary>
public class SimpleLoadMap : ScriptComponent
{
    /// <summary>What SimpleLoadMap keeps in one engine run, part of <see cref="HostWorld3DState"/>.</summary>
    internal sealed partial class Kept
    {
        /// <summary>
        /// The component created last; each OnCreate overwrites it.
        /// </summary>
        public SimpleLoadMap? Instance;
        /// <summary>The position the current level streams around, world units.</summary>
        public Vector3 playerPosition;
        /// <summary>The 3D view's camera, set by the level manager when it first feeds the followed position.</summary>
        public Camera? cam;
        public bool DEBUGLOADMAP;
    }

    static Kept State => AreaState<HostWorld3DState>.Current.SimpleLoadMap;
    public static Vector3 playerPosition { get => State.playerPosition; set => State.playerPosition = value; }
    public static Camera? cam { get => State.cam; set => State.cam = value; }



    public string mapName = "";
    public byte[]? bytes;
    /// <summary>
    /// The asset archive's bytes, used in place of the file on disk when loadFromBytes is set;
    /// bytes holds the map data.
    /// </summary>
    public byte[]? bytes2;
    public bool loadFromBytes;
    /// <summary>
    /// Skips reading the map in Load. The map table must then already record this map as read, or
    /// Load returns false.
    /// </summary>
    public bool bytesAlreadyLoaded;
    /// <summary>
    /// Self-starting mode: OnStart loads the level, Load places the player, and OnFrame feeds the
    /// followed position.
    /// </summary>
    public bool loadAtStartAndUsePlayerPositionObject;
    public SceneObject? player;
    public BuildTilesToMap? buildTilesToMap;
    public CityMapObjectAbstract? cityMapObject;

    /// <summary>
    /// Null until Load has added the builder and it has its loop, hence the null checks in
    /// SetActive and Dispose.
    /// </summary>
    internal PartitionLoop? Loop => buildTilesToMap?.partitionLoop;

    protected override void OnCreate()
    {
        CompressLevels.LOADMAPTOZIPHACKFORALLMAPFILES = true;
        State.Instance = this;
    }

    protected override void OnStart()
    {
        // Gives this thread a culture with a decimal point, so that "1.5" is parsed alike whatever
        // the system's language.
        Thread.CurrentThread.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        if (loadAtStartAndUsePlayerPositionObject)
            LoadRessourcesAssetArchive();
    }

    protected override void OnFrame()
    {
        // A living objectToFollow takes precedence over the player.
        if (loadAtStartAndUsePlayerPositionObject && player is { IsAlive: true })
            State.playerPosition = PartitionLoop.objectToFollow is { IsAlive: true } follow ? follow.Transform.Position : player.Transform.Position;
    }

    static bool Log3D => MapLoadingManager.DEBUGLEVELLOAD;

    /// <summary>
    /// The test is case-sensitive: a name with "zmap" in it gives an exterior map, any other an
    /// interior one. The kind later decides the chunk radii.
    /// </summary>
    ZellEditorMapName MapRecord() => mapName.Contains("zmap", System.StringComparison.Ordinal)
        ? new ZellEditorMapExteriorName { name = mapName }
        : new ZellEditorMapInteriorName { name = mapName };

    /// <summary>Builds the level; false when its bundle cannot be read.</summary>
    public bool Load()
    {
        var kept = State;
        if (ResourcesSystem.useLevelAssetArchive)
            LoadLevelAssetArchive();
        // Each call extends the name and adds another builder, so Load is for one use per
        // component.
        SceneObject!.Name += "-" + mapName;
        buildTilesToMap = SceneObject.AddComponent<BuildTilesToMap>();
        var map = MapRecord();
        if (kept.DEBUGLOADMAP)
            Log.Write("DEBUGLOADMAP before readmap");
        if (!bytesAlreadyLoaded)
        {
            if (loadFromBytes)
                CompressLevels.ReadMap(map.name!, bytes ?? []);
            else
                CompressLevels.ReadMapAtPath(map.name!, Zell3DMapFileUtils.GetFullPathZipFromStreamingAsset(map.name!));
        }
        // A name absent from the table reads as false. The builder already exists at this point,
        // so Dispose still has it to release, but there is no map object.
        if (!CompressLevels.loadedFromZipOK.GetValueOrDefault(map.name!))
            return false;
        if (kept.DEBUGLOADMAP)
            Log.Write("DEBUGLOADMAP after readmap");
        cityMapObject = buildTilesToMap.BuildMap<CityMapObjectAbstract>(map, false, false, PhysicOptimisationsParameters.loadTilesOnDemandAsync, true);
        if (kept.DEBUGLOADMAP)
            Log.Write("DEBUGLOADMAP after BuildMap");
        // The single-value overload does not raise the changed flag, but the loop started below
        // has no last chunk and so begins with a full pass anyway.
        if (map.IsInteriorMap)
            PartitionLoop.SetPartitionLoopNumberOfChunks(10);
        else
            PartitionLoop.SetPartitionLoopNumberOfChunks(5, 5, 5, 5, 5);
        if (kept.DEBUGLOADMAP)
            Log.Write("DEBUGLOADMAP after SetPartitionLoopNumberOfChunks");
        // The map centre is a fallback; if the map has spawn tiles, the loop further down moves
        // the player to the last of them.
        if (loadAtStartAndUsePlayerPositionObject && player is not null)
            player.Transform.Position = ZellEditorMapSettings.LoadZellEditorMapSettings(Zell3DMapFileUtils.GetMapInfosJSON(map)).mapCenter;
        cityMapObject.Transform.SetParent(Transform, true);
        cityMapObject.SceneObject!.IsStatic = true;
        cityMapObject.OnActivation();
        CityMapObjectAbstract.SetHiddenTilesProperties(buildTilesToMap.playModeMapTileParameters!, true);
        if (kept.DEBUGLOADMAP)
            Log.Write("DEBUGLOADMAP after OnActivation");
        if (loadAtStartAndUsePlayerPositionObject && player is not null)
        {
            foreach (var spawn in buildTilesToMap.playModeMapTileParameters!.GetTiles(KilnEngine.Orvik3D.Tiles.TileType.TILESPAWN))
                player.Transform.Position = spawn.Transform.Position;
        }
        // Set before the start, because StartPartitionLoop runs its first steps immediately and
        // they already load tiles from this archive.
        buildTilesToMap.partitionLoop!.archive = ResourcesSystem.levelAssetArchive;
        // A loop batches the chunks it queues only when started to; it queues them only while batching is allowed.
        buildTilesToMap.partitionLoop.StartPartitionLoop(buildTilesToMap, cityMapObject, kept.playerPosition, true, true, PhysicOptimisationsParameters.allowGraphicBatch);
        if (kept.DEBUGLOADMAP)
            Log.Write("DEBUGLOADMAP after StartPartitionLoop");
        return true;
    }

    public void SetActive(bool active)
    {
        if (active)
        {
            // Another level may have replaced the map data and the current archive, so both are
            // set again before the objects are shown.
            ReloadMap();
            ResourcesSystem.SetLevelAssetArchive(mapName, null);
        }
        if (cityMapObject is { IsAlive: true })
            cityMapObject.SceneObject!.SetActive(active);
        Loop?.SetActive(active);
    }

    public void Dispose()
    {
        // The loop returns its tiles through the builder's loader and the map object, so it must
        // stop before either is taken down.
        Loop?.StopPartitionLoop();
        if (cityMapObject is { IsAlive: true })
            cityMapObject.OnDeactivation();
        buildTilesToMap?.Dispose();
    }

    public void ReloadMap()
    {
        // A level read from disk keeps no bytes, and nothing is read again for it.
        if (bytes is not null)
            CompressLevels.ReadMap(mapName, bytes);
    }

    public void LoadLevelAssetArchive()
    {
        // A missing file throws here and the exception leaves Load, unlike an unreadable map, for
        // which Load returns false.
        var archive = loadFromBytes ? bytes2 : System.IO.File.ReadAllBytes(System.IO.Path.Combine(ApplicationPaths.AssetsPath, "MapBundles/StandaloneWindows64/" + GetFileNameForDownload(mapName, BrevelResourceType.AssetArchive, null)));
        if (Log3D)
            Log.Write("SimpleLoadMap.LoadLevelAssetArchive " + mapName + " bytes=" + (archive?.Length ?? 0));
        ResourcesSystem.SetLevelAssetArchive(mapName, archive);
    }

    public void LoadRessourcesAssetArchive()
    {
        ResourcesSystem.USELEVELCONTENT = false;
        Load();
    }

    public void OnLevelContentAssetsLoaded(AssetArchive? archive)
    {
        // Stored before Load, whose first streaming steps may already need this content.
        ResourcesSystem.SetLevelscontentAssetArchive(archive);
        Load();
    }
}

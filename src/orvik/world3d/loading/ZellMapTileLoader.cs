/*
 * Builds a map's root object and the state that streaming works with later. LoadMap stores the
 * properties registry, then runs one of two loaders: LoadFullMap places tiles whatever their
 * streaming switches say, while LoadMapForAsyncLoad leaves streamed categories out. Both loaders
 * fill objectGroups, which the optional preload step reads afterwards. Template and Pool keep
 * their results in state shared across the run and replace an object that has been destroyed.
 */
using Orvik3D;
using System.Collections.Generic;
using KilnEngine;
using KilnEngine.Orvik3D.Tiles;
using Zell3D.Client;
using Zell3D.Utils;

namespace Zell3D.Editor;

/// <summary>
/// Turns a map's main file into live tiles: places at load time the tiles that are not streamed, and loads
/// and unloads single tiles for the streaming loop, keeping unloaded ones in a pool per template path.
/// The template cache and the pool are shared by every loader of the run.
/// </summary>
public partial class ZellMapTileLoader : ScriptComponent
{
    public MapTilePropertiesManager? mapTilePropertiesManager;
    /// <summary>What ZellMapTileLoader keeps in one engine run, part of <see cref="HostWorld3DState"/>.</summary>
    internal sealed partial class Kept
    {
        /// <summary>
        /// Keyed by resource path, as is the pool below, so one key leads to both a template and
        /// its spare tiles.
        /// </summary>
        public readonly Dictionary<string, SceneObject> templates = new();
        public readonly Dictionary<string, Queue<Tile>> queuesTemplates = new();
        public Transform? queuesTransform;
    }

    static Kept State => AreaState<HostWorld3DState>.Current.ZellMapTileLoader;
    public static Dictionary<string, SceneObject> templates => State.templates;
    public static Dictionary<string, Queue<Tile>> queuesTemplates => State.queuesTemplates;

    public List<ZellEditorObjectGroup> objectGroups = [];
    public bool loadTileInstancesAsync;
    /// <summary>
    /// For each resource path, the instances still to be made after the preload step; that step
    /// starts the table anew.
    /// </summary>
    public Dictionary<string, int> tilePathToMissingNumber = new();
    /// <summary>
    /// A fraction, not a percentage: 0.1 stands for one tenth of a group's count.
    /// </summary>
    public float PreLoadAPartOfTileInstancesPercent = 0.1f;

    public SceneObject LoadMap(ZellEditorMapName map, MapTilePropertiesManager registry, bool asyncLoad, bool loadSceneTiles, bool loadTileInstancesAsync, bool preLoadAPartOfTileInstances)
    {
        // Comes first because Place uses the registry without a null check; code that calls either
        // loader directly must have set it already.
        mapTilePropertiesManager = registry;
        registry.PreLoadMap(map);
        var root = asyncLoad ? LoadMapForAsyncLoad(map, loadSceneTiles) : LoadFullMap(map, loadSceneTiles);
        root.Name = map.name ?? "";
        // Has to follow the loader, which fills objectGroups and the template cache that this step
        // reads.
        if (preLoadAPartOfTileInstances)
            PreLoadAPartOfTileInstances();
        if (loadTileInstancesAsync)
        {
            this.loadTileInstancesAsync = true;
            StartLoadTileInstancesAsync();
        }
        return root;
    }

    static Transform Node(string name, Transform? parent)
    {
        var made = new SceneObject(name) { IsStatic = true };
        if (parent is not null)
            made.Transform.SetParent(parent, false);
        return made.Transform;
    }

    /// <summary>
    /// Made again when the node has been destroyed. It has no parent, so pooled tiles do not hang
    /// under a map's root.
    /// </summary>
    static Transform Pool() => State.queuesTransform is { IsAlive: true } ? State.queuesTransform : State.queuesTransform = Node("queuesTransform", null);

    public SceneObject LoadMapForAsyncLoad(ZellEditorMapName map, bool loadSceneTiles)
    {
        // Makes the first category lookup below read the table again for this map.
        Zell3DEditorCategoriesManager.UnLoad();
        var root = new SceneObject(map.name ?? "");
        var simple = Node("simpleTilesTransform", root.Transform);
        var other = Node("otherTilesTransform", root.Transform);
        Pool();
        objectGroups = ZellEditorObjectGroup.LoadZellEditorObjectGroups(Zell3DMapFileUtils.GetMapMainJSON(map));
        foreach (var group in objectGroups)
        {
            var category = Zell3DEditorCategoriesManager.GetCategoryByCategoryName(group.categoryName ?? "");
            // Both template and tiles are left for later. LoadATile resolves the template when the
            // first tile of that path is needed.
            if (category.loadRessourcesASync)
                continue;
            var key = ZellFileUtilities.GetAssetPathFromResources(group.path ?? "", true);
            // Resolved before the placing test on purpose of order: a category with
            // loadRessourcesASync off and loadASync on places nothing here, yet its template is in
            // the cache for streaming and preloading. With both off, its tiles are placed now,
            // unless it is a scene category and loadSceneTiles is false.
            if (Template(key) is not { } template)
                continue;
            if (category.loadASync || (category.sceneCategory && !loadSceneTiles))
                continue;
            foreach (var placed in group.objects ?? [])
                Place(template, group, placed, group.staticInfo == "1" ? simple : other);
        }
        return root;
    }

    /// <summary>Every tile placed now; a template that cannot be found is logged and its group skipped.</summary>
    public SceneObject LoadFullMap(ZellEditorMapName map, bool loadSceneTiles)
    {
        Zell3DEditorCategoriesManager.UnLoad();
        var root = new SceneObject(map.name ?? "");
        var statics = Node("STATIC", root.Transform);
        var dynamics = Node("DYNAMIC", root.Transform);
        objectGroups = ZellEditorObjectGroup.LoadZellEditorObjectGroups(Zell3DMapFileUtils.GetMapMainJSON(map));
        foreach (var group in objectGroups)
        {
            var category = Zell3DEditorCategoriesManager.GetCategoryByCategoryName(group.categoryName ?? "");
            // The two streaming switches are not consulted here; only scene categories can be left
            // out, and then their templates are not loaded either.
            if (category.sceneCategory && !loadSceneTiles)
                continue;
            if (Template(ZellFileUtilities.GetAssetPathFromResources(group.path ?? "", true)) is not { } template)
                continue;
            foreach (var placed in group.objects ?? [])
                Place(template, group, placed, group.staticInfo == "1" ? statics : dynamics);
        }
        return root;
    }

    void Place(SceneObject template, ZellEditorObjectGroup group, ZellEditorObject placed, Transform parent)
    {
        // The template's own rotation is added angle by angle and stays in the result: placed (0,
        // 90, 0) on a template at (270, 0, 0) gives (270, 90, 0).
        var rotation = Quaternion.Euler(placed.rotationEuler + template.Transform.LocalEulerAngles);
        var instance = EngineObject.Instantiate(template, placed.position, rotation, parent);
        instance.Transform.LocalScale = placed.scale;
        instance.Name = group.path ?? "";
        instance.SetActive(true);
        mapTilePropertiesManager!.LoadTileParameters(placed.tileNumber, instance, null, false);
    }

    /// <summary>The cached template of a resource path, loaded on first use; a missing one is logged.</summary>
    static SceneObject? Template(string key)
    {
        // A cached template that has been destroyed counts as absent and is loaded again, and the
        // new one overwrites its entry.
        if (State.templates.TryGetValue(key, out var cached) && cached.IsAlive)
            return cached;
        var loaded = ResourcesSystem.Load<SceneObject>(key);
        // A miss is not remembered, so a later request for the same key tries the load and logs
        // again.
        if (loaded is null)
        {
            Log.Error("tile at=" + key + " does not exists :(");
            return null;
        }
        State.templates[key] = loaded;
        return loaded;
    }
}

/*
 * Switches levels on and off and unloads them through WorldHost, then checks what
 * MapLoadingManager records, which notices WorldCalls heard and which tiles are live. Each test
 * makes its own WorldHost and enters the village first; later calls run inside
 * NativeSide.DuringUpdate. NativeSide.Files is the store that levels are read from, and
 * FileSizeAsks shows whether it was consulted. One level has several spellings: dotted to activate
 * it, dashed in the record, and dashed in lower case to unload it.
 */
using System.Linq;
using KilnEngine;
using KilnEngine.Orvik3D.Tiles;
using NativeScript;
using Orvik.Tests.Slots;
using Orvik3D;
using Orvik.Tests.Fixture;
using Xunit;

namespace Orvik.Tests.World3D;

/// <summary>Levels activated, hidden, shown and destroyed through the 3D bridge's slots, and what the library hears.</summary>
public sealed unsafe class LevelTests
{
    static int Streamed() => EngineObject.FindObjectsOfKind<Tile>().Count;

    [Fact]
    public void Entering_the_village_loads_it_once_and_streams_its_tiles_around_the_player()
    {
        using var world = new WorldHost();
        world.Enter(24f, 24f);

        // Compared as a list, so the order counts as well: the loaded notice comes before the
        // enter notice, once each.
        Assert.Equal(["OnLevel3DLoaded:Village.zmap/12", "OnLevel3DEnter:Village.zmap/12"], WorldCalls.Heard.Where(h => h.StartsWith("OnLevel3D")));
        Assert.Single(WorldCalls.Of("base3DAssetsLoadedFromKiln"));
        var live = Streamed();
        Assert.InRange(live, 100, 611);
        // The nearest plain tile of the player's chunk, through the grid facade.
        var position = Bindings.StructStore<Vector3>.Store(new Vector3(24.2f, 0f, 24.3f));
        // Vectors and objects cross the slots as handles, so the position is stored first and the
        // answer is looked up in the ObjectStore.
        var nearest = Part10.PartitionSystem_GetNearestTile(position);
        var tile = Assert.IsAssignableFrom<Tile>(Bindings.ObjectStore.GetObject(nearest));
        // The tile at (25, 25) is 0.8 and 0.7 away on x and z, about 1.06 in all.
        Assert.True(Vector3.Distance(tile.Transform.Position, new Vector3(25f, 0f, 25f)) < 0.01f, tile.Transform.Position.ToString());
        // However far above the chunk the position lies, its chunk still has a nearest tile.
        var high = Bindings.StructStore<Vector3>.Store(new Vector3(24.2f, 2_000_000f, 24.3f));
        // The squared distance is about 4e12 here, so a search that began from a smaller limit
        // would return no tile.
        Assert.IsAssignableFrom<Tile>(Bindings.ObjectStore.GetObject(Part10.PartitionSystem_GetNearestTile(high)));

        // Again while recorded: nothing is read or sent.
        var asks = NativeSide.FileSizeAsks;
        NativeSide.DuringUpdate(() => WorldHost.SetLevelActive(Village.Level, true));
        Assert.Equal(asks, NativeSide.FileSizeAsks);
        Assert.Single(WorldCalls.Of("OnLevel3DEnter"));

        // Hidden and shown again: the same level object, no file fetched, only the enter notice.
        var level = MapLoadingManager.Instance!.currentLevel;
        NativeSide.DuringUpdate(() => WorldHost.SetLevelActive(Village.Level, false));
        // Hiding only switches off the level's map object and keeps the level itself, which is why
        // showing it again needs no file.
        Assert.False(level!.cityMapObject!.SceneObject!.ActiveSelf);
        NativeSide.DuringUpdate(() => WorldHost.SetLevelActive(Village.Level, true));
        Assert.Equal(asks, NativeSide.FileSizeAsks);
        Assert.Same(level, MapLoadingManager.Instance.currentLevel);
        Assert.Equal(2, WorldCalls.Of("OnLevel3DEnter").Count);
        Assert.Single(WorldCalls.Of("OnLevel3DLoaded"));
    }

    [Fact]
    public void Destroying_the_recorded_level_keeps_the_record_until_it_is_deactivated()
    {
        using var world = new WorldHost();
        world.Enter(24f, 24f);
        // Kept here because the test goes on to compare this object with the record after it has
        // been destroyed.
        var village = MapLoadingManager.Instance!.currentLevel;
        // The dotted and the capitalised name name no cache key: nothing is destroyed.
        NativeSide.DuringUpdate(() => WorldHost.Unload(Village.Level));
        NativeSide.DuringUpdate(() => WorldHost.Unload("Village-zmap"));
        Assert.True(village!.IsAlive);
        // Only this spelling, dashed and all in lower case, matches the key.
        NativeSide.DuringUpdate(() => WorldHost.Unload("village-zmap"));
        // A frame runs before the check, so the level need not be gone within the unload call
        // itself.
        world.Host.Frames(1);
        Assert.False(village.IsAlive);
        // Compares references only, so it holds although the level is no longer alive.
        Assert.Same(village, MapLoadingManager.Instance.currentLevel);
        Assert.Equal("Village-zmap", MapLoadingManager.Instance.loadedScene);
        // Nothing is asserted about the move; it only has to get through while the record points
        // at a destroyed level.
        NativeSide.DuringUpdate(() => WorldHost.SetGlobal(WorldHost.LocalPlayer(), 30f, 30f));

        // Still recorded: activating it again reads and sends nothing.
        var asks = NativeSide.FileSizeAsks;
        NativeSide.DuringUpdate(() => WorldHost.SetLevelActive(Village.Level, true));
        Assert.Equal(asks, NativeSide.FileSizeAsks);
        // Both counts stay at 1 although the level is gone: the record alone decides, so a
        // destroyed level comes back only after a deactivation.
        Assert.Single(WorldCalls.Of("OnLevel3DLoaded"));
        Assert.Single(WorldCalls.Of("OnLevel3DEnter"));

        // Deactivated, the record is empty, and the next activation loads the level anew.
        NativeSide.DuringUpdate(() => WorldHost.SetLevelActive(Village.Level, false));
        Assert.Equal("", MapLoadingManager.Instance.loadedScene);
        NativeSide.DuringUpdate(() => WorldHost.SetLevelActive(Village.Level, true));
        Assert.Equal(2, WorldCalls.Of("OnLevel3DLoaded").Count);
        Assert.Equal(2, WorldCalls.Of("OnLevel3DEnter").Count);
        Assert.NotSame(village, MapLoadingManager.Instance.currentLevel);
        Assert.True(MapLoadingManager.Instance.currentLevel!.IsAlive);
    }

    /// <summary>
    /// The faults lie at different depths: no file, a file that is no archive, and an archive with
    /// one bad file. In the last three rows loading can be well under way before it fails.
    /// </summary>
    [Theory]
    [InlineData("missing")]
    [InlineData("not a zip")]
    [InlineData("damaged main file")]
    [InlineData("damaged partition file")]
    [InlineData("damaged tile properties")]
    public void A_level_that_cannot_be_read_is_logged_and_the_current_one_keeps_running(string fault)
    {
        using var world = new WorldHost();
        world.Enter(24f, 24f);
        var running = MapLoadingManager.Instance!.currentLevel;
        // The level, the archive and the tile count are noted before the failing load, to be
        // compared with what is left after it.
        var archive = Zell3D.Client.ResourcesSystem.levelAssetArchive;
        var tiles = Streamed();
        // The asset bundle is present in every row, so the failure comes from the level bundle.
        NativeSide.Files["broken-nw-android-.assetbundle"] = Village.Archive;
        if (fault == "not a zip")
            NativeSide.Files["broken-nw.levelbundle"] = "PK\u0003\u0004 this is no archive"u8.ToArray();
        else if (fault != "missing")
        {
            var file = fault switch
            {
                "damaged main file" => "Broken-nw_main.json.txt",
                "damaged partition file" => "Broken-nw_Partition.json.txt",
                _ => "Broken-nw_ZellInfos.json.txt",
            };
            // The replacement text never closes its brackets, so no JSON parser can accept it.
            NativeSide.Files["broken-nw.levelbundle"] = Village.Renamed("Broken-nw", (file, "[{\"path\": 3, \"objects\": {"));
        }

        // The dotted name turns into "Broken-nw" in the file and object names and "broken-nw" in
        // the store's keys, so the log check below takes either case.
        NativeSide.DuringUpdate(() => WorldHost.SetLevelActive("Broken.nw", true));
        world.Host.Frames(2);

        Assert.Same(running, MapLoadingManager.Instance.currentLevel);
        Assert.Equal("Village-zmap", MapLoadingManager.Instance.loadedScene);
        Assert.Same(archive, Zell3D.Client.ResourcesSystem.levelAssetArchive);
        Assert.DoesNotContain(WorldCalls.Heard, h => h.Contains("Broken"));
        Assert.Contains(world.Host.Lines, l => l.Kind == LogKind.Error && (l.Text.Contains("Broken") || l.Text.Contains("broken")));
        // The loader object made for the failed level must not stay behind in the scene.
        Assert.Null(SceneObject.Find("MapLoader-Broken-nw"));
        Assert.Equal(tiles, Streamed());
    }

    [Fact]
    public void A_hidden_level_goes_on_streaming_from_its_own_archive()
    {
        using var world = new WorldHost();
        world.Enter(24f, 24f);
        var village = MapLoadingManager.Instance!.currentLevel!;
        NativeSide.DuringUpdate(() => WorldHost.SetLevelActive(Village.Level, false));
        NativeSide.Files["other-nw.levelbundle"] = Village.Renamed("Other-nw");
        // The other level's asset archive is empty, so a template looked up there instead of in
        // the village's archive could not be found.
        NativeSide.Files["other-nw-android-.assetbundle"] = ArchiveCipher.Encrypt(AssetArchiveWriter.Write([]), Files.Archives.Password, Files.Archives.Salt);
        NativeSide.DuringUpdate(() => WorldHost.SetLevelActive("Other.nw", true));
        Assert.NotSame(village, MapLoadingManager.Instance.currentLevel);

        // The warp at the village's west edge was never streamed here: its template must come from the village's archive.
        foreach (var key in Zell3D.Editor.ZellMapTileLoader.templates.Keys.Where(k => k.Contains("EFFECTS_warp")).ToList())
            Zell3D.Editor.ZellMapTileLoader.templates.Remove(key);
        // The queues are emptied as well, so nothing waiting in one can hide a failed template
        // look-up.
        foreach (var queue in Zell3D.Editor.ZellMapTileLoader.queuesTemplates.Values)
            queue.Clear();
        var loaded = village.Loop!.TilesLoaded;
        // The position is set and the loop run by hand, with no frame in between. At x = 2 the
        // player stands next to the warp expected below x = 3.
        Orvik3D.SimpleLoadMap.playerPosition = new Vector3(2f, 0f, 20f);
        village.Loop.ActivatePartitionLoop();
        Assert.True(village.Loop.TilesLoaded > loaded);
        // Inactive objects must be included, because the village is still hidden while it streams.
        Assert.Contains(EngineObject.FindObjectsOfKind<TileWarp>(FindInactiveOption.IncludeInactive), w => w.Transform.Position.x < 3f);
    }
}

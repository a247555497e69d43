/*
 * Exercises tiles on small objects built by hand and in a world entered through WorldHost, either
 * directly on the managed classes or through the Part13, Part15 and Part16 entries. Entries take
 * handles from Bindings.ObjectStore, and a failure inside NativeSide.DuringUpdate surfaces as
 * EntryFailedException. Fades and streaming advance only with world.Host.Frames, so the number of
 * frames stepped is part of what those tests check. Tests without a WorldHost destroy their
 * objects in a finally block, because the scene outlives the test.
 */
using System.Linq;
using KilnEngine;
using KilnEngine.Orvik3D.Tiles;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;
using Zell3D.Client;

namespace Orvik.Tests.World3D;

/// <summary>The house, light and record entries acting on the village's tiles, and the pool that streaming reuses.</summary>
public sealed unsafe class TileTests
{
    /// <summary>
    /// The cast doubles as a check: a handle to an object of another type throws here, so callers
    /// need not assert the type first.
    /// </summary>
    static T Obj<T>(int handle) => (T)Bindings.ObjectStore.GetObject(handle)!;

    [Fact]
    public void A_tile_lists_the_renderers_and_materials_of_its_active_objects_only()
    {
        NativeSide.OpenBridge();
        var unlit = Shader.Find(ShaderLibrary.Unlit)!;
        Material stone = new(unlit), moss = new(unlit), hidden = new(unlit);
        var root = new SceneObject("tile");
        try
        {
            ListsActiveRenderersOnly(root, stone, moss, hidden);
        }
        finally
        {
            // No engine fixture here: the tile would stay in the scene for the tests after this one.
            EngineObject.DestroyNow(root);
        }
    }

    static void ListsActiveRenderersOnly(SceneObject root, Material stone, Material moss, Material hidden)
    {
        var tile = root.AddComponent<Tile>();
        var own = root.AddComponent<MeshRenderer>();
        own.SharedMaterials = [stone, moss];
        var wall = new SceneObject("wall");
        wall.Transform.SetParent(root.Transform);
        var shown = wall.AddComponent<MeshRenderer>();
        // The same two materials in reverse order. The material list below must still be stone,
        // moss: each material once, in the order in which it is first met.
        shown.SharedMaterials = [moss, stone];
        var closed = new SceneObject("closed");
        closed.Transform.SetParent(root.Transform);
        // Covers both ways of being inactive: closed is switched off itself, while inside is still
        // on but has an inactive parent. The hidden material may show up for neither.
        closed.SetActive(false);
        var inside = new SceneObject("inside");
        inside.Transform.SetParent(closed.Transform);
        inside.AddComponent<MeshRenderer>().SharedMaterial = hidden;
        closed.AddComponent<MeshRenderer>().SharedMaterial = hidden;
        int h = Bindings.ObjectStore.Store(tile);

        // The order counts as well: the tile's own renderer comes before those of its children.
        Assert.Equal([own, shown], Obj<MeshRenderer[]>(Part15.Tile_GetAllMeshRenderers(h)));
        Assert.Equal([stone, moss], Obj<Material[]>(Part15.Tile_GetAllMeshFilterMaterials(h)));
        // A tile on an object switched off has nothing to show; one with no object at all fails.
        root.SetActive(false);
        Assert.Empty(Obj<MeshRenderer[]>(Part15.Tile_GetAllMeshRenderers(h)));
        int loose = Bindings.ObjectStore.Store(new Tile());
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part15.Tile_GetAllMeshFilterMaterials(loose)));
    }

    [Fact]
    public void Only_the_mesh_filters_of_active_objects_of_a_tile_go_to_a_merge()
    {
        var root = new SceneObject("tile");
        try
        {
            var tile = root.AddComponent<Tile>();
            var own = root.AddComponent<MeshFilter>();
            var shown = new SceneObject("shown");
            shown.Transform.SetParent(root.Transform);
            var below = shown.AddComponent<MeshFilter>();
            var closed = new SceneObject("closed");
            closed.Transform.SetParent(root.Transform);
            closed.AddComponent<MeshFilter>();
            // The filter exists but its object is off, so it must be left out; otherwise a merge
            // would make hidden geometry visible.
            closed.SetActive(false);
            var builder = root.AddComponent<Zell3D.Editor.BuildTilesToMap>();
            Assert.Equal([own, below], builder.GetComponentsToBatch(tile));
        }
        finally
        {
            EngineObject.DestroyNow(root);
        }
    }

    [Fact]
    public void Local_bounds_merge_renderers_of_every_kind_from_a_box_at_the_origin()
    {
        var root = new SceneObject("bounded");
        try
        {
            var skinned = new SceneObject("skinned");
            skinned.Transform.SetParent(root.Transform);
            skinned.Transform.Position = new Vector3(3f, 0f, 0f);
            // The box is 2 wide around x = 3, so it spans 2 to 4. Joined with the box at the
            // origin it spans 0 to 4, a width of 4. The expected corners, -2 and 2, have that
            // width but lie evenly about zero.
            skinned.AddComponent<SkinnedMeshRenderer>().LocalBounds = new Bounds(Vector3.Zero, new Vector3(2f, 2f, 2f));
            var merged = Tile.CalculateLocalBounds(root);
            Assert.Equal((new Vector3(-2f, -1f, -1f), new Vector3(2f, 1f, 1f)), (merged.downLeft, merged.upRight));
            // The root has no renderer of its own, so without the children only the empty box at
            // the origin is left.
            var own = Tile.CalculateLocalBounds(root, includeChildren: false);
            Assert.Equal((Vector3.Zero, Vector3.Zero), (own.downLeft, own.upRight));
        }
        finally
        {
            EngineObject.DestroyNow(root);
        }
    }

    [Fact]
    public void A_decal_record_takes_the_first_sprite_of_its_name_and_outside_the_editor_shows_its_stored_mesh()
    {
        // The material map is static, so the test puts its own in place and hands the old one back
        // in the finally block.
        var kept = TileDecal.spriteMaterials;
        var holder = new SceneObject("decal");
        try
        {
            var texture = new Texture2D(4, 4);
            var first = Sprite.Create(texture, new Rect(0f, 0f, 4f, 4f), new Vector2(0.5f, 0.5f), 4f);
            // Same name but another cut of the texture, and a material of its own, so the
            // assertions can tell which of the two was chosen.
            var second = Sprite.Create(texture, new Rect(0f, 0f, 2f, 4f), new Vector2(0.5f, 0.5f), 4f);
            first.Name = second.Name = "leaf";
            var unlit = Shader.Find(ShaderLibrary.Unlit)!;
            TileDecal.spriteMaterials = new() { [first] = new Material(unlit), [second] = new Material(unlit) };
            var stored = new Mesh { Name = "stored" };
            var record = new TileDecal.TileDecalParameters
            {
                decal = holder.AddComponent<TestNameSpace.Decal>(),
                spriteTemplates = [first, second],
                spriteTemplatesName = "leaf",
                mesh = stored,
            };
            // Passing false means outside the editor. The test itself adds no mesh filter to the
            // holder, so the one that shows the stored mesh comes from setting up the decal.
            record.Init(false);
            Assert.Same(first, record.decal.sprite);
            Assert.Same(TileDecal.spriteMaterials[first], record.decal.material);
            Assert.Same(stored, holder.GetComponent<MeshFilter>()!.SharedMesh);
        }
        finally
        {
            TileDecal.spriteMaterials = kept;
            EngineObject.DestroyNow(holder);
        }
    }

    [Fact]
    public void A_new_house_fades_to_half_and_its_unplaced_operations_fail_cleanly()
    {
        using var world = new WorldHost();
        NativeSide.DuringUpdate(() =>
        {
            var house = Part16.TileHouse_New();
            // Each call makes a house of its own, so the handles differ.
            Assert.NotEqual(house, Part16.TileHouse_New());
            Assert.Equal(0.5f, Part16.TileHouse_GetFinalAlpha(house));
            Assert.Equal(0, Part16.TileHouse_GetInTransparency(house));
        });
        // Nothing has been placed for this house, so its name parameters cannot be fetched. The
        // message must name the slot, which is how a failing entry is found.
        var failed = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() =>
            Part16.TileHouse_GetHouseNameParameters(Part16.TileHouse_New())));
        Assert.Contains("slot 14", failed.Message);
    }

    [Fact]
    public void The_cottage_turns_see_through_down_to_its_final_alpha_and_back()
    {
        using var world = new WorldHost();
        world.Enter(30f, 38f);
        var house = EngineObject.FindFirstObjectOfKind<TileHouse>()!;
        var handle = Bindings.ObjectStore.Store(house);
        var walls = house.visualTile!.GetComponent<MeshRenderer>()!;
        // Held so that the end of the test can check that this very material returns, not just one
        // that looks like it.
        var own = walls.SharedMaterial;
        NativeSide.DuringUpdate(() =>
        {
            // Adding the collider comes before activating it, since that step notes the house's
            // own materials, which the fade later gives back.
            Part16.TileHouse_AddTransparencyCollider(handle);
            Part16.TileHouse_ActivateTransparencyCollider(handle, 1);
        });
        Assert.Equal(1, Part16.TileHouse_GetInTransparency(handle));
        // The swap to see-through materials happens within the call, before a frame has run; only
        // the alpha then changes from frame to frame.
        Assert.NotSame(own, walls.SharedMaterial);
        Assert.Equal(ShaderLibrary.ForwardTransparent, walls.SharedMaterial!.Shader.Name);
        world.Host.Frames(3);
        // Three frames in, the alpha must have left 1 without passing the final 0.5. After twenty
        // more it must rest there.
        var midway = walls.SharedMaterial.Color.a;
        Assert.InRange(midway, 0.5f, 0.99f);
        world.Host.Frames(20);
        // Walls and roof are the two materials of the one visual part: both fade.
        Assert.Equal(2, walls.SharedMaterials.Length);
        Assert.All(walls.SharedMaterials, m => Assert.Equal(0.5f, m!.Color.a, 3));
        Assert.Equal(["walls see-through", "roof see-through"], walls.SharedMaterials.Select(m => m!.Name));
        // Set up again while see-through, as on entering the level a second time: the own materials are kept.
        NativeSide.DuringUpdate(() => Part16.TileHouse_AddTransparencyCollider(handle));

        NativeSide.DuringUpdate(() => Part16.TileHouse_ActivateTransparencyCollider(handle, 0));
        world.Host.Frames(20);
        // This also proves the repeated set-up harmless: had it noted the see-through materials as
        // the house's own, those would come back here.
        Assert.Same(own, walls.SharedMaterial);
        Assert.Equal(0, Part16.TileHouse_GetInTransparency(handle));
    }

    [Fact]
    public void The_lamps_shine_with_the_values_of_their_properties_and_the_setters_apply_to_the_light()
    {
        using var world = new WorldHost();
        world.Enter(8f, 25f);
        // The search order is not relied on: the lamp nearest to a known spot is taken, as the
        // values below are those of that lamp.
        var lamp = EngineObject.FindObjectsOfKind<TileLight>().OrderBy(l => Vector3.Distance(l.Transform.Position, new Vector3(8f, 0f, 25.75f))).First();
        Assert.Equal(7.5f, lamp.light!.Range);
        Assert.Equal(0.78f, lamp.light.Color.g, 3);
        Assert.True(lamp.gradientSceneObject!.ActiveSelf);
        var record = Bindings.ObjectStore.Store(lamp.tileParameters!);
        NativeSide.DuringUpdate(() =>
        {
            // The plain setter changes only the record, so the light still has 7.5. The DoSet form
            // below stores the value and applies it to the light as well.
            Part13.TileLightParameters_SetRange(record, 1f);
            Assert.Equal(7.5f, lamp.light.Range);
            Part13.TileLightParameters_DoSetRange(record, 3f);
            // One value goes to two places: the alpha of the light's colour and that of the halo's
            // material.
            Part13.TileLightParameters_DoSetGradientA(record, 0.25f);
            Part13.TileLightParameters_DoSetGradient(record, 0);
        });
        Assert.Equal(3f, lamp.light.Range);
        Assert.Equal(0.25f, lamp.light.Color.a);
        Assert.Equal(0.25f, lamp.gradientSceneObject.GetComponent<MeshRenderer>()!.SharedMaterial!.Color.a);
        Assert.False(lamp.gradientSceneObject.ActiveSelf);
        // A record with no light fails its light setters cleanly, having stored the value.
        var bare = Part13.TileLightParameters_New();
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part13.TileLightParameters_DoSetRange(bare, 9f)));
        Assert.Equal(9f, Obj<TileLight.TileLightParameters>(bare).Range);
    }

    [Fact]
    public void A_spot_light_without_halo_takes_its_colour_and_refuses_only_the_halo_setters()
    {
        var lamp = new SceneObject("spot");
        try
        {
            // The record has a light but no halo object, which splits the setters into those that
            // work and those that cannot.
            var record = new TileSpotLight.TileLightParameters { light = lamp.AddComponent<Light>() };
            record.DoSetColorG(0.25f);
            record.DoSetGradientA(0.5f);
            // The light starts out white, so only green and alpha differ from 1. The gradient
            // alpha is accepted without a halo because it also goes into the light's colour.
            Assert.Equal(new Color(1f, 0.25f, 1f, 0.5f), record.light.Color);
            // Called directly and not through an entry, so the exception arrives as it was thrown
            // and not as EntryFailedException.
            Assert.Throws<System.InvalidOperationException>(() => record.DoSetGradient(true));
            Assert.Throws<System.InvalidOperationException>(() => record.DoSetGradientRange(3f));
        }
        finally
        {
            EngineObject.DestroyNow(lamp);
        }
    }

    [Fact]
    public void Camera_and_door_records_keep_their_defaults_and_reset()
    {
        using var world = new WorldHost();
        NativeSide.DuringUpdate(() =>
        {
            var camera = Part13.TileCameraParameters_New();
            // With the flag at 0, DoSetReset still restores the defaults: the position goes from
            // 42 back to 1, and the flag reads 0 afterwards.
            Part13.TileCameraParameters_SetReset(camera, 0);
            Part13.TileCameraParameters_DoSetPositionX(camera, 42f);
            Part13.TileCameraParameters_DoSetReset(camera);
            Assert.Equal(1f, Part13.TileCameraParameters_GetPositionX(camera));
            Assert.Equal(-180f, Part13.TileCameraParameters_GetDirectionY(camera));
            Assert.Equal(0, Part13.TileCameraParameters_GetReset(camera));
            var door = Part13.TileDoorParameters_New();
            Assert.Equal("InteriorToName", NativeSide.ReadText(Part13.TileDoorParameters_GetDoorInteriorTo(door)));
            var a = Part13.TileDoorParameters_GetOutPosition(door);
            // Each read hands out a new handle, so unequal handles do not mean that the position
            // has changed.
            Assert.NotEqual(a, Part13.TileDoorParameters_GetOutPosition(door));
        });
        // A camera record cannot copy into a background record.
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() =>
            Part13.TileCameraParameters_CopyParametersTo(Part13.TileCameraParameters_New(), Part13.TileBackGroundParameters_New())));
    }

    [Fact]
    public void Walking_away_returns_tiles_to_the_pool_and_walking_back_reuses_them_set_up_anew()
    {
        using var world = new WorldHost();
        world.Enter(4f, 4f);
        var loop = Orvik3D.MapLoadingManager.Instance!.currentLevel!.buildTilesToMap!.partitionLoop!;
        // The loop's counters are running totals, so the count at this point is kept to tell later
        // loads from those made on entering.
        var loaded = loop.TilesLoaded;
        // Instance ids outlive a stay in the pool, so they show later whether a tile was there
        // from the start.
        var first = EngineObject.FindObjectsOfKind<Tile>().Select(t => t.InstanceId).ToHashSet();
        NativeSide.DuringUpdate(() => WorldHost.SetGlobal(WorldHost.LocalPlayer(), 44f, 44f));
        world.Host.Frames(1);
        Assert.True(loop.TilesUnloaded > 0);
        Assert.True(loop.TilesLoaded > loaded);
        // Far outside the map everything streamed goes back, and nothing is looked at but the window.
        NativeSide.DuringUpdate(() => WorldHost.SetGlobal(WorldHost.LocalPlayer(), 1e30f, -1e30f));
        world.Host.Frames(1);
        // Counted while everything streamed has gone back, so a smaller sum after the return means
        // that tiles were taken out of the queues.
        var pooled = Zell3D.Editor.ZellMapTileLoader.queuesTemplates.Values.Sum(q => q.Count);
        // Loaded less unloaded is the number of streamed tiles in use. It must match the active
        // tiles that do not hang under the pool's own transform, apart from one that the counters
        // do not include.
        Assert.Equal(loop.TilesLoaded - loop.TilesUnloaded, EngineObject.FindObjectsOfKind<Tile>().Count(t => t.SceneObject!.ActiveInHierarchy && t.Transform.Parent?.Name != "queuesTransform") - 1);
        NativeSide.DuringUpdate(() => WorldHost.SetGlobal(WorldHost.LocalPlayer(), 4f, 4f));
        world.Host.Frames(1);
        Assert.True(Zell3D.Editor.ZellMapTileLoader.queuesTemplates.Values.Sum(q => q.Count) < pooled);
        Assert.Contains(EngineObject.FindObjectsOfKind<Tile>(), t => first.Contains(t.InstanceId));
        // Each streamed object has one live instance, and no two placed objects share a tile that is in the pool.
        var pool = Zell3D.Editor.ZellMapTileLoader.queuesTemplates.Values.SelectMany(q => q).ToHashSet();
        var grid = Orvik3D.MapLoadingManager.Instance.currentLevel!.buildTilesToMap!.partitionSystem!;
        foreach (var chunk in grid.bounds)
        {
            // A chunk may be null and so may either of its lists, hence the empty fallbacks. A
            // placed object that kept its tile after giving it back would share it with the next
            // object to draw it from the pool.
            foreach (var placed in (chunk?.containsForSimpleTiles ?? []).Concat(chunk?.containsForOtherTiles ?? []))
                Assert.True(placed.tile is null || !pool.Contains(placed.tile), "a placed object holds a pooled tile");
        }
    }
}

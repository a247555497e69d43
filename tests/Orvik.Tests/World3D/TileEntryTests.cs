/*
 * Calls the tile entries as native code does: objects go into Bindings.ObjectStore, entries take
 * and return int handles, and Obj turns a handle back into its object, with 0 meaning none.
 * Entries are reached through the Part15 and Part16 methods or by slot number in table 15. Calls
 * expected to fail run inside NativeSide.DuringUpdate, where the failure surfaces as
 * EntryFailedException. The sound and decal caches belong to the kind and not to a tile, so the
 * tests write both the list and its loaded flag before relying on them.
 */
using System.Collections.Generic;
using KilnEngine;
using KilnEngine.Orvik3D.Tiles;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.World3D;

/// <summary>The tile entries on tiles made by their constructors, which belong to no scene object, and the kinds' shared caches.</summary>
public sealed unsafe class TileEntryTests
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the bridge is open before a test calls its
    /// first entry.
    /// </summary>
    public TileEntryTests() => NativeSide.OpenBridge();

    static object? Obj(int handle) => Bindings.ObjectStore.GetObject(handle);
    /// <summary>
    /// The slot is a bare function pointer and the cast is not checked, so only slots that take
    /// nothing and return a handle may be passed here; Get likewise needs slots that take one
    /// handle and return an int.
    /// </summary>
    static int New(int slot) => ((delegate* unmanaged[Cdecl]<int>)NativeSide.Slot(15, slot))();
    static int Get(int slot, int self) => ((delegate* unmanaged[Cdecl]<int, int>)NativeSide.Slot(15, slot))(self);
    static void Fails(System.Action call) => Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(call));

    // Constructor and record-access slots of the background, camera, door and spawn tiles.
    [Theory]
    [InlineData(393, 399)]
    [InlineData(400, 402)]
    [InlineData(435, 437)]
    [InlineData(458, 460)]
    public void A_record_read_gives_none_without_a_record_and_fails_on_a_record_of_another_kind(int constructor, int access)
    {
        // The new tile has no record, so the read gives 0. The plain TileParameters stored next is
        // a record, but not the kind's own, and the same read must then fail instead of giving 0.
        int tile = New(constructor);
        NativeSide.DuringUpdate(() => Assert.Equal(0, Get(access, tile)));
        Part15.Tile_SetTileParameters(tile, Bindings.ObjectStore.Store(new TileParameters()));
        Fails(() => Get(access, tile));
    }

    [Fact]
    public void A_list_of_another_element_kind_fails_and_the_failure_names_both_lists()
    {
        int tile = Part15.Tile_New();
        // The element type is checked when the list is written, not when it is used. The read
        // after it gives 0, so the refused list was not kept.
        var failure = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part15.Tile_SetMaterials(tile, Bindings.ObjectStore.Store(new List<Mesh>()))));
        Assert.Contains("holds a List<Mesh>, not a List<Material>", failure.Message);
        NativeSide.DuringUpdate(() => Assert.Equal(0, Part15.Tile_GetMaterials(tile)));
    }

    [Fact]
    public void The_renderer_and_material_lists_are_new_arrays_at_every_call_even_when_empty()
    {
        var root = new SceneObject("bare tile");
        try
        {
            int tile = Bindings.ObjectStore.Store(root.AddComponent<Tile>());
            foreach (int slot in new[] { 83, 84 })
            {
                // The object has no renderer, so both slots have nothing to list, yet they return
                // a real empty array and not 0. Callers cannot compare handles to find out whether
                // a list has changed.
                int first = Get(slot, tile), second = Get(slot, tile);
                Assert.NotEqual(first, second);
                Assert.Empty(Assert.IsAssignableFrom<System.Array>(Obj(first)));
            }
        }
        finally
        {
            EngineObject.DestroyNow(root);
        }
    }

    [Fact]
    public void Set_up_that_needs_a_scene_object_fails_on_a_tile_that_has_none()
    {
        int tile = Part15.Tile_New();
        // The id of 5 reads 0 after the failed call, so Init resets it before reaching the step
        // that needs the scene object. The tile is left changed but not marked initialized.
        Part15.Tile_SetUniqueID(tile, 5);
        Fails(() => Part15.Tile_Init(tile, 0));
        Assert.Equal(0, Part15.Tile_GetUniqueID(tile));
        Assert.Equal(0, Part15.Tile_GetInitialized(tile));

        int spawn = Part15.TileSpawn_New();
        // The spawn tile's name record is made before the failing step, so it stays on the tile
        // after the failure.
        Fails(() => Part15.TileSpawn_TypeInit(spawn, 0));
        Assert.IsType<TileNameParameters>(Obj(Part15.Tile_GetTileParameters(spawn)));
    }

    [Fact]
    public void A_cache_marked_unloaded_is_loaded_again_into_new_lists_and_one_marked_loaded_is_used_as_written()
    {
        var written = new List<SceneObject>();
        int list = Bindings.ObjectStore.Store(written);
        Part15.TileAmbientSound_SetAmbientSoundTemplates(list);
        // The flag decides, not the list: although a list is present, 0 makes TypeInit load into a
        // new one and set the flag to 1.
        Part15.TileAmbientSound_SetAmbientSoundTemplatesLoaded(0);
        Part15.TileAmbientSound_TypeInit(Part15.TileAmbientSound_New(), 0);
        Assert.NotEqual(list, Part15.TileAmbientSound_GetAmbientSoundTemplates());
        Assert.NotNull(Obj(Part15.TileAmbientSound_GetAmbientSoundTemplates()));
        Assert.Equal(1, Part15.TileAmbientSound_GetAmbientSoundTemplatesLoaded());

        Part15.TileAmbientSound_SetAmbientSoundTemplates(list);
        // 2 is neither of the usual flag values; the written list still reaches the tile's record,
        // so a flag other than 0 and 1 counts as loaded too.
        Part15.TileAmbientSound_SetAmbientSoundTemplatesLoaded(2);
        int sound = Part15.TileAmbientSound_New();
        Part15.TileAmbientSound_TypeInit(sound, 0);
        Assert.Same(written, ((TileAmbientSound.TileAmbientSoundParameters)Obj(Part15.Tile_GetTileParameters(sound))!).AmbientSoundTemplates);

        // The decal cache: written as none and unloaded, the next binding makes it anew.
        var sprites = new List<Sprite>();
        Part15.TileDecal_SetSprites(0);
        Part15.TileDecal_SetSpritesLoaded(0);
        int decal = Part15.TileDecal_New();
        // The binding works on the tile's record, so a new tile is given one first.
        Part15.Tile_SetTileParameters(decal, Bindings.ObjectStore.Store(new TileDecal.TileDecalParameters()));
        NativeSide.DuringUpdate(() => Part15.TileDecal_BindTileDecalParameters(decal));
        Assert.IsType<List<Sprite>>(Obj(Part15.TileDecal_GetSprites()));
        Part15.TileDecal_SetSprites(Bindings.ObjectStore.Store(sprites));
        Part15.TileDecal_SetSpritesLoaded(1);
        // With the flag at 1 the binding leaves the cache alone, even though the list is empty.
        NativeSide.DuringUpdate(() => Part15.TileDecal_BindTileDecalParameters(decal));
        Assert.Same(sprites, Obj(Part15.TileDecal_GetSprites()));
    }

    [Fact]
    public void A_door_tile_without_a_physics_part_keeps_its_new_record_and_fails_and_one_with_it_binds_its_door()
    {
        int door = Part15.TileDoor_New();
        // The record is made and stored, with InEditor taken from the argument 1, before the door
        // is looked for on the physics part. That is why it can be read after the failure.
        Fails(() => Part15.TileDoor_TypeInit(door, 1));
        var record = Assert.IsType<TileHouse.TileDoorParameters>(Obj(Part15.Tile_GetTileParameters(door)));
        Assert.True(record.InEditor);
        Fails(() => Part15.TileDoor_BindTilesParameters(door));

        var physic = new SceneObject("door physics");
        try
        {
            var component = physic.AddComponent<Zell3D.Client.Door>();
            // The same tile is set up again, now with a physics object, and the record's door is
            // the component found on that object.
            Part15.Tile_SetPhysicTile(door, Bindings.ObjectStore.Store(physic));
            NativeSide.DuringUpdate(() => Part15.TileDoor_TypeInit(door, 0));
            Assert.Same(component, ((TileHouse.TileDoorParameters)Obj(Part15.Tile_GetTileParameters(door))!).door);
        }
        finally
        {
            EngineObject.DestroyNow(physic);
        }
    }

    [Fact]
    public void A_house_bound_as_a_composite_runs_the_composite_binding_which_does_nothing()
    {
        var house = new TileHouse { tilesNameParameters = [new TileNameParameters()], tileDoorsParameters = [] };
        int handle = Bindings.ObjectStore.Store(house);
        // The entry's name picks the binding, not the object's type: called on a house, the
        // composite entry leaves the label at its default, and only the house entry below writes
        // HouseName.
        NativeSide.DuringUpdate(() => Part15.TileComposite_BindTilesParameters(handle));
        Assert.Equal("NameLabel", house.tilesNameParameters[0].NameLabel);
        NativeSide.DuringUpdate(() => Part16.TileHouse_BindTilesParameters(handle));
        Assert.Equal("HouseName", house.tilesNameParameters[0].NameLabel);
    }

    [Fact]
    public void A_decal_editor_object_without_a_mesh_renderer_fails_the_binding_and_leaves_no_marker_renderer()
    {
        var marker = new SceneObject("decal marker");
        var other = new SceneObject("other");
        try
        {
            Part15.TileDecal_SetSprites(Bindings.ObjectStore.Store(new List<Sprite>()));
            // Marked as loaded, the empty sprite list is used as it is, so the failure below comes
            // from the marker and not from loading sprites.
            Part15.TileDecal_SetSpritesLoaded(1);
            int decal = Part15.TileDecal_New();
            Part15.Tile_SetTileParameters(decal, Bindings.ObjectStore.Store(new TileDecal.TileDecalParameters()));
            Part15.Tile_SetDummyEditorSceneObject(decal, Bindings.ObjectStore.Store(marker));
            // A renderer from another object is set beforehand. It reads 0 after the failure, so
            // the binding replaces it with what the marker has, here nothing, before it fails.
            Part15.TileDecal_SetDummyMeshRenderer(decal, Bindings.ObjectStore.Store(other.AddComponent<MeshRenderer>()));
            Fails(() => Part15.TileDecal_BindTileDecalParameters(decal));
            Assert.Equal(0, Part15.TileDecal_GetDummyMeshRenderer(decal));

            var shown = marker.AddComponent<MeshRenderer>();
            // With a renderer on the marker the same call succeeds, picks that renderer and gives
            // it a material with an alpha of 0.4.
            NativeSide.DuringUpdate(() => Part15.TileDecal_BindTileDecalParameters(decal));
            Assert.Same(shown, Obj(Part15.TileDecal_GetDummyMeshRenderer(decal)));
            Assert.Equal(0.4f, shown.SharedMaterial!.Color.a);
        }
        finally
        {
            EngineObject.DestroyNow(marker);
            EngineObject.DestroyNow(other);
        }
    }
}

using System.Collections.Generic;
using KilnEngine;
using KilnEngine.Orvik3D.Tiles;
using NativeScript;
using Orvik.Tests.Fixture;
using Xunit;

namespace Orvik.Tests.World3D;

/// <summary>The tile entries on tiles made by their constructors, which belong to no scene object, and the kinds' shared caches.</summary>
public sealed unsafe class TileEntryTests
{
    public TileEntryTests() => NativeSide.OpenBridge();

    static object? Obj(int handle) => Bindings.ObjectStore.GetObject(handle);
    static int New(int slot) => ((delegate* unmanaged[Cdecl]<int>)NativeSide.Slot(15, slot))();
    static int Get(int slot, int self) => ((delegate* unmanaged[Cdecl]<int, int>)NativeSide.Slot(15, slot))(self);
    static void Set(int slot, int self, int value) => ((delegate* unmanaged[Cdecl]<int, int, void>)NativeSide.Slot(15, slot))(self, value);
    static void Call(int slot, int self) => ((delegate* unmanaged[Cdecl]<int, void>)NativeSide.Slot(15, slot))(self);
    static int Read(int slot) => ((delegate* unmanaged[Cdecl]<int>)NativeSide.Slot(15, slot))();
    static void Write(int slot, int value) => ((delegate* unmanaged[Cdecl]<int, void>)NativeSide.Slot(15, slot))(value);
    static void Fails(System.Action call) => Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(call));

    // Constructor and record-access slots of the background, camera, door and spawn tiles.
    [Theory]
    [InlineData(393, 399)]
    [InlineData(400, 402)]
    [InlineData(435, 437)]
    [InlineData(458, 460)]
    public void A_record_read_gives_none_without_a_record_and_fails_on_a_record_of_another_kind(int constructor, int access)
    {
        int tile = New(constructor);
        NativeSide.DuringUpdate(() => Assert.Equal(0, Get(access, tile)));
        Set(54, tile, Bindings.ObjectStore.Store(new TileParameters()));
        Fails(() => Get(access, tile));
    }

    [Fact]
    public void A_list_of_another_element_kind_fails_and_the_failure_names_both_lists()
    {
        int tile = New(52);
        var failure = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Set(58, tile, Bindings.ObjectStore.Store(new List<Mesh>()))));
        Assert.Contains("holds a List<Mesh>, not a List<Material>", failure.Message);
        NativeSide.DuringUpdate(() => Assert.Equal(0, Get(57, tile)));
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
        int tile = New(52);
        Set(72, tile, 5);
        Fails(() => Set(87, tile, 0));
        Assert.Equal(0, Get(71, tile));
        Assert.Equal(0, Get(79, tile));

        int spawn = New(458);
        Fails(() => Set(459, spawn, 0));
        Assert.IsType<TileNameParameters>(Obj(Get(53, spawn)));
    }

    [Fact]
    public void A_cache_marked_unloaded_is_loaded_again_into_new_lists_and_one_marked_loaded_is_used_as_written()
    {
        var written = new List<SceneObject>();
        int list = Bindings.ObjectStore.Store(written);
        Write(389, list);
        Write(391, 0);
        Set(392, New(385), 0);
        Assert.NotEqual(list, Read(388));
        Assert.NotNull(Obj(Read(388)));
        Assert.Equal(1, Read(390));

        Write(389, list);
        Write(391, 2);
        int sound = New(385);
        Set(392, sound, 0);
        Assert.Same(written, ((TileAmbientSound.TileAmbientSoundParameters)Obj(Get(53, sound))!).AmbientSoundTemplates);

        // The decal cache: written as none and unloaded, the next binding makes it anew.
        var sprites = new List<Sprite>();
        Write(427, 0);
        Write(425, 0);
        int decal = New(419);
        Set(54, decal, Bindings.ObjectStore.Store(new TileDecal.TileDecalParameters()));
        NativeSide.DuringUpdate(() => Call(429, decal));
        Assert.IsType<List<Sprite>>(Obj(Read(426)));
        Write(427, Bindings.ObjectStore.Store(sprites));
        Write(425, 1);
        NativeSide.DuringUpdate(() => Call(429, decal));
        Assert.Same(sprites, Obj(Read(426)));
    }
}

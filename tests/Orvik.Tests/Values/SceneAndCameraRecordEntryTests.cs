/*
 * Drives camera blend, scene, mipmap and sprite records, plus several enumeration boxes, through
 * integer handles. A test creates a record in a struct store or by a constructor call, changes it
 * through setters, and reads it back through getters that take the same handle. Handle 0 stands
 * for no object. Boxing turns a record or value into an object handle, and unboxing must accept
 * only a matching kind. Refusals are checked with Fails, often followed by a read showing that the
 * old value survived.
 */
using KilnEngine;
using KilnEngine.Orvik3D.Tiles;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;
using static Orvik.Tests.Values.Native;

namespace Orvik.Tests.Values;

/// <summary>The records and enumeration boxes of bindings part 5, and the scene record of part 1, through their slots.</summary>
public unsafe class SceneAndCameraRecordEntryTests
{
    /// <summary>
    /// The bridge must be open before a test body uses a handle or slot, and xUnit runs this again
    /// for each test case.
    /// </summary>
    public SceneAndCameraRecordEntryTests() => NativeSide.OpenBridge();

    [Fact]
    public void A_camera_blend_keeps_its_fields_and_its_curve_reads_leave_the_record_as_it_was()
    {
        int blend = Part5.CameraBlend_New((int)CameraBlendStyle.EaseIn, 1.5f);
        Assert.Equal(((int)CameraBlendStyle.EaseIn, 1.5f, 0, 1.5f),
            (Part5.CameraBlend_GetStyle(blend), Part5.CameraBlend_GetTime(blend), Part5.CameraBlend_GetCustomCurve(blend), Part5.CameraBlend_GetBlendTime(blend)));
        // Blend time is worked out from the style: Cut reads as 0 although the stored time stays
        // 1.5, so switching style loses nothing.
        Part5.CameraBlend_SetStyle(blend, (int)CameraBlendStyle.Cut);
        Assert.Equal(0f, Part5.CameraBlend_GetBlendTime(blend));
        Assert.Equal(1.5f, Part5.CameraBlend_GetTime(blend));

        // The custom style makes its curve on the read's copy: the record still holds none.
        Part5.CameraBlend_SetStyle(blend, (int)CameraBlendStyle.Custom);
        Assert.IsType<AnimationCurve>(Object(Part5.CameraBlend_GetBlendCurve(blend)));
        Assert.Equal(0, Part5.CameraBlend_GetCustomCurve(blend));
        // No style has the value 99, so there is no curve to build and the read gives handle 0.
        Part5.CameraBlend_SetStyle(blend, 99);
        Assert.Equal(0, Part5.CameraBlend_GetBlendCurve(blend));

        int curve = Bindings.ObjectStore.Store(AnimationCurve.Linear(0f, 0f, 1f, 1f));
        Part5.CameraBlend_SetCustomCurve(blend, curve);
        // A string handle is refused before the field changes, which the next read proves by
        // returning the earlier curve's handle.
        Fails(() => Part5.CameraBlend_SetCustomCurve(blend, NativeSide.StringNew("no curve")));
        Assert.Equal(curve, Part5.CameraBlend_GetCustomCurve(blend));
        // The round trip yields a separate record under a new handle, with the style number 99 and
        // the reference to the same curve carried over.
        int copy = Part5.UnboxCameraBlend(Part5.BoxCameraBlend(blend));
        Assert.NotEqual(blend, copy);
        Assert.Equal((99, curve), (Part5.CameraBlend_GetStyle(copy), Part5.CameraBlend_GetCustomCurve(copy)));
    }

    [Fact]
    public void Scene_parameters_take_their_modes_in_order_and_box_by_kind()
    {
        // The shorter constructor leaves the physics mode at 0. The pair 1 and 2 below differs on
        // purpose, so swapped arguments would show.
        int alone = Part5.SceneParams_NewLoad((int)SceneLoadMode.Additive);
        Assert.Equal(((int)SceneLoadMode.Additive, 0), (Part5.SceneParams_GetLoadMode(alone), Part5.SceneParams_GetLoadPhysicsMode(alone)));
        int both = Part5.SceneParams_NewLoadWithPhysics(1, 2);
        Assert.Equal((1, 2), (Part5.SceneParams_GetLoadMode(both), Part5.SceneParams_GetLoadPhysicsMode(both)));
        // Values no mode names are kept as given.
        Part5.SceneParams_SetLoadMode(both, 77);
        Part5.SceneParams_SetLoadPhysicsMode(both, -1);
        Assert.Equal((77, -1), (Part5.SceneParams_GetLoadMode(both), Part5.SceneParams_GetLoadPhysicsMode(both)));
        int boxed = Part5.BoxSceneLoadParams(both);
        // The handles name different records, so the comparison is made on the contents.
        Assert.Equal(Record<SceneLoadParams>(both), Record<SceneLoadParams>(Part5.UnboxSceneLoadParams(boxed)));
        // Load and create parameters are distinct types, so a box of one must not open as the
        // other.
        Fails(() => Part5.UnboxSceneCreateParams(boxed));

        int create = Part5.SceneParams_NewCreate(5);
        Part5.SceneParams_SetCreatePhysicsMode(create, 9);
        Assert.Equal(9, Part5.SceneParams_GetCreatePhysicsMode(create));
        int limits = Bindings.StructStore<MipmapLimitSettings>.Store(default);
        Part5.MipmapLimitSettings_SetLimitBiasMode(limits, 3);
        Part5.MipmapLimitSettings_SetLimitBias(limits, -4);
        Assert.Equal((3, -4), (Part5.MipmapLimitSettings_GetLimitBiasMode(limits), Part5.MipmapLimitSettings_GetLimitBias(limits)));
    }

    [Fact]
    public void A_sprite_texture_record_refuses_objects_of_another_kind_and_keeps_what_it_held()
    {
        int extra = Bindings.StructStore<SpriteExtraTexture>.Store(default);
        int name = NativeSide.StringNew("_NormalMap");
        Part5.SpriteExtraTexture_SetName(extra, name);
        // The handle is valid but holds a boxed int, so the failure comes from the object's type.
        // The name set earlier must still be there afterwards.
        Fails(() => Part5.SpriteExtraTexture_SetName(extra, Bindings.ObjectStore.Store(5)));
        Fails(() => Part5.SpriteExtraTexture_SetTexture(extra, NativeSide.StringNew("no texture")));
        Assert.Equal(name, Part5.SpriteExtraTexture_GetName(extra));
        Assert.Equal(0, Part5.SpriteExtraTexture_GetTexture(extra));
        // Handle 0 is accepted here and clears the name, unlike a handle to an object of the wrong
        // type.
        Part5.SpriteExtraTexture_SetName(extra, 0);
        Assert.Equal(0, Part5.SpriteExtraTexture_GetName(extra));
    }

    /// <summary>The three 8-bit enumerations box the low byte of what they are given and refuse a 32-bit box.</summary>
    [Theory]
    [InlineData(78)]
    [InlineData(82)]
    [InlineData(86)]
    public void An_8_bit_enumeration_boxes_its_low_byte_and_unboxes_no_32_bit_value(int boxSlot)
    {
        var box = (delegate* unmanaged[Cdecl]<int, int>)P(5, boxSlot);
        // The unboxing function sits in the slot right after its boxing partner, so a new row
        // needs only the boxing slot.
        var unbox = (delegate* unmanaged[Cdecl]<int, int>)P(5, boxSlot + 1);
        // 0x1FF keeps 0xFF and must come back as 255, not -1, so the byte widens without a sign.
        // 0x3F04 keeps 0x04.
        Assert.Equal(255, unbox(box(0x1FF)));
        Assert.Equal(4, unbox(box(0x3F04)));
        // Unboxing needs the same underlying width, so the failure is checked both ways: a 32-bit
        // box in the 8-bit reader, then an 8-bit box in the 32-bit reader.
        int wide = Part5.BoxFogKind(3);
        Fails(() => unbox(wide));
        Fails(() => Part5.UnboxFogKind(box(3)));
    }

    [Fact]
    public void Tile_kinds_box_as_tile_kinds_and_any_signed_32_bit_box_unboxes()
    {
        int tile = Part5.BoxKilnEngine_Orvik3D_Tiles_TileType((int)TileType.TILEPARTICLE);
        Assert.Equal(TileType.TILEPARTICLE, Assert.IsType<TileType>(Object(tile)));
        Assert.Equal(18, Part5.UnboxKilnEngine_Orvik3D_Tiles_TileType(tile));
        // The runtime unboxes an int as an enumeration based on int, so a plain 5 passes; the
        // unsigned 5 on the next line has another underlying type and fails.
        Assert.Equal(5, Part5.UnboxKilnEngine_Orvik3D_Tiles_TileType(Bindings.ObjectStore.Store(5)));
        Fails(() => Part5.UnboxKilnEngine_Orvik3D_Tiles_TileType(Bindings.ObjectStore.Store(5u)));
        // Boxing makes a new object each time, so equal values still get different handles.
        Assert.NotEqual(Part5.BoxGcMode(1), Part5.BoxGcMode(1));
    }

    [Fact]
    public void A_scene_record_that_names_no_scene_reads_as_none_and_refuses_a_name_that_is_no_text()
    {
        int none = Bindings.StructStore<KilnEngine.Scene>.Store(default);
        // Build index is the one field here whose empty reading is -1 rather than 0.
        Assert.Equal((0, 0, 0, 0, -1, 0), (Part1.Scene_GetHandle(none), Part1.Scene_IsValid(none), Part1.Scene_IsLoaded(none),
            Part1.Scene_IsDirty(none), Part1.Scene_GetBuildIndex(none), Part1.Scene_GetRootCount(none)));
        Assert.Equal(("", ""), (Text(Part1.Scene_GetName(none)), Text(Part1.Scene_GetPath(none))));
        Assert.Empty(Assert.IsType<SceneObject[]>(Object(Part1.Scene_GetRootObjects(none))));
        // The message check shows that the argument's type caused this failure. The next call
        // passes a real string and must still fail, because the record names no scene.
        Assert.Contains("String", Fails(() => Part1.Scene_SetName(none, Bindings.ObjectStore.Store(5))).Message);
        Fails(() => Part1.Scene_SetName(none, NativeSide.StringNew("renamed")));
        Fails(() => Part1.Scene_GetRootObjectsInto(none, Bindings.ObjectStore.Store(new System.Collections.Generic.List<Transform>())));
        int boxed = Part1.BoxScene(none);
        // A scene box must not open as a tag, yet the same box still unboxes as a scene
        // afterwards.
        Fails(() => Part1.UnboxTagId(boxed));
        Assert.Equal(0, Part1.Scene_GetHandle(Part1.UnboxScene(boxed)));
    }
}

/*
 * Changes a light's settings through the numbered slots of table 14, resets it, and compares it
 * with a second light that is never written to. Two tables pair a getter slot with a test value
 * for settings that cross as int or float; settings that cross as handles to structs or objects
 * are set and read by named calls. Most expected values are read from the untouched light, so the
 * defaults themselves are not written down here.
 */
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Rendering;

/// <summary>A light's reset, through its slot: every setting the slots read goes back to what a new light reads.</summary>
public sealed unsafe class LightResetTests
{
    /// <summary>
    /// The caller's cast supplies the signature and nothing checks it, so a slot entered in the
    /// wrong one of the two tables below would be called with the wrong types.
    /// </summary>
    static nint P14(int slot) => NativeSide.Slot(14, slot);

    static int Store(object value) => Bindings.ObjectStore.Store(value);

    // Read slot, then a changed value set through the next slot: ints, bools and enumerations cross as int32.
    static readonly (int Read, int Value)[] Whole =
    [
        (73, 1), (77, 1), (81, 0), (83, 512), (91, 1), (102, 5), (104, 6), (106, 2), (108, 2), (112, 3), (120, (int)LightRenderMode.ForceVertex),
    ];

    /// <summary>
    /// The same pairing for floats: (67, 60f) reads through slot 67 and writes 60 through slot 68.
    /// </summary>
    static readonly (int Read, float Value)[] Numbers =
    [
        (63, 3f), (67, 60f), (69, 10f), (71, 2000f), (75, 0.5f), (85, 0.5f), (87, 1f), (89, 1f), (95, 4f), (110, 0.25f), (116, 3f),
    ];

    static int ReadWhole(int light, int slot) => ((delegate* unmanaged[Cdecl]<int, int>)P14(slot))(light);

    static float ReadNumber(int light, int slot) => ((delegate* unmanaged[Cdecl]<int, float>)P14(slot))(light);

    [Fact]
    public void A_reset_light_reads_as_a_new_one_in_every_setting()
    {
        NativeSide.OpenBridge();
        // The first light gets no setter call, so it stays the yardstick for the checks after the
        // reset.
        int fresh = Part14.Light_New(), light = Part14.Light_New();
        foreach (var (read, value) in Whole)
            ((delegate* unmanaged[Cdecl]<int, int, void>)P14(read + 1))(light, value);
        foreach (var (read, value) in Numbers)
            ((delegate* unmanaged[Cdecl]<int, float, void>)P14(read + 1))(light, value);
        Part14.Light_SetColor(light, Bindings.StructStore<Color>.Store(new Color(1f, 0f, 0f, 1f)));
        Part14.Light_SetBoundingSphereOverride(light, Bindings.StructStore<Vector4>.Store(new Vector4(1f, 2f, 3f, 4f)));
        Part14.Light_SetShadowMatrixOverride(light, Bindings.StructStore<Matrix4>.Store(Matrix4.Scale(new Vector3(2f, 2f, 2f))));
        Part14.Light_SetBakingOutput(light, Bindings.StructStore<LightBakingOutput>.Store(new LightBakingOutput { isBaked = true, occlusionMaskChannel = 2 }));
        Part14.Light_SetFlare(light, Store(new LensFlareAsset()));
        // The array holds only zeros; what changes is that there is one at all, so the later check
        // looks for handle 0.
        Part14.Light_SetLayerShadowCullDistances(light, Store(new float[32]));
        Part14.Light_SetCookie(light, Store(new Texture2D(2, 2)));

        Part14.Light_Reset(light);

        foreach (var (read, _) in Whole)
            Assert.True(ReadWhole(fresh, read) == ReadWhole(light, read), $"slot {read}: {ReadWhole(light, read)}, where a new light reads {ReadWhole(fresh, read)}");
        foreach (var (read, _) in Numbers)
            Assert.True(ReadNumber(fresh, read) == ReadNumber(light, read), $"slot {read}: {ReadNumber(light, read)}, where a new light reads {ReadNumber(fresh, read)}");
        // The getters return handles, so the structs behind them are fetched and compared by
        // value.
        Assert.Equal(Bindings.StructStore<Color>.Get(Part14.Light_GetColor(fresh)), Bindings.StructStore<Color>.Get(Part14.Light_GetColor(light)));
        Assert.Equal(Bindings.StructStore<Vector4>.Get(Part14.Light_GetBoundingSphereOverride(fresh)), Bindings.StructStore<Vector4>.Get(Part14.Light_GetBoundingSphereOverride(light)));
        Assert.Equal(Bindings.StructStore<Matrix4>.Get(Part14.Light_GetShadowMatrixOverride(fresh)), Bindings.StructStore<Matrix4>.Get(Part14.Light_GetShadowMatrixOverride(light)));
        Assert.Equal(Bindings.StructStore<LightBakingOutput>.Get(Part14.Light_GetBakingOutput(fresh)), Bindings.StructStore<LightBakingOutput>.Get(Part14.Light_GetBakingOutput(light)));
        // References have no struct to compare: a cleared one reads as handle 0.
        Assert.Equal(0, Part14.Light_GetFlare(light));
        Assert.Equal(0, Part14.Light_GetLayerShadowCullDistances(light));
        Assert.Equal(0, Part14.Light_GetCookie(light));
    }
}

/*
 * Exercises per-level quality settings, the pipeline asset a level holds, texture group limits and
 * render settings modes. Much of it goes through Read and Write, which fetch a function pointer by
 * slot number and call it with the C convention, the rest through the named Part12 and Part13
 * wrappers. The settings are process-wide state, so Dispose resets the rendering registration
 * after each test, and tests rely on beginning at the top level with its starting values. Refused
 * values are written inside NativeSide.DuringUpdate and expected as EntryFailedException, after
 * which the earlier value is read again.
 */
using System;
using System.Collections.Generic;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Rendering;

/// <summary>Quality levels and the render pipeline asset through the quality settings slots, and the modes of the render settings.</summary>
public sealed unsafe class QualityEntryTests : IDisposable
{
    static int H(object o) => Bindings.ObjectStore.Store(o);
    /// <summary>
    /// The cast to a function pointer is not checked by the runtime: the slot must really take
    /// nothing and return an int. Slots that return a float need the separate cast used further
    /// down.
    /// </summary>
    static int Read(int slot) => ((delegate* unmanaged[Cdecl]<int>)NativeSide.Slot(12, slot))();
    static void Write(int slot, int value) => ((delegate* unmanaged[Cdecl]<int, void>)NativeSide.Slot(12, slot))(value);

    /// <summary>
    /// A write slot directly follows its read slot, as 851 and 852 or 883 and 884 show; the table
    /// test below builds on that by writing to read + 1.
    /// </summary>
    const int PixelLights = 851, SetPixelLights = 852, SoftParticles = 883, SetSoftParticles = 884, Level = 955;

    public QualityEntryTests() => NativeSide.OpenBridge();

    public void Dispose() => RenderingArea.Registration.Reset();

    [Fact]
    public void Each_level_keeps_its_own_values_and_the_level_changes_move_by_one()
    {
        // The test starts on the top level, which the writes below depend on: 7 is stored there,
        // must not show on level 0, and must be back once the top level is chosen again.
        int top = Read(Level);
        Assert.Equal(QualitySettings.LevelCount - 1, top);
        Write(SetPixelLights, 7);
        Part12.QualitySettings_SetQualityLevel(0, 1);
        Assert.Equal(0, Read(Level));
        Assert.NotEqual(7, Read(PixelLights));
        Part12.QualitySettings_IncreaseLevelCheaply();
        Assert.Equal(1, Read(Level));
        Part12.QualitySettings_SetQualityLevelFully(top);
        Assert.Equal(7, Read(PixelLights));
        Part12.QualitySettings_DecreaseLevelCheaply();
        Assert.Equal(top - 1, Read(Level));

        // Any non-zero boolean switches a setting on and reads back as 1.
        Write(SetSoftParticles, 2);
        Assert.Equal(1, Read(SoftParticles));
        // Three is refused as a sample count instead of being rounded to a neighbour.
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part12.QualitySettings_SetAntiAliasing(3)));
    }

    [Fact]
    public void The_texture_and_the_quality_switch_of_anisotropic_filtering_are_one_value_of_the_level()
    {
        // Two pairs of slots lead to one stored value, so a write through either pair must be seen
        // through the other.
        const int TextureRead = 448, TextureWrite = 449, QualityRead = 873, QualityWrite = 874;
        Write(TextureWrite, (int)AnisotropicMode.ForceEnable);
        Assert.Equal((int)AnisotropicMode.ForceEnable, Read(QualityRead));
        Write(QualityWrite, (int)AnisotropicMode.Disable);
        Assert.Equal((int)AnisotropicMode.Disable, Read(TextureRead));

        // The lowest levels filter without anisotropy, the top one with it, whatever was written on another level.
        Part12.QualitySettings_SetQualityLevel(QualitySettings.LevelCount - 1, 1);
        Write(TextureWrite, (int)AnisotropicMode.ForceEnable);
        Part12.QualitySettings_SetQualityLevel(0, 1);
        Assert.Equal((int)AnisotropicMode.Disable, Read(TextureRead));
        Part12.QualitySettings_SetQualityLevel(QualitySettings.LevelCount - 1, 1);
        Assert.Equal((int)AnisotropicMode.ForceEnable, Read(TextureRead));

        // The number 9 names no AnisotropicMode, so the write is refused and ForceEnable stays,
        // which the other pair of slots confirms.
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Write(TextureWrite, 9)));
        Assert.Equal((int)AnisotropicMode.ForceEnable, Read(QualityRead));
    }

    [Fact]
    public void Every_setting_reads_back_through_its_own_read_slot_what_its_write_slot_was_given()
    {
        // Read slot, then a value that no level starts with; the write slot follows its read slot.
        var integers = new (int Read, int Value)[]
        {
            (851, 3), (853, 1), (855, 0), (857, 2), (861, 1), (863, 0), (873, 2), (875, 2), (877, 1), (879, 0), (881, 77),
            (883, 0), (885, 0), (887, 2), (889, 50), (891, 4), (893, 5), (895, 32), (897, 0), (899, 0), (901, 0), (903, 0),
            (907, 3), (927, 2), (930, 1), (934, 1), (936, 0), (938, 10), (940, 1),
        };
        var floats = new (int Read, float Value)[]
        {
            (859, 33f), (865, 1.5f), (867, 0.25f), (871, 0.9f), (905, 2f), (909, 3f), (911, 0.5f), (913, 100f), (915, 40f),
            (917, 200f), (919, 20f), (921, 2f), (923, 10f), (932, 64f),
        };
        foreach (var (read, value) in integers)
        {
            // If the setting already held the value, reading it back would prove nothing about the
            // write, so a changed starting value makes this line fail first.
            Assert.NotEqual(value, Read(read));
            Write(read + 1, value);
            Assert.True(value == Read(read), $"slot {read} reads {Read(read)} after {value} was written to slot {read + 1}");
        }
        foreach (var (read, value) in floats)
        {
            // Floats travel in other registers than integers under the C convention, so these
            // slots need function pointers typed for float. The exact comparison is sound because
            // the value is only stored and returned, with no arithmetic on it.
            var get = (delegate* unmanaged[Cdecl]<float>)NativeSide.Slot(12, read);
            Assert.NotEqual(value, get());
            ((delegate* unmanaged[Cdecl]<float, void>)NativeSide.Slot(12, read + 1))(value);
            Assert.True(value == get(), $"slot {read} reads {get()} after {value} was written to slot {read + 1}");
        }
    }

    /// <summary>
    /// Static, because a method marked UnmanagedCallersOnly must be static and can capture nothing;
    /// the test clears it before use.
    /// </summary>
    static readonly List<(int Handler, int Level)> levelsSeen = new();

    /// <summary>
    /// The level is read while the walk is under way, so each entry records which level was current
    /// at that call. Managed code cannot call this method directly, only take its address.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnEachLevel(int handler) => levelsSeen.Add((handler, Read(Level)));

    [Theory]
    // Fog, ambient and default reflection modes, each written with a number that names none of its modes.
    [InlineData(964, 965, 0)]
    [InlineData(970, 971, 2)]
    [InlineData(996, 997, 2)]
    public void A_render_settings_mode_that_names_none_is_refused_and_the_mode_stays(int read, int write, int none)
    {
        int before = Read(read);

        // None of the three refused numbers is negative or large: 0 is refused for one mode and 2
        // for the others, so each mode needs a check against its own names, not just a range from
        // zero.
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Write(write, none)));

        Assert.Equal(before, Read(read));
    }

    [Fact]
    public void The_per_level_walk_calls_once_per_level_and_ends_on_the_level_it_began_on()
    {
        // Level 2 is neither the first nor the last, so ending on it cannot come from the walk
        // simply stopping at 0 or 5.
        Part12.QualitySettings_SetQualityLevel(2, 0);
        // The library hands in the callback of a relay of the plain action kind; its handler reads the level.
        levelsSeen.Clear();
        // The relay calls its handler through the export of this name, so the export is set before
        // the callback is used.
        NativeSide.Export("RelayActionNativeInvoke", (nint)(delegate* unmanaged[Cdecl]<int, void>)&OnEachLevel);
        // The slot number comes to 607 + 5 x 14 + 1 = 678. It writes two handles through the
        // pointers, and the 77 passed in is the handler number that OnEachLevel receives back.
        int callback = 0, relay = 0;
        ((delegate* unmanaged[Cdecl]<int, int*, int*, void>)NativeSide.Slot(17, 607 + 5 * (15 - 1) + 1))(77, &callback, &relay);
        Part12.QualitySettings_ForEach(callback);
        Assert.Equal([(77, 0), (77, 1), (77, 2), (77, 3), (77, 4), (77, 5)], levelsSeen);
        Assert.Equal(2, Read(Level));
        // Handle 0 means no callback; the walk then does nothing harmful and the level stays.
        Part12.QualitySettings_ForEach(0);
        Assert.Equal(2, Read(Level));
        // A callback that throws on the first level must still leave level 2 current, so the walk
        // has to restore the level on the way out of an exception, and the exception reaches the
        // caller unchanged.
        Assert.Throws<InvalidOperationException>(() => QualitySettings.ForEach(() => throw new InvalidOperationException("stop")));
        Assert.Equal(2, QualitySettings.GetQualityLevel());
    }

    [Fact]
    public void A_render_pipeline_asset_is_held_by_its_level_and_answers_its_defaults()
    {
        Assert.Equal(0, Part12.QualitySettings_GetRenderPipeline());
        var asset = new RenderPipelineAsset();
        int h = H(asset);
        Part12.QualitySettings_SetRenderPipeline(h);
        Assert.Equal(h, Part12.QualitySettings_GetRenderPipeline());
        // The asset was set while the top level was current, so it is found there and level 0
        // still answers 0.
        Assert.Equal(h, Part12.QualitySettings_GetRenderPipelineAssetAt(QualitySettings.LevelCount - 1));
        Assert.Equal(0, Part12.QualitySettings_GetRenderPipelineAssetAt(0));
        var material = (Material)Bindings.ObjectStore.Get(Part13.RenderPipelineAsset_GetDefaultMaterial(h))!;
        Assert.Equal(ShaderLibrary.Forward, material.Shader.Name);
        Assert.Equal(0, Part13.RenderPipelineAsset_GetDefaultTerrainMaterial(h));
        Assert.Equal("KilnForward", (string)Bindings.ObjectStore.Get(Part13.RenderPipelineAsset_GetRenderPipelineShaderTag(h))!);
        // A material's handle is valid but names the wrong kind of object, so the asset slot
        // refuses it.
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part13.RenderPipelineAsset_GetRenderPipelineShaderTag(H(new Material(material)))));
    }

    [Fact]
    public void A_texture_group_keeps_its_mipmap_limit_and_the_record_handed_in_stays()
    {
        int name = H("ui");
        int record = Bindings.StructStore<MipmapLimitSettings>.Store(new MipmapLimitSettings { limitBiasMode = MipmapLimitBiasMode.OverrideGlobalLimit, limitBias = 2 });
        Part12.QualitySettings_SetTextureMipmapLimitSettings(name, record);
        MipmapLimitSettings back = Bindings.StructStore<MipmapLimitSettings>.Get(Part12.QualitySettings_GetTextureMipmapLimitSettings(name));
        Assert.Equal(2, back.limitBias);
        // The record handed in can still be read afterwards: the slot neither releases nor changes
        // it.
        Assert.Equal(2, Bindings.StructStore<MipmapLimitSettings>.Get(record).limitBias);
        Assert.Equal(2, QualitySettings.MipmapLimitFor("ui"));
        // A group that was never given a limit answers 0.
        Assert.Equal(0, QualitySettings.MipmapLimitFor("other"));
    }

    [Fact]
    public void The_level_of_detail_settings_are_written_together_or_not_at_all()
    {
        Part12.QualitySettings_SetLodSettings(1.5f, 2, 1);
        Assert.Equal((1.5f, 2), (Part12.QualitySettings_GetLodBias(), Part12.QualitySettings_GetMaximumLodLevel()));

        // The bias of 3 is acceptable but the level of -1 is not. In the next call the level of 4
        // is acceptable and the bias is not a number. Both arguments must therefore be checked
        // before either is stored, or a 3 or a 4 would show below.
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part12.QualitySettings_SetLodSettings(3f, -1, 1)));
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part12.QualitySettings_SetLodSettings(float.NaN, 4, 1)));
        Assert.Equal((1.5f, 2), (Part12.QualitySettings_GetLodBias(), Part12.QualitySettings_GetMaximumLodLevel()));
    }
}

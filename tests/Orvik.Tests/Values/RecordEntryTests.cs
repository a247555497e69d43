using System;
using System.Globalization;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Xunit;
using static Orvik.Tests.Values.Native;

namespace Orvik.Tests.Values;

public unsafe class RecordEntryTests
{
    public RecordEntryTests() => NativeSide.OpenBridge();

    static int IntVector(int x, int y) => ((delegate* unmanaged[Cdecl]<int, int, int>)P(2, 15))(x, y);
    static IntVector2 IV(int handle) => Record<IntVector2>(handle);

    [Fact]
    public void Whole_number_vectors_wrap_and_divide_toward_zero()
    {
        Assert.Equal(5f, ((delegate* unmanaged[Cdecl]<int, float>)P(2, 20))(IntVector(3, 4)));
        Assert.True(float.IsNaN(((delegate* unmanaged[Cdecl]<int, float>)P(2, 20))(IntVector(40000, 40000))));
        Assert.True(((delegate* unmanaged[Cdecl]<int, int>)P(2, 21))(IntVector(40000, 40000)) < 0);
        var divide = (delegate* unmanaged[Cdecl]<int, int, int>)P(2, 42);
        Assert.Equal(new IntVector2(3, -3), IV(divide(IntVector(7, -7), 2)));
        Assert.Equal(new IntVector2(0, 0), IV(divide(IntVector(7, -7), 0)));
        Assert.Equal(new IntVector2(int.MinValue, -1), IV(divide(IntVector(int.MinValue, 1), -1)));
        int v = IntVector(3, 3);
        ((delegate* unmanaged[Cdecl]<int, int, int, void>)P(2, 34))(v, IntVector(5, 5), IntVector(1, 1));
        Assert.Equal(new IntVector2(1, 1), IV(v));
        Assert.Equal("(1, -2)", Text(((delegate* unmanaged[Cdecl]<int, int>)P(2, 43))(IntVector(1, -2))));
    }

    [Theory]
    [InlineData(37, 2.5f, 3.5f, 2, 4)]
    [InlineData(37, -2.5f, 0.5f, -2, 0)]
    [InlineData(35, float.PositiveInfinity, float.NaN, int.MinValue, 0)]
    [InlineData(36, 3e9f, -3e9f, int.MaxValue, int.MinValue)]
    public void Float_vectors_become_whole_numbers_as_the_processor_does(int slot, float x, float y, int ex, int ey)
    {
        Assert.Equal(new IntVector2(ex, ey), IV(((delegate* unmanaged[Cdecl]<int, int>)P(2, slot))(Vector2(x, y))));
    }

    [Fact]
    public void Refresh_rates_compare_as_fractions_and_zero_denominators_sort_last()
    {
        int Rate(uint n, uint d) => Bindings.StructStore<RefreshRate>.Store(new RefreshRate { numerator = n, denominator = d });
        var compare = (delegate* unmanaged[Cdecl]<int, int, int>)P(2, 69);
        Assert.Equal(0, compare(Rate(60, 1), Rate(120, 2)));
        Assert.Equal(1, compare(Rate(1, 0), Rate(60, 1)));
        Assert.Equal(-1, compare(Rate(60, 1), Rate(1, 0)));
        Assert.Equal(0, compare(Rate(1, 0), Rate(5, 0)));
        Assert.Equal(59.94005994005994, ((delegate* unmanaged[Cdecl]<int, double>)P(2, 64))(Rate(60000, 1001)));
        int resolution = Bindings.StructStore<ScreenResolution>.Store(new ScreenResolution { width = 800, height = 600, refreshRate = new RefreshRate { numerator = 60, denominator = 1 } });
        Assert.Equal("800 x 600 @ 60Hz", Text(((delegate* unmanaged[Cdecl]<int, int>)P(2, 7))(resolution)));
    }

    [Fact]
    public void Bounds_keep_one_corner_when_the_other_is_written()
    {
        int bounds = ((delegate* unmanaged[Cdecl]<int, int, int>)P(2, 80))(Vector3(1, 1, 1), Vector3(2, 2, 2));
        Assert.Equal(new KilnEngine.Bounds(V3(1, 1, 1), V3(2, 2, 2)), Record<KilnEngine.Bounds>(bounds));
        ((delegate* unmanaged[Cdecl]<int, int, void>)P(2, 88))(bounds, Vector3(-2, 0, 0));
        Assert.Equal((V3(0, 1, 1), V3(2, 1, 1)), (Record<KilnEngine.Bounds>(bounds).center, Record<KilnEngine.Bounds>(bounds).extents));
        var before = Record<KilnEngine.Bounds>(bounds);
        ((delegate* unmanaged[Cdecl]<int, int, void>)P(2, 92))(bounds, Vector3(0, 1, 1));
        Assert.Equal(before, Record<KilnEngine.Bounds>(bounds));
        Assert.Equal(1, ((delegate* unmanaged[Cdecl]<int, int, int>)P(2, 96))(bounds, ((delegate* unmanaged[Cdecl]<int, int, int>)P(2, 80))(Vector3(3, 1, 1), Vector3(2, 2, 2))));
        int ray = ((delegate* unmanaged[Cdecl]<int, int, int>)P(3, 276))(Vector3(-10, 1, 1), Vector3(1, 0, 0));
        Assert.Equal(1, ((delegate* unmanaged[Cdecl]<int, int, int>)P(2, 97))(bounds, ray));
        Assert.Equal("Center: (0.00, 1.00, 1.00), Extents: (2.00, 1.00, 1.00)", Text(((delegate* unmanaged[Cdecl]<int, int>)P(2, 98))(bounds)));
    }

    [Fact]
    public void A_ray_stores_its_direction_normalised()
    {
        int ray = ((delegate* unmanaged[Cdecl]<int, int, int>)P(3, 276))(Vector3(1, 2, 3), Vector3(0, 0, 5));
        Assert.Equal(V3(0, 0, 1), Record<KilnEngine.Vector3>(((delegate* unmanaged[Cdecl]<int, int>)P(3, 279))(ray)));
        Assert.Equal(V3(1, 2, 5), Record<KilnEngine.Vector3>(((delegate* unmanaged[Cdecl]<int, float, int>)P(3, 281))(ray, 2)));
        ((delegate* unmanaged[Cdecl]<int, int, void>)P(3, 280))(ray, Vector3(3, 0, 4));
        Assert.Equal(V3(0.6f, 0, 0.8f), Record<KilnEngine.Ray>(ray).direction);
        ((delegate* unmanaged[Cdecl]<int, int, void>)P(3, 280))(ray, Vector3(0, 0, 0.00001f));
        Assert.Equal(V3(0, 0, 0), Record<KilnEngine.Ray>(ray).direction);
        Assert.Equal("Origin: (1.00, 2.00, 3.00), Dir: (0.00, 0.00, 0.00)", Text(((delegate* unmanaged[Cdecl]<int, int>)P(3, 282))(ray)));
    }

    [Fact]
    public void Drawing_records_name_their_tags_compare_buffer_handles_unsigned_and_refuse_a_probe_of_another_kind()
    {
        int tag = ((delegate* unmanaged[Cdecl]<int, int>)P(2, 145))(NativeSide.StringNew("LightMode"));
        Assert.Equal("LightMode", Text(((delegate* unmanaged[Cdecl]<int, int>)P(2, 146))(tag)));
        Assert.Equal(Record<ShaderTagId>(tag), Record<ShaderTagId>(((delegate* unmanaged[Cdecl]<int, int>)P(2, 145))(NativeSide.StringNew("LightMode"))));
        Assert.Equal(0, Record<ShaderTagId>(((delegate* unmanaged[Cdecl]<int>)P(2, 147))()).id);

        int Buffer(uint value) => Bindings.StructStore<GpuBufferHandle>.Store(new GpuBufferHandle { value = value });
        var compare = (delegate* unmanaged[Cdecl]<int, int, int>)P(2, 171);
        Assert.Equal((-1, 1, 0), (compare(Buffer(1), Buffer(uint.MaxValue)), compare(Buffer(uint.MaxValue), Buffer(1)), compare(Buffer(7), Buffer(7))));
        Assert.Equal(uint.MaxValue, ((delegate* unmanaged[Cdecl]<int, uint>)P(2, 170))(Buffer(uint.MaxValue)));

        int limit = ((delegate* unmanaged[Cdecl]<int, int, int>)P(2, 125))(1, NativeSide.StringNew("Characters"));
        Assert.Equal(1, ((delegate* unmanaged[Cdecl]<int, int>)P(2, 126))(limit));
        Assert.Equal("Characters", Text(((delegate* unmanaged[Cdecl]<int, int>)P(2, 127))(limit)));

        int blend = Bindings.StructStore<ReflectionProbeBlendInfo>.Store(new ReflectionProbeBlendInfo { weight = 0.5f });
        Fails(() => ((delegate* unmanaged[Cdecl]<int, int, void>)P(2, 117))(blend, NativeSide.StringNew("not a probe")));
        Assert.Equal(0, ((delegate* unmanaged[Cdecl]<int, int>)P(2, 116))(blend));
        Assert.Equal(0.5f, ((delegate* unmanaged[Cdecl]<int, float>)P(2, 118))(blend));
    }

    [Fact]
    public void A_local_keyword_of_no_shader_logs_the_error_and_then_fails()
    {
        var errors = new System.Collections.Generic.List<string>();
        void OnLogged(string text, string stack, LogKind kind)
        {
            if (kind == LogKind.Error)
                errors.Add(text);
        }
        Log.Logged += OnLogged;
        try
        {
            foreach (int slot in new[] { 157, 158 })
            {
                errors.Clear();
                Fails(() => ((delegate* unmanaged[Cdecl]<int, int, int>)P(2, slot))(0, NativeSide.StringNew("_GLOW")));
                Assert.Contains(errors, e => e.Contains("needs a shader"));
            }
        }
        finally
        {
            Log.Logged -= OnLogged;
        }
    }

    [Fact]
    public void Culling_parameters_refuse_out_of_range_counts_and_keep_the_record()
    {
        int culling = Bindings.StructStore<CullingParameters>.Store(new CullingParameters { cullingPlaneCount = 2, maximumPortalCullingJobs = 4 });
        Fails(() => ((delegate* unmanaged[Cdecl]<int, int, void>)P(4, 20))(culling, 11));
        Assert.Equal(2, ((delegate* unmanaged[Cdecl]<int, int>)P(4, 19))(culling));
        Fails(() => ((delegate* unmanaged[Cdecl]<int, int, void>)P(4, 50))(culling, 17));
        ((delegate* unmanaged[Cdecl]<int, int, float, void>)P(4, 56))(culling, 31, 9f);
        Assert.Equal(9f, ((delegate* unmanaged[Cdecl]<int, int, float>)P(4, 55))(culling, 31));
        Fails(() => ((delegate* unmanaged[Cdecl]<int, int, float>)P(4, 55))(culling, 32));
        Fails(() => ((delegate* unmanaged[Cdecl]<int, int, int>)P(4, 57))(culling, 2));
        Assert.Equal((1, 16, 10, 32), (((delegate* unmanaged[Cdecl]<int>)P(4, 51))(), ((delegate* unmanaged[Cdecl]<int>)P(4, 52))(), ((delegate* unmanaged[Cdecl]<int>)P(4, 53))(), ((delegate* unmanaged[Cdecl]<int>)P(4, 54))()));
    }

    [Fact]
    public void Layer_names_map_to_masks()
    {
        Assert.Equal("Default", Text(((delegate* unmanaged[Cdecl]<int, int>)P(4, 64))(0)));
        Assert.Equal(5, ((delegate* unmanaged[Cdecl]<int, int>)P(4, 65))(NativeSide.StringNew("UI")));
        int names = Bindings.ObjectStore.Store(new[] { "Water", "nothing", "Default" });
        Assert.Equal((1 << 4) | 1, ((delegate* unmanaged[Cdecl]<int, int>)P(4, 66))(names));
        Assert.Equal(0, ((delegate* unmanaged[Cdecl]<int, int>)P(4, 66))(Bindings.ObjectStore.Store(Array.Empty<string>())));
        Fails(() => ((delegate* unmanaged[Cdecl]<int, int>)P(4, 66))(0));
    }

    [Fact]
    public void Descriptor_flags_are_bits_of_one_field()
    {
        int desc = ((delegate* unmanaged[Cdecl]<int, int, int>)P(1, 181))(64, 32);
        int before = ((delegate* unmanaged[Cdecl]<int, int>)P(1, 218))(desc);
        ((delegate* unmanaged[Cdecl]<int, int, void>)P(1, 222))(desc, 2);
        Assert.Equal(before | 1, ((delegate* unmanaged[Cdecl]<int, int>)P(1, 218))(desc));
        ((delegate* unmanaged[Cdecl]<int, int, void>)P(1, 222))(desc, 0);
        Assert.Equal(before, ((delegate* unmanaged[Cdecl]<int, int>)P(1, 218))(desc));
        ((delegate* unmanaged[Cdecl]<int, int, void>)P(1, 191))(desc, -1);
        Assert.Equal(-1, Record<RenderTargetDesc>(desc).width);
        Assert.Equal(32, Record<RenderTargetDesc>(desc).height);
        ((delegate* unmanaged[Cdecl]<int, int, void>)P(1, 209))(desc, 1);
        Assert.Equal(1, ((delegate* unmanaged[Cdecl]<int, int>)P(1, 208))(desc));
        Assert.Equal(RenderTargetCreationFlags.Srgb, Record<RenderTargetDesc>(desc).flags & RenderTargetCreationFlags.Srgb);
    }

    [Fact]
    public void Render_target_identifiers_hold_what_their_constructor_names()
    {
        var fromKind = (delegate* unmanaged[Cdecl]<int, int, int, int, int>)P(0, 2005);
        Assert.Equal((BuiltinTargetKind)2, Record<RenderTargetId>(((delegate* unmanaged[Cdecl]<int, int>)P(0, 2004))(2)).kind);
        var withFace = Record<RenderTargetId>(fromKind(2, 1, 3, 4));
        Assert.Equal((-1, 1, CubeMapFace.NegativeY, 4), (withFace.propertyNumber, withFace.mipLevel, withFace.cubeFace, withFace.depthSlice));
        var byName = (delegate* unmanaged[Cdecl]<int, int>)P(0, 2006);
        Assert.Equal(Record<RenderTargetId>(byName(NativeSide.StringNew("_Main"))).propertyNumber, Record<RenderTargetId>(byName(NativeSide.StringNew("_Main"))).propertyNumber);
        var noTexture = Record<RenderTargetId>(((delegate* unmanaged[Cdecl]<int, int>)P(0, 2011))(0));
        Assert.Equal((BuiltinTargetKind.None, -1, 0, CubeMapFace.Unknown), (noTexture.kind, noTexture.propertyNumber, noTexture.instanceNumber, noTexture.cubeFace));
        int numbered = ((delegate* unmanaged[Cdecl]<int, int>)P(0, 2008))(77);
        Assert.Equal("Type ShaderProperty NameID 77 InstanceID 0 BufferPointer 0 MipLevel 0 CubeFace Unknown DepthSlice 0", Text(((delegate* unmanaged[Cdecl]<int, int>)P(0, 2015))(numbered)));
        int texture = Bindings.ObjectStore.Store(new RenderTexture(4, 4, 0));
        Assert.Equal(BuiltinTargetKind.RenderTexture, Record<RenderTargetId>(((delegate* unmanaged[Cdecl]<int, int>)P(0, 2011))(texture)).kind);
    }

    [Fact]
    public void Locale_texts_name_the_culture_or_say_why_not()
    {
        var fromLanguage = (delegate* unmanaged[Cdecl]<int, int>)P(0, 1928);
        var code = (delegate* unmanaged[Cdecl]<int, int>)P(0, 1929);
        var text = (delegate* unmanaged[Cdecl]<int, int>)P(0, 1930);
        Assert.Equal("en", Text(code(fromLanguage(10))));
        Assert.Equal("hi", Text(code(fromLanguage(42))));
        Assert.Equal("", Text(code(fromLanguage(43))));
        Assert.Equal("undefined", Text(text(((delegate* unmanaged[Cdecl]<int, int>)P(0, 1927))(0))));
        int custom = ((delegate* unmanaged[Cdecl]<int, int>)P(0, 1927))(NativeSide.StringNew("qq-ZZ"));
        Assert.Equal("Custom(qq-ZZ)", Text(text(custom)));
        Assert.Equal(1, ((delegate* unmanaged[Cdecl]<int, int, int>)P(0, 1931))(custom, custom));
        int french = fromLanguage(14);
        Assert.Equal(CultureInfo.GetCultureInfo("fr").EnglishName + "(fr)", Text(text(french)));
        Assert.NotNull(Record<LocaleId>(french).culture);
    }

    [Fact]
    public void Presence_calls_do_nothing_and_it_is_never_ready()
    {
        int ready = 7;
        ((delegate* unmanaged[Cdecl]<int*, void>)P(0, 1925))(&ready);
        Assert.Equal(0, ready);
        ((delegate* unmanaged[Cdecl]<int, void>)P(0, 1919))(0);
        Fails(() => ((delegate* unmanaged[Cdecl]<int, void>)P(0, 1919))(Bindings.ObjectStore.Store(1)));
        Fails(() => ((delegate* unmanaged[Cdecl]<int*, void>)P(0, 1925))(null));
    }

    [Fact]
    public void Colour_fields_of_a_colour_block_copy_in_and_out()
    {
        int block = ((delegate* unmanaged[Cdecl]<int>)P(1, 19))();
        int red = ((delegate* unmanaged[Cdecl]<int>)P(0, 1779))();
        ((delegate* unmanaged[Cdecl]<int, int, void>)P(1, 10))(block, red);
        Assert.Equal(KilnEngine.Color.Red, Record<UiColorBlock>(block).pressedColor);
        Assert.Equal(UiColorBlock.Default.normalColor, Record<UiColorBlock>(block).normalColor);
        ((delegate* unmanaged[Cdecl]<int, int, void>)P(1, 10))(block, 0);
        Assert.Equal(default, Record<UiColorBlock>(block).pressedColor);
        int udp = Bindings.StructStore<UdpDisconnectInfo>.Store(default);
        Fails(() => ((delegate* unmanaged[Cdecl]<int, int, void>)P(1, 33))(udp, NativeSide.StringNew("no reader")));
        ((delegate* unmanaged[Cdecl]<int, int, void>)P(1, 31))(udp, 12345);
        Assert.Equal(12345, ((delegate* unmanaged[Cdecl]<int, int>)P(1, 30))(udp));
    }

    [Fact]
    public void Spherical_harmonics_evaluate_ambient_light_back_and_scale_coefficient_by_coefficient()
    {
        int sh = Bindings.StructStore<SphericalHarmonics9>.Store(default);
        int grey = ((delegate* unmanaged[Cdecl]<float, float, float, float, int>)P(0, 1777))(0.5f, 0.25f, 1f, 1f);
        ((delegate* unmanaged[Cdecl]<int, int, void>)P(6, 2))(sh, grey);
        var results = new KilnEngine.Color[2];
        int directions = Bindings.ObjectStore.Store(new[] { V3(0, 1, 0), V3(1, 0, 0) });
        ((delegate* unmanaged[Cdecl]<int, int, int, void>)P(6, 4))(sh, directions, Bindings.ObjectStore.Store(results));
        Assert.Equal(0.25f, results[1].g, 5);
        Fails(() => ((delegate* unmanaged[Cdecl]<int, int, int, void>)P(6, 4))(sh, directions, Bindings.ObjectStore.Store(new KilnEngine.Color[1])));
        var twice = Record<SphericalHarmonics9>(((delegate* unmanaged[Cdecl]<int, float, int>)P(6, 5))(sh, 2f));
        Assert.Equal(twice, Record<SphericalHarmonics9>(((delegate* unmanaged[Cdecl]<int, int, int>)P(6, 6))(sh, sh)));
    }

    [Fact]
    public void Clearing_a_UI_hit_keeps_the_sorting_group_and_faces_its_normal_up()
    {
        int hit = Bindings.StructStore<UiRayResult>.Store(new UiRayResult { sortingGroupId = 3, displayIndex = 2, depth = 9, index = 1.5f });
        Assert.Equal(1.5f, ((delegate* unmanaged[Cdecl]<int, float>)P(6, 104))(hit));
        ((delegate* unmanaged[Cdecl]<int, void>)P(6, 124))(hit);
        var cleared = Record<UiRayResult>(hit);
        Assert.Equal((3, 2, 0, V3(0, 1, 0)), (cleared.sortingGroupId, cleared.displayIndex, cleared.depth, cleared.worldNormal));
        Fails(() => ((delegate* unmanaged[Cdecl]<int, int, void>)P(6, 98))(hit, Bindings.ObjectStore.Store(new Transform())));
        Assert.Equal(0, ((delegate* unmanaged[Cdecl]<int, int>)P(6, 99))(hit));
    }
}

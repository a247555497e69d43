/*
 * Checks the entries for small value records, among them whole-number vectors, bounds, rays,
 * render target descriptions, locales and UI hits, with emphasis on edge cases. A record lives in
 * a StructStore under an int handle: setters change it in place, and the tests read it back
 * through Record, so a handle keeps its meaning across calls. Objects and strings go through the
 * object store, where handle 0 is null. Refused calls are wrapped in Fails and often followed by a
 * read showing that the record kept its old contents.
 */
using System;
using System.Globalization;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;
using static Orvik.Tests.Values.Native;

namespace Orvik.Tests.Values;

public unsafe class RecordEntryTests
{
    public RecordEntryTests() => NativeSide.OpenBridge();

    static int IntVector(int x, int y) => Part2.IntVector2_New(x, y);
    static IntVector2 IV(int handle) => Record<IntVector2>(handle);

    [Fact]
    public void Whole_number_vectors_wrap_and_divide_toward_zero()
    {
        Assert.Equal(5f, Part2.IntVector2_Magnitude(IntVector(3, 4)));
        // The sum of squares, 3,200,000,000, wraps to -1,094,967,296 in 32 bits, and the square
        // root of a negative number is NaN. The squared magnitude below shows the same wrap
        // directly.
        Assert.True(float.IsNaN(Part2.IntVector2_Magnitude(IntVector(40000, 40000))));
        Assert.True(Part2.IntVector2_SqrMagnitude(IntVector(40000, 40000)) < 0);
        Assert.Equal(new IntVector2(3, -3), IV(Part2.IntVector2_QuotientByNumber(IntVector(7, -7), 2)));
        // Division by zero gives zero instead of failing, and int.MinValue / -1 wraps back to
        // int.MinValue; a plain C# division would throw in both cases.
        Assert.Equal(new IntVector2(0, 0), IV(Part2.IntVector2_QuotientByNumber(IntVector(7, -7), 0)));
        Assert.Equal(new IntVector2(int.MinValue, -1), IV(Part2.IntVector2_QuotientByNumber(IntVector(int.MinValue, 1), -1)));
        int v = IntVector(3, 3);
        // The lower limit 5 is above the upper limit 1. The result is 1, as when 3 is raised to 5
        // first and then cut to 1, so the order of the two steps matters. The vector is changed in
        // place under its own handle.
        Part2.IntVector2_Clamp(v, IntVector(5, 5), IntVector(1, 1));
        Assert.Equal(new IntVector2(1, 1), IV(v));
        Assert.Equal("(1, -2)", Text(Part2.IntVector2_Text(IntVector(1, -2))));
    }

    /// <summary>
    /// Slot 37 rounds halves to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4. In the other
    /// rows, slot 35 turns positive infinity into int.MinValue and NaN into 0, while slot 36 stops
    /// at the int limits.
    /// </summary>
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
        // 60/1 and 120/2 are the same rate. A rate with denominator 0 sorts after a real one, and
        // two of them are equal whatever their numerators, as 1/0 and 5/0 show.
        Assert.Equal(0, Part2.ScreenAndDisplay_CompareRates(Rate(60, 1), Rate(120, 2)));
        Assert.Equal(1, Part2.ScreenAndDisplay_CompareRates(Rate(1, 0), Rate(60, 1)));
        Assert.Equal(-1, Part2.ScreenAndDisplay_CompareRates(Rate(60, 1), Rate(1, 0)));
        Assert.Equal(0, Part2.ScreenAndDisplay_CompareRates(Rate(1, 0), Rate(5, 0)));
        // The value is divided in double precision; a float quotient would not match these digits.
        Assert.Equal(59.94005994005994, Part2.ScreenAndDisplay_RateValue(Rate(60000, 1001)));
        int resolution = Bindings.StructStore<ScreenResolution>.Store(new ScreenResolution { width = 800, height = 600, refreshRate = new RefreshRate { numerator = 60, denominator = 1 } });
        Assert.Equal("800 x 600 @ 60Hz", Text(Part2.ScreenAndDisplay_ResolutionText(resolution)));
    }

    [Fact]
    public void Bounds_keep_one_corner_when_the_other_is_written()
    {
        // The second argument is the full size, so these bounds reach from (0, 0, 0) to (2, 2, 2)
        // with extents of 1.
        int bounds = Part2.Bounds_New(Vector3(1, 1, 1), Vector3(2, 2, 2));
        Assert.Equal(new KilnEngine.Bounds(V3(1, 1, 1), V3(2, 2, 2)), Record<KilnEngine.Bounds>(bounds));
        // The upper corner (2, 2, 2) stays and the lower becomes (-2, 0, 0). Centre and extents
        // are therefore both recomputed, to (0, 1, 1) and (2, 1, 1).
        Part2.Bounds_SetMin(bounds, Vector3(-2, 0, 0));
        Assert.Equal((V3(0, 1, 1), V3(2, 1, 1)), (Record<KilnEngine.Bounds>(bounds).center, Record<KilnEngine.Bounds>(bounds).extents));
        var before = Record<KilnEngine.Bounds>(bounds);
        // The point is the centre, so it already lies inside and the bounds must not change.
        Part2.Bounds_EncapsulatePoint(bounds, Vector3(0, 1, 1));
        Assert.Equal(before, Record<KilnEngine.Bounds>(bounds));
        // The other box starts at x = 2, exactly where this one ends, so touching faces count as
        // an intersection.
        Assert.Equal(1, Part2.Bounds_Intersects(bounds, Part2.Bounds_New(Vector3(3, 1, 1), Vector3(2, 2, 2))));
        int ray = Part3.MatchTargetBufferAndRay_NewRay(Vector3(-10, 1, 1), Vector3(1, 0, 0));
        Assert.Equal(1, Part2.Bounds_IntersectRay(bounds, ray));
        Assert.Equal("Center: (0.00, 1.00, 1.00), Extents: (2.00, 1.00, 1.00)", Text(Part2.Bounds_Text(bounds)));
    }

    [Fact]
    public void A_ray_stores_its_direction_normalised()
    {
        int ray = Part3.MatchTargetBufferAndRay_NewRay(Vector3(1, 2, 3), Vector3(0, 0, 5));
        Assert.Equal(V3(0, 0, 1), Record<KilnEngine.Vector3>(Part3.MatchTargetBufferAndRay_GetDirection(ray)));
        // Distance 2 along the unit direction gives z = 3 + 2 = 5. With the direction kept as (0,
        // 0, 5) it would be 13.
        Assert.Equal(V3(1, 2, 5), Record<KilnEngine.Vector3>(Part3.MatchTargetBufferAndRay_GetPoint(ray, 2)));
        Part3.MatchTargetBufferAndRay_SetDirection(ray, Vector3(3, 0, 4));
        Assert.Equal(V3(0.6f, 0, 0.8f), Record<KilnEngine.Ray>(ray).direction);
        // A direction this short is stored as zero and not scaled up to length 1, so a ray can end
        // up without a direction.
        Part3.MatchTargetBufferAndRay_SetDirection(ray, Vector3(0, 0, 0.00001f));
        Assert.Equal(V3(0, 0, 0), Record<KilnEngine.Ray>(ray).direction);
        Assert.Equal("Origin: (1.00, 2.00, 3.00), Dir: (0.00, 0.00, 0.00)", Text(Part3.MatchTargetBufferAndRay_Text(ray)));
    }

    [Fact]
    public void Drawing_records_name_their_tags_compare_buffer_handles_unsigned_and_refuse_a_probe_of_another_kind()
    {
        int tag = Part2.DrawingRecord_NewShaderTag(NativeSide.StringNew("LightMode"));
        Assert.Equal("LightMode", Text(Part2.DrawingRecord_GetShaderTagName(tag)));
        // Creating a tag twice from one name gives equal records, so tags can be compared by
        // value.
        Assert.Equal(Record<ShaderTagId>(tag), Record<ShaderTagId>(Part2.DrawingRecord_NewShaderTag(NativeSide.StringNew("LightMode"))));
        Assert.Equal(0, Record<ShaderTagId>(Part2.DrawingRecord_NoneTag()).id);

        int Buffer(uint value) => Bindings.StructStore<GpuBufferHandle>.Store(new GpuBufferHandle { value = value });
        // As signed numbers uint.MaxValue would be -1 and sort before 1; the expected order shows
        // that the comparison is unsigned.
        Assert.Equal((-1, 1, 0), (Part2.DrawingRecord_CompareBufferHandles(Buffer(1), Buffer(uint.MaxValue)), Part2.DrawingRecord_CompareBufferHandles(Buffer(uint.MaxValue), Buffer(1)), Part2.DrawingRecord_CompareBufferHandles(Buffer(7), Buffer(7))));
        Assert.Equal(uint.MaxValue, Part2.DrawingRecord_GetBufferHandleValue(Buffer(uint.MaxValue)));

        int limit = Part2.DrawingRecord_NewMipmapLimit(1, NativeSide.StringNew("Characters"));
        Assert.Equal(1, Part2.DrawingRecord_GetUseMipmapLimit(limit));
        Assert.Equal("Characters", Text(Part2.DrawingRecord_GetGroupName(limit)));

        int blend = Bindings.StructStore<ReflectionProbeBlendInfo>.Store(new ReflectionProbeBlendInfo { weight = 0.5f });
        // The string is refused before the record is written: the probe still reads as null and
        // the weight is untouched.
        Fails(() => Part2.DrawingRecord_SetProbe(blend, NativeSide.StringNew("not a probe")));
        Assert.Equal(0, Part2.DrawingRecord_GetProbe(blend));
        Assert.Equal(0.5f, Part2.DrawingRecord_GetWeight(blend));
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
        // The event is static, so the handler would outlive the test; the finally block removes it
        // even when an assertion fails.
        Log.Logged += OnLogged;
        try
        {
            // Both slots are given handle 0 as the shader and must behave alike.
            foreach (int slot in new[] { 157, 158 })
            {
                // Without this, the message logged for the first slot would let the second pass
                // without logging.
                errors.Clear();
                Fails(() => ((delegate* unmanaged[Cdecl]<int, int, int>)P(2, slot))(0, NativeSide.StringNew("_GLOW")));
                // The failure alone is not enough: the error must also have reached the log.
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
        // The capacity is 10 planes, so 11 is refused and the count of 2 stays. The job limit
        // works the same way, with 16 as its maximum.
        Fails(() => Part4.CullingAndContact_SetCullingPlaneCount(culling, 11));
        Assert.Equal(2, Part4.CullingAndContact_GetCullingPlaneCount(culling));
        Fails(() => Part4.CullingAndContact_SetMaximumPortalCullingJobs(culling, 17));
        // Layers run from 0 to 31, so 31 is the last one accepted and 32 is refused.
        Part4.CullingAndContact_SetLayerCullingDistance(culling, 31, 9f);
        Assert.Equal(9f, Part4.CullingAndContact_GetLayerCullingDistance(culling, 31));
        Fails(() => Part4.CullingAndContact_GetLayerCullingDistance(culling, 32));
        // Plane reads are bounded by the current count of 2 and not by the capacity of 10, so
        // index 2 fails.
        Fails(() => Part4.CullingAndContact_GetCullingPlane(culling, 2));
        Assert.Equal((1, 16, 10, 32), (Part4.CullingAndContact_MinimumPortalCullingJobs(), Part4.CullingAndContact_MaximumPortalCullingJobs(), Part4.CullingAndContact_CullingPlaneCapacity(), Part4.CullingAndContact_LayerCount()));
    }

    [Fact]
    public void Layer_names_map_to_masks()
    {
        Assert.Equal("Default", Text(Part4.CullingAndContact_LayerToName(0)));
        Assert.Equal(5, Part4.CullingAndContact_NameToLayer(NativeSide.StringNew("UI")));
        int names = Bindings.ObjectStore.Store(new[] { "Water", "nothing", "Default" });
        // Water is layer 4 and Default is layer 0, giving 16 + 1 = 17. The unknown name adds no
        // bit and causes no failure.
        Assert.Equal((1 << 4) | 1, Part4.CullingAndContact_GetMask(names));
        Assert.Equal(0, Part4.CullingAndContact_GetMask(Bindings.ObjectStore.Store(Array.Empty<string>())));
        // An empty array gives mask 0, but a null array is an error.
        Fails(() => Part4.CullingAndContact_GetMask(0));
    }

    [Fact]
    public void Descriptor_flags_are_bits_of_one_field()
    {
        int desc = Part1.RenderTargetDesc_New(64, 32);
        int before = Part1.RenderTargetDesc_GetFlags(desc);
        // A flag value of 2 counts as true and sets bit 0 alone. Writing 0 brings back the earlier
        // flags, so the other bits must survive both writes.
        Part1.RenderTargetDesc_SetUseMipMap(desc, 2);
        Assert.Equal(before | 1, Part1.RenderTargetDesc_GetFlags(desc));
        Part1.RenderTargetDesc_SetUseMipMap(desc, 0);
        Assert.Equal(before, Part1.RenderTargetDesc_GetFlags(desc));
        // The width is stored without a range check, and the height beside it stays 32.
        Part1.RenderTargetDesc_SetWidth(desc, -1);
        Assert.Equal(-1, Record<RenderTargetDesc>(desc).width);
        Assert.Equal(32, Record<RenderTargetDesc>(desc).height);
        Part1.RenderTargetDesc_SetSrgb(desc, 1);
        Assert.Equal(1, Part1.RenderTargetDesc_GetSrgb(desc));
        Assert.Equal(RenderTargetCreationFlags.Srgb, Record<RenderTargetDesc>(desc).flags & RenderTargetCreationFlags.Srgb);
    }

    /// <summary>
    /// The colour format write replaces the depth-stencil format by the standard one for its depth
    /// bits: D24 without stencil becomes D24 with S8, D16 stays, and a colour format or an unknown
    /// number ends as None.
    /// </summary>
    [Theory]
    [InlineData(PixelFormat.D24_UNorm, PixelFormat.D24_UNorm_S8_UInt)]
    [InlineData(PixelFormat.D16_UNorm, PixelFormat.D16_UNorm)]
    [InlineData(PixelFormat.R8G8B8A8_UNorm, PixelFormat.None)]
    [InlineData((PixelFormat)12345, PixelFormat.None)]
    public void A_graphics_format_write_brings_the_depth_stencil_format_in_line(PixelFormat written, PixelFormat aligned)
    {
        int desc = Part1.RenderTargetDesc_New(64, 32);
        Part1.RenderTargetDesc_SetDepthStencilFormat(desc, (int)written);
        // The depth-stencil setter itself stores the number as given, even 12345; the alignment
        // happens at the next graphics format write.
        Assert.Equal((int)written, Part1.RenderTargetDesc_GetDepthStencilFormat(desc));
        Part1.RenderTargetDesc_SetGraphicsFormat(desc, (int)PixelFormat.R8G8B8A8_SRGB);
        Assert.Equal((int)aligned, Part1.RenderTargetDesc_GetDepthStencilFormat(desc));
        Assert.Equal((int)PixelFormat.R8G8B8A8_SRGB, Part1.RenderTargetDesc_GetGraphicsFormat(desc));
        // Writing an sRGB format also sets the sRGB creation flag, so format and flags have to be
        // kept in step.
        Assert.Equal(RenderTargetCreationFlags.Srgb, Record<RenderTargetDesc>(desc).flags & RenderTargetCreationFlags.Srgb);
        // What the depth bits write would store for the same bit count.
        int bits = Part1.RenderTargetDesc_GetDepthBufferBits(desc);
        Part1.RenderTargetDesc_SetDepthBufferBits(desc, bits);
        Assert.Equal((int)aligned, Part1.RenderTargetDesc_GetDepthStencilFormat(desc));
    }

    [Fact]
    public void Render_target_identifiers_hold_what_their_constructor_names()
    {
        Assert.Equal((BuiltinTargetKind)2, Record<RenderTargetId>(Part0.RenderTargetId_FromKind(2)).kind);
        // The arguments are kind, mip level, cube face and depth slice; face number 3 is
        // NegativeY. The property number is -1, since no shader property is named.
        var withFace = Record<RenderTargetId>(Part0.RenderTargetId_FromKindAt(2, 1, 3, 4));
        Assert.Equal((-1, 1, CubeMapFace.NegativeY, 4), (withFace.propertyNumber, withFace.mipLevel, withFace.cubeFace, withFace.depthSlice));
        // The number given to a name is not fixed, so the test asks for nothing more than the same
        // number twice.
        Assert.Equal(Record<RenderTargetId>(Part0.RenderTargetId_FromName(NativeSide.StringNew("_Main"))).propertyNumber, Record<RenderTargetId>(Part0.RenderTargetId_FromName(NativeSide.StringNew("_Main"))).propertyNumber);
        // A null texture is accepted and gives an identifier of kind None with instance number 0.
        var noTexture = Record<RenderTargetId>(Part0.RenderTargetId_FromTexture(0));
        Assert.Equal((BuiltinTargetKind.None, -1, 0, CubeMapFace.Unknown), (noTexture.kind, noTexture.propertyNumber, noTexture.instanceNumber, noTexture.cubeFace));
        int numbered = Part0.RenderTargetId_FromNameId(77);
        Assert.Equal("Type ShaderProperty NameID 77 InstanceID 0 BufferPointer 0 MipLevel 0 CubeFace Unknown DepthSlice 0", Text(Part0.RenderTargetId_Text(numbered)));
        int texture = Bindings.ObjectStore.Store(new RenderTexture(4, 4, 0));
        Assert.Equal(BuiltinTargetKind.RenderTexture, Record<RenderTargetId>(Part0.RenderTargetId_FromTexture(texture)).kind);
    }

    [Fact]
    public void Locale_texts_name_the_culture_or_say_why_not()
    {
        Assert.Equal("en", Text(Part0.LocaleId_Code(Part0.LocaleId_FromSystemLanguage(10))));
        Assert.Equal("hi", Text(Part0.LocaleId_Code(Part0.LocaleId_FromSystemLanguage(42))));
        // 42 is the last language number with a culture; 43 gives an empty code instead of a
        // failure.
        Assert.Equal("", Text(Part0.LocaleId_Code(Part0.LocaleId_FromSystemLanguage(43))));
        // A null code reads as "undefined", while a code without a known culture is kept and shown
        // as Custom(...).
        Assert.Equal("undefined", Text(Part0.LocaleId_Text(Part0.LocaleId_New(0))));
        int custom = Part0.LocaleId_New(NativeSide.StringNew("qq-ZZ"));
        Assert.Equal("Custom(qq-ZZ)", Text(Part0.LocaleId_Text(custom)));
        // A locale without a known culture answers 1 even when compared with itself, so a 0 from
        // this entry cannot be expected for custom codes. Known languages do compare as 0.
        Assert.Equal(1, Part0.LocaleId_CompareTo(custom, custom));
        int french = Part0.LocaleId_FromSystemLanguage(14);
        // The expected name is taken from CultureInfo at run time, because culture names depend on
        // the globalization data of the machine.
        Assert.Equal(CultureInfo.GetCultureInfo("fr").EnglishName + "(fr)", Text(Part0.LocaleId_Text(french)));
        Assert.NotNull(Record<LocaleId>(french).culture);
    }

    [Fact]
    public void Every_system_language_names_a_known_culture()
    {
        // The loop takes in both ends, 0 and 42, so a language number without a proper code fails
        // by name here.
        for (int language = 0; language <= 42; language++)
        {
            int locale = Part0.LocaleId_FromSystemLanguage(language);
            string code = Text(Part0.LocaleId_Code(locale));
            Assert.Equal(CultureInfo.GetCultureInfo(code).EnglishName + "(" + code + ")", Text(Part0.LocaleId_Text(locale)));
            Assert.Equal(0, Part0.LocaleId_CompareTo(locale, Part0.LocaleId_FromSystemLanguage(language)));
        }
    }

    [Fact]
    public void Presence_calls_do_nothing_and_it_is_never_ready()
    {
        // Starting at 7 proves that the entry writes the 0 itself.
        int ready = 7;
        Part0.ChatPresence_IsReady(&ready);
        Assert.Equal(0, ready);
        Part0.ChatPresence_SetDetails(0);
        // Null details are accepted although nothing is done with them, but a boxed number is
        // refused, so the handle's type is checked even here. A null result pointer is also
        // reported as a failure.
        Fails(() => Part0.ChatPresence_SetDetails(Bindings.ObjectStore.Store(1)));
        Fails(() => Part0.ChatPresence_IsReady(null));
    }

    [Fact]
    public void Colour_fields_of_a_colour_block_copy_in_and_out()
    {
        int block = Part1.UiColorBlock_GetDefault();
        int red = Part0.Color_Red();
        // The colour is copied into the block. Comparing normalColor with the default shows that
        // neighbouring fields are not overwritten.
        Part1.UiColorBlock_SetPressedColor(block, red);
        Assert.Equal(KilnEngine.Color.Red, Record<UiColorBlock>(block).pressedColor);
        Assert.Equal(UiColorBlock.Default.normalColor, Record<UiColorBlock>(block).normalColor);
        // Handle 0 reads as the default record, so the colour becomes all zeros, alpha included.
        Part1.UiColorBlock_SetPressedColor(block, 0);
        Assert.Equal(default, Record<UiColorBlock>(block).pressedColor);
        int udp = Bindings.StructStore<UdpDisconnectInfo>.Store(default);
        Fails(() => Part1.UdpDisconnectInfo_SetAdditionalData(udp, NativeSide.StringNew("no reader")));
        // The reason is an enum stored by number, so a value like 12345 passes through unchanged.
        Part1.UdpDisconnectInfo_SetReason(udp, 12345);
        Assert.Equal(12345, Part1.UdpDisconnectInfo_GetReason(udp));
    }

    [Fact]
    public void Spherical_harmonics_evaluate_ambient_light_back_and_scale_coefficient_by_coefficient()
    {
        int sh = Bindings.StructStore<SphericalHarmonics9>.Store(default);
        int grey = Part0.Color_New(0.5f, 0.25f, 1f, 1f);
        Part6.SphericalHarmonics9_AddAmbientLight(sh, grey);
        var results = new KilnEngine.Color[2];
        int directions = Bindings.ObjectStore.Store(new[] { V3(0, 1, 0), V3(1, 0, 0) });
        // The entry fills the stored array in place, which is why the test can read the results
        // from its own variable.
        Part6.SphericalHarmonics9_Evaluate(sh, directions, Bindings.ObjectStore.Store(results));
        // Ambient light is the same from all sides, so the second direction gets back the green
        // value 0.25.
        Assert.Equal(0.25f, results[1].g, 5);
        // Two directions need room for two results; a shorter array is refused.
        Fails(() => Part6.SphericalHarmonics9_Evaluate(sh, directions, Bindings.ObjectStore.Store(new KilnEngine.Color[1])));
        var twice = Record<SphericalHarmonics9>(Part6.SphericalHarmonics9_Scale(sh, 2f));
        // Doubling and adding a number to itself are both exact in floating point, so equality
        // without a tolerance holds here.
        Assert.Equal(twice, Record<SphericalHarmonics9>(Part6.SphericalHarmonics9_Add(sh, sh)));
    }

    [Fact]
    public void Clearing_a_UI_hit_keeps_the_sorting_group_and_faces_its_normal_up()
    {
        int hit = Bindings.StructStore<UiRayResult>.Store(new UiRayResult { sortingGroupId = 3, displayIndex = 2, depth = 9, index = 1.5f });
        Assert.Equal(1.5f, Part6.UiRayResult_GetIndex(hit));
        Part6.UiRayResult_Clear(hit);
        var cleared = Record<UiRayResult>(hit);
        // The display index survives along with the sorting group, while the depth returns to 0.
        // The normal becomes (0, 1, 0), not the zero vector of a default record.
        Assert.Equal((3, 2, 0, V3(0, 1, 0)), (cleared.sortingGroupId, cleared.displayIndex, cleared.depth, cleared.worldNormal));
        Fails(() => Part6.UiRayResult_SetSceneObject(hit, Bindings.ObjectStore.Store(new Transform())));
        // The Transform was refused as a scene object, so the hit still has none and counts as
        // invalid.
        Assert.Equal(0, Part6.UiRayResult_IsValid(hit));
    }
}

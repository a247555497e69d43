/*
 * Checks 2D shadow casters, and the Light2D settings around them, by calling numbered native slots
 * and Part15 entries, then reading pixels or getters back. The picture tests share one path: Stage
 * builds camera, backdrop and light, Caster adds a blocking square, and Look renders and samples
 * one pixel in the shadow's path and one beside it. The other tests write a value and read it back
 * without rendering. Each test calls NativeSide.OpenBridge before it touches a slot, and the
 * DisplayFact tests run their bodies inside NativeSide.DuringUpdate. A changed setting shows in
 * the pixels only after the next render.
 */
using System;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Rendering;
using Orvik.Tests.Slots;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Cameras;

/// <summary>2D shadow casters between a 2D light and a lit backdrop, driven through their slots, seen in the pixels.</summary>
public sealed unsafe class ShadowCaster2DTests(ITestOutputHelper output) : CameraScreen(output)
{
    /// <summary>
    /// The slots take ints and floats, so an object crosses as the int handle that the store gives
    /// for it.
    /// </summary>
    static int H(object o) => Bindings.ObjectStore.Store(o);
    /// <summary>
    /// The cast to a function pointer is unchecked: the parameter types and the Cdecl convention
    /// must match the entry in that slot exactly, or the call reads garbage arguments or corrupts
    /// memory instead of failing to compile.
    /// </summary>
    static void Set(int slot, int self, int value) => ((delegate* unmanaged[Cdecl]<int, int, void>)NativeSide.Slot(15, slot))(self, value);
    static int Get(int slot, int self) => ((delegate* unmanaged[Cdecl]<int, int>)NativeSide.Slot(15, slot))(self);

    /// <summary>
    /// Slot numbers within table 15, the table the helpers above pass to NativeSide.Slot. Being
    /// constants, they can also stand in the InlineData attributes further down.
    /// </summary>
    const int SetCastingOption = 320, GetCastingOption = 319, SetSelfShadows = 322, SetCastsShadows = 324;
    const int SetShadowsEnabled = 339, SetShadowIntensity = 335, GetShadowIntensity = 334;
    const int SetSoftness = 337, SetSoftnessFalloff = 357, SetVolumeShadowIntensity = 341, SetVolumeShadows = 343;
    const int SetVolumeIntensity = 349, SetVolumeEnabled = 351;

    /// <summary>
    /// Float arguments need their own helper, because many calling conventions pass floats in
    /// different registers from ints; sending a float's value through Set would not reach the entry
    /// as a float.
    /// </summary>
    static void SetFloat(int slot, Light2D light, float value) => ((delegate* unmanaged[Cdecl]<int, float, void>)NativeSide.Slot(15, slot))(H(light), value);
    static float GetFloat(int slot, Light2D light) => ((delegate* unmanaged[Cdecl]<int, float>)NativeSide.Slot(15, slot))(H(light));

    /// <summary>
    /// An orthographic camera 8 units high over 64 x 64 pixels (8 a unit, the origin at the middle), a white backdrop
    /// sprite 8 units wide, and a point light at x = -3 reaching 8 units with shadows on.
    /// </summary>
    static (Camera, RenderTexture, Light2D) Stage()
    {
        var (camera, target) = SpriteView();
        var white = new Texture2D(1, 1);
        white.SetPixel(0, 0, Color.White);
        white.Apply();
        var backdrop = new SceneObject("backdrop").AddComponent<SpriteRenderer>();
        // One texel at 0.125 pixels per unit is 1 / 0.125 = 8 units wide, which fills the view
        // exactly.
        backdrop.Sprite = Sprite.Create(white, new Rect(0f, 0f, 1f, 1f), new Vector2(0.5f, 0.5f), 0.125f);
        var light = new SceneObject("light").AddComponent<Light2D>();
        light.Transform.Position = new Vector3(-3f, 0f, 0f);
        // The inner radius covers both sampled points at full strength: the farther one, (2, 3),
        // is sqrt(25 + 9) = 5.83 units from the light. A dark pixel therefore comes from a shadow
        // and not from distance.
        light.PointLightInnerRadius = 8f;
        light.PointLightOuterRadius = 9f;
        Set(SetShadowsEnabled, H(light), 1);
        return (camera, target, light);
    }

    /// <summary>A caster on its own object: a square from -0.5 to 0.5 at x = -1, shadowing the backdrop towards +x.</summary>
    static ShadowCaster2D Caster()
    {
        var holder = new SceneObject("caster");
        holder.Transform.Position = new Vector3(-1f, 0f, 0f);
        var caster = holder.AddComponent<ShadowCaster2D>();
        // The corners are in the caster's own space and run counter-clockwise, so moving or
        // scaling the holder moves or scales the shadow. The trim test relies on the square being
        // symmetric about the holder.
        caster.SetShapePath([new(-0.5f, -0.5f, 0f), new(0.5f, -0.5f, 0f), new(0.5f, 0.5f, 0f), new(-0.5f, 0.5f, 0f)]);
        return caster;
    }

    // Beyond the caster from the light (x = 2) and beside it (x = 2, y = 3).
    static (float Behind, float Open) Look(Camera camera, RenderTexture target)
    {
        // Renders on every call, so a setting changed just before Look is already in the two
        // values it returns.
        camera.Render();
        // Pixel to world is (pixel - 32) / 8: column 48 is x = 2, row 32 is y = 0 and row 56 is y
        // = 3.
        return (PixelOf(target, 48, 32).r, PixelOf(target, 48, 56).r);
    }

    [DisplayFact]
    public void A_caster_blocks_its_light_however_many_edges_the_casters_before_it_have()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            var (camera, target, _) = Stage();
            // Twenty squares, 80 edges, far above the view, made before the caster that stands in the light's way.
            for (int k = 0; k < 20; k++)
                Caster().Transform.Position = new Vector3(k * 2f, 100f, 0f);
            // This one keeps its place at x = -1. Its four edges come on top of the 80 made
            // earlier, and the shadow must still be cast from its own edges; the others, at y =
            // 100, cannot darken either sampled pixel.
            Caster();
            (float behind, float open) = Look(camera, target);
            Assert.True(open > 0.9f && behind < 0.3f, $"behind {behind}, open {open}");
        });
    }

    [DisplayFact]
    public void A_caster_darkens_what_lies_beyond_it_from_the_light_as_deep_as_the_shadow_intensity()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            var (camera, target, light) = Stage();
            (float behind, float open) = Look(camera, target);
            // With no caster yet, both pixels must match; this shows that the difference measured
            // next comes from the caster alone.
            Assert.InRange(behind, open - 0.02f, open + 0.02f);
            ShadowCaster2D caster = Caster();
            (behind, open) = Look(camera, target);
            Assert.True(open > 0.9f && behind < 0.3f, $"behind {behind}, open {open}");

            Part15.Light2D_SetShadowIntensity(H(light), 0.5f);
            (behind, _) = Look(camera, target);
            // An intensity of 0.5 takes half the light away, so a backdrop lit to 1 reads about 1
            // - 0.5 = 0.5.
            Assert.InRange(behind, 0.45f, 0.55f);

            // A caster with no shadow, and a light with shadows off, leave the backdrop lit.
            Set(SetCastingOption, H(caster), (int)ShadowCaster2DOptions.NoShadow);
            Assert.True(Look(camera, target).Behind > 0.9f);
            // The caster must cast again before the light's shadows go off; otherwise the last
            // check would pass because of the caster's option and say nothing about the light's
            // switch.
            Set(SetCastingOption, H(caster), (int)ShadowCaster2DOptions.CastShadowOnly);
            Set(SetShadowsEnabled, H(light), 0);
            Assert.True(Look(camera, target).Behind > 0.9f);
        });
    }

    [DisplayFact]
    public void The_trim_edge_pulls_the_shadow_in_from_the_outline_whichever_way_it_winds_and_below_0_pushes_it_out()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            var (camera, target, light) = Stage();
            // A softness of 0 keeps the shadow's edge hard, so the rim pixel is either clearly
            // dark or clearly lit.
            Part15.Light2D_SetShadowSoftness(H(light), 0f);
            ShadowCaster2D caster = Caster();
            int h = H(caster);
            // At x = 2, y = 1: inside the shadow of the whole square, outside that of the square trimmed to 0.2 across.
            float Rim()
            {
                // Row 40 is y = 1. The light passes the near corner (-1.5, 0.5) with a slope of
                // 0.5 / 1.5, so at x = 2, five units away, the untrimmed shadow reaches y = 1.67
                // and covers it.
                camera.Render();
                return PixelOf(target, 48, 40).r;
            }
            Assert.True(Rim() < 0.3f, $"untrimmed rim {Rim()}");
            // Trimming 0.4 off each side leaves corners at 0.1. The near one is 1.9 units from the
            // light, so the shadow reaches only 5 * 0.1 / 1.9 = 0.26 at x = 2: the rim is lit
            // while the pixel at y = 0 stays dark.
            Part15.ShadowCaster2D_SetTrimEdge(h, 0.4f);
            Assert.Equal(0.4f, Part15.ShadowCaster2D_GetTrimEdge(h));
            Assert.True(Rim() > 0.9f, $"trimmed rim {Rim()}");
            Assert.True(Look(camera, target).Behind < 0.3f);
            // Mirrored, the outline runs clockwise in the world; it is still pulled in, not pushed out.
            caster.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
            Assert.True(Rim() > 0.9f, $"mirrored rim {Rim()}");
            // Pushed out to 2 units square, the shadow reaches the open part of the backdrop at y = 3.
            Part15.ShadowCaster2D_SetTrimEdge(h, -0.5f);
            // The near corner is now at (-2, 1), one unit from the light, which gives a slope of 1
            // and a shadow up to y = 5 at x = 2, well past the open pixel at y = 3.
            Assert.True(Look(camera, target).Open < 0.3f);
        });
    }

    [DisplayFact]
    public void A_trimmed_crossed_outline_too_large_to_measure_gives_its_edges_untrimmed_without_failing()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            ShadowCaster2D caster = Caster();
            // A crossed outline whose halves overflow to areas of opposite sign: its winding cannot be told.
            const float far = 1e20f;
            // Products of two such coordinates are 1e40, beyond the largest float of about 3.4e38,
            // so an area worked out in single precision overflows to infinity or NaN.
            caster.SetShapePath([new(-far, -far, 0f), new(far, far, 0f), new(far, -far, 0f), new(-far, far, 0f)]);
            Part15.ShadowCaster2D_SetTrimEdge(H(caster), 0.1f);

            // Four points make a closed outline of four edges, and the buffer has room for exactly
            // those, written from index 0.
            Assert.Equal(4, caster.AddEdges(new Vector4[4], 0));
        });
    }

    [DisplayFact]
    public void A_caster_that_only_shadows_itself_casts_nothing_on_the_backdrop()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            var (camera, target, _) = Stage();
            ShadowCaster2D caster = Caster();
            Set(SetCastingOption, H(caster), (int)ShadowCaster2DOptions.SelfShadowOnly);
            Assert.True(Look(camera, target).Behind > 0.9f);
        });
    }

    [Fact]
    public void The_two_flags_move_the_casting_option_and_a_collider_gives_the_shape()
    {
        NativeSide.OpenBridge();
        var caster = new SceneObject("caster").AddComponent<ShadowCaster2D>();
        int h = H(caster);
        // Starting from NoShadow gives both flags a known state. Each flag setter must then change
        // its own half of the option and keep the other: self on, cast on as well, then self off
        // leaves cast only.
        Set(SetCastingOption, h, (int)ShadowCaster2DOptions.NoShadow);
        // The flag arrives as an int, and 2 must count as set just as 1 does.
        Set(SetSelfShadows, h, 2);
        Assert.Equal((int)ShadowCaster2DOptions.SelfShadowOnly, Get(GetCastingOption, h));
        Set(SetCastsShadows, h, 1);
        Assert.Equal((int)ShadowCaster2DOptions.CastAndSelfShadow, Get(GetCastingOption, h));
        Set(SetSelfShadows, h, 0);
        Assert.Equal((int)ShadowCaster2DOptions.CastShadowOnly, Get(GetCastingOption, h));

        // The edge collider wins over the polygon collider; its points are taken as they are, without its offset.
        var polygon = caster.SceneObject!.AddComponent<PolygonCollider2D>();
        polygon.Points = [new(0f, 0f), new(1f, 0f), new(0f, 1f)];
        var edge = caster.SceneObject.AddComponent<EdgeCollider2D>();
        edge.Points = [new(0f, 0f), new(2f, 0f), new(2f, 2f)];
        edge.Offset = new Vector2(1f, 0f);
        // Taken before the shape is replaced, so that the later comparison proves the hash follows
        // the path.
        int hash = caster.ShapePathHash;
        Part15.ShadowCaster2D_SetShadowShapeFromCollider2D(h);
        Assert.Equal([new Vector3(0f, 0f, 0f), new Vector3(2f, 0f, 0f), new Vector3(2f, 2f, 0f)], caster.ShapePath);
        Assert.NotEqual(hash, caster.ShapePathHash);
        var mesh = (Mesh)Bindings.ObjectStore.Get(Part15.ShadowCaster2D_GetMesh(h))!;
        // The mesh holds one vertex for each of the three path points.
        Assert.Equal(3, mesh.VertexCount);
        // With no edge collider present, the polygon collider supplies the shape, and its offset
        // of 5 is left out as well.
        var alone = new SceneObject("alone").AddComponent<ShadowCaster2D>();
        var outline = alone.SceneObject!.AddComponent<PolygonCollider2D>();
        outline.Points = [new(0f, 0f), new(1f, 0f), new(0f, 1f)];
        outline.Offset = new Vector2(0f, 5f);
        Part15.ShadowCaster2D_SetShadowShapeFromCollider2D(H(alone));
        Assert.Equal([new Vector3(0f, 0f, 0f), new Vector3(1f, 0f, 0f), new Vector3(0f, 1f, 0f)], alone.ShapePath);
        // A caster with no scene object has no collider to read: a clear failure.
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part15.ShadowCaster2D_SetShadowShapeFromCollider2D(H(new ShadowCaster2D()))));
    }
    [DisplayFact]
    public void A_soft_light_spreads_the_shadow_edge_into_a_penumbra_that_its_falloff_bends()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            var (camera, target, light) = Stage();
            Caster();
            // Full intensity lets the unsoftened shadow go almost to black, so any light measured
            // inside it later comes from the penumbra.
            SetFloat(SetShadowIntensity, light, 1f);
            // At x = 2 the hard shadow's upper edge is at y 1.67 (row 45): row 42 lies inside it, row 49 outside.
            float Row(int row) => PixelOf(target, 48, row).r;
            SetFloat(SetSoftness, light, 0f);
            camera.Render();
            float inside = Row(42), outside = Row(49);
            Output.WriteLine($"hard {inside} {outside}");
            Assert.True(inside < 0.05f && outside > 0.9f);

            SetFloat(SetSoftness, light, 1f);
            camera.Render();
            float softInside = Row(42), softOutside = Row(49), core = Row(32);
            Output.WriteLine($"soft {softInside} {softOutside} {core}");
            Assert.True(softInside > 0.1f && softOutside < 0.9f && softInside < softOutside, "a penumbra across the edge");
            // Row 32 is on the axis from the light through the caster, far enough from both shadow
            // edges that the penumbra does not reach it.
            Assert.True(core < 0.05f, "the core stays dark");

            // A low falloff lets the shadow reach further into the penumbra than a high one.
            SetFloat(SetSoftnessFalloff, light, 0f);
            camera.Render();
            // Row 45 lies on the hard edge, where the falloff shows most. The value must be kept
            // now, since the next render overwrites the picture.
            float reaching = Row(45);
            SetFloat(SetSoftnessFalloff, light, 1f);
            camera.Render();
            Assert.True(Row(45) > reaching + 0.1f, $"{Row(45)} against {reaching}");
        });
    }

    [DisplayFact]
    public void A_light_volume_adds_its_shape_where_nothing_is_drawn_and_casters_block_it_when_asked()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            var (camera, target, light) = Stage();
            // Removes the only surface that could show ordinary light, so whatever brightness
            // appears afterwards is the volume's. DestroyNow is used so that the very next render
            // is already without it.
            EngineObject.DestroyNow(SceneObject.Find("backdrop")!);
            Caster();
            Assert.True(Look(camera, target).Open < 0.01f);
            SetFloat(SetVolumeIntensity, light, 0.5f);
            Assert.True(Look(camera, target).Open < 0.01f, "a volume that is off adds nothing");
            Set(SetVolumeEnabled, H(light), 1);
            (float behind, float open) = Look(camera, target);
            Assert.InRange(open, 0.45f, 0.55f);
            // The caster is in the way and the light's ordinary shadows are on, yet the volume is
            // not blocked: it has a shadow switch of its own.
            Assert.InRange(behind, 0.45f, 0.55f);

            Set(SetVolumeShadows, H(light), 1);
            SetFloat(SetVolumeShadowIntensity, light, 0.8f);
            (behind, open) = Look(camera, target);
            Assert.InRange(open, 0.45f, 0.55f);
            // A shadow intensity of 0.8 leaves 0.2 of the volume's 0.5, which is 0.1.
            Assert.InRange(behind, 0.05f, 0.15f);
        });
    }

    /// <summary>
    /// Each row pairs a setter slot with its getter, which in these rows is the slot just below.
    /// Writing 3 must read back as 1 and writing -2 as 0.
    /// </summary>
    [Theory]
    [InlineData(SetShadowIntensity, GetShadowIntensity)]
    [InlineData(SetVolumeShadowIntensity, 340)]
    [InlineData(SetSoftnessFalloff, 356)]
    [InlineData(355, 354)]
    public void Intensities_of_a_2D_light_are_clamped_to_0_to_1(int set, int get)
    {
        NativeSide.OpenBridge();
        var light = new SceneObject("light").AddComponent<Light2D>();
        SetFloat(set, light, 3f);
        Assert.Equal(1f, GetFloat(get, light));
        SetFloat(set, light, -2f);
        Assert.Equal(0f, GetFloat(get, light));
    }

    /// <summary>
    /// Written and read values differ in one row only, the falloff size of -2 that reads back as 0;
    /// negative radii and an angle of 400 come back untouched.
    /// </summary>
    [Theory]
    [InlineData(347, 346, -3f, -3f)] // intensity
    [InlineData(347, 346, 1.5f, 1.5f)]
    [InlineData(370, 369, -1f, -1f)] // point light inner radius
    [InlineData(372, 371, -2f, -2f)] // point light outer radius
    [InlineData(366, 365, 400f, 400f)] // point light inner angle
    [InlineData(368, 367, -10f, -10f)] // point light outer angle
    [InlineData(SetSoftness, 336, 5f, 5f)]
    [InlineData(SetVolumeIntensity, 348, -4f, -4f)]
    [InlineData(377, 376, -2f, 0f)] // shape light falloff size: raised to 0
    [InlineData(377, 376, 0.25f, 0.25f)]
    public void A_2D_light_keeps_what_is_written_where_only_its_falloff_size_is_raised_to_0(int set, int get, float written, float read)
    {
        NativeSide.OpenBridge();
        var light = new SceneObject("light").AddComponent<Light2D>();
        NativeSide.DuringUpdate(() => SetFloat(set, light, written));
        Assert.Equal(read, GetFloat(get, light));
        Part15.Light2D_SetBlendStyleIndex(H(light), 7);
        Assert.Equal(7, Part15.Light2D_GetBlendStyleIndex(H(light)));
    }
    [Theory]
    [InlineData(315, 314, -0.5f)] // trim edge
    [InlineData(315, 314, 2.5f)]
    [InlineData(317, 316, -1f)] // alpha cut-off
    [InlineData(317, 316, 3f)]
    public void A_shadow_caster_keeps_its_trim_edge_and_alpha_cut_off_as_written(int set, int get, float value)
    {
        NativeSide.OpenBridge();
        int caster = H(new SceneObject("caster").AddComponent<ShadowCaster2D>());
        ((delegate* unmanaged[Cdecl]<int, float, void>)NativeSide.Slot(15, set))(caster, value);
        // Compared without tolerance, because the value must be stored as it came, with no
        // clamping or arithmetic on the way.
        Assert.Equal(value, ((delegate* unmanaged[Cdecl]<int, float>)NativeSide.Slot(15, get))(caster));
    }

    [Fact]
    public void A_second_global_light_of_a_blend_style_is_an_error_in_the_log_and_stays_global()
    {
        NativeSide.OpenBridge();
        var errors = new System.Collections.Generic.List<string>();
        void OnLogged(string text, string stackTrace, LogKind kind)
        {
            if (kind == LogKind.Error)
                errors.Add(text);
        }
        const int SetKind = 331, GetKind = 330;
        int first = H(new SceneObject("sun").AddComponent<Light2D>()), second = H(new SceneObject("moon").AddComponent<Light2D>());
        int otherStyle = H(new SceneObject("glow").AddComponent<Light2D>());
        // Blend styles no other light of the run uses.
        Part15.Light2D_SetBlendStyleIndex(first, 6);
        Part15.Light2D_SetBlendStyleIndex(second, 6);
        Part15.Light2D_SetBlendStyleIndex(otherStyle, 7);
        // Subscribed only after the lights and their blend styles are set up, so the list holds
        // errors raised by the kind changes alone.
        Log.Logged += OnLogged;
        try
        {
            Set(SetKind, first, (int)Light2DKind.Global);
            Set(SetKind, otherStyle, (int)Light2DKind.Global);
            // Making the same light global a second time must not count it as its own rival.
            Set(SetKind, first, (int)Light2DKind.Global);
            Assert.Empty(errors);
            Set(SetKind, second, (int)Light2DKind.Global);
            Assert.Equal((int)Light2DKind.Global, Get(GetKind, second));
            // Exactly one error, naming the scene object of the light that came second; the light
            // has become global all the same.
            Assert.Contains("moon", Assert.Single(errors));
            Set(SetKind, second, (int)Light2DKind.Point);
            Assert.Single(errors);
        }
        finally
        {
            // Log.Logged outlives the test, so the handler is removed even when an assertion
            // fails; otherwise it would go on collecting other tests' errors.
            Log.Logged -= OnLogged;
        }
    }

    [Fact]
    public void A_light_renders_volumetric_shadows_only_while_they_are_on_and_their_intensity_is_above_0()
    {
        NativeSide.OpenBridge();
        var light = new SceneObject("light").AddComponent<Light2D>();
        const int RendersVolumetricShadows = 364;
        Set(SetVolumeShadows, H(light), 1);
        SetFloat(SetVolumeShadowIntensity, light, 0f);
        // The answer combines two settings: on with intensity 0 gives 0, on with 0.5 gives 1, and
        // off with 0.5 gives 0 again.
        Assert.Equal(0, Get(RendersVolumetricShadows, H(light)));
        SetFloat(SetVolumeShadowIntensity, light, 0.5f);
        Assert.Equal(1, Get(RendersVolumetricShadows, H(light)));
        Set(SetVolumeShadows, H(light), 0);
        Assert.Equal(0, Get(RendersVolumetricShadows, H(light)));
    }

    [Fact]
    public void A_light_keeps_the_shape_path_array_it_is_given_or_none_and_a_caster_any_casting_option()
    {
        NativeSide.OpenBridge();
        var light = new SceneObject("light").AddComponent<Light2D>();
        Vector3[] line = [new(0f, 0f, 0f), new(1f, 0f, 0f)];
        int path = H(line);
        NativeSide.DuringUpdate(() => Part15.Light2D_SetShapePath(H(light), path));
        // The same handle comes back because the light holds this very array, not a copy; that is
        // why the write to line[1] below shows through light.ShapePath.
        Assert.Equal(path, Part15.Light2D_GetShapePath(H(light)));
        line[1] = new Vector3(2f, 0f, 0f);
        Assert.Equal(2f, light.ShapePath![1].x);
        // Handle 0 stands for no object: it clears the path, and the getter answers 0 in turn.
        NativeSide.DuringUpdate(() => Part15.Light2D_SetShapePath(H(light), 0));
        Assert.Equal(0, Part15.Light2D_GetShapePath(H(light)));

        var caster = new SceneObject("caster").AddComponent<ShadowCaster2D>();
        NativeSide.DuringUpdate(() => Set(SetCastingOption, H(caster), 7));
        Assert.Equal(7, Get(GetCastingOption, H(caster)));
        // The option 7 is stored unchecked. Its three lowest bits are all set, yet both flags read
        // 0, so the getters do not simply test those bits.
        Assert.Equal(0, Part15.ShadowCaster2D_GetSelfShadows(H(caster)));
        Assert.Equal(0, Part15.ShadowCaster2D_GetCastsShadows(H(caster)));
    }

    [Fact]
    public void A_point_light_answers_with_its_own_cookie_and_a_sprite_light_with_the_written_one()
    {
        NativeSide.OpenBridge();
        var light = new SceneObject("light").AddComponent<Light2D>();
        Sprite sprite = Sprite.Create(new Texture2D(2, 2), new Rect(0f, 0f, 2f, 2f), new Vector2(0.5f, 0.5f), 2f);
        Part15.Light2D_SetLightCookieSprite(H(light), H(sprite));
        // The sprite was written but is not what a point light reports. The write is still kept,
        // as the same sprite comes back once the kind changes to Sprite.
        Assert.Equal(0, Part15.Light2D_GetLightCookieSprite(H(light)));
        light.Kind = Light2DKind.Sprite;
        Assert.Same(sprite, Bindings.ObjectStore.Get(Part15.Light2D_GetLightCookieSprite(H(light))));
    }
}

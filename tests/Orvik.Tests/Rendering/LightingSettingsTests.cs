/*
 * Renders small scenes after changing ambient, quality and light settings, and judges the result
 * by reading single pixels back. Settings go in through numbered slots, named Part12 and Part14
 * calls or managed properties, with structs and objects passed as integer handles. Most tests
 * first draw a reference picture, change one setting, draw again and compare, so the order of the
 * steps within a test matters. Two tests work differently: the mipmap one draws a quad through a
 * command buffer, and the queued-frames one steps the loop and reads a counter instead of a pixel.
 */
using System;
using System.Linq;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Rendering;

/// <summary>Ambient modes, the ambient probe and the pixel-light count, set through their slots and seen on a cube's front face.</summary>
public sealed unsafe class LightingSettingsTests(ITestOutputHelper output) : CameraScreen(output)
{
    /// <summary>
    /// Puts a struct in the store and returns its handle, the form in which colours and probes are
    /// passed to a slot.
    /// </summary>
    static int Rec<T>(T value) where T : struct => Bindings.StructStore<T>.Store(value);

    /// <summary>
    /// Calls a setter in table 12 that takes one int. That int may be a handle from Rec, an
    /// enumeration value or a plain count, and the slot decides how it is read, so passing the
    /// wrong kind still compiles.
    /// </summary>
    static void Set(int slot, int value) => ((delegate* unmanaged[Cdecl]<int, void>)NativeSide.Slot(12, slot))(value);

    /// <summary>
    /// Slot numbers in table 12. The colour and probe setters expect a handle; the mode setter
    /// expects the enumeration value itself.
    /// </summary>
    const int SetAmbientMode = 971, SetSkyColour = 973, SetEquatorColour = 975, SetGroundColour = 977, SetAmbientProbe = 989;
    const int SetPixelLightCount = 852;

    /// <summary>A camera at the origin looking along +z at a cube whose front face (normal -z) fills the middle of the picture.</summary>
    static (Camera Camera, RenderTexture Target) FrontFace()
    {
        // The cube is one unit wide, so with its centre at z = 4 the front face lies at z = 3.5.
        // The light positions in the tests below are chosen against that face.
        Primitives.Create(PrimitiveShape.Cube).Transform.Position = new Vector3(0f, 0f, 4f);
        return CameraOnTarget(32, 32);
    }

    /// <summary>
    /// Draws the scene again on each call, so a setting changed just before it shows in the colour
    /// returned. Pixel (16, 16) is the middle of the 32 by 32 target.
    /// </summary>
    static Color Middle(Camera camera, RenderTexture target) => Drawn(camera, target, 16, 16);

    [DisplayFact]
    public void A_gradient_ambient_lights_a_side_face_with_the_equator_colour_and_a_written_probe_replaces_it()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            var (camera, target) = FrontFace();
            Set(SetSkyColour, Rec(new Color(0f, 0f, 0.8f, 1f)));
            Set(SetEquatorColour, Rec(new Color(0f, 0.6f, 0f, 1f)));
            Set(SetGroundColour, Rec(new Color(0.4f, 0f, 0f, 1f)));
            // Before the mode is changed the face shows the sky colour alone, although the equator
            // and ground colours are already set.
            AssertColor(new Color(0f, 0f, 0.8f, 1f), Middle(camera, target));
            Set(SetAmbientMode, (int)AmbientLightSource.Trilight);
            // The face's normal is horizontal, halfway between up and down, so the gradient gives
            // it the equator colour with nothing of the sky or ground.
            AssertColor(new Color(0f, 0.6f, 0f, 1f), Middle(camera, target));

            // A probe of red from everywhere and white from the camera's side (-z): the face takes both.
            var probe = new SphericalHarmonics9();
            probe.AddAmbientLight(new Color(0.25f, 0f, 0f, 1f));
            probe.AddDirectionalLight(new Vector3(0f, 0f, -1f), new Color(0.2f, 0.2f, 0.2f, 1f), 1f);
            int handle = Rec(probe);
            Set(SetAmbientProbe, handle);
            Set(SetAmbientMode, (int)AmbientLightSource.Custom);
            Color lit = Middle(camera, target);
            // The white light adds equally to the three channels, so green and blue must match,
            // while the ambient 0.25 keeps red more than 0.2 above them.
            Assert.True(lit.r > lit.g + 0.2f && lit.g > 0.1f && Math.Abs(lit.g - lit.b) < 0.02f, $"({lit.r}, {lit.g}, {lit.b})");
            // All 27 numbers went in and come back out; the handle written keeps its value.
            int back = Part12.RenderSettings_GetAmbientProbe();
            Assert.NotEqual(handle, back);
            SphericalHarmonics9 read = Bindings.StructStore<SphericalHarmonics9>.Get(back);
            for (int c = 0; c < 3; c++)
                for (int i = 0; i < 9; i++)
                    Assert.Equal(probe[c, i], read[c, i]);
            Assert.Equal(probe[0, 2], Bindings.StructStore<SphericalHarmonics9>.Get(handle)[0, 2]);
            // One NaN coefficient is enough for the whole probe to be refused. This is checked on
            // the property, where the exception reaches the caller.
            Assert.Throws<ArgumentException>(() => RenderSettings.AmbientProbe = new SphericalHarmonics9 { g4 = float.NaN });
        });
    }

    [DisplayFact]
    public void Lights_beyond_the_pixel_light_count_or_forced_per_vertex_light_only_per_vertex()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            // With black ambient light, whatever brightness is measured comes from the light under
            // test.
            RenderSettings.AmbientLight = Color.Black;
            var (camera, target) = FrontFace();
            // A short-reaching light just before the middle of the cube's front face (one quad, corners 0.7 away):
            // per pixel it lights the middle brightly, per vertex only the dim corners count.
            var near = new SceneObject("near").AddComponent<Light>();
            // That is 0.1 in front of the face. A corner is then about 0.71 away, the root of 0.5
            // + 0.01, which is still inside the range of 1 but near its dim end.
            near.Transform.Position = new Vector3(0f, 0f, 3.4f);
            near.Range = 1f;
            float pixel = Middle(camera, target).r;
            Set(SetPixelLightCount, 0);
            float vertex = Middle(camera, target).r;
            Assert.True(pixel > 0.5f && vertex < 0.15f, $"{pixel} {vertex}");
            // A count of 4 would allow the light per pixel again, so only the forced mode can keep
            // the face as dim as it was with a count of 0.
            Set(SetPixelLightCount, 4);
            near.RenderMode = LightRenderMode.ForceVertex;
            Assert.InRange(Middle(camera, target).r, vertex - 0.02f, vertex + 0.02f);
            // The mode must go back to Auto, or the next check would pass through the forced mode
            // and say nothing about the count.
            near.RenderMode = LightRenderMode.Auto;

            // A light that reaches the whole face still lights it when no light is left per pixel.
            near.Range = 10f;
            // Now 2 units from the face, with the corners about 2.1 away and well inside the range
            // of 10, so the light interpolated from them is bright in the middle too.
            near.Transform.Position = new Vector3(0f, 0f, 1.5f);
            Set(SetPixelLightCount, 0);
            Assert.True(Middle(camera, target).r > 0.3f);
            Assert.ThrowsAny<Exception>(() => QualitySettings.PixelLightCount = -1);
        });
    }

    [DisplayFact]
    public void The_global_mipmap_limit_draws_textures_from_a_smaller_level_unless_they_ignore_it()
    {
        NativeSide.OpenBridge();
        // Each level gets its own colour, so the drawn colour tells which was sampled: red for 4
        // by 4, green for 2 by 2, blue for 1 by 1.
        var texture = new Texture2D(4, 4, TextureDataFormat.RGBA32, true) { FilterMode = TextureFilter.Point };
        texture.SetPixels(Enumerable.Repeat(new Color(1f, 0f, 0f, 1f), 16).ToArray(), 0);
        texture.SetPixels(Enumerable.Repeat(new Color(0f, 1f, 0f, 1f), 4).ToArray(), 1);
        texture.SetPixels([new Color(0f, 0f, 1f, 1f)], 2);
        // Level 1 has to stay green as written; if it were rebuilt from the red level 0, the limit
        // would make no visible difference.
        texture.Apply(false);
        var material = new Material(ShaderLibrary.Get(ShaderLibrary.Unlit));
        material.SetTexture("_MainTex", texture);
        var target = new RenderTexture(4, 4, 0);
        // Inside this method the local function hides the inherited Drawn. It needs no camera: the
        // quad is drawn straight into a target of the texture's own size, so level 0 is used as
        // long as no limit applies.
        Color Drawn()
        {
            var buffer = new CommandBuffer();
            buffer.SetRenderTarget(target);
            buffer.DrawMesh(Quad(-1f, -1f, 1f, 1f), Matrix4.Identity, material);
            Graphics.ExecuteCommandBuffer(buffer);
            return PixelOf(target, 1, 1);
        }
        AssertColor(new Color(1f, 0f, 0f, 1f), Drawn());
        // A limit of 1 skips one level, so the 2 by 2 green level is sampled.
        Part12.QualitySettings_SetGlobalTextureMipmapLimit(1);
        AssertColor(new Color(0f, 1f, 0f, 1f), Drawn());
        texture.IgnoreMipmapLimit = true;
        AssertColor(new Color(1f, 0f, 0f, 1f), Drawn());
    }

    [DisplayFact]
    public void A_spot_lights_cookie_masks_its_light_where_the_cookie_is_black()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            RenderSettings.AmbientLight = Color.Black;
            SceneObject ground = Primitives.Create(PrimitiveShape.Plane);
            ground.Transform.LocalScale = new Vector3(2f, 1f, 2f);
            var holder = new SceneObject("spot");
            holder.Transform.Position = new Vector3(0f, 4f, 0f);
            // A pitch of 90 degrees turns the forward direction, +z, straight down. The camera
            // below is turned the same way and looks at the lit ground from above.
            holder.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
            var spot = holder.AddComponent<Light>();
            spot.Kind = LightKind.Spot;
            spot.SpotAngle = 90f;
            spot.Range = 20f;
            var (camera, target) = CameraOnTarget(32, 32, new Vector3(0f, 8f, 0f));
            camera.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
            camera.Render();
            // The two pixels lie 4 to either side of the middle column, so without a cookie they
            // must be about equally bright. The right one is kept as the reference for the cookie
            // check.
            float left = PixelOf(target, 12, 16).r, right = PixelOf(target, 20, 16).r;
            Assert.True(left > 0.2f && System.Math.Abs(left - right) < 0.05f, $"{left} {right}");

            // A cookie black on its left half, white on its right: the light passes on the right only.
            var cookie = new Texture2D(2, 1) { FilterMode = TextureFilter.Point, WrapMode = TextureWrap.Clamp };
            cookie.SetPixel(0, 0, Color.Black);
            cookie.SetPixel(1, 0, Color.White);
            cookie.Apply();
            spot.Cookie = cookie;
            camera.Render();
            Assert.True(PixelOf(target, 12, 16).r < 0.02f);
            // Compared to two decimals: a white texel must pass the light unchanged, not merely
            // let some through.
            Assert.Equal(right, PixelOf(target, 20, 16).r, 2);
        });
    }
    [DisplayFact]
    public void Every_chosen_light_applies_its_own_cookie_and_a_changed_cookie_is_seen()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            RenderSettings.AmbientLight = Color.Black;
            // Leaves room for the two spots and the point light to be lit per pixel together,
            // which their cookies need to show up sharply.
            QualitySettings.PixelLightCount = 4;
            SceneObject ground = Primitives.Create(PrimitiveShape.Plane);
            ground.Transform.LocalScale = new Vector3(2f, 1f, 2f);
            Light Make(LightKind kind, Vector3 at, float pitch)
            {
                var holder = new SceneObject("light");
                holder.Transform.Position = at;
                holder.Transform.EulerAngles = new Vector3(pitch, 0f, 0f);
                var light = holder.AddComponent<Light>();
                light.Kind = kind;
                return light;
            }
            // Two narrow spots side by side with the same cookie, black on its left half.
            var halves = new Texture2D(2, 1) { FilterMode = TextureFilter.Point, WrapMode = TextureWrap.Clamp };
            halves.SetPixel(0, 0, Color.Black);
            halves.SetPixel(1, 0, Color.White);
            halves.Apply();
            foreach (float x in new[] { -2f, 2f })
            {
                Light spot = Make(LightKind.Spot, new Vector3(x, 4f, 0f), 90f);
                // From a height of 4, a half angle of 20 degrees lights a circle of radius about
                // 1.46. With centres at x = -2 and 2 the circles do not meet, so neither spot can
                // brighten the other's dark half.
                spot.SpotAngle = 40f;
                spot.Range = 20f;
                spot.Cookie = halves;
            }
            // A point light low over the ground towards +z, not turned, whose cube cookie is black on its downward face only:
            // the ground within a unit around its foot is dark, beyond that it is lit through a side face.
            var cube = new CubeMap(4, TextureDataFormat.RGBA32, false);
            for (int face = 0; face < 6; face++)
                cube.SetPixels(Enumerable.Repeat(face == (int)CubeMapFace.NegativeY ? Color.Black : Color.White, 16).ToArray(), (CubeMapFace)face);
            cube.Apply();
            Light point = Make(LightKind.Point, new Vector3(0f, 1f, 3f), 0f);
            point.Range = 4f;
            point.Cookie = cube;

            var target = new RenderTexture(64, 64, 24);
            var eye = new SceneObject("camera");
            eye.Transform.Position = new Vector3(0f, 8f, 0f);
            eye.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
            var camera = eye.AddComponent<Camera>();
            camera.TargetTexture = target;
            camera.ClearFlags = CameraClearFlags.SolidColour;
            camera.BackgroundColor = Color.Black;
            camera.Render();
            // About 6.9 pixels a unit, the middle at 32; +z is up in the picture.
            float R(int x, int y) => PixelOf(target, x, y).r;
            Output.WriteLine($"spots {R(13, 32)} {R(23, 32)} {R(41, 32)} {R(51, 32)}; point {R(32, 53)} {R(42, 53)}");
            // Column 13 is (13 - 32) / 6.9, about x = -2.75, left of the spot's centre at -2;
            // column 23 is about -1.3, right of it. Columns 41 and 51 mirror this around x = 2.
            Assert.True(R(13, 32) < 0.05f && R(23, 32) > 0.2f, "the first spot's cookie");
            Assert.True(R(41, 32) < 0.05f && R(51, 32) > 0.2f, "the second spot's cookie");
            // Row 53 is about z = 3, the light's foot. Column 32 is right below it, in the black
            // face; column 42 is about 1.45 units aside, past the one-unit edge.
            Assert.True(R(32, 53) < 0.05f && R(42, 53) > 0.1f, "the point light's cube cookie");

            // A cookie made white again lets the light through where it was black.
            halves.SetPixel(0, 0, Color.White);
            // The lights are not touched and keep the same texture objects, so the new contents
            // have to be noticed through the texture alone.
            halves.Apply();
            cube.SetPixels(Enumerable.Repeat(Color.White, 16).ToArray(), CubeMapFace.NegativeY);
            cube.Apply();
            camera.Render();
            Assert.True(R(13, 32) > 0.2f && R(41, 32) > 0.2f && R(32, 53) > 0.2f);
        });
    }
    [DisplayTheory]
    [InlineData(ShaderLibrary.Forward)]
    [InlineData(ShaderLibrary.Lit)]
    public void A_light_lights_only_the_layers_of_its_culling_mask_and_renderers_that_share_its_rendering_layers(string shader)
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            RenderSettings.AmbientLight = Color.Black;
            var (camera, target) = FrontFace();
            // FrontFace does not return the cube, so it is looked up by the name the primitive was
            // given.
            SceneObject cube = SceneObject.Find("Cube")!;
            Renderer renderer = cube.GetComponent<Renderer>()!;
            // Replaces the primitive's own material so that the shader named by the theory draws
            // the cube.
            renderer.SharedMaterial = new Material(ShaderLibrary.Get(shader));
            // A directional light along +z shines on the cube's front face.
            var light = new SceneObject("sun").AddComponent<Light>();
            light.Kind = LightKind.Directional;
            int h = Bindings.ObjectStore.Store(light);
            void Light(int slot, int value) => ((delegate* unmanaged[Cdecl]<int, int, void>)NativeSide.Slot(14, slot))(h, value);
            const int SetCullingMask = 103, SetRenderingLayers = 105;
            float lit = Middle(camera, target).r;
            Assert.True(lit > 0.5f, $"lit {lit}");

            // ~1 has each bit set but bit 0, so the light reaches all layers except layer 0, where
            // the cube still is.
            Light(SetCullingMask, ~1);
            Assert.True(Middle(camera, target).r < 0.02f, "layer 0 is left out");
            cube.Layer = 8;
            // 1 << 8 is 256, the single bit of the cube's new layer. The camera's mask is opened
            // to all layers next, so that a dark picture could not come from the camera skipping
            // the cube.
            Light(SetCullingMask, 1 << 8);
            camera.CullingMask = -1;
            Assert.InRange(Middle(camera, target).r, lit - 0.02f, lit + 0.02f);

            // The value 2 is bit 1 alone, which the renderer's starting mask does not contain. A
            // mask of 3 below adds it: 3 & 2 is not zero, so the light returns in full.
            Light(SetRenderingLayers, 2);
            Assert.True(Middle(camera, target).r < 0.02f, "no rendering layer in common");
            renderer.RenderingLayerMask = 3;
            Assert.InRange(Middle(camera, target).r, lit - 0.02f, lit + 0.02f);
        });
    }
    [DisplayFact]
    public void The_maximum_of_queued_frames_bounds_the_frames_the_device_may_still_be_working_on()
    {
        NativeSide.OpenBridge();
        // The setting is global, so it is kept here and put back in the finally block even when an
        // assertion fails.
        int was = QualitySettings.MaxQueuedFrames;
        try
        {
            // The limit 0 comes last, right after 3: frames allowed until then must be finished,
            // and the range check leaves 0 as the only accepted count.
            foreach (int most in new[] { 1, 3, 0 })
            {
                Part12.QualitySettings_SetMaxQueuedFrames(most);
                // Six frames are more than the largest limit of 3, so a queue that ignored the
                // limit would have room to exceed it.
                for (int frame = 0; frame < 6; frame++)
                {
                    Loop!.StepFrame(0.02f);
                    Assert.InRange(FrameQueue.Outstanding, 0, most);
                }
            }
        }
        finally
        {
            QualitySettings.MaxQueuedFrames = was;
        }
    }
    [DisplayFact]
    public void A_light_that_uses_its_colour_temperature_is_tinted_by_it()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            RenderSettings.AmbientLight = Color.Black;
            var (camera, target) = FrontFace();
            var light = new SceneObject("sun").AddComponent<Light>();
            light.Kind = LightKind.Directional;
            int h = Bindings.ObjectStore.Store(light);
            Part14.Light_SetColorTemperature(h, 2000f);
            Color plain = Middle(camera, target);
            // A temperature of 2,000 is already set, yet red and blue must still match, since it
            // has no effect until its use is switched on.
            Assert.InRange(plain.r - plain.b, -0.02f, 0.02f);
            Part14.Light_SetUseColorTemperature(h, 1);
            // 2,000 K glows orange: full red, much less blue.
            Color warm = Middle(camera, target);
            // The tint may only take light away from the other channels: red stays as it was,
            // while blue falls below 30 percent of its plain value.
            Assert.InRange(warm.r, plain.r - 0.02f, plain.r + 0.02f);
            Assert.True(warm.b < plain.b * 0.3f, $"blue {warm.b} against {plain.b}");
            // Near 6,600 K it is white again.
            Part14.Light_SetColorTemperature(h, 6570f);
            // The switch stays on here, so the match with the plain colour comes from the
            // temperature itself.
            AssertColor(plain, Middle(camera, target), 0.03f);
        });
    }
}

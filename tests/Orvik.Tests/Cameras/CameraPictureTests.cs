/*
 * Draws small scenes into a 64 x 64 texture and judges them by a few pixels whose places follow
 * from the geometry. A typical test opens the bridge, then inside NativeSide.DuringUpdate makes a
 * camera and objects, renders through the slot or the component, and reads pixels back with the
 * helpers of GlTest. Changing a setting and rendering the same scene again shows its effect.
 * RenderSettings is shared static state, so tests with lit cubes set the ambient light they count
 * on before they draw. Pixel rows count from the bottom.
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

/// <summary>Scenes of renderers and lights drawn by cameras set up through the raw slots, seen in the pixels read back.</summary>
public sealed unsafe class CameraPictureTests(ITestOutputHelper output) : GlTest(output)
{
    /// <summary>
    /// Gives the integer handle under which the slots find the object.
    /// </summary>
    static int H(object o) => Bindings.ObjectStore.Store(o);
    /// <summary>
    /// Stores a struct for a slot that takes it by handle; the slot must read it as the same type.
    /// </summary>
    static int Rec<T>(T value) where T : struct => Bindings.StructStore<T>.Store(value);


    /// <summary>A camera at the origin looking along +z into a 64 x 64 render texture, cleared to black, set up through its slots.</summary>
    (Camera Camera, int Handle, RenderTexture Target) MakeCamera()
    {
        var target = new RenderTexture(64, 64, 24);
        var holder = new SceneObject("camera");
        var camera = holder.AddComponent<Camera>();
        int handle = H(camera);
        Part14.Camera_SetTargetTexture(handle, H(target));
        Part14.Camera_SetClearFlags(handle, (int)CameraClearFlags.SolidColour);
        Part14.Camera_SetBackgroundColor(handle, Rec(new Color(0f, 0f, 0f, 1f)));
        // With a square picture, 40 degrees shows 0.364 units to each side per unit of depth. A
        // unit cube centred at z = 4 has its front face at 3.5, about 25 pixels a unit, so it
        // covers roughly pixels 20 to 44. The tests rely on this: pixel 32 is on the cube, pixels
        // 2 and 60 are beside it.
        Part14.Camera_SetFieldOfView(handle, 40f);
        return (camera, handle, target);
    }

    /// <summary>
    /// With zero angles the light shines along +z, the way the camera looks. The position matters
    /// for a point light, the angles for a directional one. Intensity goes through a slot, so
    /// callers run this inside an update.
    /// </summary>
    static Light MakeLight(LightKind kind, Vector3 position, Vector3 eulerAngles, float intensity)
    {
        var holder = new SceneObject("light");
        holder.Transform.Position = position;
        holder.Transform.EulerAngles = eulerAngles;
        var light = holder.AddComponent<Light>();
        light.Kind = kind;
        Part14.Light_SetIntensity(H(light), intensity);
        return light;
    }

    /// <summary>
    /// One unit along each edge. The tests swap its mesh filter's mesh, its material or its bounds
    /// to get the case they need.
    /// </summary>
    static SceneObject Cube(Vector3 position, Vector3 eulerAngles)
    {
        SceneObject cube = Primitives.Create(PrimitiveShape.Cube);
        cube.Transform.Position = position;
        cube.Transform.EulerAngles = eulerAngles;
        return cube;
    }

    /// <summary>
    /// Runs from 0 for black to 3 for white and leaves alpha out, so the black background counts as
    /// 0 although it is opaque. Above 2.5 means nearly white.
    /// </summary>
    static float Brightness(Color c) => c.r + c.g + c.b;

    [DisplayFact]
    public void A_lit_cube_is_brighter_on_the_side_facing_the_light()
    {
        NativeSide.OpenBridge();
        // Sums to about 0.3 on a white face without other light, which is why the unlit side must
        // pass 0.2 below.
        RenderSettings.AmbientLight = new Color(0.1f, 0.1f, 0.1f, 1f);
        NativeSide.DuringUpdate(() =>
        {
            var (_, camera, target) = MakeCamera();
            // Turned by 45 degrees, the cube points an edge at the camera and shows two faces, one
            // on each side of column 32. Columns 24 and 40 sample one face each.
            Cube(new Vector3(0f, 0f, 4f), new Vector3(0f, 45f, 0f));
            // Shining along +x: onto the cube's left face, away from its right face.
            MakeLight(LightKind.Directional, Vector3.Zero, new Vector3(0f, 90f, 0f), 1f);
            Part14.Camera_Render(camera);
            Color left = PixelOf(target, 24, 32), right = PixelOf(target, 40, 32), corner = PixelOf(target, 2, 2);
            Assert.True(Brightness(left) > Brightness(right) + 0.6f, $"left {Brightness(left)}, right {Brightness(right)}");
            // The right face still has the ambient light; the background is the clear colour.
            Assert.True(Brightness(right) > 0.2f);
            AssertColor(new Color(0f, 0f, 0f, 1f), corner);
        });
    }

    [DisplayFact]
    public void A_light_that_uses_its_colour_temperature_tints_what_it_lights()
    {
        NativeSide.OpenBridge();
        // No ambient light, so the colour read back comes from the lamp alone.
        RenderSettings.AmbientLight = Color.Black;
        NativeSide.DuringUpdate(() =>
        {
            var (_, camera, target) = MakeCamera();
            Cube(new Vector3(0f, 0f, 4f), Vector3.Zero);
            Light sun = MakeLight(LightKind.Directional, Vector3.Zero, Vector3.Zero, 1f);
            // Setting the temperature must change nothing until its switch is on; the first
            // picture proves that with equal red and blue.
            Part14.Light_SetColorTemperature(H(sun), 2000f);
            Part14.Camera_Render(camera);
            Color white = PixelOf(target, 32, 32);
            Assert.Equal(white.r, white.b, 2);

            // 2000 K is a warm orange: red stays, blue nearly goes.
            Part14.Light_SetUseColorTemperature(H(sun), 1);
            Part14.Camera_Render(camera);
            Color warm = PixelOf(target, 32, 32);
            // Compared to one decimal only, as the tint may shift red a little.
            Assert.Equal(white.r, warm.r, 1);
            // Measured against the first picture, so the lamp's strength and the cube's material
            // cancel out.
            Assert.True(warm.b < white.b * 0.3f, $"blue {warm.b} of {white.b}");
            Assert.True(warm.g < warm.r, $"green {warm.g}, red {warm.r}");
        });
    }

    [DisplayFact]
    public void A_point_light_reaches_as_far_as_its_range()
    {
        NativeSide.OpenBridge();
        RenderSettings.AmbientLight = Color.Black;
        NativeSide.DuringUpdate(() =>
        {
            var (_, camera, target) = MakeCamera();
            Cube(new Vector3(0f, 0f, 4f), Vector3.Zero);
            // The light stands at z = 1 and the cube's front face at 3.5, so 2.5 units lie between
            // them: a range of 5 reaches the face, a range of 2 does not.
            Light point = MakeLight(LightKind.Point, new Vector3(0f, 0f, 1f), Vector3.Zero, 2f);
            Part14.Light_SetRange(H(point), 5f);
            Part14.Camera_Render(camera);
            Assert.True(Brightness(PixelOf(target, 32, 32)) > 0.5f);
            // A range that ends before the cube's face leaves it dark.
            Part14.Light_SetRange(H(point), 2f);
            Part14.Camera_Render(camera);
            // Leaves room for rounding in the picture instead of asking for exactly 0.
            Assert.True(Brightness(PixelOf(target, 32, 32)) < 0.02f);
        });
    }

    [DisplayFact]
    public void The_culling_mask_hides_a_layer_and_the_viewport_limits_the_picture()
    {
        NativeSide.OpenBridge();
        // White ambient light shows the cube white without a lamp, so dark in the middle can only
        // mean that it was not drawn.
        RenderSettings.AmbientLight = Color.White;
        NativeSide.DuringUpdate(() =>
        {
            var (_, camera, target) = MakeCamera();
            SceneObject cube = Cube(new Vector3(0f, 0f, 4f), Vector3.Zero);
            cube.Layer = 8;
            Part14.Camera_Render(camera);
            Assert.True(Brightness(PixelOf(target, 32, 32)) > 2.5f);
            // Every bit set except bit 8, the cube's layer. The clear still happens, so the middle
            // turns black.
            Part14.Camera_SetCullingMask(camera, ~(1 << 8));
            Part14.Camera_Render(camera);
            AssertColor(new Color(0f, 0f, 0f, 1f), PixelOf(target, 32, 32));

            // Drawn in the right half only: the left half keeps what was there.
            Part14.Camera_SetCullingMask(camera, -1);
            // A new clear colour tells the half drawn now from what the last render left.
            Part14.Camera_SetBackgroundColor(camera, Rec(new Color(0f, 0f, 1f, 1f)));
            // In fractions of the target: x from 0.5 with width 0.5 is columns 32 to 63.
            Part14.Camera_SetRect(camera, Rec(new Rect(0.5f, 0f, 0.5f, 1f)));
            Part14.Camera_Render(camera);
            // Row 60 is above the cube, so both samples see background. Black here shows that the
            // clear keeps to the viewport too.
            AssertColor(new Color(0f, 0f, 0f, 1f), PixelOf(target, 10, 60));
            AssertColor(new Color(0f, 0f, 1f, 1f), PixelOf(target, 60, 60));
        });
    }

    /// <summary>A copy of <paramref name="source"/> with every vertex moved by <paramref name="by"/>, its bounds with them.</summary>
    static Mesh Moved(Mesh source, Vector3 by)
    {
        // Works on a copy, because the source may be shared by other objects that must keep their
        // shape.
        Mesh moved = source.Copy();
        moved.Vertices = Array.ConvertAll(source.Vertices, v => v + by);
        // Setting the vertices leaves the bounds where they were, so they have to be recalculated
        // for the box to move along.
        moved.RecalculateBounds();
        return moved;
    }

    [DisplayFact]
    public void A_renderer_culled_out_of_view_is_drawn_once_what_places_its_box_brings_it_into_view()
    {
        NativeSide.OpenBridge();
        RenderSettings.AmbientLight = Color.White;
        NativeSide.DuringUpdate(() =>
        {
            var (_, camera, target) = MakeCamera();
            // At a depth of 4 the view reaches about 1.5 units to the side, so a box 50 units away
            // is far outside it.
            var aside = new Vector3(50f, 0f, 0f);
            // Each row leaves a cube in front of the camera with its box beside the view, and then brings the box back.
            var rows = new (string What, Func<SceneObject, Action> OutOfView)[]
            {
                ("its parent moves", cube =>
                {
                    var parent = new SceneObject("parent");
                    parent.Transform.Position = aside;
                    // Without keeping the world pose, the cube takes its place from the parent,
                    // and the local position set next puts it at (50, 0, 4).
                    cube.Transform.SetParent(parent.Transform, keepWorldPose: false);
                    cube.Transform.LocalPosition = new Vector3(0f, 0f, 4f);
                    // Only the parent moves; the cube's own transform is not touched, so the
                    // renderer must notice a change further up.
                    return () => parent.Transform.Position = Vector3.Zero;
                }),
                ("its filter takes another mesh", cube =>
                {
                    var filter = cube.GetComponent<MeshFilter>()!;
                    // Kept so that the cube can get back the very mesh it started with.
                    Mesh own = filter.SharedMesh!;
                    filter.SharedMesh = Moved(own, aside);
                    return () => filter.SharedMesh = own;
                }),
                ("a filter of its own replaces the one it had", cube =>
                {
                    var filter = cube.GetComponent<MeshFilter>()!;
                    Mesh own = filter.SharedMesh!;
                    filter.SharedMesh = Moved(own, aside);
                    return () =>
                    {
                        // The old filter goes first, so the new one is the only filter on the cube
                        // when it takes the mesh.
                        EngineObject.DestroyNow(filter);
                        cube.AddComponent<MeshFilter>()!.SharedMesh = own;
                    };
                }),
                ("its mesh's vertices move back and its bounds follow", cube =>
                {
                    var filter = cube.GetComponent<MeshFilter>()!;
                    // Read before the filter takes the moved copy; these are the positions in
                    // front of the camera.
                    Vector3[] placed = filter.SharedMesh!.Vertices;
                    // The right side runs first, so Moved gets the original mesh, and mesh then
                    // names the copy. The edits below stay off the original.
                    Mesh mesh = filter.SharedMesh = Moved(filter.SharedMesh, aside);
                    return () =>
                    {
                        // Drawn once with the vertices back and the bounds where they were: the box is still beside the view.
                        mesh.Vertices = placed;
                        // This extra draw gives the renderer a chance to keep the old box.
                        // Recalculating the bounds afterwards must still replace it.
                        Part14.Camera_Render(camera);
                        mesh.RecalculateBounds();
                    };
                }),
                ("its mesh's bounds are set by hand", cube =>
                {
                    var filter = cube.GetComponent<MeshFilter>()!;
                    // A copy again, so that bounds set by hand do not reach other users of the
                    // mesh.
                    Mesh mesh = filter.SharedMesh = filter.SharedMesh!.Copy();
                    Bounds placed = mesh.Bounds;
                    // The vertices stay in front of the camera and only the box moves, so a dark
                    // pixel shows that culling goes by the box.
                    mesh.Bounds = new Bounds { center = placed.center + aside, extents = placed.extents };
                    return () => mesh.Bounds = placed;
                }),
                ("its world bounds are set by hand", cube =>
                {
                    var renderer = cube.GetComponent<Renderer>()!;
                    // Extents are half sizes: the box spans x from 49 to 51, beside the view.
                    renderer.Bounds = new Bounds { center = aside, extents = Vector3.One };
                    return renderer.ResetBounds;
                }),
                ("its local bounds are set by hand", cube =>
                {
                    var renderer = cube.GetComponent<Renderer>()!;
                    // Local to the cube, which stands at (0, 0, 4) without turn or scale, so the
                    // world box is centred on (50, 0, 4).
                    renderer.LocalBounds = new Bounds { center = aside, extents = Vector3.One };
                    return renderer.ResetLocalBounds;
                }),
            };
            foreach (var (what, outOfView) in rows)
            {
                // A new cube for each row, destroyed at its end, so a cube from another row can't
                // light the middle pixel.
                SceneObject cube = Cube(new Vector3(0f, 0f, 4f), Vector3.Zero);
                Action back = outOfView(cube);
                // Drawn before the box is brought back, so the second render has to drop what this
                // one worked out.
                Part14.Camera_Render(camera);
                Assert.True(Brightness(PixelOf(target, 32, 32)) < 0.1f, $"{what}: culled");
                back();
                Part14.Camera_Render(camera);
                Assert.True(Brightness(PixelOf(target, 32, 32)) > 2.5f, $"{what}: drawn");
                EngineObject.DestroyNow(cube);
            }
        });
    }

    [DisplayFact]
    public void An_orthographic_camera_puts_a_quad_where_the_projection_says()
    {
        NativeSide.OpenBridge();
        RenderSettings.AmbientLight = Color.White;
        NativeSide.DuringUpdate(() =>
        {
            var (cam, camera, target) = MakeCamera();
            Part14.Camera_SetOrthographic(camera, 1);
            Part14.Camera_SetOrthographicSize(camera, 4f);
            // Half height 4 over 64 pixels: 8 pixels a unit. A unit quad centred on (1.5, -1.5) covers x 40..48, y 16..24.
            SceneObject quad = Primitives.Create(PrimitiveShape.Quad);
            quad.Transform.Position = new Vector3(1.5f, -1.5f, 3f);
            Part14.Camera_Render(camera);
            Assert.True(Brightness(PixelOf(target, 44, 20)) > 2.5f);
            // Two columns left of the quad's edge at 40; the next check is two rows above its top
            // at 24. Both catch a quad that is too large or shifted.
            AssertColor(new Color(0f, 0f, 0f, 1f), PixelOf(target, 38, 20));
            AssertColor(new Color(0f, 0f, 0f, 1f), PixelOf(target, 44, 26));
            // The computed point must agree with the drawn picture: 32 + 1.5 x 8 = 44 across and
            // 32 - 1.5 x 8 = 20 up.
            Vector3 screen = cam.WorldToScreenPoint(new Vector3(1.5f, -1.5f, 3f));
            Assert.Equal(44f, screen.x, 3);
            Assert.Equal(20f, screen.y, 3);
        });
    }

    [DisplayFact]
    public void Bad_camera_input_fails_clearly()
    {
        NativeSide.OpenBridge();
        int camera = 0;
        // The handle made in this update is used in later ones, so it has to outlive the update.
        NativeSide.DuringUpdate(() => camera = MakeCamera().Handle);
        // Both ends of the range, 0 and 180, are refused themselves. NaN needs a check of its own
        // kind, since every ordered comparison with it is false.
        foreach (float bad in new[] { float.NaN, 0f, 180f, float.PositiveInfinity })
        {
            // A failure inside the slot comes out of DuringUpdate as EntryFailedException, and its
            // message must name the setting.
            var failure = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part14.Camera_SetFieldOfView(camera, bad)));
            Assert.Contains("field of view", failure.Message);
        }
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part14.Camera_SetRect(camera, Rec(new Rect(float.NaN, 0f, 1f, 1f)))));
        // A viewport of no size draws nothing and fails nothing.
        NativeSide.DuringUpdate(() =>
        {
            Part14.Camera_SetRect(camera, Rec(new Rect(0.5f, 0.5f, 0f, 0f)));
            Part14.Camera_Render(camera);
        });
        // Fetched through the handle while the camera is alive. After it is destroyed the same
        // handle must give a clear failure on use, so this step comes last.
        var destroyed = (Camera)Bindings.ObjectStore.GetObject(camera)!;
        EngineObject.DestroyNow(destroyed);
        var gone = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part14.Camera_Render(camera)));
        Assert.Contains("destroyed", gone.Message, StringComparison.OrdinalIgnoreCase);
    }

    [DisplayFact]
    public void Command_buffers_run_at_their_camera_event_and_the_pipeline_passes_after_the_main_camera_in_a_frame()
    {
        NativeSide.OpenBridge();
        RenderSettings.AmbientLight = Color.White;
        // Declared out here because the frames run after the update that fills them.
        RenderTexture? target = null;
        int camera = 0;
        NativeSide.DuringUpdate(() =>
        {
            Camera made;
            (made, camera, target) = MakeCamera();
            // It draws into a texture, so only its tag makes it the main camera.
            made.SceneObject!.Tag = Camera.MainCameraTag;
            Cube(new Vector3(0f, 0f, 4f), Vector3.Zero);
            // Before the opaque geometry: a red clear that the cube then covers in the middle.
            var before = new CommandBuffer("before");
            before.ClearRenderTarget(false, true, new Color(1f, 0f, 0f, 1f));
            // The buffer stays on the camera, so it runs in both frames below.
            Part14.Camera_AddCommandBuffer(camera, (int)CameraEvent.BeforeForwardOpaque, H(before));
            Assert.Equal(1, Part14.Camera_GetCommandBufferCount(camera));
        });
        var after = new CommandBuffer("after post-processing");
        after.ClearRenderTarget(false, true, new Color(0f, 1f, 0f, 1f));
        // Registered with the pipeline, not with the camera, so it would outlast this test unless
        // removed.
        RenderPipeline.AddAfterPostProcessing(after);
        try
        {
            // The frame's own draw step: the pipeline pass after the main camera turns it green.
            Loop!.StepFrame(1f / 60f);
            // Green in the middle, where the cube is, shows that the pass ran after the camera had
            // drawn it.
            AssertColor(new Color(0f, 1f, 0f, 1f), PixelOf(target!, 32, 32));
            RenderPipeline.RemoveAfterPostProcessing(after);
            Loop.StepFrame(1f / 60f);
            // Without the pass, the corner shows the red of the camera's own buffer and the middle
            // shows the cube drawn over it.
            AssertColor(new Color(1f, 0f, 0f, 1f), PixelOf(target!, 2, 2));
            Assert.True(Brightness(PixelOf(target!, 32, 32)) > 2.5f);
            // The same object must come back under the same handle, so comparing the numbers is
            // enough.
            Assert.Equal(camera, Part14.Camera_GetMain());
        }
        finally
        {
            // Also reached when a check above fails, so the green clear can't leak into other
            // tests. After a pass it is a second removal, which must do no harm.
            RenderPipeline.RemoveAfterPostProcessing(after);
        }
    }

    [DisplayFact]
    public void Ambient_light_and_fog_set_through_the_render_settings_reach_the_picture()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            var (_, camera, target) = MakeCamera();
            Cube(new Vector3(0f, 0f, 4f), Vector3.Zero);
            // No lamp is in the scene, so the cube's colour is the ambient colour itself.
            Part12.RenderSettings_SetAmbientLight(Rec(new Color(0f, 0.5f, 0f, 1f)));
            Part14.Camera_Render(camera);
            AssertColor(new Color(0f, 0.5f, 0f, 1f), PixelOf(target, 32, 32));

            // Linear fog ending before the cube: it shows the fog colour.
            Part12.RenderSettings_SetFog(1);
            Part12.RenderSettings_SetFogMode((int)FogKind.Linear);
            // The cube's face is 3.5 units away, past the end at 2, so the fog covers it fully.
            Part12.RenderSettings_SetFogEndDistance(2f);
            Part12.RenderSettings_SetFogColor(Rec(new Color(1f, 0f, 0f, 1f)));
            Part14.Camera_Render(camera);
            AssertColor(new Color(1f, 0f, 0f, 1f), PixelOf(target, 32, 32));
            // Set on the property, not through a slot, so the argument exception arrives
            // unwrapped.
            Assert.Throws<ArgumentOutOfRangeException>(() => RenderSettings.FogDensity = float.NaN);
        });
    }
    [DisplayFact]
    public void A_layer_cull_distance_leaves_out_renderers_of_that_layer_beyond_it_along_the_view_or_all_round()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            var (camera, handle, target) = MakeCamera();
            RenderSettings.AmbientLight = Color.White;
            // A cube 6 units ahead, and one on layer 3 off to the side: 4 units along the view, 4.27 all round.
            Cube(new Vector3(0f, 0f, 6f), Vector3.Zero);
            // Its front face spans x from 1 to 2 at a depth of 3.5, so it starts near column 57
            // and column 60 falls on it. The cube ahead ends near column 40, so the two don't
            // overlap.
            SceneObject side = Cube(new Vector3(1.5f, 0f, 4f), Vector3.Zero);
            side.Layer = 3;
            // Renders anew on each call, so the answer reflects the settings of that moment.
            bool Seen(int x) { camera.Render(); return Brightness(PixelOf(target, x, 32)) > 0.1f; }
            Assert.True(Seen(32) && Seen(60));
            var cut = new float[32];
            cut[0] = 5f;
            // Lies between the 4 units along the view and the 4.27 straight to the cube's centre,
            // so only the way of measuring decides whether it is drawn.
            cut[3] = 4.15f;
            Part14.Camera_SetLayerCullDistances(handle, H(cut));
            Assert.False(Seen(32), "layer 0 ends at 5 units");
            Assert.True(Seen(60), "4 units along the view");
            Part14.Camera_SetLayerCullSpherical(handle, 1);
            Assert.False(Seen(60), "4.27 units all round");
        });
    }
    [DisplayFact]
    public void Opaque_draws_go_front_to_back_unless_the_camera_sorts_them_without_distance()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            var (camera, handle, target) = MakeCamera();
            // Two opaque cubes whose colour writes no depth, so the one drawn last shows: a far green one made first, a near red one made second.
            SceneObject Flat(Vector3 at, Color colour)
            {
                SceneObject cube = Cube(at, Vector3.Zero);
                // Queue 2000 puts the cubes among the opaque draws, although their shader leaves
                // depth alone.
                cube.GetComponent<Renderer>()!.SharedMaterial = new Material(ShaderLibrary.Get(ShaderLibrary.Colour)) { Color = colour, RenderQueue = 2000 };
                return cube;
            }
            Flat(new Vector3(0f, 0f, 8f), new Color(0f, 1f, 0f, 1f));
            Flat(new Vector3(0f, 0f, 4f), new Color(1f, 0f, 0f, 1f));
            camera.Render();
            // Front to back draws the near red cube first and the far green one over it, so green
            // shows.
            Assert.Equal(1f, PixelOf(target, 32, 32).g, 2);
            Part14.Camera_SetOpaqueSortMode(handle, (int)OpaqueSortMode.NoDistanceSort);
            camera.Render();
            // Without distance the order of making holds: green first, then red over it.
            Assert.Equal(1f, PixelOf(target, 32, 32).r, 2);
        });
    }

    [DisplayFact]
    public void Transparent_draws_keep_to_the_unjittered_projection_when_the_camera_is_told_not_to_jitter_them()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            var (camera, handle, target) = MakeCamera();
            SceneObject Flat(Vector3 at, Color colour, int queue)
            {
                SceneObject cube = Cube(at, Vector3.Zero);
                cube.GetComponent<Renderer>()!.SharedMaterial = new Material(ShaderLibrary.Get(ShaderLibrary.Colour)) { Color = colour, RenderQueue = queue };
                return cube;
            }
            // An opaque red cube above the middle, a transparent blue one in the middle, each about 22 pixels wide.
            Flat(new Vector3(0f, 0.9f, 4f), new Color(1f, 0f, 0f, 1f), 2000);
            // Queue 3000 makes this one a transparent draw, against 2000 for the opaque cube.
            Flat(new Vector3(0f, 0f, 4f), new Color(0f, 0f, 1f, 1f), 3000);
            // Read before any matrix is set, as the property returns a set matrix afterwards.
            Matrix4 plain = camera.ProjectionMatrix;
            // The jitter moves the whole picture a quarter of the view (16 pixels) to the right.
            void SetMatrix(int slot, Matrix4 m) => ((delegate* unmanaged[Cdecl]<int, int, void>)NativeSide.Slot(14, slot))(handle, Rec(m));
            // Multiplied from the left, the shift acts after the projection: 0.5 of a range 2 wide
            // is a quarter of the picture, 16 of 64 pixels at any depth.
            SetMatrix(421, Matrix4.Translate(new Vector3(0.5f, 0f, 0f)) * plain);
            SetMatrix(423, plain);
            bool Red(int x) => PixelOf(target, x, 52).r > 0.9f;
            // Unshifted, the blue cube covers about columns 20 to 44; shifted, 36 to 60. So column
            // 26 is hit only without the jitter and column 54 only with it. Row 52, used for red,
            // is above the blue cube.
            bool Blue(int x) => PixelOf(target, x, 32).b > 0.9f;

            camera.Render();
            Assert.True(Blue(54) && !Blue(26) && Red(54) && !Red(26), "both jittered");
            // Only transparent draws change projection, so blue moves back while red stays
            // shifted.
            Part14.Camera_SetUseJitteredProjectionMatrixForTransparentRendering(handle, 0);
            camera.Render();
            Assert.True(Blue(26) && !Blue(54), "the transparent cube stays where the unjittered projection puts it");
            Assert.True(Red(54) && !Red(26), "the opaque cube still jitters");
        });
    }
}

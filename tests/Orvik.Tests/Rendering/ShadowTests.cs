using System;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Rendering;

/// <summary>
/// A cube on the ground under a slanted light, seen from above; the light's and the quality settings' shadow
/// values are set through their slots and the shadow is read back from the pixels.
/// </summary>
public sealed unsafe class ShadowTests(ITestOutputHelper output) : CameraScreen(output)
{
    static int H(object o) => Bindings.ObjectStore.Store(o);

    static void Light(int slot, Light light, int value) => ((delegate* unmanaged[Cdecl]<int, int, void>)NativeSide.Slot(14, slot))(H(light), value);
    static void LightFloat(int slot, Light light, float value) => ((delegate* unmanaged[Cdecl]<int, float, void>)NativeSide.Slot(14, slot))(H(light), value);
    static void Quality(int slot, int value) => ((delegate* unmanaged[Cdecl]<int, void>)NativeSide.Slot(12, slot))(value);
    static void QualityFloat(int slot, float value) => ((delegate* unmanaged[Cdecl]<float, void>)NativeSide.Slot(12, slot))(value);

    const int SetShadows = 109, SetShadowStrength = 111, SetShadowResolution = 113, SetShadowBias = 86;
    const int SetQualityShadows = 854, SetShadowDistance = 860, SetQualityResolution = 862;

    /// <summary>Ground, a unit cube standing on it at the origin, and a camera 8 units above looking down (+z is up in the picture).</summary>
    static (Camera Camera, RenderTexture Target) Scene(bool cube = true)
    {
        RenderSettings.AmbientLight = new Color(0.2f, 0.2f, 0.2f, 1f);
        SceneObject ground = Primitives.Create(PrimitiveShape.Plane);
        ground.Transform.LocalScale = new Vector3(2f, 1f, 2f);
        if (cube)
            Primitives.Create(PrimitiveShape.Cube).Transform.Position = new Vector3(0f, 0.5f, 0f);
        var (camera, target) = CameraOnTarget(64, 64, new Vector3(0f, 8f, 0f));
        camera.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        camera.FieldOfView = 40f;
        return (camera, target);
    }

    static Light MakeLight(LightKind kind, Vector3 position, Vector3 euler)
    {
        var holder = new SceneObject("light");
        holder.Transform.Position = position;
        holder.Transform.EulerAngles = euler;
        var light = holder.AddComponent<Light>();
        light.Kind = kind;
        return light;
    }

    static float Brightness(Color c) => (c.r + c.g + c.b) / 3f;

    // Ground one unit towards +z from the cube (y 43 of 64) lies in its shadow; one unit towards -z (y 21) does not.
    float Shade(Camera camera, RenderTexture target)
    {
        camera.Render();
        float shaded = Brightness(PixelOf(target, 32, 43)), lit = Brightness(PixelOf(target, 32, 21));
        Output.WriteLine($"shaded {shaded}, lit {lit}");
        return shaded / lit;
    }

    [DisplayFact]
    public void A_directional_light_shadows_the_ground_behind_a_cube_as_strongly_as_it_is_set()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            var (camera, target) = Scene();
            // Down and towards +z at 45 degrees: the cube's shadow reaches one unit towards +z.
            Light sun = MakeLight(LightKind.Directional, Vector3.Zero, new Vector3(45f, 0f, 0f));
            Assert.InRange(Shade(camera, target), 0.95f, 1.05f);

            Light(SetShadows, sun, (int)LightShadows.Hard);
            float full = Shade(camera, target);
            // Only the ambient light is left in the shadow: 0.2 against 0.2 + cos 45.
            Assert.InRange(full, 0.15f, 0.3f);

            LightFloat(SetShadowStrength, sun, 0.5f);
            float half = Shade(camera, target);
            Assert.InRange(half, full + 0.25f, 0.75f);

            // Soft shadows and every map size still shadow the same ground.
            Light(SetShadows, sun, (int)LightShadows.Soft);
            Light(SetShadowResolution, sun, (int)LightShadowResolution.Low);
            Assert.InRange(Shade(camera, target), half - 0.1f, half + 0.1f);
        });
    }

    [DisplayFact]
    public void The_quality_settings_switch_shadows_off_and_end_them_at_the_shadow_distance()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            var (camera, target) = Scene();
            Light sun = MakeLight(LightKind.Directional, Vector3.Zero, new Vector3(45f, 0f, 0f));
            Light(SetShadows, sun, (int)LightShadows.Hard);
            Quality(SetQualityResolution, (int)ShadowResolutionLevel.Low);
            Assert.True(Shade(camera, target) < 0.4f);

            Quality(SetQualityShadows, (int)ShadowQualityLevel.Disable);
            Assert.InRange(Shade(camera, target), 0.95f, 1.05f);

            // The ground is 8 units from the camera: a shadow distance of 5 ends the shadows before it.
            Quality(SetQualityShadows, (int)ShadowQualityLevel.All);
            QualityFloat(SetShadowDistance, 5f);
            Assert.InRange(Shade(camera, target), 0.95f, 1.05f);
            QualityFloat(SetShadowDistance, 50f);
            Assert.True(Shade(camera, target) < 0.4f);

        });
    }

    [DisplayFact]
    public void A_spot_light_shadows_what_its_cone_sees()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            var (camera, target) = Scene();
            // From above and towards -z, pointing at the cube: the shadow falls towards +z.
            Light spot = MakeLight(LightKind.Spot, new Vector3(0f, 4f, -3f), new Vector3(53.13f, 0f, 0f));
            spot.Range = 20f;
            spot.SpotAngle = 90f;
            spot.Intensity = 2f;
            Assert.InRange(Shade(camera, target), 0.8f, 1.25f);
            Light(SetShadows, spot, (int)LightShadows.Hard);
            Light(SetShadowResolution, spot, (int)LightShadowResolution.Low);
            Assert.True(Shade(camera, target) < 0.45f);
        });
    }

    [DisplayFact]
    public void The_largest_bias_lifts_the_shadow_of_a_plate_just_above_the_ground()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            var (camera, target) = Scene();
            Transform plate = SceneObject.Find("Cube")!.Transform;
            plate.Position = new Vector3(0f, 0.5f, 0f);
            plate.LocalScale = new Vector3(1f, 0.02f, 1f);
            Light sun = MakeLight(LightKind.Directional, Vector3.Zero, new Vector3(45f, 0f, 0f));
            sun.Shadows = LightShadows.Hard;
            QualitySettings.ShadowResolution = ShadowResolutionLevel.Low;
            // The plate's shadow lies half a unit towards +z: from z 0 to 1, the part beyond the plate at y 41.
            camera.Render();
            Assert.True(Brightness(PixelOf(target, 32, 41)) < 0.3f);
            LightFloat(SetShadowBias, sun, 2f);
            camera.Render();
            Assert.True(Brightness(PixelOf(target, 32, 41)) > 0.8f);
        });
    }

    [DisplayFact]
    public void A_renderer_that_receives_no_shadows_stays_lit_and_one_that_casts_none_leaves_none()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            var (camera, target) = Scene();
            Light sun = MakeLight(LightKind.Directional, Vector3.Zero, new Vector3(45f, 0f, 0f));
            sun.Shadows = LightShadows.Hard;
            Assert.True(Shade(camera, target) < 0.4f);
            Renderer ground = SceneObject.Find("Plane")!.GetComponent<Renderer>()!;
            ground.ReceiveShadows = false;
            Assert.InRange(Shade(camera, target), 0.95f, 1.05f);
            ground.ReceiveShadows = true;
            SceneObject.Find("Cube")!.GetComponent<Renderer>()!.ShadowCastingMode = ShadowCastingMode.Off;
            Assert.InRange(Shade(camera, target), 0.95f, 1.05f);
        });
    }
    // Each light sees the cube through another face of its cube map; the ground beyond the cube, seen from the
    // light, falls in the cube's shadow. Pixels: (x, y) of the shaded ground and of lit ground nearer the light.
    [DisplayTheory]
    [InlineData(0f, 3f, -1f, 32, 43, 32, 21)]      // above: the floor face
    [InlineData(0f, 0.8f, -2.5f, 32, 43, 32, 21)]  // low, towards -z: the +z face
    [InlineData(2.5f, 0.8f, 0f, 21, 32, 43, 32)]   // low, towards +x: the -x face
    public void A_point_light_shadows_the_ground_beyond_a_cube_through_each_face(float x, float y, float z, int sx, int sy, int lx, int ly)
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            var (camera, target) = Scene();
            Light point = MakeLight(LightKind.Point, new Vector3(x, y, z), Vector3.Zero);
            point.Range = 20f;
            point.Intensity = 2f;
            float Ratio()
            {
                camera.Render();
                float shaded = Brightness(PixelOf(target, sx, sy)), lit = Brightness(PixelOf(target, lx, ly));
                Output.WriteLine($"shaded {shaded}, lit {lit}");
                return shaded / lit;
            }
            float open = Ratio();
            Assert.True(open > 0.4f);
            Light(SetShadows, point, (int)LightShadows.Soft);
            // Only the ambient light is left behind the cube.
            Assert.True(Ratio() < 0.3f);
            LightFloat(SetShadowStrength, point, 0f);
            Assert.InRange(Ratio(), open - 0.05f, open + 0.05f);
        });
    }
    [DisplayFact]
    public void A_lights_command_buffers_run_at_its_shadow_map_events_and_only_in_the_passes_of_their_mask()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            var (camera, _) = Scene();
            // Each buffer counts its runs on a texture of its own.
            var counters = new System.Collections.Generic.List<Texture2D>();
            int Buffer()
            {
                var counter = new Texture2D(1, 1);
                counters.Add(counter);
                var buffer = new CommandBuffer();
                buffer.IncrementUpdateCount(RenderTargetIds.Of(counter));
                return H(buffer);
            }
            void Attach(Light light, LightEvent at, int buffer, ShadowMapPassFlags passes) =>
                Part14.Light_AddCommandBufferForPasses(H(light), (int)at, buffer, (int)passes);

            Light point = MakeLight(LightKind.Point, new Vector3(0f, 3f, -1f), Vector3.Zero);
            point.Range = 20f;
            point.Shadows = LightShadows.Hard;
            Attach(point, LightEvent.BeforeShadowMap, Buffer(), ShadowMapPassFlags.All);
            Attach(point, LightEvent.BeforeShadowMapPass, Buffer(), ShadowMapPassFlags.PointFacePositiveX | ShadowMapPassFlags.PointFaceNegativeY);
            Attach(point, LightEvent.AfterShadowMapPass, Buffer(), ShadowMapPassFlags.Spot);
            Light sun = MakeLight(LightKind.Directional, Vector3.Zero, new Vector3(45f, 0f, 0f));
            sun.Shadows = LightShadows.Hard;
            QualitySettings.ShadowCascades = 2;
            Attach(sun, LightEvent.AfterShadowMapPass, Buffer(), ShadowMapPassFlags.Directional);
            Attach(sun, LightEvent.AfterScreenspaceMask, Buffer(), ShadowMapPassFlags.None);
            uint[] before = counters.ConvertAll(c => c.UpdateCount).ToArray();
            camera.Render();
            int[] runs = counters.ConvertAll(c => (int)(c.UpdateCount - before[counters.IndexOf(c)])).ToArray();
            Assert.Equal([1, 2, 0, 2, 1], runs);
        });
    }

    [DisplayFact]
    public void A_point_light_outside_the_view_takes_no_pixel_light_place_and_layer_distances_cut_far_casters()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            var (camera, target) = Scene();
            QualitySettings.PixelLightCount = 1;
            // The shadowing light sits over the scene; a nearer light far behind the camera reaches nothing in view.
            Light point = MakeLight(LightKind.Point, new Vector3(0f, 3f, -1f), Vector3.Zero);
            point.Range = 20f;
            point.Intensity = 2f;
            point.Shadows = LightShadows.Hard;
            Light behind = MakeLight(LightKind.Point, new Vector3(0f, 9f, 0f), Vector3.Zero);
            behind.Range = 0.5f;
            Assert.True(Shade(camera, target) < 0.3f, "the shadowing light keeps its place");
            // Its culling sphere moved over the scene, the light behind takes the one place.
            behind.UseBoundingSphereOverride = true;
            behind.BoundingSphereOverride = new Vector4(0f, 0f, 0f, 5f);
            Assert.InRange(Shade(camera, target), 0.9f, 1.1f);
            behind.UseBoundingSphereOverride = false;

            // Casters on layer 0 further than 5 units from the camera cast none; the cube is 7.5 away.
            var cut = new float[32];
            cut[0] = 5f;
            point.LayerShadowCullDistances = cut;
            Assert.True(Shade(camera, target) > 0.5f);
            cut[0] = 0f;
            point.LayerShadowCullDistances = cut;
            Assert.True(Shade(camera, target) < 0.3f);
        });
    }

    // A red unit square one unit above the ground at the origin, made by the shader from the vertex numbers; with
    // a shadow-caster pass of the same geometry when asked.
    static string Plate(bool casterPass) => $$"""
        shader Test/ProceduralPlate
        pass Main
        cull off
        glsl
        #ifdef VERTEX
        const vec2 corners[6] = vec2[6](vec2(-0.5, -0.5), vec2(0.5, -0.5), vec2(0.5, 0.5), vec2(-0.5, -0.5), vec2(0.5, 0.5), vec2(-0.5, 0.5));
        void main() { vec2 c = corners[gl_VertexID]; gl_Position = kiln_MatrixVP * (kiln_ObjectToWorld * vec4(c.x, 1.0, c.y, 1.0)); }
        #endif
        #ifdef FRAGMENT
        out vec4 colour;
        void main() { colour = vec4(1.0, 0.0, 0.0, 1.0); }
        #endif
        endpass
        {{(casterPass ? """
        pass ShadowCaster
        passtag LightMode ShadowCaster
        cull off
        colormask 0
        glsl
        #ifdef VERTEX
        const vec2 corners[6] = vec2[6](vec2(-0.5, -0.5), vec2(0.5, -0.5), vec2(0.5, 0.5), vec2(-0.5, -0.5), vec2(0.5, 0.5), vec2(-0.5, 0.5));
        void main() { vec2 c = corners[gl_VertexID]; gl_Position = kiln_MatrixVP * (kiln_ObjectToWorld * vec4(c.x, 1.0, c.y, 1.0)); }
        #endif
        #ifdef FRAGMENT
        void main() { }
        #endif
        endpass
        """ : "")}}
        """;

    [DisplayTheory]
    [EveryValue]
    public void Procedural_geometry_casts_the_shadow_its_shadow_mode_asks_for(ShadowCastingMode mode)
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            var (camera, target) = Scene(cube: false);
            Light sun = MakeLight(LightKind.Directional, Vector3.Zero, new Vector3(45f, 0f, 0f));
            Light(SetShadows, sun, (int)LightShadows.Hard);
            foreach (bool casterPass in new[] { true, false })
            {
                Graphics.ClearSubmitted();
                var material = new Material(KilnEngine.Shader.FromSource(Plate(casterPass)));
                int bounds = Bindings.StructStore<Bounds>.Store(new Bounds(new Vector3(0f, 1f, 0f), Vector3.One));
                Part9.Graphics_DrawProcedural(
                    H(material), bounds, (int)MeshTopology.Triangles, 6, 1, 0, 0, (int)mode, 1, 0);
                float shade = Shade(camera, target);
                bool casts = casterPass && mode != ShadowCastingMode.Off;
                Output.WriteLine($"{mode}, {(casterPass ? "with" : "without")} a shadow-caster pass: {shade}");
                if (casts)
                    Assert.InRange(shade, 0.15f, 0.3f);
                else
                    Assert.InRange(shade, 0.95f, 1.05f);
                // The plate itself is seen unless it only casts its shadow.
                Color top = PixelOf(target, 32, 32);
                Assert.Equal(mode != ShadowCastingMode.ShadowsOnly, top.r > 0.9f && top.g < 0.1f);
            }
            Graphics.ClearSubmitted();
        });
    }
    /// <summary>A unit cube standing on the ground at the origin, drawn by one of the instanced entries with its shadow arguments.</summary>
    public static TheoryData<string, ShadowCastingMode> InstancedCubes => new()
    {
        { "array", ShadowCastingMode.On }, { "array", ShadowCastingMode.Off },
        { "list", ShadowCastingMode.On }, { "list", ShadowCastingMode.Off },
        { "procedural", ShadowCastingMode.On }, { "procedural", ShadowCastingMode.Off },
        { "indirect", ShadowCastingMode.On }, { "indirect", ShadowCastingMode.Off },
    };

    [DisplayTheory]
    [MemberData(nameof(InstancedCubes))]
    public void An_instanced_cube_casts_the_shadow_its_shadow_mode_asks_for(string form, ShadowCastingMode mode)
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            SceneObject made = Primitives.Create(PrimitiveShape.Cube);
            var renderer = made.GetComponent<MeshRenderer>()!;
            Material material = renderer.SharedMaterial!;
            // The cube's own vertices, raised to stand on the ground: the procedural and indirect forms place it at the origin.
            Mesh standing = made.GetComponent<MeshFilter>()!.SharedMesh!;
            var raised = new Mesh();
            raised.SetVertices(Array.ConvertAll(standing.Vertices, v => v + new Vector3(0f, 0.5f, 0f)));
            raised.SetNormals(standing.Normals);
            raised.SetTriangles(standing.GetTriangles(0), 0);
            EngineObject.DestroyNow(made);
            var (camera, target) = Scene(cube: false);
            Light sun = MakeLight(LightKind.Directional, Vector3.Zero, new Vector3(45f, 0f, 0f));
            Light(SetShadows, sun, (int)LightShadows.Hard);

            int mesh = H(raised), shadows = (int)mode, bounds = Bindings.StructStore<Bounds>.Store(new Bounds(Vector3.Zero, Vector3.One * 4f));
            Matrix4[] at = [Matrix4.Identity];
            switch (form)
            {
                case "array": Part9.Graphics_DrawMeshInstancedFull(mesh, 0, H(material), H(at), 1, 0, shadows, 1, 0, 0, 0, 0); break;
                case "list": Part9.Graphics_DrawMeshInstancedListFull(mesh, 0, H(material), H(new System.Collections.Generic.List<Matrix4>(at)), 0, shadows, 1, 0, 0, 0, 0); break;
                case "procedural": Part9.Graphics_DrawMeshInstancedProcedural(mesh, 0, H(material), bounds, 1, 0, shadows, 1, 0, 0, 0, 0); break;
                default:
                    var commands = new GraphicsBuffer(GpuBufferTargetFlags.IndirectArguments, 5, 4);
                    commands.SetData<uint>([(uint)raised.GetTriangles(0).Length, 1, 0, 0, 0]);
                    Part9.Graphics_DrawMeshInstancedIndirectGraphicsFull(mesh, 0, H(material), bounds, H(commands), 0, 0, shadows, 1, 0, 0, 0, 0);
                    break;
            }
            float shade = Shade(camera, target);
            if (mode == ShadowCastingMode.Off)
                Assert.InRange(shade, 0.95f, 1.05f);
            else
                Assert.InRange(shade, 0.15f, 0.3f);
            Graphics.ClearSubmitted();
        });
    }

    [DisplayFact]
    public void Ground_drawn_by_an_instanced_entry_receives_the_shadow_only_when_asked()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            var (camera, target) = Scene(cube: false);
            // The scene's ground goes; the same ground comes back through the slot, beside a cube that casts.
            MeshRenderer ground = Assert.Single(EngineObject.FindObjectsOfKind<MeshRenderer>());
            Mesh plane = ground.SceneObject!.GetComponent<MeshFilter>()!.SharedMesh!;
            Material material = ground.SharedMaterial!;
            EngineObject.DestroyNow(ground.SceneObject);
            Primitives.Create(PrimitiveShape.Cube).Transform.Position = new Vector3(0f, 0.5f, 0f);
            Light sun = MakeLight(LightKind.Directional, Vector3.Zero, new Vector3(45f, 0f, 0f));
            Light(SetShadows, sun, (int)LightShadows.Hard);
            Matrix4[] at = [Matrix4.TRS(Vector3.Zero, Quaternion.Identity, new Vector3(2f, 1f, 2f))];
            foreach (int receives in new[] { 1, 0 })
            {
                Part9.Graphics_DrawMeshInstancedReceive(H(plane), 0, H(material), H(at), 1, 0, (int)ShadowCastingMode.Off, receives);
                float shade = Shade(camera, target);
                if (receives != 0)
                    Assert.InRange(shade, 0.15f, 0.3f);
                else
                    Assert.InRange(shade, 0.95f, 1.05f);
                Graphics.ClearSubmitted();
            }
        });
    }
}

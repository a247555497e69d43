using System;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Rendering;

/// <summary>
/// Each renderer is lit by the chosen lights that reach its bounds, and draws with only the lighting pieces those lights
/// need: seen in whole pictures read back, against the same scene without the light or without the piece.
/// </summary>
public sealed unsafe class LightReachTests(ITestOutputHelper output) : CameraScreen(output)
{
    static void LightFloat(int slot, Light light, float value) =>
        ((delegate* unmanaged[Cdecl]<int, float, void>)NativeSide.Slot(14, slot))(Bindings.ObjectStore.Store(light), value);

    const int SetRange = 96;

    static Light MakeLight(LightKind kind, Vector3 position, Color colour)
    {
        var holder = new SceneObject("light");
        holder.Transform.Position = position;
        var light = holder.AddComponent<Light>();
        light.Kind = kind;
        light.Color = colour;
        return light;
    }

    static SceneObject Box(Vector3 position, Vector3 scale)
    {
        SceneObject box = Primitives.Create(PrimitiveShape.Cube);
        box.Transform.Position = position;
        box.Transform.LocalScale = scale;
        return box;
    }

    [DisplayFact]
    public void A_box_stretched_by_its_parent_is_lit_by_normals_at_right_angles_to_its_faces()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            RenderSettings.AmbientLight = Color.Black;
            var (camera, target) = CameraOnTarget(32, 32);
            MakeLight(LightKind.Directional, Vector3.Zero, new Color(0.8f, 0.8f, 0.8f, 1f));
            SceneObject faceOn = Box(new Vector3(0f, 0f, 4f), Vector3.One);
            float full = Drawn(camera, target, 16, 16).r;
            faceOn.SetActive(false);
            // Turned 45° and then stretched four times along x by its parent, the box's front faces turn to 14° off the
            // light: lit by cos 14° = 0.97 of it, where normals turned as the faces' points are lean 76° off, cos 76° = 0.24.
            var parent = new SceneObject("stretch");
            parent.Transform.Position = new Vector3(0f, 0f, 4f);
            parent.Transform.LocalScale = new Vector3(4f, 1f, 1f);
            SceneObject box = Box(Vector3.Zero, Vector3.One);
            box.Transform.SetParent(parent.Transform, false);
            box.Transform.LocalRotation = Quaternion.Euler(0f, 45f, 0f);

            float turned = Drawn(camera, target, 10, 16).r;

            Assert.InRange(turned / full, 0.9f, 1.01f);
        });
    }

    /// <summary>Draws the camera's picture now and reads it whole.</summary>
    static Color[] Picture(Camera camera, RenderTexture target)
    {
        camera.Render();
        RenderTexture? was = RenderTexture.Active;
        RenderTexture.Active = target;
        var probe = new Texture2D(target.Width, target.Height, TextureDataFormat.RGBAFloat, 1, linear: true);
        probe.ReadPixels(new Rect(0f, 0f, target.Width, target.Height), 0, 0, false);
        RenderTexture.Active = was;
        Color[] pixels = probe.GetPixels();
        EngineObject.DestroyNow(probe);
        return pixels;
    }

    /// <summary>Fails at the first pixel in columns <paramref name="from"/> to <paramref name="to"/> (not included) where the pictures differ at all.</summary>
    static void SameColumns(Color[] expected, Color[] actual, int width, int from, int to, string what)
    {
        for (int i = 0; i < expected.Length; i++)
        {
            int x = i % width;
            if (x >= from && x < to && expected[i] != actual[i])
                throw new Xunit.Sdk.XunitException($"{what}: pixel ({x}, {i / width}) is ({actual[i].r}, {actual[i].g}, {actual[i].b}), not ({expected[i].r}, {expected[i].g}, {expected[i].b}).");
        }
    }

    [DisplayFact]
    public void An_object_out_of_a_point_lights_reach_is_drawn_as_without_it_and_one_whose_bounds_it_reaches_is_lit()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            RenderSettings.AmbientLight = Color.Black;
            // A camera 4 back from the origin over 128 x 64 pixels, about 5.8 pixels a unit on the boxes' front faces (z 5.5).
            var (camera, target) = CameraOnTarget(128, 64, new Vector3(0f, 0f, -4f));
            var sun = MakeLight(LightKind.Directional, Vector3.Zero, new Color(0.2f, 0.2f, 0.2f, 1f));
            sun.Transform.EulerAngles = new Vector3(0f, 20f, 0f);
            // A wide box on the left, x -6 to 0, and a unit box on the right at x 3. The red light stands before the wide
            // box's left end: 1 from its bounds, nearly 3 from its middle, 8 from the right box.
            Box(new Vector3(-3f, 0f, 6f), new Vector3(6f, 1f, 1f));
            Box(new Vector3(3f, 0f, 6f), Vector3.One);
            Light red = MakeLight(LightKind.Point, new Vector3(-5.5f, 0f, 4.5f), new Color(1f, 0f, 0f, 1f));
            Light green = MakeLight(LightKind.Point, new Vector3(3f, 0f, 4.5f), new Color(0f, 1f, 0f, 1f));
            LightFloat(SetRange, red, 2f);
            LightFloat(SetRange, green, 2f);
            Color[] both = Picture(camera, target);
            Color left = both[32 * 128 + 32], right = both[32 * 128 + 81];
            Output.WriteLine($"left ({left.r}, {left.g}, {left.b}), right ({right.r}, {right.g}, {right.b})");
            Assert.True(left.r > left.g + 0.2f && right.g > right.r + 0.2f, "each box is lit by its own light");

            // Without the other box's light, each half of the picture is drawn exactly as before.
            red.Enabled = false;
            Color[] greenOnly = Picture(camera, target);
            SameColumns(both, greenOnly, 128, 64, 128, "the right box without the red light");
            Assert.True(greenOnly[32 * 128 + 32].r < left.r - 0.2f, "the red light lit the wide box");
            red.Enabled = true;
            green.Enabled = false;
            SameColumns(both, Picture(camera, target), 128, 0, 64, "the wide box without the green light");

            // A light that reaches nothing any longer leaves the wide box as the sun alone draws it.
            LightFloat(SetRange, red, 0.5f);
            red.Enabled = false;
            Color[] sunOnly = Picture(camera, target);
            red.Enabled = true;
            SameColumns(sunOnly, Picture(camera, target), 128, 0, 128, "the red light that reaches nothing");
        });
    }

    [DisplayFact]
    public void A_light_that_does_not_reach_an_object_gives_no_per_pixel_place_to_a_light_beyond_the_pixel_light_count()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            RenderSettings.AmbientLight = Color.Black;
            // About 16 pixels a unit on the left box's front face (z 5.5), 12 on the right one's (z 6.5).
            var (camera, target) = CameraOnTarget(128, 64, new Vector3(0f, 0f, 2f));
            Box(new Vector3(-3f, 0f, 6f), Vector3.One);
            Box(new Vector3(3f, 0f, 7f), Vector3.One);
            // The nearer light reaches only the left box. The farther one stands just before the middle of the right
            // box's front face (one quad, corners 0.7 away): per pixel it lights the middle brightly, per vertex only
            // the dim corners count.
            Light near = MakeLight(LightKind.Point, new Vector3(-3f, 0f, 5.4f), Color.White);
            Light far = MakeLight(LightKind.Point, new Vector3(3f, 0f, 6.4f), Color.White);
            LightFloat(SetRange, near, 1f);
            LightFloat(SetRange, far, 1f);
            Part12.QualitySettings_SetPixelLightCount(2);
            float pixel = Picture(camera, target)[32 * 128 + 101].r;
            Part12.QualitySettings_SetPixelLightCount(1);
            Color[] one = Picture(camera, target);
            float vertex = one[32 * 128 + 101].r;
            Output.WriteLine($"per pixel {pixel}, per vertex {vertex}, left {one[32 * 128 + 17].r}");
            Assert.True(pixel > 0.5f && vertex < 0.15f, $"{pixel} {vertex}");
            Assert.True(one[32 * 128 + 17].r > 0.5f, "the nearer light lights the left box per pixel");
            // With the nearer light gone the farther one takes the place per pixel.
            near.Enabled = false;
            Assert.InRange(Picture(camera, target)[32 * 128 + 101].r, pixel - 0.02f, pixel + 0.02f);
        });
    }

    [DisplayFact]
    public void A_light_forced_per_pixel_lights_per_pixel_behind_a_second_directional_light_with_no_pixel_lights_to_spare()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            RenderSettings.AmbientLight = Color.Black;
            var (camera, target) = CameraOnTarget(128, 64, new Vector3(0f, 0f, 2f));
            Box(new Vector3(3f, 0f, 7f), Vector3.One);
            // Two directional lights that shine towards the camera, so that they leave the box's front face dark; the
            // second comes before every point light among the scene's lights.
            foreach (float strength in new[] { 1f, 0.5f })
                MakeLight(LightKind.Directional, Vector3.Zero, new Color(strength, strength, strength, 1f)).Transform.EulerAngles = new Vector3(0f, 180f, 0f);
            // Just before the middle of the box's front face: per pixel it lights the middle brightly, per vertex dimly.
            Light near = MakeLight(LightKind.Point, new Vector3(3f, 0f, 6.4f), Color.White);
            LightFloat(SetRange, near, 1f);
            int handle = Bindings.ObjectStore.Store(near);
            Part14.Light_SetRenderMode(handle, (int)LightRenderMode.ForcePixel);
            Part12.QualitySettings_SetPixelLightCount(0);
            float middle = Picture(camera, target)[32 * 128 + 101].r;
            Output.WriteLine($"middle {middle}");
            Assert.True(middle > 0.5f, $"the light forced per pixel lights the middle per pixel: {middle}");
        });
    }

    public static TheoryData<string> NeutralPieces => ["fog", "cookie", "hard shadows", "soft shadows", "point light", "spot light", "per-vertex light"];

    [DisplayTheory]
    [MemberData(nameof(NeutralPieces))]
    public void A_lighting_piece_that_changes_nothing_draws_the_same_picture_as_the_program_without_it(string piece)
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            RenderSettings.AmbientLight = new Color(0.1f, 0.1f, 0.15f, 1f);
            var (camera, target) = CameraOnTarget(64, 64, new Vector3(0f, 0.3f, -1f));
            SceneObject box = Box(new Vector3(0.2f, 0f, 2f), Vector3.One);
            box.Transform.EulerAngles = new Vector3(10f, 35f, 0f);
            box.GetComponent<Renderer>()!.ShadowCastingMode = ShadowCastingMode.Off;
            var sun = MakeLight(LightKind.Directional, Vector3.Zero, new Color(0.9f, 0.8f, 0.6f, 1f));
            sun.Transform.EulerAngles = new Vector3(30f, 20f, 0f);
            Color[] without = Picture(camera, target);
            int wanted;
            switch (piece)
            {
                case "fog":
                    RenderSettings.Fog = true;
                    RenderSettings.FogMode = FogKind.Exponential;
                    RenderSettings.FogDensity = 0f;
                    wanted = LightingVariants.Fog;
                    break;
                case "cookie":
                    sun.Cookie = WhiteCookie();
                    wanted = LightingVariants.Cookies;
                    break;
                case "hard shadows" or "soft shadows":
                    // Nothing casts, so every lookup finds the light unblocked.
                    sun.Shadows = piece == "soft shadows" ? LightShadows.Soft : LightShadows.Hard;
                    wanted = piece == "soft shadows" ? LightingVariants.SoftShadows : LightingVariants.HardShadows;
                    break;
                default:
                    // A black light reaches the box and adds nothing; per vertex where it is forced to.
                    Light l = MakeLight(piece == "spot light" ? LightKind.Spot : LightKind.Point, new Vector3(0f, 0f, 1f), Color.Black);
                    l.SpotAngle = 120f;
                    if (piece == "per-vertex light")
                        l.RenderMode = LightRenderMode.ForceVertex;
                    wanted = piece switch
                    {
                        "spot light" => LightingVariants.SpotLights,
                        "per-vertex light" => LightingVariants.VertexLights,
                        _ => LightingVariants.PointLights,
                    };
                    break;
            }
            Color[] with = Picture(camera, target);
            // Once a camera has drawn, the pieces its lights need stand for the draws that follow it.
            Assert.True((LightingVariants.Current & wanted) != 0, $"the {piece} is drawn");
            SameColumns(without, with, 64, 0, 64, $"the {piece} that changes nothing");
        });
    }

    // A cookie that lets all light through: it changes the program, not the picture.
    static Texture2D WhiteCookie()
    {
        var white = new Texture2D(2, 2);
        white.SetPixels([Color.White, Color.White, Color.White, Color.White]);
        white.Apply();
        return white;
    }

    // Shows which lighting pieces its program was compiled with: red for fog, green for shadows, blue for cookies.
    static readonly string PieceProbe = FlagShader("Test/PieceProbe", "",
        ("defined(KILN_FOG)", "r"), ("defined(KILN_HARD_SHADOWS) || defined(KILN_SOFT_SHADOWS)", "g"), ("defined(KILN_COOKIES)", "b"));

    [DisplayTheory]
    [InlineData("nothing", 0f, 0f, 0f)]
    [InlineData("fog", 1f, 0f, 0f)]
    [InlineData("shadows", 0f, 1f, 0f)]
    [InlineData("cookie", 0f, 0f, 1f)]
    public void A_lit_draw_runs_the_program_of_only_the_pieces_its_scene_and_lights_have(string piece, float red, float green, float blue)
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            var (camera, target) = CameraOnTarget(16, 16, new Vector3(0f, 0f, -2f));
            SceneObject box = Box(new Vector3(0f, 0f, 2f), new Vector3(4f, 4f, 1f));
            box.GetComponent<Renderer>()!.SharedMaterial = new Material(KilnEngine.Shader.FromSource(PieceProbe));
            Light sun = MakeLight(LightKind.Directional, Vector3.Zero, Color.White);
            switch (piece)
            {
                case "fog":
                    RenderSettings.Fog = true;
                    break;
                case "shadows":
                    sun.Shadows = LightShadows.Hard;
                    break;
                case "cookie":
                    sun.Cookie = WhiteCookie();
                    break;
            }
            camera.Render();
            AssertColor(new Color(red, green, blue, 1f), PixelOf(target, 8, 8));
        });
    }

    public static TheoryData<int> LightCounts => [0, 1, 2, 3, 5, 9];

    [DisplayTheory]
    [MemberData(nameof(LightCounts))]
    public void A_draw_lit_by_n_lights_of_mixed_kinds_draws_the_pixels_of_the_plain_light_loop(int count)
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            RenderSettings.AmbientLight = new Color(0.05f, 0.05f, 0.08f, 1f);
            Part12.QualitySettings_SetPixelLightCount(8);
            // A float target, so that the smallest difference of the light's sum shows.
            var target = new RenderTexture(64, 64, 24, RenderTargetFormat.ARGBFloat);
            Camera camera = CameraOn(target, new Vector3(0f, 0f, -2f));
            SceneObject box = Box(new Vector3(0f, 0f, 2f), new Vector3(2f, 2f, 1f));
            box.Transform.EulerAngles = new Vector3(15f, 30f, 0f);
            // A small block before the box, whose shadows fall on it.
            Box(new Vector3(0.2f, 0.1f, 1.1f), new Vector3(0.3f, 0.3f, 0.3f));
            // A light nearer the camera than any other that does not reach the box: the box's own list is not the scene's.
            Light apart = MakeLight(LightKind.Point, new Vector3(0f, 0f, -1.5f), Color.White);
            LightFloat(SetRange, apart, 1f);
            for (int i = 0; i < count; i++)
            {
                // Directional, point and spot lights by turns, each of its own colour, around the box's front and turned
                // towards points spread over it.
                LightKind kind = (i % 3) switch { 0 => LightKind.Directional, 1 => LightKind.Point, _ => LightKind.Spot };
                float turn = i * 0.7f;
                Light l = MakeLight(kind, new Vector3(MathF.Sin(turn) * 1.5f, MathF.Cos(turn) * 1.2f, 0.6f + 0.1f * i),
                    new Color(0.2f + 0.1f * (i % 4), 0.15f + 0.08f * (i % 3), 0.3f - 0.03f * i, 1f));
                l.Transform.LookAt(new Vector3(MathF.Cos(turn) * 0.6f, MathF.Sin(turn) * 0.6f, 2f));
                l.SpotAngle = 60f;
                LightFloat(SetRange, l, 4f);
                // The first directional and the first spot light cast shadows, hard and soft; the others cast none.
                if (i == 0 || i == 2)
                    l.Shadows = i == 0 ? LightShadows.Hard : LightShadows.Soft;
            }
            Color[] written = Picture(camera, target);
            int field = LightingVariants.Current & LightingVariants.CountField;
            // A written-out loop knows its lights' kinds and shadows; the plain loop reads them from the lights.
            Assert.Equal(count + 1 <= LightingVariants.MaxUnrolled, (LightingVariants.Current & LightingVariants.KindField) != 0);
            int programs = DeviceObjects.Live(DeviceObjectKind.Program);
            SceneLighting.Unrolled = false;
            Color[] plain;
            try
            {
                plain = Picture(camera, target);
                Assert.Equal(0, LightingVariants.Current & (LightingVariants.CountField | LightingVariants.KindField));
                // Every way of running the loop was compiled with the first: the plain loop makes no new program.
                Assert.Equal(programs, DeviceObjects.Live(DeviceObjectKind.Program));
            }
            finally
            {
                SceneLighting.Unrolled = true;
            }
            // After its draws a camera lights what follows by all its lights, the light apart too: their count picks the loop.
            Assert.Equal(LightingVariants.ForLights(Math.Min(count + 1, 8)), field);
            SameColumns(plain, written, 64, 0, 64, $"the box lit by {count} lights");
            Color middle = written[32 * 64 + 32];
            float sum = 0f;
            foreach (Color c in written)
                sum += c.r + c.g + c.b;
            Output.WriteLine($"{count} lights: middle ({middle.r}, {middle.g}, {middle.b}), sum {sum}");
            if (count < 8)
            {
                // Without the light apart, the box's lights stand at the same places in the scene's list as in its own.
                apart.Enabled = false;
                SameColumns(written, Picture(camera, target), 64, 0, 64, $"the box lit by {count} lights without the light apart");
            }
        });
    }

    /// <summary>
    /// A shadowed or cookie-lit spot light that comes second among the scene's lights but first in a wall's own list:
    /// its shadow map and cookie are found by its place in the scene, so a light before it that reaches nothing there
    /// leaves the wall as it is.
    /// </summary>
    [DisplayTheory]
    [InlineData("shadow")]
    [InlineData("cookie")]
    public void A_spot_light_s_shadow_and_cookie_follow_it_to_its_place_in_a_draw_s_own_list(string piece)
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            RenderSettings.AmbientLight = Color.Black;
            Part12.QualitySettings_SetPixelLightCount(4);
            var (camera, target) = CameraOnTarget(64, 64, new Vector3(0f, 0f, -4f));
            Box(new Vector3(0f, 0f, 6f), new Vector3(12f, 12f, 1f)).GetComponent<Renderer>()!.ShadowCastingMode = ShadowCastingMode.Off;
            Light spot = MakeLight(LightKind.Spot, new Vector3(0f, 0f, 1f), Color.White);
            spot.Transform.LookAt(new Vector3(0f, 0f, 6f));
            spot.SpotAngle = 60f;
            spot.Intensity = 4f;
            LightFloat(SetRange, spot, 8f);
            if (piece == "shadow")
            {
                // A caster on the light's axis throws its shadow onto the middle of the wall.
                Box(new Vector3(0f, 0f, 3f), new Vector3(0.6f, 0.6f, 0.6f)).GetComponent<Renderer>()!.ShadowCastingMode = ShadowCastingMode.ShadowsOnly;
                spot.Shadows = LightShadows.Hard;
            }
            else
            {
                // Black on the left half, white on the right.
                var cookie = new Texture2D(2, 2) { WrapMode = TextureWrap.Clamp };
                cookie.SetPixels([Color.Black, Color.White, Color.Black, Color.White]);
                cookie.Apply();
                spot.Cookie = cookie;
            }
            // Nearer the camera than the spot light, so first among the scene's lights, and far short of the wall.
            Light apart = MakeLight(LightKind.Point, new Vector3(0f, 0f, -3.5f), Color.White);
            LightFloat(SetRange, apart, 1f);
            apart.Enabled = false;
            Color[] alone = Picture(camera, target);
            apart.Enabled = true;
            Color[] after = Picture(camera, target);
            // The piece shows: the shadow darkens the middle against a point beside it, the cookie darkens one side.
            float middle = alone[32 * 64 + 32].r, beside = alone[32 * 64 + 40].r, left = alone[32 * 64 + 26].r, right = alone[32 * 64 + 38].r;
            Output.WriteLine($"middle {middle}, beside {beside}, left {left}, right {right}");
            if (piece == "shadow")
                Assert.True(middle < beside - 0.1f, "the caster's shadow lies in the middle");
            else
                Assert.True(left < right - 0.1f, "the cookie darkens the left");
            SameColumns(alone, after, 64, 0, 64, $"the wall under the spot light's {piece} with a light before it");
        });
    }

    // A shader of the library's own that names two of its keywords as the engine names its lighting pieces.
    static readonly string OwnKeywords = FlagShader("Test/OwnKeywords", "keyword KILN_PIXEL_LIGHTS_1 KILN_POINT_LIGHTS\n",
        ("defined(KILN_PIXEL_LIGHTS_1)", "r"), ("defined(KILN_POINT_LIGHTS)", "g"));

    /// <summary>
    /// An unlit shader that draws opaque black, with one colour channel set to 1 for each condition on the keywords
    /// its program was compiled with: what a draw's program holds shows in its pixels.
    /// </summary>
    static string FlagShader(string name, string header, params (string Condition, string Channel)[] flags)
    {
        var fragment = new System.Text.StringBuilder();
        foreach (var (condition, channel) in flags)
            fragment.Append($"#if {condition}\n    colour.{channel} = 1.0;\n#endif\n");
        return $"shader {name}\n{header}pass Main\nglsl\n#ifdef VERTEX\n"
            + "void main() { gl_Position = kiln_MatrixVP * (kiln_ObjectToWorld * vec4(kiln_Position, 1.0)); }\n#endif\n"
            + $"#ifdef FRAGMENT\nout vec4 colour;\nvoid main()\n{{\n    colour = vec4(0.0, 0.0, 0.0, 1.0);\n{fragment}}}\n#endif\nendpass\n";
    }

    [DisplayTheory]
    [InlineData(null, 0f, 0f)]
    [InlineData("KILN_PIXEL_LIGHTS_1", 1f, 0f)]
    [InlineData("KILN_POINT_LIGHTS", 0f, 1f)]
    public void A_shader_s_own_keyword_named_as_a_lighting_piece_is_on_only_where_its_material_turns_it_on(string? on, float red, float green)
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            var (camera, target) = CameraOnTarget(16, 16, new Vector3(0f, 0f, -2f));
            var material = new Material(KilnEngine.Shader.FromSource(OwnKeywords));
            if (on is not null)
                material.EnableKeyword(on);
            Box(new Vector3(0f, 0f, 2f), new Vector3(4f, 4f, 1f)).GetComponent<Renderer>()!.SharedMaterial = material;
            // One point light that reaches the box: the draw's lights would switch both pieces on for the engine's shaders.
            LightFloat(SetRange, MakeLight(LightKind.Point, new Vector3(0f, 0f, 1f), Color.White), 3f);
            camera.Render();
            AssertColor(new Color(red, green, 0f, 1f), PixelOf(target, 8, 8));
        });
    }
}

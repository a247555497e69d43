using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Rendering;
using Orvik.Tests.Slots;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Cameras;

/// <summary>
/// Parametric, freeform and sprite lights lighting their own shapes, and lights that use normal maps, set through
/// the raw slots and seen in the pixels of an orthographic camera 8 units high over 64 x 64 pixels (8 a unit, the
/// origin at pixel (32, 32)).
/// </summary>
public sealed unsafe class ShapedLight2DTests(ITestOutputHelper output) : GlTest(output)
{
    static int H(object o) => Bindings.ObjectStore.Store(o);
    static int Rec<T>(T value) where T : struct => Bindings.StructStore<T>.Store(value);
    static void Set(int slot, int self, int value) => ((delegate* unmanaged[Cdecl]<int, int, void>)NativeSide.Slot(15, slot))(self, value);
    static void SetFloat(int slot, int self, float value) => ((delegate* unmanaged[Cdecl]<int, float, void>)NativeSide.Slot(15, slot))(self, value);

    const int SetKind = 331, SetCookieSprite = 353, SetFalloffSize = 377, SetShapePath = 381;

    /// <summary>Sets stored fields the entries only read, the way the library does: its JSON through slot 1893.</summary>
    static void Overwrite(int light, string json) =>
        Part9.InternalExtensions_FromJsonOverwrite(NativeSide.StringNew(json), light);

    static int Light(Light2DKind kind)
    {
        int light = H(new SceneObject("light").AddComponent<Light2D>());
        Set(SetKind, light, (int)kind);
        SetFloat(SetFalloffSize, light, 0f);
        return light;
    }

    static Transform TransformOf(int light) => ((Light2D)Bindings.ObjectStore.GetObject(light)!).Transform;

    /// <summary>How bright the white backdrop is at (x, y) in world units.</summary>
    static float At(RenderTexture target, float x, float y) => PixelOf(target, 32 + (int)System.MathF.Floor(x * 8f), 32 + (int)System.MathF.Floor(y * 8f)).r;

    [DisplayTheory]
    // Sides, angle offset in degrees, a point it lights and one within its radius that it leaves dark (world units).
    [InlineData(3, 0f, 0f, 2.5f, 0f, -2.5f)]
    [InlineData(3, 180f, 0f, -2.5f, 0f, 2.5f)]
    [InlineData(4, 0f, 2.6f, 0.2f, 1.9f, 1.9f)]
    [InlineData(4, 45f, 1.9f, 1.9f, 2.6f, 0.2f)]
    public void A_parametric_light_lights_its_polygon_not_the_disc_of_its_radius(int sides, float offset, float litX, float litY, float darkX, float darkY)
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            var (camera, target) = CameraScreen.SpriteView();
            SpritePictureTests.WhiteSpriteAtOrigin();
            int light = Light(Light2DKind.Parametric);
            Overwrite(light, $"{{\"parametricSides\":{sides},\"parametricRadius\":3,\"parametricAngleOffset\":{offset}}}");
            camera.Render();
            Assert.Equal(1f, At(target, litX, litY), 2);
            Assert.Equal(0f, At(target, darkX, darkY), 2);
        });
    }

    [DisplayTheory]
    // A square light made of a radius and a scale whose product is its reach in the world: 3, or far past the view.
    // Scaled to a ten-millionth, or so far up that its determinant passes single precision, it lit nothing.
    [InlineData(3f, 1f, true)]
    [InlineData(3e7f, 1e-7f, true)]
    [InlineData(1f, 1e20f, false)]
    public void A_light_scaled_far_down_or_up_lights_what_its_radius_reaches_in_the_world(float radius, float scale, bool edgeInView)
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            var (camera, target) = CameraScreen.SpriteView();
            SpritePictureTests.WhiteSpriteAtOrigin();
            int light = Light(Light2DKind.Parametric);
            Overwrite(light, $"{{\"parametricSides\":4,\"parametricRadius\":{radius.ToString("R", System.Globalization.CultureInfo.InvariantCulture)},\"parametricAngleOffset\":45}}");
            TransformOf(light).LocalScale = new Vector3(scale, scale, 1f);
            camera.Render();
            Assert.Equal(1f, At(target, 1.5f, -1.5f), 2);
            Assert.Equal(edgeInView ? 0f : 1f, At(target, 2.6f, 0f), 2);
        });
    }

    [DisplayFact]
    public void A_parametric_light_turns_with_its_transform_and_fades_over_its_falloff_size_outside_its_edges()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            var (camera, target) = CameraScreen.SpriteView();
            SpritePictureTests.WhiteSpriteAtOrigin();
            // A square 4.24 units across with its sides along the axes, fading over one unit.
            int light = Light(Light2DKind.Parametric);
            Overwrite(light, "{\"parametricSides\":4,\"parametricRadius\":3,\"parametricAngleOffset\":45}");
            SetFloat(SetFalloffSize, light, 1f);
            camera.Render();
            Assert.Equal(1f, At(target, 2f, 0f), 2);
            Assert.InRange(At(target, 2.62f, 0f), 0.05f, 0.95f);
            Assert.Equal(0f, At(target, 3.3f, 0f), 2);

            Assert.InRange(At(target, 2.3f, 2.3f), 0.05f, 0.95f);

            // Turned by 45 degrees it is a diamond: its corner reaches along the x axis, and its side is over a unit from (2.3, 2.3).
            TransformOf(light).Rotation = Quaternion.Euler(0f, 0f, 45f);
            camera.Render();
            Assert.Equal(1f, At(target, 2.9f, 0f), 2);
            Assert.Equal(0f, At(target, 2.3f, 2.3f), 2);
        });
    }

    [DisplayFact]
    public void A_freeform_light_lights_the_inside_of_its_outline_and_follows_the_array_it_keeps()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            var (camera, target) = CameraScreen.SpriteView();
            SpritePictureTests.WhiteSpriteAtOrigin();
            int light = Light(Light2DKind.Freeform);
            // An L: the bottom row and the left column of a 6-unit square; the top right is outside it.
            Vector3[] path = [new(-3f, -3f, 0f), new(3f, -3f, 0f), new(3f, -1f, 0f), new(-1f, -1f, 0f), new(-1f, 3f, 0f), new(-3f, 3f, 0f)];
            Set(SetShapePath, light, H(path));
            camera.Render();
            Assert.Equal(1f, At(target, 2f, -2f), 2);
            Assert.Equal(1f, At(target, -2f, 2f), 2);
            Assert.Equal(0f, At(target, 2f, 2f), 2);
            Assert.Equal(0f, At(target, 3.5f, -2f), 2);

            // The light keeps the array itself: a corner moved in it moves the lit shape.
            path[2] = new Vector3(3f, 3f, 0f);
            camera.Render();
            Assert.Equal(1f, At(target, 2f, 1.5f), 2);
        });
    }

    [DisplayFact]
    public void A_sprite_light_lights_with_its_cookie_sprites_picture_over_the_sprites_box_turned_with_the_light()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            var (camera, target) = CameraScreen.SpriteView();
            SpritePictureTests.WhiteSpriteAtOrigin();
            int light = Light(Light2DKind.Sprite);
            // 8 x 4 units, red on the left and green on the right, around the light.
            Set(SetCookieSprite, light, SpritePictureTests.TwoColourSprite());
            camera.Render();
            AssertColor(new Color(1f, 0f, 0f, 1f), PixelOf(target, 16, 32));
            AssertColor(new Color(0f, 1f, 0f, 1f), PixelOf(target, 48, 32));
            Assert.Equal(0f, At(target, 0f, 3f), 2);

            TransformOf(light).Rotation = Quaternion.Euler(0f, 0f, 90f);
            camera.Render();
            AssertColor(new Color(0f, 1f, 0f, 1f), PixelOf(target, 32, 48));
            AssertColor(new Color(1f, 0f, 0f, 1f), PixelOf(target, 32, 16));
            Assert.Equal(0f, At(target, -3f, 0f), 2);

            // Without a cookie it lights nothing.
            Set(SetCookieSprite, light, 0);
            camera.Render();
            Assert.Equal(0f, At(target, 0f, 0f), 2);
        });
    }

    [DisplayFact]
    public void A_light_that_uses_normal_maps_lights_the_slopes_of_a_sprite_that_face_it_and_a_flip_turns_them()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            var (camera, target) = CameraScreen.SpriteView();
            // A white sprite over the whole view whose normal map leans every texel 45 degrees along the texture's u.
            var white = new Texture2D(1, 1);
            white.SetPixel(0, 0, Color.White);
            white.Apply();
            var leaning = new Texture2D(1, 1);
            leaning.SetPixel(0, 0, new Color(0.854f, 0.5f, 0.854f, 1f));
            leaning.Apply();
            SpriteExtraTexture[] extras = [new SpriteExtraTexture { name = "_NormalMap", texture = leaning }];
            int sprite = Part12.Sprite_CreateWithSecondaryTextures(
                H(white), Rec(new Rect(0f, 0f, 1f, 1f)), Rec(new Vector2(0.5f, 0.5f)), 0.125f, 0u,
                (int)SpriteMeshKind.FullRect, Rec(new Vector4(0f, 0f, 0f, 0f)), 0, H(extras));
            int renderer = SpritePictureTests.SpriteRendererAt(sprite, Vector3.Zero);
            // A point light at the centre reaching the whole view.
            int light = H(new SceneObject("light").AddComponent<Light2D>());
            Part15.Light2D_SetPointLightInnerRadius(light, 20f);
            Part15.Light2D_SetPointLightOuterRadius(light, 21f);

            // Until it uses normal maps the relief does not matter.
            camera.Render();
            Assert.Equal(1f, At(target, -2f, 0f), 2);
            Assert.Equal(1f, At(target, 2f, 0f), 2);

            // One unit above the sprite: on the left the slope faces it (cos = 0.95), on the right it faces away.
            Overwrite(light, "{\"normalMapQuality\":1,\"normalMapDistance\":1}");
            camera.Render();
            Assert.Equal(0.95f, At(target, -2f, 0f), 2);
            Assert.Equal(0f, At(target, 2f, 0f), 2);

            Part14.SpriteRenderer_SetFlipX(renderer, 1);
            camera.Render();
            Assert.Equal(0f, At(target, -2f, 0f), 2);
            Assert.Equal(0.95f, At(target, 2f, 0f), 2);
        });
    }

    [DisplayFact]
    public void A_hundred_point_lights_each_light_their_own_spot()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            var (camera, target) = CameraScreen.SpriteView();
            SpritePictureTests.WhiteSpriteAtOrigin();
            // A 10 x 10 grid, 0.8 units apart, of hard discs of radius 0.3; the gaps between them stay dark.
            for (int k = 0; k < 100; k++)
            {
                int light = H(new SceneObject("light").AddComponent<Light2D>());
                Part15.Light2D_SetPointLightInnerRadius(light, 0.3f);
                Part15.Light2D_SetPointLightOuterRadius(light, 0.3f);
                TransformOf(light).Position = new Vector3(-3.6f + 0.8f * (k % 10), -3.6f + 0.8f * (k / 10), 0f);
            }
            camera.Render();
            for (int k = 0; k < 100; k++)
            {
                float x = -3.6f + 0.8f * (k % 10), y = -3.6f + 0.8f * (k / 10);
                Assert.True(At(target, x + 0.05f, y + 0.05f) > 0.99f, $"light {k + 1} lights nothing at its centre");
                Assert.True(At(target, x - 0.4f, y) < 0.01f, $"light {k + 1} lights beyond its radius");
            }
        });
    }

    /// <summary>The outline from <paramref name="corners"/> with each side cut into <paramref name="steps"/> points.</summary>
    static Vector3[] Subdivided(int steps, params Vector3[] corners)
    {
        var path = new Vector3[corners.Length * steps];
        for (int c = 0; c < corners.Length; c++)
        {
            Vector3 a = corners[c], b = corners[(c + 1) % corners.Length];
            for (int k = 0; k < steps; k++)
                path[c * steps + k] = a + (b - a) * (k / (float)steps);
        }
        return path;
    }

    [DisplayFact]
    public void Freeform_lights_with_hundreds_of_outline_points_each_light_inside_their_own_outline_only()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            var (camera, target) = CameraScreen.SpriteView();
            SpritePictureTests.WhiteSpriteAtOrigin();
            // A red L of 300 points (the bottom row and left column of a 6-unit square), and a green square of 300
            // points in the corner the L leaves out.
            int red = Light(Light2DKind.Freeform), green = Light(Light2DKind.Freeform);
            Part15.Light2D_SetColor(red, Rec(new Color(1f, 0f, 0f, 1f)));
            Part15.Light2D_SetColor(green, Rec(new Color(0f, 1f, 0f, 1f)));
            Vector3[] l = Subdivided(50, new(-3f, -3f, 0f), new(3f, -3f, 0f), new(3f, -1f, 0f), new(-1f, -1f, 0f), new(-1f, 3f, 0f), new(-3f, 3f, 0f));
            Set(SetShapePath, red, H(l));
            Set(SetShapePath, green, H(Subdivided(75, new(0f, 0f, 0f), new(3f, 0f, 0f), new(3f, 3f, 0f), new(0f, 3f, 0f))));
            camera.Render();
            Color Pixel(float x, float y) => PixelOf(target, 32 + (int)System.MathF.Floor(x * 8f), 32 + (int)System.MathF.Floor(y * 8f));
            AssertColor(new Color(1f, 0f, 0f, 1f), Pixel(2f, -2f));
            AssertColor(new Color(1f, 0f, 0f, 1f), Pixel(-2f, 2f));
            AssertColor(new Color(0f, 1f, 0f, 1f), Pixel(2f, 2f));
            // Inside the disc around the L's farthest point, outside both outlines.
            AssertColor(new Color(0f, 0f, 0f, 1f), Pixel(-0.5f, 2f));
            AssertColor(new Color(0f, 0f, 0f, 1f), Pixel(0.5f, -0.5f));
        });
    }

    [DisplayFact]
    public void A_dozen_sprite_lights_each_light_by_their_own_cookie_and_a_changed_cookie_shows()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            var (camera, target) = CameraScreen.SpriteView();
            SpritePictureTests.WhiteSpriteAtOrigin();
            Color[] colours = [new(1f, 0f, 0f, 1f), new(0f, 1f, 0f, 1f), new(0f, 0f, 1f, 1f), new(1f, 1f, 0f, 1f), new(0f, 1f, 1f, 1f), new(1f, 0f, 1f, 1f)];
            // Light k, on a 4 x 3 grid 2 units apart, shows a cookie 1.6 x 0.8 units: colour k on the left and colour
            // k + 1 + k / 6 on the right, so that no two cookies are alike.
            var textures = new Texture2D[12];
            for (int k = 0; k < 12; k++)
            {
                var texture = textures[k] = new Texture2D(2, 1) { FilterMode = TextureFilter.Point };
                texture.SetPixel(0, 0, colours[k % 6]);
                texture.SetPixel(1, 0, colours[(k + 1 + k / 6) % 6]);
                texture.Apply();
                int sprite = Part12.Sprite_CreateWithPixelsPerUnit(
                    H(texture), Rec(new Rect(0f, 0f, 2f, 1f)), Rec(new Vector2(0.5f, 0.5f)), 1.25f);
                int light = Light(Light2DKind.Sprite);
                Set(SetCookieSprite, light, sprite);
                TransformOf(light).Position = new Vector3(-3f + 2f * (k % 4), -2f + 2f * (k / 4), 0f);
            }
            camera.Render();
            for (int k = 0; k < 12; k++)
            {
                float x = -3f + 2f * (k % 4), y = -2f + 2f * (k / 4);
                AssertColor(colours[k % 6], PixelOf(target, 32 + (int)((x - 0.4f) * 8f), 32 + (int)(y * 8f)));
                AssertColor(colours[(k + 1 + k / 6) % 6], PixelOf(target, 32 + (int)((x + 0.4f) * 8f), 32 + (int)(y * 8f)));
                AssertColor(new Color(0f, 0f, 0f, 1f), PixelOf(target, 32 + (int)(x * 8f), 32 + (int)((y + 0.6f) * 8f)));
            }

            // A cookie whose texture changes lights by its new picture.
            textures[11].SetPixel(0, 0, Color.White);
            textures[11].Apply();
            camera.Render();
            AssertColor(Color.White, PixelOf(target, 32 + (int)((3f - 0.4f) * 8f), 32 + (int)(2f * 8f)));
        });
    }
}

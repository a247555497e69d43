using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Rendering;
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
        ((delegate* unmanaged[Cdecl]<int, int, void>)NativeSide.Slot(9, 1893))(NativeSide.StringNew(json), light);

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
            int sprite = ((delegate* unmanaged[Cdecl]<int, int, int, float, uint, int, int, int, int, int>)NativeSide.Slot(12, 806))(
                H(white), Rec(new Rect(0f, 0f, 1f, 1f)), Rec(new Vector2(0.5f, 0.5f)), 0.125f, 0u,
                (int)SpriteMeshKind.FullRect, Rec(new Vector4(0f, 0f, 0f, 0f)), 0, H(extras));
            int renderer = SpritePictureTests.SpriteRendererAt(sprite, Vector3.Zero);
            // A point light at the centre reaching the whole view.
            int light = H(new SceneObject("light").AddComponent<Light2D>());
            SetFloat(370, light, 20f);
            SetFloat(372, light, 21f);

            // Until it uses normal maps the relief does not matter.
            camera.Render();
            Assert.Equal(1f, At(target, -2f, 0f), 2);
            Assert.Equal(1f, At(target, 2f, 0f), 2);

            // One unit above the sprite: on the left the slope faces it (cos = 0.95), on the right it faces away.
            Overwrite(light, "{\"normalMapQuality\":1,\"normalMapDistance\":1}");
            camera.Render();
            Assert.Equal(0.95f, At(target, -2f, 0f), 2);
            Assert.Equal(0f, At(target, 2f, 0f), 2);

            ((delegate* unmanaged[Cdecl]<int, int, void>)NativeSide.Slot(14, 604))(renderer, 1);
            camera.Render();
            Assert.Equal(0f, At(target, -2f, 0f), 2);
            Assert.Equal(0.95f, At(target, 2f, 0f), 2);
        });
    }
}

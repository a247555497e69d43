using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Rendering;
using Orvik.Tests.Slots;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Cameras;

/// <summary>
/// Sprite and particle tints in either colour space, and a sprite's secondary textures under their names, drawn by
/// an orthographic camera into a float target (which keeps what the shader wrote) and read back.
/// </summary>
public sealed unsafe class SpriteColourTests(ITestOutputHelper output) : CameraScreen(output)
{
    static int H(object o) => Bindings.ObjectStore.Store(o);
    static int Rec<T>(T value) where T : struct => Bindings.StructStore<T>.Store(value);

    // Half grey on the sRGB curve is 0.214 in linear light.
    static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f), GreyLight = new(0.214f, 0.214f, 0.214f, 1f);

    /// <summary>A camera 8 units high over a 16 x 16 float texture, looking at the origin.</summary>
    static (Camera, RenderTexture) Camera()
    {
        var target = new RenderTexture(16, 16, 24, RenderTargetFormat.ARGBFloat) { FilterMode = TextureFilter.Point };
        return (CameraOn(target, new Vector3(0f, 0f, -10f), orthographicSize: 4f), target);
    }

    static Texture2D Plain(Color colour)
    {
        var texture = new Texture2D(2, 2) { FilterMode = TextureFilter.Point };
        texture.SetPixels(new[] { colour, colour, colour, colour });
        texture.Apply();
        return texture;
    }

    /// <summary>A sprite of a 2 x 2 white texture, 0.25 pixels a unit (8 x 8 units, the whole view), made by slot 806.</summary>
    static int WhiteSprite(SpriteExtraTexture[] extras) =>
        Part12.Sprite_CreateWithSecondaryTextures(
            H(Plain(new Color(1f, 1f, 1f, 1f))), Rec(new Rect(0f, 0f, 2f, 2f)), Rec(new Vector2(0.5f, 0.5f)), 0.25f, 0u,
            (int)SpriteMeshKind.FullRect, Rec(new Vector4(0f, 0f, 0f, 0f)), 0, H(extras));

    static SpriteRenderer RendererOf(int sprite)
    {
        var holder = new SceneObject("sprite");
        var renderer = holder.AddComponent<SpriteRenderer>();
        Part14.SpriteRenderer_SetSprite(H(renderer), sprite);
        return renderer;
    }

    [DisplayFact]
    public void A_sprite_tint_reaches_the_shader_as_light_in_linear_space_and_as_stored_in_gamma_space()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            var (camera, target) = Camera();
            SpriteRenderer renderer = RendererOf(WhiteSprite([]));
            Part14.SpriteRenderer_SetColor(H(renderer), Rec(Grey));
            camera.Render();
            AssertColor(Grey, PixelOf(target, 8, 8), 0.01f);

            // The same sprite, unchanged, after the switch: its mesh is made again with the tint as light.
            QualitySettings.DesiredColorSpace = ColorSpaceMode.Linear;
            camera.Render();
            AssertColor(GreyLight, PixelOf(target, 8, 8), 0.01f);

            QualitySettings.DesiredColorSpace = ColorSpaceMode.Gamma;
            camera.Render();
            AssertColor(Grey, PixelOf(target, 8, 8), 0.01f);
        });
    }

    [DisplayFact]
    public void Particle_colours_reach_the_shader_as_light_in_linear_space()
    {
        var (camera, target) = Camera();
        var smoke = new SceneObject("smoke");
        ParticleSystem system = ParticleScreen.StillSystem(smoke, Grey, size: 4f);
        system.Emit(1);
        system.Play();
        Loop!.StepFrame(0.02f);
        AssertColor(Grey, PixelOf(target, 8, 8), 0.02f);

        QualitySettings.DesiredColorSpace = ColorSpaceMode.Linear;
        Loop.StepFrame(0.02f);
        AssertColor(GreyLight, PixelOf(target, 8, 8), 0.02f);
        Assert.NotNull(camera);
    }

    // Samples _MaskTex beside the main texture: red from the main texture, green from the mask.
    const string MaskShader = """
        shader Test/SpriteMask
        queue 3000
        property _MainTex texture "Sprite" white MainTexture
        property _MaskTex texture "Mask" black
        pass Main
        zwrite off
        ztest always
        cull off
        glsl
        uniform sampler2D _MainTex;
        uniform sampler2D _MaskTex;
        #ifdef VERTEX
        out vec2 uv;
        void main() { gl_Position = kiln_MatrixVP * (kiln_ObjectToWorld * vec4(kiln_Position, 1.0)); uv = kiln_TexCoord0.xy; }
        #endif
        #ifdef FRAGMENT
        in vec2 uv;
        out vec4 colour;
        void main() { colour = vec4(texture(_MainTex, uv).r, texture(_MaskTex, uv).g, 0.0, 1.0); }
        #endif
        endpass
        """;

    [DisplayFact]
    public void A_sprite_binds_its_secondary_textures_under_their_names_and_another_sprite_takes_them_along()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            var (camera, target) = Camera();
            Texture2D mask = Plain(new Color(0f, 1f, 0f, 1f));
            int masked = WhiteSprite([
                new SpriteExtraTexture { name = "_MaskTex", texture = mask },
                // Unnamed and empty entries bind nothing and break nothing.
                new SpriteExtraTexture { name = null, texture = Plain(new Color(1f, 1f, 1f, 1f)) },
                new SpriteExtraTexture { name = "_Unused", texture = null },
            ]);
            SpriteRenderer renderer = RendererOf(masked);
            renderer.SharedMaterial = new Material(Shader.FromSource(MaskShader));
            camera.Render();
            AssertColor(new Color(1f, 1f, 0f, 1f), PixelOf(target, 8, 8), 0.01f);

            // A sprite without a mask: the material's default (black) again, not the last sprite's mask.
            Part14.SpriteRenderer_SetSprite(H(renderer), WhiteSprite([]));
            camera.Render();
            AssertColor(new Color(1f, 0f, 0f, 1f), PixelOf(target, 8, 8), 0.01f);

            // A mask destroyed after the sprite was made is no longer sampled.
            Part14.SpriteRenderer_SetSprite(H(renderer), masked);
            camera.Render();
            AssertColor(new Color(1f, 1f, 0f, 1f), PixelOf(target, 8, 8), 0.01f);
            EngineObject.DestroyNow(mask);
            camera.Render();
            AssertColor(new Color(1f, 0f, 0f, 1f), PixelOf(target, 8, 8), 0.01f);
        });
    }
}

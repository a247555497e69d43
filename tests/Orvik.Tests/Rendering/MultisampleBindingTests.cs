using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Rendering;

/// <summary>A multisampled render texture bound as its samples, switched through its raw slots and read by a multisample sampler.</summary>
public sealed unsafe class MultisampleBindingTests(ITestOutputHelper output) : GlTest(output)
{
    static void Set(int slot, RenderTexture target, int value) =>
        ((delegate* unmanaged[Cdecl]<int, int, void>)NativeSide.Slot(13, slot))(Bindings.ObjectStore.Store(target), value);

    // Writes the red of samples 0 to 3 of each pixel into its four channels.
    const string SampleReader = """
        shader Test/Samples
        property _MainTex texture "Samples" white
        pass Main
        zwrite off
        ztest always
        glsl
        uniform sampler2DMS _MainTex;
        #ifdef VERTEX
        void main() { gl_Position = kiln_MatrixVP * (kiln_ObjectToWorld * vec4(kiln_Position, 1.0)); }
        #endif
        #ifdef FRAGMENT
        out vec4 colour;
        void main()
        {
            ivec2 at = ivec2(gl_FragCoord.xy);
            colour = vec4(texelFetch(_MainTex, at, 0).r, texelFetch(_MainTex, at, 1).r, texelFetch(_MainTex, at, 2).r, texelFetch(_MainTex, at, 3).r);
        }
        #endif
        endpass
        """;

    /// <summary>Red over the left half of a 16-pixel-wide target and half of pixel column 8, black elsewhere.</summary>
    static void DrawEdge(RenderTexture target)
    {
        RenderTexture.Active = target;
        RenderTargets.Clear(RenderTargetClearFlags.Color | RenderTargetClearFlags.Depth, new Color(0f, 0f, 0f, 1f), 1f, 0);
        var red = new Material(ShaderLibrary.Get(ShaderLibrary.Unlit));
        red.SetColor("_Color", new Color(1f, 0f, 0f, 1f));
        DrawMatrices.Set(Matrix4.Identity, Matrix4.Identity);
        DrawExecutor.Draw(GraphicsDevice.Device, DrawRecord.Of(Quad(-1f, -1f, 0.0625f, 1f), Matrix4.Identity, red));
    }

    static float Sum(Color c) => c.r + c.g + c.b + c.a;

    [DisplayTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void Shaders_read_each_sample_of_a_texture_bound_multisampled_and_read_backs_see_their_average(bool bound)
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            var samples = new RenderTexture(16, 16, 24);
            Set(755, samples, 4);
            Set(757, samples, bound ? 1 : 0);
            Assert.Equal(bound ? 1 : 0, Part13.RenderTexture_GetBindTextureMultisampled(Bindings.ObjectStore.Store(samples)));
            DrawEdge(samples);
            var read = new RenderTexture(16, 16, 0, RenderTargetFormat.ARGBFloat);
            Graphics.Blit(samples, read, new Material(Shader.FromSource(SampleReader)));
            if (bound)
            {
                // Inside the red every sample is red; on the edge about half are; beyond it none.
                Assert.Equal(4f, Sum(PixelOf(read, 3, 8)), 2);
                float edge = Sum(PixelOf(read, 8, 8));
                Assert.InRange(edge, 1f, 3f);
                Assert.Equal(0f, Sum(PixelOf(read, 12, 8)), 2);
            }
            else
            {
                // Resolved for sampling, the texture is no multisample texture: the sampler finds nothing bound.
                Assert.Equal(0f, Sum(PixelOf(read, 3, 8)), 2);
            }
            // Read back, the edge pixel is the samples' average either way.
            float average = PixelOf(samples, 8, 8).r;
            Assert.InRange(average, 0.2f, 0.8f);
            AssertColor(new Color(1f, 0f, 0f, 1f), PixelOf(samples, 3, 8));
        });
    }

    [DisplayFact]
    public void A_descriptor_with_the_multisampled_binding_flag_makes_a_texture_bound_as_its_samples()
    {
        var desc = new RenderTargetDesc(16, 16, RenderTargetFormat.ARGB32, 24) { sampleCount = 4, BindMultisampled = true };
        var texture = new RenderTexture(desc);
        Assert.True(texture.BindTextureMultisampled);
        Assert.True(texture.Descriptor.BindMultisampled);
    }
}

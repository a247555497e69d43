/*
 * Checks how GL objects and recorded commands behave around destruction and away from the main
 * thread. The first test compares the device's count of live objects before and after a round of
 * creation, use and destruction. The others run a command buffer where it must be refused, and one
 * whose objects were destroyed after recording. Quad, PixelOf and the final GL error check come
 * from the base class.
 */
using KilnEngine;
using Orvik.Tests.Fixture;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Rendering;

public sealed class LifetimeTests(ITestOutputHelper output) : GlTest(output)
{
    [DisplayFact]
    public void Destroying_textures_meshes_and_render_textures_frees_every_gl_object_they_made()
    {
        // Made before the baseline and kept, so what the first draw creates for its shader is
        // already counted.
        var material = new Material(ShaderLibrary.Get(ShaderLibrary.Unlit));
        Mesh warm = Quad(-1f, -1f, 1f, 1f);
        Graphics.Draw(DrawRecord.Of(warm, Matrix4.Identity, material));
        // The engine's own blit triangle and programs stay: make them before counting.
        Graphics.Blit(Texture2D.WhiteTexture, null);
        // Destroyed before counting, or its own GL objects would be part of the baseline.
        EngineObject.DestroyNow(warm);
        int before = DeviceObjects.LiveTotal;

        var texture = new Texture2D(16, 16);
        texture.Apply();
        var target = new RenderTexture(16, 16, 24) { AntiAliasing = 4 };
        var cube = new RenderTexture(8, 8, 0) { Dimension = TextureShape.Cube };
        Mesh mesh = Quad(0f, 0f, 1f, 1f);
        material.MainTexture = texture;
        // Drawing into the target and blitting to the cube uses all four objects, so GL objects
        // made on first use are counted too.
        Graphics.SetRenderTarget(target);
        Graphics.Draw(DrawRecord.Of(mesh, Matrix4.Identity, material));
        Graphics.Blit(target, cube);
        Graphics.SetRenderTarget(null);
        // Guards the later equality, which would pass for nothing if no GL objects had been made:
        // at least seven must be new.
        Assert.True(DeviceObjects.LiveTotal > before + 6);

        foreach (EngineObject o in new EngineObject[] { texture, target, cube, mesh })
            EngineObject.DestroyNow(o);

        Assert.Equal(before, DeviceObjects.LiveTotal);
        // A material that still names the destroyed texture draws with the default instead.
        Mesh again = Quad(0f, 0f, 1f, 1f);
        Graphics.Draw(DrawRecord.Of(again, Matrix4.Identity, material));
    }

    [DisplayFact]
    public void Work_that_needs_the_context_fails_cleanly_off_the_main_thread_and_uploads_wait_for_it()
    {
        var buffer = new CommandBuffer();
        buffer.ClearRenderTarget(false, true, Rgba(1, 0, 0));
        Texture2D? made = null;
        System.Exception? failure = null;
        // The thread hands its results back through the captured locals, which are read only after
        // Join.
        var thread = new System.Threading.Thread(() =>
        {
            // Making and filling a texture needs no context; running commands does.
            made = new Texture2D(2, 2);
            made.SetPixel(0, 0, Rgba(1, 0, 0));
            made.Apply();
            // Caught here because an exception that escapes a thread ends the whole test process.
            failure = Record.Exception(() => Graphics.ExecuteCommandBuffer(buffer));
        });
        thread.Start();
        thread.Join();

        Assert.IsType<System.InvalidOperationException>(failure);
        Assert.Contains("main thread", failure!.Message);
        // Asked for on the main thread, where the waiting upload can give the texture its GL name.
        Assert.NotEqual(0, made!.NativeTexturePointer);
        Assert.Equal(1f, made.GetPixel(0, 0).r);
    }

    [DisplayFact]
    public void A_command_on_an_object_destroyed_after_recording_is_skipped()
    {
        var target = new RenderTexture(4, 4, 0);
        var material = new Material(ShaderLibrary.Get(ShaderLibrary.Colour));
        Mesh mesh = Quad(-1f, -1f, 1f, 1f);
        var gone = new RenderTexture(4, 4, 0);
        var buffer = new CommandBuffer();
        buffer.SetRenderTarget(target);
        buffer.ClearRenderTarget(false, true, Rgba(0, 0, 1));
        buffer.DrawMesh(mesh, Matrix4.Identity, material);
        // If this switch were merely ignored, the red clear after it would land on the first
        // target and replace its blue.
        buffer.SetRenderTarget(gone);
        buffer.ClearRenderTarget(false, true, Rgba(1, 0, 0));

        // Destroyed between recording and execution, so the buffer still names both objects when
        // it runs.
        EngineObject.DestroyNow(mesh);
        EngineObject.DestroyNow(gone);
        Graphics.ExecuteCommandBuffer(buffer);

        // The draw of the destroyed mesh did not happen, and what was meant for the destroyed target did not land here.
        AssertColor(Rgba(0, 0, 1), PixelOf(target, 2, 2));
    }
}

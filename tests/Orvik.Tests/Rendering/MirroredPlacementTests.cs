using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Rendering;

/// <summary>
/// A placement of negative scale mirrors what it places: the surface shows the same outside, lit on the same side, as
/// it does unmirrored. Seen in pictures read back, for renderers and command-buffer draws, alone and batched.
/// </summary>
public sealed unsafe class MirroredPlacementTests(ITestOutputHelper output) : CameraScreen(output)
{
    static int H(object o) => Bindings.ObjectStore.Store(o);

    static int V(Vector3 v) => Bindings.StructStore<Vector3>.Store(v);

    static int M(Matrix4 m) => Bindings.StructStore<Matrix4>.Store(m);

    /// <summary>A camera at the origin looking along +z, a light shining along +z onto faces that look back at it, no ambient light.</summary>
    static (Camera Camera, RenderTexture Target) LitView()
    {
        RenderSettings.AmbientLight = Black;
        var sun = new SceneObject("sun").AddComponent<Light>();
        sun.Kind = LightKind.Directional;
        sun.Color = new Color(0.8f, 0.8f, 0.8f, 1f);
        return CameraOnTarget(32, 32);
    }

    /// <summary>A one-unit square facing the camera (-z), of two triangles, or of one quad, which batches apart from triangles.</summary>
    static Mesh Square(bool quads)
    {
        var mesh = new Mesh();
        mesh.SetVertices(new[] { new Vector3(-0.5f, -0.5f, 0f), new Vector3(0.5f, -0.5f, 0f), new Vector3(0.5f, 0.5f, 0f), new Vector3(-0.5f, 0.5f, 0f) });
        Vector3 back = new(0f, 0f, -1f);
        mesh.SetNormals(new[] { back, back, back, back });
        if (quads)
            mesh.SetIndices(new[] { 0, 1, 2, 3 }, MeshTopology.Quads, 0);
        else
            mesh.SetTriangles(new[] { 0, 1, 2, 0, 2, 3 }, 0);
        return mesh;
    }

    [DisplayFact]
    public void A_renderer_of_negative_scale_shows_its_outside_lit_as_it_is_unmirrored()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            var (camera, target) = LitView();
            // A square alone, and two of one mesh and material, which draw as instances of one draw: the mirrored one
            // among them as well as the other.
            SceneObject alone = Primitives.Create(PrimitiveShape.Quad);
            alone.Transform.Position = new Vector3(0f, 0.9f, 4f);
            SceneObject left = Primitives.Create(PrimitiveShape.Quad), right = Primitives.Create(PrimitiveShape.Quad);
            right.GetComponent<MeshRenderer>()!.SharedMaterial = left.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(ShaderLibrary.Get(ShaderLibrary.Lit));
            left.Transform.Position = new Vector3(-1f, -0.9f, 4f);
            right.Transform.Position = new Vector3(1f, -0.9f, 4f);
            camera.Render();
            float unmirrored = PixelOf(target, 16, 22).r;
            Assert.InRange(unmirrored, 0.7f, 0.9f);
            Assert.Equal(unmirrored, PixelOf(target, 9, 10).r, 0.02f);

            // Mirrored across x or across y, each square still faces the camera and the light.
            foreach (Vector3 scale in new[] { new Vector3(-1f, 1f, 1f), new Vector3(1f, -1f, 1f) })
            {
                Part13.Transform_SetLocalScale(H(alone.Transform), V(scale));
                Part13.Transform_SetLocalScale(H(left.Transform), V(scale));
                camera.Render();
                Assert.Equal(unmirrored, PixelOf(target, 16, 22).r, 0.02f);
                Assert.Equal(unmirrored, PixelOf(target, 9, 10).r, 0.02f);
                Assert.Equal(unmirrored, PixelOf(target, 23, 10).r, 0.02f);
            }
        });
    }

    [DisplayTheory]
    // One draw goes to GL alone; two in a row of one mesh and material merge into a batch, of triangles or of quads.
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(2, true)]
    public void A_command_buffer_draw_of_negative_scale_shows_its_outside_lit_as_it_is_unmirrored(int draws, bool quads)
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            var (camera, target) = LitView();
            Mesh square = Square(quads);
            var material = new Material(ShaderLibrary.Get(ShaderLibrary.Lit));
            int buffer = Part10.CommandBuffer_New();
            Part14.Camera_AddCommandBuffer(H(camera), (int)CameraEvent.AfterForwardOpaque, buffer);
            // The squares at x -1 and +1, four units ahead, cover the pixels of columns 9 and 23.
            (float Left, float Right) Shown(float mirror)
            {
                Part10.CommandBuffer_Clear(buffer);
                for (int i = 0; i < draws; i++)
                    Part10.CommandBuffer_DrawMesh(buffer, H(square), M(Matrix4.TRS(new Vector3(i == 0 ? -1f : 1f, 0f, 4f), Quaternion.Identity, new Vector3(mirror, 1f, 1f))), H(material));
                camera.Render();
                return (PixelOf(target, 9, 16).r, PixelOf(target, 23, 16).r);
            }

            var unmirrored = Shown(1f);
            var mirrored = Shown(-1f);

            Assert.InRange(unmirrored.Left, 0.7f, 0.9f);
            Assert.InRange(mirrored.Left, unmirrored.Left - 0.02f, unmirrored.Left + 0.02f);
            Assert.InRange(mirrored.Right, unmirrored.Right - 0.02f, unmirrored.Right + 0.02f);
        });
    }
}

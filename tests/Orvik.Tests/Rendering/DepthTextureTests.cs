using System;
using KilnEngine;
using Orvik.Tests.Fixture;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Rendering;

/// <summary>The scene depth a camera hands its shaders, whatever it draws into.</summary>
public sealed class DepthTextureTests(ITestOutputHelper output) : CameraScreen(output)
{
    // Writes the scene depth that the camera handed out, through the global texture, as the red of each pixel.
    static readonly string DepthReader = TestShaders.Placed("Test/SceneDepth", "", "zwrite off\nztest always", "uniform sampler2D _CameraDepthTexture;",
        "colour = vec4(texelFetch(_CameraDepthTexture, ivec2(gl_FragCoord.xy), 0).r, 0.0, 0.0, 1.0);");

    public enum Into { TargetWithDepth, TargetWithDepthOnFirstUse, TargetWithoutDepth, FloatPicture, Window, Multisampled, MultisampledRightHalf, RightHalf, FloatPictureRightHalf }

    [DisplayTheory]
    [EveryValue]
    public void The_depth_texture_holds_the_opaque_scene_s_depth_wherever_the_camera_draws(Into into)
    {
        RenderTexture? target = into switch
        {
            Into.TargetWithDepth or Into.FloatPicture or Into.RightHalf or Into.FloatPictureRightHalf => new RenderTexture(32, 32, 24),
            Into.TargetWithDepthOnFirstUse => new RenderTexture(32, 32, 24) { DepthOnFirstUse = true },
            Into.TargetWithoutDepth => new RenderTexture(32, 32, 0),
            Into.Multisampled or Into.MultisampledRightHalf => new RenderTexture(32, 32, 24) { AntiAliasing = 4 },
            _ => null,
        };
        Camera camera = CameraOn(target, new Vector3(0f, 0f, -5f));
        bool rightHalf = into is Into.MultisampledRightHalf or Into.RightHalf or Into.FloatPictureRightHalf;
        if (rightHalf)
            camera.Rect = new Rect(0.5f, 0f, 0.5f, 1f);
        // Only the float picture draws through a picture of its own; the others draw straight into their output.
        camera.AllowHdr = into is Into.FloatPicture or Into.FloatPictureRightHalf;
        camera.AllowMsaa = false;
        camera.DepthTextureMode = DepthTextureModeFlags.Depth;
        // The left half of the view is a wall 3 units away, the rest a wall 6 units away.
        Wall(new Vector3(-5f, 0f, -2f + 0.05f), new Vector3(10f, 20f, 0.1f));
        Wall(new Vector3(0f, 0f, 1f + 0.05f), new Vector3(40f, 40f, 0.1f));

        camera.Render();

        var (near, far, width) = SceneDepth(camera);
        Assert.Equal((target?.Width ?? Window.Main!.Width) / (rightHalf ? 2 : 1), width);
        Output.WriteLine($"{into}: {near} {far}");
        Assert.Equal(DepthAt(camera, 3f), near, 4);
        Assert.Equal(DepthAt(camera, 6f), far, 4);

        // The depth the opaque draws left is copied across: they are drawn again only into a target that keeps no
        // depth, from multisamples away from the corner, or from a window whose depth the device will not copy.
        int withDepth = DrawsOf(camera);
        camera.DepthTextureMode = DepthTextureModeFlags.None;
        int without = DrawsOf(camera);
        bool redraws = into is Into.TargetWithoutDepth or Into.MultisampledRightHalf
            || into == Into.Window && GraphicsDevice.WindowDepthFormat(GraphicsDevice.Device) == PixelFormat.None;
        Output.WriteLine($"{into}: {withDepth} draws with the depth texture, {without} without");
        Assert.Equal(redraws ? 2 : 0, withDepth - without);
    }

    static int DrawsOf(Camera camera)
    {
        GraphicsDevice.ResetDrawCalls();
        camera.Render();
        return GraphicsDevice.DrawCalls;
    }

    public enum Picture { OverAnotherCamera, WithADrawThatWritesNoDepth }

    /// <summary>
    /// The depth texture holds this camera's opaque draws and nothing else, as drawing them again gives it: not the
    /// depth an earlier camera left in a target this one does not clear, and also the draws that write no depth.
    /// </summary>
    [DisplayTheory]
    [InlineData(Picture.OverAnotherCamera)]
    [InlineData(Picture.WithADrawThatWritesNoDepth)]
    public void The_depth_texture_holds_this_camera_s_opaque_draws_alone(Picture picture)
    {
        var target = new RenderTexture(32, 32, 24);
        Camera camera = CameraOn(target, new Vector3(0f, 0f, -5f));
        camera.AllowHdr = false;
        camera.AllowMsaa = false;
        camera.DepthTextureMode = DepthTextureModeFlags.Depth;
        camera.CullingMask = 1 << 0;
        // Far wall 6 units away on the camera's layer; what lies 3 units away on the left differs by case.
        Wall(new Vector3(0f, 0f, 1f + 0.05f), new Vector3(40f, 40f, 0.1f));
        if (picture == Picture.OverAnotherCamera)
        {
            // An earlier camera draws a near wall on a layer of its own; this one draws over its picture uncleared.
            Camera first = CameraOn(target, new Vector3(0f, 0f, -5f), name: "first");
            first.CullingMask = 1 << 8;
            first.AllowHdr = false;
            Wall(new Vector3(-5f, 0f, -2f + 0.05f), new Vector3(10f, 20f, 0.1f)).Layer = 8;
            first.Render();
            camera.ClearFlags = CameraClearFlags.Nothing;
        }
        else
        {
            SceneObject flat = Wall(new Vector3(-5f, 0f, -2f + 0.05f), new Vector3(10f, 20f, 0.1f));
            flat.GetComponent<Renderer>()!.SharedMaterial = new Material(ShaderLibrary.Get(ShaderLibrary.Sprite)) { RenderQueue = 2000 };
        }

        camera.Render();

        var (left, right, _) = SceneDepth(camera);
        Assert.Equal(DepthAt(camera, picture == Picture.OverAnotherCamera ? 6f : 3f), left, 4);
        Assert.Equal(DepthAt(camera, 6f), right, 4);
    }

    // A wall over the left half of the view 3 units from the camera, made by the shader from the vertex numbers, in
    // its main pass and in its shadow-caster pass.
    const string ProceduralWall = """
        shader Test/ProceduralWall
        pass Main
        cull off
        glsl
        #ifdef VERTEX
        const vec2 corners[6] = vec2[6](vec2(-10.0, -10.0), vec2(0.0, -10.0), vec2(0.0, 10.0), vec2(-10.0, -10.0), vec2(0.0, 10.0), vec2(-10.0, 10.0));
        void main() { gl_Position = kiln_MatrixVP * vec4(corners[gl_VertexID], -2.0, 1.0); }
        #endif
        #ifdef FRAGMENT
        out vec4 colour;
        void main() { colour = vec4(1.0); }
        #endif
        endpass
        pass ShadowCaster
        passtag LightMode ShadowCaster
        cull off
        colormask 0
        glsl
        #ifdef VERTEX
        const vec2 corners[6] = vec2[6](vec2(-10.0, -10.0), vec2(0.0, -10.0), vec2(0.0, 10.0), vec2(-10.0, -10.0), vec2(0.0, 10.0), vec2(-10.0, 10.0));
        void main() { gl_Position = kiln_MatrixVP * vec4(corners[gl_VertexID], -2.0, 1.0); }
        #endif
        #ifdef FRAGMENT
        void main() { }
        #endif
        endpass
        """;

    [DisplayFact]
    public void Procedural_geometry_is_in_the_depth_texture_of_a_target_that_keeps_no_depth_through_its_shadow_caster_pass()
    {
        Camera camera = CameraOn(new RenderTexture(32, 32, 0), new Vector3(0f, 0f, -5f));
        camera.AllowHdr = false;
        camera.AllowMsaa = false;
        camera.DepthTextureMode = DepthTextureModeFlags.Depth;
        Wall(new Vector3(0f, 0f, 1f + 0.05f), new Vector3(40f, 40f, 0.1f));
        Graphics.DrawProcedural(new Material(Shader.FromSource(ProceduralWall)), new Bounds(Vector3.Zero, new Vector3(20f, 20f, 20f)), MeshTopology.Triangles, 6);
        try
        {
            camera.Render();
        }
        finally
        {
            Graphics.ClearSubmitted();
        }

        var (left, right, _) = SceneDepth(camera);
        Assert.Equal(DepthAt(camera, 3f), left, 4);
        Assert.Equal(DepthAt(camera, 6f), right, 4);
    }

    // A plain colour that tests and writes depth; the transparent queue takes it from its render queue.
    static readonly string DepthWriter = TestShaders.Colour("Test/DepthWriter", passLines: "zwrite on\ncull off");

    public enum After { Nothing, TransparentDrawWritingDepth, LateDrawWritingDepth }

    /// <summary>
    /// A camera drawing through a float picture draws the scene's depth straight into its depth texture, unless a
    /// transparent draw writes depth; a later draw that writes depth all the same (here at the near plane, where the
    /// queue does not show it) draws on against the opaque scene's depth and leaves the depth texture as it was.
    /// </summary>
    [DisplayTheory]
    [EveryValue]
    public void A_float_picture_draws_its_depth_into_the_depth_texture_which_nothing_after_the_opaque_draws_changes(After after)
    {
        var target = new RenderTexture(32, 32, 24);
        Camera camera = CameraOn(target, new Vector3(0f, 0f, -5f));
        camera.AllowHdr = true;
        camera.AllowMsaa = false;
        camera.DepthTextureMode = DepthTextureModeFlags.Depth;
        Wall(new Vector3(-5f, 0f, -2f + 0.05f), new Vector3(10f, 20f, 0.1f));
        Wall(new Vector3(0f, 0f, 1f + 0.05f), new Vector3(40f, 40f, 0.1f));
        // A green sheet 4.5 units away over the whole view, writing depth: in front of the far wall, behind the near one.
        var green = new Material(Shader.FromSource(DepthWriter)) { Color = Rgba(0f, 1f, 0f), RenderQueue = 3000 };
        Mesh sheet = Quad(-20f, -20f, 20f, 20f);
        Matrix4 sheetAt = Matrix4.TRS(new Vector3(0f, 0f, -0.5f), Quaternion.Identity, Vector3.One);
        if (after == After.TransparentDrawWritingDepth)
            Graphics.DrawMesh(sheet, sheetAt, green, 0);
        Action<Camera>? wasNearPlane = CameraPassHooks.NearPlane;
        if (after == After.LateDrawWritingDepth)
        {
            CameraPassHooks.NearPlane = _ =>
            {
                Graphics.SetPass(green, 0);
                Graphics.DrawMeshNow(sheet, sheetAt);
            };
        }
        try
        {
            Loop!.StepFrame(1f / 60);
        }
        finally
        {
            CameraPassHooks.NearPlane = wasNearPlane;
            Graphics.ClearSubmitted();
        }

        string plan = FramePlan.Describe();
        Output.WriteLine(plan);
        Assert.Contains(after == After.TransparentDrawWritingDepth ? "depth texture, copied" : "depth texture, the picture's own depth", plan);
        var (left, right, _) = SceneDepth(camera);
        Assert.Equal(DepthAt(camera, 3f), left, 4);
        Assert.Equal(DepthAt(camera, 6f), right, 4);
        // The sheet shows in front of the far wall and not through the near one.
        Assert.Equal(after != After.Nothing, PixelOf(target, 24, 16).g > 0.9f);
        Assert.True(PixelOf(target, 8, 16).g < 0.9f);
    }

    /// <summary>The scene depth the camera handed out, read at a quarter and three quarters across its middle row, and its width.</summary>
    static (float Left, float Right, int Width) SceneDepth(Camera camera)
    {
        RenderTexture depth = camera.DepthTexture ?? throw new Xunit.Sdk.XunitException("The camera made no depth texture.");
        int w = depth.Width, h = depth.Height;
        var read = new RenderTexture(w, h, 0, RenderTargetFormat.ARGBFloat);
        Graphics.Blit(Texture2D.BlackTexture, read, new Material(Shader.FromSource(DepthReader)));
        return (PixelOf(read, w / 4, h / 2).r, PixelOf(read, w * 3 / 4, h / 2).r, w);
    }

    static SceneObject Wall(Vector3 at, Vector3 size)
    {
        SceneObject wall = Primitives.Create(PrimitiveShape.Cube);
        wall.Transform.LocalScale = size;
        wall.Transform.Position = at;
        wall.GetComponent<Renderer>()!.SharedMaterial = new Material(ShaderLibrary.Get(ShaderLibrary.Unlit)) { Color = Rgba(0.5f, 0.5f, 0.5f) };
        return wall;
    }

    /// <summary>The depth a GL depth buffer keeps for a point <paramref name="distance"/> along the view.</summary>
    static float DepthAt(Camera camera, float distance)
    {
        Vector4 clip = camera.ProjectionMatrix * new Vector4(0f, 0f, -distance, 1f);
        return clip.z / clip.w * 0.5f + 0.5f;
    }
}

using System;
using System.Diagnostics;
using System.IO;
using System.Threading;
using KilnEngine;
using Orvik.Tests.Fixture;
using Orvik.Tests.Rendering;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Video;

/// <summary>Frames of a moving test picture, drawn into the player's texture and its targets and read back from the GPU.</summary>
public sealed class VideoTargetTests(ITestOutputHelper output) : GlTest(output)
{
    const int Width = 64, Height = 48;

    /// <summary>One second of the decoder's moving test pattern at 10 frames a second, made by the decoder program.</summary>
    static string MakeTestVideo()
    {
        string folder = Path.Combine(Path.GetTempPath(), "orvik-video-" + Environment.ProcessId);
        Directory.CreateDirectory(folder);
        string file = Path.Combine(folder, "pattern.mp4");
        if (File.Exists(file))
            return file;
        // The decoder program is one of the system packages the build installs: without it the test fails.
        using var ffmpeg = Process.Start(new ProcessStartInfo("ffmpeg",
            ["-nostdin", "-loglevel", "error", "-y", "-f", "lavfi", "-i", $"testsrc=size={Width}x{Height}:rate=10", "-t", "1", "-pix_fmt", "yuv420p", file])
        { RedirectStandardError = true })!;
        string errors = ffmpeg.StandardError.ReadToEnd();
        ffmpeg.WaitForExit(30_000);
        Assert.True(ffmpeg.ExitCode == 0, "ffmpeg could not make the test video: " + errors);
        return file;
    }

    static void Until(Func<bool> done)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(clock.Elapsed.TotalSeconds < 20, "timed out");
            Thread.Sleep(2);
            KilnEngine.Engine.Loop.StepFrame(0.01f);
        }
    }

    /// <summary>Every pixel of a render texture as RGBA bytes, bottom row first.</summary>
    static byte[] BytesOf(RenderTexture target)
    {
        RenderTexture? was = RenderTexture.Active;
        RenderTexture.Active = target;
        var probe = new Texture2D(target.Width, target.Height, TextureDataFormat.RGBA32, 1, linear: true);
        probe.ReadPixels(new Rect { width = target.Width, height = target.Height }, 0, 0, false);
        RenderTexture.Active = was;
        byte[] bytes = probe.GetRawTextureData();
        EngineObject.DestroyNow(probe);
        return bytes;
    }

    /// <summary>What the GPU holds for the player's frame: its target, or for the texture alone the texture copied out.</summary>
    static byte[] Shown(VideoPlayer player, RenderTexture target, RenderTexture copy)
    {
        if (player.RenderMode == VideoOutputKind.RenderTexture)
            return BytesOf(target);
        Graphics.Blit(player.Texture, copy);
        return BytesOf(copy);
    }

    static void AssertSamePicture(ReadOnlySpan<byte> expected, byte[] actual)
    {
        Assert.Equal(expected.Length, actual.Length);
        for (int i = 0; i < actual.Length; i++)
        {
            if (Math.Abs(expected[i] - actual[i]) > 1)
                throw new Xunit.Sdk.XunitException($"Byte {i} (pixel {i / 4 % Width}, {i / 4 / Width}) is {actual[i]}, the decoded frame has {expected[i]}.");
        }
    }

    static int Differing(byte[] a, byte[] b)
    {
        int n = 0;
        for (int i = 0; i < a.Length; i++)
            n += Math.Abs(a[i] - b[i]) > 8 ? 1 : 0;
        return n;
    }

    static VideoPlayer Player(string file, VideoOutputKind mode)
    {
        var player = new SceneObject("screen").AddComponent<VideoPlayer>();
        player.RenderMode = mode;
        player.Url = file;
        player.Source = VideoSourceKind.Url;
        return player;
    }

    static VideoPlayer Prepared(string file, VideoOutputKind mode)
    {
        VideoPlayer player = Player(file, mode);
        player.Prepare();
        Until(() => player.IsPrepared);
        return player;
    }

    /// <summary>The decoded frame's pixel (x, y) as a colour.</summary>
    static Color FramePixel(VideoPlayer player, int x, int y)
    {
        ReadOnlySpan<byte> p = player.FramePixels.Slice((y * Width + x) * 4, 4);
        return new Color(p[0] / 255f, p[1] / 255f, p[2] / 255f, p[3] / 255f);
    }

    [DisplayFact]
    public void A_renderers_material_shows_the_frames_in_its_texture_property()
    {
        string file = MakeTestVideo();
        var shared = new Material(ShaderLibrary.Get(ShaderLibrary.Unlit));
        var renderer = new SceneObject("screen mesh").AddComponent<MeshRenderer>();
        renderer.SharedMaterial = shared;
        VideoPlayer player = Player(file, VideoOutputKind.MaterialOverride);
        player.TargetMaterialRenderer = renderer;
        player.TargetMaterialProperty = "_MainTex";
        player.Prepare();
        Until(() => player.IsPrepared);

        // The renderer's own copy takes the frames; the material it shared with others keeps its texture.
        Assert.Same(player.Texture, renderer.Material!.GetTexture("_MainTex"));
        Assert.NotSame(player.Texture, shared.GetTexture("_MainTex"));
        var target = new RenderTexture(Width, Height, 0, PixelFormat.R8G8B8A8_UNorm);
        Graphics.Blit(renderer.Material.GetTexture("_MainTex"), target);
        AssertSamePicture(player.FramePixels, BytesOf(target));
    }

    [DisplayFact]
    public void The_camera_planes_show_the_frame_behind_or_over_the_scene_with_its_opacity()
    {
        string file = MakeTestVideo();
        var target = new RenderTexture(Width, Height, 24, PixelFormat.R8G8B8A8_UNorm);
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.TargetTexture = target;
        camera.ClearFlags = CameraClearFlags.SolidColour;
        camera.BackgroundColor = new Color(0f, 0f, 0f, 1f);
        camera.FieldOfView = 40f;
        SceneObject cube = Primitives.Create(PrimitiveShape.Cube);
        cube.Transform.Position = new Vector3(0f, 0f, 4f);
        camera.Render();
        Color scene = PixelOf(target, Width / 2, Height / 2);

        VideoPlayer player = Prepared(file, VideoOutputKind.CameraFarPlane);
        player.TargetCamera = camera;
        camera.Render();
        // Behind: the frame fills the background, the cube stays in front of it.
        AssertColor(FramePixel(player, 2, 2), PixelOf(target, 2, 2));
        AssertColor(scene, PixelOf(target, Width / 2, Height / 2));

        player.RenderMode = VideoOutputKind.CameraNearPlane;
        camera.Render();
        AssertColor(FramePixel(player, Width / 2, Height / 2), PixelOf(target, Width / 2, Height / 2));

        player.CameraOpacity = 0.5f;
        camera.Render();
        Color frame = FramePixel(player, Width / 2, Height / 2), half = PixelOf(target, Width / 2, Height / 2);
        // Colour only: the target's alpha is blended too, and nothing shows it.
        AssertColor(new Color((frame.r + scene.r) / 2, (frame.g + scene.g) / 2, (frame.b + scene.b) / 2, half.a), half, 0.03f);

        // A frame of two eyes side by side shows only its left eye, fitted across the whole viewport.
        player.CameraOpacity = 1f;
        player.CameraStereoLayout = VideoStereoLayout.SideBySide;
        player.AspectRatio = VideoFitKind.Stretch;
        camera.Render();
        AssertColor(FramePixel(player, Width / 4 + 2, Height / 2), PixelOf(target, Width / 2 + 4, Height / 2), 0.06f);
        player.CameraStereoLayout = VideoStereoLayout.None;

        // Another camera's plane is not this one's.
        player.TargetCamera = new SceneObject("other").AddComponent<Camera>();
        camera.Render();
        AssertColor(scene, PixelOf(target, Width / 2, Height / 2));
    }

    [DisplayTheory]
    [InlineData(VideoOutputKind.RenderTexture)]
    [InlineData(VideoOutputKind.ApiOnly)]
    public void Each_frame_reaches_the_texture_and_the_chosen_target(VideoOutputKind mode)
    {
        string file = MakeTestVideo();
        var target = new RenderTexture(Width, Height, 0, PixelFormat.R8G8B8A8_UNorm);
        var copy = new RenderTexture(Width, Height, 0, PixelFormat.R8G8B8A8_UNorm);
        RenderTexture.Active = target;
        RenderTargets.Clear(RenderTargetClearFlags.Color, Rgba(0, 0, 0, 0), 1f, 0);
        RenderTexture.Active = null;
        VideoPlayer player = Player(file, mode);
        player.TargetTexture = target;
        Assert.Null(player.Texture);

        player.Prepare();
        Until(() => player.IsPrepared);
        Texture texture = player.Texture!;
        Assert.Equal((Width, Height), (texture.Width, texture.Height));
        byte[] first = Shown(player, target, copy);
        AssertSamePicture(player.FramePixels, first);

        player.Step();
        player.Step();
        Assert.Equal(2, player.Frame);
        byte[] third = Shown(player, target, copy);
        AssertSamePicture(player.FramePixels, third);
        Assert.True(Differing(first, third) > 20, "the picture did not change between frames");
        // The same texture shows every frame.
        Assert.Same(texture, player.Texture);

        // Only the render-texture mode draws into the target; otherwise it keeps what it had.
        if (mode != VideoOutputKind.RenderTexture)
            Assert.All(BytesOf(target), b => Assert.Equal(0, b));

        EngineObject.DestroyNow(player.SceneObject!);
        Assert.False(texture.IsAlive);
    }

    [Theory]
    // A 4:3 frame (64 by 48) on a target twice as wide: the half extents in the target's clip space.
    [InlineData(VideoFitKind.Stretch, 1f, 1f)]
    [InlineData(VideoFitKind.FitVertically, 0.5f, 1f)]
    [InlineData(VideoFitKind.FitHorizontally, 1f, 2f)]
    [InlineData(VideoFitKind.FitInside, 0.5f, 1f)]
    [InlineData(VideoFitKind.FitOutside, 1f, 2f)]
    [InlineData(VideoFitKind.NoScaling, 0.5f, 1f)]
    public void Each_aspect_ratio_handling_places_the_frame(VideoFitKind fit, float halfWidth, float halfHeight)
    {
        Vector2 half = VideoFit.HalfExtents(fit, Width, Height, 1f, 2 * Width, Height);
        Assert.Equal(halfWidth, half.x, 4);
        Assert.Equal(halfHeight, half.y, 4);
        // A frame or target without a size, or a pixel aspect that is not a number, fills the target sanely.
        Assert.Equal(new Vector2(1f, 1f), VideoFit.HalfExtents(fit, 0, Height, 1f, Width, Height));
        Assert.True(float.IsFinite(VideoFit.HalfExtents(fit, Width, Height, float.NaN, Width, Height).x));
    }

    [DisplayFact]
    public void A_render_texture_target_of_another_shape_gets_the_fitted_frame_with_black_bars()
    {
        string file = MakeTestVideo();
        var target = new RenderTexture(2 * Width, Height, 0, PixelFormat.R8G8B8A8_UNorm);
        VideoPlayer player = Player(file, VideoOutputKind.RenderTexture);
        player.TargetTexture = target;
        player.AspectRatio = VideoFitKind.FitVertically;
        player.Prepare();
        Until(() => player.IsPrepared);

        // Fitted to the height: the frame sits in the middle half, and the bars either side are black.
        AssertColor(Rgba(0, 0, 0), PixelOf(target, 4, Height / 2));
        AssertColor(Rgba(0, 0, 0), PixelOf(target, 2 * Width - 4, Height / 2));
        AssertColor(FramePixel(player, 8, 8), PixelOf(target, Width / 2 + 8, 8), 0.06f);

        // Stretched: the frame's left edge is the target's left edge.
        var stretched = new RenderTexture(2 * Width, Height, 0, PixelFormat.R8G8B8A8_UNorm);
        VideoPlayer second = Player(file, VideoOutputKind.RenderTexture);
        second.TargetTexture = stretched;
        second.AspectRatio = VideoFitKind.Stretch;
        second.Prepare();
        Until(() => second.IsPrepared);
        AssertColor(FramePixel(second, 1, Height / 2), PixelOf(stretched, 2, Height / 2), 0.06f);
    }
}

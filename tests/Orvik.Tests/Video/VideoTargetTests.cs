using System;
using System.Diagnostics;
using System.IO;
using System.Threading;
using KilnEngine;
using Orvik.Tests.Rendering;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Video;

/// <summary>Frames of a moving test picture, drawn into the player's texture and its targets and read back from the GPU.</summary>
public sealed class VideoTargetTests(ITestOutputHelper output) : GlTest(output)
{
    const int Width = 64, Height = 48;

    /// <summary>One second of the decoder's moving test pattern at 10 frames a second; null without the decoder program.</summary>
    string? MakeTestVideo()
    {
        string folder = Path.Combine(Path.GetTempPath(), "orvik-video-" + Environment.ProcessId);
        Directory.CreateDirectory(folder);
        string file = Path.Combine(folder, "pattern.mp4");
        if (File.Exists(file))
            return file;
        try
        {
            using var ffmpeg = Process.Start(new ProcessStartInfo("ffmpeg",
                ["-nostdin", "-loglevel", "error", "-y", "-f", "lavfi", "-i", $"testsrc=size={Width}x{Height}:rate=10", "-t", "1", "-pix_fmt", "yuv420p", file])
            { RedirectStandardError = true })!;
            ffmpeg.WaitForExit(30_000);
            if (ffmpeg.ExitCode == 0)
                return file;
            Output.WriteLine("Skipped: ffmpeg could not make the test video: " + ffmpeg.StandardError.ReadToEnd());
        }
        catch (System.ComponentModel.Win32Exception)
        {
            Output.WriteLine("Skipped: no ffmpeg program on the search path.");
        }
        return null;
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

    [Theory]
    [InlineData(VideoOutputKind.RenderTexture)]
    [InlineData(VideoOutputKind.ApiOnly)]
    public void Each_frame_reaches_the_texture_and_the_chosen_target(VideoOutputKind mode)
    {
        if (!Ready || MakeTestVideo() is not { } file)
            return;
        var target = new RenderTexture(Width, Height, 0, PixelFormat.R8G8B8A8_UNorm);
        var copy = new RenderTexture(Width, Height, 0, PixelFormat.R8G8B8A8_UNorm);
        RenderTexture.Active = target;
        RenderTargets.Clear(RenderTargetClearFlags.Color, Rgba(0, 0, 0, 0), 1f, 0);
        RenderTexture.Active = null;
        var player = new SceneObject("screen").AddComponent<VideoPlayer>();
        player.RenderMode = mode;
        player.TargetTexture = target;
        player.Url = file;
        player.Source = VideoSourceKind.Url;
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
}

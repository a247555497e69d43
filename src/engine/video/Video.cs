using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>The frame's video step: every player that prepares, plays or has events to raise.</summary>
public static class Video
{
    /// <summary>The frame-position order of the video step: after the components' own frame work.</summary>
    public const int FrameOrder = 100;

    static readonly List<VideoPlayer> players = [];

    /// <summary>The folder of the decoder programs (ffmpeg and ffprobe); null finds them on the search path.</summary>
    public static string? DecoderFolder { get; set; }

    /// <summary>The full name of one decoder program, or a clear failure when the chosen folder lacks it.</summary>
    internal static string? Program(string name)
    {
        if (DecoderFolder is not { } folder)
            return null;
        string program = System.IO.Path.Combine(folder, name);
        return System.IO.File.Exists(program) ? program : throw new VideoException($"The video decoder {name} is not in {folder}.");
    }

    public static void Start(FrameSteps steps)
    {
        ArgumentNullException.ThrowIfNull(steps);
        Stop();
        steps.Add(FrameStep.Frame, "video", Update, FrameOrder);
    }

    /// <summary>Stops every player and kills any decoder still running.</summary>
    public static void Stop()
    {
        foreach (VideoPlayer player in players.ToArray())
            player.Stop();
        players.Clear();
        DecoderProcess.KillAll();
    }

    internal static void Register(VideoPlayer player)
    {
        if (!players.Contains(player))
            players.Add(player);
    }

    static Material? planeMaterial;
    static readonly PropertySheet planeValues = new();
    static readonly int alphaId = ShaderProperties.ToId("_Alpha");

    /// <summary>
    /// Draws the frames of the players that show on <paramref name="camera"/>'s <paramref name="plane"/> over its
    /// viewport: the far plane right after the clear, under everything the camera draws; the near plane over it all.
    /// </summary>
    internal static void DrawCameraPlane(Camera camera, VideoOutputKind plane)
    {
        for (int i = 0; i < players.Count; i++)
        {
            VideoPlayer player = players[i];
            if (player.RenderMode != plane || !ReferenceEquals(player.TargetCamera, camera) || player.Texture is not { } frame
                || player.CameraOpacity <= 0f || !player.IsActiveAndEnabled)
                continue;
            Material material = planeMaterial is { IsAlive: true } m ? m : planeMaterial = new Material(ShaderLibrary.Get(ShaderLibrary.VideoPlane)) { Name = "video plane" };
            planeValues.SetTexture(ShaderProperties.MainTex, frame);
            planeValues.SetFloat(alphaId, player.CameraOpacity);
            DrawMatrices saved = DrawMatrices.Active;
            DrawMatrices.Set(Matrix4.Identity, Matrix4.Identity);
            try
            {
                DrawExecutor.Draw(GraphicsDevice.Gl, DrawRecord.Of(Graphics.FullScreenTriangle, Matrix4.Identity, material, 0, 0, planeValues));
            }
            finally
            {
                DrawMatrices.Restore(saved);
            }
        }
    }

    static void Update()
    {
        for (int i = 0; i < players.Count; i++)
        {
            VideoPlayer player = players[i];
            player.Tick();
        }
        for (int i = players.Count - 1; i >= 0; i--)
        {
            if (!players[i].NeedsTicks)
                players.RemoveAt(i);
        }
    }
}

using System;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;

namespace KilnEngine;

/// <summary>The frame's video step: every player that prepares, plays or has events to raise.</summary>
public static class Video
{
    internal static Kept State => AreaState<VideoState>.Current.Video;

    /// <summary>The frame-position order of the video step: after the components' own frame work.</summary>
    public const int FrameOrder = 100;

    /// <summary>What Video keeps in one engine run, part of <see cref="VideoState"/>.</summary>
    internal sealed class Kept
    {
        public readonly List<VideoPlayer> players = [];
        public string? DecoderFolder;

        public Material? planeMaterial;
        public Mesh? planeQuad;
        public readonly PropertySheet planeValues = new();
    }

    /// <summary>The folder of the decoder programs (ffmpeg and ffprobe); null finds them on the search path.</summary>
    public static string? DecoderFolder
    {
        get => State.DecoderFolder;
        set => State.DecoderFolder = value;
    }

    /// <summary>The full name of one decoder program, or a clear failure when the chosen folder lacks it.</summary>
    internal static string? Program(string name)
    {
        if (DecoderFolder is not { } folder)
            return null;
        string program = System.IO.Path.Combine(folder, name);
        return System.IO.File.Exists(program) ? program : throw new VideoException($"The video decoder {name} is not in {folder}.");
    }

    /// <summary>Stops every player and kills any decoder still running.</summary>
    public static void Stop()
    {
        foreach (VideoPlayer player in State.players.ToArray())
            player.Stop();
        State.players.Clear();
        DecoderProcess.KillAll();
    }

    internal static void Register(VideoPlayer player)
    {
        if (!State.players.Contains(player))
            State.players.Add(player);
    }
    static readonly int alphaId = ShaderProperties.ToId("_Alpha");
    static readonly int partId = ShaderProperties.ToId("_MainTex_ST");

    /// <summary>
    /// Draws the frames of the players that show on <paramref name="camera"/>'s <paramref name="plane"/> over its
    /// viewport: the far plane right after the clear, under everything the camera draws; the near plane over it all.
    /// </summary>
    internal static void DrawCameraPlane(Camera camera, VideoOutputKind plane)
    {
        for (int i = 0; i < State.players.Count; i++)
        {
            VideoPlayer player = State.players[i];
            if (!DrawsOn(player, camera, plane, out Texture? frame))
                continue;
            Rect pixels = camera.PixelRect;
            DrawFitted(player, frame, pixels.width, pixels.height, player.CameraOpacity, player.CameraStereoLayout);
        }
    }

    /// <summary>Whether any player draws on <paramref name="plane"/> of <paramref name="camera"/>.</summary>
    internal static bool DrawsCameraPlane(Camera camera, VideoOutputKind plane)
    {
        for (int i = 0; i < State.players.Count; i++)
        {
            if (DrawsOn(State.players[i], camera, plane, out _))
                return true;
        }
        return false;
    }

    static bool DrawsOn(VideoPlayer player, Camera camera, VideoOutputKind plane, [NotNullWhen(true)] out Texture? frame)
    {
        frame = player.Texture;
        return player.RenderMode == plane && ReferenceEquals(player.TargetCamera, camera) && frame is not null
            && player.CameraOpacity > 0f && player.IsActiveAndEnabled;
    }

    /// <summary>
    /// Draws <paramref name="frame"/> into the active target of <paramref name="width"/> by <paramref name="height"/>
    /// pixels, placed and cropped by the player's aspect-ratio handling. A frame that holds both eyes of a stereo
    /// picture shows its first eye (the left half, or the top half) on this one-view display.
    /// </summary>
    internal static void DrawFitted(VideoPlayer player, Texture frame, float width, float height, float opacity, VideoStereoLayout layout = VideoStereoLayout.None)
    {
        Material material = State.planeMaterial is { IsAlive: true } m ? m : State.planeMaterial = new Material(ShaderLibrary.Get(ShaderLibrary.VideoPlane)) { Name = "video plane" };
        State.planeValues.SetTexture(ShaderProperties.MainTex, frame);
        State.planeValues.SetFloat(alphaId, opacity);
        float pixelAspect = player.PixelAspectRatioDenominator == 0 ? 1f : (float)player.PixelAspectRatioNumerator / player.PixelAspectRatioDenominator;
        Vector4 part = layout switch
        {
            VideoStereoLayout.SideBySide => new Vector4(0.5f, 1f, 0f, 0f),
            VideoStereoLayout.OverUnder => new Vector4(1f, 0.5f, 0f, 0f),
            _ => new Vector4(1f, 1f, 0f, 0f),
        };
        State.planeValues.SetVector(partId, part);
        Vector2 half = VideoFit.HalfExtents(player.AspectRatio, frame.Width * part.x, frame.Height * part.y, pixelAspect, width, height);
        Matrix4 place = Matrix4.Scale(new Vector3(half.x, half.y, 1f));
        DrawMatrices saved = DrawMatrices.Active;
        DrawMatrices.Set(Matrix4.Identity, Matrix4.Identity);
        try
        {
            DrawExecutor.Draw(GraphicsDevice.Device, DrawRecord.Of(PlaneQuad, place, material, 0, 0, State.planeValues));
        }
        finally
        {
            DrawMatrices.Restore(saved);
        }
    }

    /// <summary>The square from -1 to 1 in clip space, the frame's whole picture on it.</summary>
    static Mesh PlaneQuad
    {
        get
        {
            if (State.planeQuad is { IsAlive: true } quad)
                return quad;
            quad = new Mesh { Name = "video plane quad" };
            quad.SetVertices(new[] { new Vector3(-1f, -1f, 0f), new Vector3(1f, -1f, 0f), new Vector3(1f, 1f, 0f), new Vector3(-1f, 1f, 0f) });
            quad.SetUVs(0, new[] { new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(0f, 1f) });
            quad.SetTriangles(new[] { 0, 1, 2, 0, 2, 3 }, 0);
            return State.planeQuad = quad;
        }
    }

    internal static void Update()
    {
        for (int i = 0; i < State.players.Count; i++)
        {
            VideoPlayer player = State.players[i];
            player.Tick();
        }
        for (int i = State.players.Count - 1; i >= 0; i--)
        {
            if (!State.players[i].NeedsTicks)
                State.players.RemoveAt(i);
        }
    }
}

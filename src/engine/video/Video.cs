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

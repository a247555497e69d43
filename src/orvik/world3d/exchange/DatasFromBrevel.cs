using System;
using System.Collections.Generic;
using KilnEngine;

namespace Orvik.Brevel;

/// <summary>The exchange record between the native game and the host: the 2D player position, level and map names, ten text channels and two actor lists.</summary>
public class DatasFromBrevel
{
    public static Vector2 playerPosition;
    public static string? level;
    public static string? map;
    public static string?[] sentFromBrevel = new string?[10];
    public static List<Actor> serverPlayers = [];
    public static List<Actor> npcs = [];

    /// <summary>Nothing received from the native side, as a fresh engine has it.</summary>
    internal static void Reset()
    {
        playerPosition = default;
        level = map = null;
        sentFromBrevel = new string?[10];
        serverPlayers = [];
        npcs = [];
    }

    public static string? GetFromBrevel(int channel) => channel > 9 ? "channel do not exists" : sentFromBrevel[channel];

    public static void SendToBrevel(int channel, string? message)
    {
        if (channel <= 9)
            sentFromBrevel[channel] = message;
    }

    /// <summary>The distance to the stored player, whose y counts down from 64 in the native world.</summary>
    public static float DistanceFromPlayer(Vector2 position)
    {
        var dx = playerPosition.x - position.x;
        var dy = 64f - playerPosition.y - position.y;
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    public static float DistanceFromPlayerTo1(Vector2 position, float max) => 1f - MathF.Min(DistanceFromPlayer(position) / max, 1f);
}

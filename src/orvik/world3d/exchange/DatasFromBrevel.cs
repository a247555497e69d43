using Orvik3D;
using System;
using System.Collections.Generic;
using KilnEngine;

namespace Orvik.Brevel;

/// <summary>The exchange record between the native game and the host: the 2D player position, level and map names, ten text channels and two actor lists.</summary>
public class DatasFromBrevel
{
    /// <summary>What DatasFromBrevel keeps in one engine run, part of <see cref="HostWorld3DState"/>.</summary>
    internal sealed partial class Kept
    {
        public Vector2 playerPosition;
        public string? level;
        public string? map;
        public string?[] sentFromBrevel = new string?[10];
        public List<Actor> serverPlayers = [];
        public List<Actor> npcs = [];
    }

    static Kept State => AreaState<HostWorld3DState>.Current.DatasFromBrevel;
    public static Vector2 playerPosition { get => State.playerPosition; set => State.playerPosition = value; }
    public static string? level { get => State.level; set => State.level = value; }
    public static string? map { get => State.map; set => State.map = value; }
    public static string?[] sentFromBrevel { get => State.sentFromBrevel; set => State.sentFromBrevel = value; }
    public static List<Actor> serverPlayers { get => State.serverPlayers; set => State.serverPlayers = value; }
    public static List<Actor> npcs { get => State.npcs; set => State.npcs = value; }

    // The channels are 0 to 9: a negative one does not exist either.
    public static string? GetFromBrevel(int channel) => (uint)channel > 9 ? "channel do not exists" : State.sentFromBrevel[channel];

    public static void SendToBrevel(int channel, string? message)
    {
        if ((uint)channel <= 9)
            State.sentFromBrevel[channel] = message;
    }

    /// <summary>The distance to the stored player, whose y counts down from 64 in the native world.</summary>
    public static float DistanceFromPlayer(Vector2 position)
    {
        var dx = State.playerPosition.x - position.x;
        var dy = 64f - State.playerPosition.y - position.y;
        return new Vector2(dx, dy).Magnitude;
    }

    public static float DistanceFromPlayerTo1(Vector2 position, float max) => 1f - MathF.Min(DistanceFromPlayer(position) / max, 1f);
}

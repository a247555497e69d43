using System.Collections.Generic;
using KilnEngine;
using Orvik.Brevel;

namespace NativeScript;

/// <summary>The exchange record: player position, level and map names, text channels, actor lists and distances.</summary>
[Entries(Part = 16)]
static class DatasFromBrevelEntries
{
    [Entry(574, "G14947", NewHandle = true)] public static DatasFromBrevel New() => new();
    [Entry(575, "G14948")] public static Vector2 GetPlayerPosition() => DatasFromBrevel.playerPosition;
    [Entry(576, "G14949")] public static void SetPlayerPosition(Vector2 value) => DatasFromBrevel.playerPosition = value;
    [Entry(577, "G14951")] public static string? GetLevel() => DatasFromBrevel.level;
    [Entry(578, "G14952")] public static void SetLevel(string? value) => DatasFromBrevel.level = value;
    [Entry(579, "G14953")] public static string? GetMap() => DatasFromBrevel.map;
    [Entry(580, "G14954")] public static void SetMap(string? value) => DatasFromBrevel.map = value;
    [Entry(581, "G14956")] public static string?[] GetSentFromBrevel() => DatasFromBrevel.sentFromBrevel;
    [Entry(582, "G14957")] public static void SetSentFromBrevel(string?[]? value) => DatasFromBrevel.sentFromBrevel = value!;
    [Entry(583, "G14959")] public static List<Actor> GetServerPlayers() => DatasFromBrevel.serverPlayers;
    [Entry(584, "G14960")] public static void SetServerPlayers(List<Actor>? value) => DatasFromBrevel.serverPlayers = value!;
    [Entry(585, "G14962")] public static List<Actor> GetNpcs() => DatasFromBrevel.npcs;
    [Entry(586, "G14963")] public static void SetNpcs(List<Actor>? value) => DatasFromBrevel.npcs = value!;
    [Entry(587, "G14965")] public static string? GetFromBrevel(int channel) => DatasFromBrevel.GetFromBrevel(channel);
    [Entry(588, "G14966")] public static void SendToBrevel(int channel, string? message) => DatasFromBrevel.SendToBrevel(channel, message);
    [Entry(589, "G14967")] public static float DistanceFromPlayer(Vector2 position) => DatasFromBrevel.DistanceFromPlayer(position);
    [Entry(590, "G14968")] public static float DistanceFromPlayerTo1(Vector2 position, float max) => DatasFromBrevel.DistanceFromPlayerTo1(position, max);
}

using System.Collections.Generic;
using KilnEngine;
using KilnEngine.Orvik3D.Tiles;

namespace NativeScript;

/// <summary>The record of a door.</summary>
[Entries(Part = 13)]
static class TileDoorParametersEntries
{
    [Entry(171, "G10750", NewHandle = true)] public static TileHouse.TileDoorParameters New() => new();
    [Entry(172, "G10751")] public static string? GetDoorName(TileHouse.TileDoorParameters self) => self.DoorName;
    [Entry(173, "G10752")] public static void SetDoorName(TileHouse.TileDoorParameters self, string? value) => self.DoorName = value;
    [Entry(174, "G10754")] public static string? GetDoorNameLabel(TileHouse.TileDoorParameters self) => self.DoorNameLabel;
    [Entry(175, "G10755")] public static void SetDoorNameLabel(TileHouse.TileDoorParameters self, string? value) => self.DoorNameLabel = value;
    [Entry(176, "G10757")] public static Vector3 GetOutPosition(TileHouse.TileDoorParameters self) => self.outPosition;
    [Entry(177, "G10758")] public static void SetOutPosition(TileHouse.TileDoorParameters self, Vector3 value) => self.outPosition = value;
    [Entry(178, "G10760")] public static string? GetDoorInteriorTo(TileHouse.TileDoorParameters self) => self.DoorInteriorTo;
    [Entry(179, "G10761")] public static void SetDoorInteriorTo(TileHouse.TileDoorParameters self, string? value) => self.DoorInteriorTo = value;
    [Entry(180, "G10763")] public static string? GetDoorSpawnTo(TileHouse.TileDoorParameters self) => self.DoorSpawnTo;
    [Entry(181, "G10764")] public static void SetDoorSpawnTo(TileHouse.TileDoorParameters self, string? value) => self.DoorSpawnTo = value;
    [Entry(182, "G10766")] public static void DoSetDoorName(TileHouse.TileDoorParameters self, string? value) => self.DoSetDoorName(value);
    [Entry(183, "G10767")] public static void DoSetDoorInteriorTo(TileHouse.TileDoorParameters self, string? value) => self.DoSetDoorInteriorTo(value);
    [Entry(184, "G10768")] public static void DoSetDoorSpawnTo(TileHouse.TileDoorParameters self, string? value) => self.DoSetDoorSpawnTo(value);
    [Entry(185, "G10769")] public static void Init(TileHouse.TileDoorParameters self) => self.InitOwn();
}

using System.Collections.Generic;
using KilnEngine;
using KilnEngine.Orvik3D.Tiles;
using TestNameSpace;

namespace NativeScript;

/// <summary>The door tile.</summary>
[Entries(Part = 15, Tests = KindTests.LookupsFirst)]
static class TileDoorEntries
{
    [Entry(435, "G13991", NewHandle = true)] public static TileDoor New() => new();
    [Entry(436, "G13992")] public static void TypeInit(TileDoor self, bool inEditor) => self.TypeInit(inEditor);
    [Entry(437, "G13993")] public static TileHouse.TileDoorParameters? GetDoorParameters(TileDoor self) => self.GetDoorParameters();
    [Entry(438, "G13994")] public static void BindTilesParameters(TileDoor self) => self.BindTilesParameters();
}

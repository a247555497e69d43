using System.Collections.Generic;
using KilnEngine;
using KilnEngine.Orvik3D.Tiles;
using TestNameSpace;

namespace NativeScript;

/// <summary>The ambient-sound tile and its shared sound templates.</summary>
[Entries(Part = 15, Tests = KindTests.LookupsFirst)]
static class TileAmbientSoundEntries
{
    [Entry(385, "G13928", NewHandle = true)] public static TileAmbientSound New() => new();
    [Entry(386, "G13929")] public static Transform? GetAmbientSoundTransform(TileAmbientSound self) => self.ambientSoundTransform;
    [Entry(387, "G13930", Tests = KindTests.LookupsFirstInstanceLast)] public static void SetAmbientSoundTransform(TileAmbientSound self, Transform? value) => self.ambientSoundTransform = value;
    [Entry(388, "G13932")] public static List<SceneObject>? GetAmbientSoundTemplates() => TileAmbientSound.ambientSoundTemplates;
    [Entry(389, "G13933")] public static void SetAmbientSoundTemplates(List<SceneObject>? value) => TileAmbientSound.ambientSoundTemplates = value;
    [Entry(390, "G13935")] public static bool GetAmbientSoundTemplatesLoaded() => TileAmbientSound.ambientSoundTemplatesLoaded;
    [Entry(391, "G13936")] public static void SetAmbientSoundTemplatesLoaded(bool value) => TileAmbientSound.ambientSoundTemplatesLoaded = value;
    [Entry(392, "G13938")] public static void TypeInit(TileAmbientSound self, bool inEditor) => self.TypeInit(inEditor);
}

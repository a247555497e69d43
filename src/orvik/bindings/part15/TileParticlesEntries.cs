using System.Collections.Generic;
using KilnEngine;
using KilnEngine.Orvik3D.Tiles;
using TestNameSpace;

namespace NativeScript;

/// <summary>The effect tile and its shared particle templates.</summary>
[Entries(Part = 15, Tests = KindTests.LookupsFirst)]
static class TileParticlesEntries
{
    [Entry(450, "G14007", NewHandle = true)] public static TileParticles New() => new();
    [Entry(451, "G14008")] public static Transform? GetParticleTransform(TileParticles self) => self.particleTransform;
    [Entry(452, "G14009", Tests = KindTests.LookupsFirstInstanceLast)] public static void SetParticleTransform(TileParticles self, Transform? value) => self.particleTransform = value;
    [Entry(453, "G14010")] public static List<SceneObject>? GetParticlesTemplates() => TileParticles.particlesTemplates;
    [Entry(454, "G14011")] public static void SetParticlesTemplates(List<SceneObject>? value) => TileParticles.particlesTemplates = value;
    [Entry(455, "G14012")] public static bool GetParticlesTemplatesLoaded() => TileParticles.particlesTemplatesLoaded;
    [Entry(456, "G14013")] public static void SetParticlesTemplatesLoaded(bool value) => TileParticles.particlesTemplatesLoaded = value;
    [Entry(457, "G14015")] public static void TypeInit(TileParticles self, bool inEditor) => self.TypeInit(inEditor);
}

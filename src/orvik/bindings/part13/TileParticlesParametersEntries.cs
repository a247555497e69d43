using System.Collections.Generic;
using KilnEngine;
using KilnEngine.Orvik3D.Tiles;

namespace NativeScript;

/// <summary>The record of an effect tile.</summary>
[Entries(Part = 13)]
static class TileParticlesParametersEntries
{
    [Entry(160, "G10735", NewHandle = true)] public static TileParticles.TileParticlesParameters New() => new();
    [Entry(161, "G10736")] public static List<SceneObject>? GetParticlesTemplates(TileParticles.TileParticlesParameters self) => self.ParticlesTemplates;
    [Entry(162, "G10737")] public static void SetParticlesTemplates(TileParticles.TileParticlesParameters self, List<SceneObject>? value) => self.ParticlesTemplates = value;
    [Entry(163, "G10739")] public static SceneObject? GetParticleSystemGO(TileParticles.TileParticlesParameters self) => self.particleSystemSceneObject;
    [Entry(164, "G10740")] public static void SetParticleSystemGO(TileParticles.TileParticlesParameters self, SceneObject? value) => self.particleSystemSceneObject = value;
    [Entry(165, "G10742")] public static Transform? GetParticleTransform(TileParticles.TileParticlesParameters self) => self.particleTransform;
    [Entry(166, "G10743")] public static void SetParticleTransform(TileParticles.TileParticlesParameters self, Transform? value) => self.particleTransform = value;
    [Entry(167, "G10745")] public static string? GetParticlesTemplatesName(TileParticles.TileParticlesParameters self) => self.ParticlesTemplatesName;
    [Entry(168, "G10746")] public static void SetParticlesTemplatesName(TileParticles.TileParticlesParameters self, string? value) => self.ParticlesTemplatesName = value;
    [Entry(169, "G10748")] public static void DoSetParticlesTemplates(TileParticles.TileParticlesParameters self, SceneObject? value) => self.DoSetParticlesTemplates(value);
    [Entry(170, "G10749")] public static void Init(TileParticles.TileParticlesParameters self, bool inEditor) => self.Init(inEditor);
}

using KilnEngine;

namespace NativeScript;

/// <summary>The playback state and trails records of a particle system, and the two enumerations its stop and custom data entries take.</summary>
[Entries(Part = 3)]
[BoxPair(60, typeof(ParticleCustomDataStream))]
[BoxPair(63, typeof(ParticlePlaybackState))]
[BoxPair(68, typeof(ParticleTrails))]
[BoxPair(70, typeof(ParticleStopBehavior))]
static class ParticlePlaybackAndTrailEntries
{
    [Entry(62, "G3301")] public static void ReleasePlaybackState(int handle) => Bindings.StructStore<ParticlePlaybackState>.Remove(handle);
    [Entry(65, "G3302")] public static void ReleaseTrails(int handle) => Bindings.StructStore<ParticleTrails>.Remove(handle);
    [Entry(66, "G3303")] public static int GetCapacity(ParticleTrails self) => self.Capacity;
    [Entry(67, "G3304")] public static void SetCapacity(ref ParticleTrails self, int capacity) => self.Capacity = capacity;
}

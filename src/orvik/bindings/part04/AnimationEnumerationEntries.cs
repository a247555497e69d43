using KilnEngine;

namespace NativeScript;

/// <summary>The box pairs of the animation enumerations and the 3D simulation mode.</summary>
[Entries(Part = 4)]
[BoxPair(179, typeof(WrapMode))]
[BoxPair(181, typeof(AnimationUpdateMode))]
[BoxPair(183, typeof(AnimationCullingKind))]
[BoxPair(185, typeof(PlayMode))]
[BoxPair(187, typeof(QueueMode))]
[BoxPair(189, typeof(SimulationMode))]
static class AnimationEnumerationEntries
{
}

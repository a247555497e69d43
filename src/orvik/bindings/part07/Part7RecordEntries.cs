using KilnEngine;

namespace NativeScript;

/// <summary>Mesh, particle, rendering and animation records of bindings part 7: their release entries and box pairs, and the enumeration pairs between them.</summary>
[Entries(Part = 7)]
[BoxPair(1, typeof(SubMeshDesc))]
[BoxPair(3, typeof(MeshUpdateFlags))]
[BoxPair(6, typeof(MeshDataArray))]
[BoxPair(8, typeof(BlendShapeBufferLayout))]
[BoxPair(11, typeof(BlendShapeBufferRange))]
[BoxPair(14, typeof(BoneWeight))]
[BoxPair(17, typeof(CombineInstance))]
[BoxPair(20, typeof(ParticleCurve))]
[BoxPair(23, typeof(ParticleGradient))]
[BoxPair(25, typeof(ParticleGravitySource))]
[BoxPair(27, typeof(ParticleSimulationSpace))]
[BoxPair(29, typeof(ParticleScalingMode))]
[BoxPair(31, typeof(ParticleEmitterVelocityMode))]
[BoxPair(33, typeof(ParticleStopAction))]
[BoxPair(35, typeof(ParticleRingBufferMode))]
[BoxPair(37, typeof(ParticleCullingMode))]
[BoxPair(40, typeof(ParticleBurst))]
[BoxPair(42, typeof(ParticleShapeKind))]
[BoxPair(44, typeof(ParticleShapeMultiMode))]
[BoxPair(46, typeof(ParticleMeshShapeKind))]
[BoxPair(48, typeof(ParticleShapeTextureChannel))]
[BoxPair(50, typeof(ParticleInheritVelocityMode))]
[BoxPair(52, typeof(ParticleSceneObjectFilter))]
[BoxPair(54, typeof(ParticleNoiseQuality))]
[BoxPair(56, typeof(ParticleCollisionKind))]
[BoxPair(58, typeof(ParticleCollisionMode))]
[BoxPair(60, typeof(ParticleCollisionQuality))]
[BoxPair(62, typeof(ParticleOverlapAction))]
[BoxPair(64, typeof(ParticleColliderQueryMode))]
[BoxPair(66, typeof(ParticleSubEmitterKind))]
[BoxPair(68, typeof(ParticleSubEmitterProperties))]
[BoxPair(70, typeof(ParticleAnimationMode))]
[BoxPair(72, typeof(ParticleAnimationTimeMode))]
[BoxPair(74, typeof(ParticleAnimationKind))]
[BoxPair(76, typeof(ParticleAnimationRowMode))]
[BoxPair(78, typeof(UvChannelFlags))]
[BoxPair(80, typeof(ParticleTrailMode))]
[BoxPair(82, typeof(ParticleTrailTextureMode))]
[BoxPair(84, typeof(ParticleCustomDataMode))]
[BoxPair(87, typeof(GpuReadbackRequest))]
[BoxPair(89, typeof(RenderTargetClearFlags))]
[BoxPair(91, typeof(CommandBufferExecutionFlags))]
[BoxPair(93, typeof(CameraLateLatchMatrixKind))]
[BoxPair(95, typeof(FoveatedRenderingMode))]
[BoxPair(98, typeof(RenderTargetBinding))]
[BoxPair(101, typeof(RendererList))]
[BoxPair(103, typeof(SinglePassStereoMode))]
[BoxPair(105, typeof(CustomMarkerCallbackFlags))]
[BoxPair(107, typeof(AnimatorParameterKind))]
[BoxPair(110, typeof(HumanDescription))]
static class Part7RecordEntries
{
    [Entry(0, "G4174")] public static void ReleaseSubMeshDesc(int handle) => Bindings.StructStore<SubMeshDesc>.Remove(handle);
    [Entry(5, "G4175")] public static void ReleaseMeshDataArray(int handle) => Bindings.StructStore<MeshDataArray>.Remove(handle);
    [Entry(10, "G4176")] public static void ReleaseBlendShapeBufferRange(int handle) => Bindings.StructStore<BlendShapeBufferRange>.Remove(handle);
    [Entry(13, "G4177")] public static void ReleaseBoneWeight(int handle) => Bindings.StructStore<BoneWeight>.Remove(handle);
    [Entry(16, "G4178")] public static void ReleaseCombineInstance(int handle) => Bindings.StructStore<CombineInstance>.Remove(handle);
    [Entry(19, "G4179")] public static void ReleaseParticleCurve(int handle) => Bindings.StructStore<ParticleCurve>.Remove(handle);
    [Entry(22, "G4180")] public static void ReleaseParticleGradient(int handle) => Bindings.StructStore<ParticleGradient>.Remove(handle);
    [Entry(39, "G4181")] public static void ReleaseParticleBurst(int handle) => Bindings.StructStore<ParticleBurst>.Remove(handle);
    [Entry(86, "G4182")] public static void ReleaseGpuReadbackRequest(int handle) => Bindings.StructStore<GpuReadbackRequest>.Remove(handle);
    [Entry(97, "G4183")] public static void ReleaseRenderTargetBinding(int handle) => Bindings.StructStore<RenderTargetBinding>.Remove(handle);
    [Entry(100, "G4184")] public static void ReleaseRendererList(int handle) => Bindings.StructStore<RendererList>.Remove(handle);
    [Entry(109, "G4185")] public static void ReleaseHumanDescription(int handle) => Bindings.StructStore<HumanDescription>.Remove(handle);
}

using System;
using KilnEngine;

namespace NativeScript;

/// <summary>
/// Key frame, camera, articulation and package records of bindings part 8: their release entries and box pairs,
/// and the enumeration pairs between them. The unbox entries of the 8- and 16-bit enumerations give the value
/// widened to 32 bits without sign.
/// </summary>
[Entries(Part = 8)]
[BoxPair(0, typeof(AnimationDurationUnit))]
[BoxPair(2, typeof(AudioClipLoadKind))]
[BoxPair(4, typeof(AudioDataLoadState))]
[BoxPair(7, typeof(KeyFrame))]
[BoxPair(10, typeof(FontCharacterInfo))]
[BoxPair(13, typeof(LodParameters))]
[BoxPair(15, typeof(CullingOptions))]
[BoxPair(17, typeof(ReflectionProbeSortingCriteria))]
[BoxPair(20, typeof(CameraProperties))]
[BoxPair(22, typeof(ArticulationJointKind))]
[BoxPair(24, typeof(ArticulationDofLock))]
[BoxPair(27, typeof(ArticulationDrive))]
[BoxPair(30, typeof(ArticulationReducedSpace))]
[BoxPair(33, typeof(ArticulationJacobian))]
[BoxPair(35, typeof(ArticulationDriveAxis))]
[BoxPair(37, typeof(PhysicsCombineMode))]
[BoxPair(39, typeof(LightProbeVolumeBoundingBoxMode))]
[BoxPair(41, typeof(LightProbeVolumeResolutionMode))]
[BoxPair(43, typeof(LightProbeVolumeProbePositionMode))]
[BoxPair(45, typeof(LightProbeVolumeRefreshMode))]
[BoxPair(47, typeof(LightProbeVolumeQualityMode))]
[BoxPair(49, typeof(LightProbeVolumeDataFormat))]
[BoxPair(51, typeof(Collider2DCompositeOperation))]
[BoxPair(53, typeof(Collider2DErrorState))]
[BoxPair(55, typeof(AnimationBlendMode))]
[BoxPair(61, typeof(RigidBody2DKind))]
[BoxPair(63, typeof(RigidBody2DConstraints))]
[BoxPair(65, typeof(RigidBody2DInterpolation))]
[BoxPair(67, typeof(RigidBody2DSleepMode))]
[BoxPair(69, typeof(CollisionDetectionMode2D))]
[BoxPair(72, typeof(SlideResults2D))]
[BoxPair(75, typeof(SlideMovement2D))]
[BoxPair(77, typeof(ForceMode2D))]
[BoxPair(80, typeof(CameraBlendable))]
[BoxPair(82, typeof(PointerButton))]
[BoxPair(84, typeof(MoveDirection))]
[BoxPair(86, typeof(LocalPhysicsMode))]
[BoxPair(88, typeof(StateMachineUiEvent))]
[BoxPair(96, typeof(DateTimeKind))]
[BoxPair(98, typeof(NetcodeHashSize))]
[BoxPair(100, typeof(MipmapLimitBiasMode))]
[BoxPair(102, typeof(ScreenKeyboardStatus))]
[BoxPair(105, typeof(IntRange))]
static class Part8RecordEntries
{
    [Entry(6, "G4186")] public static void ReleaseKeyFrame(int handle) => Bindings.StructStore<KeyFrame>.Remove(handle);
    [Entry(9, "G4187")] public static void ReleaseFontCharacterInfo(int handle) => Bindings.StructStore<FontCharacterInfo>.Remove(handle);
    [Entry(12, "G4188")] public static void ReleaseLodParameters(int handle) => Bindings.StructStore<LodParameters>.Remove(handle);
    [Entry(19, "G4189")] public static void ReleaseCameraProperties(int handle) => Bindings.StructStore<CameraProperties>.Remove(handle);
    [Entry(26, "G4190")] public static void ReleaseArticulationDrive(int handle) => Bindings.StructStore<ArticulationDrive>.Remove(handle);
    [Entry(29, "G4191")] public static void ReleaseArticulationReducedSpace(int handle) => Bindings.StructStore<ArticulationReducedSpace>.Remove(handle);
    [Entry(32, "G4192")] public static void ReleaseArticulationJacobian(int handle) => Bindings.StructStore<ArticulationJacobian>.Remove(handle);
    [Entry(71, "G4193")] public static void ReleaseSlideResults2D(int handle) => Bindings.StructStore<SlideResults2D>.Remove(handle);
    [Entry(74, "G4194")] public static void ReleaseSlideMovement2D(int handle) => Bindings.StructStore<SlideMovement2D>.Remove(handle);
    [Entry(79, "G4195")] public static void ReleaseCameraBlendable(int handle) => Bindings.StructStore<CameraBlendable>.Remove(handle);
    [Entry(104, "G4196")] public static void ReleaseIntRange(int handle) => Bindings.StructStore<IntRange>.Remove(handle);

    [Entry(57, "BoxPhysicsSimulationStage", NewHandle = true)] public static object BoxSimulationStage(PhysicsSimulationStage val) => Boxes.Box(val);
    [Entry(58, "UnboxPhysicsSimulationStage")] public static int UnboxSimulationStage(object valHandle) => (int)Boxes.Unbox<PhysicsSimulationStage>(valHandle);
    [Entry(59, "BoxPhysicsSimulationOption", NewHandle = true)] public static object BoxSimulationOption(PhysicsSimulationOption val) => Boxes.Box(val);
    [Entry(60, "UnboxPhysicsSimulationOption")] public static int UnboxSimulationOption(object valHandle) => (int)Boxes.Unbox<PhysicsSimulationOption>(valHandle);
    [Entry(90, "BoxStateMachineTransitionLinkStyle", NewHandle = true)] public static object BoxLinkStyle(TransitionLinkStyle val) => Boxes.Box(val);
    [Entry(91, "UnboxStateMachineTransitionLinkStyle")] public static int UnboxLinkStyle(object valHandle) => (int)Boxes.Unbox<TransitionLinkStyle>(valHandle);
    [Entry(92, "BoxStateMachineTransitionLinkConstraint", NewHandle = true)] public static object BoxLinkConstraint(TransitionLinkConstraint val) => Boxes.Box(val);
    [Entry(93, "UnboxStateMachineTransitionLinkConstraint")] public static int UnboxLinkConstraint(object valHandle) => (int)Boxes.Unbox<TransitionLinkConstraint>(valHandle);
    [Entry(94, "BoxStateMachineTransitionLinkTarget", NewHandle = true)] public static object BoxLinkTarget(TransitionLinkTarget val) => Boxes.Box(val);
    [Entry(95, "UnboxStateMachineTransitionLinkTarget")] public static int UnboxLinkTarget(object valHandle) => (int)Boxes.Unbox<TransitionLinkTarget>(valHandle);
}

/*
 * Gives numbered access to a pipeline stage through its base type, CameraRigPipelineComponent, so
 * the caller need not know the concrete kind. There is no New entry: an instance can be had from
 * GetStageComponent or GetAnyComponent in CameraRigVirtualCameraEntries. The first sixteen entries
 * only read properties, and the remaining five call methods on the stage. Two of those methods
 * hand results back by changing a ref argument.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>A stage of a virtual camera's pipeline, of any kind.</summary>
[Entries(Part = 15)]
static class CameraRigPipelineComponentEntries
{
    [Entry(146, "G13621")] public static CameraRigVirtualCameraBase? GetVirtualCamera(CameraRigPipelineComponent self) => self.VirtualCamera;
    [Entry(147, "G13622")] public static Transform? GetFollowTarget(CameraRigPipelineComponent self) => self.FollowTarget;
    [Entry(148, "G13623")] public static Transform? GetLookAtTarget(CameraRigPipelineComponent self) => self.LookAtTarget;
    /// <summary>
    /// Returns the interface, while the next entry returns the CameraRigTargetGroup class. Each
    /// reads its own property, so test each result for null separately.
    /// </summary>
    [Entry(149, "G13624")] public static ICameraRigTargetGroup? GetFollowTargetAsGroup(CameraRigPipelineComponent self) => self.FollowTargetAsGroup;
    [Entry(150, "G13625")] public static CameraRigTargetGroup? GetFollowTargetAsGroupComponent(CameraRigPipelineComponent self) => self.FollowTargetAsGroupComponent;
    /// <summary>
    /// The return type is not nullable, so a missing follow target does not show up as null here;
    /// GetFollowTarget is the call that can reveal it.
    /// </summary>
    [Entry(151, "G13626")] public static Vector3 GetFollowTargetPosition(CameraRigPipelineComponent self) => self.FollowTargetPosition;
    [Entry(152, "G13627")] public static Quaternion GetFollowTargetRotation(CameraRigPipelineComponent self) => self.FollowTargetRotation;
    [Entry(153, "G13628")] public static ICameraRigTargetGroup? GetLookAtTargetAsGroup(CameraRigPipelineComponent self) => self.LookAtTargetAsGroup;
    [Entry(154, "G13629")] public static CameraRigTargetGroup? GetLookAtTargetAsGroupComponent(CameraRigPipelineComponent self) => self.LookAtTargetAsGroupComponent;
    [Entry(155, "G13630")] public static Vector3 GetLookAtTargetPosition(CameraRigPipelineComponent self) => self.LookAtTargetPosition;
    [Entry(156, "G13631")] public static Quaternion GetLookAtTargetRotation(CameraRigPipelineComponent self) => self.LookAtTargetRotation;
    [Entry(157, "G13632")] public static CameraRigState GetVirtualCameraState(CameraRigPipelineComponent self) => self.VirtualCameraState;
    /// <summary>
    /// The other entries here do not consult this flag before they forward, so a caller that cares
    /// has to check it first.
    /// </summary>
    [Entry(158, "G13633")] public static bool GetIsValid(CameraRigPipelineComponent self) => self.IsValid;
    [Entry(159, "G13634")] public static CameraRigStage GetStage(CameraRigPipelineComponent self) => self.Stage;
    [Entry(160, "G13635")] public static bool GetBodyAppliesAfterAim(CameraRigPipelineComponent self) => self.BodyAppliesAfterAim;
    [Entry(161, "G13636")] public static bool GetRequiresUserInput(CameraRigPipelineComponent self) => self.RequiresUserInput;
    /// <summary>
    /// The ref passes straight through, so the stage's changes land in the caller's own curState,
    /// which must hold a value before the call.
    /// </summary>
    [Entry(162, "G13637")] public static void PrePipelineMutateCameraState(CameraRigPipelineComponent self, ref CameraRigState curState, float deltaTime) => self.PrePipelineMutateCameraState(ref curState, deltaTime);
    /// <summary>
    /// Has two outputs: the bool, and whatever the stage writes into transitionParams. A caller
    /// that reads only the bool misses the second.
    /// </summary>
    [Entry(163, "G13638")] public static bool OnTransitionFromCamera(CameraRigPipelineComponent self, ICameraRigCamera? fromCam, Vector3 worldUp, float deltaTime, ref CameraTransitionParams transitionParams) => self.OnTransitionFromCamera(fromCam, worldUp, deltaTime, ref transitionParams);
    [Entry(164, "G13639")] public static void OnTargetObjectWarped(CameraRigPipelineComponent self, Transform? target, Vector3 positionDelta) => self.OnTargetObjectWarped(target, positionDelta);
    [Entry(165, "G13640")] public static void ForceCameraPosition(CameraRigPipelineComponent self, Vector3 pos, Quaternion rot) => self.ForceCameraPosition(pos, rot);
    [Entry(166, "G13641")] public static float GetMaxDampTime(CameraRigPipelineComponent self) => self.GetMaxDampTime();
}

/*
 * Exposes CameraRigVirtualCamera as numbered static calls. A caller creates a camera, sets its
 * targets and lens, and adds or looks up pipeline components, which are then configured through
 * the entry classes for their own types. UpdateCameraState takes worldUp and deltaTime and returns
 * nothing; the camera's state is read with GetState. The camera holds the state, so the order of
 * calls on the same self matters.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>The virtual camera: its targets, lens and transitions, and the pipeline on its hidden child.</summary>
[Entries(Part = 15)]
static class CameraRigVirtualCameraEntries
{
    [Entry(189, "G13670", NewHandle = true)] public static CameraRigVirtualCamera New() => new();
    [Entry(190, "G13671")] public static CameraRigState GetState(CameraRigVirtualCamera self) => self.State;
    [Entry(191, "G13672")] public static Transform? GetLookAt(CameraRigVirtualCamera self) => self.LookAt;
    /// <summary>
    /// Goes through the LookAt property, while SetLookAtField assigns lookAt directly. Any logic in
    /// the property's setter runs only on this path, so the two are not interchangeable.
    /// </summary>
    [Entry(192, "G13673")] public static void SetLookAt(CameraRigVirtualCamera self, Transform? value) => self.LookAt = value;
    [Entry(193, "G13674")] public static Transform? GetFollow(CameraRigVirtualCamera self) => self.Follow;
    [Entry(194, "G13675")] public static void SetFollow(CameraRigVirtualCamera self, Transform? value) => self.Follow = value;
    /// <summary>
    /// The name ends in Field because GetLookAt already has this parameter list, and C# does not
    /// allow two methods that differ only in return type or body.
    /// </summary>
    [Entry(195, "G13676")] public static Transform? GetLookAtField(CameraRigVirtualCamera self) => self.lookAt;
    [Entry(196, "G13677")] public static void SetLookAtField(CameraRigVirtualCamera self, Transform? value) => self.lookAt = value;
    [Entry(197, "G13679")] public static Transform? GetFollowField(CameraRigVirtualCamera self) => self.follow;
    [Entry(198, "G13680")] public static void SetFollowField(CameraRigVirtualCamera self, Transform? value) => self.follow = value;
    [Entry(199, "G13682")] public static LensSettings GetLens(CameraRigVirtualCamera self) => self.lens;
    /// <summary>
    /// Replaces the lens settings as a whole; there is no entry for a single lens value. To change
    /// one, start from GetLens so that the others are kept.
    /// </summary>
    [Entry(200, "G13683")] public static void SetLens(CameraRigVirtualCamera self, LensSettings value) => self.lens = value;
    [Entry(201, "G13685")] public static CameraTransitionParams GetTransitions(CameraRigVirtualCamera self) => self.transitions;
    [Entry(202, "G13686")] public static void SetTransitions(CameraRigVirtualCamera self, CameraTransitionParams value) => self.transitions = value;
    /// <summary>
    /// Takes no self because PipelineName is read from the type, so it is the same for all virtual
    /// cameras.
    /// </summary>
    [Entry(203, "G13688")] public static string GetPipelineName() => CameraRigVirtualCamera.PipelineName;
    [Entry(204, "G13689")] public static float GetMaxDampTime(CameraRigVirtualCamera self) => self.GetMaxDampTime();
    [Entry(205, "G13690")] public static void UpdateCameraState(CameraRigVirtualCamera self, Vector3 worldUp, float deltaTime) => self.UpdateCameraState(worldUp, deltaTime);
    /// <summary>
    /// No other entry here calls this, the Add entries included. A caller that wants the pipeline
    /// invalidated has to ask for it.
    /// </summary>
    [Entry(206, "G13691")] public static void InvalidateComponentPipeline(CameraRigVirtualCamera self) => self.InvalidateComponentPipeline();
    [Entry(207, "G13692")] public static Transform GetComponentOwner(CameraRigVirtualCamera self) => self.GetComponentOwner();
    [Entry(208, "G13693")] public static CameraRigPipelineComponent[] GetComponentPipeline(CameraRigVirtualCamera self) => self.GetComponentPipeline();
    /// <summary>
    /// Looks up by stage value, while the three entries that follow look up by component type. The
    /// result can be null.
    /// </summary>
    [Entry(209, "G13694")] public static CameraRigPipelineComponent? GetStageComponent(CameraRigVirtualCamera self, CameraRigStage stage) => self.GetPipelineComponent(stage);
    [Entry(210, "G13695")] public static CameraRigPipelineComponent? GetAnyComponent(CameraRigVirtualCamera self) => self.GetPipelineComponent<CameraRigPipelineComponent>();
    /// <summary>
    /// The type argument is fixed at compile time, so supporting another component type means
    /// adding another entry, for lookup and for adding alike.
    /// </summary>
    [Entry(211, "G13696")] public static CameraRigThirdPersonFollow? GetThirdPersonFollow(CameraRigVirtualCamera self) => self.GetPipelineComponent<CameraRigThirdPersonFollow>();
    [Entry(212, "G13697")] public static CameraRigTransposer? GetTransposer(CameraRigVirtualCamera self) => self.GetPipelineComponent<CameraRigTransposer>();
    [Entry(213, "G13698")] public static CameraRigPipelineComponent? AddAnyComponent(CameraRigVirtualCamera self) => self.AddPipelineComponent<CameraRigPipelineComponent>();
    /// <summary>
    /// The result is nullable: check it before passing it as self to the third-person follow
    /// entries, which dereference it at once.
    /// </summary>
    [Entry(214, "G13699")] public static CameraRigThirdPersonFollow? AddThirdPersonFollow(CameraRigVirtualCamera self) => self.AddPipelineComponent<CameraRigThirdPersonFollow>();
    [Entry(215, "G13700")] public static CameraRigTransposer? AddTransposer(CameraRigVirtualCamera self) => self.AddPipelineComponent<CameraRigTransposer>();
    [Entry(216, "G13701")] public static void OnTargetObjectWarped(CameraRigVirtualCamera self, Transform? target, Vector3 positionDelta) => self.OnTargetObjectWarped(target, positionDelta);
    [Entry(217, "G13702")] public static void ForceCameraPosition(CameraRigVirtualCamera self, Vector3 pos, Quaternion rot) => self.ForceCameraPosition(pos, rot);
    /// <summary>
    /// Unlike the pipeline component's method of the same name, this one returns no bool and takes
    /// no transition parameters.
    /// </summary>
    [Entry(218, "G13703")] public static void OnTransitionFromCamera(CameraRigVirtualCamera self, ICameraRigCamera? fromCam, Vector3 worldUp, float deltaTime) => self.OnTransitionFromCamera(fromCam, worldUp, deltaTime);
}

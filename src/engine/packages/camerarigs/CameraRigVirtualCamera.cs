/*
 * Builds a camera pose once per update and keeps the last accepted one for others to read.
 * UpdateCameraState fills a fresh state from the transform, lens and look-at target, passes it by
 * reference through the body, aim and noise stages with the extensions called in between, then
 * stores it and writes it back to the transform. The next update starts from that transform, so
 * each result feeds the following one. A negative time step tells the stages to place the camera
 * without damping; previousStateIsValid and the last seen targets decide when that happens. Forced
 * positions, warps and transitions change the same state outside an update and pass the change on
 * to the stages.
 */
using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// A virtual camera whose pipeline places and aims the real camera while it is live. The pipeline's stages are
/// components on a hidden child object; each update runs them in stage order on a state that starts from the
/// camera's own transform and lens, lets the extensions change the state after each stage, and moves the camera's
/// transform to the result.
/// </summary>
public partial class CameraRigVirtualCamera : CameraRigVirtualCameraBase
{
    /// <summary>The name of the hidden child object that holds a virtual camera's pipeline.</summary>
    public const string PipelineName = "CameraRigPipeline";

    public Transform? lookAt;
    public Transform? follow;
    public LensSettings lens = LensSettings.Default;
    public CameraTransitionParams transitions;

    /// <summary>
    /// The last pose that passed the finite test, or one set by a forced position or a warp.
    /// </summary>
    CameraRigState state = CameraRigState.Default;
    // The stages in stage order, rebuilt when a component of any scene object came or went since.
    CameraRigPipelineComponent[] pipeline = [];
    /// <summary>
    /// The components version the array was gathered at; -1 makes Pipeline() gather it again.
    /// </summary>
    int pipelineVersion = -1;
    /// <summary>
    /// A scratch list shared by Pipeline() and AddPipelineComponent; both clear it before and after
    /// use, so nothing may be kept in it between calls.
    /// </summary>
    readonly List<CameraRigPipelineComponent> found = [];
    /// <summary>
    /// The targets of the last update or forced position, compared by reference to notice a change.
    /// </summary>
    Transform? lastFollow, lastLookAt;
    /// <summary>
    /// Limits the error to one per run of bad poses; the next good pose arms it again.
    /// </summary>
    bool reportedBadPose;

    public override Transform? LookAt
    {
        get => lookAt;
        set => lookAt = value;
    }

    public override Transform? Follow
    {
        get => follow;
        set => follow = value;
    }

    public override CameraRigState State => state;

    public override void UpdateCameraState(Vector3 worldUp, float deltaTime)
    {
        var transform = Transform;
        if (!previousStateIsValid || !ReferenceEquals(lastFollow, follow) || !ReferenceEquals(lastLookAt, lookAt))
            deltaTime = -1f;
        lastFollow = follow;
        lastLookAt = lookAt;
        var stages = Pipeline();

        var next = CameraRigState.Default;
        next.lens = lens;
        // One sum tests all three components, since a NaN or an infinity in any of them makes it
        // non-finite: (0, NaN, 0) sums to NaN and gives Vector3.Up.
        next.referenceUp = worldUp == Vector3.Zero || !float.IsFinite(worldUp.x + worldUp.y + worldUp.z) ? Vector3.Up : worldUp.Normalized;
        next.rawPosition = transform.Position;
        next.rawOrientation = transform.Rotation;
        next.blendHint = Hint(transitions.blendHint);
        var looked = Live(lookAt);
        if (looked is not null)
        {
            // A target group is refreshed before its position is read, so the look-at point
            // includes what the refresh changes.
            looked.SceneObject?.GetComponent<CameraRigTargetGroup>()?.Refresh();
            next.referenceLookAt = looked.Position;
        }

        InvokePrePipeline(ref next, deltaTime);
        for (int i = 0; i < stages.Length; i++)
            stages[i].PrePipelineMutateCameraState(ref next, deltaTime);

        // A body that applies after the aim works on the orientation the aim has just set;
        // otherwise the aim works from the position the body has just set.
        var body = Find(stages, CameraRigStage.Body);
        bool bodyAfterAim = body is not null && body.BodyAppliesAfterAim;
        if (!bodyAfterAim)
            Run(body, CameraRigStage.Body, ref next, deltaTime);
        Run(Find(stages, CameraRigStage.Aim), CameraRigStage.Aim, ref next, deltaTime);
        if (bodyAfterAim)
            Run(body, CameraRigStage.Body, ref next, deltaTime);
        Run(Find(stages, CameraRigStage.Noise), CameraRigStage.Noise, ref next, deltaTime);
        // No component runs for Finalize here; it is the extensions' last chance to change the
        // state before it is tested and stored.
        InvokePostPipelineStage(CameraRigStage.Finalize, ref next, deltaTime);

        if (!Finite(next))
        {
            // A stage setting that is not a number: the camera keeps its last pose rather than spread it.
            if (!reportedBadPose)
                Log.Error($"The virtual camera '{Name}' worked out a pose that is not a number and keeps its last one: a setting of its stages is not a number.");
            reportedBadPose = true;
            return;
        }
        reportedBadPose = false;
        state = next;
        previousStateIsValid = true;
        // Only the raw pose is written. Corrections stay in the state, because the next update
        // starts from the transform and would otherwise add them again. With no live follow target
        // the position is left as it was.
        if (Live(follow) is not null)
            transform.Position = next.rawPosition;
        if (Live(follow) is not null || looked is not null)
            transform.Rotation = CameraRigState.Unit(next.rawOrientation);
    }

    /// <summary>
    /// The extensions are called even when the stage is missing, disabled or invalid, so they can
    /// act on a stage that has no component.
    /// </summary>
    void Run(CameraRigPipelineComponent? stage, CameraRigStage which, ref CameraRigState into, float deltaTime)
    {
        if (stage is not null && stage.IsActiveAndEnabled && stage.IsValid)
            stage.MutateCameraState(ref into, deltaTime);
        InvokePostPipelineStage(which, ref into, deltaTime);
    }

    static CameraRigPipelineComponent? Find(CameraRigPipelineComponent[] stages, CameraRigStage stage)
    {
        for (int i = 0; i < stages.Length; i++)
        {
            if (stages[i].IsAlive && stages[i].Stage == stage)
                return stages[i];
        }
        return null;
    }

    static CameraStateBlendHint Hint(CameraBlendHint hint) => hint switch
    {
        CameraBlendHint.SphericalPosition => CameraStateBlendHint.SphericalPositionBlend,
        CameraBlendHint.CylindricalPosition => CameraStateBlendHint.CylindricalPositionBlend,
        _ => CameraStateBlendHint.Nothing,
    };

    /// <summary>
    /// Each sum turns non-finite when one of its parts is, so four tests cover the raw pose and its
    /// corrections.
    /// </summary>
    static bool Finite(in CameraRigState s) =>
        float.IsFinite(s.rawPosition.x + s.rawPosition.y + s.rawPosition.z)
        && float.IsFinite(s.positionCorrection.x + s.positionCorrection.y + s.positionCorrection.z)
        && float.IsFinite(s.rawOrientation.x + s.rawOrientation.y + s.rawOrientation.z + s.rawOrientation.w)
        && float.IsFinite(s.orientationCorrection.x + s.orientationCorrection.y + s.orientationCorrection.z + s.orientationCorrection.w);

    /// <summary>
    /// Treats a destroyed target like none, though the field may still refer to it.
    /// </summary>
    static Transform? Live(Transform? target) => target is not null && target.IsAlive ? target : null;

    public override void OnTransitionFromCamera(ICameraRigCamera? fromCamera, Vector3 worldUp, float deltaTime)
    {
        // The base call clears previousStateIsValid, so it comes before the result of the placing
        // is stored.
        base.OnTransitionFromCamera(fromCamera, worldUp, deltaTime);
        bool placed = false;
        if (transitions.inheritPosition && fromCamera is not null && fromCamera.IsValid && SceneObject is not null)
        {
            var from = fromCamera.State;
            ForceCameraPosition(from.FinalPosition, from.FinalOrientation);
            placed = true;
        }
        if (SceneObject is not null)
        {
            var stages = Pipeline();
            // The |= operator does not short-circuit: each stage gets the call even after the
            // camera has been placed.
            for (int i = 0; i < stages.Length; i++)
                placed |= stages[i].OnTransitionFromCamera(fromCamera, worldUp, deltaTime, ref transitions);
        }
        // A camera that took over the last one's place damps on from there; any other starts where its stages put it.
        previousStateIsValid = placed;
        transitions.onCameraLive?.Invoke(this, fromCamera);
    }

    public override void OnTargetObjectWarped(Transform? target, Vector3 positionDelta)
    {
        // Both copies move: the transform because the next update starts from it, the state for
        // whoever reads it before then.
        if (target is not null && ReferenceEquals(target, follow) && SceneObject is not null)
        {
            Transform.Position += positionDelta;
            state.rawPosition += positionDelta;
        }
        if (SceneObject is not null)
        {
            // Stages are told of any target's warp and compare it with their own.
            var stages = Pipeline();
            for (int i = 0; i < stages.Length; i++)
                stages[i].OnTargetObjectWarped(target, positionDelta);
        }
        base.OnTargetObjectWarped(target, positionDelta);
    }

    /// <summary>
    /// Gives the transform, state, stages and extensions the same pose and drops old corrections.
    /// Marking the state valid and the targets as seen keeps the next update from restarting
    /// undamped.
    /// </summary>
    public override void ForceCameraPosition(Vector3 position, Quaternion rotation)
    {
        rotation = CameraRigState.Unit(rotation);
        Transform.SetPositionAndRotation(position, rotation);
        state.rawPosition = position;
        state.rawOrientation = rotation;
        state.positionCorrection = Vector3.Zero;
        state.orientationCorrection = Quaternion.Identity;
        var stages = Pipeline();
        for (int i = 0; i < stages.Length; i++)
            stages[i].ForceCameraPosition(position, rotation);
        base.ForceCameraPosition(position, rotation);
        // The camera goes on from here with the targets it has now.
        lastFollow = follow;
        lastLookAt = lookAt;
        previousStateIsValid = true;
    }

    public override float GetMaxDampTime()
    {
        float longest = base.GetMaxDampTime();
        // Without a scene object there is no pipeline to gather, so only the extensions' times
        // count.
        if (SceneObject is null)
            return longest;
        var stages = Pipeline();
        for (int i = 0; i < stages.Length; i++)
            longest = MathF.Max(longest, stages[i].GetMaxDampTime());
        return longest;
    }
}

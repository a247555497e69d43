using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// Keeps the target of a virtual camera in view by moving the camera in front of obstacles. After the body stage
/// it looks along the line from the look-at point (else the follow target) to the camera; an obstacle there moves
/// the camera by the <see cref="strategy"/>: pulled forward along the line, or swung round the target at the same
/// height, or at the same distance. The move is damped and may wait for an occlusion that lasts, and the shot
/// quality of the state tells how clear the view is.
/// </summary>
public partial class CameraRigColliderExtension : CameraRigExtension
{
    public LayerMask collideAgainst = new() { value = 1 };
    public string? ignoreTag = "";
    // Obstacles on these layers are seen through: they do not block the view.
    public LayerMask transparentLayers;
    public float minimumDistanceFromTarget = 0.1f;
    public bool avoidObstacles = true;
    // Obstacles farther than this from the target are no obstacles; 0 for no limit.
    public float distanceLimit;
    // Seconds an obstacle must block the view before the camera moves.
    public float minimumOcclusionTime;
    public float cameraRadius = 0.1f;
    public CameraColliderStrategy strategy = CameraColliderStrategy.PreserveCameraHeight;
    // The number of swings each way that the height- and distance-keeping strategies try.
    public int maximumEffort = 4;
    // Seconds the camera stays at its nearest before it moves back out.
    public float smoothingTime;
    // Seconds to move back out once the view is clear, and to move in before an obstacle.
    public float damping;
    public float dampingWhenOccluded;
    // The distance from the target that makes the best shot; 0 for none.
    public float optimalTargetDistance;

    sealed class CameraMemory
    {
        public Vector3 previousDisplacement;
        public bool targetObscured;
        public bool displaced;
        public float displacementDistance;
        public float occludedSince = -1f;
        public float nearestSince;
        public float nearestDistance;
    }

    readonly Dictionary<ICameraRigCamera, CameraMemory> memories = new(ReferenceEqualityComparer.Instance);

    CameraMemory Memory(ICameraRigCamera camera)
    {
        if (!memories.TryGetValue(camera, out var memory))
            memories[camera] = memory = new CameraMemory();
        return memory;
    }

    /// <summary>True when the last update of <paramref name="camera"/> found its target hidden behind an obstacle.</summary>
    public bool IsTargetObscured(ICameraRigCamera? camera) => camera is not null && memories.TryGetValue(camera, out var m) && m.targetObscured;

    /// <summary>True when the last update of <paramref name="camera"/> moved it to keep its target in view.</summary>
    public bool CameraWasDisplaced(ICameraRigCamera? camera) => camera is not null && memories.TryGetValue(camera, out var m) && m.displaced;

    /// <summary>How far the last update of <paramref name="camera"/> moved it, in world units.</summary>
    public float GetCameraDisplacementDistance(ICameraRigCamera? camera) =>
        camera is not null && memories.TryGetValue(camera, out var m) ? m.displacementDistance : 0f;

    public override float GetMaxDampTime() => MathF.Max(damping, MathF.Max(dampingWhenOccluded, smoothingTime));

    public override void OnTargetObjectWarped(Transform? target, Vector3 positionDelta)
    {
        // The camera's displacement is relative to the target and stays as it was.
    }

    public override void PostPipelineStage(CameraRigVirtualCameraBase camera, CameraRigStage stage, ref CameraRigState state, float deltaTime)
    {
        if (stage == CameraRigStage.Body)
            Avoid(camera, ref state, deltaTime);
        else if (stage == CameraRigStage.Finalize)
            Rate(camera, ref state);
    }

    bool Target(CameraRigVirtualCameraBase camera, in CameraRigState state, out Vector3 target)
    {
        target = state.referenceLookAt;
        if (state.HasLookAt)
            return true;
        var follow = camera.Follow;
        if (follow is null || !follow.IsAlive)
            return false;
        target = follow.Position;
        return true;
    }

    int Blocking => collideAgainst.value & ~transparentLayers.value;
}

using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>
/// The enabled virtual cameras, from which every camera-rig brain picks the one it shows, and the notices that
/// concern all of them. Forgotten when the engine starts.
/// </summary>
public static class CameraRigs
{
    internal static Kept State => AreaState<CameraRigsAreaState>.Current.CameraRigs;

    /// <summary>What CameraRigs keeps in one engine run, part of <see cref="CameraRigsAreaState"/>.</summary>
    internal sealed class Kept
    {
        public readonly List<CameraRigBrain> brains = [];
        public readonly List<CameraRigVirtualCameraBase> enabled = [];
        // Counts enablings: among cameras of equal priority the latest enabled is shown.
        public long activations;
    }

    internal static void Enable(CameraRigVirtualCameraBase camera)
    {
        camera.activation = ++State.activations;
        if (!State.enabled.Contains(camera))
            State.enabled.Add(camera);
    }

    internal static void Disable(CameraRigVirtualCameraBase camera) => State.enabled.Remove(camera);

    internal static void Join(CameraRigBrain brain)
    {
        if (!State.brains.Contains(brain))
            State.brains.Add(brain);
    }

    internal static void Leave(CameraRigBrain brain) => State.brains.Remove(brain);

    /// <summary>
    /// The brains' step at the end of the late frame, after every component's late frame: the cameras see where
    /// their targets ended up. A failing brain is logged and the others go on.
    /// </summary>
    public static void RunLateFrame()
    {
        // Indexed: a brain's cameras may enable or disable brains.
        for (int i = 0; i < State.brains.Count; i++)
        {
            try
            {
                State.brains[i].RunLateFrame();
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }
        }
    }

    /// <summary>The brains' step in each physics step, after the 3D world has stepped.</summary>
    public static void RunPhysicsStep()
    {
        for (int i = 0; i < State.brains.Count; i++)
        {
            try
            {
                State.brains[i].RunPhysicsStep();
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }
        }
    }

    /// <summary>
    /// The camera a brain whose camera draws the layers of <paramref name="cullingMask"/> shows: the one of
    /// highest priority among the enabled cameras on those layers, the latest enabled among equals; none when none is.
    /// </summary>
    public static CameraRigVirtualCameraBase? Top(int cullingMask)
    {
        // Every brain looks at every enabled camera each update: the best so far is held in locals, and the list is
        // read once, so that a camera that does not win costs a few reads of its own.
        ReadOnlySpan<CameraRigVirtualCameraBase> enabled = CollectionsMarshal.AsSpan(State.enabled);
        CameraRigVirtualCameraBase? best = null;
        int bestPriority = 0;
        long bestActivation = 0;
        for (int i = 0; i < enabled.Length; i++)
        {
            var camera = enabled[i];
            if (!camera.IsAlive || camera.SceneObject is not { } owner || (cullingMask & (1 << (owner.Layer & 31))) == 0)
                continue;
            int priority = camera.priority;
            if (best is null || priority > bestPriority || (priority == bestPriority && camera.activation > bestActivation))
            {
                best = camera;
                bestPriority = priority;
                bestActivation = camera.activation;
            }
        }
        return best;
    }

    /// <summary>
    /// Tells every enabled virtual camera that <paramref name="target"/> jumped by <paramref name="positionDelta"/>:
    /// the cameras that follow it jump along instead of damping their way there.
    /// </summary>
    public static void OnTargetObjectWarped(Transform target, Vector3 positionDelta)
    {
        ArgumentNullException.ThrowIfNull(target);
        for (int i = 0; i < State.enabled.Count; i++)
            State.enabled[i].OnTargetObjectWarped(target, positionDelta);
    }

    /// <summary>
    /// Makes <paramref name="output"/> follow <paramref name="target"/> from behind its shoulder: gives the camera's
    /// object a brain when it has none, and a new virtual camera with a third-person body that pulls in before
    /// obstacles on <paramref name="obstacleLayers"/> (none: it passes through everything). The body's settings
    /// (distance, shoulder, damping) are the caller's to change.
    /// </summary>
    public static CameraRigVirtualCamera MakeFollowCamera(Camera output, Transform target, int obstacleLayers = 0, string name = "follow camera")
    {
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(target);
        var holder = output.SceneObject ?? throw new InvalidOperationException("A follow camera needs a camera on a scene object.");
        if (holder.GetComponent<CameraRigBrain>() is null)
            holder.AddComponent<CameraRigBrain>();
        var rig = new SceneObject(name);
        rig.Transform.SetPositionAndRotation(output.Transform.Position, output.Transform.Rotation);
        var camera = rig.AddComponent<CameraRigVirtualCamera>();
        camera.lens = LensSettings.FromCamera(output);
        camera.follow = target;
        var body = camera.AddPipelineComponent<CameraRigThirdPersonFollow>()!;
        body.cameraCollisionFilter = new LayerMask { value = obstacleLayers };
        return camera;
    }

}

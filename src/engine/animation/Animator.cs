using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// Plays the states of an animator controller on its scene object: per layer a current state, and while a
/// transition runs a next one, mixed by the transition's progress; layers from the top take their weight first.
/// Parameters (floats, integers, bools and triggers) choose the transitions. With an avatar that maps a humanoid
/// skeleton it also places hands and feet (inverse kinematics), turns the head (look-at) and matches targets.
/// An animator made on its own belongs to no scene object: its parameters work once it has a controller.
/// </summary>
public partial class Animator : Behaviour
{
    [Stored] AnimatorController? controller;
    [Stored] AnimationAvatar? avatar;
    [Stored] float speed = 1f;
    [Stored] bool applyRootMotion;
    [Stored] AnimatorUpdateMode updateMode;
    [Stored] AnimatorCullingMode cullingMode;
    [Stored] bool stabilizeFeet;
    [Stored] bool layersAffectMassCenter;
    [Stored] bool logWarnings = true;
    [Stored] bool fireEvents = true;
    [Stored] bool keepStateOnDisable;
    [Stored] bool writeDefaultsOnDisable = true;
    [Stored] float feetPivotActive;
    AnimationPose? pose;
    readonly List<Renderer> culledBy = [];
    bool renderersFound;

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            if (value is { Sealed: false })
                value.Seal();
            controller = value;
            BindController();
        }
    }

    public AnimationAvatar? Avatar
    {
        get => avatar;
        set
        {
            avatar = value;
            if (pose is not null)
                pose.Avatar = value;
            bonesFound = false;
        }
    }

    /// <summary>Multiplies every state's speed; negative plays backwards.</summary>
    public float Speed
    {
        get => speed;
        set => speed = float.IsFinite(value) ? value : throw new ArgumentException($"An animator's speed must be finite, not {value}.", nameof(value));
    }

    public bool ApplyRootMotion { get => applyRootMotion; set => applyRootMotion = value; }

    public AnimatorUpdateMode UpdateMode { get => updateMode; set => updateMode = value; }

    public bool AnimatePhysics
    {
        get => updateMode == AnimatorUpdateMode.Physics;
        set => updateMode = value ? AnimatorUpdateMode.Physics : AnimatorUpdateMode.Normal;
    }

    public AnimatorCullingMode CullingMode { get => cullingMode; set => cullingMode = value; }

    /// <summary>Kept: the feet are not held in place during transitions here.</summary>
    public bool StabilizeFeet { get => stabilizeFeet; set => stabilizeFeet = value; }

    /// <summary>Kept: the centre of mass is the hips' position whatever the layers.</summary>
    public bool LayersAffectMassCenter { get => layersAffectMassCenter; set => layersAffectMassCenter = value; }

    public bool LogWarnings { get => logWarnings; set => logWarnings = value; }

    public bool FireEvents { get => fireEvents; set => fireEvents = value; }

    public bool KeepAnimatorStateOnDisable { get => keepStateOnDisable; set => keepStateOnDisable = value; }

    public bool WriteDefaultValuesOnDisable { get => writeDefaultsOnDisable; set => writeDefaultsOnDisable = value; }

    /// <summary>How far the body's pivot moves from its centre of mass (0) to between the feet (1).</summary>
    public float FeetPivotActive
    {
        get => feetPivotActive;
        set => feetPivotActive = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : throw new ArgumentException($"A pivot blend must be finite, not {value}.", nameof(value));
    }

    public float PivotWeight => IsHuman ? feetPivotActive : 0f;

    public Vector3 PivotPosition
    {
        get
        {
            if (!IsHuman || Bone(HumanoidBone.LeftFoot) is not { } left || Bone(HumanoidBone.RightFoot) is not { } right)
                return BodyPosition;
            return Vector3.Lerp(BodyPosition, (left.Position + right.Position) * 0.5f, feetPivotActive);
        }
    }

    public bool IsHuman => avatar?.IsHuman ?? false;

    public bool IsOptimizable => avatar is { IsValid: true };

    public bool HasTransformHierarchy => SceneObject is not null;

    public bool HasBoundPlayables => controller is not null && layers.Length > 0;

    public bool IsInitialized => SceneObject is not null && HasBoundPlayables;

    /// <summary>Some clip of the controller carries root motion.</summary>
    public bool HasRootMotion
    {
        get
        {
            if (controller is null)
                return false;
            foreach (AnimationClip c in controller.AnimationClips)
                if (c.HasMotionCurves)
                    return true;
            return false;
        }
    }

    /// <summary>Hips height above the animated object in the rest pose, in metres: 1 for a body one metre to the hips.</summary>
    public float HumanScale => IsHuman && restHipsHeight > 0f ? restHipsHeight : 1f;

    /// <summary>How much of the playing motion is humanoid, which gravity pulls: the summed weight of the humanoid clips.</summary>
    public float GravityWeight { get; private set; }

    public Transform? AvatarRoot => avatar is not null && SceneObject is not null ? Transform : null;

    AnimationPose Pose
    {
        get
        {
            if (pose is null)
            {
                pose = new AnimationPose(RequireSceneObject().Transform, this) { Avatar = avatar };
                CaptureRest();
            }
            return pose;
        }
    }

    internal override void EnableStep()
    {
        base.EnableStep();
        AnimationRuntime.Add(this);
    }

    internal override void DisableStep()
    {
        AnimationRuntime.Remove(this);
        if (!keepStateOnDisable)
        {
            if (writeDefaultsOnDisable)
                pose?.WriteRest();
            ResetLayers();
        }
        base.DisableStep();
    }

    /// <summary>Moves time on by <paramref name="seconds"/> and applies the pose now, whatever the update mode.</summary>
    public void Update(float seconds)
    {
        if (!float.IsFinite(seconds))
            throw new ArgumentException($"A time step must be finite, not {seconds}.", nameof(seconds));
        RequireSceneObject();
        Step(seconds);
    }

    /// <summary>Binds the curves and transforms again, takes the present pose as the rest and starts every layer afresh.</summary>
    public void Rebind()
    {
        RequireSceneObject();
        pose?.Rebind();
        pose = null;
        bonesFound = false;
        renderersFound = false;
        BindController();
    }

    /// <summary>Puts every value a clip drove back to what it held before.</summary>
    public void WriteDefaultValues() => pose?.WriteRest();

    bool Culled()
    {
        if (cullingMode == AnimatorCullingMode.AlwaysAnimate)
            return false;
        if (!renderersFound)
        {
            renderersFound = true;
            culledBy.Clear();
            AnimationRuntime.CollectBelow(Transform, culledBy);
        }
        foreach (Renderer r in culledBy)
            if (r.IsAlive && r.IsVisible)
                return false;
        return culledBy.Count > 0;
    }

    void Warn(string text)
    {
        if (logWarnings)
            Log.Warning(text);
    }

    internal string Describe() => SceneObject is { } o ? $"The animator of {o}" : "This animator";

    /// <summary>A controller and avatar set field by field (a copy, a template) are bound as the setters bind them.</summary>
    protected internal override void OnStoredFieldsSet()
    {
        base.OnStoredFieldsSet();
        if (controller is { Sealed: false })
            controller.Seal();
        pose = null;
        bonesFound = false;
        renderersFound = false;
        BindController();
    }
}

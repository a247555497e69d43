/*
 * Gives a human avatar's bones by name and adjusts the pose after the clips have set it. Callers
 * store goals, hints, look-at weights and bone rotations through the setters. ApplyHumanoidPasses
 * then reads that stored state on each evaluation and writes the bones through Turn and SolveLimb,
 * ending with MatchStep. Bone is the common way to a transform, and a bone it cannot give is left
 * out of the pass that wanted it. The goal and hint arrays share one index per limb, which is also
 * the row in limbs.
 */
using System;
using System.Collections.Generic;
using System.Collections.Immutable;

namespace KilnEngine;

public partial class Animator
{
    /// <summary>
    /// Filled once by Bone and indexed by HumanoidBone; an entry is null where the avatar maps
    /// nothing.
    /// </summary>
    readonly Transform?[] bones = new Transform?[(int)HumanoidBone.Count];
    bool bonesFound;
    float restHipsHeight, restLeftFootHeight, restRightFootHeight;

    // Per goal (left foot, right foot, left hand, right hand): where, how and how strongly; per hint the same for knees and elbows.
    readonly Vector3[] goalPosition = new Vector3[4];
    /// <summary>
    /// Starts at identity rather than the default all-zero quaternion, which is no rotation and
    /// could not be blended.
    /// </summary>
    readonly Quaternion[] goalRotation = [Quaternion.Identity, Quaternion.Identity, Quaternion.Identity, Quaternion.Identity];
    readonly float[] goalPositionWeight = new float[4];
    readonly float[] goalRotationWeight = new float[4];
    readonly Vector3[] hintPosition = new Vector3[4];
    readonly float[] hintWeight = new float[4];
    /// <summary>
    /// Rotations are kept, not just applied, because each evaluation of the clips can overwrite the
    /// bone; ApplyHumanoidPasses writes them again.
    /// </summary>
    readonly Dictionary<HumanoidBone, Quaternion> boneRotations = [];

    Vector3 lookAtPosition;
    float lookWeight, lookBodyWeight, lookHeadWeight = 1f, lookEyesWeight, lookClampWeight = 0.5f;

    /// <summary>
    /// Rows follow the order of IkGoal and IkHint, since both are cast to the row index. Columns
    /// run from the root of the limb outwards: 0 is the upper bone, 1 the middle joint that a hint
    /// steers, 2 the end that a goal places. Reordering either breaks SolveLimb and the getters.
    /// </summary>
    static readonly ImmutableArray<ImmutableArray<HumanoidBone>> limbs =
    [
        [HumanoidBone.LeftUpperLeg, HumanoidBone.LeftLowerLeg, HumanoidBone.LeftFoot],
        [HumanoidBone.RightUpperLeg, HumanoidBone.RightLowerLeg, HumanoidBone.RightFoot],
        [HumanoidBone.LeftUpperArm, HumanoidBone.LeftLowerArm, HumanoidBone.LeftHand],
        [HumanoidBone.RightUpperArm, HumanoidBone.RightLowerArm, HumanoidBone.RightHand],
    ];

    /// <summary>The transform mapped to a human bone; null without a human avatar or when the bone is not mapped.</summary>
    public Transform? GetBoneTransform(HumanoidBone bone)
    {
        if (bone is < 0 or >= HumanoidBone.Count)
            throw new ArgumentOutOfRangeException(nameof(bone), $"{(int)bone} is no humanoid bone.");
        return Bone(bone);
    }

    /// <summary>
    /// Looks up the whole skeleton on the first call with an avatar and scene object, then serves
    /// from the array until bonesFound is cleared. The IsAlive test on each call turns a bone
    /// destroyed since then into null, so callers need only a null check. The index is not checked
    /// here; public callers check it first.
    /// </summary>
    Transform? Bone(HumanoidBone bone)
    {
        if (avatar is null || SceneObject is null)
            return null;
        if (!bonesFound)
        {
            bonesFound = true;
            for (int i = 0; i < bones.Length; i++)
                bones[i] = avatar.BoneTransform(Transform, (HumanoidBone)i);
        }
        return bones[(int)bone] is { IsAlive: true } t ? t : null;
    }

    /// <summary>
    /// Measures heights above the object's own position in whatever pose the bones hold at the
    /// call, so it has to run before a clip moves them. With the object at y 2 and the left foot
    /// bone at 2.1, the left foot height is 0.1. An unmapped foot gives 0, and without hips nothing
    /// is changed.
    /// </summary>
    void CaptureRest()
    {
        if (!IsHuman || Bone(HumanoidBone.Hips) is not { } hips)
            return;
        float ground = Transform.Position.y;
        restHipsHeight = hips.Position.y - ground;
        restLeftFootHeight = Bone(HumanoidBone.LeftFoot) is { } l ? l.Position.y - ground : 0f;
        restRightFootHeight = Bone(HumanoidBone.RightFoot) is { } r ? r.Position.y - ground : 0f;
    }

    /// <summary>Height of the left foot's bone above its sole in the rest pose.</summary>
    public float LeftFeetBottomHeight => IsHuman ? restLeftFootHeight : 0f;

    public float RightFeetBottomHeight => IsHuman ? restRightFootHeight : 0f;

    /// <summary>The centre of mass: the hips of a human, else the object itself.</summary>
    public Vector3 BodyPosition
    {
        get => (IsHuman ? Bone(HumanoidBone.Hips) : null)?.Position ?? RequireSceneObject().Transform.Position;
        set
        {
            // Writes the same transform the getter reads, so a human with mapped hips has that
            // bone moved while the object itself stays where it is.
            Transform t = (IsHuman ? Bone(HumanoidBone.Hips) : null) ?? RequireSceneObject().Transform;
            t.Position = value;
        }
    }

    /// <summary>
    /// Follows the same choice as BodyPosition: the hips bone of a human, else the whole object.
    /// </summary>
    public Quaternion BodyRotation
    {
        get => (IsHuman ? Bone(HumanoidBone.Hips) : null)?.Rotation ?? RequireSceneObject().Transform.Rotation;
        set
        {
            Transform t = (IsHuman ? Bone(HumanoidBone.Hips) : null) ?? RequireSceneObject().Transform;
            t.Rotation = value;
        }
    }

    /// <summary>
    /// Turns the goal into an index for the four-element arrays; the range check gives a clear
    /// error instead of a failed array access.
    /// </summary>
    static int Goal(IkGoal goal) => goal is >= IkGoal.LeftFoot and <= IkGoal.RightHand ? (int)goal : throw new ArgumentOutOfRangeException(nameof(goal), $"{(int)goal} is no inverse-kinematics goal.");

    static int Hint(IkHint hint) => hint is >= IkHint.LeftKnee and <= IkHint.RightElbow ? (int)hint : throw new ArgumentOutOfRangeException(nameof(hint), $"{(int)hint} is no inverse-kinematics hint.");

    /// <summary>
    /// Clamps finite weights, so 1.5 becomes 1 and -0.2 becomes 0. NaN has to be refused first
    /// because Math.Clamp would pass it through into the pose.
    /// </summary>
    static float Weight(float w, string what) => float.IsFinite(w) ? Math.Clamp(w, 0f, 1f) : throw new ArgumentException($"A {what} weight must be finite, not {w}.");

    /// <summary>
    /// Stops NaN and infinity at the setter, where the caller can be named, before they spread
    /// through the bone rotations.
    /// </summary>
    static Vector3 Finite(Vector3 v, string what) => float.IsFinite(v.x) && float.IsFinite(v.y) && float.IsFinite(v.z) ? v : throw new ArgumentException($"The {what} must be finite, not {v}.");

    /// <summary>Where the goal is placed once its weight is up; before any is set, where the hand or foot is.</summary>
    public Vector3 GetIKPosition(IkGoal goal)
    {
        int g = Goal(goal);
        // A position set while the weight is 0 is stored but not read back until the weight rises;
        // the stored value also serves when the bone is missing.
        return goalPositionWeight[g] > 0f ? goalPosition[g] : Bone(limbs[g][2])?.Position ?? goalPosition[g];
    }

    public void SetIKPosition(IkGoal goal, Vector3 position) => goalPosition[Goal(goal)] = Finite(position, "goal position");

    /// <summary>
    /// Gives the stored rotation only while its weight is above 0; otherwise the current rotation
    /// of the hand or foot, or the stored one when that bone is missing.
    /// </summary>
    public Quaternion GetIKRotation(IkGoal goal)
    {
        int g = Goal(goal);
        return goalRotationWeight[g] > 0f ? goalRotation[g] : Bone(limbs[g][2])?.Rotation ?? goalRotation[g];
    }

    public void SetIKRotation(IkGoal goal, Quaternion rotation) => goalRotation[Goal(goal)] = rotation.Normalized;

    public float GetIKPositionWeight(IkGoal goal) => goalPositionWeight[Goal(goal)];
    public void SetIKPositionWeight(IkGoal goal, float weight) => goalPositionWeight[Goal(goal)] = Weight(weight, "goal position");
    public float GetIKRotationWeight(IkGoal goal) => goalRotationWeight[Goal(goal)];
    public void SetIKRotationWeight(IkGoal goal, float weight) => goalRotationWeight[Goal(goal)] = Weight(weight, "goal rotation");

    /// <summary>
    /// Works like GetIKPosition, but falls back to the middle joint, the knee or elbow, in column 1
    /// of limbs.
    /// </summary>
    public Vector3 GetIKHintPosition(IkHint hint)
    {
        int h = Hint(hint);
        return hintWeight[h] > 0f ? hintPosition[h] : Bone(limbs[h][1])?.Position ?? hintPosition[h];
    }

    public void SetIKHintPosition(IkHint hint, Vector3 position) => hintPosition[Hint(hint)] = Finite(position, "hint position");
    public float GetIKHintPositionWeight(IkHint hint) => hintWeight[Hint(hint)];
    public void SetIKHintPositionWeight(IkHint hint, float weight) => hintWeight[Hint(hint)] = Weight(weight, "hint");

    public void SetLookAtPosition(Vector3 position) => lookAtPosition = Finite(position, "look-at position");

    /// <summary>How much the look-at turns the whole, the body, the head and the eyes; the clamp weight limits the turn (0 none, 1 no turn).</summary>
    public void SetLookAtWeight(float weight, float bodyWeight = 0f, float headWeight = 1f, float eyesWeight = 0f, float clampWeight = 0.5f)
    {
        lookWeight = Weight(weight, "look-at");
        lookBodyWeight = Weight(bodyWeight, "body");
        lookHeadWeight = Weight(headWeight, "head");
        lookEyesWeight = Weight(eyesWeight, "eyes");
        lookClampWeight = Weight(clampWeight, "clamp");
    }

    /// <summary>Sets a human bone's local rotation after every evaluation from now on.</summary>
    public void SetBoneLocalRotation(HumanoidBone bone, Quaternion rotation)
    {
        if (bone is < 0 or >= HumanoidBone.Count)
            throw new ArgumentOutOfRangeException(nameof(bone), $"{(int)bone} is no humanoid bone.");
        // Stored for later evaluations and also applied at once below, so the change shows before
        // the next one.
        boneRotations[bone] = rotation.Normalized;
        if (Bone(bone) is { } t)
            t.LocalRotation = rotation.Normalized;
    }

    /// <summary>After the clips: bone rotations, look-at, inverse kinematics and target matching, for a human avatar.</summary>
    void ApplyHumanoidPasses()
    {
        if (!IsHuman)
            return;
        // The order of the passes matters. Fixed bone rotations come first so that look-at and
        // limb solving start from them; limbs come after the look-at because turning the spine or
        // chest can carry the arms away from their goals.
        foreach (var (bone, rotation) in boneRotations)
            if (Bone(bone) is { } t)
                t.LocalRotation = rotation;
        if (lookWeight > 0f)
        {
            float body = lookWeight * lookBodyWeight;
            if (body > 0f)
            {
                // Spine and chest share the body weight, half each. Turn reads the bone's forward
                // afresh, so the chest, and then the head, correct only what the turns before them
                // left over.
                Turn(Bone(HumanoidBone.Spine), body * 0.5f);
                Turn(Bone(HumanoidBone.Chest), body * 0.5f);
            }
            Turn(Bone(HumanoidBone.Head), lookWeight * lookHeadWeight);
            Turn(Bone(HumanoidBone.LeftEye), lookWeight * lookEyesWeight);
            Turn(Bone(HumanoidBone.RightEye), lookWeight * lookEyesWeight);
        }
        for (int g = 0; g < 4; g++)
            if (goalPositionWeight[g] > 0f || goalRotationWeight[g] > 0f)
                SolveLimb(g);
        // Matching goes last because it measures the gap from where the body part stands after the
        // passes above.
        MatchStep();
    }

    /// <summary>Turns a bone's forward towards the look-at position by <paramref name="weight"/> of the way, within the clamp.</summary>
    void Turn(Transform? bone, float weight)
    {
        if (bone is null || weight <= 0f)
            return;
        Vector3 to = lookAtPosition - bone.Position;
        // A target on the bone itself gives no direction to turn to.
        if (to.SqrMagnitude < 1e-10f)
            return;
        Quaternion full = Quaternion.FromToRotation(bone.Forward, to);
        // The clamp weight sets the largest turn in degrees: 0 allows 180, 0.5 allows 90, 1 allows
        // none. The limit applies before the weight, so with a clamp of 0.5 a target 120 degrees
        // away is cut to 90, and a weight of 0.5 then turns the bone 45.
        float limit = 180f * (1f - lookClampWeight);
        float angle = Quaternion.Angle(Quaternion.Identity, full);
        if (angle > limit)
            full = Quaternion.Slerp(Quaternion.Identity, full, angle > 0f ? limit / angle : 0f);
        bone.Rotation = Quaternion.Slerp(Quaternion.Identity, full, weight) * bone.Rotation;
    }

    /// <summary>Two-bone inverse kinematics: the upper and lower bone turn so that the end reaches the goal, bending towards the hint.</summary>
    void SolveLimb(int g)
    {
        if (Bone(limbs[g][0]) is not { } upper || Bone(limbs[g][1]) is not { } middle || Bone(limbs[g][2]) is not { } end)
            return;
        Vector3 a = upper.Position, b = middle.Position, c = end.Position;
        // A position weight of 0 keeps the target at the end's present place, which lets a goal
        // with only a rotation weight use the same path.
        Vector3 target = Vector3.Lerp(c, goalPosition[g], goalPositionWeight[g]);
        float ab = (b - a).Magnitude, bc = (c - b).Magnitude;
        if (ab < 1e-5f || bc < 1e-5f)
            return;
        Vector3 toTarget = target - a;
        // Keeps the distance within what the two bones can span, just short of fully straight or
        // folded. With both bones 1 long and a target 3 away, reach is 1.9999 and the limb points
        // at the target without touching it.
        float reach = Math.Clamp(toTarget.Magnitude, MathF.Abs(ab - bc) + 1e-4f, ab + bc - 1e-4f);
        Vector3 along = toTarget.SqrMagnitude > 1e-10f ? toTarget.Normalized : (c - a).Normalized;
        Vector3 bend = hintWeight[g] > 0f ? Vector3.Lerp(b - a, hintPosition[g] - a, hintWeight[g]) : b - a;
        // Removes the part of the bend that lies along the limb, leaving the direction in which
        // the joint sticks out.
        Vector3 side = bend - along * Vector3.Dot(bend, along);
        // A straight limb has no sideways part, so any perpendicular will do; the axis is switched
        // when the limb is near vertical, as a cross product with a parallel vector vanishes.
        if (side.SqrMagnitude < 1e-10f)
            side = Vector3.Cross(along, MathF.Abs(along.y) < 0.9f ? Vector3.Up : Vector3.Right);
        side = side.Normalized;
        // Law of cosines for the angle at the upper joint. With both bones 1 long and reach 1,
        // cosA is 0.5, so the knee lies 0.5 along the line and about 0.866 to the side.
        float cosA = Math.Clamp((ab * ab + reach * reach - bc * bc) / (2f * ab * reach), -1f, 1f);
        Vector3 knee = a + (along * cosA + side * MathF.Sqrt(1f - cosA * cosA)) * ab;
        upper.Rotation = Quaternion.FromToRotation(b - a, knee - a) * upper.Rotation;
        // Read again because turning the upper bone has carried the end along; c is out of date by
        // now.
        Vector3 endNow = end.Position;
        middle.Rotation = Quaternion.FromToRotation(endNow - knee, a + along * reach - knee) * middle.Rotation;
        // Done after both bones have turned, since their turns also rotate the end.
        if (goalRotationWeight[g] > 0f)
            end.Rotation = Quaternion.Slerp(end.Rotation, goalRotation[g], goalRotationWeight[g]);
    }
}

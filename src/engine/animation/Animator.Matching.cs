using System;

namespace KilnEngine;

public partial class Animator
{
    bool matching;
    Vector3 matchPosition;
    Quaternion matchRotation;
    HumanoidBodyTarget matchPart;
    MatchTargetWeightMask matchMask;
    float matchStart, matchEnd;
    // The state the match runs over; leaving it before the target time interrupts the match.
    int matchState;
    bool matchComplete;
    Vector3 targetPosition;
    Quaternion targetRotation = Quaternion.Identity;

    public bool IsMatchingTarget => matching;

    public Vector3 TargetPosition => targetPosition;

    public Quaternion TargetRotation => targetRotation;

    /// <summary>
    /// Moves the object over the first layer's current state from normalised time <paramref name="startTime"/> to
    /// <paramref name="targetTime"/> so that the body part arrives at the position and rotation then, by the mask's weights.
    /// </summary>
    public void MatchTarget(Vector3 position, Quaternion rotation, HumanoidBodyTarget part, MatchTargetWeightMask mask, float startTime, float targetTime = 1f, bool completeMatch = true)
    {
        RequireSceneObject();
        Finite(position, "match position");
        if (part is < HumanoidBodyTarget.Root or > HumanoidBodyTarget.RightHand)
            throw new ArgumentOutOfRangeException(nameof(part), $"{(int)part} is no body part.");
        if (!float.IsFinite(startTime) || !float.IsFinite(targetTime) || targetTime < startTime)
            throw new ArgumentException($"A match runs from a start time to a later target time, not from {startTime} to {targetTime}.");
        LayerRun run = Layer(0);
        matching = true;
        matchState = run.Current;
        matchPosition = position;
        matchRotation = rotation.Normalized;
        matchPart = part;
        matchMask = mask;
        matchStart = startTime;
        matchEnd = targetTime;
        matchComplete = completeMatch;
    }

    /// <summary>Ends target matching; completing it puts the body part at the target now.</summary>
    public void InterruptMatchTarget(bool completeMatch = true)
    {
        if (matching && completeMatch && SceneObject is not null)
            MoveTowardsMatch(1f);
        matching = false;
    }

    Transform? PartTransform(HumanoidBodyTarget part) => part switch
    {
        HumanoidBodyTarget.Root => SceneObject?.Transform,
        HumanoidBodyTarget.Body => (IsHuman ? Bone(HumanoidBone.Hips) : null) ?? SceneObject?.Transform,
        HumanoidBodyTarget.LeftFoot => Bone(HumanoidBone.LeftFoot),
        HumanoidBodyTarget.RightFoot => Bone(HumanoidBone.RightFoot),
        HumanoidBodyTarget.LeftHand => Bone(HumanoidBone.LeftHand),
        _ => Bone(HumanoidBone.RightHand),
    };

    void MatchStep()
    {
        if (!matching || layers.Length == 0)
            return;
        LayerRun run = layers[0];
        if (run.Current != matchState)
        {
            InterruptMatchTarget(matchComplete);
            return;
        }
        float length = StateLength(run.Setup.States[run.Current]);
        if (length <= 0f)
            return;
        float before = run.CurrentBefore / length, now = run.CurrentTime / length;
        if (now < matchStart)
            return;
        float from = MathF.Max(before, matchStart);
        // The share of the gap left that this step closes: all of it once the target time is reached.
        float share = now >= matchEnd || matchEnd <= from ? 1f : (now - from) / (matchEnd - from);
        MoveTowardsMatch(share);
        if (now >= matchEnd)
            matching = false;
    }

    void MoveTowardsMatch(float share)
    {
        Transform root = Transform;
        Transform part = PartTransform(matchPart) ?? root;
        Vector3 gap = matchPosition - part.Position;
        gap = Vector3.Scale(gap, matchMask.positionWeight) * share;
        Quaternion turn = matchPart == HumanoidBodyTarget.Root || part == root ? Quaternion.Inverse(part.Rotation) * matchRotation : matchRotation * Quaternion.Inverse(part.Rotation);
        Quaternion step = Quaternion.Slerp(Quaternion.Identity, turn, matchMask.rotationWeight * share);
        if (part == root)
            root.SetPositionAndRotation(root.Position + gap, root.Rotation * step);
        else
            root.SetPositionAndRotation(root.Position + gap, step * root.Rotation);
    }

    /// <summary>Works out where the body part will be at <paramref name="targetNormalizedTime"/> of the first layer's current state; read back through the target position and rotation.</summary>
    public void SetTarget(HumanoidBodyTarget part, float targetNormalizedTime)
    {
        RequireSceneObject();
        if (!float.IsFinite(targetNormalizedTime))
            throw new ArgumentException($"A target time must be finite, not {targetNormalizedTime}.", nameof(targetNormalizedTime));
        LayerRun run = Layer(0);
        Transform? t = PartTransform(part);
        if (t is null)
        {
            targetPosition = Transform.Position;
            targetRotation = Transform.Rotation;
            return;
        }
        AnimationPose p = Pose;
        // Sample the state at that time, read the part, then put the pose back as it was.
        float saved = run.CurrentTime, savedBefore = run.CurrentBefore;
        int savedNext = run.Next;
        run.CurrentTime = run.CurrentBefore = targetNormalizedTime * StateLength(run.Setup.States[run.Current]);
        run.Next = -1;
        Evaluate(writePose: true, collectMotion: false);
        targetPosition = t.Position;
        targetRotation = t.Rotation;
        run.CurrentTime = saved;
        run.CurrentBefore = savedBefore;
        run.Next = savedNext;
        Evaluate(writePose: true, collectMotion: false);
        _ = p;
    }
}

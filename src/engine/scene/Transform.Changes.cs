using System;

namespace KilnEngine;

public partial class Transform
{
    // Every change of a local pose or of a parent takes the next stamp of one process-wide count. A transform
    // has changed when it, or any transform above it, was stamped after its flag was last cleared. So a move
    // stamps one transform, whatever lies below it, and the flag is found on reading, up the parents.
    static long lastStamp;

    /// <summary>The stamp of the latest change to any transform: while it stays, no world pose has changed.</summary>
    internal static long LatestStamp => lastStamp;
    long changedAt = ++lastStamp;
    long clearedAt;
    bool flaggedByHand;

    /// <summary>
    /// True once the transform or one of its parents moved, turned, scaled or was re-parented since the flag was
    /// last set false. A new transform has changed. Setting it true flags this transform only.
    /// </summary>
    public bool HasChanged
    {
        get
        {
            if (flaggedByHand)
                return true;
            for (Transform? at = this; at is not null; at = at.parent)
            {
                if (at.changedAt > clearedAt)
                    return true;
            }
            return false;
        }
        set
        {
            flaggedByHand = value;
            if (!value)
                clearedAt = lastStamp;
        }
    }

    /// <summary>
    /// A number that grows whenever the world pose may have changed: the latest stamp on the path to the root.
    /// Whoever caches a world pose keeps the version it was read at and reads again once it grows.
    /// </summary>
    public long PoseVersion
    {
        get
        {
            long version = 0;
            for (Transform? at = this; at is not null; at = at.parent)
            {
                if (at.changedAt > version)
                    version = at.changedAt;
            }
            return version;
        }
    }

    void Touch()
    {
        changedAt = ++lastStamp;
        PoseTouched();
    }

    /// <summary>Called after every change of the local pose or of the parent; a rectangle transform keeps its anchored view in step.</summary>
    internal virtual void PoseTouched() { }

    /// <summary>Called once a parent, a place among the siblings or a whole transform was changed; what draws in tree order hears of it.</summary>
    internal virtual void HierarchyChanged() { }

    /// <summary>
    /// A pose set field by field (a copy, a JSON text) is a change: the rotation is made whole again and the angles
    /// set are forgotten. A part that no setter would take (not finite) goes back to the rest pose's, and the read
    /// fails in the setters' words: a NaN pose would reach every child, renderer and body below.
    /// </summary>
    protected internal override void OnStoredFieldsSet()
    {
        ArgumentException? refused = HoldStoredPose();
        hasEulerHint = false;
        Touch();
        if (refused is not null)
            throw refused;
    }

    ArgumentException? HoldStoredPose()
    {
        ArgumentException? refused = null;
        if (Refuses(() => RequireFinite(localPosition, "position"), ref refused))
            localPosition = Vector3.Zero;
        if (Refuses(() => RequireFinite(localScale, "scale"), ref refused))
            localScale = Vector3.One;
        Quaternion q = localRotation;
        if (!float.IsFinite(q.x) || !float.IsFinite(q.y) || !float.IsFinite(q.z) || !float.IsFinite(q.w))
        {
            refused ??= new ArgumentException($"A rotation must be finite, not {q}.", "value");
            localRotation = Quaternion.Identity;
        }
        localRotation = localRotation.x == 0f && localRotation.y == 0f && localRotation.z == 0f && localRotation.w == 0f
            ? Quaternion.Identity
            : localRotation.Normalized;
        return refused;
    }
}

using System;

namespace KilnEngine;

/// <summary>
/// A weighted group of transforms that virtual cameras treat as one target. The group's own transform is kept
/// at the weighted average of its members' positions, refreshed whenever a camera asks where it is; its rotation
/// is its own.
/// </summary>
public class CameraRigTargetGroup : ScriptComponent, ICameraRigTargetGroup
{
    public CameraRigTargetMember[] targets = [];

    Bounds box;
    float radius;
    bool empty = true;

    public bool IsEmpty
    {
        get
        {
            Refresh();
            return empty;
        }
    }

    public Bounds BoundingBox
    {
        get
        {
            Refresh();
            return box;
        }
    }

    public float Radius
    {
        get
        {
            Refresh();
            return radius;
        }
    }

    /// <summary>Adds a member, or sets the weight and radius of one already there.</summary>
    public void AddMember(Transform target, float weight, float radius)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (!float.IsFinite(weight) || weight < 0f || !float.IsFinite(radius) || radius < 0f)
            throw new ArgumentOutOfRangeException(nameof(weight), $"A member's weight and radius are numbers of at least 0, not {weight} and {radius}.");
        int at = FindMember(target);
        if (at < 0)
        {
            Array.Resize(ref targets, targets.Length + 1);
            at = targets.Length - 1;
        }
        targets[at] = new CameraRigTargetMember { target = target, weight = weight, radius = radius };
    }

    public int FindMember(Transform? target)
    {
        for (int i = 0; i < targets.Length; i++)
        {
            if (ReferenceEquals(targets[i].target, target))
                return i;
        }
        return -1;
    }

    /// <summary>Works out the centre and bounds from where the members are now, and puts the group's transform at the centre.</summary>
    public void Refresh()
    {
        var members = targets ?? [];
        float total = 0f;
        var sum = Vector3.Zero;
        empty = true;
        for (int i = 0; i < members.Length; i++)
        {
            var member = members[i];
            if (!Counts(member))
                continue;
            var at = member.target!.Position;
            box = empty ? new Bounds(at, Vector3.One * (2f * member.radius)) : Grown(box, at, member.radius);
            sum += at * member.weight;
            total += member.weight;
            empty = false;
        }
        if (empty)
        {
            box = new Bounds(SceneObject is null ? Vector3.Zero : Transform.Position, Vector3.Zero);
            radius = 0f;
            return;
        }
        var centre = sum / total;
        radius = 0f;
        for (int i = 0; i < members.Length; i++)
        {
            if (Counts(members[i]))
                radius = MathF.Max(radius, Vector3.Distance(centre, members[i].target!.Position) + members[i].radius);
        }
        if (SceneObject is not null)
            Transform.Position = centre;
    }

    static bool Counts(in CameraRigTargetMember member) =>
        member.target is not null && member.target.IsAlive && member.weight > 0f && float.IsFinite(member.weight);

    static Bounds Grown(Bounds box, Vector3 at, float radius)
    {
        box.Encapsulate(new Bounds(at, Vector3.One * (2f * radius)));
        return box;
    }

    Transform ICameraRigTargetGroup.Transform => Transform;
}

/*
 * Keeps articulation links' world bodies and transforms in step, both ways. ReadArticulations
 * carries transform edits to the bodies and WriteArticulations carries body poses back. Both
 * directions share the written pose stored on each body, which tells an outside edit from a pose
 * this code wrote itself. A teleport moves the bodies of a chain first, then writes the transforms
 * from the root down.
 */
using System;
using System.Collections.Generic;
using Jitter2.LinearMath;

namespace KilnEngine;

public sealed partial class Physics3D
{
    internal static void AttachArticulation(ArticulationBody link)
    {
        // Immovable counts only at the root: an immovable link further down still gets a dynamic
        // body.
        if (Place(link, link.Immovable && link.IsRoot ? BodyMotion.Static : BodyMotion.Dynamic, "articulation body", State.liveArticulations) is null)
            return;
        State.articulationsDirty = true;
    }

    static void ReadArticulations()
    {
        foreach (ArticulationBody link in State.liveArticulations)
        {
            if (link.body is not { } b || link.SceneObject is not { } owner)
                continue;
            Transform t = owner.Transform;
            JVector position = t.Position.ToJitter();
            JQuaternion rotation = t.Rotation.ToJitter();
            if (position == b.WrittenPosition && rotation == b.WrittenRotation)
                continue;
            // The written pose stays unchanged here, so the body keeps its last pose and the
            // transform is looked at again on the next read.
            if (!JitterValues.IsFinite(position) || !JitterValues.IsFinite(rotation))
                continue;
            b.Position = position;
            b.Rotation = rotation;
            b.WrittenPosition = position;
            b.WrittenRotation = rotation;
            b.Wake();
        }
    }

    /// <summary>Writes moving articulation bodies to their transforms, parents first so that children land where they are.</summary>
    static void WriteArticulations(PhysicsWorld target)
    {
        foreach (ArticulationBody link in State.liveArticulations)
        {
            // A body that has fallen asleep but differs from its previous pose still needs its
            // final pose written.
            if (link.body is { Motion: BodyMotion.Dynamic } b && b.World == target && (b.IsAwake || b.Position != b.PreviousPosition))
                WriteTransform(link);
        }
    }

    internal static void WriteTransform(ArticulationBody link)
    {
        if (link.body is not { } b || link.SceneObject is not { } owner)
            return;
        Transform t = owner.Transform;
        t.SetPositionAndRotation(b.Position.ToEngine(), b.Rotation.ToEngine());
        // Read back from the transform, not copied from the body: ReadArticulations compares
        // exactly, so any rounding would pass for an edit and wake the body.
        b.WrittenPosition = t.Position.ToJitter();
        b.WrittenRotation = t.Rotation.ToJitter();
        // Children moved with the transform; what they wrote last is still their body's pose.
        for (int i = 0; i < owner.Transform.ChildCount; i++)
            RewriteBelow(owner.Transform.GetChild(i));
    }

    static void RewriteBelow(Transform at)
    {
        // Objects without a link or body keep the move they got from their parent, but the walk
        // goes on through them to deeper links.
        if (at.SceneObject!.GetComponent<ArticulationBody>() is { body: { } b } link)
        {
            at.SetPositionAndRotation(b.Position.ToEngine(), b.Rotation.ToEngine());
            b.WrittenPosition = at.Position.ToJitter();
            b.WrittenRotation = at.Rotation.ToJitter();
        }
        for (int i = 0; i < at.ChildCount; i++)
            RewriteBelow(at.GetChild(i));
    }

    /// <summary>Moves a root and its chain by one rigid move to a pose, keeping every joint as it is.</summary>
    internal static void TeleportArticulation(ArticulationBody root, Vector3 position, Quaternion rotation) =>
        TeleportArticulation(root, position.ToJitter(), JitterValues.NormalizedOrIdentity(rotation.ToJitter()));

    /// <summary>Moves a root and its chain by one rigid move, keeping every joint as it is.</summary>
    static void TeleportArticulation(ArticulationBody root, JVector position, JQuaternion rotation)
    {
        WorldBody r = root.body ?? throw new InvalidOperationException($"The articulation body '{root.Name}' is not in a physics world.");
        BuildArticulations();
        // The turn from the old root rotation to the new, taken with the old position before the
        // loop overwrites poses. With no turn, a root going from x = 2 to 10 takes a link at 3 to
        // 11.
        JQuaternion turn = rotation * JQuaternion.Conjugate(r.Rotation);
        JVector from = r.Position;
        foreach (ArticulationBody link in ChainOf(root))
        {
            WorldBody b = link.body!;
            b.Position = position + JitterValues.Rotate(turn, b.Position - from);
            b.Rotation = turn * b.Rotation;
            // The previous pose jumps too, so the teleport leaves no difference that looks like
            // motion.
            b.PreviousPosition = b.Position;
            b.PreviousRotation = b.Rotation;
            b.Wake();
        }
        WriteTransform(root);
    }
}

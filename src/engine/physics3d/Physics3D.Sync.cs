using System;
using System.Collections.Generic;

namespace KilnEngine;

public sealed partial class Physics3D
{

    // Fixed colliders are looked at for moves a slice at a time, so that a world of many costs the same per step.
    const int FixedChecksPerStep = 2048;

    /// <summary>The frame loop's physics step: advances the default world once per fixed step.</summary>
    internal static void RunPhysicsStep()
    {
        Kept state = State;
        if (state.world is { } world && state.SimulationMode == SimulationMode.PhysicsStep)
            StepWorld(world, Time.FixedDeltaTime);
    }

    /// <summary>The frame loop's frame step: advances a world that follows frames, and smooths bodies between steps.</summary>
    internal static void RunFrame()
    {
        Kept state = State;
        if (state.world is not { } world)
            return;
        if (state.SimulationMode == SimulationMode.Frame)
            StepWorld(world, Time.DeltaTime);
        else
            Interpolate();
    }

    internal static void StepWorld(PhysicsWorld target, float step) =>
        RunStages(target, step, PhysicsSimulationStage.All, PhysicsSimulationOption.None);

    /// <summary>Brings moves of transforms into the world now.</summary>
    public static void SyncTransforms()
    {
        Kept state = State;
        foreach (RigidBody body in state.liveBodies)
            ReadTransform(body);
        ReadArticulations();
        List<Collider> fixedColliders = state.fixedColliders;
        int count = fixedColliders.Count;
        int checks = Math.Min(count, FixedChecksPerStep);
        for (int i = 0; i < checks; i++)
        {
            if (state.fixedCursor >= fixedColliders.Count)
                state.fixedCursor = 0;
            Collider collider = fixedColliders[state.fixedCursor++];
            if (collider is CharacterController)
                continue;
            FollowTransform(collider);
        }
    }

    internal static void SyncIfAsked()
    {
        Kept state = State;
        if (state.AutoSyncTransforms && state.world is not null)
            SyncTransforms();
    }

    /// <summary>Puts the transforms of interpolating bodies back on the poses of the last step.</summary>
    internal static void ResetInterpolationPoses()
    {
        foreach (RigidBody rigidBody in State.liveBodies)
        {
            if (rigidBody.Interpolation != RigidBodyInterpolation.None)
                WriteTransform(rigidBody);
        }
    }

    /// <summary>Takes a collider out of the world; a fixed one takes its holder along.</summary>
    internal static void Detach(Collider collider)
    {
        if (collider.shape.Body is not { } body)
            return;
        body.World.RemoveShape(collider.shape);
        if (body.Owner is null)
        {
            body.World.RemoveBody(body);
            ForgetFixed(collider);
        }
        else
            body.Wake();
        if (!body.IsRemoved)
            body.World.WakeAll();
    }

    /// <summary>Takes a collider off the fixed list in constant time: the last one takes its place.</summary>
    static void ForgetFixed(Collider collider)
    {
        int at = collider.fixedIndex;
        collider.fixedIndex = -1;
        List<Collider> fixedColliders = State.fixedColliders;
        if (at < 0 || at >= fixedColliders.Count || fixedColliders[at] != collider)
            return;
        int last = fixedColliders.Count - 1;
        Collider moved = fixedColliders[last];
        fixedColliders[at] = moved;
        moved.fixedIndex = at;
        fixedColliders.RemoveAt(last);
    }

    /// <summary>Builds a collider's shape anew after its geometry, trigger flag or scale changed.</summary>
    internal static void Rebuild(Collider collider)
    {
        Detach(collider);
        if (collider.IsAlive && collider.SceneObject is not null && collider.IsEnabledSelf)
            Attach(collider);
    }

    /// <summary>The world body of the nearest rigid body or articulation body at or above an object.</summary>
    static WorldBody? NearestBody(SceneObject owner)
    {
        for (Transform? at = owner.Transform; at is not null; at = at.Parent)
        {
            if (at.SceneObject!.GetComponent<RigidBody>() is { InWorld: true } found)
                return found.body;
            if (at.SceneObject!.GetComponent<ArticulationBody>() is { InWorld: true } link)
                return link.body;
        }
        return null;
    }

    /// <summary>Takes a rigid body out of the world; its colliders go to the next body up, or stay fixed.</summary>
    internal static void DetachBody(RigidBody rigidBody)
    {
        if (rigidBody.body is not { } b)
            return;
        rigidBody.KeepVelocities();
        List<Collider> carried = RemoveFromWorld(b);
        rigidBody.body = null;
        State.liveBodies.Remove(rigidBody);
        foreach (Collider c in carried)
            Rebuild(c);
    }

    /// <summary>Takes a world body out of its world; the colliders it carried, to be rebuilt once its owner lets go of it.</summary>
    static List<Collider> RemoveFromWorld(WorldBody b)
    {
        var carried = new List<Collider>();
        foreach (WorldShape shape in b.Shapes)
        {
            if (shape.Owner is Collider c)
                carried.Add(c);
        }
        b.World.RemoveBody(b);
        return carried;
    }

    /// <summary>Moves every collider below an object, which a new body there may now be nearest to, onto its nearest body.</summary>
    static void RehomeColliders(SceneObject top)
    {
        List<Collider> gathered = State.gathered;
        gathered.Clear();
        Gather(top.Transform, gathered);
        var list = gathered.ToArray();
        foreach (Collider c in list)
        {
            if (c.shape.Body is not null)
                Rebuild(c);
        }
    }

    static void Gather(Transform at, List<Collider> gathered)
    {
        at.SceneObject!.GetComponents(gathered);
        for (int i = 0; i < at.ChildCount; i++)
            Gather(at.GetChild(i), gathered);
    }
}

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
        // A run that has not touched 3D physics has no world to step.
        if (AreaState<Physics3DState>.IfMade?.Physics3D is not { } state)
            return;
        if (state.world is { } world && state.SimulationMode == SimulationMode.PhysicsStep)
            StepWorld(world, Time.FixedDeltaTime);
    }

    /// <summary>The frame loop's frame step: advances a world that follows frames, and smooths bodies between steps.</summary>
    internal static void RunFrame()
    {
        if (AreaState<Physics3DState>.IfMade?.Physics3D is not { } state || state.world is not { } world)
            return;
        if (state.SimulationMode == SimulationMode.Frame)
            StepWorld(world, Time.DeltaTime);
        else
            Interpolate();
    }

    internal static void StepWorld(PhysicsWorld target, float step) =>
        RunStages(target, step, PhysicsSimulationStage.All, PhysicsSimulationOption.None);

    /// <summary>Brings moves of transforms into the world now: of bodies, articulations and every fixed collider.</summary>
    public static void SyncTransforms() => SyncTransforms(int.MaxValue);

    /// <summary>Brings moves of bodies in, and of fixed colliders a slice at a time: what a step and a query take in.</summary>
    static void SyncTransformsInSlices() => SyncTransforms(FixedChecksPerStep);

    static void SyncTransforms(int fixedChecks)
    {
        Kept state = State;
        foreach (RigidBody body in state.liveBodies)
            ReadTransform(body);
        ReadArticulations();
        List<Collider> fixedColliders = state.fixedColliders;
        int count = fixedColliders.Count;
        int checks = Math.Min(count, fixedChecks);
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
            SyncTransformsInSlices();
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
        // The pushes not yet stepped leave with the world body: read back, they would never act.
        rigidBody.ClearAccumulated();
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

    /// <summary>
    /// Runs some stages of a step: preparing reads moved transforms into the world, solving advances it, and
    /// reporting writes the poses of the world's bodies to their transforms and hands out the notices of the
    /// last solve.
    /// </summary>
    internal static void RunStages(PhysicsWorld target, float step, PhysicsSimulationStage stages, PhysicsSimulationOption options)
    {
        if ((options & PhysicsSimulationOption.SkipEmptyWorlds) != 0 && target.BodyCount == 0)
            return;
        if ((stages & PhysicsSimulationStage.Prepare) != 0 || (options & PhysicsSimulationOption.SyncTransforms) != 0)
            SyncTransformsInSlices();
        if ((stages & PhysicsSimulationStage.Solve) != 0)
        {
            PrepareArticulations(target, step);
            target.Step(step);
            ClampArticulations(target);
        }
        if ((stages & PhysicsSimulationStage.Report) == 0)
            return;
        foreach (RigidBody body in State.liveBodies)
        {
            if (body.body is not { } b || b.World != target)
                continue;
            body.ClearAccumulated();
            if (b.Motion != BodyMotion.Static && b.MovedInStep)
                WriteTransform(body);
        }
        WriteArticulations(target);
        DeliverNotices(target);
    }

    static void ReadTransform(RigidBody rigidBody)
    {
        if (rigidBody.body is not { } b || rigidBody.SceneObject is not { } owner)
            return;
        if (!b.FollowTransform(owner.Transform, asBefore: true))
            Log.Error($"The transform of '{owner.Name}' is not finite: its rigid body stays where it was.");
    }

    /// <summary>Writes the body's pose to its transform, remembering what it wrote.</summary>
    internal static void WriteTransform(RigidBody rigidBody)
    {
        if (rigidBody.body is not { } b || rigidBody.SceneObject is not { } owner)
            return;
        b.WriteTo(owner.Transform);
    }

    /// <summary>
    /// Moves a fixed collider's holder after its transform, rebuilding the shape when the scale changed. A transform
    /// whose pose version has not grown since the holder last followed it stands as it stood, and is not read again.
    /// </summary>
    static void FollowTransform(Collider collider)
    {
        if (collider.shape.Body is not { Owner: null } holder || collider.SceneObject is not { } owner)
            return;
        Transform t = owner.Transform;
        long pose = t.PoseVersion;
        if (pose == collider.followedPose)
            return;
        if (!collider.shape.HolderFollows(holder, t))
            Rebuild(collider);
        collider.followedPose = pose;
    }

    /// <summary>Smooths the transforms of interpolating bodies between the last two steps.</summary>
    internal static void Interpolate()
    {
        float fixedStep = Time.FixedDeltaTime;
        float alpha = fixedStep > 0 ? Math.Clamp((float)((Time.GameTimeExact - Time.FixedTimeExact) / fixedStep), 0f, 1f) : 1f;
        foreach (RigidBody rigidBody in State.liveBodies)
        {
            if (rigidBody.Interpolation == RigidBodyInterpolation.None || rigidBody.body is not { Motion: BodyMotion.Dynamic } b
                || rigidBody.SceneObject is not { } owner)
                continue;
            b.Smooth(owner.Transform, alpha, extrapolate: rigidBody.Interpolation != RigidBodyInterpolation.Interpolate, fixedStep);
        }
    }

    /// <summary>Puts a collider into the world: on the nearest rigid body above it, else fixed where it stands.</summary>
    internal static void Attach(Collider collider)
    {
        if (collider.shape.Body is not null || collider.SceneObject is not { } owner || !collider.IsAlive)
            return;
        WorldShape shape = collider.shape;
        shape.LayerSource = owner;
        shape.IsTrigger = collider.IsTrigger;
        shape.ContactOffset = collider.ContactOffset;
        shape.IncludeLayers = collider.IncludeLayers.value;
        shape.ExcludeLayers = collider.ExcludeLayers.value;
        collider.ApplySurface();
        Transform t = owner.Transform;
        try
        {
            shape.Geometry = collider.Geometry;
            shape.ScaleBy(t.LossyScale);
            if ((collider is CharacterController ? null : NearestBody(owner)) is { } target)
            {
                // Where the collider sits on its body is what their transforms say: the body itself may already
                // stand elsewhere (moved by hand, or drawn between steps), and the collider goes with it.
                shape.SitOn(target, (target.Owner as Component)?.SceneObject?.Transform, t);
                target.World.AddShape(target, shape);
                target.Wake();
                return;
            }
            shape.SitAlone();
            PhysicsWorld home = WorldFor(owner);
            WorldBody holder = home.AddBody(null, collider is CharacterController ? BodyMotion.Kinematic : BodyMotion.Static);
            holder.Pivot = t.Position;
            holder.Turn = t.Rotation;
            try
            {
                home.AddShape(holder, shape);
            }
            catch
            {
                home.RemoveBody(holder);
                throw;
            }
            collider.fixedIndex = State.fixedColliders.Count;
            collider.followedPose = -1;
            State.fixedColliders.Add(collider);
            home.WakeAll();
        }
        catch (ArgumentException failure)
        {
            Log.Error($"The {collider.GetType().Name} on '{owner.Name}' stays out of the physics world: {failure.Message}");
        }
    }

    /// <summary>Puts a rigid body into the world and takes over the colliders below it that it is now nearest to.</summary>
    internal static void AttachBody(RigidBody rigidBody)
    {
        if (Place(rigidBody, rigidBody.IsKinematic ? BodyMotion.Kinematic : BodyMotion.Dynamic, "rigid body", State.liveBodies) is not { } b)
            return;
        b.LinearVelocity = rigidBody.PendingVelocity;
        b.Spin = rigidBody.PendingAngularVelocity;
    }

    /// <summary>
    /// Puts a body's world body in place at its object's pose, joins it to the live ones and takes over the colliders
    /// below it that it is now nearest to; none when it is in the world already, has no object, or its pose is not finite.
    /// </summary>
    static WorldBody? Place<T>(T holder, BodyMotion motion, string kind, List<T> live) where T : Component, IWorldBodyHolder
    {
        if (holder.InWorld || holder.SceneObject is not { } owner || !holder.IsAlive)
            return null;
        Transform t = owner.Transform;
        if (!WorldBody.IsFinitePose(t))
        {
            Log.Error($"The transform of '{owner.Name}' is not finite: its {kind} stays out of the physics world.");
            return null;
        }
        WorldBody b = WorldFor(owner).AddBody(holder, motion);
        b.StartAt(t);
        holder.TakeBody(b);
        live.Add(holder);
        RehomeColliders(owner);
        return b;
    }
}

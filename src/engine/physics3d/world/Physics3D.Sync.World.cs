using System;
using System.Collections.Generic;
using Jitter2.LinearMath;

namespace KilnEngine;

public sealed partial class Physics3D
{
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
            SyncTransforms();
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
            if (b.Motion != BodyMotion.Static && (b.IsAwake || b.Position != b.PreviousPosition))
                WriteTransform(body);
        }
        WriteArticulations(target);
        DeliverNotices(target);
    }

    static void ReadTransform(RigidBody rigidBody)
    {
        if (rigidBody.body is not { } b || rigidBody.SceneObject is not { } owner)
            return;
        Transform t = owner.Transform;
        JVector position = t.Position.ToJitter();
        JQuaternion rotation = t.Rotation.ToJitter();
        if (position == b.WrittenPosition && rotation == b.WrittenRotation)
            return;
        if (!JitterValues.IsFinite(position) || !JitterValues.IsFinite(rotation))
        {
            Log.Error($"The transform of '{owner.Name}' is not finite: its rigid body stays where it was.");
            return;
        }
        b.Position = position;
        b.Rotation = rotation;
        b.PreviousPosition = position;
        b.PreviousRotation = rotation;
        b.WrittenPosition = position;
        b.WrittenRotation = rotation;
        b.Wake();
    }

    /// <summary>Writes the body's pose to its transform, remembering what it wrote.</summary>
    internal static void WriteTransform(RigidBody rigidBody)
    {
        if (rigidBody.body is not { } b || rigidBody.SceneObject is not { } owner)
            return;
        Transform t = owner.Transform;
        t.SetPositionAndRotation(b.Position.ToEngine(), b.Rotation.ToEngine());
        b.WrittenPosition = t.Position.ToJitter();
        b.WrittenRotation = t.Rotation.ToJitter();
    }

    /// <summary>Moves a fixed collider's holder after its transform, rebuilding the shape when the scale changed.</summary>
    static void FollowTransform(Collider collider)
    {
        if (collider.shape.Body is not { Owner: null } holder || collider.SceneObject is not { } owner)
            return;
        Transform t = owner.Transform;
        JVector position = t.Position.ToJitter(), scale = t.LossyScale.ToJitter();
        JQuaternion rotation = t.Rotation.ToJitter();
        if (!JitterValues.IsFinite(position) || !JitterValues.IsFinite(rotation) || !JitterValues.IsFinite(scale))
            return;
        if (scale != collider.shape.Scale)
        {
            Rebuild(collider);
            return;
        }
        if (position != holder.Position || rotation != holder.Rotation)
        {
            holder.Position = position;
            holder.Rotation = rotation;
            holder.World.WakeAll();
        }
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
            JVector position;
            JQuaternion rotation;
            if (rigidBody.Interpolation == RigidBodyInterpolation.Interpolate)
            {
                position = b.PreviousPosition + (b.Position - b.PreviousPosition) * alpha;
                rotation = JQuaternion.Lerp(b.PreviousRotation, b.Rotation, alpha);
            }
            else
            {
                position = b.Position + b.Velocity * (alpha * fixedStep);
                rotation = b.Rotation;
            }
            Transform t = owner.Transform;
            t.SetPositionAndRotation(position.ToEngine(), JitterValues.NormalizedOrIdentity(rotation).ToEngine());
            b.WrittenPosition = t.Position.ToJitter();
            b.WrittenRotation = t.Rotation.ToJitter();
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
            shape.Scale = t.LossyScale.ToJitter();
            if ((collider is CharacterController ? null : NearestBody(owner)) is { } target)
            {
                // Where the collider sits on its body is what their transforms say: the body itself may already
                // stand elsewhere (moved by hand, or drawn between steps), and the collider goes with it.
                Transform? bodyTransform = (target.Owner as Component)?.SceneObject?.Transform;
                JVector bodyPosition = bodyTransform?.Position.ToJitter() ?? target.Position;
                JQuaternion bodyRotation = bodyTransform?.Rotation.ToJitter() ?? target.Rotation;
                shape.Offset = JitterValues.InverseRotate(bodyRotation, t.Position.ToJitter() - bodyPosition);
                shape.Turn = JQuaternion.Conjugate(bodyRotation) * t.Rotation.ToJitter();
                target.World.AddShape(target, shape);
                target.Wake();
                return;
            }
            shape.Offset = JVector.Zero;
            shape.Turn = JQuaternion.Identity;
            PhysicsWorld home = WorldFor(owner);
            WorldBody holder = home.AddBody(null, collider is CharacterController ? BodyMotion.Kinematic : BodyMotion.Static);
            holder.Position = t.Position.ToJitter();
            holder.Rotation = t.Rotation.ToJitter();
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
        b.Velocity = rigidBody.PendingVelocity.ToJitter();
        b.AngularVelocity = rigidBody.PendingAngularVelocity.ToJitter();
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
        JVector position = t.Position.ToJitter();
        JQuaternion rotation = t.Rotation.ToJitter();
        if (!JitterValues.IsFinite(position) || !JitterValues.IsFinite(rotation))
        {
            Log.Error($"The transform of '{owner.Name}' is not finite: its {kind} stays out of the physics world.");
            return null;
        }
        WorldBody b = WorldFor(owner).AddBody(holder, motion);
        b.Position = position;
        b.Rotation = rotation;
        b.PreviousPosition = position;
        b.PreviousRotation = rotation;
        b.WrittenPosition = position;
        b.WrittenRotation = rotation;
        holder.TakeBody(b);
        live.Add(holder);
        RehomeColliders(owner);
        return b;
    }
}

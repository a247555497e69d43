using System;
using System.Collections.Generic;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace KilnEngine;

/// <summary>
/// One 3D physics world: its bodies and shapes, the layer rules between them, its queries and the contacts
/// and trigger overlaps that one step leaves behind. It is stepped by hand with a fixed delta and steps on
/// one thread, so that its notices come in a fixed order.
/// </summary>
sealed partial class PhysicsWorld : IDisposable
{
    /// <summary>The worlds of one engine run, part of <see cref="Physics3DState"/>: its worlds go when it ends.</summary>
    internal sealed class Kept : IDisposable
    {
        public readonly Dictionary<int, PhysicsWorld> byHandle = [];
        public int lastHandle;

        public void Dispose()
        {
            foreach (PhysicsWorld world in new List<PhysicsWorld>(byHandle.Values))
                world.Dispose();
        }
    }

    // Radians a second, whatever limit a body has. Past it the library's turn of one step loses its angle (from about
    // 1e11 it leaves the body unturned), and from about 1e13 it makes the body's pose NaN.
    const float LargestSpin = 1e9f;

    // The run the world was made in, which forgets it when it is released.
    readonly Kept run;

    internal readonly World Jitter;
    // A set: worlds of many fixed colliders add and remove bodies one by one, each in constant time.
    readonly HashSet<WorldBody> bodies = [];
    // The dynamic and kinematic bodies: a step and a wake-up look at these alone, not at every fixed collider.
    readonly List<WorldBody> moving = [];
    readonly Dictionary<ulong, IColliderPart> partsById = [];
    readonly HashSet<long> ignoredPairs = [];
    readonly ContactFilter filter;
    float lastDelta = -1;
    internal readonly Action<Arbiter> beginCollide;

    public PhysicsWorld()
    {
        Jitter = new World { AllowDeactivation = true, SubstepCount = 1 };
        Jitter.Gravity = new JVector(0, -9.81f, 0);
        // The library's own edge filter smooths contacts on triangle seams; layer rules and triggers come first.
        filter = new ContactFilter(this, Jitter.NarrowPhaseFilter);
        Jitter.BroadPhaseFilter = filter;
        Jitter.NarrowPhaseFilter = filter;
        Jitter.DynamicTree.Filter = ContactFilter.NotOneBody;
        rayPre = PassesActive;
        sweepPre = PassesActive;
        beginCollide = SetSurface;
        run = AreaState<Physics3DState>.Current.PhysicsWorld;
        Handle = ++run.lastHandle;
        run.byHandle[Handle] = this;
    }

    /// <summary>The number that names this world in a physics scene record; never 0.</summary>
    public int Handle { get; }

    public bool IsDisposed { get; private set; }

    /// <summary>The world behind a handle, or null for one that names no live world.</summary>
    public static PhysicsWorld? Find(int handle) => AreaState<Physics3DState>.Current.PhysicsWorld.byHandle.TryGetValue(handle, out PhysicsWorld? world) ? world : null;

    public LayerMatrix Layers { get; } = new();

    /// <summary>Metres per second squared.</summary>
    public JVector Gravity
    {
        get => Jitter.Gravity;
        set
        {
            if (!JitterValues.IsFinite(value))
                throw new ArgumentException($"Gravity must be finite, not {value}.");
            Jitter.Gravity = value;
            WakeAll();
        }
    }

    /// <summary>Gravity in the engine's own types, metres per second squared.</summary>
    public Vector3 Pull
    {
        get => Gravity.ToEngine();
        set => Gravity = value.ToJitter();
    }

    /// <summary>The passes of the solver each step: the solving ones, and the relaxing ones after them.</summary>
    public int SolverPasses
    {
        get => Jitter.SolverIterations.solver;
        set => Jitter.SolverIterations = (value, Jitter.SolverIterations.relaxation);
    }

    public int RelaxationPasses
    {
        get => Jitter.SolverIterations.relaxation;
        set => Jitter.SolverIterations = (Jitter.SolverIterations.solver, value);
    }

    /// <summary>Whether queries that do not say otherwise report trigger colliders.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Whether rays see the back faces of mesh triangles.</summary>
    public bool QueriesHitBackFaces { get; set; }

    /// <summary>Whether collisions and trigger overlaps are reported after a step.</summary>
    public bool ReportsContacts { get; set; } = true;

    /// <summary>
    /// Whether anything hears of a shape's contacts, asked once a step for each shape that touches. Contacts
    /// between two shapes that nothing hears are neither kept nor reported, which keeps a step of many quiet
    /// bodies cheap; a shape that comes to be heard while it touches starts with an enter notice. Null hears all.
    /// </summary>
    public Func<WorldShape, bool>? IsHeard { get; set; }

    public int StepCount { get; private set; }

    public int BodyCount => bodies.Count;

    public WorldBody AddBody(object? owner, BodyMotion motion)
    {
        ThrowIfDisposed();
        var body = new WorldBody(this, owner, motion);
        bodies.Add(body);
        return body;
    }

    /// <summary>Takes a body and its shapes out of the world. Pairs it was in end without an exit notice.</summary>
    public void RemoveBody(WorldBody body)
    {
        if (body.IsRemoved || body.World != this)
            return;
        for (int i = body.Shapes.Count - 1; i >= 0; i--)
            RemoveShape(body.Shapes[i]);
        body.IsRemoved = true;
        bodies.Remove(body);
        if (body.ListedAsMoving)
        {
            moving.Remove(body);
            body.ListedAsMoving = false;
        }
        Jitter.Remove(body.Jitter);
    }

    public void AddShape(WorldBody body, WorldShape shape)
    {
        if (body.IsRemoved)
            throw new InvalidOperationException("The body has left its world.");
        if (shape.Body is not null)
            throw new InvalidOperationException("The shape is on a body already.");
        body.AddShape(shape);
    }

    public void RemoveShape(WorldShape shape)
    {
        if (shape.Body is not { } body || body.World != this)
            return;
        body.RemoveShape(shape);
        ForgetPairs(shape);
    }

    internal void Register(RigidBodyShape part) => partsById[part.ShapeId] = (IColliderPart)part;

    internal void Unregister(RigidBodyShape part) => partsById.Remove(part.ShapeId);

    internal WorldShape? ShapeOf(ulong shapeId) => partsById.TryGetValue(shapeId, out IColliderPart? part) ? part.Owner : null;

    static long PairKey(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    /// <summary>Makes two colliders ignore each other, or touch again.</summary>
    public void IgnorePair(int idA, int idB, bool ignore)
    {
        if (ignore)
            ignoredPairs.Add(PairKey(idA, idB));
        else
            ignoredPairs.Remove(PairKey(idA, idB));
        WakeAll();
    }

    public bool IgnoresPair(int idA, int idB) => ignoredPairs.Contains(PairKey(idA, idB));

    public void IgnoreLayers(int a, int b, bool ignore)
    {
        Layers.Set(a, b, ignore);
        WakeAll();
    }

    /// <summary>Whether two shapes may touch: bodies and colliders switched on, and neither layer rules nor pair rules against it.</summary>
    public bool MayTouch(WorldShape a, WorldShape b)
    {
        if (a.Body is not { DetectCollisions: true } bodyA || b.Body is not { DetectCollisions: true } bodyB)
            return false;
        int excludeA = a.ExcludeLayers | bodyA.ExcludeLayers, excludeB = b.ExcludeLayers | bodyB.ExcludeLayers;
        if (((excludeA >> b.Layer) & 1) != 0 || ((excludeB >> a.Layer) & 1) != 0)
            return false;
        if (ignoredPairs.Count > 0 && ignoredPairs.Contains(PairKey(a.Id, b.Id)))
            return false;
        int includeA = a.IncludeLayers | bodyA.IncludeLayers, includeB = b.IncludeLayers | bodyB.IncludeLayers;
        if (((includeA >> b.Layer) & 1) != 0 || ((includeB >> a.Layer) & 1) != 0)
            return true;
        return !Layers.Ignores(a.Layer, b.Layer);
    }

    internal void MotionChanged(WorldBody body)
    {
        bool moves = body.Motion != BodyMotion.Static && !body.IsRemoved;
        if (moves == body.ListedAsMoving)
            return;
        body.ListedAsMoving = moves;
        if (moves)
            moving.Add(body);
        else
            moving.Remove(body);
    }

    public void WakeAll()
    {
        foreach (WorldBody body in moving)
        {
            if (body.Motion == BodyMotion.Dynamic)
                body.Activate(true);
        }
    }

    /// <summary>
    /// Advances the world by <paramref name="delta"/> seconds: forces, the solver, then the contacts and trigger
    /// overlaps of the step are compared with the step before and left in <see cref="Notices"/>.
    /// </summary>
    public void Step(float delta)
    {
        ThrowIfDisposed();
        if (!float.IsFinite(delta) || delta < 0)
            throw new ArgumentOutOfRangeException(nameof(delta), delta, "A physics step must be a finite, non-negative number of seconds.");
        BeginNotices();
        if (delta <= 0)
            return;
        PrepareBodies(delta);
        // The world's own passes serve every body; a body that asks for more gets them for the whole step.
        (int solver, int relaxation) own = Jitter.SolverIterations;
        (int solver, int relaxation) asked = own;
        foreach (WorldBody body in moving)
        {
            if (body.Motion != BodyMotion.Dynamic || !body.Jitter.IsActive)
                continue;
            asked = (Math.Max(asked.solver, body.SolverIterations), Math.Max(asked.relaxation, body.RelaxationIterations));
        }
        Jitter.SolverIterations = asked;
        ChooseFriction(delta);
        try
        {
            Jitter.Step(delta, multiThread: false);
        }
        finally
        {
            Jitter.SolverIterations = own;
        }
        StepCount++;
        FinishBodies(delta);
        if (ReportsContacts)
            CollectContacts();
        EndNotices();
    }

    void PrepareBodies(float delta)
    {
        bool newDelta = delta != lastDelta;
        lastDelta = delta;
        foreach (WorldBody body in moving)
        {
            body.PreviousPosition = body.Position;
            body.PreviousRotation = body.Jitter.Orientation;
            body.PreviousVelocity = body.Jitter.Velocity;
            if (body.Motion == BodyMotion.Kinematic)
            {
                SteerKinematic(body, delta);
                continue;
            }
            if (body.Motion != BodyMotion.Dynamic)
                continue;
            // A velocity set since the last step moves the body at no more than its limits. The pushes of this step
            // come after: an articulation's joints push its links apart and the solver takes most of that back.
            Limit(body, body.MaxLinearVelocity, MathF.Min(body.MaxAngularVelocity, LargestSpin));
            if (body.PendingAngularAcceleration != JVector.Zero)
            {
                body.Jitter.AngularVelocity += body.PendingAngularAcceleration * delta;
                body.PendingAngularAcceleration = JVector.Zero;
                body.Jitter.SetActivationState(true);
            }
            if (newDelta || body.DragChanged)
            {
                body.DragChanged = false;
                body.Jitter.Damping = (1f - 1f / (1f + delta * MathF.Max(body.LinearDrag, 0)),
                    1f - 1f / (1f + delta * MathF.Max(body.AngularDrag, 0)));
            }
            // Forces act within this step: the library itself would apply them only in the next one.
            if (body.PendingForce != JVector.Zero || body.PendingTorque != JVector.Zero)
            {
                ref var data = ref body.Jitter.Data;
                body.Jitter.Velocity += body.PendingForce * (delta / body.Mass);
                body.Jitter.AngularVelocity += JVector.Transform(body.PendingTorque, data.InverseInertiaWorld) * delta;
                body.PendingForce = JVector.Zero;
                body.PendingTorque = JVector.Zero;
                body.Jitter.SetActivationState(true);
            }
            Limit(body, float.MaxValue, LargestSpin);
        }
    }

    /// <summary>Gives a kinematic body the velocities that bring it to its targets in one step, and none once there.</summary>
    static void SteerKinematic(WorldBody body, float delta)
    {
        if (body.MoveTarget is { } target)
        {
            body.Jitter.Velocity = (target - body.Position) * (1f / delta);
            body.MoveTarget = null;
            body.SteeredLinear = true;
        }
        else if (body.SteeredLinear)
        {
            body.Jitter.Velocity = JVector.Zero;
            body.SteeredLinear = false;
        }
        if (body.TurnTarget is { } turn)
        {
            JQuaternion change = turn * JQuaternion.Conjugate(body.Jitter.Orientation);
            if (change.W < 0)
                change = JQuaternion.Multiply(change, -1f);
            JQuaternion.ToAxisAngle(change, out JVector axis, out float angle);
            body.Jitter.AngularVelocity = float.IsFinite(angle) && angle > 1e-7f ? axis * (angle / delta) : JVector.Zero;
            body.TurnTarget = null;
            body.SteeredAngular = true;
        }
        else if (body.SteeredAngular)
        {
            body.Jitter.AngularVelocity = JVector.Zero;
            body.SteeredAngular = false;
        }
    }

    void FinishBodies(float delta)
    {
        foreach (WorldBody body in moving)
        {
            if (body.WakeAsked)
            {
                body.WakeAsked = false;
                if (!body.Jitter.IsActive)
                    body.Activate(true);
            }
            if (body.Motion != BodyMotion.Dynamic || !body.Jitter.IsActive)
                continue;
            if (body.Jitter.Contacts.Count > 0)
                BoundDepenetration(body, delta);
            Limit(body, body.MaxLinearVelocity, body.MaxAngularVelocity);
        }
    }

    /// <summary>
    /// Cuts the body's speed and spin to its limits, measured by the engine's length, whose squares do not
    /// overflow: past about 1e19 the library's reads as infinite, and the speed was then cut to none.
    /// </summary>
    static void Limit(WorldBody body, float speedLimit, float spinLimit)
    {
        if (Capped(body.Jitter.Velocity.ToEngine(), speedLimit) is { } velocity)
            body.Jitter.Velocity = velocity.ToJitter();
        if (Capped(body.Jitter.AngularVelocity.ToEngine(), spinLimit) is { } spin)
            body.Jitter.AngularVelocity = spin.ToJitter();
    }

    /// <summary>
    /// <paramref name="v"/> cut to <paramref name="limit"/>, or null when it is within it. One pushed past the largest
    /// number keeps the direction of its infinite parts, where scaling it would make them NaN.
    /// </summary>
    static Vector3? Capped(Vector3 v, float limit)
    {
        if (!(v.Magnitude > limit))
            return null;
        if (!v.IsFinite)
            v = v.InfiniteSides;
        return v.Normalized * limit;
    }

    /// <summary>
    /// The solver takes overlapping bodies apart by moving them, within the step, faster than the velocity they keep
    /// after it. What a step moved the body beyond that velocity, as a speed, is held to the body's depenetration
    /// speed; the velocity itself stays as the solver left it.
    /// </summary>
    static void BoundDepenetration(WorldBody body, float delta)
    {
        JVector before = body.PreviousPosition + JitterValues.Rotate(body.PreviousRotation, body.Centre);
        JVector velocity = body.Jitter.Velocity;
        JVector push = (body.Jitter.Position - before) * (1f / delta) - velocity;
        float speed = push.ToEngine().Magnitude;
        if (!(speed > body.MaxDepenetrationVelocity))
            return;
        body.Jitter.Position = before + (velocity + push * (body.MaxDepenetrationVelocity / speed)) * delta;
    }

    /// <summary>Gives a new contact the friction and bounciness of its two colliders' surfaces.</summary>
    void SetSurface(Arbiter arbiter)
    {
        ref ContactData data = ref arbiter.Handle.Data;
        if (ShapeOf(data.Key.Key1) is { } a && ShapeOf(data.Key.Key2) is { } b)
        {
            data.Friction = WorldShape.CombinedFriction(a, b);
            data.Restitution = WorldShape.CombinedBounciness(a, b);
        }
    }

    void ThrowIfDisposed()
    {
        if (IsDisposed)
            throw new ObjectDisposedException(nameof(PhysicsWorld), "This physics world has been released.");
    }

    public void Dispose()
    {
        if (IsDisposed)
            return;
        IsDisposed = true;
        run.byHandle.Remove(Handle);
        Jitter.Dispose();
    }

    /// <summary>Applies the layer and pair rules before the library looks closer, and takes trigger overlaps out of the contacts.</summary>
    sealed class ContactFilter(PhysicsWorld world, INarrowPhaseFilter? next) : IBroadPhaseFilter, INarrowPhaseFilter
    {
        /// <summary>
        /// Which pairs the pair search keeps: the library's own rule (any two but the shapes of one body), asked of
        /// every kept pair every step; most pairs of a built-up world are two triangles, told apart by an exact type
        /// test first. Two triangles of fixed bodies, neither a trigger, are not kept at all: the step passes over
        /// them whatever the filter says, and a merged world holds many such pairs where its pieces meet, each of
        /// which the step would visit. A part that becomes a trigger is built again, and its pairs are found then;
        /// a body that stops being fixed finds its pairs again as the library takes it among the moving ones.
        /// </summary>
        public static bool NotOneBody(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
            proxyA is TrianglePart a && proxyB is TrianglePart b
                ? a.RigidBody != b.RigidBody && !(a.RigidBody.MotionType == MotionType.Static && b.RigidBody.MotionType == MotionType.Static && !a.Owner.IsTrigger && !b.Owner.IsTrigger)
                : World.DefaultDynamicTreeFilter(proxyA, proxyB);

        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            // Two triangles of fixed mesh colliders are never looked at closer: the step passes over two fixed
            // bodies whatever this says, and neither is a trigger to test.
            if (proxyA is TrianglePart ta && proxyB is TrianglePart tb && ta.RigidBody.MotionType == MotionType.Static
                && tb.RigidBody.MotionType == MotionType.Static && !ta.Owner.IsTrigger && !tb.Owner.IsTrigger)
            {
                return false;
            }
            if (proxyA is not IColliderPart partA || proxyB is not IColliderPart partB)
                return false;
            WorldShape a = partA.Owner, b = partB.Owner;
            if (a == b || !world.MayTouch(a, b))
                return false;
            if (a.IsTrigger || b.IsTrigger)
            {
                world.TestTriggerOverlap((RigidBodyShape)proxyA, (RigidBodyShape)proxyB, a, b);
                return false;
            }
            return true;
        }

        public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
        {
            if (next is not null && !next.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration))
                return false;
            // A new contact takes the larger of its two bodies' surface values, read as it is made: giving both
            // bodies the pair's combined values just before makes it exactly the combination of the two colliders.
            if (shapeA is IColliderPart a && shapeB is IColliderPart b)
            {
                float friction = WorldShape.CombinedFriction(a.Owner, b.Owner), bounciness = WorldShape.CombinedBounciness(a.Owner, b.Owner);
                Jitter2.Dynamics.RigidBody bodyA = shapeA.RigidBody, bodyB = shapeB.RigidBody;
                bodyA.Friction = bodyB.Friction = friction;
                bodyA.Restitution = bodyB.Restitution = bounciness;
            }
            return true;
        }
    }
}

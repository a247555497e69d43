using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// The 3D physics of the engine as a whole: the settings of the default world, the rules between layers and
/// colliders, and the queries. An object of this class holds nothing; everything is reached statically.
/// </summary>
public sealed partial class Physics3D
{
    /// <summary>The mask of layer 2 alone: the layer that casts and checks pass over unless asked.</summary>
    public const int IgnoreRaycastLayers = 4;

    /// <summary>Every layer but layer 2: what casts and checks look at unless told otherwise.</summary>
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayers;

    public const int AllLayers = -1;

    static Kept State => AreaState<Physics3DState>.Current.Physics3D;

    /// <summary>What 3D physics keeps in one engine run, part of <see cref="Physics3DState"/>.</summary>
    internal sealed class Kept
    {
        public PhysicsWorld? world;

        public float DefaultContactOffset = 0.01f;
        public float SleepThreshold = 0.005f;
        public float BounceThreshold = 2f;
        public float DefaultMaxDepenetrationVelocity = 10f;
        public SimulationMode SimulationMode;
        public float DefaultMaxAngularSpeed = 7f;
        public bool ImprovedPatchFriction;
        public bool AutoSyncTransforms;
        public bool ReuseCollisionCallbacks;
        public float ClothInterCollisionDistance;
        public float ClothInterCollisionStiffness;
        public bool ClothInterCollision;
        public Vector3 ClothGravity = new(0, -9.81f, 0);

        // Scenes with a world of their own, by scene handle.
        public readonly Dictionary<int, PhysicsWorld> sceneWorlds = [];
        public bool watchingUnloads;

        // The world that queries ask while a physics scene record runs one; the default world otherwise.
        public PhysicsWorld? scopedWorld;
        public readonly List<RayHit> hitBuffer = [];
        public readonly List<WorldShape> shapeBuffer = [];

        public readonly List<RigidBody> liveBodies = [];
        // Fixed colliders, each knowing its place here; looked at for moves a slice at a time from the cursor on.
        public readonly List<Collider> fixedColliders = [];
        public int fixedCursor;
        public readonly List<Collider> gathered = [];

        // In the order of the hierarchy, parents before children, once the chains are built.
        public readonly List<ArticulationBody> liveArticulations = [];
        public readonly List<ArticulationBody> chain = [];
        public bool articulationsDirty;

        // The notices of a step, copied before they are handed out.
        public WorldNotice[] delivering = new WorldNotice[64];
        public readonly List<ContactPoint> deliveringContacts = [];
    }

    /// <summary>The default world, made on first use in each engine run.</summary>
    internal static PhysicsWorld World
    {
        get
        {
            Kept state = State;
            return state.world ??= new PhysicsWorld { IsHeard = IsHeard };
        }
    }

    /// <summary>Whether the default world has been made: until then no collider has joined it.</summary>
    internal static bool HasWorld => AreaState<Physics3DState>.IfMade?.Physics3D.world is not null;

    /// <summary>The record that names the default world.</summary>
    public static PhysicsScene DefaultScene => new() { handle = World.Handle };

    /// <summary>Metres around a shape within which contacts are kept, for colliders made from now on.</summary>
    public static float DefaultContactOffset
    {
        get => State.DefaultContactOffset;
        set => State.DefaultContactOffset = Sane(value, 0, float.MaxValue, "default contact offset");
    }

    /// <summary>Energy per kilogram below which bodies made from now on may sleep.</summary>
    public static float SleepThreshold
    {
        get => State.SleepThreshold;
        set => State.SleepThreshold = Sane(value, 0, float.MaxValue, "sleep threshold");
    }

    public static bool QueriesHitTriggers
    {
        get => World.QueriesHitTriggers;
        set => World.QueriesHitTriggers = value;
    }

    public static bool QueriesHitBackFaces
    {
        get => World.QueriesHitBackFaces;
        set => World.QueriesHitBackFaces = value;
    }

    /// <summary>Metres a second of approach below which contacts do not bounce.</summary>
    public static float BounceThreshold
    {
        get => State.BounceThreshold;
        set => State.BounceThreshold = value;
    }

    /// <summary>Metres a second: the depenetration speed of bodies made from now on.</summary>
    public static float DefaultMaxDepenetrationVelocity
    {
        get => State.DefaultMaxDepenetrationVelocity;
        set => State.DefaultMaxDepenetrationVelocity = Sane(value, 0, float.MaxValue, "default depenetration velocity");
    }

    // Fewer passes than one (or none) are raised as ever; more than a body may ask for would hold up every step.
    static int WorldPasses(int value) =>
        value <= WorldBody.MostPasses ? value
        : throw new ArgumentOutOfRangeException(nameof(value), value, $"The world runs at most {WorldBody.MostPasses} solver passes of a kind, not {value}.");

    /// <summary>What advances the default world: the physics steps, each frame, or only <see cref="Simulate"/>.</summary>
    public static SimulationMode SimulationMode
    {
        get => State.SimulationMode;
        set => State.SimulationMode = value;
    }

    /// <summary>Radians a second that new bodies spin at most; a body made later starts with this limit.</summary>
    public static float DefaultMaxAngularSpeed
    {
        get => State.DefaultMaxAngularSpeed;
        set => State.DefaultMaxAngularSpeed = Sane(value, 0, float.MaxValue, "default maximum angular speed");
    }

    public static bool ImprovedPatchFriction
    {
        get => State.ImprovedPatchFriction;
        set => State.ImprovedPatchFriction = value;
    }

    /// <summary>Whether collisions and trigger overlaps are reported to components after a step.</summary>
    public static bool ReportsCollisions
    {
        get => World.ReportsContacts;
        set => World.ReportsContacts = value;
    }

    /// <summary>Whether a move of a transform reaches the world before each query, not only before each step.</summary>
    public static bool AutoSyncTransforms
    {
        get => State.AutoSyncTransforms;
        set => State.AutoSyncTransforms = value;
    }

    /// <summary>Whether every collision notice refills one shared record instead of getting a record of its own.</summary>
    public static bool ReuseCollisionCallbacks
    {
        get => State.ReuseCollisionCallbacks;
        set => State.ReuseCollisionCallbacks = value;
    }

    public static float ClothInterCollisionDistance
    {
        get => State.ClothInterCollisionDistance;
        set => State.ClothInterCollisionDistance = value;
    }

    public static float ClothInterCollisionStiffness
    {
        get => State.ClothInterCollisionStiffness;
        set => State.ClothInterCollisionStiffness = value;
    }

    public static bool ClothInterCollision
    {
        get => State.ClothInterCollision;
        set => State.ClothInterCollision = value;
    }

    public static Vector3 ClothGravity
    {
        get => State.ClothGravity;
        set => State.ClothGravity = value;
    }

    /// <summary>Metres per second squared; refused when not finite.</summary>
    public static Vector3 Gravity
    {
        get => World.Pull;
        set
        {
            RequireFinite(value, "gravity");
            World.Pull = value;
        }
    }

    public static int DefaultSolverIterations
    {
        get => World.SolverPasses;
        set => World.SolverPasses = Math.Max(1, WorldPasses(value));
    }

    public static int DefaultSolverVelocityIterations
    {
        get => World.RelaxationPasses;
        set => World.RelaxationPasses = Math.Max(0, WorldPasses(value));
    }

    /// <summary>Makes two colliders ignore each other (or touch again), whatever their layers say.</summary>
    public static void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        World.IgnorePair(a.InstanceId, b.InstanceId, ignore);
    }

    public static bool GetIgnoreCollision(Collider a, Collider b)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        return World.IgnoresPair(a.InstanceId, b.InstanceId);
    }

    /// <summary>Makes the colliders of two layers ignore each other (or touch again); layers run from 0 to 31.</summary>
    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => World.IgnoreLayers(layerA, layerB, ignore);

    public static bool GetIgnoreLayerCollision(int layerA, int layerB)
    {
        if (!LayerMatrix.IsLayer(layerA) || !LayerMatrix.IsLayer(layerB))
            throw new ArgumentOutOfRangeException(nameof(layerA), $"Layers are numbered 0 to 31, not {layerA} and {layerB}.");
        return World.Layers.Ignores(layerA, layerB);
    }

    /// <summary>Advances the default world by one step of <paramref name="step"/> seconds, when scripts advance it.</summary>
    public static void Simulate(float step)
    {
        if (SimulationMode != SimulationMode.Script)
        {
            Log.Warning("The 3D physics world advances by itself: a step asked by script is ignored.");
            return;
        }
        StepWorld(World, step);
    }

    internal static void RequireFinite(Vector3 v, string what)
    {
        if (!float.IsFinite(v.x) || !float.IsFinite(v.y) || !float.IsFinite(v.z))
            throw new ArgumentException($"The {what} must be finite, not {v}.");
    }

    internal static void RequireFinite(Quaternion q, string what)
    {
        if (!float.IsFinite(q.x) || !float.IsFinite(q.y) || !float.IsFinite(q.z) || !float.IsFinite(q.w))
            throw new ArgumentException($"The {what} must be finite, not {q}.");
        if (q.x * q.x + q.y * q.y + q.z * q.z + q.w * q.w < 1e-12f)
            throw new ArgumentException($"The {what} has no length: it is no rotation.");
    }

    /// <summary>The value when it is finite and in range, else a clear failure.</summary>
    internal static float Sane(float value, float min, float max, string what)
    {
        if (!float.IsFinite(value) || value < min || value > max)
            throw new ArgumentOutOfRangeException(what, value, $"The {what} must be a finite number from {min} to {max}.");
        return value;
    }
}

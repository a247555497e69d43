using System;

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

    static PhysicsWorld? world;

    /// <summary>The default world, made on first use and anew after <see cref="Reset"/>.</summary>
    internal static PhysicsWorld World => world ??= new PhysicsWorld { IsHeard = IsHeard };

    /// <summary>Whether the default world has been made: until then no collider has joined it.</summary>
    internal static bool HasWorld => world is not null;

    /// <summary>The record that names the default world.</summary>
    public static PhysicsScene DefaultScene => new() { handle = World.Handle };

    /// <summary>Metres around a shape within which contacts are kept, for colliders made from now on.</summary>
    public static float DefaultContactOffset
    {
        get;
        set => field = Sane(value, 0, float.MaxValue, "default contact offset");
    } = 0.01f;

    /// <summary>Energy per kilogram below which bodies made from now on may sleep.</summary>
    public static float SleepThreshold
    {
        get;
        set => field = Sane(value, 0, float.MaxValue, "sleep threshold");
    } = 0.005f;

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
    public static float BounceThreshold { get; set; } = 2f;

    /// <summary>Metres a second: the depenetration speed of bodies made from now on.</summary>
    public static float DefaultMaxDepenetrationVelocity
    {
        get;
        set => field = Sane(value, 0, float.MaxValue, "default depenetration velocity");
    } = 10f;

    // Fewer passes than one (or none) are raised as ever; more than a body may ask for would hold up every step.
    static int WorldPasses(int value) =>
        value <= WorldBody.MostPasses ? value
        : throw new ArgumentOutOfRangeException(nameof(value), value, $"The world runs at most {WorldBody.MostPasses} solver passes of a kind, not {value}.");

    /// <summary>What advances the default world: the physics steps, each frame, or only <see cref="Simulate"/>.</summary>
    public static SimulationMode SimulationMode { get; set; }

    /// <summary>Radians a second that new bodies spin at most; a body made later starts with this limit.</summary>
    public static float DefaultMaxAngularSpeed
    {
        get;
        set => field = Sane(value, 0, float.MaxValue, "default maximum angular speed");
    } = 7f;

    public static bool ImprovedPatchFriction { get; set; }

    /// <summary>Whether collisions and trigger overlaps are reported to components after a step.</summary>
    public static bool ReportsCollisions
    {
        get => World.ReportsContacts;
        set => World.ReportsContacts = value;
    }

    /// <summary>Whether a move of a transform reaches the world before each query, not only before each step.</summary>
    public static bool AutoSyncTransforms { get; set; }

    /// <summary>Kept as set: every notice gets a collision record of its own all the same.</summary>
    /// <summary>Whether every collision notice refills one shared record instead of getting a record of its own.</summary>
    public static bool ReuseCollisionCallbacks { get; set; }

    public static float ClothInterCollisionDistance { get; set; }

    public static float ClothInterCollisionStiffness { get; set; }

    public static bool ClothInterCollision { get; set; }

    public static Vector3 ClothGravity { get; set; } = new(0, -9.81f, 0);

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

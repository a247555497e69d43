using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// The settings of 2D physics and the queries of its default world. An instance holds nothing; every member is
/// static. The world steps in the engine's physics step (or each frame, or only when asked, as
/// <see cref="SimulationMode"/> says), by the hooks of its area registration (<see cref="Physics2DArea"/>).
/// </summary>
public sealed partial class Physics2D
{
    /// <summary>Every layer but layer 2: the layers that casts and overlaps use when no mask is given.</summary>
    public const int DefaultRaycastLayers = -5;
    public const int IgnoreRaycastLayer = 4;
    public const int AllLayers = -1;
    public const int MaxPolygonShapeVertices = 8;

    static Kept State => AreaState<Physics2DState>.Current.Physics2D;

    /// <summary>What 2D physics keeps in one engine run, part of <see cref="Physics2DState"/>: its settings and its layer rules.</summary>
    internal sealed class Kept
    {
        public Vector2 gravity = new(0f, -9.81f);
        public int velocityIterations = 8;
        public int positionIterations = 3;
        public float bounceThreshold = 1f;
        public float maxLinearCorrection = 0.2f;
        public float maxAngularCorrection = 8f;
        public float maxTranslationSpeed = 100f;
        public float maxRotationSpeed = 360f;
        public float baumgarteScale = 0.2f;
        public float baumgarteTimeOfImpactScale = 0.75f;
        public float timeToSleep = 0.5f;
        public float linearSleepTolerance = 0.01f;
        public float angularSleepTolerance = 2f;
        public float defaultContactOffset = 0.01f;
        public SimulationMode2D simulationMode = SimulationMode2D.PerPhysicsStep;
        public LayerMask simulationLayers = new() { value = -1 };
        public PhysicsJobOptions2D jobOptions = DefaultJobOptions();
        public float minSubStepFps = 30f;
        public int maxSubStepCount = 4;
        public bool QueriesHitTriggers = true;
        public bool QueriesStartInColliders = true;
        public bool CallbacksOnDisable = true;
        public bool ReuseCollisionCallbacks;
        public bool AutoSyncTransforms;
        public bool UseSubStepping;
        public bool UseSubStepContacts;

        // Bit b of layerMasks[a] set: layers a and b touch. Kept symmetric.
        public readonly int[] layerMasks = NewMatrix();
        public readonly HashSet<long> ignoredPairs = [];
    }

    public static Vector2 Gravity
    {
        get => State.gravity;
        set => State.gravity = Convert2D.Finite(value, "gravity");
    }

    public static int VelocityIterations
    {
        get => State.velocityIterations;
        set => State.velocityIterations = Iterations(value, nameof(VelocityIterations));
    }

    public static int PositionIterations
    {
        get => State.positionIterations;
        set => State.positionIterations = Iterations(value, nameof(PositionIterations));
    }

    public static bool QueriesHitTriggers
    {
        get => State.QueriesHitTriggers;
        set => State.QueriesHitTriggers = value;
    }

    /// <summary>Whether a ray or line cast that starts inside a collider reports it (at fraction 0).</summary>
    public static bool QueriesStartInColliders
    {
        get => State.QueriesStartInColliders;
        set => State.QueriesStartInColliders = value;
    }

    /// <summary>Whether a collider or body that leaves the world sends exit notices for what it touched.</summary>
    public static bool CallbacksOnDisable
    {
        get => State.CallbacksOnDisable;
        set => State.CallbacksOnDisable = value;
    }

    /// <summary>Whether collision notices hand out one collision object again and again instead of a new one each.</summary>
    public static bool ReuseCollisionCallbacks
    {
        get => State.ReuseCollisionCallbacks;
        set => State.ReuseCollisionCallbacks = value;
    }

    /// <summary>Whether every query first takes in transforms moved since the last step. Steps always do.</summary>
    public static bool AutoSyncTransforms
    {
        get => State.AutoSyncTransforms;
        set => State.AutoSyncTransforms = value;
    }

    public static SimulationMode2D SimulationMode
    {
        get => State.simulationMode;
        set => State.simulationMode = Enum.IsDefined(value) ? value : throw new ArgumentOutOfRangeException(nameof(SimulationMode), value, "Not a 2D simulation mode.");
    }

    /// <summary>The layers whose bodies the automatic steps move.</summary>
    public static LayerMask SimulationLayers
    {
        get => State.simulationLayers;
        set => State.simulationLayers = value;
    }

    /// <summary>
    /// Whether a step longer than a part of <see cref="MinSubStepFps"/> runs as several equal parts, at most
    /// <see cref="MaxSubStepCount"/>, each a step of the simulation with the step's forces.
    /// </summary>
    public static bool UseSubStepping
    {
        get => State.UseSubStepping;
        set => State.UseSubStepping = value;
    }

    /// <summary>Whether a pair that touched only in a part of a sub-stepped step is still heard entering and leaving.</summary>
    public static bool UseSubStepContacts
    {
        get => State.UseSubStepContacts;
        set => State.UseSubStepContacts = value;
    }

    /// <summary>Parts per second below which a sub-stepped step is split.</summary>
    public static float MinSubStepFps
    {
        get => State.minSubStepFps;
        set => State.minSubStepFps = float.IsFinite(value) && value > 0f ? value
            : throw new ArgumentOutOfRangeException(nameof(MinSubStepFps), value, "MinSubStepFps must be a finite number above 0.");
    }

    public static int MaxSubStepCount
    {
        get => State.maxSubStepCount;
        set => State.maxSubStepCount = Iterations(value, nameof(MaxSubStepCount));
    }

    /// <summary>How many parts a step of <paramref name="seconds"/> runs in: 1 unless sub-stepping splits it.</summary>
    internal static int SubStepCount(float seconds)
    {
        if (!UseSubStepping)
            return 1;
        Kept state = State;
        double parts = Math.Ceiling(seconds * (double)state.minSubStepFps - 1e-4);
        return parts <= 1 ? 1 : (int)Math.Min(parts, state.maxSubStepCount);
    }

    /// <summary>Stored only: the world is stepped on one thread.</summary>
    public static PhysicsJobOptions2D JobOptions
    {
        get => State.jobOptions;
        set => State.jobOptions = value;
    }

    // Of the solver limits below, the corrections and their factors are kept only: the simulation fixes its
    // own (at most 0.2 units and 8 degrees of correction, factors of 0.2 and 0.75). The bounce threshold, the
    // top speeds, the contact offset and the sleep settings act.

    /// <summary>
    /// Below this relative speed (units per second) collisions do not bounce. The simulation bounces from 1 upward by
    /// itself; slower meetings above a lower threshold are bounced by the world.
    /// </summary>
    public static float BounceThreshold
    {
        get => State.bounceThreshold;
        set => State.bounceThreshold = Positive(value, nameof(BounceThreshold));
    }

    /// <summary>Stored only.</summary>
    public static float MaxLinearCorrection
    {
        get => State.maxLinearCorrection;
        set => State.maxLinearCorrection = Positive(value, nameof(MaxLinearCorrection));
    }

    /// <summary>Degrees. Stored only.</summary>
    public static float MaxAngularCorrection
    {
        get => State.maxAngularCorrection;
        set => State.maxAngularCorrection = Positive(value, nameof(MaxAngularCorrection));
    }

    /// <summary>
    /// The most a body moves in one step, in units per step. The simulation itself moves none more than 2 units in
    /// one of its steps, so a faster body makes the step run in pieces (up to 64, so up to 128 units a step).
    /// </summary>
    public static float MaxTranslationSpeed
    {
        get => State.maxTranslationSpeed;
        set => State.maxTranslationSpeed = Positive(value, nameof(MaxTranslationSpeed));
    }

    /// <summary>
    /// The most a body turns in one step, in degrees per step. Past the simulation's own 90 degrees in one of its
    /// steps, a faster turn makes the step run in pieces, as the top moving speed does.
    /// </summary>
    public static float MaxRotationSpeed
    {
        get => State.maxRotationSpeed;
        set => State.maxRotationSpeed = Positive(value, nameof(MaxRotationSpeed));
    }

    /// <summary>The skin of colliders made from now on: within it their polygons and edges begin to touch and come to rest.</summary>
    public static float DefaultContactOffset
    {
        get => State.defaultContactOffset;
        set => State.defaultContactOffset = Positive(value, nameof(DefaultContactOffset));
    }

    /// <summary>Stored only.</summary>
    public static float BaumgarteScale
    {
        get => State.baumgarteScale;
        set => State.baumgarteScale = Positive(value, nameof(BaumgarteScale));
    }

    /// <summary>Stored only: the time-of-impact solver keeps its own factor.</summary>
    public static float BaumgarteTimeOfImpactScale
    {
        get => State.baumgarteTimeOfImpactScale;
        set => State.baumgarteTimeOfImpactScale = Positive(value, nameof(BaumgarteTimeOfImpactScale));
    }

    /// <summary>Seconds a group of touching bodies must all stay below the sleep speeds before it sleeps.</summary>
    public static float TimeToSleep
    {
        get => State.timeToSleep;
        set => State.timeToSleep = Positive(value, nameof(TimeToSleep));
    }

    /// <summary>Units per second above which a body cannot sleep.</summary>
    public static float LinearSleepTolerance
    {
        get => State.linearSleepTolerance;
        set => State.linearSleepTolerance = Positive(value, nameof(LinearSleepTolerance));
    }

    /// <summary>Degrees per second above which a body cannot sleep.</summary>
    public static float AngularSleepTolerance
    {
        get => State.angularSleepTolerance;
        set => State.angularSleepTolerance = Positive(value, nameof(AngularSleepTolerance));
    }

    /// <summary>Whether the sleep settings differ from the numbers the simulation sleeps by on its own.</summary>
    internal static bool SleepsByItsOwnNumbers
    {
        get
        {
            Kept state = State;
            return state.timeToSleep != 0.5f || state.linearSleepTolerance != 0.01f || state.angularSleepTolerance != 2f;
        }
    }

    static int Iterations(int value, string what) =>
        value >= 1 && value <= 1000 ? value : throw new ArgumentOutOfRangeException(what, value, $"{what} must lie in 1 … 1000.");

    static float Positive(float value, string what) =>
        float.IsFinite(value) && value >= 0f ? value : throw new ArgumentOutOfRangeException(what, value, $"{what} must be a finite number of 0 or more.");

    static PhysicsJobOptions2D DefaultJobOptions() => new()
    {
        useConsistencySorting = false,
        interpolationPosesPerJob = 100,
        newContactsPerJob = 30,
        collideContactsPerJob = 100,
        clearFlagsPerJob = 200,
        clearBodyForcesPerJob = 200,
        syncDiscreteFixturesPerJob = 50,
        syncContinuousFixturesPerJob = 50,
        findNearestContactsPerJob = 100,
        updateTriggerContactsPerJob = 100,
        islandSolverCostThreshold = 100,
        islandSolverBodyCostScale = 1,
        islandSolverContactCostScale = 10,
        islandSolverJointCostScale = 10,
        islandSolverBodiesPerJob = 50,
        islandSolverContactsPerJob = 50,
    };
}

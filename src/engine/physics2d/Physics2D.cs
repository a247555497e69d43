using System;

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

    static Vector2 gravity = new(0f, -9.81f);
    static int velocityIterations = 8;
    static int positionIterations = 3;
    static float bounceThreshold = 1f;
    static float maxLinearCorrection = 0.2f;
    static float maxAngularCorrection = 8f;
    static float maxTranslationSpeed = 100f;
    static float maxRotationSpeed = 360f;
    static float baumgarteScale = 0.2f;
    static float baumgarteTimeOfImpactScale = 0.75f;
    static float timeToSleep = 0.5f;
    static float linearSleepTolerance = 0.01f;
    static float angularSleepTolerance = 2f;
    static float defaultContactOffset = 0.01f;
    static SimulationMode2D simulationMode = SimulationMode2D.PerPhysicsStep;
    static LayerMask simulationLayers = new() { value = -1 };
    static PhysicsJobOptions2D jobOptions = DefaultJobOptions();
    static float minSubStepFps = 30f;
    static int maxSubStepCount = 4;

    public static Vector2 Gravity
    {
        get => gravity;
        set => gravity = Convert2D.Finite(value, "gravity");
    }

    public static int VelocityIterations
    {
        get => velocityIterations;
        set => velocityIterations = Iterations(value, nameof(VelocityIterations));
    }

    public static int PositionIterations
    {
        get => positionIterations;
        set => positionIterations = Iterations(value, nameof(PositionIterations));
    }

    public static bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Whether a ray or line cast that starts inside a collider reports it (at fraction 0).</summary>
    public static bool QueriesStartInColliders { get; set; } = true;

    /// <summary>Whether a collider or body that leaves the world sends exit notices for what it touched.</summary>
    public static bool CallbacksOnDisable { get; set; } = true;

    /// <summary>Whether collision notices hand out one collision object again and again instead of a new one each.</summary>
    public static bool ReuseCollisionCallbacks { get; set; }

    /// <summary>Whether every query first takes in transforms moved since the last step. Steps always do.</summary>
    public static bool AutoSyncTransforms { get; set; }

    public static SimulationMode2D SimulationMode
    {
        get => simulationMode;
        set => simulationMode = Enum.IsDefined(value) ? value : throw new ArgumentOutOfRangeException(nameof(SimulationMode), value, "Not a 2D simulation mode.");
    }

    /// <summary>The layers whose bodies the automatic steps move.</summary>
    public static LayerMask SimulationLayers
    {
        get => simulationLayers;
        set => simulationLayers = value;
    }

    /// <summary>
    /// Whether a step longer than a part of <see cref="MinSubStepFps"/> runs as several equal parts, at most
    /// <see cref="MaxSubStepCount"/>, each a step of the simulation with the step's forces.
    /// </summary>
    public static bool UseSubStepping { get; set; }

    /// <summary>Whether a pair that touched only in a part of a sub-stepped step is still heard entering and leaving.</summary>
    public static bool UseSubStepContacts { get; set; }

    /// <summary>Parts per second below which a sub-stepped step is split.</summary>
    public static float MinSubStepFps
    {
        get => minSubStepFps;
        set => minSubStepFps = float.IsFinite(value) && value > 0f ? value
            : throw new ArgumentOutOfRangeException(nameof(MinSubStepFps), value, "MinSubStepFps must be a finite number above 0.");
    }

    public static int MaxSubStepCount
    {
        get => maxSubStepCount;
        set => maxSubStepCount = Iterations(value, nameof(MaxSubStepCount));
    }

    /// <summary>How many parts a step of <paramref name="seconds"/> runs in: 1 unless sub-stepping splits it.</summary>
    internal static int SubStepCount(float seconds)
    {
        if (!UseSubStepping)
            return 1;
        double parts = Math.Ceiling(seconds * (double)minSubStepFps - 1e-4);
        return parts <= 1 ? 1 : (int)Math.Min(parts, maxSubStepCount);
    }

    /// <summary>Stored only: the world is stepped on one thread.</summary>
    public static PhysicsJobOptions2D JobOptions
    {
        get => jobOptions;
        set => jobOptions = value;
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
        get => bounceThreshold;
        set => bounceThreshold = Positive(value, nameof(BounceThreshold));
    }

    /// <summary>Stored only.</summary>
    public static float MaxLinearCorrection
    {
        get => maxLinearCorrection;
        set => maxLinearCorrection = Positive(value, nameof(MaxLinearCorrection));
    }

    /// <summary>Degrees. Stored only.</summary>
    public static float MaxAngularCorrection
    {
        get => maxAngularCorrection;
        set => maxAngularCorrection = Positive(value, nameof(MaxAngularCorrection));
    }

    /// <summary>
    /// The most a body moves in one step, in units per step. The simulation itself moves none more than 2 units in
    /// one of its steps, so a faster body makes the step run in pieces (up to 64, so up to 128 units a step).
    /// </summary>
    public static float MaxTranslationSpeed
    {
        get => maxTranslationSpeed;
        set => maxTranslationSpeed = Positive(value, nameof(MaxTranslationSpeed));
    }

    /// <summary>
    /// The most a body turns in one step, in degrees per step. Past the simulation's own 90 degrees in one of its
    /// steps, a faster turn makes the step run in pieces, as the top moving speed does.
    /// </summary>
    public static float MaxRotationSpeed
    {
        get => maxRotationSpeed;
        set => maxRotationSpeed = Positive(value, nameof(MaxRotationSpeed));
    }

    /// <summary>The skin of colliders made from now on: within it their polygons and edges begin to touch and come to rest.</summary>
    public static float DefaultContactOffset
    {
        get => defaultContactOffset;
        set => defaultContactOffset = Positive(value, nameof(DefaultContactOffset));
    }

    /// <summary>Stored only.</summary>
    public static float BaumgarteScale
    {
        get => baumgarteScale;
        set => baumgarteScale = Positive(value, nameof(BaumgarteScale));
    }

    /// <summary>Stored only: the time-of-impact solver keeps its own factor.</summary>
    public static float BaumgarteTimeOfImpactScale
    {
        get => baumgarteTimeOfImpactScale;
        set => baumgarteTimeOfImpactScale = Positive(value, nameof(BaumgarteTimeOfImpactScale));
    }

    /// <summary>Seconds a group of touching bodies must all stay below the sleep speeds before it sleeps.</summary>
    public static float TimeToSleep
    {
        get => timeToSleep;
        set => timeToSleep = Positive(value, nameof(TimeToSleep));
    }

    /// <summary>Units per second above which a body cannot sleep.</summary>
    public static float LinearSleepTolerance
    {
        get => linearSleepTolerance;
        set => linearSleepTolerance = Positive(value, nameof(LinearSleepTolerance));
    }

    /// <summary>Degrees per second above which a body cannot sleep.</summary>
    public static float AngularSleepTolerance
    {
        get => angularSleepTolerance;
        set => angularSleepTolerance = Positive(value, nameof(AngularSleepTolerance));
    }

    /// <summary>Whether the sleep settings differ from the numbers the simulation sleeps by on its own.</summary>
    internal static bool SleepsByItsOwnNumbers => timeToSleep != 0.5f || linearSleepTolerance != 0.01f || angularSleepTolerance != 2f;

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

    /// <summary>Back to the settings of a fresh start, with no worlds; the engine's reset.</summary>
    public static void Reset()
    {
        gravity = new(0f, -9.81f);
        velocityIterations = 8;
        positionIterations = 3;
        bounceThreshold = 1f;
        maxLinearCorrection = 0.2f;
        maxAngularCorrection = 8f;
        maxTranslationSpeed = 100f;
        maxRotationSpeed = 360f;
        baumgarteScale = 0.2f;
        baumgarteTimeOfImpactScale = 0.75f;
        timeToSleep = 0.5f;
        linearSleepTolerance = 0.01f;
        angularSleepTolerance = 2f;
        defaultContactOffset = 0.01f;
        simulationMode = SimulationMode2D.PerPhysicsStep;
        simulationLayers = new() { value = -1 };
        jobOptions = DefaultJobOptions();
        QueriesHitTriggers = true;
        QueriesStartInColliders = true;
        CallbacksOnDisable = true;
        ReuseCollisionCallbacks = false;
        AutoSyncTransforms = false;
        UseSubStepping = false;
        UseSubStepContacts = false;
        minSubStepFps = 30f;
        maxSubStepCount = 4;
        ResetLayers();
        PhysicsWorld2D.ResetAll();
    }
}

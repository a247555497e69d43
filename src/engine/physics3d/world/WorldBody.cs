using System;
using System.Collections.Generic;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace KilnEngine;

/// <summary>How a body moves: pushed by the solver, moved by hand, or not at all.</summary>
enum BodyMotion
{
    Dynamic,
    Kinematic,
    Static,
}

/// <summary>
/// A body of the world: the library body, the shapes on it and the settings the library has no place for.
/// Its pose is the pivot of its scene object; shapes are placed relative to it.
/// </summary>
sealed partial class WorldBody
{
    internal readonly JitterBody Jitter;
    readonly List<WorldShape> shapes = [];

    internal WorldBody(PhysicsWorld world, object? owner, BodyMotion motion)
    {
        World = world;
        Owner = owner;
        Jitter = world.Jitter.CreateRigidBody();
        Jitter.Tag = this;
        Jitter.Damping = (0f, 0f);
        Jitter.BeginCollide += world.beginCollide;
        Motion = motion;
    }

    public PhysicsWorld World { get; }

    /// <summary>The rigid body or other engine object this body stands for; null for the holder of a lone collider.</summary>
    public object? Owner { get; }

    public IReadOnlyList<WorldShape> Shapes => shapes;

    public bool IsRemoved { get; internal set; }

    BodyMotion motion;

    public BodyMotion Motion
    {
        get => motion;
        set
        {
            motion = value;
            Jitter.MotionType = value switch
            {
                BodyMotion.Dynamic => MotionType.Dynamic,
                BodyMotion.Kinematic => MotionType.Kinematic,
                _ => MotionType.Static,
            };
            ApplyMass();
            World.MotionChanged(this);
        }
    }

    /// <summary>Whether the world lists this body among those that move (dynamic or kinematic).</summary>
    internal bool ListedAsMoving;

    /// <summary>Kilograms; the inertia follows the shapes, scaled to this mass.</summary>
    public float Mass { get; private set; } = 1f;

    float linearDrag;
    float angularDrag = 0.05f;

    /// <summary>Drag per second: a speed v falls to v / (1 + drag · dt) in a step of dt seconds.</summary>
    public float LinearDrag
    {
        get => linearDrag;
        set
        {
            linearDrag = float.IsFinite(value) ? value : throw new ArgumentException($"A body's drag must be finite, not {value}.");
            DragChanged = true;
        }
    }

    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = float.IsFinite(value) ? value : throw new ArgumentException($"A body's drag must be finite, not {value}.");
            DragChanged = true;
        }
    }

    internal bool DragChanged = true;

    /// <summary>The solver and relaxation passes the body asks of each step; a step runs the most any awake body asks.</summary>
    public int SolverIterations = 1, RelaxationIterations;

    /// <summary>The most solver passes of either kind that a body may ask of a step.</summary>
    public const int MostPasses = 1000;

    /// <summary>
    /// A count of solver passes that a body asks for, kept as given: 0 to <see cref="MostPasses"/>. A step runs
    /// the world's own passes or the most that an awake body asks for, so a count at or below the world's asks
    /// for nothing more; a count beyond the limit is refused rather than left to hold up every step.
    /// </summary>
    internal static int Passes(int value, string what) =>
        value is >= 0 and <= MostPasses ? value
        : throw new ArgumentOutOfRangeException(nameof(value), value, $"A body asks for 0 to {MostPasses} {what}, not {value}.");

    /// <summary>Hands a component's solver passes to its world body, if it has one.</summary>
    internal static void AskPasses(WorldBody? body, int solver, int velocity)
    {
        if (body is null)
            return;
        body.SolverIterations = solver;
        body.RelaxationIterations = velocity;
    }

    /// <summary>Metres a second and radians a second; the speeds the step clamps to.</summary>
    public float MaxLinearVelocity = 1e16f;

    /// <summary>Metres a second: how fast the solver may move the body out of an overlap, beyond its velocity.</summary>
    public float MaxDepenetrationVelocity = float.MaxValue;
    public float MaxAngularVelocity = 7f;

    /// <summary>Whether the body's shapes take part in contacts at all.</summary>
    public bool DetectCollisions = true;

    /// <summary>Layers the body's shapes always or never touch, on top of each collider's own.</summary>
    public int IncludeLayers;
    public int ExcludeLayers;

    /// <summary>Force and torque summed for the coming step, in newtons and newton metres.</summary>
    internal JVector PendingForce;
    internal JVector PendingTorque;
    internal JVector PendingAngularAcceleration;

    /// <summary>Where a kinematic body is to be after the next step; null to stay moving as it moves.</summary>
    internal JVector? MoveTarget;
    internal JQuaternion? TurnTarget;
    internal bool SteeredLinear;
    internal bool SteeredAngular;

    /// <summary>Where the holder last put its transform, to tell a move of the transform by others from its own.</summary>
    internal JVector WrittenPosition;
    internal JQuaternion WrittenRotation;

    /// <summary>The pose before and after the last step, for smoothing frames in between.</summary>
    internal JVector PreviousPosition;
    internal JVector PreviousVelocity;
    internal JQuaternion PreviousRotation = JQuaternion.Identity;

    // The library turns a body about its own position. A body with a centre of mass set has the library body sit
    // there and its shapes placed around it; Position and Rotation still speak of the scene object's pivot.
    JVector centre;

    /// <summary>Where the library body sits in the body's own space: the point it turns about; zero at the pivot.</summary>
    internal JVector Centre => centre;

    /// <summary>The scene object's pivot in the world.</summary>
    public JVector Position
    {
        get => Jitter.Position - JitterValues.Rotate(Jitter.Orientation, centre);
        set
        {
            Require(JitterValues.IsFinite(value), "position", value);
            Jitter.Position = value + JitterValues.Rotate(Jitter.Orientation, centre);
        }
    }

    /// <summary>The body's rotation; turning it by hand keeps the pivot where it is.</summary>
    public JQuaternion Rotation
    {
        get => Jitter.Orientation;
        set
        {
            Require(JitterValues.IsFinite(value), "rotation", value);
            JVector pivot = Position;
            Jitter.Orientation = JitterValues.NormalizedOrIdentity(value);
            if (centre != JVector.Zero)
                Jitter.Position = pivot + JitterValues.Rotate(Jitter.Orientation, centre);
        }
    }

    /// <summary>Makes the body turn about <paramref name="value"/>, a point in its own space; the pivot stays put.</summary>
    public void SetCentre(JVector value)
    {
        Require(JitterValues.IsFinite(value), "centre of mass", value);
        if (value == centre)
            return;
        JVector pivot = Position;
        centre = value;
        foreach (WorldShape shape in shapes)
        {
            DetachParts(shape);
            AttachParts(shape);
        }
        Jitter.Position = pivot + JitterValues.Rotate(Jitter.Orientation, centre);
    }

    public JVector Velocity
    {
        get => Jitter.Velocity;
        set
        {
            Require(JitterValues.IsFinite(value), "velocity", value);
            if (motion == BodyMotion.Static)
                return;
            Jitter.Velocity = value;
            if (value.LengthSquared() > 0)
                Activate(true);
        }
    }

    public JVector AngularVelocity
    {
        get => Jitter.AngularVelocity;
        set
        {
            Require(JitterValues.IsFinite(value), "angular velocity", value);
            if (motion == BodyMotion.Static)
                return;
            Jitter.AngularVelocity = value;
            if (value.LengthSquared() > 0)
                Activate(true);
        }
    }

    public bool UseGravity
    {
        get => Jitter.AffectedByGravity;
        set => Jitter.AffectedByGravity = value;
    }

    /// <summary>
    /// Whether the body is awake. The library applies a wake or a sleep only at the start of its next step, so until
    /// then the body answers with what was last asked of it: a read right after the write gives what was written.
    /// </summary>
    public bool IsAwake => askedAtStep == World.StepCount ? askedAwake : Jitter.IsActive;

    bool askedAwake;
    int askedAtStep = -1;

    /// <summary>Asks the library to wake or put the body to sleep at the start of the next step, and answers so until then.</summary>
    internal void Activate(bool awake)
    {
        Jitter.SetActivationState(awake);
        askedAwake = awake;
        askedAtStep = World.StepCount;
    }

    /// <summary>A component's change of gravity: it wakes the body, so that a sleeping one feels it at the next step.</summary>
    public void ChangeGravity(bool on)
    {
        UseGravity = on;
        Wake();
    }

    /// <summary>A component's change of the layers it touches beyond the rules: every resting contact may change, so the world wakes.</summary>
    public void ChangeLayers(LayerMask include, LayerMask exclude)
    {
        IncludeLayers = include.value;
        ExcludeLayers = exclude.value;
        World.WakeAll();
    }

    /// <summary>
    /// Wakes the body for the next step. A body that was awake but quiet long enough may still be put to sleep at
    /// the start of that step (say, moved into the air by its transform): the step then wakes it again, so that it
    /// moves from the step after.
    /// </summary>
    public void Wake()
    {
        WakeAsked = true;
        Activate(true);
    }

    internal bool WakeAsked;

    /// <summary>
    /// Puts the body to sleep. A body that touches no other sleeps at once, and stays so until something wakes it,
    /// also in the air; one that touches others is left to the library's own rule, which puts it to sleep with
    /// them once they are quiet.
    /// </summary>
    public void Sleep()
    {
        WakeAsked = false;
        Jitter.Velocity = JVector.Zero;
        Jitter.AngularVelocity = JVector.Zero;
        Activate(false);
        if (motion != BodyMotion.Static && Jitter.Island is { Bodies.Count: 1 } alone)
            World.Jitter.ForceSleepIsland(alone);
    }

    RigidBodyConstraints constraints;

    public RigidBodyConstraints Constraints
    {
        get => constraints;
        set
        {
            constraints = value;
            MotionAxes axes = MotionAxes.All;
            if ((value & RigidBodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
            if ((value & RigidBodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
            if ((value & RigidBodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
            if ((value & RigidBodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
            if ((value & RigidBodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
            if ((value & RigidBodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
            Jitter.AllowedMotion = axes;
        }
    }

    /// <summary>Sets the mass in kilograms; refuses zero, negative and infinite masses.</summary>
    public void SetMass(float mass)
    {
        if (!(mass > 0) || !float.IsFinite(mass))
            throw new ArgumentOutOfRangeException(nameof(mass), mass, "A body's mass must be positive and finite.");
        Mass = mass;
        ApplyMass();
    }

    /// <summary>The centre of the shapes' volumes in the body's space, each weighted by its volume.</summary>
    public JVector ComputedCenterOfMass()
    {
        JVector sum = JVector.Zero;
        float total = 0;
        foreach (WorldShape shape in shapes)
        {
            foreach (RigidBodyShape part in shape.Parts)
            {
                part.CalculateMassInertia(out _, out JVector com, out float volume);
                if (volume > 0 && float.IsFinite(volume))
                {
                    sum += com * volume;
                    total += volume;
                }
            }
        }
        // The parts sit around the point the body turns about.
        return (total > 0 ? sum * (1f / total) : JVector.Zero) + centre;
    }

    internal void AddShape(WorldShape shape)
    {
        shape.Body = this;
        shapes.Add(shape);
        AttachParts(shape);
    }

    internal void RemoveShape(WorldShape shape)
    {
        DetachParts(shape);
        shapes.Remove(shape);
        shape.Body = null;
    }

    void AttachParts(WorldShape shape)
    {
        shape.BuildParts();
        foreach (RigidBodyShape part in shape.Parts)
        {
            Jitter.AddShape(part, MassInertiaUpdateMode.Preserve);
            World.Register(part);
        }
        ApplyMass();
    }

    void DetachParts(WorldShape shape)
    {
        foreach (RigidBodyShape part in shape.Parts)
        {
            World.Unregister(part);
            if (part.RigidBody == Jitter)
                Jitter.RemoveShape(part, MassInertiaUpdateMode.Preserve);
        }
        shape.Parts.Clear();
        ApplyMass();
    }

    /// <summary>Gives the library the mass and an inertia from the solid shapes; triangles have no volume and count for nothing.</summary>
    void ApplyMass()
    {
        if (motion != BodyMotion.Dynamic)
            return;
        if (setInertia is { } diagonal)
        {
            Jitter.SetMassInertia(TurnedDiagonal(diagonal, setInertiaRotation), Mass);
            return;
        }
        JSymmetricMatrix inertia = default;
        float volume = 0;
        foreach (WorldShape shape in shapes)
        {
            if (shape.IsTrigger)
                continue;
            foreach (RigidBodyShape part in shape.Parts)
            {
                if (part is TrianglePart)
                    continue;
                part.CalculateMassInertia(out JSymmetricMatrix partInertia, out _, out float partVolume);
                if (!(partVolume > 0) || !float.IsFinite(partVolume))
                    continue;
                inertia += partInertia;
                volume += partVolume;
            }
        }
        if (volume > 0 && JSymmetricMatrix.Inverse(inertia, out _))
            inertia = JSymmetricMatrix.Multiply(inertia, Mass / volume);
        else
            inertia = JSymmetricMatrix.Multiply(JSymmetricMatrix.Identity, Mass * 0.4f);
        Jitter.SetMassInertia(inertia, Mass);
    }

    /// <summary>Cubic metres of the solid shapes on the body.</summary>
    public float SolidVolume()
    {
        float volume = 0;
        foreach (WorldShape shape in shapes)
        {
            foreach (RigidBodyShape part in shape.Parts)
            {
                if (shape.IsTrigger || part is TrianglePart)
                    continue;
                part.CalculateMassInertia(out _, out _, out float v);
                if (v > 0 && float.IsFinite(v))
                    volume += v;
            }
        }
        return volume;
    }

    /// <summary>The inertia about the body's own axes, in kilogram square metres.</summary>
    public JVector DiagonalInertia()
    {
        if (!JSymmetricMatrix.Inverse(Jitter.InverseInertia, out JSymmetricMatrix inertia))
            return JVector.Zero;
        return new JVector(inertia.M11, inertia.M22, inertia.M33);
    }

    // A set inertia outlasts changes of mass and colliders until the computed one is asked for again.
    JVector? setInertia;
    JQuaternion setInertiaRotation;

    /// <summary>Replaces the inertia by a diagonal one turned by a rotation, in kilogram square metres.</summary>
    public void SetDiagonalInertia(JVector diagonal, JQuaternion rotation)
    {
        setInertia = diagonal;
        setInertiaRotation = rotation;
        ApplyMass();
    }

    /// <summary>Goes back to the inertia computed from the solid shapes and the mass.</summary>
    public void ComputeInertia()
    {
        setInertia = null;
        ApplyMass();
    }

    static JSymmetricMatrix TurnedDiagonal(JVector diagonal, JQuaternion rotation)
    {
        JMatrix r = JMatrix.CreateFromQuaternion(JitterValues.NormalizedOrIdentity(rotation));
        JMatrix d = new(diagonal.X, 0, 0, 0, diagonal.Y, 0, 0, 0, diagonal.Z);
        JMatrix full = r * d * JMatrix.Transpose(r);
        return new JSymmetricMatrix(full.M11, full.M12, full.M13, full.M22, full.M23, full.M33);
    }

    /// <summary>Takes the settings that rigid and articulation bodies both keep, when the body is made for one.</summary>
    public void TakeSettings(float mass, in BodyMass layout, bool useGravity, float linearDrag, float angularDrag,
        float maxLinearVelocity, float maxAngularVelocity, LayerMask include, LayerMask exclude, float sleepThreshold,
        int solverIterations, int velocityIterations, CollisionDetectionMode detection)
    {
        SetMass(mass);
        layout.PushCentre(this);
        layout.Push(this);
        UseGravity = useGravity;
        LinearDrag = linearDrag;
        AngularDrag = angularDrag;
        MaxLinearVelocity = maxLinearVelocity;
        MaxAngularVelocity = maxAngularVelocity;
        IncludeLayers = include.value;
        ExcludeLayers = exclude.value;
        SetSleepThreshold(sleepThreshold);
        AskPasses(this, solverIterations, velocityIterations);
        Jitter.EnableCcd = detection != CollisionDetectionMode.Discrete;
    }

    /// <summary>Energy per kilogram below which the body may sleep, turned into the speeds the library compares.</summary>
    public void SetSleepThreshold(float energy)
    {
        float speed = MathF.Sqrt(2f * MathF.Max(energy, 0f));
        Jitter.DeactivationThreshold = (speed, speed);
    }

    /// <summary>The velocity of a world point that moves with the body, in metres a second.</summary>
    public JVector PointVelocity(JVector worldPoint) =>
        Jitter.Velocity + (Jitter.AngularVelocity % (worldPoint - Jitter.Position));

    static void Require(bool finite, string what, object value)
    {
        if (!finite)
            throw new ArgumentException($"A body's {what} must be finite, not {value}.");
    }
}

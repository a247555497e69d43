using System;

namespace KilnEngine;

/// <summary>
/// A body of a chain linked by joints: the nearest articulation body above it in the hierarchy is its parent,
/// and one without such a parent is the root. Each joint is described in reduced coordinates, one value per
/// free or limited degree of freedom: radians for turning joints, metres for sliding ones. Drive targets and
/// limits of turning axes are in degrees.
/// </summary>
public partial class ArticulationBody : Behaviour, IWorldBodyHolder
{
    [Stored] float mass = 1f;
    [Stored] internal bool useGravity = true;
    [Stored] bool immovable;
    [Stored] float linearDamping = 0.05f;
    [Stored] float angularDamping = 0.05f;
    [Stored] internal float jointFriction = 0.05f;
    [Stored] float sleepThreshold = Physics3D.SleepThreshold;
    [Stored] float maxLinearVelocity = 1e16f;
    [Stored] float maxAngularVelocity = 50f;
    [Stored] float maxJointVelocity = 1e16f;
    [Stored] float maxDepenetrationVelocity = 1e16f;
    [Stored] int solverIterations = 6;
    [Stored] int solverVelocityIterations = 1;
    [Stored] CollisionDetectionMode collisionDetection;
    [Stored] LayerMask excludeLayers;
    [Stored] LayerMask includeLayers;

    internal WorldBody? body;

    // The joint to the parent, as the world holds it.
    internal readonly ArticulationJoint joint;

    public ArticulationBody() => joint = new ArticulationJoint(this);

    internal bool InWorld => body is { IsRemoved: false };

    WorldBody RequireBody() => InWorld ? body! : throw new InvalidOperationException(
        $"The articulation body '{Name}' is not in a physics world: it is switched off or on no active scene object.");

    /// <summary>Kilograms; refused when not positive and finite.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            mass = Physics3D.Sane(value, float.Epsilon, float.MaxValue, "mass");
            body?.SetMass(mass);
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            body?.ChangeGravity(value);
        }
    }

    /// <summary>A root that nothing moves: the chain hangs from it.</summary>
    public bool Immovable
    {
        get => immovable;
        set
        {
            immovable = value;
            if (body is { } b)
                b.Motion = value && IsRoot ? BodyMotion.Static : BodyMotion.Dynamic;
        }
    }

    /// <summary>Per second, as the drag of a rigid body.</summary>
    public float LinearDamping
    {
        get => linearDamping;
        set
        {
            linearDamping = Physics3D.Sane(value, 0, float.MaxValue, "damping");
            if (body is { } b)
                b.LinearDrag = linearDamping;
        }
    }

    public float AngularDamping
    {
        get => angularDamping;
        set
        {
            angularDamping = Physics3D.Sane(value, 0, float.MaxValue, "damping");
            if (body is { } b)
                b.AngularDrag = angularDamping;
        }
    }

    /// <summary>Newtons (or newton metres) per unit of joint speed that the joint resists motion with.</summary>
    public float JointFriction
    {
        get => jointFriction;
        set => jointFriction = Physics3D.Sane(value, 0, float.MaxValue, "joint friction");
    }

    public float SleepThreshold
    {
        get => sleepThreshold;
        set
        {
            sleepThreshold = Physics3D.Sane(value, 0, float.MaxValue, "sleep threshold");
            body?.SetSleepThreshold(sleepThreshold);
        }
    }

    public float MaxLinearVelocity
    {
        get => maxLinearVelocity;
        set
        {
            maxLinearVelocity = Physics3D.Sane(value, 0, float.MaxValue, "largest speed");
            if (body is { } b)
                b.MaxLinearVelocity = maxLinearVelocity;
        }
    }

    public float MaxAngularVelocity
    {
        get => maxAngularVelocity;
        set
        {
            maxAngularVelocity = Physics3D.Sane(value, 0, float.MaxValue, "largest spin");
            if (body is { } b)
                b.MaxAngularVelocity = maxAngularVelocity;
        }
    }

    /// <summary>The fastest the joint moves, in radians or metres a second: each step ends with its speed cut to this.</summary>
    public float MaxJointVelocity
    {
        get => maxJointVelocity;
        set => maxJointVelocity = Physics3D.Sane(value, 0, float.MaxValue, "largest joint speed");
    }

    /// <summary>Metres a second: the fastest the solver moves the body out of an overlap.</summary>
    public float MaxDepenetrationVelocity
    {
        get => maxDepenetrationVelocity;
        set
        {
            maxDepenetrationVelocity = Physics3D.Sane(value, 0, float.MaxValue, "depenetration speed");
            if (body is not null) body.MaxDepenetrationVelocity = maxDepenetrationVelocity;
        }
    }

    /// <summary>Solver passes a step runs while this body is awake: the world's own or more. Kept as set.</summary>
    public int SolverIterations
    {
        get => solverIterations;
        set
        {
            solverIterations = WorldBody.Passes(value, "solver passes");
            WorldBody.AskPasses(body, solverIterations, solverVelocityIterations);
        }
    }

    public int SolverVelocityIterations
    {
        get => solverVelocityIterations;
        set
        {
            solverVelocityIterations = WorldBody.Passes(value, "velocity passes");
            WorldBody.AskPasses(body, solverIterations, solverVelocityIterations);
        }
    }

    public LayerMask ExcludeLayers
    {
        get => excludeLayers;
        set
        {
            excludeLayers = value;
            body?.ChangeLayers(includeLayers, excludeLayers);
        }
    }

    public LayerMask IncludeLayers
    {
        get => includeLayers;
        set
        {
            includeLayers = value;
            body?.ChangeLayers(includeLayers, excludeLayers);
        }
    }

    public bool IsSleeping => RequireBody().Motion == BodyMotion.Static || !body!.IsAwake;

    public void Sleep() => RequireBody().Sleep();

    public void WakeUp() => RequireBody().Wake();

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) => Push(force, mode, torque: false);

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => Push(torque, mode, torque: true);

    /// <summary>Writes the body's simulated pose to its transform now.</summary>
    public void PublishTransform()
    {
        RequireBody();
        Physics3D.WriteTransform(this);
    }

    internal void PushSettings()
    {
        body!.TakeSettings(mass, massLayout, useGravity, linearDamping, angularDamping, maxLinearVelocity, maxAngularVelocity,
            includeLayers, excludeLayers, sleepThreshold, solverIterations, solverVelocityIterations, collisionDetection);
        body.MaxDepenetrationVelocity = maxDepenetrationVelocity;
    }

    /// <summary>
    /// A JSON text sets the numbers past their setters: each goes through its setter again, so that one the setter
    /// refuses goes back to a fresh body's and fails the read, where a NaN mass or damping reached the world body.
    /// </summary>
    protected internal override void OnStoredFieldsSet()
    {
        base.OnStoredFieldsSet();
        ArgumentException? refused = null;
        Reapply(mass, 1f, v => Mass = v, ref refused);
        Reapply(linearDamping, 0.05f, v => LinearDamping = v, ref refused);
        Reapply(angularDamping, 0.05f, v => AngularDamping = v, ref refused);
        Reapply(jointFriction, 0.05f, v => JointFriction = v, ref refused);
        Reapply(sleepThreshold, Physics3D.SleepThreshold, v => SleepThreshold = v, ref refused);
        Reapply(maxLinearVelocity, 1e16f, v => MaxLinearVelocity = v, ref refused);
        Reapply(maxAngularVelocity, 50f, v => MaxAngularVelocity = v, ref refused);
        Reapply(maxJointVelocity, 1e16f, v => MaxJointVelocity = v, ref refused);
        Reapply(maxDepenetrationVelocity, 1e16f, v => MaxDepenetrationVelocity = v, ref refused);
        Reapply(solverIterations, 6, v => SolverIterations = v, ref refused);
        Reapply(solverVelocityIterations, 1, v => SolverVelocityIterations = v, ref refused);
        massLayout.HoldStored(ref refused);
        HoldStoredJoint(ref refused);
        PushCentre();
        massLayout.Push(body);
        JointChanged();
        if (refused is not null)
            throw refused;
    }

    internal override void EnableStep()
    {
        base.EnableStep();
        Physics3D.AttachArticulation(this);
    }

    internal override void DisableStep()
    {
        Physics3D.DetachArticulation(this);
        base.DisableStep();
    }

    protected override void OnDestroyed()
    {
        Physics3D.DetachArticulation(this);
        base.OnDestroyed();
    }

    public CollisionDetectionMode CollisionDetectionMode
    {
        get => collisionDetection;
        set
        {
            collisionDetection = value;
            if (body is { } b)
                b.Sweeps = value != CollisionDetectionMode.Discrete;
        }
    }

    /// <summary>Metres a second; zero while the body is not in a world.</summary>
    public Vector3 Velocity
    {
        get => InWorld ? body!.LinearVelocity : Vector3.Zero;
        set
        {
            Physics3D.RequireFinite(value, "velocity");
            RequireBody().LinearVelocity = value;
        }
    }

    /// <summary>Radians a second.</summary>
    public Vector3 AngularVelocity
    {
        get => InWorld ? body!.Spin : Vector3.Zero;
        set
        {
            Physics3D.RequireFinite(value, "angular velocity");
            RequireBody().Spin = value;
        }
    }

    bool IWorldBodyHolder.InWorld => InWorld;

    void IWorldBodyHolder.TakeBody(WorldBody body)
    {
        this.body = body;
        PushSettings();
    }

    /// <summary>The centre of mass in world space: the one set, or else the centre of the colliders, placed with the body.</summary>
    public Vector3 WorldCenterOfMass => InWorld ? body!.PlacePoint(CenterOfMass) : Vector3.Zero;

    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        Push(RequireBody().Turned(force), mode, torque: false);

    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        Push(RequireBody().Turned(torque), mode, torque: true);

    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        Physics3D.RequireFinite(position, "position");
        WorldBody b = RequireBody();
        AddForce(force, mode);
        AddTorque(b.TorqueAbout(force, position), mode);
    }

    void Push(Vector3 amount, ForceMode mode, bool torque)
    {
        Physics3D.RequireFinite(amount, torque ? "torque" : "force");
        RigidBody.RequireForceMode(mode);
        WorldBody b = RequireBody();
        if (b.Motion != BodyMotion.Dynamic)
            return;
        if (!torque)
        {
            switch (mode)
            {
                case ForceMode.Force: b.Push(amount); break;
                case ForceMode.Acceleration: b.Push(amount * b.Mass); break;
                case ForceMode.Impulse: b.ChangeVelocity(amount * (1f / b.Mass)); break;
                case ForceMode.VelocityChange: b.ChangeVelocity(amount); break;
            }
            added.AddForce(amount, mode, b.Mass);
        }
        else
        {
            switch (mode)
            {
                case ForceMode.Force: b.Twist(amount); break;
                case ForceMode.Acceleration: b.SpinUp(amount); break;
                case ForceMode.Impulse: b.TwistAtOnce(amount); break;
                case ForceMode.VelocityChange: b.ChangeSpin(amount); break;
            }
            added.AddTorque(amount, mode, b);
        }
        b.Wake();
    }

    /// <summary>The velocity of a world point that moves with the body.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint)
    {
        Physics3D.RequireFinite(worldPoint, "point");
        return RequireBody().VelocityAt(worldPoint);
    }

    /// <summary>Moves the root, and the chain with it, to a pose at once, without passing the space between.</summary>
    public void TeleportRoot(Vector3 position, Quaternion rotation)
    {
        Physics3D.RequireFinite(position, "position");
        Physics3D.RequireFinite(rotation, "rotation");
        if (!IsRoot)
            throw new InvalidOperationException($"Only the root of an articulation is moved at once, and '{Name}' is not one.");
        joint.Teleport(position, rotation);
    }
}

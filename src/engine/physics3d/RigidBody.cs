using System;

namespace KilnEngine;

/// <summary>
/// Puts its scene object under the control of 3D physics: mass, velocity, forces. The colliders on its object
/// and below it (down to the next rigid body) move with it. A body on no scene object keeps its settings;
/// what needs the world fails cleanly.
/// </summary>
public partial class RigidBody : Component, IWorldBodyHolder
{
    [Stored] float mass = 1f;
    [Stored] float linearDrag;
    [Stored] float angularDrag = 0.05f;
    [Stored] bool useGravity = true;
    [Stored] bool isKinematic;
    [Stored] RigidBodyConstraints constraints;
    [Stored] CollisionDetectionMode collisionDetection;
    [Stored] RigidBodyInterpolation interpolation;
    // A body takes the world's default when it is made.
    [Stored] float maxDepenetrationVelocity = Physics3D.DefaultMaxDepenetrationVelocity;
    [Stored] float maxLinearVelocity = 1e16f;
    [Stored] float maxAngularVelocity = Physics3D.DefaultMaxAngularSpeed;
    [Stored] float sleepThreshold = Physics3D.SleepThreshold;
    [Stored] int solverIterations = 6;
    [Stored] int solverVelocityIterations = 1;
    [Stored] bool detectCollisions = true;
    [Stored] BodyMass massLayout = BodyMass.Computed;
    [Stored] LayerMask excludeLayers;
    [Stored] LayerMask includeLayers;

    // Velocities kept while the body is not in a world, handed to it when it joins.
    Vector3 velocity;
    Vector3 angularVelocity;

    // What was pushed since the last step, as the accumulated readings report it.
    AddedPushes added;

    internal WorldBody? body;

    internal bool InWorld => body is { IsRemoved: false };

    /// <summary>Kilograms; refused when zero, negative or not finite.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0) || !float.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A body's mass must be positive and finite.");
            mass = value;
            body?.SetMass(value);
        }
    }

    /// <summary>Sets the mass from a density in kilograms per cubic metre and the volume of the body's colliders.</summary>
    public void SetDensity(float density)
    {
        if (!(density > 0) || !float.IsFinite(density))
            throw new ArgumentOutOfRangeException(nameof(density), density, "A density must be positive and finite.");
        float volume = body?.SolidVolume() ?? 0;
        if (volume > 0)
            Mass = density * volume;
    }

    public float LinearDrag
    {
        get => linearDrag;
        set
        {
            linearDrag = Physics3D.Sane(value, 0, float.MaxValue, "drag");
            if (body is not null) body.LinearDrag = linearDrag;
        }
    }

    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = Physics3D.Sane(value, 0, float.MaxValue, "angular drag");
            if (body is not null) body.AngularDrag = angularDrag;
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

    /// <summary>A kinematic body moves only where it is put, and pushes dynamic bodies out of its way.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            isKinematic = value;
            if (body is not null)
                body.Motion = value ? BodyMotion.Kinematic : BodyMotion.Dynamic;
        }
    }

    public bool FreezeRotation
    {
        get => (constraints & RigidBodyConstraints.FreezeRotation) == RigidBodyConstraints.FreezeRotation;
        set => Constraints = value ? constraints | RigidBodyConstraints.FreezeRotation : constraints & ~RigidBodyConstraints.FreezeRotation;
    }

    public RigidBodyConstraints Constraints
    {
        get => constraints;
        set
        {
            constraints = value & RigidBodyConstraints.FreezeAll;
            if (body is not null) body.Constraints = constraints;
        }
    }

    public RigidBodyInterpolation Interpolation
    {
        get => interpolation;
        set => interpolation = value;
    }

    /// <summary>Metres a second: the fastest the solver moves the body out of an overlap.</summary>
    public float MaxDepenetrationVelocity
    {
        get => maxDepenetrationVelocity;
        set
        {
            maxDepenetrationVelocity = Physics3D.Sane(value, 0, float.MaxValue, "depenetration velocity");
            if (body is not null) body.MaxDepenetrationVelocity = maxDepenetrationVelocity;
        }
    }

    /// <summary>Metres a second; the step clamps the body's speed to it.</summary>
    public float MaxLinearVelocity
    {
        get => maxLinearVelocity;
        set
        {
            maxLinearVelocity = Physics3D.Sane(value, 0, float.MaxValue, "maximum velocity");
            if (body is not null) body.MaxLinearVelocity = maxLinearVelocity;
        }
    }

    /// <summary>Radians a second; the step clamps the body's spin to it.</summary>
    public float MaxAngularVelocity
    {
        get => maxAngularVelocity;
        set
        {
            maxAngularVelocity = Physics3D.Sane(value, 0, float.MaxValue, "maximum angular velocity");
            if (body is not null) body.MaxAngularVelocity = maxAngularVelocity;
        }
    }

    /// <summary>Energy per kilogram below which the body may fall asleep.</summary>
    public float SleepThreshold
    {
        get => sleepThreshold;
        set
        {
            sleepThreshold = Physics3D.Sane(value, 0, float.MaxValue, "sleep threshold");
            body?.SetSleepThreshold(sleepThreshold);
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

    /// <summary>Whether the body's colliders touch anything at all.</summary>
    public bool DetectCollisions
    {
        get => detectCollisions;
        set
        {
            detectCollisions = value;
            if (body is not null)
            {
                body.DetectCollisions = value;
                body.Wake();
            }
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

    public bool AutomaticCenterOfMass
    {
        get => massLayout.AutomaticCenterOfMass;
        set
        {
            massLayout.AutomaticCenterOfMass = value;
            PushCentre();
        }
    }

    /// <summary>In the body's own space: computed from the colliders unless set. A set one is what the body turns about.</summary>
    public Vector3 CenterOfMass
    {
        get => massLayout.CenterOfMassOf(body);
        set
        {
            massLayout.SetCenterOfMass(value);
            PushCentre();
        }
    }

    /// <summary>A set centre of mass is the point the world body turns about; without one it turns about its pivot.</summary>
    void PushCentre() => massLayout.PushCentre(body);

    public void ResetCenterOfMass() => AutomaticCenterOfMass = true;

    public bool AutomaticInertiaTensor
    {
        get => massLayout.AutomaticInertiaTensor;
        set => massLayout.AutomaticInertiaTensor = value;
    }

    /// <summary>The diagonal inertia in kilogram square metres; computed from the colliders and mass unless set.</summary>
    public Vector3 InertiaTensor
    {
        get => massLayout.InertiaTensorOf(body);
        set => massLayout.SetInertiaTensor(value, body);
    }

    public Quaternion InertiaTensorRotation
    {
        get => massLayout.InertiaTensorRotation;
        set => massLayout.SetInertiaTensorRotation(value, body);
    }

    public void ResetInertiaTensor() => massLayout.ResetInertiaTensor(body);

    internal Vector3 PendingVelocity => velocity;
    internal Vector3 PendingAngularVelocity => angularVelocity;

    /// <summary>Hands the settings kept on the component to its new world body.</summary>
    internal void PushSettings()
    {
        body!.TakeSettings(mass, massLayout, useGravity, linearDrag, angularDrag, maxLinearVelocity, maxAngularVelocity,
            includeLayers, excludeLayers, sleepThreshold, solverIterations, solverVelocityIterations, collisionDetection);
        body.MaxDepenetrationVelocity = maxDepenetrationVelocity;
        body.Constraints = constraints;
        body.DetectCollisions = detectCollisions;
    }

    /// <summary>
    /// A JSON text sets the numbers past their setters: each goes through its setter again, so that one the setter
    /// refuses goes back to a fresh body's and fails the read, where a NaN mass or drag reached the world body.
    /// </summary>
    protected internal override void OnStoredFieldsSet()
    {
        base.OnStoredFieldsSet();
        ArgumentException? refused = null;
        Reapply(mass, 1f, v => Mass = v, ref refused);
        Reapply(linearDrag, 0f, v => LinearDrag = v, ref refused);
        Reapply(angularDrag, 0.05f, v => AngularDrag = v, ref refused);
        Reapply(maxDepenetrationVelocity, Physics3D.DefaultMaxDepenetrationVelocity, v => MaxDepenetrationVelocity = v, ref refused);
        Reapply(maxLinearVelocity, 1e16f, v => MaxLinearVelocity = v, ref refused);
        Reapply(maxAngularVelocity, Physics3D.DefaultMaxAngularSpeed, v => MaxAngularVelocity = v, ref refused);
        Reapply(sleepThreshold, Physics3D.SleepThreshold, v => SleepThreshold = v, ref refused);
        Reapply(solverIterations, 6, v => SolverIterations = v, ref refused);
        Reapply(solverVelocityIterations, 1, v => SolverVelocityIterations = v, ref refused);
        massLayout.HoldStored(ref refused);
        PushCentre();
        massLayout.Push(body);
        if (refused is not null)
            throw refused;
    }

    internal override void EnableStep()
    {
        base.EnableStep();
        Physics3D.AttachBody(this);
    }

    internal override void DisableStep()
    {
        Physics3D.DetachBody(this);
        base.DisableStep();
    }

    protected override void OnDestroyed()
    {
        Physics3D.DetachBody(this);
        base.OnDestroyed();
    }

    /// <summary>Any mode but discrete sweeps the body through each step, so that it cannot pass through thin colliders.</summary>
    public CollisionDetectionMode CollisionDetection
    {
        get => collisionDetection;
        set
        {
            collisionDetection = value;
            if (body is not null) body.Sweeps = value != CollisionDetectionMode.Discrete;
        }
    }

    public Vector3 Velocity
    {
        get => body is not null ? body.LinearVelocity : velocity;
        set
        {
            Physics3D.RequireFinite(value, "velocity");
            velocity = value;
            if (body is not null) body.LinearVelocity = value;
        }
    }

    /// <summary>Radians a second about each world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => body is not null ? body.Spin : angularVelocity;
        set
        {
            Physics3D.RequireFinite(value, "angular velocity");
            angularVelocity = value;
            if (body is not null) body.Spin = value;
        }
    }

    /// <summary>The centre of mass placed by the body's pose; out of the world, by its object's, if it has one.</summary>
    public Vector3 WorldCenterOfMass => InWorld
        ? body!.PlacePoint(CenterOfMass)
        : SceneObject is { } owner ? owner.Transform.Position + owner.Transform.Rotation * CenterOfMass : CenterOfMass;

    /// <summary>The body's pose in the world, as the last step left it.</summary>
    public Vector3 Position
    {
        get => body is not null ? body.Pivot : RequireSceneObject().Transform.Position;
        set
        {
            RequireBody();
            Physics3D.RequireFinite(value, "position");
            if (body is not null)
            {
                body.Pivot = value;
                body.Wake();
            }
            else
                Transform.Position = value;
        }
    }

    public Quaternion Rotation
    {
        get => body is not null ? body.Turn : RequireSceneObject().Transform.Rotation;
        set
        {
            RequireBody();
            Physics3D.RequireFinite(value, "rotation");
            if (body is not null)
            {
                body.Turn = value;
                body.Wake();
            }
            else
                Transform.Rotation = value;
        }
    }


    internal void KeepVelocities()
    {
        if (body is null)
            return;
        velocity = body.LinearVelocity;
        angularVelocity = body.Spin;
    }

    bool IWorldBodyHolder.InWorld => InWorld;

    void IWorldBodyHolder.TakeBody(WorldBody body)
    {
        this.body = body;
        PushSettings();
    }
}

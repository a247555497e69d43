using System;

namespace KilnEngine;

// The body's settings, pose, motion and mass: kept by the component, and handed to its body in the world while it is
// in one.
public partial class RigidBody2D
{
    // The body as the simulation holds it, while the component is in a world.
    internal readonly WorldBody2D body;

    public RigidBody2D() => body = new WorldBody2D(this);

    internal bool InWorld => body.IsIn;

    public RigidBody2DKind BodyType
    {
        get => bodyType;
        set
        {
            if (!Enum.IsDefined(value))
                throw new ArgumentOutOfRangeException(nameof(BodyType), value, "Not a 2D body type.");
            bodyType = value;
            if (body.IsIn)
            {
                body.Kind = value;
                ApplyMass();
                world!.RefilterBody(this);
            }
        }
    }

    /// <summary>A body that is not simulated neither moves nor touches, and its colliders are not found by queries.</summary>
    public bool Simulated
    {
        get => simulated;
        set
        {
            simulated = value;
            if (body.IsIn)
                body.Enabled = value;
        }
    }

    public RigidBody2DConstraints Constraints
    {
        get => constraints;
        set
        {
            if (((int)value & ~7) != 0)
                throw new ArgumentOutOfRangeException(nameof(Constraints), value, "Not a combination of 2D constraints.");
            constraints = value;
            if (body.IsIn)
                body.FixedRotation = (value & RigidBody2DConstraints.FreezeRotation) != 0;
        }
    }

    public RigidBody2DSleepMode SleepMode
    {
        get => sleepMode;
        set
        {
            sleepMode = Enum.IsDefined(value) ? value : throw new ArgumentOutOfRangeException(nameof(SleepMode), value, "Not a 2D sleep mode.");
            if (body.IsIn)
                body.SleepingAllowed = value != RigidBody2DSleepMode.NeverSleep;
        }
    }

    public CollisionDetectionMode2D CollisionDetectionMode
    {
        get => collisionDetectionMode;
        set
        {
            collisionDetectionMode = Enum.IsDefined(value) ? value : throw new ArgumentOutOfRangeException(nameof(CollisionDetectionMode), value, "Not a 2D collision detection mode.");
            if (body.IsIn)
                body.IsBullet = value == CollisionDetectionMode2D.Continuous;
        }
    }

    /// <summary>Gives a fresh simulation body the settings and motion that the component holds.</summary>
    internal void ApplySettings() => body.ApplySettings();

    /// <summary>Keeps the motion when the body leaves the world, so that it goes on where it stopped.</summary>
    internal void KeepState() => body.KeepState();

    /// <summary>Mass, centre and inertia once the shapes are made: from the shapes, or as set by hand.</summary>
    internal void ApplyMass() => body.ApplyMass();

    /// <summary>Setting it moves the body there at once (a teleport, not a move through what lies between).</summary>
    public Vector2 Position
    {
        get => Alive(this) ? default : body.IsIn ? body.Position : SceneObject is { } o ? new Vector2(o.Transform.Position.x, o.Transform.Position.y) : position;
        set
        {
            Alive();
            Convert2D.Finite(value, "position");
            if (!body.IsIn)
            {
                position = value;
                return;
            }
            body.MoveTo(value);
            world!.WritePose(this);
        }
    }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation
    {
        get => body.IsIn ? body.Rotation : SceneObject is { } o ? Convert2D.ZAngle(o.Transform.Rotation) : rotation;
        set => SetRotation(value);
    }

    public void SetRotation(float angle)
    {
        Convert2D.Finite(angle, "angle");
        if (!body.IsIn)
        {
            rotation = angle;
            return;
        }
        body.TurnTo(angle);
        world!.WritePose(this);
    }

    public Vector2 LinearVelocity
    {
        get => Alive(this) ? default : body.IsIn ? body.LinearVelocity : velocity;
        set
        {
            Alive();
            velocity = Convert2D.Finite(value, "velocity");
            if (body.IsIn)
                body.LinearVelocity = value;
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => body.IsIn ? body.AngularVelocity : angularVelocity;
        set
        {
            angularVelocity = Convert2D.Finite(value, "angular velocity");
            if (body.IsIn)
                body.AngularVelocity = value;
        }
    }

    /// <summary>Kilograms; a body that is not dynamic has no mass to speak of and reads 0.</summary>
    public float Mass
    {
        get
        {
            if (!body.IsIn)
                return mass;
            world!.Flush();
            return body.IsDynamic ? body.Mass : 0f;
        }
        set
        {
            mass = CheckedMass(value);
            if (useAutoMass)
                Log.Warning($"2D body '{Name}' computes its mass from its colliders: the mass set is kept for when it stops.");
            ApplyMass();
        }
    }

    /// <summary>In the body's own space.</summary>
    public Vector2 CenterOfMass
    {
        get
        {
            world?.Flush();
            return body.IsIn ? body.LocalCenter : centreOfMass;
        }
        set
        {
            centreOfMass = Convert2D.Finite(value, "centre of mass");
            customCentre = true;
            ApplyMass();
        }
    }

    public Vector2 WorldCenterOfMass
    {
        get
        {
            world?.Flush();
            return body.IsIn ? body.WorldCenter : GetRelativePoint(centreOfMass);
        }
    }

    static float CheckedMass(float value) =>
        float.IsFinite(value) && value > 0f && value <= 1e6f ? value
        : throw new ArgumentOutOfRangeException(nameof(Mass), value, "A 2D mass must lie above 0 and at most 1000000.");

    /// <summary>
    /// A JSON text sets the numbers past their setters: each is held to its setter's rule again, so that one the
    /// setter refuses goes back to a fresh body's and fails the read, and the world body takes what is kept.
    /// </summary>
    protected internal override void OnStoredFieldsSet()
    {
        base.OnStoredFieldsSet();
        ArgumentException? refused = null;
        // Checked rather than set again: the setter warns of a mass kept while the colliders give it.
        if (Refuses(() => CheckedMass(mass), ref refused))
            mass = 1f;
        Reapply(linearDrag, 0f, v => LinearDrag = v, ref refused);
        Reapply(angularDrag, 0.05f, v => AngularDrag = v, ref refused);
        Reapply(gravityScale, 1f, v => GravityScale = v, ref refused);
        ApplyMass();
        if (refused is not null)
            throw refused;
    }

    /// <summary>Rotational inertia about the centre of mass, kilogram square metres.</summary>
    public float Inertia
    {
        get
        {
            world?.Flush();
            return body.IsIn ? body.Inertia : inertia;
        }
        set
        {
            if (!float.IsFinite(value) || value < 0f)
                throw new ArgumentOutOfRangeException(nameof(Inertia), value, "An inertia must be a finite number of 0 or more.");
            inertia = value;
            customInertia = true;
            ApplyMass();
        }
    }

    /// <summary>Slows the body: its velocity shrinks by the factor 1 / (1 + step × drag) each step.</summary>
    public float LinearDrag
    {
        get => linearDrag;
        set
        {
            linearDrag = NotNegative(value, nameof(LinearDrag));
            if (body.IsIn)
                body.LinearDamping = value;
        }
    }

    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = NotNegative(value, nameof(AngularDrag));
            if (body.IsIn)
                body.AngularDamping = value;
        }
    }

    /// <summary>How much of the world's gravity pulls the body: 0 none, 1 all of it, -1 upwards.</summary>
    public float GravityScale
    {
        get => gravityScale;
        set
        {
            gravityScale = Convert2D.Finite(value, "gravity scale");
            if (body.IsIn)
                body.IgnoreGravity = value != 1f;
        }
    }

    public bool IsSleeping => body.IsIn ? !body.Awake : !awake;

    public void Sleep()
    {
        awake = false;
        if (body.IsIn)
            body.Awake = false;
    }

    public void WakeUp()
    {
        awake = true;
        if (body.IsIn)
            body.Awake = true;
    }

    void AddForceAtCentre(Vector2 force, ForceMode2D mode)
    {
        Alive();
        CheckMode(mode);
        if (mode == ForceMode2D.Force)
        {
            totalForce += force;
            if (body.IsIn)
                body.Awake = true;
            return;
        }
        if (!body.IsIn)
        {
            velocity += force / mass;
            return;
        }
        if (body.IsDynamic)
            body.Push(force);
    }

    void AddTorqueRadians(float torque, ForceMode2D mode)
    {
        Alive();
        CheckMode(mode);
        if (mode == ForceMode2D.Force)
        {
            totalTorque += torque;
            if (body.IsIn)
                body.Awake = true;
            return;
        }
        if (body.IsDynamic)
            body.Twist(torque);
    }

    void Move(Vector2 position, float angle, bool turns)
    {
        RequireWorld();
        hasMove = true;
        movePosition = position;
        moveAngle = angle;
        moveTurns = turns;
        body.Awake = true;
    }
}

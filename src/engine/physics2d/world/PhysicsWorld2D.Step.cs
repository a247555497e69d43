using System;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace KilnEngine;

sealed partial class PhysicsWorld2D
{
    internal bool inStep;
    // The step just taken ran in more than one part.
    bool subStepped;
    SolverIterations iterations;
    // Seconds of the simulation step under way.
    float pieceSeconds;

    // The simulation's own limits on a body's motion in one of its steps.
    const float SimulationMaxMove = 2f, SimulationMaxTurn = MathF.PI / 2f;
    // Units (or radians) a second squared. Pulled or pushed harder, a body would gain more speed in one of the
    // simulation's steps than it can measure: it squares the step's move, which overflows, and then stops the body
    // dead. A body so pulled has reached the top speeds long before the step is over.
    const float StrongestPull = 1e15f;
    // The most pieces a part runs in to let fast bodies go as fast as the top speeds say.
    internal const int MaxSpeedPieces = 64;

    /// <summary>Seconds the last step simulated; 0 before the first.</summary>
    internal float LastStep { get; private set; }

    /// <summary>How many parts the last step ran in: more than 1 only where sub-stepping split it.</summary>
    internal int LastSubSteps { get; private set; } = 1;

    /// <summary>
    /// Steps the world by <paramref name="seconds"/>, moving only the bodies on the layers of
    /// <paramref name="layers"/> (the others keep their pose and motion but still push). The notices of the
    /// step are delivered before it returns. False when the step cannot run: a time that is not a finite
    /// number above 0, or a step asked for from inside a step or its notices.
    /// </summary>
    internal bool Step(float seconds, int layers)
    {
        if (!(seconds > 0f) || !float.IsFinite(seconds))
        {
            Log.Warning($"A 2D physics step of {seconds} seconds does not run: the time must be a finite number above 0.");
            return false;
        }
        if (inStep || world.IsLocked)
            return false;
        inStep = true;
        try
        {
            ApplySettings();
            HookPreSolve();
            SyncTransforms();
            PrepareBodies(seconds, layers);
            int count = Physics2D.SubStepCount(seconds);
            subStepped = count > 1;
            LastSubSteps = count;
            float part = seconds / count;
            // The simulation moves nothing further than 2 units or 90 degrees in one of its steps: where the top
            // speeds allow more and a body goes that fast, each part runs in pieces short enough to let it.
            int pieces = SpeedPieces(part);
            float piece = part / pieces;
            bool ownSleep = Physics2D.SleepsByItsOwnNumbers;
            try
            {
                nkast.Aether.Physics2D.Settings.AllowSleep = !ownSleep;
                pieceSeconds = piece;
                for (int i = 0; i < count * pieces; i++)
                {
                    // The simulation clears forces after each of its steps: they are given again for each piece.
                    ApplyForces(piece, pieces);
                    bounced.Clear();
                    pushedOneWay.Clear();
                    world.Step(piece, ref iterations);
                    SeparateOneWay();
                }
            }
            finally
            {
                nkast.Aether.Physics2D.Settings.AllowSleep = true;
            }
            if (ownSleep)
                SleepByTheSettings(seconds);
            FinishBodies(seconds, layers);
            SenseKinematicContacts();
            LastStep = seconds;
            ForgetContacts();
            Notices.Deliver(senseStep, subStepped);
        }
        finally
        {
            inStep = false;
        }
        return true;
    }

    /// <summary>Brings transforms that something else moved, and changed colliders, into the world.</summary>
    internal void SyncTransforms()
    {
        foreach (RigidBody2D rb in bodies)
        {
            Transform t = rb.SceneObject!.Transform;
            Vector3 p = t.Position;
            var at = new Vector2(p.x, p.y);
            float angle = Convert2D.ZAngle(t.Rotation);
            if (at == rb.syncedPosition && angle == rb.syncedAngle)
                continue;
            if (!Convert2D.IsFinite(at) || !float.IsFinite(angle))
            {
                Log.Warning($"2D body '{rb.Name}' was moved to {p}, which is not finite; it stays where it was.");
                WritePose(rb);
                continue;
            }
            rb.body.Body!.SetTransform(Convert2D.A(at), angle * Convert2D.ToRadians);
            rb.body.Awake = true;
            rb.syncedPosition = rb.previousPosition = rb.currentPosition = at;
            rb.syncedAngle = rb.previousAngle = rb.currentAngle = angle;
        }
        foreach (Collider2D c in colliders)
        {
            Transform t = c.SceneObject!.Transform;
            Vector3 lossy = t.LossyScale;
            if (lossy.x != c.builtScale.x || lossy.y != c.builtScale.y || c.FollowsTiling && c.TilingChanged())
            {
                MarkDirty(c);
                continue;
            }
            if (c.shapes.OwnBody is not { } own)
            {
                if (c.placedChain.Count > 0 && MovedOnBody(c))
                    MarkDirty(c);
                continue;
            }
            Vector3 p = t.Position;
            var at = new Vector2(p.x, p.y);
            float angle = Convert2D.ZAngle(t.Rotation);
            if (at == c.syncedPosition && angle == c.syncedAngle)
                continue;
            if (!Convert2D.IsFinite(at) || !float.IsFinite(angle))
            {
                Log.Warning($"2D collider '{c.Name}' was moved to {p}, which is not finite; it stays where it was.");
                continue;
            }
            own.SetTransform(Convert2D.A(at), angle * Convert2D.ToRadians);
            c.syncedPosition = at;
            c.syncedAngle = angle;
        }
        Flush();
    }

    /// <summary>Whether a collider below its body's object was moved or turned relative to the body since its shapes were made.</summary>
    static bool MovedOnBody(Collider2D c)
    {
        Transform? link = c.SceneObject!.Transform;
        foreach (var (position, rotation) in c.placedChain)
        {
            if (link is null || link.LocalPosition != position || link.LocalRotation != rotation)
                return true;
            link = link.Parent;
        }
        return false;
    }

    void PrepareBodies(float seconds, int layers)
    {
        foreach (RigidBody2D rb in bodies)
        {
            Body b = rb.body.Body!;
            rb.previousPosition = rb.currentPosition;
            rb.previousAngle = rb.currentAngle;
            rb.asleepBefore = !b.Awake;
            if (!b.Enabled)
                continue;
            rb.heldBack = layers != -1 && (layers & (1 << rb.SceneObject!.Layer)) == 0;
            if (rb.heldBack)
            {
                rb.body.HeldVelocity = b.LinearVelocity;
                rb.heldAngularVelocity = b.AngularVelocity;
                rb.body.HeldPosition = b.Position;
                rb.heldAngle = b.Rotation;
            }
            if (rb.hasMove)
            {
                rb.body.VelocityBeforeMove = b.LinearVelocity;
                rb.angularVelocityBeforeMove = b.AngularVelocity;
                b.LinearVelocity = (Convert2D.A(rb.movePosition) - b.Position) / seconds;
                if (rb.moveTurns)
                    b.AngularVelocity = (rb.moveAngle * Convert2D.ToRadians - b.Rotation) / seconds;
                b.Awake = true;
            }
            RigidBody2DConstraints frozen = rb.Constraints;
            if ((frozen & (RigidBody2DConstraints.FreezePositionX | RigidBody2DConstraints.FreezePositionY)) != 0)
            {
                AVector2 v = b.LinearVelocity;
                if ((frozen & RigidBody2DConstraints.FreezePositionX) != 0)
                    v.X = 0f;
                if ((frozen & RigidBody2DConstraints.FreezePositionY) != 0)
                    v.Y = 0f;
                b.LinearVelocity = v;
            }
        }
    }

    /// <summary>What gravity pulls a body of <paramref name="scale"/> by: gravity times the scale, no harder than <see cref="StrongestPull"/>.</summary>
    internal static Vector2 Pull(Vector2 gravity, float scale)
    {
        double x = (double)gravity.x * scale, y = (double)gravity.y * scale;
        double share = Share(Math.Sqrt(x * x + y * y));
        return new Vector2((float)(x * share), (float)(y * share));
    }

    /// <summary>The share of a pull of <paramref name="strength"/> that is no harder than <see cref="StrongestPull"/>.</summary>
    static double Share(double strength) => strength > StrongestPull ? StrongestPull / strength : 1.0;

    /// <summary>The body's forces and torque of this step, each cut to pull no harder than <see cref="StrongestPull"/>.</summary>
    static (Vector2 Force, float Torque) Pushes(RigidBody2D rb, Body b)
    {
        // Pushes that add up past the largest number push their way at the strongest: scaled, they would be NaN.
        Vector2 force = Convert2D.IsFinite(rb.totalForce)
            ? rb.totalForce * (float)Share((double)rb.totalForce.Magnitude / b.Mass)
            : rb.totalForce.InfiniteSides.Normalized * (float)(StrongestPull * b.Mass);
        float torque = b.Inertia <= 0f ? rb.totalTorque
            : float.IsFinite(rb.totalTorque) ? rb.totalTorque * (float)Share(Math.Abs((double)rb.totalTorque) / b.Inertia)
            : MathF.Sign(rb.totalTorque) * (float)(StrongestPull * b.Inertia);
        return (force, torque);
    }

    /// <summary>
    /// How many pieces a part of <paramref name="part"/> seconds must run in so that no moving body, at the speed it
    /// has and will gain from gravity and its forces, goes further in one than the simulation lets it; never more
    /// than the top speeds need, nor than <see cref="MaxSpeedPieces"/>.
    /// </summary>
    int SpeedPieces(float part)
    {
        float maxMove = Physics2D.MaxTranslationSpeed, maxTurn = Physics2D.MaxRotationSpeed * Convert2D.ToRadians;
        if (maxMove <= SimulationMaxMove && maxTurn <= SimulationMaxTurn)
            return 1;
        Vector2 gravity = Physics2D.Gravity;
        float move = 0f, turn = 0f;
        foreach (RigidBody2D rb in bodies)
        {
            Body b = rb.body.Body!;
            if (b.BodyType == BodyType.Static || !b.Enabled || !b.Awake)
                continue;
            Vector2 v = Convert2D.K(b.LinearVelocity);
            float w = MathF.Abs(b.AngularVelocity);
            if (b.BodyType == BodyType.Dynamic && b.Mass > 0f)
            {
                (Vector2 force, float torque) = Pushes(rb, b);
                v += (Pull(gravity, rb.GravityScale) + force / b.Mass) * part;
                if (b.Inertia > 0f)
                    w += MathF.Abs(torque) / b.Inertia * part;
            }
            move = MathF.Max(move, v.Magnitude * part);
            turn = MathF.Max(turn, w * part);
        }
        // A little short of the limits, for what contacts add within the part.
        float byMove = MathF.Ceiling(MathF.Min(move, maxMove) / (SimulationMaxMove * 0.95f));
        float byTurn = MathF.Ceiling(MathF.Min(turn, maxTurn) / (SimulationMaxTurn * 0.95f));
        float pieces = MathF.Max(byMove, byTurn);
        if (!float.IsFinite(pieces))
            return MaxSpeedPieces;
        return pieces <= 1f ? 1 : (int)MathF.Min(pieces, MaxSpeedPieces);
    }

    /// <summary>
    /// Gravity of a scale other than 1, and the forces and torque added since the last step. Speeds above the
    /// settings' top speeds, shared out over the <paramref name="pieces"/> pieces of a part, are cut down to them first.
    /// </summary>
    void ApplyForces(float piece, int pieces)
    {
        Vector2 gravity = Physics2D.Gravity;
        // Moves are cut down to the simulation's own limit here too: it measures a move by a square that overflows
        // for speeds past about 1e19, and then cuts the speed to none. The engine's length does not overflow.
        float maxMove = MathF.Min(Physics2D.MaxTranslationSpeed / pieces, SimulationMaxMove);
        float maxTurn = Physics2D.MaxRotationSpeed * Convert2D.ToRadians / pieces;
        bool limitTurn = maxTurn < SimulationMaxTurn;
        foreach (RigidBody2D rb in bodies)
        {
            Body b = rb.body.Body!;
            if (b.BodyType != BodyType.Dynamic || !b.Enabled || !b.Awake)
                continue;
            float move = Convert2D.K(b.LinearVelocity).Magnitude * piece;
            if (move > maxMove)
                b.LinearVelocity *= maxMove / move;
            if (limitTurn && MathF.Abs(b.AngularVelocity) * piece > maxTurn)
                b.AngularVelocity = MathF.CopySign(maxTurn / piece, b.AngularVelocity);
            float scale = rb.GravityScale;
            if (scale != 1f && scale != 0f)
                b.ApplyForce(Convert2D.A(Pull(gravity, scale)) * b.Mass);
            (Vector2 force, float torque) = Pushes(rb, b);
            if (force.x != 0f || force.y != 0f)
                b.ApplyForce(Convert2D.A(force));
            if (torque != 0f)
                b.ApplyTorque(torque);
        }
    }

    void FinishBodies(float seconds, int layers)
    {
        foreach (RigidBody2D rb in bodies)
        {
            Body b = rb.body.Body!;
            rb.totalForce = default;
            rb.totalTorque = 0f;
            if (!b.Enabled)
                continue;
            if (rb.heldBack)
            {
                rb.heldBack = false;
                b.SetTransformIgnoreContacts(ref rb.body.HeldPosition, rb.heldAngle);
                b.LinearVelocity = rb.body.HeldVelocity;
                b.AngularVelocity = rb.heldAngularVelocity;
            }
            if (rb.hasMove)
            {
                rb.hasMove = false;
                if (b.BodyType != BodyType.Dynamic)
                {
                    // A driven body ends exactly where it was sent and keeps the motion it had before.
                    b.SetTransform(Convert2D.A(rb.movePosition), rb.moveTurns ? rb.moveAngle * Convert2D.ToRadians : b.Rotation);
                    b.LinearVelocity = rb.body.VelocityBeforeMove;
                    b.AngularVelocity = rb.angularVelocityBeforeMove;
                }
            }
            RigidBody2DConstraints frozen = rb.Constraints;
            if ((frozen & (RigidBody2DConstraints.FreezePositionX | RigidBody2DConstraints.FreezePositionY)) != 0)
            {
                AVector2 p = b.Position, v = b.LinearVelocity;
                if ((frozen & RigidBody2DConstraints.FreezePositionX) != 0)
                {
                    p.X = rb.previousPosition.x;
                    v.X = 0f;
                }
                if ((frozen & RigidBody2DConstraints.FreezePositionY) != 0)
                {
                    p.Y = rb.previousPosition.y;
                    v.Y = 0f;
                }
                b.SetTransformIgnoreContacts(ref p, b.Rotation);
                b.LinearVelocity = v;
            }
            // A body that slept through the step is where it was: its transform needs nothing.
            if (rb.asleepBefore && !b.Awake && frozen == RigidBody2DConstraints.None)
                continue;
            if (!IsFinite(b))
            {
                Log.Warning($"2D body '{rb.Name}' left the step with a pose or motion that is not finite; it is put back where it was and stopped.");
                var back = Convert2D.A(rb.previousPosition);
                b.SetTransformIgnoreContacts(ref back, rb.previousAngle * Convert2D.ToRadians);
                b.LinearVelocity = default;
                b.AngularVelocity = 0f;
            }
            rb.currentPosition = Convert2D.K(b.Position);
            rb.currentAngle = b.Rotation * Convert2D.ToDegrees;
            WritePose(rb);
        }
    }

    static bool IsFinite(Body b) =>
        float.IsFinite(b.Position.X) && float.IsFinite(b.Position.Y) && float.IsFinite(b.Rotation)
        && float.IsFinite(b.LinearVelocity.X) && float.IsFinite(b.LinearVelocity.Y) && float.IsFinite(b.AngularVelocity);

    /// <summary>Puts the body's pose on its transform, keeping the transform's depth.</summary>
    internal void WritePose(RigidBody2D rb)
    {
        Body b = rb.body.Body!;
        rb.currentPosition = Convert2D.K(b.Position);
        rb.currentAngle = b.Rotation * Convert2D.ToDegrees;
        Place(rb, rb.currentPosition, rb.currentAngle);
    }

    static void Place(RigidBody2D rb, Vector2 at, float angle)
    {
        Transform t = rb.SceneObject!.Transform;
        t.Position = new Vector3(at.x, at.y, t.Position.z);
        t.Rotation = Convert2D.ZRotation(angle);
        // Read back, so that rounding in the transform does not look like a move by something else.
        Vector3 p = t.Position;
        rb.syncedPosition = new Vector2(p.x, p.y);
        rb.syncedAngle = Convert2D.ZAngle(t.Rotation);
    }

    /// <summary>
    /// Puts interpolating bodies between their last two poses (or ahead of the last), by how far the frame's
    /// game time has run past the last step: <paramref name="alpha"/> is that time over the step length.
    /// </summary>
    internal void Interpolate(float alpha)
    {
        foreach (RigidBody2D rb in bodies)
        {
            if (rb.Interpolation == RigidBody2DInterpolation.None || rb.body.Body is not { Enabled: true, Awake: true } b)
                continue;
            if (rb.Interpolation == RigidBody2DInterpolation.Interpolate)
            {
                Vector2 at = rb.previousPosition + (rb.currentPosition - rb.previousPosition) * alpha;
                float angle = rb.previousAngle + (rb.currentAngle - rb.previousAngle) * alpha;
                Place(rb, at, angle);
            }
            else
            {
                float ahead = alpha * LastStep;
                Place(rb, rb.currentPosition + Convert2D.K(b.LinearVelocity) * ahead, rb.currentAngle + b.AngularVelocity * Convert2D.ToDegrees * ahead);
            }
        }
    }

    /// <summary>Hands the settings to the simulation, whose own settings are shared by all its worlds.</summary>
    void ApplySettings()
    {
        world.Gravity = Convert2D.A(Pull(Physics2D.Gravity, 1f));
        int velocityIterations = Physics2D.VelocityIterations, positionIterations = Physics2D.PositionIterations;
        iterations.VelocityIterations = velocityIterations;
        iterations.PositionIterations = positionIterations;
        iterations.TOIVelocityIterations = velocityIterations;
        iterations.TOIPositionIterations = Math.Max(positionIterations, 20);
        // Forces added for a step act in that step only.
        iterations.AutoClearForces = true;
    }
}

using System;
using System.Collections.Generic;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace KilnEngine;

// What each touching contact is given just before it is solved:
// - The bounce threshold. The simulation bounces nothing that meets slower than 1 unit a second; a higher
//   threshold takes the bounce out of contacts that meet more slowly. Under a lower one, contacts that meet
//   between it and 1 unit a second are bounced here: the two bodies are given the push that sends them apart
//   as fast as their bounciness says, so that the solver finds them parting and leaves them be.
// - The force layers. A collider's force reaches the other while it sends to the other's layer and the other
//   receives from its layer. Reaching both ways, the contact is solved as it is; reaching neither way, the two
//   pass through each other for that step, still touching for the notices and the contact queries. Reaching one
//   way only, the side that is reached is pushed as if the side that sends could not move, and that side goes on
//   as if nothing were there. Where the side that sends is static or kinematic, that is what the solver does,
//   and the contact is solved as it is, so that a fast body is also stopped there between the steps; otherwise
//   the solver (which pushes both sides of a contact alike) leaves the contact out and the push is given here.
sealed partial class PhysicsWorld2D
{
    readonly PreSolveDelegate preSolve;
    bool preSolveHooked;
    // The contacts bounced here in the simulation step under way, which may look at a contact more than once.
    readonly HashSet<Contact> bounced = [];
    // The contacts of the simulation step under way that were pushed here on one side only, and whether the side
    // pushed is B.
    readonly Dictionary<Contact, bool> pushedOneWay = [];

    void HookPreSolve()
    {
        if (preSolveHooked)
            return;
        preSolveHooked = true;
        world.ContactManager.PreSolve = preSolve;
    }

    void OnPreSolve(Contact contact, ref Manifold oldManifold)
    {
        Fixture fa = contact.FixtureA, fb = contact.FixtureB;
        if (fa.Tag is Collider2D ca && fb.Tag is Collider2D cb)
        {
            bool aReachesB = Reaches(ca, cb), bReachesA = Reaches(cb, ca);
            if ((!aReachesB || !bReachesA) && !SolverPushesOneWay(fa.Body, fb.Body, aReachesB, bReachesA))
            {
                contact.Enabled = false;
                if (aReachesB || bReachesA)
                    PushOneWay(contact, pushedIsB: aReachesB);
                return;
            }
        }
        float bounce = nkast.Aether.Physics2D.Settings.MixRestitution(fa.Restitution, fb.Restitution);
        float threshold = Physics2D.BounceThreshold;
        if (bounce > 0f && threshold > 1f && contact.Manifold.PointCount > 0)
        {
            contact.GetWorldManifold(out AVector2 normal, out FixedArray2<AVector2> points);
            AVector2 at = points[0];
            AVector2 relative = fb.Body.GetLinearVelocityFromWorldPoint(at) - fa.Body.GetLinearVelocityFromWorldPoint(at);
            // The normal points from A to B: the two meet while B moves back along it.
            if (-Dot(relative, normal) < threshold)
                bounce = 0f;
        }
        if (bounce > 0f && threshold < nkast.Aether.Physics2D.Settings.VelocityThreshold && contact.Manifold.PointCount > 0)
            BounceSlowly(contact, bounce, threshold);
        contact.Restitution = bounce;
    }

    /// <summary>
    /// Sends apart the two bodies of a contact that meet at least <paramref name="threshold"/> but slower than the
    /// simulation bounces, at <paramref name="bounce"/> times the speed at which they meet once this step's gravity
    /// is added, as the simulation does for faster ones.
    /// </summary>
    void BounceSlowly(Contact contact, float bounce, float threshold)
    {
        Body a = contact.FixtureA.Body, b = contact.FixtureB.Body;
        if (a.BodyType != BodyType.Dynamic && b.BodyType != BodyType.Dynamic)
            return;
        contact.GetWorldManifold(out AVector2 normal, out FixedArray2<AVector2> points);
        int count = contact.Manifold.PointCount;
        AVector2 at = count > 1 ? (points[0] + points[1]) * 0.5f : points[0];
        AVector2 relative = b.GetLinearVelocityFromWorldPoint(at) - a.GetLinearVelocityFromWorldPoint(at);
        float meeting = -Dot(relative, normal);
        // Gravity of this step still to come, by which the two meet faster (or slower).
        float gravityApart = Dot(Fall(b, pieceSeconds) - Fall(a, pieceSeconds), normal);
        float meetingAfter = meeting - gravityApart;
        if (meetingAfter < threshold || meetingAfter >= nkast.Aether.Physics2D.Settings.VelocityThreshold || !bounced.Add(contact))
            return;
        AVector2 ra = at - a.WorldCenter, rb = at - b.WorldCenter;
        float raN = ra.X * normal.Y - ra.Y * normal.X, rbN = rb.X * normal.Y - rb.Y * normal.X;
        float k = Inverse(a.Mass, a) + Inverse(b.Mass, b) + InverseInertia(a) * raN * raN + InverseInertia(b) * rbN * rbN;
        if (!(k > 0f))
            return;
        // Apart at bounce times the meeting speed once gravity has acted: now, before it, that much less gravity's share.
        float change = bounce * meetingAfter - gravityApart + meeting;
        AVector2 push = normal * (change / k);
        if (b.BodyType == BodyType.Dynamic)
            b.ApplyLinearImpulse(push, at);
        if (a.BodyType == BodyType.Dynamic)
            a.ApplyLinearImpulse(-push, at);
    }

    /// <summary>The speed gravity gives the body over <paramref name="seconds"/>.</summary>
    static AVector2 Fall(Body body, float seconds) =>
        body.BodyType == BodyType.Dynamic && body.Tag is RigidBody2D rb ? Convert2D.A(Pull(Physics2D.Gravity, rb.GravityScale)) * seconds : default;

    static float Dot(AVector2 u, AVector2 v) => u.X * v.X + u.Y * v.Y;

    static float Inverse(float mass, Body body) => body.BodyType == BodyType.Dynamic && mass > 0f ? 1f / mass : 0f;

    static float InverseInertia(Body body) =>
        body.BodyType == BodyType.Dynamic && body.Inertia > 0f && !body.FixedRotation ? 1f / body.Inertia : 0f;

    /// <summary>
    /// Whether a contact whose force reaches one side only is left to the solver: when the side that sends cannot be
    /// moved by contacts (static or kinematic), the solver already pushes the other side alone, and only then does
    /// its step against tunnelling stop a fast body at the contact.
    /// </summary>
    static bool SolverPushesOneWay(Body a, Body b, bool aReachesB, bool bReachesA) =>
        aReachesB != bReachesA && (aReachesB ? a : b).BodyType != BodyType.Dynamic;

    /// <summary>Whether the contact force of <paramref name="from"/> reaches <paramref name="to"/>.</summary>
    static bool Reaches(Collider2D from, Collider2D to) =>
        (from.ForceSendLayers.value & (1 << to.LayerNumber)) != 0 && (to.ForceReceiveLayers.value & (1 << from.LayerNumber)) != 0;

    /// <summary>
    /// Solves the motion of a contact whose force reaches one side only, on that side alone: its body is given the
    /// pushes that stop it moving further into the other once this step's gravity has acted, bouncing it as their
    /// bounciness says and holding its slide back as their friction says, as the solver does for a body that meets
    /// one that cannot move. <see cref="SeparateOneWay"/> takes it out of an overlap once the step has moved it.
    /// </summary>
    void PushOneWay(Contact contact, bool pushedIsB)
    {
        Fixture own = pushedIsB ? contact.FixtureB : contact.FixtureA, theirs = pushedIsB ? contact.FixtureA : contact.FixtureB;
        Body pushed = own.Body, pusher = theirs.Body;
        int count = contact.Manifold.PointCount;
        if (pushed.BodyType != BodyType.Dynamic || count == 0 || !(pieceSeconds > 0f) || !pushedOneWay.TryAdd(contact, pushedIsB))
            return;
        contact.GetWorldManifold(out AVector2 normal, out FixedArray2<AVector2> points);
        // The normal points from A to B; here it points from the pusher to the pushed.
        if (!pushedIsB)
            normal = -normal;
        var tangent = new AVector2(normal.Y, -normal.X);
        AVector2 fall = Fall(pushed, pieceSeconds) - Fall(pusher, pieceSeconds);
        float bounce = nkast.Aether.Physics2D.Settings.MixRestitution(own.Restitution, theirs.Restitution);
        float friction = contact.Friction;
        float inverseMass = Inverse(pushed.Mass, pushed), inverseInertia = InverseInertia(pushed);
        Span<float> apart = stackalloc float[2], normalSum = stackalloc float[2], tangentSum = stackalloc float[2];
        for (int i = 0; i < count; i++)
        {
            float meeting = -Dot(Apart(pushed, pusher, points[i], fall), normal);
            apart[i] = meeting >= Physics2D.BounceThreshold ? bounce * meeting : 0f;
            normalSum[i] = tangentSum[i] = 0f;
        }
        bool pushedAtAll = false;
        for (int pass = 0; pass < Math.Max(1, iterations.VelocityIterations); pass++)
        {
            for (int i = 0; i < count; i++)
            {
                AVector2 at = points[i], r = at - pushed.WorldCenter;
                float rt = r.X * tangent.Y - r.Y * tangent.X, rn = r.X * normal.Y - r.Y * normal.X;
                float kt = inverseMass + inverseInertia * rt * rt, kn = inverseMass + inverseInertia * rn * rn;
                if (!(kn > 0f))
                    return;
                // The slide first, held back by at most friction times the push so far, then the push itself.
                float slide = -Dot(Apart(pushed, pusher, at, fall), tangent) / kt;
                float limit = friction * normalSum[i];
                float total = Math.Clamp(tangentSum[i] + slide, -limit, limit);
                Push(pushed, tangent * (total - tangentSum[i]), at, ref pushedAtAll);
                tangentSum[i] = total;
                float push = (apart[i] - Dot(Apart(pushed, pusher, at, fall), normal)) / kn;
                total = MathF.Max(normalSum[i] + push, 0f);
                Push(pushed, normal * (total - normalSum[i]), at, ref pushedAtAll);
                normalSum[i] = total;
            }
        }
    }

    /// <summary>
    /// After a simulation step, moves each body pushed on one side only out of the overlap that is left deeper than
    /// the simulation's slop, along the contact's normal, as far as the solver's position passes would; the body
    /// that pushed it stays where it is.
    /// </summary>
    void SeparateOneWay()
    {
        if (pushedOneWay.Count == 0)
            return;
        foreach (var (contact, pushedIsB) in pushedOneWay)
        {
            Body pushed = pushedIsB ? contact.FixtureB.Body : contact.FixtureA.Body;
            Manifold m = contact.Manifold;
            if (pushed.BodyType != BodyType.Dynamic || m.PointCount == 0)
                continue;
            for (int pass = 0; pass < Math.Max(1, iterations.PositionIterations); pass++)
            {
                contact.GetWorldManifold(out AVector2 normal, out _);
                float deepest = 0f;
                for (int i = 0; i < m.PointCount; i++)
                    deepest = MathF.Max(deepest, -Separation(ref m, i, contact));
                float depth = deepest - nkast.Aether.Physics2D.Settings.LinearSlop;
                if (!(depth > 0f))
                    break;
                float move = MathF.Min(nkast.Aether.Physics2D.Settings.Baumgarte * depth, nkast.Aether.Physics2D.Settings.MaxLinearCorrection);
                AVector2 to = pushed.Position + (pushedIsB ? normal : -normal) * move;
                pushed.SetTransformIgnoreContacts(ref to, pushed.Rotation);
            }
        }
        pushedOneWay.Clear();
    }

    // How fast the pushed body's point moves away from the pusher's once this step's gravity has acted.
    static AVector2 Apart(Body pushed, Body pusher, AVector2 at, AVector2 fall) =>
        pushed.GetLinearVelocityFromWorldPoint(at) - pusher.GetLinearVelocityFromWorldPoint(at) + fall;

    static void Push(Body body, AVector2 impulse, AVector2 at, ref bool pushedAtAll)
    {
        if (impulse.X == 0f && impulse.Y == 0f)
            return;
        if (!pushedAtAll)
        {
            pushedAtAll = true;
            body.Awake = true;
        }
        body.ApplyLinearImpulse(impulse, at);
    }

    /// <summary>Whether the contact pushes, through the solver or, reaching one movable side only, here.</summary>
    static bool Solved(Contact contact)
    {
        if (contact.Enabled)
            return true;
        if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b)
            return false;
        bool aReachesB = Reaches(a, b), bReachesA = Reaches(b, a);
        Body pushed = aReachesB ? contact.FixtureB.Body : contact.FixtureA.Body;
        return aReachesB != bReachesA && pushed.BodyType == BodyType.Dynamic && !a.IsTrigger && !b.IsTrigger;
    }
}

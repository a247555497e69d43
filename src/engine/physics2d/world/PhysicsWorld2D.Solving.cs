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
// - The force layers. The solver pushes both colliders of a contact alike, so a contact is solved only while each
//   side sends its force to the other's layer and receives from it; otherwise the two pass through each other
//   for that step, still touching for the notices and the contact queries.
sealed partial class PhysicsWorld2D
{
    readonly PreSolveDelegate preSolve;
    bool preSolveHooked;
    // The contacts bounced here in the simulation step under way, which may look at a contact more than once.
    readonly HashSet<Contact> bounced = [];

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
        if (fa.Tag is Collider2D ca && fb.Tag is Collider2D cb && !ForcesPass(ca, cb))
        {
            contact.Enabled = false;
            return;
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
        AVector2 g = Convert2D.A(Physics2D.Gravity) * pieceSeconds;
        float gravityApart = Dot(Fall(b, g) - Fall(a, g), normal);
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

    static AVector2 Fall(Body body, AVector2 gravity) =>
        body.BodyType == BodyType.Dynamic && body.Tag is RigidBody2D rb ? gravity * rb.GravityScale : default;

    static float Dot(AVector2 u, AVector2 v) => u.X * v.X + u.Y * v.Y;

    static float Inverse(float mass, Body body) => body.BodyType == BodyType.Dynamic && mass > 0f ? 1f / mass : 0f;

    static float InverseInertia(Body body) =>
        body.BodyType == BodyType.Dynamic && body.Inertia > 0f && !body.FixedRotation ? 1f / body.Inertia : 0f;

    static bool ForcesPass(Collider2D a, Collider2D b)
    {
        int la = 1 << a.LayerNumber, lb = 1 << b.LayerNumber;
        return (a.ForceSendLayers.value & lb) != 0 && (b.ForceReceiveLayers.value & la) != 0
            && (b.ForceSendLayers.value & la) != 0 && (a.ForceReceiveLayers.value & lb) != 0;
    }
}

using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace KilnEngine;

// The bounce threshold. The simulation bounces nothing that meets slower than 1 unit a second; a higher
// threshold is applied here, before each contact is solved, by taking the bounce out of contacts that meet
// more slowly. A threshold under 1 acts as 1.
sealed partial class PhysicsWorld2D
{
    readonly PreSolveDelegate preSolve;
    bool bounceHooked;

    /// <summary>Looks at contacts before they are solved only while the threshold is above the simulation's own.</summary>
    void HookBounceThreshold()
    {
        bool wanted = Physics2D.BounceThreshold > 1f;
        if (wanted == bounceHooked)
            return;
        bounceHooked = wanted;
        world.ContactManager.PreSolve = wanted ? preSolve : null;
        if (wanted)
            return;
        // Contacts keep the bounce they were last given: give them back their own.
        ContactListHead head = world.ContactList;
        for (Contact c = head.Next; c != head; c = c.Next)
            c.Restitution = nkast.Aether.Physics2D.Settings.MixRestitution(c.FixtureA.Restitution, c.FixtureB.Restitution);
    }

    void OnPreSolve(Contact contact, ref Manifold oldManifold)
    {
        Fixture fa = contact.FixtureA, fb = contact.FixtureB;
        float bounce = nkast.Aether.Physics2D.Settings.MixRestitution(fa.Restitution, fb.Restitution);
        float threshold = Physics2D.BounceThreshold;
        if (bounce > 0f && contact.Manifold.PointCount > 0)
        {
            contact.GetWorldManifold(out AVector2 normal, out FixedArray2<AVector2> points);
            AVector2 at = points[0];
            AVector2 relative = fb.Body.GetLinearVelocityFromWorldPoint(at) - fa.Body.GetLinearVelocityFromWorldPoint(at);
            // The normal points from A to B: the two meet while B moves back along it.
            if (-(relative.X * normal.X + relative.Y * normal.Y) < threshold)
                bounce = 0f;
        }
        contact.Restitution = bounce;
    }
}

using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace KilnEngine;

// What each touching contact is given just before it is solved:
// - The bounce threshold. The simulation bounces nothing that meets slower than 1 unit a second; a higher
//   threshold takes the bounce out of contacts that meet more slowly. A threshold under 1 acts as 1.
// - The force layers. The solver pushes both colliders of a contact alike, so a contact is solved only while each
//   side sends its force to the other's layer and receives from it; otherwise the two pass through each other
//   for that step, still touching for the notices and the contact queries.
sealed partial class PhysicsWorld2D
{
    readonly PreSolveDelegate preSolve;
    bool preSolveHooked;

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
            if (-(relative.X * normal.X + relative.Y * normal.Y) < threshold)
                bounce = 0f;
        }
        contact.Restitution = bounce;
    }

    static bool ForcesPass(Collider2D a, Collider2D b)
    {
        int la = 1 << a.LayerNumber, lb = 1 << b.LayerNumber;
        return (a.ForceSendLayers.value & lb) != 0 && (b.ForceReceiveLayers.value & la) != 0
            && (b.ForceSendLayers.value & la) != 0 && (a.ForceReceiveLayers.value & lb) != 0;
    }
}

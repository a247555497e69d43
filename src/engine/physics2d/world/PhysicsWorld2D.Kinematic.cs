using System.Collections.Generic;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace KilnEngine;

// Full kinematic contacts. The simulation makes contacts only where a dynamic body takes part, so a kinematic
// body that asks for all its contacts has its overlaps with still and kinematic colliders tested after each
// step. Such a pair pushes nothing; it is heard and found like any touching pair, with one point where the
// two shapes' boxes overlap.
sealed partial class PhysicsWorld2D
{
    readonly List<(Fixture mine, int mineChild, Fixture other, int otherChild)> sensed = [];
    // Counts the steps; a pair sensed in the current one has this number.
    int senseStep;
    Fixture? sensing;
    int sensingChild;
    QueryReportFixtureDelegate? senseFixture;

    void SenseKinematicContacts()
    {
        senseStep++;
        sensed.Clear();
        foreach (RigidBody2D rb in bodies)
        {
            if (!rb.UseFullKinematicContacts || rb.body.Body is not { BodyType: BodyType.Kinematic, Enabled: true } b)
                continue;
            ATransform xf = b.GetTransform();
            for (int i = 0; i < b.FixtureList.Count; i++)
            {
                Fixture f = b.FixtureList[i];
                for (int child = 0; child < f.Shape.ChildCount; child++)
                {
                    // The box the simulation keeps may be stale or enlarged: this one is where the shape stands now.
                    f.Shape.ComputeAABB(out AABB box, ref xf, child);
                    sensing = f;
                    sensingChild = child;
                    world.QueryAABB(senseFixture ??= OnSenseFixture, ref box);
                }
            }
        }
        sensing = null;
    }

    bool OnSenseFixture(Fixture other)
    {
        Fixture mine = sensing!;
        Body ours = mine.Body, theirs = other.Body;
        if (theirs == ours || theirs.BodyType == BodyType.Dynamic || !theirs.Enabled)
            return true;
        // Two kinematic bodies that both ask meet once, from the one with the lower identity.
        if (theirs.Tag is RigidBody2D { UseFullKinematicContacts: true } them && ours.Tag is RigidBody2D us && them.InstanceId < us.InstanceId)
            return true;
        if (mine.Tag is not Collider2D ca || other.Tag is not Collider2D cb || !MayTouch(ca, cb))
            return true;
        ATransform xfA = ours.GetTransform(), xfB = theirs.GetTransform();
        for (int child = 0; child < other.Shape.ChildCount; child++)
        {
            if (!ShapeProxies.Overlap(ShapeProxies.Of(mine.Shape, sensingChild), xfA, ShapeProxies.Of(other.Shape, child), xfB))
                continue;
            sensed.Add((mine, sensingChild, other, child));
            ref PhysicsNotices2D.Touch t = ref Notices.TouchOf(ca, cb);
            if (t.sensedStep != senseStep)
            {
                if (t.sensedStep != senseStep - 1)
                    t.changed = t.began = true;
                if (t.contacts == 0)
                    t.trigger = ca.IsTrigger || cb.IsTrigger;
                t.sensedStep = senseStep;
            }
        }
        return true;
    }
}

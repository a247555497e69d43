using System.Collections.Generic;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace KilnEngine;

// Sleeping by the settings' own time and speeds. The simulation puts a group of touching bodies to sleep after
// half a second below 0.01 units and 2 degrees a second, and those numbers are fixed in it. While the settings
// ask for others, its sleeping is held off during the step, and the same rule is applied here afterwards: a
// group of bodies joined by touching contacts sleeps once every one of them has been still long enough.
sealed partial class PhysicsWorld2D
{
    readonly List<RigidBody2D> island = [];
    readonly Stack<RigidBody2D> pending = new();
    int islandStamp;

    void SleepByTheSettings(float seconds)
    {
        float linear = Physics2D.LinearSleepTolerance, angular = Physics2D.AngularSleepTolerance * Convert2D.ToRadians;
        foreach (RigidBody2D rb in bodies)
        {
            Body b = rb.body.Body!;
            if (!b.Enabled || !b.Awake || b.BodyType == BodyType.Static)
                continue;
            bool still = b.SleepingAllowed && b.LinearVelocity.LengthSquared() <= linear * linear && b.AngularVelocity * b.AngularVelocity <= angular * angular;
            rb.stillTime = still ? rb.stillTime + seconds : 0f;
        }
        islandStamp++;
        foreach (RigidBody2D seed in bodies)
        {
            if (seed.islandStamp == islandStamp || seed.body.Body is not { Enabled: true, Awake: true } b || b.BodyType == BodyType.Static)
                continue;
            island.Clear();
            float stillest = float.MaxValue;
            seed.islandStamp = islandStamp;
            pending.Push(seed);
            while (pending.Count > 0)
            {
                RigidBody2D rb = pending.Pop();
                island.Add(rb);
                stillest = System.MathF.Min(stillest, rb.stillTime);
                for (ContactEdge? edge = rb.body.Body!.ContactList; edge is not null; edge = edge.Next)
                {
                    Contact c = edge.Contact;
                    if (!c.IsTouching || !c.Enabled || c.FixtureA.IsSensor || c.FixtureB.IsSensor)
                        continue;
                    if (edge.Other.Tag is RigidBody2D other && other.islandStamp != islandStamp && edge.Other.BodyType != BodyType.Static && edge.Other.Enabled)
                    {
                        other.islandStamp = islandStamp;
                        pending.Push(other);
                    }
                }
            }
            if (stillest < Physics2D.TimeToSleep)
                continue;
            foreach (RigidBody2D rb in island)
            {
                // Put to sleep, a body also stops.
                rb.body.Body!.Awake = false;
                rb.stillTime = 0f;
            }
        }
    }
}

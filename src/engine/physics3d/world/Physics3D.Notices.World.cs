/*
 * Hands one collision notice to the listeners of one of its two colliders, as a record turned to
 * that collider's point of view.
 */
using System;
using System.Collections.Generic;

namespace KilnEngine;

public sealed partial class Physics3D
{
    static void Tell(Collider self, Collider other, in WorldNotice notice, bool flip)
    {
        if (!self.IsAlive || !other.IsAlive || !AnyListener(self))
            return;
        List<Component> hearing = Listeners(self);
        if (hearing.Count == 0)
            return;
        // A notice holds its pair as seen from A; flip turns it to B's view, so an impulse of (0,
        // 5, 0) arrives as (0, -5, 0).
        float sign = flip ? -1f : 1f;
        Collision record;
        ContactPoint[] contacts;
        if (ReuseCollisionCallbacks)
        {
            // The shared record is refilled for each delivery, so a listener that keeps it will
            // later read another collision's values.
            record = sharedCollision;
            record.Refill(other, self, notice.Impulse.ToEngine() * sign, notice.RelativeVelocity.ToEngine() * sign, notice.ContactCount);
            contacts = record.ContactBuffer;
        }
        else
        {
            contacts = new ContactPoint[notice.ContactCount];
            record = new Collision(other, self, notice.Impulse.ToEngine() * sign, notice.RelativeVelocity.ToEngine() * sign, contacts);
        }
        for (int i = 0; i < notice.ContactCount; i++)
        {
            // FirstContact starts this notice's run in the list: with 10 and a count of 3, entries
            // 10 to 12 are read.
            ContactPoint c = State.deliveringContacts[notice.FirstContact + i];
            if (flip)
            {
                c.normal = -c.normal;
                c.impulse = -c.impulse;
                (c.thisColliderId, c.otherColliderId) = (c.otherColliderId, c.thisColliderId);
            }
            contacts[i] = c;
        }
        foreach (Component listener in hearing)
        {
            // Checked again for each listener, since an earlier callback may have destroyed this
            // one.
            if (listener is not ICollisionNotices notices || !listener.IsAlive)
                continue;
            try
            {
                switch (notice.Phase)
                {
                    case NoticePhase.Enter: notices.OnCollisionEnter(record); break;
                    case NoticePhase.Stay: notices.OnCollisionStay(record); break;
                    default: notices.OnCollisionExit(record); break;
                }
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }
        }
    }
}

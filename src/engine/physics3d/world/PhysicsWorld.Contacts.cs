using System;
using System.Collections.Generic;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace KilnEngine;

sealed partial class PhysicsWorld
{
    /// <summary>Two colliders that touched or overlapped in a step, with what the step found between them.</summary>
    sealed class Pair
    {
        public WorldShape A = null!;
        public WorldShape B = null!;
        public bool Trigger;
        public bool IsNew;
        public int SeenStep;
        public bool Awake;
        public JVector Impulse;
        public readonly List<ContactPoint> Points = [];
    }

    readonly Dictionary<long, Pair> pairs = [];
    readonly Stack<Pair> sparePairs = new();
    readonly List<long> endedPairs = [];
    readonly List<WorldNotice> notices = [];
    readonly List<ContactPoint> noticeContacts = [];
    int noticeStep;

    /// <summary>What the last step began, continued and ended, in a fixed order: collisions first, then triggers.</summary>
    public IReadOnlyList<WorldNotice> Notices => notices;

    /// <summary>The contact points the notices refer to.</summary>
    public IReadOnlyList<ContactPoint> NoticeContacts => noticeContacts;

    void BeginNotices()
    {
        notices.Clear();
        noticeContacts.Clear();
        noticeStep++;
    }

    Pair Touch(WorldShape a, WorldShape b, bool trigger)
    {
        if (a.Id > b.Id)
            (a, b) = (b, a);
        long key = PairKey(a.Id, b.Id);
        if (!pairs.TryGetValue(key, out Pair? pair))
        {
            pair = sparePairs.Count > 0 ? sparePairs.Pop() : new Pair();
            pair.A = a;
            pair.B = b;
            pair.Trigger = trigger;
            pair.IsNew = true;
            pair.SeenStep = 0;
            pairs.Add(key, pair);
        }
        if (pair.SeenStep != noticeStep)
        {
            pair.SeenStep = noticeStep;
            pair.Awake = false;
            pair.Impulse = JVector.Zero;
            pair.Points.Clear();
        }
        return pair;
    }

    /// <summary>Called by the filter for pairs with a trigger among them, while the library looks for contacts.</summary>
    void TestTriggerOverlap(RigidBodyShape partA, RigidBodyShape partB, WorldShape a, WorldShape b)
    {
        ref RigidBodyData dataA = ref partA.RigidBody.Data;
        ref RigidBodyData dataB = ref partB.RigidBody.Data;
        if (!ReportsContacts)
            return;
        if (!NarrowPhase.Overlap(partA, partB, dataA.Orientation, dataB.Orientation, dataA.Position, dataB.Position))
            return;
        Pair pair = Touch(a, b, trigger: true);
        pair.Awake |= dataA.IsActive || dataB.IsActive;
    }

    /// <summary>
    /// Gives each touching contact the static friction of its two colliders while their surfaces hold together, and
    /// their dynamic friction once they slide: faster at a point of the contact than gravity moves a body in one step,
    /// so that a body set down at rest, or come to rest, is held as its static friction says.
    /// </summary>
    void ChooseFriction(float delta)
    {
        float hold = MathF.Max(Jitter.Gravity.Length() * delta, 1e-3f);
        Span<ContactData> contacts = Jitter.RawData.Contacts;
        for (int i = 0; i < contacts.Length; i++)
        {
            ref ContactData data = ref contacts[i];
            uint used = data.UsageMask & ContactData.MaskContactAll;
            if (used == 0 || ShapeOf(data.Key.Key1) is not { } a || ShapeOf(data.Key.Key2) is not { } b)
                continue;
            ref RigidBodyData body1 = ref data.Body1.Data;
            ref RigidBodyData body2 = ref data.Body2.Data;
            float slip = 0f;
            if ((used & ContactData.MaskContact0) != 0) slip = MathF.Max(slip, Slip(ref data.Contact0, ref body1, ref body2));
            if ((used & ContactData.MaskContact1) != 0) slip = MathF.Max(slip, Slip(ref data.Contact1, ref body1, ref body2));
            if ((used & ContactData.MaskContact2) != 0) slip = MathF.Max(slip, Slip(ref data.Contact2, ref body1, ref body2));
            if ((used & ContactData.MaskContact3) != 0) slip = MathF.Max(slip, Slip(ref data.Contact3, ref body1, ref body2));
            data.Friction = slip > hold ? WorldShape.CombinedFriction(a, b) : WorldShape.CombinedStaticFriction(a, b);
        }
    }

    /// <summary>How fast the two surfaces of one contact point move along each other, in metres a second.</summary>
    static float Slip(ref ContactData.Contact contact, ref RigidBodyData body1, ref RigidBodyData body2)
    {
        JVector relative = body1.Velocity + JVector.Cross(body1.AngularVelocity, contact.RelativePosition1)
            - body2.Velocity - JVector.Cross(body2.AngularVelocity, contact.RelativePosition2);
        JVector normal = contact.Normal;
        return (relative - normal * JVector.Dot(relative, normal)).Length();
    }

    /// <summary>Gathers the touching contacts of the step into pairs of colliders.</summary>
    void CollectContacts()
    {
        Span<ContactData> contacts = Jitter.RawData.Contacts;
        for (int i = 0; i < contacts.Length; i++)
        {
            ref ContactData data = ref contacts[i];
            uint used = data.UsageMask & ContactData.MaskContactAll;
            if (used == 0)
                continue;
            WorldShape? first = ShapeOf(data.Key.Key1), second = ShapeOf(data.Key.Key2);
            if (first is null || second is null || first == second)
                continue;
            if (IsHeard is { } isHeard && !Heard(first, isHeard) && !Heard(second, isHeard))
                continue;
            Pair pair = Touch(first, second, trigger: false);
            ref RigidBodyData body1 = ref data.Body1.Data;
            ref RigidBodyData body2 = ref data.Body2.Data;
            pair.Awake |= body1.IsActive || body2.IsActive;
            // The library's normal points from its first body to its second; the pair sees everything from A.
            float towardsA = pair.A == first ? -1f : 1f;
            AddPoint(pair, ref data.Contact0, ContactData.MaskContact0, used, ref body1, ref body2, towardsA);
            AddPoint(pair, ref data.Contact1, ContactData.MaskContact1, used, ref body1, ref body2, towardsA);
            AddPoint(pair, ref data.Contact2, ContactData.MaskContact2, used, ref body1, ref body2, towardsA);
            AddPoint(pair, ref data.Contact3, ContactData.MaskContact3, used, ref body1, ref body2, towardsA);
        }
    }

    bool Heard(WorldShape shape, Func<WorldShape, bool> isHeard)
    {
        if (shape.HeardStep != noticeStep)
        {
            shape.HeardStep = noticeStep;
            shape.Heard = isHeard(shape);
        }
        return shape.Heard;
    }

    static void AddPoint(Pair pair, ref ContactData.Contact contact, uint mask, uint used, ref RigidBodyData body1,
        ref RigidBodyData body2, float towardsA)
    {
        if ((used & mask) == 0)
            return;
        JVector normal = contact.Normal;
        JVector point1 = body1.Position + contact.RelativePosition1;
        JVector point2 = body2.Position + contact.RelativePosition2;
        JVector towards = normal * towardsA;
        JVector impulse = towards * contact.Impulse;
        pair.Impulse += impulse;
        pair.Points.Add(new ContactPoint
        {
            point = ((point1 + point2) * 0.5f).ToEngine(),
            normal = towards.ToEngine(),
            impulse = impulse.ToEngine(),
            thisColliderId = pair.A.Id,
            otherColliderId = pair.B.Id,
            // Negative while the shapes overlap.
            separation = JVector.Dot(point2 - point1, normal),
        });
    }

    /// <summary>Turns the pairs seen this step and those no longer seen into notices.</summary>
    void EndNotices()
    {
        endedPairs.Clear();
        foreach (KeyValuePair<long, Pair> entry in pairs)
        {
            Pair pair = entry.Value;
            if (pair.SeenStep == noticeStep)
            {
                if (pair.IsNew)
                {
                    pair.IsNew = false;
                    AddNotice(NoticePhase.Enter, pair, withContacts: true);
                }
                else if (pair.Awake)
                {
                    AddNotice(NoticePhase.Stay, pair, withContacts: true);
                }
                continue;
            }
            // Two sleeping or fixed bodies are no longer looked at, but they still touch.
            if (pair.A.IsAttached && pair.B.IsAttached && !IsMoving(pair.A) && !IsMoving(pair.B) && MayTouch(pair.A, pair.B))
                continue;
            if (!pair.IsNew)
                AddNotice(NoticePhase.Exit, pair, withContacts: false);
            endedPairs.Add(entry.Key);
        }
        foreach (long key in endedPairs)
        {
            if (pairs.Remove(key, out Pair? pair))
                Recycle(pair);
        }
        // A dictionary gives no order of its own that survives removals: sort by phase, kind and ids.
        notices.Sort(NoticeOrder.Instance);
    }

    static bool IsMoving(WorldShape shape) => shape.Body is { } body && body.Motion != BodyMotion.Static && body.Jitter.IsActive;

    void AddNotice(NoticePhase phase, Pair pair, bool withContacts)
    {
        var notice = new WorldNotice { Phase = phase, Trigger = pair.Trigger, A = pair.A, B = pair.B, FirstContact = noticeContacts.Count };
        if (withContacts && !pair.Trigger)
        {
            noticeContacts.AddRange(pair.Points);
            notice.ContactCount = pair.Points.Count;
            notice.Impulse = pair.Impulse;
        }
        if (pair.A.Body is { } bodyA && pair.B.Body is { } bodyB)
            notice.RelativeVelocity = bodyA.PreviousVelocity - bodyB.PreviousVelocity;
        notices.Add(notice);
    }

    void Recycle(Pair pair)
    {
        pair.A = null!;
        pair.B = null!;
        pair.Points.Clear();
        sparePairs.Push(pair);
    }

    /// <summary>Drops every pair a shape was in, without notices: a removed collider says nothing more.</summary>
    void ForgetPairs(WorldShape shape)
    {
        endedPairs.Clear();
        foreach (KeyValuePair<long, Pair> entry in pairs)
        {
            if (entry.Value.A == shape || entry.Value.B == shape)
                endedPairs.Add(entry.Key);
        }
        foreach (long key in endedPairs)
        {
            if (pairs.Remove(key, out Pair? pair))
                Recycle(pair);
        }
    }

    sealed class NoticeOrder : IComparer<WorldNotice>
    {
        public static readonly NoticeOrder Instance = new();

        public int Compare(WorldNotice x, WorldNotice y)
        {
            int c = x.Trigger.CompareTo(y.Trigger);
            if (c == 0) c = x.Phase.CompareTo(y.Phase);
            if (c == 0) c = x.A.Id.CompareTo(y.A.Id);
            return c != 0 ? c : x.B.Id.CompareTo(y.B.Id);
        }
    }
}

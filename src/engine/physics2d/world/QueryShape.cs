using System;
using System.Collections.Generic;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using ACollision = nkast.Aether.Physics2D.Collision.Collision;

namespace KilnEngine;

/// <summary>
/// The shape a query asks about, as simulation shapes placed in the world: a point, circle, box, area,
/// capsule, or the shapes of a collider or body (where they stand or at a supposed pose). One instance per
/// world is set anew for each query, so that queries make no garbage.
/// </summary>
sealed class QueryShape
{
    internal struct Part
    {
        public Shape shape;
        public int child;
        public ATransform xf;
    }

    readonly CircleShape circle = new(1f, 0f);
    readonly CircleShape endA = new(1f, 0f);
    readonly CircleShape endB = new(1f, 0f);
    readonly PolygonShape box = new(PolygonTools.CreateRectangle(0.5f, 0.5f), 0f);
    internal readonly List<Part> parts = [];

    /// <summary>Whether <paramref name="s"/> is one of the shapes this changes in place from query to query.</summary>
    public bool Owns(Shape s) => ReferenceEquals(s, circle) || ReferenceEquals(s, endA) || ReferenceEquals(s, endB) || ReferenceEquals(s, box);

    /// <summary>True for a single point, which is tested by containment rather than by distance.</summary>
    public bool IsPoint { get; private set; }

    /// <summary>The shape's reference point: the centre of the circle, box or capsule, the pose of the collider.</summary>
    public Vector2 Centre { get; private set; }

    /// <summary>The colliders the shape was made from, which a query does not report.</summary>
    public Collider2D? Own { get; private set; }
    public RigidBody2D? OwnBody { get; private set; }

    void Begin(Vector2 centre)
    {
        parts.Clear();
        IsPoint = false;
        Own = null;
        OwnBody = null;
        Centre = centre;
    }

    /// <summary>Leaves the collider (and, when asked, the other colliders of its body) out of the query's results.</summary>
    public void Exclude(Collider2D? own, bool siblings)
    {
        Own = own;
        if (siblings && own?.attachedBody is { } body)
            OwnBody = body;
    }

    public void Point(Vector2 point)
    {
        Begin(Convert2D.Finite(point, "point"));
        circle.Radius = 0f;
        circle.Position = default;
        parts.Add(new Part { shape = circle, xf = new ATransform(Convert2D.A(point), 0f) });
        IsPoint = true;
    }

    public void Circle(Vector2 centre, float radius)
    {
        Begin(Convert2D.Finite(centre, "centre"));
        if (!float.IsFinite(radius) || radius < 0f)
            throw new ArgumentOutOfRangeException(nameof(radius), radius, "A radius must be a finite number of 0 or more.");
        circle.Radius = radius;
        circle.Position = default;
        parts.Add(new Part { shape = circle, xf = new ATransform(Convert2D.A(centre), 0f) });
    }

    public void Box(Vector2 centre, Vector2 size, float angle)
    {
        Begin(Convert2D.Finite(centre, "centre"));
        CheckSize(size);
        Convert2D.Finite(angle, "angle");
        SetBox(size.x / 2f, size.y / 2f);
        parts.Add(new Part { shape = box, xf = new ATransform(Convert2D.A(centre), angle * Convert2D.ToRadians) });
    }

    /// <summary>The axis-aligned rectangle with corners <paramref name="a"/> and <paramref name="b"/>.</summary>
    public void Area(Vector2 a, Vector2 b)
    {
        Convert2D.Finite(a, "corner");
        Convert2D.Finite(b, "corner");
        Box((a + b) * 0.5f, new Vector2(MathF.Abs(b.x - a.x), MathF.Abs(b.y - a.y)), 0f);
    }

    /// <summary>A capsule of the size, its round ends along its height (vertical) or its width, turned by the angle.</summary>
    public void Capsule(Vector2 centre, Vector2 size, CapsuleDirection2D direction, float angle)
    {
        Begin(Convert2D.Finite(centre, "centre"));
        CheckSize(size);
        Convert2D.Finite(angle, "angle");
        if (!Enum.IsDefined(direction))
            throw new ArgumentOutOfRangeException(nameof(direction), direction, "Not a capsule direction.");
        bool vertical = direction == CapsuleDirection2D.Vertical;
        float radius = (vertical ? size.x : size.y) / 2f;
        float straight = MathF.Max(0f, (vertical ? size.y : size.x) / 2f - radius);
        var xf = new ATransform(Convert2D.A(centre), angle * Convert2D.ToRadians);
        var along = vertical ? new AVector2(0f, straight) : new AVector2(straight, 0f);
        endA.Radius = endB.Radius = MathF.Max(radius, 1e-4f);
        endA.Position = along;
        endB.Position = -along;
        parts.Add(new Part { shape = endA, xf = xf });
        parts.Add(new Part { shape = endB, xf = xf });
        if (straight > 0f && radius > 0f)
        {
            if (vertical)
                SetBox(radius, straight);
            else
                SetBox(straight, radius);
            parts.Add(new Part { shape = box, xf = xf });
        }
    }

    /// <summary>The shapes of a collider where it stands, or as if its own space stood at the pose given.</summary>
    public void Collider(Collider2D collider, Vector2? position = null, float angle = 0f)
    {
        collider.RequireWorld();
        Begin(default);
        Own = collider;
        ATransform bodyXf;
        if (position is { } at)
        {
            Convert2D.Finite(at, "position");
            Convert2D.Finite(angle, "angle");
            // The shapes are in the body's space, where the collider's own space lies at placedAt, turned by placedAngle.
            float bodyAngle = angle - collider.placedAngle;
            Vector2 bodyAt = at - Convert2D.Rotate(collider.placedAt, bodyAngle);
            bodyXf = new ATransform(Convert2D.A(bodyAt), bodyAngle * Convert2D.ToRadians);
            Centre = at;
        }
        else
        {
            bodyXf = collider.shapes.Fixtures.Count > 0 ? collider.shapes.Fixtures[0].Body.GetTransform() : ATransform.Identity;
            Vector3 p = collider.SceneObject!.Transform.Position;
            Centre = new Vector2(p.x, p.y);
        }
        AddFixtures(collider, bodyXf);
    }

    /// <summary>The shapes of every collider of a body (or only of <paramref name="only"/>), where it stands or at the pose given.</summary>
    public void Body(RigidBody2D rigidBody, IReadOnlyList<Collider2D> colliders, Vector2? position = null, float angle = 0f, Collider2D? only = null)
    {
        Begin(default);
        OwnBody = rigidBody;
        ATransform xf;
        if (position is { } at)
        {
            Convert2D.Finite(at, "position");
            Convert2D.Finite(angle, "angle");
            xf = new ATransform(Convert2D.A(at), angle * Convert2D.ToRadians);
            Centre = at;
        }
        else
        {
            xf = rigidBody.body.Body!.GetTransform();
            Centre = Convert2D.K(xf.p);
        }
        // By index: the enumerator of a list seen through its interface is made anew on the heap each time.
        for (int i = 0; i < colliders.Count; i++)
        {
            Collider2D c = colliders[i];
            if (c.attachedBody == rigidBody && (only is null || ReferenceEquals(c, only)))
                AddFixtures(c, xf);
        }
    }

    void AddFixtures(Collider2D collider, ATransform xf)
    {
        foreach (Fixture f in collider.shapes.Fixtures)
        {
            for (int child = 0; child < f.Shape.ChildCount; child++)
                parts.Add(new Part { shape = f.Shape, child = child, xf = xf });
        }
    }

    /// <summary>Moves every part by <paramref name="delta"/>; the casts place the shape along its way this way.</summary>
    public ATransform At(in Part part, AVector2 delta)
    {
        ATransform xf = part.xf;
        xf.p += delta;
        return xf;
    }

    public AABB Bounds(AVector2 delta = default)
    {
        var bounds = new AABB(new AVector2(float.MaxValue), new AVector2(-float.MaxValue));
        foreach (Part part in parts)
        {
            ATransform xf = At(part, delta);
            part.shape.ComputeAABB(out AABB box, ref xf, part.child);
            bounds.Combine(ref box);
        }
        return bounds;
    }

    void SetBox(float hx, float hy)
    {
        // The corners change in place: a box's normals are the same for every size, so nothing is made anew.
        Vertices v = box.Vertices;
        v[0] = new AVector2(-hx, -hy);
        v[1] = new AVector2(hx, -hy);
        v[2] = new AVector2(hx, hy);
        v[3] = new AVector2(-hx, hy);
    }

    static void CheckSize(Vector2 size)
    {
        if (!Convert2D.IsFinite(size) || size.x < 0f || size.y < 0f)
            throw new ArgumentOutOfRangeException(nameof(size), size, "A size must be finite and not negative.");
    }
}

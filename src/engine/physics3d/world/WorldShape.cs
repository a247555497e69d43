using System;
using System.Collections.Generic;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace KilnEngine;

/// <summary>
/// One collider as the world sees it: the library shapes built from it (one, or one per triangle of a
/// mesh), where they sit on their body, and what decides whom it touches and how.
/// </summary>
sealed class WorldShape
{
    // Sizes below this are raised to it: the library refuses shapes without extent.
    const float SmallestExtent = 1e-4f;

    public WorldShape(object owner, int id)
    {
        Owner = owner;
        Id = id;
    }

    /// <summary>The engine object this shape stands for: a collider component, or a test's own object.</summary>
    public object Owner { get; }

    /// <summary>The owner's instance number; pairs and hits name shapes by it.</summary>
    public int Id { get; }

    public PhysicsWorld? World => Body?.World;

    /// <summary>The shape's scale, from the transform's lossy scale.</summary>
    public void ScaleBy(Vector3 scale) => Scale = scale.ToJitter();

    /// <summary>The shape sits on <paramref name="target"/> where the transforms say: <paramref name="t"/> against the body's own transform (or the body's pose without one).</summary>
    public void SitOn(WorldBody target, Transform? bodyTransform, Transform t)
    {
        JVector bodyPosition = bodyTransform?.Position.ToJitter() ?? target.Position;
        JQuaternion bodyRotation = bodyTransform?.Rotation.ToJitter() ?? target.Rotation;
        Offset = JitterValues.InverseRotate(bodyRotation, t.Position.ToJitter() - bodyPosition);
        Turn = JQuaternion.Conjugate(bodyRotation) * t.Rotation.ToJitter();
    }

    /// <summary>The shape is its holder's alone, at the holder's pivot.</summary>
    public void SitAlone()
    {
        Offset = JVector.Zero;
        Turn = JQuaternion.Identity;
    }

    /// <summary>
    /// Moves a fixed shape's holder after <paramref name="t"/> and wakes its world when it moved; false when the
    /// transform's scale is no longer the shape's, so that the shape must be built anew. A transform that is not finite
    /// leaves it where it was.
    /// </summary>
    public bool HolderFollows(WorldBody holder, Transform t)
    {
        JVector position = t.Position.ToJitter(), scale = t.LossyScale.ToJitter();
        JQuaternion rotation = t.Rotation.ToJitter();
        if (!JitterValues.IsFinite(position) || !JitterValues.IsFinite(rotation) || !JitterValues.IsFinite(scale))
            return true;
        if (scale != Scale)
            return false;
        if (position != holder.Position || rotation != holder.Rotation)
        {
            holder.Position = position;
            holder.Rotation = rotation;
            holder.World.WakeAll();
        }
        return true;
    }

    /// <summary>The box around the shape as it stands in the world; empty at the origin when it is not in one.</summary>
    public Bounds Bounds()
    {
        JBoundingBox box = PhysicsWorld.Bounds(this);
        return new Bounds { center = ((box.Min + box.Max) * 0.5f).ToEngine(), extents = ((box.Max - box.Min) * 0.5f).ToEngine() };
    }

    /// <summary>The point of the shape nearest to <paramref name="position"/>; the position itself inside it. The shape is in a world.</summary>
    public Vector3 ClosestPoint(Vector3 position) => World!.ClosestPoint(this, position.ToJitter()).ToEngine();

    /// <summary>
    /// The point of the shape nearest to <paramref name="point"/> as if its collider stood at a pose: measured against
    /// the shape where the world holds it, so a transform moved since the last step changes nothing. The shape is in a world.
    /// </summary>
    public Vector3 ClosestPointPosed(Vector3 point, Vector3 position, Quaternion rotation)
    {
        WorldBody body = Body!;
        JVector standsAt = body.Position + JitterValues.Rotate(body.Rotation, Offset);
        JQuaternion standsTurned = body.Rotation * Turn;
        JQuaternion turn = JitterValues.NormalizedOrIdentity(rotation.ToJitter()) * JQuaternion.Conjugate(standsTurned);
        JVector local = JitterValues.InverseRotate(turn, (point - position).ToJitter()) + standsAt;
        JVector nearest = World!.ClosestPoint(this, local);
        return (JitterValues.Rotate(turn, nearest - standsAt) + position.ToJitter()).ToEngine();
    }

    /// <summary>Casts a ray against this shape alone; a miss, or a shape in no world, leaves an empty hit.</summary>
    public bool RayCast(Ray ray, float maxDistance, out RayHit hit)
    {
        hit = default;
        return IsAttached && World!.RayCastShape(this, ray.origin.ToJitter(), ray.direction.ToJitter(), maxDistance, out hit);
    }

    public WorldBody? Body { get; internal set; }

    internal readonly List<RigidBodyShape> Parts = [];

    public ShapeGeometry Geometry;

    /// <summary>Where the collider sits on its body's pivot, and its scale.</summary>
    public JVector Offset;
    public JQuaternion Turn = JQuaternion.Identity;
    public JVector Scale = JVector.One;

    public bool IsTrigger;

    // Whether anything heard of this shape's contacts in the step numbered HeardStep.
    internal int HeardStep;
    internal bool Heard;
    public int IncludeLayers;
    public int ExcludeLayers;
    public float ContactOffset = 0.01f;

    /// <summary>The surface, read at each new contact; null for the default surface.</summary>
    public PhysicsMaterial? Material;

    /// <summary>The scene object whose layer the shape has; without one, <see cref="OwnLayer"/> counts.</summary>
    public SceneObject? LayerSource;
    public int OwnLayer;

    public int Layer => LayerSource is { } source ? source.Layer : OwnLayer;

    /// <summary>For a triangle mesh: the mesh's own triangle number of each part, degenerate triangles left out.</summary>
    internal int[]? FaceOfPart;

    /// <summary>The vertices and indices the mesh parts were built from, in the body's space.</summary>
    internal JVector[]? BodySpaceVertices;

    public bool IsAttached => Body is not null && Parts.Count > 0;

    /// <summary>Builds the library shapes for the current geometry, placement and scale; throws on bad values.</summary>
    internal void BuildParts()
    {
        if (Geometry.Problem() is { } problem)
            throw new ArgumentException($"The collider cannot be built: {problem}.");
        if (!JitterValues.IsFinite(Offset) || !JitterValues.IsFinite(Turn) || !JitterValues.IsFinite(Scale))
            throw new ArgumentException("The collider's pose or scale is not finite.");
        Parts.Clear();
        FaceOfPart = null;
        BodySpaceVertices = null;
        JQuaternion turn = JitterValues.NormalizedOrIdentity(Turn);
        JVector scale = new(MathF.Abs(Scale.X), MathF.Abs(Scale.Y), MathF.Abs(Scale.Z));
        JVector center = Offset + JitterValues.Rotate(turn, JVector.Multiply(Scale, Geometry.Center));

        switch (Geometry.Form)
        {
            case ShapeForm.Box:
                {
                    JVector size = JVector.Multiply(scale, Geometry.Size);
                    size = new JVector(MathF.Max(size.X, SmallestExtent), MathF.Max(size.Y, SmallestExtent), MathF.Max(size.Z, SmallestExtent));
                    Place(new BoxPart(this, size), center, turn, () => new BoxShape(size));
                    break;
                }
            case ShapeForm.Sphere:
                {
                    float radius = MathF.Max(Geometry.Radius * ShapeGeometry.MaxAbs(scale), SmallestExtent);
                    Place(new SpherePart(this, radius), center, JQuaternion.Identity, () => new SphereShape(radius));
                    break;
                }
            case ShapeForm.Capsule:
                {
                    (float across1, float across2, float along) = Geometry.Axis switch
                    {
                        0 => (scale.Y, scale.Z, scale.X),
                        2 => (scale.X, scale.Y, scale.Z),
                        _ => (scale.X, scale.Z, scale.Y),
                    };
                    float radius = MathF.Max(Geometry.Radius * MathF.Max(across1, across2), SmallestExtent);
                    float length = MathF.Max(Geometry.Height * along - 2 * radius, 0f);
                    JQuaternion onAxis = Geometry.Axis switch
                    {
                        0 => JQuaternion.CreateRotationZ(-MathF.PI / 2),
                        2 => JQuaternion.CreateRotationX(MathF.PI / 2),
                        _ => JQuaternion.Identity,
                    };
                    Place(new CapsulePart(this, radius, length), center, turn * onAxis, () => new CapsuleShape(radius, length));
                    break;
                }
            case ShapeForm.Convex:
                {
                    JVector[] placed = PlaceVertices(turn);
                    Parts.Add(new PointCloudPart(this, placed));
                    break;
                }
            case ShapeForm.Mesh:
                BuildTriangles(turn);
                break;
        }
    }

    void Place(RigidBodyShape plain, JVector center, JQuaternion turn, Func<RigidBodyShape> inner)
    {
        if (Body is { } body)
            center -= body.Centre;
        bool turned = MathF.Abs(turn.W) < 0.99999f;
        if (!turned && center.LengthSquared() < 1e-12f)
        {
            Parts.Add(plain);
            return;
        }
        JMatrix rotation = JMatrix.CreateFromQuaternion(turn);
        Parts.Add(new PlacedPart(this, inner(), center, rotation));
    }

    JVector[] PlaceVertices(JQuaternion turn)
    {
        JVector[] source = Geometry.Vertices!;
        JVector centre = Body?.Centre ?? JVector.Zero;
        var placed = new JVector[source.Length];
        for (int i = 0; i < source.Length; i++)
            placed[i] = Offset - centre + JitterValues.Rotate(turn, JVector.Multiply(Scale, source[i]));
        return placed;
    }

    void BuildTriangles(JQuaternion turn)
    {
        JVector[] vertices = PlaceVertices(turn);
        int[] indices = Geometry.Indices!;
        int faces = indices.Length / 3;
        var kept = new List<int>(faces);
        for (int f = 0; f < faces; f++)
        {
            JVector a = vertices[indices[3 * f]], b = vertices[indices[3 * f + 1]], c = vertices[indices[3 * f + 2]];
            if (((b - a) % (c - a)).LengthSquared() > 1e-14f)
                kept.Add(f);
        }
        if (kept.Count == 0)
            throw new ArgumentException("The collider cannot be built: every triangle of its mesh is degenerate.");
        var keptIndices = new int[kept.Count * 3];
        for (int k = 0; k < kept.Count; k++)
        {
            int f = kept[k];
            keptIndices[3 * k] = indices[3 * f];
            keptIndices[3 * k + 1] = indices[3 * f + 1];
            keptIndices[3 * k + 2] = indices[3 * f + 2];
        }
        var mesh = new TriangleMesh(vertices, keptIndices, ignoreDegenerated: false);
        for (int k = 0; k < kept.Count; k++)
            Parts.Add(new TrianglePart(this, mesh, k));
        FaceOfPart = kept.ToArray();
        BodySpaceVertices = vertices;
    }

    /// <summary>The friction of a contact between two shapes that slide, by the stronger of their combine modes.</summary>
    public static float CombinedFriction(WorldShape a, WorldShape b) =>
        Combine(a.Material?.DynamicFriction ?? DefaultFriction, b.Material?.DynamicFriction ?? DefaultFriction,
            Stronger(a.Material?.FrictionCombine ?? default, b.Material?.FrictionCombine ?? default));

    /// <summary>The friction of a contact between two shapes that hold together, by the stronger of their combine modes.</summary>
    public static float CombinedStaticFriction(WorldShape a, WorldShape b) =>
        Combine(a.Material?.StaticFriction ?? DefaultFriction, b.Material?.StaticFriction ?? DefaultFriction,
            Stronger(a.Material?.FrictionCombine ?? default, b.Material?.FrictionCombine ?? default));

    public static float CombinedBounciness(WorldShape a, WorldShape b) =>
        Combine(a.Material?.Bounciness ?? 0f, b.Material?.Bounciness ?? 0f,
            Stronger(a.Material?.BounceCombine ?? default, b.Material?.BounceCombine ?? default));

    const float DefaultFriction = 0.6f;

    // Of two modes the later one wins: average, then minimum, then multiply, then maximum. The numbers of the
    // modes are in another order, so they are ranked here; a number that names no mode counts as average.
    static PhysicsCombineMode Stronger(PhysicsCombineMode a, PhysicsCombineMode b) => Rank(a) >= Rank(b) ? a : b;

    static int Rank(PhysicsCombineMode mode) => mode switch
    {
        PhysicsCombineMode.Minimum => 1,
        PhysicsCombineMode.Multiply => 2,
        PhysicsCombineMode.Maximum => 3,
        _ => 0,
    };

    static float Combine(float a, float b, PhysicsCombineMode mode) => mode switch
    {
        PhysicsCombineMode.Minimum => MathF.Min(a, b),
        PhysicsCombineMode.Multiply => a * b,
        PhysicsCombineMode.Maximum => MathF.Max(a, b),
        _ => (a + b) * 0.5f,
    };
}

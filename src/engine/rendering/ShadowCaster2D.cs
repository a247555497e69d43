using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// Makes its scene object cast shadows from 2D lights that have shadows on: the closed outline of its shape path
/// (local points, z ignored) blocks their light beyond it. Until a path is given the outline is the bounds of the
/// renderer on the same object, or a unit square. Whether it shadows other things, itself, both or nothing is its
/// casting option.
/// </summary>
public class ShadowCaster2D : ScriptComponent
{
    /// <summary>What ShadowCaster2D keeps in one engine run, part of <see cref="RenderingState"/>.</summary>
    internal sealed class Kept
    {
        public readonly List<ShadowCaster2D> enabledCasters = [];
    }

    static Kept State => AreaState<RenderingState>.Current.ShadowCaster2D;

    [Stored] Vector3[]? shapePath;
    [Stored] ShadowCaster2DOptions castingOption = ShadowCaster2DOptions.CastShadowOnly;
    [Stored] float alphaCutoff = 0.1f;
    [Stored] float trimEdge;
    Mesh? shadowMesh;
    int builtHash = -1;

    /// <summary>The casters that are switched on, in the order they were.</summary>
    internal static IReadOnlyList<ShadowCaster2D> AllCasters => State.enabledCasters;

    /// <summary>The path as a mesh (a fan over the outline), made again whenever the path changes.</summary>
    public Mesh? Mesh
    {
        get
        {
            Rebuild();
            return shadowMesh;
        }
    }

    /// <summary>How far the shadow's edge is pulled in from the outline, in world units (below 0 pushed out).</summary>
    public float TrimEdge
    {
        get => trimEdge;
        set
        {
            trimEdge = float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), $"A trim edge is a finite number, not {value}.");
            builtHash = -1;
        }
    }

    /// <summary>Alpha below which the sprite's pixels are not taken into the outline; kept: the outline is the path.</summary>
    public float AlphaCutoff { get => alphaCutoff; set => alphaCutoff = float.IsFinite(value) ? value : throw new ArgumentException($"An alpha cut-off must be a finite number, not {value}."); }

    public Vector3[] ShapePath => shapePath ??= DefaultPath();

    /// <summary>A number that changes with the path, so that the shadow shape is made again.</summary>
    public int ShapePathHash { get; private set; }

    /// <summary>Kept as written; a number that is no option casts no shadow and shadows nothing of its own.</summary>
    public ShadowCaster2DOptions CastingOption { get => castingOption; set => castingOption = value; }

    /// <summary>True for the options that shadow the caster's own sprite; switching it moves the option and keeps the other flag.</summary>
    public bool SelfShadows
    {
        get => castingOption is ShadowCaster2DOptions.SelfShadowOnly or ShadowCaster2DOptions.CastAndSelfShadow;
        set => castingOption = Option(CastsShadows, value);
    }

    public bool CastsShadows
    {
        get => castingOption is ShadowCaster2DOptions.CastShadowOnly or ShadowCaster2DOptions.CastAndSelfShadow;
        set => castingOption = Option(value, SelfShadows);
    }

    static ShadowCaster2DOptions Option(bool casts, bool self) => (casts, self) switch
    {
        (true, true) => ShadowCaster2DOptions.CastAndSelfShadow,
        (true, false) => ShadowCaster2DOptions.CastShadowOnly,
        (false, true) => ShadowCaster2DOptions.SelfShadowOnly,
        _ => ShadowCaster2DOptions.NoShadow,
    };

    /// <summary>Takes <paramref name="points"/> as the new outline (local, z ignored); fewer than two points cast nothing.</summary>
    public void SetShapePath(Vector3[] points)
    {
        ArgumentNullException.ThrowIfNull(points);
        foreach (Vector3 p in points)
            if (!float.IsFinite(p.x) || !float.IsFinite(p.y))
                throw new ArgumentException("A shape path holds finite points only.", nameof(points));
        shapePath = (Vector3[])points.Clone();
        ShapePathHash++;
    }

    /// <summary>The per-frame step: brings the shadow mesh up to date with the path.</summary>
    public void Update() => Rebuild();

    /// <summary>Before the stored fields are written: the path is kept as it is.</summary>
    public void OnBeforeSerialize() => _ = ShapePath;

    /// <summary>After the stored fields are read: the shadow shape is made again.</summary>
    public void OnAfterDeserialize() => builtHash = -1;

    Vector3[] DefaultPath()
    {
        Bounds b = SceneObject?.GetComponent<Renderer>() is { } r ? r.LocalBounds : new Bounds { extents = new Vector3(0.5f, 0.5f, 0f) };
        Vector3 lo = b.center - b.extents, hi = b.center + b.extents;
        return [new(lo.x, lo.y, 0f), new(hi.x, lo.y, 0f), new(hi.x, hi.y, 0f), new(lo.x, hi.y, 0f)];
    }

    void Rebuild()
    {
        if (builtHash == ShapePathHash && shadowMesh is { IsAlive: true })
            return;
        Vector3[] path = ShapePath;
        shadowMesh = shadowMesh is { IsAlive: true } m ? m : new Mesh { Name = "Shadow shape" };
        shadowMesh.Clear();
        if (path.Length >= 3)
        {
            var triangles = new int[(path.Length - 2) * 3];
            for (int i = 0; i < path.Length - 2; i++)
            {
                triangles[i * 3] = 0;
                triangles[i * 3 + 1] = i + 1;
                triangles[i * 3 + 2] = i + 2;
            }
            shadowMesh.SetVertices(path);
            shadowMesh.SetTriangles(triangles, 0);
        }
        builtHash = ShapePathHash;
    }

    /// <summary>Where this caster's edges lie among this frame's, so that a sprite it does not shadow can skip them.</summary>
    internal int EdgeFirst { get; set; }

    internal int EdgeCount { get; set; }

    /// <summary>What a sprite of this caster's object tells the shader: its own edges (first, count) and whether they shadow it.</summary>
    internal Vector4 OwnEdges => new(EdgeFirst, EdgeCount, SelfShadows ? 1f : 0f, 0f);

    /// <summary>
    /// Adds the outline's edges in world space to <paramref name="into"/> as (x0, y0, x1, y1); returns how many.
    /// A closed outline is first pulled in by the trim edge (pushed out when it is below 0).
    /// </summary>
    internal int AddEdges(Vector4[] into, int at)
    {
        Vector3[] path = ShapePath;
        if (path.Length < 2 || SceneObject is null)
            return 0;
        Matrix4 m = Transform.LocalToWorldMatrix;
        int n = path.Length == 2 ? 1 : path.Length, added = 0;
        // Inward is to the left of each edge on an anticlockwise outline, to the right on a clockwise one.
        // An outline too large to measure has no winding to tell: it is left untrimmed.
        float area = path.Length >= 3 && trimEdge != 0f ? SignedArea(m, path) : 0f;
        float inward = area > 0f ? trimEdge : area < 0f ? -trimEdge : 0f;
        for (int i = 0; i < n && at + added < into.Length; i++)
        {
            Vector2 a = Trimmed(m, path, i, inward), b = Trimmed(m, path, (i + 1) % path.Length, inward);
            into[at + added++] = new Vector4(a.x, a.y, b.x, b.y);
        }
        return added;
    }

    static Vector2 World(Matrix4 m, Vector3[] path, int i)
    {
        Vector3 p = m.MultiplyPoint3x4(path[(i + path.Length) % path.Length]);
        return new Vector2(p.x, p.y);
    }

    static float SignedArea(Matrix4 m, Vector3[] path)
    {
        float twice = 0f;
        for (int i = 0; i < path.Length; i++)
        {
            Vector2 a = World(m, path, i), b = World(m, path, i + 1);
            twice += a.x * b.y - b.x * a.y;
        }
        return twice;
    }

    /// <summary>Corner <paramref name="i"/> moved so that both edges at it lie <paramref name="inward"/> further in (a mitre).</summary>
    static Vector2 Trimmed(Matrix4 m, Vector3[] path, int i, float inward)
    {
        Vector2 p = World(m, path, i);
        if (inward == 0f)
            return p;
        Vector2 n0 = LeftNormal(World(m, path, i - 1), p), n1 = LeftNormal(p, World(m, path, i + 1));
        Vector2 sum = n0 + n1;
        float along = 1f + Vector2.Dot(n0, n1);
        // A corner that doubles back on itself (or an edge of no length) moves along its one sound normal only.
        Vector2 mitre = along > 0.1f ? sum / along : (n0 == Vector2.Zero ? n1 : n0);
        return p + mitre * inward;
    }

    static Vector2 LeftNormal(Vector2 a, Vector2 b)
    {
        Vector2 d = b - a;
        float length = d.Magnitude;
        return length > 0f && float.IsFinite(length) ? new Vector2(-d.y / length, d.x / length) : Vector2.Zero;
    }

    protected override void OnEnable()
    {
        Kept state = State;
        if (!state.enabledCasters.Contains(this))
            state.enabledCasters.Add(this);
    }

    protected override void OnDisable() => State.enabledCasters.Remove(this);

    protected override void OnDestroyed()
    {
        if (shadowMesh is { IsAlive: true })
            DestroyNow(shadowMesh);
        base.OnDestroyed();
    }
}

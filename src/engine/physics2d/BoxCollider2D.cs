using System;

namespace KilnEngine;

/// <summary>A rectangular 2D collider, centred on its offset, its corners optionally rounded.</summary>
public class BoxCollider2D : Collider2D
{
    [Stored] Vector2 size = new(1f, 1f);
    [Stored] float edgeRadius;
    [Stored] bool autoTiling;

    /// <summary>Width and height in world units before the transform's scale; both must be more than 0.</summary>
    public Vector2 Size
    {
        get => size;
        set
        {
            if (!Convert2D.IsFinite(value) || value.x < 0f || value.y < 0f)
                throw new ArgumentOutOfRangeException(nameof(Size), value, "A box size must be finite and not negative.");
            size = value;
            Changed();
        }
    }

    /// <summary>Rounds the corners: the box grows by this much on every side.</summary>
    public float EdgeRadius
    {
        get => edgeRadius;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
                throw new ArgumentOutOfRangeException(nameof(EdgeRadius), value, "An edge radius must be a finite number of 0 or more.");
            edgeRadius = value;
            Changed();
        }
    }

    /// <summary>Stored only: sprites do not drive collider sizes here.</summary>
    public bool AutoTiling
    {
        get => autoTiling;
        set => autoTiling = value;
    }

    internal override void AddShapes(ShapeSink sink, Vector2 scale) =>
        sink.Box(new Vector2(Offset.x * scale.x, Offset.y * scale.y), new Vector2(size.x * MathF.Abs(scale.x), size.y * MathF.Abs(scale.y)), edgeRadius);
}

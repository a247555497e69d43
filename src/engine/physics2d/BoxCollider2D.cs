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

    /// <summary>Whether the box takes its size and offset from the sliced or tiled sprite drawn on its object.</summary>
    public bool AutoTiling
    {
        get => autoTiling;
        set
        {
            autoTiling = value;
            Changed();
        }
    }

    internal override bool FollowsTiling => autoTiling;

    // The drawn rectangle, which lies about the pivot as the pivot lies in the sprite.
    internal override void TakeTiling(Sprite sprite, Vector2 drawn)
    {
        size = new Vector2(MathF.Abs(drawn.x), MathF.Abs(drawn.y));
        Vector2 pivot = new(sprite.Pivot.x / sprite.Rect.width, sprite.Pivot.y / sprite.Rect.height);
        TakeOffset(new Vector2(size.x * (0.5f - pivot.x), size.y * (0.5f - pivot.y)));
    }

    internal override void AddShapes(ShapeSink sink, Vector2 scale) =>
        sink.Box(new Vector2(Offset.x * scale.x, Offset.y * scale.y), new Vector2(size.x * MathF.Abs(scale.x), size.y * MathF.Abs(scale.y)), edgeRadius);
}

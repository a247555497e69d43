namespace KilnEngine;

// A box or polygon collider that follows the tiling of the sprite on its object takes its geometry from the sprite
// renderer there while that draws its sprite sliced or tiled: the box the drawn rectangle, the polygon the sprite's
// physics shapes (its rectangle when it has none) stretched as the drawing stretches them. The geometry is taken
// when the shapes are made, and made anew when the renderer's sprite, draw mode or size changes.
public partial class Collider2D
{
    // What the geometry was last taken from.
    (Sprite? Sprite, int Version, SpriteDrawKind Mode, Vector2 Size) tiledFrom;

    /// <summary>Whether the collider follows the tiling of the sprite on its object.</summary>
    internal virtual bool FollowsTiling => false;

    SpriteRenderer? TilingSource() =>
        FollowsTiling && SceneObject?.GetComponent<SpriteRenderer>() is { Sprite: not null, DrawMode: not SpriteDrawKind.Simple } renderer ? renderer : null;

    static (Sprite?, int, SpriteDrawKind, Vector2) Stamp(SpriteRenderer? renderer) =>
        renderer is { Sprite: { } sprite } ? (sprite, sprite.GeometryVersion, renderer.DrawMode, renderer.Size) : default;

    /// <summary>Whether the renderer it follows has changed since the geometry was taken from it.</summary>
    internal bool TilingChanged() => Stamp(TilingSource()) != tiledFrom;

    /// <summary>Before the shapes are made: takes the geometry from the renderer it follows, if any.</summary>
    internal void TakeTiling()
    {
        SpriteRenderer? renderer = TilingSource();
        tiledFrom = Stamp(renderer);
        if (renderer is not null)
            TakeTiling(renderer.Sprite!, renderer.Size);
    }

    /// <summary>Takes the geometry of <paramref name="sprite"/> drawn sliced or tiled over <paramref name="size"/>.</summary>
    internal virtual void TakeTiling(Sprite sprite, Vector2 size) { }

    /// <summary>Sets the offset as part of making the shapes, which a change of offset would otherwise ask for again.</summary>
    private protected void TakeOffset(Vector2 value) => offset = value;
}

using KilnEngine;

namespace Orvik.Rendering;

/// <summary>
/// One rectangle of an atlas's packing tree, in atlas pixels: a leaf, which may hold one texture of exactly its
/// size, or a split into two halves with a one-pixel gutter between them that belongs to neither.
/// </summary>
sealed class TextureAtlasNode
{
    public Atlas? atlas;
    public TextureAtlasNode[]? child;
    public Rect rc;
    public Texture2DWrapper? tex;
    public TextureAtlasNode? parent;

    public bool IsTerminal => child is null;

    public bool CanBedDeleted => child is null && tex is null;

    public void Init(TextureAtlasNode? parent, Atlas atlas)
    {
        this.parent = parent;
        this.atlas = atlas;
        child = null;
        tex = null;
    }

    /// <summary>Places the texture in this subtree, first fit, the first half tried before the second.</summary>
    public TextureAtlasNode? InsertInto(Texture2DWrapper wrapper)
    {
        var n = this;
        while (true)
        {
            if (n.child is { } halves)
            {
                if (halves[0].InsertInto(wrapper) is { } placed)
                    return placed;
                n = halves[1];
                continue;
            }
            if (n.tex is not null)
                return null;
            float w = wrapper.width, h = wrapper.height;
            if (n.rc.width < w || n.rc.height < h)
                return null;
            if (n.rc.width == w && n.rc.height == h)
            {
                n.tex = wrapper;
                n.atlas!.numberOfTextures++;
                return n;
            }
            var first = TextureAtlasing.GetATextureAtlasNode();
            var second = TextureAtlasing.GetATextureAtlasNode();
            first.Init(n, n.atlas!);
            second.Init(n, n.atlas!);
            var r = n.rc;
            if (r.width - w > r.height - h)
            {
                first.rc = new Rect(r.x, r.y, w, r.height);
                second.rc = new Rect(r.x + w + 1, r.y, r.width - w - 1, r.height);
            }
            else
            {
                first.rc = new Rect(r.x, r.y, r.width, h);
                second.rc = new Rect(r.x, r.y + h + 1, r.width, r.height - h - 1);
            }
            n.child = [first, second];
            n = first;
        }
    }

    /// <summary>Frees this leaf's texture and collapses the splits above it that became empty, the root's excepted.</summary>
    public void Clean()
    {
        for (var n = this; n is not null && n != n.atlas?.root; n = n.parent)
        {
            if (n.child is { } halves)
            {
                if (!halves[0].CanBedDeleted || !halves[1].CanBedDeleted)
                    return;
                TextureAtlasing.poolTextureAtlasNode.Enqueue(halves[0]);
                TextureAtlasing.poolTextureAtlasNode.Enqueue(halves[1]);
                n.child = null;
            }
            else if (n.tex is not null)
            {
                n.atlas!.numberOfTextures--;
                n.tex = null;
            }
        }
    }

    /// <summary>A coordinate across the placed texture (0 to 1) as a coordinate across the atlas.</summary>
    public Vector2 Transform(float x, float y) =>
        new((rc.x + x * tex!.width) / TextureAtlasing.atlasSize, (rc.y + y * tex.height) / TextureAtlasing.atlasSize);
}

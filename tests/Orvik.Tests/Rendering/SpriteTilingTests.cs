using System.Linq;
using KilnEngine;
using Orvik.Tests.Engine;
using Xunit;

namespace Orvik.Tests.Rendering;

/// <summary>How a tiled sprite fills its draw size across: whole tiles cropped at the end, or tiles stretched evenly.</summary>
public sealed class SpriteTilingTests : EngineTest
{
    // A sprite one unit square without borders; the cells across are read from the mesh's bottom row.
    static (float Left, float Right, float UvLeft, float UvRight)[] CellsAcross(SpriteTilingKind tiles, float width, float threshold)
    {
        var sprite = Sprite.Create(new Texture2D(8, 8), new Rect(0f, 0f, 8f, 8f), new Vector2(0f, 0f), 8f);
        var mesh = new Mesh();
        SpriteGeometry.Fill(mesh, sprite, SpriteDrawKind.Tiled, new Vector2(width, 1f), tiles, threshold, false, false, Color.White);
        Vector3[] v = mesh.Vertices;
        Vector2[] uv = mesh.GetUVs(0);
        return Enumerable.Range(0, v.Length / 4)
            .Select(i => (v[4 * i].x, v[4 * i + 1].x, uv[4 * i].x, uv[4 * i + 1].x))
            .ToArray();
    }

    [Theory]
    // Continuous: a whole tile, then the first 0.4 of one.
    [InlineData(SpriteTilingKind.Continuous, 1.4f, 0.5f, new[] { 0f, 1f, 1f, 1.4f }, new[] { 0f, 1f, 0f, 0.4f })]
    // Adaptive: 0.4 past one tile is under the half-tile threshold, so one tile stretches.
    [InlineData(SpriteTilingKind.Adaptive, 1.4f, 0.5f, new[] { 0f, 1.4f }, new[] { 0f, 1f })]
    // 0.6 past it is over: two whole tiles share the width.
    [InlineData(SpriteTilingKind.Adaptive, 1.6f, 0.5f, new[] { 0f, 0.8f, 0.8f, 1.6f }, new[] { 0f, 1f, 0f, 1f })]
    // A threshold of a whole tile lets one stretch to nearly twice its size.
    [InlineData(SpriteTilingKind.Adaptive, 1.9f, 1f, new[] { 0f, 1.9f }, new[] { 0f, 1f })]
    public void A_tiled_sprite_repeats_or_stretches_its_tiles_by_the_tile_mode(SpriteTilingKind tiles, float width, float threshold, float[] edges, float[] uvs)
    {
        var cells = CellsAcross(tiles, width, threshold);

        Assert.Equal(edges, cells.SelectMany(c => new[] { c.Left, c.Right }).Select(x => System.MathF.Round(x, 3)));
        Assert.Equal(uvs, cells.SelectMany(c => new[] { c.UvLeft, c.UvRight }).Select(x => System.MathF.Round(x, 3)));
    }
}

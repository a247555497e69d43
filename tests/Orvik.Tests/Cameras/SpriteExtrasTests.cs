/*
 * Checks sprite creation and the data a sprite carries by calling the slots with integer handles,
 * as native code would. Objects go into the object store and structs into a store for their type,
 * and the handles that come back are the slot arguments. Refusals show up in two ways: some slots
 * answer 0, while others fail the update they run in, which surfaces as EntryFailedException. The
 * tiling test uses no slots and fills a mesh directly from a sprite.
 */
using System.Collections.Generic;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Cameras;

/// <summary>A sprite's secondary textures, data asset objects and physics shapes, through the sprite slots.</summary>
public sealed unsafe class SpriteExtrasTests
{
    static int H(object o) => Bindings.ObjectStore.Store(o);
    static int Rec<T>(T value) where T : struct => Bindings.StructStore<T>.Store(value);

    /// <summary>
    /// Makes a sprite of 4 x 2 pixels at 2 pixels a unit, so 2 x 1 units, with its pivot at the
    /// centre. The flag travels as 1 or 0 and decides whether the sprite gets a physics shape of
    /// its own.
    /// </summary>
    static int MakeSprite(bool fallbackShape, SpriteExtraTexture[] extras) =>
        Part12.Sprite_CreateWithSecondaryTextures(
            H(new Texture2D(4, 2)), Rec(new Rect(0f, 0f, 4f, 2f)), Rec(new Vector2(0.5f, 0.5f)), 2f, 0u, (int)SpriteMeshKind.FullRect,
            Rec(new Vector4(0f, 0f, 0f, 0f)), fallbackShape ? 1 : 0, H(extras));

    [Fact]
    public void Secondary_textures_and_the_fallback_shape_come_back_through_the_slots()
    {
        NativeSide.OpenBridge();
        var normal = new Texture2D(4, 2);
        int sprite = MakeSprite(true, [new SpriteExtraTexture { name = "_NormalMap", texture = normal }]);
        Assert.Equal(1, Part12.Sprite_GetSecondaryTextureCount(sprite));
        // One slot longer than needed: the answer below is the number of entries written, 1, not
        // the array's length.
        var into = new SpriteExtraTexture[2];
        Assert.Equal(1, Part12.Sprite_GetSecondaryTextures(sprite, H(into)));
        Assert.Same(normal, into[0].texture);

        // 4 x 2 pixels at 2 a unit around the centre: the rectangle from (-1, -0.5) to (1, 0.5).
        Assert.Equal(1, Part12.Sprite_GetPhysicsShapeCount(sprite));
        Assert.Equal(4, Part12.Sprite_GetPhysicsShapePointCount(sprite, 0));
        var points = new List<Vector2>();
        Assert.Equal(4, Part12.Sprite_GetPhysicsShape(sprite, 0, H(points)));
        Assert.Equal([new Vector2(-1f, -0.5f), new Vector2(1f, -0.5f), new Vector2(1f, 0.5f), new Vector2(-1f, 0.5f)], points);
        // Index 1 is just past the only shape, and asking for it fails the update instead of
        // answering 0.
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part12.Sprite_GetPhysicsShapePointCount(sprite, 1)));
        Assert.Equal(0, Part12.Sprite_GetPhysicsShapeCount(MakeSprite(false, [])));

        // Handle 0 for the secondary textures passes none: the sprite is made without them.
        int plain = Part12.Sprite_CreateWithSecondaryTextures(
            H(new Texture2D(4, 2)), Rec(new Rect(0f, 0f, 4f, 2f)), Rec(new Vector2(0.5f, 0.5f)), 2f, 0u, (int)SpriteMeshKind.FullRect,
            Rec(new Vector4(0f, 0f, 0f, 0f)), 0, 0);
        // A handle other than 0 shows that the sprite was made, so the count of 0 below is a real
        // answer about it.
        Assert.NotEqual(0, plain);
        Assert.Equal(0, Part12.Sprite_GetSecondaryTextureCount(plain));
    }

    [Fact]
    public void Data_assets_attach_replace_and_detach_by_index_with_plain_answers()
    {
        NativeSide.OpenBridge();
        int sprite = MakeSprite(false, []);
        DataAsset a = new(), b = new();
        Assert.Equal(1, Part12.Sprite_AddDataAsset(sprite, H(a)));
        // Adding an asset the sprite already holds answers 0 and leaves the count at 1.
        Assert.Equal(0, Part12.Sprite_AddDataAsset(sprite, H(a)));
        // Index 1 equals the current count, so this appends b after a. Index 5 would leave a gap
        // and is refused, which keeps the count at 2.
        Assert.Equal(1, Part12.Sprite_SetDataAsset(sprite, H(b), 1u));
        Assert.Equal(0, Part12.Sprite_SetDataAsset(sprite, H(b), 5u));
        Assert.Equal(2u, Part12.Sprite_GetDataAssetCount(sprite));
        var into = new DataAsset?[2];
        Assert.Equal(2u, Part12.Sprite_GetDataAssets(sprite, H(into)));
        Assert.Equal([a, b], into);
        Assert.Equal(1, Part12.Sprite_RemoveDataAssetAt(sprite, 0u));
        // Removing index 0 moved b down from 1 to 0, so index 1 is now past the end and nothing is
        // removed.
        Assert.Equal(0, Part12.Sprite_RemoveDataAssetAt(sprite, 1u));
        Assert.Equal(1u, Part12.Sprite_GetDataAssetCount(sprite));
    }

    // A 4 x 4 texture: the rectangle (x, width), the pivot's x, the pixels per unit, the left border and the mesh type vary.
    [Theory]
    [InlineData(0f, 4f, 0.5f, 4f, 1f, (int)SpriteMeshKind.FullRect, true)]
    [InlineData(0f, 4f, 0.5f, 4f, float.NaN, (int)SpriteMeshKind.FullRect, false)]
    [InlineData(0f, 4f, 0.5f, 4f, -1f, (int)SpriteMeshKind.FullRect, false)]
    [InlineData(0f, 4f, 0.5f, 4f, 5f, (int)SpriteMeshKind.FullRect, false)]
    [InlineData(0f, 4f, float.NaN, 4f, 0f, (int)SpriteMeshKind.FullRect, false)]
    [InlineData(0f, 4f, 0.5f, 0f, 0f, (int)SpriteMeshKind.FullRect, false)]
    [InlineData(0f, float.NaN, 0.5f, 4f, 0f, (int)SpriteMeshKind.FullRect, false)]
    [InlineData(2f, 4f, 0.5f, 4f, 0f, (int)SpriteMeshKind.FullRect, false)]
    [InlineData(0f, 4f, 0.5f, 4f, 0f, 7, false)]
    public void A_sprite_is_made_only_from_numbers_that_fit_its_texture(float x, float width, float pivotX, float pixelsPerUnit, float left, int mesh, bool made)
    {
        NativeSide.OpenBridge();
        // The handles are kept in variables so that the rectangle can be read back after the call,
        // whether it succeeded or failed.
        int rect = Rec(new Rect(x, 0f, width, 4f)), pivot = Rec(new Vector2(pivotX, 0.5f)), border = Rec(new Vector4(left, 0f, 0f, 0f));
        int sprite = 0;
        // Assigns the captured variable only if the slot returns, so a failed call leaves it at 0.
        // Among the refused rows, x 2 with width 4 reaches 6 on a texture 4 wide, and a left
        // border of 5 is wider than the rectangle's 4.
        void Make() => sprite = Part12.Sprite_CreateWithBorder(H(new Texture2D(4, 4)), rect, pivot, pixelsPerUnit, 0u, mesh, border);
        if (made)
        {
            NativeSide.DuringUpdate(Make);
            Assert.Equal(new Vector4(left, 0f, 0f, 0f), Bindings.StructStore<Vector4>.Get(Part12.Sprite_GetBorder(sprite)));
        }
        else
        {
            Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(Make));
            Assert.Equal(0, sprite);
        }
        // The records given stay as they were under their handles.
        Assert.Equal(new Rect(x, 0f, width, 4f), Bindings.StructStore<Rect>.Get(rect));
    }

    // A sprite one unit square drawn tiled over 2.4 units across: continuous tiling cuts whole tiles and a cropped
    // last one; adaptive tiling stretches whole tiles, adding one once they would stretch past the threshold.
    [Theory]
    [InlineData(SpriteTilingKind.Continuous, 0.5f, 3)]
    [InlineData(SpriteTilingKind.Adaptive, 0.5f, 2)]
    [InlineData(SpriteTilingKind.Adaptive, 0.1f, 3)]
    [InlineData(SpriteTilingKind.Adaptive, 1f, 2)]
    public void Tiled_sprites_tile_by_their_mode_and_adaptive_threshold(SpriteTilingKind tiles, float threshold, int across)
    {
        // 4 pixels at 4 pixels a unit give a sprite one unit square, so the 2.4 units below hold
        // two whole tiles and 0.4 of a third.
        Sprite sprite = Sprite.Create(new Texture2D(4, 4), new Rect(0f, 0f, 4f, 4f), new Vector2(0.5f, 0.5f), 4f);
        var mesh = new Mesh();
        SpriteGeometry.Fill(mesh, sprite, SpriteDrawKind.Tiled, new Vector2(2.4f, 1f), tiles, threshold, false, false, Color.White);
        // Each tile has four vertices of its own. Continuous tiling gives 2 whole tiles and a
        // cropped one, 12 vertices. Adaptive tiling adds the third tile at threshold 0.1, but at
        // 0.5 and 1 it stretches two tiles to 1.2 units each, 8 vertices.
        Assert.Equal(across * 4, mesh.VertexCount);
        if (tiles == SpriteTilingKind.Adaptive)
        {
            // Every tile shows the whole sprite.
            Vector2[] uv = mesh.Uv;
            Assert.All(System.Linq.Enumerable.Range(0, across), k => Assert.Equal(1f, uv[k * 4 + 1].x - uv[k * 4].x, 4));
        }
    }
}

using System;
using KilnEngine;
using NativeScript;
using Orvik.Rendering;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Render2D;

/// <summary>The texture packer, switched on: textures made through part 16 land in shared atlases, and quads draw from them.</summary>
public sealed unsafe class TexturePackerTests : Render2DScreen
{
    // The boot starts with no atlas, and the shutdown after each test puts the switch back with the 2D renderer's reset.
    public TexturePackerTests() => Orvik2DOptimisedRenderingOption.useAtlasesToOptimiseInstancingForQuads = true;

    /// <summary>A texture made through its slots, without pixels.</summary>
    static Texture2DWrapper Made(int width, int height)
    {
        Texture2DWrapper? made = null;
        NativeSide.DuringUpdate(() =>
        {
            var handle = Part16.Texture2DWrapper_New(width, height, NativeSide.StringNew("packed"));
            Part16.Texture2DWrapper_SetFormat(handle, 4, 0);
            Part16.Texture2DWrapper_CreateTexture(handle, 0, 0);
            made = (Texture2DWrapper)Bindings.ObjectStore.GetObject(handle)!;
        });
        return made!;
    }

    [DisplayFact]
    public void Textures_are_placed_first_fit_and_freed_places_collapse_up_to_the_root()
    {
        var small = Made(100, 50);
        var node = small.atlasNode!;
        Assert.Equal(new Rect(0, 0, 100, 50), node.rc);
        var root = node.atlas!.root!;
        Assert.Equal(new Rect(0, 0, 4096, 50), root.child![0].rc);
        Assert.Equal(new Rect(0, 51, 4096, 4045), root.child[1].rc);
        Assert.Equal(new Rect(101, 0, 3995, 50), root.child[0].child![1].rc);
        var beside = Made(3995, 50);
        Assert.Equal(new Rect(101, 0, 3995, 50), beside.atlasNode!.rc);
        Assert.Equal(new Vector2(101f / 4096f, 1f / 4096f * 25f), beside.atlasNode.Transform(0f, 0.5f));

        // Freeing one of the two keeps their split; freeing both collapses it, and the root's own split stays.
        NativeSide.DuringUpdate(() => Part16.OrvikC2DRenderer_DestroyTexture(Bindings.ObjectStore.Store(small)));
        Assert.NotNull(root.child[0].child);
        NativeSide.DuringUpdate(() => Part16.OrvikC2DRenderer_DestroyTexture(Bindings.ObjectStore.Store(beside)));
        Assert.Null(root.child[0].child);
        Assert.NotNull(root.child);
        Assert.Equal(0, node.atlas.numberOfTextures);

        // Too wide for any atlas: a new, empty one is made and nothing is placed.
        var huge = Made(5000, 10);
        Assert.Null(huge.atlasNode);
        Assert.Equal(2, TextureAtlasing.atlases[TextureDataFormat.RGBA32].Count);
    }

    [DisplayTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Quads_of_packed_textures_draw_the_same_picture_from_their_shared_atlas(bool copiedOnComputeQueue)
    {
        Orvik2DOptimisedRenderingOption.createAtlasTexturesAsync = copiedOnComputeQueue;
        int red = 0, blue = 0;
        NativeSide.DuringUpdate(() =>
        {
            red = Native2D.Texture(4, 4, Native2D.Plain(4, 4, 220, 30, 30));
            blue = Native2D.Texture(2, 2, Native2D.Plain(2, 2, 30, 40, 220));
            Native2D.BeforeFrame();
            Native2D.Clip(0f, 0f, float.PositiveInfinity, float.PositiveInfinity);
            Native2D.Color(255, 255, 255, 255);
            Native2D.Bind(red);
            Native2D.Quad(10f, 10f, 20f, 20f);
            Native2D.Bind(blue);
            Native2D.Quad(40f, 10f, 20f, 20f);
            Native2D.AfterFrame();
            Native2D.Screenshot(0, 0, 80, 40);
        });
        var packed = (Texture2DWrapper)Bindings.ObjectStore.GetObject(red)!;
        Assert.Same(packed.atlasNode!.atlas, ((Texture2DWrapper)Bindings.ObjectStore.GetObject(blue)!).atlasNode!.atlas);
        Assert.Same(packed.atlasNode.atlas!.texWrapper, OrvikC2DRenderer.texture);
        Assert.Equal((220, 30, 30), Native2D.ShotPixel(11, 11));
        Assert.Equal((220, 30, 30), Native2D.ShotPixel(29, 29));
        Assert.Equal((30, 40, 220), Native2D.ShotPixel(41, 11));
        Assert.Equal((30, 40, 220), Native2D.ShotPixel(59, 29));
        Assert.Equal((0, 0, 0), Native2D.ShotPixel(35, 20));
    }
}

/*
 * Drives cube map slots through integer handles and reads the results back pixel by pixel. The
 * smoothing tests start from one red face among blue ones, so any mixing across a seam shows as
 * purple. The last test uses a cube map with mipmaps and follows its requested level from unset to
 * set to cleared.
 */
using KilnEngine;
using NativeScript;
using Orvik.Tests.Objects;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Rendering;

/// <summary>Smoothing a cube map's face edges through its slots.</summary>
public sealed class CubeMapEdgeTests : SceneTest
{
    static readonly Color Red = new(1, 0, 0, 1), Blue = new(0, 0, 1, 1);

    /// <summary>A 4 x 4 cube map whose positive-x face is red and the others blue.</summary>
    static int RedBesideBlue()
    {
        int cube = Part13.CubeMap_NewMipChain(4, (int)TextureDataFormat.RGBA32, 0);
        for (int face = 0; face < 6; face++)
        {
            var colours = new Color[16];
            // Sixteen colours fill one 4 x 4 face, and each face is set separately.
            System.Array.Fill(colours, face == (int)CubeMapFace.PositiveX ? Red : Blue);
            Part13.CubeMap_SetPixels(cube, H(colours), face);
        }
        return cube;
    }

    static Color Pixel(int cube, CubeMapFace face, int x, int y) =>
        Bindings.StructStore<Color>.Get(Part13.CubeMap_GetPixel(cube, (int)face, x, y));

    /// <summary>
    /// Sums the differences of red, green and blue and leaves alpha out. The margin allows for
    /// 8-bit storage, where 0.5 comes back as about 0.502.
    /// </summary>
    static void AssertColour(Color expected, Color actual) =>
        Assert.True(System.Math.Abs(expected.r - actual.r) + System.Math.Abs(expected.g - actual.g) + System.Math.Abs(expected.b - actual.b) < 0.02f, $"expected {expected}, got {actual}");

    [Fact]
    public void The_pixels_on_an_edge_meet_half_way_and_those_inside_stay()
    {
        int cube = RedBesideBlue();
        Native(() => Part13.CubeMap_SmoothEdges(cube));

        // The mean of red (1, 0, 0) and blue (0, 0, 1), which is what both sides of a seam should
        // hold.
        var purple = new Color(0.5f, 0, 0.5f, 1);
        AssertColour(Red, Pixel(cube, CubeMapFace.PositiveX, 1, 1));
        AssertColour(purple, Pixel(cube, CubeMapFace.PositiveX, 0, 1));
        AssertColour(purple, Pixel(cube, CubeMapFace.PositiveX, 3, 2));
        // Across the seam the neighbouring face's edge took the same colour; the far face, among blue ones, stays blue.
        AssertColour(purple, Pixel(cube, CubeMapFace.PositiveZ, 3, 1));
        // This pixel is on the edge away from the red face, so it is averaged with blue only.
        AssertColour(Blue, Pixel(cube, CubeMapFace.PositiveZ, 0, 1));
        AssertColour(Blue, Pixel(cube, CubeMapFace.NegativeX, 0, 0));
    }

    [Fact]
    public void A_region_of_no_pixels_changes_nothing()
    {
        int cube = RedBesideBlue();
        Native(() => Part13.CubeMap_SmoothEdgesOver(cube, 0));
        // Both pixels lie on the seam and turn purple in the test above, so they would show any
        // smoothing at all.
        AssertColour(Red, Pixel(cube, CubeMapFace.PositiveX, 0, 1));
        AssertColour(Blue, Pixel(cube, CubeMapFace.PositiveZ, 3, 1));
    }
    [Fact]
    public void A_requested_mipmap_level_is_kept_until_cleared()
    {
        int cube = Part13.CubeMap_NewMipChain(8, (int)TextureDataFormat.RGBA32, 1);
        Assert.Equal(0, Part13.CubeMap_GetRequestedMipmapLevel(cube));
        // An 8 x 8 face has levels of 8, 4, 2 and 1 pixels, numbered 0 to 3, so 2 is a level that
        // exists.
        Part13.CubeMap_SetRequestedMipmapLevel(cube, 2);
        Assert.Equal(2, Part13.CubeMap_GetRequestedMipmapLevel(cube));
        Assert.Equal(1, Part13.CubeMap_IsRequestedMipmapLevelLoaded(cube));
        Part13.CubeMap_ClearRequestedMipmapLevel(cube);
        // Clearing gives the same 0 as a cube map for which no level was requested.
        Assert.Equal(0, Part13.CubeMap_GetRequestedMipmapLevel(cube));
    }
}

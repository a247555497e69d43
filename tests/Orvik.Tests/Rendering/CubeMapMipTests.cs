using System;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Rendering;

/// <summary>The mip levels of a cube map that its slots apply: read back on this side and held by the device.</summary>
public sealed class CubeMapMipTests(ITestOutputHelper output) : GlTest(output)
{
    [DisplayFact]
    public void A_cube_map_applied_with_its_mipmaps_reads_them_back_and_a_later_apply_without_keeps_them_on_the_device()
    {
        NativeSide.OpenBridge();
        int cube = 0;
        Color Level(int face, int level) => Bindings.StructStore<Color>.Get(Part13.CubeMap_GetPixelOfLevel(cube, face, 0, 0, level));
        NativeSide.DuringUpdate(() =>
        {
            cube = Part13.CubeMap_NewMipChain(4, (int)TextureDataFormat.RGBA32, 1);
            for (int face = 0; face < 6; face++)
            {
                var colours = new Color[16];
                Array.Fill(colours, face == 0 ? Rgba(1f, 0f, 0f) : Rgba(0f, 0f, 1f));
                Part13.CubeMap_SetPixels(cube, Bindings.ObjectStore.Store(colours), face);
            }
            Part13.CubeMap_Apply(cube);
            Assert.Equal((1f, 0f, 1f), (Level(0, 2).r, Level(0, 2).b, Level(0, 2).a));
            Assert.Equal((0f, 1f), (Level(3, 1).r, Level(3, 1).b));

            // A change to another face, applied without new mips, sends the levels that were filtered.
            Part13.CubeMap_SetPixel(cube, 1, 0, 0, Bindings.StructStore<Color>.Store(Rgba(0f, 1f, 0f)));
            Part13.CubeMap_ApplyMips(cube, 0);
            var texture = (CubeMap)Bindings.ObjectStore.GetObject(cube)!;
            texture.ReadFaceLevelBack(GraphicsDevice.Device, 0, 1);
            texture.ReadFaceLevelBack(GraphicsDevice.Device, 0, 2);
            Assert.Equal((1f, 1f), (Level(0, 1).r, Level(0, 2).r));
            Assert.Equal(0f, Level(1, 0).r);
        });
    }
}

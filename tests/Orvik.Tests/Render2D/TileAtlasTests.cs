/*
 * Describes tile atlases through part 16 and checks which images are loaded, which cells are
 * copied and what is drawn. A description opens with Call(411), names images with Bitmap and areas
 * with Tile, and closes with Call(412), which starts the build. In the library's build, the
 * exported callbacks write each step to a shared log that the tests compare in order. With
 * useNativeSystem off the host builds the atlas itself, from a picture made on request, and the
 * tests read back pixels or log lines.
 */
using System;
using System.Collections.Generic;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using KilnEngine;
using NativeScript;
using Orvik.Rendering;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Render2D;

/// <summary>The tile atlas as the native side describes it through part 16, built by the library or by the host.</summary>
public sealed unsafe class TileAtlasTests : Render2DScreen
{
    /// <summary>
    /// Static, like the other state here, because unmanaged callbacks must be static methods and
    /// have no test instance to reach.
    /// </summary>
    static readonly List<string> calls = new();
    /// <summary>
    /// Names that AskFileExists answers with -1; other names get 0.
    /// </summary>
    static readonly HashSet<string> missing = new();
    static int forcedLoads;
    /// <summary>The image "ground.png" is not made when the atlas asks for it, only when the test says so.</summary>
    static bool groundLate;

    /// <summary>
    /// The base constructor has already booted the host. The static state outlives the test
    /// instance, so it is cleared before the callbacks can be called.
    /// </summary>
    public TileAtlasTests()
    {
        calls.Clear();
        missing.Clear();
        forcedLoads = 0;
        groundLate = false;
        Install();
    }

    /// <summary>
    /// Kept apart from the constructor because a test that boots a second host has to export the
    /// callbacks again.
    /// </summary>
    static void Install()
    {
        NativeSide.Export("AskFileExists", (nint)(delegate* unmanaged[Cdecl]<byte*, int, int, int>)&AskFileExists);
        NativeSide.Export("PrepareTilesAtlas", (nint)(delegate* unmanaged[Cdecl]<void>)&Prepare);
        NativeSide.Export("LoadTilesTexture", (nint)(delegate* unmanaged[Cdecl]<byte*, int, void>)&Load);
        NativeSide.Export("UnloadTilesTexture", (nint)(delegate* unmanaged[Cdecl]<byte*, int, void>)&Unload);
        NativeSide.Export("SendTileAtlasToKiln", (nint)(delegate* unmanaged[Cdecl]<void>)&Send);
        NativeSide.Export("GetBitmapWidth", (nint)(delegate* unmanaged[Cdecl]<byte*, int, int>)&Width);
        NativeSide.Export("GetBitmapHeight", (nint)(delegate* unmanaged[Cdecl]<byte*, int, int>)&Height);
        NativeSide.Export("CopyTilesPixels", (nint)(delegate* unmanaged[Cdecl]<byte*, int, int, int, int, int, int, int, void>)&Copy);
        NativeSide.Export("ForceLoadTexture", (nint)(delegate* unmanaged[Cdecl]<byte*, int, void>)&ForceLoad);
        NativeSide.Export("ForceUnLoadTexture", (nint)(delegate* unmanaged[Cdecl]<byte*, int, void>)&ForceUnload);
    }

    /// <summary>
    /// Reads up to the terminating zero and ignores the size; a null pointer gives an empty string.
    /// </summary>
    static string Text(byte* name, int size) => Marshal.PtrToStringUTF8((nint)name) ?? "";

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int AskFileExists(byte* name, int size, int fetch) => missing.Contains(Text(name, size)) ? -1 : 0;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Prepare() => calls.Add("prepare");

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Load(byte* name, int size) => calls.Add("load " + Text(name, size));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Unload(byte* name, int size) => calls.Add("unload " + Text(name, size));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Send() => calls.Add("send");

    /// <summary>
    /// Width and Height answer 64 x 32 for any name, so the expected copies do not depend on which
    /// image is asked about.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int Width(byte* name, int size) => 64;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int Height(byte* name, int size) => 32;

    /// <summary>
    /// Logged as target, size, then source: "copy rocks.png 32,0 16x16 from 0,0" writes to (32, 0)
    /// what is read at (0, 0).
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Copy(byte* name, int size, int toX, int toY, int w, int h, int fromX, int fromY) =>
        calls.Add($"copy {Text(name, size)} {toX},{toY} {w}x{h} from {fromX},{fromY}");

    /// <summary>The image "ground.png", 64 × 32: each 16 × 16 block its own colour, (40 column, 40 row) counted from the top left.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void ForceLoad(byte* name, int size)
    {
        // Counted before the name and groundLate are looked at, so a request that makes no picture
        // counts too.
        forcedLoads++;
        if (Text(name, size) == "ground.png" && !groundLate)
            MakeGround();
    }

    static void MakeGround()
    {
        var pixels = new byte[64 * 32 * 4];
        for (var y = 0; y < 32; y++)
            for (var x = 0; x < 64; x++)
            {
                // Four bytes a pixel, top row first. Pixel (16, 16) starts at (16 * 64 + 16) * 4 =
                // 4160 and lies in column 1, row 1, so it gets (60, 60, 200). The largest value,
                // 40 * 3 + 20 = 140, fits a byte.
                var at = (y * 64 + x) * 4;
                (pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]) = ((byte)(40 * (x / 16) + 20), (byte)(40 * (y / 16) + 20), 200, 255);
            }
        Native2D.Texture(64, 32, pixels, "ground.png");
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void ForceUnload(byte* name, int size) { }

    static void Call(int slot) => NativeSide.Call(16, slot);
    static void Bitmap(string name) => Part16.TileRenderer_SetBitmap(0, NativeSide.StringNew(name));
    static void Tile(int image, int x, int y, int w, int h) => Part16.TileRenderer_SetTileDef2(image, x, y, w, h);

    [DisplayFact]
    public void Images_and_tiles_described_in_one_run_are_not_in_the_next_runs_atlas()
    {
        NativeSide.DuringUpdate(() =>
        {
            Call(411);
            Bitmap("Ground");
            Tile(0, 0, 0, 128, 128);
        });

        // The first description is left open, without Call(412), when the second host boots.
        using var next = HostFixture.Boot(EngineDisplay.HiddenWindow);
        next.Frames(1);
        Native2D.Reset();
        Native2D.Install();
        Install();
        NativeSide.DuringUpdate(() =>
        {
            // This description goes without the Call(411) that opens the others, so an image or
            // tile left from the first run would still show up in the lists below.
            Bitmap("Rocks");
            Tile(0, 0, 0, 64, 64);
            Call(412);
        });
        Assert.Equal(["rocks.png"], TileRenderer.atlasTexturesNames);
        Assert.Single(TileRenderer.atlasTempTiles);
        Assert.DoesNotContain("load ground.png", calls);
        Assert.Contains("load rocks.png", calls);
    }

    [DisplayFact]
    public void The_library_copies_the_first_image_then_each_covered_cell_from_the_definition_that_wins()
    {
        NativeSide.DuringUpdate(() =>
        {
            Call(411);
            Bitmap("Ground");
            // Names come out in lower case with ".png" added only where it is lacking. The empty
            // name and the null handle after this one add no image.
            Bitmap("Rocks.PNG");
            Bitmap("");
            Part16.TileRenderer_SetBitmap(1, 0);
            // Image 0 over cells 0 to 7 of rows 0 to 7; image 1, narrower and shorter, wins cells 2 to 5 of rows 0 to 3.
            Tile(0, 0, 0, 128, 128);
            // x = 40 is not on a cell border: 40 / 16 is cut down to cell 2, and a width of 64
            // covers four cells, 2 to 5.
            Tile(1, 40, 0, 64, 64);
            Call(412);
        });
        Assert.Equal(["ground.png", "rocks.png"], TileRenderer.atlasTexturesNames);
        Assert.Equal(2, TileRenderer.atlasTempTiles[1].x);
        Assert.Equal(["prepare", "load ground.png", "load rocks.png", "copy ground.png 0,0 64x32 from 0,-480"], calls.GetRange(0, 4));
        Assert.Contains("copy ground.png 16,16 16x16 from 16,16", calls);
        Assert.Contains("copy rocks.png 32,0 16x16 from 0,0", calls);
        // Cell (5, 3) is the last one image 1 wins. Its source counts from the image's own first
        // cell: (5 - 2) * 16 = 48 across and 3 * 16 = 48 down. One cell further right, at 96,
        // ground.png is copied again.
        Assert.Contains("copy rocks.png 80,48 16x16 from 48,48", calls);
        Assert.Contains("copy ground.png 96,48 16x16 from 96,48", calls);
        // Four opening steps (prepare, two loads, the whole first image), one copy for each of the
        // 8 x 8 cells, and three closing steps. An overlapped cell is therefore copied once, not
        // once per image.
        Assert.Equal(4 + 64 + 3, calls.Count);
        Assert.Equal(["unload ground.png", "unload rocks.png", "send"], calls.GetRange(calls.Count - 3, 3));

        // A missing image leaves the atlas waiting, and the layers off however the library tints them.
        calls.Clear();
        missing.Add("rocks.png");
        NativeSide.DuringUpdate(() =>
        {
            Call(411);
            Bitmap("ground");
            Bitmap("rocks");
            Call(412);
        });
        // Not even "prepare" is logged: the images are asked about before the build takes its
        // first step.
        Assert.Empty(calls);
        Assert.True(TileRenderer.Instance!.doCheckAllTexturesOk);
    }

    [DisplayFact]
    public void The_hosts_own_atlas_draws_the_cells_the_native_one_would_and_is_kept_for_the_same_description()
    {
        Assert.NotNull(host);
        TileRenderer.useNativeSystem = false;
        void Describe()
        {
            Call(411);
            Bitmap("ground");
            Tile(0, 0, 0, 64, 32);
            Call(412);
        }
        NativeSide.DuringUpdate(Describe);
        // The first build asks for the picture once; this count is the base for showing below that
        // the same description builds nothing new.
        Assert.Equal(1, forcedLoads);
        NativeSide.DuringUpdate(() =>
        {
            Part16.Orvik2D_SetUseTileSystem(1);
            Part16.TileRenderer_SetBufferSize(20, 13);
            Part16.TileRenderer_BuildMesh(0);
            Native2D.BeforeFrame();
            Native2D.Clip(0f, 0f, float.PositiveInfinity, float.PositiveInfinity);
            // Cell (0, 0) shows atlas tile (16, 16): the image's block one right and one down.
            Part16.TileRenderer_Draw2DTile(0, 0, 0, 16, 16, 0);
            // The offset is (13 - 20) * 16 = -112, from the buffer size set above; with it, pixel
            // (8, 8) of the screenshot falls in cell (0, 0).
            Part16.TileRenderer_SetBoardXY(0f, (13 - 20) * 16f, 0f, 0f, 0, 0, 0, 0);
            Part16.TileRenderer_SetEffect(0, 1f, 1f, 1f, 1f);
            Part16.OrvikC2DRenderer_DoRenderKilnTileSystem();
            Native2D.AfterFrame();
            Native2D.Screenshot(0, 0, 40, 40);
        });
        // Block column 1, row 1 of the picture: 40 * 1 + 20 = 60 in red and in green, unchanged by
        // the effect of 1.
        Assert.Equal((60, 60, 200), Native2D.ShotPixel(8, 8));
        NativeSide.DuringUpdate(Describe);
        Assert.Equal(1, forcedLoads);
        Assert.Single(TileRenderer.Instance!.atlases);

        // New pixels for the image: the atlas made from it goes at the next frame, to be built again.
        var id = Native2D.TextureId(Bindings.ObjectStore.Store(Texture2DWrapper.dicTexturesByName["ground.png"]));
        NativeSide.DuringUpdate(() => Part16.Texture2DWrapper_ATextureSentToOpenGLHasBeenDone(id));
        host.Frames(1);
        Assert.Empty(TileRenderer.Instance.atlases);
    }
    /// <summary>
    /// With the atlas steps logged, the host's own build names its first image with its size, and a cell whose tile
    /// lies below the image's last row is logged with the image's size and skipped while the build goes on.
    /// </summary>
    [DisplayFact]
    public void The_hosts_own_build_logs_its_first_image_and_a_cell_it_cannot_copy_with_the_images_size()
    {
        Assert.NotNull(host);
        TileRenderer.useNativeSystem = false;
        TileRenderer.DEBUGATLAS = true;
        // Drops the lines logged during boot, so that the checks below see only this build.
        host!.Lines.Clear();
        NativeSide.DuringUpdate(() =>
        {
            Call(411);
            Bitmap("ground");
            // Four rows of cells over an image of two.
            Tile(0, 0, 0, 64, 64);
            Call(412);
        });
        Assert.Contains(host.Lines, l => l.Text == "ATLAS atlasTextures[0]=ground.png size=64x32");
        // The picture has rows 0 to 31, so the cells at y = 32 and y = 48 have no source; the
        // first of them is at x = 0, y = 32. Only the start of the line is compared.
        Assert.Contains(host.Lines, l => l.Text.StartsWith("ATLAS Exception write at x=0 y=32 from texture =0 named ground.png fromx=0 fromy=32 tex size=64x32 ", StringComparison.Ordinal));
        Assert.Single(TileRenderer.Instance!.atlases);
    }

    [DisplayFact]
    public void A_tint_given_while_the_atlas_waits_for_its_images_is_not_the_one_it_shows_with()
    {
        Assert.NotNull(host);
        TileRenderer.useNativeSystem = false;
        // ForceLoad now makes no picture, which keeps the atlas waiting until the test calls
        // MakeGround itself.
        groundLate = true;
        (int, int, int) Frame(bool tint)
        {
            NativeSide.DuringUpdate(() =>
            {
                Part16.Orvik2D_SetUseTileSystem(1);
                Part16.TileRenderer_SetBufferSize(20, 13);
                Part16.TileRenderer_BuildMesh(0);
                Native2D.BeforeFrame();
                Native2D.Clip(0f, 0f, float.PositiveInfinity, float.PositiveInfinity);
                Part16.TileRenderer_Draw2DTile(0, 0, 0, 16, 16, 0);
                Part16.TileRenderer_SetBoardXY(0f, (13 - 20) * 16f, 0f, 0f, 0, 0, 0, 0);
                // Without a tint no effect is sent at all, so the frame shows whatever tint the
                // renderer already holds.
                if (tint)
                    Part16.TileRenderer_SetEffect(0, 0.5f, 0.5f, 0.5f, 1f);
                Part16.OrvikC2DRenderer_DoRenderKilnTileSystem();
                Native2D.AfterFrame();
                Native2D.Screenshot(0, 0, 40, 40);
            });
            return Native2D.ShotPixel(8, 8);
        }
        NativeSide.DuringUpdate(() =>
        {
            // Entering a level: its layers do not draw with the old atlas while the new one waits.
            ((delegate* unmanaged[Cdecl]<int, void>)NativeSide.Slot(16, 413))(1);
            Call(411);
            Bitmap("ground");
            Tile(0, 0, 0, 64, 32);
            Call(412);
        });
        Assert.True(TileRenderer.Instance!.doCheckAllTexturesOk);
        // Tinted while waiting: nothing shows, and the tint is not taken.
        Assert.Equal((0, 0, 0), Frame(tint: true));

        // Making the picture is not enough: the host has to run a frame, in which the waiting
        // atlas finds its image and is built.
        NativeSide.DuringUpdate(MakeGround);
        host.Frames(1);
        Assert.False(TileRenderer.Instance.doCheckAllTexturesOk);
        // Full colours show that the 0.5 sent during the wait was not kept; had it been, this
        // pixel would be (30, 30, 100).
        Assert.Equal((60, 60, 200), Frame(tint: false));
        // The same tint now takes effect: 60 * 0.5 = 30 and 200 * 0.5 = 100.
        Assert.Equal((30, 30, 100), Frame(tint: true));
    }
}

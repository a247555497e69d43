using System;
using System.Linq;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Render2D;

/// <summary>Tile layers drawn from the native side's atlas, read back through the screenshot slot.</summary>
public sealed unsafe class TileLayerTests : Render2DScreen
{
    const int Width = 20, Height = 13;

    public TileLayerTests()
    {
        NativeSide.DuringUpdate(() =>
        {
            // Atlas tile (0, 0) red, tile (16, 0) green, pixels counted from the atlas's top left.
            var atlas = new byte[2048 * 512 * 4];
            for (var y = 0; y < 16; y++)
                for (var x = 0; x < 32; x++)
                {
                    var at = (y * 2048 + x) * 4;
                    atlas[at + (x < 16 ? 0 : 1)] = 255;
                    atlas[at + 3] = 255;
                }
            Native2D.Texture(2048, 512, atlas, "ouratlastexture_random_1");
            Call(553, 1);
            Call2(406, Width, Height);
            Call(414, 0);
            // Row 0 of the grid at the top of the screen: the cameras' top edge lies 20 tiles up at 320 x 200.
            Part16.TileRenderer_SetBoardXY(0f, (Height - 20) * 16f, 0f, 0f, 0, 0, 0, 0);
            Part16.TileRenderer_SetEffect(0, 1f, 1f, 1f, 1f);
            Tile(2, 1, 0, 0);
            Tile(3, 1, 16, 0);
        });
    }

    static void Call(int slot, int value) => ((delegate* unmanaged[Cdecl]<int, void>)Native2D.Slot(slot))(value);

    static void Call2(int slot, int a, int b) => ((delegate* unmanaged[Cdecl]<int, int, void>)Native2D.Slot(slot))(a, b);

    static void Tile(int x, int y, int fromX, int fromY) =>
        Part16.TileRenderer_Draw2DTile(0, x, y, fromX, fromY, 0);

    static void Frame(Action? before = null, Action? after = null) => NativeSide.DuringUpdate(() =>
    {
        before?.Invoke();
        Native2D.BeforeFrame();
        Part16.OrvikC2DRenderer_DoRenderKilnTileSystem();
        after?.Invoke();
        Native2D.AfterFrame();
        Native2D.Screenshot(0, 0, 320, 200);
    });

    [DisplayFact]
    public void The_size_and_position_switch_logs_grid_sizes_and_board_moves()
    {
        Orvik.Rendering.TileRenderer.DEBUGSIZEANDPOSITIONS = true;
        NativeSide.DuringUpdate(() =>
        {
            Call2(406, 8, 6);
            Part16.TileRenderer_SetBoardXY(32f, 48f, 0f, 0f, 0, 0, 0, 0);
        });
        Assert.Contains(host!.Lines, l => l.Text.StartsWith("SetBufferSize width=8 height=6 Screen.height=", StringComparison.Ordinal));
        Assert.Contains(host.Lines, l => l.Text == "SetBoardXY finalx = 32finalx / 16 = 2 finaly = 48finaly / 16 = 3");
    }

    [DisplayFact]
    public void Cells_show_their_atlas_tiles_and_empty_cells_show_nothing()
    {
        Frame();
        Assert.Equal((255, 0, 0), Native2D.ShotPixel(2 * 16, 16));
        Assert.Equal((255, 0, 0), Native2D.ShotPixel(2 * 16 + 15, 31));
        Assert.Equal((0, 255, 0), Native2D.ShotPixel(3 * 16 + 8, 24));
        Assert.Equal((0, 0, 0), Native2D.ShotPixel(2 * 16 + 8, 8));
        Assert.Equal((0, 0, 0), Native2D.ShotPixel(8, 24));
    }

    [DisplayFact]
    public void Scrolling_by_one_column_moves_every_cell_left_and_keeps_the_last_column()
    {
        Frame(() => Part16.TileRenderer_ScrollTilesBuffer(0, 1, 0));
        Assert.Equal((255, 0, 0), Native2D.ShotPixel(1 * 16 + 8, 24));
        Assert.Equal((0, 255, 0), Native2D.ShotPixel(2 * 16 + 8, 24));
        Assert.Equal((0, 0, 0), Native2D.ShotPixel(3 * 16 + 8, 24));
    }

    /// <summary>
    /// What the library sees of a layer in the buffer it was handed: empty cells, a cell at the atlas's last column and
    /// top row, pixels outside the atlas left alone without flagging the layer, scrolls in place both ways, a size
    /// set again keeping the buffer, and the index width that follows the vertex count.
    /// </summary>
    [DisplayFact]
    public void The_buffer_a_layer_hands_over_holds_its_cells_as_the_library_writes_and_scrolls_them()
    {
        NativeSide.DuringUpdate(() =>
        {
            var layer = Orvik.Rendering.TileRenderer.Instance!.tileMeshes[0];
            Call2(406, 128, 127);
            Assert.Equal(MeshIndexWidth.UInt32, layer.mesh!.IndexFormat);
            Assert.Equal("tilerender mesh layer=0 size =128x127", layer.mesh.Name);
            Call2(406, 125, 130);
            Assert.Equal(MeshIndexWidth.UInt16, layer.mesh!.IndexFormat);

            Call2(406, 3, 2);
            var address = Native2D.TileUvAddresses[0];
            var cells = (float*)address;
            Assert.All(new Span<float>(cells, 3 * 2 * 8).ToArray(), uv => Assert.Equal(-3f, uv));
            // Cell (1, 0), rows counted from the top, is mesh cell (1, 1); the atlas's column 127 and top row.
            Tile(1, 0, 2047, 0);
            float u = 127 * 16f / 2048f, v = 31 * 16f / 512f, du = 16f / 2048f, dv = 16f / 512f;
            Assert.Equal([u, v + dv, u + du, v + dv, u + du, v, u, v], new Span<float>(cells + (1 * 2 + 1) * 8, 8).ToArray());
            layer.uvsUpdated = false;
            Tile(0, 0, 2048, 0);
            Tile(0, 0, 0, 512);
            Assert.False(layer.uvsUpdated);
            Assert.Equal(-3f, cells[(0 * 2 + 1) * 8]);
            Call2(406, 3, 2);
            Assert.Equal(address, Native2D.TileUvAddresses[0]);
            Assert.Equal(u, cells[(1 * 2 + 1) * 8]);

            // Each mesh cell x·h + y marked with its number; a cell moves to (x − dx, y + dy).
            void Mark()
            {
                for (var q = 0; q < 6; q++)
                    new Span<float>(cells + q * 8, 8).Fill(q);
            }
            float[] Cells() => [cells[0], cells[8], cells[16], cells[24], cells[32], cells[40]];
            Mark();
            Part16.TileRenderer_ScrollTilesBuffer(0, 0, 1);
            Assert.Equal([0, 0, 2, 2, 4, 4], Cells());
            Mark();
            Part16.TileRenderer_ScrollTilesBuffer(0, -1, -1);
            Assert.Equal([0, 1, 1, 3, 3, 5], Cells());
            Part16.TileRenderer_ScrollTilesBuffer(0, 3, 0);
            Assert.Equal([0, 1, 1, 3, 3, 5], Cells());
        });
    }

    [Theory]
    [InlineData(1280, -4f)]
    [InlineData(1290, -7.375f)]
    [InlineData(1344, -4f)]
    [InlineData(1300, -6.75f)]
    public void The_cameras_offset_is_what_the_height_leaves_over_64_pixels(int height, float offset) =>
        Assert.Equal(offset, Orvik.Rendering.TileRenderer.Modulo(height));

    [DisplayFact]
    public void Bad_cells_and_grids_fail_clearly()
    {
        var failure = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Tile(Width, 0, 0, 0)));
        Assert.Contains("outside the 20 x 13 grid", failure.Message);
        failure = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Call2(406, -1, 5)));
        Assert.Contains("-1 x 5", failure.Message);
    }

    /// <summary>
    /// Over a white floor, a second layer tinted half see-through lies over the first: over a red cell it mixes with
    /// the red, over an empty one with the floor, and the first layer's green cell beside it stays as it is.
    /// </summary>
    [DisplayFact]
    public void Layers_stack_in_order_and_a_see_through_layer_mixes_with_what_lies_under_it()
    {
        var white = 0;
        NativeSide.DuringUpdate(() =>
        {
            white = Native2D.Texture(1, 1, Native2D.Plain(1, 1, 255, 255, 255));
            Call(414, 1);
            Part16.TileRenderer_SetEffect(1, 1f, 1f, 1f, 0.5f);
            foreach (var x in (ReadOnlySpan<int>)[2, 5])
                Part16.TileRenderer_Draw2DTile(1, x, 1, 16, 0, 0);
        });
        Frame(after: () =>
        {
            Native2D.Clip(0f, 0f, float.PositiveInfinity, float.PositiveInfinity);
            Native2D.Bind(white);
            Native2D.Color(255, 255, 255, 255);
            Native2D.Quad(0f, 0f, 320f, 200f);
        });
        static void Near((int R, int G, int B) expected, (int R, int G, int B) seen) =>
            Assert.True(Math.Abs(expected.R - seen.R) <= 1 && Math.Abs(expected.G - seen.G) <= 1 && Math.Abs(expected.B - seen.B) <= 1, $"expected {expected}, saw {seen}");
        Near((128, 128, 0), Native2D.ShotPixel(2 * 16 + 8, 24));
        Near((128, 255, 128), Native2D.ShotPixel(5 * 16 + 8, 24));
        Assert.Equal((0, 255, 0), Native2D.ShotPixel(3 * 16 + 8, 24));
        Assert.Equal((255, 255, 255), Native2D.ShotPixel(8 * 16 + 8, 24));
        // The order comes from where the layers lie, not from their renderers: each has the tiles' one order.
        var tiles = Orvik.Rendering.TileRenderer.Instance!;
        Assert.All(tiles.tileMeshes.Take(2), layer => Assert.Equal(tiles.sortingOrder, layer.meshRenderer!.SortingOrder));
    }

    /// <summary>
    /// The frame start of the object view gives every layer's renderer the tiles' sorting order at once, as the
    /// renderer's own slot reads it back: the layers shown, and those never built or shown alike.
    /// </summary>
    [DisplayFact]
    public void Every_layer_renderer_reads_back_the_tiles_sorting_order_at_once()
    {
        var tiles = Orvik.Rendering.TileRenderer.Instance!;
        foreach (var order in (ReadOnlySpan<int>)[-77, 12])
        {
            NativeSide.DuringUpdate(() =>
            {
                tiles.SetSortingOrder(order);
                foreach (var layer in tiles.tileMeshes)
                    Assert.Equal(order, Part13.Renderer_GetSortingOrder(Bindings.ObjectStore.Store(layer.meshRenderer!)));
            });
        }
    }

    /// <summary>
    /// A layer is drawn as one quad over its grid, which looks its corners up, while the mesh is as the layer left it.
    /// It shows what the grid's two triangles a cell show for any corners the native side writes: a tile stretched
    /// over two, turned, skewed so that the two triangles differ, partly outside the atlas, or not a number. A layer
    /// whose cells all show their tiles upright, mirrored, flipped or partly outside the atlas looks up one rectangle
    /// a cell instead, and shows the same. Once anything else writes the mesh, the mesh itself is drawn: here its
    /// cells moved two to the right.
    /// </summary>
    [DisplayTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_layer_drawn_as_one_quad_shows_what_its_triangles_show_until_something_else_changes_its_mesh(bool upright)
    {
        const float Span = 24f / 2048f, Top = 1f, Bottom = 1f - 16f / 512f;
        Vector2 left = new(0f, Bottom), right = new(Span, Bottom), upperLeft = new(0f, Top), upperRight = new(Span, Top);
        // Corners 0 to 3 of each cell: (x, y+1), (x+1, y+1), (x+1, y), (x, y); mesh rows count from the bottom.
        (int X, Vector2[] Corners)[] cells = upright
            ?
            [
                (2, [upperLeft, upperRight, right, left]),
                (4, [upperRight, upperLeft, left, right]),
                (6, [left, right, upperRight, upperLeft]),
                (8, [new(-3f, Top), upperRight, right, new(-3f, Bottom)]),
            ]
            :
            [
                (2, [upperLeft, upperRight, right, left]),
                (4, [upperRight, right, left, upperLeft]),
                (6, [upperLeft, upperRight, left, right]),
                (8, [upperLeft, new(-3f, -3f), right, left]),
                (10, [upperLeft, upperRight, new(float.NaN, 0f), left]),
            ];
        var layer = Orvik.Rendering.TileRenderer.Instance!.tileMeshes[0];
        NativeSide.DuringUpdate(() =>
        {
            foreach (var (x, corners) in cells)
                corners.CopyTo(layer.uvs, 4 * (x * Height + Height - 2));
            layer.uvsUpdated = true;
        });
        Frame();
        Assert.Equal(upright, layer.DrawsUprightCells);
        Assert.True(layer.DrewQuad);
        var asQuad = Native2D.Shot;
        Assert.Equal((255, 0, 0), Native2D.ShotPixel(2 * 16 + 2, 24));
        Assert.Equal((0, 255, 0), Native2D.ShotPixel(2 * 16 + 13, 24));

        // A write of the same coordinates from outside the layer: the grid itself is drawn, and shows the same.
        NativeSide.DuringUpdate(() => layer.mesh!.SetUVs(0, layer.uvs));
        Frame();
        var differing = Enumerable.Range(0, asQuad.Length / 3).Where(i => asQuad[3 * i] != Native2D.Shot[3 * i]
            || asQuad[3 * i + 1] != Native2D.Shot[3 * i + 1] || asQuad[3 * i + 2] != Native2D.Shot[3 * i + 2]).Select(i => (i % 320, i / 320)).ToArray();
        Assert.True(differing.Length == 0, $"{differing.Length} pixels differ, the first at {string.Join(", ", differing.Take(5))}");

        NativeSide.DuringUpdate(() =>
        {
            var moved = layer.mesh!.Vertices;
            for (var i = 0; i < moved.Length; i++)
                moved[i] += new Vector3(2f, 0f, 0f);
            layer.mesh.SetVertices(moved);
        });
        Frame();
        Assert.Equal((255, 0, 0), Native2D.ShotPixel(4 * 16 + 2, 24));
        Assert.Equal((0, 0, 0), Native2D.ShotPixel(2 * 16 + 2, 24));
    }

    static uint zeroedBuffer;
    static int zeroedBytes;

    // What native code may do with a mesh's vertex buffer in a render event: here it zeroes every vertex.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void ZeroVertices(int id)
    {
        Silk.NET.OpenGL.GL gl = DeviceGl.Gl;
        var zeros = new byte[zeroedBytes];
        gl.BindBuffer(Silk.NET.OpenGL.BufferTargetARB.ArrayBuffer, zeroedBuffer);
        fixed (byte* p = zeros)
            gl.BufferSubData(Silk.NET.OpenGL.BufferTargetARB.ArrayBuffer, 0, (nuint)zeros.Length, p);
    }

    /// <summary>
    /// Once native code holds the layer mesh's vertex buffer, the grid itself is drawn from it: what the native side
    /// wrote there shows, here every vertex moved onto one point, so that no cell is drawn.
    /// </summary>
    [DisplayFact]
    public void A_layer_whose_vertex_buffer_native_code_holds_draws_what_the_buffer_holds()
    {
        var layer = Orvik.Rendering.TileRenderer.Instance!.tileMeshes[0];
        var events = new CommandBuffer("native write");
        events.IssuePluginEvent((nint)(delegate* unmanaged[Cdecl]<int, void>)&ZeroVertices, 0);
        Frame();
        Assert.True(layer.DrewQuad);
        Assert.Equal((255, 0, 0), Native2D.ShotPixel(2 * 16 + 8, 24));
        NativeSide.DuringUpdate(() =>
        {
            int pointer = Part12.Mesh_GetNativeVertexBufferPointer(Bindings.ObjectStore.Store(layer.mesh!), 0);
            zeroedBuffer = (uint)Part0.NativeInt_ToInt64(pointer);
            zeroedBytes = layer.mesh!.VertexCount * layer.mesh.GetVertexBufferStride(0);
            Graphics.ExecuteCommandBuffer(events);
        });
        Frame();
        Assert.False(layer.DrewQuad);
        Assert.Equal((0, 0, 0), Native2D.ShotPixel(2 * 16 + 8, 24));
    }

    /// <summary>
    /// A board moved by part of a pixel shows what the layer's triangles show, pixel for pixel, also where the cell
    /// edges fall on pixel centres: the quad serves only where every edge lies well away from them.
    /// </summary>
    [DisplayTheory]
    [InlineData(0.5f, 0f, false)]
    [InlineData(0f, 0.5f, false)]
    [InlineData(8.5f, 3.5f, false)]
    [InlineData(8.25f, 3.75f, true)]
    public void A_board_moved_by_part_of_a_pixel_shows_what_the_layers_triangles_show(float dx, float dy, bool asQuad)
    {
        var layer = Orvik.Rendering.TileRenderer.Instance!.tileMeshes[0];
        Frame(() =>
        {
            Part16.TileRenderer_SetBoardXY(dx, (Height - 20) * 16f + dy, 0f, 0f, 0, 0, 0, 0);
            for (var x = 1; x < 8; x++)
                for (var y = 1; y < 6; y++)
                    if ((x + y) % 4 != 0)
                        Tile(x, y, 16 * ((x + y) % 2), 0);
        });
        Assert.Equal(asQuad, layer.DrewQuad);
        var shown = Native2D.Shot;
        NativeSide.DuringUpdate(() => layer.mesh!.SetUVs(0, layer.uvs));
        Frame();
        Assert.False(layer.DrewQuad);
        var differing = Enumerable.Range(0, shown.Length).Where(i => shown[i] != Native2D.Shot[i]).Select(i => (i / 3 % 320, i / 3 / 320)).Distinct().ToArray();
        Assert.True(differing.Length == 0, $"{differing.Length} pixels differ, the first at {string.Join(", ", differing.Take(5))}");
    }

    /// <summary>
    /// The tiles target, alpha too, holds what the layers' own triangles draw over its clear, whether the first layer
    /// is drawn in place of the clear or the clear stays: cells upright or free, empty cells, tints plain, see-through,
    /// not a number or negative (which keep the test for colours that are not numbers), an atlas of either row order,
    /// a second layer over the first, and boards that cover the target or leave a strip of it, where the last frame
    /// drew, to the clear.
    /// </summary>
    [DisplayTheory]
    [InlineData(true, 0, true, 0f, 0f, false, false, true)]
    [InlineData(false, 0, true, 0f, 0f, false, false, true)]
    [InlineData(false, 1, true, 0f, 0f, false, true, true)]
    [InlineData(true, 0, true, 0f, -3.75f, false, true, true)]
    [InlineData(true, 1, true, 0f, -3.75f, false, false, true)]
    [InlineData(false, 2, false, 0f, -3.75f, false, false, true)]
    [InlineData(true, 3, true, 0f, 0f, true, false, true)]
    [InlineData(true, 0, false, -0.25f, 0f, false, false, false)]
    [InlineData(false, 1, true, 8.25f, 3.75f, true, false, false)]
    [InlineData(true, 0, true, 0f, 8.25f, false, false, false)]
    public void The_tiles_target_holds_what_the_layers_triangles_draw_in_place_of_its_clear_or_over_it(
        bool upright, int tintCase, bool topRowFirst, float dx, float dy, bool second, bool anisotropic, bool drawnOverClear)
    {
        var wasAnisotropic = Texture.AnisotropicFiltering;
        if (anisotropic)
            Texture.AnisotropicFiltering = AnisotropicMode.ForceEnable;
        try
        {
            TilesTargetMatchesTriangles(upright, tintCase, topRowFirst, dx, dy, second, drawnOverClear);
        }
        finally
        {
            Texture.AnisotropicFiltering = wasAnisotropic;
        }
    }

    static void TilesTargetMatchesTriangles(bool upright, int tintCase, bool topRowFirst, float dx, float dy, bool second, bool drawnOverClear)
    {
        Color[] tints = [new(1f, 1f, 1f, 1f), new(1f, 0.5f, 0.25f, 0.75f), new(1f, float.NaN, 1f, 1f), new(-1f, 1f, 0.5f, 1f)];
        var tiles = Orvik.Rendering.TileRenderer.Instance!;
        var layer = tiles.tileMeshes[0];
        var tint = tints[tintCase];
        NativeSide.DuringUpdate(() =>
        {
            if (!topRowFirst)
            {
                // An atlas the host built counts its rows from the bottom: a few see-through colours on its first tiles.
                var atlas = new Texture2D(2048, 512, TextureDataFormat.RGBA32, mipChain: false);
                var pixels = new ColorBytes[2048 * 512];
                for (var y = 0; y < 512; y++)
                    for (var x = 0; x < 64; x++)
                        pixels[y * 2048 + x] = new ColorBytes((byte)(x * 4), (byte)(y / 2), (byte)(x ^ y), (byte)(255 - (x + y) % 7 * 30));
                atlas.SetPixels32(pixels);
                atlas.Apply(false);
                tiles.boundAtlas = atlas;
                tiles.boundAtlasTopRowFirst = false;
            }
            for (var x = 0; x < Width; x++)
                for (var y = 0; y < Height; y++)
                    if ((x + 2 * y) % 7 != 0)
                        Tile(x, y, 16 * ((x + y) % 3), 0);
            if (!upright)
            {
                // One cell turned a quarter: its corners are no longer upright.
                var turned = layer.uvs.AsSpan(4 * (5 * Height + 3), 4);
                var first = turned[0];
                turned[1..].CopyTo(turned);
                turned[3] = first;
            }
            Part16.TileRenderer_SetEffect(0, tint.r, tint.g, tint.b, tint.a);
            if (second)
            {
                Call(414, 1);
                Part16.TileRenderer_SetEffect(1, 1f, 1f, 1f, 0.5f);
                foreach (var x in (ReadOnlySpan<int>)[0, 2, 5, 19])
                    Part16.TileRenderer_Draw2DTile(1, x, 1, 16, 0, 0);
            }
            layer.uvsUpdated = true;
        });
        // A frame over the whole target first, so that a strip the next board leaves holds what this one drew there.
        Frame();
        Frame(() => Part16.TileRenderer_SetBoardXY(dx, (Height - 20) * 16f + dy, 0f, 0f, 0, 0, 0, 0));
        Assert.True(layer.DrewQuad);
        Assert.Equal(upright, layer.DrawsUprightCells);
        Assert.Equal(drawnOverClear, tiles.tilesCamera!.ColourDrawnOver);
        var drawn = TilesTarget();

        // The same written from outside the layers: their triangles are drawn, blended over the cleared target.
        NativeSide.DuringUpdate(() =>
        {
            foreach (var built in tiles.tileMeshes.Take(second ? 2 : 1))
                built.mesh!.SetUVs(0, built.uvs);
        });
        Frame();
        Assert.False(layer.DrewQuad);
        Assert.False(tiles.tilesCamera!.ColourDrawnOver);
        var triangles = TilesTarget();
        var differing = Enumerable.Range(0, drawn.Length).Where(i => drawn[i] != triangles[i]).Select(i => (i % 320, i / 320, drawn[i], triangles[i])).ToArray();
        Assert.True(differing.Length == 0, $"{differing.Length} pixels differ, the first at {string.Join(", ", differing.Take(3))}");
    }

    /// <summary>The tiles target belongs to the run that drew it: the next run makes its own when it draws tiles.</summary>
    [DisplayFact]
    public void The_tiles_target_of_one_run_is_not_the_next_runs()
    {
        Frame(() => Tile(6, 1, 0, 0));
        var first = Orvik.Rendering.OrvikC2DRenderer.renderTexturetiles;
        Assert.NotNull(first);

        using var next = HostFixture.Boot(EngineDisplay.HiddenWindow);
        next.Frames(1);
        Assert.Null(Orvik.Rendering.OrvikC2DRenderer.renderTexturetiles);
    }

    /// <summary>The tiles target as it was left by the last frame, bottom row first.</summary>
    static Color[] TilesTarget()
    {
        Color[] seen = [];
        NativeSide.DuringUpdate(() =>
        {
            var target = Orvik.Rendering.OrvikC2DRenderer.renderTexturetiles!;
            RenderTargets.SetTarget(target, 0, CubeMapFace.Unknown, 0);
            var probe = new Texture2D(target.Width, target.Height, TextureDataFormat.RGBAFloat, 1, linear: true);
            probe.ReadPixels(new Rect(0f, 0f, target.Width, target.Height), 0, 0, false);
            RenderTargets.SetTarget(null, 0, CubeMapFace.Unknown, 0);
            seen = probe.GetPixels();
            EngineObject.DestroyNow(probe);
        });
        return seen;
    }

    /// <summary>
    /// What is written into a layer from outside it stays in the picture, also once a later cell change uploads the
    /// coordinates again: a material whose pass is switched off draws nothing, and vertices moved two cells to the
    /// right are drawn where they were moved to.
    /// </summary>
    [DisplayFact]
    public void A_layer_written_from_outside_shows_what_was_written_after_later_cell_changes_too()
    {
        var layer = Orvik.Rendering.TileRenderer.Instance!.tileMeshes[0];
        NativeSide.DuringUpdate(() => layer.meshMaterial!.SetShaderPassEnabled("Main", false));
        Frame(() => Tile(6, 1, 16, 0));
        Assert.Equal((0, 0, 0), Native2D.ShotPixel(2 * 16 + 2, 24));
        Assert.Equal((0, 0, 0), Native2D.ShotPixel(6 * 16 + 8, 24));

        NativeSide.DuringUpdate(() =>
        {
            layer.meshMaterial!.SetShaderPassEnabled("Main", true);
            var moved = layer.mesh!.Vertices;
            for (var i = 0; i < moved.Length; i++)
                moved[i] += new Vector3(2f, 0f, 0f);
            layer.mesh.SetVertices(moved);
        });
        Frame(() => Tile(7, 1, 16, 0));
        Assert.Equal((0, 0, 0), Native2D.ShotPixel(2 * 16 + 2, 24));
        Assert.Equal((255, 0, 0), Native2D.ShotPixel(4 * 16 + 2, 24));
        Assert.Equal((0, 255, 0), Native2D.ShotPixel(9 * 16 + 8, 24));
    }

    /// <summary>
    /// Once warm, a frame that changes a cell (naming its image, as the library does), uploads it and has the tiles
    /// camera draw it allocates nothing.
    /// </summary>
    [DisplayFact]
    public void A_warm_tile_frame_allocates_nothing()
    {
        long allocated = -1;
        var image = 0;
        NativeSide.DuringUpdate(() => image = NativeSide.StringNew("tileset"));
        for (var frame = 0; frame < 20; frame++)
            NativeSide.DuringUpdate(() =>
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                Part16.TileRenderer_Draw2DTile(0, 4, 2, 16 * (frame % 2), 0, image);
                Part16.OrvikC2DRenderer_BeforeFrame();
                Part16.OrvikC2DRenderer_DoRenderKilnTileSystem();
                Part16.OrvikC2DRenderer_AfterFrame();
                Orvik.Rendering.Orvik2DRenderPass.ExecuteAll();
                allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            });
        Assert.Equal(0, allocated);
        Frame();
        Assert.Equal((0, 255, 0), Native2D.ShotPixel(4 * 16 + 8, 2 * 16 + 8));
    }

    /// <summary>
    /// A whole tile frame as the loop draws it: the window's and the 2D camera's clears are left out, since the base
    /// buffer clears the window before anything reads it; the tiles camera draws straight into its 8-bit target,
    /// whose depth no 2D draw tests and so is never made; no clear that the plan keeps is replaced before something reads it; and the
    /// window shows the tiles as before.
    /// </summary>
    [DisplayFact]
    public void A_tile_frame_plans_no_dead_clear_and_no_float_picture_and_shows_the_tiles()
    {
        Assert.NotNull(host);
        Part16.UOrvikKilnBridge_SetOrvikBridgeCreated();
        var pixels = new byte[320 * 200 * 4];
        FrameHook readBack = host!.Loop.Steps.Add(FrameStep.Draw, "read back", () => KilnEngine.GraphicsDevice.ReadWindowPixels(pixels), FrameSteps.SwapOrder - 1);
        (int, int, int) At(int x, int y)
        {
            var at = ((199 - y) * 320 + x) * 4;
            return (pixels[at], pixels[at + 1], pixels[at + 2]);
        }
        NativeSide.OnUpdate = () =>
        {
            Native2D.BeforeFrame();
            Part16.OrvikC2DRenderer_DoRenderKilnTileSystem();
            Native2D.AfterFrame();
        };
        try
        {
            host.Frames(2);
        }
        finally
        {
            NativeSide.OnUpdate = null;
            host.Loop.Steps.Remove(readBack);
        }

        var passes = FramePlan.Passes;
        Assert.True(passes.Single(p => p.Owner == "frame loop").Dropped);
        Assert.Equal(PassPlanes.None, passes.Single(p => p.OwnerName == BootScene.Camera2DName).ClearsKept);
        var tiles = passes.Single(p => p.OwnerName == "TilesCamera");
        Assert.Equal(Camera.ScenePass, tiles.What);
        Assert.Equal(PassPlanes.Colour | PassPlanes.Depth, tiles.ClearsKept);
        Assert.True(tiles.Target!.DepthWaits);
        Assert.False(tiles.Target.ColorFormat is PixelFormat.R16G16B16A16_SFloat or PixelFormat.R32G32B32A32_SFloat);
        Assert.Contains(passes, p => p.What == "kept copy" && !p.Dropped);
        Assert.Empty(DeadClears());
        Assert.Equal((255, 0, 0), At(2 * 16 + 8, 24));
        Assert.Equal((0, 255, 0), At(3 * 16 + 8, 24));
        Assert.Equal((0, 0, 0), At(8, 24));
    }

    /// <summary>
    /// The targets the tile cameras draw into have the depth the frame gives them, as a library reads it through a
    /// camera's target slot and the render texture's depth slots; no 2D draw tests it, so none of them makes it.
    /// </summary>
    [DisplayFact]
    public void The_tile_cameras_targets_read_the_depth_they_are_given_and_make_none()
    {
        Call(525, 1);
        Frame();
        var seen = new System.Collections.Generic.Dictionary<string, (int Bits, PixelFormat Format, bool Waits)>();
        var tiles = Orvik.Rendering.TileRenderer.Instance!;
        foreach (var camera in new[] { tiles.tilesCamera!, tiles.tilesCameraLightMap!, tiles.TilesCameraAfterNpcs!, tiles.TilesCameraAfterLightMap! })
        {
            var target = Part14.Camera_GetTargetTexture(Bindings.ObjectStore.Store(camera));
            if (target == 0)
                continue;
            var texture = (RenderTexture)Bindings.ObjectStore.Get(target)!;
            seen[texture.Name[..texture.Name.IndexOf(' ')]] = (Part13.RenderTexture_GetDepth(target),
                (PixelFormat)Part13.RenderTexture_GetDepthStencilFormat(target), texture.DepthWaits);
        }
        Assert.Equal((16, PixelFormat.D16_UNorm, true), seen["renderTexturetiles"]);
        Assert.Equal((0, PixelFormat.None, false), seen["renderTextureLightMap"]);
        Assert.Equal((16, PixelFormat.D16_UNorm, true), seen["renderTextureAfterNpcs"]);
        Assert.Equal((16, PixelFormat.D16_UNorm, true), seen["renderTextureAfterLightMap"]);
    }

    /// <summary>Each kept clear whose next use on its target, before any read of it, is a full clear of the same planes.</summary>
    static string[] DeadClears()
    {
        var passes = FramePlan.Passes;
        var dead = new System.Collections.Generic.List<string>();
        for (var i = 0; i < passes.Count; i++)
        {
            var p = passes[i];
            if (p.Dropped || p.Noted || p.ClearsKept == PassPlanes.None || p.RecordedClear)
                continue;
            for (var j = i + 1; j < passes.Count; j++)
            {
                var q = passes[j];
                if (q.Dropped || q.Noted)
                    continue;
                var read = false;
                for (var r = 0; r < q.ReadCount; r++)
                    read |= ReferenceEquals(q.ReadAt(r, out _, out var window), p.Target) && (window || p.Target is not null);
                if (read || !ReferenceEquals(q.Target, p.Target))
                {
                    if (read)
                        break;
                    continue;
                }
                if (!q.Partial && q.Start == PassStart.Cleared && (q.ClearsKept & p.ClearsKept) == p.ClearsKept)
                    dead.Add(p.Owner + " " + p.OwnerName + " " + p.What);
                break;
            }
        }
        return [.. dead];
    }

    /// <summary>The layers lie on a scene layer that other cameras may look at too: only the tiles camera sees them.</summary>
    [DisplayFact]
    public void Only_the_tiles_camera_sees_the_layers()
    {
        Frame();
        Assert.Equal((0, 255, 0), Native2D.ShotPixel(3 * 16 + 8, 24));
        var lit = 0;
        NativeSide.DuringUpdate(() =>
        {
            var tilesCamera = Orvik.Rendering.TileRenderer.Instance!.tilesCamera!;
            var other = new SceneObject("another camera").AddComponent<Camera>();
            other.Enabled = false;
            other.Orthographic = true;
            other.OrthographicSize = tilesCamera.OrthographicSize;
            other.NearClipPlane = -500f;
            other.FarClipPlane = 500f;
            other.ClearFlags = CameraClearFlags.SolidColour;
            other.BackgroundColor = new Color(0f, 0f, 0f, 1f);
            other.CullingMask = 1 << 16;
            other.Transform.Position = tilesCamera.Transform.Position;
            var target = new RenderTexture(320, 200, 16);
            other.TargetTexture = target;
            other.Render();
            RenderTargets.SetTarget(target, 0, CubeMapFace.Unknown, 0);
            var probe = new Texture2D(320, 200, TextureDataFormat.RGBAFloat, 1, linear: true);
            probe.ReadPixels(new Rect(0f, 0f, 320f, 200f), 0, 0, false);
            RenderTargets.SetTarget(null, 0, CubeMapFace.Unknown, 0);
            foreach (var pixel in probe.GetPixels())
                if (pixel.r > 0.1f || pixel.g > 0.1f)
                    lit++;
        });
        Assert.Equal(0, lit);
    }

    /// <summary>
    /// A grey light on scene layer 17 over the whole view halves the tiles; an actor drawn after the tiles keeps
    /// its colour, unless the light map goes on top of the actors.
    /// </summary>
    [DisplayTheory]
    [InlineData(false, false, 255, 255)]
    [InlineData(true, false, 128, 255)]
    [InlineData(true, true, 128, 128)]
    public void The_light_map_dims_the_tiles_and_on_top_the_actors_too(bool lightMapping, bool onTop, int tile, int actor)
    {
        var white = 0;
        NativeSide.DuringUpdate(() =>
        {
            white = Native2D.Texture(1, 1, Native2D.Plain(1, 1, 255, 255, 255));
            Call(525, lightMapping ? 1 : 0);
            Call(559, onTop ? 1 : 0);
            var light = new SceneObject("grey light") { Layer = 17 };
            light.Transform.Position = new Vector3(Orvik.Rendering.TileRenderer.Instance!.fullScreenPos.x, Orvik.Rendering.TileRenderer.Instance.fullScreenPos.y, 0f);
            light.Transform.LocalScale = new Vector3(1000f, 1000f, 1f);
            light.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Of(PrimitiveShape.Quad);
            var grey = new Material(ShaderLibrary.Get(ShaderLibrary.Colour));
            grey.SetColor("_Color", new Color(0.5f, 0.5f, 0.5f, 1f));
            light.AddComponent<MeshRenderer>().SharedMaterial = grey;
        });
        Frame(() => { }, () =>
        {
            Native2D.SetBuffer(Native2D.Buffer(544));
            Native2D.Clip(0f, 0f, float.PositiveInfinity, float.PositiveInfinity);
            Native2D.Bind(white);
            Native2D.Color(255, 255, 255, 255);
            Native2D.Quad(100f, 100f, 20f, 20f);
        });
        Assert.InRange(Native2D.ShotPixel(2 * 16 + 8, 24).R, tile - 1, tile);
        Assert.InRange(Native2D.ShotPixel(110, 110).G, actor - 1, actor);
    }
}

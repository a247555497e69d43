/*
 * Checks which columns of a four-column mesh light up when the draw arguments come from a buffer
 * holding index count, instance count, first index, base vertex and base instance. Columns builds
 * the mesh, Draws pairs each slot call with its expected picture, and the first theory renders
 * each row through GreenColumns and compares the strings. The second theory gives ranges the mesh
 * cannot satisfy and expects a failure with nothing submitted. Objects cross the slots as integer
 * handles, so H stores them first.
 */
using System.Collections.Generic;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Rendering;

/// <summary>Indirect mesh draws through the raw slots: each command draws its own range of a mesh's indices.</summary>
public sealed unsafe class MeshIndirectDrawTests(ITestOutputHelper output) : ColumnDrawTest(output)
{
    // The vertices stand where they are drawn, the mesh laid out in the target's own coordinates, moved a column to
    // the right for each instance before the draw's first.
    const string Placed = """
        shader Test/Placed
        property _Color color "Colour" 1 1 1 1
        pass Main
        cull off
        zwrite off
        glsl
        uniform vec4 _Color;
        #ifdef VERTEX
        void main() { gl_Position = vec4(kiln_Position.x + 0.5 * float(gl_BaseInstanceARB), kiln_Position.y, 0.0, 1.0); }
        #endif
        #ifdef FRAGMENT
        out vec4 colour;
        void main() { colour = _Color; }
        #endif
        endpass
        """;

    static int H(object o) => Bindings.ObjectStore.Store(o);

    /// <summary>
    /// Four columns side by side across the target, four vertices and six indices each: sub-mesh 0 holds columns 0
    /// and 1 (indices 0 to 11), sub-mesh 1 columns 2 and 3 (indices 12 to 23, numbered from its base vertex 8).
    /// </summary>
    static Mesh Columns()
    {
        var corners = new List<Vector3>();
        for (int column = 0; column < 4; column++)
        {
            // Column 1 runs from x -0.5 to 0. Neighbours repeat the corners on their shared edge,
            // so column c owns vertices 4c to 4c + 3.
            float left = -1f + 0.5f * column, right = left + 0.5f;
            corners.AddRange([new Vector3(left, -1f, 0f), new Vector3(right, -1f, 0f), new Vector3(right, 1f, 0f), new Vector3(left, 1f, 0f)]);
        }
        int[] Two(int from) => [from, from + 1, from + 2, from, from + 2, from + 3, from + 4, from + 5, from + 6, from + 4, from + 6, from + 7];
        var mesh = new Mesh { Vertices = corners.ToArray(), SubMeshCount = 2 };
        mesh.SetTriangles(Two(0), 0, false, 0);
        // The same values 0 to 7 are stored again and only the base vertex differs, so a draw that
        // ignored its base vertex would light column 0 or 1 instead of 2 or 3.
        mesh.SetTriangles(Two(0), 1, false, 8);
        return mesh;
    }

    static int Bounds() => Bindings.StructStore<Bounds>.Store(new Bounds(Vector3.Zero, Vector3.One * 4f));

    public delegate void Draw(nint parameters, Mesh mesh, Material material, RenderTexture target);

    /// <summary>
    /// The lambdas run when the test invokes them, so listing the rows stores no handles. The
    /// command's base vertex counts, not the sub-mesh's: indices 12 to 17 hold 0 to 3, so base
    /// vertex 4 names vertices 4 to 7, which is column 1. Base instance 2 moves column 0 right by 2
    /// * 0.5 = 1, onto column 2.
    /// </summary>
    public static IEnumerable<object[]> Draws() =>
    [
        // What is drawn, the slot call, and the columns lit.
        ["sub-mesh 0 from index 6", (Draw)((_, mesh, material, _) =>
            Part9.Graphics_DrawMeshInstancedIndirectGraphics(H(mesh), 0, H(material), Bounds(), H(Commands(6, 1, 6, 0, 0)), 0, 0, 0, 1, 0, 0, 0)), ".#.."],
        ["sub-mesh 1 from index 18 with its base vertex", (Draw)((_, mesh, material, _) =>
            Part9.Graphics_DrawMeshInstancedIndirectGraphics(H(mesh), 1, H(material), Bounds(), H(Commands(6, 1, 18, 8, 0)), 0, 0, 0, 1, 0, 0, 0)), "...#"],
        ["sub-mesh 1 from index 12 with base vertex 4", (Draw)((_, mesh, material, _) =>
            Part9.Graphics_DrawMeshInstancedIndirectGraphics(H(mesh), 1, H(material), Bounds(), H(Commands(6, 1, 12, 4, 0)), 0, 0, 0, 1, 0, 0, 0)), ".#.."],
        ["sub-mesh 0 from index 0, from instance 2", (Draw)((_, mesh, material, _) =>
            Part9.Graphics_DrawMeshInstancedIndirectGraphics(H(mesh), 0, H(material), Bounds(), H(Commands(6, 1, 0, 0, 2)), 0, 0, 0, 1, 0, 0, 0)), "..#."],
        ["two commands of render parameters, each in its own sub-mesh", (Draw)((at, mesh, _, _) =>
            Part9.Graphics_RenderMeshIndirect((int*)at, H(mesh), H(Commands(6, 1, 0, 0, 0, 6, 1, 18, 8, 0)), 2, 0)), "#..#"],
        ["command buffer's command in sub-mesh 1 from index 12", (Draw)((_, mesh, material, target) =>
        {
            int buffer = Part10.CommandBuffer_New();
            Part10.CommandBuffer_DrawMeshInstancedIndirectGraphics(buffer, H(mesh), 1, H(material), 0, H(Commands(6, 1, 12, 8, 0)));
            Graphics.SetRenderTarget(target);
            Part9.Graphics_ExecuteCommandBuffer(buffer);
        }), "..#."],
        ["command buffer's command that runs out of its sub-mesh", (Draw)((_, mesh, material, target) =>
        {
            // Indices 6 to 17 pass the end of sub-mesh 0 at 12, and the whole command is dropped:
            // not even column 1, whose indices fit, is lit.
            int buffer = Part10.CommandBuffer_New();
            Part10.CommandBuffer_DrawMeshInstancedIndirectGraphics(buffer, H(mesh), 0, H(material), 0, H(Commands(12, 1, 6, 0, 0)));
            Graphics.SetRenderTarget(target);
            Part9.Graphics_ExecuteCommandBuffer(buffer);
        }), "...."],
    ];

    [DisplayTheory]
    [MemberData(nameof(Draws))]
    public void An_indirect_mesh_draw_draws_the_index_range_of_its_command(string what, Draw draw, string lit)
    {
        var material = new Material(KilnEngine.Shader.FromSource(Placed)) { Color = Rgba(0, 1, 0) };
        Mesh mesh = Columns();
        Assert.Equal(lit, GreenColumns(what, target =>
        {
            // The handle lives on this lambda's stack, so its address is valid only until the
            // lambda returns.
            int parameters = Part4.RenderParams_New(H(material));
            draw((nint)(&parameters), mesh, material, target);
        }));
    }

    /// <summary>
    /// Sub-mesh 0 ends at index 12, but 6 + 12 = 18. Index 18 holds 4, and 4 + 20 = 24 where the
    /// mesh has 16 vertices. Index 30 lies past all 24 indices.
    /// </summary>
    [DisplayTheory]
    [InlineData(0, 12u, 6u, 0u, "run outside sub-mesh 0")]
    [InlineData(1, 6u, 18u, 20u, "names vertex 24")]
    [InlineData(-1, 6u, 30u, 0u, "lie in no sub-mesh")]
    public void A_command_whose_range_does_not_fit_its_mesh_fails_clearly(int subMesh, uint count, uint first, uint baseVertex, string message)
    {
        NativeSide.OpenBridge();
        var material = new Material(KilnEngine.Shader.FromSource(Placed));
        Mesh mesh = Columns();
        var failure = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() =>
            Part9.Graphics_DrawMeshInstancedIndirectGraphics(H(mesh), subMesh, H(material), Bounds(), H(Commands(count, 1, first, baseVertex, 0)), 0, 0, 0, 1, 0, 0, 0)));
        Output.WriteLine(failure.Message);
        Assert.Contains(message, failure.Message);
        // The range is checked before the draw is submitted, so the failed call leaves no draw
        // behind.
        Assert.Equal(0, Graphics.SubmittedCount);
    }
}

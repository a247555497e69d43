/*
 * Draws procedural primitives with shaders that place each six vertices in one of four equal
 * columns, so a picture such as "..#." tells at which index, vertex or instance a draw began. The
 * cases are delegates that call one kind of slot; the theories make the material, the buffers and
 * the render parameters and then run them. Draws that should work go through ColumnsLit and are
 * compared by their columns. Ranges, positions and counts that should be refused must throw an
 * EntryFailedException and leave nothing submitted, and, where a command buffer is at hand,
 * nothing recorded.
 */
using System;
using System.Collections.Generic;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Rendering;

/// <summary>Procedural draws through the raw slots that start part way into their indices or vertices.</summary>
public sealed unsafe class ProceduralDrawTests(ITestOutputHelper output) : ColumnDrawTest(output)
{
    // Vertex n is corner n % 6 of column n / 6: four columns side by side across the whole target, six vertices each.
    static readonly string Numbered = ColumnShader("Test/Numbered", "float(gl_VertexID / 6)");

    // The six vertices of one column, which is the instance's number counted from the draw's first instance.
    static readonly string Instanced = ColumnShader("Test/Instanced", "float(gl_BaseInstanceARB + gl_InstanceID)");

    // A shader that draws one of four full-height columns, the one that the given expression numbers.
    static string ColumnShader(string name, string column) => $$"""
        shader {{name}}
        property _Color color "Colour" 1 1 1 1
        pass Main
        cull off
        zwrite off
        glsl
        uniform vec4 _Color;
        #ifdef VERTEX
        const vec2 corners[6] = vec2[6](vec2(0.0, 0.0), vec2(1.0, 0.0), vec2(1.0, 1.0), vec2(0.0, 0.0), vec2(1.0, 1.0), vec2(0.0, 1.0));
        void main()
        {
            vec2 c = corners[gl_VertexID % 6];
            float column = {{column}};
            gl_Position = vec4(-1.0 + 0.5 * (column + c.x), -1.0 + 2.0 * c.y, 0.0, 1.0);
        }
        #endif
        #ifdef FRAGMENT
        out vec4 colour;
        void main() { colour = _Color; }
        #endif
        endpass
        """;

    /// <summary>
    /// Slots take objects as integer handles; this stores the object and gives its handle.
    /// </summary>
    static int H(object o) => Bindings.ObjectStore.Store(o);

    /// <summary>
    /// Index i holds the number i, so a position in the buffer is also a vertex number: six indices
    /// from position 12 name vertices 12 to 17, and 12 / 6 to 17 / 6 is column 2, the third.
    /// </summary>
    static GraphicsBuffer Indices(int count)
    {
        var indices = new GraphicsBuffer(GpuBufferTargetFlags.Index, count, 4);
        var numbers = new uint[count];
        for (int i = 0; i < count; i++)
            numbers[i] = (uint)i;
        indices.SetData<uint>(numbers);
        return indices;
    }

    /// <summary>
    /// The address points at a render parameters handle and travels as nint, which the cases cast
    /// back to int*. The target is there for cases that run a command buffer and have to bind it
    /// themselves.
    /// </summary>
    public delegate void Draw(nint parameters, Material material, GraphicsBuffer indices, RenderTexture target);

    /// <summary>
    /// An indexed command is five numbers: index count, instance count, first index, base vertex,
    /// first instance. One without indices is four: vertex count, instance count, first vertex,
    /// first instance. In the second case the first command reads indices 6 to 11, column 1, and
    /// the second reads 0 to 5 and adds 18, giving vertices 18 to 23, column 3: ".#.#".
    /// </summary>
    public static IEnumerable<object[]> Draws() =>
    [
        // What is drawn, the slot call with (render parameters address, material, indices), and the columns lit.
        ["indexed from index 12", (Draw)((at, _, indices, _) =>
            Part9.Graphics_RenderPrimitivesIndexed((int*)at, (int)MeshTopology.Triangles, H(indices), 6, 12, 1)), "..#."],
        ["commands with a first index and with a base vertex", (Draw)((at, _, indices, _) =>
            Part9.Graphics_RenderPrimitivesIndexedIndirect(
                (int*)at, (int)MeshTopology.Triangles, H(indices), H(Commands(6, 1, 6, 0, 0, 6, 1, 0, 18, 0)), 2, 0)), ".#.#"],
        ["command from vertex 12", (Draw)((at, _, _, _) =>
            Part9.Graphics_RenderPrimitivesIndirect((int*)at, (int)MeshTopology.Triangles, H(Commands(6, 1, 12, 0)), 1, 0)), "..#."],
        ["bounded draw of a command from index 18", (Draw)((_, material, indices, _) =>
            Part9.Graphics_DrawProceduralIndexedIndirectGraphics(
                H(material), Bindings.StructStore<Bounds>.Store(new Bounds(Vector3.Zero, Vector3.One)), (int)MeshTopology.Triangles, H(indices),
                H(Commands(6, 1, 18, 0, 0)), 0, 0, 0, (int)ShadowCastingMode.Off, 0, 0)), "...#"],
        ["command buffer's command from index 6 with base vertex 12", (Draw)((_, material, indices, target) =>
        {
            int buffer = Part10.CommandBuffer_New();
            // Indices 6 to 11 plus base vertex 12 give vertices 18 to 23, the fourth column.
            // Leaving out either offset would light another column.
            Part10.CommandBuffer_DrawProceduralIndexedIndirectGraphics(
                buffer, H(indices), Bindings.StructStore<Matrix4>.Store(Matrix4.Identity), H(material), 0, (int)MeshTopology.Triangles, H(Commands(6, 1, 6, 12, 0)));
            // The recorded commands set no target, so it has to be bound before the buffer runs.
            Graphics.SetRenderTarget(target);
            Part9.Graphics_ExecuteCommandBuffer(buffer);
        }), "...#"],
        // Its counts are read as it runs, each within what a draw takes, their product past it: it draws nothing.
        ["command buffer's command of 2^16 vertices times 2^17 instances", (Draw)((_, material, _, target) =>
        {
            int buffer = Part10.CommandBuffer_New();
            // The product is 2^33 vertices. The counts lie in a buffer that is read only when the
            // commands run, so the expected outcome is an empty picture and not a failure while
            // recording.
            Part10.CommandBuffer_DrawProceduralIndirectGraphics(
                buffer, Bindings.StructStore<Matrix4>.Store(Matrix4.Identity), H(material), 0, (int)MeshTopology.Triangles, H(Commands(1 << 16, 1 << 17, 0, 0)));
            Graphics.SetRenderTarget(target);
            Part9.Graphics_ExecuteCommandBuffer(buffer);
        }), "...."],
    ];

    /// <summary>
    /// The 24 indices cover four columns of six vertices, so each column can be reached.
    /// </summary>
    [DisplayTheory]
    [MemberData(nameof(Draws))]
    public void A_procedural_draw_starts_at_the_index_or_vertex_it_is_given(string what, Draw draw, string lit) =>
        Assert.Equal(lit, ColumnsLit(what, draw, Numbered, 24));

    /// <summary>Draws with a green material of <paramref name="shader"/> and an index buffer of 0 to <paramref name="indexCount"/> - 1, and tells which columns are lit.</summary>
    string ColumnsLit(string what, Draw draw, string shader, int indexCount)
    {
        var material = new Material(KilnEngine.Shader.FromSource(shader)) { Color = Rgba(0, 1, 0) };
        GraphicsBuffer indices = Indices(indexCount);
        return GreenColumns(what, target =>
        {
            // Declared inside the lambda because its address is taken: a captured local would live
            // in a heap object and need pinning. The address holds only until the lambda returns,
            // so the draw has to be called here.
            int parameters = Part4.RenderParams_New(H(material));
            draw((nint)(&parameters), material, indices, target);
        });
    }

    [DisplayFact]
    public void A_graphics_buffer_of_16_bit_indices_made_through_its_slot_draws_from_the_index_it_is_given()
    {
        var material = new Material(KilnEngine.Shader.FromSource(Numbered)) { Color = Rgba(0, 1, 0) };
        // Indices 0 to 23 as 16-bit numbers: six from index 12 light the third column.
        string lit = GreenColumns("16-bit indices from index 12", _ =>
        {
            int indices = Part10.GraphicsBuffer_New((int)GpuBufferTargetFlags.Index, 24, 2);
            // The stride read back shows that the buffer kept 2-byte elements and was not widened
            // to 4.
            Assert.Equal(2, Part10.GraphicsBuffer_GetStride(indices));
            var numbers = new ushort[24];
            for (int i = 0; i < numbers.Length; i++)
                numbers[i] = (ushort)i;
            ((GraphicsBuffer)Bindings.ObjectStore.GetObject(indices)!).SetData<ushort>(numbers);
            int parameters = Part4.RenderParams_New(H(material));
            // After the buffer come the index count 6, the start index 12 and the instance count
            // 1. Read as 4-byte elements, the same data would name quite different vertices.
            Part9.Graphics_RenderPrimitivesIndexed(&parameters, (int)MeshTopology.Triangles, indices, 6, 12, 1);
        });
        Assert.Equal("..#.", lit);
        // Only an index buffer takes 2-byte elements.
        Assert.Contains("steps of 4, not 2", Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() =>
            Part10.GraphicsBuffer_New((int)GpuBufferTargetFlags.Structured, 24, 2))).Message);
    }

    /// <summary>
    /// The Instanced shader takes its column from the instance number alone, and gl_InstanceID
    /// counts from 0 whatever the first instance is, so the shader adds the base. The command 6, 2,
    /// 0, 0, 1 draws instances 1 and 2 and lights ".##."; the command 6, 1, 0, 3 draws instance 3
    /// and lights "...#".
    /// </summary>
    public static IEnumerable<object[]> FirstInstances() =>
    [
        // What is drawn, the slot call with (render parameters address, material, indices), and the columns lit.
        ["command of one instance from instance 2", (Draw)((at, _, _, _) =>
            Part9.Graphics_RenderPrimitivesIndirect((int*)at, (int)MeshTopology.Triangles, H(Commands(6, 1, 0, 2)), 1, 0)), "..#."],
        ["indexed command of two instances from instance 1", (Draw)((at, _, indices, _) =>
            Part9.Graphics_RenderPrimitivesIndexedIndirect((int*)at, (int)MeshTopology.Triangles, H(indices), H(Commands(6, 2, 0, 0, 1)), 1, 0)), ".##."],
        ["bounded draw of a command from instance 3", (Draw)((_, material, _, _) =>
            Part9.Graphics_DrawProceduralIndirectGraphics(
                H(material), Bindings.StructStore<Bounds>.Store(new Bounds(Vector3.Zero, Vector3.One)), (int)MeshTopology.Triangles,
                H(Commands(6, 1, 0, 3)), 0, 0, 0, (int)ShadowCastingMode.Off, 0, 0)), "...#"],
        ["command buffer's indexed command from instance 2", (Draw)((_, material, indices, target) =>
        {
            int buffer = Part10.CommandBuffer_New();
            // The first instance is the fifth number of an indexed command, here 2, which lights
            // the third column. The base vertex before it stays 0.
            Part10.CommandBuffer_DrawProceduralIndexedIndirectGraphics(
                buffer, H(indices), Bindings.StructStore<Matrix4>.Store(Matrix4.Identity), H(material), 0, (int)MeshTopology.Triangles, H(Commands(6, 1, 0, 0, 2)));
            Graphics.SetRenderTarget(target);
            Part9.Graphics_ExecuteCommandBuffer(buffer);
        }), "..#."],
    ];

    [DisplayTheory]
    [MemberData(nameof(FirstInstances))]
    public void A_draw_command_numbers_its_instances_from_its_first_instance(string what, Draw draw, string lit)
    {
        // The Instanced shader reads gl_BaseInstanceARB, which this extension provides. Without it
        // the test fails with this message instead of an unclear picture or shader error.
        Assert.True(GraphicsDevice.Facts.Has("GL_ARB_shader_draw_parameters"), "the device has no draw parameters for the shaders");
        // Six indices are enough: the column depends on the instance, and the commands read only
        // indices 0 to 5.
        Assert.Equal(lit, ColumnsLit(what, draw, Instanced, 6));
    }

    /// <summary>
    /// Each case gives a label, the buffer's index count, the start, the number of indices drawn
    /// and part of the message. Past the end means 20 + 6 = 26 against 24 indices; the other case
    /// starts at -1, before the first index.
    /// </summary>
    public static IEnumerable<object[]> BadRanges() =>
    [
        ["past the end", 24, 20, 6, "run past"],
        ["negative start", 24, -1, 6, "cannot start or run negative"],
    ];

    [DisplayTheory]
    [MemberData(nameof(BadRanges))]
    public void An_index_range_outside_the_buffer_fails_clearly(string what, int count, int start, int indexCount, string message)
    {
        NativeSide.OpenBridge();
        var material = new Material(KilnEngine.Shader.FromSource(Numbered));
        GraphicsBuffer indices = Indices(count);
        var failure = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() =>
        {
            int parameters = Part4.RenderParams_New(H(material));
            Part9.Graphics_RenderPrimitivesIndexed(&parameters, (int)MeshTopology.Triangles, H(indices), indexCount, start, 1);
        }));
        Output.WriteLine($"{what}: {failure.Message}");
        Assert.Contains(message, failure.Message);
        // The range is refused before the draw is queued, so nothing waits to be drawn.
        Assert.Equal(0, Graphics.SubmittedCount);
    }

    /// <summary>
    /// Worked through for the 40-byte argument buffer: 268,435,457 commands of 16 bytes come to
    /// 2^32 + 16, which in 32 bits is 16, the second command. 214,748,365 mesh commands of 20 bytes
    /// come to 2^32 + 4, which is 4 and also inside. Four commands of 16 bytes need 64 bytes and
    /// simply run past. Byte 2^31 - 16 plus a 16-byte command is 2^31, one more than a signed int
    /// holds, and byte 2^32 - 4 plus 4 wraps to 0 unsigned.
    /// </summary>
    public static IEnumerable<object[]> FarPositions() =>
    [
        // What is asked, the slot call with (render parameters address, material, argument buffer of two commands,
        // command buffer), and a word of the failure. Each position times its step comes to a little past 2^32, which
        // reckoned in 32 bits wrapped round to a command inside the buffer, or passed the check made as it recorded.
        ["primitives from command 2^28 + 1", (Far)((at, _, commands, _) =>
            Part9.Graphics_RenderPrimitivesIndirect((int*)at, (int)MeshTopology.Triangles, H(commands), 1, 268_435_457)), "beyond"],
        ["mesh commands from command 214,748,365", (Far)((at, _, commands, _) =>
            Part9.Graphics_RenderMeshIndirect((int*)at, H(Mesh()), H(commands), 1, 214_748_365)), "beyond"],
        ["a run of commands past the end", (Far)((at, _, commands, _) =>
            Part9.Graphics_RenderPrimitivesIndirect((int*)at, (int)MeshTopology.Triangles, H(commands), 4, 0)), "beyond"],
        ["a recorded procedural draw at byte 2^31 - 16", (Far)((_, material, commands, buffer) =>
            Part10.CommandBuffer_DrawProceduralIndirectGraphicsAt(
                buffer, Bindings.StructStore<Matrix4>.Store(Matrix4.Identity), H(material), 0, (int)MeshTopology.Triangles, H(commands), 2_147_483_632)), "do not fit"],
        ["a recorded instanced draw at byte 2^31 - 8", (Far)((_, material, commands, buffer) =>
            Part10.CommandBuffer_DrawMeshInstancedIndirectGraphicsAt(buffer, H(Mesh()), 0, H(material), 0, H(commands), 2_147_483_640)), "do not fit"],
        ["a recorded counter copy at byte 2^32 - 4", (Far)((_, _, _, buffer) =>
            Part10.CommandBuffer_CopyCounterComputeToCompute(buffer, H(new ComputeBuffer(4, 4)), H(new ComputeBuffer(4, 4)), 4_294_967_292u)), "does not fit"],
    ];

    /// <summary>
    /// Takes a command buffer in place of a target, because these cases either submit or record and
    /// none looks at a picture.
    /// </summary>
    public delegate void Far(nint parameters, Material material, GraphicsBuffer commands, int buffer);

    /// <summary>
    /// The smallest mesh with a triangle, so that in the cases using it the position of the command
    /// is what gets refused.
    /// </summary>
    static Mesh Mesh() => new() { Vertices = [Vector3.Zero, Vector3.Right, Vector3.Up], Triangles = [0, 1, 2] };

    [DisplayTheory]
    [MemberData(nameof(FarPositions))]
    public void A_command_position_far_out_fails_at_once_and_draws_and_records_nothing(string what, Far far, string message)
    {
        NativeSide.OpenBridge();
        var material = new Material(KilnEngine.Shader.FromSource(Numbered));
        // Ten numbers, 40 bytes: two whole commands of the five-number kind, or two of the
        // four-number kind with 8 bytes over.
        GraphicsBuffer commands = Commands(3, 1, 0, 0, 0, 3, 1, 0, 0, 0);
        // Made outside the failing call, so its size can still be read after the exception.
        int buffer = Part10.CommandBuffer_New();
        var failure = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() =>
        {
            int parameters = Part4.RenderParams_New(H(material));
            far((nint)(&parameters), material, commands, buffer);
        }));
        Output.WriteLine($"{what}: {failure.Message}");
        Assert.Contains(message, failure.Message);
        Assert.Equal(0, Graphics.SubmittedCount);
        // A refused recording must leave no partial command behind. For the cases that submit
        // instead, the buffer is simply untouched.
        Assert.Equal(0, Part10.CommandBuffer_GetSizeInBytes(buffer));
    }
    /// <summary>
    /// The cases form two groups. In the first, one count alone is too large, and the message names
    /// vertices or the instance count. In the second, both counts pass alone and their product,
    /// about 2^33, does not, and the message says "times". Cut to 32 bits, 2^33 is 0, so the
    /// product has to be reckoned in a wider type to be caught.
    /// </summary>
    public static IEnumerable<object[]> Overcounts() =>
    [
        // What is asked, the slot call with (render parameters address, material, command buffer), and a word of the
        // failure. A count near the largest integer once passed, and the frame that drew it ran for minutes.
        ["a submitted draw of 2^31 - 1 vertices", (Over)((_, material, _) =>
            Part9.Graphics_DrawProcedural(H(material), Bindings.StructStore<Bounds>.Store(new Bounds(Vector3.Zero, Vector3.One)), (int)MeshTopology.Triangles, int.MaxValue, 1, 0, 0, 0, 0, 0)), "vertices"],
        ["primitives of 2^30 vertices", (Over)((at, _, _) =>
            Part9.Graphics_RenderPrimitives((int*)at, (int)MeshTopology.Triangles, 1 << 30, 1)), "vertices"],
        ["a recorded draw of 2^31 - 1 vertices", (Over)((_, material, buffer) =>
            Part10.CommandBuffer_DrawProcedural(buffer, Bindings.StructStore<Matrix4>.Store(Matrix4.Identity), H(material), 0, (int)MeshTopology.Triangles, int.MaxValue)), "vertices"],
        ["a draw now of 2^31 - 1 vertices", (Over)((_, material, _) =>
        {
            // The draw-now slots take no material; they draw with the pass made current here, so
            // this has to come first.
            Part12.Material_SetPass(H(material), 0);
            Part9.Graphics_DrawProceduralNow((int)MeshTopology.Triangles, int.MaxValue, 1);
        }), "vertices"],
        ["a draw now of 2^31 - 1 instances", (Over)((_, material, _) =>
        {
            Part12.Material_SetPass(H(material), 0);
            Part9.Graphics_DrawProceduralNow((int)MeshTopology.Triangles, 6, int.MaxValue);
        }), "instance count"],
        ["an indexed draw now of 2^31 - 1 instances", (Over)((_, material, _) =>
        {
            Part12.Material_SetPass(H(material), 0);
            // The buffer has just the six indices asked for, so the index range is valid and only
            // the instance count can be refused.
            Part9.Graphics_DrawProceduralNowIndexed((int)MeshTopology.Triangles, H(Indices(6)), 6, int.MaxValue);
        }), "instance count"],
        // Counts that each pass alone, 2^16 vertices or indices and 2^17 instances, and multiply past what one draw
        // makes: the device was handed them whole.
        ["a submitted draw of 2^16 vertices times 2^17 instances", (Over)((_, material, _) =>
            Part9.Graphics_DrawProcedural(H(material), Bindings.StructStore<Bounds>.Store(new Bounds(Vector3.Zero, Vector3.One)), (int)MeshTopology.Triangles, 1 << 16, 1 << 17, 0, 0, 0, 0, 0)), "times"],
        ["primitives of 2^16 indices times 2^17 instances", (Over)((at, _, _) =>
            Part9.Graphics_RenderPrimitivesIndexed((int*)at, (int)MeshTopology.Triangles, H(Indices(1 << 16)), 1 << 16, 0, 1 << 17)), "times"],
        ["a recorded draw of 2^16 vertices times 2^17 instances", (Over)((_, material, buffer) =>
            Part10.CommandBuffer_DrawProceduralInstances(buffer, Bindings.StructStore<Matrix4>.Store(Matrix4.Identity), H(material), 0, (int)MeshTopology.Triangles, 1 << 16, 1 << 17)), "times"],
        ["a draw now of 2^16 vertices times 2^17 instances", (Over)((_, material, _) =>
        {
            Part12.Material_SetPass(H(material), 0);
            Part9.Graphics_DrawProceduralNow((int)MeshTopology.Triangles, 1 << 16, 1 << 17);
        }), "times"],
        ["a draw now of a command of 2^16 vertices times 2^17 instances", (Over)((_, material, _) =>
        {
            Part12.Material_SetPass(H(material), 0);
            // The counts are in a buffer here too, but this draw reads them during the call and is
            // expected to throw, whereas the recorded command with the same counts draws nothing
            // when it runs.
            Part9.Graphics_DrawProceduralNowIndirectGraphics((int)MeshTopology.Triangles, H(Commands(1 << 16, 1 << 17, 0, 0)), 0);
        }), "times"],
        ["a submitted mesh of 2^16 indices times 2^17 instances", (Over)((at, _, _) =>
            Part9.Graphics_RenderMeshInstanced((int*)at, H(MeshOfIndices(1 << 16)), 0, 1 << 17)), "times"],
        ["a recorded mesh of 2^16 indices times 2^17 instances", (Over)((_, material, buffer) =>
            Part10.CommandBuffer_DrawMeshInstancedProcedural(buffer, H(MeshOfIndices(1 << 16)), 0, H(material), 0, 1 << 17, 0)), "times"],
    ];

    /// <summary>
    /// Guards the other side of the limit: the check on the product must not refuse ordinary
    /// instancing. The mesh has 99,999 indices, so 1000 copies come to 99,999,000, far below 2^31.
    /// </summary>
    [Fact]
    public void An_ordinary_instanced_mesh_past_a_hundred_million_vertices_drawn_is_submitted_and_recorded()
    {
        // A thousand copies of a mesh of a hundred thousand indices, as a field of trees or grass is drawn.
        NativeSide.OpenBridge();
        var material = new Material(KilnEngine.Shader.FromSource(Numbered));
        // One mesh serves both the submitted and the recorded draw, so both are measured against
        // the same product.
        int mesh = H(MeshOfIndices(100_000)), buffer = Part10.CommandBuffer_New();
        NativeSide.DuringUpdate(() =>
        {
            int parameters = Part4.RenderParams_New(H(material));
            Part9.Graphics_RenderMeshInstanced((int*)&parameters, mesh, 0, 1000);
            Part10.CommandBuffer_DrawMeshInstancedProcedural(buffer, mesh, 0, H(material), 0, 1000, 0);
        });
        // Counts the submitted draw only. The other sits in the buffer, which is never run, and
        // shows in its size below.
        Assert.Equal(1, Graphics.SubmittedCount);
        Assert.NotEqual(0, Part10.CommandBuffer_GetSizeInBytes(buffer));
    }

    /// <summary>A mesh of one sub-mesh whose triangles run through its three vertices over and over, <paramref name="count"/> indices in all.</summary>
    static Mesh MeshOfIndices(int count)
    {
        var mesh = new Mesh();
        // Three vertices suffice, since the large count comes from repeated indices; the mesh
        // stays small in vertex memory.
        mesh.SetVertices(new[] { Vector3.Zero, Vector3.Right, Vector3.Up });
        // Rounds down to whole triangles: 65,536 becomes 65,535 and 100,000 becomes 99,999. With
        // 2^17 instances the first still comes to 8,589,803,520, past 2^32, so the rounding does
        // not alter the outcome of the cases that use it.
        var triangles = new int[count / 3 * 3];
        for (int i = 0; i < triangles.Length; i++)
            triangles[i] = i % 3;
        mesh.SetTriangles(triangles, 0);
        return mesh;
    }

    /// <summary>
    /// Passes no index or argument buffer; the cases that need one make it themselves, in the size
    /// that the case calls for.
    /// </summary>
    public delegate void Over(nint parameters, Material material, int buffer);

    [DisplayTheory]
    [MemberData(nameof(Overcounts))]
    public void A_count_past_what_a_draw_takes_fails_at_once_and_draws_and_records_nothing(string what, Over over, string message)
    {
        NativeSide.OpenBridge();
        var material = new Material(KilnEngine.Shader.FromSource(Numbered));
        // Made before the failing call, so that the check at the end can still measure it.
        int buffer = Part10.CommandBuffer_New();
        var failure = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() =>
        {
            int parameters = Part4.RenderParams_New(H(material));
            // The cases call their slot within this lambda, while the local behind the address is
            // still alive.
            over((nint)(&parameters), material, buffer);
        }));
        Output.WriteLine($"{what}: {failure.Message}");
        Assert.Contains(message, failure.Message);
        // The failure has to come from the call itself; a draw queued here would otherwise run its
        // huge count when the frame is drawn.
        Assert.Equal(0, Graphics.SubmittedCount);
        Assert.Equal(0, Part10.CommandBuffer_GetSizeInBytes(buffer));
    }
}

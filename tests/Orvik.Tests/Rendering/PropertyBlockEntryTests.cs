/*
 * Checks that what is written to a material property block through handle-taking calls can be
 * asked for again, and that a refused write leaves the block as it was. Tests pass objects and
 * structs in as handles from Bindings.ObjectStore and Bindings.StructStore and look the answers up
 * in the same stores. Writes run inside NativeSide.DuringUpdate, where a refused call surfaces as
 * an EntryFailedException that Fails hands back for its message. Presence and Data turn a block's
 * state into a string or a float array that can be compared. The constructor opens the bridge, and
 * xUnit runs it before each test.
 */
using System;
using System.Collections.Generic;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Rendering;

/// <summary>A material property block as a library fills and asks it: through the block's slots alone.</summary>
public sealed class PropertyBlockEntryTests
{
    public PropertyBlockEntryTests() => NativeSide.OpenBridge();

    /// <summary>
    /// The slots ending in Named reach this same entry through a string handle of "_Probe", so a
    /// value set by name can be read by id and the other way round.
    /// </summary>
    static readonly int Id = Shader.PropertyToId("_Probe");

    /// <summary>
    /// Assert.Throws accepts exactly EntryFailedException and no derived type, and returns it so
    /// that a test can check which reason the message gives.
    /// </summary>
    static EntryFailedException Fails(Action call) => Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(call));

    // Which of the ten presence slots answer yes, in the order any, legacy integer, float, integer, texture,
    // matrix, vector, colour, buffer, constant buffer.
    static string Presence(int block) => string.Concat(
        Part10.MaterialPropertyBlock_HasProperty(block, Id), Part10.MaterialPropertyBlock_HasLegacyInt(block, Id),
        Part10.MaterialPropertyBlock_HasFloat(block, Id), Part10.MaterialPropertyBlock_HasInt(block, Id),
        Part10.MaterialPropertyBlock_HasTexture(block, Id), Part10.MaterialPropertyBlock_HasMatrix(block, Id),
        Part10.MaterialPropertyBlock_HasVector(block, Id), Part10.MaterialPropertyBlock_HasColor(block, Id),
        Part10.MaterialPropertyBlock_HasBuffer(block, Id), Part10.MaterialPropertyBlock_HasConstantBuffer(block, Id));

    [Fact]
    public void Each_setter_is_answered_by_its_own_presence_slot()
    {
        // These three handles are made once and shared by the rows below; the colour, matrix and
        // float array rows store theirs only when their write runs.
        int compute = Bindings.ObjectStore.Store(new ComputeBuffer(4, 4));
        int graphics = Bindings.ObjectStore.Store(new GraphicsBuffer(GpuBufferTargetFlags.Structured, 4, 4));
        int vector = Bindings.StructStore<Vector4>.Store(new Vector4(1f, 2f, 3f, 4f));
        // The expected digits follow the order of Presence. A legacy integer is kept as a float,
        // so it answers "1110000000" just as a float does, while a true integer answers only to
        // any and integer, "1001000000". Vector and colour likewise answer for each other. A float
        // array has no presence slot of its own and shows up in the first digit alone.
        var rows = new (string Set, Action<int> Write, string Expected)[]
        {
            ("legacy integer", b => Part10.MaterialPropertyBlock_SetLegacyInt(b, Id, 7), "1110000000"),
            ("float", b => Part10.MaterialPropertyBlock_SetFloat(b, Id, 2.5f), "1110000000"),
            ("integer", b => Part10.MaterialPropertyBlock_SetInt(b, Id, 7), "1001000000"),
            ("vector", b => Part10.MaterialPropertyBlock_SetVector(b, Id, vector), "1000001100"),
            ("colour", b => Part10.MaterialPropertyBlock_SetColor(b, Id, Bindings.StructStore<Color>.Store(new Color { r = 1f, a = 1f })), "1000001100"),
            ("matrix", b => Part10.MaterialPropertyBlock_SetMatrix(b, Id, Bindings.StructStore<Matrix4>.Store(Matrix4.Identity)), "1000010000"),
            ("texture of none", b => Part10.MaterialPropertyBlock_SetTexture(b, Id, 0), "1000100000"),
            ("compute buffer", b => Part10.MaterialPropertyBlock_SetComputeBuffer(b, Id, compute), "1000000010"),
            ("graphics buffer", b => Part10.MaterialPropertyBlock_SetGraphicsBuffer(b, Id, graphics), "1000000010"),
            ("constant compute buffer", b => Part10.MaterialPropertyBlock_SetConstantComputeBuffer(b, Id, compute, 0, 16), "1000000001"),
            ("constant graphics buffer", b => Part10.MaterialPropertyBlock_SetConstantGraphicsBuffer(b, Id, graphics, 0, 16), "1000000001"),
            ("float array", b => Part10.MaterialPropertyBlock_SetFloatArray(b, Id, Bindings.ObjectStore.Store(new[] { 1f, 2f })), "1000000000"),
        };
        foreach (var (set, write, expected) in rows)
        {
            // A new block for each row keeps the presence digits of earlier writes out of this
            // one; the check for emptiness on both sides shows that the write itself made the
            // difference.
            int block = Part10.MaterialPropertyBlock_New();
            Assert.Equal(1, Part10.MaterialPropertyBlock_GetIsEmpty(block));
            NativeSide.DuringUpdate(() => write(block));
            // The message names the row, which a plain comparison of two digit strings inside a
            // loop would not.
            Assert.True(expected == Presence(block), $"{set}: expected {expected}, the slots answered {Presence(block)}");
            Assert.Equal(0, Part10.MaterialPropertyBlock_GetIsEmpty(block));
        }
    }

    [Fact]
    public void Values_come_back_under_new_handles_and_lists_are_filled_in_place()
    {
        int block = Part10.MaterialPropertyBlock_New();
        int name = NativeSide.StringNew("_Probe");
        var set = new Vector4(1f, -2f, 3f, 0.5f);
        int given = Bindings.StructStore<Vector4>.Store(set);
        NativeSide.DuringUpdate(() => Part10.MaterialPropertyBlock_SetVectorNamed(block, name, given));
        // One read goes by id and the other by name. Each stores its answer under a handle of its
        // own, so a caller who changes or releases one result does not touch the other or the
        // handle it passed in.
        int first = Part10.MaterialPropertyBlock_GetVector(block, Id), second = Part10.MaterialPropertyBlock_GetVectorNamed(block, name);
        Assert.NotEqual(first, second);
        Assert.NotEqual(given, first);
        Assert.Equal(set, Bindings.StructStore<Vector4>.Get(second));
        Assert.Equal(set, Bindings.StructStore<Vector4>.Get(given));

        NativeSide.DuringUpdate(() => Part10.MaterialPropertyBlock_SetFloatList(block, Id, Bindings.ObjectStore.Store(new List<float> { 1f, 2f, 3f })));
        // The list starts with a 9 so that the test can tell replacing from appending: the result
        // must be 1, 2, 3 and not 9, 1, 2, 3.
        var list = new List<float> { 9f };
        int listHandle = Bindings.ObjectStore.Store(list);
        NativeSide.DuringUpdate(() => Part10.MaterialPropertyBlock_GetFloatListNamed(block, name, listHandle));
        Assert.Equal([1f, 2f, 3f], list);
        // The caller keeps its own list object; the slot changes its contents and does not put
        // another list behind the handle.
        Assert.Same(list, Bindings.ObjectStore.GetObject(listHandle));
        Assert.Equal([1f, 2f, 3f], Assert.IsType<float[]>(Bindings.ObjectStore.GetObject(Part10.MaterialPropertyBlock_GetFloatArray(block, Id))));
        // A name that was never set gives handle 0, not a handle to an empty array.
        Assert.Equal(0, Part10.MaterialPropertyBlock_GetMatrixArray(block, Shader.PropertyToId("_Absent")));

        NativeSide.DuringUpdate(() => Part10.MaterialPropertyBlock_Clear(block));
        Assert.Equal(1, Part10.MaterialPropertyBlock_GetIsEmpty(block));
    }

    [Fact]
    public void A_list_where_an_array_goes_or_the_other_way_round_fails_and_sets_nothing()
    {
        int block = Part10.MaterialPropertyBlock_New();
        int name = NativeSide.StringNew("_Probe");
        int list = Bindings.ObjectStore.Store(new List<float> { 1f });
        int array = Bindings.ObjectStore.Store(new[] { 1f });
        // The message must name the type that was handed in, here a list given to the array slot,
        // so that a caller can find the wrong argument.
        Assert.Contains("List<Single>", Fails(() => Part10.MaterialPropertyBlock_SetFloatArrayNamed(block, name, list)).Message);
        Assert.Contains("Single[]", Fails(() => Part10.MaterialPropertyBlock_SetFloatListNamed(block, name, array)).Message);
        Assert.Contains("GraphicsBuffer", Fails(() => Part10.MaterialPropertyBlock_SetComputeBuffer(block, Id, Bindings.ObjectStore.Store(new GraphicsBuffer(GpuBufferTargetFlags.Structured, 1, 4)))).Message);
        // The block's own handle stands where a string handle belongs, so the name cannot be
        // resolved and the float is not written.
        Fails(() => Part10.MaterialPropertyBlock_SetFloatNamed(block, block, 1f));
        // One check at the end covers the four refused calls, since any of them setting something
        // would leave the block not empty.
        Assert.Equal(1, Part10.MaterialPropertyBlock_GetIsEmpty(block));
    }

    [Fact]
    public void A_probe_copy_whose_destination_lies_past_what_a_block_holds_fails_and_leaves_the_data()
    {
        // Each destination times the numbers a probe takes (27 for light, 4 for occlusion) comes to a little past
        // 2^32: reckoned in 32 bits it wrapped round to a position inside the probes already there.
        var light = new SphericalHarmonics9 { r0 = 1f };
        var occlusion = new Vector4(1f, 1f, 1f, 1f);
        // Worked out, 159,072,863 x 27 is 2^32 + 5 and 1,073,741,825 x 4 is 2^32 + 4, so a 32-bit
        // product would leave the small positions 5 and 4 and pass a bounds check. Copy takes the
        // block and the destination probe; Data reads the floats stored under the matching probe
        // id.
        var rows = new (string Kind, int Destination, Action<int, int> Copy, Func<int, float[]?> Data)[]
        {
            ("light", 159_072_863,
                (b, d) => Part10.MaterialPropertyBlock_CopyProbesRange(b, Bindings.ObjectStore.Store(new[] { light, light }), 0, d, 1),
                b => Data(b, MaterialPropertyBlock.LightProbesId)),
            ("occlusion", 1_073_741_825,
                (b, d) => Part10.MaterialPropertyBlock_CopyOcclusionProbesRange(b, Bindings.ObjectStore.Store(new[] { occlusion, occlusion }), 0, d, 1),
                b => Data(b, MaterialPropertyBlock.OcclusionProbesId)),
        };
        foreach (var (kind, destination, copy, data) in rows)
        {
            int block = Part10.MaterialPropertyBlock_New();
            // A valid copy to destination 0 comes first, so that there is data which the refused
            // copies could damage.
            NativeSide.DuringUpdate(() => copy(block, 0));
            float[] before = data(block)!;
            Assert.Contains("beyond", Fails(() => copy(block, destination)).Message);
            Assert.True(before.AsSpan().SequenceEqual(data(block)), $"the {kind} probes changed");
            // A negative destination has a message of its own, apart from the one for a
            // destination too far out.
            Assert.Contains("negative", Fails(() => copy(block, -1)).Message);
            // One probe for each instance of the largest draw, and none past them: a destination a little beyond
            // made the block hundreds of megabytes long, one further out gigabytes.
            Assert.Contains("beyond", Fails(() => copy(block, MaterialPropertyBlock.MostProbes)).Message);
            Assert.True(before.AsSpan().SequenceEqual(data(block)), $"the {kind} probes changed");
        }
        // The last allowed destination is MostProbes - 1, the counterpart of the refusal at
        // MostProbes above. The four floats of that probe must be the last four of the array,
        // which shows that the block grows just far enough to hold it.
        int last = Part10.MaterialPropertyBlock_New();
        NativeSide.DuringUpdate(() => Part10.MaterialPropertyBlock_CopyOcclusionProbesRange(last, Bindings.ObjectStore.Store(new[] { new Vector4(1f, 2f, 3f, 4f) }), 0, MaterialPropertyBlock.MostProbes - 1, 1));
        Assert.Equal([1f, 2f, 3f, 4f], Data(last, MaterialPropertyBlock.OcclusionProbesId)![^4..]);
    }

    /// <summary>
    /// The cast throws if the slot hands out anything but a float array, and lets null through,
    /// which is why callers that expect data add the null-forgiving mark.
    /// </summary>
    static float[]? Data(int block, int id) => (float[]?)Bindings.ObjectStore.GetObject(Part10.MaterialPropertyBlock_GetFloatArray(block, id));
}

using System;
using System.Collections.Generic;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Xunit;
using static Orvik.Tests.Slots.Part0;
using static Orvik.Tests.Slots.Part11;
using static Orvik.Tests.Slots.Part12;
using static Orvik.Tests.Slots.Part13;
using static Orvik.Tests.Slots.Part15;
using static Orvik.Tests.Slots.Part16;
using static Orvik.Tests.Slots.Part17;

namespace Orvik.Tests.Bridge;

/// <summary>
/// Indices, ranges, lengths, counts and objects that a library gets wrong: each fails with the kind of failure its
/// entry is known for, in words that name the bad number and what it had to lie within (or the object's kind), and
/// changes nothing. The runtime's own words ("Index was outside the bounds of the array.") say neither.
/// </summary>
public sealed unsafe class ClearFailureTests
{
    public ClearFailureTests() => NativeSide.OpenBridge();

    static int Store(object value) => Bindings.ObjectStore.Store(value);

    static Exception Cause(Action call) =>
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(call)).InnerException!;

    static void FailsAs<T>(Action call, params string[] words) where T : Exception
    {
        var cause = Cause(call);
        Assert.IsType<T>(cause);
        foreach (string word in words)
            Assert.Contains(word, cause.Message);
    }

    [Fact]
    public void A_typed_list_index_outside_the_list_fails_as_out_of_range_naming_the_indices_it_holds()
    {
        int list = TypedList_Create_Int32();
        TypedList_Add_Int32(list, 5);
        TypedList_Add_Int32(list, 6);
        foreach (int index in new[] { 2, -1, int.MinValue, int.MaxValue })
        {
            FailsAs<ArgumentOutOfRangeException>(() => TypedList_GetItem_Int32(list, index), index.ToString(), "0 to 1");
            FailsAs<ArgumentOutOfRangeException>(() => TypedList_SetItem_Int32(list, index, 9), index.ToString(), "0 to 1");
        }
        FailsAs<ArgumentOutOfRangeException>(() => TypedList_GetItem_Int32(TypedList_Create_Int32(), 0), "empty");
        Assert.Equal(new List<int> { 5, 6 }, Bindings.ObjectStore.Get(list));
        Assert.Equal(6, TypedList_GetItem_Int32(list, 1));
    }

    [Fact]
    public void A_typed_array_index_outside_the_array_fails_naming_its_length_and_a_negative_length_overflows_in_words()
    {
        int array = TypedArray_Create_Int32(3);
        foreach (int index in new[] { 3, -1, int.MaxValue })
        {
            FailsAs<IndexOutOfRangeException>(() => TypedArray_Read_Int32(array, index), index.ToString(), "array of 3");
            FailsAs<IndexOutOfRangeException>(() => TypedArray_Write_Int32(array, index, 9), index.ToString(), "array of 3");
        }
        TypedArray_Write_Int32(array, 2, 7);
        Assert.Equal(new[] { 0, 0, 7 }, Bindings.ObjectStore.Get(array));

        int live = Bindings.ObjectStore.Count;
        FailsAs<OverflowException>(() => TypedArray_Create_Int32(-1), "-1 elements");
        FailsAs<OverflowException>(() => TypedArray_Create_Int32(int.MinValue), int.MinValue.ToString());
        Assert.Equal(live, Bindings.ObjectStore.Count);
    }

    [Fact]
    public void A_mesh_range_outside_its_array_fails_naming_the_range_and_the_array_and_keeps_the_vertices()
    {
        var mesh = new Mesh();
        mesh.Vertices = [new Vector3(1, 2, 3)];
        int self = Store(mesh);
        int values = Store(new[] { new Vector3(0, 0, 0), new Vector3(1, 1, 1), new Vector3(0, 1, 0) });
        foreach (var (start, length) in new[] { (2, 2), (-1, 1), (0, -1), (int.MaxValue, 2) })
            FailsAs<ArgumentOutOfRangeException>(() => Mesh_SetVerticesArrayRange(self, values, start, length), $"{length} elements from {start}", "array of 3");
        Assert.Equal(1, Mesh_GetVertexCount(self));
        Mesh_SetVerticesArrayRange(self, values, 1, 2);
        Assert.Equal(new[] { new Vector3(1, 1, 1), new Vector3(0, 1, 0) }, mesh.Vertices);
    }

    [Fact]
    public void Counts_beyond_what_any_array_holds_fail_at_once_instead_of_growing_a_list_one_element_at_a_time()
    {
        var mesh = new Mesh();
        int self = Store(mesh);
        FailsAs<ArgumentOutOfRangeException>(() => Mesh_SetSubMeshCount(self, int.MaxValue), int.MaxValue.ToString());
        FailsAs<ArgumentOutOfRangeException>(() => Mesh_SetIndexBufferParams(self, int.MaxValue, 1), int.MaxValue.ToString());
        Assert.Equal(1, Mesh_GetSubMeshCount(self));

        // A count that fits is made whole and zeroed, also over indices that were there before.
        mesh.Vertices = new Vector3[5];
        mesh.SetIndices(new[] { 1, 2, 3, 4 }, MeshTopology.Lines, 0);
        Mesh_SetIndexBufferParams(self, 6, 1);
        mesh.SetSubMesh(0, new SubMeshDesc { indexCount = 6, topology = MeshTopology.Lines });
        Assert.Equal(new int[6], mesh.GetIndices(0, false));

        var variable = new StateMachineArrayVariable();
        int handle = Store(variable);
        FailsAs<ArgumentOutOfRangeException>(() => StateMachineArrayVariable_Resize(handle, int.MaxValue), int.MaxValue.ToString());
        StateMachineArrayVariable_Resize(handle, 3);
        Assert.Equal(3, StateMachineArrayVariable_GetLength(handle));
    }

    // Such sizes were allocated on the system's promise and then filled element by element until the system ended
    // the program.
    [BeyondFreeMemoryFact(typeof(object))]
    public void A_state_machine_array_grown_past_the_memory_that_is_free_fails_at_once_in_words_and_keeps_its_elements()
    {
        var variable = new StateMachineArrayVariable("path");
        int handle = Store(variable);
        StateMachineArrayVariable_Resize(handle, 2);
        int length = BeyondFreeMemory.Count(IntPtr.Size);
        FailsAs<InsufficientMemoryException>(() => StateMachineArrayVariable_Resize(handle, length), "'path'", length.ToString("N0"), "MB are free");
        Assert.Equal(2, variable.Length);
    }

    [BeyondFreeMemoryFact(typeof(SubMeshDesc))]
    public void A_mesh_given_more_sub_meshes_than_the_memory_that_is_free_holds_fails_at_once_in_words_and_keeps_its_own()
    {
        var mesh = new Mesh();
        int self = Store(mesh);
        int subMeshes = BeyondFreeMemory.Count(BeyondFreeMemory.SizeOf(typeof(SubMeshDesc)));
        FailsAs<InsufficientMemoryException>(() => Mesh_SetSubMeshCount(self, subMeshes), subMeshes.ToString("N0"), "MB are free");
        Assert.Equal(1, mesh.SubMeshCount);
    }

    [BeyondFreeMemoryFact(typeof(int))]
    public void Room_for_more_indices_than_the_memory_that_is_free_holds_fails_at_once_in_words_and_keeps_the_index_format()
    {
        var mesh = new Mesh();
        int self = Store(mesh);
        int indices = BeyondFreeMemory.Count(sizeof(int));
        FailsAs<InsufficientMemoryException>(() => Mesh_SetIndexBufferParams(self, indices, (int)MeshIndexWidth.UInt32), indices.ToString("N0"), "MB are free");
        Assert.Equal(MeshIndexWidth.UInt16, mesh.IndexFormat);
    }

    [Fact]
    public void A_negative_exchange_channel_does_not_exist_like_one_above_nine()
    {
        int text = NativeSide.StringNew("kept");
        foreach (int channel in new[] { -1, int.MinValue })
        {
            NativeSide.DuringUpdate(() => DatasFromBrevel_SendToBrevel(channel, text));
            Assert.Equal("channel do not exists", NativeSide.ReadText(DatasFromBrevel_GetFromBrevel(channel)));
        }
        Assert.All(Orvik.Brevel.DatasFromBrevel.sentFromBrevel, Assert.Null);
    }

    [Fact]
    public void A_custom_pair_of_an_ads_segment_fails_in_words_for_no_key_and_for_a_key_it_holds()
    {
        int segment = AdsUserSegment_New();
        int key = NativeSide.StringNew("tier");
        AdsUserSegment_SetCustom(segment, key, NativeSide.StringNew("gold"));
        FailsAs<ArgumentException>(() => AdsUserSegment_SetCustom(segment, key, NativeSide.StringNew("silver")), "\"tier\" already");
        FailsAs<ArgumentNullException>(() => AdsUserSegment_SetCustom(segment, 0, NativeSide.StringNew("silver")), "needs a key");
        Assert.Equal("gold", ((AdsUserSegment)Bindings.ObjectStore.Get(segment)!).customs["tier"]);
    }

    [Fact]
    public void An_object_without_comparison_or_disposal_fails_as_a_cast_naming_its_kind()
    {
        int list = TypedList_Create_Int32();
        FailsAs<InvalidCastException>(() => Object_Dispose(list), "List<Int32> cannot be disposed");
        FailsAs<InvalidCastException>(() => Object_CompareTo(list, list), "List<Int32> cannot be compared");
        Assert.Equal(-1, Object_CompareTo(NativeSide.StringNew("a"), NativeSide.StringNew("b")));
    }

    [Fact]
    public void A_panel_pointer_id_without_event_data_fails_in_words()
    {
        var holder = new SceneObject("input");
        try
        {
            int source = Store(holder.AddComponent<InputSource>());
            FailsAs<ArgumentNullException>(() => InputSource_PanelPointerId(source, 0), "pointer's event data");
        }
        finally
        {
            EngineObject.DestroyNow(holder);
        }
    }
}

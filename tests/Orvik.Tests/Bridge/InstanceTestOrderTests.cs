using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Xunit;

namespace Orvik.Tests.Bridge;

/// <summary>
/// Command-buffer, buffer, camera-rig blend and state-machine entries look their object up first but test its kind
/// last: with a wrong object and a wrong value, the failure is about the value, and nothing changes.
/// </summary>
public unsafe class InstanceTestOrderTests
{
    static int Store(object value) => Bindings.ObjectStore.Store(value);

    public static TheoryData<int, int, string> Writes => new()
    {
        // part, slot, the kind the value must be
        { 11, 21, nameof(ICameraRigCamera) },
        { 11, 238, nameof(System.String) },
        { 11, 242, nameof(StateMachineState) + "[]" },
        { 10, 1284, nameof(System.String) },
        { 10, 1427, nameof(ComputeBuffer) },
    };

    [Theory]
    [MemberData(nameof(Writes))]
    public void A_write_tests_its_value_before_the_object_it_writes_to(int part, int slot, string valueKind)
    {
        NativeSide.OpenBridge();
        // Neither is of its kind: the object is a 2D collision record, the value a graphics buffer.
        int wrongObject = Store(new Collision2D());
        int wrongValue = Store(new GraphicsBuffer(GpuBufferTargetFlags.Structured, 1, 4));
        var failure = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() =>
        {
            if (slot == 1427)
                ((delegate* unmanaged[Cdecl]<int, int, uint, void>)NativeSide.Slot(part, slot))(wrongObject, wrongValue, 7);
            else
                ((delegate* unmanaged[Cdecl]<int, int, void>)NativeSide.Slot(part, slot))(wrongObject, wrongValue);
        }));
        Assert.Contains($"handle {wrongValue} holds a GraphicsBuffer, not a {valueKind}", failure.Message);
    }

    // part, slot: a command buffer, then an object or record, then a record.
    [Theory]
    [InlineData(10, 1315)]
    [InlineData(10, 1554)]
    [InlineData(10, 1568)]
    public void A_record_handle_outside_its_store_fails_before_the_kind_tests_of_the_objects_named_before_it(int part, int slot)
    {
        NativeSide.OpenBridge();
        // Every argument is wrong: the object and the middle one are of no fitting kind, the last record lies outside its store.
        int wrongObject = Store(new Collision2D());
        int wrongMiddle = slot == 1315 ? 1 : Store(3);
        var failure = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() =>
            ((delegate* unmanaged[Cdecl]<int, int, int, void>)NativeSide.Slot(part, slot))(wrongObject, wrongMiddle, 501)));
        Assert.Contains("handle 501 is outside the", failure.Message);
    }
}

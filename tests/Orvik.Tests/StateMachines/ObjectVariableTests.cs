/*
 * Exercises scene object, array and enumeration variables through the numbered slots of one
 * binding part, with handles from the object store standing for objects and text. Each test makes
 * its variable through a slot, changes it through others and reads it back. The first test also
 * records calls that travel from a variable's change through a managed callback to an unmanaged
 * function.
 */
using System.Collections.Generic;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using KilnEngine;
using NativeScript;
using Xunit;

namespace Orvik.Tests.StateMachines;

public unsafe class ObjectVariableTests : StateMachineTest
{
    const int P = 13;

    /// <summary>
    /// Static because the unmanaged handler has no instance to write to; a test that uses it clears
    /// it first.
    /// </summary>
    static readonly List<int> relayed = [];

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void NativeHandler(int handler) => relayed.Add(handler);

    /// <summary>A callback as a relay makes it: invoking it calls the native handler, as a host call into the native side.</summary>
    static int Relay(int handler)
    {
        var native = (nint)(delegate* unmanaged[Cdecl]<int, void>)&NativeHandler;
        ActionCallback callback = () =>
        {
            // The value returned here must go back to EndNativeCall, which closes the bracket
            // around the native call.
            var outer = Failures.BeginNativeCall();
            ((delegate* unmanaged[Cdecl]<int, void>)native)(handler);
            Failures.EndNativeCall(outer);
        };
        return Bindings.ObjectStore.Store(callback);
    }

    [Fact]
    public void A_scene_object_variable_calls_its_subscribed_relays_when_its_object_changes()
    {
        relayed.Clear();
        int variable = Int(P, 1, Text("target"));
        int relay = Relay(77);
        Call(P, 8, variable, relay);
        int first = Bindings.ObjectStore.Store(new SceneObject("a"));

        Call(P, 4, variable, first);
        // Setting the object it already holds is no change, so 77 is relayed once, not twice.
        Call(P, 4, variable, first);
        Assert.Equal([77], relayed);
        Assert.Equal(first, Int(P, 3, variable));
        Assert.Equal("a", Held(Int(P, 13, variable)));

        // Once the relay is removed, changing to "b" adds nothing to the list.
        Call(P, 9, variable, relay);
        Call(P, 4, variable, Bindings.ObjectStore.Store(new SceneObject("b")));
        Assert.Equal([77], relayed);
        // Only a callback of the expected delegate type can subscribe; an Action<int> is refused.
        Fails(() => Call(P, 8, variable, Bindings.ObjectStore.Store(new System.Action<int>(_ => { }))));
    }

    [Fact]
    public void An_array_variable_works_on_its_elements_and_saves_them_into_the_very_store_it_was_given()
    {
        int array = Int(P, 15, Text("path"));
        int store = Bindings.ObjectStore.Store(new float[] { 1, 2 });
        Call(P, 28, array, store);
        Assert.Equal(store, Int(P, 27, array));
        Call(P, 39, array);
        Assert.Equal(2, Int(P, 22, array));

        // Inserting 5 at index 1 makes [1, 5, 2], and growing to length 4 fills the new place with
        // 0. Slot 47 then brings back [1, 2].
        Call(P, 46, array, Bindings.ObjectStore.Store(5), 1);
        Call(P, 45, array, 4);
        Assert.Equal("[1, 5, 2, 0]", Held(Int(P, 50, array)));
        Call(P, 47, array);
        Assert.Equal("[1, 2]", Held(Int(P, 50, array)));

        Call(P, 41, array, 0, Bindings.ObjectStore.Store(8f));
        Call(P, 43, array);
        // Read through the original handle, so the values must have been written into that same
        // array.
        Assert.Equal(new float[] { 8, 2 }, (float[])Held(store)!);

        // Changing the element kind converts what is there: the float 8 now reads as the text "8".
        Call(P, 42, array, (int)StateMachineVariableKind.String);
        Assert.Equal("8", Held(Int(P, 40, array, 0)));
        Assert.Equal(4, Int(P, 23, array));
        Assert.Equal(13, Int(P, 26, array));

        var copy = (StateMachineArrayVariable)Held(Int(P, 48, array))!;
        // Emptying the variable leaves the copy's two elements alone, so the copy does not share
        // its contents.
        Call(P, 49, array);
        Assert.Equal(0, Int(P, 22, array));
        Assert.Equal(2, copy.Length);
        Assert.Contains("has 0 elements", Fails(() => Int(P, 40, array, 0)).Message);
    }

    [Fact]
    public void An_enumeration_variable_holds_a_value_of_its_named_type_and_reads_it_as_a_number()
    {
        int variable = Int(P, 52, Text("kind"));
        Call(P, 57, variable, Text(typeof(StateMachineVariableKind).FullName!));
        Call(P, 55, variable, Bindings.ObjectStore.Store(StateMachineVariableKind.Array));

        Assert.Equal(13, Int(P, 63, variable));
        Assert.Equal("Array", Held(Int(P, 62, variable)));
        Assert.Equal(StateMachineVariableKind.Array, Held(Int(P, 54, variable)));
        Fails(() => Call(P, 55, variable, Bindings.ObjectStore.Store(System.DayOfWeek.Friday)));

        Call(P, 60, variable);
        // With its value cleared, the variable reads as -1.
        Assert.Equal(-1, Int(P, 63, variable));
        // An unknown type name is accepted here; the failure comes only when slot 59 needs the
        // type.
        Call(P, 57, variable, Text("NoSuchEnumeration"));
        Assert.Contains("no known enumeration", Fails(() => Call(P, 59, variable)).Message);
    }
}

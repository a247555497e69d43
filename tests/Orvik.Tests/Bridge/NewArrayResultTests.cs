using System;
using System.Collections.Generic;
using System.IO;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Engine;
using Orvik.Tests.Fixture;
using Xunit;

namespace Orvik.Tests.Bridge;

/// <summary>
/// Entries that make a new array at every call hand out an array and a handle of its own each time, also when the
/// result is empty: releasing one handle leaves the other's array readable.
/// </summary>
public sealed unsafe class NewArrayResultTests : EngineTest
{
    public NewArrayResultTests() => NativeSide.OpenBridge();

    static int Rec<T>(T value) where T : struct => Bindings.StructStore<T>.Store(value);

    static int Obj(object value) => Bindings.ObjectStore.Store(value);

    // Each makes the arguments of one entry whose result is empty here and returns a call of it.
    static readonly Dictionary<string, Func<Func<int>>> Calls = new()
    {
        ["3D ray cast, every hit"] = () =>
        {
            int origin = Rec(new Vector3(0f, 1000f, 0f)), direction = Rec(new Vector3(0f, 1f, 0f));
            return () => ((delegate* unmanaged[Cdecl]<int, int, int>)NativeSide.Slot(10, 110))(origin, direction);
        },
        ["2D line cast, every hit"] = () =>
        {
            int start = Rec(new Vector2(500f, 500f)), end = Rec(new Vector2(501f, 500f));
            return () => ((delegate* unmanaged[Cdecl]<int, int, int>)NativeSide.Slot(10, 276))(start, end);
        },
        ["2D point overlap, every collider"] = () =>
        {
            int point = Rec(new Vector2(500f, 500f));
            return () => ((delegate* unmanaged[Cdecl]<int, int>)NativeSide.Slot(10, 347))(point);
        },
        ["binary reader, no bytes"] = () =>
        {
            int reader = Obj(new BinaryReader(new MemoryStream()));
            return () => ((delegate* unmanaged[Cdecl]<int, int, int>)NativeSide.Slot(10, 871))(reader, 0);
        },
        ["memory stream contents"] = () =>
        {
            int stream = Obj(new MemoryStream());
            return () => ((delegate* unmanaged[Cdecl]<int, int>)NativeSide.Slot(13, 705))(stream);
        },
        // Every machine's own states: machines without any do not share one array.
        ["states of a new state machine"] = () =>
            () => ((delegate* unmanaged[Cdecl]<int, int>)NativeSide.Slot(11, 241))(Obj(new StateMachine())),
        ["2D collision contacts"] = () =>
        {
            int collision = Obj(new Collision2D());
            return () => ((delegate* unmanaged[Cdecl]<int, int>)NativeSide.Slot(11, 9))(collision);
        },
        // A result declared as any object that is an empty array: its elements copied out of an empty list.
        ["raw value of an empty array variable"] = () =>
        {
            int variable = Obj(new StateMachineArrayVariable("none"));
            return () => ((delegate* unmanaged[Cdecl]<int, int>)NativeSide.Slot(13, 17))(variable);
        },
        ["elements of an empty array variable"] = () =>
        {
            int variable = Obj(new StateMachineArrayVariable("none"));
            return () => ((delegate* unmanaged[Cdecl]<int, int>)NativeSide.Slot(13, 20))(variable);
        },
    };

    public static TheoryData<string> Entries => new(Calls.Keys);

    // The empty arrays that the runtime hands to many callers, which a result of this type could be.
    static IEnumerable<Array> SharedEmpties(Type type)
    {
        if (type.IsSZArray)
        {
            Type element = type.GetElementType()!;
            yield return (Array)typeof(Array).GetMethod(nameof(Array.Empty))!.MakeGenericMethod(element).Invoke(null, null)!;
            yield return (Array)typeof(List<>).MakeGenericType(element).GetMethod("ToArray")!.Invoke(Activator.CreateInstance(typeof(List<>).MakeGenericType(element)), null)!;
            // An array of a derived kind passes for an array of its base.
            if (element == typeof(object))
                yield return Array.Empty<string>();
            yield break;
        }
        foreach (Array empty in new Array[] { Array.Empty<object>(), Array.Empty<string>(), Array.Empty<int>(), Array.Empty<Vector3>() })
        {
            if (type.IsInstanceOfType(empty))
                yield return empty;
        }
    }

    [Fact]
    public void An_empty_array_the_library_holds_is_found_under_its_own_handle()
    {
        int own = Obj(new int[0]), list = Obj(new List<object?>());
        int item = 0;
        NativeSide.DuringUpdate(() =>
        {
            ((delegate* unmanaged[Cdecl]<int, int, void>)NativeSide.Slot(0, 474))(list, own);
            item = ((delegate* unmanaged[Cdecl]<int, int, int>)NativeSide.Slot(0, 472))(list, 0);
        });
        Assert.Equal(own, item);
    }

    [Fact]
    public void No_entry_result_that_can_be_an_array_hands_the_runtimes_one_empty_array_out_twice()
    {
        var shared = new List<string>();
        int checkedResults = 0;
        foreach (ArrayResult result in EntryCatalog.ArrayResults)
        {
            foreach (Array empty in SharedEmpties(result.Type))
            {
                checkedResults++;
                int first = result.Give(empty), second = result.Give(empty);
                bool own = first != 0 && first != second;
                Bindings.ObjectStore.Remove(first);
                own &= Bindings.ObjectStore.GetObject(second) is Array { Length: 0 } left && result.Type.IsInstanceOfType(left);
                Bindings.ObjectStore.Remove(second);
                if (!own)
                    shared.Add($"{result.Readable} (part {result.Part}, slot {result.Slot}, {result.What}) with a {empty.GetType().Name}");
            }
        }
        Assert.True(checkedResults > 300, $"only {checkedResults} array results were checked");
        Assert.True(shared.Count == 0, string.Join("\n", shared));
    }

    [Theory]
    [MemberData(nameof(Entries))]
    public void Two_calls_on_an_empty_result_give_two_arrays_and_releasing_one_leaves_the_other(string entry)
    {
        var call = Calls[entry]();
        int first = 0, second = 0;
        NativeSide.DuringUpdate(() =>
        {
            first = call();
            second = call();
        });
        Assert.NotEqual(0, first);
        Assert.NotEqual(first, second);
        Assert.NotSame(Bindings.ObjectStore.GetObject(first), Bindings.ObjectStore.GetObject(second));
        NativeSide.ReleaseObject(first);
        Assert.Empty(Assert.IsAssignableFrom<Array>(Bindings.ObjectStore.GetObject(second)));
        // A later call still gets an array of its own, not the released one's handle.
        int third = 0;
        NativeSide.DuringUpdate(() => third = call());
        Assert.NotEqual(second, third);
        NativeSide.ReleaseObject(second);
        NativeSide.ReleaseObject(third);
    }

    [Fact]
    public void Two_writes_done_at_once_hand_out_two_finished_tasks_and_releasing_one_leaves_the_other()
    {
        int writer = Obj(new StreamWriter(new MemoryStream())), text = Obj("a");
        int first = 0, second = 0;
        NativeSide.DuringUpdate(() =>
        {
            first = ((delegate* unmanaged[Cdecl]<int, int, int>)NativeSide.Slot(14, 30))(writer, text);
            second = ((delegate* unmanaged[Cdecl]<int, int, int>)NativeSide.Slot(14, 30))(writer, text);
        });

        Assert.NotEqual(first, second);
        NativeSide.ReleaseObject(first);
        Assert.True(Assert.IsAssignableFrom<System.Threading.Tasks.Task>(Bindings.ObjectStore.GetObject(second)).IsCompletedSuccessfully);
        Assert.Equal(0, Bindings.ObjectStore.Find(System.Threading.Tasks.Task.CompletedTask));
        NativeSide.ReleaseObject(second);
    }
}

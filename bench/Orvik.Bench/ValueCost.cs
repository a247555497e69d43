/*
 * Times calls through the native side's function slots for lists, arrays and vectors against an
 * empty unmanaged function called through the same kind of pointer. Figures opens the bridge,
 * reads the slot pointers, stores the test objects and keeps pointers and handles in static
 * fields. The small loop methods use those fields, so they can run only after that setup. Measure
 * alternates each loop with its empty counterpart, and a last pass counts the bytes allocated by
 * all the rows together.
 */
using System;
using System.Collections.Generic;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using NativeScript;

namespace Orvik.Bench;

/// <summary>
/// What list, array and vector entries cost the native side, against an empty native-callable function called
/// the same way in the same run; and that scalars and records cross without allocating.
/// </summary>
static unsafe class ValueCost
{
    const int Calls = 5_000_000;

    /// <summary>
    /// Kept in static fields like the measured pointers, so that loading the pointer costs the same
    /// in the empty loop as in the others.
    /// </summary>
    static delegate* unmanaged[Cdecl]<int, float> empty;
    static delegate* unmanaged[Cdecl]<int, int> listCount;
    static delegate* unmanaged[Cdecl]<int, int, int> listItem;
    static delegate* unmanaged[Cdecl]<int, int, float> arrayRead;
    static delegate* unmanaged[Cdecl]<int, int, float, void> arrayWrite;
    static delegate* unmanaged[Cdecl]<int, int, int> vectorSum;
    static delegate* unmanaged[Cdecl]<int, void> vectorRelease;
    static delegate* unmanaged[Cdecl]<int, int, int> recordItem;
    static int list, array, a, b, records;

    /// <summary>
    /// Managed code cannot call such a method by name, only through its address, so the empty call
    /// makes the same crossing as the measured ones.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static float Empty(int handle) => handle;


    public static List<Figure> Figures()
    {
        // Has to come before the Slot calls, which read from the bridge's memory.
        BenchBridge.Open();
        empty = &Empty;

        // Positions in the element-type list: int, float and the 3D vector; lists from slot 404, arrays from slot 31 of part 17.
        int ints = Position(typeof(int)), floats = Position(typeof(float)), vectors = Position(typeof(KilnEngine.Vector3));
        // Each element type takes six list slots in a row, with count at 405 and item at 406 for
        // position 0; a type at position 2 would have them at 417 and 418.
        listCount = (delegate* unmanaged[Cdecl]<int, int>)Slot(0, 405 + 6 * ints);
        listItem = (delegate* unmanaged[Cdecl]<int, int, int>)Slot(0, 406 + 6 * ints);
        // For a record the item slot returns a handle to the stored vector, not the value, so each
        // result needs a release.
        recordItem = (delegate* unmanaged[Cdecl]<int, int, int>)Slot(0, 406 + 6 * vectors);
        // Arrays take three slots per type, with read at 32 and write at 33 for position 0;
        // position 1 would give 35 and 36.
        arrayRead = (delegate* unmanaged[Cdecl]<int, int, float>)Slot(17, 32 + 3 * floats);
        arrayWrite = (delegate* unmanaged[Cdecl]<int, int, float, void>)Slot(17, 33 + 3 * floats);
        vectorSum = (delegate* unmanaged[Cdecl]<int, int, int>)Slot(0, 1660);
        vectorRelease = (delegate* unmanaged[Cdecl]<int, void>)Slot(0, 1606);

        // The loops read index 1 of the list and the array and index 0 of the records, so these
        // must keep at least that many entries.
        list = Bindings.ObjectStore.Store(new List<int> { 1, 2, 3 });
        records = Bindings.ObjectStore.Store(new List<KilnEngine.Vector3> { new(1, 2, 3) });
        array = Bindings.ObjectStore.Store(new float[] { 1, 2, 3 });
        a = Bindings.StructStore<KilnEngine.Vector3>.Store(new(1, 2, 3));
        b = Bindings.StructStore<KilnEngine.Vector3>.Store(new(4, 5, 6));

        // Each row by turns with the empty call, the rows of two calls a round with two empty calls a round.
        var count = Measure.ByTurns(Calls, Count, CallEmpty);
        var item = Measure.ByTurns(Calls, Item, CallEmpty);
        var read = Measure.ByTurns(Calls, Read, CallEmpty);
        var write = Measure.ByTurns(Calls, Write, CallEmpty);
        // A round here makes two crossings, the call and the release of its result, so it is set
        // against two empty calls.
        var sum = Measure.ByTurns(Calls, SumAndRelease, EmptyTwice);
        var recordRead = Measure.ByTurns(Calls, RecordItemAndRelease, EmptyTwice);
        // Runs after the timings, so one-time allocations of the first calls are not counted.
        var allocated = Measure.Allocated(() =>
        {
            Count(100_000);
            Item(100_000);
            Read(100_000);
            Write(100_000);
            SumAndRelease(100_000);
            RecordItemAndRelease(100_000);
        });

        return
        [
            Figure.AgainstEmptyCall("list count, against an empty call", count, 1, 1.5),
            Figure.AgainstEmptyCall("list item read (whole number), against an empty call", item, 1, 1.5),
            Figure.AgainstEmptyCall("array element read (float), against an empty call", read, 1, 1.5),
            Figure.AgainstEmptyCall("array element write (float), against an empty call", write, 1, 1.5),
            Figure.AgainstEmptyCall("vector sum or its release, against an empty call", sum, 2, 3),
            Figure.AgainstEmptyCall("record item read or its release, against an empty call", recordRead, 2, 3),
            new Figure("bytes allocated by 100,000 list, array and vector calls", allocated, 0, "B"),
        ];
    }

    /// <summary>
    /// The type must be in the list: IndexOf gives -1 for a missing one, and the slot arithmetic
    /// would then land on slots before the run, with other signatures.
    /// </summary>
    static int Position(Type type) => ElementTypes.Order.IndexOf(type);

    static void CallEmpty(int calls)
    {
        for (var i = 0; i < calls; i++)
            empty(1);
    }

    static void EmptyTwice(int calls)
    {
        for (var i = 0; i < calls; i++)
        {
            empty(1);
            empty(1);
        }
    }

    static void Count(int calls)
    {
        for (var i = 0; i < calls; i++)
            listCount(list);
    }

    static void Item(int calls)
    {
        for (var i = 0; i < calls; i++)
            listItem(list, 1);
    }

    static void Read(int calls)
    {
        for (var i = 0; i < calls; i++)
            arrayRead(array, 1);
    }

    static void Write(int calls)
    {
        // Writes the value the element already holds, so the array stays the same for the other
        // rows.
        for (var i = 0; i < calls; i++)
            arrayWrite(array, 1, 2f);
    }

    static void SumAndRelease(int calls)
    {
        // Releasing each sum at once keeps the struct store from filling up over millions of
        // calls; the operands a and b stay stored.
        for (var i = 0; i < calls; i++)
            vectorRelease(vectorSum(a, b));
    }

    static void RecordItemAndRelease(int calls)
    {
        // The records are vectors, so the vector's release slot fits their handles too.
        for (var i = 0; i < calls; i++)
            vectorRelease(recordItem(records, 0));
    }

    /// <summary>
    /// Slots are 8 bytes each, counted from the part's first byte: slot 1660 of a part lies 13,280
    /// bytes into it. The unaligned read makes no demand on where a part begins. The caller must
    /// cast the result to the slot's exact signature, as nothing checks it.
    /// </summary>
    static nint Slot(int part, int slot) => Unsafe.ReadUnaligned<nint>((byte*)Bindings.memory + BlockLayout.FirstByte(part) + 8 * slot);
}

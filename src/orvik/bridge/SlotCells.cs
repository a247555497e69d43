using System;
using System.IO;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace NativeScript;

/// <summary>
/// The addresses the block's slots hold. Each slot points at a small function of the host's own native library
/// (<see cref="LibraryName"/>) that jumps through a cell of its own; a cell starts at a function that asks
/// <see cref="Resolve"/> for the entry's address on the slot's first call, from whatever thread, keeps it in the cell
/// and jumps on. A start therefore makes ready only the entries the library calls, where taking the address of every
/// entry made all fifteen thousand ready (their code's tables read, a stub made for each) before the first call. A
/// slot's address stays the same for the life of the process; only the cell behind it changes, once. The value
/// records' part (<see cref="DirectPart"/>) is written with its entries' own addresses.
/// </summary>
static unsafe class SlotCells
{
    public const string LibraryName = "liborvik-slots.so";

    /// <summary>Every slot of the eighteen parts, behind the core entries and the capacity word.</summary>
    public const int SlotCount = (Bindings.SlotsEnd - 44) / 8;

    /// <summary>The address of slot 0's function in the native library, or 0 where the library cannot be opened.</summary>
    static readonly nint first = Open();

    /// <summary>Whether the slots go through the native library's cells; without it each holds its entry's own address.</summary>
    public static bool Deferred => first != 0;

    /// <summary>
    /// The part whose slots hold their entries' own addresses: the value records (vectors, matrices, colours and the
    /// rest), whose entries are the smallest and the most called. A call through a cell jumps twice, through the cell
    /// and through the runtime's own stub of the entry, which adds a tenth to a record's field read.
    /// </summary>
    public const int DirectPart = 0;

    /// <summary>What the block holds for a part's slot.</summary>
    public static nint Entry(int part, int slot) =>
        first != 0 && part != DirectPart ? first + 8 * (FirstIndex(part) + slot) : Address(part, slot);

    /// <summary>The place of a part's first slot among all the slots.</summary>
    static int FirstIndex(int part) => (BlockLayout.FirstByte(part) - 44) / 8;

    /// <summary>Loads the native library and opens its cells; 0 when it is missing or counts other slots.</summary>
    static nint Open()
    {
        if (!NativeLibrary.TryLoad(Path.Combine(AppContext.BaseDirectory, LibraryName), out var library))
            return 0;
        if (!NativeLibrary.TryGetExport(library, "orvik_slots_open", out var open))
            return 0;
        return ((delegate* unmanaged[Cdecl]<nint, int, nint>)open)((nint)(delegate* unmanaged[Cdecl]<int, nint>)&Resolve, SlotCount);
    }

    /// <summary>Makes the cells ready ahead of the first <see cref="Entry"/>; any thread may.</summary>
    public static void Prepare() => RuntimeHelpers.RunClassConstructor(typeof(SlotCells).TypeHandle);

    /// <summary>The entry's address behind slot <paramref name="index"/> of all the slots, asked once for each cell.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static nint Resolve(int index)
    {
        var part = BlockLayout.SlotCounts.Length - 1;
        while (part > 0 && FirstIndex(part) > index)
            part--;
        return Address(part, index - FirstIndex(part));
    }

    /// <summary>The address of a part's entry function; 0 for a slot outside the part.</summary>
    public static nint Address(int part, int slot) => part switch
    {
        0 => BindingsPart0.Address(slot),
        1 => BindingsPart1.Address(slot),
        2 => BindingsPart2.Address(slot),
        3 => BindingsPart3.Address(slot),
        4 => BindingsPart4.Address(slot),
        5 => BindingsPart5.Address(slot),
        6 => BindingsPart6.Address(slot),
        7 => BindingsPart7.Address(slot),
        8 => BindingsPart8.Address(slot),
        9 => BindingsPart9.Address(slot),
        10 => BindingsPart10.Address(slot),
        11 => BindingsPart11.Address(slot),
        12 => BindingsPart12.Address(slot),
        13 => BindingsPart13.Address(slot),
        14 => BindingsPart14.Address(slot),
        15 => BindingsPart15.Address(slot),
        16 => BindingsPart16.Address(slot),
        17 => BindingsPart17.Address(slot),
        _ => 0,
    };
}

/*
 * Gathers the figures each bindings part declares for itself into two tables indexed by part
 * number, so that a part known only by its number can be looked up.
 */
using System;

namespace NativeScript;

/// <summary>Where each bindings part begins in the entry-point block and how many slots it has.</summary>
static class BlockLayout
{
    /// <summary>
    /// Position is the part number, so the rows must stay in part order and match those of
    /// FirstBytes.
    /// </summary>
    public static ReadOnlySpan<int> SlotCounts =>
    [
        BindingsPart0.SlotCount, BindingsPart1.SlotCount, BindingsPart2.SlotCount, BindingsPart3.SlotCount,
        BindingsPart4.SlotCount, BindingsPart5.SlotCount, BindingsPart6.SlotCount, BindingsPart7.SlotCount,
        BindingsPart8.SlotCount, BindingsPart9.SlotCount, BindingsPart10.SlotCount, BindingsPart11.SlotCount,
        BindingsPart12.SlotCount, BindingsPart13.SlotCount, BindingsPart14.SlotCount, BindingsPart15.SlotCount,
        BindingsPart16.SlotCount, BindingsPart17.SlotCount,
    ];

    /// <summary>
    /// WriteSlots carries its offset from part to part without reading this table.
    /// </summary>
    public static ReadOnlySpan<int> FirstBytes =>
    [
        BindingsPart0.FirstByte, BindingsPart1.FirstByte, BindingsPart2.FirstByte, BindingsPart3.FirstByte,
        BindingsPart4.FirstByte, BindingsPart5.FirstByte, BindingsPart6.FirstByte, BindingsPart7.FirstByte,
        BindingsPart8.FirstByte, BindingsPart9.FirstByte, BindingsPart10.FirstByte, BindingsPart11.FirstByte,
        BindingsPart12.FirstByte, BindingsPart13.FirstByte, BindingsPart14.FirstByte, BindingsPart15.FirstByte,
        BindingsPart16.FirstByte, BindingsPart17.FirstByte,
    ];

    /// <summary>
    /// A part outside 0 to 17 fails the span's bounds check with an IndexOutOfRangeException.
    /// </summary>
    public static int FirstByte(int part) => FirstBytes[part];
}

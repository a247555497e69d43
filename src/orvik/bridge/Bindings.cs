using System;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using KilnEngine;

namespace NativeScript;

/// <summary>
/// Owns the entry-point block: allocates it, writes the five core entries and the slots of the
/// eighteen bindings parts, and hands it to the native library's <c>Init</c>.
/// </summary>
static unsafe partial class Bindings
{
    /// <summary>Object-store capacity; also written into the block at byte 40 for the native side.</summary>
    public const int ObjectStoreCapacity = 10000;

    /// <summary>Bytes 0 to 39 core entries, 40 to 43 the capacity word, then 14,993 slots up to here.</summary>
    public const int SlotsEnd = 119988;

    /// <summary>What the bridge keeps in one run of the engine, apart from its stores.</summary>
    internal sealed class Kept
    {
        public Exception? UnhandledNativeException;

        /// <summary>The texts whose bytes were not all UTF-8, each made with replacement characters in their place.</summary>
        public readonly System.Runtime.CompilerServices.ConditionalWeakTable<string, object?> Undecodable = new();
    }

    static Kept State => AreaState<HostBridgeState>.Current.Bindings;

    /// <summary>The exception the native side last reported through <c>SetException</c>.</summary>
    public static Exception? UnhandledNativeException
    {
        get => State.UnhandledNativeException;
        set => State.UnhandledNativeException = value;
    }

    /// <summary>
    /// Whether <paramref name="text"/> is one the library made from bytes that were not all UTF-8: a replacement
    /// character in it then stands for bytes that are lost, where one in any other text is that character itself.
    /// </summary>
    public static bool MadeFromUndecodableBytes(string text) => State.Undecodable.TryGetValue(text, out _);

    public static nint memory { get; private set; }
    public static int memorySize { get; private set; }

    public static bool IsOpen => memory != 0;

    /// <summary>Creates the object store, allocates the block and opens the native library on it.</summary>
    public static void Open(int size)
    {
        if (size < SlotsEnd)
            throw new ArgumentOutOfRangeException(nameof(size), size, $"the entry-point block needs at least {SlotsEnd} bytes");
        if (IsOpen)
            throw new InvalidOperationException("the bridge is already open");

        ObjectStore.Init(ObjectStoreCapacity);
        ForgetAllRecords();
        // The library names component kinds by text; only the kinds of the table resolve. The table is read when the
        // first name is: reading it loads every kind in it.
        KilnEngine.ComponentKindNames.RegisterAllOnFirstUse(static () => ComponentKinds.Order);

        // Native render events are calls into the native side: failures parked during one surface when it returns.
        KilnEngine.CommandBuffer.RenderEventBegin = Failures.BeginNativeCall;
        KilnEngine.CommandBuffer.RenderEventEnd = Failures.EndNativeCall;
        memorySize = size;
        memory = (nint)NativeMemory.Alloc((nuint)size);
        OpenPlugin(InitMode.FirstBoot);
    }

    /// <summary>Fills the block and calls the native <c>Init</c>.</summary>
    public static void OpenPlugin(InitMode initMode)
    {
        var offset = WriteCoreEntries(memory);
        GC.Collect();
        offset = WriteSlots(memory, offset);
        GC.Collect();
        BridgeLog.Line("OpenPlugin Init curMemory=" + offset);

        Init(memory, memorySize, initMode);

        if (UnhandledNativeException is { } reported)
        {
            UnhandledNativeException = null;
            throw new NativeInitException("Unhandled Velk exception in Init", reported);
        }
        BridgeLog.Line("OpenPlugin OUT");
        GC.Collect();
    }

    /// <summary>Writes the core entry addresses at bytes 0 to 39; returns 40.</summary>
    public static int WriteCoreEntries(nint block)
    {
        var offset = 0;
        foreach (var entry in CoreEntries)
        {
            Unsafe.WriteUnaligned((byte*)block + offset, entry);
            offset += sizeof(nint);
        }
        return offset;
    }

    /// <summary>Writes the slots of bindings parts 0 to 17 in part order from <paramref name="offset"/>.</summary>
    public static int WriteSlots(nint block, int offset)
    {
        offset = BindingsPart0.InitCalls(block, offset);
        offset = BindingsPart1.InitCalls(block, offset);
        offset = BindingsPart2.InitCalls(block, offset);
        offset = BindingsPart3.InitCalls(block, offset);
        offset = BindingsPart4.InitCalls(block, offset);
        offset = BindingsPart5.InitCalls(block, offset);
        offset = BindingsPart6.InitCalls(block, offset);
        offset = BindingsPart7.InitCalls(block, offset);
        offset = BindingsPart8.InitCalls(block, offset);
        offset = BindingsPart9.InitCalls(block, offset);
        offset = BindingsPart10.InitCalls(block, offset);
        offset = BindingsPart11.InitCalls(block, offset);
        offset = BindingsPart12.InitCalls(block, offset);
        offset = BindingsPart13.InitCalls(block, offset);
        offset = BindingsPart14.InitCalls(block, offset);
        offset = BindingsPart15.InitCalls(block, offset);
        offset = BindingsPart16.InitCalls(block, offset);
        offset = BindingsPart17.InitCalls(block, offset);
        return offset;
    }

    /// <summary>
    /// Opens the slots' native cells and makes the entries of the part written with their own addresses ready, ahead
    /// of the first <see cref="OpenPlugin"/>: the first address asked of a part makes all of its entries ready, which
    /// takes a millisecond or two, and any thread may.
    /// </summary>
    public static void PrepareSlots()
    {
        SlotCells.Prepare();
        SlotCells.Address(SlotCells.DirectPart, 0);
    }

    /// <summary>Frees the block. Objects and records stay in their stores.</summary>
    public static void Close()
    {
        BridgeLog.Line("Bindings.Close Start");
        ClosePlugin();
        BridgeLog.Line("Bindings.Close 1");
        if (memory != 0)
            NativeMemory.Free((void*)memory);
        memory = 0;
        BridgeLog.Line("Bindings.Close 2");
    }

    public static void ClosePlugin()
    {
        BridgeLog.Line("Bindings.ClosePlugin 0");
        BridgeLog.Line("Bindings.ClosePlugin 1");
        BridgeLog.Line("Bindings.ClosePlugin 2");
    }

    /// <summary>The native library's start: the block, its size and how it is opened.</summary>
    [NativeImport]
    internal static partial void Init(nint memory, int memorySize, InitMode initMode);
}

/// <summary>How the native library is opened; the host always passes <see cref="FirstBoot"/>.</summary>
enum InitMode : byte
{
    FirstBoot = 0,
    Reload = 1,
}

/// <summary>An exception the native side reported while it started.</summary>
sealed class NativeInitException(string message, Exception inner) : Exception(message, inner);

using System;
using System.Collections.Generic;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using NativeScript;

namespace Orvik.Tests.Fixture;

/// <summary>
/// Plays the native engine library inside the test process: the host loads its exports by name,
/// hands it the block in Init, and calls it as it would call a real library. Tests reach entries
/// only through the block's raw function pointers, as a library does.
/// </summary>
static unsafe class NativeSide
{
    static readonly Dictionary<string, nint> exports = new()
    {
        ["Init"] = (nint)(delegate* unmanaged[Cdecl]<nint, int, byte, void>)&Init,
        ["OrvikUpdate"] = (nint)(delegate* unmanaged[Cdecl]<void>)&OrvikUpdate,
        ["OrvikFixedStep"] = (nint)(delegate* unmanaged[Cdecl]<void>)&OrvikFixedStep,
        ["LogFromKiln"] = (nint)(delegate* unmanaged[Cdecl]<byte*, int, int, void>)&LogFromKiln,
        ["DoQuit"] = (nint)(delegate* unmanaged[Cdecl]<void>)&DoQuit,
    };

    /// <summary>The block the host handed over in Init.</summary>
    public static nint Block { get; private set; }

    public static int BlockSize { get; private set; }

    /// <summary>What the library does in its Init, its per-frame and its per-step call.</summary>
    public static Action? OnInit { get; set; }
    public static Action? OnUpdate { get; set; }
    public static Action? OnFixedStep { get; set; }

    /// <summary>Lines the host forwarded to the library's log.</summary>
    public static List<string> Logged { get; } = new();

    public static int Quits { get; private set; }

    /// <summary>Makes this the native library the host calls. Further exports can be added by name.</summary>
    public static void Install() => NativeLibraryHost.UseExports(name => exports.TryGetValue(name, out var address) ? address : 0, "the test's native side");

    public static void Export(string name, nint address) => exports[name] = address;

    /// <summary>Opens the bridge on this native side, closing an earlier opening first.</summary>
    public static void OpenBridge(Action? onInit = null)
    {
        Install();
        if (Bindings.IsOpen)
            Bindings.Close();
        OnInit = onInit;
        OnUpdate = null;
        OnFixedStep = null;
        Logged.Clear();
        Bindings.Open(1300000);
        NativeTypedDelegates.canSendEventsToOrvik = true;
    }

    /// <summary>The address in slot <paramref name="slot"/> of bindings part <paramref name="part"/>.</summary>
    public static nint Slot(int part, int slot) => Unsafe.ReadUnaligned<nint>((byte*)Block + BlockLayout.FirstByte(part) + 8 * slot);

    /// <summary>
    /// A slot of the part that no entry fills yet, from the end of the part (part 16 keeps two reserved slots,
    /// which answer without failing). Tests of the unbuilt answer use it, so that building entries moves them along.
    /// </summary>
    public static int UnbuiltSlot(int part)
    {
        var built = new HashSet<int>();
        foreach (var entry in EntryCatalog.Built)
        {
            if (entry.Part == part)
                built.Add(entry.Slot);
        }
        for (var slot = BlockLayout.SlotCounts[part] - 1; slot >= 0; slot--)
        {
            if (!built.Contains(slot) && !(part == 16 && slot is 483 or 484))
                return slot;
        }
        throw new InvalidOperationException($"every slot of part {part} is built");
    }

    /// <summary>The address of core entry <paramref name="index"/> (0 ReleaseObject … 4 EnumerableGetEnumerator).</summary>
    public static nint Core(int index) => Unsafe.ReadUnaligned<nint>((byte*)Block + 8 * index);

    public static int StringNew(string text)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(text + "\0");
        fixed (byte* p = bytes)
            return ((delegate* unmanaged[Cdecl]<byte*, int>)Core(1))(p);
    }

    public static void ReleaseObject(int handle) => ((delegate* unmanaged[Cdecl]<int, void>)Core(0))(handle);

    public static void SetException(int handle) => ((delegate* unmanaged[Cdecl]<int, void>)Core(2))(handle);

    /// <summary>Runs <paramref name="body"/> as the native side's per-frame call, entered the way the host enters it.</summary>
    public static void DuringUpdate(Action body)
    {
        OnUpdate = body;
        try
        {
            NativeTypedDelegates.OrvikUpdate();
        }
        finally
        {
            OnUpdate = null;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Init(nint memory, int size, byte mode)
    {
        Block = memory;
        BlockSize = size;
        OnInit?.Invoke();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OrvikUpdate() => OnUpdate?.Invoke();

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OrvikFixedStep() => OnFixedStep?.Invoke();

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void LogFromKiln(byte* line, int size, int level) => Logged.Add(Marshal.PtrToStringUTF8((nint)line) ?? "");

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void DoQuit() => Quits++;
}

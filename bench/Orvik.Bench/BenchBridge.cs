using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using NativeScript;

namespace Orvik.Bench;

/// <summary>
/// The entry-point block for the figures that call slots, as a native library would: opened with a native side
/// that does nothing, or the one a figure before opened. Calls into the library are bound once per run, so the
/// block is always read from the bridge, never from an <c>Init</c> of the figure's own.
/// </summary>
static unsafe class BenchBridge
{
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Init(nint memory, int size, byte mode)
    {
    }

    public static void Open()
    {
        if (Bindings.IsOpen)
            return;
        NativeLibraryHost.UseExports(name => name == "Init" ? (nint)(delegate* unmanaged[Cdecl]<nint, int, byte, void>)&Init : 0, "the benchmark's native side");
        Bindings.Open(1300000);
    }

    /// <summary>The function pointer in a slot of the open block.</summary>
    public static nint Slot(int part, int slot) => Unsafe.ReadUnaligned<nint>((byte*)Bindings.memory + BlockLayout.FirstByte(part) + 8 * slot);
}

/*
 * Stands in for library functions that the 3D world calls, and writes each call as a line of text
 * into one shared list. Install empties the list and exports a function pointer for each name;
 * after that the native-callable methods append to it as calls arrive. Tests read the whole list
 * to check order across names, or use Of to pick out the calls of one name, with or without an
 * argument.
 */
using System.Collections.Generic;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Orvik.Tests.Fixture;

namespace Orvik.Tests.World3D;

/// <summary>The calls the 3D world makes into the library, recorded in order as "name" or "name:argument".</summary>
static unsafe class WorldCalls
{
    /// <summary>
    /// Static, so it outlives a host; entries stay until the next Install clears them.
    /// </summary>
    public static List<string> Heard { get; } = new();

    public static void Install()
    {
        Heard.Clear();
        // The pointer type repeats the method's signature and calling convention. The cast to nint
        // drops both, so a signature that differs from the caller's would not be noticed by the
        // compiler.
        NativeSide.Export("base3DAssetsLoadedFromKiln", (nint)(delegate* unmanaged[Cdecl]<void>)&Base3DAssetsLoaded);
        NativeSide.Export("OnLevel3DLoaded", (nint)(delegate* unmanaged[Cdecl]<byte*, int, void>)&Loaded);
        NativeSide.Export("OnLevel3DEnter", (nint)(delegate* unmanaged[Cdecl]<byte*, int, void>)&Entered);
        NativeSide.Export("Update3D", (nint)(delegate* unmanaged[Cdecl]<void>)&Update3D);
        NativeSide.Export("SetPlayerPosition", (nint)(delegate* unmanaged[Cdecl]<float, float, float, void>)&SetPlayerPosition);
        NativeSide.Export("SendPlayerCurModified", (nint)(delegate* unmanaged[Cdecl]<int, void>)&SendPlayerCurModified);
        NativeSide.Export("SetFrameTick", (nint)(delegate* unmanaged[Cdecl]<int, void>)&SetFrameTick);
        NativeSide.Export("DestroyRealObjectFromHost", (nint)(delegate* unmanaged[Cdecl]<int, void>)&Destroyed);
    }

    /// <summary>The heard calls of one name, in order.</summary>
    public static List<string> Of(string name) => Heard.FindAll(h => h == name || h.StartsWith(name + ":", System.StringComparison.Ordinal));

    /// <summary>
    /// Reads up to the terminating zero and appends the length as it was passed, so a wrong length
    /// shows in the record. "Village.zmap" with length 12 becomes "Village.zmap/12"; a null pointer
    /// gives empty text without a length.
    /// </summary>
    static string Text(byte* text, int length) => text is null ? "" : Marshal.PtrToStringUTF8((nint)text) + "/" + length;

    /// <summary>
    /// Methods marked this way can be reached only through a function pointer, not called from C#,
    /// and no exception may leave them.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Base3DAssetsLoaded() => Heard.Add("base3DAssetsLoadedFromKiln");

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Loaded(byte* name, int length) => Heard.Add("OnLevel3DLoaded:" + Text(name, length));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Entered(byte* name, int length) => Heard.Add("OnLevel3DEnter:" + Text(name, length));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Update3D() => Heard.Add("Update3D");

    /// <summary>
    /// Coordinates are joined by commas into one argument: 24, 0, 24 is recorded as
    /// "SetPlayerPosition:24,0,24".
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void SetPlayerPosition(float x, float y, float z) => Heard.Add(new StringBuilder("SetPlayerPosition:").Append(x).Append(',').Append(y).Append(',').Append(z).ToString());

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void SendPlayerCurModified(int property) => Heard.Add("SendPlayerCurModified:" + property);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void SetFrameTick(int ticks) => Heard.Add("SetFrameTick:" + ticks);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Destroyed(int handle) => Heard.Add("DestroyRealObjectFromHost:" + handle);
}

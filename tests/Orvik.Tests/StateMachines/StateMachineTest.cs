using System;
using System.Collections.Generic;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using NativeScript;
using Orvik.Tests.Engine;
using Orvik.Tests.Fixture;

namespace Orvik.Tests.StateMachines;

/// <summary>
/// A headless engine with the bridge open on the test's native side, which also hears component events.
/// Each call helper enters an entry through its raw slot inside the host's per-frame call, so that a failing
/// entry fails the test with its <see cref="EntryFailedException"/>.
/// </summary>
public abstract unsafe class StateMachineTest : EngineTest
{
    /// <summary>Component events the native side received: the event name and the kind,value text.</summary>
    protected static readonly List<(string Name, string Text)> Messages = [];

    protected StateMachineTest()
    {
        NativeSide.Export("MessageReceiveFromComponent", (nint)(delegate* unmanaged[Cdecl]<byte*, int, byte*, int, void>)&MessageReceived);
        NativeSide.OpenBridge();
        Messages.Clear();
        StateMachineNotices.Install();
    }

    public override void Dispose()
    {
        StateMachineNotices.Uninstall();
        base.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void MessageReceived(byte* name, int nameLength, byte* text, int textLength) =>
        Messages.Add((Marshal.PtrToStringUTF8((nint)name) ?? "", Marshal.PtrToStringUTF8((nint)text) ?? ""));

    static nint At(int part, int slot) => NativeSide.Slot(part, slot);

    static T Inside<T>(Func<T> call)
    {
        T result = default!;
        NativeSide.DuringUpdate(() => result = call());
        return result;
    }

    static void Inside(Action call) => NativeSide.DuringUpdate(call);

    // Calls by argument count. Handles, 32-bit booleans and integers share one native width.
    protected static int Int(int part, int slot) => Inside(() => ((delegate* unmanaged[Cdecl]<int>)At(part, slot))());
    protected static int Int(int part, int slot, int a) => Inside(() => ((delegate* unmanaged[Cdecl]<int, int>)At(part, slot))(a));
    protected static int Int(int part, int slot, int a, int b) => Inside(() => ((delegate* unmanaged[Cdecl]<int, int, int>)At(part, slot))(a, b));
    protected static int Int(int part, int slot, int a, int b, int c) => Inside(() => ((delegate* unmanaged[Cdecl]<int, int, int, int>)At(part, slot))(a, b, c));
    protected static float Float(int part, int slot, int a) => Inside(() => ((delegate* unmanaged[Cdecl]<int, float>)At(part, slot))(a));
    protected static int IntWithFloat(int part, int slot, int a, int b, float f) => Inside(() => ((delegate* unmanaged[Cdecl]<int, int, float, int>)At(part, slot))(a, b, f));

    protected static void Call(int part, int slot) => Inside(() => ((delegate* unmanaged[Cdecl]<void>)At(part, slot))());
    protected static void Call(int part, int slot, int a) => Inside(() => ((delegate* unmanaged[Cdecl]<int, void>)At(part, slot))(a));
    protected static void Call(int part, int slot, int a, int b) => Inside(() => ((delegate* unmanaged[Cdecl]<int, int, void>)At(part, slot))(a, b));
    protected static void Call(int part, int slot, int a, int b, int c) => Inside(() => ((delegate* unmanaged[Cdecl]<int, int, int, void>)At(part, slot))(a, b, c));
    protected static void Call(int part, int slot, int a, int b, int c, int d) => Inside(() => ((delegate* unmanaged[Cdecl]<int, int, int, int, void>)At(part, slot))(a, b, c, d));
    protected static void CallWithFloat(int part, int slot, int a, float f) => Inside(() => ((delegate* unmanaged[Cdecl]<int, float, void>)At(part, slot))(a, f));
    protected static void CallWithByte(int part, int slot, int a, byte b) => Inside(() => ((delegate* unmanaged[Cdecl]<int, byte, void>)At(part, slot))(a, b));

    /// <summary>The failure of an entry call, as the host call that entered the native side raises it.</summary>
    private protected static EntryFailedException Fails(Action call) => Xunit.Assert.Throws<EntryFailedException>(call);

    protected static int Text(string text) => NativeSide.StringNew(text);

    /// <summary>What a handle holds, as the native side would learn it by asking the host for the text or value.</summary>
    protected static object? Held(int handle) => Bindings.ObjectStore.GetObject(handle);

    /// <summary>Stands in for the array entries: the native side hands over an array of the objects behind the handles.</summary>
    protected static int ArrayOf<T>(params int[] handles) where T : class =>
        Bindings.ObjectStore.Store(System.Array.ConvertAll(handles, h => (T)Held(h)!));
}

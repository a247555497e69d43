using System;
using System.Text;
using NativeScript;
using Orvik.Tests.Fixture;

namespace Orvik.Tests.Networking;

/// <summary>Opens the bridge and reaches entries by raw slot, as the native library does.</summary>
public abstract unsafe class EntryTest
{
    protected EntryTest() => NativeSide.OpenBridge();

    protected static nint Slot(int part, int slot) => NativeSide.Slot(part, slot);

    /// <summary>The handle the native side would hold for the object.</summary>
    protected static int H(object value) => Bindings.ObjectStore.GetHandle(value);

    protected static T O<T>(int handle) where T : class => (T)Bindings.ObjectStore.GetObject(handle)!;

    protected static int Text(string text) => NativeSide.StringNew(text);

    protected static int Bytes(params byte[] bytes) => Bindings.ObjectStore.Store(bytes);

    protected static int Utf8(string text) => Bytes(Encoding.UTF8.GetBytes(text));

    /// <summary>Runs a call as the native side's per-frame call and gives the failure it raised.</summary>
    private protected static EntryFailedException Fails(Action call) => Xunit.Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(call));
}

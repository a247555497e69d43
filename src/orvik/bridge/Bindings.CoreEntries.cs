using System;
using System.Collections;
using System.Collections.Immutable;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace NativeScript;

static unsafe partial class Bindings
{
    /// <summary>Addresses of the five core entries, in block order.</summary>
    static readonly ImmutableArray<nint> CoreEntries =
    [
        (nint)(delegate* unmanaged[Cdecl]<int, void>)&ReleaseObject,
        (nint)(delegate* unmanaged[Cdecl]<byte*, int>)&StringNew,
        (nint)(delegate* unmanaged[Cdecl]<int, void>)&SetException,
        (nint)(delegate* unmanaged[Cdecl]<int, int>)&ArrayGetLength,
        (nint)(delegate* unmanaged[Cdecl]<int, int>)&EnumerableGetEnumerator,
    ];

    // Like every entry of the parts, the core entries leave their frame uncleared for the crossing to fill; the array
    // length, a read the library makes often, hands its result back after its protected block, as they do.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    [SkipLocalsInit]
    static void ReleaseObject(int handle)
    {
        try
        {
            ObjectStore.Remove(handle);
        }
        catch (Exception failure)
        {
            Failures.Park(failure, nameof(ReleaseObject), -1, 0);
        }
    }

    /// <summary>Every call gives a fresh handle, also for a text already held under another.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    [SkipLocalsInit]
    static int StringNew(byte* utf8)
    {
        try
        {
            if (utf8 == null)
                return ObjectStore.Store(null);
            var bytes = MemoryMarshal.CreateReadOnlySpanFromNullTerminated(utf8);
            var text = System.Text.Encoding.UTF8.GetString(bytes);
            if (!System.Text.Unicode.Utf8.IsValid(bytes))
                State.Undecodable.AddOrUpdate(text, null);
            return ObjectStore.Store(text);
        }
        catch (Exception failure)
        {
            Failures.Park(failure, nameof(StringNew), -1, 1);
            return 0;
        }
    }

    /// <summary>An exception object becomes the reported exception; anything else clears it.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    [SkipLocalsInit]
    static void SetException(int handle)
    {
        try
        {
            UnhandledNativeException = ObjectStore.Get(handle) as Exception;
        }
        catch (Exception failure)
        {
            UnhandledNativeException = null;
            Failures.Park(failure, nameof(SetException), -1, 2);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    [SkipLocalsInit]
    static int ArrayGetLength(int handle)
    {
        var length = 0;
        try
        {
            length = Arg.Object<Array>(handle).Length;
        }
        catch (Exception failure)
        {
            Failures.Park(failure, nameof(ArrayGetLength), -1, 3);
        }
        return length;
    }

    /// <summary>A new enumerator over the enumerable behind the handle, always under a new handle.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    [SkipLocalsInit]
    static int EnumerableGetEnumerator(int handle)
    {
        try
        {
            return ObjectStore.Store(HeldEnumerator.Of(Arg.Object<IEnumerable>(handle)));
        }
        catch (Exception failure)
        {
            Failures.Park(failure, nameof(EnumerableGetEnumerator), -1, 4);
            return 0;
        }
    }
}

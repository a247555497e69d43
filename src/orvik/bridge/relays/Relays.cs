using System;

namespace NativeScript;

/// <summary>
/// Makes, releases and combines relays for the native side. A relay crosses as two handles: the callback handle,
/// which other entries attach to events, and the class handle of the relay object itself.
/// </summary>
static class Relays
{
    /// <summary>Stores the relay object, then its callback, and writes the class handle first.</summary>
    public static void Construct<TCallback>(int nativeHandle, out int handle, out int classHandle)
        where TCallback : Delegate
    {
        Relay<TCallback> relay = Relay<TCallback>.Make(nativeHandle);
        classHandle = Bindings.ObjectStore.Store(relay);
        handle = Bindings.ObjectStore.Store(relay.Delegate);
    }

    /// <summary>
    /// Makes the relay inert and frees both handles. The class handle is checked before anything is removed, so a
    /// wrong one leaves both handles as they were. The callback stays on the events that hold it.
    /// </summary>
    public static void Release<TCallback>(int handle, int classHandle)
        where TCallback : Delegate
    {
        if (classHandle != 0)
        {
            // An empty class handle is reported as a removal of nothing, and the callback handle stays.
            if (Bindings.ObjectStore.GetObject(classHandle) is null)
            {
                Bindings.ObjectStore.Remove(classHandle);
                throw HandleException.Empty(classHandle, typeof(Relay<TCallback>));
            }
            var relay = Arg.Object<Relay<TCallback>>(classHandle);
            Bindings.ObjectStore.Remove(classHandle);
            relay.NativeHandle = 0;
        }
        Bindings.ObjectStore.Remove(handle);
    }

    /// <summary>The callbacks of both handles, this one's first, kept under <paramref name="thisHandle"/>.</summary>
    public static void Add<TCallback>(int thisHandle, int delHandle)
        where TCallback : Delegate
    {
        var (first, second) = Callbacks<TCallback>(thisHandle, delHandle);
        Keep(thisHandle, System.Delegate.Combine(first, second));
    }

    /// <summary>
    /// This handle's callback without the last run of the other's, kept under <paramref name="thisHandle"/>. When
    /// nothing is left the handle keeps a callback that does nothing: the native side still holds the handle and
    /// gives it back later, so it must not be freed and handed to another object meanwhile.
    /// </summary>
    public static void Remove<TCallback>(int thisHandle, int delHandle)
        where TCallback : Delegate
    {
        var (first, second) = Callbacks<TCallback>(thisHandle, delHandle);
        if (first is null)
            return;
        Keep(thisHandle, System.Delegate.Remove(first, second) ?? Relay<TCallback>.Make(0).Delegate);
    }

    /// <summary>Both objects are fetched first; then the one under delHandle is checked, then the one under thisHandle.</summary>
    static (TCallback? First, TCallback? Second) Callbacks<TCallback>(int thisHandle, int delHandle)
        where TCallback : Delegate
    {
        object? first = Bindings.ObjectStore.Get(thisHandle);
        object? second = Bindings.ObjectStore.Get(delHandle);
        if (second is not null and not TCallback)
            throw HandleException.WrongKind(delHandle, second, typeof(TCallback));
        if (first is not null and not TCallback)
            throw HandleException.WrongKind(thisHandle, first, typeof(TCallback));
        return ((TCallback?)first, (TCallback?)second);
    }

    static void Keep(int thisHandle, System.Delegate? result)
    {
        if (result is not null && thisHandle != 0 && Bindings.ObjectStore.GetObject(thisHandle) is not null)
            Bindings.ObjectStore.Replace(thisHandle, result);
    }
}

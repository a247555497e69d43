using System;
using System.Collections.Concurrent;
using System.Reflection;
using NativeScript;

namespace Orvik;

/// <summary>The object store's lookups for host code outside the bridge, and records into their struct stores.</summary>
static class NativeScriptBindingsObjectStore
{
    static readonly ConcurrentDictionary<Type, Func<object, int>> storers = new();

    public static object? GetObject(int handle) => Bindings.ObjectStore.GetObject(handle);

    public static int GetHandle(object? value) => Bindings.ObjectStore.GetHandle(value);

    public static bool d1ContainsKey(object value) => Bindings.ObjectStore.d1ContainsKey(value);

    /// <summary>Stores a boxed record in the struct store of its own type; always a new handle.</summary>
    public static int GetStructHandle(object record) => storers.GetOrAdd(record.GetType(), MakeStorer)(record);

    static Func<object, int> MakeStorer(Type type)
    {
        var method = typeof(NativeScriptBindingsObjectStore).GetMethod(nameof(StoreTyped), BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(type);
        return method.CreateDelegate<Func<object, int>>();
    }

    static int StoreTyped<T>(object record) where T : struct => Bindings.StructStore<T>.Store((T)record);
}

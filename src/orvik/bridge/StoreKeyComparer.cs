using System.Collections.Generic;
using System.Net;
using System.Runtime.CompilerServices;

namespace NativeScript;

/// <summary>
/// How the object store's map knows an object again. Strings and boxed values compare by value. End points and
/// addresses compare by identity: their port and address can be written under a handle, and a key whose hash
/// changed would stay in the map for good, later naming a handle that is freed or reused.
/// </summary>
sealed class StoreKeyComparer : IEqualityComparer<object>
{
    public static readonly StoreKeyComparer Instance = new();

    static bool Mutable(object value) => value is EndPoint or IPAddress;

    public new bool Equals(object? a, object? b)
    {
        if (a is null || b is null)
            return a is null && b is null;
        return Mutable(a) || Mutable(b) ? ReferenceEquals(a, b) : a.Equals(b);
    }

    public int GetHashCode(object value) => Mutable(value) ? RuntimeHelpers.GetHashCode(value) : value.GetHashCode();
}

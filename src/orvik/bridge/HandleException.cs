using System;

namespace NativeScript;

/// <summary>A handle that names nothing usable: empty, released, outside its store, or of another kind.</summary>
sealed class HandleException(string message) : Exception(message)
{
    public static HandleException Empty(int handle, Type wanted) =>
        new(handle == 0 ? $"handle 0 given where a {Name(wanted)} is needed" : $"handle {handle} holds no object; a {Name(wanted)} is needed");

    public static HandleException WrongKind(int handle, object found, Type wanted) =>
        new($"handle {handle} holds a {Name(found.GetType())}, not a {Name(wanted)}");

    public static HandleException NotA(object found, Type wanted) =>
        new($"a {Name(found.GetType())} was given where a {Name(wanted)} is needed");

    public static HandleException Outside(int handle, int capacity, string store) =>
        new($"handle {handle} is outside the {store} (1 to {capacity})");

    public static HandleException NullPointer(string parameter) =>
        new($"a null pointer was given for {parameter}");

    // A generic kind names its arguments: a list of 16-bit indices and one of 32-bit indices are different kinds.
    internal static string Name(Type type)
    {
        if (type.IsArray)
            return Name(type.GetElementType()!) + (type.GetArrayRank() == 1 ? "[]" : $"[{new string(',', type.GetArrayRank() - 1)}]");
        int tick = type.Name.IndexOf('`');
        if (!type.IsGenericType || tick < 0)
            return type.Name;
        string bare = type.Name[..tick];
        return bare + "<" + string.Join(", ", Array.ConvertAll(type.GetGenericArguments(), Name)) + ">";
    }
}

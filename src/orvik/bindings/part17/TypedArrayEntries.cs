namespace NativeScript;

/// <summary>
/// Arrays of every element type. An array of a derived element type passes where its base type is asked for,
/// and then takes only what it can hold; arrays of numbers, records and enumerations must be of exactly their type.
/// </summary>
[Entries(Part = 17)]
static class TypedArrayEntries
{
    [Family(31, typeof(ElementTypes), Stride = 3, NewHandle = true)]
    public static T[] Create<T>(int length0) => new T[Arg.NewLength(length0)];

    [Family(32, typeof(ElementTypes), Stride = 3)]
    public static T Read<T>(object? self, int index0)
    {
        var array = Arg.ArrayOf<T>(self);
        return array[Arg.InArray(index0, array.Length)];
    }

    [Family(33, typeof(ElementTypes), Stride = 3)]
    public static void Write<T>(object? self, int index0, T? item)
    {
        var array = Arg.ArrayOf<T>(self);
        array[Arg.InArray(index0, array.Length)] = item!;
    }
}

using System.Collections.Generic;

namespace NativeScript;

/// <summary>
/// Growable lists of every element type. Lists of records hold copies of the records, lists of objects the
/// objects themselves. Set and add look both handles up first and test the element before the list.
/// </summary>
[Entries(Part = 0)]
static class TypedListEntries
{
    [Family(404, typeof(ElementTypes), Stride = 6, NewHandle = true)]
    public static List<T> Create<T>() => new();

    [Family(405, typeof(ElementTypes), Stride = 6)]
    public static int Count<T>(List<T> self) => self.Count;

    [Family(406, typeof(ElementTypes), Stride = 6, WideChars = true)]
    public static T GetItem<T>(List<T> self, int index) => self[Arg.InList(index, self.Count)];

    [Family(407, typeof(ElementTypes), Stride = 6)]
    public static void SetItem<T>(object? self, int index, T? value)
    {
        var list = Arg.Is<List<T>>(self);
        list[Arg.InList(index, list.Count)] = value!;
    }

    [Family(408, typeof(ElementTypes), Stride = 6)]
    public static void Add<T>(object? self, T? item) => Arg.Is<List<T>>(self).Add(item!);

    [Family(409, typeof(ElementTypes), Stride = 6)]
    public static void Clear<T>(List<T> self) => self.Clear();
}

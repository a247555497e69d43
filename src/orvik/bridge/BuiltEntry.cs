namespace NativeScript;

/// <summary>One built entry: where it sits, its names, and the C types of its parameters and result.</summary>
readonly record struct BuiltEntry(int Part, int Slot, string Name, string Readable, string Parameters, string Result);

/// <summary>
/// An entry's result (or an object it writes through a pointer, named by <paramref name="What"/>) that can be an
/// array: its declared type and the wrapping the entry gives it, which turns the value into the handle the library gets.
/// </summary>
readonly record struct ArrayResult(int Part, int Slot, string Readable, string What, System.Type Type, System.Func<object?, int> Give);

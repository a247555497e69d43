namespace NativeScript;

/// <summary>One built entry: where it sits, its names, and the C types of its parameters and result.</summary>
readonly record struct BuiltEntry(int Part, int Slot, string Name, string Readable, string Parameters, string Result);

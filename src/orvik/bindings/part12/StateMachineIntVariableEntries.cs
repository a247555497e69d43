/*
 * Each entry forwards to one member of an integer state-machine variable, and no state is kept
 * between calls. The constructors, marked NewHandle, give the variable that the other entries take
 * as self. The value is reached as an int or, through the raw pair, as an object.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>State-machine variables holding an integer: the common eight entries, then the kind's own.</summary>
[Entries(Part = 12)]
static partial class StateMachineIntVariableEntries
{
    // The common eight, then safe, clone, text, float, int, clear.
    [Entry(1282, "G10450", NewHandle = true)] public static StateMachineIntVariable New() => new();
    [Entry(1283, "G10451", NewHandle = true)] public static StateMachineIntVariable NewNamed(string? name) => new(name);
    [Entry(1284, "G10452", NewHandle = true)] public static StateMachineIntVariable Copy(StateMachineIntVariable? source) => new(source);
    [Entry(1285, "G10453")] public static int GetValue(StateMachineIntVariable self) => self.Value;
    [Entry(1286, "G10454")] public static void SetValue(StateMachineIntVariable self, int value) => self.Value = value;
    [Entry(1287, "G10455")] public static object? GetRawValue(StateMachineIntVariable self) => self.RawValue;
    /// <summary>
    /// Nothing is cast here: a null or an object that isn't an int reaches the RawValue setter as
    /// it is.
    /// </summary>
    [Entry(1288, "G10456")] public static void SetRawValue(StateMachineIntVariable self, object? valueObject) => self.RawValue = valueObject;
    [Entry(1289, "G10457")] public static StateMachineVariableKind GetVariableType(StateMachineIntVariable self) => self.VariableType;
    [Entry(1290, "G10458")] public static void SafeAssign(StateMachineIntVariable self, object? val) => self.SafeAssign(val);
    [Entry(1291, "G10459")] public static StateMachineVariable Clone(StateMachineIntVariable self) => self.Clone();
    [Entry(1292, "G10460")] public static string Text(StateMachineIntVariable self) => self.ToString();
    /// <summary>
    /// A float can't hold each int exactly: 16777216 has a float of its own, 16777217 has none, so
    /// a large value may come back changed after a round trip.
    /// </summary>
    [Entry(1293, "G10461")] public static float ToFloat(StateMachineIntVariable self) => self.ToFloat();
    [Entry(1294, "G10462")] public static int ToInt(StateMachineIntVariable self) => self.ToInt();
    [Entry(1295, "G10463")] public static void Clear(StateMachineIntVariable self) => self.Clear();
}

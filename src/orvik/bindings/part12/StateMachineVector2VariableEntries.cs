using KilnEngine;

namespace NativeScript;

/// <summary>State-machine variables holding a 2D vector: the common eight entries, then the kind's own. Values cross as copies: a write leaves the record under its handle as it was.</summary>
[Entries(Part = 12)]
static partial class StateMachineVector2VariableEntries
{
    // The common eight, then clone, clear, text.
    [Entry(1322, "G10490", NewHandle = true)] public static StateMachineVector2Variable New() => new();
    [Entry(1323, "G10491", NewHandle = true)] public static StateMachineVector2Variable NewNamed(string? name) => new(name);
    [Entry(1324, "G10492", NewHandle = true)] public static StateMachineVector2Variable Copy(StateMachineVector2Variable? source) => new(source);
    [Entry(1325, "G10493")] public static Vector2 GetValue(StateMachineVector2Variable self) => self.Value;
    [Entry(1326, "G10494")] public static void SetValue(StateMachineVector2Variable self, Vector2 value) => self.Value = value;
    [Entry(1327, "G10495")] public static object? GetRawValue(StateMachineVector2Variable self) => self.RawValue;
    [Entry(1328, "G10496")] public static void SetRawValue(StateMachineVector2Variable self, object? valueObject) => self.RawValue = valueObject;
    [Entry(1329, "G10497")] public static StateMachineVariableKind GetVariableType(StateMachineVector2Variable self) => self.VariableType;
    [Entry(1330, "G10498")] public static StateMachineVariable Clone(StateMachineVector2Variable self) => self.Clone();
    [Entry(1331, "G10499")] public static void Clear(StateMachineVector2Variable self) => self.Clear();
    [Entry(1332, "G10500")] public static string Text(StateMachineVector2Variable self) => self.ToString();
}

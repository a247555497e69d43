using KilnEngine;

namespace NativeScript;

/// <summary>State-machine variables holding a colour: the common eight entries, then the kind's own. Values cross as copies: a write leaves the record under its handle as it was.</summary>
[Entries(Part = 12)]
static partial class StateMachineColorVariableEntries
{
    // The common eight, then clone, clear, text.
    [Entry(1366, "G10534", NewHandle = true)] public static StateMachineColorVariable New() => new();
    [Entry(1367, "G10535", NewHandle = true)] public static StateMachineColorVariable NewNamed(string? name) => new(name);
    [Entry(1368, "G10536", NewHandle = true)] public static StateMachineColorVariable Copy(StateMachineColorVariable? source) => new(source);
    [Entry(1369, "G10537")] public static Color GetValue(StateMachineColorVariable self) => self.Value;
    [Entry(1370, "G10538")] public static void SetValue(StateMachineColorVariable self, Color value) => self.Value = value;
    [Entry(1371, "G10539")] public static object? GetRawValue(StateMachineColorVariable self) => self.RawValue;
    [Entry(1372, "G10540")] public static void SetRawValue(StateMachineColorVariable self, object? valueObject) => self.RawValue = valueObject;
    [Entry(1373, "G10541")] public static StateMachineVariableKind GetVariableType(StateMachineColorVariable self) => self.VariableType;
    [Entry(1374, "G10542")] public static StateMachineVariable Clone(StateMachineColorVariable self) => self.Clone();
    [Entry(1375, "G10543")] public static void Clear(StateMachineColorVariable self) => self.Clear();
    [Entry(1376, "G10544")] public static string Text(StateMachineColorVariable self) => self.ToString();
}

using KilnEngine;

namespace NativeScript;

/// <summary>State-machine variables holding a rectangle: the common eight entries, then the kind's own. Values cross as copies: a write leaves the record under its handle as it was.</summary>
[Entries(Part = 12)]
static partial class StateMachineRectVariableEntries
{
    // The common eight, then clone, clear, text.
    [Entry(1344, "G10512", NewHandle = true)] public static StateMachineRectVariable New() => new();
    [Entry(1345, "G10513", NewHandle = true)] public static StateMachineRectVariable NewNamed(string? name) => new(name);
    [Entry(1346, "G10514", NewHandle = true)] public static StateMachineRectVariable Copy(StateMachineRectVariable? source) => new(source);
    [Entry(1347, "G10515")] public static Rect GetValue(StateMachineRectVariable self) => self.Value;
    [Entry(1348, "G10516")] public static void SetValue(StateMachineRectVariable self, Rect value) => self.Value = value;
    [Entry(1349, "G10517")] public static object? GetRawValue(StateMachineRectVariable self) => self.RawValue;
    [Entry(1350, "G10518")] public static void SetRawValue(StateMachineRectVariable self, object? valueObject) => self.RawValue = valueObject;
    [Entry(1351, "G10519")] public static StateMachineVariableKind GetVariableType(StateMachineRectVariable self) => self.VariableType;
    [Entry(1352, "G10520")] public static StateMachineVariable Clone(StateMachineRectVariable self) => self.Clone();
    [Entry(1353, "G10521")] public static void Clear(StateMachineRectVariable self) => self.Clear();
    [Entry(1354, "G10522")] public static string Text(StateMachineRectVariable self) => self.ToString();
}
